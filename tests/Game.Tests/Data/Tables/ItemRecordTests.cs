/*
 * Checks the item and equipment records against their registered serializers, their table imports
 * and the arrays their constructors make. The main theory takes its rows from Family and leaves
 * the field-level work to the nested RecordProbe, which fills a record, sends it through its
 * serializer and decodes the bytes a second time on its own. Separate tests look at the grids
 * inside EquipSetDB and at the one field of AlchemyDB that is not stored. RecordProbe takes field
 * order from the declaration, so moving a stored field in a record class without its serializer
 * makes these tests fail.
 */
using System.Reflection;
using Game.Data.Format;
using Game.Data.Tables;
using Game.Tools;

namespace Game.Tests.Data.Tables;

/// <summary>The item and equipment records: their serializers, files and constructors.</summary>
public sealed class ItemRecordTests
{
    // Record, table file, collection, key type and number of stored fields.
    public static TheoryData<Type, string, TableKind, Type, int> Family => new()
    {
        { typeof(AlchemyDB), "AlchemyDB", TableKind.Dictionary, typeof(string), 12 },
        { typeof(AvatarDB), "AvatarDB", TableKind.Dictionary, typeof(string), 28 },
        { typeof(CollectionDB), "CollectionDB", TableKind.Dictionary, typeof(string), 12 },
        { typeof(EquipDB), "EquipDB", TableKind.Dictionary, typeof(string), 35 },
        { typeof(EquipGradeInfoDB), "EquipGradeInfoDB", TableKind.Dictionary, typeof(string), 11 },
        { typeof(EquipReforgeCostDB), "EquipReforgeCostDB", TableKind.Dictionary, typeof(string), 4 },
        { typeof(EquipSetDB), "EquipSetData", TableKind.Dictionary, typeof(string), 12 },
        { typeof(JewelDB), "JewelData", TableKind.Dictionary, typeof(string), 7 },
        { typeof(JewelMakeDB), "JewelMakeData", TableKind.Dictionary, typeof(string), 5 },
        { typeof(MatInfoDB), "MatInfoData", TableKind.Dictionary, typeof(string), 10 },
        { typeof(NewEquipEnhanceDB), "NewEquipEnhanceData", TableKind.Dictionary, typeof(string), 10 },
        { typeof(NewEquipOptionData), "NewEquipOptionData", TableKind.Dictionary, typeof(string), 6 },
        { typeof(OptionDB), "OptionData", TableKind.Dictionary, typeof(int), 5 },
        { typeof(OptionDescDB), "OptionDescDB", TableKind.Dictionary, typeof(int), 4 },
        { typeof(PortraitDB), "PortraitDB", TableKind.Dictionary, typeof(string), 12 },
        { typeof(RelicDB), "RelicData", TableKind.Dictionary, typeof(string), 17 },
        { typeof(TitleDB), "TitleData", TableKind.Dictionary, typeof(int), 14 },
        { typeof(UniqueOptionDB), "UniqueOptionDB", TableKind.Dictionary, typeof(int), 6 },
        { typeof(VehicleDB), "VehicleData", TableKind.Dictionary, typeof(string), 10 },
    };

    [Theory]
    [MemberData(nameof(Family))]
    public void Each_record_has_its_serializer_file_collection_key_and_stored_fields(Type record, string file, TableKind kind, Type key, int fields)
    {
        // Fails unless exactly one registered serializer handles the record.
        var serializer = Assert.Single(SerializerRegistry.All, s => s.ValueType == record);
        Assert.Equal((record.Name + "Serializer", record.Name, TableTypeHash.Compute(record.Name)), (serializer.GetType().Name, serializer.TypeName, serializer.TypeHash));

        var import = TableImports.Find(file);
        Assert.NotNull(import);
        Assert.Equal(kind, import.Kind);
        // The arguments come as key, then record, which only a dictionary import gives; a list
        // import would yield the record alone.
        Assert.Equal([key, record], RecordProbe.ContainerTypes(import));

        // Every field reads back as written, in declaration order; only AlchemyDB.desc is not in the file.
        var probe = RecordProbe.Check(record);
        Assert.Equal(fields, probe.Stored.Count);
        // Both lists matter: a field that the serializer forgets would lower the stored count and
        // also turn up here by name.
        Assert.Equal(record == typeof(AlchemyDB) ? ["desc"] : [], probe.Unstored);
    }

