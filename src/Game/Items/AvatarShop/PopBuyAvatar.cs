/*
 * Asks the player to confirm one costume purchase and hands the confirmed row to the shop. SetData
 * has to run first, because it stores the row that OnClickYes passes on. Yes, No and the close
 * callback all end in Hide.
 */
using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Data.Tables;
using Game.Shop;
using Game.UI;

namespace Game.Items.AvatarShop;

/// <summary>The costume purchase question: the product's picture, name, type and price; Yes has the shop send the purchase.</summary>
public sealed partial class PopBuyAvatar : PopSubBase
{
    public PopShop? cParent;
    public AvatarShopDB? avatarShopDB;
    public SpriteWidget? spr_icon, spr_cost;
    public Label? txt_cost, txt_name, txt_type;

    public void SetData(AvatarShopDB row)
    {
        avatarShopDB = row;
        var gd = GX.gd;
        UIText.Set(txt_name, Game.Data.GameData.GetReplaceAvatarName(gd.GetTxt(row.data_name)));
        UIText.SetKey(txt_type, row.sell_type); // the sale kind's word, in the player's language
        UiKit.SetSprite(spr_icon, row.res_id);
        UiKit.SetSprite(spr_cost, gd.GetConvertNameDB_sprite_name(row.cost_type));
        // Grouped with commas and no decimals whatever the device's culture: 12500 becomes
        // "12,500".
        UIText.Set(txt_cost, row.cost_value.ToString("n0", CultureInfo.InvariantCulture));
    }

    protected override void OnEnable()
    {
        // Set again at each enable because Hide clears it.
        base.OnEnable();
        closeCallBack = OnClickNo;
    }

    public void OnClickYes()
    {
        // With no row set, Yes buys nothing and only closes the question.
        if (avatarShopDB is { } row)
        {
            cParent?.OnResultBuyAvatar(row);
        }

        Hide();
    }

    public void OnClickNo() => Hide();

    private void Hide()
    {
        // Cleared first, so the callback no longer leads back into Hide while CloseAt runs.
        closeCallBack = null;
        PopStack.CloseAt(this);
        SceneObject.SetActive(false);
    }
}
