using Game.Net.Records;

namespace Game.Net;

// The server commands: information, list, notice and the account switch. They send the client
// version only (the switch adds its target); the information goes to the information server.
public sealed partial class ZIRizoVozoror
{
    [WebCommand(2302, "BHServer/GetServerNotice", "WebServerGetServerNotice", typeof(T_WEB_SERVER_GET_SERVER_NOTICE), Head = WebHead.Version)]
    private partial void SendServerGetServerNotice();

    [WebCommand(2301, "BHServer/GetServerInformation", "WebGetServerInformation", typeof(T_WEB_GET_SERVER_INFORMATION),
        Head = WebHead.Version, Options = WebCommandOptions.InformationServer)]
    public partial void BHServerGetServerInformation();

    /// <summary>Never sent; no handler reads its reply.</summary>
    [WebCommand(WebCommand.NoReply, "BHServer/GetServerList", "WebGetServerList", typeof(T_WEB_GET_SERVER_LIST), Head = WebHead.Version)]
    public partial void BHGetServerList();

    /// <summary>The notice's reply goes on with the login, so the login chain starts over here.</summary>
    public void BHServerGetServerNotice()
    {
        BHRecvManager.Instance.bnextScene = false;
        SendServerGetServerNotice();
    }

    [WebCommand(2303, "BHServer/AccountSwitching", "BHServerAccountSwitching", typeof(T_WEB_SERVER_ACCOUNT_SWITCHING), Keys = "target_login_id:Text")]
    public partial void BHServerAccountSwitching(string target_login_id);
}
