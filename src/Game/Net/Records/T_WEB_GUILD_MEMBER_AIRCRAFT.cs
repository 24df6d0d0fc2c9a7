namespace Game.Net.Records;

/// <summary>The guild members' flying aircraft shown in the lobby. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_GUILD_MEMBER_AIRCRAFT
{
    /// <summary>The member.</summary>
    public int user_index;

    public string? hero_name;

    /// <summary>The member's active aircraft.</summary>
    public string? activate_aircraft_id;
}
