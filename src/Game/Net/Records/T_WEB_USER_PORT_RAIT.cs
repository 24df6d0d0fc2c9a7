namespace Game.Net.Records;

/// <summary>One portrait. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_PORT_RAIT
{
    /// <summary>A portrait the account owns.</summary>
    public string? portrait_id;
}
