namespace Game.Net.Records;

/// <summary>An old stage special-reward reply; nothing sends its request. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_STAGE_GET_SPECIAL_REWARD
{
    public T_WEB_GOODS_DATA? goods_data;
    public T_WEB_SERVER_USER_DUNGEON[]? tbl_user_dungeon_list;
}
