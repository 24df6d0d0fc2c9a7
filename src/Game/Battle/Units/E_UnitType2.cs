namespace Game.Battle.Units;

/// <summary>A unit's secondary kind: the fixed and destructible units step and take hits their own way.</summary>
public enum E_UnitType2
{
    NONE = 0,
    FIXED_UNIT = 1,
    BOSS_KING = 2,
    FIXED_OBJECT = 3,
}
