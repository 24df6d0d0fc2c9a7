/*
 * Checks the sample tables at three stages: the import summary and log kept by the shared fixture,
 * the enciphered copies in the build output, and the rows themselves. Most row tests wrap the
 * fixture's Set in a new TableReferences, and the tests that damage rows do so on that object
 * before running a check. The sheet word tests work on the JSON sheets instead, either the whole
 * folder or small sheets parsed from text. Failure messages list the offending rows where a check
 * returns them.
 */
using System.Globalization;
using Game.Tools;

namespace Game.Tests.Data.Sample;

/// <summary>The sample data of data/: it imports cleanly, the build places it beside the program, and it holds together.</summary>
public sealed class SampleDataTests : IClassFixture<SampleTables>
{
    private readonly SampleTables _tables;

    public SampleDataTests(SampleTables tables)
    {
        _tables = tables;
    }

    [Fact]
    public void Every_table_has_its_sheet_and_imports_without_a_complaint()
    {
        // Compares sequences, so the tables must also have been imported in the order of
        // TableImportOrder.
        Assert.Equal(TableImportOrder.Names, _tables.Summary.Tables.Select(t => t.Name));
        Assert.Empty(_tables.Summary.UnknownSheets);
        // The fixture records each message logged during the import whatever its level, so even an
        // informational line fails here.
        Assert.Empty(_tables.ImportLog);
        Assert.All(_tables.Summary.Tables, t => Assert.True(t.Rows > 0, $"{t.Name} has no rows"));
    }

    [Fact]
    public void The_build_places_every_table_enciphered_beside_the_tests_and_each_reads_back()
    {
        // Reads the Data folder beside the test program, not the fixture's temporary folder, so
        // this covers the build step. The fixture lends only its cipher.
        var checks = TableVerifier.VerifyFolder(Path.Combine(AppContext.BaseDirectory, "Data"), () => _tables.Cipher);

        // Both sides are sorted the same way, so the order in which the folder is read doesn't
        // matter.
        Assert.Equal(TableImportOrder.Names.Order(StringComparer.Ordinal), checks.Select(c => c.Name).Order(StringComparer.Ordinal));
        Assert.All(checks, c => Assert.True(c.Ok && c.Enciphered, $"{c.Name}: {c.Error}"));
    }

    [Fact]
    public void Every_cross_reference_resolves()
    {
        var data = new TableReferences(_tables.Set);
        // Joins the broken references of both checks so that one failure shows them together.
        var broken = data.Check().Broken.Concat(ServerReferences.Check(data).Broken).ToList();

        Assert.True(broken.Count == 0, "Broken references:\n" + string.Join('\n', broken));
    }

    [Fact]
    public void A_broken_reference_names_its_table_row_and_field()
    {
        var data = new TableReferences(_tables.Set);
        // Three kinds of damage: an unknown key in a plain field, an unknown key in a list
        // element, and an empty element. Empty is not the same as "~", which is accepted as none.
        data.Zones["ZN_002"].wave_pack = "WP_NOWHERE";
        data.WavePresets["WP_ZN_001"].boss_wave[0] = "mon_999";
        data.Friends["FR_003"].skill_id[1] = "";

        var broken = data.Check().Broken;

        // The order is part of the expectation. The single change to boss_wave gives two messages:
        // the key lookup fails, and later the wave rule finds no zone entry for that monster.
        Assert.Equal(
            [
                "ZoneDB ZN_002 wave_pack: \"WP_NOWHERE\" is not a key of WavePresetDB",
                "WavePresetDB WP_ZN_001 boss_wave[0]: \"mon_999\" is not a key of UnitMonData",
                "UnitFriendData FR_003 skill_id[1]: empty, expected a key of SkillEffectDB or \"~\"",
                "WavePresetDB WP_ZN_001 boss_wave[0]: \"mon_999\" has no zone entry with its monster: the wave would spawn nothing",
            ],
            broken);
    }

    [Fact]
    public void Every_enumerated_cell_holds_a_value_the_code_knows()
    {
        var unknown = SheetWords.Check(_tables.Sheets);

        Assert.True(unknown.Count == 0, "Unknown values:\n" + string.Join('\n', unknown));
    }

    [Fact]
    public void An_unknown_word_names_its_table_row_and_column()
    {
        // Rows are counted from 1: the first object holds a known word and passes, the second is
        // reported as row 2.
        var sheet = Sheet.Parse("""[{"portrait_id": "PT_1", "portrait_type": "portrait"}, {"portrait_id": "PT_2", "portrait_type": "edge"}]""", "PortraitDB", "test");

        Assert.Equal(["PortraitDB row 2 portrait_type: \"edge\" is not one of \"portrait\", \"outline\""], SheetWords.Check([sheet]));
    }

