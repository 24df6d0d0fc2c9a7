namespace Game.Net.Records;

/// <summary>The reply of BHAchievement/RewardAchievement. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ACHIEVEMENT_REWARD_ACHIEVEMENT
{
    public T_WEB_USER_ACHIEVEMENT[]? tbl_user_achievement_list;
    public T_WEB_GOODS_DATA? goods_data;
}
