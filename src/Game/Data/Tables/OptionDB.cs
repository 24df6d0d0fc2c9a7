using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A roll table of stat options with their value ranges. Table "OptionData", keyed by <see cref="option_table_index"/>.</summary>
[Table("OptionData", Key = "option_table_index")]
public sealed class OptionDB
{
    public int option_table_index;
    [Numbered("option", 20)]
    public int[] option = new int[20];
    [Numbered("option_rate", 20)]
    public int[] option_rate = new int[20];
    [Numbered("option_min", 20)]
    public int[] option_min = new int[20];
    [Numbered("option_max", 20)]
    public int[] option_max = new int[20];
}
