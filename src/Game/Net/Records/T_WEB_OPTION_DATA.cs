namespace Game.Net.Records;

/// <summary>One stat option of another player's relics and alchemy. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_OPTION_DATA
{
    /// <summary>Stat option code.</summary>
    public int option_type;

    /// <summary>Its value as text.</summary>
    public string? option_value;
}
