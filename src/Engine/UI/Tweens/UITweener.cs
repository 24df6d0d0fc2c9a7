using Engine.Scene;
using Engine.Tweens;

namespace Engine.UI;

/// <summary>
/// A widget tween: a component that moves one property of its object from a start value to an
/// end value, played on the engine's tween system. Its place between the two is a factor, 0 at
/// the start and 1 at the end; the ease shapes the factor, so playing in reverse retraces the way
/// it came. It plays forward when it first starts (after the settings made with it), and while
/// disabled or inactive it stands still. A play from the beginning waits <see cref="Delay"/>
/// first; a play once to the end calls <see cref="Finished"/> and disables the component. By
/// default it runs on unscaled time, so popups animate while the game is paused.
/// </summary>
public abstract class UITweener : Component
{
    [ThreadStatic]
    private static UITweener? s_current;

    private float _duration = 1f;
    private float _delay;
    private float _factor;
    private bool _forward = true;
    private bool _delayDone;
    private ValueTween<float>? _tween;

    /// <summary>Seconds from start to end (NaN and negatives count as 0).</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = float.IsNaN(value) || value < 0f ? 0f : value;
    }

    /// <summary>Seconds waited before a play from the beginning moves.</summary>
    public float Delay
    {
        get => _delay;
        set => _delay = float.IsNaN(value) || value < 0f ? 0f : value;
    }

    public Ease Ease { get; set; } = Ease.Linear;

    public TweenStyle Style { get; set; }

    /// <summary>Runs on unscaled time (the default), or on scaled game time.</summary>
    public bool IgnoreTimeScale { get; set; } = true;

    /// <summary>Called when a play once reaches its end, forward or in reverse.</summary>
    public DelegateList Finished { get; } = new();

    /// <summary>The tween whose finished handlers are running.</summary>
    public static UITweener? Current => s_current;

    /// <summary>Where the tween stands: 0 at the start value, 1 at the end value (before the ease).</summary>
    public float Factor => _factor;

    /// <summary>Whether it plays (or last played) towards the end value.</summary>
    public bool IsForward => _forward;

    /// <summary>Whether it is moving now (not waiting to be enabled, not finished).</summary>
    public bool IsPlaying => _tween is { IsPlaying: true };

    public void PlayForward() => Play(forward: true);

    public void PlayReverse() => Play(forward: false);

    /// <summary>Plays from where it stands towards the end (forward) or the start, and enables the component.</summary>
    public void Play(bool forward)
    {
        _forward = forward;
        Begin();
        Enabled = true;
    }

    /// <summary>Stops and shows the beginning of the current direction (the start value when forward); the next play waits its delay again.</summary>
    public void ResetToBeginning()
    {
        Stop();
        _delayDone = false;
        Show(_forward ? 0f : 1f);
    }

    /// <summary>Stops where it stands; nothing is called.</summary>
    public void Stop()
    {
        _tween?.Kill();
        _tween = null;
    }

    /// <summary>Applies the value at this eased factor (0 the start value, 1 the end value; an ease may overshoot).</summary>
    protected abstract void Apply(float eased);

    protected internal override void Start()
    {
        if (_tween is null)
        {
            Begin();
        }
    }

    protected internal override void OnEnable()
    {
        if (_tween is not null)
        {
            _tween.Play();
        }
        else if (StartCalled)
        {
            Begin(); // enabled again after finishing or stopping: plays on in its direction
        }
    }

    protected internal override void OnDisable() => _tween?.Pause();

    protected internal override void OnCloned(Component template)
    {
        _tween = null;
        _delayDone = false;
    }

    private void Show(float factor)
    {
        _factor = factor;
        Apply(Easing.Evaluate(Ease, factor));
    }

    private void Begin()
    {
        Stop();
        float end = _forward ? 1f : 0f;
        float from = _factor;
        float duration = _duration;
        int loops = 1;
        var loopType = LoopType.Restart;
        if (Style == TweenStyle.Once)
        {
            duration *= MathF.Abs(end - from); // the rest of the way takes its share of the time
        }
        else
        {
            from = 1f - end; // loops run over the whole way
            loops = -1;
            loopType = Style == TweenStyle.PingPong ? LoopType.Yoyo : LoopType.Restart;
        }

        var tween = Tweening.To(() => _factor, Show, end, duration, this)
            .From(from)
            .SetEase(Ease.Linear)
            .SetLoops(loops, loopType)
            .SetUnscaledTime(IgnoreTimeScale)
            .OnStart(() => _delayDone = true)
            .OnComplete(Finish);
        if (!_delayDone)
        {
            tween.SetDelay(_delay);
        }

        if (!IsActiveAndEnabled)
        {
            tween.Pause();
        }

        _tween = tween;
    }

    private void Finish()
    {
        _tween = null;
        Enabled = false;
        Finished.InvokeAs(this, ref s_current);
    }
}
