/*
 * Reports a repeated world map key as an error; the message calls it a chapter.
 */
using Engine.Diagnostics;

namespace Game.Tools.Imports;

public sealed partial class ZoneWorldMapDBImport
{
    protected override void ReportDuplicate(string key, SheetRow row) => Log.Error("같은 ZoneWorldMapDB chapter 존재! " + key);
}
