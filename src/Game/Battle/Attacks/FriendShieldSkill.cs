using Game.Data;

namespace Game.Battle.Attacks;

/// <summary>Shields the targets for a while by a percentage.</summary>
public sealed class FriendShieldSkill : FriendTimerSKill
{
    public E_SupportHitType targetType;
    public E_UnitAttackType attackType;
    public float duration;
    public int shieldRate;
}
