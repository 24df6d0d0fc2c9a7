using Game.Data.Format;

namespace Game.Data;

/// <summary>One table of the load order: its file name, how its file reads into a container, and the field it fills.</summary>
internal sealed class TableSlot
{
    private readonly Func<byte[], string, TableCipher?, object> _read;
    private readonly Func<object> _empty;
    private readonly Func<GameData, object> _current;
    private readonly Action<GameData, object> _store;

    private TableSlot(string name, Type container, Func<byte[], string, TableCipher?, object> read, Func<object> empty, Func<GameData, object> current, Action<GameData, object> store)
    {
        Name = name;
        ContainerType = container;
        _read = read;
        _empty = empty;
        _current = current;
        _store = store;
    }

    public delegate ref T Field<T>(GameData gd);

    public string Name { get; }

    /// <summary>The container's type: an <see cref="OrderedDictionary{TKey, TValue}"/> or a <see cref="List{T}"/>.</summary>
    public Type ContainerType { get; }

    public static TableSlot Dictionary<TKey, TValue>(string name, Field<OrderedDictionary<TKey, TValue>> field)
        where TKey : notnull =>
        new(
            name,
            typeof(OrderedDictionary<TKey, TValue>),
            static (data, source, cipher) => TableFile.ReadDictionary<TKey, TValue>(data, source, cipher),
            static () => new OrderedDictionary<TKey, TValue>(),
            g => field(g),
            (g, t) => field(g) = (OrderedDictionary<TKey, TValue>)t);

    public static TableSlot List<T>(string name, Field<List<T>> field) =>
        new(
            name,
            typeof(List<T>),
            static (data, source, cipher) => TableFile.ReadList<T>(data, source, cipher),
            static () => new List<T>(),
            g => field(g),
            (g, t) => field(g) = (List<T>)t);

    /// <summary>Reads a whole table file into a new container.</summary>
    /// <exception cref="TableFormatException">The bytes do not read as this table.</exception>
    public object Read(byte[] data, string source, TableCipher? cipher) => _read(data, source, cipher);

    public object Empty() => _empty();

    /// <summary>The container the field holds now.</summary>
    public object Current(GameData gd) => _current(gd);

    public void Store(GameData gd, object container) => _store(gd, container);
}
