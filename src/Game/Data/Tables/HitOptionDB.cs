using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>One level of an on-hit effect (debuff). Table "HitOptionDB", keyed by <see cref="hitOption_type"/> "_" <see cref="hitOption_level"/>.</summary>
// The level as parsed, so a cell "03" gives the key of 3.
[Table("HitOptionDB", Key = "{hitOption_type}_{hitOption_level}")]
public sealed class HitOptionDB
{
    [Column("hitoption_type")]
    public string hitOption_type = null!;
    [Column("hitoption_level")]
    public int hitOption_level;
    public int rate;
    public float damage_rate;
    public float power_value;
    public float duration;
    public string icon_id = null!;
}
