namespace Engine.Rendering;

/// <summary>
/// A hue, saturation and value shift of a drawn picture: the hue turned by <see cref="Hue"/> whole
/// turns (0 and 1 leave it), the saturation and the value multiplied by their factors (1 leaves them),
/// before the tint multiplies the result. The material properties "_HueShift", "_Sat" and "_Val" carry it.
/// </summary>
public readonly record struct ColorShift(float Hue, float Saturation, float Value)
{
    public const string HueProperty = "_HueShift";
    public const string SaturationProperty = "_Sat";
    public const string ValueProperty = "_Val";

    /// <summary>The shift that leaves every colour as it is.</summary>
    public static readonly ColorShift None = new(1f, 1f, 1f);

    /// <summary>Whether drawing with it changes nothing: a whole number of turns and both factors 1.</summary>
    public bool IsNeutral => Hue - MathF.Floor(Hue) == 0f && Saturation == 1f && Value == 1f;

    /// <summary>The shift a material carries; null when it sets none of the three properties (an unset one counts as 1).</summary>
    public static ColorShift? Of(Material? material)
    {
        if (material is null || !(material.HasProperty(HueProperty) || material.HasProperty(SaturationProperty) || material.HasProperty(ValueProperty)))
        {
            return null;
        }

        float Get(string name) => material.HasProperty(name) ? material.GetFloat(name) : 1f;
        var shift = new ColorShift(Get(HueProperty), Get(SaturationProperty), Get(ValueProperty));
        return shift.IsNeutral ? null : shift;
    }

    /// <summary>
    /// The shifted colour, alpha kept: the formula the window's fragment shader computes per pixel
    /// (hue, saturation and value of the largest component; both factors clamped to 0..1 after multiplying).
    /// </summary>
    public Color Apply(Color c)
    {
        float max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        float min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        float delta = max - min;
        float h = 0f;
        if (delta > 0f)
        {
            h = max == c.R ? (c.G - c.B) / delta : max == c.G ? 2f + ((c.B - c.R) / delta) : 4f + ((c.R - c.G) / delta);
            h /= 6f;
        }

        float s = max > 0f ? delta / max : 0f;
        h += Hue;
        h -= MathF.Floor(h);
        s = Math.Clamp(s * Saturation, 0f, 1f);
        float v = Math.Clamp(max * Value, 0f, 1f);

        // Back to red, green and blue: each component from its distance round the hue circle.
        float Channel(float n)
        {
            float k = (n + (h * 6f)) % 6f;
            return v - (v * s * Math.Clamp(MathF.Min(k, 4f - k), 0f, 1f));
        }

        return new Color(Channel(5f), Channel(3f), Channel(1f), c.A);
    }
}
