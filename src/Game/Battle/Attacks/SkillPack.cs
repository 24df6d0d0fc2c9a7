using System.Numerics;
using Engine.Scene;

namespace Game.Battle.Attacks;

/// <summary>On a skill's or a combo's template: its steps in firing order and how they follow one another.</summary>
public sealed class SkillPack : Component
{
    public CShotFireType fireType;

    /// <summary>The skill fires without an attack clip.</summary>
    public bool none_clip;

    /// <summary>The skill slot's cooldown, or the normal attack's cool time for a combo.</summary>
    public float attackCoolTime;

    public CShotSet[] shot_base = [];

    /// <summary>Local position of the unit's shot point while this pack is loaded.</summary>
    public Vector2 pos_shot;

    /// <summary>The unit's contact-probe length while this pack is its combo.</summary>
    public float stopRange;
}
