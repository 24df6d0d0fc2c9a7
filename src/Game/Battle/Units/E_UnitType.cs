namespace Game.Battle.Units;

/// <summary>Who a unit is.</summary>
public enum E_UnitType
{
    HERO = 0,
    FRIEND = 1,
    MONSTER = 2,
}
