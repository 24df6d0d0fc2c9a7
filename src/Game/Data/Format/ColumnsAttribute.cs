namespace Game.Data.Format;

/// <summary>An array field filled from the named columns, in order (a comma-separated list).</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class ColumnsAttribute : Attribute
{
    public ColumnsAttribute(string names)
    {
        Names = names;
    }

    public string Names { get; }
}
