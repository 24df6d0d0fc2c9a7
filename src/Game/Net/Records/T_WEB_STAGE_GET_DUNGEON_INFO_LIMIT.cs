namespace Game.Net.Records;

/// <summary>An old stage-dungeon limits reply; nothing sends its request. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_STAGE_GET_DUNGEON_INFO_LIMIT
{
    public T_WEB_SERVER_DUNGEON_LIMIT[]? tbl_server_dungeon_limit_list;
    public T_WEB_SERVER_USER_DUNGEON[]? tbl_user_dungeon_list;
}
