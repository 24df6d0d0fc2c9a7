using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Data.Rules;

namespace Game.Account;

// Hero level and experience arithmetic over the level table, and the three recomputes of the
// hero's stats from everything the account wears and owns.
public sealed partial class PersistData
{
    /// <summary>Levels above this have no next level, so their span is 0.</summary>
    public const int MaxHeroLevel = 9999;

    public int GetHeroLevel() => heroData.Level;

    /// <summary>Experience gained inside a level; the level is expected to have a row (0 is its threshold otherwise).</summary>
    public long GetHeroExp_GapCurrent(int level, long exp) => exp - LevelThreshold(level);

    /// <summary>The experience span of a level; 0 above the top level or without a next row, so the bar of the last level stays empty.</summary>
    public long GetHeroExp_GapTotal(int level)
    {
        if (level > MaxHeroLevel || !gd.dicHeroLevelDB.TryGetValue(level + 1, out var next))
        {
            return 0;
        }

        return next.hero_exp - LevelThreshold(level);
    }

    /// <summary>The level an experience total reaches, counting up from <paramref name="level"/>.</summary>
    public int GetHeroLevelByCurrentExp(int level, long exp)
    {
        int l = level;
        while (gd.dicHeroLevelDB.TryGetValue(l, out var row) && row.hero_exp <= exp)
        {
            l++;
        }

        return l - 1;
    }

    /// <summary>The part of the level done, from 0 to 1.</summary>
    public double GetHeroExpScale(int hero_level, long hero_exp)
    {
        long span = GetHeroExp_GapTotal(hero_level);
        if (span <= 0)
        {
            return 0;
        }

        double scale = (double)GetHeroExp_GapCurrent(hero_level, hero_exp) / span;
        return double.IsNaN(scale) || scale <= 0 ? 0 : Math.Min(scale, 1);
    }

    private long LevelThreshold(int level) => gd.dicHeroLevelDB.TryGetValue(level, out var row) ? row.hero_exp : 0;

    /// <summary>The hero's stats for normal play.</summary>
    public void CalcPveStatOption() => CalcStatOption(false, false);

    /// <summary>The hero's stats from the PVP loadout (written into <see cref="heroData"/>, like the others).</summary>
    public void CalcPvpStatOption() => CalcStatOption(true, false);

    /// <summary>The hero's stats for normal play with the gear's PVP values, as ranking dungeons use.</summary>
    public void CalcPveStatOption_ForcePvpExpansionValue() => CalcStatOption(false, true);

    private void CalcStatOption(bool isPvp, bool isForcePvpExpansionValue)
    {
        gd.SetStatOption(this, isPvp, isForcePvpExpansionValue);
        SetHeroUnitData(heroData, gd.iWeaponPairType, gd.StatOptionReader);
    }

    /// <summary>Fills a unit's stat record from a stat-option source; nothing for a unit not yet loaded (level 0 or below).</summary>
    public void SetHeroUnitData(UnitData? uData, int weapon_type, Func<E_StatOption, float>? func_getStatOptionValue)
    {
        if (uData is null || func_getStatOptionValue is not { } f || uData.Level <= 0)
        {
            return;
        }

        uData.HealthPoint = gd.GetStat_HealthPoint(f);
        uData.MaxHealthPoint = uData.HealthPoint;
        uData.AttackPoint = gd.GetStat_AttackPoint(f);
        uData.DefensePoint = gd.GetStat_DefensePoint(f);
        uData.AttackSpeed = gd.GetStat_AttackSpeed(f);
        uData.MoveSpeed = gd.GetStat_MoveSpeed(f);
        uData.AttackDelay = gd.GetStat_AttackDelay();
        uData.CriticalRate = gd.GetStat_CriticalRate(f);
        uData.CriticalPoint = gd.GetStat_CriticalPoint(f);
        uData.AvoidRate = gd.GetStat_AvoidRate(f);
        uData.PiercePoint = gd.GetStat_PiercePoint(f);
        uData.AttackType = weapon_type;
        for (int i = 0; i < UnitData.DebuffKinds; i++)
        {
            uData.Debuff_Resist[i] = gd.GetStat_DebuffResist(i, uData.AttackType, f);
            uData.Debuff_AddDmg[i] = gd.GetStat_DebuffAddDmg(i, f);
            uData.Debuff_AttackRate[i] = gd.GetStat_AttackDebuffRate(i, f);
        }

        uData.BlockRate = gd.GetStat_BlockRate(f);
        uData.BlockDamageBaseRate = gd.GetStat_BlockDamageRate(f);
        uData.NomalAttackPoint = gd.GetStat_NomalAttackPoint(f);
        uData.SkillPoint = gd.GetStat_SkillPoint(f);
        uData.BossAttackPoint = gd.GetStat_BossAttackPoint(f);
        uData.SkillCoolDown = gd.GetStat_SkillCooldown(f);
        uData.HealthRecoveryAttValue = gd.GetStat_HealthRecoveryAtt(f);
        uData.DamageReduction = gd.GetStat_DamageReduction(f);
        uData.ReducePiercePoint = gd.GetStat_ReducePiercePoint(f);
        uData.ReduceCriticalRate = gd.GetStat_ReduceCriticalRate(f);
        uData.ReduceAvoidRate = gd.GetStat_ReduceAvoidRate(f);
        uData.PiercePointAddMax = gd.GetStat_PiercePointAddMax(f);
        uData.CriticalRateAddMax = gd.GetStat_CriticalRateAddMax(f);
        uData.AvoidRateAddMax = gd.GetStat_AvoidRateAddMax(f);
        uData.SkillCooldownAddMax = gd.GetStat_SkillCooldownAddMax(f);
    }
}
