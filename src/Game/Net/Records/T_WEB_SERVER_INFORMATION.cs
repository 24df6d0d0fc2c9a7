namespace Game.Net.Records;

/// <summary>
/// The server state and addresses of the server-information reply. Unlike the other records it
/// starts as "no state" (-1) with empty texts, so the addresses read before the first reply are
/// empty rather than absent. Fields are the reply's JSON keys.
/// </summary>
public sealed class T_WEB_SERVER_INFORMATION
{
    public string? version = string.Empty;

    /// <summary>0 open, 1 show the notice and quit, 2 show the notice, open the store page and quit; -1 until a reply says.</summary>
    public int state = -1;

    public string? server_url = string.Empty;
    public string? community_url = string.Empty;
    public string? market_url = string.Empty;

    /// <summary>Text key of the notice shown when <see cref="state"/> is 1 or 2.</summary>
    public string? notice_key = string.Empty;

    public string? patch_url = string.Empty;
    public int patch_version;
}
