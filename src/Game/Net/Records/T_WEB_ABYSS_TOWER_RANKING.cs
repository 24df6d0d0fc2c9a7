namespace Game.Net.Records;

/// <summary>One abyss ranking row. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ABYSS_TOWER_RANKING
{
    public string? season_index;
    public int user_index;

    /// <summary>Rank.</summary>
    public int abyss_ranking;

    /// <summary>Floor reached.</summary>
    public int abyss_floor;

    /// <summary>Clear time as text.</summary>
    public string? abyss_clear_time;

    public string? reward_flag;

    /// <summary>Other players' text: kept raw, shown only escaped.</summary>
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
