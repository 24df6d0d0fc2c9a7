namespace Game.Data.Format;

/// <summary>
/// Marks a text field of a table record (a text, or a list of them) as naming a row of another
/// table: every value must be a key of <see cref="Target"/>, or "~" for none. The table importer's
/// reference check (<c>verify</c>, and an import before it writes) walks every marked field, naming
/// table, row and column of each value that does not resolve.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class RefersToAttribute(string target) : Attribute
{
    /// <summary>The goods an account holds (by name) and the jewels, the set a cost or reward type names.</summary>
    public const string Goods = "the goods";

    /// <summary>A table's name, or <see cref="Goods"/>.</summary>
    public string Target { get; } = target;
}
