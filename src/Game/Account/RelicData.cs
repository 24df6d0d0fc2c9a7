namespace Game.Account;

/// <summary>One relic of the account.</summary>
public sealed class RelicData
{
    public string? relic_id;

    /// <summary>The level the server confirmed.</summary>
    public int relic_level;

    /// <summary>A level shown ahead of the server's answer, -1 for none.</summary>
    public int client_relic_level;

    public long condition_count;
    public long remain_count;
    public int is_equip;
    public bool is_active;
}
