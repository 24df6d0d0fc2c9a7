namespace Game.Tools;

/// <summary>What an import run wrote, and the sheets of the input folder that are no table it knows.</summary>
public sealed record ImportSummary(IReadOnlyList<ImportedTable> Tables, IReadOnlyList<string> UnknownSheets, bool Enciphered)
{
    public int Rows => Tables.Sum(t => t.Rows);
}
