/*
 * Covers GameData's row lookups on tables filled by hand, with no file loaded. A keyed lookup
 * first puts its key through a guard, joins the parts if the table has a composite key, and
 * answers null when there is no row. Other lookups walk the rows in the order they were added,
 * which stands for file order, so the tests add rows whose order disagrees with their ids or
 * levels. Each test builds its own GameData, so no rows are shared between them.
 */
using Engine.Diagnostics;
using Game.Data;
using Game.Data.Tables;

namespace Game.Tests.Data;

/// <summary>Keyed lookups with their guards and composite keys, and the walks that take the first row in file order.</summary>
public sealed class GameDataLookupTests
{
    // Tables whose rows sit under the very keys the guards refuse, so a guard that lets a key through is seen.
    private static GameData WithGuardRows()
    {
        var gd = new GameData();
        foreach (string key in new[] { "", "~", "k" })
        {
            gd.dicZoneModifierDB.Add(key, new ZoneModifierDB { modifier_id = key });
            gd.dicZoneDB.Add(key, new ZoneDB { zone_id = key });
            gd.dicEquipDB.Add(key, new EquipDB { equip_id = key });
            gd.dicAvatarDB.Add(key, new AvatarDB { avatar_id = key });
            gd.dicAircraftDB.Add(key, new AircraftDB { aircraft_id = key });
            gd.dicEventMakeDB.Add(key, new EventMakeDB());
        }

        return gd;
    }

    /// <summary>
    /// Each case gives the lookup's name, the key and whether a row is expected. Guards differ
    /// between tables, so the same key can be refused by one lookup and found by another: "~" finds
    /// a row in GetEquipDB and none in GetAircraftDB. The "k" case shows that GetZoneModifierDB
    /// does reach its table, so its nulls come from the guard.
    /// </summary>
    public static TheoryData<string, string?, bool> Guards => new()
    {
        // "none" guard: null, empty and "~" answer nothing without consulting the table.
        { "GetZoneModifierDB", "~", false },
        { "GetZoneModifierDB", "", false },
        { "GetZoneModifierDB", "k", true },
        { "GetAircraftDB", "~", false },
        { "GetEventMakeDB", "~", false },
        // "empty" guard: "~" is an ordinary key.
        { "GetEquipDB", "", false },
        { "GetEquipDB", "~", true },
        // "null" guard only: "" and "~" are ordinary keys.
        { "GetZoneDB", "~", true },
        { "GetZoneDB", "", true },
        { "GetAvatarDB", "", true },
        { "GetAvatarDB", null, false },
        { "GetZoneDB", null, false },
        { "GetEquipDB", null, false },
    };

    [Theory]
    [MemberData(nameof(Guards))]
    public void Guards_answer_nothing_before_the_table_is_consulted(string lookup, string? key, bool found)
    {
        var gd = WithGuardRows();
        // A lookup named in Guards but without an arm here throws, so a misspelt name cannot pass
        // as a row that was not found.
        object? row = lookup switch
        {
            "GetZoneModifierDB" => gd.GetZoneModifierDB(key),
            "GetAircraftDB" => gd.GetAircraftDB(key),
            "GetEventMakeDB" => gd.GetEventMakeDB(key),
            "GetEquipDB" => gd.GetEquipDB(key),
            "GetZoneDB" => gd.GetZoneDB(key),
            "GetAvatarDB" => gd.GetAvatarDB(key),
            _ => throw new ArgumentException(lookup),
        };

        // An ordered dictionary throws on a null key, so the null cases pass only if the guard
        // stops the key before the table is asked.
        Assert.Equal(found, row is not null);
    }

