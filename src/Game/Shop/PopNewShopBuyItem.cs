using System.Globalization;
using Engine.Audio;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Events;
using Game.Lobby;
using Game.Net;
using Game.Net.Records;
using Game.Startup;
using Game.UI;

namespace Game.Shop;

/// <summary>
/// The one purchase confirmation: a product of the shop table in its layout (a single item, a
/// monthly pass or a package) with its price; the buy button runs the checks of the product's cost
/// kind and starts exactly one road: the store for real money, a rewarded video, or the goods
/// purchase on the server. Callers hook in through three actions, reset before each use.
/// </summary>
public sealed partial class PopNewShopBuyItem : PopSubBase
{
    public const string const_costType_cash = "cash";
    public const string const_costType_ad = "ad";
    public const string const_costType_vipPoint = "vippoint";

    public const string SingleLayout = "single_money", MonthLayout = "month", PackageLayout = "package";

    /// <summary>The ad kinds by the product's reference.</summary>
    public static readonly IReadOnlyDictionary<string, E_Ads_TYPE> AdKinds = new Dictionary<string, E_Ads_TYPE>(StringComparer.Ordinal)
    {
        ["adsGoblinHunter"] = E_Ads_TYPE.GOBLIN,
        ["ad_oracle"] = E_Ads_TYPE.ORACLE,
        ["ad_gold"] = E_Ads_TYPE.GOLD,
        ["ad_piece_equip"] = E_Ads_TYPE.EQUIPPIECE,
        ["ad_soul_stone"] = E_Ads_TYPE.SOULSTONE,
        ["ad_piece_avatar"] = E_Ads_TYPE.AVATARPIECE,
        ["ad_reforge_ticket"] = E_Ads_TYPE.REFORGETICKET,
        ["ad_abyss_stone"] = E_Ads_TYPE.ABYSSSTONE,
    };

    /// <summary>The lobby: its ticker and top bar; absent in the battle's copy, whose notices are skipped.</summary>
    public IMainScene? main;
    public NewShopDB? cNewShopDB;
    public int remainDay;
    public NewShopDB? sDB_Ads;
    public Action? action_callbackBuy;
    public Action? action_subClose;
    public Action? action_callbackOk;
    public AudioClip? snd_buy;

    /// <summary>Whether a rewarded video is ready, and how one is shown: success only, so a skipped or failed video ends silently.</summary>
    public Func<bool> adReady = static () => Bridges.RewardedAdsManager.Instance.IsReady();
    public Action<Action> showAd = static done => Bridges.RewardedAdsManager.Instance.ShowAds(done, null);

    public Label? lb_title_name, lb_question;
    public Engine.Scene.SceneObject? obj_single, obj_month, obj_package, obj_single_goblin_hunter;
    public RewardItemSlot? cRewardItemSlot_single;
    public Label? lb_single_item_count, lb_single_item_desc, lb_single_item_desc_2;
    public Label? lb_period, lb_money_count_a_day, lb_money_icon_a_month, lb_gameSpeed_description_a_month, lb_goblin, lb_free_entering_a_day, lb_free_entering_a_month;
    public SpriteWidget? spr_money_icon_a_day, spr_money_icon_a_month;
    public Engine.Scene.SceneObject? obj_gameSpeed_a_day, obj_gameSpeed_a_month, obj_jewel, obj_goblin, obj_free_entering_a_day, obj_free_entering_a_month;
    public List<RewardItemSlot> packageSlots = new();
    public Grid? trf_package;
    public Engine.Scene.SceneObject? obj_cost_single, obj_cost_change, obj_cost_ads, obj_cashWarning;
    public SpriteWidget? spr_cost_single_icon, spr_cost_change_icon;
    public Label? lb_cost_single_value, lb_cost_single_name, lb_cost_change_origin_value, lb_cost_change_value, lb_cost_change_name, lb_cost_ads_name, lb_cashWarning;
    public Label? lb_language_adsYes, lb_language_adsNo;

    public bool IsOpen => SceneObject.ActiveSelf;

    /// <summary>The ticker of a scene without a lobby (the battle's); the lobby's otherwise.</summary>
    public ILineMsg? ticker;

