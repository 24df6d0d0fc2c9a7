using Engine.Scene;
using Game.Battle.Units;

namespace Game.Battle.Skills.Unique;

/// <summary>Each hit may start the meteor storm: the row's chance spread over the shot's repeats; no cool-down.</summary>
public sealed class US_meteor : UnitSkill
{
    public SceneObject? obj_shot;

    public override void InitData()
    {
        obj_shot = LoadShot(UniqueSkillPaths.Meteor);
        Subscribe(E_UnitSkillActiveType.ATTACK_ALL);
    }

    public override void ActiveSkill(BaseUnit? targetUnit, int count)
    {
        if (cUnit is null || seDB is null || !GX.gd.IsOnRate(seDB.incidence_rate / count))
        {
            return;
        }

        cUnit.StartRoutine(cUnit.AttackShot(obj_shot));
    }
}
