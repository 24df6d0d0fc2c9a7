namespace Game.Net.Records;

/// <summary>The reply of BHSpeech/GetUserSpeechList. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_SPEECH_GET_USER_SPEECHLIST
{
    public T_WEB_USER_SPEECH[]? tbl_user_speech_list;
}
