namespace Game.Battle.Attacks;

/// <summary>What a shot is fired with: its template component, clip, range, special behaviour and on-hit options.</summary>
public sealed class CShotData
{
    public bool hasEffect { get; set; }

    public ShotBase? shot_base { get; set; }

    public string? clip_name { get; set; }

    public float shot_range { get; set; }

    public E_AdvanceOption adv_option { get; set; }

    public float adv_value1 { get; set; }

    public float adv_value2 { get; set; }

    /// <summary>-1 is no hit type.</summary>
    public int hit_type = -1;

    public List<HitOptionData> list_hitOptions = new();
}
