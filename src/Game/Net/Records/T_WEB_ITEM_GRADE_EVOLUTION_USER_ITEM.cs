namespace Game.Net.Records;

/// <summary>The reply of BHItem/GradeEvolutionUserItem. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ITEM_GRADE_EVOLUTION_USER_ITEM
{
    public T_WEB_USER_ITEM[]? tbl_user_item_list;
    public T_WEB_GOODS_DATA? goods_data;

    /// <summary>The item's table key before the evolution.</summary>
    public string? before_item_id;
}
