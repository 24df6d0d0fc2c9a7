using System.Runtime.CompilerServices;

namespace Game.Data.Format;

/// <summary>
/// One pass over a record's stored fields: each call reads the field from the file, writes it, or
/// (when measuring) counts its smallest encoding. Record serializers call these in file order.
/// </summary>
public readonly struct RecordFields
{
    private readonly TableReader? _reader;
    private readonly TableWriter? _writer;
    private readonly SizeCounter? _counter;
    private readonly string _record;

    internal RecordFields(TableReader reader, string record)
    {
        _reader = reader;
        _record = record;
    }

    internal RecordFields(TableWriter writer, string record)
    {
        _writer = writer;
        _record = record;
    }

    internal RecordFields(SizeCounter counter, string record)
    {
        _counter = counter;
        _record = record;
    }

    public bool IsReading => _reader is not null;

    public void Int32(ref int value) => Visit(ref value, static r => r.ReadInt32(), static (w, v) => w.WriteInt32(v), 4, null);

    public void Int64(ref long value) => Visit(ref value, static r => r.ReadInt64(), static (w, v) => w.WriteInt64(v), 8, null);

    public void Single(ref float value) => Visit(ref value, static r => r.ReadSingle(), static (w, v) => w.WriteSingle(v), 4, null);

    public void Boolean(ref bool value) => Visit(ref value, static r => r.ReadBoolean(), static (w, v) => w.WriteBoolean(v), 1, null);

    public void String(ref string value, [CallerArgumentExpression(nameof(value))] string field = "") =>
        Visit(ref value, static r => r.ReadString(), static (w, v) => w.WriteString(v), 1, field);

    public void Int32Array(ref int[] value, [CallerArgumentExpression(nameof(value))] string field = "") =>
        Visit(ref value, static r => r.ReadInt32Array(), static (w, v) => w.WriteInt32Array(v), 4, field);

    public void Int64Array(ref long[] value, [CallerArgumentExpression(nameof(value))] string field = "") =>
        Visit(ref value, static r => r.ReadInt64Array(), static (w, v) => w.WriteInt64Array(v), 4, field);

    public void SingleArray(ref float[] value, [CallerArgumentExpression(nameof(value))] string field = "") =>
        Visit(ref value, static r => r.ReadSingleArray(), static (w, v) => w.WriteSingleArray(v), 4, field);

    public void StringArray(ref string[] value, [CallerArgumentExpression(nameof(value))] string field = "") =>
        Visit(ref value, static r => r.ReadStringArray(), static (w, v) => w.WriteStringArray(v), 4, field);

    /// <summary>A two-dimensional array: rank, both upper bounds, then the cells row by row.</summary>
    public void Int32Grid(ref int[,] value, [CallerArgumentExpression(nameof(value))] string field = "") =>
        Visit(ref value, static r => r.ReadInt32Grid(), static (w, v) => w.WriteInt32Grid(v), 12, field);

    /// <summary>A two-dimensional array: rank, both upper bounds, then the cells row by row.</summary>
    public void StringGrid(ref string[,] value, [CallerArgumentExpression(nameof(value))] string field = "") =>
        Visit(ref value, static r => r.ReadStringGrid(), static (w, v) => w.WriteStringGrid(v), 12, field);

    public void StringList(ref List<string> value, [CallerArgumentExpression(nameof(value))] string field = "") =>
        Visit(ref value, static r => r.ReadStringList(), static (w, v) => w.WriteStringList(v), 5, field);

    // field is null for value kinds that cannot be null; for the others a null is refused by name.
    private void Visit<T>(ref T value, Func<TableReader, T> read, Action<TableWriter, T> write, int minimumSize, string? field)
    {
        if (_reader is not null)
        {
            value = read(_reader);
        }
        else if (_writer is not null)
        {
            if (field is not null && value is null)
            {
                throw NullField(field);
            }

            write(_writer, value);
        }
        else
        {
            _counter!.Bytes += minimumSize;
        }
    }

    private TableWriteException NullField(string field)
    {
        // The caller's expression is "r.equip_id"; the field is what follows the last dot.
        string name = field[(field.LastIndexOf('.') + 1)..];
        return new TableWriteException($"Field {name} of a {_record} record is null; table files hold no null strings, arrays or lists.");
    }

    internal sealed class SizeCounter
    {
        public int Bytes;
    }
}
