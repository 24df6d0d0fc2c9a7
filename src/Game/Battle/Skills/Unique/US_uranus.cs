/*
 * Hooks ActiveSkill into the hero's normal attack as an ACTION_ATTACKER hit option, not through
 * the trigger bus. Each call rolls option_value_1 as the chance, then passes option_value_2 to the
 * cool-down cut.
 */
using Game.Battle.Attacks;
using Game.Battle.Units;

namespace Game.Battle.Skills.Unique;

/// <summary>The hero's normal hits may shorten one cooling skill, whose button then sparkles.</summary>
public sealed class US_uranus : UnitSkill
{
    public HeroUnit? cHero;

    public override void InitData()
    {
        // Without a hero owner or a skill code, cHero stays null and ActiveSkill returns at once.
        if (cUnit is not HeroUnit hero || seDB?.skill_code is not { } code)
        {
            return;
        }

        cHero = hero;
        hero.SetNormalAttackSkillOption(code, new HitOptionData(E_HitOption.ACTION_ATTACKER) { action = ActiveSkill });
    }

    public override void ActiveSkill(BaseUnit? targetUnit, int count)
    {
        if (cHero is null || seDB is null || !GX.gd.IsOnRate(seDB.option_value_1))
        {
            return;
        }

        int slot = cHero.SetSkillCooltimeDecPickRandomOne(seDB.option_value_2);
        if (slot >= 0 && cHero.gm is { } gm)
        {
            gm.um?.skillMgr?.ShowSkillIconParticle(slot);
        }
    }
}
