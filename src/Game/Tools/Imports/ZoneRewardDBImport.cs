/*
 * Reports a repeated zone reward key as an error, naming the key.
 */
using Engine.Diagnostics;

namespace Game.Tools.Imports;

public sealed partial class ZoneRewardDBImport
{
    protected override void ReportDuplicate(string key, SheetRow row) => Log.Error("같은 ZoneRewardDB ID가 존재합니다. " + key);
}
