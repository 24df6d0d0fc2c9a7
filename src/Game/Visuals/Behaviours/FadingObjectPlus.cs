/*
 * Activates the object, tints the sprite at a starting alpha, then tweens the alpha and
 * deactivates the object when the last tween completes. Without a sprite no tween exists, so the
 * object is activated and stays so.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;

namespace Game.Visuals.Behaviours;

/// <summary>A sprite shown in a colour and faded in or out (or in and back out), its object hidden at the end.</summary>
public sealed class FadingObjectPlus : Component
{
    public SpriteWidget? sprite;
    public float duration = 1f;

    public void Set(Color color, float duration, bool fadeIn)
    {
        // With fadeIn the sprite starts opaque and goes clear; otherwise it starts clear and turns
        // opaque.
        Show(color, fadeIn ? 1f : 0f);
        FadeSprite(fadeIn ? 1f : 0f, fadeIn ? 0f : 1f, duration)?.OnComplete(Hide);
    }

    public void SetPingPong(Color color, float duration)
    {
        Show(color, 0f);
        // The way back starts from the first tween's completion, so the whole run takes twice the
        // duration.
        FadeSprite(0f, 1f, duration)?.OnComplete(() => FadeSprite(1f, 0f, duration)?.OnComplete(Hide));
    }

    private void Show(Color color, float alpha)
    {
        SceneObject.SetActive(true);
        if (sprite is not null)
        {
            sprite.Color = color with { A = alpha };
        }
    }

    private ValueTween<float>? FadeSprite(float from, float to, float time)
    {
        if (sprite is not { } s)
        {
            return null;
        }

        return Tweening.Float(from, to, time, a => s.Alpha = a, s);
    }

    private void Hide() => SceneObject.SetActive(false);
}
