namespace Game.Net.Records;

/// <summary>One avatar of another player's stored party. Fields are the reply's JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_AVATAR_OTHERINFO
{
    public string? avatar_id;
    public string? s_avatar_id;
    public string? avatar_option_list;
}
