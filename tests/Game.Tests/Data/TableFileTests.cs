/*
 * Checks that table rows written to bytes come back unchanged, plain or enciphered, and that
 * mismatched or malformed bytes surface as a TableFormatException carrying a TableError reason.
 * Tests either build rows with Levels or SampleRecord.Filled and pass them through TableFile, or
 * splice s_workedExample at fixed offsets to make one chosen defect. Those slices, and the lengths
 * and offsets asserted with them, depend on the example keeping its present 39 bytes. The static
 * salt, cipher and example are shared between tests and are only read.
 */
using Game.Data.Format;
using Game.Data.Tables;

namespace Game.Tests.Data;

public sealed class TableFileTests
{
    private static readonly byte[] s_salt = Convert.FromHexString("0102030405060708090A0B0C0D0E0F");
    /// <summary>
    /// Writing and reading need the same password and salt, since a table enciphered under another
    /// pair fails with TableError.Cipher.
    /// </summary>
    private static readonly TableCipher s_cipher = new("Test1234Test5678", s_salt);

    // A plain "HeroLevelData" file holding the row 1 -> (hero_level 1, hero_exp 100).
    private static readonly byte[] s_workedExample = Convert.FromHexString(
        "7E002100000052FF16304BC85608A8E2000001000000010000000100000064000000000000007B");

    private static OrderedDictionary<int, HeroLevelDB> Levels(int count)
    {
        var rows = new OrderedDictionary<int, HeroLevelDB>();
        // Keys out of numeric order, so that only kept insertion order reads back the same.
        for (int i = 0; i < count; i++)
        {
            // Count must not be a multiple of 7, or the remainders repeat and Add throws on the
            // second equal key. Levels(4) adds 1, 4, 3, 2 and Levels(7) would try 1 twice.
            // Levels(3) comes out as 1, 2, 3, so an order check needs a count such as 50.
            int level = (i * 7 % count) + 1;
            // Deriving hero_exp from the level gives each row its own value, so comparing the
            // value sequences also reveals rows that changed places.
            rows.Add(level, new HeroLevelDB { hero_level = level, hero_exp = level * 1000L });
        }

        return rows;
    }

    /// <summary>
    /// Keys run upward from 0 and double as the seed of each record, so the same count gives the
    /// same keys and seeds on each call.
    /// </summary>
    private static OrderedDictionary<int, SampleRecord> Samples(int count)
    {
        var rows = new OrderedDictionary<int, SampleRecord>();
        for (int i = 0; i < count; i++)
        {
            rows.Add(i, SampleRecord.Filled(i));
        }

        return rows;
    }

    /// <summary>
    /// Writes a single entry under the empty name, the one ReadSamples finds because it asks for no
    /// name. A null cipher leaves the entry plain.
    /// </summary>
    private static byte[] WriteSamples(int count, TableCipher? cipher)
    {
        var writer = new TableWriter();
        TableFile.AppendDictionary(writer, "", Samples(count), SerializerRegistry.Get<int>(), new SampleRecordSerializer(), cipher);
        return writer.ToArray();
    }

    /// <summary>
    /// The name given here is the prefix that the truncation test expects in error messages. A
    /// plain entry can be read with a cipher supplied, so callers may pass s_cipher for both forms.
    /// </summary>
    private static OrderedDictionary<int, SampleRecord> ReadSamples(byte[] data, TableCipher? cipher) =>
        TableFile.ReadDictionary(data, "Sample.bytes", cipher, SerializerRegistry.Get<int>(), new SampleRecordSerializer());

    [Fact]
    public void The_worked_example_is_written_byte_for_byte_and_reads_back()
    {
        var rows = new OrderedDictionary<int, HeroLevelDB> { [1] = new HeroLevelDB { hero_level = 1, hero_exp = 100 } };

        // Comparing with literal bytes catches a layout change made in writer and reader together,
        // which a round trip would miss. The length field 0x21 is 33: the 39 bytes of the file
        // less the 6 that come before the counted part, with the closing 7B included.
        Assert.Equal(s_workedExample, TableFile.WriteDictionary(rows, cipher: null));

        var read = TableFile.ReadDictionary<int, HeroLevelDB>(s_workedExample, "HeroLevelData.bytes", cipher: null);
        var (key, value) = Assert.Single(read);
        Assert.Equal((1, 1, 100L), (key, value.hero_level, value.hero_exp));
    }

    [Fact]
    public void An_empty_dictionary_is_a_header_two_zeros_a_zero_count_and_the_terminator()
    {
        byte[] data = TableFile.WriteDictionary(new OrderedDictionary<int, HeroLevelDB>(), cipher: null);

        // The length 0x11 is 17: ten header bytes, two zeros, four count bytes and the terminator.
        // That is 16 less than in the worked example, whose one row takes 16 bytes.
        Assert.Equal(Convert.FromHexString("7E00" + "11000000" + "52FF16304BC85608A8E2" + "0000" + "00000000" + "7B"), data);
        Assert.Empty(TableFile.ReadDictionary<int, HeroLevelDB>(data, "empty", cipher: null));
    }

