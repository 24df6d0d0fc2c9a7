namespace Game.Battle.Attacks;

/// <summary>Which of a unit's attacks a shot comes from.</summary>
public enum E_AttackStyle
{
    ATTACK_NORMAL = 0,
    ATTACK_DASH = 1,
    ATTACK_ACTIVE = 2,
    ATTACK_ACTIVE2 = 3,
    ATTACK_SPECIAL = 4,
    ATTACK_BUFF = 5,
    ATTACK_VEHICLE = 6,
    ATTACK_EQUIP_SKILL = 7,
}
