namespace Game.Net.Records;

/// <summary>An old stage-dungeon clear reply; nothing sends its request. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_STAGE_DUNGEON_CLEAR
{
    public int clear_score;
    public T_WEB_GOODS_DATA? goods_data;
    public T_WEB_USER_ACHIEVEMENT[]? tbl_user_achievement_list;
    public T_WEB_SERVER_USER_DUNGEON[]? tbl_user_dungeon_list;
    public T_WEB_DUNGEON_RANKING[]? tbl_dungeon_ranking;
}
