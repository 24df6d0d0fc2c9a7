/*
 * Pins down the rules that turn table rows into battle data: enum maps, template paths, and the
 * timed skills and hit options of companions. SetFriendSkills walks a companion's skill ids in
 * order, and each row either extends an attack record or adds a timed skill to the unit's list.
 * The order matters, because a hit option joins the record left by the shot before it, or the
 * normal attack when there was none. Smaller tests call the single steps directly, with rows made
 * by Row and, in most of them, a HeadlessHost alive so that scene objects can exist.
 */
using Engine.Hosting;
using Engine.Resources;
using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Data;
using Game.Data.Tables;

namespace Game.Tests.Data;

/// <summary>The maps between debuffs and hit options, attack styles, and what a companion's skill rows build.</summary>
public sealed class BattleEffectRuleTests
{
    /// <summary>
    /// Numbers 0 to 8 each have a hit option; a number on either side of that range gives NONE.
    /// </summary>
    [Theory]
    [InlineData(0, E_HitOption.KNOCK_DOWN)]
    [InlineData(1, E_HitOption.KNOCK_BACK)]
    [InlineData(2, E_HitOption.STUN)]
    [InlineData(3, E_HitOption.BLEEDING)]
    [InlineData(4, E_HitOption.POISONING)]
    [InlineData(5, E_HitOption.BURN)]
    [InlineData(6, E_HitOption.SLOW)]
    [InlineData(7, E_HitOption.FREEZING)]
    [InlineData(8, E_HitOption.ELECTRIC_SHOCK)]
    [InlineData(9, E_HitOption.NONE)]
    [InlineData(-1, E_HitOption.NONE)]
    public void Debuffs_map_to_hit_options(int debuff, E_HitOption hit) =>
        Assert.Equal(hit, GameData.GetChangeEnumDebuffToHitOption(debuff));

    /// <summary>
    /// This is not the exact inverse of the map above: a knock back and a super knock down both
    /// come back as KNOCK_DOWN. ENUMMAX stands for no debuff, and an undefined value such as 99
    /// gives it too.
    /// </summary>
    [Theory]
    [InlineData(E_HitOption.STUN, E_Debuff.STUN)]
    [InlineData(E_HitOption.FREEZING, E_Debuff.FREEZING)]
    [InlineData(E_HitOption.BURN, E_Debuff.BURN)]
    [InlineData(E_HitOption.ELECTRIC_SHOCK, E_Debuff.ELECTRIC_SHOCK)]
    [InlineData(E_HitOption.POISONING, E_Debuff.POISONING)]
    [InlineData(E_HitOption.BLEEDING, E_Debuff.BLEEDING)]
    [InlineData(E_HitOption.KNOCK_BACK, E_Debuff.KNOCK_DOWN)]
    [InlineData(E_HitOption.KNOCK_DOWN, E_Debuff.KNOCK_DOWN)]
    [InlineData(E_HitOption.SUPER_KNOCK_DOWN, E_Debuff.KNOCK_DOWN)]
    [InlineData(E_HitOption.SLOW, E_Debuff.SLOW)]
    [InlineData(E_HitOption.BLOOD, E_Debuff.ENUMMAX)]
    [InlineData(E_HitOption.NONE, E_Debuff.ENUMMAX)]
    [InlineData(E_HitOption.DAMAGE, E_Debuff.ENUMMAX)]
    [InlineData(E_HitOption.ACTION_ATTACKER, E_Debuff.ENUMMAX)]
    [InlineData((E_HitOption)99, E_Debuff.ENUMMAX)]
    public void Hit_options_drive_debuffs(E_HitOption hit, E_Debuff debuff) =>
        Assert.Equal(debuff, GameData.GetChangeEnumHitOptionToDebuff(hit));

