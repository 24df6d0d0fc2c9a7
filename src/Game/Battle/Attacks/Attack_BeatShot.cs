using System.Numerics;
using Engine.Timing;
using Engine.Tweens;

namespace Game.Battle.Attacks;

/// <summary>A shot flying to its reach and hitting every unit on its ray again at every beat.</summary>
public class Attack_BeatShot : SingleTypeShot
{
    /// <summary>Seconds between two beats.</summary>
    public float beatSpeed = 0.05f;

    /// <summary>Seconds since the last beat.</summary>
    public float elapsedTime;

    /// <summary>The current spin angle.</summary>
    public float angle;

    /// <summary>(the owner's facing, 0).</summary>
    public Vector2 collDir;

    public override E_ShotType GetShotType() => E_ShotType.ATTACK_BEAT;

    public override int ShotCount() => shotCount;

    public override float ShotDelay() => shotCountDelay;

    protected override void SetUp()
    {
        AttachBody();
        collDir = new Vector2(Facing, 0f);
    }

    public override void PlayShot()
    {
        targetUnitPos = ReachPoint(-0.01f);
        Transform.MoveTo(targetUnitPos, Distance2D(Transform.Position, targetUnitPos) / shotSpeed).OnComplete(Free);
        CheckOptionQuake();
    }

    // At most one beat a frame; the time past the beat is dropped.
    protected override void Update()
    {
        elapsedTime += Time.DeltaTime;
        if (elapsedTime > beatSpeed)
        {
            elapsedTime = 0f;
            OnComplete();
        }

        Spin(ref angle);
    }

    public override void OnComplete()
    {
        var hits = CastRay(collDir);
        for (int i = 0; i < hits.Count; i++)
        {
            if (hits[i].SceneObject.GetComponent<Units.BaseUnit>() is { } unit)
            {
                PlayHitEffect(unit.Transform.Position, 1f);
                unit.Hited(SceneObject);
            }
        }
    }
}
