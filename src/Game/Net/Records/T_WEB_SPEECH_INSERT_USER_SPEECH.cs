namespace Game.Net.Records;

/// <summary>The reply of BHSpeech/InsertUserSpeech. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_SPEECH_INSERT_USER_SPEECH
{
    /// <summary>The key_string sent.</summary>
    public string? request_key_string;

    public T_WEB_USER_SPEECH[]? tbl_user_speech_list;
}
