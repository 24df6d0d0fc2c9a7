namespace Game.Data;

// What a companion's revival skill asks of the PVP fight: the dead party slots of a side, the
// attack type of a slot's companion and the revival itself; none until the fight manager gives them.
public partial interface IPVPGameManager
{
    /// <summary>The party slots (0 to 5) of the side whose companion is dead; empty while the side's camp is missing.</summary>
    List<int> GetDeadFriendUnitIndex(int direction) => [];

    /// <summary>The attack type of the companion of a party slot of the side.</summary>
    E_UnitAttackType GetFriendAttackType(int direction, int slot) => E_UnitAttackType.NONE;

    /// <summary>Makes the dead companion of the slot again at the share of its maximum health.</summary>
    void RevivalFriend(int direction, int index_freind, float healRate)
    {
    }
}
