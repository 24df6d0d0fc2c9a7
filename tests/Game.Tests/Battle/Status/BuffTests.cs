/*
 * Tests how buffs are made, stacked, shown and ended. AddTimeStat turns a percentage record or a
 * CTimeStatData into a timed BuffStat on the unit's buffList, AddStatSub adds one option key to a
 * buff, and SetUIBuff passes icons to the hero's strip on the battle screen or to a unit's own.
 * Time moves only when a test runs the rig or calls ElapseTime. Tests that look at icons first
 * call the rig's Battle, which supplies the manager and its screen.
 */
using Engine.Randomness;
using Game.Battle.Attacks;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Battle.View;

namespace Game.Tests.Battle.Status;

/// <summary>Buffs as fractions of the base, skill-effect buffs with chance and stacks, option keys, negation, icons and timed hit options.</summary>
public sealed class BuffTests : IDisposable
{
    private readonly BattleRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The first column is looked up by reflection in both BuffStatPercentage and BuffStat, so a
    /// field must have the same name in the two. An expected value is base x fraction, cut toward
    /// zero for whole-number results: 999 x 0.5 = 499.5 gives 499.
    /// </summary>
    public static TheoryData<string, float, float, float> Percentages => new()
    {
        // field, base, fraction, buff value
        { "AttackPoint", 1005f, 0.1f, 100f },       // 100.5 truncated
        { "MaxHealthPoint", 999f, 0.5f, 499f },
        { "HealthRegen", 1000f, 0.05f, 50f },       // a share of the MAXIMUM health
        { "DefensePoint", 33f, -0.5f, -16f },       // truncated toward zero
        { "BlockRate", 10f, 0.25f, 2f },            // 2.5 truncated to a whole number
        { "PiercePoint", 15f, 0.1f, 1f },
        { "AttackSpeed", 1.5f, 0.2f, 0.3f },
        { "CriticalPoint", 150f, 0.1f, 15f },
        { "EliteBossAttackPoint", 40f, 0.5f, 20f }, // from the base boss bonus
        { "SuperResist", 0f, 0.3f, 30f },           // not relative: f x 100
    };

    [Theory]
    [MemberData(nameof(Percentages))]
    public void A_percentage_buff_takes_fractions_of_the_base_record_whatever_buffs_are_held(string field, float baseValue, float fraction, float expected)
    {
        var unit = _rig.Monster(1000, 1000);
        // The base fields share one number, since a row may draw on a field of another name:
        // HealthRegen reads MaxHealthPoint, and EliteBossAttackPoint reads BossAttackPoint.
        var b = unit.statData.unitData;
        (b.AttackPoint, b.MaxHealthPoint, b.DefensePoint, b.PiercePoint) = ((long)baseValue, (long)baseValue, (long)baseValue, (int)baseValue);
        (b.BlockRate, b.AttackSpeed, b.CriticalPoint, b.BossAttackPoint) = (baseValue, baseValue, baseValue, baseValue);
        // Held buffs that must not count. If the effective attack were used, 1005 + 500 = 1505
        // would give 150 and not the expected 100.
        unit.statData.AddStat(new BuffStat().AddAttackPoint(500).AddMaxHealthPoint(500).AddBlockRate(50));
        var percent = new BuffStatPercentage { time = 4f };
        typeof(BuffStatPercentage).GetField(field)!.SetValue(percent, fraction);

        var buff = unit.statData.AddTimeStat(percent, unit);

        // The field may be a long, an int or a float, so the boxed value is converted to a float
        // before comparing, to four decimals.
        object value = typeof(BuffStat).GetField(field)!.GetValue(buff)!;
        Assert.Equal(expected, Convert.ToSingle(value, System.Globalization.CultureInfo.InvariantCulture), 4);
        Assert.Equal(4f, buff.time);
        Assert.True(buff.isTimer);
        Assert.Contains(buff, unit.statData.buffList);
    }

