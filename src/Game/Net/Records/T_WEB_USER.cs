namespace Game.Net.Records;

/// <summary>The user row: identity, goods counts, progress. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER
{
    /// <summary>The character's index on the server.</summary>
    public int user_index;

    public string? login_id;
    public string? device_id;

    /// <summary>Hero name.</summary>
    public string? hero_name;

    /// <summary>Intro flag.</summary>
    public int intro_flag;

    /// <summary>End time of the gift event.</summary>
    public long gift_event_end_datetime;

    /// <summary>Gift-event text.</summary>
    public string? gift_event_string;

    /// <summary>1 = the goblin hunter is owned.</summary>
    public int goblin_hunter_flag;

    public int rebirth_count;

    /// <summary>Hero level (also the PVP hero's level).</summary>
    public int user_level;

    /// <summary>Hero experience.</summary>
    public long user_exp;

    /// <summary>Gold.</summary>
    public long user_gold;

    /// <summary>Premium currency.</summary>
    public int user_tamble_point;

    /// <summary>VIP points earned.</summary>
    public int vip_point;

    /// <summary>VIP points used.</summary>
    public int vip_use_point;

    /// <summary>Monsters killed in total.</summary>
    public long kill_count;

    /// <summary>Total play time.</summary>
    public long play_time;

    /// <summary>Sum of relic levels.</summary>
    public int relic_total_level;

    /// <summary>Nation code of the account.</summary>
    public string? country;

    public string? platform;
    public string? os_version;

    /// <summary>Kingdom (the client only ever sends "griffon").</summary>
    public string? user_kingdom;

    /// <summary>Hero sex as sent at creation.</summary>
    public string? user_sex;

    public int user_namechange;

    /// <summary>Guild id of the account.</summary>
    public int guild_uid;

    /// <summary>Guild honour coins.</summary>
    public int guild_honor_coin;

    /// <summary>Equipped title id.</summary>
    public int user_title;

    /// <summary>Anti-macro flag; the lobby shows its macro lock unless the value is 1.</summary>
    public int user_macro_flag;

    /// <summary>Free dungeon entries.</summary>
    public int free_dungeon_count;

    /// <summary>Next reset of the dungeon entries.</summary>
    public long next_reset_dungeon_time;

    /// <summary>Next refill of a dungeon entry.</summary>
    public long next_refill_dungeon_time;

    public int user_oracle;
    public int user_equip_piece;
    public int user_soul_stone;
    public int user_immortal_coin;
    public int user_infinity_stone;
    public int user_avatar_piece;
    public int user_reforge_ticket;

    /// <summary>PVP tickets.</summary>
    public int user_pvp_ticket;

    /// <summary>PVP ticket time.</summary>
    public long pvp_ticket_datetime;

    /// <summary>Highest PVP tier reached.</summary>
    public int pvp_high_tier_id;

    public int user_ether;

    /// <summary>Choice equipment of grade 4 held (likewise 5 to 8).</summary>
    public int user_choice_equip_grade_4;

    public int user_choice_equip_grade_5;
    public int user_choice_equip_grade_6;
    public int user_choice_equip_grade_7;
    public int user_choice_equip_grade_8;
    public int user_demon_sealstone;

    /// <summary>Event coin 1 (likewise 2 to 8).</summary>
    public int user_event_coin_1;

    public int user_event_coin_2;
    public int user_event_coin_3;
    public int user_event_coin_4;
    public int user_event_coin_5;
    public int user_event_coin_6;
    public int user_event_coin_7;
    public int user_event_coin_8;

    /// <summary>Portrait id.</summary>
    public string? user_portrait;

    /// <summary>Portrait frame id.</summary>
    public string? portrait_edge;

    public int rune_red;
    public int rune_blue;
    public int rune_yellow;
    public int rune_green;
    public int pvp_medal;
    public int abyss_stone;
    public int user_immortal_piece;

    /// <summary>Highest ranking-dungeon level.</summary>
    public int max_ranking_dungeon_level;

    /// <summary>Free ranking-dungeon tickets.</summary>
    public int rank_dungeon_freeticket;

    /// <summary>Next reset of the free ranking-dungeon tickets.</summary>
    public long next_reset_rank_dungeon_freeticket;
}
