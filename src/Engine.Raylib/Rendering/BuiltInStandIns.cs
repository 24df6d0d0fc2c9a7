using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The default stand-in: a rounded panel in a colour derived from the name (the same name always
/// gets the same colour), lighter at the top, with a darker rim, 64 x 64 so 9-slice borders of up
/// to 20 pixels keep its corners.
/// </summary>
public sealed class BuiltInStandIns : IStandInArt
{
    public const int Size = 64;
    private const float Radius = 10f;

    public StandInImage Paint(string texture, string? sprite)
    {
        var baseColour = ColourFor(sprite is null ? texture : texture + "/" + sprite);
        var rim = Color.Lerp(baseColour, Color.Black, 0.45f);
        var pixels = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        {
            var fill = Color.Lerp(Color.Lerp(baseColour, Color.White, 0.25f), baseColour, y / (float)(Size - 1));
            for (int x = 0; x < Size; x++)
            {
                float d = DistanceInside(x + 0.5f, y + 0.5f);
                float alpha = Math.Clamp(d + 0.5f, 0f, 1f);
                var c = d < 3f ? rim : fill;
                int i = ((y * Size) + x) * 4;
                pixels[i] = c.R8;
                pixels[i + 1] = c.G8;
                pixels[i + 2] = c.B8;
                pixels[i + 3] = (byte)(alpha * 255f);
            }
        }

        return new StandInImage(Size, Size, pixels);
    }

    /// <summary>A stable, fairly saturated colour for a name (FNV-1a hash to a hue).</summary>
    public static Color ColourFor(string name)
    {
        uint hash = 2166136261;
        foreach (char ch in name)
        {
            hash = (hash ^ ch) * 16777619;
        }

        float hue = (hash % 360) / 60f;
        float x = 1 - MathF.Abs((hue % 2) - 1);
        (float r, float g, float b) = (int)hue switch
        {
            0 => (1f, x, 0f),
            1 => (x, 1f, 0f),
            2 => (0f, 1f, x),
            3 => (0f, x, 1f),
            4 => (x, 0f, 1f),
            _ => (1f, 0f, x),
        };

        // Saturation 0.55, value 0.8: readable under white text and distinct from pure colours.
        const float v = 0.8f, s = 0.55f;
        return new Color(v * (1 - s + (s * r)), v * (1 - s + (s * g)), v * (1 - s + (s * b)));
    }

    /// <summary>Distance of a point inside the rounded square's edge (negative outside).</summary>
    private static float DistanceInside(float x, float y)
    {
        float cx = Math.Clamp(x, Radius, Size - Radius);
        float cy = Math.Clamp(y, Radius, Size - Radius);
        float dx = x - cx, dy = y - cy;
        if (dx != 0 || dy != 0)
        {
            return Radius - MathF.Sqrt((dx * dx) + (dy * dy));
        }

        return MathF.Min(MathF.Min(x, Size - x), MathF.Min(y, Size - y));
    }
}
