/*
 * Turns stored option codes and values into display text and writes it into UI rows.
 * GetUIStatOption is the centre: it finds the format for a code, branches for codes whose value is
 * not a plain number, and fills the format through FormatTexts. The methods for a piece hide a
 * container's rows, fill them from the first row on through SetUI_StatOption_EquipOption, which
 * shows each row again, and reposition the layout last. The set methods keep the same order but go
 * through FillSetRows, where a bonus keeps its own row number. A code of -1 or a text of "~" marks
 * an empty slot.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data.Rules;
using Game.Data.Tables;
using Game.UI;

namespace Game.Data;

// Stat option lines: an option code and value turned into one line of text through the option
// description table, coloured by how the option may be reforged; the option rows of a piece, the
// bonus rows of a set and the placeholders of skill-effect texts.
public sealed partial class GameData
{
    /// <summary>
    /// Hex digits without brackets, because Tinted puts them into the inline label markup:
    /// "[FFB65AFF]text[-]".
    /// </summary>
    public const string DefaultOptionColor = "FFB65AFF";
    public const string UniqueOptionColor = "3AE7FFFF";
    public const string PlainOptionColor = "FFFFFFFF";

    /// <summary>
    /// Compared exactly with the option value in GetUIStatOption; this one value gets a fixed text
    /// key instead of a name from the friend table.
    /// </summary>
    private const string FriendEvolutionBahamut = "F_7_Bahamut";

    /// <summary>One option line; empty for a code the description table does not know.</summary>
    public string GetUIStatOption(int option_type, string? value, string? max)
    {
        if (GetOptionDescDB(option_type) is not { } row)
        {
            return string.Empty;
        }

        // A range whose two ends are the same number reads as that one value ("+6%", not "+6~6%").
        if (max is not null && (max == value || ParseFloat(max) == ParseFloat(value)))
        {
            // Comparing as numbers also merges ends written differently, such as "6" and "6.0". An
            // end that does not parse counts as 0 in that comparison.
            max = null;
        }

        // Chosen after the collapse above, since a max that is still set selects the range format,
        // which is then given two values instead of one.
        string format = Txt(max is not null ? row.alchemy_ui_format : row.ui_format);
        if (option_type == (int)E_StatOption.FRIEND_EVOLUTION)
        {
            // The value is a unit id here, not a number, so this case returns before the numeric
            // branches could parse it.
            return value == FriendEvolutionBahamut ? Txt("#newskill_desc_282") : FormatTexts(format, Txt(GetUnitFriendDB(value)?.data_name));
        }

        if (option_type == (int)E_StatOption.KNOCK_IMMUNE || IsEquipSetPlusOption(option_type))
        {
            // These texts carry no number, so the value is dropped. The format still runs with no
            // values, and one holding a placeholder such as {0} would come back unfilled.
            return FormatTexts(format);
        }

        if (IsDivisionPercentageOption(option_type))
        {
            // The table stores these codes in hundredths: "1250" is shown as 12.5. The result goes
            // in as a float, so a number style inside the format applies to it.
            float shown = ParseFloat(value) / 100f;
            return max is null ? FormatTexts(format, shown) : FormatTexts(format, shown, ParseFloat(max) / 100f);
        }

        if (option_type == (int)E_StatOption.SKILL_EFFECT_DB)
        {
            // The value is the id of a skill effect, whose own description replaces the format. In
            // the longer GetDesc_skill_effect_db overload only a positive ex_value overrides the
            // effect's first value, which -1 never does.
            return GetDesc_skill_effect_db(GetSkillEffectDB(value), -1f, true);
        }

        // The value goes in as text, so its digits appear just as the caller wrote them; a number
        // style in the format has no effect on a string.
        return max is null ? FormatTexts(format, value) : FormatTexts(format, value, max);
    }

    /// <summary>One option line of a stored value, written in its shortest form.</summary>
    public string GetUIStatOption(int option_type, float value) => GetUIStatOption(option_type, General(value), null);

    /// <summary>A costume's fixed effect as one option line; empty for a costume without one.</summary>
    public string GetUIAvatarFixedEffect(AvatarDB? row) =>
        row is { effect_power: > 0f } ? GetUIStatOption(row.fixed_effect, row.effect_power) : string.Empty;

    /// <summary>
    /// Takes the value as a skill effect id and gives the effect's short text, where
    /// GetUIStatOption gives the full description. An id without a row yields an empty line.
    /// </summary>
    public string GetUIStatOption_SimpleUniqueDesc(string? value) =>
        string.IsNullOrEmpty(value) || GetSkillEffectDB(value) is not { } effect ? string.Empty : Txt(effect.unique_option_desc);

    public string GetUIStatOptionName(int option_type) => Txt(GetOptionDescDB(option_type)?.option_name);

    /// <summary>Whether a second option of the code adds up; the skill-effect and set-bonus codes do not.</summary>
    public static bool IsPossibleAdding(int option_type) => option_type is not (999 or 1003 or 1004 or 1012 or 1016 or 1017);

    public static string GetPossibleImpossibleDesc(int option_type) => Txt(IsPossibleAdding(option_type) ? "TXT_DUPE_TRUE" : "TXT_DUPE_FALSE");

    /// <summary>The line with the text before its first inline colour in the kind's colour; a line without one is coloured whole.</summary>
    public static string GetUI_DefaultOptionDescColor(string? line, E_ReforgeType kind) =>
        ColorLeadingPiece(line, kind switch
        {
            E_ReforgeType.DEFAULTOPTION => DefaultOptionColor,
            E_ReforgeType.UNIQUEOPTION => UniqueOptionColor,
            _ => PlainOptionColor,
        });

    /// <summary>The same in the default option's colour or white. A line without inline colour is coloured whole here too.</summary>
    public static string GetUI_DefaultOptionDescColor(string? line, bool isDefaultOption) =>
        ColorLeadingPiece(line, isDefaultOption ? DefaultOptionColor : PlainOptionColor);

    /// <summary>Fills a grid's rows with a piece's options: unique ones first, then ordinary ones, as many as there are rows.</summary>
    public void SetUI_StatOption_CheckOptionType(Transform? grid, EquipData? equip)
    {
        if (equip is null || grid is null)
        {
            return;
        }

        // Rows are reused between pieces, so hiding them first keeps a piece with fewer options
        // from showing lines of the one before.
        HideChildren(grid);
        // n is the next free row: after two unique options the first ordinary one goes to child 2.
        int n = FillUniqueOptions(grid, equip, E_ReforgeType.UNIQUEOPTION);
        for (int i = 0; i < equip.OptionIdx.Length; i++)
        {
            int code = equip.OptionIdx[i];
            // The value array may be shorter than the code array; a missing value reads as 0 and
            // the slot is then skipped.
            float value = i < equip.OptionValue.Length ? equip.OptionValue[i] : 0f;
            // Written as a negated test so that NaN is rejected along with zero and negative
            // values. A skipped slot does not advance n, so the filled rows stay without gaps.
            if (n >= grid.ChildCount || code == -1 || !(value > 0f))
            {
                continue;
            }

            // ReforgeKind needs i, the slot within the piece, because the reforge target is stored
            // as a slot index; the row number n would differ as soon as a unique option or a
            // skipped slot comes before it.
            SetUI_StatOption_EquipOption(grid.GetChild(n), code, value, ReforgeKind(equip, i, code));
            n++;
        }

        // Comes after the last row is shown, so the layout works on the final set of visible rows.
        RepositionLayout(grid);
    }

    /// <summary>
    /// Shows one row with its mark and text. The row is activated before its label is looked up, so
    /// a row without "lb_desc" still appears with its mark.
    /// </summary>
    public void SetUI_StatOption_EquipOption(Transform? row, int option_type, float value, E_ReforgeType kind)
    {
        if (row is null)
        {
            return;
        }

        row.SceneObject.SetActive(true);
        // Each mark is set on or off, since a reused row may still carry the previous option's
        // mark. At most one is on; POSSIBLE and UNIQUEOPTIONDETAILS turn all three off.
        ShowIfPresent(row, "Lock", kind == E_ReforgeType.IMPOSSIBLE);
        ShowIfPresent(row, "Default", kind == E_ReforgeType.DEFAULTOPTION);
        ShowIfPresent(row, "Unique", kind == E_ReforgeType.UNIQUEOPTION);
        if (row.Find("lb_desc")?.SceneObject.GetComponent<Label>() is not { } label)
        {
            return;
        }

        // A skill effect id also arrives as a float and becomes a lookup key here, 1205 giving
        // "1205". Whole numbers are exact in a float only up to 16,777,216.
        string general = General(value);
        // Only the UNIQUEOPTION kind uses the short effect text; UNIQUEOPTIONDETAILS falls through
        // to the full description.
        string text = option_type == (int)E_StatOption.SKILL_EFFECT_DB && kind == E_ReforgeType.UNIQUEOPTION
            ? GetUIStatOption_SimpleUniqueDesc(general)
            : GetUIStatOption(option_type, general, null);
        label.Text = kind == E_ReforgeType.UNIQUEOPTIONDETAILS ? text : GetUI_DefaultOptionDescColor(text, kind);
        // Resets a tint left on the reused label, so the colour comes from the inline markup.
        label.Color = Engine.Rendering.Color.White;
    }

    /// <summary>The full descriptions of a piece's unique options, uncoloured.</summary>
    public void SetUI_EquipUniqueOptionDetails(Transform? table, EquipData? equip)
    {
        if (equip is null || table is null)
        {
            return;
        }

        HideChildren(table);
        // The returned row count is not needed, as no ordinary options follow.
        FillUniqueOptions(table, equip, E_ReforgeType.UNIQUEOPTIONDETAILS);
        RepositionLayout(table);
    }

    /// <summary>"(min~max)" of the piece's initial value range after its grade.</summary>
    public string GetUI_EquipInitScaleMinMax(EquipData? equip)
    {
        if (equip is null || GetEquipDB(equip.EquipId) is not { } row)
        {
            return string.Empty;
        }

        return string.Format(
            CultureInfo.InvariantCulture,
            "({0}~{1})",
            GetCalcEquipGradeInfoValue(equip, row.option_value_min),
            GetCalcEquipGradeInfoValue(equip, row.option_value_max));
    }

    /// <summary>
    /// A null piece yields a null index, which matches no number and falls to the empty text.
    /// </summary>
    public static string GetUIStatTypeName_short(EquipData? equip) => equip?.nMain_option_index switch
    {
        100 => "ATT",
        101 => "DEF",
        105 => "HP",
        _ => string.Empty,
    };

    /// <summary>The bonus rows of a set, the first <paramref name="activeCount"/> lit.</summary>
    public void SetUI_EquipSetStat(Transform? panel, ScrollView? scroll, string? set_id, int activeCount, bool withRange)
    {
        if (panel is null)
        {
            return;
        }

        // Hidden first, so that an empty or unknown set id leaves the whole panel hidden;
        // SetUISetStat instead keeps the panel visible, without rows, for an unknown id.
        panel.SceneObject.SetActive(false);
        if (IsNoneId(set_id) || GetEquipSetDB(set_id) is not { } set)
        {
            return;
        }

        panel.SceneObject.SetActive(true);
        HideChildren(panel);
        // With activeCount 3, rows 0, 1 and 2 are lit. As showRow is false, a child without a slot
        // component stays hidden.
        FillSetRows(panel, set, withRange, showRow: false, r => r < activeCount);
        RepositionLayout(panel);
        scroll?.ResetPosition();
    }

    /// <summary>The bonus rows of a set, lit by the worn pieces of the normal or PVP loadout, or all lit.</summary>
    public void SetUISetStat(string? set_id, Transform? panel, ScrollView? scroll, bool allActive, bool withRange, bool useWornCount, bool isPvp)
    {
        if (panel is null)
        {
            return;
        }

        // Only the "~" mark hides the panel; other ids without a set row leave it visible and
        // empty.
        if (set_id == "~")
        {
            panel.SceneObject.SetActive(false);
            return;
        }

        panel.SceneObject.SetActive(true);
        HideChildren(panel);
        // Without useWornCount the count is 0, so only allActive can light a row.
        int worn = useWornCount ? GetActivatingEquipSetCount(set_id, isPvp) : 0;
        if (GetEquipSetDB(set_id) is { } set)
        {
            // allActive overrides the count; otherwise 2 worn pieces light rows 0 and 1. showRow
            // also reveals children that have no slot component.
            FillSetRows(panel, set, withRange, showRow: true, r => r < worn || allActive);
        }

        RepositionLayout(panel);
        scroll?.ResetPosition();
    }

    /// <summary>Fills the placeholders of a skill-effect text, each value green when <paramref name="bColor"/>.</summary>
    public string GetDesc_skill_effect_db(string? template, SkillEffectDB? effect, float ex_value, int min, int max, bool bColor)
    {
        string text = template ?? string.Empty;
        if (effect is null)
        {
            // Without an effect there is nothing to fill in, so the template is returned with its
            // placeholders still in it.
            return text;
        }

        // A positive ex_value replaces the effect's first value and goes through the same
        // hundredths division: 1250 becomes 12.5 for such a code.
        float first = ex_value > 0f ? ex_value : effect.option_value_1;
        if (IsHundredthsCodeText(effect.option_type_1))
        {
            first /= 100f;
        }

        float second = effect.option_value_2;
        if (IsHundredthsCodeText(effect.option_type_2))
        {
            second /= 100f;
        }

        // The replacements run one after another on the growing text; the inserted values are
        // numbers with optional colour tags, so none of them can form a new placeholder.
        text = ReplacePlaceholder(text, "{duration}", bColor, General(effect.duration));
        text = ReplacePlaceholder(text, "{option_value_1}", bColor, first.ToString("F1", CultureInfo.InvariantCulture));
        text = ReplacePlaceholder(text, "{option_value_2}", bColor, second.ToString("F1", CultureInfo.InvariantCulture));
        text = ReplacePlaceholder(text, "{incidence_rate}", bColor, General(effect.incidence_rate));
        text = ReplacePlaceholder(text, "{cooldown}", bColor, effect.cooldown.ToString(CultureInfo.InvariantCulture));
        text = ReplacePlaceholder(text, "{stack}", bColor, effect.stack.ToString(CultureInfo.InvariantCulture));
        text = ReplacePlaceholder(text, "{check_value}", bColor, General(effect.check_value));
        // The range ends come from the caller, not from the effect row.
        text = ReplacePlaceholder(text, "{option_value_min}", bColor, min.ToString(CultureInfo.InvariantCulture));
        return ReplacePlaceholder(text, "{option_value_max}", bColor, max.ToString(CultureInfo.InvariantCulture));
    }

    public static string GetDesc_color(bool bColor, string value) => bColor ? "[00ff00]" + value + "[-]" : value;

    /// <summary>The shortest decimal text of a float: 12.5, 3.</summary>
    public static string General(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Fills rows from child 0 and returns how many it used, which is also the index of the next
    /// free row. Skipped slots take no row, and slots beyond the last child are dropped.
    /// </summary>
    private int FillUniqueOptions(Transform grid, EquipData equip, E_ReforgeType kind)
    {
        int n = 0;
        for (int i = 0; i < equip.UniqueOptionIdx.Length; i++)
        {
            int code = equip.UniqueOptionIdx[i];
            float value = i < equip.UniqueOptionValue.Length ? equip.UniqueOptionValue[i] : 0f;
            if (n >= grid.ChildCount || code == -1 || !(value > 0f))
            {
                continue;
            }

            SetUI_StatOption_EquipOption(grid.GetChild(n), code, value, kind);
            n++;
        }

        return n;
    }

    /// <summary>
    /// The order of the tests decides: a locked default option counts as DEFAULTOPTION even if it
    /// is a rune slot. A target index of -1 means no slot is chosen yet, so the rest are POSSIBLE;
    /// with target 2, only slot 2 stays POSSIBLE.
    /// </summary>
    private E_ReforgeType ReforgeKind(EquipData equip, int index, int code)
    {
        if (IsDefaultOption(equip, index) && IsLockReforgeDefaultOption(equip.EquipId))
        {
            return E_ReforgeType.DEFAULTOPTION;
        }

        if (code == (int)E_StatOption.RUNE_SLOT)
        {
            return E_ReforgeType.IMPOSSIBLE;
        }

        return equip.item_reforge_target_index != -1 && equip.item_reforge_target_index != index ? E_ReforgeType.IMPOSSIBLE : E_ReforgeType.POSSIBLE;
    }

    /// <summary>
    /// Bonus r is always written to child r, so a skipped bonus leaves its row hidden instead of
    /// moving later ones up.
    /// </summary>
    private static void FillSetRows(Transform panel, EquipSetDB set, bool withRange, bool showRow, Func<int, bool> active)
    {
        for (int r = 0; r < GameData.MAX_EQUIP_SET_MAIN_COUNT; r++)
        {
            // The two bounds are tested before the arrays are indexed, and the order must stay so.
            // Only the type array's length is tested, so the value arrays must have as many rows.
            if (r >= panel.ChildCount || r >= set.set_option_type.GetLength(0) || set.set_option_type[r, 0] == -1 || set.set_option_value[r, 0] == "~")
            {
                continue;
            }

            var child = panel.GetChild(r).SceneObject;
            if (showRow)
            {
                child.SetActive(true);
            }

            if (child.GetComponent<IEquipSetSlot>() is { } slot)
            {
                child.SetActive(true);
                // The slot receives the whole arrays plus r and whether it is lit. With a range
                // the minimum takes the place of the value; without one a null maximum says there
                // is none.
                slot.SetData(active(r), r, set.set_option_type, withRange ? set.set_option_value_min : set.set_option_value, withRange ? set.set_option_value_max : null);
            }
        }
    }

    private static string ColorLeadingPiece(string? line, string color)
    {
        if (string.IsNullOrEmpty(line))
        {
            return string.Empty;
        }

        // "Attack [00ff00]+5[-]" splits into "Attack ", "00ff00]+5" and "-]", so only "Attack " is
        // wrapped and the green part keeps its colour. A single piece means there is no inline
        // markup after the text, and the whole line is wrapped.
        string[] pieces = line.Split('[', StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length < 2)
        {
            return Tinted(color, line);
        }

        return line.Replace(pieces[0], Tinted(color, pieces[0]), StringComparison.Ordinal);
    }

    /// <summary>
    /// The text is passed as an argument, so braces inside it are not read as placeholders.
    /// </summary>
    private static string Tinted(string color, string text) => string.Format(CultureInfo.InvariantCulture, "[{0}]{1}[-]", color, text);

    private static string ReplacePlaceholder(string text, string placeholder, bool bColor, string value) =>
        text.Contains(placeholder, StringComparison.Ordinal) ? text.Replace(placeholder, GetDesc_color(bColor, value), StringComparison.Ordinal) : text;

    /// <summary>
    /// Effect rows keep their option codes as text; null or text that is not a whole number counts
    /// as no code, and the value stays undivided.
    /// </summary>
    private static bool IsHundredthsCodeText(string? code) =>
        int.TryParse(code, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) && IsDivisionPercentageOption(value);

    /// <summary>
    /// Reads with a decimal point whatever the system's language. Null, "~" and text with group
    /// separators such as "1,250" give 0.
    /// </summary>
    private static float ParseFloat(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : 0f;

    private static bool IsNoneId(string? id) => string.IsNullOrEmpty(id) || id == "~";

    private static void ShowIfPresent(Transform row, string child, bool show) => row.Find(child)?.SceneObject.SetActive(show);

    private static void RepositionLayout(Transform node) => node.SceneObject.GetComponent<ChildLayout>()?.Reposition();

    // A table text used as a format; a broken one is shown as it stands rather than failing the screen.
    internal static string FormatTexts(string format, params object?[] values)
    {
        // string.Format throws when a brace is malformed or an index has no value, such as "{0}
        // {1}" with one value. Only that exception is caught.
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, values);
        }
        catch (FormatException)
        {
            // The key contains the format, so different broken texts are reported separately.
            Log.Once(LogLevel.Warning, "FormatTexts:" + format, $"The text \"{format}\" is not a valid format for {values.Length} values; it is shown as it is.");
            return format;
        }
    }
}
