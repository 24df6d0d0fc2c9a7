namespace Game.Net.Records;

/// <summary>Challenge-tower progress. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_CHALLENGE_TOWER
{
    public string? current_challenge_tower_id;
    public string? clear_challenge_tower_id;
    public string? reward_id;
    public int free_enter_remain_count;
    public long free_enter_reset_datetime;
    public long next_free_enter_refill_datetime;
    public int before_rank;
    public int before_reward;
}
