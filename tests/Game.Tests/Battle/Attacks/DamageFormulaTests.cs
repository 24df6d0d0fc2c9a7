/*
 * Checks the arithmetic of a hit, first as a whole and then formula by formula. The table s_cases
 * maps a name to a set-up and the damage expected; its theory builds a default attacker, defender
 * and shot, lets the set-up change them, calls HitOptionDamage directly and compares the health
 * lost. Other tests call the static formulas of ShotBase or look at what a hit does besides
 * damage: labels, healing and skill triggers. Values are cut to whole numbers at each step, so the
 * expected figures depend on the order of the steps. Global rows, such as 89 for the guard and 38
 * for the pierce cap, must be written before the calculation that reads them.
 */
using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Battle.Skills;
using Game.Battle.Units;
using Game.Tests.Battle.Units;
using Game.Visuals;

namespace Game.Tests.Battle.Attacks;

public sealed class DamageFormulaTests : IDisposable
{
    private readonly UnitRig _rig = new();

    public DamageFormulaTests() => _rig.Battle.Global(89, "20"); // a guard without a shield takes 20 % off

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The pieces of one hit, which a set-up may change or replace before it lands. Att and Def
    /// look up the unit's data on each read, so once D has been replaced, Def means the new
    /// defender and no longer the monster.
    /// </summary>
    private sealed class Hit
    {
        public required BaseUnit A;
        public required BaseUnit D;
        public required TestShot Shot;
        /// <summary>
        /// Lets a set-up ask for a hero defender only when it needs one; the function the theory
        /// supplies ignores the unit type passed in.
        /// </summary>
        public required Func<E_UnitType, BaseUnit> NewHero;
        public float Percent = 100f;

        public UnitData Att => A.statData.unitData;

        public UnitData Def => D.statData.unitData;
    }

    // Attack 100 against a monster of defence 0 unless the set-up says otherwise; the damage dealt.
    private static readonly Dictionary<string, (Action<Hit> Set, long Dealt)> s_cases = new()
    {
        ["defence 0"] = (_ => { }, 100),
        ["defence 100"] = (h => h.Def.DefensePoint = 100, 50),
        ["defence 300"] = (h => h.Def.DefensePoint = 300, 25),
        ["attack 0 counts as 1 and truncates to 0"] = (h => (h.Att.AttackPoint, h.Def.DefensePoint) = (0, 1), 1),
        ["pierce 40 % leaves 600 of defence 1000"] = (h => (h.Att.AttackPoint, h.Att.PiercePoint, h.Def.DefensePoint) = (1000, 40, 1000), 625),
        ["debuff 50 % then boss 20 %, each truncated"] = (h =>
        {
            h.Def.DefensePoint = 300; // 25 -> 37 -> 44
            h.Att.Debuff_AddDmg[(int)E_Debuff.STUN] = 50;
            // The order shows in the result: 25 x 1.5 is cut to 37 and 37 x 1.2 to 44, while the
            // boss bonus first would give 30 and then 45.
            h.Att.BossAttackPoint = 20;
            TestDebuff.On(h.D, E_Debuff.STUN);
            h.D.bTrueBoss = true;
        }, 44),
        ["no debuff bonus for a debuff the defender lacks"] = (h =>
        {
            h.Att.Debuff_AddDmg[(int)E_Debuff.STUN] = 50;
            // The bonus belongs to one kind of debuff: set for STUN, it adds nothing against a
            // unit that only burns.
            TestDebuff.On(h.D, E_Debuff.BURN);
        }, 100),
        ["no boss bonus against a unit that is no true boss"] = (h => h.Att.BossAttackPoint = 20, 100),
        ["a normal attack takes only the normal bonus"] = (h => (h.Att.NomalAttackPoint, h.Att.SkillPoint) = (10, 50), 110),
        ["a skill attack takes the skill bonus"] = (h =>
        {
            (h.Att.NomalAttackPoint, h.Att.SkillPoint) = (10, 50);
            h.Shot.attackStyle = E_AttackStyle.ATTACK_SPECIAL;
        }, 150),
        ["a dash takes neither"] = (h =>
        {
            (h.Att.NomalAttackPoint, h.Att.SkillPoint) = (10, 50);
            h.Shot.attackStyle = E_AttackStyle.ATTACK_DASH;
        }, 100),
        ["percent 150 and the shot's extras 20 and 10"] = (h => (h.Shot.addAttackRate, h.Shot.addHitAttackRate, h.Percent) = (20, 10, 150), 180),
        ["a critical of 50 % over the cap"] = (h => (h.Att.CriticalRate, h.Att.CriticalRateAddMax, h.Att.CriticalPoint) = (120, 50, 50), 150),
        ["no critical when the defender reduces it away"] = (h =>
        {
            (h.Att.CriticalRate, h.Att.CriticalRateAddMax, h.Att.CriticalPoint) = (120, 50, 50);
            // 120 less 120 leaves no critical rate, so the 50 % bonus cannot apply.
            h.Def.ReduceCriticalRate = 120;
        }, 100),
        ["a guard with a 30 % shield"] = (h => Guard(h, shield: true), 23), // 33 x 0.7
        ["a guard without a shield"] = (h => Guard(h, shield: false), 26), // 33 x 0.8
        ["unable-to-guard breaks the guard"] = (h =>
        {
            Guard(h, shield: true);
            // The full 33 goes through, and the guard must also be down afterwards, which the
            // theory checks by the case's name.
            h.A.attackType = E_AttackType.ATTACK_UNABLE_GUARD;
        }, 33),
        ["a hero without its block flag never blocks"] = (h => Block(h, hero: true, flag: false), 100),
        ["a hero with its block flag blocks"] = (h => Block(h, hero: true, flag: true), 60),
        ["a monster blocks 40 % of 1000"] = (h =>
        {
            h.Att.AttackPoint = 1000;
            // A monster blocks by its rate alone: its flag is false here and 40 % still comes off,
            // while a hero with a false flag takes the full damage.
            Block(h, hero: false, flag: false);
        }, 600),
        ["a divine guard of 50 % on 3"] = (h =>
        {
            h.Att.AttackPoint = 3;
            h.D.cDivineGuard = new SceneObject(h.D.SceneObject.World, "guard").AddComponent<BoneGuard>();
            // Half of 3 is 1.5, and 2 is dealt. The truncating rate step would leave 1, so here it
            // is the absorbed part that is cut down to 1.
            h.D.divineGuardAttackerPer = 50;
        }, 2),
        ["a hit reduced to 0 deals 1"] = (h => (h.Def.BlockRate, h.Def.BlockDamageBaseRate) = (100, 100), 1),
    };

