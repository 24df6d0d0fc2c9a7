namespace Game.Net.Records;

/// <summary>The reply of BHGuild/RequestJoinCancelGuild. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_REQUEST_CANCEL_JOIN_GUILD
{
    public T_WEB_GUILD_MEMBER[]? tbl_global_guild_member_list;
}
