using Game.Net.Records;

namespace Game.Net;

// The server commands: information, list, notice and the account switch. They send the client
// version only (the switch adds its target); the information goes to the information server.
public sealed partial class ZIRizoVozoror
{
    public static readonly WebCommand<T_WEB_GET_SERVER_INFORMATION> ServerGetServerInformation = new(
        2301, "BHServer/GetServerInformation", WebKeys.VersionHead, "WebGetServerInformation", null)
    {
        Base = WebBase.InformationServer,
    };

    /// <summary>Never sent; no handler reads its reply.</summary>
    public static readonly WebCommand<T_WEB_GET_SERVER_LIST> GetServerList = new(
        WebCommand.NoReply, "BHServer/GetServerList", WebKeys.VersionHead, "WebGetServerList", null);

    public static readonly WebCommand<T_WEB_SERVER_GET_SERVER_NOTICE> ServerGetServerNotice = new(
        2302, "BHServer/GetServerNotice", WebKeys.VersionHead, "WebServerGetServerNotice", null);

    public static readonly WebCommand<T_WEB_SERVER_ACCOUNT_SWITCHING> ServerAccountSwitching = new(
        2303, "BHServer/AccountSwitching", WebKeys.SessionHead, "BHServerAccountSwitching", null,
        WebKey.Text("target_login_id"));

    public void BHServerGetServerInformation() => ServerGetServerInformation.Send(this);

    public void BHGetServerList() => GetServerList.Send(this);

    /// <summary>The notice's reply goes on with the login, so the login chain starts over here.</summary>
    public void BHServerGetServerNotice()
    {
        BHRecvManager.Instance.bnextScene = false;
        ServerGetServerNotice.Send(this);
    }

    public void BHServerAccountSwitching(string target_login_id) => ServerAccountSwitching.Send(this, target_login_id);
}
