namespace Game.Data.Format;

/// <summary>A stored field that no sheet column fills: the import gives it this value.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class ImportDefaultAttribute : Attribute
{
    public ImportDefaultAttribute(object value)
    {
        Value = value;
    }

    public object Value { get; }
}
