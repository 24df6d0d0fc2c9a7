/*
 * Builds one product cell of the costume view, with its marks and buy strip, and binds its clicks
 * to OnClick and OnClickBuy. The cell keeps the view it belongs to in cParent, through which it
 * selects and buys. Marks that exclude each other share one position, and SetData decides which of
 * them shows.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Items.AvatarShop;

public sealed partial class AvatarShopItem
{
    /// <summary>A product cell centred on its grid place: picture, rank frame, star, marks and the buy strip or owned mark.</summary>
    internal static AvatarShopItem Build(Transform parent, PopAvatarShop view, int depth)
    {
        // The cell is smaller than its grid place, 132 by 114 in 140 by 120, which leaves gaps of
        // 8 and 6 between neighbours.
        float w = PopAvatarShop.CellW - 8f, h = PopAvatarShop.CellH - 6f;
        var top = UiKit.Object(parent, nameof(AvatarShopItem));
        var cell = top.AddComponent<AvatarShopItem>();
        cell.cParent = view;
        var bg = UiKit.Button(top.Transform, "spr_bg", "slot_account", 0f, 0f, w, h, depth, cell, nameof(OnClick));
        // Background and buy button each get a DragScrollView, so the row can be dragged from
        // either of them and not only clicked.
        bg.SceneObject.AddComponent<DragScrollView>();
        var t = bg.Transform;
        cell.spr_icon = UiKit.Sprite(t, "spr_icon", "icon_equip", 0f, 16f, 64f, 64f, depth + 1, SpriteDrawMode.Simple);
        var rank = Equipment.PopEquip.RankFrames(t, 76f, depth + 2);
        // The frame is raised by 16 to stay centred on the icon.
        rank.LocalPosition = new System.Numerics.Vector3(0f, 16f, 0f);
        cell.tf_rank = rank;
        cell.spr_star = UiKit.Sprite(t, "spr_star", "icon_star", (-w / 2f) + 16f, (h / 2f) - 16f, 22f, 22f, depth + 3, SpriteDrawMode.Simple);
        cell.obj_bonus_money = UiKit.Sprite(t, "obj_bonus_money", "icon_goods_gold", (-w / 2f) + 16f, 0f, 22f, 22f, depth + 3, SpriteDrawMode.Simple).SceneObject;

        var buy = UiKit.Button(t, "obj_btnBuy", "btn_yellow", 0f, (-h / 2f) + 18f, w - 10f, 32f, depth + 3, cell, nameof(OnClickBuy));
        buy.SceneObject.AddComponent<DragScrollView>();
        cell.obj_btnBuy = buy.SceneObject;
        cell.spr_cost_type = UiKit.Sprite(buy.Transform, "spr_cost_type", "icon_goods_oracle", -44f, 0f, 22f, 22f, depth + 4, SpriteDrawMode.Simple);
        var strip = UiKit.Sprite(buy.Transform, "cost_back", "box_dark", 12f, 0f, 96f, 24f, depth + 4);
        cell.lb_cost_value = UiKit.Label(strip.Transform, "lb_cost_value", 0f, 0f, 92f, 22f, 16f, depth + 5, Color.White);
        // A long price shrinks to fit the 92 wide label and does not run over the strip.
        cell.lb_cost_value.Overflow = LabelOverflow.ShrinkContent;

        // Lies where the buy strip is, near the bottom edge at -39; a product shows one or the
        // other.
        var own = UiKit.Sprite(t, "obj_lbOwn", "box_dark", 0f, (-h / 2f) + 18f, w - 10f, 30f, depth + 3);
        cell.obj_lbOwn = own.SceneObject;
        UIText.SetKey(UiKit.Label(own.Transform, "lb_own", 0f, 0f, w - 16f, 26f, 17f, depth + 4, Color.White), "#ui_avatarshop_003");

        var fresh = UiKit.Sprite(t, "obj_new", "box_dark", (w / 2f) - 24f, (h / 2f) - 14f, 44f, 22f, depth + 3);
        cell.obj_new = fresh.SceneObject;
        UIText.SetKey(UiKit.Label(fresh.Transform, "lb_new", 0f, 0f, 42f, 20f, 14f, depth + 4, Color.White), "#ui_avatarshop_013");
        // Has the same corner as the new tag. They cannot overlap, as one needs a discount of -1
        // and the other at least 1.
        var sale = UiKit.Sprite(t, "obj_sale", "box_dark", (w / 2f) - 24f, (h / 2f) - 14f, 44f, 22f, depth + 3);
        cell.obj_sale = sale.SceneObject;
        cell.lb_sale = UiKit.Label(sale.Transform, "lb_sale", 0f, 0f, 42f, 20f, 14f, depth + 4, Color.FromBytes(255, 210, 90, 255));
        // Cells start hidden, and the view activates only as many as its tab has rows.
        top.SetActive(false);
        return cell;
    }
}
