/*
 * Covers the shop, box, reward, VIP and event tables. The content tests each run the complete set
 * of imports through ImportFixtures into their own temporary folder and then read back the tables
 * they care about. The failure tests start from a fixture sheet instead: FixtureRows parses it,
 * the test spoils or repeats a row, and RunOn imports that one sheet and returns the exception
 * after checking that no table was written. The fixture runs share one cipher for writing and
 * reading, while RunOn uses none.
 */
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Game.Data.Format;
using Game.Data.Tables;
using Game.Tools;

namespace Game.Tests.Tools.Imports;

/// <summary>The shop, reward and event imports run on the fixture sheets of fixtures/shop and read back as the game reads them.</summary>
public sealed class ShopImportTests
{
    private static readonly string s_fixtures = Path.Combine(AppContext.BaseDirectory, "Tools", "fixtures", "shop");
    /// <summary>
    /// ImportFixtures writes with this cipher and the two read helpers use it again; the two sides
    /// must not differ.
    /// </summary>
    private static readonly TableCipher s_cipher = new("Test1234Test5678", new byte[15]);

    /// <summary>
    /// ImportFixtures runs all of these on each call, so a fault in any one sheet fails every
    /// content test, not just the one that reads that table.
    /// </summary>
    private static readonly string[] s_tables =
    [
        "NewShopData", "PackageData", "BoxLockData", "RandomBoxDB", "ChoiceDB", "NewRewardDB", "VipRankData", "PopupAdDB",
        "AccumulateData", "AttendanceData", "NewAccountGiftDB", "EventManagerDB", "EventSpinnerDB", "EventMakeDB", "EventRPSDB",
    ];

    /// <summary>
    /// Throws for an unknown name, so a misspelt table shows up at the lookup and not later as a
    /// null import.
    /// </summary>
    private static TableImport Import(string table) => TableImports.Find(table) ?? throw new InvalidOperationException($"No import of {table}.");

    /// <summary>Runs every shop import on the fixture sheets, enciphered, and returns the messages logged.</summary>
    private static List<string> ImportFixtures(TempFolder output)
    {
        var messages = new List<string>();
        // The sink is static state of Log. The previous one is kept and put back in the finally
        // block, so a failing import does not leave messages going to this list.
        var previous = Log.SetSink((level, message) => messages.Add($"{level}: {message}"));
        try
        {
            new TableImportDriver([.. s_tables.Select(Import)]).Run(s_fixtures, output.Path, s_cipher);
        }
        finally
        {
            Log.SetSink(previous);
        }

        return messages;
    }

    /// <summary>
    /// The caller must name the key and record types the table was stored with. The ordered result
    /// lets the tests compare keys in sheet order.
    /// </summary>
    private static OrderedDictionary<TKey, T> Dictionary<TKey, T>(TempFolder output, string table)
        where TKey : notnull =>
        TableFile.ReadDictionary<TKey, T>(File.ReadAllBytes(output.File(table + ".bytes")), table + ".bytes", s_cipher);

    /// <summary>
    /// For the tables stored as plain lists, which have no key and so no duplicate rule.
    /// </summary>
    private static List<T> List<T>(TempFolder output, string table) =>
        TableFile.ReadList<T>(File.ReadAllBytes(output.File(table + ".bytes")), table + ".bytes", s_cipher);