    private ILineMsg? Ticker => ticker ?? main?.Ticker;

    public void OpenUI(NewShopDB? sDB, int remain_day)
    {
        cNewShopDB = sDB;
        remainDay = remain_day;
        if (sDB is null)
        {
            return;
        }

        SceneObject.SetActive(true);
        closeCallBack = CallbackClose;
        RefreshUI();
    }

    public void ResetCallback()
    {
        action_subClose = null;
        action_callbackOk = null;
        action_callbackBuy = null;
    }

    public void SetAction_CallbackBuy(Action? action) => action_callbackBuy = action;

    public void SetAction_SubClose(Action? action) => action_subClose = action;

    public void SetAction_CallbackOk(Action? action) => action_callbackOk = action;

    public void OnClick_Close() => Close();

    public void CallbackClose()
    {
        action_subClose?.Invoke();
        PopStack.Pop();
        SceneObject.SetActive(false);
    }

    public static bool IsAdProduct(NewShopDB row) => row.cost_type == const_costType_ad;

    /// <summary>Whether an ad product's kind is still cooling down; a product of no kind never is.</summary>
    public static bool IsCooldownAds(NewShopDB row) =>
        AdKinds.TryGetValue(row.data_ref ?? string.Empty, out var kind)
        && GX.pd.dicAdsCoolData.TryGetValue(kind, out long next) && next - MgrTime.Instance.GetCurrentTime() >= 0;

    /// <summary>The refusal of a monthly pass that still runs.</summary>
    public const string RunningPassNotice = "TXT_OWN_MAX";

    public void OnClick_Buy()
    {
        var gd = GX.gd;
        var pd = GX.pd;
        if (cNewShopDB is not { } row || gd.IsConnecting())
        {
            return;
        }

        if (row.period_limit == 1 && !pd.IsEnoughRemainCount_shop_product(row.newshop_index))
        {
            Say("TXT_CANT_BUY");
            return;
        }

        // A running pass cannot be bought again: the question closes, so Yes never loops on it.
        if (row.ui_sub_popup_type == MonthLayout && remainDay > 0 && row.data_ref != PersistData.MonthGameSpeed)
        {
            Close();
            Say(RunningPassNotice); // the pass is held already: say so, not the purchase's question
            return;
        }

        if (row.ui_sub_popup_type == PackageLayout && !PackageFits(row))
        {
            return;
        }

        if (IsHaveAvatarItemInShop(row))
        {
            Say("TXT_SHOP_AVATAR_DUPE");
            return;
        }

        if (row.cost_type == const_costType_cash)
        {
            if (!GameData.IsStringNullOrEmptyOrTableNone(row.item_id) && !gd.IsJewel(row.item_id) && !pd.IsEnoughMoneySpace(row.item_id, row.item_count))
            {
                Say("TXT_MAX_MONEYS");
                return;
            }

            Close();
            gd.RequestPayment(row.google_sku, UIText.Get(row.data_name), "shop");
            return;
        }

        if (row.cost_type == const_costType_ad)
        {
            Close();
            if (IsCooldownAds(row))
            {
                Say("TXT_DONT_READY");
                return;
            }

            sDB_Ads = row;
            if (adReady())
            {
                showAd(AdsFinished);
                return;
            }

            // No video to show: the reward is asked for as if one had been watched.
            Say("TXT_DONT_READY_2");
            AdsFinished();
            return;
        }

        if (!gd.IsJewel(row.item_id) && !pd.IsEnoughMoneySpace(row.item_id, row.item_count))
        {
            Say("TXT_MAX_MONEYS");
            return;
        }

        if (!pd.IsEnoughMoney(row.cost_type, row.cost_value))
        {
            GameData.ShowMessage_not_enough_money(row.cost_type, Ticker);
            return;
        }

        if (action_callbackOk is { } ok)
        {
            Close();
            ok();
            return;
        }

        BHRecvManager.Instance.callback_shop_buy_shop_item = CallbackShopBuyShopItem;
        ZIRizoVozoror.Instance.BHShopBuyShopItem(row.newshop_index, 1);
    }

