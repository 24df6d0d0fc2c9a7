/*
 * Moves a shot in a straight line to an aim point fixed once at firing. SetUp stores the body that
 * PlayShot tilts, so it must run first. PlayShot then starts the move, which ends in
 * OnCompleteTween, while Update only spins.
 */
using Engine.Scene;
using Engine.Tweens;

namespace Game.Battle.Attacks;

/// <summary>A shot flying straight to the target or its reach, its body turned toward the aim.</summary>
public class Attack_LineShot : SingleTypeShot
{
    /// <summary>Fly level at the shot's own height.</summary>
    public bool isHorizontal;

    /// <summary>The body taken at firing.</summary>
    public SceneObject? body;

    /// <summary>The current spin angle.</summary>
    public float angle;

    public override E_ShotType GetShotType() => E_ShotType.ATTACK_LINE;

    public override int ShotCount() => shotCount;

    public override float ShotDelay() => shotCountDelay;

    public override bool IsRandomTarget() => isRandomTarget;

    protected override void SetUp() => body = AttachBody();

    public override void PlayShot()
    {
        AimAtTargetOrReach();
        var p = Transform.Position;
        if (isHorizontal)
        {
            // Done before the slope and distance are taken, so both follow the levelled aim.
            targetUnitPos.Y = p.Y;
        }

        if (body is not null)
        {
            float degrees = MathF.Atan((targetUnitPos.Y - p.Y) / (targetUnitPos.X - p.X)) * Rad2Deg;
            // An aim on the shot's own point gives 0/0, NaN, and leaves the tilt alone; one
            // straight above gives infinity, hence 90 degrees.
            if (!float.IsNaN(degrees))
            {
                var e = body.Transform.LocalEulerAngles;
                body.Transform.LocalEulerAngles = e with { Z = e.Z + degrees };
            }
        }

        Transform.MoveTo(targetUnitPos, Distance2D(p, targetUnitPos) / shotSpeed).OnComplete(OnCompleteTween);
    }

    protected override void Update() => Spin(ref angle);

    public override void OnComplete()
    {
        PlayHitEffect(targetUnitPos, 1f);
        ImpactByHitType();
        CheckOptionQuake();
        Free();
    }

    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        // A clone must not turn its template's body.
        body = null;
    }
}
