using Engine.Scene;
using Game.Battle.Units;

namespace Game.Battle.Skills.Unique;

/// <summary>A hit starts an attack of the dragon's shot, once per cool-down.</summary>
public sealed class US_dragoncall : UnitSkill
{
    public SceneObject? obj_shot;

    public override void InitData()
    {
        obj_shot = LoadShot(UniqueSkillPaths.DragonCall);
        Subscribe(E_UnitSkillActiveType.ATTACK_ALL);
    }

    public override void ActiveSkill(BaseUnit? targetUnit, int count)
    {
        if (cUnit is null || IsCooling())
        {
            return;
        }

        cUnit.AttackPlay(obj_shot);
        AddCooldown();
    }
}
