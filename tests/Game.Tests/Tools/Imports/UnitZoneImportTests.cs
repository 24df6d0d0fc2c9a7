/*
 * Runs the table imports over the fixture sheets and checks the results in two ways. The class
 * fixture does one full run through TableImportDriver as it is constructed, and keeps the log
 * lines and the output folder; the tests that expect success read typed tables back from that
 * folder through Read. The failure tests leave that run alone: they load a sheet afresh with
 * FixtureRows, spoil a row or a cell, and hand it to a single import through Import. They expect a
 * TableImportException that names the table, the row and the column. Rows in those exceptions
 * count from 1, while the JSON arrays count from 0.
 */
using System.Collections;
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Game.Data.Format;
using Game.Data.Tables;
using Game.Tools;
using Game.Tools.Imports;

namespace Game.Tests.Tools.Imports;

/// <summary>
/// The unit, skill, zone, PVP and progress tables: the fixture sheets go through the import run, the
/// files are read back as the game reads them.
/// </summary>
public sealed class UnitZoneImportTests : IClassFixture<UnitZoneImportTests.ImportedFixtures>
{
    private static readonly string s_fixtures = Path.Combine(AppContext.BaseDirectory, "Tools", "fixtures", "unitzone");
    /// <summary>
    /// The run enciphers with this and Read deciphers with it, so both sides have to share the one
    /// instance or at least the same key.
    /// </summary>
    private static readonly TableCipher s_cipher = new("Test1234Test5678", new byte[15]);

    /// <summary>
    /// Feeds both the fixture's import run and the Tables theory data. A name added here needs an
    /// import that TableImports can find and a sheet called name.json, or the fixture's constructor
    /// throws and the tests of this class fail with it.
    /// </summary>
    private static readonly string[] s_tables =
    [
        "UnitFriendData", "UnitMonData", "FriendRankUpData", "FriendReforgeCostDB", "HeroSkillDB", "SkillEffectDB", "PassiveDB",
        "HitOptionDB", "NewGoldGoblinDB", "ZoneDB", "ZoneRewardDB", "ZoneWorldMapDB", "ZoneModifierDB", "WavePresetDB",
        "DungeonInfoDB", "PvpTierDB", "PvpNoticeboardDB", "RankingRewardDB", "AbyssRankingRewardDB", "AchievementDB",
        "OpenContentsDB", "LockSlotDB", "TutorialDB",
    ];

    /// <summary>
    /// xUnit makes a new test object for each case but hands them all the same fixture, so the
    /// import run happens once. Tests must only read from it.
    /// </summary>
    private readonly ImportedFixtures _imported;

    public UnitZoneImportTests(ImportedFixtures imported)
    {
        _imported = imported;
    }

    public static TheoryData<string> Tables => new(s_tables);

    [Theory]
    [InlineData("UnitFriendData", "f1 f2 f3")] // the retired f2 is dropped before its key is taken
    [InlineData("UnitMonData", "m1 m2")]
    [InlineData("FriendRankUpData", "3_2")]
    [InlineData("FriendReforgeCostDB", "4_1")]
    [InlineData("HeroSkillDB", "hs_1")]
    [InlineData("SkillEffectDB", "se_1 se_2")]
    [InlineData("PassiveDB", "7")]
    [InlineData("HitOptionDB", "stun_3")] // the level cell "03" is parsed first
    [InlineData("NewGoldGoblinDB", "g1")]
    [InlineData("ZoneDB", "z1 z2 z3 z4")]
    [InlineData("ZoneRewardDB", "z1")]
    [InlineData("ZoneWorldMapDB", "pos_z1")]
    [InlineData("ZoneModifierDB", "mod_1")]
    [InlineData("WavePresetDB", "wp_1")]
    [InlineData("DungeonInfoDB", "d1_2")]
    [InlineData("PvpTierDB", "5 4")] // file order, not numeric order
    [InlineData("PvpNoticeboardDB", "3 rows")]
    [InlineData("RankingRewardDB", "1 2")]
    [InlineData("AbyssRankingRewardDB", "1 2")]
    [InlineData("AchievementDB", "3 rows")]
    [InlineData("OpenContentsDB", "3")]
    [InlineData("LockSlotDB", "A12 party1")] // "A1" + 2 composes A12 again and is dropped
    [InlineData("TutorialDB", "t1 t2")]
    public void Each_table_file_holds_its_kept_rows_under_their_keys_in_sheet_order(string table, string keys)
    {
        object rows = _imported.Read(table);

        // Keys are joined in the order the dictionary yields them, so the expected string pins row
        // order as well as content: PvpTierDB has to give "5 4", not "4 5". A list table has no
        // keys, so only its row count is compared here and its content is left to the field tests.
        string actual = rows is IDictionary dictionary
            ? string.Join(" ", dictionary.Keys.Cast<object>())
            : $"{((IList)rows).Count} rows";
        Assert.Equal(keys, actual);
    }

