using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A zone's place on the world map. Table "ZoneWorldMapDB", keyed by <see cref="id"/>.</summary>
[Table("ZoneWorldMapDB", Key = "id", KeepFirst = true)]
public sealed class ZoneWorldMapDB
{
    public string id = null!;
    public float posX;
    public float posZ;
    public int bg_id;
    public string icon_id = null!;
}
