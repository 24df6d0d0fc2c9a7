using System.Buffers;
using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Game.Data.Format;

/// <summary>
/// Reads the value encodings of a table body from a byte range. Every length and count is checked
/// against the bytes that remain before anything is allocated, so a damaged or hostile file fails
/// with a <see cref="TableFormatException"/> naming the file and offset instead of reading garbage or
/// allocating on a made-up count.
/// </summary>
public sealed class TableReader
{
    private static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly byte[] _data;
    private readonly int _end;
    private int _position;

    // Strings already read, by a hash of their bytes: equal bytes give the same string instance, so a
    // table's repeated texts (keys also stored in their record, icon and type names) are held once.
    // A slot keeps the latest string of its hash; sized from the bytes on the first string read.
    private StringSlot[]? _strings;

    public TableReader(byte[] data, int start, int end, string source, bool inDecipheredBody = false)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(source);
        if (start < 0 || end > data.Length || start > end)
        {
            throw new ArgumentOutOfRangeException(nameof(start), "The range lies outside the data.");
        }

        _data = data;
        _position = start;
        _end = end;
        Source = source;
        InDecipheredBody = inDecipheredBody;
    }

    public string Source { get; }

    public bool InDecipheredBody { get; }

    public int Position => _position;

    public int Remaining => _end - _position;

    // The number readers are inlined into every record serializer's Read: one check of the bytes
    // that remain, then a plain load (the check already covers the span's own).
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public byte ReadByte()
    {
        Need(1, "a byte");
        return _data[_position++];
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int ReadInt32()
    {
        Need(4, "an int32");
        int value = Load<int>();
        _position += 4;
        return BitConverter.IsLittleEndian ? value : BinaryPrimitives.ReverseEndianness(value);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public long ReadInt64()
    {
        Need(8, "an int64");
        long value = Load<long>();
        _position += 8;
        return BitConverter.IsLittleEndian ? value : BinaryPrimitives.ReverseEndianness(value);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float ReadSingle() => BitConverter.Int32BitsToSingle(ReadInt32());

    public bool ReadBoolean()
    {
        int at = _position;
        byte value = ReadByte();
        return value switch
        {
            0 => false,
            1 => true,
            _ => throw Fail(TableError.BadValue, at, $"a bool holds 0x{value:X2}, not 0 or 1"),
        };
    }

    public string ReadString()
    {
        int at = _position;
        int length;
        if (at < _end && _data[at] < 0x80)
        {
            length = _data[at];
            _position = at + 1;
        }
        else
        {
            length = ReadStringLength();
        }

        if (length > _end - _position)
        {
            throw Fail(TableError.Truncated, at, $"a string of {length} bytes runs past the end ({Remaining} bytes remain)");
        }

        return length == 0 ? string.Empty : Shared(length, at);
    }

    private string Shared(int length, int at)
    {
        int start = _position;
        var bytes = new ReadOnlySpan<byte>(_data, start, length);
        var strings = _strings ??= ArrayPool<StringSlot>.Shared.Rent(SlotsFor(_end - start));
        int hash = Hash(bytes);
        ref var slot = ref strings[hash & (strings.Length - 1)];

        // The whole hash first: the bytes of the slot's string lie far back in the data, a cache miss.
        if (slot.Hash == hash && slot.Length == length && slot.Value is not null && bytes.SequenceEqual(new ReadOnlySpan<byte>(_data, slot.At, length)))
        {
            _position = start + length;
            return slot.Value;
        }

        string value = Ascii.IsValid(bytes) ? Widen(bytes) : Decode(bytes, at);

        slot = new StringSlot(value, start, length, hash);
        _position = start + length;
        return value;
    }

    // Table texts are nearly all ASCII: each byte is its char, with no decoder in between.
    private static string Widen(ReadOnlySpan<byte> bytes) =>
        string.Create(bytes.Length, bytes, static (chars, ascii) => Ascii.ToUtf16(ascii, chars, out _));

    private string Decode(ReadOnlySpan<byte> bytes, int at)
    {
        try
        {
            return s_utf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw Fail(TableError.BadValue, at, $"a string of {bytes.Length} bytes is not valid UTF-8");
        }
    }

    /// <summary>
    /// Gives the shared strings' slots back to the pool once the body is read; the strings stay
    /// with the records. A reader left without it only leaves its slots to the collector.
    /// </summary>
    public void ReleaseStrings()
    {
        if (_strings is { } strings)
        {
            _strings = null;
            ArrayPool<StringSlot>.Shared.Return(strings, clearArray: true);
        }
    }

    // About one slot for every 64 bytes of body, from 64 to 16384 slots.
    private static int SlotsFor(int bytes) => (int)BitOperations.RoundUpToPowerOf2((uint)Math.Clamp(bytes / 64, 64, 16384));

    // The length and the first and last eight bytes: cheap for any length, and table texts that
    // differ mostly differ there (numbered ids, names). Equal hashes are compared byte by byte.
    private static int Hash(ReadOnlySpan<byte> bytes)
    {
        ulong first;
        ulong last;
        if (bytes.Length >= 8)
        {
            first = BinaryPrimitives.ReadUInt64LittleEndian(bytes);
            last = BinaryPrimitives.ReadUInt64LittleEndian(bytes[^8..]);
        }
        else if (bytes.Length >= 4)
        {
            first = BinaryPrimitives.ReadUInt32LittleEndian(bytes);
            last = BinaryPrimitives.ReadUInt32LittleEndian(bytes[^4..]);
        }
        else
        {
            first = bytes[0];
            last = ((ulong)bytes[bytes.Length / 2] << 8) | bytes[^1];
        }

        // Mixed so that every byte reaches the low bits the slot index takes.
        ulong h = (first * 0x9E3779B97F4A7C15UL) ^ BitOperations.RotateLeft(last + (ulong)bytes.Length, 29);
        h = (h ^ (h >> 30)) * 0xBF58476D1CE4E5B9UL;
        h = (h ^ (h >> 27)) * 0x94D049BB133111EBUL;
        return (int)(h ^ (h >> 31));
    }

    /// <summary>
    /// Reads an int32 count of items that each take at least <paramref name="minimumItemSize"/> bytes,
    /// and refuses one that the remaining bytes cannot hold.
    /// </summary>
    public int ReadCount(int minimumItemSize, string what)
    {
        int at = _position;
        int count = ReadInt32();
        if (count < 0)
        {
            throw Fail(TableError.BadValue, at, $"{what} count {count} is negative");
        }

        if (count > Remaining / Math.Max(1, minimumItemSize))
        {
            throw Fail(TableError.Truncated, at, $"{what} count {count} needs at least {(long)count * minimumItemSize} bytes but {Remaining} remain");
        }

        return count;
    }

    public int[] ReadInt32Array() => BitConverter.IsLittleEndian ? ReadNumbers<int>("int32 array") : ReadArray(4, "int32 array", static r => r.ReadInt32());

    public long[] ReadInt64Array() => BitConverter.IsLittleEndian ? ReadNumbers<long>("int64 array") : ReadArray(8, "int64 array", static r => r.ReadInt64());

    public float[] ReadSingleArray() => BitConverter.IsLittleEndian ? ReadNumbers<float>("float32 array") : ReadArray(4, "float32 array", static r => r.ReadSingle());

    public string[] ReadStringArray() => ReadArray(1, "string array", static r => r.ReadString());

    public int[,] ReadInt32Grid() => ReadGrid(4, static r => r.ReadInt32());

    public string[,] ReadStringGrid() => ReadGrid(1, static r => r.ReadString());

    public List<string> ReadStringList()
    {
        ExpectZero("string list");
        int count = ReadCount(1, "string list");
        var items = new List<string>(count);
        for (int i = 0; i < count; i++)
        {
            items.Add(ReadString());
        }

        return items;
    }

    /// <summary>Reads one byte that must be zero (the lead bytes of bodies and string lists).</summary>
    public void ExpectZero(string what)
    {
        int at = _position;
        byte value = ReadByte();
        if (value != 0)
        {
            throw Fail(TableError.Unreadable, at, $"the {what} starts with 0x{value:X2}, not 0x00");
        }
    }

    /// <summary>A fault at <paramref name="offset"/> of this reader's data.</summary>
    public TableFormatException Fail(TableError error, int offset, string detail) => new(error, Source, offset, InDecipheredBody, detail);

    // Little-endian numbers in a row, on a little-endian machine: copied whole. The count was
    // checked against the bytes that remain.
    private T[] ReadNumbers<T>(string what)
        where T : unmanaged
    {
        int size = Unsafe.SizeOf<T>();
        var items = new T[ReadCount(size, what)];
        var bytes = new ReadOnlySpan<byte>(_data, _position, items.Length * size);
        bytes.CopyTo(MemoryMarshal.AsBytes(items.AsSpan()));
        _position += bytes.Length;
        return items;
    }

    private T[] ReadArray<T>(int minimumItemSize, string what, Func<TableReader, T> read)
    {
        var items = new T[ReadCount(minimumItemSize, what)];
        for (int i = 0; i < items.Length; i++)
        {
            items[i] = read(this);
        }

        return items;
    }

    // Rank 2, then each dimension's upper bound (-1 for an empty one), then the cells row by row.
    private T[,] ReadGrid<T>(int minimumItemSize, Func<TableReader, T> read)
    {
        var (rows, columns) = ReadGridShape(minimumItemSize);
        var grid = new T[rows, columns];
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                grid[r, c] = read(this);
            }
        }

        return grid;
    }

    private (int Rows, int Columns) ReadGridShape(int minimumItemSize)
    {
        int at = _position;
        int rank = ReadInt32();
        if (rank != 2)
        {
            throw Fail(TableError.BadValue, at, $"a two-dimensional array has rank {rank}, not 2");
        }

        long rows = ReadInt32() + 1L;
        long columns = ReadInt32() + 1L;
        if (rows < 0 || columns < 0 || rows > Array.MaxLength || columns > Array.MaxLength)
        {
            throw Fail(TableError.BadValue, at, $"a two-dimensional array has bounds {rows - 1} x {columns - 1}");
        }

        if (rows * columns > Remaining / minimumItemSize)
        {
            throw Fail(TableError.Truncated, at, $"a {rows} x {columns} array runs past the end ({Remaining} bytes remain)");
        }

        return ((int)rows, (int)columns);
    }

    private int ReadStringLength()
    {
        int at = _position;
        int value = 0;
        for (int shift = 0; shift < 35; shift += 7)
        {
            byte b = ReadByte();
            if (shift == 28 && b > 0x07)
            {
                break;
            }

            value |= (b & 0x7F) << shift;
            if ((b & 0x80) == 0)
            {
                return value;
            }
        }

        throw Fail(TableError.BadValue, at, "a string length is not a valid 7-bit count");
    }

    private readonly record struct StringSlot(string Value, int At, int Length, int Hash);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Need(int bytes, string what)
    {
        if (_end - _position < bytes)
        {
            throw Truncated(what);
        }
    }

    // Out of line, so that the inlined checks stay a compare and a jump.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private TableFormatException Truncated(string what) => Fail(TableError.Truncated, _position, $"{what} runs past the end ({Remaining} bytes remain)");

    // The caller has checked that the bytes lie before the end, which lies within the data.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private T Load<T>()
        where T : unmanaged => Unsafe.ReadUnaligned<T>(ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_data), _position));
}
