using Game.Battle.Attacks;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Data.Tables;
using Game.Visuals;

namespace Game.Battle.Skills.Unique;

/// <summary>
/// A shock the owner starts strikes again: extra damage of the owner's attack, one echo counted on
/// the shock, then a stun roll. Called by the electric-shock hit option, so it subscribes nothing.
/// </summary>
public sealed class US_ramune : UnitSkill
{
    public EffectData? cEffectData;
    public HitOptionData? cHitOptionData;
    public HitOptionDB? cHitOptionDB;

    public override void InitData()
    {
        cEffectData = LoadEffect(UniqueSkillPaths.Ramune);
        cHitOptionData = new HitOptionData(E_HitOption.STUN) { option_level = seDB!.stack };
        cHitOptionDB = GX.gd.GetHitOptionDB(E_HitOption.STUN, seDB.stack);
    }

    public override void ActiveSkill(BaseUnit? targetUnit, int count)
    {
        if (cUnit is null || targetUnit is null || cHitOptionDB is null)
        {
            return;
        }

        PlayOn(cEffectData, targetUnit);
        long damage = ShotBase.GetCalcSimpleDamage(cUnit.statData, targetUnit.statData, out bool isCritical, cUnit.statData.AttackPoint);
        (targetUnit.GetDebuff(E_Debuff.ELECTRIC_SHOCK) as Debuff_ElectricShock)?.SetAddAddAttack();
        targetUnit.SetDamage(damage, cUnit, isCritical);
        if (targetUnit.isDead || !ShotBase.IsOnRate_Debuff(cHitOptionDB.rate, E_Debuff.STUN, targetUnit) || targetUnit.IsHaveDebuff(E_Debuff.KNOCK_DOWN))
        {
            return;
        }

        targetUnit.RemoveDebuff(E_Debuff.KNOCK_BACK);
        StartDebuff(targetUnit, E_Debuff.STUN, cHitOptionData!);
    }
}
