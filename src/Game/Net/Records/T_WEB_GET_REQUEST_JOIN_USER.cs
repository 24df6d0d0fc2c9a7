namespace Game.Net.Records;

/// <summary>The reply of BHGuild/GetRequestJoinUserList. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_GET_REQUEST_JOIN_USER
{
    public int member_total_count;
    public int request_guild_member_list_page;
    public int per_page;

    /// <summary>The applicants of that page.</summary>
    public T_WEB_GUILD_MEMBER_SIMPLE[]? tbl_global_guild_member_simple_list;
}
