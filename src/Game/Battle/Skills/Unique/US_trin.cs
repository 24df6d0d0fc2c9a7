using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Visuals;

namespace Game.Battle.Skills.Unique;

/// <summary>
/// A killing blow leaves the owner at 1 health and starts a timed entry during which it cannot die;
/// once per cool-down, which runs from the activation.
/// </summary>
public sealed class US_trin : UnitSkill
{
    public EffectData? cEffectData;

    public override void InitData()
    {
        cEffectData = LoadEffect(UniqueSkillPaths.Trin);
        if (cEffectData is not null)
        {
            cEffectData.destroyTime = seDB!.duration;
        }

        Subscribe(E_UnitSkillActiveType.CHANGE_HEALTH);
    }

    public override void ActiveSkill(BaseUnit? targetUnit, int count)
    {
        if (cUnit is not { } unit || seDB is null || unit.HealthPoint > 0)
        {
            return;
        }

        if (unit.statData.FindStat(seDB.skill_code) is not null)
        {
            unit.HealthPoint = 1;
            RefreshUnitHpGage();
            return;
        }

        if (IsCooling())
        {
            return;
        }

        unit.HealthPoint = 1; // on the stat block: no new trigger
        RefreshUnitHpGage();
        var buff = new BuffStat { uid = seDB.skill_code, time = seDB.duration }.OnComplete(RemoveBuffIcon);
        AddOptions(buff);
        unit.statData.AddTimeStat(buff, unit);
        AddCooldown();
        cEffectData?.Play(unit, unit.Transform);
        SetUIBuffIcon();
    }

    public void SetUIBuffIcon()
    {
        if (seDB is not null)
        {
            Strip()?.AddBuffIcon(seDB.skill_code, seDB.buff_icon, seDB.duration, seDB.buff_icon, string.Empty);
        }
    }

    public void RemoveBuffIcon() => Strip()?.RemoveBuffIcon(seDB?.skill_code);

    // A unit's own strip; the battle screen's hero strip for the hero.
    private View.BuffIconManager? Strip() =>
        cUnit?.unitType == E_UnitType.HERO ? cUnit.gm?.um?.bufMgr_hero : cUnit?.buffMgr;
}
