using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>
/// How the design area (the size the game lays itself out in) sits in the window: scaled by one
/// factor so nothing is cut off or stretched, centred, with bars on the sides that do not fit.
/// </summary>
public readonly record struct ScreenFit(float Scale, Vector2 Offset, Vector2 DesignSize)
{
    public static ScreenFit Compute(Vector2 designSize, Vector2 windowSize)
    {
        if (designSize.X <= 0 || designSize.Y <= 0 || windowSize.X <= 0 || windowSize.Y <= 0)
        {
            return new ScreenFit(1f, Vector2.Zero, designSize);
        }

        float scale = MathF.Min(windowSize.X / designSize.X, windowSize.Y / designSize.Y);
        var offset = (windowSize - (designSize * scale)) / 2f;
        return new ScreenFit(scale, new Vector2(MathF.Floor(offset.X), MathF.Floor(offset.Y)), designSize);
    }

    /// <summary>The design area in window pixels.</summary>
    public Rect Viewport => new(Offset.X, Offset.Y, DesignSize.X * Scale, DesignSize.Y * Scale);

    public Vector2 ToDesign(Vector2 windowPoint) => (windowPoint - Offset) / Scale;

    public Vector2 ToWindow(Vector2 designPoint) => (designPoint * Scale) + Offset;

    /// <summary>A design rectangle in whole window pixels (for scissoring), rounded to the nearest pixel edges.</summary>
    public (int X, int Y, int Width, int Height) ToWindowPixels(Rect design)
    {
        int x0 = (int)MathF.Round((design.X * Scale) + Offset.X);
        int y0 = (int)MathF.Round((design.Y * Scale) + Offset.Y);
        int x1 = (int)MathF.Round((design.Right * Scale) + Offset.X);
        int y1 = (int)MathF.Round((design.Bottom * Scale) + Offset.Y);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
