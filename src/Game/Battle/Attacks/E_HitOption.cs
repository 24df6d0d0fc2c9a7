/*
 * Labels the effect a HitOption component passes to SetHitOptionData before ActionHited; DAMAGE
 * skips both and calls the shot's HitOptionDamage.
 */
namespace Game.Battle.Attacks;

/// <summary>An effect a landed hit carries.</summary>
public enum E_HitOption
{
    NONE = 0,
    DAMAGE = 1,
    STUN = 2,
    FREEZING = 3,
    BURN = 4,
    ELECTRIC_SHOCK = 5,
    POISONING = 6,
    BLEEDING = 7,
    KNOCK_BACK = 8,
    KNOCK_DOWN = 9,
    BLOOD = 10,
    SLOW = 11,
    SUPER_KNOCK_DOWN = 12,
    ACTION_ATTACKER = 13,
}
