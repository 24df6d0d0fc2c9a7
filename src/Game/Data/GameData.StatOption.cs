using System.Globalization;
using Engine.Diagnostics;
using Game.Account;
using Game.Data.Rules;
using Game.Data.Tables;

namespace Game.Data;

// The stat-option accumulator of the signed-in hero: every bonus the hero carries into a fight is a
// code and a number, summed by code. SetStatOption rebuilds it from the account in a fixed order;
// the order matters because set-plus codes and special passives read what earlier steps added.
public sealed partial class GameData
{
    /// <summary>Worn pieces of one set counted for its bonus rows, set-plus included.</summary>
    public const int MAX_EQUIP_SET_MAIN_COUNT = 5;

    private const int NoOption = StatOptionSums.NoOption;
    private const string StatOptionApplyType = "stat_option";

    private Func<E_StatOption, float>? statOptionReader;

    /// <summary>The own option reader, made once so callers do not allocate a delegate per read.</summary>
    public Func<E_StatOption, float> StatOptionReader => statOptionReader ??= GetStatOptionValue;

    /// <summary>The sum of a code; 0 when nothing added it.</summary>
    public float GetStatOptionValue(E_StatOption e_option) => dicStatOption.GetValueOrDefault((int)e_option);

    public void AddStatOption_Value(int option_type, float option_value) =>
        StatOptionSums.Add(dicStatOption, listSpecialSkill, option_type, option_value);

    public void AddStatOption_Value(int option_type, string? option_value)
    {
        if (!StatOptionSums.Add(dicStatOption, listFriendEvolution, listSpecialSkill, option_type, option_value))
        {
            // The option is left out rather than stopping the rebuild; the line names it.
            Log.Once(LogLevel.Error, "StatOptionText:" + option_value, $"Stat option {Decimal(option_type)} has the value \"{option_value}\", not a number; it is left out.");
        }
    }

    /// <summary>Adds the two options of a skill effect, each <paramref name="option_count"/> times.</summary>
    public void AddStatOption_Value(SkillEffectDB? seDB, int option_count) =>
        StatOptionSums.Add(dicStatOption, listSpecialSkill, seDB, option_count);

    /// <summary>
    /// An option applied to a base: (v + addPercent) x org / 100, except the rates and points that
    /// stand alone (critical rate and damage, avoid, companion percentages, pierce); 0 when v + addPercent is 0.
    /// </summary>
    public float GetStatOptionValue(float org, E_StatOption option, float addPercent)
    {
        float v = GetStatOptionValue(option);
        if (v + addPercent == 0f)
        {
            return 0f;
        }

        return option switch
        {
            E_StatOption.CRITICAL_RATE or E_StatOption.CRITICAL_POINT or E_StatOption.AVOID_RATE
                or E_StatOption.FRIEND_ATTACK_POINT or E_StatOption.FRIEND_DEFENSE_POINT or E_StatOption.FRIEND_HEALTH_POINT
                or E_StatOption.PIERCE_POINT => v,
            _ => (v + addPercent) * org / 100f,
        };
    }

    public bool IsTypeStatOption(string? strType) =>
        !IsStringNullOrEmptyOrTableNone(strType) && string.Equals(strType, StatOptionApplyType, StringComparison.Ordinal);

    public static bool IsEquipSetPlusOption(int option_type) => option_type is 1003 or 1004 or 1012 or 1016 or 1017;

    public static bool IsDivisionPercentageOption(int option_type) => option_type is 39 or 41 or 1010 or 1011 or 1013 or 1014;

    // Shortcut readers of the own accumulator.
    public int GetGoldPercent() => (int)GetStatOptionValue(E_StatOption.GOLD_AMOUNT);

    public int GetExpPercent() => (int)GetStatOptionValue(E_StatOption.EXP_AMOUNT);

    public float GetBoxDropPercent() => MathF.Truncate(GetStatOptionValue(E_StatOption.BOX_DROP_RATE));

    public float GetHealthRecoveryWavePercent() => GetStatOptionValue(E_StatOption.HEALTH_RECOVERY_WAVE) * 0.01f;

    public float GetAttackPoint() => GetStatOptionValue(E_StatOption.ATTACK_POINT);

    public float GetAttackMultiply() => GetStatOptionValue(E_StatOption.ATTACK_POINT_MULTIPLY);

    public float GetCriticalPoint() => GetStatOptionValue(E_StatOption.CRITICAL_POINT);

    public float GetCriticalMultiply() => GetStatOptionValue(E_StatOption.CRITICAL_POINT_MULTIPLY);

    public float GetSkillDamagePoint() => GetStatOptionValue(E_StatOption.SKILL_POINT);

    public float GetSkillDamageMultiply() => GetStatOptionValue(E_StatOption.SKILL_POINT_MULTIPLY);

