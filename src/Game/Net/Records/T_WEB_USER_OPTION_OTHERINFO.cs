namespace Game.Net.Records;

/// <summary>Another player's loadouts. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_OPTION_OTHERINFO
{
    /// <summary>The player's current equipment (PVE).</summary>
    public string? equip_item_list;

    public string? equip_avatar_list;
    public string? equip_friend_list;
    public string? hero_skill_list;

    /// <summary>The player's PVP equipment.</summary>
    public string? pvp_item_list;

    public string? pvp_avatar_list;
    public string? pvp_friend_list;
    public string? pvp_skill_list;
}
