using System.Numerics;
using Engine.Cameras;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Animation;

/// <summary>
/// A skeleton rig on a scene object, standing in for a skeletal animation package: named animations
/// played once or looping on scaled time times <see cref="TimeScale"/>, queued after one another and
/// blended over the mix time; user events fire when the animation's time passes them; slots show
/// swappable attachments in their own tint; the rig's materials can be swapped for copies.
/// </summary>
public sealed class SkeletonAnimation : Renderer2D, ITintable, IAnimated
{
    private SkeletonData? _data;
    private List<SkeletonSlot> _slots = new();
    private Dictionary<Material, Material> _swaps = new(ReferenceEqualityComparer.Instance);
    private Dictionary<string, float> _speeds = new(StringComparer.Ordinal);
    private List<SkeletonTrack> _queue = new();
    private SkeletonTrack? _current;
    private bool _fresh;

    public SkeletonData? Data
    {
        get => _data;
        set
        {
            _data = value;
            _slots = value?.Slots.Select(s => new SkeletonSlot(s)).ToList() ?? new List<SkeletonSlot>();
            _current = null;
            _queue.Clear();
        }
    }

    /// <summary>The animation played when the rig starts, with <see cref="Loop"/>; the data's default when unset.</summary>
    public string? AnimationName { get; set; }

    public bool Loop { get; set; } = true;

    /// <summary>Plays <see cref="AnimationName"/> when the rig starts.</summary>
    public bool PlayAutomatically { get; set; } = true;

    /// <summary>Speed of every animation of this rig (2 plays twice as fast).</summary>
    public float TimeScale { get; set; } = 1f;

    public bool UnscaledTime { get; set; }

    /// <summary>The mesh colour, multiplied with each slot's tint.</summary>
    public Color Color { get; set; } = Color.White;

    public IReadOnlyList<SkeletonSlot> Slots => _slots;

    /// <summary>The animation playing (or ended and holding its last pose), or null after <see cref="Stop"/>.</summary>
    public SkeletonTrack? Current => _current;

    public int QueuedCount => _queue.Count;

    /// <summary>(skeleton, event) when the playing animation's time passes a user event.</summary>
    public event Action<SkeletonAnimation, SkeletonEvent>? UserEvent;

    /// <summary>(skeleton, animation name) at the end of a single play and of every loop.</summary>
    public event Action<SkeletonAnimation, string>? AnimationCompleted;

    public bool HasAnimation(string name) => _data?.FindAnimation(name) is not null;

    /// <summary>The length in seconds of the named animation at speed 1; 0 for a name the rig lacks.</summary>
    public float GetAnimationLength(string name) => _data?.FindAnimation(name)?.Duration ?? 0f;

    /// <summary>The playing speed of one animation on this rig, on top of <see cref="TimeScale"/> (1 unless set).</summary>
    public float GetAnimationSpeed(string name) => _speeds.TryGetValue(name, out float speed) ? speed : 1f;

    /// <summary>Sets the playing speed of one animation on this rig (2 plays it twice as fast); it holds for every later play.</summary>
    public void SetAnimationSpeed(string name, float speed) => _speeds[name] = speed;

    /// <summary>Plays an animation now, blending from the current one; queued ones are dropped. Null for a name the rig lacks.</summary>
    public SkeletonTrack? Play(string name, bool loop = false)
    {
        var clip = Find(name);
        if (clip is null)
        {
            return null;
        }

        _queue.Clear();
        var track = new SkeletonTrack(clip, loop, 0f);
        Start(track);
        return track;
    }

    /// <summary>Plays an animation after the current one completes (its single play, or its loop), <paramref name="delay"/> seconds later.</summary>
    public SkeletonTrack? Queue(string name, bool loop = false, float delay = 0f)
    {
        var clip = Find(name);
        if (clip is null)
        {
            return null;
        }

        var track = new SkeletonTrack(clip, loop, delay);
        if (_current is null || (_current.IsComplete && _queue.Count == 0))
        {
            Start(track);
        }
        else
        {
            _queue.Add(track);
        }

        return track;
    }

    /// <summary>Stops every animation; nothing plays until the next <see cref="Play"/>.</summary>
    public void Stop()
    {
        _current = null;
        _queue.Clear();
    }

    /// <summary>Whether this animation (any for null) is playing and has not reached the end of a single play.</summary>
    public bool IsPlaying(string? name = null) =>
        _current is not null && !_current.IsComplete && (name is null || _current.Name == name);

    private Rect _drawn;

    Rect? IAnimated.DrawnArea => _drawn.IsEmpty ? null : _drawn;

    Hosting.Motion IAnimated.MotionAt(float timeScale) =>
        !IsPlaying() ? Hosting.Motion.Still
        : _fresh ? Hosting.Motion.Moving // the events at the start of the play are due
        : (UnscaledTime ? 1f : timeScale) * TimeScale == 0f ? Hosting.Motion.Still
        : _current!.Loop && _queue.Count == 0 ? Hosting.Motion.Ambient
        : Hosting.Motion.Moving;

