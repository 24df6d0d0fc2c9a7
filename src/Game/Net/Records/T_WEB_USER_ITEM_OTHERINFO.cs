namespace Game.Net.Records;

/// <summary>One equipment item of another player's stored party. Fields are the reply's JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_ITEM_OTHERINFO
{
    public long item_uid;
    public string? item_id;
    public int item_level;
    public int item_init_value;
    public int item_rarity;
    public int item_grade;
    public string? item_jewel_slot_1;
    public string? item_jewel_slot_2;
    public string? item_jewel_slot_3;
    public string? item_jewel_slot_4;
    public string? item_jewel_slot_5;
    public string? item_default_option_list;
    public string? item_unique_option_list;
}
