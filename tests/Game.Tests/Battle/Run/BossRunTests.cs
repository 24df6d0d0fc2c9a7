/*
 * Plays whole runs of zone ZN_002 up to its boss king, kills the wave and compares the recorded
 * traces. KingRun does the work: it replaces the harness with a fresh one for the given seed,
 * optionally plants a goblin, and returns the trace once the result has opened. Running it twice
 * with one seed must give identical traces, so anything random or dependent on wall time in a
 * battle breaks these tests.
 */
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Data.Tables;
using Game.Net.Records;
using LocalServer.Zones;

namespace Game.Tests.Battle.Run;

/// <summary>Whole runs with the sample's boss king and a gold goblin, and their replays.</summary>
public sealed class BossRunTests : IDisposable
{
    /// <summary>
    /// Replaced by each KingRun, which disposes the previous harness first; Dispose then releases
    /// the last one.
    /// </summary>
    private ZoneHarness _run = NewHarness();

    public void Dispose() => _run.Dispose();

    private static ZoneHarness NewHarness(int seed = BattleRandom.DefaultSeed) =>
        new(battleSeed: seed, hero: h => h.Zones.Add(new ServerZone("ZN_002", 0, 0)));

    private bool ResultOpened() => _run.Result?.record.Calls.Count >= 1;

    // The run's record announces a goblin for the first wave, and the account has a goblin-hunter use.
    private void GoblinOnFirstWave()
    {
        // The data is planted as soon as the hero exists, so that it is in place for wave 1.
        Assert.True(_run.RunUntil(() => _run.Gm?.cHero is not null, 10), "no hero");
        var pd = _run.World.pd;
        var data = new GoldGoblinData(new T_WEB_ZONE_GOBLIN_DATA { wave_index = 1, spec_id = "goblin_001", max_touch = 3, touch_per_reward_type = "gold", touch_per_reward_value = 100 });
        pd.enterZoneData.dicGoldGoblinData[1] = data;
        pd.potionTime[0] = 1;
        // Keeps the hero from dying before the boss is reached.
        _run.Gm!.cHero!.isInvincible = true;
    }

    private string[] KingRun(int seed, bool goblin)
    {
        _run.Dispose();
        _run = NewHarness(seed);
        _run.Enter("ZN_002");
        if (goblin)
        {
            GoblinOnFirstWave();
        }

        Assert.True(_run.RunUntil(() => _run.Gm?.bBossStage == true && _run.Monsters().Any(), 90), string.Join("\n", _run.Trace));
        var king = _run.Monsters().OfType<BossKingUnit>().Single();
        // Two frames let the entrance clip start, and the second after it passes before the wave
        // is killed.
        _run.Step(2);
        Assert.True(king.IsAniPlaying(BossKingUnit.ClipEntrance), $"{king.bone_animation?.Current?.Name} {king.SceneObject.ActiveInHierarchy}");
        _run.RunFor(1);
        _run.KillWave();
        Assert.True(king.isDead);
        Assert.True(_run.RunUntil(() => ResultOpened(), 30), string.Join("\n", _run.Trace));
        // Copied to an array because the next KingRun disposes this harness.
        return [.. _run.Trace];
    }

    [Fact]
    public void The_boss_king_falls_and_the_run_clears_the_same_way_from_one_seed()
    {
        var first = KingRun(21, goblin: false);
        RunTrace.InOrder(first, "wave 2 boss: mon_202", "death mon_202", "request BHZone/ClearZone zone_id=ZN_002 is_clear=1", "result OpenUI(true");
        Assert.Equal(first, KingRun(21, goblin: false));
    }

    [Fact]
    public void A_goblin_of_the_first_wave_is_tapped_by_the_hunter_and_reported_and_the_replay_is_the_same()
    {
        var first = KingRun(5, goblin: true);
        // Read before the replay below, which swaps in a new harness and with it a new account.
        var goblin = _run.World.pd.enterZoneData.dicGoldGoblinData[1];
        Assert.True(goblin.is_goblin_hunter);
        Assert.Equal(3, goblin.touch_count); // every tap made, not only counted
        Assert.Equal(0, _run.World.pd.GetCount_goblin_hunter_total());
        RunTrace.InOrder(first, "request BHZone/ClearZone zone_id=ZN_002 is_clear=1");
        Assert.Equal(first, KingRun(5, goblin: true));
    }
}
