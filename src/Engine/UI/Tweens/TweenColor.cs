using Engine.Rendering;

namespace Engine.UI;

/// <summary>Tints the widget on its object from <see cref="From"/> to <see cref="To"/> (alpha included).</summary>
public sealed class TweenColor : UITweener
{
    public Color From { get; set; } = Color.White;

    public Color To { get; set; } = Color.White;

    protected override void Apply(float eased)
    {
        if (SceneObject.GetComponent<Widget>() is { } widget)
        {
            widget.Color = new Color(
                From.R + ((To.R - From.R) * eased),
                From.G + ((To.G - From.G) * eased),
                From.B + ((To.B - From.B) * eased),
                From.A + ((To.A - From.A) * eased));
        }
    }
}
