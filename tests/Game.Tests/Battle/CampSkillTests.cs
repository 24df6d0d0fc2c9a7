/*
 * Checks how GameData.SetCampSkill turns a list of skill ids into skills kept by a camp and
 * changes to its companions. The constructor fills the companion and skill tables; each test then
 * builds camps and a hero, links them through a manager and passes ids. The nested Battle and Pvp
 * components act as that manager, with one camp for normal play and one for each side in PVP.
 * Results are read from the camp's dicEquipSetSpecialSkill and from the companions' health, where
 * 40 means untouched.
 */
using Engine.Hosting;
using Engine.Scene;
using Game.Battle.Flow;
using Game.Battle.Skills;
using Game.Battle.Units;
using Game.Data;
using Game.Data.Tables;

namespace Game.Tests.Battle;

/// <summary>The camp skills: only "camp_skill" rows make one, the race rules reach the companions of the hero's side, and that side's camp keeps them.</summary>
public sealed class CampSkillTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly GameData _gd = new();

    public CampSkillTests()
    {
        // The key must equal the unitId that Friend sets, and use_race is what the rows' "undead"
        // check value is matched with.
        _gd.dicUnitFriendDB.Add("undead_1", new FriendDB { unit_id = "undead_1", use_race = "undead" });
        _gd.dicUnitFriendDB.Add("human_1", new FriendDB { unit_id = "human_1", use_race = "human" });
        Row("s_neck", "camp_skill", GameData.CampSkillDevilsNecklace, option1: 150, option2: 30, duration: 2);
        Row("s_cloth", "camp_skill", GameData.CampSkillDemonBoneCloth);
        Row("s_power", "camp_skill", GameData.CampSkillNecromancerPower);
        // Shares its code with s_power, so only the type can keep it out; the row below has the
        // right type but a code that makes no skill.
        Row("s_passive", "passive", GameData.CampSkillNecromancerPower);
        Row("s_other", "camp_skill", "unknown_code");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void In_normal_play_the_battle_camp_keeps_the_first_skill_of_a_key_and_only_companions_of_the_race_change()
    {
        // The odd maximum shows the rounding: taking the truncated half, 50, from 101 leaves 51,
        // while keeping the truncated half would leave 50.
        var camp = Camp(Friend("undead_1", 101), Friend("human_1", 100));
        var hero = Hero(E_PVPType.PVE, 0);
        hero.gm = new SceneObject(_host.World, "GameManager").AddComponent<Battle>().With(camp);

        // Of five ids two give a skill: s_passive has the wrong type, s_other an unknown code, and
        // "missing" has no row at all.
        _gd.SetCampSkill(hero, ["s_neck", "s_cloth", "s_passive", "s_other", "missing"]);
        // The camp's keys are the skill codes, not the row ids passed in.
        Assert.Equal([GameData.CampSkillDevilsNecklace, GameData.CampSkillDemonBoneCloth], camp.dicEquipSetSpecialSkill.Keys);
        var suicide = Assert.IsType<ESSS_SuicideAttack>(camp.dicEquipSetSpecialSkill[GameData.CampSkillDevilsNecklace]);
        Assert.Same(_gd.skillEffectDBDic["s_neck"], suicide.seDB);
        Assert.Same(hero, suicide.cHero);
        Assert.Equal(150f, suicide.data!.attackRate);
        // The row holds 30 as a percentage and the skill a fraction, 30 / 100 = 0.3, compared to
        // four decimals because it is a float.
        Assert.Equal(0.3f, suicide.data.suicideHp, 4);
        Assert.Equal(2f, suicide.data.duration);
        var (undead, human) = (camp.GetFriendList()[0], camp.GetFriendList()[1]);
        Assert.True(undead.hasSuicide);
        // The companion holds the skill's own data object, so a change to it shows in both.
        Assert.Same(suicide.data, undead.suicideData);
        Assert.False(human.hasSuicide);
        // 101 at full, less 50 (half, truncated).
        Assert.Equal((51L, 40L), (undead.HealthPoint, human.HealthPoint));

        // A second set-up under the same key keeps the first object.
        _gd.SetCampSkill(hero, ["s_neck"]);
        Assert.Same(suicide, camp.dicEquipSetSpecialSkill[GameData.CampSkillDevilsNecklace]);
        // Emptied first, so that the single value found below can only be the skill added next.
        camp.ClearSpecialSkill();
        _gd.SetCampSkill(hero, ["s_power"]);
        Assert.IsType<ESSS_NecromancerPower_I>(Assert.Single(camp.dicEquipSetSpecialSkill.Values));
    }

    /// <summary>
    /// Only PlayerDirection selects the player's camp; 2 and 0 both fall to the opponent's.
    /// </summary>
    [Theory]
    [InlineData(IPVPGameManager.PlayerDirection, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void In_pvp_the_camp_of_the_hero_direction_takes_the_skills_and_its_companions_change(int direction, bool playerSide)
    {
        var player = Camp(Friend("undead_1", 100));
        var opponent = Camp(Friend("undead_1", 100));
        var hero = Hero(E_PVPType.PVP, direction);
        hero.pvpgm = new SceneObject(_host.World, "GameManager").AddComponent<Pvp>().With(player, opponent);
        // A manager of normal play left on the unit is not the PVP hero's side.
        var stray = Camp(Friend("undead_1", 100));
        hero.gm = new SceneObject(_host.World, "Stray").AddComponent<Battle>().With(stray);

        _gd.SetCampSkill(hero, ["s_cloth"]);

        var (own, other) = playerSide ? (player, opponent) : (opponent, player);
        Assert.Equal([GameData.CampSkillDemonBoneCloth], own.dicEquipSetSpecialSkill.Keys);
        // 100 less its half is 50, while the other side stays at the 40 that Friend gave it.
        Assert.Equal(50L, own.GetFriendList()[0].HealthPoint);
        Assert.Empty(other.dicEquipSetSpecialSkill);
        Assert.Equal(40L, other.GetFriendList()[0].HealthPoint);
        Assert.Empty(stray.dicEquipSetSpecialSkill);
    }

    [Fact]
    public void Without_a_hero_a_manager_or_both_pvp_camps_nothing_reaches_a_companion()
    {
        var opponent = Camp(Friend("undead_1", 100));
        var hero = Hero(E_PVPType.PVP, 2);
        // The hero has no manager yet. This call and the two after it, with no hero and no id
        // list, must simply return without throwing.
        _gd.SetCampSkill(hero, ["s_cloth"]);
        _gd.SetCampSkill(null, ["s_cloth"]);
        _gd.SetCampSkill(hero, null);

        // The player's camp is missing: the companions are none, yet the opponent's camp still keeps the skill.
        hero.pvpgm = new SceneObject(_host.World, "GameManager").AddComponent<Pvp>().With(null, opponent);
        // Pvp gives no companion list unless both camps exist, but it adds a skill by looking at
        // the asked side alone. That is why the skill is kept while the health stays at 40.
        _gd.SetCampSkill(hero, ["s_cloth"]);
        Assert.Equal(40L, opponent.GetFriendList()[0].HealthPoint);
        Assert.Single(opponent.dicEquipSetSpecialSkill);
    }

    /// <summary>
    /// Each row checks for the race "undead", so human companions serve as the control.
    /// </summary>
    private void Row(string id, string type, string code, float option1 = 0, float option2 = 0, float duration = 0) =>
        _gd.skillEffectDBDic.Add(id, new SkillEffectDB { skill_type = type, skill_code = code, check_value_str = "undead", option_value_1 = option1, option_value_2 = option2, duration = duration });

    /// <summary>
    /// Leaves gm and pvpgm unset; a test assigns the manager it needs, or none.
    /// </summary>
    private HeroUnit Hero(E_PVPType type, int direction)
    {
        var hero = new SceneObject(_host.World, "hero").AddComponent<HeroUnit>();
        hero.pvpType = type;
        hero.direction = direction;
        return hero;
    }

    /// <summary>
    /// Fills the list that GetFriendList returns, which is the camp's live list, so later reads see
    /// these companions.
    /// </summary>
    private UnitCamp Camp(params FriendUnit[] friends)
    {
        var camp = new SceneObject(_host.World, "camp").AddComponent<UnitCamp>();
        camp.GetFriendList().AddRange(friends);
        return camp;
    }

    /// <summary>
    /// Health starts at 40, which differs from the 50 or 51 a changed companion ends with, so the
    /// two outcomes can't be confused.
    /// </summary>
    private FriendUnit Friend(string id, long max)
    {
        var unit = new SceneObject(_host.World, id).AddComponent<FriendUnit>();
        unit.unitId = id;
        unit.MaxHealthPoint = max;
        unit.HealthPoint = 40;
        return unit;
    }

    /// <summary>
    /// Supplies only the camp; the other members of IGameManager keep the interface's defaults.
    /// </summary>
    private sealed class Battle : Component, IGameManager
    {
        public UnitCamp? unitCamp { get; private set; }

        /// <summary>
        /// AddComponent takes no arguments, so the camp is passed here, and returning this lets the
        /// call be chained into an assignment.
        /// </summary>
        public Battle With(UnitCamp camp)
        {
            unitCamp = camp;
            return this;
        }
    }

    // A fight manager whose two sides are unit camps, answering by side as the PVP fight does.
    private sealed class Pvp : Component, IPVPGameManager
    {
        private UnitCamp? _player;
        private UnitCamp? _opponent;

        public Pvp With(UnitCamp? player, UnitCamp? opponent)
        {
            (_player, _opponent) = (player, opponent);
            return this;
        }

        /// <summary>
        /// Null if either camp is missing, even when the asked side has one; past that check Side
        /// can't return null.
        /// </summary>
        public List<FriendUnit>? GetFriendList(int direction) => _player is null || _opponent is null ? null : Side(direction)!.GetFriendList();

        /// <summary>
        /// Depends on the asked side alone, and does nothing when that side has no camp.
        /// </summary>
        public void AddSpecialSkill(string key, EquipSetSpecialSkill skill, int direction) => Side(direction)?.AddSpecialSkill(key, skill);

        private UnitCamp? Side(int direction) => direction == IPVPGameManager.PlayerDirection ? _player : _opponent;
    }
}
