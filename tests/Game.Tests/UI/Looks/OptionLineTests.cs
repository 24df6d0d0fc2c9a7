/*
 * Guards one rule for option lines across the screens that write them: the stat's name appears
 * exactly once and a digit follows it. A table maps each screen's name to a function that feeds
 * that screen one option code and value and returns the finished text. The main test takes a
 * screen's name, then walks five languages and the option codes of the sample sheets, gathering
 * the lines that break the rule. A smaller test checks the piece count of a set row in English.
 */
using System.Text.RegularExpressions;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Rules;
using Game.Data.Tables;
using Game.Equipment;
using Game.Items;
using Game.Items.Vehicles;
using TestKit;

namespace Game.Tests.UI.Looks;

/// <summary>Every screen's option line on the sample sheets, in every language: the stat's name once, then its value.</summary>
public sealed class OptionLineTests : IDisposable
{
    /// <summary>
    /// The sample sheets supply the option descriptions the main test loops over; without them its
    /// list of codes would be empty.
    /// </summary>
    private readonly TestWorld _world = new(sampleTables: true);

    private GameData Gd => _world.gd;

    public void Dispose() => _world.Dispose();

    // How each screen writes an option of a code and a value: the text its label ends with.
    private static readonly Dictionary<string, Func<GameData, int, float, string>> s_screens = new()
    {
        ["piece option rows and reforge"] = (gd, code, value) =>
        {
            // The row needs a child named "lb_desc", since the helper is given only the row and
            // has to find the label itself.
            var row = new SceneObject("row").Transform;
            var label = new SceneObject("lb_desc", row).AddComponent<Label>();
            gd.SetUI_StatOption_EquipOption(row, code, value, E_ReforgeType.POSSIBLE);
            return label.Text;
        },
        ["set bonus rows"] = (_, code, value) => SetRow(code, value, null),
        ["alchemy steps"] = (_, code, value) => SetRow(code, value, value + 2f),
        ["alchemy slot and extraction result"] = (_, code, value) =>
            PopAlchemySlot.OptionText(new AlchemyData { option_type = code, option_value = GameData.General(value) }, false),
        ["relic options"] = (gd, code, value) => gd.GetUIRelic_TotalOptionDesc(new RelicDB { option_type = [code, -1, -1], option_value = [value, 0f, 0f] }, 1),
        ["jewel rows"] = (_, code, value) =>
        {
            var label = new SceneObject("lb_option").AddComponent<Label>();
            PopJewelInfo.SetPartRows(new JewelDB { option_type = [code], option_value = [value] }, [null], [label], null);
            return label.Text;
        },
        ["costume magic options"] = (_, code, value) =>
        {
            var parent = new SceneObject("optionAttr").Transform;
            var label = new SceneObject("txt_name", new SceneObject("Opt_0", parent).Transform).AddComponent<Label>();
            PopEquip.SetUIAvatarOption(parent, E_EquipType.WEAPON, [code], [value]);
            return label.Text;
        },
        ["costume fixed effect"] = (gd, code, value) => gd.GetUIAvatarFixedEffect(new AvatarDB { fixed_effect = code, effect_power = value }),
        ["title effects"] = (gd, code, value) => PopTitle.EffectLine(gd.GetOptionDescDB(code)!, value),
        ["mount total stats"] = (_, code, value) => PopVehicleStat.Lines(new Dictionary<int, float> { [code] = value }),
    };

    /// <summary>
    /// The cases are the table's keys, so a screen added to the table is tested without further
    /// changes. Passing the name instead of the function also gives each case a readable,
    /// serialisable argument.
    /// </summary>
    public static TheoryData<string> Screens => [.. s_screens.Keys];

    /// <summary>
    /// Builds tables of one row whose second option is switched off by -1 and "~", so the text
    /// comes from a single option. A null max means no range; the alchemy entry passes value plus
    /// 2, giving 500 and 502.
    /// </summary>
    private static string SetRow(int code, float value, float? max)
    {
        var slot = new SceneObject("set_row").AddComponent<EquipSetSlot>();
        slot.lb_desc = new SceneObject("lb_desc").AddComponent<Label>();
        string[,]? maxTable = max is { } m ? new[,] { { GameData.General(m), "~" } } : null;
        slot.SetData(true, 0, new[,] { { code, -1 } }, new[,] { { GameData.General(value), "~" } }, maxTable);
        return slot.lb_desc.Text;
    }

    [Fact]
    public void A_set_bonus_row_reads_its_piece_count_apart_from_the_word_after_it()
    {
        // The language must be chosen before SetData, which writes the text at once.
        LanguageManager.Instance.eLangType = E_LangType.ENG;
        var slot = new SceneObject("set_row").AddComponent<EquipSetSlot>();
        slot.lb_num = new SceneObject("lb_num").AddComponent<Label>();

        slot.SetData(true, 1, new[,] { { 0, -1 }, { 0, -1 } }, new[,] { { "2", "~" }, { "2", "~" } }, null);

        Assert.Matches(@"^2[ -]\p{L}", slot.lb_num.Text); // "2-piece", not "2Step"
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void An_option_line_names_its_stat_once_before_its_value_in_every_language(string screen)
    {
        // Set bonuses of a count of pieces are a sentence of their own, not a stat and a value.
        var codes = Gd.dicOptionDescDB.Keys.Where(c => c != (int)E_StatOption.KNOCK_IMMUNE && !GameData.IsEquipSetPlusOption(c)).ToList();
        // Broken lines are collected instead of asserted one by one, so a single run reports each
        // language and code at fault.
        var faults = new List<string>();
        foreach (var language in new[] { E_LangType.KOR, E_LangType.CHIS, E_LangType.CHIT, E_LangType.JPN, E_LangType.ENG })
        {
            // Set before the name and the line are fetched, because both depend on the current
            // language.
            LanguageManager.Instance.eLangType = language;
            foreach (int code in codes)
            {
                string name = Gd.GetUIStatOptionName(code);
                string line = s_screens[screen](Gd, code, 500f);
                // The name is escaped because it may hold characters with a meaning in patterns,
                // such as a plus sign or brackets.
                int names = Regex.Matches(line, Regex.Escape(name)).Count;
                int at = line.IndexOf(name, StringComparison.Ordinal);
                // The order of the checks matters. If the name is missing, IndexOf has returned
                // -1, and the count test must end the condition before the slice is taken.
                if (name.Length == 0 || names != 1 || !Regex.IsMatch(line[(at + name.Length)..], "[0-9]"))
                {
                    faults.Add($"{language} {code} \"{name}\": \"{line}\"");
                }
            }
        }

        // An empty list of codes would leave no faults and pass without testing anything.
        Assert.NotEmpty(codes);
        Assert.Empty(faults);
    }
}
