namespace Game.Net.Records;

/// <summary>The pre-rebirth reply (protocol id 1015), which has no request. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ACCOUNT_PRE_REBIRTH
{
    public T_WEB_PRE_REBIRTH_DATA? pre_rebirth_data;
}
