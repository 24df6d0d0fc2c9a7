namespace Engine.Animation;

/// <summary>A sprite animation: the atlas sprites shown one after another at a frame rate, with events on some frames.</summary>
public sealed class SpriteClip
{
    private readonly Dictionary<int, string> _events = new();

    public SpriteClip(string name, IReadOnlyList<string> frames, float frameRate = 12f, WrapMode wrapMode = WrapMode.Once, string? atlas = null)
    {
        if (frames.Count == 0)
        {
            throw new ArgumentException("A clip needs at least one frame.", nameof(frames));
        }

        Name = name;
        Frames = frames.ToArray();
        FrameRate = float.IsFinite(frameRate) && frameRate > 0 ? frameRate : 12f;
        WrapMode = wrapMode;
        Atlas = atlas;
    }

    public string Name { get; }

    /// <summary>Sprite names, in order.</summary>
    public IReadOnlyList<string> Frames { get; }

    public float FrameRate { get; }

    public WrapMode WrapMode { get; set; }

    /// <summary>The atlas of the frames, or null to keep the renderer's own.</summary>
    public string? Atlas { get; }

    /// <summary>Seconds of one pass through the frames.</summary>
    public float Duration => Frames.Count / FrameRate;

    /// <summary>Marks a frame to raise the animator's frame event when it is shown, with an optional text.</summary>
    public SpriteClip WithEvent(int frame, string info = "")
    {
        _events[Math.Clamp(frame, 0, Frames.Count - 1)] = info;
        return this;
    }

    public bool HasEvent(int frame) => _events.ContainsKey(frame);

    public string? EventInfo(int frame) => _events.TryGetValue(frame, out var info) ? info : null;
}
