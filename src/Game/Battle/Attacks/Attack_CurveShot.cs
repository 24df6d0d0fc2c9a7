using Engine.Tweens;

namespace Game.Battle.Attacks;

/// <summary>
/// A shot thrown in an arc to the target or its reach (straight when the aim is near), tilting from
/// 40 to -50 degrees on the way unless it spins; it never shakes the camera.
/// </summary>
public class Attack_CurveShot : SingleTypeShot
{
    /// <summary>Aims this near or nearer are reached in a straight line.</summary>
    public float minDist = 0.6f;

    /// <summary>The current spin angle.</summary>
    public float angle;

    public override E_ShotType GetShotType() => E_ShotType.ATTACK_CURVE;

    public override int ShotCount() => shotCount;

    public override float ShotDelay() => shotCountDelay;

    public override bool IsRandomTarget() => isRandomTarget;

    protected override void SetUp() => AttachBody();

    public override void PlayShot()
    {
        AimAtTargetOrReach();
        float distance = Distance2D(Transform.Position, targetUnitPos);
        float duration = distance / shotSpeed;
        if (distance > minDist)
        {
            Transform.JumpTo(targetUnitPos, Transform.Position.Y + 0.5f, 1, GX.gd.GetDurationJumpTween(duration)).OnComplete(OnCompleteTween);
            if (bodyRotateSpeed == 0f)
            {
                var e = Transform.LocalEulerAngles;
                Transform.LocalEulerAngles = e with { Z = Facing * 40f };
                Transform.LocalRotateTo(e with { Z = Facing * -50f }, duration);
            }
        }
        else
        {
            Transform.MoveTo(targetUnitPos, duration).OnComplete(OnCompleteTween);
        }
    }

    protected override void Update() => Spin(ref angle);

    public override void OnComplete()
    {
        PlayHitEffect(targetUnitPos, 1f);
        ImpactByHitType();
        Free();
    }
}
