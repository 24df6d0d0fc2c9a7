using Engine.Diagnostics;

namespace Game.Tools.Imports;

/// <summary>
/// Keyed by the lock type immediately followed by the index, as the game looks slots up; so type "A"
/// with index 12 and type "A1" with index 2 share the key "A12", and the first row wins.
/// </summary>
public sealed partial class LockSlotDBImport
{
    protected override void ReportDuplicate(string key, SheetRow row) => Log.Error("같은 LockSlotDB ID가 존재합니다. " + key);
}
