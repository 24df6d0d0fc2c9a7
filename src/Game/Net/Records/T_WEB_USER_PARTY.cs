namespace Game.Net.Records;

/// <summary>One collected party key. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_PARTY
{
    public int user_index;

    /// <summary>A companion party key the account has collected.</summary>
    public string? key_string;
}