    [Fact]
    public void An_incidence_of_99_9_is_truncated_to_99_so_a_draw_of_99_fails()
    {
        var unit = _rig.Monster();
        var fight = _rig.World.Context.battleRandom;
        // The same seed as the mirror below, so the test can foretell the draws. This holds only
        // while AddTimeStat takes exactly one Range(0, 100) per call: one draw more or less would
        // put the two out of step.
        fight.Seed = 4242;
        fight.StartScene(_rig.gd);
        var mirror = new SeededRandom(4242);
        // maxStack is left at 0, so each success adds a buff of its own and the count grows by
        // one. No time passes, so none runs out meanwhile.
        var data = new CTimeStatData { stat_uid = "b", incidenceRate = 99.9f, durationTime = 5f };
        int refusedNinetyNines = 0;

        for (int i = 0; i < 2000; i++)
        {
            int draw = mirror.Range(0, 100);
            int before = unit.statData.buffList.Count;
            unit.statData.AddTimeStat(data, unit);
            // Draws are whole numbers from 0 to 99. Cut to 99, the chance fails on a draw of 99;
            // compared as 99.9 it would pass.
            Assert.Equal(draw < 99, unit.statData.buffList.Count == before + 1);
            refusedNinetyNines += draw == 99 ? 1 : 0;
        }

        // Guards the test itself: without a single 99 among the 2000 draws the loop would have
        // proved nothing about the cut.
        Assert.True(refusedNinetyNines > 0);
    }

    /// <summary>
    /// The first application gives stack 1, and three more, a second apart, go 2, 3 and 3 again.
    /// The last one still renews the time, so the buff stands at 5 s, and the attack is 3 x 10 =
    /// 30.
    /// </summary>
    [Fact]
    public void With_a_stack_limit_of_3_four_applications_leave_one_buff_of_stack_3_renewed_each_time()
    {
        var hero = _rig.Hero();
        var gm = _rig.Battle(hero);
        var data = new CTimeStatData { stat_uid = "rage", buff_icon = "icon_rage", incidenceRate = 100f, option_type_1 = "attack_point", option_value_1 = 10f, durationTime = 5f, maxStack = 3 };

        hero.statData.AddTimeStat(data, hero);
        var strip = gm.hud!.bufMgr_hero!;
        Assert.Equal("1", strip.Find("rage")!.Stack());
        for (int i = 0; i < 3; i++)
        {
            _rig.Run(1.0);
            hero.statData.AddTimeStat(data, hero);
        }

        var buff = Assert.Single(hero.statData.buffList);
        Assert.Equal(3, buff.stack);
        Assert.Equal(5f, buff.time);
        Assert.Equal(30L, hero.statData.totalStat.AttackPoint); // the raised stack has counted from the ticks
        var icon = Assert.Single(strip.ShownSlots());
        Assert.Equal(("3", 5f, "icon_rage"), (icon.Stack(), icon.totalTime, icon.GetSprite()));

        // When it ends its icon goes.
        _rig.Run(6.0);
        // 6 s is longer than the renewed 5 s, so both the buff and its icon must be gone.
        Assert.Empty(hero.statData.buffList);
        Assert.Empty(strip.ShownSlots());
    }

    /// <summary>
    /// Buffs are counted apart from icons: with a limit of 0 the three applications make three
    /// buffs, but they share the uid "s" and therefore one slot on the strip.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "")]  // every application a buff of its own, icon without a number
    [InlineData(1, 1, "")]  // one buff, the icon without a number
    public void Without_a_stack_limit_above_1_the_icon_shows_no_number(int maxStack, int buffs, string text)
    {
        var hero = _rig.Hero();
        var gm = _rig.Battle(hero);
        var data = new CTimeStatData { stat_uid = "s", buff_icon = "i", incidenceRate = 100f, durationTime = 2f, maxStack = maxStack };

        for (int i = 0; i < 3; i++)
        {
            hero.statData.AddTimeStat(data, hero);
        }

        Assert.Equal(buffs, hero.statData.buffList.Count);
        Assert.All(hero.statData.buffList, b => Assert.Equal("s", b.uid));
        Assert.Equal(text, Assert.Single(gm.hud!.bufMgr_hero!.ShownSlots()).Stack());
    }

