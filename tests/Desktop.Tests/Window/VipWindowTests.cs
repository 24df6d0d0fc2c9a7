/*
 * Plays one pass through the VIP screen with client and server in one process, checking widget
 * state first and captured pixels after it. The VIP points are set on both sides before the screen
 * opens. Each click then waits for its own result and for the client to fall idle, and each step
 * starts from the screen the last one left, so their order matters. The pixel checks take both
 * place and expected look from the live widget.
 */
using Engine.UI;
using Game.Events.Vip;
using Game;
using Game.Events;
using Game.Lobby;
using LocalServer.Events;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The VIP gifts in a real window with the built art, against a local server whose hero holds VIP
/// points: from the lobby's VIP button, by clicks only, two ranks up (the strip follows), a gift
/// cell's contents, then the help button's list; the frames show the pictures where the tree puts them.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class VipWindowTests
{
    private const string Login = "vip-window-guest";

    private readonly DisplayFixture _display;

    public VipWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void A_gift_cells_contents_and_the_gift_list_open_by_clicks_from_the_lobby()
    {
        using var peer = InProcessServer.Open();
        using var window = SteppedWindow.Open(_display, "vip-window", stepsPerFrame: 8);
        bool Run(Func<bool> until, int steps) => window.Run(until, steps);
        InProcessLobby.Reach(window.World, window.Host.Show, peer, limit => Run(limit.Until, limit.Steps), Login);
        // The server's accounts are changed directly, not by a client request, so the change is
        // made under the server's own gate.
        lock (peer.State.Gate)
        {
            peer.State.Accounts.UpdateProgress(peer.State.Accounts.Chosen(Login)!, h => h.AddGoods(AttendanceCommands.VipPoint, VipScreens.SamplePoints));
        }

        // No reply carries the change above to the client, so its copy is set to the same number.
        GX.pd.vipPoint = VipScreens.SamplePoints;
        var lobby = window.World.Scenes.FindObjectOfType<MainScene>()!;
        bool Idle() => !GX.gd.IsConnecting() && !Game.UI.PopAnimCtrl.isAnimLock;
        // The centre is read from the widget whenever it is asked for, so a widget that moves is
        // still hit.
        void Click(Widget widget, Func<bool> done, string what) => window.ClickUntil(() => widget.ScreenRect.Center, () => done() && Idle(), () => what);
        Widget Named(Engine.Scene.Transform root, string path) => root.Find(path)!.SceneObject.GetComponent<Widget>()!;

        var vip = (PopVip)lobby.pop!.cPopVip!;
        Click(Named(lobby.Transform, "bottom/btn_vip"), () => vip.SceneObject.ActiveInHierarchy, "the VIP screen");
        // The condition is never true, so this runs out its whole limit and lets the screen
        // settle.
        Run(() => false, 30);
        var frame = vip.Transform.Find("Frame")!;
        var right = Named(frame, "btn_benefit_right");
        // One click moves one rank: waiting for 4 before clicking again keeps the second click
        // from counting early, and presumes the screen opened on 3.
        Click(right, () => vip.selected_benefit_rank == 4, "VIP 4's benefits");
        Click(right, () => vip.selected_benefit_rank == 5, "VIP 5's benefits");
        Run(() => false, 30);

        // The strip centred on VIP 5's row: its gift icon opens its contents.
        var cell = vip.grid_gift!.CellListData!.OfType<PopVipGiftSlot>().Single(c => c.SceneObject.ActiveSelf && c.cVipRankDB?.vip_id == "vip_008");
        var info = vip.cPopVipGiftInfo!;
        Click(cell.obj_icon!.GetComponent<Widget>()!, () => info.IsOpen, "VIP 5's gift contents");
        // The equipment is the second entry of the contents, so this depends on the gift's order.
        var equip = info.trf_contents!.GetChild(1).SceneObject.GetComponent<BenefitVipSlot>()!;
        var shot = window.Frame("the gift contents", () => true, 2, "vip-gift-info.png");
        Assert.Equal(GX.gd.GetEquipDB("EQ_sword_04")!.icon_id, equip.spr_equip!.SpriteName);
        Assert.True(ProgramWindow.Shows(shot, equip.spr_equip.ScreenRect.Center, equip.spr_equip), ProgramWindow.Describe(shot, equip.spr_equip.ScreenRect.Center, equip.spr_equip));

        Click(Named(info.Transform, "Frame/btn_close"), () => !info.IsOpen, "the contents closed");
        var list = vip.cPopVipSpecialGift!;
        Click(Named(frame, "btn_help"), () => list.IsOpen, "the gift list");
        Run(() => false, 10);
        // Y grows upwards, so the largest Y is the top row, whatever the order of the cell list.
        var first = list.grid_special_gift_slots!.CellListData!.OfType<PopVipSpecialGiftSlot>().Where(c => c.SceneObject.ActiveSelf).MaxBy(c => c.Transform.LocalPosition.Y)!;
        var gift = first.tr_special_gift!.GetChild(0).SceneObject.GetComponent<BenefitVipSlot>()!.spr_money!;
        var listed = window.Frame("the gift list", () => true, 2, "vip-gift-list.png");
        Assert.Equal("(1,500)", first.lb_amount!.Text); // the current row first
        Assert.True(ProgramWindow.Shows(listed, gift.ScreenRect.Center, gift), ProgramWindow.Describe(listed, gift.ScreenRect.Center, gift));
    }
}
