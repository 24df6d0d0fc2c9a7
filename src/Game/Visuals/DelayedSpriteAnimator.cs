using Engine.Animation;
using Engine.Scene;

namespace Game.Visuals;

/// <summary>Beside a sprite animator: hides the sprite and plays its clip after a delay, or again every repeat time.</summary>
public sealed class DelayedSpriteAnimator : Component
{
    public float delayTime;
    public float repeatTime;
    public bool isReapeat;

    /// <summary>The delayed clip has been started.</summary>
    public bool isShowing;

    private SpriteAnimator? Animator => GetComponent<SpriteAnimator>();

    public void PlayAnimation()
    {
        Animator?.Stop();
        if (GetComponent<Engine.Rendering.SpriteRenderer2D>() is { } sprite)
        {
            sprite.Enabled = false;
        }

        CancelInvoke(nameof(ShowAndPlay));
        if (isReapeat && repeatTime > 0)
        {
            InvokeRepeating(nameof(ShowAndPlay), delayTime, repeatTime);
        }
        else
        {
            Invoke(nameof(ShowAndPlay), delayTime);
        }

        isShowing = true;
    }

    public void ShowAndPlay()
    {
        if (GetComponent<Engine.Rendering.SpriteRenderer2D>() is { } sprite)
        {
            sprite.Enabled = true;
        }

        Animator?.PlayFromStart();
    }

    /// <summary>Stops a repeating play.</summary>
    public void StopAnimation()
    {
        CancelInvoke(nameof(ShowAndPlay));
        isShowing = false;
    }
}