    public SkeletonSlot? FindSlot(string name) => _slots.Find(s => s.Name == name);

    /// <summary>Shows an attachment of the slot (null hides it); false for an unknown slot or an attachment it does not have.</summary>
    public bool SetAttachment(string slotName, string? attachment)
    {
        var slot = FindSlot(slotName);
        if (slot is null || (attachment is not null && !slot.Data.Attachments.Contains(attachment)))
        {
            return false;
        }

        slot.Attachment = attachment;
        return true;
    }

    /// <summary>From now on the rig draws with <paramref name="replacement"/> wherever it drew with <paramref name="original"/>.</summary>
    public void SwapMaterial(Material original, Material replacement) => _swaps[original] = replacement;

    public void ClearMaterialSwaps() => _swaps.Clear();

    /// <summary>The material the rig draws with in place of one of its shared materials.</summary>
    public Material MaterialFor(Material original) => _swaps.TryGetValue(original, out var swapped) ? swapped : original;

    /// <summary>The rig's materials as it draws now, swaps applied.</summary>
    public IReadOnlyList<Material> Materials => _data?.Materials.Select(MaterialFor).ToArray() ?? Array.Empty<Material>();

    private SkeletonClip? Find(string name)
    {
        var clip = _data?.FindAnimation(name);
        if (clip is null)
        {
            Log.Once(LogLevel.Debug, "skeleton-clip:" + _data?.Name + ":" + name, $"Skeleton '{_data?.Name}' has no animation '{name}'; the play is ignored.");
        }

        return clip;
    }

    private void Start(SkeletonTrack track)
    {
        var from = _current;
        float mix = from is not null && _data is not null ? _data.GetMix(from.Name, track.Name) : 0f;
        track.MixDuration = mix;
        track.MixTime = 0f;
        track.MixingFrom = mix > 0 ? from : null;
        if (track.MixingFrom is not null)
        {
            track.MixingFrom.MixingFrom = null;
        }

        _current = track;
        _fresh = true;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        AnimationSystem.Of(SceneObject.World).Add(this);
    }

    protected internal override void Start()
    {
        string? name = AnimationName ?? _data?.DefaultAnimation;
        if (PlayAutomatically && _current is null && name is not null)
        {
            Play(name, Loop);
        }
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        AnimationSystem.Of(SceneObject.World).Remove(this);
    }

    protected internal override void OnCloned(Component template)
    {
        _slots = _slots.Select(s => new SkeletonSlot(s.Data) { Attachment = s.Attachment, Color = s.Color }).ToList();
        _swaps = new Dictionary<Material, Material>(_swaps, ReferenceEqualityComparer.Instance);
        _speeds = new Dictionary<string, float>(_speeds, StringComparer.Ordinal);
        _queue = new List<SkeletonTrack>();
        _current = null;
        UserEvent = null;
        AnimationCompleted = null;
    }

    void IAnimated.Advance(float scaledDelta, float unscaledDelta)
    {
        double d = (UnscaledTime ? unscaledDelta : scaledDelta) * TimeScale;
        if (_current is null || !(d > 0))
        {
            return;
        }

        if (_current.MixingFrom is not null)
        {
            _current.MixTime += (float)d;
            if (_current.MixTime >= _current.MixDuration)
            {
                _current.MixingFrom = null;
            }
        }

        for (int guard = 0; guard < 10_000 && d > 0 && _current is not null; guard++)
        {
            var track = _current;
            if (track.Delay > 0)
            {
                double wait = Math.Min(track.Delay, d);
                track.Delay -= (float)wait;
                d -= wait;
                continue;
            }

            double length = track.Clip.Duration;
            if (!track.Loop && track.Time >= length && !_fresh)
            {
                if (!BeginQueued())
                {
                    return;
                }

                continue;
            }

            // The track's own time runs at its animation's speed; d stays in the rig's time.
            double speed = GetAnimationSpeed(track.Name);
            if (!(speed > 0))
            {
                return;
            }

            double local = length > 0 ? (track.Loop ? track.Time % length : track.Time) : 0;
            double toEnd = length - local;
            double step = d * speed;
            if (step < toEnd)
            {
                Fire(track, local, local + step);
                track.Time += step;
                return;
            }

            // The animation reaches the end of its play or of this loop.
            if (!Fire(track, local, length))
            {
                continue;
            }

            track.Time += toEnd;
            d -= toEnd / speed;
            AnimationCompleted?.Invoke(this, track.Name);
            if (_current != track || BeginQueued())
            {
                continue;
            }

            if (!track.Loop || length <= 0)
            {
                return;
            }

            // The next loop begins at this same moment: its events at time 0 fire now.
            _fresh = true;
            Fire(track, 0, 0);
        }
    }

