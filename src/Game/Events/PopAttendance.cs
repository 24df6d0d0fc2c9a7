using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Events;

/// <summary>
/// The daily attendance: the calendar of the account's group with today's reward to take, and the
/// accumulated-days rewards, a page of them at a time. While today's reward is untaken it cannot be
/// closed; the server counts the days and picks every reward.
/// </summary>
public sealed partial class PopAttendance : PopSubBase
{
    /// <summary>The tuning row that switches attendance on (above 0).</summary>
    public const int SwitchRow = GameData.AttendanceSwitchRow;

    public const char Separator = ':';

    public IMainScene? main;
    public PopAnimCtrl? anim;
    public Label? lbl_attendDay;
    public AttendanceSlot[] slots = [];
    public SceneObject? objTodayRewardEffect;
    public AccumulateSlot[] accum_slots = [];
    public SceneObject? objAccumRewardEffect;
    public ToolTipDescAttendReward? toolTipDescAttendReward;
    public Label? lb_language_accumulate_reward;

    /// <summary>Attendance is switched on.</summary>
    public static bool IsOn => GX.gd.GetGlobalInt(SwitchRow, 0) > 0;

    public bool IsOpen => SceneObject.ActiveSelf;

    /// <summary>Closed with today's reward untaken because no day of the calendar takes it: the queue does not open it again.</summary>
    public bool closedUntaken;

    public void Open()
    {
        if (!IsOn)
        {
            return;
        }

        SceneObject.SetActive(true);
        UIText.SetKey(lb_language_accumulate_reward, "#ui_attendance_001");
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Make();
        anim?.Open();
        closeCallBack = CloseCallBack;
    }

    public void Make()
    {
        var gd = GX.gd;
        var pd = GX.pd;
        foreach (var slot in slots)
        {
            slot.ResetSlot();
        }

        objTodayRewardEffect?.SetActive(false);
        foreach (var row in gd.listAttendanceDB)
        {
            int at = row.attend_day - 1;
            if (row.attend_group != pd.attendGroup || at < 0 || at >= slots.Length)
            {
                continue;
            }

            var slot = slots[at];
            slot.db = row;
            slot.SetSlot(row.item_type, row.item_count, Separator);
            slot.obj_vipBonus?.SetActive(row.vip_rank >= 1);
            if (row.vip_rank >= 1)
            {
                UIText.Set(slot.lbl_vipBonus, string.Format(CultureInfo.InvariantCulture, "VIP{0} X2", row.vip_rank));
            }

            slot.obj_checked?.SetActive(row.attend_day < pd.attendDay);
            if (row.attend_day == pd.attendDay && pd.isAttendReward)
            {
                slot.callBackOnClick = OnClickTodayReward;
                if (objTodayRewardEffect is { } eff)
                {
                    eff.SetActive(true);
                    eff.Transform.LocalPosition = slot.Transform.LocalPosition;
                }
            }

            slot.callBackShowDesc ??= r => ShowDesc(slot, r.item_type, r.item_count);
            slot.callBackShowOffDesc ??= HideDesc;
        }

        foreach (var slot in accum_slots)
        {
            slot.ResetSlot();
        }

        objAccumRewardEffect?.SetActive(false);
        UIText.Set(lbl_attendDay, string.Format(CultureInfo.InvariantCulture, UIText.Get("TXT_TODAY_ACCUMULATE_DAY"), pd.attendAccumulate));
        var rows = gd.listAccumulateDB;
        int page = AccumulatedPage(rows, accum_slots.Length, pd.attendAccumulateReward);
        bool claimable = false;
        for (int j = 0; j < accum_slots.Length; j++)
        {
            int index = (page * accum_slots.Length) + j;
            if (index >= rows.Count)
            {
                continue;
            }

            var row = rows[index];
            var slot = accum_slots[j];
            slot.db = row;
            slot.SetSlot(row.item_type, row.item_count, Separator);
            UIText.Set(slot.lbl_accumDay, string.Format(CultureInfo.InvariantCulture, UIText.Get("TXT_ACCUMULATE_DAY"), row.target_day));
            if (row.target_day <= pd.attendAccumulateReward)
            {
                slot.obj_checked?.SetActive(true);
            }
            else if (!claimable && row.target_day <= pd.attendAccumulate)
            {
                claimable = true;
                slot.callBackOnClick = OnClickAccumulateReward;
                slot.obj_eff?.SetActive(true);
                if (objAccumRewardEffect is { } eff)
                {
                    eff.SetActive(true);
                    eff.Transform.LocalPosition = slot.Transform.LocalPosition;
                }
            }

            slot.callBackShowDesc ??= r => ShowDesc(slot, r.item_type, r.item_count);
            slot.callBackShowOffDesc ??= HideDesc;
        }
    }

