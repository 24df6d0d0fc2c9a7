namespace Game.Net.Records;

/// <summary>A row of the member and join-request pages. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_GUILD_MEMBER_SIMPLE
{
    public int user_index;
    public int user_grade;
    public int guild_add_exp;
    public int guild_total_add_exp;
    public string? hero_name;
    public int user_level;
    public string? user_portrait;
    public string? portrait_edge;

    /// <summary>-2 and -1 are two fixed states; otherwise seconds since the member was last seen.</summary>
    public int connecting_tick;
}
