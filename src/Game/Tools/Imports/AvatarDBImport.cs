using Engine.Diagnostics;

namespace Game.Tools.Imports;

public sealed partial class AvatarDBImport
{
    // "Duplicate key : " on the error log, as the designers know it.
    protected override void ReportDuplicate(string key, SheetRow row) => Log.Error("중복키 : " + key);
}
