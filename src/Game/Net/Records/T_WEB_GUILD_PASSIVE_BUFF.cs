namespace Game.Net.Records;

/// <summary>One passive guild buff, one per guild aircraft. Fields are the reply's JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_GUILD_PASSIVE_BUFF
{
    public string? aircraft_id;
    public int option_id;
    public float option_value;
}
