/*
 * InitData looks up the freezing row for the skill's stack and subscribes to hits taken only if it
 * exists, so without that row there is no shield either. ActiveSkill then rolls the skill's own
 * chance for the shield and the row's rate for the freeze.
 */
using Game.Battle.Attacks;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Data.Tables;

namespace Game.Battle.Skills.Unique;

/// <summary>A damaging hit on the owner may shield it and then freeze the attacker.</summary>
public sealed class US_livyatan : UnitSkill
{
    public HitOptionData? cHitOptionData;
    public HitOptionDB? cHitOptionDB;

    public override void InitData()
    {
        cHitOptionData = new HitOptionData(E_HitOption.FREEZING) { option_level = seDB!.stack };
        cHitOptionDB = GX.gd.GetHitOptionDB(E_HitOption.FREEZING, seDB.stack);
        if (cHitOptionDB is not null)
        {
            Subscribe(E_UnitSkillActiveType.HITED);
        }
    }

    public override void ActiveSkill(BaseUnit? targetUnit, int count)
    {
        if (targetUnit is null || cUnit is null || seDB is null || cHitOptionDB is null || !GX.gd.IsOnRate(seDB.incidence_rate))
        {
            return;
        }

        // The shield comes before the freeze tests, so it stays when the attacker is stunned,
        // knocked down or passes the roll unfrozen.
        cUnit.SetDivine(seDB.duration, (int)seDB.option_value_1, false, 1f);
        if (!ShotBase.IsOnRate_Debuff(cHitOptionDB.rate, E_Debuff.FREEZING, targetUnit) ||
            targetUnit.IsHaveDebuff(E_Debuff.STUN) || targetUnit.IsHaveDebuff(E_Debuff.KNOCK_DOWN))
        {
            return;
        }

        targetUnit.RemoveDebuff(E_Debuff.KNOCK_BACK);
        StartDebuff(targetUnit, E_Debuff.FREEZING, cHitOptionData!);
    }
}
