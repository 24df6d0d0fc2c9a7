namespace Game.Net.Records;

/// <summary>The reply of BHAlchemy/AlchemyOpenSlot. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ALCHEMY_OPEN_SLOT
{
    /// <summary>The goods delta.</summary>
    public T_WEB_GOODS_DATA? goods_data;

    /// <summary>The changed alchemy rows.</summary>
    public T_WEB_USER_ALCHEMY[]? tbl_user_alchemy_list;
}
