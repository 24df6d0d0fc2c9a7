using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A round of the rock-paper-scissors event. Table "EventRPSDB", keyed by <see cref="event_key"/> + "_" + <see cref="challenge_round"/>.</summary>
// The three rates are fractions like win_rate: read as floats, so that 0.5 is kept, not refused.
[Table("EventRPSDB", Key = "{event_key}_{challenge_round}")]
public sealed class EventRPSDB
{
    public string event_key = null!;
    public int challenge_round;
    public int enemy_hp;
    public string resource_id = null!;
    public string win_reward_type = null!;
    public long win_reward_value;
    public string lose_reward_type = null!;
    public long lose_reward_value;
    public float win_rate;
    public float draw_rate;
    public float lose_rate;
}
