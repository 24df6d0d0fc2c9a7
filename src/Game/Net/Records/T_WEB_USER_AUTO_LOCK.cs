namespace Game.Net.Records;

/// <summary>The auto-lock settings. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_AUTO_LOCK
{
    public int user_index;

    /// <summary>The auto-lock settings in one string (sent back unchanged by "BHAutoLock/SetUserAutoLock").</summary>
    public string? lock_item_string;
}
