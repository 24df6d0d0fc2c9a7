/*
 * Checks how StatManager turns a unit's base record and its list of buffs into the values the
 * battle reads. Adding, removing or restacking a buff recomputes totalStat, and the getters
 * combine that total with unitData under their own limits. Tests of plain arithmetic use a bare
 * StatManager, while tests of timed buffs and regeneration need a monster from BattleRig, because
 * the one-second timer runs as a routine on a unit. The last tests cover how the base record is
 * copied.
 */
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Battle.Units;

namespace Game.Tests.Battle.Status;

/// <summary>The stat block: effective getters with their caps and clamps, the buff total, removal by uid, and the one-second timer with its regeneration.</summary>
public sealed class StatManagerTests : IDisposable
{
    private readonly BattleRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Sets the base values first and then adds the buff, if there is one. Without a buff the total
    /// stays at zero, so the getters show the base and its limits alone.
    /// </summary>
    private static StatManager With(Action<UnitData> setBase, BuffStat? buff = null)
    {
        var stats = new StatManager();
        setBase(stats.unitData);
        if (buff is not null)
        {
            stats.AddStat(buff);
        }

        return stats;
    }

    public static TheoryData<string, float, float, float> Getters => new()
    {
        // getter, base, buff delta, read
        { "AvoidRate", 10f, -50f, 0f },           // floored at 0 however negative the buffs
        { "AvoidRate", 10f, 5f, 15f },
        { "CriticalRate", 10f, -50f, 0f },
        { "CriticalRate", 90f, 20f, 110f },       // no cap in the getter: the damage rules compare with the cap
        { "AttackSpeed", 2f, 1f, 2.5f },          // at most the global cap (row 176)
        { "AttackSpeed", 1f, 0.5f, 1.5f },
        { "AttackDelay", 1f, 0.2f, 0.8f },        // the buff's delay is REMOVED
        { "DamageReduction", 150f, 0f, 100f },    // the base clamped to 0..100
        { "DamageReduction", -5f, 0f, 0f },
        { "DamageReduction", 40f, 0f, 40f },
        { "MoveSpeed", 2f, -0.5f, 1.5f },
        { "BossAttackPoint", 10f, 30f, 10f },     // the buff total's elite-boss bonus is summed but not read
    };

    [Theory]
    [MemberData(nameof(Getters))]
    public void An_effective_getter_sums_base_and_buffs_with_its_own_clamp(string getter, float baseValue, float delta, float expected)
    {
        // The buff is added while still empty and filled in afterwards, so its values are not in
        // the total yet.
        var buff = new BuffStat();
        var stats = With(
            b =>
            {
                b.AvoidRate = b.CriticalRate = b.AttackSpeed = b.AttackDelay = b.DamageReduction = b.MoveSpeed = b.BossAttackPoint = baseValue;
            },
            buff);
        buff.AvoidRate = buff.CriticalRate = buff.AttackSpeed = buff.AttackDelay = buff.MoveSpeed = buff.EliteBossAttackPoint = delta;
        // Writing to a buff's fields does not update the total by itself. Without this call the
        // getters would still read the sums of the empty buff.
        stats.CalcTotalStat();

        float read = getter switch
        {
            "AvoidRate" => stats.AvoidRate,
            "CriticalRate" => stats.CriticalRate,
            "AttackSpeed" => stats.AttackSpeed,
            "AttackDelay" => stats.AttackDelay,
            "DamageReduction" => stats.DamageReduction,
            "MoveSpeed" => stats.MoveSpeed,
            "BossAttackPoint" => stats.BossAttackPoint,
            _ => throw new ArgumentOutOfRangeException(nameof(getter)),
        };
        Assert.Equal(expected, read, 5);
    }

