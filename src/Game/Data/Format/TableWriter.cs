/*
 * Encodes numbers, strings, arrays and grids as little-endian table bytes, in the layout that
 * TableReader decodes. Each append goes through Reserve, which grows the buffer if needed,
 * advances the length and hands back the span to fill. Composite values write their count or
 * bounds first and then each element through the matching scalar method. A length not known in
 * advance can be written as a placeholder and overwritten later with PatchInt32.
 */
using System.Buffers.Binary;
using System.Text;

namespace Game.Data.Format;

/// <summary>
/// Writes the value encodings of the table format into a growing buffer in memory. Null strings,
/// arrays and lists are refused: a file never holds them.
/// </summary>
public sealed class TableWriter
{
    /// <summary>
    /// Throws on an unpaired surrogate instead of substituting a replacement character; WriteString
    /// relies on that to refuse such text.
    /// </summary>
    private static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private byte[] _buffer;
    private int _length;

    public TableWriter(int capacity = 256)
    {
        // The floor of 16 accepts a zero or negative capacity and gives the doubling in Reserve a
        // nonzero start.
        _buffer = new byte[Math.Max(16, capacity)];
    }

    public int Length => _length;

    /// <summary>
    /// A view of the live buffer, not a copy: once a later write grows the buffer, an earlier span
    /// still shows the old array.
    /// </summary>
    public ReadOnlySpan<byte> WrittenSpan => new(_buffer, 0, _length);

    public byte[] ToArray() => WrittenSpan.ToArray();

    public void WriteByte(byte value)
    {
        Reserve(1)[0] = value;
    }

    public void WriteBytes(ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(Reserve(bytes.Length));
    }

    public void WriteInt32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Reserve(4), value);

    public void WriteInt64(long value) => BinaryPrimitives.WriteInt64LittleEndian(Reserve(8), value);

    public void WriteSingle(float value) => BinaryPrimitives.WriteSingleLittleEndian(Reserve(4), value);

    public void WriteBoolean(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    /// <summary>Overwrites four bytes already written, for the entry-length fix-up.</summary>
    public void PatchInt32(int position, int value)
    {
        // All four bytes must already be written: with 10 bytes the last valid position is 6, and
        // with fewer than 4 every position is refused.
        if (position < 0 || position > _length - 4)
        {
            throw new ArgumentOutOfRangeException(nameof(position));
        }

        BinaryPrimitives.WriteInt32LittleEndian(_buffer.AsSpan(position, 4), value);
    }

    public void WriteString(string? value)
    {
        if (value is null)
        {
            throw new TableWriteException("A string is null; table files hold no null strings.");
        }

        int length;
        try
        {
            // Measured before anything is written, so a refused string leaves no partial bytes
            // behind.
            length = s_utf8.GetByteCount(value);
        }
        catch (EncoderFallbackException)
        {
            throw new TableWriteException("A string holds an unpaired surrogate and has no UTF-8 form.");
        }

        // The byte count goes out seven bits at a time, lowest first, with the high bit set while
        // more follow: 300 becomes 0xAC 0x02.
        for (uint rest = (uint)length; ; rest >>= 7)
        {
            if (rest < 0x80)
            {
                WriteByte((byte)rest);
                break;
            }

            WriteByte((byte)(rest | 0x80));
        }

        s_utf8.GetBytes(value, Reserve(length));
    }

    public void WriteInt32Array(int[]? items) => WriteArray(items, "int32 array", static (w, v) => w.WriteInt32(v));

    public void WriteInt64Array(long[]? items) => WriteArray(items, "int64 array", static (w, v) => w.WriteInt64(v));

    public void WriteSingleArray(float[]? items) => WriteArray(items, "float32 array", static (w, v) => w.WriteSingle(v));

    public void WriteStringArray(string[]? items) => WriteArray(items, "string array", static (w, v) => w.WriteString(v));

    public void WriteInt32Grid(int[,]? grid) => WriteGrid(grid, "two-dimensional int32 array", static (w, v) => w.WriteInt32(v));

    public void WriteStringGrid(string[,]? grid) => WriteGrid(grid, "two-dimensional string array", static (w, v) => w.WriteString(v));

    public void WriteStringList(List<string>? items)
    {
        // TableReader.ReadStringList expects this zero byte ahead of the count and fails on any
        // other value.
        WriteByte(0);
        WriteInt32(NotNull(items, "string list").Count);
        foreach (string item in items!)
        {
            WriteString(item);
        }
    }

    private void WriteArray<T>(T[]? items, string what, Action<TableWriter, T> write)
    {
        WriteInt32(NotNull(items, what).Length);
        foreach (var item in items!)
        {
            write(this, item);
        }
    }

    // The file keeps each dimension's upper bound, so an empty dimension is -1. A rectangular array
    // enumerates row by row, which is the file's element order.
    private void WriteGrid<T>(T[,]? grid, string what, Action<TableWriter, T> write)
    {
        NotNull(grid, what);
        // Rank first, then the bounds: a 2 by 3 grid writes 2, 1, 2 and then six cells.
        WriteInt32(2);
        WriteInt32(grid!.GetLength(0) - 1);
        WriteInt32(grid.GetLength(1) - 1);
        foreach (var item in grid)
        {
            write(this, item);
        }
    }

    private static T NotNull<T>(T? value, string what)
        where T : class
    {
        return value ?? throw new TableWriteException($"A {what} is null; table files hold no null arrays or lists.");
    }

    private Span<byte> Reserve(int count)
    {
        if (_buffer.Length - _length < count)
        {
            // Doubling keeps repeated small appends cheap, while a large request gets its exact
            // size: 250 bytes used of 256 plus 1000 more gives 1250, not 512.
            long wanted = Math.Max((long)_buffer.Length * 2, (long)_length + count);
            if (wanted > Array.MaxLength)
            {
                wanted = Math.Max(Array.MaxLength, _length + count);
            }

            Array.Resize(ref _buffer, checked((int)wanted));
        }

        // The caller must fill this span before the next Reserve, which may move the data to a new
        // array.
        var span = _buffer.AsSpan(_length, count);
        _length += count;
        return span;
    }
}