    [Theory]
    [InlineData("zz3344", "front", true)]
    [InlineData("#12345", "front", true)]
    [InlineData("0x3264C8", "middle", true)]
    [InlineData("#3264C8", "back", false)]
    public void An_unreadable_emblem_colour_or_a_fourth_layer_is_refused(string code, string layer, bool refused)
    {
        // The code goes into one sheet and the layer into the other, while the remaining cells
        // stay fixed. The accepted case, "#3264C8" with "back", shows that those fixed cells raise
        // nothing, so a refusal in another case comes from its code or its layer.
        var colours = Sheet.Parse($$"""[{"guildemblem_id": 1, "top_color_code": "{{code}}", "bottom_color_code": "FFFFFF", "effect": 0, "activecode": "open", "param1": "~", "active_desc": "~"}]""", "GuildEmblemColorData", "test");
        var marks = Sheet.Parse($$"""[{"guildemblem_id": 1, "res_id": "m", "type": "{{layer}}", "enable_flag": 1, "activecode": "event", "param1": "~", "active_desc": "~"}]""", "GuildEmblemData", "test");

        Assert.Equal(refused, SheetWords.Check([colours, marks]).Count > 0);
    }

    [Fact]
    public void A_server_id_the_tables_lack_is_a_broken_reference()
    {
        var data = new TableReferences(_tables.Set);
        // The rows are taken out before the check runs, because it compares against the keys
        // present at that moment. A list entry is reported with its index, as StartingItems[0], a
        // single value by its bare name.
        data.Equips.Remove(LocalServer.Account.ServerHero.StartingItems[0]);
        data.Titles.Remove(LocalServer.Account.ServerHero.DefaultTitle);

        var broken = ServerReferences.Check(data).Broken;

        Assert.Contains($"LocalServer.Account.ServerHero new character StartingItems[0]: \"{LocalServer.Account.ServerHero.StartingItems[0]}\" is not a key of EquipDB", broken);
        Assert.Contains($"LocalServer.Account.ServerHero new character DefaultTitle: \"{LocalServer.Account.ServerHero.DefaultTitle}\" is not a key of TitleData", broken);
    }

    [Fact]
    public void The_local_peers_new_character_holds_only_things_of_the_sample_tables()
    {
        var data = new TableReferences(_tables.Set);

        Assert.All(LocalServer.Account.ServerHero.StartingItems, id => Assert.True(data.Equips.ContainsKey(id), id));
        Assert.All(LocalServer.Account.ServerHero.StartingCompanions, id => Assert.True(data.Friends.ContainsKey(id), id));
        Assert.All(LocalServer.Account.ServerHero.StartingAvatars, id => Assert.True(data.Avatars.ContainsKey(id), id));
        Assert.True(data.Titles.ContainsKey(LocalServer.Account.ServerHero.DefaultTitle));
        // A starting zone must have no unlock condition. The indexer also throws if the zone is
        // missing, so no separate ContainsKey is needed.
        Assert.All(LocalServer.Account.ServerHero.StartingZones, id => Assert.Equal("~", data.Zones[id].unlock_type));
        // Several achievement rows may share one id, type and period; Distinct folds them into
        // one. The starting list must then hold each combination once, in the order of first
        // appearance in the table.
        Assert.Equal(
            data.Achievements.Select(a => (a.achv_id, a.achv_type, a.period_type)).Distinct(),
            LocalServer.Account.ServerHero.StartingAchievements.Select(a => (a.Id, a.Type, a.Period)));
    }

    [Fact]
    public void The_adventure_starts_at_the_first_stage_and_the_first_abyss_floor_in_chapter_order()
    {
        var data = new TableReferences(_tables.Set);
        var stages = data.Zones.Values.Where(z => z.zone_type == 1).ToList();
        var abyss = data.Zones.Values.Where(z => z.zone_type == 4).ToList();

        Assert.Equal("ZN_001", stages.Select(z => z.zone_id).Order(StringComparer.Ordinal).First());
        // For the abyss just the lowest id is checked; the row order and unlock chain below are
        // tested for the stages alone.
        Assert.Equal("ZA_001", abyss.Select(z => z.zone_id).Order(StringComparer.Ordinal).First());
        // A zone's number is its place among the rows of its chapter, so the rows run in id order.
        Assert.Equal(stages.Select(z => z.zone_id).Order(StringComparer.Ordinal), stages.Select(z => z.zone_id));
        Assert.Equal("~", stages[0].unlock_value);
        // Skip(1) zipped with the full list pairs each stage with the one before it: First is the
        // later stage, Second the earlier. So ZN_002, if it follows ZN_001, must carry "ZN_001" as
        // its unlock_value.
        Assert.All(stages.Skip(1).Zip(stages), pair => Assert.Equal(pair.Second.zone_id, pair.First.unlock_value));
    }

