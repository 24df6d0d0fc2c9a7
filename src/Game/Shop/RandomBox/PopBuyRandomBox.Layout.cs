/*
 * Builds the random box confirmation's widgets in code and stores them in the fields that the
 * popup's other methods fill. Captions, amounts and sprites stay blank here: SetUI writes the
 * fixed texts and the icon, then OpenUI writes the name, price and owned amount.
 */
using Engine.Rendering;
using Engine.Scene;
using Game.UI;

namespace Game.Shop.RandomBox;

public sealed partial class PopBuyRandomBox
{
    /// <summary>The hidden confirmation: title, the box's picture, name and description, owned amount and price, buy and cancel.</summary>
    internal static PopBuyRandomBox Build(Transform parent, int depth)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopBuyRandomBox)), depth);
        var pop = top.AddComponent<PopBuyRandomBox>();
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.Frame(top.Transform, 620f, 460f);
        pop.lb_title = title;
        // Empty anchor: SetUI clones the box's icon under it and destroys the previous clone
        // first.
        pop.tr_icon = UiKit.Object(frame, "tr_icon", -190f, 60f).Transform;
        pop.lb_name = UiKit.Label(frame, "lb_name", 90f, 120f, 360f, 40f, 26f, depth + 3, UiKit.Ink);
        pop.lb_desc = UiKit.Label(frame, "lb_desc", 90f, 50f, 360f, 80f, 19f, depth + 3, UiKit.Ink);
        pop.lb_mycost_caption = UiKit.Label(frame, "lb_mycost_caption", -150f, -40f, 160f, 32f, 20f, depth + 3, UiKit.Ink);
        // Starts without a sprite name; OpenUI gives this and spr_Boxcosttype the same one, from
        // the box's first cost type.
        pop.spr_Mycosttype = UiKit.Sprite(frame, "spr_Mycosttype", string.Empty, -30f, -40f, 36f, 36f, depth + 3, SpriteDrawMode.Simple);
        pop.lb_Mycostvalue = UiKit.Label(frame, "lb_Mycostvalue", 90f, -40f, 180f, 32f, 22f, depth + 3, UiKit.Ink);
        pop.lb_boxcost_caption = UiKit.Label(frame, "lb_boxcost_caption", -150f, -90f, 160f, 32f, 20f, depth + 3, UiKit.Ink);
        pop.spr_Boxcosttype = UiKit.Sprite(frame, "spr_Boxcosttype", string.Empty, -30f, -90f, 36f, 36f, depth + 3, SpriteDrawMode.Simple);
        pop.lb_Boxcostvalue = UiKit.Label(frame, "lb_Boxcostvalue", 90f, -90f, 180f, 32f, 22f, depth + 3, UiKit.Ink);
        // The click is bound by method name on pop; OnClickBoxOpen returns at once while Price is
        // still -1, before OpenUI has set it.
        pop.lb_buy = UiKit.TextButton(frame, "btn_buy", "btn_yes", 120f, -170f, 200f, pop, nameof(OnClickBoxOpen));
        pop.lb_close = UiKit.TextButton(frame, "btn_close", "btn_no", -120f, -170f, 200f, pop, nameof(OnClickClose));
        return pop;
    }
}
