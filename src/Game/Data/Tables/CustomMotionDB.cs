using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A custom idle or move clip offered to one hero class. Table "CustomMotionDB", a list in sheet order.</summary>
[Table("CustomMotionDB")]
public sealed class CustomMotionDB
{
    [Column("hero_class")]
    public int heroClass;
    public string clip_name = null!;
    public string clip_type = null!;
}
