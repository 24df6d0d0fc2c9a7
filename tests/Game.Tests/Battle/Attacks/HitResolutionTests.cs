/*
 * Checks what a shot does to the unit it hits: avoidance, debuff chances and refusals, life steal,
 * damage and the order of these steps. Hited runs a whole hit, while ActionHited applies the
 * shot's firing records and ActionHitOption its components and the attacker's own debuff chances,
 * so a test can drive one stage alone. Rows registered on the rig by kind and level supply the
 * chances, and must be there before the hit. Outcomes are read from the victim's health and
 * debuffs, or from the rig's log when order matters.
 */
using Engine.Randomness;
using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Flow;
using Game.Battle.Skills;
using Game.Battle.Units;
using Game.Tests.Battle.Units;
using static Game.Tests.Battle.Attacks.AttackRig;

namespace Game.Tests.Battle.Attacks;

public sealed class HitResolutionTests : IDisposable
{
    /// <summary>
    /// A fresh rig for each test case, since xUnit creates the class anew, keeps the rows, log and
    /// random source of one case out of the next.
    /// </summary>
    private readonly AttackRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    // avoid rate, the avoid cap's add-max, avoided
    [InlineData(0f, 0f, false)]
    [InlineData(-20f, 0f, false)]
    [InlineData(150f, 100f, true)] // above 100 always avoids
    public void The_avoid_roll_tells_the_attacker_either_way_and_an_avoided_shot_applies_nothing(float avoid, float addMax, bool avoided)
    {
        var a = _rig.Attacker();
        var d = _rig.Victim();
        var gm = _rig.Units.Gm(null, d);
        (d.statData.unitData.AvoidRate, d.statData.unitData.AvoidRateAddMax) = (avoid, addMax);
        int heard = 0;
        // The right victim with the shot count of 2 adds 1 and anything else adds 100, so a total
        // of 1 proves a single call with the right arguments.
        a.cSkillMgr.SetActiveSkill(E_UnitSkillActiveType.ATTACK_ALL_IGNORE_AVOID, (u, n) => heard += u == d && n == 2 ? 1 : 100);
        var shot = _rig.Shot(a, shotCount: 2);
        Add<HitOptionDamage>(shot);

        d.Hited(shot.SceneObject);

        Assert.Equal(1, heard);
        Assert.Equal(avoided, d.HealthPoint == 1_000_000);
        // The shot count of 2 does not double the hit: one label with the full 100 is shown.
        Assert.Equal(avoided ? ["LabelMiss:MISS"] : ["LabelHit:100"], UnitRig.Labels(gm));
    }

    [Fact]
    public void A_shot_without_damage_is_never_avoided_and_tells_no_one_but_still_rolls_its_options()
    {
        // A row chance of 100 makes the stun certain, so its landing shows that the options were
        // rolled although the victim's avoid rate is 200.
        _rig.Row(E_HitOption.STUN, 0, 100);
        var a = _rig.Attacker();
        var d = _rig.Victim();
        (d.statData.unitData.AvoidRate, d.statData.unitData.AvoidRateAddMax) = (200, 200);
        int heard = 0;
        a.cSkillMgr.SetActiveSkill(E_UnitSkillActiveType.ATTACK_ALL_IGNORE_AVOID, (_, _) => heard++);
        var shot = _rig.Shot(a);
        Add<HitOptionStun>(shot);

        d.Hited(shot.SceneObject);

        Assert.Equal(0, heard);
        Assert.True(Started(d, E_Debuff.STUN));
        Assert.Equal(1_000_000, d.HealthPoint);
    }

