namespace Game.Battle.Flow.Status;

/// <summary>
/// A timed stat effect of a skill: the buff it makes (uid, icon, two option keys and amounts,
/// duration), the chance it applies with and how it stacks. The condition, target and cooldown
/// fields have no reader yet.
/// </summary>
public sealed class CTimeStatData
{
    /// <summary>Uid of the buff it makes; also the icon id.</summary>
    public string? stat_uid = string.Empty;

    /// <summary>Icon sprite name.</summary>
    public string? buff_icon = string.Empty;

    /// <summary>Chance in percent that it applies; truncated to a whole number for the draw.</summary>
    public float incidenceRate;

    public string? check = string.Empty;
    public string? check_value_str = string.Empty;
    public float check_value;
    public string? target = string.Empty;
    public string? target_skill = string.Empty;

    /// <summary>First stat key (see <see cref="StatManager.AddStatSub"/>); "~" for none.</summary>
    public string? option_type_1 = StatManager.NoOptionKey;

    /// <summary>Second stat key; "~" for none.</summary>
    public string? option_type_2 = StatManager.NoOptionKey;

    public float option_value_1;
    public float option_value_2;

    /// <summary>Seconds the buff lasts.</summary>
    public float durationTime;

    public float cooldown;

    /// <summary>0 or less: every application is a new buff; 1 or more: one buff per uid, stacked up to this count.</summary>
    public int maxStack;
}
