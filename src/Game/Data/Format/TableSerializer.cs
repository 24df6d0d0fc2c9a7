namespace Game.Data.Format;

/// <summary>
/// Turns one value type into table bytes and back. The type name is what the entry header's hash
/// is computed from: the record's class name, or "System.String" and the like for built-in types.
/// </summary>
public abstract class TableSerializer
{
    protected TableSerializer(string typeName)
    {
        TypeName = typeName;
        TypeHash = TableTypeHash.Compute(typeName);
    }

    public string TypeName { get; }

    public int TypeHash { get; }

    public abstract Type ValueType { get; }

    /// <summary>The fewest bytes one value can take; bounds the counts that a reader accepts.</summary>
    public abstract int MinimumSize { get; }

    /// <summary>The writer's refusal of a null record.</summary>
    protected TableWriteException NullRecord() => new($"A {TypeName} record is null; table files hold no null records.");

    /// <summary>The writer's refusal of a null field, by name.</summary>
    protected TableWriteException NullField(string field) =>
        new($"Field {field} of a {TypeName} record is null; table files hold no null strings, arrays or lists.");
}