    /// <summary>The page of accumulated rewards that holds the first one not yet taken; the last page when all are.</summary>
    public static int AccumulatedPage(IReadOnlyList<AccumulateDB> rows, int perPage, int lastTaken)
    {
        if (perPage <= 0 || rows.Count == 0)
        {
            return 0;
        }

        int k = -1;
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i].target_day > lastTaken)
            {
                k = i;
                break;
            }
        }

        return k < 0 ? (rows.Count - 1) / perPage : k / perPage;
    }

    public void OnClickTodayReward(AttendanceDB row)
    {
        _ = row;
        if (GX.gd.IsConnecting())
        {
            return;
        }

        if (!GX.pd.isAttendReward)
        {
            GX.gd.ShowLineMsg("TXT_ALREADY_GET_ATTEND_REWARD");
            return;
        }

        BHRecvManager.Instance.callback_user_option_get_attend_reward = CallbackGetAttendReward;
        ZIRizoVozoror.Instance.BHUserOptionGetAttendReward();
    }

    public void OnClickAccumulateReward()
    {
        if (GX.gd.IsConnecting())
        {
            return;
        }

        BHRecvManager.Instance.callback_user_option_get_accumulate_reward = CallbackGetAccumulateReward;
        ZIRizoVozoror.Instance.BHUserOptionGetAccumulateReward();
    }

    public void CallbackGetAttendReward(T_WEB_USER_OPTION_GET_ATTEND_REWARD reply) => Granted(reply.goods_data);

    public void CallbackGetAccumulateReward(T_WEB_USER_OPTION_GET_ACCUMULATE_REWARD reply) => Granted(reply.goods_data);

    private void Granted(T_WEB_GOODS_DATA? goods)
    {
        GX.pd.SetUserGoodsData(goods);
        Make();
        var lobby = main as Game.Lobby.MainScene;
        lobby?.OpenRewardType(goods?.client_goods_data?.add_goods ?? [], bShowUnlock: false, null);
        lobby?.SetTopData();
    }

    /// <summary>
    /// The close button and the back key: refused with a ticker while today's reward is untaken and a
    /// day of the calendar takes it; else the popup closes and the lobby's queue goes on.
    /// </summary>
    public void CloseCallBack()
    {
        if (GX.pd.isAttendReward && TodayIsTakeable())
        {
            GX.gd.ShowLineMsg("TXT_NEED_GET_ATTEND_REWARD");
            return;
        }

        closeCallBack = null;
        closedUntaken = GX.pd.isAttendReward;
        HideDesc();
        if (anim is not null)
        {
            anim.Close();
        }
        else
        {
            PopStack.CloseAt(this);
        }

        main?.ShowStuffs();
    }

    /// <summary>
    /// The popup's own close button closes this popup, whatever the stack holds above it: the lobby's
    /// queue may open it over a screen pushed later, and the top of the stack is then that screen.
    /// </summary>
    public void OnClickClose() => closeCallBack?.Invoke();

    // A calendar without today's row leaves nothing to take, so the popup must not hold the player.
    private bool TodayIsTakeable() => Array.Exists(slots, s => s.callBackOnClick is not null);

    private void ShowDesc(Component cell, string? item, int count)
    {
        if (toolTipDescAttendReward is not { } tip)
        {
            return;
        }

        tip.touchWorldX = cell.Transform.Position.X;
        tip.Open(item, count, Separator);
    }

    private void HideDesc() => toolTipDescAttendReward?.Close();
}