    // The chance of a repeat is the row's over the count: with the table's draws known from a twin of
    // its source, a hit lands exactly when its draw falls below that share (the resist roll of 0 that
    // follows a success draws once more and never succeeds).
    [Theory]
    // row rate, shot count, the share each repeat gets
    [InlineData(40, 4, 10f)]
    [InlineData(40, 1, 40f)]
    [InlineData(40, 0, 40f)] // a count below 1 counts as 1 instead of dividing by zero
    public void A_repeated_shot_spreads_the_row_chance_over_its_repeats(int rate, int count, float share)
    {
        _rig.Row(E_HitOption.STUN, 0, rate);
        var a = _rig.Attacker();
        _rig.gd.rateRandom = new SeededRandom(11);
        // The twin has the same seed and must draw exactly as often as the table's source. One
        // draw too many or too few in the loop would shift every later prediction.
        var twin = new SeededRandom(11);
        int between = 0;
        for (int i = 0; i < 200; i++)
        {
            // Each round needs a new victim, or a stun left by an earlier round would pass for a
            // hit in this one.
            var d = _rig.Victim(name: "v" + i);
            var shot = _rig.Shot(a, count);
            shot.AddHitOptionData(E_HitOption.STUN, 0, null, null);
            float draw = (float)(twin.NextDouble() * 100.0);
            if (draw < share)
            {
                twin.NextDouble(); // the resist roll follows a chance that succeeded
            }

            // Counts draws that tell the share from the row's rate. With a rate of 40 over 4
            // repeats, a draw of 25 must miss, yet it would land if the chance were not divided.
            between += draw >= share && draw < rate ? 1 : 0;

            shot.ActionHited(d, 0);

            Assert.Equal(draw < share, Started(d, E_Debuff.STUN));
        }

        Assert.True(share == rate || between > 0); // the draws did test the share, not the row's rate
    }

    [Fact]
    public void A_stun_ends_a_knock_back_and_never_lands_on_a_knocked_down_unit_and_freezing_needs_neither()
    {
        _rig.Row(E_HitOption.STUN, 0, 100);
        _rig.Row(E_HitOption.FREEZING, 0, 100);
        var a = _rig.Attacker();

        var knockedBack = _rig.Victim(name: "kb");
        // The victim already carries this knock-back when the stun arrives; its completion count
        // shows that the stun ended it, and did so once.
        var kb = TestDebuff.On(knockedBack, E_Debuff.KNOCK_BACK);
        Record(a, E_HitOption.STUN).ActionHited(knockedBack, 0);
        Assert.True(Started(knockedBack, E_Debuff.STUN));
        Assert.Equal(1, kb.completions);

        var knockedDown = _rig.Victim(name: "kd");
        TestDebuff.On(knockedDown, E_Debuff.KNOCK_DOWN);
        // Both rows have a chance of 100, so only the knock-down can be what keeps the stun and
        // the freezing off.
        Record(a, E_HitOption.STUN).ActionHited(knockedDown, 0);
        Record(a, E_HitOption.FREEZING).ActionHited(knockedDown, 0);
        Assert.False(knockedDown.IsHaveDebuff(E_Debuff.STUN) || knockedDown.IsHaveDebuff(E_Debuff.FREEZING));

        var stunned = _rig.Victim(name: "st");
        TestDebuff.On(stunned, E_Debuff.STUN);
        Record(a, E_HitOption.FREEZING).ActionHited(stunned, 0);
        Assert.False(stunned.IsHaveDebuff(E_Debuff.FREEZING));
    }

    /// <summary>
    /// Builds a shot that carries a single firing record and no components, so ActionHited on it
    /// tests that one option alone. The level must match a registered row, as options are looked up
    /// by kind and level.
    /// </summary>
    private TestShot Record(BaseUnit a, E_HitOption kind, int level = 0)
    {
        var shot = _rig.Shot(a);
        shot.AddHitOptionData(kind, level, null, null);
        return shot;
    }