    [Fact]
    public void Attack_styles_are_normal_or_skill_attacks()
    {
        // Filtering all the enum's values means a new style that counts as a skill attack fails
        // the test until it is listed. GetValues sorts by number, which fixes the expected order.
        var skills = Enum.GetValues<E_AttackStyle>().Where(GameData.IsSkillAttack);
        Assert.Equal([E_AttackStyle.ATTACK_ACTIVE, E_AttackStyle.ATTACK_ACTIVE2, E_AttackStyle.ATTACK_SPECIAL, E_AttackStyle.ATTACK_VEHICLE, E_AttackStyle.ATTACK_EQUIP_SKILL], skills);
        Assert.Equal([E_AttackStyle.ATTACK_NORMAL], Enum.GetValues<E_AttackStyle>().Where(GameData.IsNomalAttack));
    }

    /// <summary>
    /// The class and the kind each give one folder, and the id is used for both the last folder and
    /// the file. An unknown kind such as 6 leaves an empty segment, seen as "//", while class -1
    /// drops its segment altogether.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "Prefabs/S3/Skill/Warrior/Active/S_1/S_1")]
    [InlineData(0, 1, "Prefabs/S3/Skill/All/Attack/S_1/S_1")]
    [InlineData(3, 9, "Prefabs/S3/Skill/Magician/Vehicle/S_1/S_1")]
    [InlineData(2, 6, "Prefabs/S3/Skill/Ranger//S_1/S_1")]
    [InlineData(-1, 4, "Prefabs/S3/Skill/Special/S_1/S_1")]
    public void Hero_skill_templates_are_found_by_class_and_kind(int heroClass, int skillType, string path) =>
        Assert.Equal(path, GameData.GetHeroSkillPrefabPath("S_1", heroClass, skillType));

    [Fact]
    public void A_hero_skill_id_cannot_leave_the_resource_root()
    {
        using var host = new HeadlessHost();
        Assert.Null(GameData.GetHeroSkillPrefab("../../etc", 1, 2));
    }

