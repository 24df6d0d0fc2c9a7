using System.Globalization;
using Game.Battle.Units;
using Game.Data;

namespace Game.Battle.Flow.Status;

// The ways buffs are made and shown: a buff as fractions of the base record, the chance-gated,
// stackable timed buff of a skill effect, deltas named by the table's option keys, and the icons.
public sealed partial class StatManager
{
    public const string NoOptionKey = "~";

    /// <summary>
    /// Converts the fractions against this manager's BASE record (single precision, integers
    /// truncated toward zero) into a new timed buff lasting the record's time, added to
    /// <paramref name="unit"/> as <see cref="AddTimeStat(BuffStat, BaseUnit?)"/> does; returns it.
    /// </summary>
    public BuffStat AddTimeStat(BuffStatPercentage percentStat, BaseUnit? unit)
    {
        var buff = new BuffStat { time = percentStat.time };
        var b = unitData;
        if (percentStat.MaxHealthPoint != 0f)
        {
            buff.MaxHealthPoint = (long)(b.MaxHealthPoint * percentStat.MaxHealthPoint);
        }

        if (percentStat.HealthRegen != 0f)
        {
            buff.HealthRegen = (long)(b.MaxHealthPoint * percentStat.HealthRegen);
        }

        if (percentStat.AttackPoint != 0f)
        {
            buff.AttackPoint = (long)(b.AttackPoint * percentStat.AttackPoint);
        }

        if (percentStat.DefensePoint != 0f)
        {
            buff.DefensePoint = (long)(b.DefensePoint * percentStat.DefensePoint);
        }

        if (percentStat.AttackSpeed != 0f)
        {
            buff.AttackSpeed = b.AttackSpeed * percentStat.AttackSpeed;
        }

        if (percentStat.MoveSpeed != 0f)
        {
            buff.MoveSpeed = b.MoveSpeed * percentStat.MoveSpeed;
        }

        if (percentStat.AttackDelay != 0f)
        {
            buff.AttackDelay = b.AttackDelay * percentStat.AttackDelay;
        }

        if (percentStat.CriticalRate != 0f)
        {
            buff.CriticalRate = b.CriticalRate * percentStat.CriticalRate;
        }

        if (percentStat.CriticalPoint != 0f)
        {
            buff.CriticalPoint = b.CriticalPoint * percentStat.CriticalPoint;
        }

        if (percentStat.AvoidRate != 0f)
        {
            buff.AvoidRate = b.AvoidRate * percentStat.AvoidRate;
        }

        if (percentStat.PiercePoint != 0f)
        {
            buff.PiercePoint = (int)(b.PiercePoint * percentStat.PiercePoint);
        }

        if (percentStat.BlockRate != 0f)
        {
            buff.BlockRate = MathF.Truncate(b.BlockRate * percentStat.BlockRate);
        }

        if (percentStat.BlockDamageBaseRate != 0f)
        {
            buff.BlockDamageBaseRate = b.BlockDamageBaseRate * percentStat.BlockDamageBaseRate;
        }

        if (percentStat.NomalAttackPoint != 0f)
        {
            buff.NomalAttackPoint = b.NomalAttackPoint * percentStat.NomalAttackPoint;
        }

        if (percentStat.SkillPoint != 0f)
        {
            buff.SkillPoint = b.SkillPoint * percentStat.SkillPoint;
        }

        if (percentStat.EliteBossAttackPoint != 0f)
        {
            buff.EliteBossAttackPoint = b.BossAttackPoint * percentStat.EliteBossAttackPoint;
        }

        if (percentStat.SuperResist != 0f)
        {
            buff.SuperResist = (int)(percentStat.SuperResist * 100f);
        }

        AddTimeStat(buff, unit);
        return buff;
    }

    /// <summary>
    /// The timed buff of a skill effect: applies on an integer draw in [0, 100) below the truncated
    /// incidence rate; with a stack limit of 1 or more one buff per uid is renewed and stacked up to
    /// the limit (the raised stack counts from the next tick), else every application is a buff of
    /// its own. The icon shows the duration and, when the limit is above 1, the stack.
    /// </summary>
    public void AddTimeStat(CTimeStatData statData, BaseUnit? unit)
    {
        if (!IsApplyRate((int)statData.incidenceRate))
        {
            return;
        }

        if (statData.maxStack < 1)
        {
            MakeNewBuff(statData, unit);
            SetUIBuff(unit, statData.durationTime, statData.stat_uid, statData.buff_icon, 0);
            return;
        }

        var held = unit?.statData.FindStat(statData.stat_uid);
        if (held is not null)
        {
            if (held.stack < statData.maxStack)
            {
                held.stack++;
            }

            held.time = statData.durationTime;
            SetUIBuff(unit, statData.durationTime, statData.stat_uid, statData.buff_icon, statData.maxStack > 1 ? held.stack : 0);
            return;
        }

        MakeNewBuff(statData, unit);
        SetUIBuff(unit, statData.durationTime, statData.stat_uid, statData.buff_icon, statData.maxStack > 1 ? 1 : 0);
    }

