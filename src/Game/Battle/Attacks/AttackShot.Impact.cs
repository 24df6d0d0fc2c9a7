using System.Numerics;
using Engine.Physics2D;
using Engine.Scene;
using Engine.Tweens;
using Game.Battle.Flow;
using Game.Battle.Units;

namespace Game.Battle.Attacks;

// Where the kinds land: the impacts by hit type, the hit segment every area hit casts, the pass check,
// beats, pad ticks and the black hole's pulls.
public partial class AttackShot
{
    public void OnComplete_InstantShot()
    {
        PlayHitEffect(targetUnitPos, 1f);
        Transform.Position = targetUnitPos;
        if (isBlackHole)
        {
            PullToOwner(1f);
        }

        ImpactByHitType();
        CheckOptionQuake();
        Free();
    }

    public void OnComplete_LineShot()
    {
        PlayHitEffect(targetUnitPos, 1f);
        ImpactByHitType();
        if (isBlackHole)
        {
            PullToOwner(1f);
        }

        CheckOptionQuake();
        Free();
    }

    /// <summary>The curve's impact: no pull, and no second quake (it shook at launch).</summary>
    public void OnComplete_CurveShot()
    {
        PlayHitEffect(targetUnitPos, 1f);
        ImpactByHitType();
        Free();
    }

    public void OnComplete_FallShot()
    {
        var target = TargetUnit();
        if (Target is null)
        {
            PlayHitEffect(targetUnitPos, 1f);
        }

        switch (hitType)
        {
            case E_HitType.EXPLOSION:
                if (isGroundHit)
                {
                    PlayHitEffect(targetUnitPos, 1f);
                }

                CastSegment();
                for (int i = 0; i < _hits.Count; i++)
                {
                    if (UnitAt(_hits, i) is not { } unit)
                    {
                        continue;
                    }

                    if (!isGroundHit)
                    {
                        PlayHitEffect(unit.Transform.Position, 1f);
                    }

                    unit.Hited(SceneObject);
                }

                break;
            case E_HitType.SPLASH:
                if (target is not null)
                {
                    target.Hited(SceneObject);
                    FallEffectAt(target);
                }

                LowerSplashRate();
                CastSegment();
                for (int i = 0; i < _hits.Count; i++)
                {
                    if (UnitAt(_hits, i) is not { } unit || unit == target)
                    {
                        continue;
                    }

                    unit.Hited(SceneObject);
                    if (!isGroundHit)
                    {
                        PlayHitEffect(unit.Transform.Position, 1f);
                    }
                }

                break;
            default:
                if (target is not null)
                {
                    FallEffectAt(target);
                    target.Hited(SceneObject);
                }

                break;
        }

        if (isBlackHole)
        {
            PullAround(new Vector2(targetUnitPos.X - holeDistance, targetUnitPos.Y), Transform.Position.X);
        }

        CheckOptionQuake();
        Free();
    }

    // The fall's effect at a unit: on the ground line with a ground hit, else at the unit.
    private void FallEffectAt(BaseUnit unit) => PlayHitEffect(isGroundHit ? targetUnitPos : unit.Transform.Position, 1f);

    /// <summary>
    /// The impact of the instant, curve and line kinds: every unit on the hit segment (explosion), the
    /// target and then the others at the splash rate (splash), or the target alone (single).
    /// </summary>
    private void ImpactByHitType()
    {
        var target = TargetUnit();
        switch (hitType)
        {
            case E_HitType.EXPLOSION:
                CastSegment();
                HitAll(_hits, null, effect: false);
                break;
            case E_HitType.SPLASH:
                target?.Hited(SceneObject);
                LowerSplashRate();
                CastSegment();
                HitAll(_hits, target, effect: false);
                break;
            default:
                target?.Hited(SceneObject);
                break;
        }
    }

    // The others of a splash take the splash rate's share of the damage; the lowered rate stays for the rest of the shot.
    private void LowerSplashRate()
    {
        if (GetComponent<HitOptionDamage>() is { } damage)
        {
            damage.attackRate = damage.attackRate * splashRate / 100f;
        }
    }

    private BaseUnit? TargetUnit() => Target?.GetComponent<BaseUnit>();

    /// <summary>The hit segment: a level cast of length <see cref="ShotBase.hitRange"/> centred on the shot, along the facing.</summary>
    private void CastSegment()
    {
        var p = Transform.Position;
        var from = new Vector2(p.X - (Facing * hitRange * 0.5f), p.Y);
        Physics.RaycastAll(from, collDir, hitRange, targetLayer, _hits);
    }

    // The unit of a hit; none for a hit without one, which is skipped.
    private static BaseUnit? UnitAt(List<RaycastHit2D> hits, int i) => hits[i].SceneObject.GetComponent<BaseUnit>();

