using Engine.Hosting;

namespace Engine.Scene;

/// <summary>
/// A node of a scene: a name, a transform in a hierarchy, a layer, an active flag and its components.
/// Created objects join the world's active scene as roots; destroying is deferred to the end of the frame.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public SceneObject(string name = "SceneObject", Transform? parent = null)
        : this(World.Current, name, parent)
    {
    }

    public SceneObject(World world, string name, Transform? parent = null)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        if (parent is null)
        {
            world.Scenes.AdoptRoot(this);
        }
        else
        {
            Transform.AttachTo(parent);
        }
    }

    public World World { get; }

    public string Name { get; set; }

    public Transform Transform { get; }

    private int _layer;

    /// <summary>Layer index 0..31, used by casts and cameras.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer != value)
            {
                _layer = value;
                Transform.MarkChanged(); // casts cache the layer with the shape
            }
        }
    }

    public string Tag { get; set; } = "Untagged";

    /// <summary>The scene whose root list holds this object's root.</summary>
    public Scene? Scene => Transform.Root.SceneObject.RootScene;

    internal Scene? RootScene { get; set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; internal set; } = true;

    public bool IsAlive => !DestroyPending && !Destroyed;

    public static bool Exists(SceneObject? obj) => obj is not null && obj.IsAlive;

    internal bool DestroyPending { get; set; }

    internal bool Destroyed { get; set; }

    internal List<Component> ComponentList => _components;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Slash-separated names from the root, for log lines and find by path.</summary>
    public string Path
    {
        get
        {
            var parent = Transform.Parent;
            return parent is null ? Name : parent.SceneObject.Path + "/" + Name;
        }
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        _activeSelf = active;
        World.RefreshActivity(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        }

        var component = (Component)Activator.CreateInstance(type)!;
        AddComponent(component);
        return component;
    }

    internal void AddComponent(Component component)
    {
        if (!IsAlive)
        {
            throw new InvalidOperationException($"Cannot add a component to destroyed object '{Path}'.");
        }

        component.Attach(this);
        _components.Add(component);
        World.OnComponentAdded(component);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && c.IsAlive)
            {
                return t;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
        {
            if (type.IsInstanceOfType(c) && c.IsAlive)
            {
                return c;
            }
        }

        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>The live components of the type in order, into <paramref name="results"/> (cleared first), without allocating.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in _components)
        {
            if (c is T t && c.IsAlive)
            {
                results.Add(t);
            }
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own is not null)
            {
                return own;
            }
        }

        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    internal void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        foreach (var c in _components)
        {
            if (c is T t && c.IsAlive)
            {
                into.Add(t);
            }
        }

        foreach (var child in Transform.Children)
        {
            child.SceneObject.CollectInChildren(into, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Calls every method of this name (no parameter, or one that takes the argument) on the object's components; no receiver is required.</summary>
    public void SendMessage(string methodName, object? argument = null)
    {
        if (!ActiveInHierarchy || !IsAlive)
        {
            return;
        }

        Scheduling.MessageDispatcher.Send(this, methodName, argument);
    }

    /// <summary>As <see cref="SendMessage"/>, then the same on every active child, depth first.</summary>
    public void BroadcastMessage(string methodName, object? argument = null)
    {
        if (!ActiveInHierarchy || !IsAlive)
        {
            return;
        }

        Scheduling.MessageDispatcher.Send(this, methodName, argument);
        foreach (var child in Transform.Children.ToArray())
        {
            child.SceneObject.BroadcastMessage(methodName, argument);
        }
    }

    /// <summary>Destroys the object and its children at the end of this frame. Harmless on a destroyed object.</summary>
    public static void Destroy(SceneObject? obj)
    {
        obj?.World.Destroy(obj);
    }

    /// <summary>Removes one component at the end of this frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || !component.IsAlive)
        {
            return;
        }

        component.SceneObject.World.Destroy(component);
    }

    /// <summary>Keeps this object's root when another scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject obj)
    {
        obj.World.Scenes.Keep(obj.Transform.Root.SceneObject);
    }

    /// <summary>Finds an active object by name or by slash-separated path from a root.</summary>
    public static SceneObject? Find(string nameOrPath) => World.Current.Scenes.Find(nameOrPath);

    /// <summary>A deep copy of the template and its components, placed under the parent (or as a root).</summary>
    public static SceneObject Instantiate(SceneObject template, Transform? parent = null) => TemplateCloner.Clone(template, parent);

    public override string ToString() => Path;
}
