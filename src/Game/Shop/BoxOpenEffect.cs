using Engine.Scene;
using Engine.Timing;
using Engine.UI;

namespace Game.Shop;

/// <summary>The flash over a box cell that just opened: its sprites fade out, and the copy goes 2 s after it was made.</summary>
public sealed class BoxOpenEffect : Component
{
    public const float Life = 2f;

    /// <summary>Seconds of fading of the sprites.</summary>
    public const float Fade = 0.6f;

    private float _age;
    private bool _playing;

    public void Play()
    {
        _age = 0f;
        _playing = true;
        Invoke(nameof(End), Life);
    }

    protected override void Update()
    {
        if (!_playing)
        {
            return;
        }

        _age += Time.DeltaTime;
        float alpha = Math.Clamp(1f - (_age / Fade), 0f, 1f);
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.GetComponent<SpriteWidget>() is { } sprite)
            {
                sprite.Alpha = alpha;
                if (alpha <= 0f)
                {
                    child.SceneObject.SetActive(false); // the flash has played out
                }
            }
        }
    }

    public void End() => SceneObject.Destroy(SceneObject);
}