    [Fact]
    public void Shop_products_and_packages_take_their_renamed_and_numbered_columns()
    {
        using var output = new TempFolder();
        ImportFixtures(output);

        var shop = Dictionary<int, NewShopDB>(output, "NewShopData");
        // 1001 stays before 7, so the products are in sheet order and not sorted by key.
        Assert.Equal([1001, 7], shop.Keys);
        var product = shop[1001];
        Assert.Equal(0, product.ui_icon_index);
        // month_period holds 2,592,000,000, which is above the int limit of 2,147,483,647, while
        // the prices beside it fit in an int.
        Assert.Equal((29.99f, 2_592_000_000L, 33000, 55000), (product.cost_cash_ios, product.month_period, product.cost_value, product.cost_original));
        // The four reward columns land at indexes 0 to 3, and an unused one keeps its "~". The
        // counts are independent of that: slots 3 and 4 still carry 300 and 400.
        Assert.Equal(["gold_1", "gold_2", "~", "~"], product.reward_id);
        Assert.Equal([100, 200, 300, 400], product.reward_count);
        Assert.Equal(["t1", "t2"], product.data_text);
        Assert.Equal(("덤 상품", 0), (shop[7].data_dum, shop[7].ui_icon_index));

        var package = Dictionary<string, PackageDB>(output, "PackageData")["pkg_start"];
        Assert.Equal(("pkg_start", "#pkg_start", 9900, "~", 0), (package.GoodsId, package.Name, package.Cost, package.Event, package.EventCount));
        // A package has six item slots. The three unused ones hold "~" here and 0 in ItemCount, so
        // both arrays keep the same length and index.
        Assert.Equal(["gold", "oracle", "ticket", "~", "~", "~"], package.Item);
        Assert.Equal([5_000_000_000L, 300, 2, 0, 0, 0], package.ItemCount);
        Assert.Equal(["box_1", "box_2"], package.Reward);
        Assert.Equal([1, 2], package.RewardCount);

        Assert.Equal([(1, 6, 100), (2, 12, 200), (3, 18, 300)], List<BoxLockDB>(output, "BoxLockData").Select(b => (b.nBoxLockIndex, b.BoxNum, b.Cost)));
        // The second advert has active_flag 0 and is stored all the same; the import does not
        // filter inactive rows.
        Assert.Equal(
            [(1, 1, "#ad_page_1", "pt_new", 1001, 0, "ad_1", 2), (2, 0, "#ad_page_2", "~", 7, 1001, "ad_2", 1)],
            List<PopupAdDB>(output, "PopupAdDB").Select(p => (p.id, p.active_flag, p.page_name, p.point_icon, p.newshop_index_1, p.newshop_index_2, p.image_name, p.button_pos)));
        var gift = Assert.Single(Dictionary<string, NewAccountGiftDB>(output, "NewAccountGiftDB").Values);
        Assert.Equal(("gift_month", "#gift_month", "gift_prefab", "#gift_desc", "monthly", 30), (gift.gift_id, gift.gift_name, gift.prefab_id, gift.gift_desc, gift.gift_type, gift.gift_value));
    }

