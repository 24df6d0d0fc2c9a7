using Engine.Scene;

namespace Game.Battle.Units;

/// <summary>The bones of a riding hero's front rig that carry the costume effects.</summary>
public class VehicleHeroBone : Component
{
    public Transform? t_bone_weapon;
    public Transform? t_bone_helm;
    public Transform? t_bone_armor;
    public Transform? t_bone_backdeco;
}
