namespace Game.Data.Tables;

/// <summary>The format text of one guild history entry type and how many parameters it takes. Table "GuildHistoryData", keyed by <see cref="history_index"/>.</summary>
public sealed class GuildHistoryDB
{
    public int history_index;
    public int param_count;
    public string string_kr = null!;
}
