using Game.Battle.Flow;
using Game.Data;
using Engine.Hosting;
using Game.Net;
using Game.UI;

namespace Game.Startup;

/// <summary>
/// The protocol's view of the screens: the connecting overlay of the current scene, the server-error
/// popup and the ticker of the title while it is shown (the lobby's ticker is the title's while the
/// title holds the lobby), and in a battle its screen's popup, ticker and pauses.
/// </summary>
public sealed class GameNetUi : INetUi
{
    public void ShowConnecting() => PopConnecting.Instance.Show();

    public void HideConnecting() => PopConnecting.Instance.Hide();

    /// <summary>The lobby's popup once the title handed over to it (the title's is behind the lobby then), else the title's, else the battle's.</summary>
    public IRebootPopup? GetUIReboot()
    {
        var title = Title();
        IRebootPopup? own = title is { bLobbyStarted: true, main.popReboot: { } lobby } ? lobby : title?.popReboot;
        return own ?? Battle()?.um?.cPopReboot ?? (IRebootPopup?)Pvp()?.cPopReboot;
    }

    public ILineMsg? GetTitleLineMsg() => GX.gd.GetMainSceneComponent() is not null ? Title()?.cLineMsg : null;

    // The lobby's own ticker; before the lobby has one, the title's, whose scene it shares.
    public ILineMsg? GetLobbyLineMsg() => GX.gd.GetMainSceneComponent() is Game.Lobby.MainScene { cLineMsg: { } own } ? own : GetTitleLineMsg();

    public ILineMsg? GetBattleLineMsg() => Battle()?.um?.cLineMsg;

    /// <summary>The battle holds at time scale 0 while the connection is lost (the PVP fight has its own manager, not in the game yet).</summary>
    public void PauseForLostConnection()
    {
        if (Battle() is { } battle)
        {
            battle.SetPause(true);
            battle.SetZeroTimeScale();
        }
    }

    /// <summary>A server error holds the battle; the time scale stays.</summary>
    public void PauseBattleForServerError()
    {
        if (GX.gd.curScene is E_SceneType.INTRO or E_SceneType.GAME_PLAY && Battle() is { } battle)
        {
            battle.SetPause(true);
        }
    }

    private static global::Game.Pvp.Scene.PVPUIManager? Pvp() =>
        GX.gd.curScene == E_SceneType.GAME_PVP ? World.CurrentOrNull?.Scenes.FindObjectOfType<global::Game.Pvp.Scene.PVPUIManager>() : null;

    private static GameManager? Battle() => GX.gd.GetGameManagerComponent() as GameManager;

    private static TitleScene? Title() => World.CurrentOrNull?.Scenes.Find(nameof(TitleScene))?.GetComponent<TitleScene>();
}
