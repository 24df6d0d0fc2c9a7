using Engine.Scene;
using Game.Battle.Units;

namespace Game.Battle.Attacks;

/// <summary>
/// One on-hit option of a shot; the strength of its level is looked up when the hit lands. Records are
/// shared by reference between an attack step, its shots and the buff that granted them, and are not
/// changed once built.
/// </summary>
public sealed class HitOptionData(E_HitOption e_hitOption)
{
    public E_HitOption e_hitOption = e_hitOption;

    /// <summary>The table level (for the debuff kinds the skill effect's stack).</summary>
    public int option_level;

    /// <summary>Run with (the attacker, the shot's count) by the attacker-action kind.</summary>
    public Action<BaseUnit?, int>? action;

    /// <summary>An effect object that belongs to the option (the knock-down's fall look).</summary>
    public SceneObject? obj_effect;
}
