namespace Game.Net.Records;

/// <summary>The reply of BHGuild/GuildLobby. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_GUILD_LOBBY
{
    /// <summary>The guild's newest chat index, -1 when none.</summary>
    public long last_chatting_index;

    /// <summary>1 when the player belongs to a guild.</summary>
    public int have_guild;

    public int guild_total_count;
    public int current_guild_list_page;
    public int guild_list_per_page;

    /// <summary>With a guild: the player's guild first; without: the guilds of the list page.</summary>
    public T_WEB_GUILD_INFO[]? tbl_global_guild_list;

    /// <summary>The player's own member row first, also while a join request waits.</summary>
    public T_WEB_GUILD_MEMBER[]? tbl_global_guild_member_list;

    public T_WEB_GUILD_AIRCRAFT[]? tbl_global_guild_aircraft_list;
}
