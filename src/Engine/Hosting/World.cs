using System.Collections.Concurrent;
using Engine.Diagnostics;
using Engine.Scene;
using Engine.Scheduling;
using Engine.Settings;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>
/// One running engine: its clock, scenes, schedulers and the bookkeeping of component lifecycles.
/// Everything in it runs on the thread that steps its frames.
/// </summary>
public sealed class World
{
    // Per flow of execution: each test, and the program's main loop, sees the world it made or
    // stepped last, and two worlds stepped on two threads never see each other.
    private static readonly AsyncLocal<World?> s_current = new();

    private readonly List<Component?> _updatables = new();
    private int _updatableHoles;
    private readonly List<Component?> _lateUpdatables = new();
    private int _lateUpdatableHoles;
    private readonly List<Component> _startQueue = new();
    private readonly Stack<List<SceneObject>> _activityLists = new();
    private readonly List<SceneObject> _objectDestroys = new();
    private readonly List<Component> _componentDestroys = new();
    private readonly List<Action>[] _stageHooks;
    private readonly Dictionary<Type, object> _services = new();

    public World(ITimeSource timeSource)
    {
        Clock = new GameClock(timeSource);
        Scenes = new SceneManager(this);
        Routines = new RoutineScheduler(this);
        DelayedCalls = new DelayedCallScheduler(this);
        MainThread = new MainThreadQueue();
        _stageHooks = new List<Action>[Enum.GetValues<FrameStage>().Length];
        for (int i = 0; i < _stageHooks.Length; i++)
        {
            _stageHooks[i] = new List<Action>();
        }
    }

    /// <summary>The world whose frames are being stepped; set by its host.</summary>
    public static World Current => s_current.Value ?? throw new InvalidOperationException("No engine world is running.");

    public static World? CurrentOrNull => s_current.Value;

    public GameClock Clock { get; }

    public SceneManager Scenes { get; }

    public RoutineScheduler Routines { get; }

    public DelayedCallScheduler DelayedCalls { get; }

    public MainThreadQueue MainThread { get; }

    /// <summary>The device's key-value store, when the host opened one.</summary>
    public KeyValueStore? Settings { get; set; }

    public bool ApplicationPaused { get; private set; }

    /// <summary>Frames a second the game asks its window for; 0 leaves the host's own rate.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>Live components that receive Update, for diagnostics and benchmarks.</summary>
    public int LiveComponentCount => _updatables.Count - _updatableHoles;

    /// <summary>Told of each call made by method name to a component (a message, a widget's handler) just before it runs: a watch for tools and tests, none by default.</summary>
    public Action<Scene.Component, string>? ByNameCallWatch { get; set; }

    /// <summary>Where the log writes while this world is current; null writes to the log of whoever made it current.</summary>
    public Action<LogLevel, string>? LogSink { get; set; }

    internal ConcurrentDictionary<string, byte> LogOnceKeys { get; } = new(StringComparer.Ordinal);

    public void MakeCurrent()
    {
        if (s_current.Value != this)
        {
            s_current.Value = this;
        }
    }

    internal void ReleaseCurrent()
    {
        if (s_current.Value == this)
        {
            s_current.Value = null;
        }
    }

    /// <summary>
    /// Stamp of the latest change of any transform's local values or parent, so services that cache
    /// world positions (the cast grid) know when to look again.
    /// </summary>
    internal long TransformVersion;

    /// <summary>The world's instance of an engine service, made by <paramref name="create"/> on first use.</summary>
    public T GetService<T>(Func<World, T> create) where T : class
    {
        if (_services.TryGetValue(typeof(T), out var found))
        {
            return (T)found;
        }

        var service = create(this);
        _services[typeof(T)] = service;
        return service;
    }

    /// <summary>
    /// True when the frame just run left nothing that moves by itself: no routine or delayed call
    /// waiting, no work queued from another thread, no component to start, no scene to load, and no
    /// service in motion (input this frame, a tween, an animation, a request in flight). A host may
    /// then wait for input instead of drawing frames that would all look the same; components that
    /// poll in Update without any of these still get a frame now and then from the host.
    /// Loops without end (<see cref="HasAmbientMotion"/>) do not count, nor do waits, tweens and
    /// animations on game time while it stands still (time scale 0): they would wait for ever.
    /// </summary>
    public bool IsAtRest => RestsBut(Routines.IsMoving);

    /// <summary>
    /// At rest but for routines waiting for a time still to come (a logo held two seconds): the frames
    /// before the earliest wake would all look the same, so a host may wait for it without drawing
    /// them. The world still reads as moving (<see cref="IsAtRest"/>), so what a host keeps only at
    /// rest (a kept frame) is not kept through the wait.
    /// </summary>
    public bool IsIdleUntilWake => RestsBut(Routines.IsMovingButForTimedWaits);

