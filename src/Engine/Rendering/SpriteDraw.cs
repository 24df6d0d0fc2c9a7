using System.Numerics;

namespace Engine.Rendering;

/// <summary>How a sprite fills its rectangle.</summary>
public enum SpriteDrawMode
{
    Simple,
    Sliced,
    Tiled,
    Filled,
}

/// <summary>Direction of a filled sprite.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial90,
    Radial180,
    Radial360,
}

/// <summary>
/// One sprite or texture draw. <see cref="Texture"/> is a resource path ("Textures/...") or an atlas
/// name; <see cref="Sprite"/> names the sprite inside an atlas (null for a whole texture). A name that
/// has no picture is drawn by the backend's stand-in for that name.
/// </summary>
public readonly record struct SpriteDraw
{
    public string Texture { get; init; }

    public string? Sprite { get; init; }

    /// <summary>Destination rectangle in screen pixels, before rotation.</summary>
    public Rect Destination { get; init; }

    /// <summary>Rotation in degrees, clockwise on screen, about <see cref="Pivot"/> (0..1 of the rectangle).</summary>
    public float Rotation { get; init; }

    public Vector2 Pivot { get; init; }

    public Color Tint { get; init; }

    public bool FlipX { get; init; }

    public bool FlipY { get; init; }

    /// <summary>Greyed-out drawing (a disabled button, a locked item).</summary>
    public bool Grey { get; init; }

    public SpriteDrawMode Mode { get; init; }

    /// <summary>9-slice borders in source pixels: left, top, right, bottom (Sliced and Tiled).</summary>
    public Vector4 Border { get; init; }

    public FillMethod Fill { get; init; }

    /// <summary>0..1 of the sprite shown when <see cref="Mode"/> is Filled.</summary>
    public float FillAmount { get; init; }

    /// <summary>Fill starts from the other end (right, top, counter-clockwise).</summary>
    public bool FillInvert { get; init; }

    /// <summary>Bottom colour of a vertical gradient (Tint is the top), or null for none.</summary>
    public Color? GradientBottom { get; init; }

    /// <summary>Added to the drawn colour where the picture shows (its red, green and blue; alpha is ignored); transparent black adds nothing.</summary>
    public Color AddColor { get; init; }

    /// <summary>The hue, saturation and value shift of the picture before the tint; null for none.</summary>
    public ColorShift? Shift { get; init; }

    /// <summary>Blended additively: the picture's colour is added to what lies behind it (a wing of light, a glow) rather than laid over it.</summary>
    public bool Additive { get; init; }

    /// <summary>Whether <see cref="AddColor"/> adds anything.</summary>
    public bool HasAddColor => AddColor.R > 0 || AddColor.G > 0 || AddColor.B > 0;
}
