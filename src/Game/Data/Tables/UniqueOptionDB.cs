using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A unique option that equipment can roll. Table "UniqueOptionDB", keyed by <see cref="unique_id"/>.</summary>
[Table("UniqueOptionDB", Key = "unique_id")]
public sealed class UniqueOptionDB
{
    public int unique_id;
    public int unique_category;
    public int option_id;
    public int rate;
    public int option_value_min;
    public int option_value_max;
}
