namespace Game.Net.Records;

/// <summary>One dungeon ranking row. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_DUNGEON_RANKING
{
    public string? season_index;
    public int user_index;

    /// <summary>Rank.</summary>
    public int dungeon_ranking;

    /// <summary>Level reached.</summary>
    public int dungeon_level;

    /// <summary>Clear time as text.</summary>
    public string? dungeon_clear_time;

    public string? reward_flag;
    public string? hero_name;
    public string? user_portrait;
    public string? portrait_edge;
    public string? country;
    public string? guild_name;

    /// <summary>Guild emblem: front, line and back shapes with their colours.</summary>
    public int guild_mark_front;

    public int guild_mark_front_color;
    public int guild_mark_line;
    public int guild_mark_line_color;
    public int guild_mark_back;
    public int guild_mark_back_color;
}
