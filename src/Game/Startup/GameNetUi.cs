using Engine.Hosting;
using Game.Net;

namespace Game.Startup;

/// <summary>The protocol's view of the screens: the server-error popup and the ticker of the title while its scene is loaded; the rest is kept by the screens that exist.</summary>
public sealed class GameNetUi : INetUi
{
    private readonly RecordingNetUi _rest = new();

    public void ShowConnecting() => _rest.ShowConnecting();

    public void HideConnecting() => _rest.HideConnecting();

    public IRebootPopup? GetUIReboot() => Title()?.popReboot;

    public ILineMsg? GetTitleLineMsg() => GX.gd.GetMainSceneComponent() is not null ? Title()?.cLineMsg : null;

    public ILineMsg? GetLobbyLineMsg() => null;

    public ILineMsg? GetBattleLineMsg() => null;

    public void PauseForLostConnection()
    {
    }

    public void PauseBattleForServerError()
    {
    }

    private static TitleScene? Title() => World.CurrentOrNull?.Scenes.Find(nameof(TitleScene))?.GetComponent<TitleScene>();
}
