/*
 * Runs the unique unit skills on real units. The usual path: Unit makes a unit with chosen health,
 * Add puts a SkillEffectDB row in the rig's table and has the unit's cSkillMgr build the skill
 * from it, then a trigger is raised and health, stats, debuffs or shots are read back. The trigger
 * is an ActiveSkill call on the bus, a SetHealthPoint for skills that answer a health change, or a
 * direct call on the skill. Effects appear under _gm.shots, and gd.rateRandom gives the chance
 * draws, which a test may replace with a seeded generator.
 */
using Engine.Randomness;
using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Flow;
using Game.Battle.Skills.Unique;
using Game.Battle.Skills;
using Game.Battle.Units;
using Game.Data.Tables;
using Game.Tests.Battle.Attacks;
using Game.Tests.Battle.Units;
using Game.Visuals;
using static Game.Tests.Battle.Attacks.AttackRig;

namespace Game.Tests.Battle.Skills;

/// <summary>The unique unit skills on the bus: each one's trigger, gate and effect on real units, with the table's draws chosen by seed.</summary>
public sealed class UniqueSkillTests : IDisposable
{
    private readonly AttackRig _rig = new();
    private readonly UnitRig.Manager _gm;

    public UniqueSkillTests()
    {
        _gm = _rig.Units.Gm();
        // Played effects become children of this transform, so the tests count its children to see
        // whether an effect was played.
        _gm.shots = new SceneObject(_rig.Units.World.World, "Shots").Transform;
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// "Meteor" keeps its capital as a row code may, so the test also covers the lower-casing on
    /// the way to the class name US_meteor.
    /// </summary>
    public static TheoryData<string> Codes() =>
    [
        "death_sentence", "deathhand", "destiny_hunter", "dragoncall", "eclipse", "leclia", "livyatan", "master_poison", "Meteor",
        "phenixeye", "ramune", "satyros", "trin", "uranus", "voidforce_1", "yggdrasil", "zeros",
    ];

    [Theory]
    [MemberData(nameof(Codes))]
    public void Each_skill_code_makes_its_own_class_once(string code)
    {
        var unit = Unit();
        var skill = Add(unit, code);
        // A different row id with the same code: the bus must still hold one skill, so uniqueness
        // goes by code and not by id.
        Add(unit, code, id: "second");

        Assert.Equal("US_" + code.ToLowerInvariant(), skill!.GetType().Name);
        Assert.Single(unit.cSkillMgr.listUnitSkill);
    }

    [Theory]
    // health of 100, executed at a check of 30 %
    [InlineData(30, true)]
    [InlineData(31, false)]
    public void Death_sentence_executes_at_exactly_the_check_value_and_plays_its_effect(long health, bool executed)
    {
        var owner = Unit();
        Add(owner, "death_sentence", r => r.check_value = 30);
        var target = Unit(health: health, max: 100);

        // The check is inclusive: 30 of 100 is 30 %, which equals check_value and kills, while 31
        // % survives and leaves the effect layer empty.
        owner.cSkillMgr.ActiveSkill(E_UnitSkillActiveType.ATTACK_ALL_IGNORE_AVOID, target, 1);

        Assert.Equal(executed, target.isDead);
        Assert.Equal(executed ? 1 : 0, _gm.shots!.ChildCount);
    }

    [Fact]
    public void Death_sentence_executes_through_an_avoided_attack()
    {
        var owner = Unit();
        Add(owner, "death_sentence", r => r.check_value = 30);
        var target = Unit(health: 20, max: 100);
        (target.statData.unitData.AvoidRate, target.statData.unitData.AvoidRateAddMax) = (200, 200);
        var shot = _rig.Shot(owner);
        Add<HitOptionDamage>(shot);

        // This call is the attack itself as well as the question: nothing else touches the target
        // after its set-up, so its death on the next line comes from the trigger raised in here,
        // although the shot is avoided.
        Assert.True(shot.IsAvoidShot(target));
        Assert.True(target.isDead);
    }

    [Theory]
    // rank, poisoned, health left of 600 of 1000 (option 10 %)
    [InlineData(E_MonType.NORMAL, true, 0L)]
    [InlineData(E_MonType.BOSS, true, 540L)]
    [InlineData(E_MonType.ELITE, true, 540L)]
    [InlineData(E_MonType.NORMAL, false, 600L)]
    public void Deathhand_takes_a_poisoned_normals_whole_maximum_and_a_share_of_a_bosss_present_health(E_MonType rank, bool poisoned, long left)
    {
        // A rate of 100 takes chance out of the test. A poisoned normal loses its maximum of 1000,
        // more than the 600 it has, and ends at 0; a poisoned boss or elite loses 10 % of its
        // present 600, which leaves 540.
        var owner = Unit();
        Add(owner, "deathhand", r => (r.incidence_rate, r.option_value_1) = (100, 10));
        var target = Unit(health: 600, max: 1000);
        target.monType = rank;
        if (poisoned)
        {
            TestDebuff.On(target, E_Debuff.POISONING);
        }

        owner.cSkillMgr.ActiveSkill(E_UnitSkillActiveType.ATTACK_ALL, target, 1);

        Assert.Equal(left, target.HealthPoint);
    }

    [Theory]
    // where the chance draw falls: 25 over 2 is 12 in whole percents, not 12.5
    [InlineData(11.5f, 12f, true)]
    [InlineData(12f, 12.5f, false)]
    public void Master_poison_divides_the_rows_rate_by_the_count_in_whole_percents(float from, float to, bool poisoned)
    {
        // The skill finds this row by hit option and level: the level 1 here has to equal the
        // stack of the skill's own row, and 25 is the rate that gets divided.
        _rig.Row(E_HitOption.POISONING, 1, 25);
        var owner = Unit();
        Add(owner, "master_poison", r => r.stack = 1);
        var target = Unit();
        // Put in after the units and the skill are made, so that the chance draw is the first
        // number taken from it, the one SeedDrawing searched for. A draw in [12, 12.5) would
        // poison if 25 / 2 kept its fraction.
        _rig.gd.rateRandom = new SeededRandom(SeedDrawing(from, to));

        owner.cSkillMgr.ActiveSkill(E_UnitSkillActiveType.ATTACK_NORMAL, target, 2);

        Assert.Equal(poisoned, Started(target, E_Debuff.POISONING));
    }

    [Theory]
    // 30 over 3 is 10 % per hit
    [InlineData(9.5f, 10f, 1)]
    [InlineData(10f, 10.5f, 0)]
    public void Meteor_divides_its_chance_by_the_count(float from, float to, int shots)
    {
        var owner = Unit();
        var meteor = (US_meteor)Add(owner, "meteor", r => r.incidence_rate = 30)!;
        var template = _rig.Units.ShotTemplate(s => s.shotType = E_ShotType.ATTACK_LINE);
        meteor.obj_shot = template;
        // A hit needs a draw below 10, since 30 / 3 = 10: one from [9.5, 10) fires and one from
        // [10, 10.5) does not.
        _rig.gd.rateRandom = new SeededRandom(SeedDrawing(from, to));

        owner.cSkillMgr.ActiveSkill(E_UnitSkillActiveType.ATTACK_ALL, Unit(), 3);

        Assert.Equal(shots, template.GetComponent<TestShot>()!.fired.Count);
    }

    /// <summary>
    /// One stack is due per full 10 % of missing health, up to 5. At 65 of 100, 35 % is missing,
    /// which gives 3 stacks of 10 attack. Healing to 100 leaves those 3 in place, and at 10 of 100
    /// the 9 stacks due are held to 5.
    /// </summary>
    [Fact]
    public void Eclipse_stacks_by_missing_health_and_keeps_its_stack_at_full_health()
    {
        var owner = Unit(health: 100, max: 100);
        Add(owner, "eclipse", r => (r.incidence_rate, r.stack, r.option_type_1, r.option_value_1) = (10, 5, "attack_point", 10));
        Assert.Equal(0, owner.statData.FindStat("eclipse")!.stack);
        // Read after the skill is added and while its stack is 0, so the later difference of 30 is
        // the stacks' share alone.
        long attack = owner.statData.AttackPoint;

        owner.SetHealthPoint(-35);
        Assert.Equal(3, owner.statData.FindStat("eclipse")!.stack);
        Assert.Equal(attack + 30, owner.statData.AttackPoint);

        owner.SetHealthPoint(35);
        Assert.Equal(3, owner.statData.FindStat("eclipse")!.stack);

        owner.SetHealthPoint(-90);
        Assert.Equal(5, owner.statData.FindStat("eclipse")!.stack);
    }

    [Fact]
    public void Eclipse_with_a_rate_of_0_holds_no_stack_instead_of_dividing_by_zero()
    {
        var owner = Unit(health: 100, max: 100);
        Add(owner, "eclipse", r => (r.incidence_rate, r.stack, r.option_type_1, r.option_value_1) = (0, 5, "attack_point", 10));

        // The missing share is divided by incidence_rate, which is 0 here. The stat must still be
        // there, with a stack of 0.
        owner.SetHealthPoint(-35);

        Assert.Equal(0, owner.statData.FindStat("eclipse")!.stack);
    }

    /// <summary>
    /// The first blow of 600 on 100 health starts both the 3 s entry and the 60 s cool-down. The
    /// second falls within the entry and again leaves 1. After 4 s the entry is gone but the
    /// cool-down is not, so the third blow kills.
    /// </summary>
    [Fact]
    public void Trin_keeps_the_owner_at_1_through_its_entry_and_the_blow_after_it_kills_while_it_cools()
    {
        var owner = Unit(health: 100, max: 100);
        Add(owner, "trin", r => (r.duration, r.cooldown) = (3, 60));

        owner.SetHealthPoint(-600);
        Assert.Equal((1L, false), (owner.HealthPoint, owner.isDead));
        owner.SetHealthPoint(-600);
        Assert.Equal((1L, false), (owner.HealthPoint, owner.isDead));
        Assert.True(owner.cSkillMgr.IsCooldown("trin"));

        _rig.Units.Run(4);
        Assert.Null(owner.statData.FindStat("trin"));
        owner.SetHealthPoint(-600);
        Assert.True(owner.isDead);
    }

    [Fact]
    public void Yggdrasil_revives_with_a_share_of_health_a_full_guard_and_ten_seconds_of_regeneration()
    {
        var owner = Unit(health: 100, max: 1000);
        Add(owner, "yggdrasil", r => (r.option_value_1, r.option_value_2, r.cooldown) = (2, 20, 60));

        // The blow would leave -500. The revival sets 20 % of the maximum of 1000, so 200, and a
        // guard of 100.
        owner.SetHealthPoint(-600);
        Assert.Equal((200L, false, 100), (owner.HealthPoint, owner.isDead, owner.divineGuardAttackerPer));

        // Two seconds bring 200 health, 100 per second. Ten more take the clock past the ten
        // seconds of the buff, which must then have left the list.
        _rig.Units.Run(2);
        Assert.Equal(400L, owner.HealthPoint);
        _rig.Units.Run(10);
        Assert.Empty(owner.statData.buffList);

        // While it cools, a fall is a fall.
        owner.SetHealthPoint(-2000);
        Assert.True(owner.isDead);
    }

    /// <summary>
    /// Both skills answer the same health change, in the order they were added. The health tells
    /// which one acted: trin leaves 1, whereas yggdrasil with its 50 % would leave 500.
    /// </summary>
    [Fact]
    public void Trin_added_first_acts_first_and_yggdrasil_then_does_nothing()
    {
        var owner = Unit(health: 100, max: 1000);
        Add(owner, "trin", r => r.duration = 3);
        Add(owner, "yggdrasil", r => r.option_value_2 = 50);

        owner.SetHealthPoint(-600);

        Assert.Equal(1L, owner.HealthPoint);
        Assert.False(owner.cSkillMgr.IsCooldown("yggdrasil") || owner.statData.buffList.Any(b => b.HealthRegen > 0));
    }

    [Fact]
    public void Satyros_grants_a_share_of_base_attack_at_low_health_and_takes_it_back_with_its_icon()
    {
        var owner = Unit(health: 100, max: 100);
        owner.gm = _gm;
        owner.statData.unitData.AttackPoint = 200;
        Add(owner, "satyros", r => (r.option_value_1, r.option_value_2, r.buff_icon) = (30, 50, "icon_satyros"));

        // Health falls to 30 of 100, exactly the limit in option_value_1, and 50 % of the base
        // attack of 200 adds 100. The heal to 40 crosses back over the limit, and both the bonus
        // and the icon must go.
        owner.SetHealthPoint(-70);
        Assert.Equal(300L, owner.statData.AttackPoint);
        Assert.NotNull(_gm.hud!.bufMgr_hero!.Find("satyros"));

        owner.SetHealthPoint(10);
        Assert.Equal(200L, owner.statData.AttackPoint);
        Assert.Null(_gm.hud.bufMgr_hero.Find("satyros"));
    }

    /// <summary>
    /// The skill is called directly, and its count carries the poison's damage figure and not a
    /// number of targets. The maximum of 10,000 leaves room for the heal: 100 + 200 / 2 = 200.
    /// </summary>
    [Fact]
    public void Leclia_heals_by_a_share_of_the_poisoners_attack()
    {
        var owner = Unit(health: 100, max: 10_000);
        var skill = Add(owner, "leclia", r => r.option_value_1 = 50)!;
        var poisoner = Unit();
        poisoner.statData.unitData.AttackPoint = 1000;

        // A poison row of damage rate 20 hands on 200: 200 x 0.1 x 0.01 x 1000 = 200, then half of it.
        skill.ActiveSkill(poisoner, 200);

        Assert.Equal(200L, owner.HealthPoint);
    }

    [Fact]
    public void Livyatan_shields_the_owner_and_freezes_the_attacker_unless_it_is_stunned()
    {
        // Level 2 matches the stack in the skill's row, and a rate of 100 makes the freeze
        // certain, so only the stun can prevent it.
        _rig.Row(E_HitOption.FREEZING, 2, 100);
        var owner = Unit();
        Add(owner, "livyatan", r => (r.stack, r.incidence_rate, r.duration, r.option_value_1) = (2, 100, 3, 40));
        var attacker = Unit();
        var stunned = Unit();
        TestDebuff.On(stunned, E_Debuff.STUN);

        owner.cSkillMgr.ActiveSkill(E_UnitSkillActiveType.HITED, attacker, 1);
        owner.cSkillMgr.ActiveSkill(E_UnitSkillActiveType.HITED, stunned, 1);

        // Two hits were taken, yet the guard is 40 and not 80: a second activation does not add to
        // the first.
        Assert.Equal(40, owner.divineGuardAttackerPer);
        Assert.True(Started(attacker, E_Debuff.FREEZING));
        Assert.False(Started(stunned, E_Debuff.FREEZING));
    }

    /// <summary>
    /// No hit option row of level 9 exists, so the lookups find nothing. Even livyatan's guard,
    /// which needs no hit option of its own, has to stay at 0, and the target keeps the full health
    /// that Unit gives by default.
    /// </summary>
    [Fact]
    public void Livyatan_master_poison_and_ramune_without_their_rows_do_nothing()
    {
        var owner = Unit();
        Add(owner, "livyatan", r => (r.stack, r.incidence_rate) = (9, 100));
        Add(owner, "master_poison", r => r.stack = 9);
        var ramune = Add(owner, "ramune", r => r.stack = 9)!;
        var target = Unit();

        owner.cSkillMgr.ActiveSkill(E_UnitSkillActiveType.HITED, target, 1);
        owner.cSkillMgr.ActiveSkill(E_UnitSkillActiveType.ATTACK_NORMAL, target, 1);
        ramune.ActiveSkill(target, 1);

        Assert.Equal((0, 1_000_000L), (owner.divineGuardAttackerPer, target.HealthPoint));
        Assert.Empty(_rig.Log);
    }

    [Fact]
    public void Ramune_strikes_the_shocked_target_again_and_stuns_it()
    {
        _rig.Row(E_HitOption.STUN, 1, 100);
        var owner = Unit();
        owner.statData.unitData.AttackPoint = 100;
        var ramune = Add(owner, "ramune", r => r.stack = 1)!;
        var target = Unit();

        // Called on the skill itself and not through the bus. With the stun row at 100 % the stun
        // is certain; for the extra strike only a loss of health is checked, not its size.
        ramune.ActiveSkill(target, 1);

        Assert.True(target.HealthPoint < 1_000_000);
        Assert.True(Started(target, E_Debuff.STUN));
    }

    [Theory]
    [InlineData("phenixeye")]
    [InlineData("zeros")]
    public void An_instant_shot_skill_fires_once_per_cool_down(string code)
    {
        var owner = Unit();
        var skill = (InstantShotSkill)Add(owner, code, r => r.cooldown = 5)!;
        var template = _rig.Units.ShotTemplate(s => s.shotType = E_ShotType.ATTACK_LINE);
        skill.obj_shot = template;

        // The first trigger fires and starts the 5 s cool-down, so the second, with no time
        // passed, is swallowed. The cool-down is then moved on by hand through UpdateCooldown, and
        // the third trigger fires again.
        owner.cSkillMgr.ActiveSkill(E_UnitSkillActiveType.ATTACK_ALL, Unit(), 1);
        owner.cSkillMgr.ActiveSkill(E_UnitSkillActiveType.ATTACK_ALL, Unit(), 1);

        Assert.Single(template.GetComponent<TestShot>()!.fired);
        owner.cSkillMgr.UpdateCooldown(5f);
        owner.cSkillMgr.ActiveSkill(E_UnitSkillActiveType.ATTACK_ALL, Unit(), 1);
        Assert.Equal(2, template.GetComponent<TestShot>()!.fired.Count);
    }

    [Fact]
    public void The_effect_record_plays_after_its_delay_and_goes_after_its_time_but_never_on_a_dead_unit()
    {
        var effect = Assets().GetComponent<EffectData>()!;
        effect.delayTime = 0.5f;
        var target = Unit();
        var layer = _gm.shots!;

        // Play puts a holder into the layer at once, and the holder makes its copy only when the
        // delay has passed. When the effect's time is over the holder goes too, which empties the
        // layer.
        effect.Play(target, layer);
        var holder = layer.GetChild(0).SceneObject.GetComponent<EffectData.Playing>()!;
        Assert.Null(holder.copy);
        _rig.Units.Run(0.5);
        Assert.NotNull(holder.copy);
        _rig.Units.Run(UniqueSkillTemplates.EffectTime);
        Assert.Equal(0, layer.ChildCount);

        target.isDead = true;
        effect.Play(target, layer);
        Assert.Equal(0, layer.ChildCount);
        effect.delayTime = 0f;
        // This overload takes a position and no unit, so the dead target does not stop it, and
        // with a delay of 0 the copy exists straight away.
        effect.Play(target.Transform.Position, layer);
        Assert.NotNull(layer.GetChild(0).SceneObject.GetComponent<EffectData.Playing>()!.copy);
    }

    private static SceneObject Assets() => Engine.Resources.Assets.Load<SceneObject>(UniqueSkillPaths.DeathHand)!;

    // The first seed whose first table draw falls in [from, to).
    private static int SeedDrawing(float from, float to)
    {
        // The loop has no upper end: a range that is empty or outside 0 to 100 would never return.
        // A window of half a percent is met by about one seed in 200.
        for (int seed = 1; ; seed++)
        {
            // Has to scale the draw as the chance test does, in percent and as a float, or the
            // seed found would not land where the test expects.
            float draw = (float)(new SeededRandom(seed).NextDouble() * 100.0);
            if (draw >= from && draw < to)
            {
                return seed;
            }
        }
    }

    /// <summary>
    /// The default of a million keeps ordinary hits from killing. Health is written straight into
    /// the record before any skill is added, so no skill hears of it.
    /// </summary>
    private BaseUnit Unit(long health = 1_000_000, long max = 1_000_000)
    {
        var unit = _rig.Victim(name: "u" + _count++);
        unit.statData.unitData.MaxHealthPoint = max;
        unit.statData.unitData.HealthPoint = health;
        unit.gm = _gm;
        return unit;
    }

    /// <summary>
    /// Makes unit names differ. Add builds its default row id from the name, so two units with the
    /// same code get rows of their own.
    /// </summary>
    private int _count;

    /// <summary>
    /// Applies set before the row enters the table and before the bus builds the skill, so the
    /// skill starts from the final values. It returns the skill the unit holds for the code, which
    /// is the earlier one when the code was already present, or null if none was added.
    /// </summary>
    private UnitSkill? Add(BaseUnit unit, string code, Action<SkillEffectDB>? set = null, string? id = null)
    {
        id ??= "SE_" + code + "_" + unit.Name;
        var row = new SkillEffectDB
        {
            skilleffect_id = id, skill_type = "unit_skill", skill_code = code, option_type_1 = "~", option_type_2 = "~", buff_icon = "icon",
        };
        set?.Invoke(row);
        _rig.gd.skillEffectDBDic[id] = row;
        unit.cSkillMgr.AddUnitSkill(id);
        return unit.cSkillMgr.GetUnitSkill(code);
    }
}
