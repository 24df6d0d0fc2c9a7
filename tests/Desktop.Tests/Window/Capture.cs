using Engine.Raylib.Rendering;

namespace Desktop.Tests.Window;

/// <summary>A captured frame read back from its PNG file, for checking pixels.</summary>
public sealed class Capture
{
    private readonly byte[] _rgba;

    private Capture(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }

    /// <summary>A frame from RGBA bytes, row by row from the top.</summary>
    public static Capture FromRgba(int width, int height, byte[] rgba) => new(width, height, rgba);

    public int Height { get; }

    /// <summary>Writes the frame to a PNG file, so a failure can be looked at; its folder is made when missing (a test run alone finds none made by another).</summary>
    public void Write(string path)
    {
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
        }

        File.WriteAllBytes(path, TestPng.Rgba(Width, Height, _rgba));
    }

    public static Capture Read(string path)
    {
        Assert.True(File.Exists(path), $"No capture at {path}.");
        Assert.True(PngDecoder.TryDecode(File.ReadAllBytes(path), out int w, out int h, out byte[] rgba, out string? error), $"The capture is not a PNG: {error}");
        return new Capture(w, h, rgba);
    }

    public (byte R, byte G, byte B) At(float x, float y)
    {
        int ix = Math.Clamp((int)x, 0, Width - 1), iy = Math.Clamp((int)y, 0, Height - 1);
        int i = ((iy * Width) + ix) * 4;
        return (_rgba[i], _rgba[i + 1], _rgba[i + 2]);
    }

    /// <summary>Pixels inside the rectangle within <paramref name="tolerance"/> of the colour on every channel.</summary>
    public int Count(Engine.Rendering.Rect area, (byte R, byte G, byte B) colour, int tolerance) => Count(area, colour, tolerance, like: true);

    /// <summary>Pixels inside the rectangle farther than <paramref name="tolerance"/> from the colour on some channel.</summary>
    public int CountOther(Engine.Rendering.Rect area, (byte R, byte G, byte B) colour, int tolerance) => Count(area, colour, tolerance, like: false);

    private int Count(Engine.Rendering.Rect area, (byte R, byte G, byte B) colour, int tolerance, bool like)
    {
        int n = 0;
        for (int y = (int)area.Y; y < (int)area.Bottom; y++)
        {
            for (int x = (int)area.X; x < (int)area.Right; x++)
            {
                if (Near(At(x, y), colour, tolerance) == like)
                {
                    n++;
                }
            }
        }

        return n;
    }

    /// <summary>Pixels inside the rectangle farther than <paramref name="tolerance"/> on some channel from the same pixel of <paramref name="before"/>.</summary>
    public int CountChanged(Capture before, Engine.Rendering.Rect area, int tolerance)
    {
        int n = 0;
        for (int y = (int)area.Y; y < (int)area.Bottom; y++)
        {
            for (int x = (int)area.X; x < (int)area.Right; x++)
            {
                n += Near(At(x, y), before.At(x, y), tolerance) ? 0 : 1;
            }
        }

        return n;
    }

    /// <summary>The outermost columns inside the rectangle that hold a pixel within <paramref name="tolerance"/> of the colour; null when none does.</summary>
    public (int Left, int Right)? Columns(Engine.Rendering.Rect area, (byte R, byte G, byte B) colour, int tolerance)
    {
        int left = int.MaxValue, right = int.MinValue;
        for (int y = (int)area.Y; y < (int)area.Bottom; y++)
        {
            for (int x = (int)area.X; x < (int)area.Right; x++)
            {
                if (Near(At(x, y), colour, tolerance))
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                }
            }
        }

        return left <= right ? (left, right) : null;
    }

    public static bool Near((byte R, byte G, byte B) a, (byte R, byte G, byte B) b, int tolerance) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;
}
