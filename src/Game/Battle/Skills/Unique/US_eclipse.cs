using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Battle.Units;

namespace Game.Battle.Skills.Unique;

/// <summary>A permanent stat buff that stacks with the owner's missing health: one stack per full step of the row's rate, up to the row's stack.</summary>
public sealed class US_eclipse : UnitSkill
{
    public override void InitData()
    {
        Subscribe(E_UnitSkillActiveType.CHANGE_HEALTH);
        AddBuff(0);
    }

    /// <summary>Adds the eclipse entry with the stack, unless the owner holds it; its options count stack times, not at all at 0.</summary>
    public void AddBuff(int stack)
    {
        if (cUnit is null || seDB is null || cUnit.statData.FindStat(seDB.skill_code) is not null)
        {
            return;
        }

        var buff = new BuffStat { uid = seDB.skill_code, stack = stack, isUseZeroStack = true };
        AddOptions(buff);
        cUnit.statData.AddStat(buff);
    }

    public override void ActiveSkill(BaseUnit? targetUnit, int count)
    {
        if (cUnit is null || seDB is null)
        {
            return;
        }

        float missing = MathF.Max(0f, 1f - ((float)cUnit.HealthPoint / (float)cUnit.MaxHealthPoint));
        if (missing == 0f)
        {
            return; // full health keeps the last stack
        }

        int stacks = Stacks(missing, seDB.incidence_rate, seDB.stack);
        if (cUnit.statData.FindStat(seDB.skill_code) is not null)
        {
            cUnit.statData.ChangeBuffStack(seDB.skill_code, stacks);
        }
        else
        {
            AddBuff(stacks);
        }
    }

    /// <summary>The stacks of a missing share of health; a rate of 0 or less holds none rather than dividing by zero.</summary>
    public static int Stacks(float missing, float rate, int maxStack) =>
        rate <= 0f ? 0 : Math.Min((int)MathF.Floor(MathF.Max(0f, missing / rate) * 100f), maxStack);
}
