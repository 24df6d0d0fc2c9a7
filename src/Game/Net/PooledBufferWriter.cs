using System.Buffers;

namespace Game.Net;

/// <summary>
/// Bytes written into pooled arrays that double as they fill, for text that is only passed on
/// (a reply enciphered, then sent): nothing of it is left to the collector. Disposing gives the
/// array back; what was written must not be used after.
/// </summary>
internal sealed class PooledBufferWriter : IBufferWriter<byte>, IDisposable
{
    private byte[] _buffer;
    private int _written;

    public PooledBufferWriter(int firstSize = 4096) => _buffer = ArrayPool<byte>.Shared.Rent(firstSize);

    public ReadOnlySpan<byte> WrittenSpan => _buffer.AsSpan(0, _written);

    public ReadOnlyMemory<byte> WrittenMemory => _buffer.AsMemory(0, _written);

    public void Advance(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, _buffer.Length - _written);
        _written += count;
    }

    public Memory<byte> GetMemory(int sizeHint = 0)
    {
        int at = Reserve(sizeHint); // may replace the buffer: read it after
        return _buffer.AsMemory(at);
    }

    public Span<byte> GetSpan(int sizeHint = 0)
    {
        int at = Reserve(sizeHint);
        return _buffer.AsSpan(at);
    }

    private int Reserve(int sizeHint)
    {
        int needed = Math.Max(sizeHint, 1);
        if (_buffer.Length - _written < needed)
        {
            long size = Math.Max(_buffer.Length * 2L, (long)_written + needed);
            if (size > Array.MaxLength)
            {
                throw new OutOfMemoryException($"a buffer of {size} bytes is larger than an array can be");
            }

            byte[] larger = ArrayPool<byte>.Shared.Rent((int)size);
            WrittenSpan.CopyTo(larger);
            ArrayPool<byte>.Shared.Return(_buffer);
            _buffer = larger;
        }

        return _written;
    }

    public void Dispose()
    {
        if (_buffer.Length > 0)
        {
            ArrayPool<byte>.Shared.Return(_buffer);
            _buffer = [];
            _written = 0;
        }
    }
}