    [Theory]
    [InlineData(typeof(EquipGradeInfoDB), "pair_type", new[] { 4 })]
    [InlineData(typeof(EquipReforgeCostDB), "cost_type", new[] { 2 })]
    [InlineData(typeof(EquipReforgeCostDB), "cost_value", new[] { 2 })]
    [InlineData(typeof(EquipSetDB), "set_option_type", new[] { 5, 2 })]
    [InlineData(typeof(EquipSetDB), "set_option_value_min", new[] { 5, 2 })]
    [InlineData(typeof(EquipSetDB), "set_option_value_max", new[] { 5, 2 })]
    [InlineData(typeof(EquipSetDB), "set_option_value", new[] { 5, 2 })]
    [InlineData(typeof(NewEquipEnhanceDB), "cost_type_list", new[] { 2 })]
    [InlineData(typeof(NewEquipEnhanceDB), "cost_list", new[] { 2 })]
    [InlineData(typeof(OptionDB), "option", new[] { 20 })]
    [InlineData(typeof(OptionDB), "option_rate", new[] { 20 })]
    [InlineData(typeof(OptionDB), "option_min", new[] { 20 })]
    [InlineData(typeof(OptionDB), "option_max", new[] { 20 })]
    [InlineData(typeof(JewelDB), "option_type", new[] { 9 })]
    [InlineData(typeof(JewelDB), "option_value", new[] { 9 })]
    [InlineData(typeof(RelicDB), "option_type", new[] { 3 })]
    [InlineData(typeof(RelicDB), "option_value", new[] { 3 })]
    [InlineData(typeof(CollectionDB), "equip_id", new[] { 5 })]
    [InlineData(typeof(CollectionDB), "collection_count", new[] { 10 })]
    [InlineData(typeof(CollectionDB), "reward_type", new[] { 10 })]
    [InlineData(typeof(CollectionDB), "reward_count", new[] { 10 })]
    [InlineData(typeof(MatInfoDB), "cost_type", new[] { 2 })]
    [InlineData(typeof(MatInfoDB), "cost_value", new[] { 2 })]
    [InlineData(typeof(TitleDB), "state_type", new[] { 5 })]
    [InlineData(typeof(TitleDB), "state_value", new[] { 5 })]
    public void The_constructor_allocates_each_fixed_array_with_its_length(Type record, string field, int[] lengths)
    {
        // GetField sees public fields only, and a misspelt name in a row gives null and so an
        // exception rather than a failed comparison.
        var array = (Array)record.GetField(field)!.GetValue(Activator.CreateInstance(record))!;

        // Comparing the whole list of lengths checks the rank as well: { 5, 2 } matches neither a
        // flat array of ten nor a 2 by 5 grid.
        Assert.Equal(lengths, Enumerable.Range(0, array.Rank).Select(array.GetLength));
    }

    [Fact]
    public void An_equipment_set_stores_its_5_by_2_grids_with_upper_bounds_4_and_1()
    {
        var set = (EquipSetDB)RecordProbe.Populated(typeof(EquipSetDB));
        var writer = new TableWriter();
        SerializerRegistry.Get<EquipSetDB>().Write(set, writer);
        byte[] bytes = writer.ToArray();

        // EquipSetId, common_grade, EquipSingle and the four member ids come before the first grid.
        var reader = new TableReader(bytes, 0, bytes.Length, "EquipSetData");
        // These values are read only to move the reader on to the first grid. Tuple elements are
        // evaluated from left to right, so the calls must stay in the stored order, and a field
        // added before the grids needs its own read here.
        _ = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32());
        _ = (reader.ReadString(), reader.ReadString(), reader.ReadString(), reader.ReadString());
        // Reads the grid's header as plain integers: rank 2, then upper bounds 4 and 1 for lengths
        // 5 and 2.
        Assert.Equal((2, 4, 1), (reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32()));

