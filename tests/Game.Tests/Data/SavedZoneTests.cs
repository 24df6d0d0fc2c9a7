/*
 * Tests how GameData chooses, stores and restores the last played zone, abyss and dungeon grades.
 * Each test gets its data from Zones, in most cases runs the four InitSavePlayingZone_ methods,
 * and then compares the fields with the settings store, whose keys start with the account's user
 * index. The fake account supplies that index, the cleared zones and the special dungeon level, so
 * a test sets these before the init that reads them.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Settings;
using Game.Data;
using Game.Data.Tables;

namespace Game.Tests.Data;

/// <summary>The zone, abyss and dungeon grades the player last played, kept per account on the device.</summary>
public sealed class SavedZoneTests : IDisposable
{
    private readonly SettingsHost _settings = new();
    /// <summary>
    /// Level 4 is above both grades that the special dungeon D3 has in the tables, so a 4 in a
    /// result can only have come from the account.
    /// </summary>
    private readonly FakeAccount _account = new() { UserIndex = 7, MaxRankingDungeonLevel = 4 };

    public void Dispose() => _settings.Dispose();

    private KeyValueStore Prefs => _settings.Prefs;

    private KeyValueStore OnDisk => _settings.OnDisk;

    /// <summary>
    /// The data holds this same account object, so a test may change the user index afterwards and
    /// the next init sees it.
    /// </summary>
    private GameData Zones()
    {
        var gd = new GameData();
        gd.Hooks.Account = _account;

        // Normal zones out of order in the file, so only ordering by id as text puts them right.
        foreach (string id in new[] { "ZN_010", "ZN_002", "ZN_10", "ZN_001", "ZN_009", "ZN_003" })
        {
            // As text the order is ZN_001, ZN_002, ZN_003, ZN_009, ZN_010, ZN_10. The last one
            // sorts behind every id that starts with ZN_0, while as numbers it would tie with
            // ZN_010.
            gd.dicZoneDB.Add(id, new ZoneDB { zone_id = id, zone_type = 1, chapter = "1" });
        }

        gd.dicZoneDB.Add("ZA_002", new ZoneDB { zone_id = "ZA_002", zone_type = 4 });
        gd.dicZoneDB.Add("ZA_001", new ZoneDB { zone_id = "ZA_001", zone_type = 4 });

        // Type 1 rows are the normal dungeons and type 2 the special one. D1's grades are added as
        // 1, 3, 2, so code that trusts the row order would go wrong.
        Dungeon(gd, "D1", 1, 1, "DZ_101");
        Dungeon(gd, "D2", 1, 2, "DZ_202"); // its rows start at grade 2
        Dungeon(gd, "D1", 1, 3, "DZ_103");
        Dungeon(gd, "D1", 1, 2, "DZ_102");
        Dungeon(gd, "D2", 1, 3, "DZ_203");
        Dungeon(gd, "D3", 2, 1, "SZ_001");
        Dungeon(gd, "D3", 2, 2, "SZ_002");
        return gd;
    }

    /// <summary>
    /// The row key joins dungeon and grade, as in "D1_3", so a dungeon may have many rows but only
    /// one for each grade.
    /// </summary>
    private static void Dungeon(GameData gd, string id, int type, int grade, string zone) =>
        gd.dicDungeonInfoDB.Add(id + "_" + grade, new DungeonInfoDB { dungeon_id = id, dungeon_type = type, dungeon_grade = grade, zone_id = zone });

    private static void InitAll(GameData gd)
    {
        gd.InitSavePlayingZone_Zone();
        gd.InitSavePlayingZone_Abyss();
        gd.InitSavePlayingZone_NomalDungeon();
        gd.InitSavePlayingZone_SpecialDungeon();
    }

    [Fact]
    public void A_new_account_on_a_device_starts_at_the_first_zones_and_stores_them_at_once()
    {
        var gd = Zones();
        InitAll(gd);

        // Nothing is cleared or stored here, so each kind falls back to its first zone in id
        // order, not to the first row of the file.
        Assert.Equal("ZN_001", gd.save_zone_id_zone);
        Assert.Equal("ZA_001", gd.save_zone_id_abyss);
        Assert.Equal(1, gd.GetSavePlayingZone_DungeonGrade("D1"));
        Assert.Equal(1, gd.dic_save_nomal_dungeon_grade!["D2"]); // grade 1 even though its rows start at 2
        Assert.Equal(4, gd.GetSavePlayingZone_DungeonGrade("D3"));

        var disk = OnDisk;
        Assert.Equal("ZN_001", disk.GetString("7_currPlayingZone"));
        Assert.Equal("ZA_001", disk.GetString("7_currPlayingAbyss"));
        Assert.Equal(1, disk.GetInt("7_D1"));
        Assert.Equal(1, disk.GetInt("7_D2"));
        // The special grade is kept under a single key without a dungeon id, spelled as on the
        // next line, so D3 gets no key of its own.
        Assert.False(disk.HasKey("7_D3"));
        Assert.Equal(4, disk.GetInt("7_currPlayinSDungeon"));
    }

    /// <summary>
    /// The walk starts at the first zone in text order and stops at the first one not cleared; the
    /// answer is the last cleared zone, not the one after it. In the last case ZN_001 itself is
    /// open, so the run is empty and the first zone is the answer.
    /// </summary>
    [Theory]
    [InlineData("ZN_001,ZN_002,ZN_003", "ZN_003")]
    [InlineData("ZN_001,ZN_002,ZN_003,ZN_010", "ZN_003")] // the run of clears breaks at ZN_009
    [InlineData("ZN_001,ZN_002,ZN_003,ZN_009", "ZN_009")]
    [InlineData("ZN_001,ZN_002,ZN_003,ZN_009,ZN_010,ZN_10", "ZN_10")]
    [InlineData("ZN_002,ZN_003", "ZN_001")]
    public void On_a_new_device_the_saved_zone_is_the_last_of_the_unbroken_run_of_cleared_zones(string cleared, string saved)
    {
        _account.Cleared.UnionWith(cleared.Split(','));
        var gd = Zones();
        gd.InitSavePlayingZone_Zone();
        Assert.Equal(saved, gd.save_zone_id_zone);
    }

    [Fact]
    public void Dungeon_grades_follow_the_cleared_grades_in_zone_order()
    {
        // D1 is cleared at grades 1 and 2 but not 3, which gives 2; D2 has only its grade 2
        // cleared, which is its first row, and also gives 2.
        _account.Cleared.UnionWith(["DZ_101", "DZ_102", "DZ_202", "ZA_001"]);
        var gd = Zones();
        InitAll(gd);

        Assert.Equal(2, gd.GetSavePlayingZone_DungeonGrade("D1"));
        Assert.Equal(2, gd.dic_save_nomal_dungeon_grade!["D2"]);
        Assert.Equal(0, gd.GetSavePlayingZone_DungeonGrade("D2")); // the grade is read through the dungeon's grade-1 row, which it lacks
        Assert.Equal("ZA_001", gd.save_zone_id_abyss);
        // An empty id and an unknown dungeon answer 0 and do not throw.
        Assert.Equal(0, gd.GetSavePlayingZone_DungeonGrade(""));
        Assert.Equal(0, gd.GetSavePlayingZone_DungeonGrade("D9"));
    }

    [Fact]
    public void Stored_zones_win_over_progress_and_belong_to_their_account()
    {
        // The account has cleared nothing, so progress alone would give ZN_001 and grade 1; ZN_009
        // and 3 can only come from the store.
        Prefs.SetString("7_currPlayingZone", "ZN_009");
        Prefs.SetInt("7_D1", 3);
        Prefs.SetString("8_currPlayingZone", "ZN_003");
        var gd = Zones();
        InitAll(gd);

        Assert.Equal("ZN_009", gd.save_zone_id_zone);
        Assert.Equal(3, gd.GetSavePlayingZone_DungeonGrade("D1"));

        // The same GameData is set up again for another account. Account 8 has a stored zone but
        // no D1 grade, so D1 must go back to 1 and not keep account 7's 3.
        _account.UserIndex = 8;
        gd.InitSavePlayingZone_Zone();
        gd.InitSavePlayingZone_NomalDungeon();
        Assert.Equal("ZN_003", gd.save_zone_id_zone);
        Assert.Equal(1, gd.GetSavePlayingZone_DungeonGrade("D1"));
    }

    [Fact]
    public void Clears_are_remembered_on_disk_at_once_and_a_repeat_stores_nothing()
    {
        var gd = Zones();
        InitAll(gd);

        gd.SetSavePlayingZone_Zone("ZN_002");
        gd.SetSavePlayingZone_Abyss("ZA_002");
        // Dungeon clears are given by zone id, and the row of that zone yields dungeon and grade:
        // DZ_103 is D1 at grade 3, SZ_002 is D3 at grade 2.
        gd.SetSavePlayingZone_NomalDungeon("DZ_103");
        gd.SetSavePlayingZone_SpecialDungeon("SZ_002");

        var disk = OnDisk;
        Assert.Equal("ZN_002", disk.GetString("7_currPlayingZone"));
        Assert.Equal("ZA_002", disk.GetString("7_currPlayingAbyss"));
        Assert.Equal(3, disk.GetInt("7_D1"));
        Assert.Equal(2, disk.GetInt("7_currPlayinSDungeon"));
        Assert.Equal(3, gd.GetSavePlayingZone_DungeonGrade("D1"));
        Assert.Equal(2, gd.GetSavePlayingZone_DungeonGrade("D3"));

        // Repeats, empty ids and unknown zones store nothing.
        foreach (string key in new[] { "7_currPlayingZone", "7_currPlayingAbyss", "7_D1", "7_currPlayinSDungeon" })
        {
            // Only the stored keys go; GameData still remembers the values. A repeated clear that
            // did write would bring its key back, and the checks below would see it.
            Prefs.DeleteKey(key);
        }

        gd.SetSavePlayingZone_Zone("ZN_002");
        gd.SetSavePlayingZone_Zone(null);
        gd.SetSavePlayingZone_Abyss("");
        gd.SetSavePlayingZone_NomalDungeon("DZ_103");
        gd.SetSavePlayingZone_NomalDungeon("NOWHERE");
        gd.SetSavePlayingZone_SpecialDungeon("SZ_002");
        Assert.False(Prefs.HasKey("7_currPlayingZone"));
        Assert.False(Prefs.HasKey("7_currPlayingAbyss"));
        Assert.False(Prefs.HasKey("7_D1"));
        Assert.False(Prefs.HasKey("7_currPlayinSDungeon"));
        // The null id did not wipe the zone held in memory either.
        Assert.Equal("ZN_002", gd.save_zone_id_zone);
    }

    [Fact]
    public void A_dungeon_without_a_saved_grade_is_not_remembered()
    {
        var gd = Zones();
        gd.SetSavePlayingZone_NomalDungeon("DZ_102"); // the grades were never set up
        Assert.Equal(0, gd.GetSavePlayingZone_DungeonGrade("D1"));
        Assert.False(Prefs.HasKey("7_D1"));
    }

    [Fact]
    public void Saved_zones_survive_a_restart_of_the_client()
    {
        var gd = Zones();
        InitAll(gd);
        gd.SetSavePlayingZone_Zone("ZN_003");
        gd.SetSavePlayingZone_NomalDungeon("DZ_102");
        // The first host is closed before another opens the same path. With a new GameData as
        // well, the values below can only have come from the saved file.
        _settings.Host.Dispose();

        using var next = new HeadlessHost(_settings.Path);
        var again = Zones();
        InitAll(again);
        Assert.Equal("ZN_003", again.save_zone_id_zone);
        Assert.Equal(2, again.GetSavePlayingZone_DungeonGrade("D1"));
    }

    [Fact]
    public void Without_a_signed_in_account_the_saved_zones_are_left_alone()
    {
        using var log = new LogCapture();
        var gd = Zones();
        // Zones has already set the account, so it is taken away here, before any init runs.
        gd.Hooks.Account = null;
        InitAll(gd);
        gd.SetSavePlayingZone_Zone("ZN_002");

        Assert.Null(gd.save_zone_id_zone);
        Assert.Equal(0, gd.GetSavePlayingZone_DungeonGrade("D1"));
        // Logged once per process, so an earlier test may already have written it.
        Assert.InRange(log.Count(LogLevel.Error, "need the signed-in account"), 0, 1);
    }
}
