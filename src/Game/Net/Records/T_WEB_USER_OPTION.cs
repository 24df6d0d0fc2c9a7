namespace Game.Net.Records;

/// <summary>The option row: pages, loadouts, timers, attendance, inventory sizes. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_OPTION
{
    public int user_index;

    /// <summary>Current equipment page, 1-based (the account keeps it 0-based).</summary>
    public int current_equip_slot_index;

    /// <summary>Opened equipment inventory size.</summary>
    public int open_equip_inven_index;

    /// <summary>Opened box inventory size.</summary>
    public int open_box_inven_index;

    /// <summary>Free repairs used.</summary>
    public int free_repair_used_count;

    public string? free_repair_refresh_datetime;

    /// <summary>Buff timers as text.</summary>
    public string? buff_time;

    public float ampli_time;

    /// <summary>Opened companion inventory size.</summary>
    public int open_friend_inven_index;

    /// <summary>Current companion page, 1-based (the key is spelt with three r and a capital I).</summary>
    public int currrent_friend_slot_Index;

    /// <summary>Hero skill grid.</summary>
    public string? hero_skill_list;

    public int die_count;

    /// <summary>Potion timers as text.</summary>
    public string? potion_time;

    /// <summary>Tutorial progress text.</summary>
    public string? tutorial_data;

    /// <summary>Tickets used.</summary>
    public int ticket_used_count;

    /// <summary>Counter-attacks.</summary>
    public int counter_count;

    /// <summary>Best stage.</summary>
    public int max_stage;

    /// <summary>Bosses killed.</summary>
    public int boss_kill_count;

    /// <summary>Remaining ad game-speed seconds.</summary>
    public int ad_gamespeed_time;

    public string? bank_shop;

    /// <summary>Attendance group.</summary>
    public int attend_group;

    /// <summary>Attendance day.</summary>
    public int attend_day;

    public string? attend_datetime;

    /// <summary>1 = today's attendance reward is still to be taken.</summary>
    public int attend_reward;

    /// <summary>Accumulated attendance days.</summary>
    public int attend_accumulate;

    /// <summary>Accumulated-attendance rewards taken.</summary>
    public int attend_accumulate_reward;

    /// <summary>Guild shop offers.</summary>
    public string? guild_shop_list;

    /// <summary>Guild shop time as decimal text.</summary>
    public string? guild_shop_datetime;

    /// <summary>Equipped vehicle.</summary>
    public string? equip_vehicle;

    /// <summary>Equipment of page 1.</summary>
    public string? equip_item_list_1;

    public string? equip_item_list_2;
    public string? equip_item_list_3;
    public string? equip_item_list_4;
    public string? equip_item_list_5;

    /// <summary>Companions of page 1 (likewise 2 to 5).</summary>
    public string? equip_friend_list_1;

    public string? equip_friend_list_2;
    public string? equip_friend_list_3;
    public string? equip_friend_list_4;
    public string? equip_friend_list_5;

    /// <summary>Avatars of page 1 (likewise 2 to 5).</summary>
    public string? equip_avatar_list_1;

    public string? equip_avatar_list_2;
    public string? equip_avatar_list_3;
    public string? equip_avatar_list_4;
    public string? equip_avatar_list_5;

    /// <summary>Vehicle game-speed seconds.</summary>
    public float vehicle_gamespeed_time;

    /// <summary>Box grade filter (the account keeps the value modulo 5).</summary>
    public int box_lock_grade;

    /// <summary>PVP set: equipment.</summary>
    public string? pvp_item_list;

    /// <summary>PVP set: avatars.</summary>
    public string? pvp_avatar_list;

    /// <summary>PVP set: companions.</summary>
    public string? pvp_friend_list;

    /// <summary>PVP set: skills.</summary>
    public string? pvp_skill_list;

    /// <summary>Next free equipment random box (likewise _2, friend, friend _2, avatar).</summary>
    public long next_reset_free_equip_randombox;

    public long next_reset_free_equip_randombox_2;
    public long next_reset_free_friend_randombox;
    public long next_reset_free_friend_randombox_2;
    public long next_reset_free_avatar_randombox;
    public int goblin_kill_count;
}
