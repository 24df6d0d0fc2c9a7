namespace Game.Net.Records;

/// <summary>The reply of BHStage/GetDungeonInfoList. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_STAGE_GET_DUNGEON_INFO_LIST
{
    public T_WEB_SERVER_DUNGEON_OPEN[]? tbl_server_dungeon_open_list;
    public T_WEB_SERVER_USER_DUNGEON[]? tbl_user_dungeon_list;
}
