namespace Engine.Animation;

/// <summary>
/// The shared description of a skeleton rig: its animations, its slots in drawing order, the mix times
/// between animations and the materials it draws with. The drawing backend names its pictures after
/// <see cref="Name"/> and the attachment names.
/// </summary>
public sealed class SkeletonData
{
    private readonly Dictionary<string, SkeletonClip> _animations = new(StringComparer.Ordinal);
    private readonly Dictionary<(string From, string To), float> _mixes = new();

    public SkeletonData(string name, IEnumerable<SkeletonClip> animations, IEnumerable<SlotData>? slots = null, IEnumerable<Rendering.Material>? materials = null)
    {
        Name = name;
        foreach (var clip in animations)
        {
            _animations[clip.Name] = clip;
        }

        Slots = (slots ?? Array.Empty<SlotData>()).ToArray();
        Materials = (materials ?? Array.Empty<Rendering.Material>()).ToArray();
    }

    public string Name { get; }

    public IEnumerable<SkeletonClip> Animations => _animations.Values;

    public IReadOnlyList<SlotData> Slots { get; }

    /// <summary>The shared materials the rig is built with.</summary>
    public IReadOnlyList<Rendering.Material> Materials { get; }

    /// <summary>Seconds two animations blend when one follows the other and no pair mix is set.</summary>
    public float DefaultMix { get; set; }

    /// <summary>The animation the rig shows when nothing else is asked.</summary>
    public string? DefaultAnimation { get; set; }

    public SkeletonClip? FindAnimation(string name) => _animations.TryGetValue(name, out var clip) ? clip : null;

    public void SetMix(string from, string to, float seconds) => _mixes[(from, to)] = Math.Max(0f, seconds);

    public float GetMix(string from, string to) => _mixes.TryGetValue((from, to), out var mix) ? mix : DefaultMix;
}
