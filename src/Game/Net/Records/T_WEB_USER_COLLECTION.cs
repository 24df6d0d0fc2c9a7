namespace Game.Net.Records;

/// <summary>One collection-book entry: the collected counts joined by "/". Fields are the reply's JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_COLLECTION
{
    public int user_index;
    public string? index_key;
    public string? collected;
    public int reward_flag;
}
