using Engine.Diagnostics;
using Engine.Randomness;
using Game.Account;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Data.Rules;

namespace Game.Data;

// Stat options turned into a unit's numbers. PVP results are compared across clients, so every
// step keeps its precision and order: single precision unless a step says double, truncation
// toward zero into 64-bit integers.
public sealed partial class GameData
{
    private static readonly string[] s_debuffNames = Enumerable.Range(0, (int)E_Debuff.ENUMMAX).Select(i => ((E_Debuff)i).ToString()).ToArray();

    // The per-debuff codes are named after the debuff; resolved once, in index order.
    private static readonly E_StatOption[] s_resistCodes = DebuffCodes("IMMUNE_RATE_");
    private static readonly E_StatOption[] s_addDmgCodes = DebuffCodes("ADD_DMG_TO_");
    private static readonly E_StatOption[] s_attackRateCodes = DebuffCodes("ATTACK_DEBUFF_RATE_");

    private ReadOnly? caps;

    /// <summary>The chance source of <see cref="IsOnRate(float)"/>; during a fight the battle scene lends its own (<see cref="BattleRandom"/>).</summary>
    public SeededRandom rateRandom = new(0x5EED);

    /// <summary>This store's battle caps (the current context's are also <see cref="ReadOnly.Get"/>).</summary>
    internal ReadOnly Caps => caps ?? ReadOnly.For(this, ref caps);

    private static E_StatOption[] DebuffCodes(string prefix) =>
        s_debuffNames.Select(name => Enum.Parse<E_StatOption>(prefix + name)).ToArray();

    /// <summary>
    /// Attack, defence and health: the base truncated, the percentage counted to tenths (halves to the
    /// even tenth), then both factors in double precision, truncated.
    /// </summary>
    public static long GetCalcFormulaA(float baseValue, float percent, float multiply)
    {
        long b = (long)baseValue;
        float p = (float)(percent * 10f);
        float tenths = (float)(MathF.Round(p, MidpointRounding.ToEven) * 0.1f);
        double t = b * ((double)tenths + 100.0) / 100.0;
        t = t * ((double)multiply + 100.0) / 100.0;
        return (long)t;
    }

    // x (m + 100) / 100, multiplication first, single precision.
    private static float Multiplied(float x, float m) => (float)(x * (m + 100f)) / 100f;

    public long GetStat_HealthPoint(Func<E_StatOption, float> f) =>
        GetCalcFormulaA(f(E_StatOption.HEALTH_BASE_POINT), f(E_StatOption.HEALTH_POINT), f(E_StatOption.HEALTH_POINT_MULTIPLY));

    public long GetStat_AttackPoint(Func<E_StatOption, float> f) =>
        GetCalcFormulaA(f(E_StatOption.ATTACK_BASE_POINT), f(E_StatOption.ATTACK_POINT), f(E_StatOption.ATTACK_POINT_MULTIPLY));

    public long GetStat_DefensePoint(Func<E_StatOption, float> f) =>
        GetCalcFormulaA(f(E_StatOption.DEFENSE_BASE_POINT), f(E_StatOption.DEFENSE_POINT) - f(E_StatOption.DEFENSE_POINT_DOWN), f(E_StatOption.DEFENSE_POINT_MULTIPLY));

    public float GetStat_AttackSpeed(Func<E_StatOption, float> f) => GetLimit_AttackSpeed(Multiplied(Caps.fBaseAttackSpeed, f(E_StatOption.ATTACK_SPEED)));

    public float GetStat_MoveSpeed(Func<E_StatOption, float> f) =>
        (f(E_StatOption.MOVE_SPEED_UP) + f(E_StatOption.ALL_MOVE_SPEED_UP) - f(E_StatOption.MOVE_SPEED_DOWN) - f(E_StatOption.ALL_MOVE_SPEED_DOWN)) * 0.01f;

    public float GetStat_AttackDelay() => GetGlobalFloat(116, 0f);

    public float GetStat_CriticalRate(Func<E_StatOption, float> f) => f(E_StatOption.CRITICAL_RATE);

    public float GetStat_CriticalPoint(Func<E_StatOption, float> f) => Multiplied(f(E_StatOption.CRITICAL_POINT), f(E_StatOption.CRITICAL_POINT_MULTIPLY));

