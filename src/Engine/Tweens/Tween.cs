namespace Engine.Tweens;

/// <summary>
/// A value that changes over time. Its state is always computed from its elapsed time (delay, loops and
/// direction included), never accumulated step by step, so jumping the clock gives the exact state.
/// Start values are read when the delay is over. Settings are made through <see cref="TweenSettings"/>.
/// </summary>
public abstract class Tween
{
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onComplete;
    private int _loop;
    private double _elapsed;

    internal TweenRunner? Runner;
    internal bool InRunner;
    internal long CreatedFrame;
    internal Sequence? Parent;
    internal bool Killed;
    internal bool Started;
    internal bool CompleteReached;

    private protected Tween(float duration)
    {
        Duration = float.IsNaN(duration) || duration < 0 ? 0 : duration;
    }

    /// <summary>What the tween animates; the tween ends silently when that object is destroyed.</summary>
    public object? Target { get; internal set; }

    /// <summary>An identifier to find the tween by (an int, a string, any value).</summary>
    public object? Id { get; internal set; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; internal set; }

    /// <summary>Number of loops; -1 loops without end.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>Runs on unscaled time, so it goes on while the time scale is 0.</summary>
    public bool UnscaledTime { get; internal set; }

    public bool IsPaused { get; private set; }

    /// <summary>Seconds since the tween was started, its delay included.</summary>
    public float Elapsed => (float)_elapsed;

    /// <summary>Delay plus every loop; infinity for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + (Duration * Loops);

    /// <summary>The tween has reached its end (a tween in a sequence may be rewound and reach it again).</summary>
    public bool IsComplete => CompleteReached;

    /// <summary>Not killed and, unless it sits in a sequence, not complete.</summary>
    public bool IsActive => !Killed && (Parent is not null || !CompleteReached);

    public bool IsPlaying => IsActive && !IsPaused;

    /// <summary>Ends the tween where it stands, or at its end (firing its completion) when <paramref name="complete"/> is set.</summary>
    public void Kill(bool complete = false)
    {
        if (Killed)
        {
            return;
        }

        if (complete && !CompleteReached)
        {
            Goto(Loops < 0 ? Delay + Duration : TotalDuration);
        }

        Killed = true;
    }

    /// <summary>Jumps to its end and completes.</summary>
    public void Complete() => Kill(complete: true);

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Back to the start values and the beginning of the delay, playing.</summary>
    public void Restart()
    {
        if (Killed)
        {
            return;
        }

        ResetToStart();
        IsPaused = false;
        if (Runner is not null && Parent is null && !InRunner)
        {
            Runner.Readd(this);
        }
    }

    // Back to a fresh, unstarted tween of this duration in its runner, moving from the next frame; false when killed.
    private protected bool Reuse(float duration)
    {
        if (Killed || Parent is not null)
        {
            return false;
        }

        Duration = float.IsNaN(duration) || duration < 0 ? 0 : duration;
        Started = false;
        _elapsed = 0;
        _loop = 0;
        CompleteReached = false;
        IsPaused = false;
        Runner?.Readd(this);
        return true;
    }

    /// <summary>Puts the tween at this many seconds from its start (its delay included) and applies that state.</summary>
    public void Goto(float elapsed) => SetElapsed(elapsed);

    /// <summary>Back to the beginning without firing anything; a started tween shows its start values.</summary>
    internal void ResetToStart()
    {
        if (Started)
        {
            Rewind();
        }

        _elapsed = 0;
        _loop = 0;
        CompleteReached = false;
    }

    internal void SetOnStart(Action? action) => _onStart = action;

    internal void SetOnUpdate(Action? action) => _onUpdate = action;

    internal void SetOnComplete(Action? action) => _onComplete = action;

    internal void Advance(float delta) => SetElapsed(_elapsed + delta);

    internal void SetElapsed(double elapsed)
    {
        if (Killed)
        {
            return;
        }

        _elapsed = Math.Max(0, elapsed);
        if (_elapsed < Delay)
        {
            if (Started)
            {
                // Rewound into the delay (a sequence going back): show the start.
                Rewind();
                CompleteReached = false;
            }

            return;
        }

        if (!Started)
        {
            Started = true;
            Startup();
            _onStart?.Invoke();
            if (Killed)
            {
                return;
            }
        }

        double t = _elapsed - Delay;
        bool finished;
        int loop;
        double local;
        if (Loops >= 0 && (Duration <= 0 || t >= (double)Duration * Loops))
        {
            finished = true;
            loop = Math.Max(1, Loops) - 1;
            local = Duration;
        }
        else if (Duration <= 0)
        {
            finished = false;
            loop = 0;
            local = 0;
        }
        else
        {
            finished = false;
            loop = (int)Math.Min(int.MaxValue - 1, Math.Floor(t / Duration));
            local = t - ((double)loop * Duration);
        }

        if (loop != _loop)
        {
            if (loop > _loop)
            {
                Evaluate(_loop, Duration); // finish the loop that was running
            }

            _loop = loop;
            LoopStarted(IsBackwards(loop));
        }

        Evaluate(loop, local);
        if (Killed)
        {
            return;
        }

        _onUpdate?.Invoke();
        if (finished)
        {
            if (!CompleteReached)
            {
                CompleteReached = true;
                _onComplete?.Invoke();
            }
        }
        else
        {
            CompleteReached = false;
        }
    }

    private bool IsBackwards(int loop) => LoopType == LoopType.Yoyo && (loop & 1) == 1;

    private void Evaluate(int loop, double local)
    {
        float p = Duration > 0 ? (float)(local / Duration) : 1f;
        ApplyProgress(IsBackwards(loop) ? 1f - p : p);
    }

    /// <summary>Reads the start values, once, when the delay is over.</summary>
    private protected abstract void Startup();

    /// <summary>Applies the state at this raw progress (0..1 of one loop, direction already applied).</summary>
    private protected virtual void ApplyProgress(float progress) => Apply(Easing.Evaluate(Ease, progress));

    /// <summary>Applies the state at this eased progress.</summary>
    private protected abstract void Apply(float eased);

    /// <summary>Shows the start state again (restart or rewind).</summary>
    private protected virtual void Rewind() => ApplyProgress(0f);

    /// <summary>A new loop begins (backwards for the odd loops of a yoyo).</summary>
    private protected virtual void LoopStarted(bool backwards)
    {
    }
}
