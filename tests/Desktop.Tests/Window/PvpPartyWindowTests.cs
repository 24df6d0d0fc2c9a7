using Engine.UI;
using Game.Pvp.Loadout;
using Game.Pvp.Scene;
using Game;
using Game.Pvp;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The PVP party in a real window, by XTest: from the PVP main screen the companion button; remove
/// all, set party, a companion of the list (the tap places it in the first place) and OK, the
/// placement reaching the local server; then the placed companion's detail, its texts drawn where the layout puts them, and the
/// close button back to the main screen with its hero.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PvpPartyWindowTests
{
    private readonly DisplayFixture _display;

    public PvpPartyWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void From_the_main_screen_a_companion_is_placed_in_the_pvp_party_and_its_detail_shown()
    {
        using var peer = InProcessServer.Open();
        using var window = SteppedWindow.Open(_display, "pvp-party-window", stepsPerFrame: 2);
        var (host, world) = (window.Host, window.World);
        var road = new PvpWindowRoad(_display, host);
        bool Run(Func<bool> until, int frames) => road.Run(until, frames);
        bool Settled() => !GX.gd.IsConnecting() && !Game.UI.PopAnimCtrl.isAnimLock;
        void Click(Widget widget, Func<bool> done)
        {
            road.Click(widget, done);
            Assert.True(Run(Settled, 120), "the request or the fade");
        }

        Widget At(Engine.Scene.Component root, string path) => PvpWindowRoad.At(root, path);

        var ui = road.Enter(world, peer, "pvp-party-guest");
        var character = peer.State.Accounts.All.Single();
        var screen = (PVPPopFriend)ui.GetPopupBase(E_PVP_POP.FRIEND)!;
        Click(At(ui.cMainUI!.cMainUI_PlayerInfo!, "PvpSetting/BtnFriend"), () => screen.SceneObject.ActiveSelf);
        var shown = XClick.Shot(host, "pvp-party.png");
        XClick.AssertInk(shown, screen.lb_language_title!, "the title");
        XClick.AssertInk(shown, screen.lb_inven_count!, "the count");
        Assert.Equal(character.Hero.Parties.Pvp, screen.cSlot_equipped_freind.Select(s => s!.cFriendData?.unit_uid ?? 0));

        Click(At(screen, "Party/BtnUnPartyAll"), () => Array.TrueForAll(character.Hero.Parties.Pvp, uid => uid == 0));
        Click(At(screen, "Party/BtnSetParty"), () => screen.IsViewType_Party());
        var chosen = screen.list_current_view_friend[0];
        var cell = screen.friendCells.First(c => ReferenceEquals(c.cFriendData, chosen));
        // The tap both chooses the companion and places it in the first empty place.
        Click(At(cell, "spr_bg"), () => ReferenceEquals(screen.cFriendData_Select, chosen) && character.Hero.Parties.Pvp[0] == chosen.unit_uid);
        var place = screen.cSlot_equipped_freind[0]!;
        Assert.Equal(chosen.unit_uid, GX.pd.equipped_pvp_friend[0]!.unit_uid);
        Assert.True(Run(() => cell.obj_equipped!.ActiveSelf, 30), "the in-party mark");
        Click(At(screen, "Party/BtnOk"), () => !screen.IsViewType_Party());

        var info = screen.cPopFriendInfo!;
        Click(place.SceneObject.GetComponent<Widget>()!, () => info.SceneObject.ActiveSelf);
        Assert.True(Run(() => info.obj_current_unit is not null, 30), "the figure");
        var detail = XClick.Shot(host, "pvp-party-info.png");
        XClick.AssertInk(detail, info.lb_health!, "the health");
        XClick.AssertInk(detail, info.lb_attack!, "the attack");
        XClick.AssertInk(detail, info.lb_language_unParty!, "party-out");

        Click(At(info, "BtnClose"), () => !info.SceneObject.ActiveSelf);
        Click(At(screen, "BtnClose"), () => !screen.SceneObject.ActiveSelf);
        Assert.True(ui.cMainUI.GetMainHeroPos()!.SceneObject.ActiveSelf);
        Assert.Equal(chosen.unit_uid, character.Hero.Parties.Pvp[0]);
    }
}
