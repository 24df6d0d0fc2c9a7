using Game.Data;
using Engine.Hosting;
using Game.Net;
using Game.UI;

namespace Game.Startup;

/// <summary>
/// The protocol's view of the screens: the connecting overlay of the current scene, the server-error
/// popup and the ticker of the title while it is shown (the lobby's ticker is the title's while the
/// title holds the lobby), and no battle yet.
/// </summary>
public sealed class GameNetUi : INetUi
{
    public void ShowConnecting() => PopConnecting.Instance.Show();

    public void HideConnecting() => PopConnecting.Instance.Hide();

    public IRebootPopup? GetUIReboot() => Title()?.popReboot;

    public ILineMsg? GetLobbyLineMsg() => GX.gd.GetMainSceneComponent() is null ? null : Title()?.cLineMsg;

    public ILineMsg? GetBattleLineMsg() => null;

    private static TitleScene? Title() => World.CurrentOrNull?.Scenes.Find(nameof(TitleScene))?.GetComponent<TitleScene>();

    public void PauseForLostConnection()
    {
    }

    public void PauseBattleForServerError()
    {
    }
}
