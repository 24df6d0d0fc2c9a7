using Game.Battle.Units;
using Game.Data.Tables;

namespace Game.Battle.Skills;

/// <summary>
/// A unique unit skill (the "US_" classes): made from a "unit_skill" skill-effect row, it subscribes
/// its reaction to the trigger it cares about on its unit's bus when it is added.
/// </summary>
public abstract class UnitSkill
{
    public BaseUnit? cUnit;
    public SkillEffectDB? seDB;

    /// <summary>Stores the owner and the row, then runs <see cref="InitData"/>.</summary>
    public void Init(BaseUnit unit, SkillEffectDB db)
    {
        cUnit = unit;
        seDB = db;
        InitData();
    }

    /// <summary>Set-up when the skill is added: load what it needs and subscribe to its trigger.</summary>
    public abstract void InitData();

    /// <summary>The reaction the skill subscribes to the bus.</summary>
    public abstract void ActiveSkill(BaseUnit? targetUnit, int count);

    /// <summary>The row's skill code; empty without a row.</summary>
    public string GetSkillName() => seDB?.skill_code ?? string.Empty;
}
