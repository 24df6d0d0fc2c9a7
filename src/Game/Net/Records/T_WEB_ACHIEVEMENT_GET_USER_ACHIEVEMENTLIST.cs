namespace Game.Net.Records;

/// <summary>The reply of BHAchievement/GetUserAchievement. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ACHIEVEMENT_GET_USER_ACHIEVEMENTLIST
{
    public T_WEB_USER_ACHIEVEMENT[]? tbl_user_achievement_list;
}