    [Theory]
    // the victim's state; whether a knock-back, a knock-down and a super knock-down land
    [InlineData("nothing", true, true, true)]
    [InlineData("resists knocks", false, false, true)]
    [InlineData("slides", false, false, false)]
    [InlineData("true boss", false, true, true)]
    [InlineData("guarding hero", false, false, true)]
    [InlineData("skill-using hero", false, false, true)]
    [InlineData("dashing hero", false, false, true)]
    [InlineData("elite", false, true, true)]
    [InlineData("boss", false, true, true)]
    [InlineData("knocked down", false, false, false)]
    [InlineData("frozen", false, false, false)]
    [InlineData("stunned", true, false, false)]
    [InlineData("falling", true, false, false)]
    [InlineData("in the air", true, false, false)]
    [InlineData("appearing", true, false, false)]
    public void The_knocks_refuse_by_the_victims_state(string state, bool knockBack, bool knockDown, bool superKnockDown)
    {
        // Two rows serve three kinds: the super knock-down has no row of its own here and still
        // lands, using that of KNOCK_DOWN.
        _rig.Row(E_HitOption.KNOCK_BACK, 0, 100);
        _rig.Row(E_HitOption.KNOCK_DOWN, 0, 100);
        var a = _rig.Attacker();
        bool[] landed = new bool[3];
        E_HitOption[] kinds = [E_HitOption.KNOCK_BACK, E_HitOption.KNOCK_DOWN, E_HitOption.SUPER_KNOCK_DOWN];
        for (int i = 0; i < 3; i++)
        {
            // A new victim for each kind, because a knock that landed would itself change the
            // state that decides the next one.
            var d = Victim(state);
            Record(a, kinds[i]).ActionHited(d, 0);
            // Both knock-downs leave the same KNOCK_DOWN debuff, so only the first kind is looked
            // up as a knock-back.
            landed[i] = Started(d, i == 0 ? E_Debuff.KNOCK_BACK : E_Debuff.KNOCK_DOWN);
        }

        Assert.Equal([knockBack, knockDown, superKnockDown], landed);
    }

    /// <summary>
    /// Puts a new unit into the named state. A name without a case, such as "nothing", leaves the
    /// unit plain and raises no error, so a new state in the test data needs a case here too.
    /// </summary>
    private BaseUnit Victim(string state)
    {
        // The name's ending picks the unit type: "dashing hero" gives a HeroUnit, which the casts
        // below rely on, and "true boss" gives a monster.
        bool hero = state.EndsWith("hero", StringComparison.Ordinal);
        var d = hero ? _rig.Victim<HeroUnit>(E_UnitType.HERO) : _rig.Victim<BaseUnit>(E_UnitType.MONSTER, look: Look.Sprite);
        switch (state)
        {
            case "resists knocks": d.resistKnocked = true; break;
            // A slide is recognised by its tween being held on the unit; the victim need not have
            // moved yet.
            case "slides": d.tweenSlide = Engine.Tweens.TransformTweens.MoveTo(d.Transform, new System.Numerics.Vector3(5, 0, 0), 1f); break;
            case "true boss": d.bTrueBoss = true; break;
            case "guarding hero": ((HeroUnit)d).isGuard = true; break;
            case "skill-using hero": ((HeroUnit)d).isSkillActive = true; break;
            case "dashing hero": ((HeroUnit)d).isDash = true; break;
            case "elite": d.monType = E_MonType.ELITE; break;
            case "boss": d.monType = E_MonType.BOSS; break;
            case "knocked down": TestDebuff.On(d, E_Debuff.KNOCK_DOWN); break;
            case "frozen": TestDebuff.On(d, E_Debuff.FREEZING); break;
            case "stunned": TestDebuff.On(d, E_Debuff.STUN); break;
            // Falling is set up by the clip being played, unlike the flags used for the two states
            // below.
            case "falling": d.AniPlay(d.clip_name_fall); break;
            case "in the air": d.isAir = true; break;
            case "appearing": d.isApear = true; break;
        }

        return d;
    }

