using System.Numerics;
using Engine.Audio;
using Game.Visuals;

namespace Game.Battle.Units;

/// <summary>The hero unit: what attacks and hits read of it (riding, guard, dash, skill, shield).</summary>
public class HeroUnit : BaseUnit
{
    /// <summary>Riding or not.</summary>
    public E_HeroType heroType { get; set; }

    /// <summary>Offset of a vehicle's shot point.</summary>
    public Vector2 pos_shot_vehicle;

    /// <summary>The guard effect.</summary>
    public BoneGuard? cGuard { get; set; }

    /// <summary>The hero is guarding.</summary>
    public bool isGuard { get; set; }

    /// <summary>A dash or back step is in progress.</summary>
    public bool isDash { get; set; }

    /// <summary>A skill sequence is running.</summary>
    public bool isSkillActive { get; set; }

    /// <summary>The hero carries a shield.</summary>
    public bool isEquipedShield { get; set; }

    /// <summary>Played when the shield blocks.</summary>
    public AudioClip? snd_block { get; set; }

    /// <summary>Stops guarding; with a shield the guard look ends too.</summary>
    public virtual void StopGuard()
    {
        isGuard = false;
        if (isEquipedShield)
        {
            cGuard?.StopGuard();
        }
    }
}
