using Game.Net.Records;

namespace Game.Account;

// Identity, session and the server information. The session pair changes only through
// SetSession and the send manager's reset of the old id.
public sealed partial class PersistData
{
    /// <summary>The server list of the server-information reply.</summary>
    public T_WEB_SERVER_LIST[]? tServerList;

    /// <summary>The last server-information record; an empty record until the first reply, never null.</summary>
    public T_WEB_SERVER_INFORMATION m_tServerInformation = new();

    /// <summary>The server the player picked.</summary>
    public T_WEB_SERVER_LIST? tConnectServer;

    /// <summary>The character list of the account.</summary>
    public T_WEB_ACCOUNT_GET_ACCOUNT_LIST? tAccount_list;

    /// <summary>The current server notice; null for none.</summary>
    public T_WEB_SERVER_NOTICE? m_tServerNotice = new();

    public string login_id = string.Empty;
    public string account_otp = string.Empty;

    /// <summary>The chosen character.</summary>
    public T_WEB_ACCOUNT_DATA? ChoiceCharacters;

    /// <summary>The session id every request carries.</summary>
    public string? strRefreshSession { get; set; }

    /// <summary>The session id before the last refresh; requests send it while it is not empty.</summary>
    public string? strOldSessionID { get; set; }

    public bool isVerWarn { get; set; }

    public string? cVersion { get; set; }

    // Identity, written from the user row.

    /// <summary>The character's index on the server.</summary>
    public int user_index { get; set; }

    public string? heroName { get; set; }
    public string? herokingdom { get; set; }
    public string? heroSex { get; set; }
    public string? user_nation { get; set; }
    public int intro { get; set; }

    /// <summary>Portrait id.</summary>
    public string? user_portrait { get; set; }

    /// <summary>Portrait frame id.</summary>
    public string? portrait_edge { get; set; }

    /// <summary>End of the beginner-gift event, epoch seconds.</summary>
    public long gift_event_end_datetime { get; set; }

    /// <summary>The beginner gifts as "gift=state" entries joined by "/"; state 1 marks a gift received.</summary>
    public string? gift_event_string { get; set; }

    /// <summary>The login platform of the account.</summary>
    public string? platform { get; set; }

    /// <summary>The game server's address, the base of every request path.</summary>
    public string? SERVER_URL => m_tServerInformation.server_url;

    public string? COMMUNITY_URL => m_tServerInformation.community_url;

    public int PATCH_VERSION => m_tServerInformation.patch_version;

    public string? PATCH_URL => m_tServerInformation.patch_url;

    /// <summary>A new session replaces the current one only when it is given; the old id is taken in every case.</summary>
    public void SetSession(string? session, string? oldSessionID)
    {
        if (!string.IsNullOrEmpty(session))
        {
            strRefreshSession = session;
        }

        strOldSessionID = oldSessionID;
    }

    /// <summary>
    /// Keeps the record (whatever its state) and answers whether the client may go on: false for
    /// no record, and for state 1 (the notice, then quit) and 2 (the notice, the store page, then
    /// quit), whose popup the caller shows from the kept record.
    /// </summary>
    public bool SetServerInformation(T_WEB_SERVER_INFORMATION? tServerInfo)
    {
        if (tServerInfo is null)
        {
            return false;
        }

        m_tServerInformation = tServerInfo;
        return tServerInfo.state is not (1 or 2);
    }

    /// <summary>The address of the server the player picked becomes the base of every request.</summary>
    public void SetServerURL(string? strURL) => m_tServerInformation.server_url = strURL;

    public void SetServerNotice(T_WEB_SERVER_NOTICE[]? tServerNotice) =>
        m_tServerNotice = tServerNotice is { Length: > 0 } ? tServerNotice[0] : null;
}
