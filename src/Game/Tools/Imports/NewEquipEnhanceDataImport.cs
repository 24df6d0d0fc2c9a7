/*
 * Logs a repeated key as information, not as an error.
 */
using Engine.Diagnostics;

namespace Game.Tools.Imports;

public sealed partial class NewEquipEnhanceDataImport
{
    protected override void ReportDuplicate(string key, SheetRow row) => Log.Info("SetNewEquipEnhanceData() - exist key:" + key);
}
