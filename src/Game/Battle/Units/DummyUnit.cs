using System.Numerics;
using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Data;

namespace Game.Battle.Units;

/// <summary>The training dummy of the damage test scene: a fixed unit that tells listeners every health change.</summary>
public class DummyUnit : FixedUnit
{
    /// <summary>Told the change of every hit, after the bar and the gauge are redrawn.</summary>
    public Action<long>? onHitCallBack;

    protected override void Start()
    {
        if ((gm?.sceneType ?? E_SceneType.GAME_PLAY) == E_SceneType.TEST || !GX.gd.isLoaded)
        {
            MaxHealthPoint = HealthPoint;
            SideFromLayer();
        }

        groundPosY = Transform.Position.Y;
        unitType2 = E_UnitType2.FIXED_UNIT;
        AttachHpBar("HpBar", false); // its part sprites were attached with the animator
    }

    /// <summary>The base change without the knock-down, death hook, true-boss or suicide checks.</summary>
    public override void SetHealthPoint(long point)
    {
        if (isDead)
        {
            return;
        }

        if (ApplyHealthChange(point))
        {
            isDead = true;
            HealthPoint = 0;
            DieEffect(1f);
            Die();
        }

        CalcHpGage(false);
        gm?.um?.CalcMonHpGage(this, point);
        onHitCallBack?.Invoke(point);
    }

    /// <summary>The base hit, without the group.</summary>
    public override void Hited(SceneObject? shot)
    {
        if (isIgnore || shot?.GetComponent<ShotBase>() is not { } shotBase || shotBase.IsAvoidShot(this))
        {
            return;
        }

        shotBase.ActionHited(this, 0);
        if (shotBase.isDamageColor)
        {
            SetDamageColor(shotBase.damageColor);
        }

        shotBase.ActionHitOption(this, false);
    }

    /// <summary>Debuff marks keep their own size in x and y.</summary>
    public override void SetDebuffScale(Debuff debuff)
    {
        var s = debuff.Transform.LocalScale;
        debuff.Transform.LocalScale = new Vector3(1, 1, s.Z);
    }
}
