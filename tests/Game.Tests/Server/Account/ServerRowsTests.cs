/*
 * Checks that ServerRows.NextReset turns a period name and a moment into the Unix seconds of the
 * next reset.
 */
using LocalServer.Account;

namespace Game.Tests.Server.Account;

public sealed class ServerRowsTests
{
    /// <summary>
    /// The reset is strictly later than the given moment: Monday at 00:00 gives Tuesday for "day"
    /// and the Monday a week on for "pvp_season".
    /// </summary>
    [Theory]
    [InlineData("2026-12-27T23:00:00Z", "day", "2026-12-28T00:00:00Z")] // a Sunday night
    [InlineData("2026-12-27T23:00:00Z", "pvp_season", "2026-12-28T00:00:00Z")]
    [InlineData("2026-12-28T00:00:00Z", "day", "2026-12-29T00:00:00Z")] // Monday at midnight: the next ones
    [InlineData("2026-12-28T00:00:00Z", "pvp_season", "2027-01-04T00:00:00Z")]
    [InlineData("2026-12-31T12:30:00Z", "pvp_season", "2027-01-04T00:00:00Z")]
    public void Daily_and_pvp_season_achievements_reset_at_the_next_midnight_and_the_next_monday(string now, string period, string expected)
    {
        Assert.Equal(DateTimeOffset.Parse(expected).ToUnixTimeSeconds(), ServerRows.NextReset(period, DateTimeOffset.Parse(now)));
    }

    /// <summary>
    /// The result is -1 in place of a time.
    /// </summary>
    [Fact]
    public void An_all_time_achievement_never_resets() => Assert.Equal(-1, ServerRows.NextReset("all", DateTimeOffset.UnixEpoch));
}
