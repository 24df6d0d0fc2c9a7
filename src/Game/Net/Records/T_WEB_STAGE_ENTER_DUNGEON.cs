namespace Game.Net.Records;

/// <summary>An old stage-dungeon entry reply; nothing sends its request. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_STAGE_ENTER_DUNGEON
{
    public T_WEB_SERVER_DUNGEON_OPEN[]? tbl_server_dungeon_open_list;
    public T_WEB_SERVER_USER_DUNGEON[]? tbl_user_dungeon_list;
    public T_WEB_GOODS_DATA? goods_data;
}
