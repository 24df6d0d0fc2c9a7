namespace Game.Data.Format;

/// <summary>A field that is neither in the table file nor read from the sheet: it keeps its initial value.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class NotStoredAttribute : Attribute
{
}
