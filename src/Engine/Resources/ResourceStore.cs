using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scene;

namespace Engine.Resources;

/// <summary>
/// Resources by path for one world: templates (code that builds a scene object tree, built once when
/// first loaded and kept out of every scene), registered assets, and files under resource folders
/// ("Data/EquipDB" finds Data/EquipDB.bytes). A path that is refused or missing answers null and is
/// logged once. Paths are case-sensitive and relative: no "..", no rooted paths.
/// </summary>
public sealed class ResourceStore
{
    private readonly World _world;
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly List<string> _folders = new();
    private readonly Scene.Scene _templateScene = new("Templates");
    private SceneObject? _holder;

    private ResourceStore(World world)
    {
        _world = world;
    }

    public static ResourceStore Of(World world) => world.GetService(static w => new ResourceStore(w));

    /// <summary>Registers the code that builds the template at this path; it runs on the template's first load.</summary>
    public void RegisterTemplate(string path, Action<SceneObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        _entries[Require(path)] = new Entry { Build = build };
    }

    /// <summary>Registers an asset (texture, atlas, font, clip, text, any object) under a path.</summary>
    public void Register(string path, object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        _entries[Require(path)] = new Entry { Asset = asset };
    }

    /// <summary>Adds a folder whose files are resources: "Data/EquipDB" is its file Data/EquipDB.bytes (or .txt, .png, ...).</summary>
    public void AddFolder(string directory) => _folders.Add(Path.GetFullPath(directory));

    public bool Exists(string path) => ResourcePath.TryNormalize(path, out var p, out _) && (_entries.ContainsKey(p) || FindFile(p) is not null);

    /// <summary>The resource at the path when it is a <typeparamref name="T"/>; null (logged once) when refused, missing or of another type.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (!ResourcePath.TryNormalize(path, out var p, out var reason))
        {
            Log.Once(LogLevel.Warning, "resource-refused:" + path, $"Resource path '{path}' is refused: {reason}.");
            return null;
        }

        var found = Resolve(p);
        if (found is null)
        {
            Log.Once(LogLevel.Warning, "resource-missing:" + p, $"Resource '{p}' was not found.");
            return null;
        }

        if (found is not T typed)
        {
            Log.Once(LogLevel.Warning, "resource-type:" + p + ":" + typeof(T).Name, $"Resource '{p}' is a {found.GetType().Name}, not a {typeof(T).Name}.");
            return null;
        }

        return typed;
    }

    /// <summary>
    /// Lets go of what was loaded from resource files, which the next load reads again; registered
    /// assets and templates stay. Whatever still holds a loaded resource keeps it. Answers how many
    /// were let go.
    /// </summary>
    public int UnloadUnusedAssets()
    {
        var loaded = _entries.Where(static e => e.Value.FromFile).Select(static e => e.Key).ToList();
        foreach (var path in loaded)
        {
            _entries.Remove(path);
        }

        return loaded.Count;
    }

    /// <summary>The template at the path (not a live object: instantiate it to use it).</summary>
    public SceneObject? LoadTemplate(string path) => Load<SceneObject>(path);

    /// <summary>A live copy of the template at the path, or null when there is none.</summary>
    public SceneObject? Instantiate(string path, Transform? parent = null)
    {
        var template = LoadTemplate(path);
        return template is null ? null : SceneObject.Instantiate(template, parent);
    }

    /// <summary>Every resource under the folder (any depth) that is a <typeparamref name="T"/>, in path order.</summary>
    public List<T> LoadAll<T>(string folder) where T : class
    {
        var result = new List<T>();
        if (!ResourcePath.TryNormalize(folder, out var f, out var reason))
        {
            Log.Once(LogLevel.Warning, "resource-refused:" + folder, $"Resource folder '{folder}' is refused: {reason}.");
            return result;
        }

        foreach (var path in PathsUnder(f))
        {
            if (Resolve(path) is T typed)
            {
                result.Add(typed);
            }
        }

        return result;
    }

    /// <summary>The resource paths under a folder, registered and on disk, in ordinal order.</summary>
    public IReadOnlyList<string> PathsUnder(string folder)
    {
        var paths = new SortedSet<string>(StringComparer.Ordinal);
        if (!ResourcePath.TryNormalize(folder, out var f, out _))
        {
            return paths.ToList();
        }

        string prefix = f + "/";
        foreach (var key in _entries.Keys)
        {
            if (key.StartsWith(prefix, StringComparison.Ordinal))
            {
                paths.Add(key);
            }
        }

        foreach (var root in _folders)
        {
            var dir = Path.Combine(root, f);
            if (!Directory.Exists(dir) || !IsInside(root, dir))
            {
                continue;
            }

            foreach (var file in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories))
            {
                if (!AssetFiles.Extensions.Contains(Path.GetExtension(file).ToLowerInvariant()))
                {
                    continue;
                }

                var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
                paths.Add(relative[..^Path.GetExtension(relative).Length]);
            }
        }

        return paths.ToList();
    }

    private static string Require(string path)
    {
        if (!ResourcePath.TryNormalize(path, out var p, out var reason))
        {
            throw new ArgumentException($"Resource path '{path}' is refused: {reason}.", nameof(path));
        }

        return p;
    }

    private object? Resolve(string path)
    {
        if (_entries.TryGetValue(path, out var entry))
        {
            return entry.Build is not null ? BuildTemplate(path, entry) : entry.Asset;
        }

        var file = FindFile(path);
        if (file is null)
        {
            return null;
        }

        try
        {
            var asset = AssetFiles.Load(file, path);
            _entries[path] = new Entry { Asset = asset, FromFile = true };
            return asset;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Once(LogLevel.Warning, "resource-read:" + path, $"Resource '{path}' could not be read from '{file}': {ex.Message}");
            return null;
        }
    }

    private string? FindFile(string path)
    {
        foreach (var root in _folders)
        {
            foreach (var extension in AssetFiles.Extensions)
            {
                var file = Path.GetFullPath(Path.Combine(root, path + extension));
                if (IsInside(root, file) && File.Exists(file))
                {
                    return file;
                }
            }
        }

        return null;
    }

    private static bool IsInside(string root, string path)
    {
        var full = Path.GetFullPath(path);
        return full.StartsWith(root.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }

    private SceneObject? BuildTemplate(string path, Entry entry)
    {
        if (entry.Template is not null || entry.Failed)
        {
            return entry.Template;
        }

        if (_holder is null)
        {
            // Templates live under an inactive root outside every scene: they get no lifecycle calls and
            // no search finds them.
            _holder = new SceneObject(_world, "Templates");
            _holder.Scene?.RemoveRoot(_holder);
            _templateScene.AddRoot(_holder);
            _holder.SetActive(false);
        }

        var root = new SceneObject(_world, ResourcePath.NameOf(path), _holder.Transform);
        try
        {
            entry.Build!(root);
            entry.Template = root;
        }
        catch (Exception ex)
        {
            entry.Failed = true;
            _world.DestroyImmediate(root);
            Log.Error($"Building template '{path}' failed: {ex}");
        }

        return entry.Template;
    }

    private sealed class Entry
    {
        public object? Asset;
        public Action<SceneObject>? Build;
        public SceneObject? Template;
        public bool Failed;
        public bool FromFile;
    }
}
