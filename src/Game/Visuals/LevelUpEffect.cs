using Engine.Animation;
using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;

namespace Game.Visuals;

/// <summary>
/// The hero's level-up, on its child "LevelUp": each time it is shown the sound plays, the burst
/// plays and the level text rises half a unit while it fades; the burst's end hides the object.
/// </summary>
public sealed class LevelUpEffect : Component
{
    public const float TextStartY = 1f;
    public const float TextEndY = 1.5f;
    public const float TextTime = 0.5f;
    public const float FadeDelay = 0.2f;

    public SpriteAnimator? anm_levelup;
    public SpriteRenderer2D? spr_level;
    public AudioClip? snd_up;

    protected override void Awake()
    {
        if (anm_levelup is not null)
        {
            anm_levelup.PlayAutomatically = false;
            anm_levelup.Completed += (_, _) => SceneObject.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        float volume = GX.pd.sfxVolume;
        if (snd_up is not null && volume > 0)
        {
            AudioSystem.Of(SceneObject.World).PlayOneShot(snd_up, volume);
        }

        anm_levelup?.PlayFromStart();
        if (spr_level is null)
        {
            return;
        }

        var text = spr_level.Transform;
        Tweening.Kill(text);
        Tweening.Kill(spr_level);
        text.LocalPosition = text.LocalPosition with { Y = TextStartY };
        text.LocalMoveYTo(TextEndY, TextTime);
        spr_level.Color = spr_level.Color with { A = 1f };
        spr_level.FadeTo(0f, TextTime).SetDelay(FadeDelay);
    }
}
