/*
 * Awake turns off automatic playing and settles the clip name, falling back to the skeleton's
 * default animation; OnEnable then plays that clip on every showing.
 */
using Engine.Animation;
using Engine.Scene;

namespace Game.Visuals;

/// <summary>Plays one clip each time its object is shown; with <see cref="finishDisable"/> the object hides <see cref="time"/> seconds later.</summary>
public sealed class PlayBone : Component
{
    public SkeletonAnimation? bone_animation;
    public string? clipName;
    public float time;
    public bool finishDisable;

    protected override void Awake()
    {
        if (bone_animation is null)
        {
            return;
        }

        bone_animation.PlayAutomatically = false;
        if (string.IsNullOrEmpty(clipName))
        {
            clipName = bone_animation.Data?.DefaultAnimation;
        }
    }

    protected override void OnEnable()
    {
        if (bone_animation is not null && !string.IsNullOrEmpty(clipName))
        {
            bone_animation.Play(clipName);
        }

        if (finishDisable)
        {
            // The delay is time alone, not the clip's length, so a shorter time cuts the clip off;
            // the object hides even when no clip was played.
            Invoke(nameof(FinishAnimation), time);
        }
    }

    public void FinishAnimation() => SceneObject.SetActive(false);
}
