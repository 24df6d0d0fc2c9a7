using SkiaSharp;

namespace ArtBuilder;

/// <summary>The bundled DejaVu faces, read from their files so text draws the same on every machine (never a system font).</summary>
internal static class Fonts
{
    private static SKTypeface? s_bold;
    private static SKTypeface? s_regular;

    public static string Folder { get; set; } = string.Empty;

    public static SKTypeface Bold => s_bold ??= Load("DejaVuSans-Bold.ttf");

    public static SKTypeface Regular => s_regular ??= Load("DejaVuSans.ttf");

    private static SKTypeface Load(string file)
    {
        string path = Path.Combine(Folder, file);
        return SKTypeface.FromFile(path) ?? throw new ArtException($"font {path} does not load");
    }
}
