using System.Globalization;
using Engine.Resources;

namespace LocalServer.Hosting;

/// <summary>
/// A patch folder the peer serves over HTTP under "patch/": the table importer's bundle output, one
/// folder per patch version (DIR/N/P/...). The newest version is the one the server information names.
/// </summary>
public sealed class ServerPatch
{
    /// <summary>The path under the peer's address where the folder is served.</summary>
    public const string UrlPath = "patch/";

    private ServerPatch(string folder, int version)
    {
        Folder = folder;
        Version = version;
    }

    public string Folder { get; }

    /// <summary>The highest version folder.</summary>
    public int Version { get; }

    /// <summary>Opens a patch folder; false, with the reason, when it holds no version folder.</summary>
    public static bool TryOpen(string folder, out ServerPatch? patch, out string problem)
    {
        patch = null;
        if (!Directory.Exists(folder))
        {
            problem = File.Exists(folder) ? $"{folder} is a file: --patch takes the folder TableImporter bundle made" : $"the patch folder {folder} does not exist";
            return false;
        }

        int? newest = null;
        try
        {
            foreach (string sub in Directory.EnumerateDirectories(folder))
            {
                if (int.TryParse(Path.GetFileName(sub), NumberStyles.None, CultureInfo.InvariantCulture, out int version) && version > (newest ?? -1))
                {
                    newest = version;
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = $"the patch folder {folder} cannot be read ({ex.Message})";
            return false;
        }

        if (newest is null)
        {
            problem = $"the patch folder {folder} holds no version folder (make one with TableImporter bundle)";
            return false;
        }

        patch = new ServerPatch(Path.GetFullPath(folder), newest.Value);
        problem = string.Empty;
        return true;
    }

    /// <summary>The file a path below <see cref="UrlPath"/> names, or null: only plain relative paths inside the folder are served.</summary>
    public string? FileFor(string relativePath)
    {
        if (!ResourcePath.TryNormalize(relativePath, out var safe, out _) || safe != relativePath)
        {
            return null;
        }

        string file = Path.GetFullPath(Path.Combine(Folder, safe));
        return file.StartsWith(Folder + Path.DirectorySeparatorChar, StringComparison.Ordinal) && File.Exists(file) ? file : null;
    }
}
