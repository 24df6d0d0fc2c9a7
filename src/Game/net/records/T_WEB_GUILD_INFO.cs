namespace Game.net.records;

/// <summary>
/// A guild: the fields the account's guild standing reads. Fields are the reply's JSON keys; a key
/// the reply lacks keeps its default.
/// </summary>
public sealed class T_WEB_GUILD_INFO
{
    public int guild_level;

    /// <summary>"~" for none.</summary>
    public string? activate_guild_buff_id;
    public int activate_guild_buff_option_id;
    public float activate_guild_buff_option_value;

    /// <summary>Epoch seconds.</summary>
    public long buff_expire_datetime;
}
