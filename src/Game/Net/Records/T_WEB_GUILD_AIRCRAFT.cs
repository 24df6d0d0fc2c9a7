namespace Game.Net.Records;

/// <summary>One aircraft a guild owns. Fields are the reply's JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_GUILD_AIRCRAFT
{
    public int guild_uid;

    /// <summary>Guild aircraft table id.</summary>
    public string? aircraft_id;
}
