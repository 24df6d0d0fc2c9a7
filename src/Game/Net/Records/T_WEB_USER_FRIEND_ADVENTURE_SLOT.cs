namespace Game.Net.Records;

/// <summary>Declared with the records; no reply carries it. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_FRIEND_ADVENTURE_SLOT
{
    public string? adventure_id;
    public int adventure_state;
    public long start_datetime;
    public long end_datetime;
    public string? add_cost_count;
    public string? success_rate;
    public long equip_friend_uid_1;
    public long equip_friend_uid_2;
    public long equip_friend_uid_3;
    public long equip_friend_uid_4;
}
