namespace Game.Net.Records;

/// <summary>The reply of BHGuild/GetGuildChattingList. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_GUILD_GUILD_CHATTING_LIST
{
    /// <summary>Lines after the given index.</summary>
    public T_WEB_GLOBAL_GUILD_CHATTING[]? tbl_global_guild_chatting_list;
}
