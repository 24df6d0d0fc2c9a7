/*
 * Puts the cover at clear or opaque black and tweens its alpha to the other end over time seconds.
 * Both directions finish in OnComplete, which deactivates the object, and without a sprite nothing
 * happens at all.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;

namespace Game.Visuals.Behaviours;

/// <summary>A black cover that fades in or out when the scene asks, then hides its object.</summary>
public sealed class FadeInOut : Component
{
    public const float FadeInWait = 1f;

    public Game.Battle.Flow.GameManager? gm;
    public SpriteWidget? spr_bg;
    public Label? txt_name;
    public float time = 1f;

    public void OnFadeOut()
    {
        if (spr_bg is null)
        {
            return;
        }

        spr_bg.Color = new Color(0f, 0f, 0f, 0f);
        spr_bg.FadeTo(1f, time).OnComplete(OnComplete);
    }

    public void OnFadeIn()
    {
        if (spr_bg is null)
        {
            return;
        }

        spr_bg.Color = new Color(0f, 0f, 0f, 1f);
        // The delay holds full black first, so with time at 1 the object goes inactive about 2
        // seconds after the call.
        spr_bg.FadeTo(0f, time).SetDelay(FadeInWait).OnComplete(OnComplete);
    }

    public void OnComplete() => SceneObject.SetActive(false);
}
