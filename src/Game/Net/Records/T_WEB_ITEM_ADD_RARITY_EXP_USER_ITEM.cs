namespace Game.Net.Records;

/// <summary>The reply of BHItem/AddRarityExpUserItem. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ITEM_ADD_RARITY_EXP_USER_ITEM
{
    public T_WEB_USER_ITEM[]? tbl_user_item_list;
    public T_WEB_GOODS_DATA? goods_data;

    /// <summary>The material items used up.</summary>
    public T_WEB_ADD_RARITY_EXP_MATERIAL_ITEM[]? delete_item_array;

    public int before_rarity;
    public long before_rarity_exp;
}