    /// <summary>
    /// Flat keys add the value itself, and the rate keys for attack and speed take their percentage
    /// of the unit's current total. Whole-number stats cut the fraction, as 12.9 to 12, while
    /// critical_rate keeps its 2.5. A key that is not known adds nothing and does not throw.
    /// </summary>
    public static TheoryData<string, float, long, float, int> Keys => new()
    {
        // key, value, attack (64-bit field), a float field, pierce
        { "attack_point", 12.9f, 12L, 0f, 0 },
        { "attack_rate", 10f, 21L, 0f, 0 },         // 10 % of the EFFECTIVE attack 210, truncated
        { "skill_point", 2.7f, 0L, 2f, 0 },         // truncated to an integer
        { "pierce_rate", -1.5f, 0L, 0f, -1 },       // toward zero
        { "critical_rate", 2.5f, 0L, 2.5f, 0 },
        { "move_speed_rate", 50f, 0L, 1f, 0 },      // of the effective 2
        { "unknown_key", 5f, 0L, 0f, 0 },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Option_keys_add_their_delta_and_percentage_keys_read_the_effective_stats(string key, float value, long attack, float other, int pierce)
    {
        var unit = _rig.Monster();
        unit.statData.unitData.AttackPoint = 200;
        unit.statData.unitData.MoveSpeed = 2f;
        // Raises the effective attack to 210 over a base of 200, which tells the two apart: 10 %
        // gives 21 and not 20.
        unit.statData.AddStat(new BuffStat().AddAttackPoint(10));
        var buff = new BuffStat();

        unit.statData.AddStatSub(buff, unit, key, value);

        // Each row checks at most one float field, picked by its key; the rest expect 0.
        float otherField = key switch { "skill_point" => buff.SkillPoint, "critical_rate" => buff.CriticalRate, "move_speed_rate" => buff.MoveSpeed, _ => 0f };
        Assert.Equal((attack, other, pierce), (buff.AttackPoint, otherField, buff.PiercePoint));
    }

    [Theory]
    [InlineData(4f, 25L)]   // 100 % of 100 over 4 s: a share per tick
    [InlineData(0f, 0L)]    // mend: a buff of time 0 regenerates nothing instead of dividing by zero
    public void Health_rate_spreads_over_the_buffs_time_and_a_time_of_zero_regenerates_nothing(float time, long regen)
    {
        var unit = _rig.Monster();
        // The time has to be on the buff before the key is applied, because the health is divided
        // by it at that moment: 100 / 4 = 25 per tick.
        var buff = new BuffStat { time = time };

        unit.statData.AddStatSub(buff, unit, "health_rate", 100f);

        Assert.Equal(regen, buff.HealthRegen);
    }

    /// <summary>
    /// Not every field changes sign. In a BuffStat, NomalAttackPoint and HealthRecoveryAtt keep
    /// theirs while HealthRegen turns; in a BuffStatPercentage, HealthRegen keeps its sign. uid,
    /// stack and time are not stats and stay as they are.
    /// </summary>
    [Fact]
    public void Reversing_negates_a_record_but_keeps_the_rules_signs_and_twice_restores_it()
    {
        var buff = new BuffStat { uid = "x", stack = 2, time = 3f }.AddAttackPoint(10).AddNomalAttackPoint(10).AddHealthRecoveryAtt(2f).AddHealthRegen(5).AddSuperResist(3).AddAttackDelay(0.1f);
        buff.ReverseAllStat();
        Assert.Equal((-10L, 10f, 2f, -5L, -3, -0.1f), (buff.AttackPoint, buff.NomalAttackPoint, buff.HealthRecoveryAtt, buff.HealthRegen, buff.SuperResist, buff.AttackDelay));
        Assert.Equal(("x", 2, 3f), (buff.uid, buff.stack, buff.time));
        buff.ReverseAllStat();
        Assert.Equal((10L, 5L), (buff.AttackPoint, buff.HealthRegen));

        var percent = new BuffStatPercentage { time = 2f, AttackPoint = 0.1f, HealthRegen = 0.2f, SuperResist = 0.3f };
        percent.ReverseAllStat();
        Assert.Equal((2f, -0.1f, 0.2f, -0.3f), (percent.time, percent.AttackPoint, percent.HealthRegen, percent.SuperResist));
    }

    /// <summary>
    /// The casts drop the fraction toward zero, 2.9 to 2 and -1.5 to -1. The second argument of
    /// AddAllStat multiplies the added record, so block is 2 + 1 x 3 = 5.
    /// </summary>
    [Fact]
    public void The_integer_builders_truncate_a_fraction_first()
    {
        var buff = new BuffStat().AddBlockRate((int)2.9f).AddSkillPoint((int)-1.5f).AddEliteBossAttackPoint(4);
        buff.AddAllStat(new BuffStat().AddBlockRate(1), 3);

        Assert.Equal((5f, -1f, 4f), (buff.BlockRate, buff.SkillPoint, buff.EliteBossAttackPoint));
    }

    /// <summary>
    /// A negative time means an icon without a countdown. A stack of 0 shows the icon without a
    /// number, and a negative stack shows no icon, whatever the time.
    /// </summary>
    [Theory]
    // time, stack, shown, countdown, text
    [InlineData(-1f, 0, true, false, "")]
    [InlineData(-1f, 2, true, false, "2")]
    [InlineData(3f, 0, true, true, "")]
    [InlineData(3f, 4, true, true, "4")]
    [InlineData(3f, -1, false, false, "")]
    [InlineData(-1f, -1, false, false, "")]
    public void Hero_icons_go_to_the_battle_screens_strip(float time, int stack, bool shown, bool countdown, string text)
    {
        var hero = _rig.Hero();
        var gm = _rig.Battle(hero);

        hero.statData.SetUIBuff(hero, time, "id", "sprite", stack);

        var strip = gm.hud!.bufMgr_hero!;
        Assert.Equal(shown, strip.ShownSlots().Count == 1);
        if (shown)
        {
            Assert.Equal((countdown, text, "sprite"), (strip.ShownSlots()[0].timer, strip.ShownSlots()[0].Stack(), strip.ShownSlots()[0].GetSprite()));
        }

        // Also runs for the rows in which nothing was shown, so removing an id that is not on the
        // strip must do no harm.
        hero.statData.RemoveUIBuff(hero, "id");
        Assert.Empty(strip.ShownSlots());
    }

    [Fact]
    public void A_monsters_icon_never_counts_down_or_shows_a_number_and_units_without_a_manager_or_strip_show_nothing()
    {
        var monster = _rig.Monster();
        var gm = _rig.Battle(monster);
        // A unit other than the hero shows its icons on its own buffMgr. The call below passes 5 s
        // and a stack of 3, and both are left out there; the hero's strip must stay empty.
        monster.buffMgr = new Engine.Scene.SceneObject(_rig.World.World, "bar").AddComponent<BuffIconManager>();

        monster.statData.SetUIBuff(monster, 5f, "id", "sprite", 3);
        var icon = Assert.Single(monster.buffMgr.ShownSlots());
        Assert.Equal((false, ""), (icon.timer, icon.Stack()));
        Assert.Empty(gm.hud!.bufMgr_hero!.ShownSlots());

        var pvp = _rig.Monster();
        pvp.gm = null; // made after the manager, a unit finds it at creation
        pvp.buffMgr = new Engine.Scene.SceneObject(_rig.World.World, "bar2").AddComponent<BuffIconManager>();
        pvp.statData.SetUIBuff(pvp, 5f, "id", "sprite", 3);
        Assert.Empty(pvp.buffMgr.ShownSlots());

        // This unit is given no strip, and the last call passes no unit at all. Neither has
        // anything to look at afterwards: the test passes if they do not throw.
        var bare = _rig.Monster();
        _rig.Battle(bare);
        bare.statData.SetUIBuff(bare, 5f, "id", "sprite", 3);
        monster.statData.SetUIBuff(null, 5f, "id", "sprite", 3);
    }

    /// <summary>
    /// An entry goes when its time is below zero, not at zero. 2.5 runs 1.5, 0.5, -0.5 and goes at
    /// step 3; 1 is at 0 after step 1, stays, and goes at step 2.
    /// </summary>
    [Theory]
    // seconds, the countdown step at which it is gone
    [InlineData(2.5f, 3)]
    [InlineData(0.5f, 1)]
    [InlineData(1f, 2)]
    public void A_timed_hit_option_is_gone_at_the_first_step_below_zero(float seconds, int goneAtStep)
    {
        var manager = new BuffHitOptionManager();
        manager.buffHitOptionList.Add(new BuffHitOption(new BuffHitOption { e_hitOption = E_HitOption.STUN, option_level = 2 }, seconds));

        for (int step = 1; step < goneAtStep; step++)
        {
            manager.ElapseTime(1f);
            Assert.Single(manager.GetBuffHitOption());
        }

        manager.ElapseTime(1f);
        Assert.Empty(manager.GetBuffHitOption());
    }

    /// <summary>
    /// The first entry starts at 2.5. After one second it is at 1.5 and the second joins with 0.5;
    /// the next tick leaves 0.5 and removes the other at -0.5; the third removes the first as well.
    /// </summary>
    [Fact]
    public void Timed_hit_options_count_down_on_one_routine_of_the_unit_each_entry_on_its_own()
    {
        var unit = _rig.Monster();
        var template = new BuffHitOption { e_hitOption = E_HitOption.BURN, option_level = 3 };
        unit.buffHitOption.AddBuffHitOption(new BuffHitOption(template, 2.5f), unit);
        var routine = unit.buffHitOption.buffHitTimerCor;
        _rig.Run(1.0);
        unit.buffHitOption.AddBuffHitOption(new BuffHitOption(template, 0.5f), unit);
        // The second entry must join the running routine. A second routine would take time off the
        // entries twice per second.
        Assert.Same(routine, unit.buffHitOption.buffHitTimerCor);
        Assert.Equal([(E_HitOption.BURN, 3), (E_HitOption.BURN, 3)], unit.buffHitOption.GetBuffHitOption().Select(o => (o.e_hitOption, o.option_level)));

        _rig.Run(1.0);
        Assert.Equal(0.5f, Assert.Single(unit.buffHitOption.GetBuffHitOption()).activation_time);
        _rig.Run(1.0);
        Assert.Empty(unit.buffHitOption.GetBuffHitOption());

        // Without a unit there is nothing to run the countdown on, so the entry is not added at
        // all.
        unit.buffHitOption.AddBuffHitOption(new BuffHitOption(template, 1f), null);
        Assert.Empty(unit.buffHitOption.GetBuffHitOption());
    }

    /// <summary>
    /// These are the two values the bus works with: the code that names the cool-down and the
    /// seconds that UpdateCooldown takes down in place.
    /// </summary>
    [Fact]
    public void A_cool_down_record_holds_its_code_and_seconds()
    {
        var data = new CoolDownData("meteor", 3f);
        Assert.Equal(("meteor", 3f), (data.strDataId, data.fCooldown));
    }
}
