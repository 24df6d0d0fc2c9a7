using Engine.Raylib;
using Engine.UI;
using Game.Lobby.Stages;
using Game.Pvp.Scene;
using Game;
using Game.Battle.Flow;
using Game.Lobby;
using Game.Pvp;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>The road a player clicks from the lobby into the PVP scene in a window, and the window's stepping and clicks on the way.</summary>
internal sealed class PvpWindowRoad(DisplayFixture display, DesktopHost host)
{
    public bool Run(Func<bool> until, int frames)
    {
        for (int i = 0; i < frames && !until(); i++)
        {
            host.RunFrame();
        }

        return until();
    }

    public void Click(Widget widget, Func<bool> done) => XClick.Until(display, host, widget, done);

    /// <summary>A press at the widget's middle, moved by <paramref name="dx"/> pixels over <paramref name="frames"/> drawn frames, then released.</summary>
    public void Drag(Widget widget, float dx, int frames)
    {
        var at = widget.ScreenRect.Center;
        var window = Raylib_cs.Raylib.GetWindowPosition();
        display.Input.MoveTo((int)(window.X + at.X), (int)(window.Y + at.Y));
        host.RunFrame();
        display.Input.Button(1, down: true);
        Assert.True(Run(() => host.Input.PointerHeld, 30), "the press");
        for (int i = 1; i <= frames; i++)
        {
            display.Input.MoveTo((int)(window.X + at.X + (dx * i / frames)), (int)(window.Y + at.Y));
            host.RunFrame();
        }

        display.Input.Button(1, down: false);
        Assert.True(Run(() => !host.Input.PointerHeld, 30), "the release");
    }

    public static Widget At(Engine.Scene.Component root, string path) => root.Transform.Find(path)!.SceneObject.GetComponent<Widget>()!;

    /// <summary>Signs in a guest, then the adventure button, the PVP tab and Enter; <paramref name="inLobby"/> runs once the lobby has opened. Answers the scene's interface once its opening has ended.</summary>
    public PVPUIManager Enter(Engine.Hosting.World world, InProcessServer peer, string guest, Action? inLobby = null)
    {
        InProcessLobby.Reach(world, host.Show, peer, limit => Run(limit.Until, limit.Steps), guest);
        var lobby = world.Scenes.FindObjectOfType<MainScene>()!;
        Assert.True(Run(() => !GX.gd.IsConnecting(), 600), "the lobby's opening");
        InProcessLobby.OpenContents(peer, guest, ViewPVP.PvpContentIndex); // the arena opens at a level a new guest has not reached
        inLobby?.Invoke();
        var pop = (PopAdventure)lobby.pop!.cPopAdventure!;
        Click(At(lobby, "bottom/btn_adventure"), () => pop.SceneObject.ActiveSelf);
        Assert.True(Run(() => !GX.gd.IsConnecting(), 600), "the popup's opening");
        Click(At(pop, "tabs/btn_pvp"), () => pop.adventureType == PopAdventure.E_AdventureType.PVP);
        var view = pop.views[(int)PopAdventure.E_AdventureType.PVP]!;
        Assert.True(Run(() => view.isOpened && !GX.gd.IsConnecting(), 600), "the PVP view");
        var enter = view.SceneObject.GetComponentsInChildren<Button>().First(b => b.SceneObject.Name == "btn_enter");
        Click(enter.SceneObject.GetComponent<Widget>()!, () => BattleTrace.PvpGm is not null || !lobby.IsAlive);
        PVPUIManager? ui = null;
        Assert.True(Run(() => (ui = BattleTrace.PvpGm?.cUIManager) is { IsStarted: true } && !GX.gd.IsConnecting(), 600), "the PVP scene after its fade");
        return ui!;
    }
}
