namespace Engine.Resources;

/// <summary>
/// A picture by resource path. The engine keeps only what it knows of it (size, file); the drawing
/// backend loads the pixels, or draws its stand-in for the path when there is no file.
/// </summary>
public sealed class Texture
{
    public Texture(string path, int width, int height, string? filePath = null)
    {
        Path = path;
        Width = width;
        Height = height;
        FilePath = filePath;
    }

    /// <summary>The resource path ("Textures/Equip/Weapon/W_BASE").</summary>
    public string Path { get; }

    public string Name => ResourcePath.NameOf(Path);

    public int Width { get; }

    public int Height { get; }

    /// <summary>The image file on disk, or null for a picture drawn by the backend's stand-in.</summary>
    public string? FilePath { get; }

    public override string ToString() => $"Texture {Path} ({Width}x{Height})";
}
