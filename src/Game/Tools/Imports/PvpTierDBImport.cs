/*
 * Reports a repeated tier key as an error, formatted independently of the machine's culture.
 */
using System.Globalization;
using Engine.Diagnostics;

namespace Game.Tools.Imports;

public sealed partial class PvpTierDBImport
{
    protected override void ReportDuplicate(int key, SheetRow row) =>
        Log.Error("같은 PvpTierDB ID가 존재합니다. " + key.ToString(CultureInfo.InvariantCulture));
}
