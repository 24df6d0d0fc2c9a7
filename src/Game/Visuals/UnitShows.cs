using Engine.Animation;
using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;
using Engine.Tweens;
using Engine.UI;
using Game.Battle.Units;
using Game.Battle.View;

namespace Game.Visuals;

/// <summary>The counter's dust and shield: both play whenever the object is shown; the dust's end hides it.</summary>
public sealed class CounterEffect : Component
{
    public SpriteAnimator? anm_dust;
    public SpriteAnimator? anm_shield;

    protected override void Awake()
    {
        if (anm_dust is not null)
        {
            anm_dust.PlayAutomatically = false;
            anm_dust.Completed += (_, _) => SceneObject.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        anm_dust?.PlayFromStart();
        anm_shield?.PlayFromStart();
    }
}

/// <summary>A light flash with a rising text: the light plays from its first frame, the text's tweens restart, the cover fades out.</summary>
public sealed class EffectLevelUp : Component
{
    public const float CoverFadeTime = 0.4f;

    public Component? main;
    public SpriteAnimator? anm_light;

    /// <summary>Carries a position tween and an alpha tween of the widget toolkit.</summary>
    public SceneObject? txt_up;

    public SpriteRenderer2D? spr_fg_eff;

    protected override void Awake()
    {
        if (anm_light is not null)
        {
            anm_light.PlayAutomatically = false;
            anm_light.Completed += (_, _) => SceneObject.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        anm_light?.PlayFromStart();
        if (txt_up is not null)
        {
            foreach (var tween in txt_up.GetComponents<UITweener>())
            {
                tween.ResetToBeginning();
                tween.PlayForward();
            }
        }

        if (spr_fg_eff is { } cover)
        {
            Tweening.Kill(cover);
            cover.Color = Color.White;
            cover.FadeTo(0f, CoverFadeTime);
        }
    }
}

/// <summary>Ties units together: when its object is hidden, every listed unit still there dies with it.</summary>
public sealed class OneInBody : Component
{
    public BaseUnit?[] unitList = [];

    protected override void OnDisable()
    {
        foreach (var unit in unitList)
        {
            if (unit is { IsAlive: true })
            {
                unit.DieBomb();
            }
        }
    }
}

/// <summary>
/// A button's particle: a press shows and plays it; a looping one shows for its stop time (at least
/// 0.5 s, restarted by each press), a non-looping one until its particles stop.
/// </summary>
public sealed class BHButtonParticle : Component
{
    public const float MinLoopTime = 0.5f;

    public ParticleEmitter? particle;
    public float fParticleStopTime;
    public float fCurrentPlayTime;

    protected override void Awake()
    {
        if (particle is null)
        {
            return;
        }

        var wrapper = particle.SceneObject.GetComponent<BHParticle>() ?? particle.SceneObject.AddComponent<BHParticle>();
        if (particle.Looping)
        {
            fParticleStopTime = MathF.Max(MinLoopTime, fParticleStopTime);
        }
        else
        {
            wrapper.SetAction_ParticalCallback(CallbackEndParticle);
        }

        fCurrentPlayTime = 0f;
        particle.SceneObject.SetActive(false);
    }

    protected override void OnEnable() => particle?.Stop();

    /// <summary>Bound to the button.</summary>
    public void OnClick()
    {
        if (particle is null)
        {
            return;
        }

        particle.SceneObject.SetActive(true);
        particle.Play();
        if (particle.Looping)
        {
            fCurrentPlayTime = fParticleStopTime;
        }
    }

    public void CallbackEndParticle() => particle?.SceneObject.SetActive(false);

    protected override void Update()
    {
        if (fCurrentPlayTime <= 0f)
        {
            return;
        }

        fCurrentPlayTime -= Time.DeltaTime;
        if (fCurrentPlayTime <= 0f)
        {
            fCurrentPlayTime = 0f;
            CallbackEndParticle();
        }
    }
}