    [Fact]
    public void Plain_and_enciphered_files_with_the_same_rows_read_equal_and_keep_row_order()
    {
        var rows = Levels(50);
        byte[] plain = TableFile.WriteDictionary(rows, cipher: null);
        byte[] enciphered = TableFile.WriteDictionary(rows, s_cipher);

        // Offset 6 is the first byte after the marker, the single byte of the empty name and the
        // four-byte length.
        Assert.Equal(TableFile.EncipheredFlag, enciphered[6]);
        Assert.NotEqual(TableFile.EncipheredFlag, plain[6]);
        // The cipher is passed for the plain file as well, which shows that the entry itself
        // decides whether deciphering takes place.
        var fromPlain = TableFile.ReadDictionary<int, HeroLevelDB>(plain, "plain", s_cipher);
        var fromEnciphered = TableFile.ReadDictionary<int, HeroLevelDB>(enciphered, "enciphered", s_cipher);
        Assert.Equal(rows.Keys, fromPlain.Keys);
        Assert.Equal(rows.Keys, fromEnciphered.Keys);
        Assert.Equal(rows.Values.Select(r => r.hero_exp), fromEnciphered.Values.Select(r => r.hero_exp));
        // FindEntry gets no cipher, so the flag has to be readable without deciphering the entry.
        Assert.True(TableFile.FindEntry(enciphered, "enciphered").Enciphered);
    }

    [Fact]
    public void A_list_keeps_its_order_and_every_value_kind_round_trips_in_both_forms()
    {
        var items = Enumerable.Range(0, 5).Select(SampleRecord.Filled).ToList();
        // The same items pass through both forms, so a failure in only one of them points to the
        // cipher step and not to the record serializer.
        foreach (var cipher in new[] { null, s_cipher })
        {
            var writer = new TableWriter();
            TableFile.AppendList(writer, "", items, new SampleRecordSerializer(), cipher);
            var read = TableFile.ReadList(writer.ToArray(), "list", cipher, new SampleRecordSerializer());

            Assert.Equal(items.Select(i => i.id), read.Select(i => i.id));
            var last = read[^1];
            // The amount lies outside the 32-bit range and would not survive being stored as an
            // int. The fractions used here are exact in binary, so they compare equal without a
            // tolerance.
            Assert.Equal((4, -5_000_000_000L, 0.25f, true, "sample 4"), (last.id, last.amount, last.rate, last.enabled, last.name));
            Assert.Equal([1, 2, 3, 4], last.levels);
            Assert.Equal([10L, 20L], last.costs);
            Assert.Equal([0.5f, 1.5f, 2.5f], last.weights);
            Assert.Equal(["a", "b"], last.icons);
            Assert.Equal(items[4].grid, last.grid);
            Assert.Equal(items[4].labels, last.labels);
            Assert.Equal(["x", "y"], last.tags);
            Assert.Equal("constructor", last.note);
        }
    }

    [Fact]
    public void A_table_of_text_values_uses_the_string_type_hash()
    {
        // A negative key and an empty text are both valid content and must come back as they went
        // in.
        var texts = new OrderedDictionary<int, string> { [-1001] = "TXT_ERROR", [7] = "" };
        byte[] data = TableFile.WriteDictionary(texts, cipher: null);

        var entry = TableFile.FindEntry(data, "ServerErrorDB");
        Assert.Equal(TableTypeHash.Compute("System.String"), entry.ValueHash);
        Assert.Equal(TableTypeHash.Compute("System.Int32"), entry.KeyHash);
        Assert.Equal(texts, TableFile.ReadDictionary<int, string>(data, "ServerErrorDB", cipher: null));
        // The repeated "a" shows that a list may hold equal items, where a dictionary body refuses
        // equal keys.
        Assert.Equal(["a", "b", "a"], TableFile.ReadList<string>(TableFile.WriteList<string>(["a", "b", "a"], null), "words", null));
    }

