/*
 * Builds the rename popup in code: a framed title, the name box, the cost line and the two
 * buttons. OnEnable supplies the texts, so the labels are only created here.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Companions;

public sealed partial class PopChangeName
{
    internal static PopChangeName Build(Transform parent, PopHeroInfo owner, int depth)
    {
        var top = UiKit.Object(parent, nameof(PopChangeName));
        UiKit.Popup(top, depth);
        var pop = top.AddComponent<PopChangeName>();
        // The owner is kept so that its displayed name can be refreshed once the rename succeeds.
        pop.cHeroInfo = owner;
        var (frame, title) = UiKit.Frame(top.Transform, 560f, 360f);
        pop.lb_title = title;
        pop.input_name = UiKit.Input(frame, "input_name", 0f, 60f, 20); // room past the longest name, so a long one is told why it is refused
        var cost = UiKit.Object(frame, "cost", 0f, -15f).Transform;
        UiKit.Sprite(cost, "spr_item", "icon_goods_namechange", -120f, 0f, 44f, 44f, 3, SpriteDrawMode.Simple);
        pop.lb_itemName = UiKit.Label(cost, "lb_itemName", 10f, 0f, 180f, 34f, 22f, 3);
        pop.lb_count = UiKit.Label(cost, "lb_count", 140f, 0f, 70f, 34f, 22f, 3);
        // The handler is bound by method name on the popup; nameof keeps the binding right when
        // the method is renamed.
        pop.lb_ok = UiKit.TextButton(frame, "btn_ok", "btn_yes", -120f, -120f, 200f, pop, nameof(OnClickOk));
        pop.lb_close = UiKit.TextButton(frame, "btn_close", "btn_no", 120f, -120f, 200f, pop, nameof(OnClickClose));
        return pop;
    }
}
