using Game.Data.Tables;
using Game.Tools;

namespace Game.Tests.Data.Sample;

/// <summary>The texts a new player meets from the start to the lobby exist in every language the game offers.</summary>
public sealed class SampleTextTests : IClassFixture<SampleTables>
{
    // Every text key the start-up screens, their popups, the protocol's messages and the lobby placeholder show.
    private static readonly string[] s_roadKeys =
    [
        "#convert_name_158",
        "#convert_name_160",
        "#goods_name_001",
        "#ui_collection_007",
        "#ui_common_001",
        "#ui_common_002",
        "#ui_exit_001",
        "#ui_guild_074",
        "#ui_heroinfo_015",
        "#ui_month_001",
        "#ui_option_002",
        "#ui_option_007",
        "#ui_post_006",
        "#ui_reboot_001",
        "#ui_reboot_002",
        "#ui_selecting_hero_001",
        "#ui_server_closing_001",
        "#ui_server_closing_002",
        "#ui_server_closing_003",
        "TXT_ACCOUNT_NONAME",
        "TXT_CAN_NOT_OPEN_BOX",
        "TXT_CHAR_ADD",
        "TXT_CHAR_DEL",
        "TXT_CHAR_DEL_CANCLE",
        "TXT_CHAR_DEL_DESC",
        "TXT_CHAR_DEL_WAIT",
        "TXT_CHAR_DEL_WARNING",
        "TXT_CHAR_SELECT",
        "TXT_CHECK_AGREEMENT",
        "TXT_CHECK_CONTENT",
        "TXT_CHECK_DATE",
        "TXT_CHECK_DESC",
        "TXT_CHECK_NETWORK_DISCONNECT",
        "TXT_CHECK_NETWORK_TRY",
        "TXT_ERROR_MSG2",
        "TXT_ERROR_MSG3",
        "TXT_ERROR_MSG4",
        "TXT_FACEBOOK_LOGIN_FAIL",
        "TXT_GAME_ENTER",
        "TXT_GAME_EXIT",
        "TXT_GAME_START",
        "TXT_HERO_NAME_OVER_ERROR",
        "TXT_HERO_NAME_SAME_ERROR",
        "TXT_INPUT_2CHAR_ABOVE",
        "TXT_INPUT_8CHAR_UNDER",
        "TXT_INVISIBLE_TEXT",
        "TXT_LOGIN_BUTTON",
        "TXT_LOGIN_FAIL",
        "TXT_LOGIN_GUEST",
        "TXT_LOGIN_NOTICE",
        "TXT_LOGIN_NULLHERODATA",
        "TXT_LOGIN_PLATFORM_DESC",
        "TXT_LOGIN_PLATFORM_WARNING",
        "TXT_NEW_ACCOUNT_CREATE",
        "TXT_OK",
        "TXT_OPTION_HELP",
        "TXT_OPTION_HELP_DESC",
        "TXT_REINPUT_INCLUDE_SPACE",
        "TXT_SELECT_LANGUAGE",
        "TXT_SERVER_SELECT",
        "TXT_SERVER_SELECT_TITLE",
        "TXT_SERVER_STATE",
        "TXT_SERVER_STATE_EASY",
        "TXT_SERVER_STATE_HELL",
        "TXT_SERVER_STATE_NORMAL",
        "TXT_TIME_DDHHMMSS",
        "#zone_name_001",
    ];

    // Texts written alike in every language.
    private static readonly HashSet<string> s_universal = ["TXT_LEVEL", "TXT_OK", "#ui_server_closing_003"];

