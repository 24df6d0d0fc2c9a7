namespace Engine.Animation;

/// <summary>A named animation of a skeleton: its length, the user events at set times in it and the motions of its slots.</summary>
public sealed class SkeletonClip
{
    private readonly Dictionary<string, SlotMotion> _motions = new(StringComparer.Ordinal);

    public SkeletonClip(string name, float duration, IEnumerable<SkeletonEventData>? events = null, IEnumerable<SlotMotion>? motions = null)
    {
        Name = name;
        Duration = float.IsFinite(duration) && duration > 0 ? duration : 0f;
        Events = (events ?? Array.Empty<SkeletonEventData>()).OrderBy(e => e.Time).ToArray();
        foreach (var m in motions ?? Array.Empty<SlotMotion>())
        {
            _motions[m.Slot] = m;
        }
    }

    /// <summary>The slots this clip moves.</summary>
    public IEnumerable<SlotMotion> Motions => _motions.Values;

    /// <summary>A slot's pose at a time of the clip; slots it does not move stay at rest.</summary>
    public SlotPose PoseOf(string slot, float time) => _motions.TryGetValue(slot, out var m) ? m.Sample(time) : SlotPose.Rest;

    public string Name { get; }

    public float Duration { get; }

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<SkeletonEventData> Events { get; }
}
