namespace Game.Data.Rules;

/// <summary>What a weapon is held as; it is the hero's attack type.</summary>
public enum E_EquipPairType
{
    GUN = -2,
    TWO_HAND = -1,
    NONE = 0,
    NEAR = 1,
    LONG = 2,
    WAND = 3,
    ALL = 5,
}
