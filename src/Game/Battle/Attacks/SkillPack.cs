using System.Numerics;
using Engine.Scene;
using Game.Battle.Units;

namespace Game.Battle.Attacks;

/// <summary>How the steps of a skill pack follow one another.</summary>
public enum CShotFireType
{
    /// <summary>One step per attack cycle; the step's delay joins the attack delay.</summary>
    SEQ_AUTO = 0,

    /// <summary>The steps of one cycle chain on their own, each after the previous step's delay.</summary>
    SEQ_MANUAL = 1,
}

/// <summary>One step of a skill pack: its shot template, clip, clip speed and delay.</summary>
public sealed class CShotSet
{
    public SceneObject? prefab_shot;
    public ClipAttackType clip_name = ClipAttackType.attack_a;

    /// <summary>0 or less plays the clip at the unit's attack speed.</summary>
    public float clip_speed;

    public float delay;
}

/// <summary>The component of a skill's or a combo's template: its steps in firing order and how they follow.</summary>
public sealed class SkillPack : Component
{
    public CShotFireType fireType;

    /// <summary>The skill fires without an attack clip.</summary>
    public bool none_clip;

    /// <summary>The slot's cool-down, or the least time between two normal attacks for a combo.</summary>
    public float attackCoolTime;

    public CShotSet[] shot_base = [];

    /// <summary>The unit's shot anchor while this pack is loaded.</summary>
    public Vector2 pos_shot;

    /// <summary>The unit's contact-probe length while this pack is its combo.</summary>
    public float stopRange = 0.1f;
}