    /// <summary>
    /// Each row is stored under its key written out as text and then fetched by its parts. A
    /// changed separator or number format would give null instead of the same object.
    /// </summary>
    [Fact]
    public void Composite_keys_join_their_parts_as_each_table_keys_them()
    {
        var gd = new GameData();
        var lockSlot = new LockSlotDB();
        var make = new EventMakeDB();
        var dungeon = new DungeonInfoDB { dungeon_id = "d1", zone_id = "z1", dungeon_grade = 3 };
        var box = new RandomBoxDB();
        var aircraft = new AircraftDB();
        var hit = new HitOptionDB();
        var alchemy = new AlchemyDB();
        var grade = new EquipGradeInfoDB();
        gd.dicLockSlotDB.Add("Equip12", lockSlot);
        gd.dicEventMakeDB.Add("ev/3", make);
        gd.dicDungeonInfoDB.Add("d1_3", dungeon);
        gd.dicRandomBoxDB.Add("_2", box);
        gd.dicAircraftDB.Add("air_-1", aircraft);
        gd.dicHitOptionDB.Add("STUN_2", hit);
        gd.dicAlchemyDB.Add("7_0", alchemy);
        gd.dicEquipGradeInfoDB.Add("4_1", grade);

        Assert.Same(lockSlot, gd.GetLockSlotDB("Equip", 12));
        Assert.Equal("Equip12", GameData.GetKeyLockSlotDB("Equip", 12));
        Assert.Same(make, gd.GetEventMakeDB("ev/3"));
        // The slash belongs to the key as stored; this lookup does not turn one separator into
        // another.
        Assert.Null(gd.GetEventMakeDB("ev_3"));
        Assert.Same(dungeon, gd.GetDungeonInfoDB("d1", 3));
        // This lookup takes the grade as text and must arrive at the same key, "d1_3", as the one
        // that takes a number.
        Assert.Same(dungeon, gd.GetDungeonInfo("d1", "3"));
        // The guard looks at the id part before joining, so an empty id answers null without a
        // search for "_3".
        Assert.Null(gd.GetDungeonInfoDB("", 3));
        // Here a null first part is not refused but joined as empty text, so null and 2 give "_2".
        Assert.Same(box, gd.GetRandomBoxDB(null, 2));
        Assert.Same(aircraft, gd.GetAircraftDB("air", -1));
        Assert.Same(hit, gd.GetHitOptionDB("STUN", 2));
        Assert.Null(gd.GetHitOptionDB("~", 2));
        Assert.Same(alchemy, gd.GetAlchemyDB(7, 0));
        Assert.Same(grade, gd.GetEquipGradeInfoDB(4, 1));
        // The extra dungeon key, like the lock slot key, puts the number straight after the text,
        // while the relic vehicle key sets an underscore between its numbers.
        Assert.Equal("d7", GameData.GetKeyExtraDungeonDB("d", 7));
        Assert.Equal("2_5", GameData.GetRelicVehicleId(2, 5));
    }

    [Fact]
    public void Integer_keyed_lookups_answer_nothing_for_an_absent_key_and_a_missing_tier_is_logged_once()
    {
        var gd = new GameData();
        var tier = new PvpTierDB { tier_id = 3 };
        gd.dicPvpTierDB.Add(3, tier);
        // Integer lookups have no guard value: -1 is a key like any other and finds its row.
        gd.dicTitleDB.Add(-1, new TitleDB());
        using var log = new LogCapture();

        Assert.Same(tier, gd.GetPvpTierDB(3));
        Assert.Null(gd.GetPvpTierDB(4));
        Assert.Null(gd.GetPvpTierDB(4));
        Assert.NotNull(gd.GetTitleDB(-1));
        Assert.Null(gd.GetNewShopDB(0));

        // Assert.Single looks at the whole log, so this shows both that the second request for
        // tier 4 adds no line and that the absent shop row is not logged at all.
        Assert.Equal("PvpTierDB 4 tier_id is null", Assert.Single(log.Lines).Message);
    }

    [Fact]
    public void Dungeon_walks_take_the_earlier_row_of_a_zone()
    {
        var gd = new GameData();
        // The row added first has the greater id, so a walk in key order would pick "d1" and fail;
        // the order of adding must decide.
        var first = new DungeonInfoDB { dungeon_id = "d2", zone_id = "z", dungeon_grade = 1 };
        var second = new DungeonInfoDB { dungeon_id = "d1", zone_id = "z", dungeon_grade = 1 };
        gd.dicDungeonInfoDB.Add("d2_1", first);
        gd.dicDungeonInfoDB.Add("d1_1", second);

        Assert.Same(first, gd.GetDungeonInfoDB("z"));
        Assert.Same(first, gd.GetDungeonInfoDB(new ZoneDB { zone_id = "z" }));
        Assert.Same(first, gd.GetDungeonInfo("z"));
        // The cast chooses the overload that takes a zone row; a bare null would fit the string
        // overload as well.
        Assert.Null(gd.GetDungeonInfoDB((ZoneDB?)null));
        Assert.Null(gd.GetDungeonInfoDB(""));
        Assert.Null(gd.GetDungeonInfoDB("y"));
        // "d1" is the second row of its zone, so this check cannot stop at the first row that
        // matches the zone.
        Assert.True(gd.IsDungeonInfoZone("d1", "z"));
        Assert.False(gd.IsDungeonInfoZone("d1", "y"));
        Assert.False(gd.IsDungeonInfoZone("", "z"));
    }

