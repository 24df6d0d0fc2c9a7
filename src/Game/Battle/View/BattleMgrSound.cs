using Engine.Audio;
using Engine.Diagnostics;
using Game.Battle.Flow;
using Game.Battle.Units;

namespace Game.Battle.View;

/// <summary>
/// The battle's sound manager: the map's music, which runs on across runs on the same map, and the
/// hit sounds, of which at most five caused by the hero and three by any other unit play at once, each
/// holding its place for a second of game time, so a crowded fight does not stack dozens of them.
/// </summary>
public class BattleMgrSound : BHBattleMgrBase
{
    public const int MaxHitSfxByHero = 5;
    public const int MaxHitSfxByOther = 3;

    /// <summary>Seconds of game time an accepted hit sound is counted, whatever its length.</summary>
    public const float HitSfxHoldSeconds = 1f;

    public const string NoAudioSourceError = "BattleMgrSound AudioSource is null";

    /// <summary>The music player on the manager's own object.</summary>
    public AudioSource? audio_source;

    /// <summary>Where the run's music comes from: the map manager's current map.</summary>
    public Func<AudioClip?>? FuncGetBGM;

    public int sfxCountByHero;
    public int sfxCountByOther;

    // The battle scene gives the manager's object no player of its own; the music needs one. The
    // manager may be set up before its object wakes, so the player is made where it is first read.
    protected override void Awake() => EnsureAudioSource();

    private AudioSource EnsureAudioSource() => GetComponent<AudioSource>() ?? AddComponent<AudioSource>();

    public override void InitData()
    {
        audio_source = EnsureAudioSource();
        ResetGame();
        if (audio_source is null)
        {
            Log.Error(NoAudioSourceError);
        }

        if ((GX.gd.GetGameManagerComponent() ?? gm)?.cBattleMgrMap is { } map)
        {
            FuncGetBGM = map.GetCurrMapBGM;
        }
    }

    public override void ResetGame()
    {
        sfxCountByHero = 0;
        sfxCountByOther = 0;
        if (FuncGetBGM is not null)
        {
            PlayBgm(FuncGetBGM());
        }
    }

    /// <summary>Loops the clip at the music volume, unless in the idle overlay, without a clip, or when it is already on.</summary>
    public void PlayBgm(AudioClip? clip)
    {
        if (GX.pd.IsSleepMode() || clip is null || audio_source is not { } source || source.Clip == clip)
        {
            return;
        }

        source.Volume = GX.pd.bgmVolume;
        source.Clip = clip;
        source.Loop = true;
        source.Play();
    }

    public void StopBgm() => audio_source?.Stop();

    /// <summary>Plays a hit sound at the effect volume unless the owner's side already has its most playing.</summary>
    public void PlayHitSfx(BaseUnit? owner, AudioClip? clip)
    {
        if (owner is null || clip is null)
        {
            return;
        }

        bool byHero = owner.unitType == E_UnitType.HERO;
        if (byHero ? sfxCountByHero >= MaxHitSfxByHero : sfxCountByOther >= MaxHitSfxByOther)
        {
            return;
        }

        AudioSystem.Of(SceneObject.World).PlayOneShot(clip, GX.pd.sfxVolume);
        if (byHero)
        {
            sfxCountByHero++;
            Invoke(nameof(CorStopHitSfxByHero), HitSfxHoldSeconds);
        }
        else
        {
            sfxCountByOther++;
            Invoke(nameof(CorStopHitSfxByOther), HitSfxHoldSeconds);
        }
    }

    public void CorStopHitSfxByHero() => sfxCountByHero = Math.Max(0, sfxCountByHero - 1);

    public void CorStopHitSfxByOther() => sfxCountByOther = Math.Max(0, sfxCountByOther - 1);
}
