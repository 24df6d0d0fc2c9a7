/*
 * Covers what the monster camp does from the set-up of a wave to its end: zone weights on stats,
 * the booking of each death, and the choice between next wave, clear and end without clear. The
 * manager's totalMonCount drives much of this, so Wave raises it for each monster it makes. The
 * rig's manager records its calls as text, and tests read the outcome and its order from that
 * list. When the hero is down, deaths are still booked but the wave's end waits for HeroRevive.
 */
using Game.Account;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Data;
using Game.Data.Rules;
using Game.Data.Tables;
using Game.Net.Records;

namespace Game.Tests.Battle.Flow;

/// <summary>The monster camp: weights, the booking of deaths, the end of waves and boss stages, and the map edges.</summary>
public sealed class MonCampTests : IDisposable
{
    private readonly WaveRig _rig = new();
    /// <summary>
    /// Stands at x 0 with 1,000 health; tests set its isDead flag to hold back the end of a wave.
    /// </summary>
    private readonly HeroUnit _hero;

    public MonCampTests()
    {
        _rig.Bind();
        _hero = _rig.Hero(x: 0f, health: 1000);
    }

    public void Dispose() => _rig.Dispose();

    private WaveRig.Manager Gm => _rig.Gm;

    /// <summary>
    /// Raises the count by hand, as the camp books a death only while monsters are left to count.
    /// Use the rig's Monster directly for a unit that should stay outside the count.
    /// </summary>
    private BaseUnit Wave(string name, float x = 5f, bool trueBoss = false, E_MonType monType = E_MonType.NORMAL)
    {
        var unit = _rig.Monster(name, x, trueBoss: trueBoss, monType: monType);
        Gm.totalMonCount++;
        return unit;
    }

    /// <summary>
    /// The weights turn health 1,000 into 1,500, attack 100 into 200 and defence 50 into 40. Attack
    /// delay and move speed come from the row unchanged.
    /// </summary>
    [Fact]
    public void A_summoned_monster_takes_the_zones_weights_on_health_attack_and_defence_only()
    {
        _rig.Account.CurrentRunZone = new ZoneDB { zone_id = "Z", hpweight = 1.5f, attweight = 2f, defweight = 0.8f };
        _rig.MonsterRow("m_sum", health: 1000, attack: 100, defence: 50, attackDelay: 1.7f, moveSpeed: 3f);
        var unit = _rig.Monster("m_sum");

        // The weights are taken from the run's zone here, so this comes after the zone is set and
        // before the stats are made.
        _rig.Monsters.SetWeight();
        var data = _rig.Monsters.MakeUnitData(unit);

        Assert.Same(unit.statData.unitData, data);
        Assert.Equal((1500L, 1500L, 200L, 40L), (data!.HealthPoint, data.MaxHealthPoint, data.AttackPoint, data.DefensePoint));
        Assert.Equal((1.7f, 3f, 1f, 1), (data.AttackDelay, data.MoveSpeed, data.AttackSpeed, data.Level));
        // A monster without a row gets null instead of unweighted defaults.
        Assert.Null(_rig.Monsters.MakeUnitData(_rig.Monster("no_row")));
    }

