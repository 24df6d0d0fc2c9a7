/*
 * Checks a family of records against their registered serializers and table imports, driven by the
 * Family table. Reflection finds each record's members, Populate fills them with distinct values,
 * and the generic helpers RoundTrip and Encode are called through Generic because the record type
 * is known only at run time. The bytes of the serializer are then compared with an encoding built
 * member by member in declaration order. Further tests cover the tables of plain strings, the
 * arrays made by constructors, and the pending purchases, which are enciphered under a password
 * setting of their own.
 */
using System.Globalization;
using System.Reflection;
using System.Text;
using Game.Startup;
using Game.Data.Format;
using Game.Data.Tables;
using Game.Tools;

namespace Game.Tests.Data.Tables;

/// <summary>The guild, aircraft, message, name, text and global tuning records, the records without a table, and the pending purchase.</summary>
public sealed class GuildAndTextRecordTests
{
    // Record, its table file (null: none), the collection ("string", "int" dictionary or "list"), the stored fields.
    public static TheoryData<Type, string?, string?, int> Family => new()
    {
        { typeof(AircraftBuffDB), "AircraftBuffDB", "string", 8 },
        { typeof(AircraftDB), "AircraftDB", "string", 12 },
        { typeof(ArtifactDB), null, null, 8 },
        { typeof(ConvertNameDB), "ConvertNameDB", "string", 3 },
        { typeof(CouponDB), null, null, 6 },
        { typeof(GuildAircraftDB), "GuildAircraftDB", "string", 13 },
        { typeof(GuildEmblemColorDB), "GuildEmblemColorData", "int", 7 },
        { typeof(GuildEmblemDB), "GuildEmblemData", "int", 7 },
        { typeof(GuildHistoryDB), "GuildHistoryData", "int", 3 },
        { typeof(GuildInfoDB), "GuildInfoData", "string", 4 },
        { typeof(GuildLevelDB), "GuildLevelData", "int", 2 },
        { typeof(GuildMemberGradeDB), "GuildMemberGrade", "int", 10 },
        { typeof(LanguageDB), "LanguageDB", "string", 6 },
        { typeof(LanguageDupeFindDB), "LanguageDupeFind", "string", 5 },
        { typeof(MessageDB), "MessageDB", "int", 4 },
        { typeof(NationDB), "NationDB", "string", 3 },
        { typeof(RandomOption), null, null, 2 },
        { typeof(SPEC_GLOBALDATA), "GlobalData", "int", 2 },
        { typeof(ServerErrorDB), null, null, 2 },
        { typeof(TextureDB), "TextureDB", "string", 6 },
        { typeof(UnCompletedProductNew), null, null, 7 },
    };

    /// <summary>
    /// Taken from Family, so a row added there also puts its record through the storage test.
    /// </summary>
    public static TheoryData<Type> Records => [.. Family.Select(row => (Type)row[0])];

    [Theory]
    [MemberData(nameof(Family))]
    public void Each_record_has_its_serializer_file_collection_and_field_count(Type record, string? file, string? collection, int fields)
    {
        // Single throws when no serializer, or more than one, is registered for the record.
        var serializer = SerializerRegistry.All.Single(s => s.ValueType == record);
        Assert.Equal((record.Name + "Serializer", record.Name), (serializer.GetType().Name, serializer.TypeName));
        Assert.Equal(fields, Members(record).Count);

        // A record without a table gives null here, which must match the null file and collection
        // of its row. Two imports holding the same record would make SingleOrDefault throw.
        var import = TableImports.All.SingleOrDefault(i => ValueTypeOf(i) == record);
        Assert.Equal(file, import?.Name);
        // The switch applies to KeyTypeOf alone and is not reached when there is no import. A key
        // type other than int or string comes out under its own name, so a failed comparison shows
        // what was found.
        Assert.Equal(collection, import is null ? null : KeyTypeOf(import) switch
        {
            null => "list",
            var key when key == typeof(int) => "int",
            var key when key == typeof(string) => "string",
            var key => key.Name,
        });
    }

