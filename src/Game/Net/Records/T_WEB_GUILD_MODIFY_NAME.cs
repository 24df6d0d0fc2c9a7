namespace Game.Net.Records;

/// <summary>The reply of BHGuild/ModifyGuildName. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_GUILD_MODIFY_NAME
{
    public T_WEB_GUILD_INFO[]? tbl_global_guild_list;
    public T_WEB_GOODS_DATA? goods_data;
}
