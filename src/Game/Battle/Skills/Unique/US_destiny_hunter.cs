/*
 * Two triggers meet in one flag: the hero's skill callback raises it, and a normal hit spends it
 * on a shot and starts the cool-down. An owner that is not a HeroUnit gets neither subscription.
 */
using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Units;

namespace Game.Battle.Skills.Unique;

/// <summary>The hero's first normal hit after each use of one of its skills fires an extra shot, once per cool-down.</summary>
public sealed class US_destiny_hunter : UnitSkill
{
    public HeroUnit? cHero;
    public bool isReadyToShot;
    public SceneObject? obj_shot;

    public override void InitData()
    {
        if (cUnit is not HeroUnit hero)
        {
            return;
        }

        cHero = hero;
        obj_shot = LoadShot(UniqueSkillPaths.DestinyHunter);
        hero.callbackActiveSkill += CallbackOnSkill;
        Subscribe(E_UnitSkillActiveType.ATTACK_NORMAL);
    }

    public void CallbackOnSkill() => isReadyToShot = true;

    public override void ActiveSkill(BaseUnit? targetUnit, int count)
    {
        // A hit during the cool-down returns before the flag is cleared, so the readiness waits
        // for a later normal hit.
        if (!isReadyToShot || cHero is null || IsCooling())
        {
            return;
        }

        cHero.StartRoutine(cHero.AttackShot(obj_shot));
        AddCooldown();
        cHero.StartMotionEffect(obj_shot?.GetComponent<ShotBase>());
        isReadyToShot = false;
    }
}
