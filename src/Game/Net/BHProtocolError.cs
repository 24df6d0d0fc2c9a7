namespace Game.Net;

/// <summary>The server error of a failed reply: its number selects the handling, its level the popup's.</summary>
public sealed class BHProtocolError
{
    public int error_index;

    /// <summary>A <see cref="BHDEFINE.EWebErrorLevel"/> value.</summary>
    public int error_level;

    public string? error_message_kr;

    public string? error_message_en;

    public string? error_message_cn;
}
