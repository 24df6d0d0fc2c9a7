namespace Game.Net.Records;

/// <summary>The reply of BHGuild/DisAbleGuildBuff. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_GUILD_DISABLE_GUILD_BUFF
{
    public T_WEB_GUILD_INFO[]? tbl_global_guild_list;
}
