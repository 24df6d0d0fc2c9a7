namespace Game.Net.Records;

/// <summary>The two skill sets. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_OPTION_SKILL
{
    /// <summary>Hero skill grid.</summary>
    public string? hero_skill_list;

    /// <summary>PVP skill set.</summary>
    public string? pvp_skill_list;
}
