/*
 * Reports a repeated random box key at info level, not error.
 */
using Engine.Diagnostics;

namespace Game.Tools.Imports;

public sealed partial class RandomBoxDBImport
{
    protected override void ReportDuplicate(string key, SheetRow row) => Log.Info("exist randombox_key:" + key);
}
