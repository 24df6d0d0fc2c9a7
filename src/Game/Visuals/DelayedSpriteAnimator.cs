using Engine.Animation;
using Engine.Scene;

namespace Game.Visuals;

/// <summary>
/// Hides a sprite animation and shows and plays it after a delay, or again every repeat time until
/// stopped. The object is hidden from <see cref="PlayAnimation"/> until the delay ends.
/// </summary>
public sealed class DelayedSpriteAnimator : Component
{
    public float delayTime = 1f;
    public bool isReapeat;
    public float repeatTime = 0.3f;

    /// <summary>The animator played; the one on this object when unset.</summary>
    public SpriteAnimator? anim;

    /// <summary>From <see cref="PlayAnimation"/> until <see cref="StopAnimation"/>.</summary>
    public bool isShowing { get; private set; }

    /// <summary>An earlier pending show is not cancelled: two plays without a stop run two schedules.</summary>
    public void PlayAnimation()
    {
        anim ??= GetComponent<SpriteAnimator>();
        if (anim is not null)
        {
            anim.PlayAutomatically = false;
            if (anim.DefaultClip is { } clip && anim.IsPlaying(clip.Name))
            {
                anim.Stop();
            }
        }

        SceneObject.SetActive(false);
        if (isReapeat)
        {
            InvokeRepeating(nameof(CorAnimation), delayTime, repeatTime);
        }
        else
        {
            Invoke(nameof(CorAnimation), delayTime);
        }

        isShowing = true;
    }

    public void CorAnimation()
    {
        SceneObject.SetActive(true);
        anim?.PlayFromStart();
    }

    public void StopAnimation()
    {
        isShowing = false;
        SceneObject.SetActive(false);
        CancelInvoke(nameof(CorAnimation));
    }
}
