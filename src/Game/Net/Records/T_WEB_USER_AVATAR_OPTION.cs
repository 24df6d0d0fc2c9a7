namespace Game.Net.Records;

/// <summary>One loose avatar magic option of the account. Fields are the reply's JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_AVATAR_OPTION
{
    public int user_index;
    public long option_uid;
    public int option_type;
    public string? avatar_option_list;
}
