using Engine.Diagnostics;

namespace Game.Tools.Imports;

public sealed partial class SkillEffectDBImport
{
    // This table's duplicates go to the debug log, not the console's error log.
    protected override void ReportDuplicate(string key, SheetRow row) => Log.Debug("SetSkillEffectDB() - exist id:" + key);
}
