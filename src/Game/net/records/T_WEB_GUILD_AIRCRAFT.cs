namespace Game.net.records;

/// <summary>A guild's aircraft. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_GUILD_AIRCRAFT
{
    public int guild_uid;

    /// <summary>Guild aircraft table id.</summary>
    public string? aircraft_id;
}
