using Game.Net.Records;

namespace Game.Net;

// The old stage area: three requests that no flow sends and five replies without a request. No
// screen sets their callbacks; a reply of theirs is still read and handed on.
public sealed partial class ZIRizoVozoror
{
    [WebCommand(2203, "BHStage/GetDungeonInfoList", "WebStageGetDungeonInfoList", typeof(T_WEB_STAGE_GET_DUNGEON_INFO_LIST),
        Callback = "callback_stage_get_dungoen_info_list")]
    public partial void BHStageGetDungeonInfoList();

    // The replies without a request send nothing.
    [WebCommand(2204, null, "WebStageEnterDungeon", typeof(T_WEB_STAGE_ENTER_DUNGEON),
        Callback = "callback_stage_enter_dungeon", Head = WebHead.None)]
    public void BHStageEnterDungeon()
    {
    }

    [WebCommand(2205, null, "WebStageDungeonClear", typeof(T_WEB_STAGE_DUNGEON_CLEAR),
        Callback = "callback_stage_dungeon_clear", Head = WebHead.None)]
    public void BHStageDungeonClear()
    {
    }

    [WebCommand(2206, null, "WebStageGetDungeonInfoLimit", typeof(T_WEB_STAGE_GET_DUNGEON_INFO_LIMIT),
        Callback = "callback_stage_get_dungoen_info_limit", Head = WebHead.None)]
    public void BHStageGetDungeonInfoLimit()
    {
    }

    [WebCommand(2207, null, "WebStageDungeonRevive", typeof(T_WEB_STAGE_DUNGEON_REVIVE),
        Callback = "callback_stage_dungeon_revive", Head = WebHead.None)]
    public void BHStageDungeonRevive()
    {
    }

    [WebCommand(2210, null, "WebStageGetSpecialReward", typeof(T_WEB_STAGE_GET_SPECIAL_REWARD),
        Callback = "callback_stage_get_special_reward", Head = WebHead.None)]
    public void BHStageGetSpecialReward()
    {
    }

    [WebCommand(2208, "BHStage/GetDungeonRankingList", "WebStageGetDungeonRankingList", typeof(T_WEB_STAGE_GET_DUNGEON_RANKING_LIST),
        Callback = "callback_stage_get_dungeon_ranking_list", Keys = "dungeon_id:Text")]
    public partial void BHStageGetDungeonRankingList(string dungeon_id);

    /// <summary>Unlike the zone ranking lists, "page_number" travels as a number here.</summary>
    [WebCommand(2211, "BHStage/GetTotalRankingList", "WebStageGetTotalRankingList", typeof(T_WEB_STAGE_GET_TOTAL_RANKING_LIST),
        Callback = "callback_stage_get_total_ranking_list", Keys = "page_number:Int")]
    public partial void BHStageGetTotalRankingList(int page_number);
}
