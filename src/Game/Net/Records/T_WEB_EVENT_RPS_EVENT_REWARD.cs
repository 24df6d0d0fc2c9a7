namespace Game.Net.Records;

/// <summary>The reply of BHEvent/RPSEventReward. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_EVENT_RPS_EVENT_REWARD
{
    public int player_choice;

    /// <summary>1 scissors, 2 rock, 3 paper.</summary>
    public int enemy_choice;

    public int old_challenge_round;
    public int old_player_hp;
    public int old_enemy_hp;
    public int new_challenge_round;
    public int new_player_hp;
    public int new_enemy_hp;

    /// <summary>"win", "lose" or "draw"; absent, the screen shows no result.</summary>
    public string? game_result;

    /// <summary>The changed rows.</summary>
    public T_WEB_USER_EVENT[]? tbl_user_event_list;

    public T_WEB_GOODS_DATA? goods_data;
}
