using Game.Data;
namespace Game.Net;

/// <summary>
/// The screens the protocol calls on: the connecting overlay, the server-error popup, the tickers
/// and the battle pause. The UI implements it (<see cref="NetServices.Ui"/>); until then
/// <see cref="RecordingNetUi"/> records the calls.
/// </summary>
public interface INetUi
{
    /// <summary>Shows the connecting overlay and its touch blocker (the spinner starts after a delay).</summary>
    void ShowConnecting();

    /// <summary>Hides the connecting overlay; harmless when nothing shows.</summary>
    void HideConnecting();

    /// <summary>The current scene's server-error popup (the lobby's or title's, else the battle's, else the PVP screen's); null without one.</summary>
    IRebootPopup? GetUIReboot();

    /// <summary>The lobby's ticker while the lobby's main component exists (the title screen's scene holds it too); else null.</summary>
    ILineMsg? GetLobbyLineMsg();

    /// <summary>The title screen's ticker while the lobby's main component exists (the title and the lobby share a scene); else null.</summary>
    ILineMsg? GetTitleLineMsg();

    /// <summary>The battle screen's ticker while a battle manager exists; else null.</summary>
    ILineMsg? GetBattleLineMsg();

    /// <summary>
    /// Lost connection: in the PVP scene, pauses the PVP manager and sets its time scale to 0; in any
    /// other scene with a battle manager, pauses the battle and sets the time scale to 0.
    /// </summary>
    void PauseForLostConnection();

    /// <summary>Server error: in the intro or play scene with a battle manager, sets the battle's pause flag; the time scale stays.</summary>
    void PauseBattleForServerError();
}
