namespace Game.Data.Tables;

/// <summary>One level of an on-hit effect (debuff). Table "HitOptionDB", keyed by <see cref="hitOption_type"/> "_" <see cref="hitOption_level"/>.</summary>
public sealed class HitOptionDB
{
    public string hitOption_type = null!;
    public int hitOption_level;
    public int rate;
    public float damage_rate;
    public float power_value;
    public float duration;
    public string icon_id = null!;
}
