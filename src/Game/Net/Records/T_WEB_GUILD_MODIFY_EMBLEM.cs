namespace Game.Net.Records;

/// <summary>The reply of BHGuild/ModifyGuildEmblem. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_GUILD_MODIFY_EMBLEM
{
    public T_WEB_GUILD_INFO[]? tbl_global_guild_list;
}
