using LocalServer.Hosting;
using LocalServer.Zones;
using TestKit;

namespace Desktop.Tests;

/// <summary>The ranked season the season-result screens and tests end: every character's clears fall in it.</summary>
public sealed class RankedSeasonTests
{
    /// <summary>
    /// A server clock that moves on at each reading, as a busy machine's does between the steps: the
    /// season ends a second after the first reading, which later readings pass, yet both of each
    /// character's clears are in that season and both results wait once it is over.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.4)]
    [InlineData(0.5, 0.4)]
    [InlineData(0.9, 0.05)]
    public void Both_clears_of_every_character_fall_in_the_season_that_ends(double fraction, double secondsPerReading)
    {
        using var peer = InProcessServer.Open();
        var first = PreparedCharacter.Make(peer, "ranked-season-a", "Alpha", static _ => { });
        var second = PreparedCharacter.Make(peer, "ranked-season-b", "Beta", static _ => { });
        var at = DateTimeOffset.FromUnixTimeSeconds(1_800_000_000).AddSeconds(fraction);
        peer.State.Now = () => at = at.AddSeconds(secondsPerReading);

        RankingScreens.EndRankedSeason(peer.State);

        long end = peer.State.RankingSeasonEnd!.Value;
        Assert.Equal(1_800_000_001, end);
        peer.State.Now = () => DateTimeOffset.FromUnixTimeSeconds(end + 60);
        lock (peer.State.Gate)
        {
            foreach (var c in new[] { first, second })
            {
                foreach (string kind in new[] { ZoneRankingCommands.Kind(dungeon: true), ZoneRankingCommands.Kind(dungeon: false) })
                {
                    var waiting = ZoneRankingCommands.Waiting(peer.State, c, kind);
                    Assert.True(waiting is { SeasonEnd: var season } && season == end, $"{c.HeroName}'s {kind} result");
                }
            }
        }
    }
}
