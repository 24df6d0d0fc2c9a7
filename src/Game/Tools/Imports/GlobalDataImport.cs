using Engine.Diagnostics;
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class GlobalDataImport : DictionaryTableImport<int, SPEC_GLOBALDATA>
{
    public GlobalDataImport()
        : base("GlobalData")
    {
    }

    protected override string KeyColumn => "global_index";

    protected override DuplicateKeys Duplicates => DuplicateKeys.KeepFirst;

    // Values stay text: each caller parses its row as the number it expects.
    protected override SPEC_GLOBALDATA ReadRow(SheetRow row) => new()
    {
        nGlobalIndex = row.Int("global_index"),
        GlobalValue = row.Text("global_value"),
    };

    protected override int KeyOf(SheetRow row, SPEC_GLOBALDATA record) => record.nGlobalIndex;

    protected override void ReportDuplicate(int key, SheetRow row) => Log.Error("GlobalData ContainKey is true");
}
