using Game.Data;
namespace Game.Net;

/// <summary>
/// The protocol's screens until the UI builds the real ones: every call is recorded (and logged at
/// debug level), so tests can read which popup, ticker, overlay and pause the protocol asked for.
/// </summary>
public sealed class RecordingNetUi : INetUi
{
    private readonly Popup _popup;
    private readonly Ticker _lobby;
    private readonly Ticker _title;
    private readonly Ticker _battle;

    public RecordingNetUi()
    {
        _popup = new Popup(this);
        _lobby = new Ticker(this, "lobby");
        _title = new Ticker(this, "title");
        _battle = new Ticker(this, "battle");
    }

    /// <summary>Whether the scene has a server-error popup.</summary>
    public bool HasRebootPopup { get; set; } = true;

    /// <summary>Whether the lobby's main component exists (lobby or title shown).</summary>
    public bool HasLobby { get; set; } = true;

    /// <summary>Whether a battle manager exists.</summary>
    public bool HasBattle { get; set; }

    /// <summary>Whether the connecting overlay shows now.</summary>
    public bool ConnectingShown { get; private set; }

    public int ConnectingShowCount { get; private set; }

    public List<(string Title, string Content, BHDEFINE.EWebErrorLevel Level)> Popups { get; } = new();

    public List<(string Target, string Message, float Seconds, float Y)> Tickers { get; } = new();

    public int LostConnectionPauses { get; private set; }

    public int ServerErrorPauses { get; private set; }

    public void ShowConnecting()
    {
        ConnectingShown = true;
        ConnectingShowCount++;
    }

    public void HideConnecting() => ConnectingShown = false;

    public IRebootPopup? GetUIReboot() => HasRebootPopup ? _popup : null;

    public ILineMsg? GetLobbyLineMsg() => HasLobby ? _lobby : null;

    public ILineMsg? GetTitleLineMsg() => HasLobby ? _title : null;

    public ILineMsg? GetBattleLineMsg() => HasBattle ? _battle : null;

    public void PauseForLostConnection() => LostConnectionPauses++;

    public void PauseBattleForServerError()
    {
        if (HasBattle)
        {
            ServerErrorPauses++;
        }
    }

    private sealed class Popup(RecordingNetUi owner) : IRebootPopup
    {
        public void SetAndOpenPopUp(string strTitle, string strContent, BHDEFINE.EWebErrorLevel eError)
        {
            owner.Popups.Add((strTitle, strContent, eError));
            Engine.Diagnostics.Log.Debug($"Server-error popup: {strTitle} / {strContent} ({eError})");
        }
    }

    private sealed class Ticker(RecordingNetUi owner, string target) : ILineMsg
    {
        public void SetMsg(string msg, float t, float y) => owner.Tickers.Add((target, msg, t, y));
    }
}
