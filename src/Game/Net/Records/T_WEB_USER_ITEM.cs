namespace Game.Net.Records;

/// <summary>One equipment item of the account. Fields are the reply's JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_ITEM
{
    public int user_index;
    public long item_uid;
    public string? item_id;
    public int item_grade;
    public int item_level;
    public int item_init_value;
    public int item_islock;
    public string? item_jewel_slot_1;
    public string? item_jewel_slot_2;
    public string? item_jewel_slot_3;
    public string? item_jewel_slot_4;
    public string? item_jewel_slot_5;
    public string? item_default_option_list;
    public string? item_unique_option_list;
    public int enhance_fail_count;
    public int item_reforge_target_index;
    public int item_state;
    public string? item_wait_reforge_value;
    public int item_reforge_count;
    public int item_rarity;
    public long item_rarity_exp;
}
