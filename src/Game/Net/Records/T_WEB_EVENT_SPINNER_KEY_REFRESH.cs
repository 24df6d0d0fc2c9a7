namespace Game.Net.Records;

/// <summary>The reply of BHEvent/SpinnerKeyRefresh. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_EVENT_SPINNER_KEY_REFRESH
{
    /// <summary>The wheel's event key before.</summary>
    public string? old_key;

    /// <summary>The wheel's event key after.</summary>
    public string? new_key;

    /// <summary>The changed rows.</summary>
    public T_WEB_USER_EVENT[]? tbl_user_event_list;

    public T_WEB_GOODS_DATA? goods_data;
}