    // Placeholders ("{0}", "{0:n0}", "{zone_name}"), colour and style tags ("[ff0000]", "[-]") and the "/#" joins of key pieces.
    private static readonly System.Text.RegularExpressions.Regex s_markup = new(@"\{[^{}]*\}|\[[^\[\]]*\]|/#", System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    private readonly SampleTables _tables;

    public SampleTextTests(SampleTables tables) => _tables = tables;

    [Fact]
    public void Every_text_of_the_road_to_the_lobby_is_translated()
    {
        var coverage = TextCoverage.Of(_tables.Set);
        var missing = TextCoverage.TranslatedLanguages
            .SelectMany(l => coverage.Untranslated[l].Where(k => s_roadKeys.Contains(k) && !s_universal.Contains(k)).Select(k => $"{l} {k}"))
            .ToList();

        Assert.True(missing.Count == 0, "Untranslated:\n" + string.Join('\n', missing));
    }

    // The language chooser offers simplified and traditional Chinese and Japanese: a player who picks one reads it everywhere.
    [Fact]
    public void No_offered_language_reads_the_english_text_but_the_names_kept_in_latin_letters()
    {
        var texts = _tables.Dictionary<string, LanguageDB>("LanguageDB");
        var english = TextCoverage.Of(_tables.Set).StillEnglish;
        var lines = TextCoverage.TranslatedLanguages.SelectMany(l => english[l].Take(20).Select(k => $"{l} {k}: {texts[k].eng}").Append($"{l}: {english[l].Count} in all")).ToList();

        Assert.True(TextCoverage.TranslatedLanguages.All(l => english[l].Count == 0), "Still the English text:\n" + string.Join('\n', lines));
    }

    // The list stays short and true: each entry is a text of the table, says why, and still reads as the English where it is kept.
    [Fact]
    public void Every_text_kept_in_latin_letters_says_why_and_is_kept_where_it_says()
    {
        var texts = _tables.Dictionary<string, LanguageDB>("LanguageDB");

        Assert.All(TextCoverage.KeptInLatin, kept =>
        {
            Assert.True(texts.TryGetValue(kept.Key, out var row), $"{kept.Key} is no text of the table");
            Assert.False(string.IsNullOrWhiteSpace(kept.Value.Why), $"{kept.Key} gives no reason");
            Assert.All(kept.Value.Languages, l => Assert.True(TextCoverage.Cell(row!, l) == row!.eng, $"{kept.Key} is translated in {l}: take it off the list"));
        });
    }

    // "~" is the tables' word for none: a screen that tests a text for it must find it in every language.
    [Fact]
    public void A_text_that_reads_none_reads_none_in_every_language()
    {
        var none = _tables.Dictionary<string, LanguageDB>("LanguageDB").Values.Where(r => r.eng == "~").ToList();

        Assert.NotEmpty(none);
        Assert.All(none, r => Assert.All(new[] { r.kor, r.chs, r.cht, r.jpn }, t => Assert.True(t == "~", $"{r.key} reads \"{t}\", not ~")));
    }

    // A translation shows the same numbers, names and colours in the same pieces as the English.
    [Fact]
    public void Every_translation_keeps_the_placeholders_and_markup_of_the_english()
    {
        static string Marks(string? text) => string.Join(' ', s_markup.Matches(text ?? string.Empty).Select(m => m.Value).Order(StringComparer.Ordinal));
        var rows = _tables.Dictionary<string, LanguageDB>("LanguageDB").Values;
        var broken = TextCoverage.TranslatedLanguages
            .SelectMany(l => rows.Where(r => Marks(TextCoverage.Cell(r, l)) != Marks(r.eng)).Select(r => $"{l} {r.key}: \"{TextCoverage.Cell(r, l)}\" against \"{r.eng}\""))
            .ToList();

        Assert.True(broken.Count == 0, "Markup differs from the English:\n" + string.Join('\n', broken));
    }

    [Fact]
    public void The_bad_reply_popup_speaks_of_the_servers_reply_in_every_language_not_of_a_purchase()
    {
        var row = _tables.Dictionary<string, LanguageDB>("LanguageDB")["TXT_ERROR_MSG4"];

        Assert.Equal("The server's reply could not be read. The game will return to the title.", row.eng);
        Assert.DoesNotContain(new[] { row.kor, row.chs, row.cht, row.jpn, row.eng }, t => t.Contains("구매", StringComparison.Ordinal) || t.Contains("购买", StringComparison.Ordinal) || t.Contains("購", StringComparison.Ordinal) || t.Contains("purchase", StringComparison.Ordinal));
    }

    [Fact]
    public void The_report_counts_empty_and_english_cells_per_language()
    {
        var coverage = TextCoverage.Of(
        [
            new LanguageDB { key = "a", kor = "가", chs = "甲", cht = "甲", jpn = "", eng = "A" },
            new LanguageDB { key = "b", kor = "나", chs = "B", cht = "乙", jpn = "乙", eng = "B" },
        ]);

        Assert.Equal(["chs: 1 of 2 texts untranslated", "cht: 0 of 2 texts untranslated", "jpn: 1 of 2 texts untranslated"], coverage.Report());
        Assert.Equal(["a"], coverage.Untranslated["jpn"]);
    }
}
