namespace Engine.Tweens;

/// <summary>
/// Tweens and callbacks laid out on one timeline. Append puts a tween after everything so far, Join
/// beside the last one placed, Insert at a given time. Children read their start values when the
/// timeline first reaches them; a child whose target is destroyed is left out silently. Callbacks fire
/// when the timeline passes their time going forward. A sequence is linear unless given an ease.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = new();
    private float _lastPlaced;
    private double _lastTime = -1;

    internal Sequence()
        : base(0f)
    {
        Ease = Ease.Linear;
    }

    public Sequence Append(Tween tween)
    {
        float at = Duration;
        Place(at, tween, null);
        _lastPlaced = at;
        return this;
    }

    public Sequence Join(Tween tween)
    {
        Place(_lastPlaced, tween, null);
        return this;
    }

    public Sequence Insert(float at, Tween tween)
    {
        at = Math.Max(0, at);
        Place(at, tween, null);
        _lastPlaced = at;
        return this;
    }

    /// <summary>Puts a tween before everything so far, which moves later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        Shift(SpanOf(tween));
        Place(0, tween, null);
        _lastPlaced = 0;
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastPlaced = Duration;
        Duration += Math.Max(0, seconds);
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        Shift(Math.Max(0, seconds));
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        Place(Duration, null, callback);
        _lastPlaced = Duration;
        return this;
    }

    public Sequence InsertCallback(float at, Action callback)
    {
        Place(Math.Max(0, at), null, callback);
        return this;
    }

    private static float SpanOf(Tween tween) => tween.Delay + tween.Duration * Math.Max(1, tween.Loops);

    private void Place(float at, Tween? tween, Action? callback)
    {
        if (tween is not null)
        {
            if (tween == this || tween.Parent is not null || tween.Started || tween.Killed)
            {
                throw new InvalidOperationException("A tween joins one sequence, before it has started.");
            }

            tween.Parent = this;
            Duration = Math.Max(Duration, at + SpanOf(tween));
        }

        // Keep the entries in time order; entries at the same time stay in the order they were placed.
        int index = _entries.Count;
        while (index > 0 && _entries[index - 1].Start > at)
        {
            index--;
        }

        _entries.Insert(index, new Entry(at, tween, callback));
    }

    private void Shift(float by)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            _entries[i] = _entries[i] with { Start = _entries[i].Start + by };
        }

        _lastPlaced += by;
        Duration += by;
    }

    private protected override void Startup()
    {
    }

    private protected override void Apply(float eased)
    {
        double time = eased * Duration;
        if (time >= _lastTime)
        {
            foreach (var entry in _entries)
            {
                if (entry.Callback is not null)
                {
                    if (entry.Start <= time && entry.Start > _lastTime)
                    {
                        entry.Callback();
                    }
                }
                else if (time >= entry.Start)
                {
                    Evaluate(entry, time);
                }

                if (Killed)
                {
                    return;
                }
            }
        }
        else
        {
            for (int i = _entries.Count - 1; i >= 0; i--)
            {
                if (_entries[i].Tween is not null)
                {
                    Evaluate(_entries[i], time);
                }
            }
        }

        _lastTime = time;
    }

    private static void Evaluate(Entry entry, double time)
    {
        var child = entry.Tween!;
        if (child.Killed || !TweenRunner.IsTargetAlive(child.Target))
        {
            return;
        }

        double local = time - entry.Start;
        if (local < 0 && !child.Started)
        {
            return;
        }

        child.SetElapsed(Math.Clamp(local, 0, SpanOf(child)));
    }

    private protected override void Rewind()
    {
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            var child = _entries[i].Tween;
            if (child is not null && !child.Killed && TweenRunner.IsTargetAlive(child.Target))
            {
                child.ResetToStart();
            }
        }

        _lastTime = -1;
    }

    private protected override void LoopStarted(bool backwards)
    {
        if (backwards)
        {
            _lastTime = double.MaxValue;
            return;
        }

        Rewind();
    }

    private readonly record struct Entry(float Start, Tween? Tween, Action? Callback);
}