    [Fact]
    public void Each_kind_of_dungeon_has_grades_from_one_on_zones_of_its_type()
    {
        var data = new TableReferences(_tables.Set);

        foreach (var group in data.Dungeons.Values.GroupBy(d => d.dungeon_id))
        {
            // Grades are compared in row order, so three rows must read 1, 2, 3; a gap, a repeat
            // or a swap fails.
            Assert.Equal(Enumerable.Range(1, group.Count()), group.Select(d => d.dungeon_grade));
            // Dungeon type 1 needs zones of type 5, any other type zones of type 6. The last
            // assertion limits the types to 1 and 2, so the second branch stands for type 2.
            int zoneType = group.First().dungeon_type == 1 ? 5 : 6;
            Assert.All(group, d => Assert.Equal(zoneType, data.Zones[d.zone_id].zone_type));
        }

        Assert.Equal([1, 2], data.Dungeons.Values.Select(d => d.dungeon_type).Distinct().Order());
    }

    [Fact]
    public void Pvp_tiers_run_from_the_best_down_with_the_next_tier_up_one_id_less()
    {
        var tiers = new TableReferences(_tables.Set).PvpTiers.Values.ToList();

        // The tier rules take the first row that fits in file order, so the bands must not overlap and the best comes first.
        Assert.Equal(Enumerable.Range(1, tiers.Count), tiers.Select(t => t.tier_id));
        // First is the better tier, Second the one below it. If the lower band ends at 999, the
        // upper must start at 1000: this rules out both overlaps and gaps.
        Assert.All(tiers.Zip(tiers.Skip(1)), pair => Assert.Equal(pair.Second.max_score + 1, pair.First.min_score));
        // The lowest band starts at 0, so together with the joined bands no score from 0 up to the
        // top tier's maximum is left without a tier.
        Assert.Equal(0, tiers[^1].min_score);
    }

    // Every global tuning row the game reads, with how it is parsed.
    [Theory]
    [InlineData("int", new[] { 19, 26, 38, 48, 49, 105, 106, 115, 122, 124, 141, 142, 143, 177, 178, 179, 180, 182, 194, 195, 209, 215, 216, 217 })]
    [InlineData("long", new[] { 94, 125, 185, 188, 189 })]
    [InlineData("float", new[] { 11, 16, 22, 36, 37, 42, 56, 57, 89, 96, 97, 99, 100, 102, 113, 114, 116, 117, 145, 170, 171, 176, 184, 186, 187, 190, 191, 192, 198, 199, 201, 202, 203, 204, 205, 206, 207, 210, 211, 212 })]
    [InlineData("switch", new[] { 214, 220, 221, 222 })]
    [InlineData("goods", new[] { 123, 193, 218 })]
    [InlineData("box", new[] { 152, 153, 161, 172, 174 })]
    public void Every_global_row_the_game_reads_is_present_and_parses(string parse, int[] rows)
    {
        var data = new TableReferences(_tables.Set);

        foreach (int index in rows)
        {
            Assert.True(data.Globals.TryGetValue(index, out var row), $"GlobalData has no row {index}");
            string value = row.GlobalValue;
            // Numbers are parsed with the invariant culture, so "0.5" reads alike on any machine.
            // The integer styles refuse a decimal point, a switch must be exactly 0 or 1, and
            // "box" takes the default arm, where the value must equal some box's request_id.
            bool parses = parse switch
            {
                "int" => int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _),
                "long" => long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _),
                "float" => float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out _),
                "switch" => value is "0" or "1",
                "goods" => TableReferences.GoodsNames.Contains(value),
                _ => data.Boxes.Values.Any(b => b.request_id == value),
            };
            Assert.True(parses, $"GlobalData row {index}: \"{value}\" is not a {parse}");
        }

        // Row 195 must be more than a number: it has to be a key of the shop table. This runs
        // after the loop in each case, whichever kind of row the case covers.
        Assert.True(data.Shop.ContainsKey(int.Parse(data.Globals[195].GlobalValue, CultureInfo.InvariantCulture)), "row 195 names no shop product");
    }

    [Fact]
    public void Every_text_has_its_english_and_korean()
    {
        var data = new TableReferences(_tables.Set);

        // A text of nothing but spaces counts as missing.
        Assert.All(data.Texts, t => Assert.False(string.IsNullOrWhiteSpace(t.Value.eng) || string.IsNullOrWhiteSpace(t.Value.kor), $"LanguageDB {t.Key}: a text is missing"));
        // Assert.All passes on an empty table, so these two known keys also prove that texts were
        // loaded.
        Assert.Contains("#ui_common_001", data.Texts.Keys);
        Assert.Contains("TXT_LONG_TIME_SLEEP", data.Texts.Keys);
    }
}