    /// <summary>
    /// The kill adds its weight of 10 to 295, which would make 305 and is cut to the gauge size of
    /// 300. The soul carries the monster's x position and that weight, and a boss wave sends none.
    /// </summary>
    [Theory]
    [InlineData(false, "CreateSoul(5, 10)")]
    [InlineData(true, null)]
    public void An_abyss_kill_fills_the_gauge_up_to_its_size_and_sends_a_soul_outside_boss_waves(bool bossStage, string? soul)
    {
        _rig.gd.e_currentZoneType = E_ZoneType.ABYSS;
        _rig.Battle.Global(MonCamp.AbyssGaugeRow, "300");
        _rig.MonsterRow("m_abyss", expWeight: 10);
        Gm.bossStage = bossStage;
        Gm.clear_wave_count = 295;
        var unit = Wave("m_abyss");
        // A second monster keeps the count above zero, so the kill does not end the wave.
        Wave("other");

        WaveRig.Kill(unit);

        Assert.Equal(300, Gm.clear_wave_count);
        Assert.Contains("SetWaveCount()", Gm.hud!.record.Calls);
        Assert.Equal(soul, Gm.calls.FirstOrDefault(c => c.StartsWith("CreateSoul", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_kill_is_counted_on_the_account_and_the_run_and_drops_its_share_of_the_wave_gold()
    {
        // The zone id must be set first, as the record only accepts the entry of the current zone.
        _rig.pd.current_zone_id = "ZN_T";
        _rig.Run.InitEnterZone([new T_WEB_USER_ZONE { zone_id = "ZN_T", zone_data = new T_WEB_USER_ZONE_DATA { wave_per_gold = 100 } }]);
        _rig.Run.current_wave_total_mon_count = 3;
        var boss = Wave("boss", x: 4f, monType: E_MonType.BOSS);
        Wave("other");

        WaveRig.Kill(boss);

        Assert.Equal(1, _rig.pd.MonsterKilledCount);
        Assert.Equal(1, _rig.Run.kill_count);
        Assert.Equal(1, _rig.pd.gamePlayInfo[PersistData.BossKilledInfo]);
        // The drop lies where the boss died, at x 4, and holds a third of 100 gold, cut to 33. No
        // other call may appear, since one monster is still left.
        Assert.Equal(["CreateItem(4, 33, gold)"], Gm.calls);
        Assert.Equal(1, Gm.totalMonCount);
    }

    [Fact]
    public void A_death_when_no_monster_is_left_to_count_is_not_booked()
    {
        // Made without Wave, so the count is 0 and the death adds no kill, drop or wave end.
        var unit = _rig.Monster("late");

        WaveRig.Kill(unit);

        Assert.Equal(0, _rig.pd.MonsterKilledCount);
        Assert.Empty(Gm.calls);
    }

    [Fact]
    public void The_last_kill_of_a_normal_wave_heals_the_living_side_before_the_next_wave()
    {
        // A value of 500 means 5 %, so each living unit with a maximum of 1,000 gains 50.
        _rig.gd.dicStatOption[(int)E_StatOption.HEALTH_RECOVERY_WAVE] = 500f;
        _hero.statData.unitData.HealthPoint = 500;
        var living = _rig.Unit<FriendUnit>("living", -1f, E_UnitType.FRIEND, 1000, _rig.Heroes.Transform);
        living.statData.unitData.HealthPoint = 100;
        var fallen = _rig.Unit<FriendUnit>("fallen", -2f, E_UnitType.FRIEND, 1000, _rig.Heroes.Transform);
        WaveRig.Kill(fallen);
        // The fallen companion is put into the living list on purpose, so the healing itself has
        // to pass over the dead.
        _rig.Heroes.friendUnitList.AddRange([living, fallen]);
        var first = Wave("first");
        var last = Wave("last");

        // One monster is still left, so the next wave must not be asked for yet.
        WaveRig.Kill(first);
        Assert.DoesNotContain(Gm.calls, c => c.StartsWith("NextWave", StringComparison.Ordinal));
        WaveRig.Kill(last);

        Assert.Equal("NextWave(550)", Gm.calls.Last()); // 5 % of 1,000 already on the hero when the next wave is asked for
        Assert.Equal((150L, 0L), (living.HealthPoint, fallen.HealthPoint));
    }

    /// <summary>
    /// A dead boss stays under the camp for the rest of its frame, so the test for the last boss
    /// has to skip dead units and not merely count children. The clear comes with the second boss
    /// although a minion still stands, which leaves the count at 1.
    /// </summary>
    [Fact]
    public void Two_true_bosses_clear_on_the_second_even_with_the_first_lying_and_others_standing()
    {
        Gm.bossStage = true;
        var first = Wave("boss_a", trueBoss: true);
        var second = Wave("boss_b", trueBoss: true);
        Wave("minion");

        WaveRig.Kill(first);
        Assert.DoesNotContain(Gm.calls, c => c.StartsWith("SendClear", StringComparison.Ordinal));
        Assert.Same(_rig.Monsters.Transform, first.Transform.Parent); // the body is still under the camp this frame
        WaveRig.Kill(second);

        Assert.Equal("SendClear(boss_b)", Gm.calls.Last());
        Assert.Equal(1, Gm.totalMonCount);
    }

    /// <summary>
    /// Three conditions are tried apart: a flagged boss outside a boss stage, an unflagged monster
    /// inside one, and null all give false.
    /// </summary>
    [Fact]
    public void The_last_true_boss_test_needs_a_boss_stage_and_a_flagged_unit()
    {
        var boss = Wave("boss", trueBoss: true);
        var plain = Wave("plain");

        Assert.False(_rig.Monsters.IsLastBoss(boss));
        Gm.bossStage = true;
        Assert.True(_rig.Monsters.IsLastBoss(boss));
        Assert.False(_rig.Monsters.IsLastBoss(plain));
        Assert.False(_rig.Monsters.IsLastBoss(null));
    }

    /// <summary>
    /// With no unit flagged as true boss, the clear falls to the count reaching zero. It is sent
    /// once and names the last monster killed.
    /// </summary>
    [Fact]
    public void The_last_monster_of_a_boss_wave_clears_it_without_a_true_boss()
    {
        Gm.bossStage = true;
        var a = Wave("a");
        var b = Wave("b");

        WaveRig.Kill(a);
        WaveRig.Kill(b);

        Assert.Equal(["SendClear(b)"], Gm.calls.Where(c => c.StartsWith("SendClear", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The kill is booked at once and the count drops to 0, but the next wave waits until the hero
    /// is back.
    /// </summary>
    [Fact]
    public void A_monster_killed_while_the_hero_is_down_is_booked_and_the_wave_ends_after_the_revival()
    {
        var unit = Wave("alone");
        _hero.isDead = true;

        WaveRig.Kill(unit);

        Assert.Equal(1, _rig.pd.MonsterKilledCount);
        Assert.Equal(0, Gm.totalMonCount);
        Assert.DoesNotContain(Gm.calls, c => c.StartsWith("NextWave", StringComparison.Ordinal));

        _hero.isDead = false;
        _rig.Monsters.HeroRevive();
        // A second revival must neither ask for another wave nor book the kill again.
        _rig.Monsters.HeroRevive();

        Assert.Single(Gm.calls, c => c.StartsWith("NextWave", StringComparison.Ordinal));
        Assert.Equal(1, _rig.pd.MonsterKilledCount);
    }

    /// <summary>
    /// The camp has to remember the boss's death, because at the revival its body can no longer be
    /// found. The minion keeps the count above zero, so the clear can only come from the boss.
    /// </summary>
    [Fact]
    public void A_true_boss_killed_while_the_hero_is_down_clears_the_stage_at_the_revival_and_is_booked_once()
    {
        Gm.bossStage = true;
        var boss = Wave("boss", trueBoss: true, monType: E_MonType.BOSS);
        Wave("minion");
        _hero.isDead = true;

        WaveRig.Kill(boss);
        _rig.Step(); // the body is gone by the time the hero is back
        Assert.DoesNotContain(Gm.calls, c => c.StartsWith("SendClear", StringComparison.Ordinal));

        _hero.isDead = false;
        _rig.Monsters.HeroRevive();

        Assert.Equal("SendClear(boss)", Gm.calls.Last());
        // Finishing the stage at the revival must not run the booking a second time.
        Assert.Equal(1, _rig.pd.MonsterKilledCount);
        Assert.Equal(1, _rig.pd.gamePlayInfo[PersistData.BossKilledInfo]);
    }

    /// <summary>
    /// With no monster there is no death to end the wave, so the set-up itself must do it or the
    /// run would hang. The 1000 is the hero's health at the time of the call.
    /// </summary>
    [Theory]
    [InlineData(false, "NextWave(1000)")]
    [InlineData(true, "EndWithoutClear")]
    public void A_wave_that_brought_no_monster_ends_at_once_and_a_boss_wave_without_its_boss_is_no_clear(bool bossStage, string expected)
    {
        Gm.bossStage = bossStage;
        Gm.totalMonCount = 0;

        _rig.Monsters.SetWaveMonster();

        Assert.Equal([expected], Gm.calls);
    }

    /// <summary>
    /// Calling the set-up twice shows two different rules: the list is rebuilt and holds the unit
    /// once, while the modifier's health is added on each call, so the maximum is 100 plus twice
    /// the bonus.
    /// </summary>
    [Fact]
    public void The_wave_set_up_lists_the_camps_units_and_gives_them_the_enemy_modifiers_again()
    {
        var row = new ZoneModifierDB { modifier_id = "hp", modifier_type = "stat_option" };
        (row.option_target[0], row.option_type[0], row.option_value[0]) = ("enemy", (int)E_StatOption.HEALTH_BASE_POINT, "10");
        _rig.gd.dicZoneModifierDB.Add("hp", row);
        Gm.modifiers!.SetData(["hp"]);
        var old = Wave("old");
        Gm.totalMonCount = 1;

        _rig.Monsters.SetWaveMonster();
        _rig.Monsters.SetWaveMonster();

        Assert.Equal([old], _rig.Monsters.listWaveMonster);
        Assert.Equal(100 + (2 * Gm.modifiers.cStatOptionData_TargetToEnemy.cUnitData.MaxHealthPoint), old.statData.unitData.MaxHealthPoint);
        // Without this check a modifier worth zero would let the sum above pass unnoticed.
        Assert.True(Gm.modifiers.cStatOptionData_TargetToEnemy.cUnitData.MaxHealthPoint > 0);
    }

    /// <summary>
    /// In a true-boss stage only the flagged unit survives. Otherwise units of the boss type
    /// survive too, while elites and plain monsters die in both cases.
    /// </summary>
    [Theory]
    // true-boss stage, then the survivors
    [InlineData(true, new[] { "true_boss" })]
    [InlineData(false, new[] { "true_boss", "boss" })]
    public void The_boss_sweep_kills_the_rest_of_the_wave(bool trueBossStage, string[] survivors)
    {
        Gm.trueBossStage = trueBossStage;
        var units = new[] { Wave("true_boss", trueBoss: true, monType: E_MonType.BOSS), Wave("boss", monType: E_MonType.BOSS), Wave("elite", monType: E_MonType.ELITE), Wave("plain") };

        _rig.Monsters.PlayDieBoss();

        Assert.Equal(survivors, units.Where(u => !u.isDead).Select(u => u.Name));
    }

    /// <summary>
    /// With no monster the answer is 0. Otherwise it is the smallest x, here 2.5, whatever the
    /// order in which they were made.
    /// </summary>
    [Fact]
    public void The_camera_follows_the_monster_nearest_the_hero_side()
    {
        Assert.Equal(0f, _rig.Monsters.GetCamTargetUnitPosX());
        _rig.Monster("a", 4f);
        _rig.Monster("b", 2.5f);
        _rig.Monster("c", 7f);

        Assert.Equal(2.5f, _rig.Monsters.GetCamTargetUnitPosX());
    }

    /// <summary>
    /// Units are 1 wide, so edges at 10 and -10 allow centres from -9.5 to 9.5; a unit already
    /// inside is not moved.
    /// </summary>
    [Theory]
    [InlineData(9.8f, 9.5f)]
    [InlineData(-9.9f, -9.5f)]
    [InlineData(3f, 3f)]
    public void On_a_blocked_map_units_are_kept_inside_by_half_their_width(float x, float kept)
    {
        var unit = _rig.Monster("m", x);

        _rig.Monsters.Update_BlockedMap(10f, -10f);

        Assert.Equal(kept, unit.Transform.LocalPosition.X, 4);
    }

    /// <summary>
    /// A walking unit does not block the way but takes its width of 1 off the limit, giving 9. A
    /// unit with a move speed of 0 counts as standing and stops the slide at its front: 3 plus half
    /// its width is 3.5.
    /// </summary>
    [Fact]
    public void The_slide_limit_stops_short_of_walking_units_by_their_width_and_at_a_standing_units_front()
    {
        var walker = _rig.Unit<BaseUnit>("walker", 2f, E_UnitType.FRIEND, 100, _rig.Heroes.Transform);
        walker.direction = 1;
        Assert.Equal(9f, _rig.Heroes.GetMaxMovePosX(10f, 1), 4);

        var tower = _rig.Unit<BaseUnit>("tower", 3f, E_UnitType.FRIEND, 100, _rig.Heroes.Transform);
        tower.direction = 1;
        tower.statData.unitData.MoveSpeed = 0f;
        Assert.Equal(3.5f, _rig.Heroes.GetMaxMovePosX(10f, 1), 4);
    }

    /// <summary>
    /// The name is the id followed by a running number from 0, so the third is mon_001 with a 2
    /// after it. A new run starts the numbering again.
    /// </summary>
    [Fact]
    public void The_testers_monsters_are_numbered_in_the_run_and_stand_ahead_of_the_hero()
    {
        _hero.Transform.Position = new System.Numerics.Vector3(2f, 0f, 0f);
        _rig.Monsters.CreateUnit("mon_001", E_UnitType.MONSTER);
        _rig.Monsters.CreateUnit("mon_001", E_UnitType.MONSTER);
        var third = _rig.Monsters.CreateUnit("mon_001", E_UnitType.MONSTER)!;

        Assert.Equal("mon_0012", third.Name);
        Assert.Equal(2f + MonCamp.TesterSpawnAhead, third.Transform.Position.X);
        // The mirrored x scale goes with direction -1, which turns the monster towards the hero.
        Assert.Equal(new System.Numerics.Vector3(-1f, 1f, 1f), third.Transform.LocalScale);
        var unit = third.GetComponent<BaseUnit>()!;
        Assert.Equal((-1, "mon_001"), (unit.direction, unit.statData.UnitId));
        Assert.Same(_rig.Monsters, unit.camp);
        // An unknown id creates nothing and gives null.
        Assert.Null(_rig.Monsters.CreateUnit("nobody", E_UnitType.MONSTER));

        _rig.Monsters.PlayGame();
        Assert.Equal("mon_0010", _rig.Monsters.CreateUnit("mon_001", E_UnitType.MONSTER)!.Name);
    }
}
