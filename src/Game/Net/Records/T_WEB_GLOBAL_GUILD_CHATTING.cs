namespace Game.Net.Records;

/// <summary>A chat line. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_GLOBAL_GUILD_CHATTING
{
    /// <summary>Increasing chat index.</summary>
    public long chat_uid;

    public int guild_uid;

    /// <summary>The writer.</summary>
    public int user_index;

    /// <summary>The writer's grade.</summary>
    public int user_grade;

    public string? portrait_edge;
    public string? user_portrait;
    public string? hero_name;

    /// <summary>The text.</summary>
    public string? chat_value;

    /// <summary>Date and time written.</summary>
    public string? regdate;
}
