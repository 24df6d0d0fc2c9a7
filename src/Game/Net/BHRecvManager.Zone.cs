/*
 * Declares the nullable delegates that receive zone, abyss, dungeon and ranking-dungeon replies;
 * for enter, clear and revive, the account's run state has already changed when they are called.
 */
using Game.Net.Records;

namespace Game.Net;

// Callback fields of the zone commands.
public sealed partial class BHRecvManager
{
    public Action<T_WEB_ZONE_GET_USER_ZONE_LIST>? callback_zone_get_user_zone_list;
    public Action<T_WEB_ZONE_ENTER_ZONE>? callback_zone_enter_zone;
    public Action<T_WEB_ZONE_CLEAR_ZONE>? callback_zone_clear_zone;
    public Action<T_WEB_ZONE_ENTER_ABYSS>? callback_zone_enter_abyss;
    public Action<T_WEB_ZONE_CLEAR_ABYSS>? callback_zone_clear_abyss;
    /// <summary>
    /// Ranking dungeons answer through callback_zone_enter_ranking_dungeon instead, although both
    /// enter replies lower the same dungeon counter.
    /// </summary>
    public Action<T_WEB_ZONE_ENTER_DUNGEON>? callback_zone_enter_dungeon;
    public Action<T_WEB_ZONE_CLEAR_DUNGEON>? callback_zone_clear_dungeon;
    public Action<T_WEB_ZONE_DUNGEON_REVIVE>? callback_zone_dungeon_revive;
    /// <summary>
    /// The four callback_get_total_ fields carry T_WEB_ZONE_ records without zone_ in their names,
    /// so a search for callback_zone_ misses them.
    /// </summary>
    public Action<T_WEB_ZONE_GET_TOTAL_ABYSS_RANKING_LIST>? callback_get_total_abyss_raking_list;
    public Action<T_WEB_ZONE_ABYSS_RANKING_REWARD>? callback_get_total_abyss_raking_reward;
    public Action<T_WEB_ZONE_GET_RANKING_DUNGEON_DATA>? callback_zone_get_ranking_dungeon_data;
    public Action<T_WEB_ZONE_ENTER_RANKING_DUNGEON>? callback_zone_enter_ranking_dungeon;
    public Action<T_WEB_ZONE_CLEAR_RANKING_DUNGEON>? callback_zone_clear_ranking_dungeon;
    public Action<T_WEB_ZONE_GET_TOTAL_DUNGEON_RANKING_LIST>? callback_get_total_dungeon_raking_list;
    public Action<T_WEB_ZONE_DUNGEON_RANKING_REWARD>? callback_get_total_dungeon_raking_reward;
}