    [Fact]
    public void A_file_of_another_record_type_kind_or_key_reads_no_rows()
    {
        // Each file differs from what is asked of it in one respect, so each error can have one
        // cause. nation_name has to be set here because a null field would already fail the write.
        byte[] nations = TableFile.WriteDictionary(new OrderedDictionary<string, NationDB> { ["N"] = new NationDB { nation_id = "N", nation_name = "n" } }, null);
        byte[] levelsByText = TableFile.WriteDictionary(new OrderedDictionary<string, HeroLevelDB> { ["1"] = new HeroLevelDB() }, null);
        byte[] levelList = TableFile.WriteList<HeroLevelDB>([new HeroLevelDB()], null);

        var wrongValue = Assert.Throws<TableFormatException>(() => TableFile.ReadDictionary<string, HeroLevelDB>(nations, "NationDB.bytes", null));
        Assert.Equal(TableError.ValueTypeMismatch, wrongValue.Error);
        Assert.Contains("NationDB values, not HeroLevelDB", wrongValue.Message, StringComparison.Ordinal);

        var wrongKey = Assert.Throws<TableFormatException>(() => TableFile.ReadDictionary<int, HeroLevelDB>(levelsByText, "x", null));
        Assert.Equal(TableError.KeyTypeMismatch, wrongKey.Error);

        var wrongKind = Assert.Throws<TableFormatException>(() => TableFile.ReadDictionary<int, HeroLevelDB>(levelList, "x", null));
        Assert.Equal(TableError.KindMismatch, wrongKind.Error);
        // The kind is checked in the other direction too: a dictionary file read as a list.
        Assert.Equal(TableError.KindMismatch, Assert.Throws<TableFormatException>(() => TableFile.ReadList<HeroLevelDB>(s_workedExample, "x", null)).Error);
    }

    [Fact]
    public void The_first_entry_with_the_requested_name_wins()
    {
        var writer = new TableWriter();
        var keys = SerializerRegistry.Get<int>();
        var values = SerializerRegistry.Get<HeroLevelDB>();
        // A differently named entry stands first, so the reads that give no name have to step over
        // it.
        TableFile.AppendList<string>(writer, "pending", ["not a table"], SerializerRegistry.Get<string>(), null);
        TableFile.AppendDictionary(writer, "", Levels(3), keys, values, s_cipher);
        TableFile.AppendDictionary(writer, "", Levels(9), keys, values, null);
        byte[] data = writer.ToArray();

        // Three rows instead of nine prove that the earlier of the two unnamed entries was taken.
        Assert.Equal(3, TableFile.ReadDictionary<int, HeroLevelDB>(data, "several", s_cipher).Count);
        Assert.Equal(["not a table"], TableFile.ReadList<string>(data, "several", null, "pending"));
        // No cipher is supplied although one of the entries passed over is enciphered. The result
        // is still EntryMissing and not Cipher, so names are compared without deciphering bodies.
        var missing = Assert.Throws<TableFormatException>(() => TableFile.ReadDictionary<int, HeroLevelDB>(data, "several", null, "other"));
        Assert.Equal(TableError.EntryMissing, missing.Error);

        // A zero byte where the next marker would stand ends the search too.
        byte[] padded = [.. TableFile.WriteList<string>(["x"], null), 0x00, .. s_workedExample];
        Assert.Equal(TableError.EntryMissing, Assert.Throws<TableFormatException>(() => TableFile.ReadList<string>(padded, "p", null, "other")).Error);
    }

