using Game.data;

namespace Game.battle.attacks;

/// <summary>Shields the targets for a while by a percentage.</summary>
public sealed class FriendShieldSkill : FriendTimerSKill
{
    public E_SupportHitType targetType;
    public E_UnitAttackType attackType;
    public float duration;
    public int shieldRate;
}
