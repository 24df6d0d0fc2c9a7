/*
 * Checks how zone modifier rows become stat changes and unit skills on battle units. The
 * constructor fills the rig's tables, and xUnit builds a new instance for each case, so the
 * manager starts without rows every time. A test selects rows through SetData or PlayGame, which
 * sums their options into one accumulator for allies and one for enemies, then hands units to
 * SetModifierUnitData. The selection has to come first, because the set-up adds what the manager
 * has already summed. The last test drives the accumulator alone, without manager or unit.
 */
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Battle.Skills;
using Game.Battle.Units;
using Game.Data.Rules;
using Game.Data.Tables;

namespace Game.Tests.Battle.Status;

/// <summary>Zone modifiers: options summed per side, turned into a record by the hero formulas and added to the base record of each unit set up.</summary>
public sealed class ZoneModifierTests : IDisposable
{
    private readonly BattleRig _rig = new();
    private readonly ZoneModifierManager _manager = new();

    public ZoneModifierTests()
    {
        // The factory is registered under the skill code of the se_zone row with "US_" in front;
        // without it the row would have no class to create.
        UnitSkillRegistry.Register("US_test_zone_skill", static () => new Quiet());
        Modifier("crit_ally", ("ally", E_StatOption.CRITICAL_RATE, "10"));
        Modifier("attack_percent_enemy", ("enemy", E_StatOption.ATTACK_POINT, "20"));
        Modifier("attack_full_enemy", ("enemy", E_StatOption.ATTACK_BASE_POINT, "100"), ("enemy", E_StatOption.ATTACK_POINT, "20"));
        // The same skill is listed twice to exercise the duplicate check, and the third option
        // names a target that is neither "ally" nor "enemy".
        Modifier("skill_enemy", ("enemy", E_StatOption.SKILL_EFFECT_DB, "se_zone"), ("enemy", E_StatOption.SKILL_EFFECT_DB, "se_zone"), ("nobody", E_StatOption.CRITICAL_RATE, "50"));
        Modifier("other_type", ("ally", E_StatOption.CRITICAL_RATE, "10"));
        // The helper writes "stat_option" into each row, so the type is changed afterwards. The
        // option stays a valid ally bonus, which leaves the type as the only reason for it to be
        // skipped.
        _rig.gd.dicZoneModifierDB["other_type"].modifier_type = "unit_option";
        _rig.gd.skillEffectDBDic.Add("se_zone", new SkillEffectDB { skilleffect_id = "se_zone", skill_type = "unit_skill", skill_code = "test_zone_skill", target_1 = "all" });
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Adds a row whose options fill parallel arrays: index i of target, type and value together
    /// describe one option. The row brings its own arrays, so a caller can't pass more options than
    /// they have slots.
    /// </summary>
    private void Modifier(string id, params (string Target, E_StatOption Code, string Value)[] options)
    {
        var row = new ZoneModifierDB { modifier_id = id, modifier_type = "stat_option" };
        for (int i = 0; i < options.Length; i++)
        {
            (row.option_target[i], row.option_type[i], row.option_value[i]) = (options[i].Target, (int)options[i].Code, options[i].Value);
        }

        _rig.gd.dicZoneModifierDB.Add(id, row);
    }

    /// <summary>
    /// Builds a unit of the wanted side and overwrites its base record with known numbers, so that
    /// the expected sums can be worked out by hand: attack 50 and critical rate 5 before any
    /// modifier.
    /// </summary>
    private BaseUnit Unit(E_UnitType type, float attackSpeed = 1f, float moveSpeed = 2f)
    {
        var unit = type switch
        {
            E_UnitType.HERO => _rig.Hero(),
            E_UnitType.FRIEND => _rig.Unit<FriendUnit>(E_UnitType.FRIEND),
            _ => _rig.Monster(),
        };
        var b = unit.statData.unitData;
        (b.AttackPoint, b.DefensePoint, b.CriticalRate, b.CriticalPoint, b.AttackDelay, b.Level) = (50, 20, 5f, 150f, 1.2f, 7);
        (b.AttackSpeed, b.MoveSpeed) = (attackSpeed, moveSpeed);
        // One array entry is made non-zero so that the strict comparison would notice resistances
        // being lost or cleared.
        b.Debuff_Resist[3] = 4;
        return unit;
    }

    /// <summary>
    /// The cases pin attack speed to the range 0.5 to 2.5 and move speed to a floor of 1.5. Values
    /// inside, or exactly on the move floor, pass through unchanged.
    /// </summary>
    [Theory]
    // attack speed, move speed, read back
    [InlineData(3f, 1f, 2.5f, 1.5f)]    // above the cap; below the floor
    [InlineData(0.2f, 2f, 0.5f, 2f)]    // below 0.5
    [InlineData(1.5f, 1.5f, 1.5f, 1.5f)]
    public void With_no_modifier_a_set_up_only_clamps_the_speeds(float attackSpeed, float moveSpeed, float attackAfter, float moveAfter)
    {
        _manager.SetData((string?[]?)null);
        var unit = Unit(E_UnitType.MONSTER, attackSpeed, moveSpeed);
        // A separate copy is needed because the set-up changes the unit's own record; a mere
        // reference would be compared with itself.
        var before = new UnitData();
        before.Copy(unit.statData.unitData);

        _manager.SetModifierUnitData(unit);

        var after = unit.statData.unitData;
        // The speeds are checked first and then written into the copy, so the strict comparison
        // that follows covers the remaining fields without tripping over the clamped ones.
        Assert.Equal((attackAfter, moveAfter), (after.AttackSpeed, after.MoveSpeed));
        (before.AttackSpeed, before.MoveSpeed) = (after.AttackSpeed, after.MoveSpeed);
        Assert.Equivalent(before, after, strict: true);
        Assert.Empty(unit.cSkillMgr.listUnitSkill);
    }

    [Fact]
    public void An_ally_critical_rate_reaches_the_hero_and_companions_but_not_monsters_and_a_key_twice_counts_once()
    {
        // Four ids go in and two rows come out: the repeated key is dropped and "missing" has no
        // row, which is skipped without an error.
        _manager.SetData(["crit_ally", "crit_ally", "missing", "other_type"]);
        var (hero, friend, monster) = (Unit(E_UnitType.HERO), Unit(E_UnitType.FRIEND), Unit(E_UnitType.MONSTER));

        foreach (var unit in new[] { hero, friend, monster })
        {
            _manager.SetModifierUnitData(unit);
        }

        // A row of another modifier type is listed but adds nothing.
        Assert.Equal(["crit_ally", "other_type"], _manager.listZoneModifierDB.Select(r => r.modifier_id));
        // 5 of their own plus 10 from the zone gives 15. Counting crit_ally twice, or letting
        // other_type add its 10, would give 25.
        Assert.Equal((15f, 15f, 5f), (hero.statData.unitData.CriticalRate, friend.statData.unitData.CriticalRate, monster.statData.unitData.CriticalRate));
        // Critical damage, the delay and the level are left alone.
        Assert.Equal((150f, 1.2f, 7), (hero.statData.unitData.CriticalPoint, hero.statData.unitData.AttackDelay, hero.statData.unitData.Level));
    }

    /// <summary>
    /// The percentage scales the base points given by the zone, not the unit's own attack. If it
    /// scaled the unit's 50, the first case would give 60.
    /// </summary>
    [Theory]
    [InlineData("attack_percent_enemy", 50L)]  // a percentage of a base of 0 adds nothing
    [InlineData("attack_full_enemy", 170L)]    // 100 base x 1.2 added to 50
    public void A_percentage_option_adds_only_with_its_base_point_option(string modifier, long attack)
    {
        _manager.SetData([modifier]);
        var monster = Unit(E_UnitType.MONSTER);

        _manager.SetModifierUnitData(monster);

        Assert.Equal(attack, monster.statData.unitData.AttackPoint);
    }

    [Fact]
    public void A_code_999_option_for_the_enemy_adds_its_unit_skill_to_each_monster_once()
    {
        _manager.SetData(["skill_enemy"]);
        // The duplicate is already gone in the enemy accumulator, before any unit is set up.
        Assert.Equal(["se_zone"], _manager.cStatOptionData_TargetToEnemy.listUnitSkill);
        // Two monsters show that the skill is handed out per unit and not used up by the first.
        var (monster, other, hero) = (Unit(E_UnitType.MONSTER), Unit(E_UnitType.MONSTER), Unit(E_UnitType.HERO));

        _manager.SetModifierUnitData(monster);
        _manager.SetModifierUnitData(other);
        _manager.SetModifierUnitData(hero);
        // A null unit must be accepted without an exception.
        _manager.SetModifierUnitData(null);

        // The type check follows the whole chain: option value se_zone, skill effect row, skill
        // code, registered factory.
        Assert.IsType<Quiet>(Assert.Single(monster.cSkillMgr.listUnitSkill));
        Assert.Single(other.cSkillMgr.listUnitSkill);
        Assert.Empty(hero.cSkillMgr.listUnitSkill);
        // A target that is neither side is ignored.
        Assert.Equal(5f, monster.statData.unitData.CriticalRate);
    }

    [Fact]
    public void Play_game_takes_the_modifiers_of_the_zone_being_played_and_a_reset_forgets_them()
    {
        // The zone lists two ids, but "~" matches no modifier row, so just one row is selected.
        _rig.gd.dicZoneDB.Add("zone_001", new ZoneDB { zone_id = "zone_001", chapter = "1", zone_mod_id = ["crit_ally", "~"] });
        _rig.World.pd.current_zone_id = "zone_001";

        // SetData isn't called here: PlayGame finds the zone through current_zone_id and selects
        // its rows itself.
        _manager.PlayGame();
        Assert.Equal(["crit_ally"], _manager.listZoneModifierDB.Select(r => r.modifier_id));
        // The accumulator's record holds the zone's share alone, 10, without the 5 a unit brings.
        Assert.Equal(10f, _manager.cStatOptionData_TargetToAlly.cUnitData.CriticalRate);

        _manager.ResetData();
        Assert.Empty(_manager.listZoneModifierDB);
        // The record goes back to its starting values, where the level is 1 and not 0.
        Assert.Equal((0f, 1), (_manager.cStatOptionData_TargetToAlly.cUnitData.CriticalRate, _manager.cStatOptionData_TargetToAlly.cUnitData.Level));
    }

    [Fact]
    public void The_accumulator_ignores_minus_one_and_19_collects_999_once_and_sums_the_rest()
    {
        var data = new StatOptionData();
        data.AddStatOption(-1, "5");
        data.AddStatOption(19, "friend_1");
        data.AddStatOption(999, "se_1");
        data.AddStatOption(999, "se_1");
        data.AddStatOption(1, "2.5");
        data.AddStatOption(1, "2.5");
        // Text that can't be parsed leaves no entry at all, not even a zero, so the dictionary
        // below has code 1 as its single key, with 2.5 + 2.5 = 5.
        data.AddStatOption(8, "not a number");

        Assert.Equal(new Dictionary<int, float> { [1] = 5f }, data.dicStatOption);
        Assert.Equal(["se_1"], data.listUnitSkill);
        Assert.Equal(5f, data.GetStatOptionValue(E_StatOption.CRITICAL_RATE));
        // The sums can be read straight away, but the record is filled from them by this call, so
        // it has to come before the record is checked.
        data.CalcUnitData();
        Assert.Equal((1, 5f, 1f), (data.cUnitData.Level, data.cUnitData.CriticalRate, data.cUnitData.AttackSpeed));
    }

    /// <summary>
    /// A skill with empty overrides, so a test can look for its presence on a unit without side
    /// effects on the stats.
    /// </summary>
    private sealed class Quiet : UnitSkill
    {
        public override void InitData()
        {
        }

        public override void ActiveSkill(BaseUnit? targetUnit, int count)
        {
        }
    }
}
