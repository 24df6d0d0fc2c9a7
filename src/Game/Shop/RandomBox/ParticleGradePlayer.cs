using Engine.Scene;

namespace Game.Shop;

/// <summary>The grade effects of a flipped card: one glow per effect, shown while it plays.</summary>
public sealed class ParticleGradePlayer
{
    public const string Normal = "normal", Divine = "divine", Hell = "hell", Immortal = "immortal", AvatarRank3 = "avatarRank_3", AvatarRank4 = "avatarRank_4";

    /// <summary>The effect objects by name; a missing one is skipped.</summary>
    public Dictionary<string, SceneObject> Effects { get; } = new(StringComparer.Ordinal);

    /// <summary>The effect last played, or none since the last stop.</summary>
    public string? Playing { get; private set; }

    public void Stop()
    {
        foreach (var effect in Effects.Values)
        {
            effect.SetActive(false);
        }

        Playing = null;
    }

    public void PlayGrade(int grade) => Play(grade switch
    {
        3 => Divine,
        4 => Hell,
        5 or 6 => Immortal,
        _ => Normal,
    });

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
            effect.SetActive(true);
        }
    }
}