    [Fact]
    public void A_knock_down_stops_a_slide_and_a_super_knock_down_leaves_the_shared_record_as_it_was()
    {
        _rig.Row(E_HitOption.KNOCK_DOWN, 2, 100);
        var a = _rig.Attacker();
        // One step record is applied to both shots of the loop, as an attack step shared between
        // firings would be.
        var step = new CShotData { hasEffect = true };
        step.list_hitOptions.Add(new HitOptionData(E_HitOption.SUPER_KNOCK_DOWN) { option_level = 2 });
        for (int i = 0; i < 2; i++)
        {
            var d = _rig.Victim(name: "v" + i);
            var shot = _rig.Shot(a);
            shot.ApplyStepAddOns(step);
            shot.ActionHited(d, 0);
            // The debuff holds a record of the plain KNOCK_DOWN kind at the same level 2, although
            // the shot carried the super kind.
            Assert.Equal(E_HitOption.KNOCK_DOWN, d.GetDebuff(E_Debuff.KNOCK_DOWN)!.cHitOptionData!.e_hitOption);
            Assert.Equal(2, d.GetDebuff(E_Debuff.KNOCK_DOWN)!.cHitOptionData!.option_level);
        }

        // The change of kind must not be written into the step's record, or later shots of that
        // step would lose the super knock-down and be refused by victims that resist knocks.
        Assert.Equal(E_HitOption.SUPER_KNOCK_DOWN, step.list_hitOptions[0].e_hitOption);
    }

    [Fact]
    public void A_companion_that_resists_debuffs_never_gets_one_and_a_guarding_hero_resists_more()
    {
        _rig.Row(E_HitOption.STUN, 0, 100);
        var a = _rig.Attacker();
        var friend = _rig.Victim<FriendUnit>(E_UnitType.FRIEND);
        // The stun row's chance is 100, so this flag is what keeps the debuff off.
        friend.isResistDebuf = true;
        Record(a, E_HitOption.STUN).ActionHited(friend, 0);
        Assert.False(friend.IsHaveDebuff(E_Debuff.STUN));

        _rig.Units.Battle.Global(141, "100"); // a guarding hero's resist grows by 100
        var hero = _rig.Victim<HeroUnit>(E_UnitType.HERO);
        hero.isGuard = true;
        Assert.True(ShotBase.IsOnRate_DebuffResist(E_Debuff.STUN, hero));
        hero.isGuard = false;
        // The same hero without the guard fails the roll, which ties the added resistance to
        // guarding and not to the hero.
        Assert.False(ShotBase.IsOnRate_DebuffResist(E_Debuff.STUN, hero));
    }

    [Theory]
    // the attacker's maximum health, the row's power percent, shot count, heal
    [InlineData(9000L, 10f, 3, 300L)]
    [InlineData(20L, 10f, 3, 0L)] // 0.66 truncates to 0: no heal
    [InlineData(9000L, 10f, 0, 0L)] // a shot without a count steals nothing
    public void Life_steal_heals_the_attacker_split_over_the_repeats_and_truncated(long max, float power, int count, long heal)
    {
        _rig.Row(E_HitOption.BLOOD, 1, 100, power);
        var a = _rig.Attacker();
        a.statData.unitData.MaxHealthPoint = max;
        // Starting at 1 leaves room below the maximum, so a heal shows in full: 10 % of 9000 is
        // 900, and over 3 repeats that is 300, giving 301.
        a.statData.unitData.HealthPoint = 1;
        var shot = _rig.Shot(a, count);
        Add<HitOptionBlood>(shot, level: 1);
        shot.ActionHitOption(_rig.Victim(), false);
        Assert.Equal(1 + heal, a.HealthPoint);
    }

    [Fact]
    public void Two_damage_components_deal_one_hit_from_the_later()
    {
        var a = _rig.Attacker();
        var d = _rig.Victim();
        var shot = _rig.Shot(a);
        Add<HitOptionDamage>(shot).attackRate = 50;
        // The loss expected below is 200: the rates are neither added up to 250 nor is the first
        // one used.
        Add<HitOptionDamage>(shot).attackRate = 200;
        d.Hited(shot.SceneObject);
        Assert.Equal(1_000_000 - 200, d.HealthPoint);
    }

