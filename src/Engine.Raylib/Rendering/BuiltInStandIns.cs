using Engine.Rendering;
using Engine.UI.Art;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The default stand-in for a raw sprite draw whose texture is missing: the widget toolkit's
/// stand-in colours for the name (so a name looks alike either way), painted once as a rounded
/// 64 x 64 panel, lighter at the top with a darker rim, so 9-slice borders of up to 20 pixels keep
/// its corners.
/// </summary>
public sealed class BuiltInStandIns : IStandInArt
{
    public const int Size = 64;
    private const float Radius = 10f;

    public StandInImage Paint(string texture, string? sprite)
    {
        var baseColour = StandInArt.BaseColor(sprite is null ? texture : texture + "/" + sprite);
        var rim = StandInArt.OutlineColor(baseColour);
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
