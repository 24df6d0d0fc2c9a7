using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace Game.Visuals;

/// <summary>Shows its sparkle over its button when the button is clicked (the click message reaches it), moved by <see cref="offset"/> interface pixels.</summary>
public sealed class ButtonEffect : Component
{
    public Vector2 scale = Vector2.One;

    public Vector2 offset;

    public Color color = Color.White;

    public ButtonEffectManager.EffectType type;

    public void OnClick()
    {
        float pixel = InterfaceUnits.PixelAt(Transform);
        var at = Transform.Position + new Vector3(offset.X * pixel, offset.Y * pixel, 0f);
        ButtonEffectManager.Instance.ShowEffect(at, scale, color, type);
    }
}
