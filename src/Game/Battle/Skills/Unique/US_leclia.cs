using Game.Battle.Units;

namespace Game.Battle.Skills.Unique;

/// <summary>Poison heals its owner: the poison debuff hands each action here instead of dealing its damage.</summary>
public sealed class US_leclia : UnitSkill
{
    // Reached by the poison debuff, which looks the skill up by its code.
    public override void InitData()
    {
    }

    /// <summary>Heals the owner by a share of the poisoner's attack; <paramref name="count"/> is the poison row's damage rate times 10.</summary>
    public override void ActiveSkill(BaseUnit? targetUnit, int count)
    {
        if (targetUnit is null || cUnit is null || seDB is null)
        {
            return;
        }

        long share = (long)(count * 0.1 * 0.01 * targetUnit.statData.AttackPoint);
        cUnit.RecoveryHited((long)(share * (seDB.option_value_1 * 0.01)));
    }
}
