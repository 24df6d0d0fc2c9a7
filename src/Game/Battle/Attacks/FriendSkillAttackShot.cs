using Game.Battle.Units;

namespace Game.Battle.Attacks;

/// <summary>Fires a skill shot: the companion plays the step as a normal attack.</summary>
public sealed class FriendSkillAttackShot : FriendTimerSKill
{
    public CShotData? shotData;

    public override void Active(BaseUnit unit)
    {
        if (unit is FriendUnit friend && shotData is not null)
        {
            friend.SkillPlay(shotData, E_AttackStyle.ATTACK_NORMAL);
        }
    }
}
