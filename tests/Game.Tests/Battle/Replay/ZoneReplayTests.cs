using Game.Battle.Flow;
using Game.Lobby;
using Game.Startup;
using LocalServer.Account;
using LocalServer.Zones;

namespace Game.Tests.Battle.Replay;

/// <summary>
/// Whole runs replayed from one seed against fresh peers: the traces are the same line for line,
/// and what the trace says the run gave is what the account holds after it. The lobby's "Battle"
/// enters the account's zone and the way back shows the lobby with the account's new values.
/// </summary>
public sealed class ZoneReplayTests
{
    private const int Seed = 20_261_229;

    // A hero that may enter every zone the replays fight, with the goods a dungeon run costs.
    private static void Seasoned(ServerHero hero)
    {
        hero.Zones.Add(new ServerZone("ZN_005", 0, 1));
        hero.Zones.Add(new ServerZone("ZN_003", 0, 1));
        hero.Zones.Add(new ServerZone("ZN_002", 0, 0));
        hero.Goods["dungeon_freeticket"] = 3;
    }

    /// <summary>
    /// A whole run of the zone to its end on the wire; <paramref name="setUp"/> changes the signed-in
    /// world first, <paramref name="midFight"/> acts once when the first wave's monsters are on the field.
    /// </summary>
    internal static List<string> Replay(string zone, out string totals, int seed = Seed, Action<ZoneHarness>? setUp = null, Action<ZoneHarness>? midFight = null)
    {
        using var run = new ZoneHarness(battleSeed: seed, hero: Seasoned);
        setUp?.Invoke(run);
        run.Enter(zone);
        bool Cleared() => run.Trace.Exists(l => l.Contains("request BHZone/Clear", StringComparison.Ordinal));
        if (midFight is not null)
        {
            Assert.True(run.RunUntil(() => run.Monsters().Any() || Cleared(), 600), string.Join("\n", run.Trace));
            midFight(run);
        }

        // To the run's end on the wire: a lost dungeon first offers the revive, and its default leaves.
        Assert.True(run.RunUntil(Cleared, 600), string.Join("\n", run.Trace));
        run.RunFor(10);
        run.NoteTotals();
        totals = run.Totals();
        return run.Trace;
    }

    [Theory]
    [InlineData("ZN_001")]
    [InlineData("ZN_005")]
    [InlineData("ZD_001")]
    public void A_zone_run_from_one_seed_on_fresh_peers_gives_one_trace_that_agrees_with_the_account(string zone)
    {
        var first = Replay(zone, out string totals);
        var second = Replay(zone, out _);

        TraceFiles.AssertSame(first, second, "replay-" + zone);
        RunTrace.InOrder(first, "request BHZone/Enter", "scene GameScene", "run 1", "wave 1", "request BHZone/Clear");
        Assert.Contains(first, l => l.Contains("result OpenUI", StringComparison.Ordinal));

        // The kills the clear request reports are the deaths of monsters the trace saw, and the account counts them.
        int deaths = first.Count(l => l.Contains(" death mon_", StringComparison.Ordinal));
        string clear = first.Single(l => l.Contains("request BHZone/Clear", StringComparison.Ordinal));
        Assert.Contains("add_kill_count=" + deaths, clear, StringComparison.Ordinal);
        var before = Values(first.First(l => l.Contains(" account ", StringComparison.Ordinal)));
        var after = Values(totals);
        bool cleared = clear.Contains("is_clear=1", StringComparison.Ordinal);
        Assert.Equal(cleared ? before["kills"] + deaths : before["kills"], after["kills"]);
        Assert.True(after["gold"] >= before["gold"] && after["exp"] >= before["exp"]);
        Assert.True(after["level"] >= before["level"]);
    }

    [Fact]
    public void Join_enters_the_shown_zone_and_the_way_back_shows_the_lobby_with_the_new_gold()
    {
        using var run = new ZoneHarness(battleSeed: Seed);
        run.World.World.Scenes.LoadScene(GameScenes.Main); // after the sign-in the title hands over to the lobby
        Assert.True(run.RunUntil(() => run.World.World.Scenes.FindObjectOfType<MainScene>() is { IsStarted: true }, 10), string.Join("\n", run.Trace));
        Assert.True(run.RunUntil(() => !GX.gd.IsConnecting(), 10)); // the camera's fall and the frame's opening hold the buttons
        var lobby = run.World.World.Scenes.FindObjectOfType<MainScene>()!;
        long gold = GX.pd.gold;

        var zone = JoinRoad.Enter(lobby, limit => run.RunUntil(limit.Until, limit.Steps / 60.0));
        Assert.Equal("ZN_001", zone.CurrentZone!.zone_id);
        zone.OnClickJoin(); // the second press waits behind the first's request
        Assert.True(run.RunUntil(() => run.Gm is not null, 10));
        Assert.True(run.RunUntil(() => run.Gm!.bBossStage && run.Monsters().Any(), 60));
        run.RunFor(1);
        run.KillWave();
        Assert.True(run.RunUntil(() => run.Result is { IsOpen: true }, 30));
        run.Result!.OnClick(E_ZoneResultButtonType.EXIT);
        Assert.True(run.RunUntil(() => run.World.World.Scenes.FindObjectOfType<MainScene>() is { IsStarted: true }, 30));
        run.Step(5); // and it stays: the title's start does not hide it again

        RunTrace.InOrder(run.Trace, "scene MainScene", "request BHZone/EnterZone zone_id=ZN_001", "scene LoadingScene", "scene GameScene", "wave 1", "request BHZone/ClearZone zone_id=ZN_001 is_clear=1", "result OpenUI", "scene LoadingScene", "scene MainScene");
        Assert.Single(run.Trace, l => l.Contains("request BHZone/EnterZone", StringComparison.Ordinal));
        Assert.True(GX.pd.gold > gold);
        var back = run.World.World.Scenes.FindObjectOfType<MainScene>()!;
        Assert.Equal(GX.pd.gold.ToString("n0", System.Globalization.CultureInfo.InvariantCulture), back.txt_gold!.Text);
        Assert.Equal("ZN_001", GX.pd.current_zone_id); // leaving keeps the zone
    }

    private static Dictionary<string, long> Values(string line) =>
        line[(line.IndexOf("gold=", StringComparison.Ordinal))..].Split(' ')
            .Select(p => p.Split('='))
            .Where(p => p.Length == 2 && long.TryParse(p[1], out _))
            .ToDictionary(p => p[0], p => long.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture));
}
