/*
 * Checks skills that reach across the hero camp's party, using a real camp with four companions.
 * The constructor fills the account, the companion rows and two camp-skill rows, but makes no
 * units. Each test calls Start to bind the scene and let the camp make its hero and companions,
 * then kills companions or sets camp skills and reads friendUnitList. That list holds only the
 * living, so its indexes shift with each death, while partyIndex keeps the slot.
 */
using Game.Battle.Attacks;
using Game.Battle.Flow;
using Game.Battle.Skills;
using Game.Battle.Units;
using Game.Data;
using Game.Data.Tables;
using Game.Tests.Battle.Attacks;

namespace Game.Tests.Battle.Flow;

/// <summary>The skills that act on the hero camp's whole party: revivals of dead slots and the equipment sets' camp skills.</summary>
public sealed class PartySkillTests : IDisposable
{
    /// <summary>
    /// The array index is the party slot. Slots 1 and 2 are healers, slots 1 and 3 undead, so
    /// attack type and race pick different companions.
    /// </summary>
    private static readonly (string Id, string AttackType, string Race)[] s_party =
        [("FR_001", "fighter", "human"), ("FR_002", "healer", "undead"), ("FR_003", "healer", "human"), ("FR_004", "tanker", "undead")];

    private readonly WaveRig _rig = new();

    public PartySkillTests()
    {
        _rig.AccountHero(health: 1000);
        for (int slot = 0; slot < s_party.Length; slot++)
        {
            var (id, attackType, race) = s_party[slot];
            _rig.gd.dicUnitFriendDB[id] = new FriendDB { unit_id = id, attack_type = attackType, use_race = race, skill_id = [] };
            _rig.Party(slot, id);
        }

        Row("s_cloth", GameData.CampSkillDemonBoneCloth);
        Row("s_power", GameData.CampSkillNecromancerPower);
    }

    public void Dispose() => _rig.Dispose();

    private UnitCamp Camp => _rig.Heroes;

    [Theory]
    // the attack type revived, the slots back on the field after the three first died, the slots still dead
    [InlineData(E_UnitAttackType.NONE, new[] { 3, 0, 1, 2 }, new int[0])]
    [InlineData(E_UnitAttackType.HEALER, new[] { 3, 1, 2 }, new[] { 0 })]
    public void A_revival_brings_each_matching_dead_slot_back_once(E_UnitAttackType type, int[] onField, int[] stillDead)
    {
        Start();
        for (int i = 0; i < 3; i++)
        {
            // A dead companion leaves the list, so killing index 0 three times takes slots 0, 1
            // and 2 and leaves slot 3 as the skill's owner.
            WaveRig.Kill(Camp.friendUnitList[0]);
        }

        var owner = Camp.friendUnitList.Single();
        new FriendRevivalSkill { targetAttackType = type, revivalHp = 0.5f }.Active(owner);

        // The owner keeps its place at the front and the revived follow in slot order. NONE
        // matches every dead slot; HEALER passes over the fighter in slot 0.
        Assert.Equal(onField, Camp.friendUnitList.Select(f => f.partyIndex));
        Assert.All(Camp.friendUnitList.Skip(1), f => Assert.Equal(f.MaxHealthPoint / 2, f.HealthPoint));
        Assert.Equal(stillDead, Camp.GetDeadFriendList());
    }

    [Fact]
    public void The_bone_cloth_halves_the_undead_at_set_up_and_an_undead_made_later()
    {
        Start();
        var undead = Camp.friendUnitList[1];
        // An odd maximum shows the rounding: half of 1001 is cut to 500 and taken off, leaving
        // 501. Starting from 10 health shows that the result comes from the maximum, not from the
        // current health.
        undead.MaxHealthPoint = 1001;
        undead.HealthPoint = 10;

        _rig.gd.SetCampSkill(Camp.cHero, ["s_cloth"]);
        Assert.Equal(501L, undead.HealthPoint);
        // Slot 0 is human, so it stays at full health.
        Assert.Equal(Camp.friendUnitList[0].MaxHealthPoint, Camp.friendUnitList[0].HealthPoint);

        // A joiner of the race, made by the camp after the set-up (the next run's new companion), loses half of its maximum.
        WaveRig.Kill(Camp.friendUnitList[3]);
        // Makes slot 3 again, an undead, and puts it last in the list. The skill set earlier must
        // still reach it, with the same cut as above.
        Camp.ResetFriendUnit();
        var joiner = Camp.friendUnitList.Last();
        Assert.Equal((3, joiner.MaxHealthPoint - (long)(joiner.MaxHealthPoint * 0.5f)), (joiner.partyIndex, joiner.HealthPoint));
    }

    [Fact]
    public void Three_companion_deaths_under_the_necromancer_set_make_the_hero_fire_three_shots()
    {
        Start();
        _rig.gd.SetCampSkill(Camp.cHero, ["s_power"]);
        var skill = Assert.IsType<ESSS_NecromancerPower_I>(Camp.dicEquipSetSpecialSkill[GameData.CampSkillNecromancerPower]);
        Assert.NotNull(skill.shotPrefab); // the set's own shot loads
        var root = new Engine.Scene.SceneObject(_rig.World.World, "templates");
        // An inactive parent keeps the template from running as a live shot in the scene.
        root.SetActive(false);
        var template = new Engine.Scene.SceneObject(_rig.World.World, "necro", root.Transform);
        template.AddComponent<TestShot>().shotType = E_ShotType.ATTACK_LINE;
        // Replaced only after the check that the set's own shot loads, and before the deaths, so
        // that the shots are recorded in the fired list.
        skill.shotPrefab = template;

        for (int i = 0; i < 3; i++)
        {
            WaveRig.Kill(Camp.friendUnitList[0]);
        }

        // Counts only shots owned by the hero; one fired in a companion's name would not make up
        // the three.
        Assert.Equal(3, template.GetComponent<TestShot>()!.fired.Count(f => f.Owner == Camp.cHero!.Name));
    }

    [Fact]
    public void A_companion_the_camp_makes_is_known_by_its_row_so_its_timed_skills_and_attack_type_apply()
    {
        _rig.gd.skillEffectDBDic["shield"] = new SkillEffectDB { skilleffect_id = "shield", apply_type = "shot_option", skill_code = "shield", buff_type = "~", add_effect = "~", cooldown = 4 };
        // Replaces the empty skill list from the constructor, and does so before Start, because
        // the companions are made there.
        _rig.gd.dicUnitFriendDB["FR_002"].skill_id = ["shield"];
        Start();
        _rig.Step(); // the companions start

        var healer = Camp.friendUnitList[1];
        Assert.Equal("FR_002", healer.unitId);
        Assert.IsType<FriendShieldSkill>(Assert.Single(healer.friendTimerSkillList));
        Assert.True(_rig.gd.CheckUnitAttType(healer, E_UnitAttackType.HEALER));
    }

    /// <summary>
    /// Kept out of the constructor so that a test can add rows first. The manager's hero is set
    /// last, since the camp has one only after PlayGame.
    /// </summary>
    private void Start()
    {
        _rig.Bind();
        Camp.PlayGame();
        _rig.Gm.hero = Camp.cHero;
    }

    /// <summary>
    /// Both camp skills get "undead" as the value they check, the race of slots 1 and 3.
    /// </summary>
    private void Row(string id, string code) =>
        _rig.gd.skillEffectDBDic[id] = new SkillEffectDB { skilleffect_id = id, skill_type = GameData.CampSkillType, skill_code = code, check_value_str = "undead" };
}
