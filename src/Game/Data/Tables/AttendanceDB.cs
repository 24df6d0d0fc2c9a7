namespace Game.Data.Tables;

/// <summary>One day of an attendance board. Table "AttendanceData", a list in sheet order.</summary>
public sealed class AttendanceDB
{
    public int attend_group;
    public int attend_day;
    public string item_type = null!;
    public int item_count;
    public int vip_rank;
}
