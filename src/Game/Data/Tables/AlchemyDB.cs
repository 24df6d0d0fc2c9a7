using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>An alchemy slot: its opening and extraction costs. Table "AlchemyDB", keyed by <see cref="alchemy_id"/> "_" <see cref="alchemy_sub_id"/>.</summary>
[Table("AlchemyDB", Key = "{alchemy_id}_{alchemy_sub_id}")]
public sealed class AlchemyDB
{
    public int alchemy_id;
    public int alchemy_sub_id;
    public int ui_show;
    [RefersTo(RefersToAttribute.Goods)]
    public string open_cost_type = null!;
    public int open_cost_value;
    public int open_vip_rank;
    public int newshop_index;
    public string icon_id = null!;
    [RefersTo("LanguageDB")]
    public string data_name = null!;
    public int common_grade;
    [RefersTo(RefersToAttribute.Goods)]
    public string cost_type = null!;
    public int cost_value;

    // Not stored in the file: stays empty after a read.
    [NotStored]
    public string desc = "";
}
