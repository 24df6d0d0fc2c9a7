using Game.Battle.Units;

namespace Game.Battle.Skills;

/// <summary>A set skill whose presence alone is the rule (the health penalty of one race).</summary>
public sealed class ESSS_Dummy : EquipSetSpecialSkill
{
    public override void Active(BaseUnit? unit)
    {
    }
}
