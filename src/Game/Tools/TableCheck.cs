using Game.Data.Format;

namespace Game.Tools;

/// <summary>The result of reading one table file back: its kind, rows and form, or why it did not read.</summary>
public sealed record TableCheck(string Name, TableKind Kind, int Rows, bool Enciphered, string? Error)
{
    public bool Ok => Error is null;
}
