namespace Game.Net.Records;

/// <summary>The reply of BHAccount/OfflineCheck. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ACCOUNT_ACCOUNT_OFFLINE_CHECK
{
    public T_WEB_OFFLINE_DATA? offline_data;
}
