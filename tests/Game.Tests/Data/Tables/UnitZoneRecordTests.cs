/*
 * Checks the binary form of unit, zone, dungeon, ranking and related records against their
 * serializers, their sheet imports and an independent encoding. Family supplies the record types.
 * Populate fills a record by reflection, Write and Read pass it through the registered serializer,
 * and ReferenceEncoding builds the expected bytes from the declared field order. Fields listed in
 * s_unstored are left out of the expected bytes and must come back with their constructor values.
 * AllFields and StoredFields supply that order, so rearranging the fields of a record class
 * changes the expected file format.
 */
using System.Collections;
using System.Reflection;
using Game.Data.Format;
using Game.Data.Tables;
using Game.Tools;

namespace Game.Tests.Data.Tables;

/// <summary>The companion, hero, skill, monster, zone, dungeon, PVP tier, ranking reward and achievement records.</summary>
public sealed class UnitZoneRecordTests
{
    // Fields of a record class that no file holds; they keep their constructor values through a read.
    private static readonly HashSet<(Type, string)> s_unstored = [(typeof(FriendDB), nameof(FriendDB.unit_type))];

    // Tables whose record is built here but whose sheet import comes with another group of tables.
    public static TheoryData<Type, string, string, int> Family => new()
    {
        { typeof(FriendDB), "UnitFriendData", "string dict", 30 },
        { typeof(FriendRankUpDB), "FriendRankUpData", "string dict", 8 },
        { typeof(FriendReforgeCostDB), "FriendReforgeCostDB", "string dict", 4 },
        { typeof(HeroLevelDB), "HeroLevelData", "int32 dict", 2 },
        { typeof(HeroSkillDB), "HeroSkillDB", "string dict", 13 },
        { typeof(PassiveDB), "PassiveDB", "int32 dict", 2 },
        { typeof(SkillEffectDB), "SkillEffectDB", "string dict", 25 },
        { typeof(HitOptionDB), "HitOptionDB", "string dict", 7 },
        { typeof(CustomMotionDB), "CustomMotionDB", "list", 3 },
        { typeof(LockSlotDB), "LockSlotDB", "string dict", 3 },
        { typeof(MonDB), "UnitMonData", "string dict", 19 },
        { typeof(ZoneDB), "ZoneDB", "string dict", 24 },
        { typeof(ZoneModifierDB), "ZoneModifierDB", "string dict", 8 },
        { typeof(ZoneRewardDB), "ZoneRewardDB", "string dict", 14 },
        { typeof(ZoneWorldMapDB), "ZoneWorldMapDB", "string dict", 5 },
        { typeof(WavePresetDB), "WavePresetDB", "string dict", 14 },
        { typeof(DungeonInfoDB), "DungeonInfoDB", "string dict", 8 },
        { typeof(NewGoldGoblinDB), "NewGoldGoblinDB", "string dict", 9 },
        { typeof(AdGoldReward), "AdGoldReward", "list", 3 },
        { typeof(OpenContentsDB), "OpenContentsDB", "int32 dict", 9 },
        { typeof(TutorialDB), "TutorialDB", "string dict", 7 },
        { typeof(PvpTierDB), "PvpTierDB", "int32 dict", 14 },
        { typeof(PvpNoticeboardDB), "PvpNoticeboardDB", "list", 4 },
        { typeof(RankingRewardDB), "RankingRewardDB", "int32 dict", 6 },
        { typeof(AbyssRankingRewardDB), "AbyssRankingRewardDB", "int32 dict", 6 },
        { typeof(AchievementDB), "AchievementDB", "list", 11 },
    };

    /// <summary>
    /// Derived from the first column of Family, so a new row there also gets the round-trip test.
    /// </summary>
    public static TheoryData<Type> Records => new(Family.Select(row => (Type)row[0]));

