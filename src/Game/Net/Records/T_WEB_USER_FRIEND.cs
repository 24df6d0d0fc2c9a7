namespace Game.Net.Records;

/// <summary>One companion of the account. Fields are the reply's JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_FRIEND
{
    public int user_index;
    public long unit_uid;
    public string? unit_id;
    public int unit_level;
    public int unit_rank;
    public int unit_is_lock;
    public int unit_rebirth_level;
    public int unit_attack;
    public int unit_attack_delay;
    public int unit_defense;
    public int unit_health;
    public int unit_reforge_count;
    public string? unit_wait_reforge_value;
}
