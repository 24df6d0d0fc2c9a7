namespace Engine.Timing;

/// <summary>
/// Frame time of one engine world. Scaled time follows <see cref="TimeScale"/> (0 pauses it);
/// unscaled and real time always run. One frame's delta is capped so a stall (a debugger, a slow
/// load) does not jump a fight forward. With <see cref="FixedStep"/> set every frame is exactly that
/// long in unscaled time, whatever the real time between frames: the host decides how many frames
/// to run (see <see cref="FixedStepper"/>), so a world stepped in a window and one stepped by hand
/// see the same deltas.
/// </summary>
public sealed class GameClock
{
    private readonly ITimeSource _source;
    private double _lastReal;
    private float _timeScale = 1f;
    private bool _realLengthNext;

    public GameClock(ITimeSource source)
    {
        _source = source;
        _lastReal = source.RealSeconds;
    }

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Unscaled (but capped) seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world started, at the start of this frame.</summary>
    public double Seconds { get; private set; }

    /// <summary>Unscaled seconds since the world started, at the start of this frame.</summary>
    public double UnscaledSeconds { get; private set; }

    /// <summary>Real seconds of the source when this frame began.</summary>
    public double FrameStartRealSeconds => _lastReal;

    /// <summary>Real seconds since start-up, read live from the source (not frame-stepped).</summary>
    public double RealtimeSinceStartup => _source.RealSeconds;

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>The longest frame delta ever applied, in seconds.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Unscaled seconds of every frame, whatever the real time between them; null follows the time source.</summary>
    public float? FixedStep
    {
        get => _fixedStep;
        set => _fixedStep = value is { } v && !(v > 0 && float.IsFinite(v)) ? throw new ArgumentOutOfRangeException(nameof(value), v, "A fixed step is a positive number of seconds.") : value;
    }

    private float? _fixedStep;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsNaN(value) || value < 0 ? 0 : value;
    }

    /// <summary>
    /// The next frame lasts the real time since the last one, neither fixed nor capped: a host that
    /// waited while nothing moved says so, and game time keeps up with the wait.
    /// </summary>
    public void CountNextFrameAtRealLength() => _realLengthNext = true;

    /// <summary>Begins a frame: reads the real time elapsed since the previous frame.</summary>
    internal void BeginFrame()
    {
        double now = _source.RealSeconds;
        double raw = Math.Max(0, now - _lastReal);
        _lastReal = now;
        float delta = _realLengthNext ? (float)raw : _fixedStep ?? (float)Math.Min(raw, MaximumDeltaTime);
        _realLengthNext = false;
        UnscaledDeltaTime = delta;
        DeltaTime = delta * _timeScale;
        UnscaledSeconds += delta;
        Seconds += DeltaTime;
        FrameCount++;
    }
}
