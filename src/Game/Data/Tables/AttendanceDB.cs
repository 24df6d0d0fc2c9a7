using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>One day of an attendance board. Table "AttendanceData", a list in sheet order.</summary>
[Table("AttendanceData")]
public sealed class AttendanceDB
{
    public int attend_group;
    public int attend_day;
    [Column("item_type_1")]
    [RefersTo(RefersToAttribute.Goods)]
    public string item_type = null!;
    [Column("item_count_1")]
    public int item_count;
    public int vip_rank;
}
