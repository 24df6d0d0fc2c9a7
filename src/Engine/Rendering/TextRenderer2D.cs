using System.Numerics;
using Engine.Cameras;

namespace Engine.Rendering;

/// <summary>
/// One line of text in the 2D space (a damage number over a unit): centred on its object's position,
/// its height in world units, so it zooms with the camera; tinted and outlined.
/// </summary>
public sealed class TextRenderer2D : Renderer2D, ITintable
{
    public string Text { get; set; } = string.Empty;

    /// <summary>Font resource path, or null for the default font.</summary>
    public string? Font { get; set; }

    /// <summary>Height of the text in world units at scale 1.</summary>
    public float Size { get; set; } = 0.4f;

    public Color Color { get; set; } = Color.White;

    public Color? Outline { get; set; }

    /// <summary>Outline width as a fraction of the text's height.</summary>
    public float OutlineWidth { get; set; } = 0.08f;

    private TextScaleWatch _scaleWatch;

    public override void Draw(IRenderer renderer, OrthographicCamera camera)
    {
        if (Text.Length == 0 || Color.A <= 0)
        {
            return;
        }

        float pixels = Size * MathF.Abs(Transform.LossyScale.Y) * camera.Scale;
        if (!(pixels >= 1f))
        {
            return;
        }

        bool scaling = _scaleWatch.Passing(pixels, pixels, SceneObject.World);

        var measured = renderer.MeasureText(Text, Font, pixels);
        var anchor = camera.WorldToScreen(Transform.DrawPosition);
        var tint = TintOf(Color);
        var add = AddOf();
        tint = new Color(MathF.Min(1f, tint.R + (add.R * add.A)), MathF.Min(1f, tint.G + (add.G * add.A)), MathF.Min(1f, tint.B + (add.B * add.A)), tint.A);
        renderer.DrawText(new TextDraw
        {
            Text = Text,
            Font = Font,
            Size = pixels,
            Position = new Vector2(anchor.X - (measured.X / 2f), anchor.Y - (measured.Y / 2f)),
            Color = tint,
            Outline = Outline is { } o ? o with { A = o.A * tint.A } : null,
            OutlineWidth = Outline is null ? 0f : MathF.Max(1f, OutlineWidth * pixels),
            Scaling = scaling,
        });
    }
}
