namespace Game.Net.Records;

/// <summary>The reply of BHPvp/FinishPvp. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_PVP_FINISH_PVP
{
    public T_WEB_PVP_RANKING_LIST[]? tbl_pvp_ranking_list;
    public T_WEB_GOODS_DATA? goods_data;

    /// <summary>1 when the fight reached a tier with a reward.</summary>
    public int tier_reward_flag;

    public long season_end_timestamp;

    /// <summary>The achievement records the fight counted for; merged into the account's.</summary>
    public T_WEB_USER_ACHIEVEMENT[]? tbl_user_achievement_list;
}
