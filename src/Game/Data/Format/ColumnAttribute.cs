namespace Game.Data.Format;

/// <summary>The sheet column of a field whose name differs from the field's, or how a flag column reads.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class ColumnAttribute : Attribute
{
    public ColumnAttribute()
    {
    }

    public ColumnAttribute(string name)
    {
        Name = name;
    }

    public string? Name { get; }

    /// <summary>A bool that is true for any whole number above 0 (otherwise only 1 is true).</summary>
    public bool AboveZero { get; set; }
}