    [Fact]
    public void A_repeated_key_of_a_checked_table_is_dropped_with_that_tables_own_log_line()
    {
        // The whole log is compared, in order and with each line's level in front. One more debug
        // line anywhere in the run, or a change in the order the tables are imported, therefore
        // fails this test even when the dropped rows are right.
        Assert.Equal(
        [
            "Debug: SetSkillEffectDB() - exist id:se_1",
            "Debug: 같은아이디:m1",
            "Error: 같은 ZoneDB ID가 존재합니다",
            "Error: 같은 ZoneRewardDB ID가 존재합니다. z1",
            "Error: 같은 ZoneWorldMapDB chapter 존재! pos_z1",
            "Error: 같은 PvpTierDB ID가 존재합니다. 5",
            "Error: 같은 LockSlotDB ID가 존재합니다. A12",
            "Error: 튜토리얼 중복 Key 오류! t1",
        ], _imported.LogLines);
    }

    /// <summary>
    /// Read returns plain object, so each cast also checks the table's key type: PassiveDB has to
    /// be keyed by int, HitOptionDB by the composed string "stun_3".
    /// </summary>
    [Fact]
    public void Companion_monster_and_skill_cells_land_in_their_fields()
    {
        var friends = (OrderedDictionary<string, FriendDB>)_imported.Read("UnitFriendData");
        var f1 = friends["f1"];
        Assert.Equal(5, friends["f2"].unit_grade); // the stored row, not the retired one before it
        Assert.Equal(2, friends["f3"].delete_flag); // only 1 retires a companion
        Assert.Equal([100, 110, 120, 130, 140, 150, 160], f1.rank);
        Assert.Equal([10, 11, 12, 13, 14, 15, 16, 17, 18], f1.resist);
        Assert.Equal(["friend", "~"], f1.reward_catecory);
        // The array keeps its five slots. The "~" entries stay in it as text, so a skill's
        // position does not shift when later slots are unused.
        Assert.Equal(["se_1", "se_2", "~", "~", "~"], f1.skill_id);
        Assert.Equal(("DESC_f1", 0, 20.5f, 0.05f), (f1.desc, f1.unit_type, f1.attack_point_max, f1.critical_rate));

        var monsters = (OrderedDictionary<string, MonDB>)_imported.Read("UnitMonData");
        Assert.Equal(500, monsters["m1"].health_point);
        Assert.Equal([20, 21, 22, 23, 24, 25, 26, 27, 28], monsters["m1"].resist);

        var passive = (OrderedDictionary<int, PassiveDB>)_imported.Read("PassiveDB");
        Assert.Equal([30, 31, 32, 33, 34, 35, 36, 37, 38], passive[7].resist);

        var reforge = (OrderedDictionary<string, FriendReforgeCostDB>)_imported.Read("FriendReforgeCostDB");
        // 6,000,000,000 is above int.MaxValue (2,147,483,647), so this fails if the cost is ever
        // narrowed to 32 bits.
        Assert.Equal([6_000_000_000L, 3L], reforge["4_1"].cost_value);
        Assert.Equal(["gold", "piece"], reforge["4_1"].cost_type);

        var hits = (OrderedDictionary<string, HitOptionDB>)_imported.Read("HitOptionDB");
        Assert.Equal(("stun", 3, 25, 1.5f), (hits["stun_3"].hitOption_type, hits["stun_3"].hitOption_level, hits["stun_3"].rate, hits["stun_3"].damage_rate));

        var effects = (OrderedDictionary<string, SkillEffectDB>)_imported.Read("SkillEffectDB");
        Assert.Equal(("first", 12.5f, 3.25f), (effects["se_1"].skilleffect_name, effects["se_1"].incidence_rate, effects["se_1"].option_value_1));
    }

