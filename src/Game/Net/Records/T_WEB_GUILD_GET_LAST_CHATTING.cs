namespace Game.Net.Records;

/// <summary>The reply of BHGuild/GetGuildLastChattingIndex. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_GUILD_GET_LAST_CHATTING
{
    /// <summary>The guild's newest chat index; above the account's last one means unread lines.</summary>
    public long last_chatting_index;

    /// <summary>The newest server message index.</summary>
    public long last_view_message;
}
