using Engine.Rendering;
using Engine.Scene;

namespace Engine.Animation;

/// <summary>
/// Plays sprite clips by name on the sprite renderer of its object, on scaled game time (or unscaled).
/// A frame marked with an event raises <see cref="FrameEvent"/> when it is shown; a clip that ends
/// (Once, ClampForever) raises <see cref="Completed"/> once.
/// </summary>
public sealed class SpriteAnimator : Component, IAnimated
{
    private List<SpriteClip> _clips = new();
    private SpriteClip? _current;
    private double _time;
    private int _lastFrame = -1;
    private bool _playing;
    private bool _paused;
    private bool _completed;

    public IList<SpriteClip> Clips => _clips;

    /// <summary>The clip played when the animator starts with <see cref="PlayAutomatically"/>.</summary>
    public string? DefaultClipName { get; set; }

    public bool PlayAutomatically { get; set; } = true;

    /// <summary>Playback speed; 1 is the clips' own frame rate.</summary>
    public float Speed { get; set; } = 1f;

    public bool UnscaledTime { get; set; }

    /// <summary>Gets the sprite of each frame; the sprite renderer on the same object unless set.</summary>
    public SpriteRenderer2D? Target { get; set; }

    public SpriteClip? CurrentClip => _current;

    public SpriteClip? DefaultClip => DefaultClipName is null ? _clips.FirstOrDefault() : GetClipByName(DefaultClipName);

    /// <summary>Index of the frame shown, or -1 before the first.</summary>
    public int CurrentFrame { get; private set; } = -1;

    public string? CurrentSprite => _current is not null && CurrentFrame >= 0 ? _current.Frames[CurrentFrame] : null;

    public bool IsPaused => _paused;

    /// <summary>(animator, clip, frame) when a frame with an event is shown.</summary>
    public event Action<SpriteAnimator, SpriteClip, int>? FrameEvent;

    /// <summary>(animator, clip) when a clip that does not loop reaches its end.</summary>
    public event Action<SpriteAnimator, SpriteClip>? Completed;

    public SpriteClip? GetClipByName(string name) => _clips.Find(c => c.Name == name);

    /// <summary>Plays the clip of this name from its first frame (or a given one); false when there is no such clip.</summary>
    public bool Play(string clipName, int fromFrame = 0)
    {
        var clip = GetClipByName(clipName);
        if (clip is null)
        {
            return false;
        }

        Play(clip, fromFrame);
        return true;
    }

    public void Play(SpriteClip clip, int fromFrame = 0)
    {
        _current = clip;
        int frame = Math.Clamp(fromFrame, 0, clip.Frames.Count - 1);
        _time = frame / clip.FrameRate;
        _lastFrame = frame - 1;
        _playing = true;
        _paused = false;
        _completed = false;
        Show(frame);
    }

    /// <summary>Plays the current clip again from its first frame, or the default clip when none has played.</summary>
    public void PlayFromStart()
    {
        var clip = _current ?? DefaultClip;
        if (clip is not null)
        {
            Play(clip);
        }
    }

    /// <summary>Whether this clip (any clip for null) is playing and has not ended.</summary>
    public bool IsPlaying(string? clipName = null) => _playing && _current is not null && (clipName is null || _current.Name == clipName);

    public void Stop() => _playing = false;

    public void Pause() => _paused = true;

    public void Resume() => _paused = false;

    /// <summary>Stops and shows the first frame of the current clip.</summary>
    public void StopAndReset()
    {
        _playing = false;
        _time = 0;
        _lastFrame = -1;
        if (_current is not null)
        {
            Show(0);
        }
    }

    protected internal override void Awake() => Target ??= GetComponent<SpriteRenderer2D>();

    protected internal override void OnEnable() => AnimationSystem.Of(SceneObject.World).Add(this);

    protected internal override void Start()
    {
        if (PlayAutomatically && !_playing && DefaultClip is { } clip)
        {
            Play(clip);
        }
    }

    protected internal override void OnDisable() => AnimationSystem.Of(SceneObject.World).Remove(this);

    protected internal override void OnCloned(Component template)
    {
        _clips = new List<SpriteClip>(_clips);
        FrameEvent = null;
        Completed = null;
    }

    Hosting.Motion IAnimated.MotionAt(float timeScale) =>
        !_playing || _paused || _current is null || (UnscaledTime ? 1f : timeScale) * Speed == 0f ? Hosting.Motion.Still
        : _current.WrapMode is WrapMode.Loop or WrapMode.PingPong ? Hosting.Motion.Ambient
        : Hosting.Motion.Moving;

    void IAnimated.Advance(float scaledDelta, float unscaledDelta)
    {
        if (!_playing || _paused || _current is null)
        {
            return;
        }

        var clip = _current;
        _time += (UnscaledTime ? unscaledDelta : scaledDelta) * Speed;
        int count = clip.Frames.Count;
        long step = (long)Math.Floor(_time * clip.FrameRate);
        bool ends = clip.WrapMode is WrapMode.Once or WrapMode.ClampForever;
        if (ends && step >= count)
        {
            step = count - 1;
        }

        // Raise the events of every frame passed since the last one shown, in order.
        for (long s = _lastFrame + 1; s <= step; s++)
        {
            int frame = FrameAt(clip, s);
            if (clip.HasEvent(frame))
            {
                FrameEvent?.Invoke(this, clip, frame);
                if (_current != clip || !_playing)
                {
                    return; // the event changed the animation
                }
            }
        }

        if (step > _lastFrame)
        {
            _lastFrame = (int)Math.Min(step, int.MaxValue);
            Show(FrameAt(clip, step));
        }

        if (ends && _time * clip.FrameRate >= count && !_completed)
        {
            _completed = true;
            if (clip.WrapMode == WrapMode.Once)
            {
                _playing = false;
            }

            Completed?.Invoke(this, clip);
        }
    }

    private static int FrameAt(SpriteClip clip, long step)
    {
        int count = clip.Frames.Count;
        switch (clip.WrapMode)
        {
            case WrapMode.Loop:
                return (int)(step % count);
            case WrapMode.PingPong:
                if (count == 1)
                {
                    return 0;
                }

                long period = (count * 2) - 2;
                long p = step % period;
                return (int)(p < count ? p : period - p);
            default:
                return (int)Math.Min(step, count - 1);
        }
    }

    private void Show(int frame)
    {
        CurrentFrame = frame;
        if (Target is not null && _current is not null)
        {
            Target.Sprite = _current.Frames[frame];
            if (_current.Atlas is not null)
            {
                Target.Texture = _current.Atlas;
            }
        }
    }
}
