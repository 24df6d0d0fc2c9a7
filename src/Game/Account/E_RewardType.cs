namespace Game.Account;

/// <summary>The kind of a drop or reward entry.</summary>
public enum E_RewardType
{
    NONE = -1,
    EQUIP_NORMAL = 0,
    EQUIP_RARE = 1,
    EQUIP_LEGEND = 2,
    EQUIP = 3,
    AVATAR = 4,
    FRIEND = 5,
    ERAND = 6,
    JWRAND = 7,
    MONEY = 8,
}
