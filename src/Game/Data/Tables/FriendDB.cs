using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A recruitable companion kind and the ranges its stats are rolled in. Table "UnitFriendData", keyed by <see cref="unit_id"/>.</summary>
[Table("UnitFriendData", Key = "unit_id")]
public sealed class FriendDB
{
    // Not stored: stays 0 and nothing reads it.
    [NotStored]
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
    [RefersTo("LanguageDB")]
    public string data_name = null!;
    public int max_count;
    public string type_desc = null!;
    [Numbered("reward_category", 2)]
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
    // The rank percentages come from columns named by rank letter, lowest rank first.
    [Columns("drank, crank, brank, arank, srank, ssrank, sssrank")]
    public int[] rank = new int[7];
    [Columns(ResistColumns.Names)]
    public int[] resist = new int[9];
    [Numbered("skill_id", 5)]
    [RefersTo("SkillEffectDB")]
    public string[] skill_id = new string[5];
    [Column("data_desc")]
    [RefersTo("LanguageDB")]
    public string desc = null!;
}
