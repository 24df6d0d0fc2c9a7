namespace Engine.Resources;

/// <summary>A font by resource path ("Fonts/..."); the drawing backend loads the file.</summary>
public sealed class Font
{
    public Font(string path, string? filePath = null)
    {
        Path = path;
        FilePath = filePath;
    }

    public string Path { get; }

    public string Name => ResourcePath.NameOf(Path);

    /// <summary>The font file on disk, or null for the backend's default font.</summary>
    public string? FilePath { get; }

    public override string ToString() => $"Font {Path}";
}
