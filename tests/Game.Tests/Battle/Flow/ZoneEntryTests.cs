/*
 * Checks the sample wave data from two sides. The first test walks the ids listed in the wave
 * presets and loads the entry scene behind them, comparing its spawn points and rank with the
 * monster table. The second drives the spawner itself: the rig is bound, weights are set and a
 * hero is placed before an entry is reset and spawned. xUnit builds the class anew for each test,
 * so neither test sees units left by the other.
 */
using Engine.Resources;
using Engine.Scene;
using Game.Battle.Flow;
using Game.Battle.Units;

namespace Game.Tests.Battle.Flow;

/// <summary>The sample wave entries against the sample wave presets and monster table.</summary>
public sealed class ZoneEntryTests : IDisposable
{
    private readonly WaveRig _rig = new(sampleTables: true);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Inactive children are included, so a spawn point that is switched off in the entry scene is
    /// still checked.
    /// </summary>
    private static MonsterSpawnPoint[] Points(string id) =>
        Assets.Load<SceneObject>(ZoneEntryTemplates.EntryPath(id))!.GetComponentsInChildren<MonsterSpawnPoint>(includeInactive: true).ToArray();

    [Fact]
    public void Every_entry_a_preset_lists_exists_with_places_of_its_monster_of_the_waves_rank()
    {
        var presets = _rig.gd.dicWavePresetDB.Values.ToList();
        Assert.NotEmpty(presets);
        // Pairs a preset list with the rank its monsters must have, so an id put in the wrong list
        // fails when its row's mon_type is compared below.
        var waves = new (Func<Game.Data.Tables.WavePresetDB, List<string>> Ids, E_MonType Rank)[]
        {
            (p => p.normal_wave, E_MonType.NORMAL), (p => p.elite_wave, E_MonType.ELITE), (p => p.boss_wave, E_MonType.BOSS),
        };
        foreach (var (ids, rank) in waves)
        {
            foreach (string id in presets.SelectMany(ids).Distinct())
            {
                var points = Points(id);
                Assert.NotEmpty(points);
                Assert.All(points, p => Assert.Equal(id, p.spawnUid));
                Assert.True(Assets.Exists(UnitTemplates.MonsterPath(id)), id);
                Assert.Equal((int)rank, _rig.gd.GetUnitMonDB(id)!.mon_type);
                Assert.Equal(rank, Assets.Load<SceneObject>(ZoneEntryTemplates.EntryPath(id))!.GetComponent<WaveMonType>()!.monType);
                if (rank == E_MonType.BOSS)
                {
                    Assert.True(Assert.Single(points).isTrueBoss);
                }
                else
                {
                    Assert.True(points.Length > 1, id);
                    Assert.DoesNotContain(points, p => p.isTrueBoss);
                }
            }
        }

        // The normal and elite entries together must hold exactly one waiting point; adding a
        // second to the samples fails here just as removing it does.
        Assert.Single(ZoneEntryTemplates.NormalEntries.Concat(ZoneEntryTemplates.EliteEntries).SelectMany(Points), p => p.isWaiting);
    }

    [Fact]
    public void A_sample_boss_entry_spawns_one_true_boss_with_the_boss_king_weights()
    {
        _rig.Bind();
        _rig.Monsters.SetWeight();
        _rig.Hero();
        var row = _rig.gd.GetUnitMonDB("mon_201")!;

        // Only the third number of the second weight is 3, and the health check below expects the
        // row's health times 3.
        _rig.Spawner.ResetEntry("mon_201", new MonsterSpawnMgr.MonsterWeight(1f, 1f, 1f, 1f), new MonsterSpawnMgr.MonsterWeight(2f, 2f, 3f, 1f));
        int made = _rig.Spawner.SpawnMonster(out bool trueBoss, bossStage: true, 0f);

        Assert.Equal(1, made);
        Assert.True(trueBoss);
        var boss = _rig.Monsters.Transform.GetChild(0).SceneObject.GetComponent<BaseUnit>()!;
        Assert.True(boss.bTrueBoss);
        Assert.Equal(E_MonType.BOSS, boss.monType);
        Assert.Equal(row.health_point * 3L, boss.statData.unitData.MaxHealthPoint);
        // The expected name is the entry id with a 0 after it, so it cannot be used as a table key
        // as it stands.
        Assert.Equal("mon_2010", boss.Name);
    }
}
