using Engine.Diagnostics;
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class ZoneWorldMapDBImport : DictionaryTableImport<string, ZoneWorldMapDB>
{
    public ZoneWorldMapDBImport()
        : base("ZoneWorldMapDB")
    {
    }

    protected override string KeyColumn => "id";

    protected override DuplicateKeys Duplicates => DuplicateKeys.KeepFirst;

    protected override ZoneWorldMapDB ReadRow(SheetRow row) => new()
    {
        id = row.Text("id"),
        posX = row.Float("posX"),
        posZ = row.Float("posZ"),
        bg_id = row.Int("bg_id"),
        icon_id = row.Text("icon_id"),
    };

    protected override string KeyOf(SheetRow row, ZoneWorldMapDB record) => record.id;

    protected override void ReportDuplicate(string key, SheetRow row) => Log.Error("같은 ZoneWorldMapDB chapter 존재! " + key);
}
