namespace Game.Net.Records;

/// <summary>The frame of a ranking page. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_RANKING_BASE_DATA
{
    public long season_end_timestamp;

    /// <summary>Page of the list.</summary>
    public int page_number;

    public int total_count;
    public int tier_base_ranking;
    public int other_tier_base_ranking;
}
