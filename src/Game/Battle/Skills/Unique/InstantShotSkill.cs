using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Units;

namespace Game.Battle.Skills.Unique;

/// <summary>A unique skill whose hit fires its shot at once, with the shot's motion effect, once per cool-down.</summary>
public abstract class InstantShotSkill : UnitSkill
{
    public SceneObject? obj_shot;

    protected abstract string ShotPath { get; }

    public override void InitData()
    {
        obj_shot = LoadShot(ShotPath);
        Subscribe(E_UnitSkillActiveType.ATTACK_ALL);
    }

    public override void ActiveSkill(BaseUnit? targetUnit, int count)
    {
        if (cUnit is null || IsCooling())
        {
            return;
        }

        cUnit.AttackShotNonDelay(obj_shot);
        cUnit.StartMotionEffect(obj_shot?.GetComponent<ShotBase>());
        AddCooldown();
    }
}
