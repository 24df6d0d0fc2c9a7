namespace Game.Data.Format;

/// <summary>
/// Declares a record of the table files once: its stored fields are its public fields in declaration
/// order (less those marked <see cref="NotStoredAttribute"/>), and the table generator writes its
/// serializer (<c>XxxSerializer</c>) and, for a record with a table name, its sheet import
/// (<c>&lt;name&gt;Import</c>, a partial class a table may extend with its own exceptions).
/// </summary>
/// <remarks>
/// Without a name the record has a serializer only (it is kept outside table files). With a name
/// and no key the table is a list; with a <see cref="Key"/> or a <see cref="KeyColumn"/> it is a
/// dictionary.
/// </remarks>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TableAttribute : Attribute
{
    public TableAttribute()
    {
    }

    public TableAttribute(string name)
    {
        Name = name;
    }

    /// <summary>The table's file name (the sheet is Name + ".json").</summary>
    public string? Name { get; }

    /// <summary>
    /// The key: a field's name (the key has the field's type), or a text of field names in braces
    /// ("{equip_grade}_{rarity}", invariant culture; the key is a string).
    /// </summary>
    public string? Key { get; set; }

    /// <summary>A text column the key is read from when the record does not hold its key.</summary>
    public string? KeyColumn { get; set; }

    /// <summary>A repeated key keeps the first row and drops the later one instead of stopping the run.</summary>
    public bool KeepFirst { get; set; }
}
