using Engine.Resources;
using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Data;
using Game.Data.Tables;
using Game.Visuals;

namespace Game.Battle.Skills;

/// <summary>
/// A unique unit skill (the "US_" classes): made from a "unit_skill" skill-effect row, it subscribes
/// its reaction to the trigger it cares about on its unit's bus when it is added.
/// </summary>
public abstract class UnitSkill
{
    public const string NoOption = "~";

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

    /// <summary>Subscribes <see cref="ActiveSkill"/> to a trigger of the owner's bus.</summary>
    protected void Subscribe(E_UnitSkillActiveType trigger) => cUnit?.cSkillMgr.SetActiveSkill(trigger, ActiveSkill);

    /// <summary>The skill's cool-down runs on the owner's bus (an owner without a bus counts as cooling).</summary>
    protected bool IsCooling() => cUnit?.cSkillMgr.IsCooldown(seDB?.skill_code) ?? true;

    protected void AddCooldown() => cUnit?.cSkillMgr.AddCooldown(seDB);

    /// <summary>The effect record of an effect template; none when it does not load.</summary>
    protected static EffectData? LoadEffect(string path) => Assets.Load<SceneObject>(path)?.GetComponent<EffectData>();

    protected static SceneObject? LoadShot(string path) => Assets.Load<SceneObject>(path);

    /// <summary>Plays the effect on the unit in the fight's shot layer (the PVP fight's for a unit in one).</summary>
    protected static void PlayOn(EffectData? effect, BaseUnit target) => effect?.Play(target, target.ShotLayer);

    /// <summary>Takes the unit's running debuff of the kind, or a new one, and (re)starts it with the owner's stats.</summary>
    protected void StartDebuff(BaseUnit target, E_Debuff kind, HitOptionData record)
    {
        if (cUnit is not null)
        {
            ShotBase.StartDebuff(target, kind, record, cUnit.statData);
        }
    }

    /// <summary>Adds the row's two options, skipping a "~" type, to a buff.</summary>
    protected void AddOptions(BuffStat buff)
    {
        if (cUnit is null || seDB is null)
        {
            return;
        }

        if (seDB.option_type_1 != NoOption)
        {
            cUnit.statData.AddStatSub(buff, cUnit, seDB.option_type_1, seDB.option_value_1);
        }

        if (seDB.option_type_2 != NoOption)
        {
            cUnit.statData.AddStatSub(buff, cUnit, seDB.option_type_2, seDB.option_value_2);
        }
    }

    /// <summary>
    /// Redraws the owner's health: a unit other than the hero its own bar, the hero in normal play the
    /// battle screen's gauge, the hero in a PVP fight the fight's hero bar of its side.
    /// </summary>
    protected void RefreshUnitHpGage()
    {
        if (cUnit is not { } unit)
        {
            return;
        }

        if (unit.unitType != E_UnitType.HERO)
        {
            unit.CalcHpGage(false);
        }
        else if (unit.pvpType == E_PVPType.PVP)
        {
            unit.pvpgm?.cUIManager?.cBattleUI?.SetHeroHpBar(unit.HealthPoint, unit.MaxHealthPoint, unit.direction);
        }
        else
        {
            unit.gm?.um?.SetUIHeroHpGage(false);
        }
    }
}
