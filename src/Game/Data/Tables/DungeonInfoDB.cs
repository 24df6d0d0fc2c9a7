using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>One grade of a dungeon and the zone played for it. Table "DungeonInfoDB", keyed by <see cref="dungeon_id"/> "_" <see cref="dungeon_grade"/>.</summary>
[Table("DungeonInfoDB", Key = "{dungeon_id}_{dungeon_grade}")]
public sealed class DungeonInfoDB
{
    public string dungeon_id = null!;
    public int dungeon_type;
    [RefersTo("LanguageDB")]
    public string dungeon_name = null!;
    [RefersTo("LanguageDB")]
    public string area_name = null!;
    public int dungeon_grade;
    [RefersTo("ZoneDB")]
    public string zone_id = null!;
    public string bg_id = null!;
    public string Icon_id = null!;
}