        // Uses a new reader from offset 0, as the first one already stands inside the grid.
        var read = SerializerRegistry.Get<EquipSetDB>().Read(new TableReader(bytes, 0, bytes.Length, "EquipSetData"));
        Array[] grids = [read.set_option_type, read.set_option_value_min, read.set_option_value_max, read.set_option_value];
        Assert.All(grids, g => Assert.Equal((5, 2), (g.GetLength(0), g.GetLength(1))));
    }

    [Fact]
    public void An_alchemy_record_read_from_a_file_has_an_empty_desc_whatever_was_written()
    {
        var alchemy = (AlchemyDB)RecordProbe.Populated(typeof(AlchemyDB));
        // Sets a text that reading must not return, so that an empty desc shows the field was left
        // out and not merely blank to begin with.
        alchemy.desc = "written";
        var writer = new TableWriter();
        SerializerRegistry.Get<AlchemyDB>().Write(alchemy, writer);
        byte[] bytes = writer.ToArray();

        var read = SerializerRegistry.Get<AlchemyDB>().Read(new TableReader(bytes, 0, bytes.Length, "AlchemyDB"));

        Assert.Equal("", read.desc);
        // Shows that leaving out desc did not shift the fields that are stored.
        Assert.Equal(alchemy.cost_value, read.cost_value);
    }

    /// <summary>
    /// Fills every public field of a record with a value of its own, writes it with its registered
    /// serializer, reads it back and sorts the fields into stored (read back equal) and unstored
    /// (kept the constructor's value); then decodes the bytes in declaration order to show that the
    /// file holds the stored fields in that order and nothing else.
    /// </summary>
    private static class RecordProbe
    {
        /// <summary>
        /// Holds field names in declaration order, split by whether the value survived the round
        /// trip.
        /// </summary>
        public sealed record Result(List<string> Stored, List<string> Unstored);

        /// <summary>
        /// Returns key and record types for a dictionary import, or just the record type for a
        /// list. They sit on a generic base class, so the loop climbs from the concrete import
        /// until it meets one of the two.
        /// </summary>
        public static Type[] ContainerTypes(TableImport import)
        {
            for (var type = import.GetType(); type is not null; type = type.BaseType)
            {
                if (type.IsGenericType && (type.GetGenericTypeDefinition() == typeof(DictionaryTableImport<,>) || type.GetGenericTypeDefinition() == typeof(ListTableImport<>)))
                {
                    return type.GetGenericArguments();
                }
            }

            throw new InvalidOperationException($"{import.GetType().Name} is neither a dictionary nor a list import.");
        }

        /// <summary>
        /// Sorted by metadata token, since reflection does not promise declaration order and Check
        /// decodes the bytes in the order given here.
        /// </summary>
        public static FieldInfo[] FieldsOf(Type record) =>
            [.. record.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken)];

        /// <summary>
        /// Values depend only on a field's position, counted from 1, so two calls for the same type
        /// give records with equal contents.
        /// </summary>
        public static object Populated(Type record)
        {
            object value = Activator.CreateInstance(record)!;
            var fields = FieldsOf(record);
            for (int i = 0; i < fields.Length; i++)
            {
                // The value made by the constructor is handed on because Sample copies the shape
                // of an array from it.
                fields[i].SetValue(value, Sample(fields[i].FieldType, fields[i].GetValue(value), i + 1));
            }

            return value;
        }

        /// <summary>
        /// Works in two passes. The first compares the record read back with the populated one and
        /// with a fresh one, to sort the fields. The second ignores the serializer's Read and
        /// decodes the bytes field by field, which catches a Write and Read that agree with each
        /// other on a wrong order.
        /// </summary>
        public static Result Check(Type record)
        {
            object populated = Populated(record);
            object fresh = Activator.CreateInstance(record)!;
            // Despite its name, this variable is the RoundTrip method closed over the record type,
            // not a serializer.
            var serializer = typeof(RecordProbe).GetMethod(nameof(RoundTrip), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(record);
            // The result arrives as a boxed tuple, and unboxing needs the exact type, so this cast
            // and the return type of RoundTrip must change together.
            var (bytes, read) = ((byte[], object))serializer.Invoke(null, [populated])!;

            var result = new Result([], []);
            var stored = new List<FieldInfo>();
            foreach (var field in FieldsOf(record))
            {
                // Tells the cases apart only because a sample differs from what the constructor
                // leaves; a sample equal to the default would make an unstored field look stored.
                if (Same(field.GetValue(read), field.GetValue(populated)))
                {
                    result.Stored.Add(field.Name);
                    stored.Add(field);
                }
                else
                {
                    // A value that is neither the sample nor the default means the field was
                    // damaged on the way, so it belongs in neither list.
                    Assert.True(Same(field.GetValue(read), field.GetValue(fresh)), $"{record.Name}.{field.Name} read back neither as written nor as constructed.");
                    result.Unstored.Add(field.Name);
                }
            }

            var reader = new TableReader(bytes, 0, bytes.Length, record.Name);
            foreach (var field in stored)
            {
                // Numbers and texts differ from field to field, so two swapped fields of the same
                // type do not pass for each other.
                Assert.True(Same(ReadKind(reader, field.FieldType), field.GetValue(populated)), $"{record.Name}.{field.Name} is not stored in declaration order.");
            }

            // Bytes left over would mean that the serializer writes something no stored field
            // accounts for.
            Assert.Equal(0, reader.Remaining);
            return result;
        }

        /// <summary>
        /// Handles the bare record through its registered serializer, without a table file around
        /// it. The record is returned as object because Check knows its type only at run time.
        /// </summary>
        private static (byte[] Bytes, object Read) RoundTrip<T>(T record)
        {
            var serializer = SerializerRegistry.Get<T>();
            var writer = new TableWriter();
            serializer.Write(record, writer);
            byte[] bytes = writer.ToArray();
            return (bytes, serializer.Read(new TableReader(bytes, 0, bytes.Length, typeof(T).Name))!);
        }

        // A value of the field's kind that no other field of the record shares; arrays keep the constructor's shape.
        private static object Sample(Type type, object? constructed, int seed)
        {
            if (type.IsArray)
            {
                // Relies on the constructor having made the array: a null here has no shape to
                // copy and throws.
                var shape = (Array)constructed!;
                var array = Array.CreateInstance(type.GetElementType()!, Enumerable.Range(0, shape.Rank).Select(shape.GetLength).ToArray());
                var index = new int[array.Rank];
                for (int k = 0; k < array.Length; k++)
                {
                    // Turns the running number k into one index per dimension, last dimension
                    // first. For 5 by 2 and k = 7: 7 % 2 = 1 and the rest becomes 3, then 3 % 5 =
                    // 3, giving cell [3, 1]. The rest must be divided before d goes down, as the
                    // division uses the current dimension.
                    for (int d = array.Rank - 1, rest = k; d >= 0; rest /= array.GetLength(d), d--)
                    {
                        index[d] = rest % array.GetLength(d);
                    }

                    // Gives each cell its own seed: cell 7 of the fifth field gets 5 * 100 + 7 + 1
                    // = 508. The seeds of two arrays stay apart while neither has more than 100
                    // cells.
                    array.SetValue(Sample(type.GetElementType()!, null, (seed * 100) + k + 1), index);
                }

                return array;
            }

            // The long values exceed 32 bits, so a cut to int would show, and .25 is exact in
            // binary. A bool can only be true, the value that differs from the default, so bool
            // fields are not distinct from one another.
            return type switch
            {
                _ when type == typeof(int) => (seed * 1000) + 7,
                _ when type == typeof(long) => 5_000_000_000L + seed,
                _ when type == typeof(float) => seed + 0.25f,
                _ when type == typeof(bool) => true,
                _ when type == typeof(string) => $"값 {seed}",
                _ when type == typeof(List<string>) => new List<string> { $"a{seed}", $"b{seed}" },
                _ => throw new NotSupportedException($"No sample value for {type.Name}."),
            };
        }

        /// <summary>
        /// Picks the reader call from the declared type of the field, independently of the record's
        /// serializer. A field of a new type needs an arm here, and one in Sample unless its
        /// element type is already covered there.
        /// </summary>
        private static object ReadKind(TableReader reader, Type type) => type switch
        {
            _ when type == typeof(int) => reader.ReadInt32(),
            _ when type == typeof(long) => reader.ReadInt64(),
            _ when type == typeof(float) => reader.ReadSingle(),
            _ when type == typeof(bool) => reader.ReadBoolean(),
            _ when type == typeof(string) => reader.ReadString(),
            _ when type == typeof(int[]) => reader.ReadInt32Array(),
            _ when type == typeof(long[]) => reader.ReadInt64Array(),
            _ when type == typeof(float[]) => reader.ReadSingleArray(),
            _ when type == typeof(string[]) => reader.ReadStringArray(),
            _ when type == typeof(int[,]) => reader.ReadInt32Grid(),
            _ when type == typeof(string[,]) => reader.ReadStringGrid(),
            _ when type == typeof(List<string>) => reader.ReadStringList(),
            _ => throw new NotSupportedException($"No reader for {type.Name}."),
        };

        private static bool Same(object? a, object? b)
        {
            if (a is Array x && b is Array y)
            {
                // Shapes are compared before contents because Cast walks the cells of a grid as
                // one flat row: without that check a 5 by 2 and a 2 by 5 grid with the same cells
                // in sequence would count as equal.
                return x.Rank == y.Rank
                    && Enumerable.Range(0, x.Rank).All(d => x.GetLength(d) == y.GetLength(d))
                    && x.Cast<object>().SequenceEqual(y.Cast<object>());
            }

            // Lists, like arrays, would be compared by reference under Equals, and a list read
            // back is another object than the one written.
            if (a is List<string> l && b is List<string> m)
            {
                return l.SequenceEqual(m);
            }

            // Covers single values and nulls. Boxed numbers are equal only if their types match
            // too, and an array against null ends here as unequal.
            return Equals(a, b);
        }
    }
}
