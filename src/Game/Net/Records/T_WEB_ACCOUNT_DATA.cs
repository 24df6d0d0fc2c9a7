namespace Game.Net.Records;

/// <summary>One character of the account, as the character list shows it. Fields are the reply's JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ACCOUNT_DATA
{
    public int user_index;
    public string? hero_name;
    public string? reg_date;
    public string? last_login_date;
    public int user_level;
    public int user_title;
    public int vip_point;
    public string? user_portrait;
    public string? portrait_edge;
    public string? equip_avatar_list;
    public string? user_sex;
    public int user_delete_flag;
    public long delete_user_datetime;
    public string? wait_avatar_pose;
}
