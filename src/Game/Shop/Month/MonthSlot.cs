using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Lobby;
using Game.Net;
using Game.Net.Records;
using Game.Startup;
using Game.UI;
using Game.Visuals;

namespace Game.Shop.Month;

/// <summary>
/// One monthly product's row: what it pays, its days and end, and its button (claim today's reward,
/// or buy). The goblin pass only shows whether it runs; the free-ticket month pays on its own.
/// </summary>
public sealed partial class MonthSlot : Component
{
    public const string JewelCount = "[00ff00]LV.{0}[-] {1} {2}\n[00ff00]x{3}[-]";
    public const int RewardPieces = 10;

    public PopMonth? cParent;
    public string? strMonthId;
    public NewShopDB? nSDB;
    public SceneObject? noti;
    public Label? lb_count, lb_remainDay, lb_expire_date, lb_button, lb_lock_descripition, lb_complete_title;
    public SceneObject? obj_todayCompleted, obj_lock;

    /// <summary>Where the product's picture goes.</summary>
    public Transform? tr_visual;

    private static PersistData pd => GX.pd;

    private static GameData gd => GX.gd;

    public void SetData(string strMonthId)
    {
        this.strMonthId = strMonthId;
        nSDB = gd.GetNewShopDBByRefContains(strMonthId);
        RefreshUI();
    }

    public SMonth? State => strMonthId is { } id && pd.dicMonth.TryGetValue(id, out var m) ? m : null;

    public void RefreshUI()
    {
        var state = State ?? new SMonth();
        var vip = gd.GetCurrentVipRankDB();
        string bonus = Format(gd.GetGlobalFloat(PersistData.GameSpeedBonusRow, 0f));
        UIText.SetKey(lb_complete_title, "#ui_month_005");
        UIText.Set(lb_lock_descripition, string.Format(CultureInfo.InvariantCulture, UIText.Get("#ui_month_012"), bonus));
        int itemCount = nSDB?.item_count ?? 0;
        switch (strMonthId)
        {
            case PersistData.MonthGoblinHunter:
                if (state.expire_data > MgrTime.Instance.GetCurrentTime())
                {
                    UIText.Set(lb_count, string.Format(CultureInfo.InvariantCulture, UIText.Get("#ui_month_009"), bonus));
                    DaysAndExpiry(state);
                    obj_lock?.SetActive(false);
                }
                else
                {
                    // Not held: the card names the product and sells it, as the other cards do.
                    UIText.Set(lb_count, nSDB is { } row ? UIText.Get(row.data_name) : string.Empty);
                    obj_lock?.SetActive(true);
                    UIText.Set(lb_lock_descripition, string.Format(CultureInfo.InvariantCulture, UIText.Get("#ui_month_015"), bonus));
                    UIText.SetKey(lb_button, "TXT_BUY");
                }

                noti?.SetActive(false);
                obj_todayCompleted?.SetActive(false);
                SetButton(state.expire_data <= MgrTime.Instance.GetCurrentTime() && nSDB is not null);
                break;
            case PersistData.MonthFreeTicket:
                UIText.Set(lb_count, string.Format(CultureInfo.InvariantCulture, UIText.Get("#ui_month_006"), itemCount + (vip?.add_monthly_dungeon ?? 0)));
                DaysAndExpiry(state);
                bool owned = state.nRemainDays >= 1;
                obj_lock?.SetActive(!owned);
                SetButton(!owned);
                UIText.SetKey(lb_button, "TXT_BUY");
                obj_todayCompleted?.SetActive(owned);
                noti?.SetActive(false);
                break;
            default:
                UIText.Set(lb_count, strMonthId switch
                {
                    PersistData.MonthJewel => string.Format(CultureInfo.InvariantCulture, JewelCount, itemCount, UIText.Get("#convert_name_85"), UIText.Get("#convert_name_169"), (vip?.add_monthly_jewel ?? 0) + 1),

                    // The speed pass pays no goods: it names the battle speed it gives, as its purchase does.
                    PersistData.MonthGameSpeed => string.Format(CultureInfo.InvariantCulture, UIText.Get("#ui_month_009"), Format(MathF.Round(pd.GetGameSpeedTimeScale_month_ui() + 1f, 2))),
                    _ => UIText.Get("#convert_name_31") + string.Format(CultureInfo.InvariantCulture, "\n[00ff00]x{0}[-]", itemCount + (vip?.add_monthly_oracle ?? 0)),
                });
                DaysAndExpiry(state);
                bool done = state.bReceivedToday && state.nRemainDays > 0;
                obj_todayCompleted?.SetActive(done);
                SetButton(!done);
                obj_lock?.SetActive(state.nRemainDays < 1);
                UIText.SetKey(lb_button, state.nRemainDays < 1 ? "TXT_BUY" : "#ui_month_013");
                break;
        }

        // A plate with nothing to say is not drawn.
        lb_count?.Transform.Parent?.SceneObject.SetActive(!string.IsNullOrEmpty(lb_count.Text));
        RefreshNoti(strMonthId);
    }

