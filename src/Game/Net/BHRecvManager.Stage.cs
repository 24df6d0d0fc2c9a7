/*
 * Declares nullable delegates typed by the T_WEB_STAGE_ records; each is null while nothing has
 * assigned it.
 */
using Game.Net.Records;

namespace Game.Net;

// Callback fields of the old stage area; no screen sets them.
public sealed partial class BHRecvManager
{
    /// <summary>
    /// Takes the LIST record; the LIMIT record goes to callback_stage_get_dungoen_info_limit, so
    /// setting one leaves the other without a receiver.
    /// </summary>
    public Action<T_WEB_STAGE_GET_DUNGEON_INFO_LIST>? callback_stage_get_dungoen_info_list;
    public Action<T_WEB_STAGE_ENTER_DUNGEON>? callback_stage_enter_dungeon;
    public Action<T_WEB_STAGE_DUNGEON_CLEAR>? callback_stage_dungeon_clear;
    public Action<T_WEB_STAGE_GET_DUNGEON_INFO_LIMIT>? callback_stage_get_dungoen_info_limit;
    public Action<T_WEB_STAGE_DUNGEON_REVIVE>? callback_stage_dungeon_revive;
    public Action<T_WEB_STAGE_GET_DUNGEON_RANKING_LIST>? callback_stage_get_dungeon_ranking_list;
    public Action<T_WEB_STAGE_GET_SPECIAL_REWARD>? callback_stage_get_special_reward;
    public Action<T_WEB_STAGE_GET_TOTAL_RANKING_LIST>? callback_stage_get_total_ranking_list;
}
