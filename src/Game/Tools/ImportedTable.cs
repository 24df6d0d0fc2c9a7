using Game.Data.Format;

namespace Game.Tools;

/// <summary>One converted table: its file bytes, ready to be written as "&lt;name&gt;.bytes".</summary>
public sealed record ImportedTable(string Name, TableKind Kind, int Rows, byte[] Bytes);