    private static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);

    private void DaysAndExpiry(SMonth state)
    {
        // A product not owned has no days left to count and no end: it says it is had by buying it,
        // as "0 days left" and the epoch's date would be plainly wrong lines.
        UIText.Set(lb_remainDay, state.nRemainDays < 1 ? UIText.Get("#ui_month_012")
            : UIText.Counted("#ui_month_010", state.nRemainDays));
        UIText.Set(lb_expire_date, state.nRemainDays < 1 ? string.Empty
            : string.Format(CultureInfo.InvariantCulture, UIText.Get("#ui_month_011"), MgrTime.Instance.GetDateTimeFromSeconds(state.expire_data)));
    }

    // The button is shown and hidden through its caption's parent.
    private void SetButton(bool shown) => lb_button?.Transform.Parent?.SceneObject?.SetActive(shown);

    /// <summary>Whether the row's button is shown.</summary>
    public bool IsButtonShown => lb_button?.Transform.Parent?.SceneObject.ActiveSelf ?? false;

    public void RefreshNoti(string? mMonthId)
    {
        if (mMonthId == PersistData.MonthGoblinHunter || noti is null)
        {
            return;
        }

        NoticeManager.SetActiveNoti(noti, mMonthId is not null && IsNotiOn(mMonthId));
    }

    /// <summary>An owned daily product not claimed today, or one not owned that the account can pay for.</summary>
    public bool IsNotiOn(string? mMonthId)
    {
        if (mMonthId is null || noti is null || mMonthId == PersistData.MonthGoblinHunter || !pd.dicMonth.TryGetValue(mMonthId, out var state))
        {
            return false;
        }

        if (state.nRemainDays >= 1)
        {
            return mMonthId != PersistData.MonthFreeTicket && !state.bReceivedToday;
        }

        return gd.GetNewShopDBByRefContains(mMonthId) is { } row && pd.IsEnoughMoney(row.cost_type, row.cost_value);
    }

    public void OnClickGet()
    {
        if (gd.IsConnecting() || strMonthId is not { } id)
        {
            return;
        }

        var state = State ?? new SMonth();
        if (state.nRemainDays > 0)
        {
            if (state.bReceivedToday)
            {
                cParent?.Ticker?.SetMsg(UIText.Get("TXT_CANT_RECEIVE_TODAY"), 1f, 0f);
                return;
            }

            BHRecvManager.Instance.callback_shop_reward_monthly_product = CallbackReward;
            ZIRizoVozoror.Instance.BHShopRewardMonthlyProduct(id);
            return;
        }

        if (cParent?.Confirmation is { } confirm)
        {
            confirm.ResetCallback();
            confirm.SetAction_CallbackBuy(Callback_MonthBuy);
            confirm.OpenUI(nSDB, state.nRemainDays);
        }
    }

    /// <summary>After a goods purchase: the whole list again, then every row redrawn.</summary>
    public void Callback_MonthBuy()
    {
        BHRecvManager.Instance.callback_shop_get_monthly_product_list = rdata =>
        {
            pd.SetShopMonthlyList_entire(rdata.tbl_user_monthly_product_list);
            cParent?.Make();
        };
        ZIRizoVozoror.Instance.BHShopGetMonthlyProductList();
    }

    public void CallbackReward(T_WEB_SHOP_REWARD_MONTHLY_PRODUCT rdata)
    {
        pd.SetUserGoodsData(rdata.goods_data);
        pd.SetShopMonthlyList(rdata.tbl_user_monthly_product_list);

        // A reply that added nothing flies nothing.
        if (rdata.goods_data?.client_goods_data?.add_goods is [{ } first, ..] && !string.IsNullOrEmpty(first))
        {
            SceneObject.World.Scenes.FindObjectOfType<ForegroundManager>()?.ShowRewardEffect(
                Game.Events.PopPost.GoodsType(first), Transform.Position, RewardPieces, true, playSound: true);
        }

        cParent?.Ticker?.SetMsg(UIText.Get("TXT_RECEIVED_MONTH"), 1f, 0f);
        MainScene.RefreshTopData(cParent?.Lobby);
        cParent?.Make();
        cParent?.ShowParticleGetReward(Transform);
    }
}
