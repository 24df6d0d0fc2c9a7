using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A material item: its cap, screen tab and crafting cost. Table "MatInfoData", keyed by <see cref="item_id"/>.</summary>
[Table("MatInfoData", Key = "item_id")]
public sealed class MatInfoDB
{
    public string item_id = null!;
    public long max_count;
    public int tab_type;
    public string mat_type = null!;
    [RefersTo("LanguageDB")]
    public string data_desc_1 = null!;
    public string data_desc_2 = null!;
    public string data_desc_3 = null!;
    [Numbered("cost_type", 2)]
    public string[] cost_type = new string[2];
    [Numbered("cost_value", 2)]
    public long[] cost_value = new long[2];
    // The sheets spell this column so.
    [Column("reward_vaule")]
    public int reward_value;
}