    [Fact]
    public void A_random_box_keeps_each_level_and_drops_a_repeated_level_with_a_log_line()
    {
        using var output = new TempFolder();
        var messages = ImportFixtures(output);

        var boxes = Dictionary<string, RandomBoxDB>(output, "RandomBoxDB");
        // The key is the box id and the level joined by an underscore, so box_a has one entry per
        // level. The repeated box_a_1 row leaves no second entry and does not stop the rows after
        // it.
        Assert.Equal(["box_a_1", "box_a_2", "box_b_1"], boxes.Keys);
        Assert.Equal("~", boxes["box_a_1"].zone_id);
        Assert.Equal(("box_a", 2, "zone_0105", 20), (boxes["box_a_2"].request_id, boxes["box_a_2"].box_level, boxes["box_a_2"].zone_id, boxes["box_a_2"].goods_value));
        Assert.Equal(["oracle", "ticket"], boxes["box_b_1"].cost_type);
        Assert.Equal([50, 100], boxes["box_b_1"].cost_value);
        // The list is compared whole: the repeated box level is the only message that all the shop
        // imports may log.
        Assert.Equal(["Info: exist randombox_key:box_a_1"], messages);

        // Two rows share choice_1 and both are kept, since the choices are a list and not a
        // dictionary.
        Assert.Equal(
            [("choice_1", "equip", "sword_01"), ("choice_1", "avatar", "cos_02")],
            List<ChoiceDB>(output, "ChoiceDB").Select(c => (c.randombox_id, c.rewrd_type, c.rewrd_id)));
        var pool = Dictionary<string, NewRewardDB>(output, "NewRewardDB")["spin_pool"];
        // Index 5 is the sixth reward column, which the text "gold:6" makes visible. The text is
        // stored unsplit.
        Assert.Equal(("gold:6", "~"), (pool.reward[5], pool.reward[7]));
        // Fractions are kept: 12.5, 0.25, 30, 20, 20 and 17.25 add up to 100, a total that
        // whole-number rates would miss.
        Assert.Equal([12.5f, 0.25f, 30, 20, 20, 17.25f, 0, 0], pool.rate);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], pool.min_value);
        Assert.Equal((80, "icon_spin"), (pool.max_value[7], pool.box_icon));
    }

    [Fact]
    public void Vip_ranks_and_attendance_keep_their_order_and_renamed_columns()
    {
        using var output = new TempFolder();
        ImportFixtures(output);

        var ranks = Dictionary<string, VipRankDB>(output, "VipRankData");
        Assert.Equal(["vip_01", "vip_bonus"], ranks.Keys);
        var rank = ranks["vip_01"];
        // Most of these values differ from one another, so two columns swapped in the mapping
        // would be noticed.
        Assert.Equal(("rank", 1, 1000, 5, 3, 6, 1, 60, 5, "~"), (rank.rank_type, rank.vip_rank, rank.vip_amount, rank.nAddEquipInven, rank.nAddFriendInven, rank.nAddBoxInven, rank.nGoblinHunterCount, rank.add_offline_time, rank.add_earn_honorcoin, rank.strVipDesc));
        // Numbered columns count from 1 and the arrays from 0: title 7 is at index 6 and content 1
        // at index 0.
        Assert.Equal(("#vip_mail_title_7", "#vip_mail_content_1"), (rank.strMailTitle[6], rank.strMailContent[0]));
        Assert.Equal(["oracle", "~", "~", "~", "~", "~", "~"], rank.strRewardItem);
        // The seven counts are 64-bit, and the unused ones are 0 where the item beside them is
        // "~".
        Assert.Equal([3_000_000_000L, 0, 0, 0, 0, 0, 0], rank.n64RewardCount);

        Assert.Equal([(7, "oracle", 70), (14, "oracle", 140)], List<AccumulateDB>(output, "AccumulateData").Select(a => (a.target_day, a.item_type, a.item_count)));
        // Both rows belong to group 1 and differ by day. As a list, the table keeps them without
        // needing a combined key.
        Assert.Equal(
            [(1, 1, "gold", 1000, 0), (1, 2, "gold", 2000, 3)],
            List<AttendanceDB>(output, "AttendanceData").Select(a => (a.attend_group, a.attend_day, a.item_type, a.item_count, a.vip_rank)));
    }

    [Fact]
    public void Events_split_their_key_lists_and_key_crafting_recipes_with_a_slash()
    {
        using var output = new TempFolder();
        ImportFixtures(output);

        var events = Dictionary<string, EventManagerDB>(output, "EventManagerDB");
        // One cell holding several keys is split into a list, in the order of the cell.
        Assert.Equal(["make_a", "make_b"], events["ev_make"].event_key);
        // An event without keys gives an empty list, not a list with one empty text.
        Assert.Empty(events["ev_rps"].event_key);
        // "~" is not treated as empty: it remains as an entry, so code that walks the list will
        // meet it.
        Assert.Equal(["~"], events["ev_spin"].event_key);
        Assert.Equal([true, false, false], events.Values.Select(e => e.active_flag));
        Assert.Equal(("oracle", 50, 3, "mat_ui"), (events["ev_make"].refresh_cost_type, events["ev_make"].refresh_cost_value, events["ev_make"].free_count, events["ev_make"].own_mat_ui));

        var recipes = Dictionary<string, EventMakeDB>(output, "EventMakeDB");
        // The key joins event_key and make_id with a slash, where the other composite keys of
        // these tests use an underscore. A lookup must build it the same way, as in "make_a/1".
        Assert.Equal(["make_a/1", "make_a/2", "make_b/1"], recipes.Keys);
        Assert.Equal([true, false, false], recipes.Values.Select(r => r.multiple_flag));
        var recipe = recipes["make_a/1"];
        // make_id is text even when it looks like a number, and the reward amount needs 64 bits.
        Assert.Equal(("make_a", "1", 6_000_000_000L), (recipe.event_key, recipe.make_id, recipe.reward_value));
        Assert.Equal(["mat_1", "mat_2"], recipe.cost_type);
        Assert.Equal([4_000_000_000L, 8_000_000_000L], recipe.cost_value);

        var spinner = Dictionary<string, EventSpinnerDB>(output, "EventSpinnerDB")["spin_1"];
        Assert.Equal(("row", "spin_pool"), (spinner.cost_icon_arrange, spinner.reward_id));
        // The spinner has ten cost slots. Two are used, and the other eight keep "~" with a
        // matching 0 in cost_value.
        Assert.Equal(["ticket", "ticket", "~", "~", "~", "~", "~", "~", "~", "~"], spinner.cost_type);
        Assert.Equal([1, 2, 0, 0, 0, 0, 0, 0, 0, 0], spinner.cost_value);
    }

    [Fact]
    public void Rock_paper_scissors_rounds_keep_fractional_rates()
    {
        using var output = new TempFolder();
        ImportFixtures(output);

        var rounds = Dictionary<string, EventRPSDB>(output, "EventRPSDB");
        Assert.Equal(["rps_a_1", "rps_a_2"], rounds.Keys);
        // The rates are floats that need not be whole: the second round has 40, 0.5 and 59.5. The
        // first adds up to 99.3, so the import does not insist on a total of 100.
        Assert.Equal([(33.3f, 50f, 16f), (40f, 0.5f, 59.5f)], rounds.Values.Select(r => (r.win_rate, r.draw_rate, r.lose_rate)));
        var round = rounds["rps_a_2"];
        Assert.Equal((200, "boss_2", "gold", 5_000_000_000L, "gold", 10L), (round.enemy_hp, round.resource_id, round.win_reward_type, round.win_reward_value, round.lose_reward_type, round.lose_reward_value));
    }

    // Every dictionary table but the random boxes stops the run at a second row of a key.
    [Theory]
    [InlineData("NewShopData", "1001")]
    [InlineData("PackageData", "pkg_start")]
    [InlineData("NewRewardDB", "spin_pool")]
    [InlineData("VipRankData", "vip_01")]
    [InlineData("NewAccountGiftDB", "gift_month")]
    [InlineData("EventManagerDB", "ev_make")]
    [InlineData("EventSpinnerDB", "spin_1")]
    [InlineData("EventMakeDB", "make_a/1")]
    [InlineData("EventRPSDB", "rps_a_1")]
    public void A_second_row_of_a_key_stops_the_run_naming_table_and_key(string table, string key)
    {
        var rows = FixtureRows(table);
        // A JSON node can have just one parent, so adding rows[0] itself would throw; the clone is
        // a free node with equal cells.
        rows.Add(rows[0]!.DeepClone());

        var error = RunOn(table, rows);

        // The clone is the last row, and rows count from 1, so the reported row equals the count
        // after the addition.
        Assert.Equal((table, rows.Count), (error.Table, error.Row));
        Assert.Contains($"the key {key} is already used by row 1", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The json argument is the cell's new content as JSON text. The text "null" puts a JSON null
    /// in the cell, while a C# null leaves the column out. 3000000000 is too large for an int, and
    /// 9223372036854775808 is one more than the largest long, so both test that a number out of
    /// range stops the run instead of wrapping round.
    /// </summary>
    [Theory]
    [InlineData("NewShopData", "month_period", "1.5")]
    [InlineData("NewShopData", "reward_count_4", "3000000000")]
    [InlineData("PackageData", "item_count_6", "9223372036854775808")]
    [InlineData("EventRPSDB", "draw_rate", "\"half\"")]
    [InlineData("EventManagerDB", "active_flag", "null")]
    [InlineData("AttendanceData", "item_type_1", null)]
    public void A_bad_or_missing_cell_stops_the_run_naming_table_row_and_column(string table, string column, string? json)
    {
        var rows = FixtureRows(table);
        var first = rows[0]!.AsObject();
        // The column is removed in each case and put back below when there is a value for it,
        // which leaves the missing-column case with nothing more to do.
        first.Remove(column);
        if (json is not null)
        {
            // Parse returns a C# null for the text "null", and assigning that stores a JSON null,
            // so the column exists but has no value.
            first[column] = JsonNode.Parse(json);
        }

        var error = RunOn(table, rows);

        // Just the first row was changed, so the error has to name row 1 and that very column.
        Assert.Equal((table, 1, column), (error.Table, error.Row, error.Column));
    }

    /// <summary>
    /// Parses the file anew on each call, so a test can change the rows without affecting another
    /// test or the fixture on disk.
    /// </summary>
    private static JsonArray FixtureRows(string table) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(s_fixtures, table + ".json")))!.AsArray();

    /// <summary>
    /// Writes the rows as the one sheet of a fresh input folder and runs the driver on it, so the
    /// error passes through file reading and the driver and not just through the import.
    /// </summary>
    private static TableImportException RunOn(string table, JsonArray rows)
    {
        using var input = new TempFolder();
        using var output = new TempFolder();
        File.WriteAllText(input.File(table + ".json"), rows.ToJsonString());

        var error = Assert.Throws<TableImportException>(() => new TableImportDriver([Import(table)]).Run(input.Path, output.Path, null));
        // A failed run must leave no file behind, not even a partly written table. The check sits
        // here so that each case using this helper makes it.
        Assert.Empty(Directory.GetFiles(output.Path));
        return error;
    }
}
