/*
 * Checks that GameData.SetCampSkill turns skill rows into camp skills on a hero's side and applies
 * them to companions of the matching race. The rows, the companions' races and the hero's campSide
 * all have to be in place before the call. Side stands for the camp: it lends its companions to
 * the skills and records what is added.
 */
using Engine.Hosting;
using Engine.Scene;
using Game.battle.skills;
using Game.battle.units;
using Game.data;
using Game.data.tables;

namespace Game.Tests.battle;

/// <summary>The camp skills: only "camp_skill" rows make one and the race rules reach their companions.</summary>
public sealed class CampSkillTests
{
    [Fact]
    public void Camp_skills_come_from_camp_skill_rows_and_touch_only_companions_of_the_race()
    {
        using var host = new HeadlessHost();
        var gd = new GameData();
        gd.dicUnitFriendDB.Add("undead_1", new FriendDB { unit_id = "undead_1", use_race = "undead" });
        gd.dicUnitFriendDB.Add("human_1", new FriendDB { unit_id = "human_1", use_race = "human" });
        Row(gd, "s_neck", "camp_skill", GameData.CampSkillDevilsNecklace, option1: 150, option2: 30, duration: 2);
        Row(gd, "s_cloth", "camp_skill", GameData.CampSkillDemonBoneCloth);
        Row(gd, "s_passive", "passive", GameData.CampSkillNecromancerPower);
        Row(gd, "s_other", "camp_skill", "unknown_code");

        var side = new Side(Friend(host, "undead_1", 101), Friend(host, "human_1", 100));
        var hero = new SceneObject(host.World, "hero").AddComponent<HeroUnit>();
        hero.campSide = side;

        // Two of the five ids make a skill: s_passive has another type, s_other has a code with no
        // skill, and "missing" has no row.
        gd.SetCampSkill(hero, ["s_neck", "s_cloth", "s_passive", "s_other", "missing"]);
        Assert.Equal([GameData.CampSkillDevilsNecklace, GameData.CampSkillDemonBoneCloth], side.Skills.Keys);
        var suicide = Assert.IsType<ESSS_SuicideAttack>(side.Skills[GameData.CampSkillDevilsNecklace]);
        Assert.Same(gd.skillEffectDBDic["s_neck"], suicide.seDB);
        Assert.Same(hero, suicide.cHero);
        // The first option is used as it is, 150, while the second is a percentage, so 30 becomes
        // 0.3.
        Assert.Equal(150f, suicide.data!.attackRate);
        Assert.Equal(0.3f, suicide.data.suicideHp, 4);
        Assert.Equal(2f, suicide.data.duration);
        var (undead, human) = (side.CampFriends[0], side.CampFriends[1]);
        // The undead companion shares the skill's own data object; the human one is left without
        // it because its use_race differs.
        Assert.True(undead.hasSuicide);
        Assert.Same(suicide.data, undead.suicideData);
        Assert.False(human.hasSuicide);
        // 101 at full, less 50 (half, truncated).
        Assert.Equal((51L, 40L), (undead.HealthPoint, human.HealthPoint));

        // A null hero, and then a hero without a side, must be passed over without an exception
        // and without touching the companions again.
        gd.SetCampSkill(null, ["s_neck"]);
        hero.campSide = null;
        gd.SetCampSkill(hero, ["s_cloth"]);
        Assert.Equal(51L, undead.HealthPoint);
    }

    /// <summary>
    /// Each row names "undead" as its race, which is compared with the companion's use_race in the
    /// friend table.
    /// </summary>
    private static void Row(GameData gd, string id, string type, string code, float option1 = 0, float option2 = 0, float duration = 0) =>
        gd.skillEffectDBDic.Add(id, new SkillEffectDB { skill_type = type, skill_code = code, check_value_str = "undead", option_value_1 = option1, option_value_2 = option2, duration = duration });

    private static FriendUnit Friend(HeadlessHost host, string id, long max)
    {
        var unit = new SceneObject(host.World, id).AddComponent<FriendUnit>();
        unit.unitId = id;
        unit.MaxHealthPoint = max;
        // Both companions start at 40, below their maximum, so an untouched one still reads 40.
        unit.HealthPoint = 40;
        return unit;
    }

    private sealed class Side(params FriendUnit[] friends) : ICampSkillSide
    {
        public Dictionary<string, EquipSetSpecialSkill> Skills { get; } = new();

        public IReadOnlyList<FriendUnit> CampFriends => friends;

        /// <summary>
        /// TryAdd keeps the first skill under a key and ignores a later one without throwing.
        /// </summary>
        public void AddSpecialSkill(string key, EquipSetSpecialSkill skill) => Skills.TryAdd(key, skill);
    }
}
