using Engine.Tweens;
using Game.Battle.Units;

namespace Game.Battle.Flow.Status;

/// <summary>Knocked back: the unit slides away from its facing by the row's power over the row's duration.</summary>
public sealed class Debuff_KnockBack : Debuff
{
    /// <summary>Move time (row duration).</summary>
    public float total_time;

    /// <summary>Push distance (row power).</summary>
    public float distance;

    public Debuff_KnockBack() => e_debuff = E_Debuff.KNOCK_BACK;

    public override void SetData()
    {
        var unit = cUnit!;
        total_time = cHitOptionDB!.duration;
        distance = cHitOptionDB.power_value;
        float x = unit.Transform.Position.X - (unit.direction * distance);

        // A PVP fight never pushes; the hero side is never pushed past the left edge.
        if (unit.pvpType == E_PVPType.PVP || (unit.unitType != E_UnitType.MONSTER && x < -1f))
        {
            OnCompleteDebuff();
            return;
        }

        unit.Transform.MoveXTo(x, total_time);
    }

    public override void CallbackOnCompletedDebuff()
    {
        if (Exists(cUnit))
        {
            cUnit!.Transform.KillTweens();
        }
    }
}
