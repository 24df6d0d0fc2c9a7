/*
 * Checks companions' timed skills from the table row to the effect on units. A test writes its
 * rows with Row, then calls Friend, which registers a companion listing those rows and steps the
 * rig so that it starts and builds its skills. Rows must therefore be in place before Friend is
 * called. The skills are then fired by running the rig or by calling Active directly, and the
 * results are read from the shot records, guard values and timers of the units.
 */
using Engine.Resources;
using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Units;
using Game.Data;
using Game.Data.Tables;
using Game.Tests.Battle.Units;

namespace Game.Tests.Battle.Attacks;

/// <summary>The companions' timed skills built from their rows and fired on their attack turns: attack steps, shields, cool-down resets.</summary>
public sealed class FriendTimedSkillTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so rows, templates and units of one case do
    /// not reach the next.
    /// </summary>
    private readonly PartyRig _rig = new();

    public FriendTimedSkillTests()
    {
        foreach (string name in new[] { "shot_a", "shot_b" })
        {
            // The templates go in under the folder that the skill rows' add_effect names are
            // looked up in, so a row naming any other shot finds nothing to load.
            ResourceStore.Of(_rig.World.World).RegisterTemplate(GameData.FriendSkillShotFolder + name, root => root.AddComponent<TestShot>().shotRange = 0.5f);
        }
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Attack_and_buff_rows_of_cooldown_0_never_fire_and_a_shield_row_of_cooldown_0_fires_every_turn()
    {
        // Row leaves cooldown at its default of 0 unless it is set here, which is what puts these
        // three rows under the zero cool-down rule.
        Row("atk", r => (r.skill_code, r.add_effect) = ("strike", "shot_a"));
        Row("buff", r => (r.skill_code, r.buff_type, r.add_effect, r.option_type_1, r.option_value_1) = ("war", "buff", "shot_b", "attack_rate", 10));
        Row("shield", r => (r.skill_code, r.target_2, r.option_value_1, r.duration) = ("shield", "self", 30, 2));
        var normal = _rig.Units.ShotTemplate();
        var friend = Friend("F_1", "fighter", ["atk", "buff", "shield"], normal);
        _rig.Dummy(0.9f);

        _rig.Run(3);

        Assert.Equal(3, friend.friendTimerSkillList.Count);
        Assert.Empty(normal.GetComponent<TestShot>()!.fired); // every turn went to the shield
        Assert.Empty(Template("shot_a").fired);
        // The guard holds the shield row's option_value_1 of 30, which proves that the shield
        // itself fired.
        Assert.Equal(30, friend.divineGuardAttackerPer);
    }

    [Fact]
    public void Two_attack_rows_share_one_record_so_both_skills_fire_the_second_rows_shot()
    {
        Row("a", r => (r.skill_code, r.add_effect, r.cooldown) = ("strike", "shot_a", 1));
        Row("b", r => (r.skill_code, r.add_effect, r.cooldown) = ("pierce", "shot_b", 2));
        var friend = Friend("F_1", "fighter", ["a", "b"], _rig.Units.ShotTemplate());

        var (first, second) = (Assert.IsType<FriendSkillAttackShot>(friend.friendTimerSkillList[0]), Assert.IsType<FriendSkillAttackShot>(friend.friendTimerSkillList[1]));

        // One record object serves both skills, so building the second row overwrites the shot
        // that the first had set: both now point at shot_b.
        Assert.Same(first.shotData, second.shotData);
        Assert.Same(Assets.Load<SceneObject>(GameData.FriendSkillShotFolder + "shot_b")!.GetComponent<ShotBase>(), first.shotData!.shot_base);
        first.Active(friend);
        // Firing the first skill makes the shared record the companion's current shot, so
        // comparing it with the second skill's record shows that the two cannot be told apart by
        // it.
        Assert.Same(second.shotData, friend.curCshot);
    }

    [Theory]
    // the rows before the hit option, the skills built, the hit options the normal attack and the first skill hold
    [InlineData(new[] { "missing" }, 0, 0, 0)] // a fresh empty record takes the hit option: it reaches no attack
    [InlineData(new[] { "a", "missing" }, 1, 0, 1)] // the record before goes on and takes it
    public void An_attack_row_whose_template_does_not_load_builds_no_skill_and_later_hit_options_reach_only_the_record_it_returns(string[] rows, int skills, int onNormal, int onFirst)
    {
        Row("a", r => (r.skill_code, r.add_effect, r.cooldown) = ("strike", "shot_a", 1));
        Row("missing", r => (r.skill_code, r.add_effect, r.cooldown) = ("strike", "no_such_shot", 1));
        Row("burn", r => (r.apply_type, r.skill_code, r.stack) = ("hit_option", "BURN", 1));
        // The hit option row is listed last because it attaches to the record left by the rows
        // before it. With "a", "missing", "burn" the burn lands on the record of "a"; with
        // "missing", "burn" it lands on one that no attack holds.
        var friend = Friend("F_1", "fighter", [.. rows, "burn"], _rig.Units.ShotTemplate());

        Assert.Equal(skills, friend.friendTimerSkillList.Count);
        Assert.Equal(onNormal, friend.s3_shot_attack!.list_hitOptions.Count);
        if (skills > 0)
        {
            Assert.Equal(onFirst, ((FriendSkillAttackShot)friend.friendTimerSkillList[0]).shotData!.list_hitOptions.Count(h => h.e_hitOption == E_HitOption.BURN));
        }
    }

    [Theory]
    // the row's target, then whether the healer, the fighter, the owner (a tanker) and the hero are shielded
    [InlineData("friend", true, false, false, false)]
    [InlineData("all", true, false, false, true)]
    [InlineData("hero", false, false, false, true)]
    [InlineData("self", false, false, true, false)]
    public void A_shield_of_the_healers_reaches_only_the_healers_and_the_targets_its_row_names(string target, bool healer, bool fighter, bool self, bool hero)
    {
        // The healer check filters companions only: under "all" the fighter and the tanker owner
        // are left out while the hero is shielded, and under "self" the owner is shielded although
        // it is no healer.
        Row("shield", r => (r.skill_code, r.target_2, r.option_value_1, r.duration, r.check, r.check_value_str) = ("shield", target, 25, 2, "attack_type", "healer"));
        var heroUnit = _rig.Hero();
        var healerUnit = Friend("F_heal", "healer", []);
        var fighterUnit = Friend("F_fight", "fighter", []);
        var owner = Friend("F_tank", "tanker", ["shield"]);

        owner.friendTimerSkillList.Single().Active(owner);

        // A unit counts as shielded when its guard equals the row's value of 25, so all four units
        // are compared in one assertion, including those that must stay untouched.
        Assert.Equal(
            (healer, fighter, self, hero),
            (healerUnit.divineGuardAttackerPer == 25, fighterUnit.divineGuardAttackerPer == 25, owner.divineGuardAttackerPer == 25, heroUnit.divineGuardAttackerPer == 25));
    }

    [Fact]
    public void Total_rate_10_reaches_the_six_stats_but_not_attack_or_health()
    {
        Row("buff", r => (r.skill_code, r.buff_type, r.add_effect, r.option_type_1, r.option_value_1, r.cooldown) = ("all_up", "buff", "shot_b", "total_rate", 10, 5));
        var friend = Friend("F_1", "buffer", ["buff"]);

        var block = Assert.IsType<FriendSkillBuffShot>(friend.friendTimerSkillList.Single()).buffStatPercent!;

        // The row's 10 becomes a fraction of 0.1 in the first six stats listed, and the last three
        // stay at 0.
        Assert.Equal(
            [0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0f, 0f, 0f],
            new[] { block.DefensePoint, block.AttackSpeed, block.MoveSpeed, block.CriticalRate, block.CriticalPoint, block.AvoidRate, block.AttackPoint, block.MaxHealthPoint, block.HealthRegen });
    }

    [Theory]
    // target, the owner's other skill, the other companion's skill (a healer's), the hero's slot 0, each as time passed
    [InlineData(E_SupportHitType.SELF, 5f, 0f, 0f)]
    [InlineData(E_SupportHitType.FRIENDS, 5f, 2f, 0f)]
    [InlineData(E_SupportHitType.HERO, 0f, 0f, 5f)]
    [InlineData(E_SupportHitType.ALL, 5f, 2f, 5f)]
    public void A_cool_down_reset_advances_companion_timers_by_a_fraction_and_the_heros_by_a_percentage(E_SupportHitType target, float own, float other, float hero)
    {
        var heroUnit = _rig.Hero();
        var owner = Friend("F_1", "fighter", []);
        var mate = Friend("F_2", "healer", []);
        // Each hero skill gets a 10 s cool-down with nothing elapsed, so whatever the reset adds
        // can be read directly.
        Array.Fill(heroUnit.skill_cool_time, 10f);
        Array.Fill(heroUnit.elapsed_skill_cool_time, 0f);
        // For companions the rate is a fraction of each timer's activeTime: 0.5 of 10 is 5 for the
        // owner's other skill, and 0.5 of 4 is 2 for the mate's.
        var reset = new FriendResetCoolDownSkill { targetType = target, coolDownRate = 0.5f, activeTime = 3f };
        owner.friendTimerSkillList.AddRange([reset, new FriendTimerSKill { activeTime = 10f }]);
        mate.friendTimerSkillList.Add(new FriendTimerSKill { activeTime = 4f });

        reset.Active(owner);

        // The reset skill's own timer stays at 0 for every target, even when the owner's other
        // skill advances.
        Assert.Equal((0f, own, other), (reset.currTime, owner.friendTimerSkillList[1].currTime, mate.friendTimerSkillList[0].currTime));
        // The hero takes the rate as a percentage of each cool-down: 0.5 % of 10 s.
        Assert.Equal(hero == 0f ? 0f : 0.05f, heroUnit.elapsed_skill_cool_time[0], 4);
    }

    private TestShot Template(string name) => Assets.Load<SceneObject>(GameData.FriendSkillShotFolder + name)!.GetComponent<TestShot>()!;

    /// <summary>
    /// Writes a row whose text options all hold "~", the tables' mark for an unused one, then lets
    /// the test set what it needs. The row is stored under its id, so a second call with the same
    /// id replaces the first.
    /// </summary>
    private void Row(string id, Action<SkillEffectDB> set)
    {
        var row = new SkillEffectDB
        {
            skilleffect_id = id, skilleffect_name = id, apply_type = "shot_option", buff_type = "~", add_effect = "~", target_2 = "~",
            option_type_1 = "~", option_type_2 = "~", check = "~", check_value_str = "~",
        };
        set(row);
        _rig.gd.skillEffectDBDic[id] = row;
    }

    // A companion of a row with the attack type and skills, its timed skills built as it starts.
    private FriendUnit Friend(string id, string attackType, string[] skills, SceneObject? normal = null)
    {
        _rig.gd.dicUnitFriendDB[id] = new FriendDB { unit_id = id, attack_type = attackType, skill_id = skills };
        var friend = _rig.Friend(name: id, template: f =>
        {
            f.unitId = id;
            f.prefab_shot = normal;
        });
        // The timed skills exist only after this step, so callers may read friendTimerSkillList as
        // soon as Friend returns.
        _rig.Step(); // it starts
        return friend;
    }
}
