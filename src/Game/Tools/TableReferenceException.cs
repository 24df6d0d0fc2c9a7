namespace Game.Tools;

/// <summary>A data set whose cross-references do not all resolve; each broken one names table, row and field.</summary>
public sealed class TableReferenceException : Exception
{
    public TableReferenceException(IReadOnlyList<string> broken)
        : base($"{broken.Count} broken reference{(broken.Count == 1 ? "" : "s")}, the first: {broken[0]}")
    {
        Broken = broken;
    }

    public IReadOnlyList<string> Broken { get; }
}
