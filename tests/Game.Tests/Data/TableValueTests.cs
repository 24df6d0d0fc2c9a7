/*
 * Pins the byte layout that TableWriter produces and TableReader accepts, for strings, integer and
 * string grids, booleans and whole records. Most tests write values through Written, check the raw
 * bytes where the layout matters, and read them back through ReaderOf. The damaged-input tests
 * skip the writer and feed hand-made bytes to the reader. The last two check record sizes and the
 * lookups of SerializerRegistry.
 */
using Game.Data.Format;
using Game.Data.Tables;

namespace Game.Tests.Data;

public sealed class TableValueTests
{
    private static TableReader ReaderOf(byte[] data) => new(data, 0, data.Length, "values");

    private static byte[] Written(Action<TableWriter> write)
    {
        var writer = new TableWriter();
        write(writer);
        return writer.ToArray();
    }

    /// <summary>
    /// Views the bytes as consecutive 32-bit integers, so it suits only data made wholly of such
    /// values; a tail shorter than four bytes is dropped by the division.
    /// </summary>
    private static int[] Ints(byte[] data) => Enumerable.Range(0, data.Length / 4).Select(i => BitConverter.ToInt32(data, i * 4)).ToArray();

    [Fact]
    public void A_5_by_2_array_stores_rank_and_upper_bounds_then_the_cells_row_by_row()
    {
        var grid = new int[,] { { 1, 2 }, { 3, 4 }, { 5, 6 }, { 7, 8 }, { 9, 10 } };

        byte[] data = Written(w => w.WriteInt32Grid(grid));

        Assert.Equal([2, 4, 1, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10], Ints(data));
        Assert.Equal(grid, ReaderOf(data).ReadInt32Grid());
    }

    [Fact]
    public void A_0_by_0_array_stores_minus_one_for_both_bounds()
    {
        // An upper bound is the length less one, so a dimension of length 0 is stored as -1 and no
        // cells follow.
        byte[] data = Written(w => w.WriteStringGrid(new string[0, 0]));

        Assert.Equal([2, -1, -1], Ints(data));
        var read = ReaderOf(data).ReadStringGrid();
        Assert.Equal((0, 0), (read.GetLength(0), read.GetLength(1)));
    }

    [Theory]
    [InlineData("장비", 6)] // Korean: 3 bytes a syllable
    [InlineData("装备强化", 12)] // Chinese
    [InlineData("そうび", 9)] // Japanese
    [InlineData("A~é", 4)]
    [InlineData("", 0)]
    public void Strings_are_stored_with_their_UTF8_byte_count(string text, int bytes)
    {
        byte[] data = Written(w => w.WriteString(text));

        // One byte is enough for the length here because each text takes fewer than 128 bytes.
        Assert.Equal(bytes, data[0]);
        Assert.Equal(1 + bytes, data.Length);
        Assert.Equal(text, ReaderOf(data).ReadString());
    }

    [Fact]
    public void Repeated_and_nearly_repeated_strings_read_back_as_written()
    {
        // The reader hands back a string it read before when the same bytes come again; nothing else may match.
        string[] texts = ["item_01", "item_01", "item_02", "장비", "장비", "", "item_02", "item_0", "ITEM_02", "item_02", "icon_0042", "icon_0043", "icon_0042"];
        byte[] data = Written(w => Array.ForEach(texts, w.WriteString));

        var reader = ReaderOf(data);
        var read = texts.Select(_ => reader.ReadString()).ToList();

        Assert.Equal(texts, read);
        // Same compares references: entries 2 and 9 are both "item_02" with other texts between
        // them, so the reader must still hold the earlier string and not just the last one.
        Assert.Same(read[2], read[9]);
        Assert.Same(read[3], read[4]);
        Assert.Same(read[10], read[12]);
    }

    [Fact]
    public void Many_distinct_strings_sharing_their_ends_read_back_as_written()
    {
        // More texts than the reader keeps, alike but for their middle: a shared hash never gives the wrong text.
        string[] texts = Enumerable.Range(0, 3000).Select(static i => $"#desc_{i % 1000:D4}_of_the_same_table").ToArray();
        byte[] data = Written(w => Array.ForEach(texts, w.WriteString));

        var reader = ReaderOf(data);
        Assert.Equal(texts, texts.Select(_ => reader.ReadString()));
    }

