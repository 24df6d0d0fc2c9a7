using System.Collections;
using Engine.Scene;

namespace Engine.Scheduling;

/// <summary>
/// A resumable routine owned by a component. Yield null to wait a frame, a wait object to wait for
/// time or a condition, another enumerator to run it to its end first, or a routine handle to wait
/// until that routine finishes.
/// </summary>
public sealed class Routine
{
    // The running enumerator is kept apart from those it was nested in, so a plain routine's
    // frame touches one object less and makes no stack.
    private IEnumerator _top;
    private Stack<IEnumerator>? _outer;
    private object? _wait;
    private double _resumeAt;
    private long _yieldFrame = -1;

    internal Routine(Component owner, IEnumerator body, string? name)
    {
        Owner = owner;
        Name = name;
        _top = body;
    }

    public Component Owner { get; }

    /// <summary>The method name it was started by, if any.</summary>
    public string? Name { get; }

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>Waiting for game time while it stands still (a paused fight): no frame would resume it.</summary>
    internal bool IsFrozen(Timing.GameClock clock) =>
        IsRunning && _wait is WaitForSeconds && clock.TimeScale == 0f && clock.Seconds < _resumeAt;

    /// <summary>
    /// Waiting for a time still to come: a frame before then could not resume it, so the routine asks
    /// the world for the frame it needs instead of keeping every frame drawn.
    /// </summary>
    internal bool IsWaitingForTime(Timing.GameClock clock) =>
        IsRunning && _wait switch
        {
            WaitForSeconds => clock.Seconds < _resumeAt,
            WaitForSecondsRealtime => clock.RealtimeSinceStartup < _resumeAt,
            _ => false,
        };

    /// <summary>Asks the world for the frame that ends a wait for time (none while game time stands still).</summary>
    internal void RequestWake(Hosting.World world)
    {
        if (!IsRunning)
        {
            return;
        }

        if (_wait is WaitForSeconds)
        {
            world.WakeIn((float)(_resumeAt - world.Clock.Seconds));
        }
        else if (_wait is WaitForSecondsRealtime)
        {
            world.WakeInUnscaled((float)(_resumeAt - world.Clock.RealtimeSinceStartup));
        }
    }

    /// <summary>Steps the routine if its wait is over. Returns false once it has finished.</summary>
    internal bool Resume(Timing.GameClock clock)
    {
        if (!IsRunning)
        {
            return false;
        }

        // A routine never resumes in the frame it yielded in.
        if (clock.FrameCount == _yieldFrame)
        {
            return true;
        }

        switch (_wait)
        {
            case null:
                break;
            case WaitForSeconds:
                if (clock.Seconds < _resumeAt)
                {
                    return true;
                }

                break;
            case WaitForSecondsRealtime:
                if (clock.RealtimeSinceStartup < _resumeAt)
                {
                    return true;
                }

                break;
            case WaitUntil until:
                if (!until.Condition())
                {
                    return true;
                }

                break;
            case WaitWhile whileWait:
                if (whileWait.Condition())
                {
                    return true;
                }

                break;
            case Routine other:
                if (other.IsRunning)
                {
                    return true;
                }

                break;
        }

        _wait = null;
        Advance(clock);
        return IsRunning;
    }

    /// <summary>Runs the routine until its next wait.</summary>
    internal void Advance(Timing.GameClock clock)
    {
        while (IsRunning)
        {
            var top = _top;
            if (!top.MoveNext())
            {
                if (_outer is { Count: > 0 })
                {
                    _top = _outer.Pop();
                }
                else
                {
                    IsRunning = false;
                }

                continue;
            }

            var yielded = top.Current;
            switch (yielded)
            {
                case IEnumerator nested:
                    (_outer ??= new Stack<IEnumerator>()).Push(_top);
                    _top = nested;
                    continue; // a nested routine starts at once
                case WaitForSeconds seconds:
                    _resumeAt = clock.Seconds + seconds.Seconds;
                    break;
                case WaitForSecondsRealtime real:
                    _resumeAt = clock.RealtimeSinceStartup + real.Seconds;
                    break;
            }

            _wait = yielded;
            _yieldFrame = clock.FrameCount;
            return;
        }
    }
}
