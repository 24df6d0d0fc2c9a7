namespace Game.Net.Records;

/// <summary>A challenge tower ranking row. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_CHALLENGE_TOWER_RANKING_LIST
{
    public string? season_index;
    public int user_index;
    public int challenge_tower_ranking;
    public int challenge_tower_score;
    public string? challenge_tower_id;
    public string? challenge_tower_clear_second;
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
