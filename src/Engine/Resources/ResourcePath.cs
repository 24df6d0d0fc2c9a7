namespace Engine.Resources;

/// <summary>
/// Checks and normalises resource paths ("Prefabs/Unit/Monster/M01", "Data/EquipDB"): relative,
/// separated by '/', with no empty, "." or ".." parts, so no path can reach outside its root.
/// </summary>
public static class ResourcePath
{
    /// <summary>The normalised path, or false with the reason it is refused.</summary>
    public static bool TryNormalize(string? path, out string normalized, out string reason)
    {
        normalized = string.Empty;
        reason = string.Empty;
        if (string.IsNullOrWhiteSpace(path))
        {
            reason = "the path is empty";
            return false;
        }

        var p = path.Replace('\\', '/').TrimEnd('/');
        if (p.StartsWith('/') || p.StartsWith('~') || p.Contains(':'))
        {
            reason = "rooted paths are not allowed";
            return false;
        }

        foreach (char c in p)
        {
            if (char.IsControl(c))
            {
                reason = "the path holds a control character";
                return false;
            }
        }

        foreach (var part in p.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == "..")
            {
                reason = part == ".." ? "'..' is not allowed" : "the path has an empty or '.' part";
                return false;
            }
        }

        normalized = p;
        return true;
    }

    /// <summary>The last part of a path: the name an asset or template takes.</summary>
    public static string NameOf(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }
}
