/*
 * Launches each kind of shot and carries it to its landing. A launch fixes the aim in
 * targetUnitPos, which the impact code reads later, and then either starts a tween whose
 * completion lands or frees the shot, or leaves the work to a per-frame update. The Bezier and pad
 * updates do nothing until their launch has set isShotOn, and they clear it when they end. The
 * frame methods share currTime as their clock. Random offsets are drawn at launch, so a flight
 * keeps the same spread to its end.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Game.Battle.Units;
using Game.Battle.View;

namespace Game.Battle.Attacks;

// How each kind aims and travels.
public partial class AttackShot
{
    /// <summary>
    /// Degrees in one radian: multiplying turns an arctangent into degrees, dividing turns an angle
    /// into radians for the sine and cosine.
    /// </summary>
    private const float Rad2Deg = 57.29578f;

    /// <summary>
    /// Nothing travels here: the landing itself moves the shot to targetUnitPos, at once or after
    /// the delay.
    /// </summary>
    public void PlayShot_InstantShot()
    {
        SetBasicTargetPos();
        targetUnitPos += new Vector3(Random(-randX, randX), Random(-randY, randY), -0.01f);
        if (hitDelay > 0f)
        {
            StartRoutine(OnCompleteDelay());
        }
        else
        {
            OnComplete();
        }
    }

    // The line's and the curve's aim: the target, else the reach, with the random offset.
    private void AimAtTargetOrReach()
    {
        if (Target is not null)
        {
            SetBasicTargetPos();
        }
        else
        {
            SetReachTargetPos();
        }

        targetUnitPos += new Vector3(Random(-randX, randX), Random(-randY, randY), -0.01f);
    }

    public void PlayShot_LineShot()
    {
        AimAtTargetOrReach();
        // Levelled after the random offset, so the vertical spread is dropped too, and before the
        // turn, so the body gets no tilt.
        if (isHorizontal)
        {
            targetUnitPos.Y = Transform.Position.Y;
        }

        TurnBodyToAim();
        // Time is distance over speed: 6 units at speed 12 take half a second.
        Transform.MoveTo(targetUnitPos, Distance2D(Transform.Position, targetUnitPos) / shotSpeed).OnComplete(OnCompleteTween);
    }

    // A body turned about z toward the aim point, on top of its own turn.
    private void TurnBodyToAim()
    {
        if (body is null)
        {
            return;
        }

        var p = Transform.Position;
        // The arctangent of a slope stays between -90 and 90, so it gives the tilt of the line and
        // not its direction: an aim 3 right and 3 up gives 45, one 3 left and 3 up gives -45. An
        // aim straight above divides by zero to infinity and still gives 90; only zero over zero
        // is NaN.
        float degrees = MathF.Atan((targetUnitPos.Y - p.Y) / (targetUnitPos.X - p.X)) * Rad2Deg;
        if (float.IsNaN(degrees))
        {
            return; // the aim is the shot's own point
        }

        var e = body.Transform.LocalEulerAngles;
        // Added to the present turn, so a second call on the same body would tilt it twice.
        body.Transform.LocalEulerAngles = e with { Z = e.Z + degrees };
    }

    public void PlayShot_CurveShot()
    {
        AimAtTargetOrReach();
        float d = Distance2D(Transform.Position, targetUnitPos);
        float duration = d / shotSpeed;
        // A target this close is reached in a straight line, whichever curve is set.
        if (d <= minDist)
        {
            Transform.MoveTo(targetUnitPos, duration).OnComplete(OnCompleteTween);
        }
        else if (isBezierCurve)
        {
            // No tween runs for this flight; Update_BezierCurveShot moves the shot from the next
            // update on and lands it.
            isShotOn = true;
            startPoint = Transform.Position;
            endPoint = targetUnitPos;
            var offset = isRandomBezierCurve
                ? new Vector2(Random(randomCurveX.X, randomCurveX.Y), Random(randomCurveY.X, randomCurveY.Y))
                : curvePoint;
            // The control point relative to the start, with x mirrored by the facing so the arc
            // bends the same way forward on both sides.
            dirCurvePoint = new Vector3(offset.X * Facing, offset.Y, 0f);
            // Length of the leg from the start to the control point, which the flight time needs;
            // a value other than zero is kept as it is.
            if (firstDistance == 0f)
            {
                firstDistance = Distance2D(startPoint, startPoint + dirCurvePoint);
            }
        }
        else
        {
            Transform.JumpTo(targetUnitPos, Transform.Position.Y + curveHeight, jumpCount, GX.gd.GetDurationJumpTween(duration)).OnComplete(OnCompleteTween);
            // A body that does not spin is tipped instead: nose up at 40 degrees, turning to 50
            // down over the flight, mirrored by the facing.
            if (bodyRotateSpeed == 0f)
            {
                var e = Transform.LocalEulerAngles;
                Transform.LocalEulerAngles = e with { Z = Facing * 40f };
                Transform.LocalRotateTo(e with { Z = Facing * -50f }, duration);
            }
        }

        CheckOptionQuake();
    }

    /// <summary>One frame of a Bezier flight: the point at the time flown, the shot turned along its way; past t = 1 it arrives.</summary>
    public void Update_BezierCurveShot()
    {
        if (!isShotOn)
        {
            return;
        }

        // The end follows the target each frame, and targetUnitPos with it, so the impact lands
        // where the flight ends. Once the target is gone the last end point stands.
        if (isHomingBezierCurve && Target is not null)
        {
            SetBasicTargetPos();
            endPoint = targetUnitPos;
        }

        currTime += FrameTime;
        var p1 = startPoint + dirCurvePoint;
        // The curve's length is taken as its two control legs, which are never shorter than the
        // curve. Legs of 3 and 5 at speed 4 give 2 seconds, so after half a second t is 0.25. A
        // homing end point changes the total from frame to frame.
        float total = (firstDistance + Distance2D(p1, endPoint)) / shotSpeed;
        float t = currTime / total;
        var point = CalcQuadraticBezierPoint(t, startPoint, p1, endPoint);
        var at = Transform.Position;
        float dx = point.X - at.X;
        // Without a sideways step there is no slope to divide by, so the shot keeps its last
        // angle.
        if (dx != 0f)
        {
            float degrees;
            if (isSmoothBezierCurve)
            {
                degrees = MathF.Atan((point.Y - at.Y) / dx) * Rad2Deg;
                // The arctangent covers only half a turn, so a step against the facing needs the
                // other half: facing 1 with a step of (-1, 1) gives -45, then 135, the true
                // heading.
                if ((Facing == 1 && point.X <= at.X) || (Facing == -1 && point.X > at.X))
                {
                    degrees += 180f;
                }
            }
            else
            {
                // Here a step backwards tilts like one forwards: the same (-1, 1) at facing 1
                // gives 45, so the shot never turns over.
                degrees = MathF.Atan((point.Y - at.Y) / MathF.Abs(dx) * Facing) * Rad2Deg;
            }

            var e = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = e with { Z = degrees };
        }

        // Moved only now, because the heading above is measured from the old position.
        Transform.Position = point;
        if (t > 1f)
        {
            isShotOn = false;
            OnCompleteTween();
        }
    }

    public void PlayShot_FallShot()
    {
        // The aim before the spread, kept apart because the starting point below is worked out
        // from it after targetUnitPos has been shifted.
        Vector3 aim;
        var ownerAt = owner?.Transform.Position ?? Transform.Position;
        if (Target is not null)
        {
            SetBasicTargetPos();
            aim = targetUnitPos;
        }
        else
        {
            aim = ownerAt + new Vector3(3f * Facing, 0f, 0f);
            targetUnitPos = aim;
        }

        // The landing never falls behind the owner: a random reach longer than the way there is cut on that side.
        float a = MathF.Abs(aim.X - ownerAt.X);
        float low = -randX, high = randX;
        // With randX 3 and the aim 2 away from the owner, the range is -2 to 3 at facing 1 and -3
        // to 2 at facing -1.
        if (randX > a)
        {
            (low, high) = Facing == 1 ? (-a, randX) : (-randX, a);
        }

        float rx = Random(low, high);
        float ry = Random(-randY, randY);
        targetUnitPos.X += rx;
        // A ground hit drops the aim's height: y and z both come from the spread, so 0.3 gives 0.2
        // for each.
        if (isGroundHit)
        {
            targetUnitPos.Y = targetUnitPos.Z = ry - 0.1f;
        }
        else
        {
            targetUnitPos.Y += ry;
            targetUnitPos.Z -= 0.01f;
        }

        float theta = isRandomAngle ? Flow.BattleRandom.Current.Range(10, 170) : angle; // 10 to 169
        float rad = theta / Rad2Deg;
        // The start lies on a circle around the aim, mirrored by the facing. With radius 10 and no
        // spread, 90 degrees starts 10 straight above, and 60 degrees starts 5 beyond the aim and
        // about 8.7 above it.
        Transform.Position = new Vector3(aim.X + (radius * MathF.Cos(rad) * Facing) + rx, aim.Y + (radius * MathF.Sin(rad)) - ry, aim.Z);
        var e = Transform.LocalEulerAngles;
        // Points the shot back down that radius: 60 degrees gives -120 at facing 1 and its mirror
        // image, 120, at facing -1.
        Transform.LocalEulerAngles = e with { Z = Facing == 1 ? theta - 180f : 180f - theta };
        // Timed by the radius, not the distance left after the spread, so the fall always lasts
        // equally long for one radius and speed.
        Transform.MoveTo(targetUnitPos, radius / shotSpeed).OnComplete(OnCompleteTween);
    }

    /// <summary>
    /// Sets only the path; OnComplete_PassShot deals the hits along the way, so reaching the end
    /// hits nothing.
    /// </summary>
    public void PlayShot_PassShot()
    {
        float rx = Random(0f, randX);
        float ry = Random(-randY, randY);
        var at = Transform.Position;
        if (Target is not { } target || isHorizontal)
        {
            var from = owner?.pos_shot?.Position ?? owner?.Transform.Position ?? at;
            targetUnitPos = new Vector3(at.X + (Facing * shotRange) + rx, isHorizontal ? at.Y : from.Y + ry, from.Z - 0.01f);
        }
        else
        {
            // It passes the target and flies its full reach.
            var t = target.Transform.Position;
            targetUnitPos = new Vector3(at.X + (Facing * shotRange) + rx, t.Y + ry, t.Z - 0.01f);
            TurnBodyToAim();
        }

        float time = Distance2D(at, targetUnitPos) / shotSpeed;
        var move = Transform.MoveTo(targetUnitPos, time);
        if (isBoomerang)
        {
            // Slows toward the far end, and the way back gathers speed over the same time, so the
            // turn looks smooth.
            move.SetEase(Ease.OutCubic).OnComplete(() => ReturnLeg(time));
        }
        else
        {
            move.OnComplete(EndWithBody);
        }

        if (isBlackHole)
        {
            PullToOwner(1.1f);
        }

        CheckOptionQuake();
    }

    // The boomerang's way back: the units of the first leg may be hit again, within the hits left.
    private void ReturnLeg(float time)
    {
        hitUnitList.Clear();
        if (!Exists(owner) || body is null)
        {
            EndWithBody();
            return;
        }

        // Read once at the turn: an owner who moves afterwards is not followed.
        var home = owner!.tr_bone_vehicles.Length > 0 && owner.Bone_vehicles[0] is { } rig ? rig.Transform.Position : owner.Transform.Position;
        Transform.MoveTo(home, time).SetEase(Ease.InCubic).OnComplete(EndWithBody);
    }

    private void EndWithBody()
    {
        if (body is not null)
        {
            ObjectPool.Instance.PushObjectPool(body);
        }

        Free();
    }

    /// <summary>
    /// Only the travel is set here: the hits come from Update_BeatShot on the way, and arrival just
    /// frees the shot.
    /// </summary>
    public void PlayShot_BeatShot()
    {
        SetReachTargetPos();
        targetUnitPos.X += Random(0f, randX);
        var from = owner?.pos_shot?.Position ?? owner?.Transform.Position ?? Transform.Position;
        targetUnitPos.Y = isHorizontal ? Transform.Position.Y : from.Y + Random(-randY, randY);
        Transform.MoveTo(targetUnitPos, Distance2D(Transform.Position, targetUnitPos) / shotSpeed).OnComplete(FreeShot);
        CheckOptionQuake();
    }

    /// <summary>A beat on the first frame after more than <see cref="beatSpeed"/> has gathered; the time left over is dropped.</summary>
    public void Update_BeatShot()
    {
        // With beatSpeed 0.5 and frames of 0.2 the beat falls at 0.6, and the next count starts
        // from zero.
        currTime += FrameTime;
        if (currTime > beatSpeed)
        {
            currTime = 0f;
            OnComplete_BeatShot();
        }
    }

    // The pad's spawn effect, under the shot at the target or at the pad's reach.
    private void ShowSpawnEffect()
    {
        if (prefab_spawnEffect is null || GX.pd.IsSleepMode() || owner is null)
        {
            return;
        }

        if (ObjectEffectBase.Take(owner.camp?.GetPoolType() ?? ObjectPool.E_ObjectPool.BASE, prefab_spawnEffect) is not { } effect)
        {
            return;
        }

        effect.SetParent(Transform);
        if (Target is { } target)
        {
            effect.Transform.Position = target.Transform.Position;
        }
        else
        {
            var from = owner.pos_shot?.Position ?? owner.Transform.Position;
            effect.Transform.Position = new Vector3(Transform.Position.X + (Facing * shotRange), from.Y, from.Z - 0.01f);
        }

        var s = effect.Transform.LocalScale;
        effect.Transform.LocalScale = s with { X = s.X * Facing };
        effect.PlayChildren(ObjectEffectBase.SortReset.Keep, 0f);
    }

    /// <summary>Lays the pad on the line y = 0 at the reach, with its body's sprites and particles.</summary>
    public void PlayShot_PadShot()
    {
        var from = owner?.pos_shot?.Position ?? owner?.Transform.Position ?? Transform.Position;
        targetUnitPos = new Vector3(Transform.Position.X + (Facing * shotRange), 0f, from.Z);
        // Sleep mode or a missing body leaves out only the look; the pad below still starts and
        // ticks.
        if (prefab_body is not null && !GX.pd.IsSleepMode() && GetBodyPrefab() is { } made && made.GetComponent<ObjectEffectBase>() is { } effect)
        {
            body = made;
            effect.SetParent(Transform);
            made.Transform.Position = targetUnitPos;
            pads = made.GetComponentsInChildren<SpriteRenderer2D>(includeInactive: true).ToArray();
            // Kept because the fade overwrites the alpha, and the end of the pad puts these
            // colours back.
            padsOriginColor = pads.Select(p => p.Color).ToArray();
            padsParticle = made.GetComponentsInChildren<ParticleEmitter>(includeInactive: true).ToArray();
            foreach (var particle in padsParticle)
            {
                // The fade switches the emitters off, so a body used again must have them switched
                // on here.
                particle.SceneObject.SetActive(true);
            }
        }

        isShotOn = true;
        CheckOptionQuake();
    }

    /// <summary>A pad's frame: a tick each <see cref="damageDelayTime"/>, the fade after <see cref="padTime"/>, the end a second later.</summary>
    public void Update_PadShot()
    {
        if (!isShotOn)
        {
            return;
        }

        currTime += FrameTime;
        if (nextDamageTime < currTime)
        {
            // Stepped from the due time, not from now, so late frames do not shift the rhythm: due
            // at 1 with a delay of 0.5, a frame at 1.03 sets 1.5. One frame gives one tick at
            // most, and ticks go on during the fade.
            nextDamageTime += damageDelayTime;
            OnComplete_PadShot();
        }

        if (currTime > padTime)
        {
            float keep = 1f - MathF.Min(1f, currTime - padTime);
            foreach (var pad in pads ?? [])
            {
                // Multiplies the alpha already faded, so the fade runs faster than a straight
                // line: factors of 0.9 and then 0.8 leave 0.72.
                pad.Color = pad.Color with { A = pad.Color.A * keep };
            }

            foreach (var particle in padsParticle ?? [])
            {
                particle.SceneObject.SetActive(false);
            }

            // Dropped so that the emitters are switched off on the first fading frame only.
            padsParticle = null;
        }

        if (currTime > padTime + 1f)
        {
            isShotOn = false;
            if (pads is not null && padsOriginColor is not null)
            {
                for (int i = 0; i < pads.Length; i++)
                {
                    pads[i].Color = padsOriginColor[i];
                }
            }

            pads = null;
            Free();
        }
    }
}
