namespace Game.Shop;

/// <summary>The shop's tabs; a tab lists the products whose table tab is its value (the guild tab the server's list).</summary>
public enum E_ShopTabType
{
    NONE = 0,
    PACKAGE = 1,
    USER_TAMBLE_POINT = 2,
    PREMIUM = 3,
    JEWEL = 4,
    GOLD = 5,
    ORACLE = 6,
    VIP = 7,
    RESMELTING = 8,
    GUILD = 9,
    BEGINNER_PACKAGE = 99,
    ALCHEMY = 100,
    FRIEND = 101,
}
