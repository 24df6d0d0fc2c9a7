namespace Game.Data.Format;

/// <summary>
/// A serializer of a built-in value type (int32, int64, float32, bool, string): the keys of every
/// dictionary table and the values of the text tables. The registry makes one per type.
/// </summary>
public sealed class BuiltInSerializer<T> : TableSerializer<T>
{
    private readonly Func<TableReader, T> _read;
    private readonly Action<TableWriter, T> _write;
    private readonly int _minimumSize;

    internal BuiltInSerializer(string typeName, int minimumSize, Func<TableReader, T> read, Action<TableWriter, T> write)
        : base(typeName)
    {
        _minimumSize = minimumSize;
        _read = read;
        _write = write;
    }

    public override int MinimumSize => _minimumSize;

    public override void Write(T value, TableWriter writer) => _write(writer, value);

    public override T Read(TableReader reader) => _read(reader);
}
