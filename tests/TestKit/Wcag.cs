using Engine.Rendering;

namespace TestKit;

/// <summary>The WCAG 2 contrast ratio of two colours: 4.5 : 1 is what small text needs, 3 : 1 large text.</summary>
public static class Wcag
{
    public static double Contrast(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    public static double Luminance(Color c)
    {
        static double Lin(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return (0.2126 * Lin(c.R)) + (0.7152 * Lin(c.G)) + (0.0722 * Lin(c.B));
    }

    /// <summary>
    /// The least contrast a label shows on any grey ground, 0 to 255: its text colour's or its
    /// outline's, whichever stands out more there. 4.5 says it reads over whatever lies behind it.
    /// </summary>
    public static double LeastOnAnyGrey(Engine.UI.Label label) =>
        Enumerable.Range(0, 256)
            .Select(level => new Color(level / 255f, level / 255f, level / 255f))
            .Min(grey => Math.Max(Contrast(label.Color, grey), label.Effect == Engine.UI.LabelEffect.Outline ? Contrast(label.EffectColor, grey) : 0));
}
