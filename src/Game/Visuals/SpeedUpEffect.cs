using Engine.Animation;
using Engine.Scene;

namespace Game.Visuals;

/// <summary>The speed-up burst on the hero and on companions: plays its clip each time it is shown; a clip played once hides it at its end.</summary>
public sealed class SpeedUpEffect : Component
{
    public SpriteAnimator? animatior;

    protected override void Awake()
    {
        animatior ??= SceneObject.GetComponentInChildren<SpriteAnimator>(includeInactive: true);
        if (animatior is not null)
        {
            animatior.PlayAutomatically = false;
            animatior.Completed += OnCompleted;
        }
    }

    protected override void OnEnable()
    {
        if (animatior?.DefaultClip is not { } clip)
        {
            return;
        }

        animatior.StopAndReset();
        animatior.Play(clip);
    }

    private void OnCompleted(SpriteAnimator animator, SpriteClip clip)
    {
        if (clip.WrapMode == WrapMode.Once)
        {
            SceneObject.SetActive(false);
        }
    }
}