    // Every unit of the hits but one, in cast order, with its hit effect first when asked (beats and pads).
    private void HitAll(List<RaycastHit2D> hits, BaseUnit? skip, bool effect, bool atCentre = false)
    {
        for (int i = 0; i < hits.Count; i++)
        {
            if (UnitAt(hits, i) is not { } unit || unit == skip)
            {
                continue;
            }

            if (effect)
            {
                PlayHitEffect(atCentre ? HitPoint(unit) : unit.Transform.Position, 1f);
            }

            unit.Hited(SceneObject);
        }
    }

    /// <summary>
    /// Each frame of a pass shot: the units on its segment in cast order, each hit once a leg while
    /// hits are left; the hit effect after the impact delay runs on the owner, so it outlives the shot.
    /// </summary>
    public void OnComplete_PassShot()
    {
        CastSegment();
        for (int i = 0; i < _hits.Count; i++)
        {
            if (UnitAt(_hits, i) is not { } unit || hitUnitList.Contains(unit))
            {
                continue;
            }

            pass_hitCount--;
            if (pass_hitCount < 0)
            {
                return;
            }

            unit.Hited(SceneObject);
            var point = HitPoint(unit);
            if (hitDelay > 0f && Exists(owner))
            {
                owner!.StartRoutine(OnComplete_PassShotDelayedHit(point));
            }
            else
            {
                PlayHitEffect(point, 1f);
            }

            hitUnitList.Add(unit);
        }
    }

    // Where a passing or beating hit shows: the unit's centre for MIDDLE, its feet for BOTTOM.
    private Vector3 HitPoint(BaseUnit unit)
    {
        var p = unit.Transform.Position;
        if (hitEffectTargetPoint == E_HitPosition.MIDDLE && unit.pos_center is { } centre)
        {
            p.Y = centre.Position.Y;
        }

        return p;
    }

    /// <summary>A beat: the pull around the shot first, then every unit on the segment, again at every beat.</summary>
    public void OnComplete_BeatShot()
    {
        if (isBlackHole)
        {
            var p = Transform.Position;
            PullAround(new Vector2(p.X - (holeDistance * Facing), p.Y), p.X);
        }

        CastSegment();
        HitAll(_hits, null, effect: true, atCentre: true);
    }

    /// <summary>A pad tick: every unit on the pad's line, then the pull at the pad.</summary>
    public void OnComplete_PadShot()
    {
        var from = new Vector2(targetUnitPos.X - hitRange, targetUnitPos.Y);
        Physics.RaycastAll(from, new Vector2(1f, 0f), 2f * hitRange, targetLayer, _hits);
        HitAll(_hits, null, effect: true);

        if (isBlackHole)
        {
            PullAround(new Vector2(targetUnitPos.X - holeDistance, targetUnitPos.Y), targetUnitPos.X);
        }
    }

    // The owner-side pull: enemies within the hole's reach in front of the shot point are drawn to just
    // in front of the owner (on its +x side whatever its facing); the pass launch leaves a wider gap.
    private void PullToOwner(float ownerWidths)
    {
        if (owner is null)
        {
            return;
        }

        var from = owner.pos_shot?.Position ?? owner.Transform.Position;
        float x = owner.Transform.Position.X + (ownerWidths * (owner.coll2d?.Bounds.Size.X ?? 0f));
        Pull(new Vector2(from.X, from.Y), holeDistance, x, toOwner: true);
    }

    // The point pulls: a ray of twice the hole's reach from the start given, every unit drawn to the x given.
    private void PullAround(Vector2 from, float pullX) => Pull(from, 2f * holeDistance, pullX, toOwner: false);

    // Fixed units, fixed objects and units that resist a knock-back stay; the others move their x alone,
    // at the hole's power. Drawn to the owner, a unit stands half its own width beyond the point, so its near edge is there.
    private void Pull(Vector2 from, float length, float pullX, bool toOwner)
    {
        Physics.RaycastAll(from, collDir, length, targetLayer, _pulled);
        for (int i = 0; i < _pulled.Count; i++)
        {
            if (UnitAt(_pulled, i) is not { } unit || unit.unitType2 is E_UnitType2.FIXED_UNIT or E_UnitType2.FIXED_OBJECT
                || IsResist(unit, unit.statData.unitData.Debuff_Resist[(int)E_Debuff.KNOCK_BACK]))
            {
                continue;
            }

            float x = toOwner ? pullX + HalfWidth(unit) : pullX;
            unit.Transform.MoveXTo(x, MathF.Abs(x - unit.Transform.Position.X) / holePower);
        }
    }

    private static float HalfWidth(BaseUnit unit) => (unit.coll2d?.Bounds.Size.X ?? 0f) * 0.5f;
}
