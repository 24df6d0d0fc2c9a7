/*
 * Stores one dungeon grade in field order. The key's two parts stand apart: dungeon_id comes first
 * and dungeon_grade fifth.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class DungeonInfoDBSerializer : RecordSerializer<DungeonInfoDB>
{
    protected override void Fields(RecordFields f, DungeonInfoDB r)
    {
        f.String(ref r.dungeon_id);
        f.Int32(ref r.dungeon_type);
        f.String(ref r.dungeon_name);
        f.String(ref r.area_name);
        f.Int32(ref r.dungeon_grade);
        f.String(ref r.zone_id);
        f.String(ref r.bg_id);
        f.String(ref r.Icon_id);
    }
}
