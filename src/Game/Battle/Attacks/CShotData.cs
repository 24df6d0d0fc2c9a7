namespace Game.Battle.Attacks;

/// <summary>
/// One attack step of a unit: the shot to fire, the clip to play, how far to look for a target, and
/// the add-ons every shot spawned from the step takes (only when <see cref="hasEffect"/> is set). A
/// fresh record changes nothing; one record may serve every firing of its step.
/// </summary>
public sealed class CShotData
{
    /// <summary>The add-ons and hit options below apply to every spawned shot; else only the shot, clip and range are used.</summary>
    public bool hasEffect { get; set; }

    /// <summary>Appended to each spawned shot's records, shared, not copied.</summary>
    public List<HitOptionData> list_hitOptions { get; set; } = new();

    public float attack_rate { get; set; }

    /// <summary>Kept with the record; no step applies it.</summary>
    public float pierce_rate { get; set; }

    public float hit_range { get; set; }

    /// <summary>Extra shots per firing; with 1 or more a shot delay below 0.1 s grows by 0.1 s.</summary>
    public int shot_count { get; set; }

    /// <summary>Replaces the spawned shot's hit type unless NONE.</summary>
    public E_ChangeHitType hit_type { get; set; } = E_ChangeHitType.NONE;

    public ShotBase? shot_base { get; set; }

    public string? clip_name { get; set; }

    /// <summary>Reach of the step's target search; also the spawned shot's reach when the add-ons apply.</summary>
    public float shot_range { get; set; }

    public int max_hit_count { get; set; }

    public int max_unit_num { get; set; }

    public int summon_count { get; set; }

    /// <summary>Seconds added to a summon's stay or a pad's time.</summary>
    public float time { get; set; }

    /// <summary>Companion summons of this step never disappear.</summary>
    public bool isUnlimitTime { get; set; }

    public E_AdvanceOption adv_option { get; set; }

    public float adv_value1 { get; set; }

    public float adv_value2 { get; set; }
}
