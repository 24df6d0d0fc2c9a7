using Engine.Audio;
using Engine.Tweens;
using Engine.UI;

namespace Game.Shop.RandomBox;

/// <summary>
/// The grade effects of a turned card: a burst of the grade's light that swells over the card and
/// fades, and the grade's chime at the effects volume.
/// </summary>
public sealed class ParticleGradePlayer
{
    public const string Normal = "normal", Divine = "divine", Hell = "hell", Immortal = "immortal", AvatarRank3 = "avatarRank_3", AvatarRank4 = "avatarRank_4";

    /// <summary>The effects in the order the grades rise.</summary>
    public static readonly IReadOnlyList<string> Names = [Normal, Divine, Hell, Immortal, AvatarRank3, AvatarRank4];

    // How the burst swells from and to, and how long it shows before it has faded.
    private const float FromScale = 0.55f, ToScale = 1.1f, Swell = 0.3f, Hold = 0.35f, Fade = 0.7f;

    /// <summary>The burst of each effect by name; a missing one is skipped.</summary>
    public Dictionary<string, SpriteWidget> Effects { get; } = new(StringComparer.Ordinal);

    /// <summary>The chime of each effect by name; a missing one is silent.</summary>
    public Dictionary<string, AudioClip?> Sounds { get; } = new(StringComparer.Ordinal);

    /// <summary>The effect last played, or none since the last stop.</summary>
    public string? Playing { get; private set; }

    /// <summary>The resource of an effect's chime: the avatar ranks' chimes carry the effect's own prefix.</summary>
    public static string SoundPath(string effect) => Visuals.GameSounds.Folder + SoundName(effect);

    /// <summary>The file name of an effect's chime under the sounds folder.</summary>
    public static string SoundName(string effect) => "snd_" + (effect.StartsWith("avatarRank", StringComparison.Ordinal) ? "ps_AvatarRank" + effect["avatarRank".Length..] : effect);

    public void Stop()
    {
        foreach (var effect in Effects.Values)
        {
            Tweening.Kill(effect);
            effect.SceneObject.SetActive(false);
        }

        Playing = null;
    }

    public void PlayGrade(int grade) => Play(OfGrade(grade));

    /// <summary>The effect of an item or companion grade (1 to 6): divine, hell, immortal from 5 on, else the normal one.</summary>
    public static string OfGrade(int grade) => grade switch
    {
        3 => Divine,
        4 => Hell,
        5 or 6 => Immortal,
        _ => Normal,
    };

    public void PlayAvatarRank(int rank) => Play(rank switch
    {
        3 => AvatarRank3,
        4 => AvatarRank4,
        5 => Immortal,
        _ => Normal,
    });

    private void Play(string name)
    {
        Stop();
        Playing = name;
        if (Effects.TryGetValue(name, out var effect))
        {
            effect.Alpha = 1f;
            effect.Transform.LocalScale = new System.Numerics.Vector3(FromScale);
            effect.SceneObject.SetActive(true);
            var burst = Tweening.Sequence(effect);
            burst.Append(effect.Transform.ScaleTo(ToScale, Swell).SetEase(Ease.OutBack));
            burst.AppendInterval(Hold);
            burst.Append(effect.FadeTo(0f, Fade));
            burst.OnComplete(() => effect.SceneObject.SetActive(false));
        }

        if (Sounds.TryGetValue(name, out var sound))
        {
            GX.pd.PlaySound(sound);
        }
    }
}
