/*
 * Pins down the JSON format in both directions: RequestJson.Write for values and whole requests,
 * ReplyJson.Read for replies mapped onto public fields. The writer's rules for large integers,
 * floats and escapes are fixed by exact strings, so any change of format shows here. The reader
 * must ignore unknown keys and leave absent fields alone, but raise ReplyReadException for text it
 * cannot map.
 */
using Game.Net;

namespace Game.Tests.Net;

public sealed class RequestJsonTests
{
    public sealed class Row
    {
        public int wave_index;
        public long touch;
        public string? name;
        public float rate;
    }

    /// <summary>
    /// Integers up to 2^53 (9007199254740992) are written bare, and one more turns the value into a
    /// quoted string, because a double cannot hold 9007199254740993 exactly. long.MinValue is the
    /// expected exception and stays bare. NaN and infinity become null, as JSON has no form for
    /// them. Text outside ASCII is escaped by UTF-16 unit, so one emoji gives two escapes.
    /// </summary>
    public static TheoryData<object?, string> Values => new()
    {
        { 9007199254740992L, "9007199254740992" },
        { 9007199254740993L, "\"9007199254740993\"" },
        { -9007199254740993L, "\"-9007199254740993\"" },
        { long.MaxValue, "\"9223372036854775807\"" },
        { long.MinValue, "-9223372036854775808" },
        { 0.1f, "0.1" },
        { 1e20f, "1E+20" },
        { 1e-7f, "1E-07" },
        { float.NaN, "null" },
        { float.PositiveInfinity, "null" },
        { -3, "-3" },
        { true, "true" },
        { null, "null" },
        { "<b>", "\"\\u003Cb>\"" },
        { "용사", "\"\\uC6A9\\uC0AC\"" },
        { "a\"b\\c/d", "\"a\\\"b\\\\c/d\"" },
        { "\b\t\n\f\r\u0001\u007F", "\"\\b\\t\\n\\f\\r\\u0001\\u007F\"" },
        { "😀", "\"\\uD83D\\uDE00\"" },
        { DayOfWeek.Friday, "\"Friday\"" },
        { new List<long> { 1, 2 }, "[1,2]" },
        { new int[0], "[]" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Values_are_written_as_the_server_reads_them(object? value, string expected)
    {
        Assert.Equal(expected, RequestJson.Write(value));
    }

    [Fact]
    public void Members_keep_their_order_and_records_their_declaration_order()
    {
        var map = new OrderedDictionary<string, object?>
        {
            ["version"] = "1.0.0",
            ["session_id"] = "s",
            ["rows"] = new List<Row> { new() { wave_index = 2, touch = 5, name = null, rate = 0.5f } },
            ["old_session_id"] = "o",
        };

        // Fields of Row appear in declaration order, and a null name is written as null instead of
        // being dropped.
        Assert.Equal("{\"version\":\"1.0.0\",\"session_id\":\"s\",\"rows\":[{\"wave_index\":2,\"touch\":5,\"name\":null,\"rate\":0.5}],\"old_session_id\":\"o\"}", RequestJson.Write(map));
    }

    public sealed class Reply
    {
        public int count = 7;
        public long big;
        public string? text = "kept";
        public Row? row;
        public Row[]? rows;
        public List<long>? uids;
    }

    [Fact]
    public void Replies_map_by_field_name_skip_unknown_keys_and_keep_defaults()
    {
        // Leaves out count and text to show that initial values survive, sends big as a quoted
        // number, and includes an empty row whose touch must read as 0.
        var reply = ReplyJson.Read<Reply>("{\"big\":\"9007199254740993\",\"unknown\":{\"deep\":[1,2]},\"row\":{\"wave_index\":3,\"name\":\"용\"},\"rows\":[{},{\"touch\":1}],\"uids\":[4,5]}");

        Assert.Equal(7, reply.count);
        Assert.Equal(9007199254740993L, reply.big);
        Assert.Equal("kept", reply.text);
        Assert.Equal((3, "용"), (reply.row!.wave_index, reply.row.name));
        Assert.Equal([0L, 1L], reply.rows!.Select(r => r.touch));
        Assert.Equal([4L, 5L], reply.uids!);
    }

    /// <summary>
    /// Covers malformed text, a wrong type for a number and for an object, a missing closing brace,
    /// a bare null, and 99999999999, which overflows the int field.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"count\":\"many\"}")]
    [InlineData("{\"row\":[1]}")]
    [InlineData("{\"count\":1")]
    [InlineData("null")]
    [InlineData("{\"Count\":1,\"count\":99999999999}")]
    public void Text_that_does_not_read_is_a_read_error(string json)
    {
        Assert.Throws<ReplyReadException>(() => ReplyJson.Read<Reply>(json));
    }
}