    [Theory]
    [MemberData(nameof(Family))]
    public void Each_serializer_stores_its_records_fields_in_the_file_and_collection_of_its_table(Type record, string file, string collection, int fields)
    {
        // Fails when the record type has no serializer or has two.
        var serializer = Assert.Single(SerializerRegistry.All, s => s.ValueType == record);

        Assert.Equal(record.Name + "Serializer", serializer.GetType().Name);
        Assert.Equal(TableTypeHash.Compute(record.Name), serializer.TypeHash);
        // Counts stored fields only: the 30 for FriendDB leaves out unit_type, which the class
        // declares but the file does not hold.
        Assert.Equal(fields, StoredFields(record).Count);
        var import = TableImports.Find(file);
        Assert.NotNull(import);
        // Comparing the pair checks the collection's shape and its record type at once, and a
        // failure prints both.
        Assert.Equal((collection, record), CollectionOf(import));
    }

    /// <summary>
    /// Compares the bytes as well as the values, since a serializer that swapped two fields in both
    /// Write and Read would still return an equal record.
    /// </summary>
    [Theory]
    [MemberData(nameof(Records))]
    public void A_populated_record_is_written_in_field_order_and_reads_back_equal(Type record)
    {
        object written = Populate(record);

        byte[] bytes = Write(record, written);
        object read = Read(record, bytes);

        // The reference encoding writes the record's stored fields in declaration order, the Part's order.
        Assert.Equal(ReferenceEncoding(written, StoredFields(record)), bytes);
        // An untouched instance supplies the expected values of unstored fields. Populate gave
        // those fields other values in the written record, so a value carried through the bytes
        // would show.
        var fresh = Activator.CreateInstance(record)!;
        // Goes over the unstored fields too, which a loop over StoredFields would miss.
        foreach (var field in AllFields(record))
        {
            object? expected = s_unstored.Contains((record, field.Name)) ? field.GetValue(fresh) : field.GetValue(written);
            Assert.True(SameValue(expected, field.GetValue(read)), $"{record.Name}.{field.Name} did not read back as written.");
        }
    }

    /// <summary>
    /// A row must name every array and list of its record in declaration order, because the whole
    /// joined text is compared; adding such a field to a listed record means extending its row. A
    /// length of 0 means the collection exists but is empty, since a null one would throw when its
    /// Count is read.
    /// </summary>
    [Theory]
    [InlineData(typeof(FriendDB), "reward_catecory 2, rank 7, resist 9, skill_id 5")]
    [InlineData(typeof(FriendReforgeCostDB), "cost_type 2, cost_value 2")]
    [InlineData(typeof(PassiveDB), "resist 9")]
    [InlineData(typeof(MonDB), "resist 9")]
    [InlineData(typeof(ZoneDB), "zone_mod_id 2")]
    [InlineData(typeof(ZoneModifierDB), "option_target 4, option_type 4, option_value 4")]
    [InlineData(typeof(ZoneRewardDB), "reward_type 15, reward_min 15, reward_max 15")]
    [InlineData(typeof(WavePresetDB), "normal_wave 0, elite_wave 0, boss_wave 0")]
    [InlineData(typeof(TutorialDB), "start_condition_type 2, start_condition_value 2")]
    [InlineData(typeof(PvpTierDB), "season_reward_type 4, season_reward_value 4, tier_reward_type 2, tier_reward_value 2")]
    [InlineData(typeof(RankingRewardDB), "reward_category 4, reward_count 4")]
    [InlineData(typeof(AbyssRankingRewardDB), "reward_category 4, reward_count 4")]
    [InlineData(typeof(AchievementDB), "reward_type 2, reward_value 2")]
    public void The_constructor_makes_every_array_and_list_with_its_fixed_length(Type record, string lengths)
    {
        var made = Activator.CreateInstance(record)!;

        // A string is enumerable but not an ICollection, so text fields drop out here while arrays
        // and lists stay.
        var actual = AllFields(record)
            .Where(f => typeof(ICollection).IsAssignableFrom(f.FieldType))
            .Select(f => $"{f.Name} {((ICollection)f.GetValue(made)!).Count}");
        Assert.Equal(lengths, string.Join(", ", actual));
    }

    [Fact]
    public void A_companion_read_from_a_file_has_unit_type_0()
    {
        var written = (FriendDB)Populate(typeof(FriendDB));
        // Any value but 0 would do: it must differ from what a new record holds, or the test could
        // not tell a skipped field from a stored one.
        written.unit_type = 7;

        var read = (FriendDB)Read(typeof(FriendDB), Write(typeof(FriendDB), written));

        // The unit_id is compared as well, to show that the record was really read and is not
        // merely a new one.
        Assert.Equal((0, written.unit_id), (read.unit_type, read.unit_id));
    }

