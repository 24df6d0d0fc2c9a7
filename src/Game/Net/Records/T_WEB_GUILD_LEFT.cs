namespace Game.Net.Records;

/// <summary>The reply of BHGuild/GuildLeft. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_GUILD_LEFT
{
    public T_WEB_USER? tbl_user;
    public T_WEB_GUILD_MEMBER[]? tbl_global_guild_member_list;
}
