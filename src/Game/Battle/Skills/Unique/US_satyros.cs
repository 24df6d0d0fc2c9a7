using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Battle.Units;

namespace Game.Battle.Skills.Unique;

/// <summary>An attack buff of a share of the base attack while the owner's health is at or below the row's percent.</summary>
public sealed class US_satyros : UnitSkill
{
    public override void InitData() => Subscribe(E_UnitSkillActiveType.CHANGE_HEALTH);

    public override void ActiveSkill(BaseUnit? targetUnit, int count)
    {
        if (cUnit is null || seDB is null)
        {
            return;
        }

        if (cUnit.HealthPoint <= cUnit.MaxHealthPoint * seDB.option_value_1 * 0.01)
        {
            AddBuff();
        }
        else
        {
            RemoveBuff();
        }
    }

    public void AddBuff()
    {
        if (cUnit is null || seDB is null || cUnit.statData.FindStat(seDB.skill_code) is not null)
        {
            return;
        }

        var buff = new BuffStat { uid = seDB.skill_code, AttackPoint = (long)(cUnit.statData.unitData.AttackPoint * seDB.option_value_2 * 0.01) };
        if (cUnit.pvpType == E_PVPType.PVE)
        {
            buff.OnComplete(RemoveBuffIcon);
            // The hero's strip shows it whichever unit owns the skill.
            cUnit.gm?.um?.bufMgr_hero?.AddBuffIcon(seDB.skill_code, seDB.buff_icon, string.Empty);
        }

        cUnit.statData.AddStat(buff);
    }

    public void RemoveBuff() => cUnit?.statData.RemoveStat(seDB?.skill_code);

    public void RemoveBuffIcon() => cUnit?.gm?.um?.bufMgr_hero?.RemoveBuffIcon(seDB?.skill_code);
}
