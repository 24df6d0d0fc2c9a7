namespace Game.Data;

/// <summary>The fighting role of a unit.</summary>
public enum E_UnitAttackType
{
    NONE = 0,
    TANKER = 1,
    FIGHTER = 2,
    RANGER = 3,
    MAGICIAN = 4,
    HEALER = 5,
    BUFFER = 6,
    ASSASSIN = 7,
    TOWER = 8,
}