    [Fact]
    public void The_shop_walk_takes_the_first_product_whose_reference_contains_the_text()
    {
        var gd = new GameData();
        // This product's reference does contain "~", so the null answer for "~" below comes from
        // the guard and not from a search without a match.
        var none = new NewShopDB { newshop_index = 1, data_ref = "~" };
        var partial = new NewShopDB { newshop_index = 2, data_ref = "pre_freeticket_month" };
        var exact = new NewShopDB { newshop_index = 3, data_ref = "freeticket_month" };
        foreach (var product in new[] { none, partial, exact })
        {
            gd.dicNewShopDB.Add(product.newshop_index, product);
        }

        // "pre_freeticket_month" contains the wanted text and comes first, so it wins over the
        // later row that matches exactly.
        Assert.Same(partial, gd.GetNewShopDBByRefContains("freeticket_month"));
        Assert.Null(gd.GetNewShopDBByRefContains("~"));
        Assert.Null(gd.GetNewShopDBByRefContains("beginner"));
    }

    [Fact]
    public void Achievement_walks_find_levels_in_file_order()
    {
        var gd = new GameData();
        AchievementDB Row(string id, int index) => new() { achv_id = id, index = index };
        var a1 = Row("a", 1);
        var a3 = Row("a", 3);
        var b1 = Row("b", 1);
        var a2 = Row("a", 2);
        var c1 = Row("c", 1);
        // The levels of "a" stand in the order 1, 3, 2 with a row of "b" between them. The highest
        // level is therefore neither the first nor the last row of "a", and the sub-list must skip
        // "b" and keep file order without sorting by level.
        gd.listAchievementDB.AddRange([a1, a3, b1, a2, c1]);

        Assert.Same(a3, gd.GetMaxLevelAchievementDB("a"));
        Assert.Same(a2, gd.GetAchievementDB("a", 2));
        Assert.Null(gd.GetMaxLevelAchievementDB("x"));
        Assert.Equal([a1, a3, a2], gd.GetSubAchievementList(a3));
        Assert.Null(gd.GetSubAchievementList(null));
        // "a" has several rows and "c" only one, which is what decides the answer; a null row
        // counts as not multiple.
        Assert.True(gd.IsAchievementMultiIndex(a1));
        Assert.False(gd.IsAchievementMultiIndex(c1));
        Assert.False(gd.IsAchievementMultiIndex(null));
    }

    [Fact]
    public void Relic_collection_walks_match_class_type_and_a_decimal_target()
    {
        var gd = new GameData();
        RelicDB Relic(string id, string targetClass, string targetType, string value) =>
            new() { relic_id = id, target_class = targetClass, target_type = targetType, target_value = value };
        // For a collection grade of 3, "r1" fails because "x3" is not a number, "r2" because of
        // its class, and "r3" wins over the equal "r4" by coming first.
        gd.dicRelicDB.Add("r1", Relic("r1", "collection", "grade", "x3"));
        gd.dicRelicDB.Add("r2", Relic("r2", "vehicle", "grade", "3"));
        gd.dicRelicDB.Add("r3", Relic("r3", "collection", "grade", "3"));
        gd.dicRelicDB.Add("r4", Relic("r4", "collection", "grade", "3"));
        gd.dicRelicDB.Add("r5", Relic("r5", "vehicle", "vehicle_type", "2"));

        Assert.Equal("r3", gd.GetRelicDB_EquipCollection(3)?.relic_id);
        Assert.Equal("r5", gd.GetRelicDB_VehicleCollection(2)?.relic_id);
        // "r2" has the vehicle class and the value 3 but the type "grade", so the type must match
        // too.
        Assert.Null(gd.GetRelicDB_VehicleCollection(3));
    }

    /// <summary>
    /// Only the exact text "~" is the marker: a doubled one or a single space is ordinary text, so
    /// nothing is trimmed or matched by its beginning.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData("~", true)]
    [InlineData("~~", false)]
    [InlineData(" ", false)]
    public void Null_empty_and_the_none_marker_count_as_none(string? text, bool none)
    {
        Assert.Equal(none, GameData.IsStringNullOrEmptyOrTableNone(text));
    }
}