    /// <summary>One timed buff of the record: its two option deltas, and a completion that takes its icon off the unit.</summary>
    public void MakeNewBuff(CTimeStatData statData, BaseUnit? unit)
    {
        var buff = new BuffStat { uid = statData.stat_uid, time = statData.durationTime };
        if (!string.Equals(statData.option_type_1, NoOptionKey, StringComparison.Ordinal))
        {
            AddStatSub(buff, unit, statData.option_type_1, statData.option_value_1);
        }

        if (!string.Equals(statData.option_type_2, NoOptionKey, StringComparison.Ordinal))
        {
            AddStatSub(buff, unit, statData.option_type_2, statData.option_value_2);
        }

        string? uid = buff.uid;
        buff.OnComplete(() => RemoveUIBuff(unit, uid));
        AddTimeStat(buff, unit);
    }

    /// <summary>
    /// Adds the delta named by an option key to <paramref name="buffStat"/>; the percentage keys read
    /// <paramref name="unit"/>'s effective stats once, buffs included, and add nothing without a unit.
    /// A missing or unknown key adds nothing. "health_rate" spreads the amount over the buff's time,
    /// one share per tick; a buff of time 0 (a permanent stacked buff) regenerates nothing rather than
    /// dividing by zero.
    /// </summary>
    public void AddStatSub(BuffStat buffStat, BaseUnit? unit, string? strType, float val)
    {
        var stats = unit?.statData;
        switch (strType)
        {
            case "attack_point":
                buffStat.AttackPoint += (long)val;
                break;
            case "defense_point":
                buffStat.DefensePoint += (long)val;
                break;
            case "attack_speed":
                buffStat.AttackSpeed += val;
                break;
            case "move_speed":
                buffStat.MoveSpeed += val;
                break;
            case "attack_rate" when stats is not null:
                buffStat.AttackPoint += (long)(stats.AttackPoint * val / 100f);
                break;
            case "defense_rate" when stats is not null:
                buffStat.DefensePoint += (long)(stats.DefensePoint * val / 100f);
                break;
            case "attack_speed_rate" when stats is not null:
                buffStat.AttackSpeed += stats.AttackSpeed * val / 100f;
                break;
            case "move_speed_rate" when stats is not null:
                buffStat.MoveSpeed += stats.MoveSpeed * val / 100f;
                break;
            case "health_rate" when stats is not null && buffStat.time != 0f:
                buffStat.HealthRegen += (long)(stats.MaxHealthPoint * val / 100f / buffStat.time);
                break;
            case "critical_point":
                buffStat.CriticalPoint += val;
                break;
            case "critical_rate":
                buffStat.CriticalRate += val;
                break;
            case "pierce_rate":
                buffStat.PiercePoint += (int)val;
                break;
            case "skill_point":
                buffStat.SkillPoint += (int)val;
                break;
            case "health_recovery_att":
                buffStat.HealthRecoveryAtt += val;
                break;
        }
    }

    /// <summary>True when an integer draw of the fight's source over [0, 100) is below <paramref name="rate"/>.</summary>
    public bool IsApplyRate(int rate) => BattleRandom.DrawPercent() < rate;

    /// <summary>
    /// Shows a buff icon (<paramref name="time"/> -1: no countdown). Nothing without the unit or its
    /// battle manager (PVP units have none). Other units use their own strip, untimed and without a
    /// number; the hero uses the battle screen's hero strip, with the stack as text when above 0 and
    /// nothing for a negative stack.
    /// </summary>
    public void SetUIBuff(BaseUnit? unit, float time, string? id, string? spriteName, int stack)
    {
        if (unit?.gm is not { } gm)
        {
            return;
        }

        if (unit.unitType != E_UnitType.HERO)
        {
            unit.buffMgr?.AddBuffIcon(id, spriteName, string.Empty);
            return;
        }

        if (stack < 0 || gm.um?.bufMgr_hero is not { } strip)
        {
            return;
        }

        string text = stack > 0 ? stack.ToString(CultureInfo.InvariantCulture) : string.Empty;
        if (time != -1f)
        {
            strip.AddBuffIcon(id, spriteName, time, spriteName, text);
        }
        else
        {
            strip.AddBuffIcon(id, spriteName, text);
        }
    }

    /// <summary>Takes the icon off the strip <see cref="SetUIBuff"/> would use; nothing without the unit or its battle manager.</summary>
    public void RemoveUIBuff(BaseUnit? unit, string? id)
    {
        if (unit?.gm is not { } gm)
        {
            return;
        }

        var strip = unit.unitType == E_UnitType.HERO ? gm.um?.bufMgr_hero : unit.buffMgr;
        strip?.RemoveBuffIcon(id);
    }
}
