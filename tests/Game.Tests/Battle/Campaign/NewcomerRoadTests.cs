using Xunit.Abstractions;

namespace Game.Tests.Battle.Campaign;

/// <summary>
/// A newcomer's road on one kept account: the account as the server makes it, the clears' boxes
/// opened and the automatic equipping between fights, nothing enhanced; every zone of the road,
/// the first dungeon grade and the first three abyss floors fall in order, each within three tries.
/// </summary>
public sealed class NewcomerRoadTests(ITestOutputHelper output)
{
    private const int TriesEach = 3;

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void A_newcomer_wearing_what_the_clears_give_wins_each_zone_of_the_road_within_three_tries(int seed)
    {
        using var player = new CampaignPlayer(seed, newcomer: true);

        bool ended = player.PlayRoad(CampaignPlayer.NewcomerRoute, TriesEach);

        output.WriteLine("zone | tries | result");
        foreach (var (zone, tries, clear) in player.Tries)
        {
            output.WriteLine($"{zone} | {tries} | {(clear ? "won" : "lost")}");
        }

        output.WriteLine("fights (zone, cleared, hero level, attack, health): " + string.Join(" ", player.Fights.Zip(player.Strength, (f, s) => $"({f.Zone} {f.Clear} {f.Level} {s.Attack:0} {s.Health:0})")));

        output.WriteLine($"fights {player.Fights.Count}, game time {player.GameSeconds:0} s, hero level {player.HeroLevel}");
        Assert.True(ended, $"stopped at {player.Tries[^1].Zone}; refused: {string.Join("; ", player.Harness.Failures.Select(f => f.Command + " " + f.Error?.error_message_en))}");
        Assert.Equal(CampaignPlayer.NewcomerRoute, player.Tries.Select(t => t.Zone));
    }
}
