namespace Game.Battle.Attacks;

/// <summary>Whom a companion's support skill reaches.</summary>
public enum E_SupportHitType
{
    SELF = 0,
    HERO = 1,
    FRIENDS = 2,
    ALL = 3,
}
