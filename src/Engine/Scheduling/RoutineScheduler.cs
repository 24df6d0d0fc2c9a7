/*
 * Start runs a new routine at once up to its first wait, and Step then resumes the listed routines
 * whose waits are over. Stopping only marks a routine, so routines can stop each other or
 * themselves while Step is looping; Compact later removes the finished ones. Compact moves
 * entries, so it must run outside Step. Each owner's RoutineCount follows its entries in the list,
 * including stopped ones not yet compacted.
 */
using System.Collections;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scene;

namespace Engine.Scheduling;

/// <summary>Runs the routines of a world once a frame, after Update.</summary>
public sealed class RoutineScheduler
{
    private readonly World _world;
    private readonly List<Routine> _routines = new();
    private bool _dirty;

    internal RoutineScheduler(World world)
    {
        _world = world;
    }

    public int Count => _routines.Count;

    /// <summary>A routine would run on in a coming frame: any but those frozen on game time standing still.</summary>
    public bool IsMoving => AnyMoving(butTimedWaits: false);

    /// <summary>
    /// As <see cref="IsMoving"/>, leaving out the routines waiting for a time still to come: each has
    /// asked the world for the frame that ends its wait, and no frame before it could resume one.
    /// </summary>
    public bool IsMovingButForTimedWaits => AnyMoving(butTimedWaits: true);

    private bool AnyMoving(bool butTimedWaits)
    {
        foreach (var r in _routines)
        {
            if (!r.IsFrozen(_world.Clock) && !(butTimedWaits && r.IsWaitingForTime(_world.Clock)))
            {
                return true;
            }
        }

        return false;
    }

    internal Routine Start(Component owner, IEnumerator body, string? name)
    {
        var routine = new Routine(owner, body, name);
        if (!owner.IsActiveAndEnabled)
        {
            Log.Warning($"Routine {name ?? body.GetType().Name} not started: {owner} is inactive.");
            routine.Stop();
            // The caller gets a stopped handle, not null; it never enters the list or the owner's
            // count.
            return routine;
        }

        // Counted and listed before the first run, because the body may call StopAll on its own
        // owner, which returns early on a count of zero.
        owner.RoutineCount++;
        _routines.Add(routine);
        if (!Run(routine, first: true))
        {
            _dirty = true;
        }

        return routine;
    }

    internal Routine StartByName(Component owner, string methodName)
    {
        var method = MethodResolver.FindParameterless(owner.GetType(), methodName);
        if (method is null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            Log.Once(LogLevel.Warning, "routine:" + owner.GetType().FullName + "." + methodName, $"StartRoutine: {owner.GetType().Name} has no routine method '{methodName}'.");
            // The empty enumerator only fills the handle, which is stopped before it is returned.
            var dead = new Routine(owner, Array.Empty<object>().GetEnumerator(), methodName);
            dead.Stop();
            return dead;
        }

        // For an iterator method, Invoke merely creates the enumerator; its body first runs inside
        // Start.
        return Start(owner, (IEnumerator)method.Invoke(owner, null)!, methodName);
    }

    internal void StopByName(Component owner, string methodName)
    {
        foreach (var r in _routines)
        {
            if (r.Owner == owner && r.Name == methodName)
            {
                r.Stop();
            }
        }

        _dirty = true;
    }

    internal void StopAll(Component owner)
    {
        if (owner.RoutineCount == 0)
        {
            return;
        }

        foreach (var r in _routines)
        {
            if (r.Owner == owner)
            {
                r.Stop();
            }
        }

        _dirty = true;
    }

    internal void Step()
    {
        // Routines started during this pass already ran to their first wait.
        int count = _routines.Count;
        // An index loop, because a resumed routine may start another and so append to the list,
        // which would break a foreach.
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning)
            {
                _dirty = true;
                continue;
            }

            // An inactive or disabled owner ends its routines for good; enabling it again does not
            // resume them.
            if (r.Owner.DestroyPending || !r.Owner.IsActiveAndEnabled)
            {
                r.Stop();
                _dirty = true;
                continue;
            }

            if (!Run(r, first: false))
            {
                _dirty = true;
            }
        }
    }

    private bool Run(Routine r, bool first)
    {
        try
        {
            bool running;
            if (first)
            {
                r.Advance(_world.Clock);
                running = r.IsRunning;
            }
            else
            {
                running = r.Resume(_world.Clock);
            }

            // Asked after every run, even when the routine is still waiting, so a timed wait
            // renews its request on each Step. It does nothing for finished routines or other
            // kinds of wait.
            r.RequestWake(_world);
            return running;
        }
        catch (Exception ex)
        {
            // An exception from the body or from a wait condition ends this routine alone; Step
            // carries on with the next.
            r.Stop();
            World.LogFailure(r.Owner, "Routine " + (r.Name ?? "(unnamed)"), ex);
            return false;
        }
    }

    internal void Compact()
    {
        if (!_dirty)
        {
            return;
        }

        int write = 0;
        for (int read = 0; read < _routines.Count; read++)
        {
            var r = _routines[read];
            if (r.IsRunning)
            {
                _routines[write++] = r;
            }
            else
            {
                // Balances the increment in Start, once per entry, as the entry leaves the list.
                r.Owner.RoutineCount--;
            }
        }

        _routines.RemoveRange(write, _routines.Count - write);
        _dirty = false;
    }
}
