/*
 * Logs a fixed error text when a GlobalData key repeats.
 */
using Engine.Diagnostics;

namespace Game.Tools.Imports;

public sealed partial class GlobalDataImport
{
    protected override void ReportDuplicate(int key, SheetRow row) => Log.Error("GlobalData ContainKey is true");
}
