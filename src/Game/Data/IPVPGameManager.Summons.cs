using Engine.Scene;

namespace Game.Data;

// What summons and revivals ask of the PVP fight, per side.
public partial interface IPVPGameManager
{
    /// <summary>The companions summoned on the side of the direction, listed under their summon template name; none while the fight keeps no such record.</summary>
    Dictionary<string, List<SceneObject>>? GetSummonFriendCountDic(int direction) => null;

    /// <summary>Revives the fallen companions of the side of the direction (1 the player's, -1 the opponent's) at a share of their maximum health; nothing for another direction or a missing camp.</summary>
    void RevivalAllFriend(int direction, float healRate)
    {
    }
}