    [Fact]
    public void Zone_cells_land_in_their_fields()
    {
        var zones = (OrderedDictionary<string, ZoneDB>)_imported.Read("ZoneDB");
        // use_friend is true above 0: 2 and 1 are, 0 and -1 are not.
        Assert.Equal([true, false, false, true], zones.Values.Select(z => z.use_friend));
        Assert.Equal("c1", zones["z1"].chapter);
        Assert.Equal(["mod_1", "mod_2"], zones["z1"].zone_mod_id);
        Assert.Equal((1f, 3.75f), (zones["z1"].attweight, zones["z1"].boss_attdelayweight));

        var reward = ((OrderedDictionary<string, ZoneRewardDB>)_imported.Read("ZoneRewardDB"))["z1"];
        Assert.Equal((5_000_000_000L, 100L, 7), (reward.boss_exp, reward.boss_gold, reward.boss_guild_exp));
        Assert.Equal(["gold", "equip", "~"], reward.reward_type.Take(3));
        // Checks both ends of the fifteen numbered reward columns: slot 1 lands at index 0 and
        // slot 15 at index 14. A numbering that is off by one shows up at one end or the other.
        Assert.Equal((15, 1, 150), (reward.reward_max.Length, reward.reward_min[0], reward.reward_max[14]));

        var modifier = ((OrderedDictionary<string, ZoneModifierDB>)_imported.Read("ZoneModifierDB"))["mod_1"];
        Assert.Equal(["enemy", "ally", "enemy", "ally"], modifier.option_target);
        Assert.Equal([2, 4, 6, 8], modifier.option_type);
        Assert.Equal(["1.5", "~", "~", "~"], modifier.option_value);

        var wave = ((OrderedDictionary<string, WavePresetDB>)_imported.Read("WavePresetDB"))["wp_1"];
        Assert.Equal(["w1", "w2", "w3"], wave.normal_wave); // "w1/w2//w3/": empty pieces dropped
        Assert.Equal(["e1"], wave.elite_wave);
        // A wave cell without any pieces has to give an empty collection and not null, because
        // Assert.Empty fails on null.
        Assert.Empty(wave.boss_wave);

        var map = ((OrderedDictionary<string, ZoneWorldMapDB>)_imported.Read("ZoneWorldMapDB"))["pos_z1"];
        Assert.Equal((-12.5f, 40f, "marker"), (map.posX, map.posZ, map.icon_id));

        var dungeon = ((OrderedDictionary<string, DungeonInfoDB>)_imported.Read("DungeonInfoDB"))["d1_2"];
        Assert.Equal(("d1", 2, "z1", "di"), (dungeon.dungeon_id, dungeon.dungeon_grade, dungeon.zone_id, dungeon.Icon_id));
    }

    [Fact]
    public void Pvp_ranking_and_progress_cells_land_in_their_fields()
    {
        var tiers = (OrderedDictionary<int, PvpTierDB>)_imported.Read("PvpTierDB");
        Assert.Equal("bronze", tiers[5].tier_name);
        Assert.Equal(["100", "~", "~", "~"], tiers[5].season_reward_value); // text: a number and "~" alike
        Assert.Equal([50, 100], tiers[5].tier_reward_value);

        var pages = (List<PvpNoticeboardDB>)_imported.Read("PvpNoticeboardDB");
        Assert.Equal([(1, 1, "rank"), (2, 0, "achv:a1"), (3, 1, "ad")], pages.Select(p => (p.index, p.active_flag, p.page_type)));

        var ranking = ((OrderedDictionary<int, RankingRewardDB>)_imported.Read("RankingRewardDB"))[2];
        var abyss = ((OrderedDictionary<int, AbyssRankingRewardDB>)_imported.Read("AbyssRankingRewardDB"))[2];
        Assert.Equal((11, 100, "edge_2", 1000), (ranking.rank_min, ranking.rank_max, ranking.edge_name, ranking.reward_count[0]));
        Assert.Equal((11, 100, "edge_2", 1000), (abyss.rank_min, abyss.rank_max, abyss.edge_name, abyss.reward_count[0]));
        // The two ranking tables have separate record types but the same layout, so the categories
        // are compared with each other instead of with a literal.
        Assert.Equal(ranking.reward_category, abyss.reward_category);

        var achievements = (List<AchievementDB>)_imported.Read("AchievementDB");
        // An achievement id repeats over its steps, a1 having index 1 and 2, so the id alone could
        // not key a dictionary. This table is read back as a list, and the order of the rows
        // counts.
        Assert.Equal([("a1", 1, 10), ("a1", 2, 20), ("a2", 1, 5)], achievements.Select(a => (a.achv_id, a.index, a.target_value_2)));
        Assert.Equal([20, 40], achievements[1].reward_value);

        var slots = (OrderedDictionary<string, LockSlotDB>)_imported.Read("LockSlotDB");
        // LockType "A" with LockIndex 12 shows that the first of the two rows composing this key
        // was kept, not the later "A1" with 2.
        Assert.Equal(("A", 12, 5), (slots["A12"].LockType, slots["A12"].LockIndex, slots["A12"].HeroLevel));

        var tutorials = (OrderedDictionary<string, TutorialDB>)_imported.Read("TutorialDB");
        // The second value is above the 32-bit range, and -1 has to come through with its sign.
        Assert.Equal([-1L, 7_200_000_000L], tutorials.Values.Select(t => t.skip_playtime));
        Assert.Equal(["zone_clear", "~"], tutorials["t1"].start_condition_type);
        Assert.Equal(["z1", "~"], tutorials["t1"].start_condition_value);

        var contents = ((OrderedDictionary<int, OpenContentsDB>)_imported.Read("OpenContentsDB"))[3];
        Assert.Equal(("zone_clear", "z1", 1, "OM"), (contents.condition_type, contents.condition_value, contents.unlock_ui_index, contents.message_unlock));
    }