    /// <summary>
    /// Both records get identical values, so the bytes can differ only through field order. That is
    /// why the lengths match while the contents do not, and why one record's serializer cannot read
    /// the other's rows.
    /// </summary>
    [Fact]
    public void The_two_ranking_reward_records_hold_the_same_fields_in_different_orders()
    {
        var ranking = new RankingRewardDB { num_id = 1, rank_min = 1, rank_max = 10, reward_category = ["ruby", "~", "~", "~"], reward_count = [5, 0, 0, 0], edge_name = "edge" };
        var abyss = new AbyssRankingRewardDB { num_id = 1, rank_min = 1, rank_max = 10, reward_category = ["ruby", "~", "~", "~"], reward_count = [5, 0, 0, 0], edge_name = "edge" };

        byte[] rankingBytes = Write(typeof(RankingRewardDB), ranking);
        byte[] abyssBytes = Write(typeof(AbyssRankingRewardDB), abyss);

        // After the three numbers: the reward array's count in one, the frame sprite's name in the other.
        Assert.Equal(rankingBytes.Length, abyssBytes.Length);
        // Offset 12 is where three 4-byte integers end. The four bytes are the element count 4 of
        // reward_category, lowest byte first.
        Assert.Equal("04000000", Convert.ToHexString(rankingBytes, 12, 4));
        // At the same offset this record has edge_name: one length byte, 04, then the four letters
        // of "edge" as 65 64 67 65.
        Assert.Equal("0465646765", Convert.ToHexString(abyssBytes, 12, 5));
        Assert.NotEqual(rankingBytes, abyssBytes);
    }

