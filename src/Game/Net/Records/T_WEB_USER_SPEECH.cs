namespace Game.Net.Records;

/// <summary>One speech key. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_SPEECH
{
    public int user_index;

    /// <summary>A speech key the account has.</summary>
    public string? key_string;
}
