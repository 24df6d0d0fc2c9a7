using Game.Battle.Attacks;
using Game.Battle.Units;

namespace Game.Battle.Skills.Unique;

/// <summary>A warrior hero's normal attacks steal life at the row's level.</summary>
public sealed class US_voidforce_1 : UnitSkill
{
    public const int WarriorClass = 1;

    public HeroUnit? cHero;

    public override void InitData()
    {
        if (cUnit is not HeroUnit { selectClassType: WarriorClass } hero || seDB?.skill_code is not { } code)
        {
            return;
        }

        cHero = hero;
        hero.SetNormalAttackSkillOption(code, new HitOptionData(E_HitOption.BLOOD) { option_level = seDB.stack });
    }

    // The life steal is the hit option's own work.
    public override void ActiveSkill(BaseUnit? targetUnit, int count)
    {
    }
}
