/*
 * Checks the clock that carries server time forward and the texts made from seconds and dates.
 * MgrTime is a single shared instance, driven here by a headless host whose simulated run stands
 * for real time passing.
 */
using System.Globalization;
using Engine.Hosting;
using Game.app;

namespace Game.Tests.app;

public sealed class MgrTimeTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Now_is_the_server_time_plus_whole_seconds_of_real_time_since_it_arrived()
    {
        var clock = MgrTime.Instance;
        // Time run before the server time arrives must not be counted, so the first reading is
        // exactly the value set.
        _host.RunFor(10);
        clock.SetServerTime(1_700_000_000);
        Assert.Equal(1_700_000_000, clock.GetCurrentTime());

        // Of the 2.5 s only whole seconds count, so the clock reads 2 more, not 3.
        _host.RunFor(2.5);
        Assert.Equal(1_700_000_002, clock.GetCurrentTime());

        // The guild shop refresh exactly now: nothing remains and the refresh is open.
        Game.app.GX.pd.guild_shop_datetime = clock.GetCurrentTime();
        Assert.Equal(0, clock.GetRemainSeconds_refresh_guild_shop());
        Assert.True(clock.IsAvailableRefreshGuildShop());
    }

    /// <summary>
    /// Hours run on past 24: 90061 = 25 * 3600 + 60 + 1 gives 25:01:01, while the day count is
    /// 90061 / 86400 = 1.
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
        // The expected text goes through the same local conversion, so the test holds in any time
        // zone.
        var local = DateTimeOffset.FromUnixTimeSeconds(86400L * 365).ToLocalTime();
        Assert.Equal(local.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture), clock.GetDateTimeFromSeconds(86400L * 365));
        Assert.Equal(local.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture), clock.GetDataTimeDaysFromSeconds(86400L * 365));

        // DeviceClock is static, so the finally block has to clear it or later tests would read
        // this fixed day.
        MgrTime.DeviceClock = () => new DateTimeOffset(2024, 3, 9, 12, 0, 0, TimeSpan.Zero);
        try
        {
            Assert.Equal("2024 - 03 - 09", clock.GetDateTimeDays());
        }
        finally
        {
            MgrTime.DeviceClock = null;
        }
    }
}
