using Engine.Audio;
using Game.Battle.Flow;
using Game.Battle.Units;

namespace Game.Battle.View;

/// <summary>
/// The battle's sound manager in its least form: the hit sounds, of which at most five caused by the
/// hero and three by any other unit play at once, each holding its place for a second of game time,
/// so a crowded fight does not stack dozens of them.
/// </summary>
public class BattleMgrSound : BHBattleMgrBase
{
    public const int MaxHitSfxByHero = 5;
    public const int MaxHitSfxByOther = 3;

    /// <summary>Seconds of game time an accepted hit sound is counted, whatever its length.</summary>
    public const float HitSfxHoldSeconds = 1f;

    public int sfxCountByHero;
    public int sfxCountByOther;

    public override void InitData() => ResetGame();

    public override void ResetGame()
    {
        sfxCountByHero = 0;
        sfxCountByOther = 0;
    }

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
