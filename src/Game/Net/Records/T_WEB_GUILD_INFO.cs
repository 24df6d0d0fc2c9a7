namespace Game.Net.Records;

/// <summary>A guild row. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_GUILD_INFO
{
    /// <summary>The guild's unique id.</summary>
    public int guild_uid;

    public string? guild_name;

    /// <summary>The master's hero name.</summary>
    public string? master_hero_name;

    /// <summary>Emblem front part (emblem table id).</summary>
    public int guild_mark_front;

    /// <summary>Its colour (emblem table id).</summary>
    public int guild_mark_front_color;

    /// <summary>Emblem line part.</summary>
    public int guild_mark_line;

    /// <summary>Its colour.</summary>
    public int guild_mark_line_color;

    /// <summary>Emblem back part.</summary>
    public int guild_mark_back;

    /// <summary>Its colour.</summary>
    public int guild_mark_back_color;

    /// <summary>Members now; the join button refuses when it reaches the maximum.</summary>
    public int join_guild_member_count;

    /// <summary>Member limit.</summary>
    public int max_guild_member_count;

    public int guild_exp;
    public int guild_level;
    public int guild_contribute_point;

    /// <summary>The guild's coins, spent on guild aircraft and buffs.</summary>
    public long guild_coin;

    public string? guild_notice;

    /// <summary>Join type (EGuildJoinFlag).</summary>
    public int join_flag;

    /// <summary>The guild's kingdom; players of another kingdom get no join button.</summary>
    public string? guild_kingdom;

    /// <summary>The guild's aircraft.</summary>
    public string? aircraft_id;

    /// <summary>The active guild buff (aircraft buff table id).</summary>
    public string? activate_guild_buff_id;

    /// <summary>Its stat option code.</summary>
    public int activate_guild_buff_option_id;

    /// <summary>Its stat option value.</summary>
    public int activate_guild_buff_option_value;

    /// <summary>Epoch seconds; the buff counts while this is not earlier than the server clock.</summary>
    public long buff_expire_datetime;
}
