namespace Game.Net.Records;

/// <summary>Everything the client needs to show or fight another player. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_OTHER_USER_TOTAL_INFO
{
    public T_WEB_USER_OTHERINFO? tbl_user_other_info;
    public T_WEB_USER_OPTION_OTHERINFO? tbl_user_option_other_info;
    public T_WEB_USER_ITEM_OTHERINFO[]? tbl_user_item_list_other_info;
    public T_WEB_USER_FRIEND_OTHERINFO[]? tbl_user_friend_list_other_info;
    public T_WEB_USER_AVATAR_OTHERINFO[]? tbl_user_avatar_list_other_info;
    public T_WEB_USER_GUILD_OTHERINFO[]? tbl_global_guild_list_other_info;
    public T_WEB_GLOBAL_USER_OTHERINFO? tbl_global_user_other_info;
    public T_WEB_PVP_RANKING_LIST[]? tbl_pvp_ranking_list;
    public T_WEB_OPTION_DATA[]? total_option_data;
    public T_WEB_USER_VEHICLE[]? tbl_user_vehicle_other_info;
}