    [Fact]
    public void A_hit_applies_the_records_then_the_components_then_the_procs_in_debuff_order_and_the_damage_last()
    {
        _rig.Row(E_HitOption.STUN, 0, 100);
        // Burn and bleeding have rows with a chance of 0, so when they land it is through the
        // attacker's Debuff_AttackRate of 100 set below.
        _rig.Row(E_HitOption.BURN, 0, 0);
        _rig.Row(E_HitOption.BLEEDING, 0, 0);
        var a = _rig.Attacker();
        a.statData.unitData.Debuff_AttackRate[(int)E_Debuff.BURN] = 100;
        a.statData.unitData.Debuff_AttackRate[(int)E_Debuff.BLEEDING] = 100;
        var d = _rig.Victim();
        // The victim's skill callback writes to the same log as the debuffs, which lets one list
        // show the order of all stages.
        d.cSkillMgr.SetActiveSkill(E_UnitSkillActiveType.HITED, (_, _) => _rig.Log.Add("damage"));
        var shot = _rig.Shot(a);
        shot.AddHitOptionData(E_HitOption.ACTION_ATTACKER, 0, (u, n) => _rig.Log.Add($"action:{u?.Name}:{n}"), null);
        // Damage is added before the stun yet must come last in the log, so the order does not
        // follow that in which components were added.
        Add<HitOptionDamage>(shot);
        Add<HitOptionStun>(shot);

        d.Hited(shot.SceneObject);

        // bleeding (index 3) comes before burn (index 5)
        Assert.Equal(["action:attacker:1", "STUN:STUN", "BLEEDING:BLEEDING", "BURN:BURN", "damage"], _rig.Log);
    }

    [Fact]
    public void A_victim_killed_by_an_earlier_step_gets_nothing_further()
    {
        _rig.Row(E_HitOption.STUN, 0, 100);
        var a = _rig.Attacker();
        var d = _rig.Victim();
        int damage = 0;
        d.cSkillMgr.SetActiveSkill(E_UnitSkillActiveType.HITED, (_, _) => damage++);
        var shot = _rig.Shot(a);
        // SetHealthPoint takes a change, not a new value, so passing the negated health brings the
        // victim to 0. Records run before components, so it is dead before the stun and the damage
        // are due.
        shot.AddHitOptionData(E_HitOption.ACTION_ATTACKER, 0, (_, _) => d.SetHealthPoint(-d.HealthPoint), null);
        Add<HitOptionDamage>(shot);
        Add<HitOptionStun>(shot);

        d.Hited(shot.SceneObject);

        Assert.True(d.isDead);
        Assert.Equal((0, false), (damage, d.IsHaveDebuff(E_Debuff.STUN)));
    }

    [Fact]
    public void Passing_over_knocks_skips_the_knock_components_but_not_the_records_or_the_procs()
    {
        _rig.Row(E_HitOption.KNOCK_BACK, 0, 100);
        _rig.Row(E_HitOption.KNOCK_DOWN, 0, 100);
        var a = _rig.Attacker();
        var shot = _rig.Shot(a);
        Add<HitOptionKnockback>(shot);
        Add<HitOptionKnockdown>(shot);

        var components = _rig.Victim(name: "components");
        // Both knock rows have a chance of 100, so the empty log can only come from the knocks
        // being passed over.
        shot.ActionHitOption(components, isPassKnock: true);
        Assert.Empty(_rig.Log);

        shot.AddHitOptionData(E_HitOption.KNOCK_BACK, 0, null, null);
        var record = _rig.Victim(name: "record");
        shot.ActionHited(record, 0);
        Assert.True(Started(record, E_Debuff.KNOCK_BACK));

        // This chance belongs to the attacker and not to a component of the shot, so passing over
        // knocks does not stop it.
        a.statData.unitData.Debuff_AttackRate[(int)E_Debuff.KNOCK_DOWN] = 100;
        var proc = _rig.Victim(name: "proc");
        shot.ActionHitOption(proc, isPassKnock: true);
        Assert.True(Started(proc, E_Debuff.KNOCK_DOWN));
    }

