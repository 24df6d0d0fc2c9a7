using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>The format text of one guild history entry type and how many parameters it takes. Table "GuildHistoryData", keyed by <see cref="history_index"/>.</summary>
[Table("GuildHistoryData", Key = "history_index")]
public sealed class GuildHistoryDB
{
    public int history_index;
    public int param_count;
    [RefersTo("LanguageDB")]
    public string string_kr = null!;
}
