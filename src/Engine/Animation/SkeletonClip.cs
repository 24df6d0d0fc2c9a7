namespace Engine.Animation;

/// <summary>A named animation of a skeleton: its length and the user events at set times in it.</summary>
public sealed class SkeletonClip
{
    public SkeletonClip(string name, float duration, IEnumerable<SkeletonEventData>? events = null)
    {
        Name = name;
        Duration = float.IsFinite(duration) && duration > 0 ? duration : 0f;
        Events = (events ?? Array.Empty<SkeletonEventData>()).OrderBy(e => e.Time).ToArray();
    }

    public string Name { get; }

    public float Duration { get; }

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<SkeletonEventData> Events { get; }
}
