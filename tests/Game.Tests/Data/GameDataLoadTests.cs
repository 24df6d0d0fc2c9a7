/*
 * Checks how GameData fills its tables and what state it is left in when a load goes wrong. The
 * tests that read files point a GameData at a table folder through BuiltIn, call LoadDB or
 * LoadStartupTables, and then read the containers back, often through GameData.s_loadOrder, whose
 * slots give each table's name and current container. Expected row counts come from the shared
 * TableSetFixture, so a test that deletes or damages a file first copies the set into a
 * TempFolder. Failures show in the return value, in LoadError and in the lines of a LogCapture,
 * which is created before the call being checked.
 */
using System.Collections;
using Engine.Diagnostics;
using Game.Data;
using Game.Data.Tables;
using Game.Tools;
using Game.UI;

namespace Game.Tests.Data;

/// <summary>Loading the 81 tables from built-in files and from patch data, on table files the importer made from the fixture sheets.</summary>
public sealed class GameDataLoadTests : IClassFixture<TableSetFixture>
{
    /// <summary>
    /// xUnit makes a new test object for each case but hands them all this one fixture, so its
    /// folders must not be changed in place; CopyInto gives a test its own copy.
    /// </summary>
    private readonly TableSetFixture _set;

    public GameDataLoadTests(TableSetFixture set)
    {
        _set = set;
    }

    /// <summary>
    /// The cipher is set for the plain folder as well, so one setup has to read both forms.
    /// Patching is off until a test sets isPatch.
    /// </summary>
    private GameData BuiltIn(string folder) => new() { BuiltInTables = new BuiltInTableSource(folder), Cipher = _set.Cipher };

    /// <summary>
    /// The cast goes to the non-generic ICollection because the slots hold both lists and ordered
    /// dictionaries with different type arguments.
    /// </summary>
    private static int Count(TableSlot slot, GameData gd) => ((ICollection)slot.Current(gd)).Count;

