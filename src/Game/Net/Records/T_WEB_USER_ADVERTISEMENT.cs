namespace Game.Net.Records;

/// <summary>The rewarded-ad counters. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_ADVERTISEMENT
{
    public int user_index;
    public int ad_total_daily_reset_datetime;

    /// <summary>Views today of the goblin-hunter ad; each ad kind has a count and the next time it may be viewed (gold, oracle, equip piece, soul stone, avatar piece, reforge ticket, abyss stone).</summary>
    public int ad_goblin_hunter_daily_view_count;

    /// <summary>Next time the goblin-hunter ad may be viewed.</summary>
    public long ad_goblin_hunter_next_able_view_datetime;

    public int ad_gold_daily_view_count;
    public long ad_gold_next_able_view_datetime;
    public int ad_oracle_daily_view_count;
    public long ad_oracle_next_able_view_datetime;
    public int ad_equip_piece_daily_view_count;
    public long ad_equip_piece_next_able_view_datetime;
    public int ad_soul_stone_daily_view_count;
    public long ad_soul_stone_next_able_view_datetime;
    public int ad_avatar_piece_daily_view_count;
    public long ad_avatar_piece_next_able_view_datetime;
    public int ad_reforge_ticket_daily_view_count;
    public long ad_reforge_ticket_next_able_view_datetime;
    public int ad_abyss_stone_daily_view_count;
    public long ad_abyss_stone_next_able_view_datetime;
}
