namespace Game.Data.Format;

/// <summary>
/// The shape of every record serializer (<c>HeroLevelDBSerializer</c> for <c>HeroLevelDB</c>): one
/// <see cref="Fields"/> method lists the stored fields in file order, and the same list serves
/// writing, reading and measuring, so Read always reads exactly the fields, kinds and order that
/// Write writes. The type hash is that of the record's class name.
/// </summary>
/// <remarks>
/// A concrete serializer in the game assembly is found by <see cref="SerializerRegistry"/> on its
/// own; adding a record type means adding its record class and its serializer, nothing else.
/// </remarks>
public abstract class RecordSerializer<T> : TableSerializer<T>
    where T : class, new()
{
    private int _minimumSize = -1;

    protected RecordSerializer()
        : base(typeof(T).Name)
    {
    }

    public sealed override int MinimumSize
    {
        get
        {
            if (_minimumSize < 0)
            {
                var counter = new RecordFields.SizeCounter();
                Fields(new RecordFields(counter, TypeName), new T());
                _minimumSize = counter.Bytes;
            }

            return _minimumSize;
        }
    }

    public sealed override void Write(T value, TableWriter writer)
    {
        if (value is null)
        {
            throw new TableWriteException($"A {TypeName} record is null; table files hold no null records.");
        }

        Fields(new RecordFields(writer, TypeName), value);
    }

    /// <summary>Makes a new record with its constructor and reads its stored fields into it.</summary>
    public sealed override T Read(TableReader reader)
    {
        var record = new T();
        Read(reader, record);
        return record;
    }

    /// <summary>
    /// Reads the stored fields into an existing record. Fields that are not stored keep their
    /// values; an array field is replaced by the one in the file, whatever its length.
    /// </summary>
    public void Read(TableReader reader, T record) => Fields(new RecordFields(reader, TypeName), record);

    /// <summary>Visits the record's stored fields in file order, e.g. <c>f.Int32(ref r.hero_level); f.Int64(ref r.hero_exp);</c>.</summary>
    protected abstract void Fields(RecordFields f, T r);
}
