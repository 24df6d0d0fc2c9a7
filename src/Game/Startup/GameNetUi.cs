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

    public ILineMsg? GetTitleLineMsg() => GX.gd.GetMainSceneComponent() is not null ? Title()?.cLineMsg : null;

    // The lobby placeholder shares the title's scene and has no ticker of its own: the title's serves it.
    public ILineMsg? GetLobbyLineMsg() => GetTitleLineMsg();

    public ILineMsg? GetBattleLineMsg() => null;

    public void PauseForLostConnection()
    {
    }

    public void PauseBattleForServerError()
    {
    }

    private static TitleScene? Title() => World.CurrentOrNull?.Scenes.Find(nameof(TitleScene))?.GetComponent<TitleScene>();
}
