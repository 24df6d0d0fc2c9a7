namespace Game.Net.Records;

/// <summary>The reply of BHGuild/GetGuildList. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_GUILD_GET_GUILD_LIST
{
    /// <summary>Number of guilds matching, for the page control.</summary>
    public int guild_total_count;

    public int request_guild_list_page;
    public T_WEB_GUILD_INFO[]? tbl_global_guild_list;
}
