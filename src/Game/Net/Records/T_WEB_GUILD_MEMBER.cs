namespace Game.Net.Records;

/// <summary>A full member row; the account keeps the player's own. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_GUILD_MEMBER
{
    /// <summary>The guild.</summary>
    public int guild_uid;

    /// <summary>The member.</summary>
    public int user_index;

    /// <summary>Not read by the client.</summary>
    public string? shard_db_name;

    /// <summary>Grade (EGuildUserGrade).</summary>
    public int user_grade;

    /// <summary>1 while today's attendance reward is still to be taken.</summary>
    public int is_attend;

    /// <summary>Guild experience contributed (recent).</summary>
    public int guild_add_exp;

    /// <summary>Guild experience contributed in all.</summary>
    public int guild_total_add_exp;

    public string? hero_name;
    public int user_level;

    /// <summary>Joining date and time.</summary>
    public string? regdate;

    /// <summary>Portrait id.</summary>
    public string? user_portrait;

    /// <summary>Portrait frame id.</summary>
    public string? portrait_edge;

    /// <summary>As in T_WEB_GUILD_MEMBER_SIMPLE.</summary>
    public int connecting_tick;
}
