using System.Numerics;
using Engine.Tweens;

namespace Game.Battle.Units;

/// <summary>
/// The unit waits unseen, then jumps <see cref="distance"/> forward; touching an enemy in the air
/// lands it at once on its ground height.
/// </summary>
public sealed class JumpApear : BaseApear
{
    /// <summary>Jump power.</summary>
    public float height = 0.5f;

    /// <summary>Forward length of the jump.</summary>
    public float distance;

    /// <summary>Duration of the jump.</summary>
    public float time = 0.5f;

    /// <summary>The shadow's world position when the unit started; it stays on the ground while the unit flies.</summary>
    public Vector3 pos_shadow;

    protected override void Prepare()
    {
        ShowUnit(false);
        if (owner?.shadow is { } shadow)
        {
            pos_shadow = shadow.Transform.Position;
        }
    }

    protected override void Update()
    {
        if (playOnStart || owner is null)
        {
            return;
        }

        if (!bStarted)
        {
            UpdateTrigger();
        }
        else if (!bStoped && owner.IsCollision() is not null)
        {
            owner.Transform.KillTweens();
            owner.Transform.Position = owner.Transform.Position with { Y = owner.groundPosY };
            Stop();
        }

        PinShadow();
    }

    // The shadow stays on the ground line while the unit flies.
    private void PinShadow()
    {
        if (owner?.shadow is { } shadow)
        {
            shadow.Transform.Position = shadow.Transform.Position with { Y = pos_shadow.Y };
        }
    }

    public override void Play()
    {
        if (!Begin())
        {
            return;
        }

        owner!.isAir = true;
        owner.isApear = true;
        ShowUnit(true);
        owner.AniPlay(clip_name);
        var start = owner.Transform.Position;
        var to = start with { X = start.X + (owner.direction * distance) };
        // Tweens move after the frame step, so the pin follows each move of the jump too.
        owner.Transform.JumpTo(to, height, 1, GX.gd.GetDurationJumpTween(time)).OnComplete(Stop).OnUpdate(() =>
        {
            if (!playOnStart)
            {
                PinShadow();
            }
        });
        PlayEffect(prefab_startEffect);
    }

    public override void Stop()
    {
        bStoped = true;
        if (owner is not null)
        {
            owner.isApear = false;
            owner.isAir = false;
        }

        PlayEffect(prefab_endEffect);
        owner?.ApearComplete();
    }
}
