/*
 * Holds one costume as plain data: ids, clip names and int settings. AvatarDBSerializer lists
 * these fields in this same order, so a field added here needs a call there.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>An avatar (costume) item. Table "AvatarDB", keyed by <see cref="avatar_id"/>.</summary>
[Table("AvatarDB", Key = "avatar_id", KeepFirst = true)]
public sealed class AvatarDB
{
    /// <summary>
    /// The table key; KeepFirst lets the first row with an id stand when a later one repeats it.
    /// </summary>
    public string avatar_id = null!;
    public string res_id = null!;
    public string icon_id = null!;
    public int item_type;
    public int pair_type;
    public string clip_name = null!;
    /// <summary>
    /// A LanguageDB key, not the display text itself.
    /// </summary>
    [RefersTo("LanguageDB")]
    public string data_name = null!;
    public string collection_set_id = null!;
    public int used_flag;
    public string effect_id = null!;
    public string effect_id2 = null!;
    public string idle_clip_name = null!;
    public string body_id = null!;
    public string muffler_id = null!;
    public int dying_eye;
    public string headtail_id = null!;
    public string hair_id = null!;
    public string wing_id = null!;
    public int wing_shader;
    public string backdeco_id = null!;
    public int backdeco_shader;
    public int avatar_rank;
    public int fixed_effect;
    /// <summary>
    /// A float among int fields.
    /// </summary>
    public float effect_power;
    public int random_box_rarity;
    public int unique_flag;
    public int option_table_index;
    public int global_flag;
}
