/*
 * Fills one product cell from a table row and forwards its clicks to the costume view. SetData can
 * run again and again on the same cell, so it sets each mark on or off from the row and the
 * ownership. OnClick and OnClickBuy act on the row stored last and do nothing without one.
 */
using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.UI;

namespace Game.Items.AvatarShop;

/// <summary>One product cell of the costume view: its picture, rank frame and star, price or owned mark, bonus, new and sale marks.</summary>
public sealed partial class AvatarShopItem : Component
{
    public PopAvatarShop? cParent;
    public AvatarShopDB? avatarShopDB;
    public SpriteWidget? spr_icon, spr_cost_type, spr_star;
    public Label? lb_cost_value, lb_sale;
    public Transform? tf_rank;
    public SceneObject? obj_btnBuy, obj_lbOwn, obj_bonus_money, obj_new, obj_sale;

    public void SetData(AvatarShopDB row)
    {
        avatarShopDB = row;
        var gd = GX.gd;
        UiKit.SetSprite(spr_icon, row.res_id);
        string lead = PopAvatarShop.RepresentativeId(row);
        gd.SetUIAvatarEdge(tf_rank, lead);
        gd.SetUIAvatarStar(spr_star, lead);
        bool owned = PopAvatarShop.IsOwned(row);
        obj_btnBuy?.SetActive(!owned);
        obj_lbOwn?.SetActive(owned);
        PopAvatarShop.DrawPrice(row, spr_cost_type, lb_cost_value);
        obj_bonus_money?.SetActive(PopAvatarShop.IsBonusMoney(row));
        // The discount value has two uses: -1 marks a new product, and 1 or more is a percentage,
        // so 30 reads "30%". At 0 neither tag shows.
        obj_new?.SetActive(!owned && row.discount == -1);
        obj_sale?.SetActive(!owned && row.discount >= 1);
        if (!owned && row.discount >= 1)
        {
            UIText.Set(lb_sale, row.discount.ToString(CultureInfo.InvariantCulture) + "%");
        }
    }

    public void OnClick()
    {
        if (avatarShopDB is { } row)
        {
            cParent?.Select(row);
        }
    }

    public void OnClickBuy()
    {
        // The row is held in a local because the selection below redraws the cells, which calls
        // SetData on this one again.
        if (GX.gd.IsConnecting() || avatarShopDB is not { } row)
        {
            return;
        }

        // Selecting first brings the view's hero, details and price in line with the product being
        // asked about.
        OnClick();
        cParent?.Buy(row);
    }
}
