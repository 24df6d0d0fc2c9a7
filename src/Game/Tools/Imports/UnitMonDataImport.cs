using Engine.Diagnostics;

namespace Game.Tools.Imports;

public sealed partial class UnitMonDataImport
{
    // This table's duplicates go to the debug log, not the console's error log.
    protected override void ReportDuplicate(string key, SheetRow row) => Log.Debug("같은아이디:" + key);
}
