namespace Game.Battle.Units;

/// <summary>The kind of the attack a unit is making.</summary>
public enum E_AttackType
{
    NORMAL = 0,
    ATTACK_STRONG = 1,
    ATTACK_UNABLE_GUARD = 2,
}
