using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>The price of one box-inventory extension. Table "BoxLockData", a list read by position.</summary>
[Table("BoxLockData")]
public sealed class BoxLockDB
{
    [Column("boxlock_index")]
    public int nBoxLockIndex;
    [Column("box_num")]
    public int BoxNum;
    [Column("cost_value")]
    public int Cost;
}
