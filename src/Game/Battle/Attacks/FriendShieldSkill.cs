using Game.Battle.Units;
using Game.Data;

namespace Game.Battle.Attacks;

/// <summary>Shields the targets for a while by a percentage.</summary>
public sealed class FriendShieldSkill : FriendTimerSKill
{
    public E_SupportHitType targetType;
    public E_UnitAttackType attackType;
    public float duration;
    public int shieldRate;

    /// <summary>The divine guard on the unit, its side's hero, its side's companions of the attack type, or those and then the hero.</summary>
    public override void Active(BaseUnit unit)
    {
        switch (targetType)
        {
            case E_SupportHitType.SELF:
                Shield(unit);
                break;
            case E_SupportHitType.HERO:
                Shield(unit.GetSideHero());
                break;
            case E_SupportHitType.FRIENDS:
                ShieldFriends(unit);
                break;
            default:
                ShieldFriends(unit);
                Shield(unit.GetSideHero());
                break;
        }
    }

    private void ShieldFriends(BaseUnit unit)
    {
        foreach (var friend in SideFriendsOf(unit, attackType))
        {
            Shield(friend);
        }
    }

    private void Shield(BaseUnit? target) => target?.SetDivine(duration, shieldRate, false, 1f);
}
