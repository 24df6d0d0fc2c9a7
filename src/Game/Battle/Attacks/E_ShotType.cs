namespace Game.Battle.Attacks;

/// <summary>The kind of a shot: its flight, impact and target rules.</summary>
public enum E_ShotType
{
    ATTACK_INSTANT = 0,
    ATTACK_CURVE = 1,
    ATTACK_LINE = 2,
    ATTACK_PASS = 3,
    ATTACK_FALL = 4,
    ATTACK_BEAT = 5,
    ATTACK_SUMMON = 6,
    ATTACK_SUMMON_FRIEND = 7,
    ATTACK_PAD = 8,
    RECOVERY_INSTANT = 9,
    BUFF_STAT = 10,
    DEBUFF_STAT = 11,
    DASH = 12,
    LINE_ATTACKLINE = 13,
    RECOVERY_MANA_INSTANT = 14,
    REVIVAL_FRIEND = 15,
}