    [Fact]
    public void Companion_skills_build_timed_skills_and_hit_options_in_row_order()
    {
        using var host = new HeadlessHost();
        // The template has to be registered under the shot folder plus the row's add_effect before
        // the skills are built; its range of 4.5 turns up in the shot record below.
        ResourceStore.Of(host.World).RegisterTemplate(GameData.FriendSkillShotFolder + "fx_shot", root => root.AddComponent<Game.Tests.Battle.Attacks.TestShot>().shotRange = 4.5f);
        var gd = new GameData();
        // Five ids give three timed skills: hit_1 goes into an attack record and "none" has no
        // row, so neither adds one.
        gd.dicUnitFriendDB.Add("F_1", new FriendDB { unit_id = "F_1", attack_type = "tanker", skill_id = ["hit_1", "shot_0", "buff_1", "shield_0", "none"] });
        gd.skillEffectDBDic.Add("hit_1", Row("hit_1", "hit_option", skill_code: "STUN", stack: 3));
        gd.skillEffectDBDic.Add("shot_0", Row("shot_0", "shot_option", skill_code: "ego", add_effect: "fx_shot", option_value_1: 7, duration: 2f, cooldown: 0));
        gd.skillEffectDBDic.Add("buff_1", Row("buff_1", "shot_option", buff_type: "debuff", target_2: "self", option_type_1: "total_rate", option_value_1: 20, cooldown: 5));
        gd.skillEffectDBDic.Add("shield_0", Row("shield_0", "shot_option", skill_code: "shield", option_value_1: 12.9f, cooldown: 0, check: "attack_type", check_value_str: "ranger"));
        var unit = new SceneObject("friend").AddComponent<FriendUnit>();
        unit.unitId = "F_1";
        unit.unitType = E_UnitType.FRIEND;
        // This clip is the one expected in the skill shot's record, as its name in text.
        unit.prefab_shot2_clipname = ClipAttackType.attack_c;
        unit.s3_shot_attack = new CShotData();

        gd.SetFriendSkills(unit);

        // The hit option before any shot joins the normal attack; the attack shot then makes a record of its own.
        var normal = unit.s3_shot_attack;
        Assert.True(normal.hasEffect);
        Assert.Equal((E_HitOption.STUN, 3), (normal.list_hitOptions[0].e_hitOption, normal.list_hitOptions[0].option_level));
        // The normal attack gained an effect but no shot of its own; the companion's attack shot
        // is kept in a separate record.
        Assert.Null(normal.shot_base);
        var attack = Assert.IsType<FriendSkillAttackShot>(unit.friendTimerSkillList[0]);
        var skillShot = attack.shotData!;
        Assert.NotSame(normal, skillShot);
        // A shot row with cooldown 0 gets an infinite active time, so it is due from the start,
        // whereas the buff below keeps its cooldown of 5.
        Assert.Equal(float.PositiveInfinity, attack.activeTime);
        // For "ego" the first option value, 7, and the duration, 2, become the two values of the
        // advanced option.
        Assert.Equal(("attack_c", 4.5f, E_AdvanceOption.E_DUPLICATE_EGO, 7f, 2f), (skillShot.clip_name, skillShot.shot_range, skillShot.adv_option, skillShot.adv_value1, skillShot.adv_value2));

        var debuff = Assert.IsType<FriendSkillBuffShot>(unit.friendTimerSkillList[1]);
        // The row says "self", but a debuff is aimed at ALL whatever its target column holds.
        Assert.Equal((E_ShotType.DEBUFF_STAT, E_SupportHitType.ALL, 5f), (debuff.shotType, debuff.supportType, debuff.activeTime));
        var block = debuff.buffStatPercent!;
        // total_rate 20 becomes 20 / 100 = 0.2 in six fields. Attack, maximum health and pierce
        // are outside it and stay 0.
        Assert.Equal([0f, 0.2f, 0.2f, 0.2f, 0.2f, 0.2f, 0.2f, 0f, 0f], new[] { block.AttackPoint, block.DefensePoint, block.AttackSpeed, block.MoveSpeed, block.CriticalRate, block.CriticalPoint, block.AvoidRate, block.MaxHealthPoint, block.PiercePoint });

        // A shield with cooldown 0 keeps an active time of 0; only shots fire once at the start.
        var shield = Assert.IsType<FriendShieldSkill>(unit.friendTimerSkillList[2]);
        // The rate is cut to a whole number, not rounded: 12.9 gives 12. The checked attack type,
        // "ranger", becomes the shield's filter.
        Assert.Equal((0f, 12, E_SupportHitType.ALL, E_UnitAttackType.RANGER), (shield.activeTime, shield.shieldRate, shield.targetType, shield.attackType));
        Assert.Equal(3, unit.friendTimerSkillList.Count);
    }

    [Fact]
    public void A_shot_row_without_its_template_builds_no_skill_but_an_empty_record()
    {
        using var host = new HeadlessHost();
        var gd = new GameData();
        var unit = new SceneObject("friend").AddComponent<FriendUnit>();
        var before = new CShotData();

        // Starting without a record, a missing template still yields a new, empty one. The last
        // argument, -1, means that no value is passed to replace the row's.
        var made = gd.SetShotOption_FriendSkillEffect(Row("s", "shot_option", skill_code: "x", add_effect: "missing"), unit, null, 3f, -1f);
        Assert.NotNull(made);
        Assert.Null(made.shot_base);
        // A record that is handed in comes back as the same object, although the template is
        // missing again.
        Assert.Same(before, gd.SetShotOption_FriendSkillEffect(Row("s", "shot_option", skill_code: "x", add_effect: "missing"), unit, before, 3f, -1f));
        Assert.Empty(unit.friendTimerSkillList);
        // With "~" no template is named at all, so nothing is created and the null comes back.
        Assert.Null(gd.SetShotOption_FriendSkillEffect(Row("s", "shot_option", skill_code: "x", add_effect: "~"), unit, null, 3f, -1f));
    }

