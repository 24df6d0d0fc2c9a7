namespace Game.Data.Tables;

/// <summary>A recruitable companion kind and the ranges its stats are rolled in. Table "UnitFriendData", keyed by <see cref="unit_id"/>.</summary>
public sealed class FriendDB
{
    // Not stored: stays 0 and nothing reads it.
    public int unit_type;

    public int delete_flag;
    public string unit_id = null!;
    public int unit_grade;
    public int unique_flag;
    public string kingdom = null!;
    public string use_sex = null!;
    public string use_race = null!;
    public string ground_type = null!;
    public string attack_type = null!;
    public string data_name = null!;
    public int max_count;
    public string type_desc = null!;
    public string[] reward_catecory = new string[2];
    public float attack_delay_min;
    public float attack_delay_max;
    public float attack_point_min;
    public float attack_point_max;
    public float health_point_min;
    public float health_point_max;
    public float defense_point_min;
    public float defense_point_max;
    public int critical_point;
    public float critical_rate;
    public float avoid_rate;
    public float move_speed;
    public int pierce_point;
    public int[] rank = new int[7];
    public int[] resist = new int[9];
    public string[] skill_id = new string[5];
    public string desc = null!;
}
