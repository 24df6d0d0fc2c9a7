namespace Game.Net.Records;

/// <summary>The reply of BHItem/RebirthUserItem. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ITEM_REBIRTH_USER_ITEM
{
    public T_WEB_GOODS_DATA? goods_data;
}
