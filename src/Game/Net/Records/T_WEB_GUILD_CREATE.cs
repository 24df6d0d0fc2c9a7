namespace Game.Net.Records;

/// <summary>The reply of BHGuild/GuildCreate. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_GUILD_CREATE
{
    public T_WEB_USER? tbl_user;
    public T_WEB_GOODS_DATA? goods_data;

    /// <summary>The new guild.</summary>
    public T_WEB_GUILD_INFO[]? tbl_global_guild_list;

    /// <summary>The player's member row.</summary>
    public T_WEB_GUILD_MEMBER[]? tbl_global_guild_member_list;

    public T_WEB_GUILD_AIRCRAFT[]? tbl_global_guild_aircraft_list;
}