    [Theory]
    [InlineData("Global_Kor", typeof(string))]
    [InlineData("ServerErrorDB", typeof(int))]
    [InlineData("Loading_Kor", null)]
    [InlineData("InvisibleTextDB", null)]
    public void The_four_tables_of_plain_strings_hold_strings(string file, Type? key)
    {
        var import = TableImports.Find(file)!;

        // A null key stands for a list import, as KeyTypeOf returns it.
        Assert.Equal((typeof(string), key), (ValueTypeOf(import), KeyTypeOf(import)));
        Assert.Equal(key is null ? TableKind.List : TableKind.Dictionary, import.Kind);
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void A_populated_record_is_stored_in_declaration_order_and_read_back_equal(Type record)
    {
        // Needs a public constructor without parameters; the arrays it makes decide how many
        // elements Populate puts in.
        object filled = Populate(Activator.CreateInstance(record)!);

        object read = Generic(nameof(RoundTrip), record).Invoke(null, [filled])!;
        var stored = (byte[])Generic(nameof(Encode), record).Invoke(null, [filled])!;

        // The two checks catch different mistakes. A serializer that swaps two members in both
        // Write and Read still gives back an equal record, but its bytes no longer match the
        // declaration order.
        Assert.Equal(Describe(filled), Describe(read));
        Assert.Equal(InDeclarationOrder(filled), stored);
    }

    [Fact]
    public void Constructors_make_the_fixed_arrays_and_a_stored_array_replaces_its_length()
    {
        Assert.Equal((4, 4), (new RandomOption().OptionIdx.Length, new RandomOption().OptionValue.Length));
        Assert.Equal((2, 2), (new AircraftDB().earn_mat_type.Length, new AircraftDB().earn_mat_value.Length));
        Assert.Equal(2, new GuildAircraftDB().active_buff.Length);
        Assert.Equal(5, new MessageDB().param.Length);

        // The constructor makes arrays of four, so getting back lengths 2 and 0 shows that the
        // stored length wins, even when it is zero.
        var read = RoundTrip(new RandomOption { OptionIdx = [7, 8], OptionValue = [] });

        Assert.Equal([7, 8], read.OptionIdx);
        Assert.Empty(read.OptionValue);
    }

    [Fact]
    public void A_pending_purchase_dictionary_round_trips_enciphered_with_absent_texts_stored_as_none()
    {
        var settings = ClientSettings.LoadDefault();
        // The second argument picks the setting that holds the password; without it FromSettings
        // uses the one for the tables, as the wrong-key check below relies on.
        var cipher = TableCipher.FromSettings(settings, UnCompletedProductNewSerializer.PasswordSetting);
        var paid = new UnCompletedProductNew { login_id = "login-7", store_type = "google", order_id = "GPA.1234", sku = "gem_pack_01", token = "purchase-token-abc", spec_type = "shop", store_tid = "~" };
        // Leaves token, spec_type and store_tid unset. They are expected back as "", "" and "~",
        // so store_tid has a marker of its own for an absent text.
        var partial = new UnCompletedProductNew { login_id = "login-7", store_type = "onestore", order_id = "ONE.55", sku = "gem_pack_02" };
        var pending = new OrderedDictionary<string, UnCompletedProductNew> { [paid.sku] = paid, [partial.sku] = partial };

        byte[] stored = TableFile.WriteDictionary(pending, cipher);
        var read = TableFile.ReadDictionary<string, UnCompletedProductNew>(stored, "pending purchases", cipher);

        Assert.Equal(["gem_pack_01", "gem_pack_02"], read.Keys);
        Assert.Equal(Describe(paid), Describe(read["gem_pack_01"]));
        var back = read["gem_pack_02"];
        Assert.Equal(("login-7", "onestore", "ONE.55", "gem_pack_02", "", "", "~"), (back.login_id, back.store_type, back.order_id, back.sku, back.token, back.spec_type, back.store_tid));
        // The "~" must go only into the stored bytes: were the serializer to put it into the
        // object, the caller's record would change by being saved.
        Assert.Null(partial.store_tid); // writing leaves the record as it was

        // Never in the clear, and not under the tables' password.
        Assert.DoesNotContain("purchase-token-abc", Encoding.UTF8.GetString(stored), StringComparison.Ordinal);
        var wrongKey = Assert.Throws<TableFormatException>(() => TableFile.ReadDictionary<string, UnCompletedProductNew>(stored, "pending purchases", TableCipher.FromSettings(settings)));
        // The failure has to be reported as a cipher error, so that a wrong password can be told
        // from damaged table contents.
        Assert.Equal(TableError.Cipher, wrongKey.Error);
    }

    [Fact]
    public void A_bad_or_missing_purchase_password_is_named_without_its_value()
    {
        // Parsing accepts these settings; the password is judged only when a cipher is made from
        // it, so both failures come from FromSettings.
        var settings = ClientSettings.Parse("""{ "tables": { "salt": "000102030405060708090A0B0C0D0E" }, "purchases": { "password": "short-secret" } }""", "test.json");

        var bad = Assert.Throws<SettingsException>(() => TableCipher.FromSettings(settings, UnCompletedProductNewSerializer.PasswordSetting));
        var missing = Assert.Throws<SettingsException>(() => TableCipher.FromSettings(settings, "purchases.absent"));

        // The message must give the full path of the setting in quotes, enough to find it, while
        // the value itself stays out of any log that records the exception.
        Assert.Contains("\"purchases.password\"", bad.Message, StringComparison.Ordinal);
        Assert.DoesNotContain("short-secret", bad.Message, StringComparison.Ordinal);
        Assert.Contains("\"purchases.absent\"", missing.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Goes through a whole table file, holding a list of one record and not enciphered.
    /// Assert.Single also fails if reading yields no record or more than one.
    /// </summary>
    private static T RoundTrip<T>(T record)
    {
        byte[] file = TableFile.WriteList([record], cipher: null);
        return Assert.Single(TableFile.ReadList<T>(file, typeof(T).Name, cipher: null));
    }

    /// <summary>
    /// The binding flags match private static methods only. Making RoundTrip or Encode public, or
    /// an instance method, would leave GetMethod with null. Exceptions thrown inside a method
    /// called this way arrive wrapped in a TargetInvocationException.
    /// </summary>
    private static MethodInfo Generic(string name, Type record) =>
        typeof(GuildAndTextRecordTests).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(record);

    /// <summary>
    /// Gives the bytes of the record alone, straight from its registered serializer and without
    /// TableFile, so that they can be compared with InDeclarationOrder.
    /// </summary>
    private static byte[] Encode<T>(T record)
    {
        var writer = new TableWriter();
        SerializerRegistry.Get<T>().Write(record, writer);
        return writer.ToArray();
    }

    // The encoding the record's members give when written one after another as the class declares them.
    private static byte[] InDeclarationOrder(object record)
    {
        var writer = new TableWriter();
        foreach (var member in Members(record.GetType()))
        {
            // Chooses the encoding by the value's run-time type, so a null member matches no typed
            // case and ends in the exception; Populate has to fill the record first. A record with
            // a member of another type, such as bool, needs a case both here and in Populate.
            switch (member is FieldInfo f ? f.GetValue(record) : ((PropertyInfo)member).GetValue(record))
            {
                case int v: writer.WriteInt32(v); break;
                case long v: writer.WriteInt64(v); break;
                case float v: writer.WriteSingle(v); break;
                case string v: writer.WriteString(v); break;
                case int[] v: writer.WriteInt32Array(v); break;
                case long[] v: writer.WriteInt64Array(v); break;
                case float[] v: writer.WriteSingleArray(v); break;
                case string[] v: writer.WriteStringArray(v); break;
                case var v: throw new InvalidOperationException($"No encoding for {v?.GetType().Name ?? "null"}.");
            }
        }

        return writer.ToArray();
    }

    // The stored members: public fields, or the properties of a record that exposes its texts as properties.
    private static List<MemberInfo> Members(Type record)
    {
        // Properties count only when the record has no public instance field at all; a record with
        // both is judged by its fields.
        MemberInfo[] fields = record.GetFields(BindingFlags.Public | BindingFlags.Instance);
        var members = fields.Length > 0 ? fields : record.GetProperties(BindingFlags.Public | BindingFlags.Instance);
        // Reflection promises no order for members, so they are sorted by metadata token, which
        // rises in the order of declaration. The byte comparison depends on this.
        return [.. members.OrderBy(m => m.MetadataToken)];
    }

    /// <summary>
    /// The record is the last type argument of both import bases: the second of a dictionary's two
    /// and the only one of a list.
    /// </summary>
    private static Type? ValueTypeOf(TableImport import) => ImportBase(import).GetGenericArguments()[^1];

    /// <summary>
    /// Returns null for a list import, which has no key.
    /// </summary>
    private static Type? KeyTypeOf(TableImport import)
    {
        var generic = ImportBase(import);
        return generic.GetGenericTypeDefinition() == typeof(DictionaryTableImport<,>) ? generic.GetGenericArguments()[0] : null;
    }

    private static Type ImportBase(TableImport import)
    {
        // Climbs from the import's own class to the generic base that carries the type arguments.
        // IsGenericType is tested first because GetGenericTypeDefinition throws on a type that is
        // not generic.
        for (var t = import.GetType(); t is not null; t = t.BaseType)
        {
            if (t.IsGenericType && (t.GetGenericTypeDefinition() == typeof(DictionaryTableImport<,>) || t.GetGenericTypeDefinition() == typeof(ListTableImport<>)))
            {
                return t;
            }
        }

        throw new InvalidOperationException($"{import.GetType().Name} is neither a dictionary nor a list import.");
    }

    // Every member gets a value of its own: numbers from a running counter, texts with non-ASCII
    // characters, arrays of the constructor's length (3 where the constructor makes none).
    private static object Populate(object record)
    {
        // Each member uses up one number, arrays included. If the first three members are an int,
        // a string and an int array of length 4, they get -3, "값 2" and 3, 4, 5, 6. The arrays of
        // neighbouring members may share elements but start at different numbers.
        int next = 1;
        foreach (var member in Members(record.GetType()))
        {
            Type type = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
            object? current = member is FieldInfo cf ? cf.GetValue(record) : ((PropertyInfo)member).GetValue(record);
            int length = (current as Array)?.Length ?? 3;
            // The long values lie beyond 32 bits, the first being 1,000,000,007 x 256, so a
            // serializer that cut them to an int would be caught. The fractions .25 and .5 are
            // exact in binary and come back unchanged.
            object value = type switch
            {
                _ when type == typeof(int) => next++ * -3,
                _ when type == typeof(long) => (next++ * 1_000_000_007L) << 8,
                _ when type == typeof(float) => next++ + 0.25f,
                _ when type == typeof(string) => "값 " + next++,
                _ when type == typeof(int[]) => Enumerable.Range(next++, length).ToArray(),
                _ when type == typeof(long[]) => Enumerable.Range(next++, length).Select(i => i * 10_000_000_000L).ToArray(),
                _ when type == typeof(float[]) => Enumerable.Range(next++, length).Select(i => i + 0.5f).ToArray(),
                _ when type == typeof(string[]) => Enumerable.Range(next++, length).Select(i => "항목 " + i).ToArray(),
                _ => throw new InvalidOperationException($"No sample value for {type.Name}."),
            };
            if (member is FieldInfo field)
            {
                field.SetValue(record, value);
            }
            else
            {
                ((PropertyInfo)member).SetValue(record, value);
            }
        }

        return record;
    }

    /// <summary>
    /// Turns a record into lines of name and value, because the records are to be compared by
    /// content and not by reference; a failure then shows which member differs. An int array
    /// becomes, for example, "name=[3|4|5|6]".
    /// </summary>
    private static List<string> Describe(object record) =>
        [.. Members(record.GetType()).Select(m => m.Name + "=" + Text(m is FieldInfo f ? f.GetValue(record) : ((PropertyInfo)m).GetValue(record)))];

    /// <summary>
    /// Null is written out as a word to keep it apart from an empty text. Arrays are described
    /// element by element, and numbers use the invariant culture so that the result does not depend
    /// on the machine's locale.
    /// </summary>
    private static string Text(object? value) => value switch
    {
        null => "null",
        string s => s,
        Array a => "[" + string.Join("|", a.Cast<object?>().Select(Text)) + "]",
        IFormattable n => n.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString()!,
    };
}
