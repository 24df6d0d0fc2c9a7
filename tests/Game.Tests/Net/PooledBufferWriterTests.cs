/*
 * Checks that PooledBufferWriter keeps its bytes intact while it grows and refuses to advance
 * beyond the span it handed out or backwards.
 */
using System.Text.Json;
using Game.Net;

namespace Game.Tests.Net;

public sealed class PooledBufferWriterTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(16)]
    [InlineData(4096)]
    public void What_is_written_stays_whole_as_the_buffer_grows(int firstSize)
    {
        // 2000 rows take far more than 4096 bytes, so the buffer must grow from each of the first
        // sizes.
        var rows = Enumerable.Range(0, 2000).Select(i => new { id = i, name = "row " + i }).ToArray();
        using var written = new PooledBufferWriter(firstSize);
        using (var json = new Utf8JsonWriter(written))
        {
            JsonSerializer.Serialize(json, rows);
        }

        Assert.Equal(JsonSerializer.SerializeToUtf8Bytes(rows), written.WrittenSpan.ToArray());
        Assert.Equal(written.WrittenSpan.Length, written.WrittenMemory.Length);
    }

    [Fact]
    public void Advancing_past_what_was_handed_out_is_refused()
    {
        using var written = new PooledBufferWriter(16);
        // GetSpan may hand out more than the 8 bytes asked for, so the limit is taken from the
        // span itself.
        int handed = written.GetSpan(8).Length;

        Assert.Throws<ArgumentOutOfRangeException>(() => written.Advance(handed + 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => written.Advance(-1));
    }
}