    public float GetStat_AvoidRate(Func<E_StatOption, float> f) => f(E_StatOption.AVOID_RATE);

    public int GetStat_PiercePoint(Func<E_StatOption, float> f) => (int)f(E_StatOption.PIERCE_POINT);

    /// <summary>The class's resistance from its passive row plus the resist option; 0 for a debuff index outside 0 to 8.</summary>
    public int GetStat_DebuffResist(int debuff_index, int classType, Func<E_StatOption, float> f)
    {
        if (!IsDebuffIndex(debuff_index))
        {
            return 0;
        }

        var passive = GetPassiveDB(classType);
        int resist = passive is not null && debuff_index < passive.resist.Length ? passive.resist[debuff_index] : 0;
        return resist + (int)f(s_resistCodes[debuff_index]);
    }

    public float GetStat_DebuffAddDmg(int debuff_index, Func<E_StatOption, float> f) => IsDebuffIndex(debuff_index) ? f(s_addDmgCodes[debuff_index]) : 0f;

    public float GetStat_AttackDebuffRate(int debuff_index, Func<E_StatOption, float> f) => IsDebuffIndex(debuff_index) ? f(s_attackRateCodes[debuff_index]) : 0f;

    private static bool IsDebuffIndex(int debuff_index)
    {
        if (debuff_index is >= 0 and < (int)E_Debuff.ENUMMAX)
        {
            return true;
        }

        Log.Once(LogLevel.Error, "DebuffIndex:" + Decimal(debuff_index), $"Debuff index {Decimal(debuff_index)} is not 0 to 8.");
        return false;
    }

    public float GetStat_BlockRate(Func<E_StatOption, float> f) => f(E_StatOption.BLOCK_RATE);

    public float GetStat_BlockDamageRate(Func<E_StatOption, float> f) => f(E_StatOption.BLOCK_DAMAGE_BASE_RATE);

    public float GetStat_NomalAttackPoint(Func<E_StatOption, float> f) => f(E_StatOption.NOMAL_ATTACK_POINT);

    public float GetStat_SkillPoint(Func<E_StatOption, float> f) => Multiplied(f(E_StatOption.SKILL_POINT), f(E_StatOption.SKILL_POINT_MULTIPLY));

    public float GetStat_BossAttackPoint(Func<E_StatOption, float> f) => Multiplied(f(E_StatOption.ELITE_BOSS_ATTACK_POINT), f(E_StatOption.ELITE_BOSS_ATTACK_POINT_MULTIPLY));

    public float GetStat_SkillCooldown(Func<E_StatOption, float> f) => f(E_StatOption.SKILL_COOL_DOWN);

    public float GetStat_HealthRecoveryAtt(Func<E_StatOption, float> f) => f(E_StatOption.HEALTH_RECOVERY_ATT) / 100f;

    public float GetStat_DamageReduction(Func<E_StatOption, float> f) => f(E_StatOption.DAMAGE_REDUCTION);

    public float GetStat_ReducePiercePoint(Func<E_StatOption, float> f) => f(E_StatOption.REDUCE_PIERCE_POINT);

    public float GetStat_ReduceCriticalRate(Func<E_StatOption, float> f) => f(E_StatOption.REDUCE_CRIT_RATE);

    public float GetStat_ReduceAvoidRate(Func<E_StatOption, float> f) => f(E_StatOption.REDUCE_AVOID_RATE);

    public float GetStat_PiercePointAddMax(Func<E_StatOption, float> f) => f(E_StatOption.PIERCE_POINT_ADD_MAX);

    public float GetStat_CriticalRateAddMax(Func<E_StatOption, float> f) => f(E_StatOption.CRIT_RATE_ADD_MAX);

    public float GetStat_AvoidRateAddMax(Func<E_StatOption, float> f) => f(E_StatOption.AVOID_RATE_ADD_MAX);

    public float GetStat_SkillCooldownAddMax(Func<E_StatOption, float> f) => f(E_StatOption.SKILL_COOL_DOWN_ADD_MAX);

    public int GetLimit_PiercePoint(int value) => Math.Min(value, Caps.fMaxPiercePoint);

    public float GetLimit_CriticalRate(float value) => MathF.Min(value, Caps.fMaxCriticalRate);

    public float GetLimit_AvoidRate(float value) => MathF.Min(value, Caps.fMaxAvoidRate);

