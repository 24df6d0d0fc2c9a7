using Engine.Diagnostics;
using Game.Startup;

namespace Game.Net;

/// <summary>
/// The send manager: every request leaves through <see cref="SetWebEvent"/>. It writes the keys as
/// JSON, enciphers them into the one form field "bhsm", posts them, keeps the request in the
/// in-flight list that gates screen input, and hands the finished exchange to reply verification
/// (<c>ZIRizoVozoror.Verification.cs</c>). A transport failure ends in the server-error popup;
/// nothing is retried. Request builders of the commands are partials of this class.
/// </summary>
public sealed partial class ZIRizoVozoror : Singleton<ZIRizoVozoror>
{
    /// <summary>Seconds of real time after the last send at which the in-flight list is cleared whole.</summary>
    public const float InFlightClearSeconds = 20f;

    /// <summary>Seconds a request may take before it takes the failure path.</summary>
    public const float RequestTimeoutSeconds = 30f;

    /// <summary>Seconds the connectivity probe may take.</summary>
    public const float ProbeTimeoutSeconds = 10f;

    private const string FailureFormat = "WWW Error ON - Error Messasge :  {0} Url : {1} SendParam : {2} WebText : {3}";

    /// <summary>The in-flight list, in sending order.</summary>
    public List<BHSendCommand> m_listWWW = new();

    /// <summary>Real time since the last send while the list is not empty.</summary>
    public float m_fDelayTime;

    /// <summary>Set once the first transport-failure report of the process has been sent.</summary>
    public bool isWebError;

    private double _lastSendTime;
    private IWebTransport? _transport;

    /// <summary>Heard by screens when a request of theirs ends without its reply callback.</summary>
    public event Action<RequestFailure>? RequestFailed;

    /// <summary>How requests leave: one set here (a test's), else the world's (<see cref="GameContext.Transport"/>), else the engine's HTTP service.</summary>
    public IWebTransport Transport
    {
        get => _transport ??= GameContext.Of(SceneObject.World).Transport ?? new EngineWebTransport(SceneObject.World);
        set => _transport = value;
    }

    protected override void Awake()
    {
        GX.pd.strOldSessionID = string.Empty;
    }

    // Every start of the first scene clears the in-flight list, not only the first: a restart after a
    // failed request would otherwise keep the input gate shut.
    public override void Init()
    {
        base.Init();
        ClearListWWW();
    }

    protected override void InitData()
    {
    }

    /// <summary>The information server's base address.</summary>
    public string GetServerURL() => ProtocolSettings.Current.InformationUrl;

    /// <summary>The one entry of every request; <paramref name="bShowUIConnection"/> shows the connecting overlay and shuts the input gate until the reply.</summary>
    public void SetWebEvent(BHSendCommand xSendCommand, bool bShowUIConnection)
    {
        if (!NetServices.IsNetworkReachable())
        {
            ShowUIReboot();
            RaiseFailed(xSendCommand, RequestFailureKind.NoNetwork, null);
            return;
        }

        if (bShowUIConnection)
        {
            NetServices.Ui.ShowConnecting();
        }

        // Written and enciphered now, before the builder returns.
        try
        {
            xSendCommand.MakeSendWWW(bShowUIConnection, Transport, RequestTimeoutSeconds, _ => OnExchangeDone(xSendCommand));
        }
        catch
        {
            // A value the writer refuses is the builder's fault; it must not leave the overlay up.
            NetServices.Ui.HideConnecting();
            throw;
        }

        AddWWWProcessList(xSendCommand);
    }

    public void AddWWWProcessList(BHSendCommand xWWW)
    {
        m_listWWW.Add(xWWW);
        m_fDelayTime = 0f;
        _lastSendTime = SceneObject.World.Clock.RealtimeSinceStartup;
    }

    /// <summary>Removes exactly this request, if it is still listed.</summary>
    public void DeleteWWWProcessList(BHSendCommand xWWW) => m_listWWW.Remove(xWWW);

    public void ClearListWWW() => m_listWWW.Clear();

    /// <summary>True while a request that holds the input gate is in flight.</summary>
    public bool IsConnecting()
    {
        foreach (var command in m_listWWW)
        {
            if (command.bBlockTouch)
            {
                return true;
            }
        }

        return false;
    }

