namespace Game.Net.Records;

/// <summary>The jewel holdings. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_JEWEL
{
    public int user_index;

    /// <summary>All jewel holdings in one string.</summary>
    public string? jewel_string;
}
