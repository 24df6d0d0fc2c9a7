namespace Engine.Raylib;

/// <summary>Maps resource paths ("Textures/Hero", "Sound/Hit") to files under the resource folder.</summary>
public static class ResourceFiles
{
    /// <summary>
    /// The existing file for a resource path, trying each extension when the path has none; null
    /// when there is none, or when the path would lead outside the folder ("..", a rooted path).
    /// </summary>
    public static string? Find(string? root, string relative, params string[] extensions)
    {
        if (root is null || string.IsNullOrEmpty(relative) || !IsInside(root, relative))
        {
            return null;
        }

        string path = Path.Combine(root, relative);
        if (Path.HasExtension(relative) || extensions.Length == 0)
        {
            return File.Exists(path) ? Path.GetFullPath(path) : null;
        }

        foreach (var ext in extensions)
        {
            if (File.Exists(path + ext))
            {
                return Path.GetFullPath(path + ext);
            }
        }

        return null;
    }

    /// <summary>Whether a relative path stays inside the folder.</summary>
    public static bool IsInside(string root, string relative)
    {
        string full = Path.GetFullPath(root);
        string rootWithSeparator = full.EndsWith(Path.DirectorySeparatorChar) ? full : full + Path.DirectorySeparatorChar;
        return !Path.IsPathRooted(relative) && Path.GetFullPath(Path.Combine(full, relative)).StartsWith(rootWithSeparator, StringComparison.Ordinal);
    }
}
