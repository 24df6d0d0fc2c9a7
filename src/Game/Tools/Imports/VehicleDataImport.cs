/*
 * Reports a repeated vehicle key at info level, not error.
 */
using Engine.Diagnostics;

namespace Game.Tools.Imports;

public sealed partial class VehicleDataImport
{
    protected override void ReportDuplicate(string key, SheetRow row) => Log.Info("SetVehicleData() - exist key : " + key);
}
