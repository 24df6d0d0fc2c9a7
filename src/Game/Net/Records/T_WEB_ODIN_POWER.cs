namespace Game.Net.Records;

/// <summary>The reply of BHOdin/Power. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ODIN_POWER
{
    /// <summary>The source equipment.</summary>
    public long source_uid;

    /// <summary>The target equipment, whose new state the screen shows.</summary>
    public long target_uid;

    /// <summary>The changed equipment rows.</summary>
    public T_WEB_USER_ITEM[]? tbl_user_item_list;

    /// <summary>The goods delta.</summary>
    public T_WEB_GOODS_DATA? goods_data;

    /// <summary>Not read by the client.</summary>
    public string? result;
}
