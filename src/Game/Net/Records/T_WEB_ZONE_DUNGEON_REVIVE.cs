namespace Game.Net.Records;

/// <summary>The reply of BHZone/DungeonRevive. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ZONE_DUNGEON_REVIVE
{
    public T_WEB_USER_ZONE[]? tbl_user_zone_list;
    public T_WEB_GOODS_DATA? goods_data;
}
