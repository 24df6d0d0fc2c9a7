using Engine.Input;
using Engine.Scene;
using Engine.UI;
using Game;
using Game.Companions;
using Game.Equipment;
using Game.Lobby;
using Game.UI;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The lobby's back key in a real window, the game's scenes in the test process on an in-process
/// peer: Escape pressed through the display while the equipment reforge's result, the companion
/// reforge and the auto-equip box show leaves each of them and its screen up, and asks nothing;
/// once the box is closed the same key closes the equipment screen.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class EscapeLockWindowTests
{
    private const string Login = "escape-lock-window-guest";

    // World steps a drawn frame takes.
    private const int Steps = 4;
    private readonly DisplayFixture _display;

    public EscapeLockWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void Escape_waits_while_a_reforge_result_the_companion_reforge_or_the_auto_equip_box_shows()
    {
        using var peer = InProcessServer.Open();
        using var window = SteppedWindow.Open(_display, "escape-lock-window", stepsPerFrame: Steps);
        InProcessLobby.Reach(window.World, window.Host.Show, peer, limit => window.Run(limit.Until, limit.Steps * Steps), Login);
        var lobby = window.World.Scenes.FindObjectOfType<MainScene>()!;
        var registry = lobby.pop!;
        var probe = new SceneObject(window.World, "back key probe").AddComponent<BackKeyProbe>();
        bool Settled() => !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock;
        Assert.True(window.Run(Settled, 600 * Steps), "the lobby's opening");

        var equip = (PopEquip)registry.cPopEquip!;
        registry.Open(E_PopupState.POP_EQUIP);
        Assert.True(window.Run(() => equip.SceneObject.ActiveSelf && Settled(), 600 * Steps), "the equipment screen");
        var reforge = equip.Reforge!;
        reforge.SceneObject.SetActive(true);
        reforge.obj_Result!.SetActive(true);
        EscapeHeld(reforge.obj_Result, equip.SceneObject, "escape-lock-reforge");
        reforge.obj_Result.SetActive(false);
        reforge.SceneObject.SetActive(false);
        PopStack.Init();
        equip.SceneObject.SetActive(false);

        var friend = (PopFriend)registry.cPopFriend!;
        registry.Open(E_PopupState.POP_FRIEND);
        Assert.True(window.Run(() => friend.SceneObject.ActiveSelf && Settled(), 600 * Steps), "the companion screen");
        var friendReforge = ((PopFriendInfo)friend.cPopFriendInfo!).popReforgeFriend!;
        friendReforge.SceneObject.SetActive(true);
        EscapeHeld(friendReforge.SceneObject, friend.SceneObject, "escape-lock-companion-reforge");
        friendReforge.SceneObject.SetActive(false);

        registry.Open(E_PopupState.POP_EQUIP);
        Assert.True(window.Run(() => equip.SceneObject.ActiveSelf && Settled(), 600 * Steps), "the equipment screen again");
        XClick.Until(_display, window.Host, equip.obj_BtnAutoEquip!.GetComponent<Widget>()!, () => equip.IsAutoBoxOpen);
        var box = equip.obj_Auto_CheckBox!;
        EscapeHeld(box, equip.SceneObject, "escape-lock-auto-equip");

        // Closed by its Cancel, the box holds the key no more: Escape closes the equipment screen.
        XClick.Until(_display, window.Host, equip.btn_cancle!, () => !equip.IsAutoBoxOpen && Settled());
        int seen = probe.Seen;
        for (int attempt = 0; attempt < 5 && equip.SceneObject.ActiveSelf; attempt++)
        {
            _display.Input.Escape();
            window.Run(() => !equip.SceneObject.ActiveSelf, 60 * Steps);
        }

        Assert.False(equip.SceneObject.ActiveSelf, "Escape after the box closed");
        Assert.True(probe.Seen > seen);

        // Escape until the game has seen a press; the panel and its screen are still up a frame later.
        void EscapeHeld(SceneObject panel, SceneObject screen, string shot)
        {
            Assert.True(window.Run(() => panel.ActiveInHierarchy && Settled(), 120 * Steps), shot + ": the panel shows");
            int before = probe.Seen;
            for (int attempt = 0; attempt < 5 && probe.Seen == before; attempt++)
            {
                _display.Input.Escape();
                window.Run(() => probe.Seen > before, 60 * Steps);
            }

            Assert.True(probe.Seen > before, shot + ": the back key reached the game");
            window.Host.RunFrame();
            XClick.Shot(window.Host, shot + ".png");
            Assert.True(panel.ActiveInHierarchy, shot + ": the panel after Escape");
            Assert.True(screen.ActiveSelf, shot + ": its screen after Escape");
            Assert.False(lobby.popExit!.SceneObject.ActiveSelf, shot + ": no quit question");
        }
    }

    /// <summary>Counts the world steps in which the back key went down.</summary>
    private sealed class BackKeyProbe : Component
    {
        public int Seen { get; private set; }

        protected override void Update()
        {
            if (InputState.Of(SceneObject.World).BackPressed)
            {
                Seen++;
            }
        }
    }
}
