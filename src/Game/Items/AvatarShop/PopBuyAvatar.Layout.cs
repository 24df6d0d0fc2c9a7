/*
 * Creates the purchase dialog's widgets in code and stores in the pop's fields the ones that
 * SetData fills later. The icon names given here are only starting pictures, since SetData chooses
 * both sprites from the product row. Build returns the pop inactive, so its user has to fill it
 * and activate it.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Shop;
using Game.UI;

namespace Game.Items.AvatarShop;

public sealed partial class PopBuyAvatar
{
    /// <summary>The hidden purchase question over the shop: picture, name, type, price, yes and no.</summary>
    internal static PopBuyAvatar Build(Transform parent, PopShop shop, int depth)
    {
        var (pop, frame, title) = UiKit.Dialog<PopBuyAvatar>(parent, depth, 560f, 340f);
        pop.cParent = shop;
        UIText.SetKey(title, "#ui_avatarshop_012");
        UiKit.Sprite(frame, "slot", "slot_account", -170f, 40f, 110f, 110f, 3);
        pop.spr_icon = UiKit.Sprite(frame, "spr_icon", "icon_equip", -170f, 40f, 90f, 90f, 4, SpriteDrawMode.Simple);
        pop.txt_name = UiKit.Label(frame, "txt_name", 60f, 70f, 300f, 34f, 22f, 4, UiKit.Ink);
        pop.txt_type = UiKit.Label(frame, "txt_type", 60f, 32f, 300f, 28f, 18f, 4, UiKit.Ink);
        // The cost icon and text are children of this box, so their offsets count from it: 60 - 80
        // puts the icon at -20 in the frame.
        var price = UiKit.Sprite(frame, "price", "box_dark", 60f, -10f, 220f, 40f, 3);
        pop.spr_cost = UiKit.Sprite(price.Transform, "spr_cost", "icon_goods_oracle", -80f, 0f, 30f, 30f, 4, SpriteDrawMode.Simple);
        pop.txt_cost = UiKit.Label(price.Transform, "txt_cost", 20f, 0f, 160f, 30f, 22f, 4, Color.White);
        // Handlers are bound by method name, and nameof keeps that string right through a rename.
        UIText.SetKey(UiKit.TextButton(frame, "btn_yes", "btn_yes", -120f, -120f, 180f, pop, nameof(OnClickYes)), "#ui_common_001");
        UIText.SetKey(UiKit.TextButton(frame, "btn_no", "btn_no", 120f, -120f, 180f, pop, nameof(OnClickNo)), "#ui_common_002");
        pop.SceneObject.SetActive(false);
        return pop;
    }
}
