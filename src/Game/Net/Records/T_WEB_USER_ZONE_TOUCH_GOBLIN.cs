namespace Game.Net.Records;

/// <summary>One gold goblin result a clear command sends. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_ZONE_TOUCH_GOBLIN
{
    /// <summary>Wave of the goblin.</summary>
    public int wave_index;

    /// <summary>Touches it took; its max_touch when the goblin hunter took it.</summary>
    public int touch_count;
}