    [Fact]
    public void A_dictionary_body_holding_a_key_twice_fails()
    {
        // The worked example with its one row written twice and the count and length raised to match.
        byte[] row = s_workedExample[22..38];
        // The extra row adds 16 bytes, so the length goes from 33 to 49, which is 0x31. Both it
        // and the count must be raised, or the read could fail for a reason other than the
        // repeated key.
        byte[] data = [0x7E, 0x00, 0x31, 0x00, 0x00, 0x00, .. s_workedExample[6..18], 0x02, 0x00, 0x00, 0x00, .. row, .. row, 0x7B];

        var error = Assert.Throws<TableFormatException>(() => TableFile.ReadDictionary<int, HeroLevelDB>(data, "HeroLevelData.bytes", null));
        Assert.Equal(TableError.DuplicateKey, error.Error);
        // The first row fills bytes 22 to 37, so 38 is where the second copy of the key starts.
        // The error points at the repeated key, not at the end of its row.
        Assert.Equal(38, error.Offset);
        Assert.Equal("HeroLevelData.bytes: the key 1 stands twice in the dictionary (at byte 38)", error.Message);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_truncation_fails_cleanly_with_the_file_named(bool enciphered)
    {
        byte[] data = WriteSamples(3, enciphered ? s_cipher : null);

        // Starts at 0 to include the empty file and stops one byte short of the whole, which would
        // read without error.
        for (int length = 0; length < data.Length; length++)
        {
            var error = Assert.Throws<TableFormatException>(() => ReadSamples(data[..length], s_cipher));
            Assert.StartsWith("Sample.bytes: ", error.Message, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Any_damaged_byte_reads_or_fails_with_a_format_error_never_another_exception(bool enciphered)
    {
        byte[] data = WriteSamples(2, enciphered ? s_cipher : null);

        for (int at = 0; at < data.Length; at++)
        {
            // The three masks flip the lowest bit, the highest bit and all eight bits of the byte.
            foreach (byte flip in new byte[] { 0x01, 0x80, 0xFF })
            {
                // A fresh copy for each flip keeps the damage to one byte at a time.
                byte[] damaged = (byte[])data.Clone();
                damaged[at] ^= flip;
                try
                {
                    // Nothing is asserted about the rows, since a changed byte inside a plain
                    // value can still read as a valid value. Any exception type other than the one
                    // caught below escapes and fails the test.
                    ReadSamples(damaged, s_cipher);
                }
                catch (TableFormatException)
                {
                }
            }
        }
    }

    [Theory]
    [InlineData("FFFFFF7F", TableError.Truncated)] // a row count no file could hold
    [InlineData("FFFFFFFF", TableError.BadValue)] // a negative count
    public void A_made_up_row_count_is_refused_before_anything_is_allocated(string count, TableError expected)
    {
        // Only the four count bytes at 18 to 21 are replaced; the length still fits the file. In
        // little-endian order FFFFFF7F is 2147483647 and FFFFFFFF is -1.
        byte[] data = [.. s_workedExample[..18], .. Convert.FromHexString(count), .. s_workedExample[22..]];

        Assert.Equal(expected, Assert.Throws<TableFormatException>(() => TableFile.ReadDictionary<int, HeroLevelDB>(data, "x", null)).Error);
    }

    [Fact]
    public void A_wrong_password_or_salt_fails_the_table()
    {
        byte[] data = TableFile.WriteDictionary(Levels(4), s_cipher);

        // Each cipher differs from s_cipher in one input, first the password and then the salt, so
        // both are shown to matter.
        foreach (var other in new[] { new TableCipher("Other1234Other56", s_salt), new TableCipher("Test1234Test5678", new byte[15]) })
        {
            var error = Assert.Throws<TableFormatException>(() => TableFile.ReadDictionary<int, HeroLevelDB>(data, "x", other));
            Assert.Equal(TableError.Cipher, error.Error);
        }

        // An enciphered table read with no cipher at all reports the same reason as one read with
        // the wrong cipher.
        Assert.Equal(TableError.Cipher, Assert.Throws<TableFormatException>(() => TableFile.ReadDictionary<int, HeroLevelDB>(data, "x", cipher: null)).Error);
    }

    /// <summary>
    /// In the rows that carry a length, it agrees with the bytes that follow, so the failure comes
    /// from the defect named beside the row and not from truncation.
    /// </summary>
    [Theory]
    [InlineData("00", TableError.EntryMissing)]
    [InlineData("41", TableError.Unreadable)] // not an entry marker
    [InlineData("7E0009000000797F52FF000000007B", TableError.UnsupportedType)] // the other scrambling
    [InlineData("7E000B00000065FF00000000000000007B", TableError.Unreadable)] // an unknown header byte above 100
    [InlineData("7E00020000000A7B", TableError.KindMismatch)] // an old one-byte type code: a single value
    [InlineData("7E000300000052FF7C", TableError.Unreadable)] // the entry does not end in its terminator
    public void Bytes_that_are_no_table_fail_with_their_reason(string hex, TableError expected)
    {
        Assert.Equal(expected, Assert.Throws<TableFormatException>(() => TableFile.ReadDictionary<int, HeroLevelDB>(Convert.FromHexString(hex), "x", null)).Error);
    }

    [Fact]
    public void Bytes_left_after_the_last_row_fail()
    {
        // One stray zero before the terminator makes the length 34, or 0x22. With the length
        // raised to match, the entry is well formed and only the row data ends too early.
        byte[] data = [0x7E, 0x00, 0x22, .. s_workedExample[3..38], 0x00, 0x7B];

        Assert.Equal(TableError.BadValue, Assert.Throws<TableFormatException>(() => TableFile.ReadDictionary<int, HeroLevelDB>(data, "x", null)).Error);
    }

    [Fact]
    public void A_null_field_fails_the_write_with_the_field_named()
    {
        // nation_name is left unset, so it is null when the writer reaches it.
        var rows = new OrderedDictionary<string, NationDB> { ["N"] = new NationDB { nation_id = "N" } };

        var error = Assert.Throws<TableWriteException>(() => TableFile.WriteDictionary(rows, null));
        Assert.Contains("nation_name of a NationDB record is null", error.Message, StringComparison.Ordinal);
        var grid = SampleRecord.Filled(1);
        grid.labels = null!;
        // Uses a reference field of a record whose serializer is passed in directly, to show that
        // the message names field and record there too.
        var gridError = Assert.Throws<TableWriteException>(() => TableFile.AppendList<SampleRecord>(new TableWriter(), "", [grid], new SampleRecordSerializer(), null));
        Assert.Contains("labels of a SampleRecord record is null", gridError.Message, StringComparison.Ordinal);
    }
}
