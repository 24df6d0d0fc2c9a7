namespace Engine.Animation;

/// <summary>An animation set or queued on a skeleton: where it stands in its time and how it blends in.</summary>
public sealed class SkeletonTrack
{
    internal SkeletonTrack(SkeletonClip clip, bool loop, float delay)
    {
        Clip = clip;
        Loop = loop;
        Delay = Math.Max(0f, delay);
    }

    public SkeletonClip Clip { get; }

    public string Name => Clip.Name;

    public bool Loop { get; }

    /// <summary>Seconds a queued animation waits after the one before it completes.</summary>
    public float Delay { get; internal set; }

    /// <summary>Seconds played, growing without end when it loops.</summary>
    public double Time { get; internal set; }

    /// <summary>Seconds into the current loop.</summary>
    public float LoopTime => Clip.Duration > 0 ? (float)(Time % Clip.Duration) : 0f;

    /// <summary>A single play has reached its end.</summary>
    public bool IsComplete => !Loop && Time >= Clip.Duration;

    /// <summary>Seconds this animation blends in over the one it replaced.</summary>
    public float MixDuration { get; internal set; }

    public float MixTime { get; internal set; }

    /// <summary>0..1 of the blend in; 1 once the animation stands alone.</summary>
    public float MixAlpha => MixDuration <= 0 ? 1f : Math.Clamp(MixTime / MixDuration, 0f, 1f);

    /// <summary>The animation still blending out under this one, if any.</summary>
    public SkeletonTrack? MixingFrom { get; internal set; }
}
