using Engine.Diagnostics;

namespace Game.Tools.Imports;

/// <summary>Words that names may not contain, in sheet order. A repeated word is reported to the debug log and kept.</summary>
public sealed class InvisibleTextDBImport : ListTableImport<string>
{
    public InvisibleTextDBImport()
        : base("InvisibleTextDB")
    {
    }

    protected override string ReadRow(SheetRow row) => row.Text("Word");

    protected override void Appending(IReadOnlyList<string> items, string item, SheetRow row)
    {
        if (items.Contains(item, StringComparer.Ordinal))
        {
            Log.Debug("이미 포함되어 있는 단어:" + item);
        }
    }
}
