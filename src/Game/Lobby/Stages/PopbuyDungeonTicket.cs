using System.Globalization;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Lobby.Stages;

/// <summary>
/// The dungeon view's small popup selling the pack of dungeon tickets that tuning row 195 names: the
/// pack size, the price and this period's purchases left; buying sends the shop purchase and, on the
/// reply, redraws the lobby's goods and the view's cost line.
/// </summary>
public sealed partial class PopbuyDungeonTicket : PopSubBase
{
    /// <summary>The tuning row naming the ticket product.</summary>
    public const int ProductRow = 195;

    public const string LimitFormat = "{0} [65B9FF]{1} / {2}[-]";

    public ViewDungeon? cParent;
    public Data.IMainScene? main;
    public NewShopDB? cNewShopDB;
    public bool IsInit;

    public Label? lb_title;
    public Label? lb_ticket_count;
    public Label? lb_cost_value;
    public SpriteWidget? spr_cost_type;
    public Label? lb_btn_ok;
    public Label? lb_limit;

    public void OpenUI(ViewDungeon obj)
    {
        cParent = obj;
        SceneObject.SetActive(true);
    }

    /// <summary>Each showing reads the product again; without its row the popup closes at once and stays off the stack.</summary>
    protected override void OnEnable()
    {
        if (!IsInit)
        {
            IsInit = true;
            main = GX.gd.GetMainSceneComponent();
        }

        var gd = GX.gd;
        cNewShopDB = gd.GetNewShopDB(gd.GetGlobalInt(ProductRow, 0));
        if (cNewShopDB is null)
        {
            SceneObject.SetActive(false);
            return;
        }

        base.OnEnable();
        UIText.SetKey(lb_title, "TXT_BUY");
        UIText.SetKey(lb_btn_ok, "#convert_name_247");
        UIText.Set(lb_ticket_count, "x" + cNewShopDB.item_count.ToString(CultureInfo.InvariantCulture));
        RefreshPrice();
    }

    /// <summary>The price and the limit line: the period's text, then purchases left and the limit in the format's colour.</summary>
    public void RefreshPrice()
    {
        if (cNewShopDB is not { } row)
        {
            return;
        }

        var pd = GX.pd;
        UiKit.SetSprite(spr_cost_type, GX.gd.GetConvertNameDB_sprite_name(row.cost_type));
        UIText.Set(lb_cost_value, row.cost_value.ToString(CultureInfo.InvariantCulture));
        int index = row.newshop_index;
        UIText.Set(lb_limit, string.Format(CultureInfo.InvariantCulture, LimitFormat, PeriodText(pd.GetPeriodFlag_shop_product(index)),
            pd.GetRemainCount_shop_product(index), pd.GetLimitCount_shop_product(index)));
    }

    public static string PeriodText(string? flag) => flag switch
    {
        "daily" => UIText.Get("#ui_shop_013"),
        "weekly" => UIText.Get("#ui_shop_014"),
        "monthly" => UIText.Get("#ui_shop_015"),
        _ => string.Empty,
    };

    public void OnClickBuy()
    {
        if (cNewShopDB is not { } row || GX.gd.IsConnecting())
        {
            return;
        }

        var pd = GX.pd;
        if (row.period_limit == 1 && pd.GetRemainCount_shop_product(row.newshop_index) < 1)
        {
            GX.gd.ShowLineMsg("TXT_CANT_BUY");
            return;
        }

        if (!pd.IsEnoughMoney(row.cost_type, row.cost_value))
        {
            GameData.ShowMessage_not_enough_money(row.cost_type, GX.gd.GetLineMsg());
            return;
        }

        BHRecvManager.Instance.callback_shop_buy_shop_item = CallbackShopBuyShopItem;
        ZIRizoVozoror.Instance.BHShopBuyShopItem(row.newshop_index, 1);
    }

    public void CallbackShopBuyShopItem(T_WEB_SHOP_BUY_SHOP_ITEM reply)
    {
        var pd = GX.pd;
        pd.SetUserGoodsData(reply.goods_data);
        pd.SetShopPackageList_update(reply.tbl_server_shop_limit_list);
        OnClickClose();
        GX.gd.GetLineMsg()?.SetMsg(string.Format(CultureInfo.InvariantCulture, UIText.Get("TXT_BOUGHT"), UIText.Get(cNewShopDB?.data_name ?? string.Empty)), 1f, 0f);
        MainScene.RefreshTopData(main);
        cParent?.RefreshUI_EnterCost();
    }

    public void OnClickClose() => Close();
}
