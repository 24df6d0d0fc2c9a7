/*
 * Builds the widget tree of the yes-or-no question once and stores the labels and the icon on the
 * component, so that Open only has to fill them in.
 */
using Engine.Rendering;
using Engine.Scene;
using Game.UI;

namespace Game.Shop;

public sealed partial class PopBuyAsk
{
    /// <summary>The hidden question: the text, the cost's icon and amount, yes and no.</summary>
    internal static PopBuyAsk Build(Transform parent)
    {
        // Five above the purchase confirmation, so the question lies over it.
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopBuyAsk)), PopNewShopBuyItem.Depth + 5);
        var pop = top.AddComponent<PopBuyAsk>();
        var (frame, title) = UiKit.Frame(top.Transform, 520f, 300f);
        UIText.SetKey(title, "TXT_BUY");
        pop.lb_desc = UiKit.Label(frame, "lb_desc", 0f, 60f, 460f, 60f, 22f, 3, UiKit.Ink);
        pop.spr_money = UiKit.Sprite(frame, "spr_money", string.Empty, -50f, -10f, 44f, 44f, 4, SpriteDrawMode.Simple);
        pop.spr_money_value = UiKit.Label(frame, "spr_money_value", 40f, -10f, 120f, 34f, 24f, 3, UiKit.Ink);
        // The buttons reach their handlers on pop by method name; Open writes both captions.
        pop.lb_yes = UiKit.TextButton(frame, "btn_yes", "btn_yes", -110f, -95f, 180f, pop, nameof(OnClickYes));
        pop.lb_no = UiKit.TextButton(frame, "btn_no", "btn_no", 110f, -95f, 180f, pop, nameof(OnClickNo));
        return pop;
    }
}