    [Fact]
    public void Hit_options_after_a_shot_whose_template_is_missing_reach_no_attack()
    {
        using var host = new HeadlessHost();
        var gd = new GameData();
        gd.dicUnitFriendDB.Add("F_1", new FriendDB { unit_id = "F_1", attack_type = "tanker", skill_id = ["shot_typo", "hit_1"] });
        // The effect name matches no registered template. The shot therefore leaves an empty
        // record that no attack uses, and the hit option after it lands there instead of in the
        // normal attack.
        gd.skillEffectDBDic.Add("shot_typo", Row("shot_typo", "shot_option", skill_code: "ego", add_effect: "fx_shto", cooldown: 4));
        gd.skillEffectDBDic.Add("hit_1", Row("hit_1", "hit_option", skill_code: "STUN", stack: 3));
        var unit = new SceneObject("friend").AddComponent<FriendUnit>();
        unit.unitId = "F_1";
        unit.unitType = E_UnitType.FRIEND;
        unit.s3_shot_attack = new CShotData();

        gd.SetFriendSkills(unit);

        // The normal attack must stay untouched: falling back to it would give its hits a stun
        // meant for the missing shot.
        Assert.Empty(unit.s3_shot_attack.list_hitOptions);
        Assert.False(unit.s3_shot_attack.hasEffect);
        Assert.Empty(unit.friendTimerSkillList);
    }

    [Fact]
    public void Two_rushes_keep_the_larger_speed_and_range_and_the_later_cooldown()
    {
        using var host = new HeadlessHost();
        var gd = new GameData();
        var unit = new SceneObject("friend").AddComponent<FriendUnit>();
        // The unit's own rush reach is 3.5 until an option reaches further.
        gd.SetUnitOption_SkillEffect(Row("r1", "unit_option", skill_code: "rush", option_value_1: 5, option_value_2: 2, cooldown: 4, add_effect: "none"), unit, 0f);
        Assert.Equal(3.5f, unit.rushRange);
        gd.SetUnitOption_SkillEffect(Row("r2", "unit_option", skill_code: "rush", option_value_1: 3, option_value_2: 4, cooldown: 9, add_effect: "none"), unit, 0f);

        // Speed keeps 5 over 3, and range takes 4, which beats both 2 and the unit's 3.5. The
        // cooldown is the second row's 9, not the first row's 4.
        Assert.Equal((true, 5f, 4f, 9f), (unit.hasRush, unit.rushSpeed, unit.rushRange, unit.rushCoolTime));
        // An add_effect of "none" leaves the rush without an effect object.
        Assert.Null(unit.cRushEffect);
    }

