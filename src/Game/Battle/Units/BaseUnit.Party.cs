using Game.Battle.Attacks;

namespace Game.Battle.Units;

// The firing entry points the hero and companions start their steps through; the attack pipeline
// gives them their slide, effects and dims.
public partial class BaseUnit
{
    /// <summary>Starts an attack step: the next clip event releases it.</summary>
    public void AttackPlay(CShotData? cShot)
    {
        if (cShot is null)
        {
            return;
        }

        prefab_curShot = null;
        curCshot = cShot;
        AniPlay(clip_name_attack);
    }

    /// <summary>The motion effect of an attack as it starts.</summary>
    public void SetStartMotionEffect(ShotBase? shotBase)
    {
    }

    /// <summary>Whether a starting attack skips its forward slide.</summary>
    public virtual bool IsCancelNormalSlide() => false;

    /// <summary>A unit its enemies prefer tells the monster side, whose targeting then looks for it.</summary>
    public void SetAggressive()
    {
        if (aggressiveToMe && gm?.monCamp is { } monsters)
        {
            monsters.bIsThereAggressiveUnit = true;
        }
    }
}
