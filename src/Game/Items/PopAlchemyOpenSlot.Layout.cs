/*
 * Builds the widget tree of the question asked before an alchemy sub-slot is paid for, and hands
 * back the component with its fields filled. The texts, the price and the choice between goods and
 * cash come later from OpenUI, and the two buttons are bound by method name to OnClickYes and
 * OnClickNo.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Items;

public sealed partial class PopAlchemyOpenSlot
{
    /// <summary>The hidden opening question: title, line, the price (goods or cash), yes and no.</summary>
    internal static PopAlchemyOpenSlot Build(Transform parent, int depth)
    {
        var top = UiKit.Object(parent, nameof(PopAlchemyOpenSlot));
        UiKit.Popup(top, depth);
        var pop = top.AddComponent<PopAlchemyOpenSlot>();
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.Frame(top.Transform, 560f, 380f);
        pop.lb_title = title;
        pop.lb_desc = UiKit.Label(frame, "lb_desc", 0f, 70f, 480f, 60f, 22f, 3, UiKit.Ink);
        // Shares its place with obj_cash below; OpenUI turns one on and the other off, so the two
        // prices do not overlap.
        pop.obj_cost = UiKit.Object(frame, "obj_cost", 0f, -10f);
        pop.spr_cost = UiKit.Sprite(pop.obj_cost.Transform, "spr_cost", "icon_goods_gold", -70f, 0f, 40f, 40f, 3, SpriteDrawMode.Simple);
        pop.lb_cost = UiKit.Label(pop.obj_cost.Transform, "lb_cost", 30f, 0f, 160f, 34f, 24f, 3, UiKit.Ink);
        pop.obj_cash = UiKit.Object(frame, "obj_cash", 0f, -10f);
        pop.lb_cash = UiKit.Label(pop.obj_cash.Transform, "lb_cash", 0f, 0f, 300f, 34f, 24f, 3, UiKit.Ink);
        pop.lb_yes = UiKit.TextButton(frame, "btn_yes", "btn_yes", -120f, -120f, 200f, pop, nameof(OnClickYes));
        pop.lb_no = UiKit.TextButton(frame, "btn_no", "btn_no", 120f, -120f, 200f, pop, nameof(OnClickNo));
        return pop;
    }
}