    /// <summary>Fires the events in (from, to], or [from, to] on a fresh start; false when a callback changed the animation.</summary>
    private bool Fire(SkeletonTrack track, double from, double to)
    {
        bool inclusive = _fresh;
        _fresh = false;
        foreach (var e in track.Clip.Events)
        {
            if ((inclusive ? e.Time >= from : e.Time > from) && e.Time <= to)
            {
                UserEvent?.Invoke(this, new SkeletonEvent(e, track.Name));
                if (_current != track)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private bool BeginQueued()
    {
        if (_queue.Count == 0)
        {
            return false;
        }

        var next = _queue[0];
        _queue.RemoveAt(0);
        Start(next);
        return true;
    }

    /// <summary>
    /// Where the slot stands now: the current clip's motion at its time (looping clips wrap, a
    /// clip played once holds its last pose), at rest without a clip.
    /// </summary>
    public SlotPose PoseOf(SkeletonSlot slot)
    {
        if (_current is not { } track || track.Clip.Duration <= 0)
        {
            return SlotPose.Rest;
        }

        float time = track.Loop ? track.LoopTime : (float)Math.Min(track.Time, track.Clip.Duration);
        return track.Clip.PoseOf(slot.Name, time);
    }

    /// <summary>Drawn by a widget among the interface's widgets, or by a world sprite through the perspective camera, rather than in the 2D world pass.</summary>
    public bool DrawnInInterface { get; set; }

    public override void Draw(IRenderer renderer, OrthographicCamera camera) =>
        DrawRig(renderer, camera.WorldToScreen, camera.Scale, 1f);

    /// <summary>
    /// Draws the rig through a mapping of world points to screen pixels, <paramref name="pixelsPerUnit"/>
    /// screen pixels to a world unit, its colour's alpha times <paramref name="alpha"/>.
    /// </summary>
    public void DrawRig(IRenderer renderer, Func<Vector3, Vector2> toScreen, float pixelsPerUnit, float alpha)
    {
        if (_data is null)
        {
            return;
        }

        var t = Transform;
        var position = t.DrawPosition;
        var scale = t.LossyScale;
        var rigMaterial = _data.Materials.Count > 0 ? MaterialFor(_data.Materials[0]) : null;
        var add = SpriteRenderer2D.AddColorOf(rigMaterial);
        var shift = ColorShift.Of(rigMaterial);
        // A backend without the shift's shader greys a whole picture or not at all: a rig half or more faded draws grey.
        bool grey = rigMaterial is not null && rigMaterial.HasProperty(Material.SaturationProperty) && rigMaterial.GetFloat(Material.SaturationProperty) <= 0.5f;
        var drawn = default(Rect);
        foreach (var slot in _slots)
        {
            if (slot.Attachment is null || slot.Data.Size == Vector2.Zero)
            {
                continue;
            }

            var pose = PoseOf(slot);
            var offset = slot.Data.Offset + pose.Offset;
            var at = new Vector3(position.X + (offset.X * scale.X), position.Y + (offset.Y * scale.Y), position.Z);
            var size = new Vector2(MathF.Abs(slot.Data.Size.X * scale.X * pose.Scale.X), MathF.Abs(slot.Data.Size.Y * scale.Y * pose.Scale.Y)) * pixelsPerUnit;
            var pivot = slot.Data.Pivot ?? new Vector2(0.5f, 0.5f);
            pivot = new Vector2(scale.X < 0 ? 1f - pivot.X : pivot.X, scale.Y < 0 ? 1f - pivot.Y : pivot.Y); // a flipped picture keeps its joint
            var joint = toScreen(at);
            bool mirrored = (scale.X < 0) != (scale.Y < 0);
            var material = slot.Data.Material is { } shared ? MaterialFor(shared) : null;
            bool textured = material?.Texture is not null;
            if (slot.Data.TextureOnly && !textured)
            {
                continue;
            }

            var destination = new Rect(joint.X - (pivot.X * size.X), joint.Y - (pivot.Y * size.Y), size.X, size.Y);
            float rotation = mirrored ? pose.Rotation : -pose.Rotation;
            drawn = drawn.Union(destination.Turned(pivot, rotation));
            renderer.DrawSprite(new SpriteDraw
            {
                Texture = textured ? material!.Texture! : _data.Name,
                Sprite = textured ? null : slot.Attachment,
                Destination = destination,
                Pivot = pivot,
                Rotation = rotation,
                Tint = (Color * slot.Color) with { A = Color.A * slot.Color.A * alpha },
                AddColor = material is not null ? SpriteRenderer2D.AddColorOf(material) : add,
                Shift = material is not null ? ColorShift.Of(material) : shift,
                Additive = material?.Additive ?? false,
                Grey = grey,
                FlipX = scale.X < 0,
                FlipY = scale.Y < 0,
            });
        }

        _drawn = drawn;
    }
}
