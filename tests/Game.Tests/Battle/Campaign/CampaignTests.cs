using LocalServer.Zones;
using Xunit.Abstractions;

namespace Game.Tests.Battle.Campaign;

/// <summary>The sample campaign played from a fresh account: its zones, dungeon grades, ranking grades and abyss floors fall in order to what the fights before them give.</summary>
public sealed class CampaignTests(ITestOutputHelper output)
{
    /// <summary>Fights the whole route may take, farming and retries included.</summary>
    private const int FightBound = 50;

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void A_fresh_account_plays_every_zone_dungeon_and_abyss_floor_of_the_route_to_the_last_zone(int seed)
    {
        using var player = new CampaignPlayer(seed);

        bool ended = player.Play(FightBound);

        foreach (var (zone, fights, level) in player.Table)
        {
            output.WriteLine($"{zone} fights {fights} level {level}");
        }

        output.WriteLine($"fights {player.Fights.Count}, game time {player.GameSeconds:0} s, hero level {player.HeroLevel}");
        Assert.True(ended, $"stopped after {player.Reached} in {player.Fights.Count} fights; refused: {string.Join("; ", player.Harness.Failures.Select(f => f.Command + " " + f.Error?.error_message_en))}");
        Assert.Equal(CampaignPlayer.Route, player.Table.Select(t => t.Zone));
        Assert.Equal("ZN_010", player.Reached);

        // The hero grows along the way: the last zone is not cleared at the level the first ones are.
        Assert.True(player.Table[^1].Level >= player.Table[2].Level + 5, string.Join(" ", player.Table));
    }

    [Theory]
    [InlineData("ZN_007", 1)] // the campaign's hero clears it at level 6
    [InlineData("ZN_008", 1)] // at 7
    [InlineData("ZD_003", 2)] // the gold dungeon's third grade, at 7
    [InlineData("ZA_005", 3)] // the last abyss floor, at 8
    public void A_hero_five_levels_under_a_zones_expected_level_loses_it(string zone, int level)
    {
        using var player = new CampaignPlayer(1, h =>
        {
            h.Level = level;
            h.Exp = TestWorld.Sample.dicHeroLevelDB[level].hero_exp;
            h.Zones.Clear();
            h.Zones.AddRange(TestWorld.Sample.dicZoneDB.Keys.Select(z => new ServerZone(z)));
        });

        Assert.Equal((bool?)false, player.Fight(zone));
        Assert.Equal(level, player.HeroLevel);
    }
}
