/*
 * Shows one timed aircraft buff and forwards its clicks to the callbacks set by the owner.
 * SetActiveBuff stores the row, writes the texts that don't count down and calls RefreshUI, which
 * works out the running state and the seconds to show. RefreshUI can be called every frame,
 * because the last written state is kept and an unchanged one is skipped. Clicks are dropped while
 * no row is set or a request is connecting.
 */
using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Data.Tables;
using Game.Startup;
using Game.UI;

namespace Game.Guild;

/// <summary>One of a guild aircraft's two timed buffs: its icon, name and price, with start or, while it runs, its time left and stop.</summary>
public sealed partial class GuildAircraftBuffSlot : Component
{
    public SpriteWidget? spr_buff_icon;
    public Label? label_buff_name;
    public Label? label_buff_desc;
    public SceneObject? obj_btnBuy;
    public Label? label_buff_duration;
    public Label? label_cost_value;
    public Label? labelg_buy;
    public SceneObject? obj_btnCancel;
    public Label? labelg_buffCancel;
    public AircraftBuffDB? specAircraftBuff;
    public Action<string>? action_onClickBuy;
    public Action? action_onClickCancelBuff;

    public void SetAction_OnClickBuy(Action<string> action) => action_onClickBuy = action;

    public void SetAction_OnClickCancelBuff(Action action) => action_onClickCancelBuff = action;

    public void SetActiveBuff(AircraftBuffDB? row)
    {
        specAircraftBuff = row;
        // A running buff's seconds are clamped to 0 or more, so -1 matches none of them and makes
        // RefreshUI write again even for the same row and second.
        _shownSeconds = -1;
        if (row is null)
        {
            CloseUI();
            return;
        }

        OpenUI();
        UiKit.SetSprite(spr_buff_icon, row.aircraft_buff_icon);
        UIText.SetKey(label_buff_desc, row.desc);
        UIText.Set(label_cost_value, row.active_cost.ToString("n0", CultureInfo.CurrentCulture));
        UIText.SetKey(labelg_buy, "#relic_reilc_data_desc_032");
        UIText.SetKey(labelg_buffCancel, "TXT_CANCLE_BUFF");
        // The running wording is chosen here and not in RefreshUI, so after a buff starts or stops
        // the name follows only when SetActiveBuff is called again.
        UIText.Set(label_buff_name, GX.pd.IsActivateGuildActiveBuff(row.aircraft_buff_id)
            ? PopGuildAircraft.Fmt(PopGuildAircraft.BuffRunningName, UIText.Get(row.name), UIText.Get("#relic_reilc_data_desc_030"))
            : UIText.Get(row.name));
        RefreshUI();
    }

    public void OpenUI() => SceneObject.SetActive(true);

    public void CloseUI() => SceneObject.SetActive(false);

    /// <summary>While this buff runs: stop and its time left (00:00:00 still at its end second); otherwise start and its full duration.</summary>
    public void RefreshUI()
    {
        if (specAircraftBuff is not { } row)
        {
            return;
        }

        var time = MgrTime.Instance;
        bool running = GX.pd.IsActivateGuildActiveBuff(row.aircraft_buff_id);
        // An end time of 1000 at time 940 gives 60 seconds. Past the end, or without guild data
        // (end time 0), the clamp gives 0 instead of a negative time.
        long seconds = running ? Math.Max((GX.pd.GetMyGuildInfoData()?.buff_expire_datetime ?? 0) - time.GetCurrentTime(), 0) : row.duration;
        // The frames between two seconds write nothing.
        if ((running, seconds, row) == (_shownRunning, _shownSeconds, _shownRow))
        {
            return;
        }

        (_shownRunning, _shownSeconds, _shownRow) = (running, seconds, row);
        obj_btnBuy?.SetActive(!running);
        obj_btnCancel?.SetActive(running);
        UIText.Set(label_buff_duration, PopGuildAircraft.Fmt(PopGuildAircraft.TimerFormat, UIText.Get(running ? "#ui_post_006" : "TXT_TIME_DURATION"), time.GetUIRemainTime_hour_minute(seconds)));
    }

    private bool _shownRunning;
    private long _shownSeconds = -1;
    private AircraftBuffDB? _shownRow;

    public void OnClickBuyActiveBuff()
    {
        if (specAircraftBuff is { } row && !GX.gd.IsConnecting())
        {
            action_onClickBuy?.Invoke(row.aircraft_buff_id);
        }
    }

    public void OnClickCancelActiveBuff()
    {
        if (specAircraftBuff is not null && !GX.gd.IsConnecting())
        {
            // Unlike start, this passes no buff id, so the owner has to know which buff is
            // running.
            action_onClickCancelBuff?.Invoke();
        }
    }
}
