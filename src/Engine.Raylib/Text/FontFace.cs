namespace Engine.Raylib.Text;

/// <summary>One font file the text layer draws from.</summary>
public sealed class FontFace
{
    private static int s_nextId;
    private readonly int[]?[] _blocks = new int[]?[256];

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

    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>The glyph for a codepoint (0 when missing), remembered per block of 256 basic-plane characters since every drawn character asks.</summary>
    public int GlyphIndex(int codepoint)
    {
        if ((uint)codepoint > 0xFFFF)
        {
            return File.GlyphIndex(codepoint);
        }

        var block = _blocks[codepoint >> 8];
        if (block is null)
        {
            block = new int[256];
            int first = codepoint & ~0xFF;
            for (int i = 0; i < 256; i++)
            {
                block[i] = File.GlyphIndex(first + i);
            }

            _blocks[codepoint >> 8] = block;
        }

        return block[codepoint & 0xFF];
    }

    /// <summary>A character's advance on a line this many units tall.</summary>
    public float Advance(int codepoint, float size) => File.Advance(GlyphIndex(codepoint), size);

    /// <summary>The kerning between two characters of this face set side by side, on a line this many units tall.</summary>
    public float Kerning(int left, int right, float size) => File.Kerning(GlyphIndex(left), GlyphIndex(right), size);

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
