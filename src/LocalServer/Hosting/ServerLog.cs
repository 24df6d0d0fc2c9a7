namespace LocalServer.Hosting;

/// <summary>
/// A record of the last things the peer received: at most <see cref="Capacity"/> of them and about
/// <see cref="MaxChars"/> characters in all; the oldest go first. Others on the machine can send
/// as much as they like, so nothing the peer keeps of them grows without a bound. Not thread-safe:
/// the peer holds its gate around it.
/// </summary>
public sealed class ServerLog<T>
{
    private readonly Queue<T> _items = new();
    private readonly Func<T, long> _chars;
    private long _total;

    public ServerLog(int capacity, long maxChars, Func<T, long> chars)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        Capacity = capacity;
        MaxChars = maxChars;
        _chars = chars;
    }

    public int Capacity { get; }

    public long MaxChars { get; }

    public int Count => _items.Count;

    /// <summary>Characters held now.</summary>
    public long Chars => _total;

    /// <summary>How many were let go to stay within the bounds.</summary>
    public long Dropped { get; private set; }

    public void Add(T item)
    {
        _items.Enqueue(item);
        _total += _chars(item);

        // The newest is always kept, even alone over the size: each is cut to size before it comes here.
        while (_items.Count > Capacity || (_total > MaxChars && _items.Count > 1))
        {
            _total -= _chars(_items.Dequeue());
            Dropped++;
        }
    }

    public T[] ToArray() => _items.ToArray();
}
