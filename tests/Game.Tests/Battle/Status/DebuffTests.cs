/*
 * Runs debuffs on real units in a battle world that UnitRig advances in frames of 1/16 s. A test
 * first writes a hit-option row, then has Afflict start or restart the debuff from that row and
 * the attacker's stats, and then steps the rig and reads health, position, stat entries, icons and
 * pool membership. The row has to be in the table before Afflict runs, since the debuff takes its
 * duration, power, damage and icon from it. Expected values are exact, so the helpers keep other
 * sources of damage and movement out of the scene.
 */
using System.Numerics;
using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Battle.Skills;
using Game.Battle.Units;
using Game.Battle.View;
using Game.Data.Tables;
using Game.Startup;
using Game.Tests.Battle.Units;

namespace Game.Tests.Battle.Status;

/// <summary>The nine debuffs: start and restart, the once-a-second action, the end, icons, stat entries, knocks and echoes.</summary>
public sealed class DebuffTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so table rows, units and pools
    /// written by one case do not reach the next.
    /// </summary>
    private readonly UnitRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>A row of the hit-option table under its key (kind "_" level).</summary>
    private HitOptionDB Row(E_HitOption kind, int level = 1, float duration = 2f, float power = 50f, float damage = 10f, string icon = "icon_row", string? type = null)
    {
        // With no type given the row names its own kind. A different type gives a row whose
        // content contradicts its key, which is how the refusal tests are set up.
        var row = new HitOptionDB { hitOption_type = type ?? kind.ToString(), hitOption_level = level, rate = 100, duration = duration, power_value = power, damage_rate = damage, icon_id = icon };
        // The indexer replaces a row already stored under the key, so a test can override sample
        // data. The key must have the form "STUN_2", or the lookup by kind and level misses the
        // row.
        _rig.World.gd.dicHitOptionDB[$"{kind}_{level}"] = row;
        return row;
    }

    /// <summary>Starts the kind as a hit does: the unit's running debuff of the kind, else a fresh one from the pool.</summary>
    private static Debuff Afflict(BaseUnit unit, E_Debuff kind, BaseUnit attacker, int level = 1, SceneObject? effect = null)
    {
        // Reusing the running debuff is what makes a second call a restart; a fresh object each
        // time would test two starts instead.
        var debuff = unit.GetDebuff(kind) ?? ShotBase.CreateDebuff(kind, unit)!;
        // The two enums are matched by member name, not by number. Enum.Parse throws if a debuff
        // kind has no hit option of the same name.
        var hit = Enum.Parse<E_HitOption>(kind.ToString());
        debuff.SetDebuff(unit, new HitOptionData(hit) { option_level = level, obj_effect = effect }, attacker.statData);
        return debuff;
    }

    /// <summary>
    /// The attacker stands on the far side at x -5 with no move speed. The default attack of 1000
    /// keeps percentages easy to read: a damage rate of 10 gives 100 per action.
    /// </summary>
    private BaseUnit Attacker(long attack = 1000)
    {
        var hero = _rig.Unit<BaseUnit>(-5f, Game.Battle.Units.E_UnitType.FRIEND, Look.None, moveSpeed: 0f);
        hero.unable = true;
        hero.statData.unitData.AttackPoint = attack;
        return hero;
    }

    /// <summary>
    /// Health far above the damage of a test keeps the victim alive, so each assertion is a plain
    /// subtraction from 100,000. With move speed 0, a change of position comes from the debuff and
    /// not from walking.
    /// </summary>
    private BaseUnit Victim(float x = 3f, long health = 100_000) => _rig.Monster(x, health: health, moveSpeed: 0f);

    /// <summary>
    /// A pooled debuff hangs three levels below the object that carries the ObjectPool. A running
    /// one sits directly under its unit, and a chain that ends early yields null, so both read as
    /// not pooled.
    /// </summary>
    private static bool Pooled(Debuff debuff) => debuff.Transform.Parent?.Parent?.Parent?.SceneObject.GetComponent<ObjectPool>() is not null;

    /// <summary>
    /// Covers the whole path from a fired shot to the echo, where most other tests start the debuff
    /// directly. The shock has to be running by the time the damage is dealt, otherwise there is
    /// nothing to echo it.
    /// </summary>
    [Fact]
    public void A_hit_takes_its_debuff_from_the_pool_and_the_damage_hit_on_a_shocked_victim_is_echoed()
    {
        Row(E_HitOption.ELECTRIC_SHOCK, duration: 3f, damage: 50f);
        var victim = Victim();
        var attacker = Attacker(100);
        var obj = new SceneObject(_rig.World.World, "shot");
        var shot = obj.AddComponent<Game.Tests.Battle.Attacks.TestShot>();
        obj.AddComponent<HitOptionElectricShock>().option_level = 1;
        obj.AddComponent<HitOptionDamage>();
        shot.Fire(attacker, victim.SceneObject);
        victim.Hited(obj);
        var shock = Assert.IsType<Debuff_ElectricShock>(victim.GetDebuff(E_Debuff.ELECTRIC_SHOCK));
        Assert.Same(victim.Transform, shock.Transform.Parent);
        // A count of exactly 1 also shows that the echo's own damage is not echoed in turn.
        Assert.Equal(1, shock.add_attack_count);
        Assert.Equal(100_000 - 100 - 50, victim.HealthPoint); // the hit, then half of it again
    }

    /// <summary>
    /// Actions fall 17 frames apart, on frames 1, 18, 35 and 52, because 16 frames make exactly one
    /// second and that is not yet enough. A run of 48 frames therefore holds three actions and a
    /// run of 56 holds four. For duration 0, the 0.1 s left drops to 0.0375 after one frame and
    /// below zero after the second.
    /// </summary>
    [Theory]
    // row duration, actions, frames the debuff runs (frames of 1/16 s)
    [InlineData(0f, 1, 2)]    // the 0.1 s floor: one action on the first frame, over on the second
    [InlineData(3f, 3, 48)]   // the first frame, then just over 1 s and just over 2 s later; mend: a time run out exactly to 0 ends it
    [InlineData(3.5f, 4, 56)] // each action at least 1 s after the last: the excess adds up
    public void A_debuff_acts_on_its_first_frame_then_after_each_second_and_ends_when_its_time_runs_out(float duration, int actions, int frames)
    {
        Row(E_HitOption.POISONING, duration: duration, damage: 10f);
        var unit = Victim();
        var debuff = Afflict(unit, E_Debuff.POISONING, Attacker(1000));
        Assert.Same(debuff, unit.GetDebuff(E_Debuff.POISONING));
        int ran = 0;
        // The limit of 200 frames stops the loop if the debuff never ends; the frame count below
        // then fails instead of the test hanging.
        while (unit.IsHaveDebuff(E_Debuff.POISONING) && ran < 200)
        {
            _rig.Step();
            ran++;
        }

        Assert.Equal(frames, ran);
        Assert.Equal(100_000 - (actions * 100), unit.HealthPoint); // 10 % of the attack each action, straight
        // The last frame overshoots in the 0.1 s case, so this also checks that the leftover time
        // is set to 0 and not left negative.
        Assert.Equal(0f, debuff.remain_time);
        Assert.True(Pooled(debuff));
    }

    /// <summary>
    /// Uses two attackers of different strength, so the size of each loss tells whose stats the
    /// action used: 100 for the first and 300 for the second.
    /// </summary>
    [Fact]
    public void A_restart_takes_the_new_attacker_and_starts_the_cadence_again_with_an_action_on_the_next_frame()
    {
        Row(E_HitOption.POISONING, duration: 5f, damage: 10f);
        var unit = Victim();
        Afflict(unit, E_Debuff.POISONING, Attacker(1000));
        _rig.Step(8); // one action, half a second in
        Assert.Equal(100_000 - 100, unit.HealthPoint);
        var again = Afflict(unit, E_Debuff.POISONING, Attacker(3000));
        Assert.Equal(5f, again.remain_time);
        // The old cadence was only half a second in and would not have acted yet, so damage on
        // this frame can only come from the restart.
        _rig.Step();
        Assert.Equal(100_000 - 100 - 300, unit.HealthPoint);
        // Sixteen frames are exactly one second after the last action, and nothing happens yet.
        // The next action comes on the seventeenth.
        _rig.Step(16);
        Assert.Equal(100_000 - 100 - 300, unit.HealthPoint);
        _rig.Step();
        Assert.Equal(100_000 - 100 - 300 - 300, unit.HealthPoint);
    }

    /// <summary>
    /// The raw action is 100, and defence reduces it as 100 x 100 / (100 + defence): defence 300
    /// gives 10,000 / 400 = 25. Poison, by contrast, takes its percentage without this step.
    /// </summary>
    [Theory]
    // kind, the victim's defence, damage of one action
    [InlineData(E_Debuff.BLEEDING, 0L, 100L)] // 10 % of the attack 1000, through the defence curve: 100 x 100 / 100
    [InlineData(E_Debuff.BURN, 100L, 50L)]    // 100 x 100 / 200
    [InlineData(E_Debuff.BURN, 300L, 25L)]
    public void Bleeding_and_burning_deal_the_rows_percent_of_the_attack_through_the_reduced_formula(E_Debuff kind, long defence, long perAction)
    {
        // Power 0 keeps the attack-point entry that bleeding puts on its victim at zero, so only
        // the damage is measured.
        Row(Enum.Parse<E_HitOption>(kind.ToString()), duration: 1.5f, damage: 10f, power: 0f);
        var unit = Victim();
        unit.statData.unitData.DefensePoint = defence;
        var attacker = Attacker(1000);
        Afflict(unit, kind, attacker);
        _rig.Step();
        Assert.Equal(100_000 - perAction, unit.HealthPoint);
        // The duration of 1.5 s is 24 frames, so the second action on frame 18 still fits and the
        // debuff is over before this run ends.
        _rig.Run(1.5);
        Assert.Equal(100_000 - (2 * perAction), unit.HealthPoint);
        Assert.False(unit.IsHaveDebuff(kind));
    }

    /// <summary>
    /// Damage, power and attack are 0 and the duration is 30 s, so neither a tick nor the clock can
    /// end the debuff. No frame is stepped after Die, which means the removal has to happen inside
    /// the call.
    /// </summary>
    [Theory]
    [InlineData(E_Debuff.BURN)]
    [InlineData(E_Debuff.STUN)]
    [InlineData(E_Debuff.POISONING)]
    public void A_unit_that_dies_under_a_lasting_debuff_loses_it_and_its_look_with_it(E_Debuff kind)
    {
        Row(Enum.Parse<E_HitOption>(kind.ToString()), duration: 30f, damage: 0f, power: 0f);
        var unit = Victim();
        var debuff = Afflict(unit, kind, Attacker(0));
        Assert.True(debuff.SceneObject.ActiveInHierarchy);

        unit.Die();

        Assert.False(unit.IsHaveDebuff(kind));
        Assert.True(Pooled(debuff), $"the {kind} look stays under the dead unit");
    }

    /// <summary>
    /// The plain tick is 10 percent of 1000, or 100. A critical point of 50 adds half of that
    /// again, giving 150 against zero defence.
    /// </summary>
    [Fact]
    public void A_critical_tick_is_rolled_by_the_reduced_formula_and_kept_on_the_debuff()
    {
        Row(E_HitOption.BLEEDING, duration: 1f, damage: 10f, power: 0f);
        var unit = Victim();
        var attacker = Attacker(1000);
        (attacker.statData.unitData.CriticalRate, attacker.statData.unitData.CriticalPoint) = (100f, 50f);
        _rig.World.gd.specGlobalData = new OrderedDictionary<int, SPEC_GLOBALDATA>(_rig.World.gd.specGlobalData); // a copy: the sample rows may be shared
        _rig.World.gd.specGlobalData[36] = new SPEC_GLOBALDATA { nGlobalIndex = 36, GlobalValue = "100" };
        // The cast reaches isCritical, where the outcome of the roll stays readable after the
        // tick.
        var bleeding = (Debuff_Bleeding)Afflict(unit, E_Debuff.BLEEDING, attacker);
        _rig.Step();
        Assert.True(bleeding.isCritical);
        Assert.Equal(100_000 - 150, unit.HealthPoint);
    }

    /// <summary>
    /// The action amount is 2.5 percent of 1000, or 25. Two seconds are 32 frames, so actions fall
    /// on frames 1 and 18, and the skill is called twice with the attacker and that amount.
    /// </summary>
    [Fact]
    public void A_poisoned_unit_owning_the_skill_leclia_is_handed_the_action_and_takes_no_poison_damage()
    {
        Row(E_HitOption.POISONING, duration: 2f, damage: 2.5f);
        var unit = Victim();
        var skill = new Healing();
        // The poison finds the skill by its code, so the row must carry PoisonSkill; with another
        // code the victim would take the damage itself.
        skill.Init(unit, new SkillEffectDB { skill_code = Debuff_Poisoning.PoisonSkill });
        unit.cSkillMgr.listUnitSkill.Add(skill);
        var attacker = Attacker();
        Afflict(unit, E_Debuff.POISONING, attacker);
        _rig.Run(2.5);
        Assert.Equal(100_000, unit.HealthPoint);
        Assert.Equal(new List<(BaseUnit?, int)> { (attacker, 25), (attacker, 25) }, skill.calls);
    }

    /// <summary>
    /// Records the arguments of each activation instead of healing, so the test sees who was passed
    /// as target and how much, and health stays untouched.
    /// </summary>
    private sealed class Healing : UnitSkill
    {
        public readonly List<(BaseUnit?, int)> calls = new();

        public override void InitData()
        {
        }

        public override void ActiveSkill(BaseUnit? targetUnit, int count) => calls.Add((targetUnit, count));
    }

    /// <summary>
    /// The entry is the negative percentage of the base value: 30 percent of 2 is 0.6, 25 percent
    /// of 205 is 51.25 and is cut to 51, and 10 percent of 1009 is 100.9 and is cut to 100.
    /// Rounding to nearest would give 101 in the last row.
    /// </summary>
    [Theory]
    // kind, stat, row power, base value, entry value
    [InlineData(E_Debuff.SLOW, "MoveSpeed", 30f, 2f, -0.6f)]
    [InlineData(E_Debuff.FREEZING, "DefensePoint", 25f, 205f, -51f)]   // truncated toward zero
    [InlineData(E_Debuff.BLEEDING, "AttackPoint", 10f, 1009f, -100f)]
    public void A_stat_debuff_holds_one_timed_entry_named_by_the_row_which_a_restart_overwrites_and_the_end_removes(E_Debuff kind, string stat, float power, float baseValue, float value)
    {
        var hit = Enum.Parse<E_HitOption>(kind.ToString());
        Row(hit, level: 1, duration: 4f, power: power, damage: 0f);
        Row(hit, level: 2, duration: 6f, power: power * 2, damage: 0f);
        var unit = Victim();
        // The base values are set before the debuff starts, because the entry's amount is worked
        // out from them at that moment.
        var b = unit.statData.unitData;
        (b.MoveSpeed, b.DefensePoint, b.AttackPoint) = (baseValue, (long)baseValue, (long)baseValue);
        var attacker = Attacker(0);
        var debuff = Afflict(unit, kind, attacker, level: 1);
        var entry = Assert.Single(unit.statData.buffList);
        // The entry's uid is the kind's name. Restart and removal both find the entry through it,
        // so two kinds never share an entry.
        Assert.Equal((kind.ToString(), true, 4f), (entry.uid, entry.isTimer, entry.time));
        Assert.Equal(value, Read(entry, stat), 3);

        Afflict(unit, kind, attacker, level: 2); // a stronger row replaces the entry's value and time
        Assert.Same(entry, Assert.Single(unit.statData.buffList));
        Assert.Equal(6f, entry.time);
        // The doubled product is cut once, not the level 1 result doubled: 1009 at 20 percent is
        // 201.8 and becomes 201, where twice 100 would be 200. Move speed is a float and is not
        // cut.
        Assert.Equal(stat == "MoveSpeed" ? value * 2 : Math.Truncate(baseValue * power * 2 * 0.01f) * -1, Read(entry, stat), 3);

        unit.RemoveDebuff(kind);
        Assert.Empty(unit.statData.buffList);
        Assert.True(Pooled(debuff));
    }

    /// <summary>
    /// Widens the whole-number stats to float so that one assertion serves all three kinds. A name
    /// not listed falls through to the attack point, so a new stat in the theory needs its own arm
    /// here.
    /// </summary>
    private static float Read(BuffStat buff, string stat) => stat switch
    {
        "MoveSpeed" => buff.MoveSpeed,
        "DefensePoint" => buff.DefensePoint,
        _ => buff.AttackPoint,
    };

    /// <summary>
    /// The row is stored under the stun key but says FREEZING, so SetDebuff refuses it. By then an
    /// object has already been taken from the pool, and it must go back without a unit attached.
    /// </summary>
    [Fact]
    public void A_row_of_another_kind_starts_nothing_and_the_object_taken_for_it_goes_back_to_its_pool()
    {
        Row(E_HitOption.STUN, type: "FREEZING");
        var unit = Victim();
        var debuff = Afflict(unit, E_Debuff.STUN, Attacker());
        Assert.Null(unit.GetDebuff(E_Debuff.STUN));
        Assert.Null(debuff.cUnit);
        Assert.True(Pooled(debuff)); // mend: not left under the unit outside its slots
        // A unit without an icon strip counts as showing no icons.
        Assert.Empty(unit.buffMgr?.ShownSlots() ?? []);
    }

    /// <summary>
    /// The level 2 row sits under a stun key but names SLOW, so the second hit is refused. The
    /// refusal must not pool the object here, because the object is the debuff still running on the
    /// unit.
    /// </summary>
    [Fact]
    public void A_refused_restart_leaves_the_running_debuff_as_it_was()
    {
        Row(E_HitOption.STUN, level: 1, duration: 3f);
        Row(E_HitOption.STUN, level: 2, type: "SLOW");
        var unit = Victim();
        var attacker = Attacker();
        var stun = Afflict(unit, E_Debuff.STUN, attacker);
        // A quarter of a second passes first, so the time left is below the full 3 s and a wrongly
        // accepted restart would change it.
        _rig.Step(4);
        float left = stun.remain_time;
        Afflict(unit, E_Debuff.STUN, attacker, level: 2);
        Assert.Same(stun, unit.GetDebuff(E_Debuff.STUN));
        Assert.Equal(left, stun.remain_time);
        Assert.Same(unit.Transform, stun.Transform.Parent);
    }

    /// <summary>
    /// This monster gets a real move speed, unlike the usual victim, because standing still only
    /// proves something for a unit that would otherwise walk.
    /// </summary>
    [Fact]
    public void A_stun_sits_over_the_health_bar_plays_the_idle_clip_and_holds_the_unit_still()
    {
        Row(E_HitOption.STUN, duration: 1f);
        var unit = _rig.Monster(3f, moveSpeed: 2f);
        var stun = Afflict(unit, E_Debuff.STUN, Attacker());
        Assert.Equal(new Vector3(0f, unit.GetHpLocalPosY(), -0.01f), stun.Transform.LocalPosition);
        Assert.Equal("idle", unit.animator!.CurrentClip!.Name); // every unit has a rig list, if only an empty one
        // Fifteen of the sixteen frames of the stun; the last frame is stepped on its own below.
        _rig.Run(1 - UnitRig.Frame);
        Assert.Equal(3f, unit.Transform.Position.X); // no walking while stunned
        // The sixteenth frame both ends the stun and lets the unit walk again, so there is no idle
        // frame between the two.
        _rig.Step();
        Assert.False(unit.IsHaveDebuff(E_Debuff.STUN));
        Assert.True(unit.Transform.Position.X < 3f);
    }

    /// <summary>
    /// The same debuff is shown through two routes: a monster uses the strip attached to it, while
    /// the hero uses the strip of the HUD that belongs to the game manager. The strip and manager
    /// are therefore in place before the debuffs start.
    /// </summary>
    [Fact]
    public void A_monster_shows_an_untimed_icon_on_its_own_strip_and_the_hero_a_countdown_of_the_rows_duration_on_the_screens()
    {
        Row(E_HitOption.BURN, duration: 0f, damage: 0f, icon: "icon_from_row");
        Row(E_HitOption.KNOCK_BACK, duration: 1.5f, power: 0f, icon: "icon_knock_back");
        var monster = Victim();
        monster.buffMgr = new SceneObject(_rig.World.World, "strip", monster.Transform).AddComponent<BuffIconManager>();
        var hero = _rig.Unit<HeroUnit>(0f, Game.Battle.Units.E_UnitType.HERO, Look.None, moveSpeed: 0f);
        var gm = _rig.Gm(hero, monster);
        var attacker = Attacker(0);

        Afflict(monster, E_Debuff.KNOCK_BACK, attacker);
        var icon = Assert.Single(monster.buffMgr.ShownSlots());
        Assert.Equal(("KNOCK_BACK", "icon_knock_back", false, ""), (icon.id, icon.GetSprite(), icon.timer, icon.Stack()));

        Afflict(hero, E_Debuff.KNOCK_BACK, attacker);
        var heroIcon = Assert.Single(gm.hud!.bufMgr_hero!.ShownSlots());
        // The hero's slot receives the row's 1.5 s as its countdown and repeats the sprite on the
        // overlay icon.
        Assert.Equal(("KNOCK_BACK", "icon_knock_back", 1.5f, "icon_knock_back"), (heroIcon.id, heroIcon.GetSprite(), heroIcon.totalTime, heroIcon.icon_alpha?.SpriteName));
        var burn = Afflict(hero, E_Debuff.BURN, attacker);
        Assert.Equal(0.1f, burn.remain_time);
        var burnIcon = gm.hud.bufMgr_hero.Find("BURN")!;
        Assert.Equal(("burning", 0f), (burnIcon.GetSprite(), burnIcon.totalTime)); // the kind's own sprite; the row's time, not the floor

        // No frame has been stepped since the burn began, so its 0.1 s is still untouched.
        // Removing the knock-back must take away only its own icon and leave BURN on the HUD.
        hero.RemoveDebuff(E_Debuff.KNOCK_BACK);
        monster.RemoveDebuff(E_Debuff.KNOCK_BACK);
        Assert.Empty(monster.buffMgr.ShownSlots());
        Assert.Equal(["BURN"], gm.hud.bufMgr_hero.ShownSlots().Select(i => i.id));
    }

    [Fact]
    public void A_knock_with_the_tables_none_as_its_icon_shows_none()
    {
        Row(E_HitOption.KNOCK_BACK, icon: "~", power: 0f);
        var monster = Victim();
        monster.buffMgr = new SceneObject(_rig.World.World, "strip", monster.Transform).AddComponent<BuffIconManager>();
        Afflict(monster, E_Debuff.KNOCK_BACK, Attacker());
        // The debuff has to be running here, otherwise the empty strip below would prove nothing
        // about the icon.
        Assert.True(monster.IsHaveDebuff(E_Debuff.KNOCK_BACK));
        Assert.Empty(monster.buffMgr.ShownSlots());
    }

    /// <summary>
    /// The target is x - facing x power: 3 - (-1) x 1 = 4 for the first row. In the second it would
    /// be -1.5, past the left limit of -1, so the unit jumps but keeps its x.
    /// </summary>
    [Theory]
    // the unit's x, facing, where it lands
    [InlineData(3f, -1, 4f)]      // thrown 1 back from its facing
    [InlineData(-0.5f, 1, -0.5f)] // -0.5 - 1 < -1: it drops on the spot
    public void A_knock_down_throws_the_unit_back_on_a_jump_and_ends_half_a_second_after_it_lands(float x, int facing, float landsAt)
    {
        Row(E_HitOption.KNOCK_DOWN, duration: 1f, power: 1f, damage: 0.5f);
        var unit = Victim(x);
        unit.SetDirection(facing);
        var gm = _rig.Gm(null, unit);
        _rig.Step(); // the unit stands: its ground height is known
        var shadow = new SceneObject(_rig.World.World, "shadow", unit.Transform);
        // The shadow is assigned before the fall so that the start of the jump can hide it; the
        // landing shows it again.
        unit.shadow = shadow;
        var debuff = Afflict(unit, E_Debuff.KNOCK_DOWN, Attacker());
        Assert.True(unit.IsHaveDebuff(E_Debuff.KNOCK_DOWN));
        Assert.Equal("fall", unit.animator!.CurrentClip!.Name);
        Assert.True(unit.isAir);
        Assert.False(shadow.ActiveSelf);

        gm.pause = true; // the battle stands still, its tweens do not: the debuff's time waits while the unit flies
        _rig.Run(0.5);
        Assert.True(unit.Transform.Position.Y > 0.1f);
        // The jump takes about one second, and the extra frame makes sure the landing has been
        // handled.
        _rig.Run(0.5 + UnitRig.Frame);
        Assert.Equal((landsAt, 0f), (unit.Transform.Position.X, unit.Transform.Position.Y));
        Assert.False(unit.isAir);
        Assert.True(shadow.ActiveSelf);
        // More than a second has passed, yet exactly half a second remains, which shows that the
        // wait on the ground is counted from the landing.
        Assert.Equal(0.5f, debuff.remain_time);

        gm.pause = false;
        // Half a second is eight frames. Seven leave the debuff running, and the eighth ends it.
        _rig.Run(0.5 - UnitRig.Frame);
        Assert.True(unit.IsHaveDebuff(E_Debuff.KNOCK_DOWN));
        _rig.Step();
        Assert.False(unit.IsHaveDebuff(E_Debuff.KNOCK_DOWN));
    }

    /// <summary>
    /// Power 0 makes the unit fall on the spot. The second fall starts while the first debuff still
    /// runs, so the same debuff object is asked to show its effect twice.
    /// </summary>
    [Fact]
    public void A_knock_down_started_again_after_landing_shows_one_fall_effect()
    {
        Row(E_HitOption.KNOCK_DOWN, duration: 1f, power: 0f, damage: 0.5f);
        var effect = new SceneObject(_rig.World.World, "fall_fx");
        effect.SetActive(false);
        var unit = Victim();
        var gm = _rig.Gm(null, unit);
        _rig.Step();
        var debuff = (Debuff_KnockDown)Afflict(unit, E_Debuff.KNOCK_DOWN, Attacker(), effect: effect);
        // With the battle paused the debuff cannot time out, while the jump still finishes. The
        // restart therefore meets a landed unit whose knock-down is still active.
        gm.pause = true;
        _rig.Run(1.25); // landed; half a second to go
        Assert.False(unit.isAir);
        Afflict(unit, E_Debuff.KNOCK_DOWN, Attacker(), effect: effect);
        Assert.True(unit.isAir);
        // Mend: the effect of the first fall goes back to its pool instead of staying under the debuff.
        Assert.Single(Enumerable.Range(0, debuff.Transform.ChildCount), i => debuff.Transform.GetChild(i).SceneObject.Name == "fall_fx");
    }

    /// <summary>
    /// Without a jump there is no landing to wait for, so the debuff runs its plain duration of 1
    /// s, or sixteen frames. The two cases differ only in the fall clip and the in-air mark.
    /// </summary>
    [Theory]
    [InlineData(true, false)] // already in the air: nothing moves, the slot is still filled for the duration
    [InlineData(false, true)] // PVP: the fall clip only
    public void A_knock_down_on_a_unit_in_the_air_or_in_PVP_moves_nothing_and_lasts_its_duration(bool inAir, bool pvp)
    {
        Row(E_HitOption.KNOCK_DOWN, duration: 1f, power: 1f, damage: 0.5f);
        var unit = Victim(3f);
        _rig.Step();
        // The mark is set by hand while the unit stands at height 0, so a position that stays at
        // (3, 0) shows that no jump was started.
        unit.isAir = inAir;
        unit.pvpType = pvp ? E_PVPType.PVP : E_PVPType.PVE;
        Afflict(unit, E_Debuff.KNOCK_DOWN, Attacker());
        Assert.True(unit.IsHaveDebuff(E_Debuff.KNOCK_DOWN));
        Assert.Equal(pvp, unit.animator!.CurrentClip!.Name == "fall");
        Assert.Equal(inAir, unit.isAir);
        _rig.Run(1 - UnitRig.Frame);
        Assert.Equal((3f, 0f), (unit.Transform.Position.X, unit.Transform.Position.Y));
        Assert.True(unit.IsHaveDebuff(E_Debuff.KNOCK_DOWN));
        _rig.Step();
        Assert.False(unit.IsHaveDebuff(E_Debuff.KNOCK_DOWN));
        Assert.False(unit.isAir); // its end clears the in-air mark, whoever set it
    }

    /// <summary>
    /// Removes the debuff half a second into a jump of about one second, with no landing to do the
    /// cleanup. The end itself has to stop the jump, ground the unit and release the effect.
    /// </summary>
    [Fact]
    public void A_knock_down_ending_in_flight_puts_the_unit_on_its_ground_and_returns_its_fall_effect()
    {
        Row(E_HitOption.KNOCK_DOWN, duration: 2f, power: 1f, damage: 1f);
        var effect = new SceneObject(_rig.World.World, "fall_fx");
        effect.SetActive(false);
        var unit = Victim();
        _rig.Step();
        var debuff = (Debuff_KnockDown)Afflict(unit, E_Debuff.KNOCK_DOWN, Attacker(), effect: effect);
        // Kept in a local because the end sets obj_effect to null, and the test still has to see
        // where the effect went.
        var shown = debuff.obj_effect!;
        Assert.Same(debuff.Transform, shown.Transform.Parent);
        Assert.Equal(new Vector3(0, 0, -0.001f), shown.Transform.LocalPosition);
        _rig.Run(0.5);
        unit.RemoveDebuff(E_Debuff.KNOCK_DOWN);
        Assert.False(unit.isAir);
        Assert.Equal(0f, unit.Transform.Position.Y);
        Assert.Null(debuff.obj_effect);
        Assert.NotSame(debuff.Transform, shown.Transform.Parent);
        // The unit stays at whatever x the broken-off jump had reached, so the position is
        // remembered here and not compared with a fixed number. Another second is longer than the
        // rest of the jump would have taken.
        float x = unit.Transform.Position.X;
        _rig.Run(1);
        Assert.Equal(x, unit.Transform.Position.X); // the jump was killed
    }

    /// <summary>
    /// The push goes to x - direction x power. The left limit of -1 holds for friends only, so at x
    /// -0.5 a monster is still pushed while a friend is not.
    /// </summary>
    [Theory]
    // unit type, x, PVP, whether it is pushed
    [InlineData(Game.Battle.Units.E_UnitType.MONSTER, 3f, false, true)]
    [InlineData(Game.Battle.Units.E_UnitType.MONSTER, -0.5f, false, true)] // monsters may pass the left edge
    [InlineData(Game.Battle.Units.E_UnitType.FRIEND, 0.5f, false, true)]
    [InlineData(Game.Battle.Units.E_UnitType.FRIEND, -0.5f, false, false)] // -0.5 - 1 < -1
    [InlineData(Game.Battle.Units.E_UnitType.MONSTER, 3f, true, false)]    // PVP: ends at once
    public void A_knock_back_slides_the_unit_back_by_the_rows_power_and_ends_at_once_where_it_may_not(Game.Battle.Units.E_UnitType type, float x, bool pvp, bool pushed)
    {
        Row(E_HitOption.KNOCK_BACK, duration: 0.5f, power: 1f);
        var unit = _rig.Unit<BaseUnit>(x, type, Look.Sprite, moveSpeed: 0f);
        unit.buffMgr = new SceneObject(_rig.World.World, "strip", unit.Transform).AddComponent<BuffIconManager>();
        unit.pvpType = pvp ? E_PVPType.PVP : E_PVPType.PVE;
        var debuff = Afflict(unit, E_Debuff.KNOCK_BACK, Attacker());
        Assert.Equal(pushed, unit.IsHaveDebuff(E_Debuff.KNOCK_BACK));
        Assert.Equal(pushed, unit.buffMgr.ShownSlots().Count == 1);
        // A refused push ends inside the start call, before any frame: the debuff is back in its
        // pool and neither the unit nor the strip keeps a trace of it.
        Assert.Equal(!pushed, Pooled(debuff)); // mend: an ended knock-back holds no slot and shows no icon
        _rig.Run(0.5);
        // The end stops the slide on the frame the time runs out, just short of the tween's own end.
        Assert.Equal(pushed ? x - unit.direction : x, unit.Transform.Position.X, 1);
        Assert.False(unit.IsHaveDebuff(E_Debuff.KNOCK_BACK));
        // The second half second would carry the unit on if its slide were still alive, so an
        // unchanged x shows that the tween was stopped along with the debuff.
        float stopped = unit.Transform.Position.X;
        _rig.Run(0.5);
        Assert.Equal(stopped, unit.Transform.Position.X);
    }

    /// <summary>
    /// The shock ends only once its echo count has passed the duration: after three echoes it still
    /// runs, and the fourth exceeds 3 and ends it. The fifth hit then finds no debuff and deals
    /// nothing.
    /// </summary>
    [Theory]
    // echoes offered, echoes dealt
    [InlineData(3, 3)]
    [InlineData(5, 4)] // with duration 3 the fourth echo still lands, then the shock ends
    public void A_shock_echoes_each_damaging_hit_and_ends_after_its_durations_count_of_echoes(int hits, int echoes)
    {
        Row(E_HitOption.ELECTRIC_SHOCK, duration: 3f, damage: 30f);
        var unit = Victim();
        var attacker = Attacker();
        Afflict(unit, E_Debuff.ELECTRIC_SHOCK, attacker);
        // The debuff is looked up anew for each hit, as a kept reference would go on calling an
        // object that has already returned to the pool.
        for (int i = 0; i < hits; i++)
        {
            (unit.GetDebuff(E_Debuff.ELECTRIC_SHOCK) as Debuff_ElectricShock)?.SetElectricShotDamage(1000, attacker);
        }

        Assert.Equal(100_000 - (echoes * 299), unit.HealthPoint); // single precision: 30 x 0.01 falls just short of 0.3
        Assert.Equal(hits <= 3, unit.IsHaveDebuff(E_Debuff.ELECTRIC_SHOCK));
        // No frame has been stepped until now, so with three hits the full 3 s are still left and
        // the clock ends the shock instead of the count.
        _rig.Run(3.25);
        Assert.False(unit.IsHaveDebuff(E_Debuff.ELECTRIC_SHOCK)); // fewer echoes: over after its 3 s
    }

    [Theory]
    [InlineData(E_Debuff.BURN, true)]
    [InlineData(E_Debuff.FREEZING, true)]
    [InlineData(E_Debuff.SLOW, false)]
    public void The_scaled_kinds_stand_as_tall_as_the_units_sprite(E_Debuff kind, bool scaled)
    {
        Row(Enum.Parse<E_HitOption>(kind.ToString()), damage: 0f, power: 0f);
        var unit = Victim();
        // The sprite's size is set before the debuff starts, since the scale is derived from it
        // then. A height of 2 over a look 0.4 tall gives a scale of 5, while SLOW keeps its scale
        // of 1.
        unit.animator!.Target!.Size = new Vector2(1f, 2f);
        var debuff = Afflict(unit, kind, Attacker(0));
        Assert.Equal(scaled ? 5f : 1f, debuff.Transform.LocalScale.Y, 3); // 2 over the look's 0.4
    }

    /// <summary>
    /// Takes the look straight from its pool without a debuff, so its return can only come from its
    /// own count of running pieces.
    /// </summary>
    [Theory]
    [InlineData(E_Debuff.BURN, true)]
    [InlineData(E_Debuff.ELECTRIC_SHOCK, true)]
    [InlineData(E_Debuff.SLOW, false)]
    [InlineData(E_Debuff.STUN, false)]
    public void The_debuff_look_shows_four_kinds_and_returns_to_its_pool_once_its_part_and_particle_have_ended(E_Debuff kind, bool hasLook)
    {
        var unit = Victim();
        var obj = ObjectPool.Instance.PopObjectPool(ObjectPool.E_ObjectPool.CACHDATA, Effect_Debuff.PoolName)!;
        var look = obj.GetComponent<Effect_Debuff>()!;
        look.ShowEffect(kind, unit.pos_center ?? unit.Transform);
        // A look that is shown moves under the unit's centre point, or under the unit itself when
        // it has none. For the other kinds ShowEffect leaves it where it was.
        Assert.Equal(hasLook, obj.Transform.Parent == (unit.pos_center ?? unit.Transform));
        if (!hasLook)
        {
            return;
        }

        // The two count the animated part and its particle. Each takes one off when it ends, and
        // at zero the look goes back to the pool.
        Assert.Equal(2, look.iChildCount);
        Assert.Single(new[] { look.trf_burn, look.trf_electric, look.trf_freezing, look.trf_poisoning }, t => t!.SceneObject.ActiveSelf);
        _rig.Run(1);
        Assert.Equal(0, look.iChildCount);
        Assert.NotSame(unit.Transform, obj.Transform.Parent);
    }
}
