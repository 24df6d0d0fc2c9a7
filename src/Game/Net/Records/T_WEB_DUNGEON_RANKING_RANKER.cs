namespace Game.Net.Records;

/// <summary>One ranker of the old stage dungeon ranking. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_DUNGEON_RANKING_RANKER
{
    public string? season_index;
    public long user_index;
    public int user_ranking;
    public string? dungeon_id;
    public int dungeon_level;
    public int play_time;
    public int clear_score;
    public string? reg_datetime;
    public int total_ranking;
    public int reward_flag;
    public string? hero_name;
    public string? user_portrait;
    public string? portrait_edge;
    public string? country;
    public string? guild_name;
}
