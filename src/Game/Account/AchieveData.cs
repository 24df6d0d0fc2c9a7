namespace Game.Account;

/// <summary>The account's progress in one achievement.</summary>
public sealed class AchieveData
{
    public string? achievement_id;
    public int achievement_level;
    public string? achievement_type;
    public long achievement_value;

    /// <summary>The last level rewarded.</summary>
    public long reward_level;

    /// <summary>Epoch seconds; -1 when it never resets.</summary>
    public long next_reset_datetime;
}
