/*
 * Plays a guard shield's clips on a skeleton: PlayGuard activates the object and runs the start
 * clip into the idle loop, PlayHit interrupts with the hit clip and returns to idle, and StopGuard
 * stops and deactivates.
 */
using Engine.Animation;
using Engine.Audio;
using Engine.Scene;

namespace Game.Visuals;

/// <summary>The look of a guard shield on a unit: its start, its idle loop, its hit and its end.</summary>
public sealed class BoneGuard : Component
{
    public const string GuardStart = "guard_start";
    public const string GuardIdle = "guard_idle";
    public const string GuardHit = "guard_hit";

    public SkeletonAnimation? skeleton;

    public AudioClip? snd_start;

    protected override void Awake()
    {
        if (Rig is { } rig)
        {
            // Keeps the skeleton from starting a clip by itself, leaving the choice to PlayGuard
            // and PlayHit.
            rig.PlayAutomatically = false;
        }
    }

    /// <summary>
    /// Looked up on first use and then kept; inactive children count too, and without a skeleton
    /// the clip calls do nothing.
    /// </summary>
    private SkeletonAnimation? Rig => skeleton ??= SceneObject.GetComponentInChildren<SkeletonAnimation>(includeInactive: true);

    public void PlayGuard()
    {
        if (snd_start is not null)
        {
            AudioSystem.Of(SceneObject.World).PlayOneShot(snd_start, GX.pd.sfxVolume);
        }

        SceneObject.SetActive(true);
        Rig?.Play(GuardStart);
        Rig?.Queue(GuardIdle, loop: true);
    }

    public void PlayHit()
    {
        Rig?.Stop();
        Rig?.Play(GuardHit);
        Rig?.Queue(GuardIdle, loop: true);
    }

    public void StopGuard()
    {
        Rig?.Stop();
        SceneObject.SetActive(false);
    }
}
