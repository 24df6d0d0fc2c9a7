/*
 * Reports a repeated tutorial key as an error, naming the key.
 */
using Engine.Diagnostics;

namespace Game.Tools.Imports;

public sealed partial class TutorialDBImport
{
    protected override void ReportDuplicate(string key, SheetRow row) => Log.Error("튜토리얼 중복 Key 오류! " + key);
}
