using Game.Data;

namespace Game.Battle.Attacks;

/// <summary>Revives a fallen companion of an attack type with a fraction of its health.</summary>
public sealed class FriendRevivalSkill : FriendTimerSKill
{
    public E_UnitAttackType targetAttackType;

    /// <summary>A fraction of the maximum health.</summary>
    public float revivalHp;
}
