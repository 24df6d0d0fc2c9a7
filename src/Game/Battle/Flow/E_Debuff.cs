namespace Game.Battle.Flow;

/// <summary>A debuff a unit can suffer; ENUMMAX stands for none.</summary>
public enum E_Debuff
{
    KNOCK_DOWN = 0,
    KNOCK_BACK = 1,
    STUN = 2,
    BLEEDING = 3,
    POISONING = 4,
    BURN = 5,
    SLOW = 6,
    FREEZING = 7,
    ELECTRIC_SHOCK = 8,
    ENUMMAX = 9,
}
