namespace Game.Net.Records;

/// <summary>The reply of BHChallengeTower/ClearChallengeTower. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_CHALLENGE_TOWER_CLEAR_CHALLENGE_TOWER
{
    public T_WEB_USER_CHALLENGE_TOWER? tbl_user_challenge_tower;
    public T_WEB_GOODS_DATA? goods_data;
    public T_WEB_CHALLENGE_TOWER_RANKING_LIST[]? tbl_challenge_tower_ranking_info;
}
