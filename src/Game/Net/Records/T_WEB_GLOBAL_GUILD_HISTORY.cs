namespace Game.Net.Records;

/// <summary>A guild history entry. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_GLOBAL_GUILD_HISTORY
{
    public int guild_uid;
    public int user_index;

    /// <summary>Key of the guild history table.</summary>
    public int message_type;

    /// <summary>The parameters, joined by "/".</summary>
    public string? message;

    public string? regdate;
}