    /// <summary>
    /// These tables treat a repeated key as an error, where the tables in the log test drop the row
    /// and go on. A key made of two cells is reported with both column names, joined by a comma and
    /// a space.
    /// </summary>
    [Theory]
    [InlineData("UnitFriendData", "unit_id")]
    [InlineData("FriendRankUpData", "friend_grade, friend_rank")]
    [InlineData("FriendReforgeCostDB", "common_grade, reforge_count")]
    [InlineData("HeroSkillDB", "skill_id")]
    [InlineData("PassiveDB", "hero_skill")]
    [InlineData("HitOptionDB", "hitoption_type, hitoption_level")]
    [InlineData("NewGoldGoblinDB", "goblin_id")]
    [InlineData("ZoneModifierDB", "modifier_id")]
    [InlineData("WavePresetDB", "wave_preset_id")]
    [InlineData("DungeonInfoDB", "dungeon_id, dungeon_grade")]
    [InlineData("RankingRewardDB", "num_id")]
    [InlineData("AbyssRankingRewardDB", "num_id")]
    [InlineData("OpenContentsDB", "index")]
    public void A_repeated_key_of_an_unchecked_table_stops_the_run_at_that_row(string table, string keyColumn)
    {
        var rows = FixtureRows(table);
        // The copy is needed because a JsonNode can have only one parent; adding rows[0] itself
        // would throw before the import ran.
        rows.Add(rows[0]!.DeepClone());

        var error = Assert.Throws<TableImportException>(() => Import(table, rows));

        // Count is read after the append, so it is also the copy's row number counted from 1. A
        // sheet with one row gives Count 2, and the error has to be at row 2 and point back to row
        // 1.
        Assert.Equal((table, rows.Count, keyColumn), (error.Table, error.Row, error.Column));
        Assert.Contains("is already used by row 1", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Two_stored_companions_with_one_id_stop_the_run_but_a_retired_one_does_not()
    {
        var rows = FixtureRows("UnitFriendData");
        // Index 1 is row 2, the retired f2. With its flag cleared it is stored and takes the key,
        // so the clash falls on the next f2, at row 3.
        rows[1]!["delete_flag"] = 0; // f2 twice, both stored

        var error = Assert.Throws<TableImportException>(() => Import("UnitFriendData", rows));

        Assert.Equal((3, "unit_id"), (error.Row, error.Column));
    }

    /// <summary>
    /// Takes the columns from the fixture's first row, so that row must hold only columns the
    /// import demands. An extra one would cause no exception when removed, and the test would fail
    /// on it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tables))]
    public void A_row_without_any_one_of_its_columns_stops_the_run_naming_that_column(string table)
    {
        var first = FixtureRows(table)[0]!.AsObject();
        foreach (string column in first.Select(cell => cell.Key).ToList())
        {
            // Parsed again for each column, so exactly one column is missing in each pass.
            var rows = FixtureRows(table);
            rows[0]!.AsObject().Remove(column);

            var error = Assert.Throws<TableImportException>(() => Import(table, rows));

            Assert.Equal((table, 1, column), (error.Table, error.Row, error.Column));
        }
    }

    /// <summary>
    /// The cell argument is JSON text, so "\"x\"" is a string and 1.5 a number. 9223372036854775808
    /// is one more than long.MaxValue, and -1.0 is refused for its written form although its value
    /// is whole.
    /// </summary>
    [Theory]
    [InlineData("UnitFriendData", 2, "attack_point_min", "\"x\"", "is not a number")] // the retired row is still read whole
    [InlineData("UnitFriendData", 1, "max_count", "1.5", "is not a whole number")]
    [InlineData("ZoneRewardDB", 1, "boss_exp", "9223372036854775808", "is not a whole number")]
    [InlineData("ZoneDB", 1, "use_friend", "\"yes\"", "is not a whole number")]
    [InlineData("HitOptionDB", 1, "hitoption_level", "\"3a\"", "is not a whole number")]
    [InlineData("PvpTierDB", 1, "tier_reward_value_2", "\"~\"", "is not a whole number")]
    [InlineData("TutorialDB", 1, "skip_playtime", "-1.0", "is not a whole number")]
    [InlineData("WavePresetDB", 1, "nomal_wave", "null", "null")]
    public void A_cell_of_the_wrong_kind_stops_the_run_naming_table_row_and_column(string table, int row, string column, string cell, string detail)
    {
        var rows = FixtureRows(table);
        // Parsing "null" gives a C# null, which the indexer stores as a JSON null. The column is
        // then present without a value, a different case from the removed column tested above.
        rows[row - 1]![column] = JsonNode.Parse(cell);

        var error = Assert.Throws<TableImportException>(() => Import(table, rows));

        Assert.Equal((table, row, column), (error.Table, error.Row, error.Column));
        Assert.Contains(detail, error.Detail, StringComparison.Ordinal);
    }

    /// <summary>
    /// Reads the file on every call, so callers are free to change the array they get.
    /// </summary>
    private static JsonArray FixtureRows(string table) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(s_fixtures, table + ".json")))!.AsArray();

