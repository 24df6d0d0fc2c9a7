using Engine.Scene;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Data;

namespace Game.Battle.Attacks;

/// <summary>Fires a buff, debuff or heal shot.</summary>
public sealed class FriendSkillBuffShot : FriendTimerSKill
{
    public E_ShotType shotType = E_ShotType.BUFF_STAT;
    public E_SupportHitType supportType;
    public E_UnitAttackType targetAttackType;
    public SceneObject? shotPrefab;
    public string? buff_uid;
    public string? buff_icon;
    public int maxStackLimit;
    public BuffStatPercentage? buffStatPercent;
    public float healRate = 50f;

    /// <summary>The unit fires the buff shot from its shot position; nothing without a template.</summary>
    public override void Active(BaseUnit unit) => unit.BuffShot(this);
}
