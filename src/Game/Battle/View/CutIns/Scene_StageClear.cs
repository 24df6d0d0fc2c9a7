/*
 * Each activation makes the cover opaque, fades it out between 1.5 and 2 s, and hides the object
 * at 2.5 s; a timer does the hiding, so the cut-in also ends when no sprite is bound.
 */
using Engine.Rendering;
using Engine.Tweens;

namespace Game.Battle.View.CutIns;

/// <summary>The stage fade: a cover held for 2 s, cleared in the last half second.</summary>
public sealed class Scene_StageClear : WorldCutIn
{
    public const float Length = 2.5f;

    public SpriteRenderer2D? spr_bg2;
    public Engine.Scene.Transform? t_spr_bg2;

    protected override SpriteRenderer2D? Background => spr_bg2;

    protected override void Awake()
    {
        t_spr_bg2 = spr_bg2?.Transform;
        base.Awake();
    }

    protected override void OnEnable()
    {
        if (spr_bg2 is { } bg)
        {
            SetZ(bg, 2f);
            bg.Color = bg.Color with { A = 1f };
            bg.FadeTo(1f, 0.5f);
            bg.FadeTo(0f, 0.5f).SetDelay(1.5f);
        }

        Invoke(nameof(OnComplete), Length);
    }

    public void OnComplete() => Hide();
}
