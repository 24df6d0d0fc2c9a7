namespace Game.Net.Records;

/// <summary>The reply of BHChallengeTower/GetUserChallengeTower. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_CHALLENGE_TOWER_GET_USER_CHALLENGE_TOWER
{
    public int new_season_flag;
    public long season_end_timestamp;
    public int total_challenge_player;
    public int current_page_number;
    public T_WEB_USER_CHALLENGE_TOWER? tbl_user_challenge_tower;
    public T_WEB_CHALLENGE_TOWER_RANKING_LIST[]? tbl_challenge_tower_ranking_info;
    public T_WEB_CHALLENGE_TOWER_RANKING_LIST[]? tbl_challenge_tower_ranking_other_info;
}
