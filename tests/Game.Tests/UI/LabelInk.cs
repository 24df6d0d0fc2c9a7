using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.UI;

/// <summary>Where a label's words stand on screen, for tests of what lies over what.</summary>
public static class LabelInk
{
    /// <summary>The label's printed block about its box's middle (a left-aligned one from its left edge).</summary>
    public static Rect Of(Label l)
    {
        var r = l.ScreenRect;
        float k = l.Width > 0 ? r.Width / l.Width : 1f;
        var size = l.PrintedSize * k;
        float x = l.Alignment == HorizontalAlignment.Left ? r.X : r.Center.X - (size.X / 2f);
        return new Rect(x, r.Center.Y - (size.Y / 2f), size.X, size.Y);
    }

    /// <summary>Two boxes overlap by more than a pixel each way.</summary>
    public static bool Meet(Rect a, Rect b) =>
        Math.Min(a.Right, b.Right) - Math.Max(a.X, b.X) > 1f && Math.Min(a.Bottom, b.Bottom) - Math.Max(a.Y, b.Y) > 1f;
}
