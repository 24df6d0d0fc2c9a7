namespace Game.Account;

/// <summary>The rewarded advertisements, each with its own cool-down.</summary>
public enum E_Ads_TYPE
{
    GOBLIN = 0,
    ORACLE = 1,
    GOLD = 2,
    EQUIPPIECE = 3,
    SOULSTONE = 4,
    AVATARPIECE = 5,
    REFORGETICKET = 6,
    ABYSSSTONE = 7,
}