    /// <summary>
    /// GetFields promises no particular order, so the fields are sorted by metadata token, which
    /// follows their declaration in the class. The expected bytes depend on this sort.
    /// </summary>
    private static List<FieldInfo> AllFields(Type record) =>
        [.. record.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken)];

    /// <summary>
    /// Filtering keeps the declaration order. The lookup uses the type together with the name, so a
    /// field called unit_type in another record would still count as stored.
    /// </summary>
    private static List<FieldInfo> StoredFields(Type record) => [.. AllFields(record).Where(f => !s_unstored.Contains((record, f.Name)))];

    /// <summary>
    /// Climbs the base classes until it meets one of the two generic imports, so an import may have
    /// further classes in between.
    /// </summary>
    private static (string Collection, Type Record) CollectionOf(TableImport import)
    {
        for (var t = import.GetType().BaseType; t is not null; t = t.BaseType)
        {
            // IsGenericType has to be tested first, because GetGenericTypeDefinition throws on a
            // type that is not generic.
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(DictionaryTableImport<,>))
            {
                var arguments = t.GetGenericArguments();
                // A key that is neither int nor string is reported by its type name, such as
                // "Int64", so a wrong key shows up in the failed comparison.
                return (arguments[0] == typeof(int) ? "int32 dict" : arguments[0] == typeof(string) ? "string dict" : arguments[0].Name, arguments[1]);
            }

            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(ListTableImport<>))
            {
                return ("list", t.GetGenericArguments()[0]);
            }
        }

        throw new InvalidOperationException($"{import.GetType().Name} is neither a dictionary nor a list import.");
    }

    /// <summary>A record with a distinct value in every field; arrays keep their constructor's length (2 when it makes none).</summary>
    private static object Populate(Type record)
    {
        var made = Activator.CreateInstance(record)!;
        // Numbers the fields from 1 and goes into their values, so neighbouring fields of one type
        // differ and an exchange of the two is noticed.
        int k = 0;
        foreach (var field in AllFields(record))
        {
            k++;
            // The cast gives null both for a field that is no array and for an array the
            // constructor left null; 2 then applies. A list ignores this length and gets three
            // texts.
            int length = (field.GetValue(made) as Array)?.Length ?? 2;
            // For k = 3 an int is -1003, a long 5000000003, a float 3.25, and an int array of
            // length 4 holds 300 to 303. Ints change sign with k, longs exceed 32 bits, and single
            // texts contain a character that takes several bytes, so a narrowed number or a
            // miscounted length shows. A bool is true because false is what an unset field holds.
            // A new field type needs a case here and in ReferenceEncoding.
            object value = field.FieldType switch
            {
                var t when t == typeof(int) => k % 2 == 0 ? 1000 + k : -1000 - k,
                var t when t == typeof(long) => 5_000_000_000L + k,
                var t when t == typeof(float) => k + 0.25f,
                var t when t == typeof(bool) => true,
                var t when t == typeof(string) => $"{field.Name} 값 {k}",
                var t when t == typeof(int[]) => Enumerable.Range(k * 100, length).ToArray(),
                var t when t == typeof(long[]) => Enumerable.Range(0, length).Select(i => 4_000_000_000L * (i + 1) + k).ToArray(),
                var t when t == typeof(float[]) => Enumerable.Range(0, length).Select(i => i + k + 0.5f).ToArray(),
                var t when t == typeof(string[]) => Enumerable.Range(0, length).Select(i => $"{field.Name}[{i}]").ToArray(),
                var t when t == typeof(List<string>) => new List<string> { field.Name + " a", "~", field.Name + " b" },
                var t => throw new InvalidOperationException($"{record.Name}.{field.Name} is of a kind {t.Name} that this test does not fill."),
            };
            field.SetValue(made, value);
        }

        return made;
    }

    /// <summary>
    /// Encodes the given fields one after another with the plain writer calls, without the
    /// serializer under test. The caller decides order and selection by the list it passes.
    /// </summary>
    private static byte[] ReferenceEncoding(object record, IEnumerable<FieldInfo> fields)
    {
        var writer = new TableWriter();
        foreach (var field in fields)
        {
            // The case is chosen by the value's runtime type, so a null matches none of them and
            // ends in the exception; the fields must be filled first.
            switch (field.GetValue(record))
            {
                case int v: writer.WriteInt32(v); break;
                case long v: writer.WriteInt64(v); break;
                case float v: writer.WriteSingle(v); break;
                case bool v: writer.WriteBoolean(v); break;
                case string v: writer.WriteString(v); break;
                case int[] v: writer.WriteInt32Array(v); break;
                case long[] v: writer.WriteInt64Array(v); break;
                case float[] v: writer.WriteSingleArray(v); break;
                case string[] v: writer.WriteStringArray(v); break;
                case List<string> v: writer.WriteStringList(v); break;
                default: throw new InvalidOperationException($"No reference encoding for {field.Name}.");
            }
        }

        return writer.ToArray();
    }

    /// <summary>
    /// The record type is known only at run time, so the typed Write is found by its exact
    /// parameter types and invoked by reflection. It must be public, and an exception thrown inside
    /// it arrives wrapped in a TargetInvocationException.
    /// </summary>
    private static byte[] Write(Type record, object value)
    {
        var serializer = SerializerRegistry.All.Single(s => s.ValueType == record);
        var writer = new TableWriter();
        serializer.GetType().GetMethod("Write", [record, typeof(TableWriter)])!.Invoke(serializer, [value, writer]);
        return writer.ToArray();
    }

    private static object Read(Type record, byte[] bytes)
    {
        var serializer = SerializerRegistry.All.Single(s => s.ValueType == record);
        var reader = new TableReader(bytes, 0, bytes.Length, record.Name);
        object read = serializer.GetType().GetMethod("Read", [typeof(TableReader)])!.Invoke(serializer, [reader])!;
        // Without this check, a serializer that stopped before the last stored bytes would go
        // unnoticed in a test that compares only a few fields.
        Assert.Equal(0, reader.Remaining);
        return read;
    }

    /// <summary>
    /// Equals on two arrays or lists compares references, so their elements are compared in order
    /// instead. Strings are enumerable too but go to Equals, as do numbers, bools and nulls; a null
    /// against a collection is unequal.
    /// </summary>
    private static bool SameValue(object? expected, object? actual) =>
        expected is IEnumerable a && actual is IEnumerable b && expected is not string
            ? a.Cast<object?>().SequenceEqual(b.Cast<object?>())
            : Equals(expected, actual);
}
