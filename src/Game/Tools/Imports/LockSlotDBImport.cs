using System.Globalization;
using Engine.Diagnostics;
using Game.Data.Tables;

namespace Game.Tools.Imports;

/// <summary>
/// Keyed by the lock type immediately followed by the index, as the game looks slots up; so type "A"
/// with index 12 and type "A1" with index 2 share the key "A12", and the first row wins.
/// </summary>
public sealed class LockSlotDBImport : DictionaryTableImport<string, LockSlotDB>
{
    public LockSlotDBImport()
        : base("LockSlotDB")
    {
    }

    protected override string KeyColumn => "LockType, LockIndex";

    protected override DuplicateKeys Duplicates => DuplicateKeys.KeepFirst;

    protected override LockSlotDB ReadRow(SheetRow row) => new()
    {
        LockType = row.Text("LockType"),
        LockIndex = row.Int("LockIndex"),
        HeroLevel = row.Int("HeroLevel"),
    };

    protected override string KeyOf(SheetRow row, LockSlotDB record) =>
        string.Create(CultureInfo.InvariantCulture, $"{record.LockType}{record.LockIndex}");

    protected override void ReportDuplicate(string key, SheetRow row) => Log.Error("같은 LockSlotDB ID가 존재합니다. " + key);
}
