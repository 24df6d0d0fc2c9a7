using Engine.Raylib;
using Engine.Scene;
using Engine.UI;
using Game;
using Game.Lobby;
using Game.Companions;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The companion screen in a real window, the game's scenes in the test process, a guest on an
/// in-process peer, every step an XTest click: the lobby's companion button, the party button, an
/// inventory cell, an empty place (the peer places the companion there), the next page, a held place
/// showing its tooltip, and the close. Frames are checked where the widgets lie.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CompanionWindowTests
{
    private readonly DisplayFixture _display;

    public CompanionWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void The_companion_screen_places_a_companion_pages_on_shows_a_held_place_and_closes()
    {
        using var peer = InProcessServer.Open();
        using var window = SteppedWindow.Open(_display, "companion-window", stepsPerFrame: 8, width: 1280, height: 720);
        var (host, world) = (window.Host, window.World);
        bool Run(Func<bool> until, int frames)
        {
            for (int i = 0; i < frames && !until(); i++)
            {
                host.RunFrame();
            }

            return until();
        }

        InProcessLobby.Reach(world, host.Show, peer, limit => Run(limit.Until, limit.Steps), "companion-guest");
        var lobby = world.Scenes.FindObjectOfType<MainScene>()!;
        Assert.True(Run(() => !GX.gd.IsConnecting(), 600), "the lobby's opening");
        var character = peer.State.Accounts.Chosen("companion-guest") ?? peer.State.Accounts.Chosen(GX.pd.login_id) ?? throw new InvalidOperationException("no character chosen on the peer");
        lock (peer.State.Gate)
        {
            peer.State.Accounts.UpdateProgress(character, h => h.Level = 5); // the third place opens at 5
        }

        GX.pd.heroData.Level = 5; // as the next refresh would give it
        InProcessLobby.OpenContents(peer, "companion-guest", PopFriend.FriendContent); // the companions wait for a clear; what level 5 opens counts as reached
        void Click(Widget w, Func<bool> done) => XClick.Until(_display, host, w, done);

        var pop = (PopFriend)lobby.pop!.cPopFriend!;
        var button = lobby.SceneObject.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.SceneObject.Name == "btn_friend");
        Click(button.SceneObject.GetComponent<Widget>()!, () => pop.SceneObject.ActiveSelf);
        Assert.True(Run(() => !GX.gd.IsConnecting(), 600), "the companion screen's opening");
        var frame = XClick.Shot(host, "companions.png");
        var first = pop.cPartySlotList[0];
        Assert.True(ProgramWindow.ShowsIn(frame, first.cViewFriendIcon!.spr_icon!.ScreenRect, first.cViewFriendIcon.spr_icon, 40), "the first place's companion");
        XClick.AssertInk(frame, pop.txt_total!, "the count");

        // Party: a cell, then the empty third place; the peer stores it on the first page.
        Click(pop.btnSetParty!.GetComponent<Widget>()!, () => pop.btnOk!.ActiveSelf);
        var target = GX.pd.friendItemList.First(f => f.UnitId == "FR_003");
        var cell = pop.grid_inventory!.SceneObject.GetComponentsInChildren<FriendItem>().First(c => c.friendData == target);
        Click(cell.Transform.Find("spr_bg")!.SceneObject.GetComponent<Widget>()!, () => pop.friend_uid_selected == target.unit_uid);
        var place = pop.cPartySlotList[2];
        Click(place.GetComponent<Widget>()!, () => place.friendData == target && !GX.gd.IsConnecting());
        Assert.Equal(target.unit_uid, character.Hero.Parties.Pages[0][2]);
        frame = XClick.Shot(host, "companion-placed.png");
        Assert.True(ProgramWindow.ShowsIn(frame, place.cViewFriendIcon!.spr_icon!.ScreenRect, place.cViewFriendIcon.spr_icon, 40), "the placed companion");
        Click(pop.btnOk!.GetComponent<Widget>()!, () => pop.btnSetParty.ActiveSelf);

        // A held place shows its tooltip until released.
        var at = first.GetComponent<Widget>()!.ScreenRect.Center;
        var origin = Raylib_cs.Raylib.GetWindowPosition();
        _display.Input.MoveTo((int)(origin.X + at.X), (int)(origin.Y + at.Y));
        host.RunFrame();
        _display.Input.Button(1, down: true);
        Assert.True(Run(() => pop.toolTip!.SceneObject.ActiveSelf, 60), "the held place's tooltip");
        frame = XClick.Shot(host, "companion-tooltip.png");
        XClick.AssertInk(frame, pop.toolTip!.lb_health!, "the tooltip's health");
        _display.Input.Button(1, down: false);
        Assert.True(Run(() => !pop.toolTip.SceneObject.ActiveSelf, 60), "the tooltip hides at the release");

        // The release is also a tap on the place: its companion's info popup opens over the party side, and its close leads back.
        var info = (PopFriendInfo)pop.cPopFriendInfo!;
        if (Run(() => info.SceneObject.ActiveSelf, 30))
        {
            var closeInfo = info.SceneObject.GetComponentsInChildren<Button>().First(b => b.SceneObject.Name == "btn_close").SceneObject.GetComponent<Widget>()!;
            Click(closeInfo, () => !info.SceneObject.ActiveSelf);
        }

        // The next page, empty on the peer and here.
        var next = pop.Transform.Find("Frame/btn_next")?.SceneObject.GetComponent<Widget>()
            ?? pop.SceneObject.GetComponentsInChildren<Button>().First(b => b.SceneObject.Name == "btn_next").SceneObject.GetComponent<Widget>()!;
        Click(next, () => GX.pd.current_ui_slot_page_friend == 1 && !GX.gd.IsConnecting());
        Assert.Equal(2, character.Hero.Parties.CurrentPage);
        Assert.All(pop.cPartySlotList, s => Assert.Null(s.friendData));

        var close = pop.SceneObject.GetComponentsInChildren<Button>().First(b => b.SceneObject.Name == "btn_close").SceneObject.GetComponent<Widget>()!;
        Click(close, () => !pop.SceneObject.ActiveSelf);
        Assert.Empty(GX.gd.newFriendItemList);
    }
}
