/*
 * Runs the importer over copies of the guildtext fixture sheets and compares what the table reader
 * returns with the expected records, keys and order. Two tests cover the stored contents, and the
 * rest cover repeated keys: most tables stop the run, the global text table logs first and then
 * stops, and the global index table logs and keeps the first row. CopyFixtures gives each driver
 * run its own input folder, and Logged captures log lines where a test needs them. Tables are
 * written and read with the one static cipher.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Game.Data.Format;
using Game.Data.Tables;
using Game.Tools;
using Game.Tools.Imports;

namespace Game.Tests.Tools.Imports;

/// <summary>The guild, aircraft, text and global tables through the importer and back through the reader.</summary>
public sealed class GuildAndTextImportTests
{
    private static readonly string s_fixtures = Path.Combine(AppContext.BaseDirectory, "Tools", "fixtures", "guildtext");
    /// <summary>
    /// Shared by the runs and the read helpers, because a table has to be read with the cipher it
    /// was written with.
    /// </summary>
    private static readonly TableCipher s_cipher = new("Guild1234Text567", new byte[15]);

    // The imports of the fixture sheets, in run order.
    private static TableImportDriver Driver() =>
        new([.. TableImports.All.Where(i => File.Exists(Path.Combine(s_fixtures, i.Name + TableImportDriver.SheetExtension)))]);

    /// <summary>
    /// Copies the sheets to a subfolder of the test's temporary folder, so a test can overwrite one
    /// of them without changing the fixtures that other tests read.
    /// </summary>
    private static string CopyFixtures(TempFolder folder)
    {
        string input = folder.Folder("sheets");
        foreach (string sheet in Directory.GetFiles(s_fixtures))
        {
            File.Copy(sheet, Path.Combine(input, Path.GetFileName(sheet)));
        }

        return input;
    }

    /// <summary>
    /// Reads the raw table bytes; the two helpers below decipher and parse them.
    /// </summary>
    private static byte[] Table(string folder, string name) => File.ReadAllBytes(Path.Combine(folder, name + TableImportDriver.TableExtension));

    /// <summary>
    /// The ordered dictionary keeps the stored order, so comparing Keys with a list also checks
    /// that the rows were not rearranged.
    /// </summary>
    private static OrderedDictionary<TKey, TValue> Dictionary<TKey, TValue>(string folder, string name)
        where TKey : notnull => TableFile.ReadDictionary<TKey, TValue>(Table(folder, name), name, s_cipher);

    /// <summary>
    /// For tables stored without a key, where position counts and equal rows may repeat.
    /// </summary>
    private static List<T> List<T>(string folder, string name) => TableFile.ReadList<T>(Table(folder, name), name, s_cipher);

    // Runs the action with every log line, debug lines included, captured as "Level: message".
    private static List<string> Logged(Action action)
    {
        // The sink and the minimum level are static state of Log. Both are saved before they are
        // changed and put back in the finally block, so a failing action leaves the logging of
        // later tests as it was. An exception from the action still reaches the caller, and the
        // collected lines are then lost.
        var lines = new List<string>();
        var previousSink = Log.SetSink((level, message) => lines.Add($"{level}: {message}"));
        var previousLevel = Log.MinimumLevel;
        // The importer reports some repeated keys and words at debug level; the level is lowered
        // so that a higher minimum cannot hide them.
        Log.MinimumLevel = LogLevel.Debug;
        try
        {
            action();
        }
        finally
        {
            Log.MinimumLevel = previousLevel;
            Log.SetSink(previousSink);
        }

        return lines;
    }

    [Fact]
    public void The_guild_and_aircraft_sheets_are_stored_as_the_game_reads_them()
    {
        using var folder = new TempFolder();
        string output = folder.Folder("Data");
        // Sheets and tables lie in sibling subfolders of one temporary folder, and the using
        // declaration disposes of it when the test ends.
        Driver().Run(CopyFixtures(folder), output, s_cipher);

        var info = Dictionary<string, GuildInfoDB>(output, "GuildInfoData");
        Assert.Equal(["guild_create_cost", "guild_name_change_cost"], info.Keys);
        Assert.Equal(("길드 생성 비용", "dia", 500), (info["guild_create_cost"].data_desc, info["guild_create_cost"].param1, info["guild_create_cost"].param2));
        // The "~" of the sheet is stored as it stands, not turned into an empty text or null.
        Assert.Equal(("~", 300), (info["guild_name_change_cost"].data_desc, info["guild_name_change_cost"].param2));

        var emblems = Dictionary<int, GuildEmblemDB>(output, "GuildEmblemData");
        Assert.Equal([1, 7], emblems.Keys);
        var back = emblems[7];
        // param1 is a text field, so the level 5 comes back as "5", while the flag beside it is a
        // number.
        Assert.Equal(("emblem_back_07", "back", 2, "guild_level", "5", "#ui_guild_063"), (back.res_id, back.type, back.enable_flag, back.activecode, back.param1, back.active_desc));

        var colours = Dictionary<int, GuildEmblemColorDB>(output, "GuildEmblemColorData");
        var colour = colours[2];
        Assert.Equal((2, "FFFFFF", "000000", 3, "guild_level", "10", "#ui_guild_070"), (colour.guildemblem_id, colour.top_color_code, colour.bottom_color_code, colour.effect, colour.activecode, colour.param1, colour.active_desc));

        var grade = Dictionary<int, GuildMemberGradeDB>(output, "GuildMemberGrade")[3];
        // Grade 3 is looked up by key. Its permissions are all 0 but the last, so a permission
        // column read into a neighbouring field would show when the 1 moves.
        Assert.Equal(
            ("#ui_guild_grade_3", 0, 30, 0, 0, 0, 0, 0, 1),
            (grade.grade_des, grade.kick_permission, grade.max_value, grade.join_accept_permission, grade.notice_modify_permission, grade.emblem_change_permission, grade.name_change_permission, grade.guild_aircraft_purchase_permission, grade.guild_buff_activate_permission));

        Assert.Equal([(1, 1, "#guild_history_001"), (2, 2, "#guild_history_002")], Dictionary<int, GuildHistoryDB>(output, "GuildHistoryData").Values.Select(h => (h.history_index, h.param_count, h.string_kr)));
        // Level 1 has an exp of 0, which must come back as a stored value and not cause the row to
        // be skipped.
        Assert.Equal([(1, 0), (2, 1500)], Dictionary<int, GuildLevelDB>(output, "GuildLevelData").Values.Select(l => (l.guild_level, l.exp)));

        // One entry per aircraft and level.
        var aircraft = Dictionary<string, AircraftDB>(output, "AircraftDB");
        Assert.Equal(["air_01_1", "air_01_2"], aircraft.Keys);
        var second = aircraft["air_01_2"];
        Assert.Equal(("air_01", 2, "#aircraft_name_01", "#aircraft_desc_01", "aircraft_01", "gold"), (second.aircraft_id, second.level, second.aircraft_name, second.aircraft_desc, second.resource_id, second.cost_type));
        // Costs and times are 64-bit fields; 6,000,000,000 would not fit in an int.
        Assert.Equal((6_000_000_000L, 20L, 3600L, 172_800L), (second.cost_value, second.earn_guild_coin, second.earn_term, second.max_time));
        Assert.Equal(["oracle", "stone"], second.earn_mat_type);
        Assert.Equal([5L, 4_000_000_000L], second.earn_mat_value);
        // An unused material slot keeps its place as "~", so the type array stays as long as the
        // value array and the two can be read by the same index.
        Assert.Equal(["oracle", "~"], aircraft["air_01_1"].earn_mat_type);

        // The "passiv_" columns fill the "passive_" fields.
        var guildAircraft = Assert.Single(Dictionary<string, GuildAircraftDB>(output, "GuildAircraftDB").Values);
        Assert.Equal(
            ("gair_01", "#gair_name_01", "#gair_desc_01", "guild_aircraft_01", "guild_level", "3", 5_000_000_000L),
            (guildAircraft.guild_aircraft_id, guildAircraft.name, guildAircraft.desc, guildAircraft.resource_id, guildAircraft.open_type, guildAircraft.open_value, guildAircraft.cost_guild_coin));
        Assert.Equal(
            ("#gair_passive_01", "#gair_passive_desc_01", "icon_passive_01", 12, 5),
            (guildAircraft.passive_name, guildAircraft.passive_desc, guildAircraft.passive_icon, guildAircraft.passive_type, guildAircraft.passive_value));
        Assert.Equal(["buff_atk", "~"], guildAircraft.active_buff);

        var buffs = Dictionary<string, AircraftBuffDB>(output, "AircraftBuffDB");
        var attack = buffs["buff_atk"];
        Assert.Equal(("#buff_atk", "#buff_atk_desc", "icon_buff_atk", 3, 2.5f, 3600, 100), (attack.name, attack.desc, attack.aircraft_buff_icon, attack.option_type, attack.option_value, attack.duration, attack.active_cost));
        // Even a whole number such as 10 is read back from this field as a float.
        Assert.Equal(10f, buffs["buff_def"].option_value);
    }

    [Fact]
    public void The_text_and_global_sheets_are_stored_as_the_game_reads_them()
    {
        using var folder = new TempFolder();
        string output = folder.Folder("Data");
        // The run goes through Logged because the forbidden-word check further down needs the
        // debug lines. The test expects a single line in total, so a new log message from any
        // fixture import would fail it.
        var logged = Logged(() => Driver().Run(CopyFixtures(folder), output, s_cipher));

        var texts = Dictionary<string, LanguageDB>(output, "LanguageDB");
        Assert.Equal(["#ui_guild_062", "TXT_LACK_MONEY"], texts.Keys);
        var guild = texts["#ui_guild_062"];
        Assert.Equal(("길드", "公会", "公會", "ギルド", "Guild"), (guild.kor, guild.chs, guild.cht, guild.jpn, guild.eng));
        // "~" and an empty cell are two different texts and both survive the round trip.
        Assert.Equal(("~", ""), (texts["TXT_LACK_MONEY"].chs, texts["TXT_LACK_MONEY"].cht));

        var logo = Dictionary<string, TextureDB>(output, "TextureDB")["title_logo"];
        Assert.Equal(("title_logo", "logo_kor", "logo_chs", "logo_cht", "logo_jpn", "logo_eng"), (logo.id, logo.kor, logo.chs, logo.cht, logo.jpn, logo.eng));

        // This table maps a key straight to a text, without a record type around it. The pairs are
        // compared in order.
        Assert.Equal([new("global_1", "첫째"), new KeyValuePair<string, string>("global_2", "~")], Dictionary<string, string>(output, "Global_Kor"));
        // The first tip appears again at the end: this list has no rule against duplicates and
        // keeps each position.
        Assert.Equal(["#loading_tip_01", "#loading_tip_02", "#loading_tip_01"], List<string>(output, "Loading_Kor"));

        // The key is the sheet's "key" column, which the record does not hold.
        var names = Dictionary<string, ConvertNameDB>(output, "ConvertNameDB");
        // The keys can be checked just on the dictionary, since no field of the record repeats
        // them.
        Assert.Equal(["gold", "oracle"], names.Keys);
        Assert.Equal(("#goods_oracle", "icon_oracle", 2), (names["oracle"].name, names["oracle"].sprite_name, names["oracle"].ui_index));

        var messages = Dictionary<int, MessageDB>(output, "MessageDB");
        Assert.Equal(("get_make", "#message_101"), (messages[101].message_type, messages[101].text));
        // The five parameters are texts, so the last one is "5" and not a number.
        Assert.Equal(["a", "b", "c", "~", "5"], messages[101].param);
        // A message without parameters still has five entries, each "~", so an index from 0 to 4
        // is valid for both messages.
        Assert.Equal(["~", "~", "~", "~", "~"], messages[102].param);

        // A repeated forbidden word is reported and kept.
        Assert.Equal(["a", "b", "a"], List<string>(output, "InvisibleTextDB"));
        Assert.Equal(["Debug: 이미 포함되어 있는 단어:a"], logged);

        var dupe = Assert.Single(Dictionary<string, LanguageDupeFindDB>(output, "LanguageDupeFind").Values);
        Assert.Equal(("#ui_guild_062", "길드", 2, 4, 2), (dupe.key, dupe.kor, dupe.length, dupe.max_target_length, dupe.match_char));

        // Error codes are signed keys: -1001 is accepted and stays in front of 5, as in the sheet.
        Assert.Equal([new(-1001, "X"), new KeyValuePair<int, string>(5, "#server_error_5")], Dictionary<int, string>(output, "ServerErrorDB"));

        // Global values stay text.
        Assert.Equal([(22, "0.8"), (42, "50"), (99, "1800")], Dictionary<int, SPEC_GLOBALDATA>(output, "GlobalData").Select(g => (g.Key, g.Value.GlobalValue)));
        // The index is held twice, as the key and in the record, and the two must agree.
        Assert.All(Dictionary<int, SPEC_GLOBALDATA>(output, "GlobalData"), g => Assert.Equal(g.Key, g.Value.nGlobalIndex));
    }

    /// <summary>
    /// Each case names the table, the key columns separated by spaces, and the key the error must
    /// report for the first fixture row. AircraftDB has two key columns: aircraft_id "air_01" and
    /// level 1 give "air_01_1", so both cells must stay unchanged in the copied row.
    /// </summary>
    [Theory]
    [InlineData("GuildInfoData", "guild_code", "guild_create_cost")]
    [InlineData("GuildEmblemData", "guildemblem_id", "1")]
    [InlineData("GuildEmblemColorData", "guildemblem_id", "1")]
    [InlineData("GuildMemberGrade", "grade", "1")]
    [InlineData("GuildHistoryData", "history_index", "1")]
    [InlineData("GuildLevelData", "guild_level", "1")]
    [InlineData("AircraftDB", "aircraft_id level", "air_01_1")]
    [InlineData("GuildAircraftDB", "guild_aircraft_id", "gair_01")]
    [InlineData("AircraftBuffDB", "aircraft_buff_id", "buff_atk")]
    [InlineData("LanguageDB", "key", "#ui_guild_062")]
    [InlineData("TextureDB", "id", "title_logo")]
    [InlineData("ConvertNameDB", "key", "gold")]
    [InlineData("MessageDB", "message_id", "101")]
    [InlineData("LanguageDupeFind", "key", "#ui_guild_062")]
    [InlineData("ServerErrorDB", "key", "-1001")]
    public void A_second_row_of_a_key_stops_the_run_even_when_the_rows_differ(string table, string keyColumns, string key)
    {
        var import = TableImports.Find(table)!;
        var rows = JsonNode.Parse(File.ReadAllText(Path.Combine(s_fixtures, table + ".json")))!.AsArray();
        // A copy of the first row with the same key cells; its other texts differ.
        var copy = rows[0]!.DeepClone().AsObject();
        // ToList takes a snapshot first, because the loop assigns to the same object it would
        // otherwise be enumerating.
        foreach (var (column, cell) in copy.ToList())
        {
            // Just text cells outside the key are changed. Numbers stay, since a text in a number
            // column could stop the import for a bad cell instead of the repeated key. The first
            // fixture row must have no null outside its key columns, or the kind check would
            // throw.
            if (!keyColumns.Split(' ').Contains(column) && cell!.GetValueKind() == JsonValueKind.String)
            {
                copy[column] = "changed";
            }
        }

        // The copy goes to the end, so its 1-based row number equals the new row count: a sheet of
        // two rows gets its duplicate as row 3.
        rows.Add(copy);
        var sheet = Sheet.Parse(rows.ToJsonString(), table, table + ".json");

        // The import is called without the driver, so no table file is written and no cipher is
        // needed.
        var error = Assert.Throws<TableImportException>(() => import.Import(sheet, cipher: null));

        Assert.Equal((table, rows.Count), (error.Table, error.Row));
        // The whole detail is compared, which also pins that the error points back to row 1, where
        // the key was first used.
        Assert.Equal($"the key {key} is already used by row 1", error.Detail);
    }

    [Fact]
    public void A_repeated_global_text_key_is_reported_then_stops_the_run_and_leaves_every_output_as_it_was()
    {
        using var folder = new TempFolder();
        string input = CopyFixtures(folder);
        string output = folder.Folder("Data");
        // A good run fills the output first; without it the final comparison would only show that
        // an empty folder stayed empty.
        Driver().Run(input, output, s_cipher);
        var before = TempFolder.Contents(output);
        // The key k stands in rows 1 and 3 with m between them, so the clash is found although the
        // two rows are not neighbours.
        File.WriteAllText(Path.Combine(input, "Global_Kor.json"), """[{"data_key": "k", "data_value": "1"}, {"data_key": "m", "data_value": "2"}, {"data_key": "k", "data_value": "3"}]""");

        // Declared outside the lambdas so that the caught exception is still at hand once the log
        // lines are returned.
        TableImportException? error = null;
        // Assert.Throws sits inside the logged action. It catches the exception there, so Logged
        // ends normally and returns the lines written before the failure.
        var logged = Logged(() => error = Assert.Throws<TableImportException>(() => Driver().Run(input, output, s_cipher)));

        Assert.Equal("Global_Kor, row 3, column \"data_key\": the key k is already used by row 1", error!.Message);
        Assert.Equal(["Debug: 중복 아이디:k"], logged);
        // The comparison covers the whole folder, so tables whose own sheets are good must not be
        // rewritten either when one import fails.
        Assert.Equal(before, TempFolder.Contents(output));
    }

    [Fact]
    public void A_repeated_global_index_keeps_the_first_row_and_reports_the_second()
    {
        // The first two rows share index 22 with different values, which shows which one is kept;
        // the third shows that the import goes on after the clash.
        var sheet = Sheet.Parse(
            """[{"global_index": 22, "global_value": "0.8"}, {"global_index": 22, "global_value": "0.1"}, {"global_index": 23, "global_value": "x"}]""",
            "GlobalData",
            "GlobalData.json");
        // Filled inside the lambda below; null! only satisfies the compiler until then.
        OrderedDictionary<int, SPEC_GLOBALDATA> rows = null!;

        // ImportRows is called directly, so the rows are checked before they are stored, with no
        // driver, cipher or file in between.
        var logged = Logged(() => rows = new GlobalDataImport().ImportRows(sheet));

        // "0.1" from the second row is dropped and 23 is still taken. "x" is accepted because the
        // value is not parsed as a number.
        Assert.Equal([(22, "0.8"), (23, "x")], rows.Select(r => (r.Key, r.Value.GlobalValue)));
        Assert.Equal(["Error: GlobalData ContainKey is true"], logged);
    }
}
