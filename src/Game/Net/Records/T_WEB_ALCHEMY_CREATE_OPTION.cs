namespace Game.Net.Records;

/// <summary>The reply of BHAlchemy/AlchemyCreateOption. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ALCHEMY_CREATE_OPTION
{
    /// <summary>The goods delta; its deleted goods are the consumed equipment, shown as the result.</summary>
    public T_WEB_GOODS_DATA? goods_data;

    /// <summary>The changed alchemy rows.</summary>
    public T_WEB_USER_ALCHEMY[]? tbl_user_alchemy_list;
}
