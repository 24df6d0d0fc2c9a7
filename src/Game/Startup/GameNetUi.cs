using Engine.Hosting;
using Game.Net;

namespace Game.Startup;

/// <summary>The protocol's view of the screens: the server-error popup of the title while it is shown; the rest is kept by the screens that exist.</summary>
public sealed class GameNetUi : INetUi
{
    private readonly RecordingNetUi _rest = new();

    public void ShowConnecting() => _rest.ShowConnecting();

    public void HideConnecting() => _rest.HideConnecting();

    public IRebootPopup? GetUIReboot() =>
        World.CurrentOrNull?.Scenes.Find(nameof(TitleScene))?.GetComponent<TitleScene>()?.popReboot;

    public ILineMsg? GetLobbyLineMsg() => null;

    public ILineMsg? GetBattleLineMsg() => null;

    public void PauseForLostConnection()
    {
    }

    public void PauseBattleForServerError()
    {
    }
}
