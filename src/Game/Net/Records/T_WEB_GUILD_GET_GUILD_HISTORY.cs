namespace Game.Net.Records;

/// <summary>The reply of BHGuild/GetGuildHistory. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_GUILD_GET_GUILD_HISTORY
{
    public int history_total_count;
    public int request_guild_history_list_page;
    public int per_page;
    public T_WEB_GLOBAL_GUILD_HISTORY[]? tbl_global_guild_history_list;
}
