/*
 * Imports the DungeonInfoDB table with dungeon_id and dungeon_grade together as the key, so one
 * dungeon can have a row for each grade.
 */
using System.Globalization;
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class DungeonInfoDBImport : DictionaryTableImport<string, DungeonInfoDB>
{
    public DungeonInfoDBImport()
        : base("DungeonInfoDB")
    {
    }

    protected override string KeyColumn => "dungeon_id, dungeon_grade";

    protected override DungeonInfoDB ReadRow(SheetRow row) => new()
    {
        dungeon_id = row.Text("dungeon_id"),
        dungeon_type = row.Int("dungeon_type"),
        dungeon_name = row.Text("dungeon_name"),
        area_name = row.Text("area_name"),
        dungeon_grade = row.Int("dungeon_grade"),
        zone_id = row.Text("zone_id"),
        bg_id = row.Text("bg_id"),
        Icon_id = row.Text("Icon_id"),
    };

    /// <summary>
    /// Dungeon "d1" at grade 2 gets "d1_2". The invariant culture keeps the number's text the same
    /// whatever the machine's regional settings.
    /// </summary>
    protected override string KeyOf(SheetRow row, DungeonInfoDB record) =>
        string.Create(CultureInfo.InvariantCulture, $"{record.dungeon_id}_{record.dungeon_grade}");
}
