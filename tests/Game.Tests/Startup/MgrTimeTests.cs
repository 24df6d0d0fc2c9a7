/*
 * Pins down the MgrTime clock: how it derives the present from a server time, what it reports for
 * timed events, and how it turns seconds and instants into text. A test hands the singleton a
 * server time and reads it back, directly or through the account data in GX. The headless host is
 * created anew for each test and disposed after it, and running it is what moves the clock
 * forward.
 */
using System.Globalization;
using Engine.Hosting;
using Game.Startup;
using Game.Net.Records;

namespace Game.Tests.Startup;

public sealed class MgrTimeTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Now_is_the_server_time_plus_whole_seconds_of_real_time_since_it_arrived()
    {
        var clock = MgrTime.Instance;
        // These ten seconds pass before the server time is set and must not count; only time after
        // SetServerTime is added.
        _host.RunFor(10);
        clock.SetServerTime(1_700_000_000);
        Assert.Equal(1_700_000_000, clock.GetCurrentTime());

        // The fraction is dropped: 2.5 seconds on gives 1_700_000_002.
        _host.RunFor(2.5);
        Assert.Equal(1_700_000_002, clock.GetCurrentTime());

        // The guild shop refresh exactly now: nothing remains and the refresh is open.
        Game.GX.pd.guild_shop_datetime = clock.GetCurrentTime();
        // The boundary is inclusive: an end time equal to now leaves 0 seconds and already counts
        // as open.
        Assert.Equal(0, clock.GetRemainSeconds_refresh_guild_shop());
        Assert.True(clock.IsAvailableRefreshGuildShop());
    }

    [Fact]
    public void Hot_time_events_follow_the_last_list_and_ended_ones_keep_their_rate()
    {
        var clock = MgrTime.Instance;
        clock.SetServerTime(1_000);
        clock.SetEndTime_hot_time_event(
        [
            new T_WEB_SERVER_ADD_GOODS_EVENT { event_index = 1, goods_type = "gold", end_datetime = 1_600, goods_add_rate = 50 },
            new T_WEB_SERVER_ADD_GOODS_EVENT { event_index = 2, goods_type = "gold", end_datetime = 1_100, goods_add_rate = 30 },
            new T_WEB_SERVER_ADD_GOODS_EVENT { event_index = 3, goods_type = "user_exp", end_datetime = 900, goods_add_rate = 20 },
        ]);

        // The later entry of a type wins even though it ends sooner: gold takes 1_100 - 1_000 =
        // 100 seconds and rate 30, not 600 and 50.
        Assert.Equal((100L, true, 30), (clock.GetRemainSeconds_hot_time_event("gold"), clock.IsActivated_hot_time_event("gold"), clock.GetAddRate_hot_time_event("gold")));
        // The end at 900 is already past, so the remainder stops at 0 instead of going to -100,
        // while the rate of 20 can still be read.
        Assert.Equal((0L, false, 20), (clock.GetRemainSeconds_hot_time_event("user_exp"), clock.IsActivated_hot_time_event("user_exp"), clock.GetAddRate_hot_time_event("user_exp")));
        // A type missing from the list reads as zeros.
        Assert.Equal((0L, 0), (clock.GetRemainSeconds_hot_time_event("reduce_setmagic"), clock.GetAddRate_hot_time_event("reduce_setmagic")));

        clock.SetEndTime_hot_time_event(null);
        Assert.Empty(clock.dicHotTimeEvent);
    }

    [Fact]
    public void The_account_timers_read_the_server_clock_once_it_is_initialised()
    {
        var clock = MgrTime.Instance;
        clock.Init();
        clock.SetServerTime(1_234_567);
        Assert.Equal(1_234_567, GX.pd.GetCurrentTime());
    }

    /// <summary>
    /// 90061 is 86400 + 3600 + 60 + 1, so the hours run on to 25 while the day count is 1.
    /// </summary>
    [Theory]
    [InlineData(90061L, "25:01:01", "25h 1m 1s")]
    [InlineData(360000L, "100:00:00", "100h 0m 0s")]
    [InlineData(59L, "00:00:59", "0h 0m 59s")]
    public void Remaining_times_do_not_wrap_at_a_day(long seconds, string clockText, string hms)
    {
        var clock = MgrTime.Instance;
        Assert.Equal(clockText, clock.GetUIRemainTime_hour_minute(seconds));
        Assert.Equal(hms, clock.GetUIRemainTime_H_M_S(seconds));
        Assert.Equal(seconds / 86400, clock.GetUIRemainTime_Day(seconds));
    }

    [Fact]
    public void Date_texts_show_the_instant_in_local_time_and_the_device_day_with_blanks()
    {
        var clock = MgrTime.Instance;
        // The expected text is converted to local time too, so the test holds in any time zone.
        var local = DateTimeOffset.FromUnixTimeSeconds(86400L * 365).ToLocalTime();
        Assert.Equal(local.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture), clock.GetDateTimeFromSeconds(86400L * 365));
        Assert.Equal(local.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture), clock.GetDataTimeDaysFromSeconds(86400L * 365));

        MgrTime.DeviceClock = () => new DateTimeOffset(2024, 3, 9, 12, 0, 0, TimeSpan.Zero);
        try
        {
            Assert.Equal("2024 - 03 - 09", clock.GetDateTimeDays());
        }
        finally
        {
            // DeviceClock is static and would otherwise carry the fixed day into later tests.
            MgrTime.DeviceClock = null;
        }
    }
}
