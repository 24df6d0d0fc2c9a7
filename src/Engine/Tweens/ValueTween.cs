namespace Engine.Tweens;

/// <summary>A tween of one value read and written through a getter and a setter.</summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private bool _fromSet;

    internal ValueTween(Func<T> getter, Action<T> setter, T to, float duration, Func<T, T, float, T> lerp)
        : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        EndValue = to;
    }

    /// <summary>The value at the start: read when the delay is over, unless set by <see cref="From"/>.</summary>
    public T StartValue { get; private set; }

    public T EndValue { get; private set; }

    /// <summary>Starts from this value instead of the current one; with <paramref name="applyNow"/> it is shown at once.</summary>
    public ValueTween<T> From(T value, bool applyNow = false)
    {
        StartValue = value;
        _fromSet = true;
        if (applyNow)
        {
            _setter(value);
        }

        return this;
    }

    /// <summary>
    /// Plays the tween again towards a new end over a new duration, from the value read when its delay
    /// is over, with its settings and callbacks kept: a running or finished tween is reused, so a value
    /// sent somewhere again and again makes no new tween. A killed tween answers false and stays killed.
    /// </summary>
    public bool Replay(T to, float duration)
    {
        if (!Reuse(duration))
        {
            return false;
        }

        EndValue = to;
        _fromSet = false;
        return true;
    }

    private protected override void Startup()
    {
        if (!_fromSet)
        {
            StartValue = _getter();
        }
    }

    private protected override void Apply(float eased) => _setter(_lerp(StartValue, EndValue, eased));
}
