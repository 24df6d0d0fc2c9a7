namespace Game.Net.Records;

/// <summary>The reply of BHAvatar/SetMagicOptionAvatar. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_AVATAR_SET_MAGIC_OPTION_AVATAR
{
    /// <summary>The goods delta with the changed avatar row.</summary>
    public T_WEB_GOODS_DATA? goods_data;

    /// <summary>The cost-discount events in force; absent when none.</summary>
    public T_WEB_SERVER_ADD_GOODS_EVENT[]? tbl_server_event_add_goods_list;
}