    /// <summary>
    /// For add-max -10 the avoid cap would be 50 but is held at the global 60, while the critical
    /// cap drops from 80 to 70. With +15 all four caps rise by 15.
    /// </summary>
    [Theory]
    // add-max, avoid cap, critical cap, pierce cap, cooldown cap (globals 60, 80, 100, 50)
    [InlineData(0f, 60f, 80f, 100f, 50f)]
    [InlineData(-10f, 60f, 70f, 90f, 40f)]   // the avoid cap never falls below the global one; the others do
    [InlineData(15f, 75f, 95f, 115f, 65f)]
    public void The_caps_add_the_units_add_max_and_only_the_avoid_cap_has_a_floor(float addMax, float avoid, float critical, float pierce, float cooldown)
    {
        var stats = With(b => b.AvoidRateAddMax = b.CriticalRateAddMax = b.PiercePointAddMax = b.SkillCooldownAddMax = addMax);

        Assert.Equal((avoid, critical, pierce, cooldown), (stats.MaxAvoidRate, stats.MaxCriticalRate, stats.MaxPiercePoint, stats.MaxSkillCooldown));
    }

    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(7f, 7f)]
    public void The_reduce_getters_floor_the_base_at_zero(float value, float expected)
    {
        var stats = With(b => b.ReduceAvoidRate = b.ReduceCriticalRate = b.ReducePiercePoint = value);

        Assert.Equal((expected, expected, expected), (stats.ReduceAvoidRate, stats.ReduceCriticalRate, stats.ReducePiercePoint));
    }

    /// <summary>
    /// The buff is added before the setters run, so a setter that wrote the buffed value would show
    /// up in the base. A maximum of 100 stays 100 in unitData and reads as 150 with the buff's 50.
    /// </summary>
    [Fact]
    public void Setters_write_the_base_only_and_unclamped_and_health_is_never_buffed()
    {
        var stats = new StatManager();
        stats.AddStat(new BuffStat().AddMaxHealthPoint(50).AddAttackPoint(5).AddSuperResist(7).AddHealthRecoveryAtt(1.5f).AddEliteBossAttackPoint(8));
        stats.BossAttackPoint = 3f;
        stats.HealthPoint = 80;
        stats.MaxHealthPoint = 100;
        stats.AttackPoint = 10;
        stats.DamageReduction = 150f;

        Assert.Equal((80L, 150L, 15L), (stats.HealthPoint, stats.MaxHealthPoint, stats.AttackPoint));
        // A damage reduction of 150 is kept as written; only the getter limits it to 100.
        Assert.Equal((100L, 10L, 150f), (stats.unitData.MaxHealthPoint, stats.unitData.AttackPoint, stats.unitData.DamageReduction));
        Assert.Equal(7, stats.SuperResist);
        Assert.Equal(1.5f, stats.HealthRecoveryAttValue);

        // The elite-boss bonus of the buffs is summed into the total, and no getter reads it.
        Assert.Equal((8f, 3f), (stats.totalStat.EliteBossAttackPoint, stats.BossAttackPoint));
    }

    /// <summary>
    /// With stack 3 an attack bonus of 10 counts as 30. Stack 0 normally still counts once, so a
    /// buff that never sets its stack works, and isUseZeroStack turns that into no effect at all.
    /// </summary>
    [Theory]
    // stack, zero-stack rule, times counted
    [InlineData(0, false, 1)]
    [InlineData(0, true, 0)]
    [InlineData(1, false, 1)]
    [InlineData(1, true, 1)]
    [InlineData(3, false, 3)]
    [InlineData(3, true, 3)]
    public void A_buff_counts_its_stack_and_a_stack_of_zero_counts_once_unless_it_uses_zero_stacks(int stack, bool zero, int times)
    {
        var stats = new StatManager();
        stats.AddStat(new BuffStat { stack = stack, isUseZeroStack = zero }.AddAttackPoint(10).AddCriticalRate(1.5f).AddPiercePoint(2));

        Assert.Equal((10L * times, 1.5f * times, 2 * times), (stats.totalStat.AttackPoint, stats.totalStat.CriticalRate, stats.totalStat.PiercePoint));
    }

    /// <summary>
    /// Two buffs share the uid "a", which separates the calls that act on the first match from
    /// those that act on all of them.
    /// </summary>
    [Fact]
    public void Stack_changes_and_removal_by_a_shared_uid_recompute_the_total_and_run_each_callback_once()
    {
        var stats = new StatManager();
        int first = 0, second = 0;
        stats.AddStat(new BuffStat().SetUid("a").AddAttackPoint(10).OnComplete(() => first++));
        stats.AddStat(new BuffStat().SetUid("b").AddAttackPoint(1));
        stats.AddStat(new BuffStat().SetUid("a").AddAttackPoint(100).OnComplete(() => second++).OnComplete(() => second++));

        stats.ChangeBuffStack("a", 3);
        // Only the first "a" is restacked: 3 x 10 + 1 + 100 = 131. Restacking both would give 331.
        Assert.Equal(131L, stats.totalStat.AttackPoint);
        Assert.Same(stats.buffList[0], stats.FindStat("a"));

        stats.RemoveStat("a");
        // Both buffs named "a" are gone, and the second runs both of its callbacks, since
        // OnComplete adds to the earlier one and does not replace it.
        Assert.Equal((1, 2), (first, second));
        Assert.Equal(1L, stats.totalStat.AttackPoint);
        Assert.Null(stats.buffList[0].OnCompleteBuff);

        // Neither call finds a match, so no callback runs a second time and nothing is thrown.
        stats.RemoveStat("a");
        stats.RemoveStat("missing");
        Assert.Equal((1, 2), (first, second));

        int third = 0;
        stats.AddStat(new BuffStat().SetUid("c").OnComplete(() => third++));
        stats.AddStat(new BuffStat().SetUid("c").OnComplete(() => third++));
        stats.RemoveAllStat("c");
        Assert.Equal(2, third);
        Assert.Single(stats.buffList);

        stats.AddStat(new BuffStat().SetUid("d").OnComplete(() => third++));
        // ClearStat drops the buffs without running their callbacks, unlike removal by uid, so the
        // count stays at 2.
        stats.ClearStat();
        Assert.Equal(2, third);
        Assert.Empty(stats.buffList);
        Assert.Equal(0L, stats.totalStat.AttackPoint);
    }

    /// <summary>
    /// Each tick takes off one second, and a buff at exactly 0 survives: 3 goes to 2, 1, 0 and then
    /// -1, so it is gone at the fourth tick. A buff of 0 s still lasts until the first tick.
    /// </summary>
    [Theory]
    // buff seconds, tick at which it is gone (ticks each whole second after it was added)
    [InlineData(3f, 4)]
    [InlineData(0.5f, 1)]
    [InlineData(1f, 2)]
    [InlineData(0f, 1)]
    public void A_timed_buff_is_gone_at_the_first_tick_that_takes_its_time_below_zero(float seconds, int goneAtTick)
    {
        var unit = _rig.Monster();
        bool done = false;
        unit.statData.AddTimeStat(new BuffStat { time = seconds }.SetUid("t").AddAttackPoint(7).OnComplete(() => done = true), unit);
        Assert.True(unit.statData.buffList[0].isTimer);
        Assert.Equal(7L, unit.statData.AttackPoint);

        for (int tick = 1; tick <= goneAtTick; tick++)
        {
            Assert.Equal(tick - 1 < goneAtTick ? 1 : 0, unit.statData.buffList.Count);
            _rig.Run(1.0);
        }

        Assert.True(done);
        Assert.Empty(unit.statData.buffList);
        Assert.Equal(0L, unit.statData.AttackPoint);
    }

    /// <summary>
    /// The timer started with the first buff and ticks at 1.0 s for both. The late buff has lived
    /// only 0.25 s but drops from 0.5 to -0.5 and is removed, while the first goes from 5 to 4.
    /// </summary>
    [Fact]
    public void Ticks_are_per_unit_so_a_buff_added_just_before_one_loses_a_whole_second()
    {
        var unit = _rig.Monster();
        unit.statData.AddTimeStat(new BuffStat { time = 5f }.SetUid("first"), unit);
        _rig.Run(0.75);
        unit.statData.AddTimeStat(new BuffStat { time = 0.5f }.SetUid("late"), unit);

        _rig.Run(0.25);

        Assert.Null(unit.statData.FindStat("late"));
        Assert.Equal(4f, unit.statData.FindStat("first")!.time);
    }

    /// <summary>
    /// Below the base maximum the amount is added and then limited: 95 + 10 is 105 and becomes 100.
    /// A negative amount drains in the same way, taking 50 to 40.
    /// </summary>
    [Theory]
    // health, base max, regeneration, buffed max, health after one tick
    [InlineData(50L, 100L, 10L, 0L, 60L)]
    [InlineData(95L, 100L, 10L, 0L, 100L)]    // clamped to the maximum
    [InlineData(100L, 100L, 10L, 50L, 100L)]  // full BASE health: nothing, though the buffed maximum is higher
    [InlineData(100L, 100L, -10L, 0L, 100L)]  // a negative regeneration does nothing at full base health
    [InlineData(50L, 100L, -10L, 0L, 40L)]
    public void Regeneration_is_paid_at_each_tick_only_below_the_base_maximum(long health, long max, long regen, long extraMax, long after)
    {
        var unit = _rig.Monster(health, max);
        unit.statData.AddStat(new BuffStat().AddHealthRegen(regen).AddMaxHealthPoint(extraMax));
        // AddStat is given no unit to run a routine on, so the timer has to be started by hand for
        // regeneration to tick.
        unit.statData.StartTimer(unit);

        _rig.Run(1.0);

        Assert.Equal(after, unit.statData.HealthPoint);
    }

    /// <summary>
    /// Holds one timed and one untimed buff, so the test shows that both are dropped on death and
    /// that neither reports completion.
    /// </summary>
    [Fact]
    public void When_the_unit_is_dead_the_next_tick_clears_the_buffs_without_callbacks_and_the_timer_ends()
    {
        var unit = _rig.Monster();
        int callbacks = 0;
        unit.statData.AddTimeStat(new BuffStat { time = 10f }.OnComplete(() => callbacks++), unit);
        unit.statData.AddStat(new BuffStat().AddAttackPoint(3).OnComplete(() => callbacks++));
        // One tick passes with the unit alive, which shows the timer was running before death
        // ended it.
        _rig.Run(1.0);
        Assert.NotNull(unit.statData.statTimerCor);

        // Dead but kept (as a camp keeps its hero): a dying monster is removed with its routines.
        unit.isDead = true;
        unit.HealthPoint = 0;
        _rig.Run(1.0);

        Assert.Empty(unit.statData.buffList);
        Assert.Equal(0, callbacks);
        Assert.Null(unit.statData.statTimerCor);
        // The manager lets go of its unit along with the timer.
        Assert.Null(unit.statData.GetOwner());
    }

    [Fact]
    public void Mend_after_RemoveTimer_the_next_timed_buff_starts_a_timer_that_ticks()
    {
        var unit = _rig.Monster();
        unit.statData.AddTimeStat(new BuffStat { time = 5f }.SetUid("a"), unit);
        // The old routine is kept so the test can see that it was stopped, and not merely
        // forgotten by the manager.
        var first = unit.statData.statTimerCor;

        unit.statData.RemoveTimer();
        Assert.Null(unit.statData.statTimerCor);
        Assert.False(first!.IsRunning);

        // The buff "a" is still in the list and was only left without a timer. The new timer
        // serves the whole list, so one tick removes "b" and takes "a" from 5 to 4.
        unit.statData.AddTimeStat(new BuffStat { time = 0.5f }.SetUid("b"), unit);
        Assert.True(unit.statData.statTimerCor!.IsRunning);
        _rig.Run(1.0);

        Assert.Null(unit.statData.FindStat("b"));
        Assert.Equal(4f, unit.statData.FindStat("a")!.time);
    }

    /// <summary>
    /// A timed buff without a unit could never expire, so it is not added at all.
    /// </summary>
    [Fact]
    public void A_timed_add_or_a_timer_without_a_unit_does_nothing()
    {
        var stats = new StatManager();
        stats.AddTimeStat(new BuffStat { time = 1f }, null);
        stats.StartTimer(null);

        Assert.Empty(stats.buffList);
        Assert.Null(stats.statTimerCor);
    }

    [Fact]
    public void A_template_copy_gets_its_own_base_record_and_no_buffs()
    {
        var template = new Engine.Scene.SceneObject(_rig.World.World, "template");
        var unit = template.AddComponent<BaseUnit>();
        unit.statData.unitData.AttackPoint = 33;
        unit.statData.unitData.Debuff_Resist[2] = 4;
        // The buff makes the template read 34. The copy must read 33, which shows that base values
        // are carried over and buffs are not.
        unit.statData.AddStat(new BuffStat().AddAttackPoint(1));

        var copy = Engine.Scene.SceneObject.Instantiate(template)!.GetComponent<BaseUnit>()!;

        Assert.NotSame(unit.statData, copy.statData);
        Assert.NotSame(unit.statData.unitData, copy.statData.unitData);
        Assert.Equal((33L, 4), (copy.statData.AttackPoint, copy.statData.unitData.Debuff_Resist[2]));
        Assert.Empty(copy.statData.buffList);
        Assert.NotSame(unit.cSkillMgr, copy.cSkillMgr);
        // The copy's skill manager has to point at the copy, otherwise its skills would act for
        // the template.
        Assert.Same(copy, copy.cSkillMgr.cUnit);
        Assert.NotSame(unit.buffHitOption, copy.buffHitOption);
    }

    [Fact]
    public void UnitData_copy_takes_every_field_into_its_own_arrays()
    {
        // The fields get values other than their defaults, so one that Copy leaves out shows as a
        // difference in the strict comparison.
        var source = new UnitData { UnitId = "m_1", Name = "Slime", Grade = 3, Level = 9, Exp = 99, AttackType = 2, HealthPoint = 5, MaxHealthPoint = 6, AttackPoint = 7, DefensePoint = 8, AttackSpeed = 1.1f, AttackDelay = 1.2f, MoveSpeed = 1.3f, AvoidRate = 1.4f, CriticalRate = 1.5f, CriticalPoint = 1.6f, PiercePoint = 17, BlockRate = 1.8f, BlockDamageBaseRate = 1.9f, NomalAttackPoint = 2f, SkillPoint = 2.1f, BossAttackPoint = 2.2f, SkillCoolDown = 2.3f, HealthRecoveryAttValue = 2.4f, DamageReduction = 2.5f, ReducePiercePoint = 2.6f, ReduceCriticalRate = 2.7f, ReduceAvoidRate = 2.8f, PiercePointAddMax = 2.9f, CriticalRateAddMax = 3f, AvoidRateAddMax = 3.1f, SkillCooldownAddMax = 3.2f };
        // Touches the last, first and a middle slot of the nine, one in each array, so a copy that
        // stops short is noticed.
        source.Debuff_Resist[8] = 1;
        source.Debuff_AddDmg[0] = 2;
        source.Debuff_AttackRate[4] = 3;
        var copy = new UnitData();
        // The array references are taken before the copy to prove that the contents are written
        // into the existing arrays. Sharing the source's arrays would let a change to one unit
        // reach the other.
        var arrays = (copy.Debuff_Resist, copy.Debuff_AddDmg, copy.Debuff_AttackRate);

        copy.Copy(source);

        Assert.Equivalent(source, copy, strict: true);
        Assert.Same(arrays.Debuff_Resist, copy.Debuff_Resist);
        Assert.Same(arrays.Debuff_AddDmg, copy.Debuff_AddDmg);
        Assert.Same(arrays.Debuff_AttackRate, copy.Debuff_AttackRate);
        Assert.Equal((string.Empty, string.Empty, 9), (new UnitData().UnitId, new UnitData().Name, new UnitData().Debuff_AttackRate.Length));
    }
}