    /// <summary>
    /// The rows go back to text first, so a spoilt sheet passes through Sheet.Parse before the
    /// import sees it.
    /// </summary>
    private static ImportedTable Import(string table, JsonArray rows) =>
        TableImports.Find(table)!.Import(Sheet.Parse(rows.ToJsonString(), table, table + ".json"), s_cipher);

    /// <summary>One import run over every fixture sheet, enciphered, with the log it wrote (debug lines included).</summary>
    public sealed class ImportedFixtures : IDisposable
    {
        /// <summary>
        /// Has to outlive the tests, because Read opens the written files again on every call.
        /// </summary>
        private readonly TempFolder _output = new();

        public ImportedFixtures()
        {
            // Find gives null for an unknown name. Throwing here names the table, which a later
            // null reference would not.
            var imports = s_tables.Select(name => TableImports.Find(name) ?? throw new InvalidOperationException($"No import of {name}.")).ToList();
            var lines = new List<string>();
            // Log is static, so its sink and level outlast this constructor. SetSink returns the
            // sink it replaces, which is kept to be put back.
            var previousSink = Log.SetSink((level, message) => lines.Add($"{level}: {message}"));
            var previousLevel = Log.MinimumLevel;
            // Two of the expected log lines are debug lines and would be lost at a higher minimum
            // level.
            Log.MinimumLevel = LogLevel.Debug;
            try
            {
                // s_tables is not in import order, so the imports are sorted by TableImportOrder
                // before the driver gets them.
                new TableImportDriver([.. imports.OrderBy(i => TableImportOrder.IndexOf(i.Name))]).Run(s_fixtures, _output.Path, s_cipher);
            }
            finally
            {
                // Restored even when the run throws; otherwise later tests would go on logging
                // into this list at debug level.
                Log.MinimumLevel = previousLevel;
                Log.SetSink(previousSink);
            }

            LogLines = lines;
        }

        public IReadOnlyList<string> LogLines { get; }

        /// <summary>The table's file read back through its import: an ordered dictionary or a list of records.</summary>
        public object Read(string table)
        {
            var import = TableImports.Find(table)!;
            byte[] data = File.ReadAllBytes(_output.File(table + TableImportDriver.TableExtension));
            // The row type differs from table to table, so Read is found by reflection on the
            // import's own type, the parameter types choosing the overload. An exception thrown
            // inside it arrives wrapped in a TargetInvocationException.
            var read = import.GetType().GetMethod("Read", [typeof(byte[]), typeof(string), typeof(TableCipher)])!;
            return read.Invoke(import, [data, table, s_cipher])!;
        }

        public void Dispose() => _output.Dispose();
    }
}
