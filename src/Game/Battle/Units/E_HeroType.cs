namespace Game.Battle.Units;

/// <summary>Whether the hero rides a vehicle.</summary>
public enum E_HeroType
{
    HERO = 0,
    VEHICLE = 1,
}
