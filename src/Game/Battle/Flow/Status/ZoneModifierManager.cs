using Game.Battle.Units;
using Game.Data;
using Game.Data.Tables;

namespace Game.Battle.Flow.Status;

/// <summary>
/// The modifiers of the zone being played: table rows granting stat options to the hero side
/// ("ally") or the monster side ("enemy"), summed per side into a stat-option accumulator whose
/// record (the hero formulas at level 1 on the sum alone) is added to the BASE record of every unit
/// a camp sets up; code 999 options become unit skills of those units. The orchestrator makes one
/// per battle scene and calls <see cref="PlayGame"/> at each run start.
/// </summary>
public sealed class ZoneModifierManager
{
    public const string TargetAlly = "ally";
    public const string TargetEnemy = "enemy";
    public const float MinMoveSpeed = 1.5f;
    public const float MinAttackSpeed = 0.5f;

    /// <summary>The modifiers in force, no duplicates, in key order.</summary>
    public List<ZoneModifierDB> listZoneModifierDB = new();

    public StatOptionData cStatOptionData_TargetToAlly = new();
    public StatOptionData cStatOptionData_TargetToEnemy = new();

    /// <summary>Empties the list and resets both accumulators (cleared and recomputed).</summary>
    public void ResetData()
    {
        listZoneModifierDB.Clear();
        cStatOptionData_TargetToAlly.ResetData();
        cStatOptionData_TargetToEnemy.ResetData();
    }

    /// <summary>The modifiers of the zone being played: its own ids and this week's ranking-dungeon buffs.</summary>
    public void PlayGame() => SetData(GX.pd.GetRankingDungeonBuffId(GX.pd.current_zone_id));

    /// <summary>
    /// Replaces the modifiers in force: each key's row, once, in key order (keys without a row are
    /// skipped); their options summed; both records recomputed. No keys: both hold an empty sum.
    /// </summary>
    public void SetData(string?[]? strZoneModifierKey)
    {
        ResetData();
        if (strZoneModifierKey is null || strZoneModifierKey.Length == 0)
        {
            return;
        }

        var gd = GX.gd;
        foreach (string? key in strZoneModifierKey)
        {
            var row = gd.GetZoneModifierDB(key);
            if (row is not null && !listZoneModifierDB.Contains(row))
            {
                listZoneModifierDB.Add(row);
            }
        }

        foreach (var row in listZoneModifierDB)
        {
            SetData(row);
        }

        cStatOptionData_TargetToAlly.CalcUnitData();
        cStatOptionData_TargetToEnemy.CalcUnitData();
    }

    /// <summary>Adds one "stat_option" row's options to the accumulator of each slot's side; other targets and rows add nothing.</summary>
    public void SetData(ZoneModifierDB? dmDB)
    {
        if (dmDB is null || !GX.gd.IsTypeStatOption(dmDB.modifier_type))
        {
            return;
        }

        int slots = Math.Min(dmDB.option_target.Length, Math.Min(dmDB.option_type.Length, dmDB.option_value.Length));
        for (int i = 0; i < slots; i++)
        {
            var target = dmDB.option_target[i] switch
            {
                TargetAlly => cStatOptionData_TargetToAlly,
                TargetEnemy => cStatOptionData_TargetToEnemy,
                _ => null,
            };
            target?.AddStatOption(dmDB.option_type[i], dmDB.option_value[i]);
        }
    }

    /// <summary>Applies the modifiers of the unit's side: the record added to its base stats, the unit skills added to its bus.</summary>
    public void SetModifierUnitData(BaseUnit? unit)
    {
        if (unit is null)
        {
            return;
        }

        var side = unit.unitType == E_UnitType.MONSTER ? cStatOptionData_TargetToEnemy : cStatOptionData_TargetToAlly;
        SetPlusModifierDataToUnitData(unit, side.cUnitData);
        SetModifierDataToUnitSkill(unit, side.listUnitSkill);
    }

    /// <summary>
    /// Adds the record to the unit's BASE record: attack, health and defence; the attack speed by
    /// option percentages, clamped to 0.5..the cap; the move speed at least 1.5; rates, debuff entries,
    /// bonuses, reductions and caps. The attack delay, critical damage, level and identity stay.
    /// </summary>
    public void SetPlusModifierDataToUnitData(BaseUnit? unit, UnitData? uData)
    {
        if (unit is null || uData is null)
        {
            return;
        }

        var gd = GX.gd;
        var caps = ReadOnly.Get;
        var b = unit.statData.unitData;
        b.AttackPoint += uData.AttackPoint;
        b.HealthPoint += uData.HealthPoint;
        b.MaxHealthPoint += uData.MaxHealthPoint;
        b.DefensePoint += uData.DefensePoint;

        float percent = gd.GetStatOptionValueAttackSpeed(uData.AttackSpeed) + gd.GetStatOptionValueAttackSpeed(b.AttackSpeed) + 100f;
        b.AttackSpeed = Math.Clamp(percent * caps.fBaseAttackSpeed / 100f, MinAttackSpeed, MathF.Max(MinAttackSpeed, caps.fMaxAttackSpeed));
        b.MoveSpeed = MathF.Max(MinMoveSpeed, b.MoveSpeed + uData.MoveSpeed);

        b.AvoidRate += uData.AvoidRate;
        b.CriticalRate += uData.CriticalRate;
        b.PiercePoint += uData.PiercePoint;
        for (int i = 0; i < UnitData.DebuffKinds; i++)
        {
            b.Debuff_Resist[i] += uData.Debuff_Resist[i];
            b.Debuff_AddDmg[i] += uData.Debuff_AddDmg[i];
            b.Debuff_AttackRate[i] += uData.Debuff_AttackRate[i];
        }

        b.BlockRate += uData.BlockRate;
        b.BlockDamageBaseRate += uData.BlockDamageBaseRate;
        b.NomalAttackPoint += uData.NomalAttackPoint;
        b.SkillPoint += uData.SkillPoint;
        b.BossAttackPoint += uData.BossAttackPoint;
        b.SkillCoolDown += uData.SkillCoolDown;
        b.HealthRecoveryAttValue += uData.HealthRecoveryAttValue;
        b.DamageReduction += uData.DamageReduction;
        b.ReducePiercePoint += uData.ReducePiercePoint;
        b.ReduceCriticalRate += uData.ReduceCriticalRate;
        b.ReduceAvoidRate += uData.ReduceAvoidRate;
        b.PiercePointAddMax += uData.PiercePointAddMax;
        b.CriticalRateAddMax += uData.CriticalRateAddMax;
        b.AvoidRateAddMax += uData.AvoidRateAddMax;
        b.SkillCooldownAddMax += uData.SkillCooldownAddMax;
    }

    /// <summary>Adds each id, in order, to the unit's unit-skill bus (which takes only unit-skill rows).</summary>
    public void SetModifierDataToUnitSkill(BaseUnit? unit, List<string>? listUnitSkill)
    {
        if (unit is null || listUnitSkill is null)
        {
            return;
        }

        foreach (string id in listUnitSkill)
        {
            unit.cSkillMgr.AddUnitSkill(id);
        }
    }
}