    [Fact]
    public void The_firing_records_reach_every_victim_of_a_shot_that_hits_several()
    {
        _rig.Row(E_HitOption.STUN, 0, 100);
        _rig.Row(E_HitOption.BURN, 0, 100);
        var a = _rig.Attacker();
        // Each debuff comes by its own path: burn from a firing record, stun from a component and
        // slow from the attacker's chance, as the slow row itself has 0.
        a.statData.unitData.Debuff_AttackRate[(int)E_Debuff.SLOW] = 100;
        _rig.Row(E_HitOption.SLOW, 0, 0);
        var shot = _rig.Shot(a);
        shot.AddHitOptionData(E_HitOption.BURN, 0, null, null);
        Add<HitOptionStun>(shot);
        var first = _rig.Victim(name: "first");
        var second = _rig.Victim(name: "second");

        first.Hited(shot.SceneObject);
        second.Hited(shot.SceneObject);

        Assert.All(new[] { first, second }, v => Assert.True(Started(v, E_Debuff.BURN) && Started(v, E_Debuff.STUN) && Started(v, E_Debuff.SLOW)));
        // The first hit neither uses up the firing record nor adds the other options to the list,
        // so the second victim meets the same shot.
        Assert.Equal([E_HitOption.BURN], shot.list_hitOptionDatas.Select(r => r.e_hitOption));
    }

    [Fact]
    public void A_record_without_a_row_or_a_debuff_object_does_nothing_and_the_hit_goes_on()
    {
        _rig.Row(E_HitOption.POISONING, 0, 100);
        // The row stays while the cached object is taken away by its debuff name, so this option
        // passes its roll and then has nothing to place.
        Game.ObjectPool.Instance.dic_cachBase.Remove(nameof(E_Debuff.POISONING));
        var a = _rig.Attacker();
        var d = _rig.Victim();
        var shot = _rig.Shot(a);
        shot.AddHitOptionData(E_HitOption.STUN, 3, null, null); // no row STUN_3
        shot.AddHitOptionData(E_HitOption.POISONING, 0, null, null); // no object
        Add<HitOptionDamage>(shot);

        d.Hited(shot.SceneObject);

        Assert.Empty(_rig.Log);
        // The full damage of 100 shows that two options that came to nothing did not break off the
        // hit.
        Assert.Equal(1_000_000 - 100, d.HealthPoint);
    }

    [Fact]
    public void A_debuff_object_comes_from_the_cached_objects_under_the_unit_at_its_air_anchor_not_started()
    {
        var d = _rig.Units.Monster(0f, Look.None);
        var debuff = ShotBase.CreateDebuff(E_Debuff.BURN, d);
        Assert.NotNull(debuff);
        Assert.Same(d.Transform, debuff.Transform.Parent);
        Assert.Equal(new System.Numerics.Vector3(0, 0, -0.001f), debuff.Transform.LocalPosition); // the rig's units have no air anchor
        // Creating the object only places it under the unit; the unit does not count as having the
        // debuff until it is started.
        Assert.False(d.IsHaveDebuff(E_Debuff.BURN));
        Assert.Null(ShotBase.CreateDebuff(E_Debuff.BURN, null));
    }

    [Fact]
    public void The_attacker_action_runs_with_the_attacker_and_the_shot_count()
    {
        var a = _rig.Attacker();
        var heard = new List<string>();
        var shot = _rig.Shot(a, 3);
        shot.AddHitOptionData(E_HitOption.ACTION_ATTACKER, 0, (u, n) => heard.Add($"{u?.Name}:{n}"), null);
        // The 50 passed here differs from the shot count of 3, so the text heard shows which of
        // the two the action receives.
        shot.ActionHited(_rig.Victim(), 50);
        Assert.Equal(["attacker:3"], heard);
    }
}
