namespace Game.Net.Records;

/// <summary>The reply of BHGuild/RequestJoinGuild. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_REQUEST_JOIN_GUILD
{
    public T_WEB_GUILD_INFO[]? tbl_global_guild_list;

    /// <summary>The player's member row: grade -1 while the request waits, above 0 when accepted at once.</summary>
    public T_WEB_GUILD_MEMBER[]? tbl_global_guild_member_list;
}
