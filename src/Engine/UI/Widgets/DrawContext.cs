using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// What a widget gets to draw itself: the renderer, its root, the transform from its own plane to
/// screen pixels, the alpha of its panels and the clip rectangle in force.
/// </summary>
public readonly struct DrawContext
{
    public DrawContext(IRenderer renderer, UIRoot root, Matrix3x2 toScreen, float alpha, Rect clip)
    {
        Renderer = renderer;
        Root = root;
        ToScreen = toScreen;
        Alpha = alpha;
        Clip = clip;
    }

    public IRenderer Renderer { get; }

    public UIRoot Root { get; }

    /// <summary>From the widget's plane (y up) to screen pixels (y down).</summary>
    public Matrix3x2 ToScreen { get; }

    /// <summary>Product of the alphas of the panels above the widget.</summary>
    public float Alpha { get; }

    public Rect Clip { get; }

    public Vector2 Point(Vector2 local) => Vector2.Transform(local, ToScreen);

    /// <summary>The screen rectangle around a local box.</summary>
    public Rect Rect(UIBounds local) => UIMath.Bounds(ToScreen, local);

    /// <summary>Screen pixels per local unit along the widget's x axis.</summary>
    public float ScaleX => new Vector2(ToScreen.M11, ToScreen.M12).Length();

    /// <summary>Screen pixels per local unit along the widget's y axis.</summary>
    public float ScaleY => new Vector2(ToScreen.M21, ToScreen.M22).Length();

    /// <summary>The widget is drawn mirrored (a negative scale, or turned half round about the vertical axis).</summary>
    public bool Mirrored => (ToScreen.M11 * ToScreen.M22) - (ToScreen.M12 * ToScreen.M21) > 0f;

    /// <summary>Clockwise rotation on screen in degrees, -180..180, with mirroring taken out.</summary>
    public float RotationDegrees
    {
        get
        {
            float x = ToScreen.M11;
            float y = ToScreen.M12;
            if (Mirrored)
            {
                x = -x;
                y = -y;
            }

            float degrees = MathF.Atan2(y, x) * (180f / MathF.PI);
            return MathF.Abs(degrees) < 0.01f ? 0f : degrees;
        }
    }

    /// <summary>
    /// The unrotated screen rectangle of a local box, centred where the box's centre lands; with
    /// <see cref="RotationDegrees"/> about its centre it covers the box as transformed.
    /// </summary>
    public Rect Placement(UIBounds local)
    {
        var center = Point(local.Center);
        var size = local.Size * new Vector2(ScaleX, ScaleY);
        return new Rect(center.X - (size.X / 2f), center.Y - (size.Y / 2f), size.X, size.Y);
    }
}