    private bool RestsBut(bool routinesMoving)
    {
        if (_wakeAt <= Clock.FrameStartRealSeconds || routinesMoving || DelayedCalls.IsMoving || !MainThread.IsEmpty || Scenes.HasPendingLoads || _startQueue.Count > 0)
        {
            return false;
        }

        foreach (var service in _services.Values)
        {
            if (service is IMoving { IsMoving: true })
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Loops without end play (an idle figure, an endless tween): a host at rest draws them at a lower rate.</summary>
    public bool HasAmbientMotion
    {
        get
        {
            foreach (var service in _services.Values)
            {
                if (service is IMoving { IsAmbient: true })
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>
    /// Where on screen the loops without end drew in the last frame drawn, so a host at rest may
    /// redraw only there; false when there are none or some cannot tell (the whole window then).
    /// </summary>
    public bool TryGetAmbientArea(out Rendering.Rect area)
    {
        area = default;
        foreach (var service in _services.Values)
        {
            if (service is not IMoving { IsAmbient: true } mover)
            {
                continue;
            }

            if (!mover.TryGetAmbientArea(out var part))
            {
                return false;
            }

            area = area.Union(part);
        }

        return !area.IsEmpty;
    }

    // Real seconds of the earliest frame a component asked for during the last frame.
    private double _wakeAt = double.PositiveInfinity;

    /// <summary>
    /// Asks for a frame when this many seconds of game time have passed from the current frame (0: the
    /// next frame, something moves every frame). A component that keeps a timer in Update asks again
    /// every frame; a host at rest wakes for the earliest request rather than waiting its full interval.
    /// Game time that is paused never comes, so a request then asks for nothing.
    /// </summary>
    public void WakeIn(float seconds)
    {
        if (float.IsNaN(seconds))
        {
            return;
        }

        WakeAtReal(seconds > 0 ? seconds / (double)Clock.TimeScale : 0);
    }

    /// <summary>
    /// As <see cref="WakeIn"/>, in real seconds: for timers that keep running while game time is
    /// paused (a countdown on a pause popup).
    /// </summary>
    public void WakeInUnscaled(float seconds)
    {
        if (!float.IsNaN(seconds))
        {
            WakeAtReal(Math.Max(0, seconds));
        }
    }

    private void WakeAtReal(double seconds) => _wakeAt = Math.Min(_wakeAt, Clock.FrameStartRealSeconds + seconds);

    /// <summary>
    /// The real time (of the world's source) of the next frame of a host at rest: when a component
    /// asked for one, else <paramref name="restSeconds"/> from now, so components that poll in Update
    /// still get a frame now and then; while loops without end play, <paramref name="ambientSeconds"/>
    /// from now when that is sooner.
    /// </summary>
    public double NextFrameAt(double restSeconds, double ambientSeconds = double.PositiveInfinity) =>
        Math.Min(Clock.RealtimeSinceStartup + (ambientSeconds < restSeconds && HasAmbientMotion ? ambientSeconds : restSeconds), _wakeAt);

    internal void ForgetWakeRequests() => _wakeAt = double.PositiveInfinity;

    /// <summary>The world's instance of a service, or null when nothing has used it yet.</summary>
    public T? FindService<T>() where T : class => _services.TryGetValue(typeof(T), out var found) ? (T)found : null;

    /// <summary>Adds a service step at a point of the frame pipeline.</summary>
    public void AddStageHook(FrameStage stage, Action step) => _stageHooks[(int)stage].Add(step);

    public void RemoveStageHook(FrameStage stage, Action step) => _stageHooks[(int)stage].Remove(step);

    internal void RunStage(FrameStage stage)
    {
        var hooks = _stageHooks[(int)stage];
        for (int i = 0; i < hooks.Count; i++)
        {
            try
            {
                hooks[i]();
            }
            catch (Exception ex)
            {
                Log.Error($"{stage} step failed: {ex}");
            }
        }
    }

    /// <summary>Tells every live component that the application was paused or resumed.</summary>
    public void SetApplicationPaused(bool paused)
    {
        ApplicationPaused = paused;
        int count = _updatables.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _updatables[i];
            if (c is null || !c.Live)
            {
                continue;
            }

            try
            {
                c.OnApplicationPause(paused);
            }
            catch (Exception ex)
            {
                LogFailure(c, nameof(Component.OnApplicationPause), ex);
            }
        }
    }

    internal static void LogFailure(Component c, string step, Exception ex)
    {
        string path = c.IsAlive || c.Destroyed ? SafePath(c) : c.GetType().Name;
        Log.Error($"{step} of {path} ({c.GetType().Name}) failed: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
    }

    private static string SafePath(Component c)
    {
        try
        {
            return c.SceneObject.Path;
        }
        catch (InvalidOperationException)
        {
            return c.GetType().Name;
        }
    }

    // ----- lifecycle bookkeeping -----

    internal void OnComponentAdded(Component c)
    {
        if (c.SceneObject.ActiveInHierarchy)
        {
            CallAwake(c);
            RefreshLive(c);
        }
    }

    private static void CallAwake(Component c)
    {
        if (c.AwakeCalled)
        {
            return;
        }

        c.AwakeCalled = true;
        try
        {
            c.Awake();
        }
        catch (Exception ex)
        {
            LogFailure(c, nameof(Component.Awake), ex);
        }
    }

    /// <summary>Brings a component's live state in line with its enabled flag and its object's activity.</summary>
    internal void RefreshLive(Component c)
    {
        bool should = c.Enabled && c.AwakeCalled && c.IsAlive && c.SceneObject.ActiveInHierarchy;
        if (should == c.Live)
        {
            return;
        }

        c.Live = should;
        if (should)
        {
            c.UpdateSlot = _updatables.Count;
            _updatables.Add(c);
            if (Component.HasLateUpdate(c.GetType()))
            {
                c.LateSlot = _lateUpdatables.Count;
                _lateUpdatables.Add(c);
            }
            if (!c.StartCalled && !c.StartQueued)
            {
                c.StartQueued = true;
                _startQueue.Add(c);
            }

            try
            {
                c.OnEnable();
            }
            catch (Exception ex)
            {
                LogFailure(c, nameof(Component.OnEnable), ex);
            }
        }
        else
        {
            Unregister(c);
            if (c.RoutineCount > 0)
            {
                Routines.StopAll(c);
            }

            try
            {
                c.OnDisable();
            }
            catch (Exception ex)
            {
                LogFailure(c, nameof(Component.OnDisable), ex);
            }
        }
    }

    private void Unregister(Component c)
    {
        if (c.UpdateSlot >= 0)
        {
            _updatables[c.UpdateSlot] = null;
            c.UpdateSlot = -1;
            _updatableHoles++;
        }

        if (c.LateSlot >= 0)
        {
            _lateUpdatables[c.LateSlot] = null;
            c.LateSlot = -1;
            _lateUpdatableHoles++;
        }
    }

    /// <summary>Recomputes active-in-hierarchy under an object whose own flag or parent changed.</summary>
    internal void RefreshActivity(SceneObject obj)
    {
        // The whole subtree's activity changes first, then its components hear of it, parents first:
        // a component that walks its children when it is enabled sees them active.
        if (obj.Transform.ChildCount == 0)
        {
            if (MarkActivity(obj))
            {
                NotifyActivity(obj);
            }

            return;
        }

        // Lists are reused (a callback may switch other objects, so each call takes its own).
        var changed = _activityLists.Count > 0 ? _activityLists.Pop() : new List<SceneObject>();
        try
        {
            MarkActivity(obj, changed);
            foreach (var o in changed)
            {
                NotifyActivity(o);
            }
        }
        finally
        {
            changed.Clear();
            _activityLists.Push(changed);
        }
    }

    private static bool MarkActivity(SceneObject obj)
    {
        var parent = obj.Transform.Parent;
        bool active = obj.ActiveSelf && (parent is null || parent.SceneObject.ActiveInHierarchy);
        if (active == obj.ActiveInHierarchy || !obj.IsAlive)
        {
            return false;
        }

        obj.ActiveInHierarchy = active;
        return true;
    }

    private static void MarkActivity(SceneObject obj, List<SceneObject> changed)
    {
        if (!MarkActivity(obj))
        {
            return;
        }

        changed.Add(obj);
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            MarkActivity(t.GetChild(i).SceneObject, changed);
        }
    }

    private void NotifyActivity(SceneObject obj)
    {
        if (!obj.IsAlive || obj.ComponentList.Count == 0)
        {
            return;
        }

        // A copy, since callbacks may add or remove components; from the shared pool, so switching
        // list cells on and off every frame makes no garbage.
        int count = obj.ComponentList.Count;
        var components = System.Buffers.ArrayPool<Component>.Shared.Rent(count);
        try
        {
            obj.ComponentList.CopyTo(components, 0);
            for (int i = 0; i < count; i++)
            {
                var c = components[i];

                // An earlier callback may have switched the object off again.
                if (obj.ActiveInHierarchy)
                {
                    CallAwake(c);
                }

                RefreshLive(c);
            }
        }
        finally
        {
            Array.Clear(components, 0, count);
            System.Buffers.ArrayPool<Component>.Shared.Return(components);
        }
    }

    internal void Destroy(SceneObject obj)
    {
        if (!obj.IsAlive)
        {
            return;
        }

        MarkPending(obj);
        _objectDestroys.Add(obj);
    }

    private static void MarkPending(SceneObject obj)
    {
        obj.DestroyPending = true;
        foreach (var c in obj.ComponentList)
        {
            c.MarkDestroyPending();
        }

        foreach (var child in obj.Transform.Children)
        {
            MarkPending(child.SceneObject);
        }
    }

    internal void Destroy(Component c)
    {
        c.MarkDestroyPending();
        _componentDestroys.Add(c);
    }

    /// <summary>Tears an object tree down now: OnDisable and OnDestroy run before this returns.</summary>
    public void DestroyImmediate(SceneObject obj)
    {
        if (obj.Destroyed)
        {
            return;
        }

        MarkPending(obj);
        Teardown(obj);
        obj.Transform.Detach();
    }

    private void Teardown(SceneObject obj)
    {
        foreach (var child in obj.Transform.Children.ToArray())
        {
            Teardown(child.SceneObject);
        }

        foreach (var c in obj.ComponentList.ToArray())
        {
            TeardownComponent(c);
        }

        obj.Destroyed = true;
        obj.DestroyPending = false;
        obj.ActiveInHierarchy = false;
    }

    private void TeardownComponent(Component c)
    {
        if (c.Destroyed)
        {
            return;
        }

        RefreshLive(c); // not alive any more: disables if live
        Routines.StopAll(c);
        DelayedCalls.CancelAll(c);
        if (c.AwakeCalled)
        {
            try
            {
                c.OnDestroy();
            }
            catch (Exception ex)
            {
                LogFailure(c, nameof(Component.OnDestroy), ex);
            }
        }

        c.Destroyed = true;
        c.DestroyPending = false;
    }

    /// <summary>End of frame: deferred destroys, then scene loads, then list upkeep.</summary>
    internal void EndOfFrame()
    {
        // Destroys may destroy more; loop until nothing is pending.
        while (_componentDestroys.Count > 0 || _objectDestroys.Count > 0)
        {
            if (_componentDestroys.Count > 0)
            {
                var components = _componentDestroys.ToArray();
                _componentDestroys.Clear();
                foreach (var c in components)
                {
                    TeardownComponent(c);
                    c.SceneObject.ComponentList.Remove(c);
                }
            }

            if (_objectDestroys.Count > 0)
            {
                var objects = _objectDestroys.ToArray();
                _objectDestroys.Clear();
                foreach (var obj in objects)
                {
                    if (!obj.Destroyed)
                    {
                        Teardown(obj);
                        obj.Transform.Detach();
                    }
                }
            }
        }

        Scenes.ProcessLoads();
        Routines.Compact();
        DelayedCalls.Compact();
        CompactUpdatables();
    }

    private void CompactUpdatables()
    {
        Compact(_updatables, ref _updatableHoles, late: false);
        Compact(_lateUpdatables, ref _lateUpdatableHoles, late: true);
    }

    private static void Compact(List<Component?> list, ref int holes, bool late)
    {
        if (holes == 0)
        {
            return;
        }

        int write = 0;
        for (int read = 0; read < list.Count; read++)
        {
            var c = list[read];
            if (c is null)
            {
                continue;
            }

            if (late)
            {
                c.LateSlot = write;
            }
            else
            {
                c.UpdateSlot = write;
            }

            list[write++] = c;
        }

        list.RemoveRange(write, list.Count - write);
        holes = 0;
    }

    internal void RunStarts()
    {
        // Components made inside a Start get their Start in the same pass.
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            c.StartQueued = false;
            if (!c.Live || c.StartCalled)
            {
                continue;
            }

            c.StartCalled = true;
            try
            {
                c.Start();
            }
            catch (Exception ex)
            {
                LogFailure(c, nameof(Component.Start), ex);
            }
        }

        _startQueue.Clear();
    }

    internal void RunUpdates(bool late)
    {
        // Components registered during this pass (index >= count) wait for the next frame.
        var list = late ? _lateUpdatables : _updatables;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (c is null || !c.StartCalled || !c.Live || c.DestroyPending)
            {
                continue;
            }

            try
            {
                if (late)
                {
                    c.LateUpdate();
                }
                else
                {
                    c.Update();
                }
            }
            catch (Exception ex)
            {
                LogFailure(c, late ? nameof(Component.LateUpdate) : nameof(Component.Update), ex);
            }
        }
    }

    /// <summary>Destroys every object, kept ones included, as when the process ends.</summary>
    public void Shutdown()
    {
        foreach (var scene in Scenes.LoadedScenes.ToArray())
        {
            foreach (var root in scene.Roots.ToArray())
            {
                DestroyImmediate(root);
            }
        }

        Settings?.Save();
        foreach (var service in _services.Values)
        {
            (service as IDisposable)?.Dispose();
        }

        ReleaseCurrent();
    }
}