    protected override void Update()
    {
        if (m_listWWW.Count == 0)
        {
            return;
        }

        // Real time, so a battle paused at time scale 0 cannot hold the gate shut for ever.
        m_fDelayTime = (float)(SceneObject.World.Clock.RealtimeSinceStartup - _lastSendTime);
        if (m_fDelayTime > InFlightClearSeconds)
        {
            ClearListWWW();
        }
    }

    /// <summary>Pauses a running battle and opens the server-error popup for a lost connection (closing it restarts at the title).</summary>
    /// <summary>Restarts a lost connection may cause in a row before the popup only informs.</summary>
    public const int MaxLostConnectionRestarts = 3;

    // Lost connections since the last reply that arrived, across the restarts they cause.
    private int _lostInARow;

    /// <summary>
    /// The connection-lost popup, naming the address tried when there is one. It sends the player
    /// back to the start; after <see cref="MaxLostConnectionRestarts"/> such restarts in a row it
    /// only informs, so an unreachable server does not restart the game for ever.
    /// </summary>
    public void ShowUIReboot(string? address = null)
    {
        NetServices.Ui.PauseForLostConnection();
        _lostInARow++;
        string content = NetServices.GetLanguage("TXT_CHECK_NETWORK_DISCONNECT");
        if (!string.IsNullOrEmpty(address))
        {
            content += "\n" + address;
        }

        NetServices.Ui.GetUIReboot()?.SetAndOpenPopUp(
            NetServices.GetLanguage(PopupTitleKey),
            content,
            _lostInARow > MaxLostConnectionRestarts ? BHDEFINE.EWebErrorLevel.MESSAGE : BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE);
    }

    // The server and port of a request, without its path: what the player can check.
    private static string? AddressOf(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.GetLeftPart(UriPartial.Authority) + "/" : null;

    private void OnExchangeDone(BHSendCommand command)
    {
        if (!IsAlive)
        {
            return;
        }

        try
        {
            if (command.m_www is { HasError: true })
            {
                // A log that cannot be delivered is lost, without a popup of its own.
                if (IsClientLog(command))
                {
                    return;
                }

                // The server answered, with more than a reply may hold: a bad reply, not a lost connection.
                if (command.m_www.ReplyTooLarge)
                {
                    _lostInARow = 0;
                    NetServices.Ui.HideConnecting();
                    FailedReply(command, NetServices.Ui.GetUIReboot(), RequestFailureKind.Undecipherable, command.m_www.Error, keepListed: false);
                }
                else
                {
                    TransportFailure(command);
                }

                return;
            }

            // A server that answers at all ends a run of lost connections.
            _lostInARow = 0;
            NetServices.Ui.HideConnecting();
            VerificationWWW(command);
        }
        catch (Exception ex)
        {
            // Nothing of a reply may throw into the frame; a handler that fails on what the reply
            // holds makes it a bad reply like one that does not read.
            HandlerFailed(command, ex);
        }
    }

    private void TransportFailure(BHSendCommand command)
    {
        var failed = command.m_www!;
        Transport.Get(ProtocolSettings.Current.ProbeUrl, ProbeTimeoutSeconds, probe =>
        {
            if (!IsAlive)
            {
                return;
            }

            // Only when the internet works is the game server to blame, and worth one report.
            if (!probe.HasError && probe.Headers is { } headers && headers.TryGetValue(BHDEFINE.HTTP_HEADER_STATE, out string? status) && status.Contains("204", StringComparison.Ordinal) && !isWebError)
            {
                isWebError = true;
                BHApiInsertClientLog(string.Format(System.Globalization.CultureInfo.InvariantCulture, FailureFormat, failed.Error, failed.Url, command.wwwfrom, failed.Text.Trim()), "SERVER");
            }

            DeleteWWWProcessList(command);
            NetServices.Ui.HideConnecting();
            ShowUIReboot(AddressOf(failed.Url));
            RaiseFailed(command, RequestFailureKind.Transport, null);
        });
    }

    private void RaiseFailed(BHSendCommand command, RequestFailureKind kind, BHProtocolError? error)
    {
        var handlers = RequestFailed;
        if (handlers is null)
        {
            return;
        }

        var failure = new RequestFailure(command, kind, error);
        foreach (Action<RequestFailure> handler in handlers.GetInvocationList())
        {
            try
            {
                handler(failure);
            }
            catch (Exception ex)
            {
                Log.Error($"A request-failure listener failed on {failure}: {ex}");
            }
        }
    }
}
