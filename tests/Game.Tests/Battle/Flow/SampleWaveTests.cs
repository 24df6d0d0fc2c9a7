/*
 * Plays one wave from party to last kill on the sample tables, where the other tests use rows of
 * their own. The account's hero, companions, zone and preset are set first, then the managers are
 * bound and both camps started. The spawner makes the preset's first normal wave, the monster camp
 * takes it over, and killing it must end the wave once.
 */
using Game.Account;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Battle.Units;

namespace Game.Tests.Battle.Flow;

/// <summary>The camps and the spawner on the sample tables and templates: the first zone's party and its first wave.</summary>
public sealed class SampleWaveTests : IDisposable
{
    private readonly WaveRig _rig = new(sampleTables: true);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Level and rank are set before the table fills in the rest. The data is returned so that the
    /// test can work out the expected stats from the same object.
    /// </summary>
    private FriendData Companion(int slot, string id)
    {
        var fData = new FriendData { UnitId = id, Level = 1, Rank = 1 };
        _rig.gd.SetFriendDBToFriendData(fData);
        _rig.pd.equipped_slot_friend[_rig.pd.current_ui_slot_page_friend, slot] = fData;
        return fData;
    }

    [Fact]
    public void The_knight_and_two_sample_companions_fight_out_a_first_wave_of_the_first_zone()
    {
        _rig.pd.heroData.Level = 1;
        _rig.pd.heroName = "Aria";
        var first = Companion(0, "FR_001");
        Companion(1, "FR_002");
        _rig.Account.CurrentRunZone = _rig.gd.GetZoneDB("ZN_001");
        var preset = _rig.gd.GetWavePresetDB("WP_ZN_001")!;
        _rig.Account.CurrentRunWavePreset = preset;
        _rig.Bind();

        _rig.Heroes.PlayGame();
        _rig.Monsters.PlayGame();

        var hero = _rig.Heroes.cHero!;
        Assert.Equal("Knight", hero.Name);
        Assert.True(hero.MaxHealthPoint > 0);
        Assert.Equal(["FR_001", "FR_002"], _rig.Heroes.friendUnitList.Select(f => f.statData.UnitId));
        // Repeats the conversion from companion data to unit data with the camp's own hero data,
        // so the check holds when the sample numbers change.
        var expected = new UnitData();
        _rig.gd.SetFriendDataToUnitData(first, expected, _rig.Heroes.orgHeroData, _rig.gd.GetStatOptionValue);
        Assert.Equal(expected.MaxHealthPoint, _rig.Heroes.friendUnitList[0].MaxHealthPoint);

        var zone = _rig.Account.CurrentRunZone!;
        var weight = new MonsterSpawnMgr.MonsterWeight(zone.attweight, zone.defweight, zone.hpweight, zone.attdelayweight);
        _rig.Spawner.ResetEntry(preset.normal_wave[0], weight, weight);
        _rig.Spawner.SetScale(preset.min_mon_scale, preset.max_mon_scale);
        // The manager needs the count before the kills, as the wave's end depends on it.
        _rig.Gm.totalMonCount = _rig.Spawner.SpawnMonster(out bool trueBoss, bossStage: false, 0f);
        // Follows the spawn, because it gathers the monsters just made into listWaveMonster.
        _rig.Monsters.SetWaveMonster();

        Assert.False(trueBoss);
        // A copy, so the loop below does not walk the camp's list while deaths may change it.
        var monsters = _rig.Monsters.listWaveMonster.ToList();
        Assert.Equal(3, monsters.Count);
        Assert.All(monsters, m => Assert.Equal(preset.normal_wave[0], m.statData.UnitId));
        Assert.All(monsters, m => Assert.True(m.Transform.Position.X > hero.Transform.Position.X + 5f));
        foreach (var monster in monsters)
        {
            WaveRig.Kill(monster);
        }

        Assert.Equal(3, _rig.pd.MonsterKilledCount);
        // Three kills, yet a single NextWave.
        Assert.Single(_rig.Gm.calls, c => c.StartsWith("NextWave", System.StringComparison.Ordinal));
    }
}