    public float GetLimit_AttackSpeed(float value) => MathF.Min(value, Caps.fMaxAttackSpeed);

    public float GetLimit_SkillCooldown(float value) => MathF.Min(value, Caps.fMaxSkillCoolDown);

    /// <summary>A cooldown shortened by the cooldown option, the reduction at most <paramref name="MaxValue"/> percent.</summary>
    public static float GetCalcStatOption_SkillCooldown(float orgCooldown, float statCooldown, float MaxValue) =>
        (100f - MathF.Min(statCooldown, MaxValue)) * 0.01f * orgCooldown;

    /// <summary>The attack-speed option that gives a speed (below the cap, the inverse of the attack-speed formula).</summary>
    public float GetStatOptionValueAttackSpeed(float fAttackSpeed) => fAttackSpeed * 100f / Caps.fBaseAttackSpeed - 100f;

    public static float GetCalcAddMaxAndReducePercent(float percent, float max_value, float reduce_value) => MathF.Min(percent, max_value) - reduce_value;

    /// <summary>
    /// A chance test on this store's source: a uniform draw in [0, 100) below the value. The table
    /// rule draws in [0, 100] with both ends; the open end is kept so a chance of 100 never fails.
    /// </summary>
    public bool IsOnRate(float value) => IsOnRate(value, rateRandom);

    public static bool IsOnRate(float value, SeededRandom random) => (float)(random.NextDouble() * 100.0) < value;

    /// <summary>The debuff's member name; the empty text for an index outside 0 to 8.</summary>
    public static string GetDebuffToString(int debuff_index) => IsDebuffIndex(debuff_index) ? s_debuffNames[debuff_index] : string.Empty;

    /// <summary>A roll placed between a minimum (roll 0) and a maximum (roll 10000).</summary>
    public static float GetRecaculatedPoint(int initValue, float minValue, float maxValue) => initValue * (maxValue - minValue) / 10000f + minValue;

    /// <summary>
    /// A companion's battle stats once the hero's are final: attack, defence and health as a
    /// percentage of the hero's, the rest from the companion record, capped.
    /// </summary>
    public void SetFriendDataToUnitData(FriendData? fData, UnitData? uData, UnitData? heroData, Func<E_StatOption, float>? func_getStatOptionValue)
    {
        if (fData is null || uData is null || heroData is null || func_getStatOptionValue is not { } f)
        {
            return;
        }

        uData.UnitId = fData.UnitId;
        uData.AttackPoint = PercentOfHero(heroData.AttackPoint, f(E_StatOption.FRIEND_ATTACK_POINT) + fData.attPercent);
        uData.DefensePoint = PercentOfHero(heroData.DefensePoint, f(E_StatOption.FRIEND_DEFENSE_POINT) + fData.defPercent);
        uData.HealthPoint = PercentOfHero(heroData.HealthPoint, f(E_StatOption.FRIEND_HEALTH_POINT) + fData.hpPercent);
        uData.CriticalPoint = fData.CriticalPoint;
        uData.CriticalRate = fData.CriticalRate;
        uData.AvoidRate = fData.AvoidRate;
        uData.AttackSpeed = fData.AttackSpeed;
        uData.AttackDelay = fData.AttackDelay;
        uData.PiercePoint = fData.PiercePoint;
        uData.AttackType = fData.AttackType;

        // Only the all-units move codes; the hero's own move codes do not carry over.
        uData.MoveSpeed = fData.MoveSpeed + f(E_StatOption.ALL_MOVE_SPEED_UP) * 0.01f - f(E_StatOption.ALL_MOVE_SPEED_DOWN) * 0.01f;
        uData.MaxHealthPoint = uData.HealthPoint;
        uData.PiercePoint = GetLimit_PiercePoint(uData.PiercePoint);
        uData.CriticalRate = GetLimit_CriticalRate(uData.CriticalRate);
        uData.AvoidRate = GetLimit_AvoidRate(uData.AvoidRate);
        uData.AttackSpeed = GetLimit_AttackSpeed(uData.AttackSpeed);
    }

    // The product in single precision, widened, then x 0.01 in double.
    private static long PercentOfHero(long heroValue, float percent) => (long)((double)(float)((float)heroValue * percent) * 0.01);
}
