using Game.Battle.Units;
using Game.Data;

namespace Game.Battle.Attacks;

/// <summary>
/// Brings other skills of its side closer: a companion's timed skill gains its active time times
/// the rate, the hero's cool-downs gain the rate as a percentage of each. No table row makes one;
/// code that wants it builds it with its target, attack type and rate.
/// </summary>
public sealed class FriendResetCoolDownSkill : FriendTimerSKill
{
    public E_SupportHitType targetType;
    public E_UnitAttackType attackType;
    public float coolDownRate;

    public override void Active(BaseUnit unit)
    {
        switch (targetType)
        {
            case E_SupportHitType.SELF:
                if (unit is FriendUnit friend)
                {
                    Advance(friend);
                }

                break;
            case E_SupportHitType.HERO:
                unit.GetSideHero()?.SetSkillCooltimeDecPercent(coolDownRate);
                break;
            case E_SupportHitType.FRIENDS:
                AdvanceFriends(unit);
                break;
            default:
                AdvanceFriends(unit);
                unit.GetSideHero()?.SetSkillCooltimeDecPercent(coolDownRate);
                break;
        }
    }

    private void AdvanceFriends(BaseUnit unit)
    {
        foreach (var friend in SideFriendsOf(unit, attackType))
        {
            Advance(friend);
        }
    }

    // Every timed skill of the companion but this one.
    private void Advance(FriendUnit friend)
    {
        foreach (var skill in friend.friendTimerSkillList)
        {
            if (!ReferenceEquals(skill, this))
            {
                skill.currTime += skill.activeTime * coolDownRate;
            }
        }
    }
}
