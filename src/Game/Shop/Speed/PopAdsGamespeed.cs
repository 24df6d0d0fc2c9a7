using System.Globalization;
using Engine.UI;
using Game.Account;
using Game.Battle.Flow;
using Game.Battle.View;
using Game.Data;
using Game.Data.Tables;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Shop.Speed;

/// <summary>
/// The battle's speed offer: ad seconds for a watched video, or the one-day and seven-day speed
/// products through the battle's own purchase confirmation. A purchase first sends the client's
/// option record, so the server holds the ad seconds spent so far, then buys. While it is shown the
/// battle is paused.
/// </summary>
public sealed partial class PopAdsGamespeed : PopEscapeKey
{
    public const int OneDayProduct = 1035, SevenDayProduct = 1036;

    public UIManager? um;
    public NewShopDB? newShopDB_one, newShopDB_seven, newShopDB_network;
    public PopNewShopBuyItem? cPopNewShopBuyItem;

    public Label? lb_bonus_description, lb_ads_speed, lb_ads_desc, lb_month_one_speed, lb_month_one_days, lb_month_one_cost_value,
        lb_month_seven_speed, lb_month_seven_days, lb_month_sevent_cost_value, lb_language_title, lb_language_adsDesc, lb_language_btnAds,
        lb_language_btnBuyOneDay, lb_language_btnBuySevenDay;

    public SpriteWidget? spr_month_one_cost_type, spr_month_seven_cost_type;

    /// <summary>The two product buttons, each hidden when its row is missing.</summary>
    public Engine.Scene.SceneObject? obj_btn_one, obj_btn_seven;

    /// <summary>Whether the rewarded-ad service has a video; the game's manager by default.</summary>
    public Func<bool> adReady = static () => Bridges.RewardedAdsManager.Instance.IsReady();

    /// <summary>Shows a video with its success and failure steps.</summary>
    public Action<Action, Action> showAd = static (done, failed) => Bridges.RewardedAdsManager.Instance.ShowAds(done, failed);

    private static PersistData pd => GX.pd;

    private static GameData gd => GX.gd;

    private GameManager? Battle => um?.gm ?? gm as GameManager;

    private ILineMsg? Ticker => um?.cLineMsg;

    public void OpenUI()
    {
        if (cPopNewShopBuyItem is { } confirm)
        {
            confirm.ResetCallback();
            confirm.SetAction_CallbackOk(Callback_chain_user_option_update);
        }

        SceneObject.SetActive(true);
        newShopDB_one = gd.dicNewShopDB.GetValueOrDefault(OneDayProduct);
        newShopDB_seven = gd.dicNewShopDB.GetValueOrDefault(SevenDayProduct);
        RefreshUI();
    }

    public void RefreshUI()
    {
        float bonus = gd.GetGlobalFloat(PersistData.GameSpeedBonusRow, 0f);
        float ads = gd.GetGlobalFloat(PersistData.GameSpeedAdsRow, 0f) + PersistData.BaseTimeScale;
        float month = gd.GetGlobalFloat(PersistData.GameSpeedMonthRow, 0f) + PersistData.BaseTimeScale;
        UIText.SetKey(lb_language_title, "#convert_name_246");
        UIText.SetKey(lb_language_adsDesc, "#newshop_data_txt_002");
        UIText.SetKey(lb_language_btnAds, "TXT_SHOW_ADS");
        UIText.SetKey(lb_language_btnBuyOneDay, "#convert_name_247");
        UIText.SetKey(lb_language_btnBuySevenDay, "#convert_name_247");
        UIText.Set(lb_bonus_description, Format(UIText.Get("#convert_name_249"), Format("[00ff00]{0}[-]", Num(bonus))));
        UIText.Set(lb_ads_speed, Format("x{0}", Num(ads)));
        UIText.Set(lb_ads_desc, Format(UIText.Get("#convert_name_248"), Num(gd.GetGlobalFloat(PersistData.GameSpeedAdSecondsRow, 0f)), Num(ads)));
        Product(newShopDB_one, obj_btn_one, lb_month_one_speed, lb_month_one_days, spr_month_one_cost_type, lb_month_one_cost_value, month);
        Product(newShopDB_seven, obj_btn_seven, lb_month_seven_speed, lb_month_seven_days, spr_month_seven_cost_type, lb_month_sevent_cost_value, month);
    }

