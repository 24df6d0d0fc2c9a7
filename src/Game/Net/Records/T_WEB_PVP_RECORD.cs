namespace Game.Net.Records;

/// <summary>A past PVP fight. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_PVP_RECORD
{
    public string? season_index;
    public int attacker_user_index;
    public int defender_user_index;
    public int win_flag;
    public long pvp_datetime;
    public int pvp_ranking;
    public int pvp_score;
    public int pvp_tier_id;
    public string? hero_name;
    public string? user_portrait;
    public string? portrait_edge;
    public string? country;
    public string? guild_name;
    public int guild_mark_front;
    public int guild_mark_front_color;
    public int guild_mark_line;
    public int guild_mark_line_color;
    public int guild_mark_back;
    public int guild_mark_back_color;
}