    [Fact]
    public void The_load_order_holds_each_table_once_in_the_container_its_import_writes()
    {
        // Both sides are sorted, so this compares contents only: a table left out or entered twice
        // fails here, while a changed order does not. The next two checks pin the order at the
        // start and the end of the list.
        Assert.Equal(TableImportOrder.Names.Order(StringComparer.Ordinal), GameData.s_loadOrder.Select(s => s.Name).Order(StringComparer.Ordinal));
        Assert.Equal(["ZoneModifierDB", "LanguageDB", "RandomBoxDB"], GameData.s_loadOrder.Take(3).Select(s => s.Name));
        Assert.Equal(["GuildAircraftDB", "AircraftBuffDB"], GameData.s_loadOrder.TakeLast(2).Select(s => s.Name));
        foreach (var slot in GameData.s_loadOrder)
        {
            // The expected container is derived from the importer's direct base class:
            // DictionaryTableImport with a key and a row type gives an OrderedDictionary of the
            // same two, and any other base gives a List of its row type. An importer with another
            // class in between would need a different walk here.
            var importBase = TableImports.Find(slot.Name)!.GetType().BaseType!;
            var args = importBase.GetGenericArguments();
            var expected = importBase.GetGenericTypeDefinition() == typeof(DictionaryTableImport<,>)
                ? typeof(OrderedDictionary<,>).MakeGenericType(args)
                : typeof(List<>).MakeGenericType(args);
            Assert.True(expected == slot.ContainerType, $"{slot.Name}: {slot.ContainerType} is not {expected}");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LoadDB_fills_all_81_tables_then_the_jewel_grid_and_the_atlases(bool enciphered)
    {
        var gd = BuiltIn(enciphered ? _set.Enciphered : _set.Plain);
        var atlasPaths = new List<string>();
        // The loader records each path and answers null, so the load must also succeed when no
        // atlas can be had.
        gd.cModelAtlas.Loader = path =>
        {
            atlasPaths.Add(path);
            return null;
        };

        Assert.True(gd.LoadDB());

        Assert.True(gd.isLoaded);
        Assert.Null(gd.LoadError);
        var rows = _set.Rows;
        Assert.Equal(81, rows.Count);
        // The name is compared along with the count so that a failure tells which table is wrong.
        Assert.All(GameData.s_loadOrder, slot => Assert.Equal((slot.Name, rows[slot.Name]), (slot.Name, Count(slot, gd))));
        // Without this, a table that failed to load would still pass the count check if the
        // fixture had no rows for it, as 0 equals 0.
        Assert.True(rows.Values.All(n => n > 0));
        // The grid is indexed by jewel type and by level minus one, so [1, 0] is type 1 at level 1
        // and [1, 1] is the same type at level 2.
        Assert.Equal("ruby_1", gd.initJewelKeys[1, 0]);
        Assert.Equal("ruby_2", gd.initJewelKeys[1, 1]);
        Assert.Null(gd.initJewelKeys[0, 0]);
        Assert.Equal(ModelAtlas.IconAtlasKeys.Select(k => "Textures/UIAtlas/" + k), atlasPaths);
        Assert.Equal("50", gd.GetGlobalDB(42));
    }

    [Fact]
    public void A_second_LoadDB_changes_nothing_even_when_the_files_changed()
    {
        using var folder = new TempFolder();
        string data = _set.CopyInto(folder);
        var gd = BuiltIn(data);
        int atlasLoads = 0;
        gd.cModelAtlas.Loader = _ =>
        {
            atlasLoads++;
            return null;
        };
        Assert.True(gd.LoadDB());
        var zones = gd.dicZoneDB;
        // ToList is needed here: a lazy query would read the containers only after the second load
        // and compare them with themselves.
        var before = GameData.s_loadOrder.Select(s => s.Current(gd)).ToList();

        // The deleted file and the patch mode without patch data are both traps: a second real
        // load would find ZoneDB empty or return false.
        File.Delete(Path.Combine(data, "ZoneDB.bytes"));
        gd.isPatch = true;
        Assert.True(gd.LoadDB());

        Assert.Same(zones, gd.dicZoneDB);
        // Containers are compared by reference, so a reload that built new ones with equal rows
        // would be caught too.
        Assert.True(before.Zip(GameData.s_loadOrder.Select(s => s.Current(gd))).All(p => ReferenceEquals(p.First, p.Second)));
        Assert.Equal(ModelAtlas.IconAtlasKeys.Count, atlasLoads);
    }

    [Fact]
    public void A_missing_built_in_table_stays_empty_is_named_and_the_load_completes()
    {
        using var folder = new TempFolder();
        string data = _set.CopyInto(folder);
        File.Delete(Path.Combine(data, "ZoneDB.bytes"));
        var gd = BuiltIn(data);
        using var log = new LogCapture();

        Assert.True(gd.LoadDB());

        Assert.True(gd.isLoaded);
        Assert.Empty(gd.dicZoneDB);
        Assert.Null(gd.GetZoneDB("z1"));
        Assert.NotEmpty(gd.dicZoneRewardDB);
        // AircraftBuffDB is last in the load order, so rows in it show that the load went on past
        // the missing table.
        Assert.NotEmpty(gd.dicAircraftBuffDB);
        Assert.Equal(1, log.Count(LogLevel.Warning, "Data/ZoneDB.bytes"));
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("not a table")]
    [InlineData("another table's file")]
    public void A_built_in_table_that_does_not_read_stays_empty_with_one_error_naming_its_file(string damage)
    {
        using var folder = new TempFolder();
        string data = _set.CopyInto(folder);
        string path = Path.Combine(data, "EquipDB.bytes");
        byte[] bytes = File.ReadAllBytes(path);
        // The fallback case writes a well-formed file that holds a different table, so it can be
        // refused only by checking which table it is, not by its format. AvatarDB's own file is
        // left alone and must still load.
        File.WriteAllBytes(path, damage switch
        {
            "truncated" => bytes[..(bytes.Length / 2)],
            "not a table" => "[{\"equip_id\": \"e1\"}]"u8.ToArray(),
            _ => File.ReadAllBytes(Path.Combine(data, "AvatarDB.bytes")),
        });
        var gd = BuiltIn(data);
        using var log = new LogCapture();

        Assert.True(gd.LoadDB());

        Assert.Empty(gd.dicEquipDB);
        Assert.NotEmpty(gd.dicAvatarDB);
        var error = Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
        Assert.StartsWith("Data/EquipDB.bytes: ", error.Message, StringComparison.Ordinal);
        Assert.EndsWith("the table EquipDB stays empty.", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("lacks", "the patch data lacks the table ZoneDB")]
    [InlineData("damaged", "patch table ZoneDB: ")]
    public void A_patch_that_fails_at_one_table_keeps_every_table_in_use_and_says_why(string fault, string reason)
    {
        var gd = BuiltIn(_set.Enciphered);
        // This fills the texts but not the zone modifiers, giving one table with rows and one
        // without whose instances must both survive the failed patch.
        gd.LoadStartupTables();
        var texts = gd.dicLanguageDB;
        var modifiers = gd.dicZoneModifierDB;
        var assets = _set.PatchAssets();
        if (fault == "lacks")
        {
            assets.Remove("ZoneDB");
        }
        else
        {
            // The table is still present in the patch data but cut to 40 bytes, so it fails on
            // reading and not on lookup.
            assets["ZoneDB"] = assets["ZoneDB"][..40];
        }

        gd.isPatch = true;
        gd.PatchTables = new PatchTableSource(assets);
        using var log = new LogCapture();

        Assert.False(gd.LoadDB());

        Assert.False(gd.isLoaded);
        Assert.Same(texts, gd.dicLanguageDB);
        // ZoneModifierDB comes first in the load order, so it has been read by the time ZoneDB
        // fails. That it is still the same empty container shows that patch tables are put in use
        // only once all of them have been read.
        Assert.Same(modifiers, gd.dicZoneModifierDB);
        Assert.Empty(gd.dicZoneModifierDB);
        Assert.Empty(gd.dicAircraftBuffDB);
        Assert.Null(gd.initJewelKeys[1, 0]);
        Assert.Contains(reason, gd.LoadError, StringComparison.Ordinal);
        Assert.EndsWith("The tables in use are kept.", gd.LoadError, StringComparison.Ordinal);
        Assert.Equal(gd.LoadError, Assert.Single(log.Lines, l => l.Level == LogLevel.Error).Message);

        // Once the patch data is whole, the next call loads everything from it.
        gd.PatchTables = new PatchTableSource(_set.PatchAssets());
        Assert.True(gd.LoadDB());
        Assert.Null(gd.LoadError);
        Assert.NotSame(texts, gd.dicLanguageDB);
        Assert.Equal(_set.Rows["ZoneDB"], gd.dicZoneDB.Count);
        Assert.Equal("ruby_1", gd.initJewelKeys[1, 0]);
    }

    [Fact]
    public void Patching_without_patch_data_fails_cleanly()
    {
        var gd = BuiltIn(_set.Enciphered);
        gd.isPatch = true;
        using var log = new LogCapture();

        Assert.False(gd.LoadDB());

        Assert.False(gd.isLoaded);
        Assert.Contains("no patch data", gd.LoadError, StringComparison.Ordinal);
        // The built-in files are all present here, so an empty text table shows that a patch load
        // does not fall back to them.
        Assert.Empty(gd.dicLanguageDB);
    }

    [Fact]
    public void The_first_scene_loads_texts_and_pictures_from_the_built_in_files_only()
    {
        var gd = BuiltIn(_set.Enciphered);
        gd.isPatch = true;
        // The patch source is empty, so any rows found below can only have come from the built-in
        // files, although patching is on.
        gd.PatchTables = new PatchTableSource(new Dictionary<string, byte[]>());

        gd.LoadStartupTables();

        Assert.Equal(_set.Rows["LanguageDB"], gd.dicLanguageDB.Count);
        Assert.Equal(_set.Rows["TextureDB"], gd.dicTextureDB.Count);
        Assert.Empty(gd.dicZoneDB);
        // The startup load must not set isLoaded, because LoadDB does nothing once it is set and
        // the other tables would stay empty.
        Assert.False(gd.isLoaded);

        // Texts already there are not read again; the picture table is.
        var texts = gd.dicLanguageDB;
        var pictures = gd.dicTextureDB;
        gd.LoadStartupTables();
        Assert.Same(texts, gd.dicLanguageDB);
        Assert.NotSame(pictures, gd.dicTextureDB);
        Assert.Throws<ArgumentException>(() => gd.LoadFromByteFile_NoPatch("../settings"));
    }

    [Fact]
    public void The_jewel_grid_takes_the_later_of_two_jewels_and_leaves_out_one_outside_the_grid()
    {
        // Jewels are taken in the order they were added: "a" and "c" both map to [3, 9] and "c"
        // overwrites "a". Type 4 is past the last type, and level 0 would give index -1.
        var gd = new GameData();
        gd.jewelDBDic.Add("a", new JewelDB { JewelID = "a", Type = 3, Level = 10 });
        gd.jewelDBDic.Add("b", new JewelDB { JewelID = "b", Type = 0, Level = 1 });
        gd.jewelDBDic.Add("c", new JewelDB { JewelID = "c", Type = 3, Level = 10 });
        gd.jewelDBDic.Add("d", new JewelDB { JewelID = "d", Type = 4, Level = 1 });
        gd.jewelDBDic.Add("e", new JewelDB { JewelID = "e", Type = 0, Level = 0 });
        using var log = new LogCapture();

        gd.InitJewelKeys();

        Assert.Equal("c", gd.initJewelKeys[3, 9]);
        Assert.Equal("b", gd.initJewelKeys[0, 0]);
        // Five jewels leave two filled cells: one was overwritten and two were refused, each with
        // its own error line.
        Assert.Equal(2, gd.initJewelKeys.Cast<string?>().Count(k => k is not null));
        Assert.Equal(1, log.Count(LogLevel.Error, "the jewel d "));
        Assert.Equal(1, log.Count(LogLevel.Error, "the jewel e "));
    }
}
