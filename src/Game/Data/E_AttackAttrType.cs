namespace Game.Data;

/// <summary>The element of a unit's attack.</summary>
public enum E_AttackAttrType
{
    NORMAL = 1,
    FIRE = 2,
    POISON = 3,
    ICE = 4,
    ELECTRIC = 5,
}
