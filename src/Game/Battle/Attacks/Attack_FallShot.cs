using System.Numerics;
using Engine.Tweens;
using Game.Battle.Flow;

namespace Game.Battle.Attacks;

/// <summary>
/// A shot falling onto its aim from a point up the slant of <see cref="angle"/>: the target, or with
/// <see cref="isGroundHit"/> two units ahead of the attacker, or three ahead without a target.
/// </summary>
public class Attack_FallShot : SingleTypeShot
{
    /// <summary>Degrees of the start point seen from the aim, from the attacker's facing toward up.</summary>
    public float angle = 135f;

    /// <summary>Distance from the start point to the aim.</summary>
    public float radius = 6f;

    /// <summary>Draw the start's angle per shot (the tilt stays that of <see cref="angle"/>).</summary>
    public bool isRandomAngle;

    /// <summary>With a target, land two units ahead of the attacker instead of on it.</summary>
    public bool isGroundHit;

    /// <summary>The current spin angle.</summary>
    public float angle2;

    public override E_ShotType GetShotType() => E_ShotType.ATTACK_FALL;

    public override int ShotCount() => shotCount;

    public override float ShotDelay() => shotCountDelay;

    public override bool IsRandomTarget() => isRandomTarget;

    protected override void SetUp() => AttachBody();

    public override void PlayShot()
    {
        int dir = Facing;
        var ownerAt = owner?.Transform.Position ?? Transform.Position;
        Vector3 basePoint = Target is { } target
            ? (isGroundHit ? ownerAt with { X = ownerAt.X + (2f * dir) } : target.Transform.Position)
            : ownerAt with { X = ownerAt.X + (3f * dir) };
        targetUnitPos = basePoint;
        Jitter();

        float degrees = isRandomAngle ? BattleRandom.Current.Range(10, 170) : angle;
        float radians = degrees / Rad2Deg;
        Transform.Position = new Vector3(basePoint.X + (radius * MathF.Cos(radians) * dir), basePoint.Y + (radius * MathF.Sin(radians)), basePoint.Z);
        Transform.LocalRotation = RotationZ(dir == 1 ? angle - 180f : 180f - angle);
        Transform.MoveTo(targetUnitPos, radius / shotSpeed).OnComplete(OnCompleteTween);
    }

    protected override void Update() => Spin(ref angle2);

    public override void OnComplete()
    {
        targetUnitPos.Z = isGroundHit ? 1f : -1f;
        PlayHitEffect(targetUnitPos, 1f);
        ImpactByHitType();
        CheckOptionQuake();
        Free();
    }
}
