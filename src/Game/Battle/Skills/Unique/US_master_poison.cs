/*
 * InitData finds the poisoning row for the skill's stack and subscribes to normal hits only when
 * there is one. Each hit then rolls that row's rate, and a success plays the effect and starts the
 * debuff on the target.
 */
using Game.Battle.Attacks;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Data.Tables;
using Game.Visuals;

namespace Game.Battle.Skills.Unique;

/// <summary>Normal hits may poison the target: the poison row's chance split over the shot's repeats in whole percents.</summary>
public sealed class US_master_poison : UnitSkill
{
    public EffectData? cEffectData;
    public HitOptionData? cHitOptionData;
    public HitOptionDB? cHitOptionDB;

    public override void InitData()
    {
        cEffectData = LoadEffect(UniqueSkillPaths.MasterPoison);
        cHitOptionData = new HitOptionData(E_HitOption.POISONING) { option_level = seDB!.stack };
        cHitOptionDB = GX.gd.GetHitOptionDB(E_HitOption.POISONING, seDB.stack);
        if (cHitOptionDB is not null)
        {
            Subscribe(E_UnitSkillActiveType.ATTACK_NORMAL);
        }
    }

    public override void ActiveSkill(BaseUnit? targetUnit, int count)
    {
        // With a rate of 20 and 3 repeats each hit rolls 6; a rate below the count rolls 0. Max
        // keeps a count of 0 from dividing by zero.
        if (cUnit is null || targetUnit is null || cHitOptionDB is null ||
            !ShotBase.IsOnRate_Debuff(cHitOptionDB.rate / Math.Max(1, count), E_Debuff.POISONING, targetUnit))
        {
            return;
        }

        PlayOn(cEffectData, targetUnit);
        StartDebuff(targetUnit, E_Debuff.POISONING, cHitOptionData!);
    }
}
