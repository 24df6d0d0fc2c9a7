using Engine.Scene;

namespace Game.Battle.Units.Equip;

/// <summary>A dash-attack template's settings: the dash's clip and whether it stops at the first enemy.</summary>
public class EquipDash : Component
{
    public ClipAttackType clip_name;

    public E_CollisionType collisionType;
}
