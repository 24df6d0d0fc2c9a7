/*
 * Holds one relic row as plain fields, which RelicDBSerializer visits in declaration order. The
 * options are parallel arrays: option_type[0] goes with option_value[0].
 */
using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A relic, its upgrade target and cost, and its options. Table "RelicData", keyed by <see cref="relic_id"/>.</summary>
[Table("RelicData", Key = "relic_id")]
public sealed class RelicDB
{
    public string relic_id = null!;
    public int max_level;
    [RefersTo("LanguageDB")]
    public string data_name = null!;
    public string relic_type = null!;
    public string atlas_id = null!;
    public string icon_id = null!;
    public string target_class = null!;
    public string target_type = null!;
    public string target_value = null!;
    /// <summary>
    /// Declared long, like active_cost, so both are visited with Int64.
    /// </summary>
    public long target_count;
    /// <summary>
    /// Names the goods that active_cost is counted in.
    /// </summary>
    [RefersTo(RefersToAttribute.Goods)]
    public string active_cost_type = null!;
    public long active_cost;
    public bool enable_flag;
    [RefersTo("LanguageDB")]
    public string get_data_desc = null!;
    [RefersTo("LanguageDB")]
    public string relic_data_desc = null!;
    [Numbered("option_type", 3)]
    public int[] option_type = new int[3];
    /// <summary>
    /// Float beside the int option_type, so the two arrays need different serializer calls.
    /// </summary>
    [Numbered("option_value", 3)]
    public float[] option_value = new float[3];
}
