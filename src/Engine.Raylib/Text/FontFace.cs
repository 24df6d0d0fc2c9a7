namespace Engine.Raylib.Text;

/// <summary>One font file the text layer draws from.</summary>
public sealed class FontFace
{
    private static int s_nextId;

    public FontFace(string name, TrueTypeFile file, string? path = null)
    {
        Name = name;
        File = file;
        Path = path;
        Id = Interlocked.Increment(ref s_nextId);
    }

    /// <summary>Unique in the process; keys the glyph cache.</summary>
    public int Id { get; }

    public string Name { get; }

    public string? Path { get; }

    public TrueTypeFile File { get; }

    public bool HasGlyph(int codepoint) => File.HasGlyph(codepoint);

    /// <summary>Loads a font file; null (and the reason) when it cannot be read as a font.</summary>
    public static FontFace? TryLoad(string path, out string? error)
    {
        try
        {
            var file = TrueTypeFile.Parse(System.IO.File.ReadAllBytes(path));
            error = null;
            return new FontFace(System.IO.Path.GetFileNameWithoutExtension(path), file, path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            error = ex.Message;
            return null;
        }
    }

    public override string ToString() => Name;
}
