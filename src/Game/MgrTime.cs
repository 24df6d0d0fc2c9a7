using System.Globalization;
using Engine.Scene;
using Engine.Timing;
using Game.Net.Records;

namespace Game;

/// <summary>
/// The only clock of the game rules: the last server time plus the real time elapsed on the device
/// since it arrived. Re-based at each login; nothing else moves it.
/// </summary>
public sealed class MgrTime : Component
{

    /// <summary>The device's own local clock, for local marks only (never for rules); the program sets it. Without it the server clock stands in.</summary>
    public static Func<DateTimeOffset>? DeviceClock
    {
        get => GameContext.Current.Get<State>().deviceClock;
        set => GameContext.Current.Get<State>().deviceClock = value;
    }

    private sealed class State
    {
        public Func<DateTimeOffset>? deviceClock;
    }

    private bool _isInit;

    /// <summary>The last server time received, in seconds since 1970-01-01 UTC.</summary>
    public long serverTime;

    /// <summary>The engine's real time since start-up when <see cref="serverTime"/> arrived.</summary>
    public float clientTime;

    public static MgrTime Instance => SceneSingleton.FindOrCreate<MgrTime>(nameof(MgrTime));

    public void Init()
    {
        if (_isInit)
        {
            PLogger.Log("MgrTime already initialized");
            return;
        }

        _isInit = true;

        // From now on the account's timers read the server clock.
        GX.pd.GetCurrentTime = static () => Instance.GetCurrentTime();
        PLogger.Log("MgrTime initialize");
    }

    /// <summary>The running hot-time events by goods type; replaced whole by every list that arrives.</summary>
    public readonly Dictionary<string, T_WEB_SERVER_ADD_GOODS_EVENT> dicHotTimeEvent = new(StringComparer.Ordinal);

    /// <summary>Replaces the hot-time events with this list (none: no events); a later row of a goods type replaces an earlier one.</summary>
    public void SetEndTime_hot_time_event(T_WEB_SERVER_ADD_GOODS_EVENT[]? tbl_server_event_add_goods_list)
    {
        dicHotTimeEvent.Clear();
        if (tbl_server_event_add_goods_list is null)
        {
            return;
        }

        foreach (var row in tbl_server_event_add_goods_list)
        {
            if (row?.goods_type is { } type)
            {
                dicHotTimeEvent[type] = row;
            }
        }
    }

    /// <summary>Seconds until the event of this goods type ends; 0 when it has none or it has ended.</summary>
    public long GetRemainSeconds_hot_time_event(string event_goods_type) =>
        dicHotTimeEvent.TryGetValue(event_goods_type, out var row) ? AtLeastZero(row.end_datetime - GetCurrentTime()) : 0;

    public bool IsActivated_hot_time_event(string event_goods_type) => GetRemainSeconds_hot_time_event(event_goods_type) > 0;

    /// <summary>The event's rate whether or not it has ended; callers test <see cref="IsActivated_hot_time_event"/> first.</summary>
    public int GetAddRate_hot_time_event(string event_goods_type) =>
        dicHotTimeEvent.TryGetValue(event_goods_type, out var row) ? row.goods_add_rate : 0;

    public void SetServerTime(long serverTime)
    {
        this.serverTime = serverTime;
        PLogger.Log(string.Format(CultureInfo.CurrentCulture, "server time: {0:n0}", serverTime));
        clientTime = Time.RealtimeSinceStartup;
    }

    /// <summary>The server time now: the elapsed real time is taken in single precision and truncated toward zero.</summary>
    public long GetCurrentTime() => serverTime + (long)(Time.RealtimeSinceStartup - clientTime);

    public long GetRemainSeconds_refresh_guild_shop() => AtLeastZero(GX.pd.guild_shop_datetime - GetCurrentTime());

    public bool IsAvailableRefreshGuildShop() => GetRemainSeconds_refresh_guild_shop() < 1;

    internal static long AtLeastZero(long seconds) => seconds < 1 ? 0 : seconds;

    public string GetUIRemainTime_hour_minute(long totalSeconds) => HoursMinutesSeconds(totalSeconds);

    /// <summary>"104:36:02": hours (not wrapped at 24), minutes and seconds with leading zeros.</summary>
    public static string HoursMinutesSeconds(long totalSeconds) =>
        string.Format(CultureInfo.CurrentCulture, "{0:D2}:{1:D2}:{2:D2}", totalSeconds / 3600, totalSeconds % 3600 / 60, totalSeconds % 60);

    public string GetUIRemainTime_H_M_S(long totalSeconds) =>
        string.Format(CultureInfo.CurrentCulture, "{0:n0}h {1:n0}m {2:n0}s", GetUIRemainTime_Hour(totalSeconds), GetUIRemainTime_Minute(totalSeconds), GetUIRemainTime_Second(totalSeconds));

    public string GetUIRemainTime_day_hour_minute_sec_global(long totalSecond) =>
        string.Format(CultureInfo.CurrentCulture, UI.UIText.Get("TXT_TIME_DDHHMMSS"), totalSecond / 86400, totalSecond % 86400 / 3600, totalSecond % 3600 / 60, totalSecond % 60);

    public long GetUIRemainTime_Day(long totalSeconds) => totalSeconds / 86400;

    public long GetUIRemainTime_Hour(long totalSeconds) => totalSeconds / 3600;

    public long GetUIRemainTime_Minute(long totalSeconds) => totalSeconds % 3600 / 60;

    public long GetUIRemainTime_Second(long totalSeconds) => totalSeconds % 60;

    public string GetDateTimeFromSeconds(long seconds) => ToLocal(seconds).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.CurrentCulture);

    public string GetDataTimeDaysFromSeconds(long seconds) => ToLocal(seconds).ToString("yyyy-MM-dd", CultureInfo.CurrentCulture);

    /// <summary>The device's local date, for the notices' "not today" marks.</summary>
    public string GetDateTimeDays() => GetDeviceTime().ToString("yyyy - MM - dd", CultureInfo.CurrentCulture);

    /// <summary>The device's local time for what the player reads (a clock, a date mark); the server clock in local time when the program set no device clock.</summary>
    public DateTimeOffset GetDeviceTime() => DeviceClock?.Invoke() ?? ToLocal(GetCurrentTime());

    private static DateTimeOffset ToLocal(long seconds) => DateTimeOffset.FromUnixTimeSeconds(seconds).ToLocalTime();
}
