using System.Numerics;
using Engine.Scene;
using Engine.Tweens;
using Game.Battle.Units;

namespace Game.Battle.Flow.Status;

/// <summary>
/// Knocked down: the unit is thrown back on a jump to its ground height and lies in its fall clip; it
/// gets up half a second after landing. A unit already in the air is not moved; near the left edge it
/// drops on the spot; in a PVP fight it only plays its fall clip.
/// </summary>
public sealed class Debuff_KnockDown : Debuff
{
    // The template the fall effect was taken for, so it goes back to that holder of the pool.
    private SceneObject? _effectTemplate;

    /// <summary>Half a second after landing the debuff ends.</summary>
    public const float AfterLanding = 0.5f;

    /// <summary>The jump of the fall.</summary>
    public Tween? seq;

    /// <summary>The pooled effect shown during the fall.</summary>
    public SceneObject? obj_effect;

    /// <summary>Flight time (row duration).</summary>
    public float duration_time;

    /// <summary>Throw distance (row power).</summary>
    public float distance;

    /// <summary>Jump height (row damage rate).</summary>
    public float height;

    public Debuff_KnockDown() => e_debuff = E_Debuff.KNOCK_DOWN;

    public override void SetData()
    {
        var unit = cUnit!;
        if (unit.isAir)
        {
            return;
        }

        duration_time = cHitOptionDB!.duration;
        distance = cHitOptionDB.power_value;
        height = cHitOptionDB.damage_rate;
        if (unit.Transform.LocalPosition.X - (unit.direction * distance) < -1f)
        {
            distance = 0f;
        }

        unit.AniPlay(unit.clip_name_fall);
        if (unit.pvpType == E_PVPType.PVP)
        {
            return;
        }

        unit.isAir = true;
        unit.shadow?.SetActive(false);
        var p = unit.Transform.Position;
        var to = new Vector3(p.X - (unit.direction * distance), unit.groundPosY, p.Z);
        seq = unit.Transform.JumpTo(to, height, 1, GX.gd.GetDurationJumpTween(duration_time)).OnComplete(OnCompleteTween);
        ShowEffect();
    }

    // The record's fall effect under the debuff; one left from an earlier fall goes back first.
    private void ShowEffect()
    {
        if (cHitOptionData?.obj_effect is not { } template)
        {
            return;
        }

        ReturnEffect();
        obj_effect = ObjectPool.Instance.PopObjectPool(ObjectPool.E_ObjectPool.GAMEOBJECT, template);
        _effectTemplate = template;
        if (obj_effect is not null)
        {
            obj_effect.Transform.SetParent(Transform, worldPositionStays: false);
            obj_effect.Transform.LocalPosition = new Vector3(0, 0, -0.001f);
        }
    }

    private void ReturnEffect()
    {
        if (obj_effect is not null)
        {
            ObjectPool.Instance.PushObjectPool(ObjectPool.E_ObjectPool.GAMEOBJECT, _effectTemplate, obj_effect);
            obj_effect = null;
        }
    }

    /// <summary>The landing: the unit is on the ground again, and the debuff ends half a second later.</summary>
    public void OnCompleteTween()
    {
        if (Exists(cUnit))
        {
            cUnit!.isAir = false;
            cUnit.shadow?.SetActive(true);
        }

        remain_time = AfterLanding;
    }

    public override void CallbackOnCompletedDebuff()
    {
        ReturnEffect();
        if (Exists(cUnit) && cUnit!.isAir)
        {
            var t = cUnit.Transform;
            t.Position = t.Position with { Y = cUnit.groundPosY };
            cUnit.isAir = false;
            cUnit.shadow?.SetActive(true);
        }

        seq?.Kill();
        seq = null;
    }
}