    /// <summary>
    /// Puts a guarding hero in the monster's place. D is assigned last, so the stats are written
    /// through the hero itself; until then Def still leads to the monster.
    /// </summary>
    private static void Guard(Hit h, bool shield)
    {
        var hero = (HeroUnit)h.NewHero(E_UnitType.HERO);
        hero.statData.unitData.DefensePoint = 200; // 100 x 100 / 300 = 33
        hero.statData.unitData.BlockDamageBaseRate = 30;
        hero.isGuard = true;
        // Chooses the rate that counts: the hero's own 30 with a shield, global row 89 without
        // one, in which case the 30 has no effect.
        hero.isEquipedShield = shield;
        h.D = hero;
    }

    /// <summary>
    /// Makes the defender block at a rate of 100, taking 40 % off. A hero must replace the monster
    /// before the rates are written, because Def follows D.
    /// </summary>
    private static void Block(Hit h, bool hero, bool flag)
    {
        if (hero)
        {
            h.D = h.NewHero(E_UnitType.HERO);
        }

        (h.Def.BlockRate, h.Def.BlockDamageBaseRate) = (100, 40);
        h.D.isBlock = flag;
    }

    /// <summary>
    /// Only the names go to the theory, which looks the set-up up again; plain strings let xUnit
    /// list each case on its own.
    /// </summary>
    public static TheoryData<string> CaseNames => new(s_cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void The_damage_hit_applies_each_step_truncated(string name)
    {
        var (set, dealt) = s_cases[name];
        var hit = new Hit
        {
            A = Attacker(100),
            D = Defender<BaseUnit>(E_UnitType.MONSTER),
            Shot = Shot(),
            NewHero = _ => Defender<HeroUnit>(E_UnitType.HERO),
        };
        set(hit);

        // Read after the set-up, which may have put another defender in D.
        long before = hit.D.HealthPoint;
        hit.Shot.HitOptionDamage(hit.D, hit.A, hit.Percent);

        Assert.Equal(dealt, before - hit.D.HealthPoint);
        if (hit.D is HeroUnit hero)
        {
            // The case's name is part of the check: names that begin with "a guard" expect the
            // guard to stay up, and other hero cases expect it down. Renaming a case can therefore
            // change what is asserted.
            Assert.Equal(name.StartsWith("a guard", StringComparison.Ordinal), hero.isGuard);
        }

        // Values meant for a single hit must be back at 0 once it has landed, even in the case
        // that sets addHitAttackRate to 10; otherwise they would carry over into the shot's next
        // hit.
        Assert.Equal((0, 0, 0L), (hit.Shot.addCriticalRate, hit.Shot.addHitAttackRate, hit.Shot.blocked_damage));
    }

    /// <summary>
    /// The block label comes before the hit label, and the number shown is the damage after the
    /// block, 1000 less 40 %. The manager is made before the hit so that the labels can be read
    /// from it.
    /// </summary>
    [Fact]
    public void A_block_and_a_divine_guard_show_the_block_label()
    {
        var a = Attacker(1000);
        var d = Defender<BaseUnit>(E_UnitType.MONSTER);
        var gm = _rig.Gm(null, d);
        (d.statData.unitData.BlockRate, d.statData.unitData.BlockDamageBaseRate) = (100, 40);
        Shot().HitOptionDamage(d, a, 100);
        Assert.Equal(["LabelBlock:BLOCK", "LabelHit:600"], UnitRig.Labels(gm));
    }

    /// <summary>
    /// The pierce left after the cap and the defender's reduction is the percentage removed from
    /// the defence: 40 leaves 600 of 1000, and 300 less 250 is 50, which leaves 500.
    /// </summary>
    [Theory]
    // pierce, pierce cap (row 38), defender's reduction, defence, defence left
    [InlineData(40, 100, 0, 1000, 600)]
    [InlineData(100, 100, 100, 1000, 1000)]
    [InlineData(100, 100, 0, 1000, 0)]
    [InlineData(150, 100, 0, 1000, 0)]
    [InlineData(300, 500, 0, 1000, 0)] // a cap above 100 % leaves no defence, never less
    [InlineData(300, 500, 250, 1000, 500)]
    public void Pierce_takes_its_share_of_the_defence(int pierce, int cap, float reduce, long defence, long left)
    {
        _rig.Battle.Global(38, cap.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var a = Attacker(100);
        var d = Defender<BaseUnit>(E_UnitType.MONSTER);
        a.statData.unitData.PiercePoint = pierce;
        (d.statData.unitData.ReducePiercePoint, d.statData.unitData.DefensePoint) = (reduce, defence);
        Assert.Equal(left, ShotBase.GetCalcPiercePoint_DefensePoint(a.statData, d.statData));
    }

    [Fact]
    public void A_pierce_cap_of_500_deals_the_whole_attack_instead_of_dividing_by_zero()
    {
        // The cap has to be above the pierce of 200; at 100 the pierce would be cut before it
        // could push the defence below 0.
        _rig.Battle.Global(38, "500");
        var a = Attacker(100);
        a.statData.unitData.PiercePoint = 200; // (1 - 2) x 100 = -100 would make attack + defence 0
        var d = Defender<BaseUnit>(E_UnitType.MONSTER);
        d.statData.unitData.DefensePoint = 100;
        long before = d.HealthPoint;
        Shot().HitOptionDamage(d, a, 100);
        Assert.Equal(100, before - d.HealthPoint);
    }

    /// <summary>
    /// The curve is attack x attack / (attack + defence): 100 against 300 gives 10000 / 400 = 25.
    /// An attack of 0 counts as 1, so defence 1 gives 1 / 2, cut to 0, and defence 0 gives 1. The
    /// minimum of 1 damage is not part of the curve; it belongs to the whole hit.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 100)]
    [InlineData(100, 100, 50)]
    [InlineData(100, 300, 25)]
    [InlineData(0, 1, 0)]
    [InlineData(0, 0, 1)]
    public void The_defence_curve_alone(long attack, long defence, long expected) => Assert.Equal(expected, ShotBase.DamageCalc(attack, defence));

    /// <summary>
    /// The product is cut, not the share added or removed: 33 x 0.7 = 23.1 gives 23, while 33 less
    /// a cut 9 would give 24. For -7 the results -10.5 and -3.5 become -10 and -3, where rounding
    /// down would give -11 and -4.
    /// </summary>
    [Theory]
    [InlineData(1000L, 40.0, 1400L, 600L)]
    [InlineData(33L, 30.0, 42L, 23L)]
    [InlineData(-7L, 50.0, -10L, -3L)] // toward zero
    public void The_rate_steps_truncate_toward_zero(long damage, double rate, long plus, long minus) =>
        Assert.Equal((plus, minus), (ShotBase.CalcDamageRate_Plus(damage, rate), ShotBase.CalcDamageRate_Minus(damage, rate)));

    [Fact]
    public void The_reduced_form_answers_0_without_stats_and_takes_the_attackers_own_boss_bonus()
    {
        // The attacker's own attack is 0, so the 50 below can only come from the 100 passed as the
        // last argument: 100 x 100 / 200.
        var a = Attacker(0);
        var d = Defender<BaseUnit>(E_UnitType.MONSTER);
        d.statData.unitData.DefensePoint = 100;
        Assert.Equal(0, ShotBase.GetCalcSimpleDamage(null, d.statData, out bool critical, 100));
        Assert.False(critical);
        Assert.Equal(50, ShotBase.GetCalcSimpleDamage(a.statData, d.statData, out _, 100));

        a.statData.unitData.BossAttackPoint = 20;
        d.bTrueBoss = true; // the defender being a boss does not count here
        Assert.Equal(50, ShotBase.GetCalcSimpleDamage(a.statData, d.statData, out _, 100));
        a.bTrueBoss = true;
        Assert.Equal(60, ShotBase.GetCalcSimpleDamage(a.statData, d.statData, out _, 100));

        (a.statData.unitData.CriticalRate, a.statData.unitData.CriticalRateAddMax, a.statData.unitData.CriticalPoint) = (120, 50, 50);
        // The critical is applied on top of the boss bonus: 50 x 1.2 = 60, then 60 x 1.5 = 90.
        Assert.Equal(90, ShotBase.GetCalcSimpleDamage(a.statData, d.statData, out critical, 100));
        Assert.True(critical);
    }

    /// <summary>
    /// A full heal is 200 here, and each hit of a four-shot attack gives a quarter of it. Starting
    /// at 5000 of 10,000 keeps the maximum from cutting the heal.
    /// </summary>
    [Theory]
    // style, shot count, heal
    [InlineData(E_AttackStyle.ATTACK_NORMAL, 4, 50)]
    [InlineData(E_AttackStyle.ATTACK_NORMAL, 1, 200)]
    [InlineData(E_AttackStyle.ATTACK_NORMAL, 0, 200)] // a count below 1 counts as 1
    [InlineData(E_AttackStyle.ATTACK_ACTIVE, 4, 0)]
    public void Health_on_attack_heals_normal_attacks_split_over_the_shot_count(E_AttackStyle style, int count, long heal)
    {
        var a = Attacker(100);
        a.statData.unitData.MaxHealthPoint = 10_000;
        a.statData.unitData.HealthPoint = 5000;
        a.statData.unitData.HealthRecoveryAttValue = 2;
        var d = Defender<BaseUnit>(E_UnitType.MONSTER);
        Shot(style, count).HitOptionDamage(d, a, 100);
        Assert.Equal(5000 + heal, a.HealthPoint);
    }

    /// <summary>
    /// The defender's trigger comes first and names the attacker; the attacker's triggers follow
    /// and name the defender. ATTACK_NORMAL is heard for the normal style only, while ATTACK_ALL is
    /// heard for both.
    /// </summary>
    [Theory]
    [InlineData(E_AttackStyle.ATTACK_NORMAL, "HITED:attacker:3,ATTACK_ALL:monster:3,ATTACK_NORMAL:monster:3")]
    [InlineData(E_AttackStyle.ATTACK_SPECIAL, "HITED:attacker:3,ATTACK_ALL:monster:3")]
    public void The_hit_fires_the_triggers_with_the_shot_count(E_AttackStyle style, string heard)
    {
        var a = Attacker(100);
        var d = Defender<BaseUnit>(E_UnitType.MONSTER);
        var log = new List<string>();
        // Writes the trigger, the other unit's name and the count it was given into one log, so
        // the order of the calls is checked too.
        void Listen(BaseUnit unit, E_UnitSkillActiveType type) =>
            unit.cSkillMgr.SetActiveSkill(type, (u, n) => log.Add($"{type}:{u?.Name}:{n}"));
        Listen(d, E_UnitSkillActiveType.HITED);
        Listen(a, E_UnitSkillActiveType.ATTACK_ALL);
        Listen(a, E_UnitSkillActiveType.ATTACK_NORMAL);
        Shot(style, 3).HitOptionDamage(d, a, 100);
        Assert.Equal(heard, string.Join(",", log));
    }

    private BaseUnit Attacker(long attack)
    {
        var a = _rig.Unit<BaseUnit>(-3f, E_UnitType.FRIEND, Look.None, 10_000, 0f, name: "attacker");
        a.unable = true;
        a.statData.unitData.AttackPoint = attack;
        return a;
    }

    private T Defender<T>(E_UnitType type)
        where T : BaseUnit, new()
    {
        // The health is far above any damage dealt here, so no defender dies and the health lost
        // equals the damage.
        var d = _rig.Unit<T>(0f, type, Look.None, 1_000_000, 0f, name: type == E_UnitType.MONSTER ? "monster" : "hero");
        d.unable = true;
        return d;
    }

    /// <summary>
    /// The shot is added to the scene but not fired; the tests call its damage step themselves, so
    /// no search for a target takes part.
    /// </summary>
    private TestShot Shot(E_AttackStyle style = E_AttackStyle.ATTACK_NORMAL, int shotCount = 1)
    {
        var shot = new SceneObject(_rig.World.World, "shot").AddComponent<TestShot>();
        shot.attackStyle = style;
        shot.shotCount = shotCount;
        return shot;
    }
}