    /// <summary>Asks for an ad product's reward without a video.</summary>
    public void NonShowAdsFinish(NewShopDB sDB)
    {
        sDB_Ads = sDB;
        AdsFinished();
    }

    public void AdsFinished()
    {
        if (sDB_Ads is not { } row || !AdKinds.TryGetValue(row.data_ref ?? string.Empty, out var kind))
        {
            return;
        }

        BHRecvManager.Instance.callback_shop_buy_shop_item = kind == E_Ads_TYPE.GOBLIN ? CallbackBuyItem_goblinhunter : CallbackBuyItem_Cost;
        ZIRizoVozoror.Instance.BHShopBuyShopItem(row.newshop_index, 1);
    }

    public void CallbackShopBuyShopItem(T_WEB_SHOP_BUY_SHOP_ITEM RDATA)
    {
        Apply(RDATA);
        Close();
        action_callbackBuy?.Invoke();
        Bought(cNewShopDB);
        GX.pd.PlaySound(snd_buy);
    }

    public void CallbackBuyItem_goblinhunter(T_WEB_SHOP_BUY_SHOP_ITEM RDATA) => CallbackBuyItem_Cost(RDATA);

    public void CallbackBuyItem_Cost(T_WEB_SHOP_BUY_SHOP_ITEM RDATA)
    {
        Apply(RDATA);
        GX.pd.PlaySound(snd_buy);

        // The screen that sold the ad redraws its counts, as after a purchase for goods.
        action_callbackBuy?.Invoke();
        Bought(sDB_Ads);
    }

    private static void Apply(T_WEB_SHOP_BUY_SHOP_ITEM RDATA)
    {
        GX.pd.SetUserGoodsData(RDATA.goods_data);
        GX.pd.SetShopPackageList_update(RDATA.tbl_server_shop_limit_list);
    }

    private void Bought(NewShopDB? row)
    {
        if (main is null)
        {
            return;
        }

        Ticker?.SetMsg(string.Format(CultureInfo.InvariantCulture, UIText.Get("TXT_BOUGHT"), UIText.Get(row?.data_name ?? string.Empty)), 1f, 0f);
        MainScene.RefreshTopData(main);
    }

    private void Say(string key) => Ticker?.SetMsg(UIText.Get(key), 1f, 0f);

    // A package must exist, fit under every goods cap and in the equipment and companion spaces.
    private bool PackageFits(NewShopDB row)
    {
        var pd = GX.pd;
        if (GX.gd.GetPackageDB(row.data_ref) is not { } package)
        {
            return false;
        }

        if (pd.IsExceededMoney(pd.GetMoneyTogether(package), type =>
            Ticker?.SetMsg(string.Format(CultureInfo.InvariantCulture, UIText.Get("TXT_MAX_ACHIEVEMENT"), GX.gd.GetConvertNameDB_name(type)), 1f, 0f)))
        {
            return false;
        }

        if (!pd.IsEnoughEquipmentSpace(package.RewardCount.Length > 0 ? package.RewardCount[0] : 0))
        {
            Say("TXT_LACK_EQUIP_INVEN");
            return false;
        }

        if (!pd.IsEnoughFriendSpace(package.RewardCount.Length > 1 ? package.RewardCount[1] : 0))
        {
            Say("TXT_LAXK_FRIEND_INVEN");
            return false;
        }

        return true;
    }

    /// <summary>Whether the product grants an avatar the account owns already.</summary>
    public static bool IsHaveAvatarItemInShop(NewShopDB row)
    {
        var pd = GX.pd;
        if (row.ui_sub_popup_type == PackageLayout)
        {
            return GX.gd.GetPackageDB(row.data_ref) is { } package && package.Item.Any(i => OwnedAvatar(pd, i));
        }

        return OwnedAvatar(pd, row.item_id);
    }

    private static bool OwnedAvatar(PersistData pd, string? item) =>
        item is not null && item.StartsWith(RewardItemSlot.AvatarMark, StringComparison.Ordinal) && pd.IsOwnAvatar(item[RewardItemSlot.AvatarMark.Length..]);
}
