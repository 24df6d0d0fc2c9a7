/*
 * Writes the stats of the player's own hero, read from PersistData, into labels found by child
 * path. Each fill method first checks its panels and the hero and changes nothing if one is
 * missing, then makes one Row call per stat. Row finds the value and name labels and skips a row
 * that lacks either. The numbers come from computed fields of the hero or from option totals read
 * through StatOptionReader, and the caps from ReadOnly.Get. The formatting helper chosen in a call
 * decides the rounding and separators of that row.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Data.Rules;

namespace Game.Data;

// The hero's computed stats in labelled rows: attack, health, defence, debuff and other panels of
// the equipment and loadout screens, the one-panel summary and the fight-power rows. Each row is a
// child named after it with its value at "<row>/txt_num" and its name at "<row>/txt_name".
public sealed partial class GameData
{
    /// <summary>
    /// Both paths begin with a slash because Row appends them straight to the row name, as in
    /// "Att/txt_num".
    /// </summary>
    private const string ValuePath = "/txt_num";
    private const string NamePath = "/txt_name";

    /// <summary>"- " and the option's resolved name.</summary>
    public static string GetStringStatOptionName(string key) => "- " + Txt(key);

    /// <summary>
    /// The rate is already in percent and is not scaled: 12.34 gives "12.3%".
    /// </summary>
    public static string GetStringStatRate(float rate) => F1(rate) + "%";

    /// <summary>A cap with its added part: "75.0% (70.0 + 5.0)", or the base alone when nothing is added.</summary>
    public static string GetStringStatMaxRate(float baseMax, float addMax, bool withPercent)
    {
        // Sum and parts are rounded separately, so they may differ in the last digit: 70.04 and
        // 5.04 give "75.1% (70.0 + 5.0)". A negative addition lowers the total but shows no
        // brackets.
        string text = F1(baseMax + addMax) + (withPercent ? "%" : string.Empty);
        return addMax > 0f ? text + string.Format(CultureInfo.InvariantCulture, " ({0} + {1})", F1(baseMax), F1(addMax)) : text;
    }

    /// <summary>Fills the attack, health, defence, debuff and other panels from the hero's stat block and option totals.</summary>
    public void SetUITotalStat(Transform? attack, Transform? health, Transform? defence, Transform? debuff, Transform? other)
    {
        // All five panels are required; if one is null, none of them is filled.
        if (attack is null || health is null || defence is null || debuff is null || other is null || PersistData.GetInstance().heroData is not { } hero)
        {
            return;
        }

        var caps = ReadOnly.Get;
        // Reads the total of one option code; the hero's fields hold values that are already
        // computed.
        var o = StatOptionReader;
        // The false flag gives the headline stat its plain name; the detail rows below pass true
        // and get the "- " prefix.
        Row(attack, "Att", "TXT_ATT", false, N0(hero.AttackPoint));
        Row(attack, "Att_Add", "#option_desc_089", true, N0(o(E_StatOption.ATTACK_POINT)) + "%");
        Row(attack, "Att_mul", "TXT_ATK_MULTIPLY", true, N0(o(E_StatOption.ATTACK_POINT_MULTIPLY)) + "%");
        Row(attack, "Pierce", "TXT_PIERCE_POINT", true, Int(hero.PiercePoint) + "%");
        // Cap rows combine the fixed base from the caps with the hero's own addition to it.
        Row(attack, "MaxPiercePoint", "TXT_MAX_PENET", true, GetStringStatMaxRate(caps.fMaxPiercePoint, hero.PiercePointAddMax, true));
        Row(attack, "Cri_per", "#option_desc_002", true, F1(hero.CriticalRate) + "%");
        Row(attack, "MaxCriticalRate", "TXT_MAX_CRIT_RATE", true, GetStringStatMaxRate(caps.fMaxCriticalRate, hero.CriticalRateAddMax, true));
        Row(attack, "Cri_dam", "#option_desc_004", true, N0(o(E_StatOption.CRITICAL_POINT)) + "%");
        // One decimal is kept here, while the rows using N0 round to whole numbers: 12.4 appears
        // as "12.4%" here and as "12%" there.
        Row(attack, "Cri_dam_mul", "TXT_CRIT_POINT_MULTIPLY", true, N1(o(E_StatOption.CRITICAL_POINT_MULTIPLY)) + "%");
        Row(attack, "Att_spd", "#option_desc_003", true, F1(hero.AttackSpeed));
        // Attack speed has no addition to its cap and is not a percentage, so 0 and false leave
        // just the base number.
        Row(attack, "MaxAttackSpeed", "TXT_MAX_ATK_SPEED", true, GetStringStatMaxRate(caps.fMaxAttackSpeed, 0f, false));
        // General keeps the decimals the value has, so 12.5 stays "12.5%" and 100 is "100%".
        Row(attack, "NomalAttackPoint", "TXT_BASE_ATTACK_POINT", true, General(hero.NomalAttackPoint) + "%");
        Row(attack, "CoolDown", "TXT_SKILL_DEC_COOL", true, N0(hero.SkillCoolDown) + "%");
        Row(attack, "MaxCooldownRate", "TXT_MAX_SKILL_COOL_DOWN", true, GetStringStatMaxRate(caps.fMaxSkillCoolDown, hero.SkillCooldownAddMax, true));
        Row(attack, "SkillDamage", "#ui_equip_068", true, N0(o(E_StatOption.SKILL_POINT)) + "%");
        Row(attack, "SkillDamage_mul", "TXT_SKILL_POINT_MULTIPLY", true, N0(o(E_StatOption.SKILL_POINT_MULTIPLY)) + "%");
        Row(attack, "Boss_Damage", "#option_desc_030", true, N0(o(E_StatOption.ELITE_BOSS_ATTACK_POINT)) + "%");
        Row(attack, "Boss_Damage_mul", "TXT_ADD_DMG_TO_BOSS_MULTIPLY", true, N1(o(E_StatOption.ELITE_BOSS_ATTACK_POINT_MULTIPLY)) + "%");

        Row(health, "Hp", "TXT_HP", false, N0(hero.MaxHealthPoint));
        Row(health, "Hp_Add", "TXT_HP_INCREASE", true, N0(o(E_StatOption.HEALTH_POINT)) + "%");
        Row(health, "Hp_mul", "TXT_HP_MULTIPLY", true, N0(o(E_StatOption.HEALTH_POINT_MULTIPLY)) + "%");
        // This option total is in hundredths of a percent: 250 becomes "2.50%". The recovery value
        // in the next row comes from the hero and is shown unscaled.
        Row(health, "Hp_Recovery_Wave", "TXT_HEALTH_RECOVERY_WAVE_NAME", true, F2(o(E_StatOption.HEALTH_RECOVERY_WAVE) * 0.01f) + "%");
        Row(health, "Hp_Recovery_Att", "TXT_HEALTH_RECOVERY_ATT_NAME", true, F2(hero.HealthRecoveryAttValue) + "%");

        Row(defence, "Def", "TXT_DEF", false, N0(hero.DefensePoint));
        Row(defence, "Def_Add", "TXT_DEF_INCREASE", true, N0(o(E_StatOption.DEFENSE_POINT)) + "%");
        Row(defence, "Def_mul", "TXT_DEF_MULTIPLY", true, N0(o(E_StatOption.DEFENSE_POINT_MULTIPLY)) + "%");
        Row(defence, "Avoid", "TXT_AVOID", true, F1(hero.AvoidRate) + "%");
        Row(defence, "MaxAvoidRate", "TXT_MAX_AVOID_RATE", true, GetStringStatMaxRate(caps.fMaxAvoidRate, hero.AvoidRateAddMax, true));
        Row(defence, "Guard_per", "TXT_BLOCK_RATE", true, F1(o(E_StatOption.BLOCK_RATE)) + "%");
        Row(defence, "Guard_Down", "#option_desc_044", true, F1(o(E_StatOption.BLOCK_DAMAGE_BASE_RATE)) + "%");
        Row(defence, "DamageReduction", "TXT_DAMAGE_REDUCTION", true, GetStringStatRate(o(E_StatOption.DAMAGE_REDUCTION)));

        // A heading without a number, so NameOnly is used; Row would skip it for lack of a value
        // label.
        NameOnly(debuff, "Immune", "TXT_DEBUFF");
        // The resist rows read one array by debuff number through Resist, which shows "0.0%" for a
        // debuff beyond the array's end.
        Row(debuff, "Immune_Rate_Burning", "#option_desc_074", true, Resist(hero, E_Debuff.BURN));
        Row(debuff, "Immune_Rate_Freezing", "#option_desc_075", true, Resist(hero, E_Debuff.FREEZING));
        Row(debuff, "Immune_Rate_Poisoning", "#option_desc_076", true, Resist(hero, E_Debuff.POISONING));
        Row(debuff, "Immune_Rate_Bleeding", "TXT_IMMUNE_RATE_BLEEDING", true, Resist(hero, E_Debuff.BLEEDING));
        Row(debuff, "Immune_Rate_Electricshock", "#option_desc_083", true, Resist(hero, E_Debuff.ELECTRIC_SHOCK));
        Row(debuff, "Immune_Rate_Knock", "#option_desc_077", true, Resist(hero, E_Debuff.KNOCK_BACK));
        Row(debuff, "Immune_Rate_Knockdown", "TXT_IMMUNE_RATE_KNOCKDOWN", true, Resist(hero, E_Debuff.KNOCK_DOWN));
        Row(debuff, "Immune_Rate_Stun", "TXT_IMMUNE_RATE_STUN", true, Resist(hero, E_Debuff.STUN));
        Row(debuff, "Immune_Rate_Slow", "TXT_IMMUNE_RATE_SLOW", true, Resist(hero, E_Debuff.SLOW));
        // Attack rates and added damage are shown for the same four debuffs, burn, freezing,
        // poisoning and electric shock, each read by debuff number through Of.
        Row(debuff, "AttackRateBurn", "TXT_ATK_BURN_RATE", true, GetStringStatRate(Of(hero.Debuff_AttackRate, E_Debuff.BURN)));
        Row(debuff, "AttackRateFreezing", "TXT_ATK_FREEZING_RATE", true, GetStringStatRate(Of(hero.Debuff_AttackRate, E_Debuff.FREEZING)));
        Row(debuff, "AttackRatePoisoning", "TXT_ATK_POISONING_RATE", true, GetStringStatRate(Of(hero.Debuff_AttackRate, E_Debuff.POISONING)));
        Row(debuff, "AttackRateElectricShock", "TXT_ATK_SHOCK_RATE", true, GetStringStatRate(Of(hero.Debuff_AttackRate, E_Debuff.ELECTRIC_SHOCK)));
        Row(debuff, "BurnAddDmg", "TXT_ADD_DMG_TO_BURNED", true, GetStringStatRate(Of(hero.Debuff_AddDmg, E_Debuff.BURN)));
        Row(debuff, "FreezingAddDmg", "TXT_ADD_DMG_TO_FREEZED", true, GetStringStatRate(Of(hero.Debuff_AddDmg, E_Debuff.FREEZING)));
        Row(debuff, "PoisoningAddDmg", "TXT_ADD_DMG_TO_POISONED", true, GetStringStatRate(Of(hero.Debuff_AddDmg, E_Debuff.POISONING)));
        Row(debuff, "ElectricShotAddDmg", "TXT_ADD_DMG_TO_SHOCKED", true, GetStringStatRate(Of(hero.Debuff_AddDmg, E_Debuff.ELECTRIC_SHOCK)));

        NameOnly(other, "Etc", "TXT_ETC_STAT");
        Row(other, "MoveSpeed", "#option_desc_078", true, F1(hero.MoveSpeed));
        Row(other, "Dash_Distance", "#option_desc_086", true, F1(o(E_StatOption.DASH_DISTANCE)));
        Row(other, "Dash_Cool_Down", "TXT_DASH_COOLTIME_REDUCE", true, F1(o(E_StatOption.DASH_COOLTIME_BASE_POINT)) + "%");
        Row(other, "Friend_Att", "TXT_FRIEND_ATT_INCREASE", true, F1(o(E_StatOption.FRIEND_ATTACK_POINT)) + "%");
        Row(other, "Friend_Hp", "TXT_FRIEND_HP_INCREASE", true, F1(o(E_StatOption.FRIEND_HEALTH_POINT)) + "%");
        Row(other, "Friend_Def", "TXT_FRIEND_DEF_INCREASE", true, F1(o(E_StatOption.FRIEND_DEFENSE_POINT)) + "%");
        // Whole drops the fraction instead of rounding, so 12.9 is shown as "12%" and a bonus is
        // not overstated.
        Row(other, "Gold_Amount", "TXT_OBTAINED_GOLD_INCREASE", true, Whole(o(E_StatOption.GOLD_AMOUNT)) + "%");
        Row(other, "Exp_Amount", "TXT_OBTAINED_EXP_INCREASE", true, Whole(o(E_StatOption.EXP_AMOUNT)) + "%");
        Row(other, "Box_Amount", "TXT_CHEST_RATE_INCREASE", true, Whole(o(E_StatOption.BOX_DROP_RATE)) + "%");
        Row(other, "DisassembleReward", "TXT_MULTIPLY_DISASSEMBLE_REWARD_RATE", true, GetStringStatRate(o(E_StatOption.MULTIPLY_DISASSEMBLE_REWARD_RATE)));
    }

    /// <summary>Fills the one-panel summary of the hero's stats.</summary>
    public void SetUITotalStat(Transform? panel)
    {
        if (panel is null || PersistData.GetInstance().heroData is not { } hero)
        {
            return;
        }

        var o = StatOptionReader;
        // The summary passes false in each call, so its names carry no "- " prefix.
        Row(panel, "CriRt", "TXT_CRITICAL_RATE", false, F1(hero.CriticalRate) + "%");
        Row(panel, "Avd", "TXT_AVOID", false, F1(hero.AvoidRate) + "%");
        // Reads the hero's computed field, while the Cri_dam row of the five-panel view shows the
        // option total, so the two numbers need not match. The same holds for eliteDamage and
        // SkillDamage below.
        Row(panel, "Cri", "TXT_CRITICAL_DAMAGE", false, N0(hero.CriticalPoint) + "%");
        Row(panel, "MSpd", "#option_desc_078", false, F1(hero.MoveSpeed));
        // Keeps the decimals, unlike the CoolDown row of the five-panel view, which rounds the
        // same field to a whole number.
        Row(panel, "CoolTime", "#ui_equip_065", false, General(hero.SkillCoolDown) + "%");
        Row(panel, "Pierce", "TXT_PIERCE_POINT", false, Int(hero.PiercePoint) + "%");
        Row(panel, "eliteDamage", "#option_desc_030", false, N0(hero.BossAttackPoint) + "%");
        Row(panel, "goldObtainAdd", "TXT_OBTAINED_GOLD", false, Whole(o(E_StatOption.GOLD_AMOUNT)) + "%");
        Row(panel, "expObtainAdd", "TXT_OBTAINED_EXP", false, Whole(o(E_StatOption.EXP_AMOUNT)) + "%");
        Row(panel, "boxObtainAdd", "#option_desc_012", false, Whole(o(E_StatOption.BOX_DROP_RATE)) + "%");
        // The labels of this row have other names than in the rest of the panel, so both paths are
        // passed explicitly.
        Row(panel, "NomalAttackPoint", "TXT_BASE_ATTACK_POINT", false, General(hero.NomalAttackPoint) + "%", "/lb_value", "/lb_name");
        Row(panel, "SkillDamage", "#ui_equip_068", false, N0(hero.SkillPoint) + "%");
        // Scaled from hundredths as in the health panel, but written without a percent sign: 250
        // gives "2.50".
        Row(panel, "HealthRecoveryWave", "TXT_HEALTH_RECOVERY_WAVE_NAME", false, F2(o(E_StatOption.HEALTH_RECOVERY_WAVE) * 0.01f));
        Row(panel, "HealthRecoveryAtt", "TXT_HEALTH_RECOVERY_ATT_NAME", false, F2(hero.HealthRecoveryAttValue));
    }

    /// <summary>Attack, health, attack speed and defence; the PVP flag shows the same.</summary>
    public void SetUIFightPower(Transform? panel, bool isPvp)
    {
        _ = isPvp;
        if (panel is null || PersistData.GetInstance().heroData is not { } hero)
        {
            return;
        }

        Row(panel, "Att", "TXT_ATT", false, N0(hero.AttackPoint));
        Row(panel, "Hp", "TXT_HP", false, N0(hero.MaxHealthPoint));
        Row(panel, "ASpd", "#option_desc_003", false, F1(hero.AttackSpeed));
        Row(panel, "Def", "TXT_DEF", false, N0(hero.DefensePoint));
    }

    // A row missing from the panel is skipped with one line naming it.
    private static void Row(Transform panel, string row, string key, bool optionName, string value, string valuePath = ValuePath, string namePath = NamePath)
    {
        // Find returns null for a path that does not exist, and the null then passes through to
        // the label, so a missing child and a child without a Label are treated alike.
        var value_label = panel.Find(row + valuePath)?.SceneObject.GetComponent<Label>();
        var name_label = panel.Find(row + namePath)?.SceneObject.GetComponent<Label>();
        // Both labels must exist before either is written, so a row is not left with a new value
        // beside an old name. The return ends this row only; the caller goes on with the next.
        if (value_label is null || name_label is null)
        {
            Log.Warning("The stat panel " + panel.SceneObject.Name + " has no row " + row + "; it is skipped.");
            return;
        }

        value_label.Text = value;
        // optionName changes only the prefix; the text key is resolved through Txt either way.
        name_label.Text = optionName ? GetStringStatOptionName(key) : Txt(key);
    }

    /// <summary>
    /// The counterpart of Row for headings: it needs only the name label and warns in the same
    /// words when that is absent.
    /// </summary>
    private static void NameOnly(Transform panel, string row, string key)
    {
        if (panel.Find(row + NamePath)?.SceneObject.GetComponent<Label>() is { } label)
        {
            label.Text = Txt(key);
        }
        else
        {
            Log.Warning("The stat panel " + panel.SceneObject.Name + " has no row " + row + "; it is skipped.");
        }
    }

    /// <summary>
    /// The debuff's number is the array index. The length test covers an array with fewer entries
    /// than the enum, whose missing debuffs count as 0.
    /// </summary>
    private static string Resist(UnitData hero, E_Debuff debuff) =>
        F1((int)debuff < hero.Debuff_Resist.Length ? hero.Debuff_Resist[(int)debuff] : 0) + "%";

    /// <summary>
    /// The same bounded lookup as in Resist, but it returns the number, so the caller picks the
    /// format.
    /// </summary>
    private static float Of(float[] values, E_Debuff debuff) => (int)debuff < values.Length ? values[(int)debuff] : 0f;

    /// <summary>
    /// Takes points as whole numbers with group separators: 1234567 gives "1,234,567". An int
    /// argument also binds to this overload rather than the float one, so it is not converted to a
    /// float and loses no digits.
    /// </summary>
    private static string N0(long value) => value.ToString("n0", CultureInfo.InvariantCulture);

    /// <summary>
    /// For percentages and other fractional totals; it rounds to a whole number and groups the
    /// digits.
    /// </summary>
    private static string N0(float value) => value.ToString("n0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Groups thousands, which F1 does not: 1234.5 is "1,234.5" here and "1234.5" there.
    /// </summary>
    private static string N1(float value) => value.ToString("n1", CultureInfo.InvariantCulture);

    private static string F1(float value) => value.ToString("F1", CultureInfo.InvariantCulture);

    private static string F2(float value) => value.ToString("F2", CultureInfo.InvariantCulture);

    private static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Cuts toward zero, then converts to long so that no decimals or minus zero remain: 12.9 gives
    /// "12" and -0.5 gives "0".
    /// </summary>
    private static string Whole(float value) => ((long)MathF.Truncate(value)).ToString(CultureInfo.InvariantCulture);
}
