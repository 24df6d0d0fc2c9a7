using Engine.Scene;
using Game.Battle.Units;

namespace Game.Battle.Attacks;

/// <summary>One step of a skill pack: its shot template, clip, clip speed and delay.</summary>
public struct CShotSet
{
    public SceneObject? prefab_shot;

    public ClipAttackType clip_name;

    /// <summary>Play speed of the clip; 0 or less means the unit's attack speed.</summary>
    public float clip_speed;

    /// <summary>Seconds used by the pack's sequencing.</summary>
    public float delay;
}