    /// <summary>
    /// Each byte carries seven bits, and its top bit says that another follows: 128 is a zero group
    /// marked 80, then 01; 16384 is 2^14, so two empty groups come before the 01.
    /// </summary>
    [Theory]
    [InlineData(127, "7F")]
    [InlineData(128, "8001")]
    [InlineData(16384, "808001")]
    public void String_lengths_are_7_bit_groups_lowest_first(int length, string prefix)
    {
        string text = new('x', length);
        byte[] data = Written(w => w.WriteString(text));

        Assert.Equal(Convert.FromHexString(prefix), data[..(prefix.Length / 2)]);
        Assert.Equal(text, ReaderOf(data).ReadString());
    }

    [Fact]
    public void A_bool_other_than_0_or_1_fails()
    {
        Assert.Equal(TableError.BadValue, Assert.Throws<TableFormatException>(() => ReaderOf([0x02]).ReadBoolean()).Error);
    }

    /// <summary>
    /// In the first row C3 opens a two-byte sequence that 28 cannot continue. FFFFFFFF07 decodes to
    /// 2^31 - 1, a valid length with no data behind it, while a last byte of 0F sets a 32nd bit.
    /// </summary>
    [Theory]
    [InlineData("02C328", TableError.BadValue)] // not UTF-8
    [InlineData("FFFFFFFF07", TableError.Truncated)] // a length beyond the data
    [InlineData("FFFFFFFF0F", TableError.BadValue)] // more than 31 bits
    [InlineData("8080808080", TableError.BadValue)] // no last group
    public void A_damaged_string_fails(string hex, TableError expected)
    {
        Assert.Equal(expected, Assert.Throws<TableFormatException>(() => ReaderOf(Convert.FromHexString(hex)).ReadString()).Error);
    }

    /// <summary>
    /// Each row starts with the rank, then the upper bounds. In the second, 0A is bound 10, so 11 x
    /// 11 cells would need 484 bytes and none follow.
    /// </summary>
    [Theory]
    [InlineData("02000000FFFFFF7FFFFFFF7F")] // 2^31 x 2^31 cells
    [InlineData("020000000A0000000A000000")] // 11 x 11 cells in no bytes
    [InlineData("03000000000000000000000000000000")] // rank 3
    [InlineData("02000000FEFFFFFF00000000")] // a bound below -1
    public void A_two_dimensional_array_with_made_up_bounds_fails(string hex)
    {
        Assert.Throws<TableFormatException>(() => ReaderOf(Convert.FromHexString(hex)).ReadInt32Grid());
    }

    [Fact]
    public void A_string_with_an_unpaired_surrogate_cannot_be_written()
    {
        Assert.Throws<TableWriteException>(() => Written(w => w.WriteString("a\uD800b")));
    }

    [Fact]
    public void Reading_into_a_record_replaces_its_arrays_whatever_their_length_and_keeps_unstored_fields()
    {
        var source = SampleRecord.Filled(3);
        source.levels = [7];
        byte[] data = Written(w => new SampleRecordSerializer().Write(source, w));

        // The serializer does not store note, so reading into an existing object must leave its
        // value alone.
        var target = new SampleRecord { note = "kept" };
        new SampleRecordSerializer().Read(ReaderOf(data), target);

        Assert.Equal([7], target.levels);
        Assert.Equal("kept", target.note);
        Assert.Equal("sample 3", target.name);
    }

    [Fact]
    public void The_smallest_record_sizes_follow_the_stored_fields()
    {
        Assert.Equal(12, SerializerRegistry.Get<HeroLevelDB>().MinimumSize);
        // An empty string still takes its one length byte, and a grid without cells takes 12 bytes
        // for its rank and two bounds.
        Assert.Equal(4 + 8 + 4 + 1 + 1 + (4 * 4) + (12 * 2) + 5, new SampleRecordSerializer().MinimumSize);
    }

    [Fact]
    public void The_registry_holds_the_built_in_types_and_finds_record_serializers_on_its_own()
    {
        Assert.Equal("System.String", SerializerRegistry.Get<string>().TypeName);
        Assert.Equal("System.Int32", SerializerRegistry.Get<int>().TypeName);
        var heroLevels = SerializerRegistry.Get<HeroLevelDB>();
        Assert.IsType<HeroLevelDBSerializer>(heroLevels);
        Assert.Same(heroLevels, SerializerRegistry.FindByHash(TableTypeHash.Compute("HeroLevelDB")));
        // SampleRecord is absent from the registry, which is why the tests above create its
        // serializer directly.
        Assert.False(SerializerRegistry.TryGet<SampleRecord>(out _));
        Assert.All(SerializerRegistry.All, s => Assert.True(s.MinimumSize > 0));
    }
}
