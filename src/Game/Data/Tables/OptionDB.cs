namespace Game.Data.Tables;

/// <summary>A roll table of stat options with their value ranges. Table "OptionData", keyed by <see cref="option_table_index"/>.</summary>
public sealed class OptionDB
{
    public int option_table_index;
    public int[] option = new int[20];
    public int[] option_rate = new int[20];
    public int[] option_min = new int[20];
    public int[] option_max = new int[20];
}
