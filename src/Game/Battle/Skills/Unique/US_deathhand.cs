using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Visuals;

namespace Game.Battle.Skills.Unique;

/// <summary>A hit on a poisoned target may take a normal monster's whole maximum health, or a share of an elite's, a boss's or a PVP unit's present health.</summary>
public sealed class US_deathhand : UnitSkill
{
    public EffectData? cEffectData;

    public override void InitData()
    {
        cEffectData = LoadEffect(UniqueSkillPaths.DeathHand);
        Subscribe(E_UnitSkillActiveType.ATTACK_ALL);
    }

    public override void ActiveSkill(BaseUnit? targetUnit, int count)
    {
        if (cUnit is null || seDB is null || targetUnit is null || !targetUnit.IsHaveDebuff(E_Debuff.POISONING) || !GX.gd.IsOnRate(seDB.incidence_rate))
        {
            return;
        }

        long damage = targetUnit.pvpType == E_PVPType.PVP || targetUnit.monType is E_MonType.ELITE or E_MonType.BOSS
            ? (long)(targetUnit.HealthPoint * seDB.option_value_1 * 0.01)
            : targetUnit.MaxHealthPoint;
        if (damage <= 0)
        {
            return;
        }

        PlayOn(cEffectData, targetUnit);
        targetUnit.SetDamage(damage, cUnit, false);
    }
}