    /// <summary>
    /// Rates are divided by 100 to become fractions, except the heal rate, which stays 50 unless an
    /// option sets it. Regeneration is also spread over the duration: 30 / 100 / 4 = 0.075 a
    /// second. Two options on one field do not add up, so defence ends at 0.1 and not 0.4.
    /// </summary>
    [Theory]
    // first key and value, second key and value, passed value: the fields that change (the rest stay 0), the heal rate
    [InlineData("max_health_rate", 30f, "~", 0f, -1f, "MaxHealthPoint=0.3", 50f)]
    [InlineData("attack_rate", 30f, "pierce_rate", 10f, 40f, "AttackPoint=0.4 PiercePoint=0.1", 50f)] // the passed value replaces only the first
    [InlineData("defense_rate", 30f, "defense_rate", 10f, -1f, "DefensePoint=0.1", 50f)] // the second option wins a shared field
    [InlineData("health_rate", 30f, "~", 0f, -1f, "", 30f)] // the heal rate is not divided
    [InlineData("health_regen_rate", 30f, "~", 0f, -1f, "HealthRegen=0.075", 50f)] // spread over the 4 s duration
    [InlineData("attack_speed_rate", 20f, "move_speed_rate", 30f, -1f, "AttackSpeed=0.2 MoveSpeed=0.3", 50f)]
    [InlineData("critical_rate", 20f, "critical_point", 30f, -1f, "CriticalRate=0.2 CriticalPoint=0.3", 50f)]
    [InlineData("avoid_rate", 20f, "unknown_rate", 30f, -1f, "AvoidRate=0.2", 50f)]
    public void Buff_keys_fill_their_fields(string key1, float value1, string key2, float value2, float passed, string changed, float healRate)
    {
        using var host = new HeadlessHost();
        var gd = new GameData();
        var unit = new SceneObject("friend").AddComponent<FriendUnit>();
        unit.unitType = E_UnitType.FRIEND;
        // Row has no parameter for the second key, so it is set on the next line.
        var row = Row("b", "shot_option", skill_code: "power", buff_type: "buff", target_2: "hero", option_type_1: key1, option_value_1: value1, option_value_2: value2, duration: 4f, stack: 2);
        row.option_type_2 = key2;

        gd.SetShotOption_BuffShot(row, unit, 6f, passed);

        var shot = Assert.IsType<FriendSkillBuffShot>(Assert.Single(unit.friendTimerSkillList));
        Assert.Equal((E_ShotType.BUFF_STAT, E_SupportHitType.HERO, "power", 2, 6f, healRate), (shot.shotType, shot.supportType, shot.buff_uid, shot.maxStackLimit, shot.activeTime, shot.healRate));
        var block = shot.buffStatPercent!;
        Assert.Equal(4f, block.time);
        // Looks at all the public fields except the time, so a value that strays into an
        // unexpected field fails the case as well. The names are joined in the order reflection
        // returns them.
        var fields = typeof(BuffStatPercentage).GetFields().Where(f => f.Name != nameof(BuffStatPercentage.time) && (float)f.GetValue(block)! != 0f);
        Assert.Equal(changed, string.Join(" ", fields.Select(f => FormattableString.Invariant($"{f.Name}={(float)f.GetValue(block)!:0.###}"))));
    }

    /// <summary>
    /// A missing target means the companion itself. The debuff case names the hero and still gets
    /// ALL, while a heal follows its target column.
    /// </summary>
    [Theory]
    [InlineData("heal", "all", E_ShotType.RECOVERY_INSTANT, E_SupportHitType.ALL)]
    [InlineData("heal", "friend", E_ShotType.RECOVERY_INSTANT, E_SupportHitType.FRIENDS)]
    [InlineData("buff", null, E_ShotType.BUFF_STAT, E_SupportHitType.SELF)]
    [InlineData("debuff", "hero", E_ShotType.DEBUFF_STAT, E_SupportHitType.ALL)]
    public void Buff_shots_aim_by_their_target_and_a_debuff_at_all(string buffType, string? target, E_ShotType shotType, E_SupportHitType support)
    {
        using var host = new HeadlessHost();
        var gd = new GameData();
        var unit = new SceneObject("friend").AddComponent<FriendUnit>();
        unit.unitType = E_UnitType.FRIEND;
        var row = Row("b", "shot_option", buff_type: buffType, cooldown: 0);
        row.target_2 = target!;

        // A buff row only adds to the unit's skill list; the shot record passed in is returned as
        // it was.
        Assert.Same(unit.s3_shot_attack, gd.SetShotOption_FriendSkillEffect(row, unit, unit.s3_shot_attack, 0f, -1f));
        var shot = Assert.IsType<FriendSkillBuffShot>(Assert.Single(unit.friendTimerSkillList));
        Assert.Equal((shotType, support, float.PositiveInfinity), (shot.shotType, shot.supportType, shot.activeTime));

        // A unit that is not a companion gets no buff shot.
        unit.unitType = E_UnitType.MONSTER;
        // The count stays at one, the shot made while the unit was still a companion.
        gd.SetShotOption_BuffShot(row, unit, 0f, -1f);
        Assert.Single(unit.friendTimerSkillList);
    }