    // A product's speed, days and price; a missing row hides its button.
    private static void Product(NewShopDB? row, Engine.Scene.SceneObject? button, Label? speed, Label? days, SpriteWidget? icon, Label? cost, float month)
    {
        button?.SetActive(row is not null);
        if (row is null)
        {
            return;
        }

        UIText.Set(speed, Format("x{0}", Num(month)));
        UIText.Set(days, UIText.Counted("#convert_name_250", row.month_period / PersistData.SecondsPerDay));
        UiKit.SetSprite(icon, gd.GetConvertNameDB_sprite_name(row.cost_type));
        GameData.SetUICost_color(cost, row.cost_type, row.cost_value);
    }

    private static string Num(float value) => MathF.Round(value, 4).ToString(CultureInfo.InvariantCulture);

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    public void OnClickWatchAds()
    {
        Close();
        if (!gd.isLive)
        {
            SucceedWatched();
            return;
        }

        if (adReady())
        {
            Battle?.SetApplicationPauseTime();
            Battle?.SetPause(true);
            showAd(SucceedWatched, FailedWatched);
            return;
        }

        Ticker?.SetMsg(UIText.Get("TXT_DONT_READY_2"), 1f, 0f);
        SucceedWatched();
    }

    /// <summary>The stock becomes the video's seconds (set, not added); the server hears of it with the next request that carries it.</summary>
    public void SucceedWatched()
    {
        pd.nGamespeed_ads_remain_time = gd.GetGlobalInt(PersistData.GameSpeedAdSecondsRow, 0);
        pd.SetGameSpeedActivated_on();
        Battle?.ResetTimeScale();
        Battle?.SetPause(false);
    }

    public void FailedWatched() => Battle?.SetPause(false);

    public void OnClickBuyOneDay() => Buy(newShopDB_one);

    public void OnClickBuySevenDay() => Buy(newShopDB_seven);

    private void Buy(NewShopDB? row)
    {
        if (gd.IsConnecting() || row is null)
        {
            return;
        }

        if (!pd.IsEnoughMoney(row.cost_type, row.cost_value))
        {
            GameData.ShowMessage_not_enough_money(row.cost_type, Ticker);
            return;
        }

        newShopDB_network = row;
        cPopNewShopBuyItem?.OpenUI(row, 0);
    }

    /// <summary>The confirmation accepted: the option record first, then the purchase.</summary>
    public void Callback_chain_user_option_update()
    {
        BHRecvManager.Instance.callback_user_option_update_client_option = CallbackUserOptionUpdate;
        ZIRizoVozoror.Instance.BHUserOptionUpdateClientOption();
    }

    public void CallbackUserOptionUpdate(T_WEB_USER_OPTION_UPDATE_CLIENT_OPTION rdata)
    {
        pd.SetUserOption(rdata.tbl_user_option);
        if (newShopDB_network is not { } row)
        {
            return;
        }

        BHRecvManager.Instance.callback_shop_buy_shop_item = CallbackBuyItem;
        ZIRizoVozoror.Instance.BHShopBuyShopItem(row.newshop_index, 1);
    }

    public void CallbackBuyItem(T_WEB_SHOP_BUY_SHOP_ITEM rdata)
    {
        pd.SetUserGoodsData(rdata.goods_data);
        pd.SetShopPackageList_update(rdata.tbl_server_shop_limit_list);
        Ticker?.SetMsg(UIText.Get("#ui_month_019"), 1f, 0f);
        pd.SetGameSpeedActivated_on();
        Close();
        um?.SetUI_GoodsData();
    }

    public void OnClickClose() => Close();

    /// <summary>Closing also closes a confirmation still shown; hiding resets the time scale and resumes the battle.</summary>
    public override void Close()
    {
        if (cPopNewShopBuyItem is { IsOpen: true } confirm)
        {
            confirm.OnClick_Close();
        }

        base.Close();
    }
}
