/*
 * Drives the alpha from elapsed time: enabling clears the sprite and the clock, and each update
 * below goalTime writes a share of the alpha in color.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;
using Engine.UI;

namespace Game.Visuals.Behaviours;

/// <summary>Steps a sprite's alpha in 8-bit steps each frame over <see cref="goalTime"/>; the last stepped alpha stays.</summary>
public sealed class FadingObject : Component
{
    public SpriteWidget? sprite;
    public Color32 color = Color32.White;
    public bool fadeIn;
    public float currTime;
    public float goalTime = 1f;

    protected override void OnEnable()
    {
        Set(0);
        currTime = 0f;
    }

    protected override void Update()
    {
        currTime += Time.DeltaTime;
        if (currTime < goalTime)
        {
            // With fadeIn the alpha falls: a quarter through, an alpha of 255 gives 191, against
            // 63 without it.
            float share = fadeIn ? (goalTime - currTime) / goalTime : currTime / goalTime;
            Set((byte)(share * color.A));
        }
    }

    private void Set(byte alpha)
    {
        if (sprite is not null)
        {
            sprite.Color = (color with { A = alpha }).ToColor();
        }
    }
}
