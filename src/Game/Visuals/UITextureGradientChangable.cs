using Engine.Rendering;
using Engine.UI;

namespace Game.Visuals;

/// <summary>
/// A texture whose vertical gradient a screen may switch and recolour while it shows; the values
/// live in the widget's own gradient settings, so the next frame draws them.
/// </summary>
public sealed class UITextureGradientChangable : TextureWidget
{
    public bool applyGradient
    {
        get => Gradient;
        set => Gradient = value;
    }

    public Color gradientTop
    {
        get => GradientTop;
        set => GradientTop = value;
    }

    public Color gradientBottom
    {
        get => GradientBottom;
        set => GradientBottom = value;
    }
}
