/*
 * Keeps a list of pending calls, each tying a component's method to the game-clock second at which
 * it falls due. Schedule resolves the name and appends an entry, Step runs the entries that are
 * due, and Cancel or a finished single call only sets a flag. Compact later drops the flagged
 * entries and parks some in a second list, from which Schedule takes them back. Compact shifts the
 * indices Step is counting through, so it must run outside Step and never from a scheduled call.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scene;

namespace Engine.Scheduling;

/// <summary>
/// Calls by method name after a delay of scaled time, once or repeating. They keep running while
/// their object is inactive and end when it is destroyed. A missing method is logged once and ignored.
/// </summary>
public sealed class DelayedCallScheduler
{
    private readonly World _world;
    private const int MaxEnded = 32;
    private readonly List<Entry> _entries = new();
    private readonly List<Entry> _ended = new();
    /// <summary>
    /// Set wherever an entry is flagged as cancelled, so Compact can return at once when nothing
    /// has ended.
    /// </summary>
    private bool _dirty;

    internal DelayedCallScheduler(World world)
    {
        _world = world;
    }

    public int Count => _entries.Count;

    /// <summary>A call waits for game time that passes, or is due now; game time standing still freezes the others.</summary>
    public bool IsMoving
    {
        get
        {
            var clock = _world.Clock;
            foreach (var e in _entries)
            {
                // A due call counts even at time scale 0, because the next Step will run it: at
                // second 10, an entry due at 10 counts and one due at 10.5 does not.
                if (!e.Cancelled && (clock.TimeScale != 0f || e.Due <= clock.Seconds))
                {
                    return true;
                }
            }

            return false;
        }
    }

    internal void Schedule(Component owner, string methodName, float delay, float repeat)
    {
        if (!owner.IsAlive)
        {
            return;
        }

        var method = MethodResolver.FindParameterless(owner.GetType(), methodName);
        if (method is null)
        {
            Log.Once(LogLevel.Warning, "invoke:" + owner.GetType().FullName + "." + methodName, $"Invoke: {owner.GetType().Name} has no method '{methodName}' without parameters; the call is ignored.");
            return;
        }

        if (repeat < 0)
        {
            Log.Once(LogLevel.Warning, "invoke-rate:" + owner.GetType().FullName + "." + methodName, $"InvokeRepeating: '{methodName}' on {owner.GetType().Name} needs a positive rate; it runs once.");
            repeat = 0;
        }

        // A negative delay counts as zero. The call still waits for a Step and never runs inside
        // Schedule.
        double due = _world.Clock.Seconds + Math.Max(0, delay);
        var entry = Reuse(owner, methodName);
        if (entry is null)
        {
            // A void method binds straight to a delegate. One with a return value does not fit
            // Action, so it goes through reflection, which wraps its exceptions; Step unwraps
            // them.
            Action call = method.ReturnType == typeof(void)
                ? (Action)Delegate.CreateDelegate(typeof(Action), owner, method)
                : () => method.Invoke(owner, null);
            entry = new Entry(owner, methodName, call);
        }

        // A reused entry still carries its old due time, its old repeat and a set cancel flag, so
        // all three are written before it joins the list.
        entry.Due = due;
        entry.Repeat = repeat;
        entry.Cancelled = false;
        _entries.Add(entry);
    }

    /// <summary>
    /// An ended call of the same owner and method, taken back with its delegate: a call scheduled
    /// again and again (a panel hiding a few seconds after each showing) allocates nothing.
    /// </summary>
    private Entry? Reuse(Component owner, string methodName)
    {
        for (int i = 0; i < _ended.Count; i++)
        {
            var e = _ended[i];
            if (e.Owner == owner && e.Name == methodName)
            {
                // Leaving the ended list here keeps an entry from being in both lists at once.
                _ended.RemoveAt(i);
                return e;
            }
        }

        return null;
    }

    internal void Cancel(Component owner, string? methodName)
    {
        foreach (var e in _entries)
        {
            if (e.Owner == owner && (methodName is null || e.Name == methodName))
            {
                // Flagging instead of removing lets a scheduled method cancel calls while Step is
                // still looping.
                e.Cancelled = true;
                _dirty = true;
            }
        }
    }

    internal void CancelAll(Component owner) => Cancel(owner, null);

    internal bool IsInvoking(Component owner, string? methodName)
    {
        foreach (var e in _entries)
        {
            if (!e.Cancelled && e.Owner == owner && (methodName is null || e.Name == methodName))
            {
                return true;
            }
        }

        return false;
    }

    internal void Step()
    {
        double now = _world.Clock.Seconds;
        // Calls scheduled by the calls below land past this count and wait for the next Step, so a
        // method that reschedules itself with no delay cannot loop forever here.
        int count = _entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || now < e.Due)
            {
                continue;
            }

            if (!e.Owner.IsAlive)
            {
                e.Cancelled = true;
                _dirty = true;
                continue;
            }

            if (e.Repeat > 0)
            {
                // Counts from the due time, not from now, so the rhythm does not drift. A late
                // call catches up once per Step: due 1.0, repeat 0.5 and now 2.2 gives runs in
                // three Steps, moving due to 1.5, 2.0 and 2.5.
                e.Due += e.Repeat;
            }
            else
            {
                // Flagged before the call runs, so inside the method IsInvoking no longer sees
                // this entry, and a throw cannot leave it pending.
                e.Cancelled = true;
                _dirty = true;
            }

            try
            {
                e.Call();
            }
            catch (Exception ex)
            {
                // The failure is logged and the loop goes on; a repeating call stays scheduled
                // after throwing.
                World.LogFailure(e.Owner, "Invoke " + e.Name, ex is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : ex);
            }
        }
    }

    internal void Compact()
    {
        if (!_dirty)
        {
            return;
        }

        int kept = 0;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (!e.Cancelled)
            {
                // Survivors slide forward in their order: with A, cancelled B and C, C moves to
                // index 1 and the tail from index 2 is cut.
                _entries[kept++] = e;
            }
            else if (e.Owner.IsAlive)
            {
                // A few ended calls are kept for their owners to schedule again; a destroyed owner's never are.
                if (_ended.Count == MaxEnded)
                {
                    _ended.RemoveAt(0);
                }

                _ended.Add(e);
            }
        }

        _entries.RemoveRange(kept, _entries.Count - kept);
        _ended.RemoveAll(static e => !e.Owner.IsAlive);
        _dirty = false;
    }

    private sealed class Entry
    {
        public Entry(Component owner, string name, Action call)
        {
            Owner = owner;
            Name = name;
            Call = call;
        }

        public Component Owner { get; }

        public string Name { get; }

        public Action Call { get; }

        public double Due { get; set; }

        public float Repeat { get; set; }

        public bool Cancelled { get; set; }
    }
}
