using Game.Net.Records;

namespace Game.Net;

// The old stage area: three requests that no flow sends and five replies without a request. No
// screen sets their callbacks; a reply of theirs is still read and handed on.
public sealed partial class ZIRizoVozoror
{
    public static readonly WebCommand<T_WEB_STAGE_GET_DUNGEON_INFO_LIST> StageGetDungeonInfoList = new(
        2203, "BHStage/GetDungeonInfoList", WebKeys.SessionHead, "WebStageGetDungeonInfoList", static r => ref r.callback_stage_get_dungoen_info_list);

    public static readonly WebCommand<T_WEB_STAGE_ENTER_DUNGEON> StageEnterDungeon = new(
        2204, null, WebKeys.NoHead, "WebStageEnterDungeon", static r => ref r.callback_stage_enter_dungeon);

    public static readonly WebCommand<T_WEB_STAGE_DUNGEON_CLEAR> StageDungeonClear = new(
        2205, null, WebKeys.NoHead, "WebStageDungeonClear", static r => ref r.callback_stage_dungeon_clear);

    public static readonly WebCommand<T_WEB_STAGE_GET_DUNGEON_INFO_LIMIT> StageGetDungeonInfoLimit = new(
        2206, null, WebKeys.NoHead, "WebStageGetDungeonInfoLimit", static r => ref r.callback_stage_get_dungoen_info_limit);

    public static readonly WebCommand<T_WEB_STAGE_DUNGEON_REVIVE> StageDungeonRevive = new(
        2207, null, WebKeys.NoHead, "WebStageDungeonRevive", static r => ref r.callback_stage_dungeon_revive);

    public static readonly WebCommand<T_WEB_STAGE_GET_DUNGEON_RANKING_LIST> StageGetDungeonRankingList = new(
        2208, "BHStage/GetDungeonRankingList", WebKeys.SessionHead, "WebStageGetDungeonRankingList", static r => ref r.callback_stage_get_dungeon_ranking_list,
        WebKey.Text("dungeon_id"));

    public static readonly WebCommand<T_WEB_STAGE_GET_SPECIAL_REWARD> StageGetSpecialReward = new(
        2210, null, WebKeys.NoHead, "WebStageGetSpecialReward", static r => ref r.callback_stage_get_special_reward);

    /// <summary>Unlike the zone ranking lists, "page_number" travels as a number here.</summary>
    public static readonly WebCommand<T_WEB_STAGE_GET_TOTAL_RANKING_LIST> StageGetTotalRankingList = new(
        2211, "BHStage/GetTotalRankingList", WebKeys.SessionHead, "WebStageGetTotalRankingList", static r => ref r.callback_stage_get_total_ranking_list,
        WebKey.Int("page_number"));

    public void BHStageGetDungeonInfoList() => StageGetDungeonInfoList.Send(this);

    // The replies without a request send nothing.
    public void BHStageEnterDungeon()
    {
    }

    public void BHStageDungeonClear()
    {
    }

    public void BHStageGetDungeonInfoLimit()
    {
    }

    public void BHStageDungeonRevive()
    {
    }

    public void BHStageGetSpecialReward()
    {
    }

    public void BHStageGetDungeonRankingList(string dungeon_id) => StageGetDungeonRankingList.Send(this, dungeon_id);

    public void BHStageGetTotalRankingList(int page_number) => StageGetTotalRankingList.Send(this, page_number);
}
