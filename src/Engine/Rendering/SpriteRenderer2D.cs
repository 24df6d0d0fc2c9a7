using System.Numerics;
using Engine.Cameras;

namespace Engine.Rendering;

/// <summary>
/// A sprite in the 2D space: a named sprite of an atlas (or a whole texture) of a size in world units,
/// tinted, flipped, turned with its transform and drawn in its sorting order.
/// </summary>
public sealed class SpriteRenderer2D : Renderer2D, ITintable
{
    /// <summary>Atlas name or texture resource path.</summary>
    public string Texture { get; set; } = string.Empty;

    /// <summary>The sprite's name in the atlas, or null for the whole texture.</summary>
    public string? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Width and height in world units at scale 1.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The point of the sprite at the object's position, 0..1 from its top-left corner.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    private float _fillAmount = 1f;

    /// <summary>0..1 of the sprite shown from its left edge (a bar's fill); 1 draws it whole. NaN and negatives show nothing.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = value > 0 ? Math.Min(value, 1f) : 0f;
    }

    /// <summary>The material's "_AddColor" as an additive tint, transparent black (none) when it has none.</summary>
    internal static Color AddColorOf(Material? material) =>
        material is not null && material.HasProperty(Material.AddColorProperty) ? material.GetColor(Material.AddColorProperty) : Color.Clear;

    public override void Draw(IRenderer renderer, OrthographicCamera camera)
    {
        var t = Transform;
        var scale = t.LossyScale;
        var size = new Vector2(MathF.Abs(Size.X * scale.X), MathF.Abs(Size.Y * scale.Y)) * camera.Scale;
        var anchor = camera.WorldToScreen(t.DrawPosition);
        renderer.DrawSprite(new SpriteDraw
        {
            Texture = Texture,
            Sprite = Sprite,
            Destination = new Rect(anchor.X - (size.X * Pivot.X), anchor.Y - (size.Y * Pivot.Y), size.X, size.Y),
            Pivot = Pivot,
            Rotation = -t.EulerAngles.Z, // world angles turn counter-clockwise, screen angles clockwise
            Tint = TintOf(Color),
            AddColor = AddOf(),
            Shift = ShiftOf(),
            Additive = Material?.Additive ?? false,
            FlipX = FlipX ^ (scale.X < 0),
            FlipY = FlipY ^ (scale.Y < 0),
            Mode = _fillAmount < 1f ? SpriteDrawMode.Filled : SpriteDrawMode.Simple,
            Fill = FillMethod.Horizontal,
            FillAmount = _fillAmount,
        });
    }
}
