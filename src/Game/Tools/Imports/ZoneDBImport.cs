using Engine.Diagnostics;
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class ZoneDBImport : DictionaryTableImport<string, ZoneDB>
{
    public ZoneDBImport()
        : base("ZoneDB")
    {
    }

    protected override string KeyColumn => "zone_id";

    protected override DuplicateKeys Duplicates => DuplicateKeys.KeepFirst;

    protected override ZoneDB ReadRow(SheetRow row) => new()
    {
        zone_id = row.Text("zone_id"),
        chapter = row.Text("chapter"),
        zone_name = row.Text("zone_name"),
        attweight = row.Float("attweight"),
        defweight = row.Float("defweight"),
        hpweight = row.Float("hpweight"),
        attdelayweight = row.Float("attdelayweight"),
        elite_attweight = row.Float("elite_attweight"),
        elite_defweight = row.Float("elite_defweight"),
        elite_hpweight = row.Float("elite_hpweight"),
        elite_attdelayweight = row.Float("elite_attdelayweight"),
        boss_attweight = row.Float("boss_attweight"),
        boss_defweight = row.Float("boss_defweight"),
        boss_hpweight = row.Float("boss_hpweight"),
        boss_attdelayweight = row.Float("boss_attdelayweight"),
        zone_type = row.Int("zone_type"),
        unlock_type = row.Text("unlock_type"),
        unlock_value = row.Text("unlock_value"),
        wave_pack = row.Text("wave_pack"),
        cost_type = row.Text("cost_type"),
        cost_value = row.Int("cost_value"),
        worldmap_pos_id = row.Text("worldmap_pos_id"),
        use_friend = row.FlagAboveZero("use_friend"),
        zone_mod_id = row.Texts("zone_mod_id", 2),
    };

    protected override string KeyOf(SheetRow row, ZoneDB record) => record.zone_id;

    // The designers' text names no zone.
    protected override void ReportDuplicate(string key, SheetRow row) => Log.Error("같은 ZoneDB ID가 존재합니다");
}
