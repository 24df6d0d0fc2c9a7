/*
 * Each activation restarts the flash from opaque white and hides the object when the fade ends;
 * with no sprite there is no tween to end it, so it hides at once.
 */
using Engine.Rendering;
using Engine.Tweens;

namespace Game.Battle.View.CutIns;

/// <summary>The counter flash: a white cover fading out in 0.2 s.</summary>
public sealed class Scene_CounterEffect : WorldCutIn
{
    public const float FadeTime = 0.2f;

    public SpriteRenderer2D? spr_bg;
    public Engine.Scene.Transform? t_spr_bg;

    protected override SpriteRenderer2D? Background => spr_bg;

    protected override void Awake()
    {
        t_spr_bg = spr_bg?.Transform;
        base.Awake();
    }

    protected override void OnEnable()
    {
        if (spr_bg is not { } bg)
        {
            Hide();
            return;
        }

        SetZ(bg, -1f);
        // The previous fade left the alpha at 0.
        bg.Color = Color.White;
        bg.FadeTo(0f, FadeTime).OnComplete(Hide);
    }
}
