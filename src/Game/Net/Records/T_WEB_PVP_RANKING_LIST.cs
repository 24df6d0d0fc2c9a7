namespace Game.Net.Records;

/// <summary>A PVP ranking row. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_PVP_RANKING_LIST
{
    /// <summary>The season.</summary>
    public string? season_index;

    /// <summary>The player.</summary>
    public int user_index;

    /// <summary>Rank in the season.</summary>
    public int pvp_ranking;

    /// <summary>First rank of the player's tier.</summary>
    public int other_tier_base_ranking;

    /// <summary>Score; rank and score select the tier row.</summary>
    public int pvp_score;

    /// <summary>Tier table id.</summary>
    public int pvp_tier_id;

    public string? refresh_datetime;
    public string? battle_list;
    public int refresh_count;
    public int win_count;
    public int lose_count;
    public int continue_count;
    public int today_win_count;
    public int today_reward_flag;

    /// <summary>The player's title id.</summary>
    public int user_title;

    public string? hero_name;

    /// <summary>Portrait id.</summary>
    public string? user_portrait;

    /// <summary>Portrait frame id.</summary>
    public string? portrait_edge;

    /// <summary>Country code.</summary>
    public string? country;

    public string? guild_name;

    /// <summary>Guild emblem parts and colours as in T_WEB_GUILD_INFO.</summary>
    public int guild_mark_front;

    public int guild_mark_front_color;
    public int guild_mark_line;
    public int guild_mark_line_color;
    public int guild_mark_back;
    public int guild_mark_back_color;
}
