using Game.battle.skills;

namespace Game.battle.units;

/// <summary>One side of a fight as the camp skills see it: the battle's camp, or one side of a PVP fight.</summary>
public interface ICampSkillSide
{
    IReadOnlyList<FriendUnit> CampFriends { get; }

    /// <summary>Adds the skill under the key unless the key is held; the first one stays.</summary>
    void AddSpecialSkill(string key, EquipSetSpecialSkill skill);
}
