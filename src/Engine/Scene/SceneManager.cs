using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Scene;

/// <summary>
/// Scenes by name. A scene is built by code registered under its name; loading one destroys the
/// objects of the current scene except those kept across loads, then runs the builder.
/// Loads happen at the end of the frame.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> _pending = new();

    internal SceneManager(World world)
    {
        _world = world;
        ActiveScene = new Scene("Untitled");
        KeptScene = new Scene("Kept");
    }

    /// <summary>The scene new root objects join.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the roots marked to survive scene loads.</summary>
    public Scene KeptScene { get; }

    public event Action<Scene>? SceneLoaded;

    public void Register(string name, Action<Scene> builder)
    {
        _builders[name] = builder;
    }

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Replaces the active scene at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        var op = LoadSceneAsync(name);
        op.Prepared = true; // a direct load needs no preparation frame
    }

    public SceneLoadOperation LoadSceneAsync(string name)
    {
        var op = new SceneLoadOperation(name);
        if (!_builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' is not registered; the load is ignored.");
            return op;
        }

        _pending.Add(op);
        return op;
    }

    internal bool HasPendingLoads => _pending.Count > 0;

    /// <summary>End-of-frame step: prepares asked loads and activates those allowed.</summary>
    internal void ProcessLoads()
    {
        if (_pending.Count == 0)
        {
            return;
        }

        // Only the first pending load may activate in a frame; later ones wait for the next frame.
        for (int i = 0; i < _pending.Count; i++)
        {
            var op = _pending[i];
            if (!op.Prepared)
            {
                op.Prepared = true;
                op.Progress = 0.9f;
                continue;
            }

            if (i == 0 && op.AllowSceneActivation)
            {
                _pending.RemoveAt(0);
                i--;
                Activate(op);
            }
        }
    }

    private void Activate(SceneLoadOperation op)
    {
        var old = ActiveScene;
        old.IsLoaded = false;
        foreach (var root in old.Roots.ToArray())
        {
            _world.DestroyImmediate(root);
        }

        var scene = new Scene(op.SceneName);
        ActiveScene = scene;
        try
        {
            _builders[op.SceneName](scene);
        }
        catch (Exception ex)
        {
            Log.Error($"Building scene '{op.SceneName}' failed: {ex}");
        }

        op.Complete();
        SceneLoaded?.Invoke(scene);
    }

    internal void AdoptRoot(SceneObject obj)
    {
        (ActiveScene.IsLoaded ? ActiveScene : KeptScene).AddRoot(obj);
    }

    internal void Keep(SceneObject root)
    {
        if (root.RootScene == KeptScene)
        {
            return;
        }

        root.RootScene?.RemoveRoot(root);
        KeptScene.AddRoot(root);
    }

    /// <summary>Loaded scenes: the active one, then the kept objects.</summary>
    public IEnumerable<Scene> LoadedScenes
    {
        get
        {
            yield return ActiveScene;
            yield return KeptScene;
        }
    }

    // The searches below walk the two loaded scenes by index: they run every frame, and the iterator allocates.
    private const int LoadedCount = 2;

    private Scene LoadedAt(int index) => index == 0 ? ActiveScene : KeptScene;

    /// <summary>An active object by name (any depth) or by a path that starts at a root.</summary>
    public SceneObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var trimmed = nameOrPath.TrimStart('/');
            int slash = trimmed.IndexOf('/');
            string rootName = slash < 0 ? trimmed : trimmed[..slash];
            for (int s = 0; s < LoadedCount; s++)
            {
                var scene = LoadedAt(s);
                foreach (var root in scene.Roots)
                {
                    if (root.Name != rootName || !root.IsAlive)
                    {
                        continue;
                    }

                    var found = slash < 0 ? root.Transform : root.Transform.Find(trimmed[(slash + 1)..]);
                    if (found is not null && found.SceneObject.ActiveInHierarchy)
                    {
                        return found.SceneObject;
                    }
                }
            }

            return null;
        }

        for (int s = 0; s < LoadedCount; s++)
        {
            var scene = LoadedAt(s);
            foreach (var root in scene.Roots)
            {
                var found = FindByName(root, nameOrPath);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    private static SceneObject? FindByName(SceneObject obj, string name)
    {
        if (!obj.ActiveInHierarchy || !obj.IsAlive)
        {
            return null;
        }

        if (obj.Name == name)
        {
            return obj;
        }

        foreach (var child in obj.Transform.Children)
        {
            var found = FindByName(child.SceneObject, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first live component of type T in the loaded scenes.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        for (int s = 0; s < LoadedCount; s++)
        {
            var scene = LoadedAt(s);
            foreach (var root in scene.Roots)
            {
                if (!root.IsAlive)
                {
                    continue;
                }

                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        for (int s = 0; s < LoadedCount; s++)
        {
            var scene = LoadedAt(s);
            foreach (var root in scene.Roots)
            {
                if (root.IsAlive)
                {
                    root.CollectInChildren(list, includeInactive);
                }
            }
        }

        return list;
    }
}
