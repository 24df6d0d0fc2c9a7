using System.Numerics;
using Engine.Physics2D;
using Engine.Scene;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Battle.View;

namespace Game.Battle.Attacks;

/// <summary>
/// What the one-kind shot classes share: the common start, the travelling body, the spin, the aims,
/// the impact by hit type on the impact line and the ray hit of the passing kinds. Each class reports
/// its own kind; the template's <see cref="ShotBase.shotType"/> is not read.
/// </summary>
public abstract class SingleTypeShot : ShotBase
{
    protected const float Rad2Deg = 57.29578f;

    // Reused by every cast of the shot.
    private List<RaycastHit2D> _hits = new();

    /// <summary>The owner's facing.</summary>
    protected int Facing => owner?.direction ?? 1;

    /// <summary>The target while it exists.</summary>
    protected SceneObject? Target => SceneObject.Exists(targetUnit) ? targetUnit : null;

    /// <summary>The common start: the fight's manager, owner, target and enemies, the class's own set-up, then the play.</summary>
    public override void Fire(BaseUnit unit, SceneObject? target)
    {
        SetGameManager(unit);
        owner = unit;
        targetUnit = target;
        targetLayer = unit.targetLayer;
        SetUp();
        PlayShot();
    }

    /// <summary>The class's own set-up before it plays.</summary>
    protected virtual void SetUp()
    {
    }

    /// <summary>The end of a movement: the impact, after the hit delay when there is one.</summary>
    public void OnCompleteTween() => CompleteAfterHitDelay();

    /// <summary>The travelling body under the shot, its x mirrored by the facing; none in sleep mode or without one.</summary>
    protected SceneObject? AttachBody()
    {
        if (prefab_body is null || pd.IsSleepMode() || GetBodyPrefab() is not { } body)
        {
            return null;
        }

        if (body.GetComponent<ObjectEffectBase>() is { } effect)
        {
            effect.SetParent(Transform);
        }
        else
        {
            body.Transform.SetParent(Transform, worldPositionStays: false);
        }

        var s = body.Transform.LocalScale;
        body.Transform.LocalScale = s with { X = s.X * Facing };
        return body;
    }

    /// <summary>The spin of a frame: the angle grows by the spin speed (degrees a frame) and turns the shot about z.</summary>
    protected void Spin(ref float angle)
    {
        if (bodyRotateSpeed == 0f)
        {
            return;
        }

        angle += bodyRotateSpeed;
        Transform.LocalRotation = RotationZ(angle);
    }

    protected static Quaternion RotationZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees / Rad2Deg);

    /// <summary>The owner's shot point (its position without one).</summary>
    protected Vector3 OwnerShotPoint => owner?.pos_shot?.Position ?? owner?.Transform.Position ?? Transform.Position;

    /// <summary>The reach ahead of the shot at the owner's shot height, z moved by <paramref name="dz"/>.</summary>
    protected Vector3 ReachPoint(float dz)
    {
        var from = OwnerShotPoint;
        return new Vector3(Transform.Position.X + (Facing * shotRange), from.Y, from.Z + dz);
    }

    /// <summary>The aim: the target (its centre's height for MIDDLE), else the reach; then the random offset and a step toward the viewer.</summary>
    protected void AimAtTargetOrReach()
    {
        if (Target is { } target)
        {
            targetUnitPos = target.Transform.Position;
            if (hitEffectTargetPoint == E_HitPosition.MIDDLE && target.GetComponent<BaseUnit>()?.pos_center is { } centre)
            {
                targetUnitPos.Y = centre.Position.Y;
            }
        }
        else
        {
            targetUnitPos = ReachPoint(-0.01f);
        }

        Jitter();
    }

    protected void Jitter()
    {
        var random = BattleRandom.Current;
        float x = random.Range(-randX, randX);
        float y = random.Range(-randY, randY);
        targetUnitPos += new Vector3(x, y, -0.01f);
    }

    protected static float Distance2D(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    /// <summary>
    /// The impact from the shot's position by hit type: every unit on the impact line (explosion); the
    /// target, then the others of the line at the splash rate (splash); the target alone (single).
    /// </summary>
    protected void ImpactByHitType()
    {
        var target = Target?.GetComponent<BaseUnit>();
        switch (hitType)
        {
            case E_HitType.EXPLOSION:
                CastImpactLine();
                HitUnits(effect: false, skip: null);
                break;
            case E_HitType.SPLASH:
                target?.Hited(SceneObject);
                if (GetComponent<HitOptionDamage>() is { } damage)
                {
                    damage.attackRate = damage.attackRate * splashRate / 100f;
                }

                CastImpactLine();
                HitUnits(effect: false, skip: Target);
                break;
            default:
                target?.Hited(SceneObject);
                break;
        }
    }

    /// <summary>The impact line: a level cast of <see cref="ShotBase.hitRange"/> centred on the shot, along the facing.</summary>
    protected List<RaycastHit2D> CastImpactLine()
    {
        var p = Transform.Position;
        var from = new Vector2(p.X - (Facing * hitRange * 0.5f), p.Y);
        Physics.RaycastAll(from, new Vector2(Facing, 0f), hitRange, targetLayer, _hits);
        return _hits;
    }

    /// <summary>A level cast between two x at one height.</summary>
    protected List<RaycastHit2D> CastBetween(float fromX, float toX, float y)
    {
        Physics.LinecastAll(new Vector2(fromX, y), new Vector2(toX, y), targetLayer, _hits);
        return _hits;
    }

    /// <summary>The ray of the passing kinds: from behind the shot along <paramref name="dir"/> over the hit range.</summary>
    protected List<RaycastHit2D> CastRay(Vector2 dir)
    {
        var p = Transform.Position;
        Physics.RaycastAll(new Vector2(p.X - (Facing * hitRange * 0.5f), p.Y), dir, hitRange, targetLayer, _hits);
        return _hits;
    }

    // Every unit of the last cast, in cast order, but the skipped object; with the impact effect at each first when asked.
    protected void HitUnits(bool effect, SceneObject? skip)
    {
        for (int i = 0; i < _hits.Count; i++)
        {
            var obj = _hits[i].SceneObject;
            if (obj == skip || obj.GetComponent<BaseUnit>() is not { } unit)
            {
                continue;
            }

            if (effect)
            {
                PlayHitEffect(unit.Transform.Position, 1f);
            }

            unit.Hited(SceneObject);
        }
    }

    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        _hits = new List<RaycastHit2D>();
    }
}
