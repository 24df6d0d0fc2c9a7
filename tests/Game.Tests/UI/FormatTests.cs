/*
 * Pins the exact strings that GameData's amount, time and cash formatters return for chosen
 * inputs, with no set-up or state shared between cases.
 */
using Game.Data;

namespace Game.Tests.UI;

public sealed class FormatTests
{
    private const string K = "[FFD93CFF]k[-]";

    /// <summary>
    /// Extra digits are cut, not rounded: 123456 gives 123.4, where rounding would give 123.5.
    /// Negative amounts stay unshortened, and P is the last unit here, so 10^18 becomes 1,000P.
    /// </summary>
    [Theory]
    [InlineData(999L, "999")]
    [InlineData(-5000L, "-5000")]
    [InlineData(1000L, "1.000" + K)]
    [InlineData(1005L, "1.005" + K)]
    [InlineData(12045L, "12.04" + K)]
    [InlineData(123456L, "123.4" + K)]
    [InlineData(1234567L, "1.234[FFD93CFF]M[-]")]
    [InlineData(5_000_000_000_000_000L, "5.000[FFD93CFF]P[-]")]
    [InlineData(1_000_000_000_000_000_000L, "1,000[FFD93CFF]P[-]")]
    [InlineData(long.MaxValue, "9,223[FFD93CFF]P[-]")]
    public void Amounts_are_shortened_to_four_digits_with_a_gold_unit(long value, string expected) =>
        Assert.Equal(expected, GameData.GetFormattedNumber(value));

    /// <summary>
    /// Negative seconds count as zero, and hours may pass two digits: 360000 / 3600 = 100.
    /// </summary>
    [Theory]
    [InlineData(0L, "00:00:00")]
    [InlineData(-3L, "00:00:00")]
    [InlineData(3725L, "01:02:05")]
    [InlineData(360000L, "100:00:00")]
    public void Hours_minutes_seconds(long s, string expected) => Assert.Equal(expected, GameData.GetTimeHourMinSec(s));

    [Theory]
    [InlineData(75.9f, "01:15")]
    [InlineData(3599f, "59:59")]
    [InlineData(4000f, "66:40")]
    public void Remaining_minutes_and_seconds_are_not_capped(float s, string expected) => Assert.Equal(expected, GameData.GetUI_RemainTime(s));

    [Fact]
    public void Short_forms_of_hours_minutes_and_cash()
    {
        // Both forms drop a part: 7199 is one second short of two hours yet gives 1h, and 3725
        // loses its full hour, leaving 125 seconds.
        Assert.Equal("1h", GameData.GetUI_RemainTime_Hour(7199));
        Assert.Equal("02:05", GameData.GetTimeMinSec(3725));
        Assert.Equal("5,500#convert_name_158", GameData.GetUICashFormat(5500));
    }
}
