namespace Game.Shop;

/// <summary>The shop's tabs the lobby opens it on.</summary>
public enum E_ShopTabType
{
    NONE = 0,
    PACKAGE = 1,
    USER_TAMBLE_POINT = 2,
    GOLD = 5,
    ORACLE = 6,
}
