/*
 * Builds the reward popup's objects in code and stores its widgets in the fields that RefreshUI
 * fills page by page. The popup is returned inactive, and OpenUI switches it on.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Items;

public sealed partial class PopUnlockRecipe
{
    /// <summary>The hidden reward pages: the heading, one of three icons, the line and OK.</summary>
    internal static PopUnlockRecipe Build(Transform parent)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopUnlockRecipe)), UITemplates.PopupDepth + 30);
        var pop = top.AddComponent<PopUnlockRecipe>();
        var (frame, title) = UiKit.Frame(top.Transform, 520f, 360f);
        pop.lb_name = title;
        // The three icons share one spot because RefreshUI turns all of them off and then one on.
        // It also sets the sprite name again, so the names given here are starting values.
        pop.spr_box = UiKit.Sprite(frame, "spr_box", "icon_box_normal", 0f, 60f, 100f, 100f, 3, SpriteDrawMode.Simple);
        pop.spr_money = UiKit.Sprite(frame, "spr_money", "icon_goods_gold", 0f, 60f, 100f, 100f, 3, SpriteDrawMode.Simple);
        pop.spr_jewel = UiKit.Sprite(frame, "spr_jewel", "icon_goods_gold", 0f, 60f, 100f, 100f, 3, SpriteDrawMode.Simple);
        pop.lb_info = UiKit.Label(frame, "lb_info", 0f, -35f, 460f, 40f, 22f, 3, UiKit.Ink);
        pop.lb_OK = UiKit.TextButton(frame, "btn_ok", "btn_yes", 0f, -120f, 200f, pop, nameof(OnClickClose));
        top.SetActive(false);
        return pop;
    }
}
