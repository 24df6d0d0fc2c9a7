/*
 * Tests the bus that joins a unit to its skills, with Probe standing in as the skill class. The
 * constructor registers Probe factories under US_ names and adds rows whose codes lead to them;
 * AddUnitSkill then looks up the row, builds the Probe and lets it subscribe in InitData.
 * ActiveSkill on the bus raises a trigger, and the Probe's calls list shows what arrived. Other
 * tests subscribe plain lambdas through SetActiveSkill or drive the cool-down list directly.
 */
using Game.Battle.Skills;
using Game.Battle.Units;
using Game.Data.Tables;

namespace Game.Tests.Battle.Skills;

/// <summary>The unit-skill bus: skills by class name from their rows, the refusals, one subscription per skill, the triggers and the cool-downs.</summary>
public sealed class UnitSkillBusTests : IDisposable
{
    private readonly BattleRig _rig = new();

    /// <summary>
    /// xUnit builds the class anew for each test, so this runs before each of them: the static
    /// registry is given the same names again, while the rows go into a fresh rig.
    /// </summary>
    public UnitSkillBusTests()
    {
        UnitSkillRegistry.Register("US_meteor", static () => new Probe());
        UnitSkillRegistry.Register("US_test_bus_hited", static () => new Probe { trigger = E_UnitSkillActiveType.HITED });
        UnitSkillRegistry.Register("US_test_bus_dead", static () => new Probe { trigger = E_UnitSkillActiveType.UNIT_DEAD });
        Row("se_meteor", "Meteor");
        // A second id for the same code, to show that one skill per code is kept.
        Row("se_meteor_2", "Meteor");
        Row("se_hero_only", "test_bus_hited", target: "hero");
        Row("se_other_type", "Meteor", type: "camp_skill");
        Row("se_no_class", "no_such_skill");
        Row("se_dead", "test_bus_dead");
        Row("se_cool", "test_bus_hited", cooldown: 3);
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The defaults describe a row that any unit accepts and that has no cool-down, so a caller
    /// names only what it wants different. Add throws on an id that is already there.
    /// </summary>
    private void Row(string id, string code, string type = "unit_skill", string target = "all", int cooldown = 0) =>
        _rig.gd.skillEffectDBDic.Add(id, new SkillEffectDB { skilleffect_id = id, skill_type = type, skill_code = code, target_1 = target, cooldown = cooldown });

    /// <summary>
    /// The code is lower-cased only for the class name. GetUnitSkill compares it as written in the
    /// row, so "Meteor" is found and "meteor" is not. The skill must have its unit and row, and
    /// have been set up exactly once.
    /// </summary>
    [Fact]
    public void The_class_of_a_row_is_US_and_its_lower_case_code()
    {
        Assert.Equal("US_meteor", UnitSkillRegistry.ClassNameOf("Meteor"));
        var unit = _rig.Monster();

        unit.cSkillMgr.AddUnitSkill("se_meteor");

        var skill = Assert.IsType<Probe>(Assert.Single(unit.cSkillMgr.listUnitSkill));
        Assert.Same(unit, skill.cUnit);
        Assert.Same(_rig.gd.skillEffectDBDic["se_meteor"], skill.seDB);
        Assert.Equal(1, skill.inits);
        Assert.Same(skill, unit.cSkillMgr.GetUnitSkill("Meteor"));
        Assert.Null(unit.cSkillMgr.GetUnitSkill("meteor"));
    }

    /// <summary>
    /// The ids fail at different steps: no id at all (null, empty or "~"), no such row, a row of
    /// another skill type, a code without a registered class, and a row meant for the hero.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("~")]
    [InlineData("missing")]
    [InlineData("se_other_type")]
    [InlineData("se_no_class")]
    [InlineData("se_hero_only")]
    public void Refused_ids_add_nothing(string? id)
    {
        // A friend and not a hero, because se_hero_only would be accepted on a hero.
        var friend = _rig.Unit<FriendUnit>(E_UnitType.FRIEND);

        friend.cSkillMgr.AddUnitSkill(id);

        Assert.Empty(friend.cSkillMgr.listUnitSkill);
    }

    [Fact]
    public void A_hero_only_row_is_added_to_the_hero()
    {
        var hero = _rig.Hero();
        hero.cSkillMgr.AddUnitSkill("se_hero_only");
        Assert.Single(hero.cSkillMgr.listUnitSkill);
    }

    [Fact]
    public void The_same_id_twice_or_two_ids_of_one_code_leave_one_skill_reacting_once_per_trigger()
    {
        var unit = _rig.Monster();
        var target = _rig.Monster();
        unit.cSkillMgr.AddUnitSkill("se_meteor");
        unit.cSkillMgr.AddUnitSkill("se_meteor");
        unit.cSkillMgr.AddUnitSkill("se_meteor_2");

        // Three adds came before this. Had any repeat subscribed as well, the list would hold
        // (target, 2) more than once.
        unit.cSkillMgr.ActiveSkill(E_UnitSkillActiveType.ATTACK_ALL, target, 2);

        var skill = (Probe)Assert.Single(unit.cSkillMgr.listUnitSkill);
        Assert.Equal([(target, 2)], skill.calls);
    }

    /// <summary>
    /// Subscribers run in the order they were added, a before b, and the triggers come in the order
    /// of their enum values, which Enum.GetValues follows. UNIT_DEAD takes subscribers without
    /// complaint but calls none, so it is missing from the expected list.
    /// </summary>
    [Fact]
    public void Each_trigger_calls_its_own_subscribers_in_order_and_UNIT_DEAD_is_inert()
    {
        var unit = _rig.Monster();
        var seen = new List<string>();
        foreach (var type in Enum.GetValues<E_UnitSkillActiveType>())
        {
            unit.cSkillMgr.SetActiveSkill(type, (_, count) => seen.Add(type + ":a" + count));
            unit.cSkillMgr.SetActiveSkill(type, (_, count) => seen.Add(type + ":b" + count));
        }

        // 9 lies outside the enum's values. Subscribing to it and raising it must both pass
        // without an exception and without a call.
        unit.cSkillMgr.SetActiveSkill((E_UnitSkillActiveType)9, (_, _) => seen.Add("outside"));
        foreach (var type in Enum.GetValues<E_UnitSkillActiveType>())
        {
            unit.cSkillMgr.ActiveSkill(type, unit, 1);
        }

        unit.cSkillMgr.ActiveSkill((E_UnitSkillActiveType)9, unit, 1);
        Assert.Equal(
            ["ATTACK_NORMAL:a1", "ATTACK_NORMAL:b1", "ATTACK_ALL:a1", "ATTACK_ALL:b1", "HITED:a1", "HITED:b1", "CHANGE_HEALTH:a1", "CHANGE_HEALTH:b1", "ATTACK_ALL_IGNORE_AVOID:a1", "ATTACK_ALL_IGNORE_AVOID:b1"],
            seen);

        // A skill subscribing to UNIT_DEAD is added but never hears anything.
        unit.cSkillMgr.AddUnitSkill("se_dead");
        unit.cSkillMgr.ActiveSkill(E_UnitSkillActiveType.UNIT_DEAD, unit, 1);
        Assert.Empty(((Probe)unit.cSkillMgr.GetUnitSkill("test_bus_dead")!).calls);
    }

    /// <summary>
    /// The order lets a skill rescue its owner: at 10 - 4 - 20 the handlers see -14 with isDead
    /// still false, and only afterwards is the health set to 0 and the unit dead. The +5 on the
    /// dead unit changes nothing and raises no trigger, so two entries are seen.
    /// </summary>
    [Fact]
    public void A_health_change_fires_CHANGE_HEALTH_with_the_new_value_before_the_death_test()
    {
        var unit = _rig.Monster(10, 10);
        var seen = new List<(long Health, bool Dead)>();
        unit.cSkillMgr.SetActiveSkill(E_UnitSkillActiveType.CHANGE_HEALTH, (u, count) => seen.Add((u!.HealthPoint, u.isDead)));

        unit.SetHealthPoint(-4);
        unit.SetHealthPoint(-20);
        unit.SetHealthPoint(5);

        Assert.Equal([(6L, false), (-14L, false)], seen);
        Assert.Equal((0L, true), (unit.HealthPoint, unit.isDead));
    }

    [Fact]
    public void A_cool_down_of_3_s_runs_until_the_frame_in_which_3_s_have_passed_and_a_cool_down_of_0_never_starts()
    {
        var unit = _rig.Monster();
        var bus = unit.cSkillMgr;
        bus.AddCooldown(_rig.gd.skillEffectDBDic["se_cool"]);
        // This row has a cooldown of 0 and the next call passes null; neither may enter the list,
        // which holds the one entry of se_cool.
        bus.AddCooldown(_rig.gd.skillEffectDBDic["se_meteor"]);
        bus.AddCooldown(null);
        Assert.Single(bus.listCooldown);
        // Cool-downs are asked for by the row's skill_code, not by its id.
        Assert.True(bus.IsCooldown("test_bus_hited"));
        Assert.False(bus.IsCooldown("Meteor"));

        // 11 steps of 0.25 s make 2.75 s, still short of 3; the twelfth reaches 3 exactly and ends
        // it. A quarter is exact in binary, so no rounding blurs the step.
        for (int frame = 0; frame < 11; frame++)
        {
            bus.UpdateCooldown(0.25f);
            Assert.True(bus.IsCooldown("test_bus_hited"));
        }

        bus.UpdateCooldown(0.25f);
        Assert.False(bus.IsCooldown("test_bus_hited"));
        Assert.Empty(bus.listCooldown);
    }

    /// <summary>
    /// a and b run out in the same update and stand side by side, so a walk that skipped the entry
    /// after a removal would leave b behind. c must still be counted in that update: 1 - 0.5 = 0.5.
    /// </summary>
    [Fact]
    public void Cool_downs_count_in_place_and_one_that_ends_lets_the_walk_go_on_with_the_next()
    {
        var bus = _rig.Monster().cSkillMgr;
        bus.listCooldown.Add(new Game.Battle.Flow.Status.CoolDownData("a", 0.1f));
        bus.listCooldown.Add(new Game.Battle.Flow.Status.CoolDownData("b", 0.1f));
        bus.listCooldown.Add(new Game.Battle.Flow.Status.CoolDownData("c", 1f));

        bus.UpdateCooldown(0.5f);

        Assert.Equal(("c", 0.5f), (Assert.Single(bus.listCooldown).strDataId, bus.listCooldown[0].fCooldown));
    }

    [Fact]
    public void After_a_reset_the_bus_is_empty_until_its_skills_are_added_again()
    {
        var unit = _rig.Monster();
        unit.cSkillMgr.AddUnitSkill("se_meteor");
        unit.cSkillMgr.AddCooldown(_rig.gd.skillEffectDBDic["se_cool"]);
        var first = (Probe)unit.cSkillMgr.listUnitSkill[0];

        // Besides the two lists, the subscriptions must go as well: the old Probe is kept in first
        // to show that the trigger raised next no longer reaches it.
        unit.cSkillMgr.ResetSkill();
        unit.cSkillMgr.ActiveSkill(E_UnitSkillActiveType.ATTACK_ALL, unit, 1);
        Assert.Empty(unit.cSkillMgr.listUnitSkill);
        Assert.Empty(unit.cSkillMgr.listCooldown);
        Assert.Empty(first.calls);

        // Adding the same id again is accepted after a reset, and one trigger gives one call, so
        // no subscription was left over.
        unit.cSkillMgr.AddUnitSkill("se_meteor");
        unit.cSkillMgr.ActiveSkill(E_UnitSkillActiveType.ATTACK_ALL, unit, 1);
        Assert.Single(((Probe)unit.cSkillMgr.listUnitSkill[0]).calls);
    }

    /// <summary>
    /// Both lookups fail quietly: a skill without seDB gives an empty name, and an unregistered
    /// class name gives null and not an exception.
    /// </summary>
    [Fact]
    public void A_skill_without_a_row_has_an_empty_name()
    {
        Assert.Equal(string.Empty, new Probe().GetSkillName());
        Assert.Null(UnitSkillRegistry.Create("US_not_registered"));
    }

    /// <summary>Subscribes to its trigger at set-up and records what it hears.</summary>
    private sealed class Probe : UnitSkill
    {
        /// <summary>
        /// Set by the factory's initializer, so it is in place before InitData reads it to
        /// subscribe.
        /// </summary>
        public E_UnitSkillActiveType trigger = E_UnitSkillActiveType.ATTACK_ALL;
        public int inits;
        public readonly List<(BaseUnit? Target, int Count)> calls = new();

        public override void InitData()
        {
            inits++;
            // Needs cUnit, so the bus must assign the unit before it calls InitData.
            cUnit!.cSkillMgr.SetActiveSkill(trigger, ActiveSkill);
        }

        public override void ActiveSkill(BaseUnit? targetUnit, int count) => calls.Add((targetUnit, count));
    }
}
