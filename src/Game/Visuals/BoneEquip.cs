using Engine.Scene;
using Game.Battle.Units;
using Game.Battle.Units.Equip;

namespace Game.Visuals;

/// <summary>
/// The look of a monster built on the hero rig: the materials it swaps the hero's for, its walking,
/// standing, guard and fall clips, its attack steps (each a shot with its clip), its stop range and its shot point.
/// </summary>
public class BoneEquip : BoneSwapMaterial
{
    public ClipMoveType clip_name_move = ClipMoveType.move_a;
    public ClipIdleType clip_name_idle = ClipIdleType.idle_a;
    public ClipGuardType clip_name_guard;
    public ClipFallType clip_name_fall = ClipFallType.fall_a;

    /// <summary>The attack steps a unit with this look cycles through.</summary>
    public RefShotSet[] shot_attack = [];

    public float stopRange = 0.1f;

    public Transform? pos_shot_attack;
}

/// <summary>An attack object with its clip.</summary>
public sealed class RefShotSet
{
    public SceneObject? prefab_shot;

    public ClipAttackType clip_name = ClipAttackType.attack_a;
}
