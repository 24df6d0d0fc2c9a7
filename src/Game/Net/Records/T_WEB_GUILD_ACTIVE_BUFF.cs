namespace Game.Net.Records;

/// <summary>The guild's active buff. Fields are the reply's JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_GUILD_ACTIVE_BUFF
{
    /// <summary>"~" for none.</summary>
    public string? activate_guild_buff_id;
    public int activate_guild_buff_option_id;
    public float activate_guild_buff_option_value;

    /// <summary>Epoch seconds; the buff still counts at exactly this second.</summary>
    public long buff_expire_datetime;
}
