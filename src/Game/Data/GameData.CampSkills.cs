using Game.Battle.Skills;
using Game.Battle.Units;
using Game.Data.Tables;

namespace Game.Data;

// The camp skills equipment sets give the hero's side, made when the hero sets up its special
// skills at the start of a fight and kept by that side's camp: the battle manager's in normal play,
// the camp of the hero's direction in PVP.
public sealed partial class GameData
{
    public const string CampSkillType = "camp_skill";
    public const string CampSkillNecromancerPower = "necromancer_power_1";
    public const string CampSkillDevilsNecklace = "devils_necklace_1";
    public const string CampSkillDemonBoneCloth = "demon_bone_cloth_1";

    public void SetCampSkill(HeroUnit? unit, List<string>? listSpecialSkill)
    {
        if (unit is null || listSpecialSkill is null)
        {
            return;
        }

        foreach (string id in listSpecialSkill)
        {
            if (GetSkillEffectDB(id) is { skill_type: CampSkillType } seDB)
            {
                SetCampSkillOption(seDB, unit);
            }
        }
    }

    public void SetCampSkillOption(SkillEffectDB seDB, HeroUnit cHero)
    {
        IReadOnlyList<FriendUnit> friends = cHero.GetSideFriends();
        switch (seDB.skill_code)
        {
            case CampSkillNecromancerPower:
                AddSpecialSkill(cHero, seDB.skill_code, Made(new ESSS_NecromancerPower_I(), cHero, seDB));
                break;
            case CampSkillDevilsNecklace:
                var suicide = Made(new ESSS_SuicideAttack(), cHero, seDB);
                AddSpecialSkill(cHero, seDB.skill_code, suicide);
                foreach (var friend in FriendsOfRace(friends, seDB.check_value_str))
                {
                    suicide.Active(friend);
                }

                break;
            case CampSkillDemonBoneCloth:
                AddSpecialSkill(cHero, seDB.skill_code, Made(new ESSS_Dummy(), cHero, seDB));
                foreach (var friend in FriendsOfRace(friends, seDB.check_value_str))
                {
                    // Full first, then half of the maximum off, so every one stands at half health.
                    friend.SetHealthPoint(friend.MaxHealthPoint);
                    friend.SetHealthPoint(-(long)(friend.MaxHealthPoint * 0.5));
                }

                break;
        }
    }

    /// <summary>Registers the skill with the hero's battle manager; outside a fight there is none and nothing is kept.</summary>
    public void AddSpecialSkill(HeroUnit hero, string key, EquipSetSpecialSkill esss)
    {
        switch (hero.pvpType)
        {
            case E_PVPType.PVE:
                hero.gm?.AddSpecialSkill(key, esss);
                break;
            case E_PVPType.PVP:
                hero.pvpgm?.AddSpecialSkill(key, esss, hero.direction);
                break;
        }
    }

    private static T Made<T>(T skill, HeroUnit hero, SkillEffectDB seDB)
        where T : EquipSetSpecialSkill
    {
        skill.Init(hero, seDB);
        return skill;
    }

    private IEnumerable<FriendUnit> FriendsOfRace(IReadOnlyList<FriendUnit> friends, string? race)
    {
        foreach (var friend in friends)
        {
            if (GetUnitFriendDB(friend.unitId) is { } row && string.Equals(row.use_race, race, StringComparison.Ordinal))
            {
                yield return friend;
            }
        }
    }
}