    public float GetBossDamagePoint() => GetStatOptionValue(E_StatOption.ELITE_BOSS_ATTACK_POINT);

    public float GetBossDamageMultiply() => GetStatOptionValue(E_StatOption.ELITE_BOSS_ATTACK_POINT_MULTIPLY);

    public float GetHpPoint() => GetStatOptionValue(E_StatOption.HEALTH_POINT);

    public float GetHpPointMultiply() => GetStatOptionValue(E_StatOption.HEALTH_POINT_MULTIPLY);

    public float GetDefPoint() => GetStatOptionValue(E_StatOption.DEFENSE_POINT);

    public float GetDefPointMultiply() => GetStatOptionValue(E_StatOption.DEFENSE_POINT_MULTIPLY);

    public float GetGuardPercent() => GetStatOptionValue(E_StatOption.BLOCK_RATE);

    public float GetGuardDamageDown() => GetStatOptionValue(E_StatOption.BLOCK_DAMAGE_BASE_RATE);

    public float GetImmuneRateBurning() => GetStatOptionValue(E_StatOption.IMMUNE_RATE_BURN);

    public float GetImmuneRateFreezing() => GetStatOptionValue(E_StatOption.IMMUNE_RATE_FREEZING);

    public float GetImmuneRatePoisoning() => GetStatOptionValue(E_StatOption.IMMUNE_RATE_POISONING);

    public float GetImmuneRateBleeding() => GetStatOptionValue(E_StatOption.IMMUNE_RATE_BLEEDING);

    public float GetImmuneRateElectricshock() => GetStatOptionValue(E_StatOption.IMMUNE_RATE_ELECTRIC_SHOCK);

    public float GetImmuneRateKnock() => GetStatOptionValue(E_StatOption.IMMUNE_RATE_KNOCK_BACK);

    public float GetImmuneRateKnockdown() => GetStatOptionValue(E_StatOption.IMMUNE_RATE_KNOCK_DOWN);

    public float GetImmuneRateStrun() => GetStatOptionValue(E_StatOption.IMMUNE_RATE_STUN);

    public float GetImmuneRateSlow() => GetStatOptionValue(E_StatOption.IMMUNE_RATE_SLOW);

    public float GetDashDistance() => GetStatOptionValue(E_StatOption.DASH_DISTANCE);

    public float GetDashCoolDown() => GetStatOptionValue(E_StatOption.DASH_COOLTIME_BASE_POINT);

    /// <summary>The pieces of a set counted for its bonus: worn pieces raised by the set-plus codes held, at most five.</summary>
    public int GetSetCount_CalcOption(int grade, int set_count) => GetSetCount_CalcStatOption(grade, set_count, StatOptionReader);

    /// <summary>
    /// A set-plus code counts for sets of its own grade and every lower grade down to legend; the
    /// first code held decides. Immortal-2 gives two pieces; mythic and normal sets are never raised.
    /// </summary>
    public int GetSetCount_CalcStatOption(int equip_grade, int set_count, Func<E_StatOption, float> func_getStatOptionValue)
    {
        var grade = GetGrade(equip_grade);
        if (grade is E_GRADE.NORMAL or E_GRADE.MYTHIC)
        {
            return set_count;
        }

        if (func_getStatOptionValue(E_StatOption.SET_PLUS_IMMORTAL_2) > 0f)
        {
            return set_count + 2;
        }

        bool held = func_getStatOptionValue(E_StatOption.SET_PLUS_IMMORTAL) > 0f
            || (grade <= E_GRADE.HELL && func_getStatOptionValue(E_StatOption.SET_PLUS_HELL) > 0f)
            || (grade <= E_GRADE.DIVINE && func_getStatOptionValue(E_StatOption.SET_PLUS_DIVINE) > 0f)
            || (grade == E_GRADE.LEGEND && func_getStatOptionValue(E_StatOption.SET_PLUS_LEGEND) > 0f);
        return held ? set_count + 1 : set_count;
    }

    /// <summary>Worn pieces of a set on the page, set-plus applied, at most five; 0 for a set without a row.</summary>
    public int GetActivatingEquipSetCount(string? equip_set_id, bool isPvp) =>
        GetActivatingEquipSetCount(PersistData.GetInstance(), equip_set_id, isPvp);

    internal int GetActivatingEquipSetCount(PersistData pd, string? equip_set_id, bool isPvp)
    {
        int count = 0;
        for (int slot = 0; slot < PersistData.EquipSlots; slot++)
        {
            var item = pd.GetEquippedEquip_current_type_page(slot, isPvp);
            if (item is not null && !IsNone(item.EquipSetId) && string.Equals(item.EquipSetId, equip_set_id, StringComparison.Ordinal))
            {
                count++;
            }
        }

        var set = GetEquipSetDB(equip_set_id);
        if (set is null)
        {
            return 0;
        }

        if (count > 0)
        {
            count = GetSetCount_CalcOption(set.common_grade, count);
        }

        return Math.Min(count, MAX_EQUIP_SET_MAIN_COUNT);
    }

