using Engine.Tweens;

namespace Game.Battle.Units;

/// <summary>The unit waits unseen, then its body drops from <see cref="height"/> to where it stands.</summary>
public sealed class DropApear : BaseApear
{
    /// <summary>World y the body drops from.</summary>
    public float height = 1f;

    public float dropTime = 0.5f;

    protected override void Prepare() => ShowUnit(false);

    public override void Play()
    {
        if (!Begin())
        {
            return;
        }

        owner!.isApear = true;
        ShowUnit(true);
        owner.AniPlay(clip_name);
        if (owner.GetAnimation() is { } body)
        {
            float groundY = body.Position.Y;
            body.Position = body.Position with { Y = height };
            body.MoveYTo(groundY, dropTime).OnComplete(Stop);
        }
        else
        {
            Stop();
        }

        PlayEffect(prefab_startEffect);
    }

    public override void Stop()
    {
        bStoped = true;
        PlayEffect(prefab_endEffect);
        if (owner is null)
        {
            return;
        }

        owner.isApear = false;
        owner.ApearComplete();
    }
}
