using Game.Battle.Flow;
using Game.Battle.Skills;
using Game.Battle.Units;

namespace Game.Data;

/// <summary>The PVP scene's manager component, on the scene object named "GameManager" of "PVPScene".</summary>
public interface IPVPGameManager
{
    /// <summary>The side direction of the player's camp; every other direction is the opponent's.</summary>
    const int PlayerDirection = 1;

    /// <summary>The player's camp, or null before the fight has placed it.</summary>
    UnitCamp? playerCamp => null;

    /// <summary>The opponent's camp, or null before the fight has placed it.</summary>
    UnitCamp? opponentCamp => null;

    /// <summary>The companions of the camp of the direction; null while either camp is missing.</summary>
    List<FriendUnit>? GetFriendList(int direction) =>
        playerCamp is null || opponentCamp is null ? null : CampOf(direction)!.GetFriendList();

    /// <summary>Hands the skill to the camp of the direction; nothing when that camp is missing.</summary>
    void AddSpecialSkill(string key, EquipSetSpecialSkill skill, int direction) => CampOf(direction)?.AddSpecialSkill(key, skill);

    private UnitCamp? CampOf(int direction) => direction == PlayerDirection ? playerCamp : opponentCamp;
}
