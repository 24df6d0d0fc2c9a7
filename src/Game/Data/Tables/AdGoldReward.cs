using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>One step of the rewarded advertisement's gold and equipment pieces, current once its zone is cleared. Table "AdGoldReward", a list walked in file order.</summary>
[Table("AdGoldReward")]
public sealed class AdGoldReward
{
    [RefersTo("ZoneDB")]
    public string zone_id = null!;
    public long ad_gold_value;
    public long ad_piece_equip_value;
}