    /// <summary>
    /// The type filter applies only when the check column says attack_type, and an unknown type
    /// such as "archer" gives NONE. The fraction is the value over 100: 25 gives 0.25, and a passed
    /// 40 gives 0.4. A cooldown of 0 stays 0 here, unlike that of an attack or buff shot.
    /// </summary>
    [Theory]
    // check, checked attack type, cooldown, passed value: the target type, active time and health fraction
    [InlineData("attack_type", "healer", 0f, -1f, E_UnitAttackType.HEALER, 0f, 0.25f)]
    [InlineData("~", "healer", 8f, -1f, E_UnitAttackType.NONE, 8f, 0.25f)]
    [InlineData("attack_type", "archer", 8f, 40f, E_UnitAttackType.NONE, 8f, 0.4f)] // a passed value above 0 wins over the row's
    public void A_revival_keeps_its_cooldown_and_heals_a_fraction(string check, string attackType, float coolTime, float passed, E_UnitAttackType target, float activeTime, float hp)
    {
        using var host = new HeadlessHost();
        var gd = new GameData();
        var unit = new SceneObject("friend").AddComponent<FriendUnit>();
        var row = Row("r", "shot_option", skill_code: "revival", option_value_1: 25f, check: check, check_value_str: attackType);

        gd.SetShotOption_FriendSkillEffect(row, unit, null, coolTime, passed);

        var revival = Assert.IsType<FriendRevivalSkill>(Assert.Single(unit.friendTimerSkillList));
        Assert.Equal(("r", target, activeTime), (revival.skillName, revival.targetAttackType, revival.activeTime));
        Assert.Equal(hp, revival.revivalHp, 5);
    }

    [Fact]
    public void The_attack_type_check_needs_a_companion_row()
    {
        using var host = new HeadlessHost();
        var gd = new GameData();
        gd.dicUnitFriendDB.Add("F_1", new FriendDB { unit_id = "F_1", attack_type = "healer" });
        var unit = new SceneObject("friend").AddComponent<FriendUnit>();
        unit.unitId = "F_1";

        Assert.True(gd.CheckUnitAttType(unit, E_UnitAttackType.HEALER));
        // NONE accepts a companion of whatever type, but only once its row is found; the unknown
        // id and the null unit below fail even for NONE.
        Assert.True(gd.CheckUnitAttType(unit, E_UnitAttackType.NONE));
        Assert.False(gd.CheckUnitAttType(unit, E_UnitAttackType.TANKER));
        unit.unitId = "F_9";
        Assert.False(gd.CheckUnitAttType(unit, E_UnitAttackType.NONE));
        Assert.False(gd.CheckUnitAttType(null, E_UnitAttackType.NONE));
        // The names are matched with their case, so "Tanker" is unknown and gives NONE, as a null
        // does.
        Assert.Equal([E_UnitAttackType.TANKER, E_UnitAttackType.TOWER, E_UnitAttackType.NONE, E_UnitAttackType.NONE], new[] { "tanker", "tower", "Tanker", null }.Select(GameData.GetUnitAttackTypeEnum));
    }

    /// <summary>
    /// Builds a skill row with "~", the tables' mark for an empty cell, in the text columns a test
    /// does not name, and 0 in the numbers. The id doubles as the name, which is why the revival's
    /// skillName is "r". A test that needs a null or a second option key sets it on the returned
    /// row.
    /// </summary>
    private static SkillEffectDB Row(string id, string apply, string skill_code = "~", string buff_type = "~", string target_2 = "~", string add_effect = "~",
        string option_type_1 = "~", float option_value_1 = 0, float option_value_2 = 0, float duration = 0, int cooldown = 0, int stack = 0, string check = "~", string check_value_str = "~") => new()
    {
        skilleffect_id = id,
        skilleffect_name = id,
        apply_type = apply,
        skill_code = skill_code,
        buff_type = buff_type,
        target_2 = target_2,
        add_effect = add_effect,
        option_type_1 = option_type_1,
        option_value_1 = option_value_1,
        option_type_2 = "~",
        option_value_2 = option_value_2,
        duration = duration,
        cooldown = cooldown,
        stack = stack,
        check = check,
        check_value_str = check_value_str,
        buff_icon = "~",
    };
}