    /// <summary>Set id to worn pieces of the page, in the order each set first appears; no set-plus, no cap.</summary>
    public Dictionary<string, int> GetDicSetID(bool isPvp) => GetDicSetID(PersistData.GetInstance(), isPvp);

    internal Dictionary<string, int> GetDicSetID(PersistData pd, bool isPvp)
    {
        var sets = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int slot = 0; slot < PersistData.EquipSlots; slot++)
        {
            var item = pd.GetEquippedEquip_current_type_page(slot, isPvp);
            if (item?.EquipSetId is { } id && !IsNone(id))
            {
                sets[id] = sets.GetValueOrDefault(id) + 1;
            }
        }

        return sets;
    }

    /// <summary>Adds the bonus rows of a set for <paramref name="iSetCount"/> pieces: only the set-plus codes, or only the others.</summary>
    public void AddStatOption_EquipSetValue(string? strEquipSetId, int iSetCount, bool isAddOnlySetPlusOption)
    {
        var set = GetEquipSetDB(strEquipSetId);
        if (set is null || iSetCount <= 0)
        {
            return;
        }

        int rows = Math.Min(iSetCount, Math.Min(set.set_option_type.GetLength(0), set.set_option_value.GetLength(0)));
        int columns = Math.Min(2, Math.Min(set.set_option_type.GetLength(1), set.set_option_value.GetLength(1)));
        if (rows < iSetCount || columns < 2)
        {
            Log.Once(LogLevel.Error, "EquipSetRows:" + strEquipSetId, $"EquipSetDB {strEquipSetId} has bonus rows for {Decimal(rows)} pieces, not {Decimal(iSetCount)}; the missing rows add nothing.");
        }

        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                int code = set.set_option_type[r, c];
                if (IsEquipSetPlusOption(code) == isAddOnlySetPlusOption)
                {
                    AddStatOption_Value(code, set.set_option_value[r, c]);
                }
            }
        }
    }

    /// <summary>How many times a passive effect applies: once for the hero, once per matching party position for companions.</summary>
    public int GetPassiveSkillActiveCount(SkillEffectDB? seDB, bool isPvp) => GetPassiveSkillActiveCount(PersistData.GetInstance(), seDB, isPvp);

    internal int GetPassiveSkillActiveCount(PersistData pd, SkillEffectDB? seDB, bool isPvp)
    {
        if (seDB?.target_1 is not { } target)
        {
            return 0;
        }

        if (string.Equals(target, "hero", StringComparison.Ordinal))
        {
            return 1;
        }

        if (!string.Equals(target, "friend", StringComparison.Ordinal))
        {
            return 0;
        }

        int count = 0;
        for (int position = 0; position < PersistData.FriendSlots; position++)
        {
            if (IsEqualsFriendType(pd.GetEquippedFriend_current_type_page(position, isPvp), seDB.check, seDB.check_value_str))
            {
                count++;
            }
        }

        return count;
    }

    public void SetStatOption_PassiveSkill(SkillEffectDB? seDB, bool isPvp) =>
        AddStatOption_Value(seDB, GetPassiveSkillActiveCount(seDB, isPvp));

    public void SetStatOption_GuildBuff(bool isPvp) => SetStatOption_GuildBuff(PersistData.GetInstance(), isPvp);

    internal void SetStatOption_GuildBuff(PersistData pd, bool isPvp)
    {
        if (!isPvp)
        {
            SetStatOption_GuildBuff_Active(pd);
            SetStatOption_GuildBuff_Passive(pd);
        }
    }

    /// <summary>
    /// A companion matches a filter by race or ground type; an empty position matches only the
    /// "equipped"/"null" filter.
    /// </summary>
    public bool IsEqualsFriendType(FriendData? fData, string? strCheckType, string? strCheckValue)
    {
        if (fData is null)
        {
            return string.Equals(strCheckType, "equipped", StringComparison.Ordinal) && string.Equals(strCheckValue, "null", StringComparison.Ordinal);
        }

        var row = GetUnitFriendDB(fData.UnitId);
        return row is not null && strCheckType switch
        {
            "use_race" => string.Equals(row.use_race, strCheckValue, StringComparison.Ordinal),
            "ground_type" => string.Equals(row.ground_type, strCheckValue, StringComparison.Ordinal),
            _ => false,
        };
    }

    private static bool IsNone(string? text) => string.Equals(text, TableNone, StringComparison.Ordinal);
}
