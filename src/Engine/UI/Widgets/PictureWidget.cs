using System.Numerics;
using Engine.Rendering;
using Engine.UI.Art;

namespace Engine.UI;

/// <summary>
/// What sprites and textures share: drawn simple, sliced (9-slice), tiled or filled; flipped,
/// tinted, greyed or with a vertical gradient, and turned with their transform. A name without a
/// picture draws its stand-in (<see cref="StandInArt"/>); an empty name draws nothing.
/// </summary>
public abstract class PictureWidget : Widget
{
    private float _fillAmount = 1f;

    public SpriteDrawMode Type { get; set; }

    public FillMethod FillDirection { get; set; }

    /// <summary>How much of a filled picture shows, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = UIMath.Unit(value);
    }

    /// <summary>Fill from the other end: right to left, top to bottom, counter-clockwise.</summary>
    public bool FillInvert { get; set; }

    public SpriteFlip Flip { get; set; }

    /// <summary>Draws the picture greyed out (a disabled button, a locked item).</summary>
    public bool Grey { get; set; }

    /// <summary>Tints with a vertical gradient from <see cref="GradientTop"/> to <see cref="GradientBottom"/>, under the colour.</summary>
    public bool Gradient { get; set; }

    public Color GradientTop { get; set; } = Color.White;

    public Color GradientBottom { get; set; } = new(0.7f, 0.7f, 0.7f);

    /// <summary>The picture, when one exists for the current name.</summary>
    public abstract SpriteInfo? Picture { get; }

    /// <summary>Sizes the widget to its picture's pixels; a name without a picture keeps the size.</summary>
    public void MakePixelPerfect()
    {
        if (Picture is { } info)
        {
            SetDimensions(info.Size.X, info.Size.Y);
        }
    }

    /// <summary>Nothing to draw: no name, or an empty fill.</summary>
    private protected bool DrawsNothing(string? name) => string.IsNullOrEmpty(name) || (Type == SpriteDrawMode.Filled && _fillAmount <= 0f);

    /// <summary>Emits one sprite draw of a picture that exists, with this widget's settings.</summary>
    private protected void DrawPicture(in DrawContext ctx, string texture, string? sprite, SpriteInfo info)
    {
        var tint = Color;
        tint = tint.WithAlpha(tint.A * ctx.Alpha);
        if (tint.A <= 0f)
        {
            return;
        }

        bool flipX = Flip is SpriteFlip.Horizontally or SpriteFlip.Both;
        bool flipY = Flip is SpriteFlip.Vertically or SpriteFlip.Both;
        ctx.Renderer.DrawSprite(new SpriteDraw
        {
            Texture = texture,
            Sprite = sprite,
            Destination = ctx.Placement(DrawBounds),
            Rotation = ctx.RotationDegrees,
            Pivot = new Vector2(0.5f, 0.5f),
            Tint = Gradient ? tint * GradientTop : tint,
            GradientBottom = Gradient ? tint * GradientBottom : null,
            FlipX = flipX ^ ctx.Mirrored,
            FlipY = flipY,
            Grey = Grey,
            Mode = Type,
            Border = info.Border,
            Fill = FillDirection,
            FillAmount = Type == SpriteDrawMode.Filled ? _fillAmount : 1f,
            FillInvert = FillInvert,
        });
    }

    private protected void DrawStandIn(in DrawContext ctx, string name)
    {
        ctx.Renderer.CountStandIn(name);
        StandInArt.Draw(ctx, name, DrawBounds, new StandInLook(
            Color,
            Grey,
            Gradient ? GradientTop : null,
            Gradient ? GradientBottom : null,
            Type,
            FillDirection,
            _fillAmount,
            FillInvert));
    }
}
