using Engine.Diagnostics;
using Engine.Hosting;
using Game.Startup;
using Game.Net.Records;

namespace Game.Net;

// Handlers with work of their own beside the callback: the server information, the account switch
// and the first steps of the login chain. Each reads its command's wrapper, applies its account
// updates, then hands the record to the command's callback field when one is set.
public sealed partial class BHRecvManager
{
    public const string AccountSwitchTitleKey = "#convert_name_160";
    public const string AccountSwitchTextKey = "#ui_reboot_002";

    private Action<LogLevel, string>? _engineLogSink;
    private Action<LogLevel, string>? _sinkBeforeHook;

    /// <summary>The common handler: read the wrapper, apply what comes before the callback, call it, apply what comes after.</summary>
    private void Handle<T>(WebCommand<T> command, string strJson, Action<T>? before = null, Action<T>? after = null)
        where T : class, new()
    {
        var record = ReadReply(command, strJson);
        before?.Invoke(record);
        if (command.HasCallback)
        {
            command.Callback(this)?.Invoke(record);
        }

        after?.Invoke(record);
    }

    /// <summary>Stores the information and the list, then hands over to the title; a closed service opens the server-error popup and the login stops.</summary>
    [ReplyHandler(nameof(ZIRizoVozoror.ServerGetServerInformation))]
    public void BHServerGetServerInformation(string strJson)
    {
        var record = ReadReply(ZIRizoVozoror.ServerGetServerInformation, strJson);
        HookEngineLog();
        var info = record.tbl_server_information;
        if (!GX.pd.SetServerInformation(info))
        {
            string text = info is null ? "TXT_ERROR_MSG2" : info.notice_key ?? string.Empty;
            var level = info is { state: (int)BHDEFINE.EServerState.POPUP_OPEN_APP_QUIT }
                ? BHDEFINE.EWebErrorLevel.CLIENT_EXIT
                : BHDEFINE.EWebErrorLevel.CLIENT_EXIT_AND_OPEN_MARKET;
            NetServices.Ui.GetUIReboot()?.SetAndOpenPopUp("Notice", NetServices.GetLanguage(text), level);
            return;
        }

        GX.pd.tServerList = record.tbl_server_list;
        var title = World.CurrentOrNull?.Scenes.FindObjectOfType<Game.Data.ITitleServerList>()
            ?? GX.gd.GetMainSceneComponent() as Game.Data.ITitleServerList;
        if (title is not null)
        {
            title.SetUIMessage(string.Empty);
            title.ReceiveServerList();
            title.PatchAndLoadDB();
        }
    }

    [ReplyHandler(nameof(ZIRizoVozoror.ServerAccountSwitching))]
    public void BHServerAccountSwitching(string strJson)
    {
        ReadReply(ZIRizoVozoror.ServerAccountSwitching, strJson);
        GX.pd.DeleteGuestHeroName();
        GX.pd.DeleteGuestLoginID();
        NetServices.Ui.GetUIReboot()?.SetAndOpenPopUp(
            NetServices.GetLanguage(AccountSwitchTitleKey),
            NetServices.GetLanguage(AccountSwitchTextKey),
            BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE);
        bnextScene = false;
    }

    /// <summary>Login chain, step 1: the notice is stored and the login goes out.</summary>
    [ReplyHandler(nameof(ZIRizoVozoror.ServerGetServerNotice))]
    public void BHServerGetServerNotice(string strJson) =>
        Handle(ZIRizoVozoror.ServerGetServerNotice, strJson, r =>
            ChainStep(() => GX.pd.SetServerNotice(r.tbl_server_notice), ZIRizoVozoror.Instance.BHAccountLogin));

    /// <summary>Login chain, step 2: the whole user record; the server messages of an earlier session go.</summary>
    [ReplyHandler(nameof(ZIRizoVozoror.AccountLogin))]
    public void BHAccountLogin(string strJson) =>
        Handle(ZIRizoVozoror.AccountLogin, strJson, r =>
            ChainStep(
                () =>
                {
                    GX.pd.ForgetServerMessages();
                    GX.pd.SetUser(r.tbl_user);
                },
                ZIRizoVozoror.Instance.BHItemGetUserItemList));

    /// <summary>The reply as its command's wrapper; one that does not read throws <see cref="ReplyReadException"/>, which reply verification turns into the bad-reply failure.</summary>
    private static T ReadReply<T>(WebCommand<T> command, string strJson)
        where T : class, new() => command.Read(strJson);

    /// <summary>
    /// Forwards engine errors to the server as client logs. Registered once per reply manager: every
    /// server-information reply would otherwise stack another forwarder and send each error again.
    /// </summary>
    private void HookEngineLog()
    {
        if (_engineLogSink is not null)
        {
            return;
        }

        var world = SceneObject.World;
        var forward = Log.CurrentSink;
        _engineLogSink = (level, message) =>
        {
            forward?.Invoke(level, message);
            HandleLog(message, string.Empty, level);
        };
        _sinkBeforeHook = world.LogSink;
        world.LogSink = _engineLogSink;
    }

    // The hook is on this manager's world: a manager that goes away gives back the sink it found,
    // unless someone replaced the sink since.
    protected override void OnDestroy()
    {
        if (_engineLogSink is { } hooked)
        {
            var world = SceneObject.World;
            if (ReferenceEquals(world.LogSink, hooked))
            {
                world.LogSink = _sinkBeforeHook;
            }

            _engineLogSink = null;
        }

        base.OnDestroy();
    }
}
