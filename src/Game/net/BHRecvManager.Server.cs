using Engine.Hosting;
using Game.app;
using Game.net.records;

namespace Game.net;

// The title's server replies: the information starts the server choice, the notice goes on with the login.
public sealed partial class BHRecvManager
{
    /// <summary>Stores the information and the list, then hands over to the title; a closed service opens the server-error popup and the login stops.</summary>
    [ReplyHandler(2301)]
    public void WebGetServerInformation(string strJson)
    {
        var reply = ZIRizoVozoror.ServerGetServerInformation.Read(strJson);
        var info = reply.tbl_server_information;
        if (!GX.pd.SetServerInformation(info))
        {
            string text = info is null ? "TXT_ERROR_MSG2" : info.notice_key ?? string.Empty;
            var level = info is { state: (int)BHDEFINE.EServerState.POPUP_OPEN_APP_QUIT }
                ? BHDEFINE.EWebErrorLevel.CLIENT_EXIT
                : BHDEFINE.EWebErrorLevel.CLIENT_EXIT_AND_OPEN_MARKET;
            NetServices.Ui.GetUIReboot()?.SetAndOpenPopUp("Notice", NetServices.GetLanguage(text), level);
            return;
        }

        GX.pd.tServerList = reply.tbl_server_list;
        if (World.CurrentOrNull?.Scenes.Find("TitleScene")?.GetComponent<TitleScene>() is { } title)
        {
            title.SetUIMessage(string.Empty);
            title.ReceiveServerList();
            title.PatchAndLoadDB();
        }
    }

    /// <summary>Keeps the first notice and sends the game-server login.</summary>
    [ReplyHandler(2302)]
    public void WebServerGetServerNotice(string strJson)
    {
        GX.pd.SetServerNotice(ZIRizoVozoror.ServerGetServerNotice.Read(strJson).tbl_server_notice);
        ZIRizoVozoror.Instance.BHAccountLogin();
    }
}
