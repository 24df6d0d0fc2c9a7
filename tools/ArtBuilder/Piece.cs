using SkiaSharp;

namespace ArtBuilder;

/// <summary>A drawn sprite before packing: its picture and its 9-slice border in pixels (left, top, right, bottom).</summary>
internal sealed record Piece(string Name, SKBitmap Bitmap, int Left = 0, int Top = 0, int Right = 0, int Bottom = 0)
{
    public static Piece Sliced(string name, SKBitmap bitmap, int border) => new(name, bitmap, border, border, border, border);
}
