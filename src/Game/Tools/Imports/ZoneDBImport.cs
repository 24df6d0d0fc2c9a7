using Engine.Diagnostics;

namespace Game.Tools.Imports;

public sealed partial class ZoneDBImport
{
    // The designers' text names no zone.
    protected override void ReportDuplicate(string key, SheetRow row) => Log.Error("같은 ZoneDB ID가 존재합니다");
}
