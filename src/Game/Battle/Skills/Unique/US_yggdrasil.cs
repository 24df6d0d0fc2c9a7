using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Battle.Units;

namespace Game.Battle.Skills.Unique;

/// <summary>Once per cool-down a fall revives the owner: a full guard, a share of its health back and ten seconds of regeneration.</summary>
public sealed class US_yggdrasil : UnitSkill
{
    public const string ReviveText = "TXT_REVIVE";
    public const float RegenSeconds = 10f;

    public override void InitData() => Subscribe(E_UnitSkillActiveType.CHANGE_HEALTH);

    public override void ActiveSkill(BaseUnit? targetUnit, int count)
    {
        if (cUnit is not { } unit || seDB is null || unit.HealthPoint >= 1 || IsCooling())
        {
            return;
        }

        unit.SetDivine(seDB.option_value_1, 100, false, 1f);
        unit.HealthPoint = (long)(unit.MaxHealthPoint * seDB.option_value_2 * 0.01); // on the stat block: no new trigger
        RefreshUnitHpGage();
        ShowReviveLineMsg();
        unit.statData.AddTimeStat(new BuffStat { HealthRegen = (long)(unit.MaxHealthPoint * 0.1), time = RegenSeconds }, unit);
        AddCooldown();
    }

    /// <summary>The ticker's revive line, for the player's hero only.</summary>
    public void ShowReviveLineMsg()
    {
        if (cUnit is not { unitType: E_UnitType.HERO } hero)
        {
            return;
        }

        Game.Data.ILineMsg? line = hero.pvpType switch
        {
            E_PVPType.PVE => hero.gm?.um?.cLineMsg,
            E_PVPType.PVP when hero.direction == 1 => hero.pvpgm?.cUIManager?.cLineMsg,
            _ => null,
        };
        line?.SetMsg(GX.gd.GetTxt(ReviveText), 1f, 0f);
    }
}
