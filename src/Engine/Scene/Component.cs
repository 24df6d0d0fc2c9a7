using System.Collections;
using Engine.Hosting;
using Engine.Scheduling;

namespace Engine.Scene;

/// <summary>
/// Behaviour attached to a scene object. The world calls the lifecycle methods in the order the
/// frame pipeline states: Awake once when the object first becomes active, OnEnable/OnDisable as it
/// becomes live or not, Start once before its first Update, Update and LateUpdate every frame while
/// live, OnDestroy once at the end of the frame it was destroyed in.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    internal bool AwakeCalled;
    internal bool StartCalled;
    internal bool StartQueued;
    internal bool Live; // OnEnable has run and OnDisable has not
    internal bool DestroyPending;
    internal bool Destroyed;
    internal int UpdateSlot = -1;
    internal int LateSlot = -1; // in the world's LateUpdate list, for types that have a LateUpdate
    internal int RoutineCount;

    private SceneObject? _owner;

    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException("The component is not attached to a scene object.");

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    /// <summary>False from the moment Destroy is called on it or its object.</summary>
    public bool IsAlive => !DestroyPending && !Destroyed;

    /// <summary>The engine's liveness test: null and destroyed components both count as absent.</summary>
    public static bool Exists(Component? component) => component is not null && component.IsAlive;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            _owner?.World.RefreshLive(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Live;

    internal void Attach(SceneObject owner) => _owner = owner;

    /// <summary>Destroy was called on it or its object: it stops counting as alive now.</summary>
    internal void MarkDestroyPending()
    {
        if (!DestroyPending)
        {
            DestroyPending = true;
            DestroyRequested();
        }
    }

    /// <summary>For engine services that must drop the component at once rather than at the end of the frame.</summary>
    private protected virtual void DestroyRequested()
    {
    }

    /// <summary>A field-by-field copy, detached and with no lifecycle calls made yet.</summary>
    internal Component CopyForTemplate()
    {
        var copy = (Component)MemberwiseClone();
        copy._owner = null;
        copy.AwakeCalled = false;
        copy.StartCalled = false;
        copy.StartQueued = false;
        copy.Live = false;
        copy.DestroyPending = false;
        copy.Destroyed = false;
        copy.UpdateSlot = -1;
        copy.LateSlot = -1;
        copy.RoutineCount = 0;
        return copy;
    }

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> s_hasLateUpdate = new();

    /// <summary>
    /// The type overrides LateUpdate: most do not, and the world's LateUpdate pass visits only those
    /// that do rather than every live component.
    /// </summary>
    internal static bool HasLateUpdate(Type type) => s_hasLateUpdate.GetOrAdd(type, static t =>
        t.GetMethod(nameof(LateUpdate), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component));

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>Called on each copy made by instantiation, after its fields were copied from the template.</summary>
    protected internal virtual void OnCloned(Component template) { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    // Routines: owned by this component and stopped when it is disabled or destroyed.
    public Routine StartRoutine(IEnumerator routine) => SceneObject.World.Routines.Start(this, routine, null);

    /// <summary>Starts the parameterless routine method of this name; it can then be stopped by name.</summary>
    public Routine StartRoutine(string methodName) => SceneObject.World.Routines.StartByName(this, methodName);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopRoutine(string methodName) => SceneObject.World.Routines.StopByName(this, methodName);

    public void StopAllRoutines() => SceneObject.World.Routines.StopAll(this);

    // Delayed calls by method name: they keep running while the object is inactive and stop when it is destroyed.
    public void Invoke(string methodName, float delaySeconds) => SceneObject.World.DelayedCalls.Schedule(this, methodName, delaySeconds, 0f);

    public void InvokeRepeating(string methodName, float delaySeconds, float repeatSeconds) => SceneObject.World.DelayedCalls.Schedule(this, methodName, delaySeconds, repeatSeconds <= 0 ? -1f : repeatSeconds);

    public void CancelInvoke() => SceneObject.World.DelayedCalls.Cancel(this, null);

    public void CancelInvoke(string methodName) => SceneObject.World.DelayedCalls.Cancel(this, methodName);

    public bool IsInvoking() => SceneObject.World.DelayedCalls.IsInvoking(this, null);

    public bool IsInvoking(string methodName) => SceneObject.World.DelayedCalls.IsInvoking(this, methodName);

    public void SendMessage(string methodName, object? argument = null) => SceneObject.SendMessage(methodName, argument);

    /// <summary>
    /// Calls this component's own parameterless method of this name at once, whatever its object's
    /// activity; false when there is none (logged once per type and name) or the component is gone.
    /// A throwing method is logged with the object's path.
    /// </summary>
    public bool CallByName(string methodName) => Scheduling.NamedCall.Run(this, methodName);

    public void BroadcastMessage(string methodName, object? argument = null) => SceneObject.BroadcastMessage(methodName, argument);

    /// <summary>Path of the owning object, for log lines.</summary>
    public override string ToString() => _owner is null ? GetType().Name : $"{_owner.Path} ({GetType().Name})";
}
