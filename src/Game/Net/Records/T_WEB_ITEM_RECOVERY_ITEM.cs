namespace Game.Net.Records;

/// <summary>The reply of BHItem/RecoveryItem. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ITEM_RECOVERY_ITEM
{
    public T_WEB_GOODS_DATA? goods_data;
}
