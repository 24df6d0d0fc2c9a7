using Game.Battle.Units;
using Game.Visuals;

namespace Game.Battle.Skills.Unique;

/// <summary>Execution: a target at or below the row's health percent takes its whole health and one more, even through an avoided attack.</summary>
public sealed class US_death_sentence : UnitSkill
{
    public EffectData? cEffectData;

    public override void InitData()
    {
        cEffectData = LoadEffect(UniqueSkillPaths.DeathSentence);
        Subscribe(E_UnitSkillActiveType.ATTACK_ALL_IGNORE_AVOID);
    }

    public override void ActiveSkill(BaseUnit? targetUnit, int count)
    {
        if (cUnit is null || seDB is null || targetUnit is null || targetUnit.isDead)
        {
            return;
        }

        if ((float)targetUnit.HealthPoint / (float)targetUnit.MaxHealthPoint > seDB.check_value / 100f)
        {
            return;
        }

        if (targetUnit.pos_hp is { } anchor)
        {
            cEffectData?.Play(anchor.Position, targetUnit.ShotLayer);
        }
        else
        {
            PlayOn(cEffectData, targetUnit);
        }

        targetUnit.SetDamage(targetUnit.HealthPoint + 1, cUnit, true);
    }
}
