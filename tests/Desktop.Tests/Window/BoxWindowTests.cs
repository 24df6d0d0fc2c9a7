/*
 * Plays one account through the box inventory and checks each step twice, in the client's popup
 * and in the server's own character object. The account is prepared directly on the peer, then a
 * first window opens boxes, takes pieces apart and buys a row, and a second window signs in again
 * to see what was kept. The peer lives through both windows, so only the client restarts. The
 * steps build on each other: the stars are checked while the opened pieces are still there, and
 * the restart expects no boxes because all were opened before. Each click repeats until its
 * condition holds, which usually includes the end of the server call.
 */
using System.Text.Json;
using Engine.UI;
using Game;
using Game.Lobby;
using Game.Equipment;
using Game.Shop;
using LocalServer;
using LocalServer.Account;
using LocalServer.Hosting;
using LocalServer.Shop;

namespace Desktop.Tests.Window;

/// <summary>
/// The box inventory in a real window, the game's scenes in the test process, a player on an
/// in-process peer kept in a database file, every step an XTest click: after a clear of ZN_001 the
/// lobby's box button, one box, then all, the equipment taken apart by grade, a row bought with
/// oracle; after a restart the grid as the server keeps it; the refund button's list. Frames are
/// checked where the widgets lie.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class BoxWindowTests : IDisposable
{
    /// <summary>
    /// The peer's preparation and both windows use this same login, which is how they all meet the
    /// same character.
    /// </summary>
    private const string Login = "box-window-guest";
    private readonly DisplayFixture _display;
    private readonly TempFolder _folder = new();

    public BoxWindowTests(DisplayFixture display) => _display = display;

    public void Dispose() => _folder.Dispose();

    [WindowFact]
    public void Boxes_open_one_and_all_a_row_is_bought_pieces_go_by_grade_and_a_restart_shows_the_servers_grid()
    {
        using var peer = InProcessServer.Open(_folder.File("peer.db"));
        var character = ClearFirstZone(peer);
        // A null result means the gift was accepted. The old amount \"0012\" is text: the refund
        // list at the end must show it with its leading zeros.
        Assert.Null(LocalServer.Program.Gifts(peer.State, ["--refund", "Event coins converted|evcoin|0012|gold|1,200"]));
        // Read from the server's character after the clear, this number is what the popup must
        // list and what the openings are counted down from.
        int boxes = character.Hero.Boxes.Boxes.Count;
        Assert.Equal(ServerBoxes.StartingBoxes.Count + 1, boxes); // the starting ones and the zone's

        using (var window = SteppedWindow.Open(_display, "box-window", stepsPerFrame: 8, width: 1280, height: 720))
        {
            var (host, lobby) = Reach(window, peer);
            bool Run(Func<bool> until, int frames) => Frames(window, until, frames);
            void Click(Widget w, Func<bool> done) => XClick.Until(_display, host, w, done);
            var pop = OpenBoxes(lobby, Click, Run);
            Assert.Equal(boxes, pop.listBoxData.Count);
            var frame = XClick.Shot(host, "boxes.png");
            var closed = pop.slots[0];
            Assert.True(ProgramWindow.ShowsIn(frame, closed.spr_money_box!.ScreenRect, closed.spr_money_box, 40), "the first closed box");
            XClick.AssertInk(frame, pop.txt_total!, "the count");

            // One box, by its cell; then the rest with open-all.
            var first = pop.listBoxData[0];
            // Waiting for the connection to end as well matters: the server's list is read right
            // after, and the client's flag alone would not show that the exchange is over.
            Click(Face(closed), () => first.isOpened && !GX.gd.IsConnecting());
            Assert.Equal(boxes - 1, character.Hero.Boxes.Boxes.Count);
            Click(Face(pop.lb_AllOpen!), () => pop.listBoxData.All(b => b.isOpened) && !GX.gd.IsConnecting());
            Assert.Empty(character.Hero.Boxes.Boxes);
            // The capture waits until the popup animation has released its lock, so it does not
            // show cells in motion.
            Assert.True(Run(() => !Game.UI.PopAnimCtrl.isAnimLock, 120));
            frame = XClick.Shot(host, "boxes-opened.png");
            XClick.AssertInk(frame, pop.txt_total!, "the count after opening");
            AssertStarsKeepToTheirCells(frame, pop);

            // The pieces of one grade, after the warning.
            var piece = pop.listBoxData.First(b => b.Data is not null).Data!;
            // Grades count from 1 and the buttons from 0: a grade 3 piece belongs to the button at
            // index 2.
            var button = pop.lb_grades[piece.Grade - 1];
            var warning = pop.cPopHighGrade!;
            Click(Face(button), () => warning.SceneObject.ActiveSelf);
            Click(Face(warning.lb_yes!), () => !warning.SceneObject.ActiveSelf && !GX.gd.IsConnecting());
            Assert.True(Run(() => GX.pd.GetEquipData(piece.equip_uid) is null, 120), "the piece is gone");
            Assert.DoesNotContain(character.Hero.Items, i => i.Uid == piece.equip_uid);
            // A box without a piece has a null grade, which never equals a number, so such boxes
            // may remain in the list.
            Assert.DoesNotContain(pop.listBoxData, b => b.Data?.Grade == piece.Grade);
            var reward = (Game.Events.PopGetReward)lobby.cPopGetReward!;
            Assert.True(Run(() => reward.IsOpen && !Game.UI.PopAnimCtrl.isAnimLock, 120), "what the pieces gave");
            Click(Face(reward.lb_language_ok!), () => !reward.IsOpen && !Game.UI.PopAnimCtrl.isAnimLock);

            // A row of six for oracle, from a locked cell.
            lock (peer.State.Gate)
            {
                peer.State.Accounts.UpdateProgress(character, h => h.AddGoods("oracle", 5000));
            }

            // Nothing in this step sends the server's new amount to the client, so the client's
            // own figure is set by hand.
            GX.pd.oracle = 5000;
            var locked = pop.slots.First(s => s.bIsLocked && s.SceneObject.ActiveInHierarchy);
            var ask = lobby.pop!.cPopExtentInven!;
            Click(Face(locked), () => ask.SceneObject.ActiveSelf);
            frame = XClick.Shot(host, "boxes-extension.png");
            XClick.AssertInk(frame, ask.txt_cost!, "the price");
            // Taken before the purchase, because the wait below compares the grid with its size at
            // this moment.
            int cells = pop.grid!.MaxCellData;
            Click(Face(ask.lb_language_yes!), () => pop.grid.MaxCellData == cells + 6 && !GX.gd.IsConnecting());
            Assert.Equal(ServerHero.StartingBoxSlots + 6, character.Hero.Boxes.OpenSlots);
        }

        // A restart: the grid is what the server keeps, and the lobby's refund button shows the list.
        using (var window = SteppedWindow.Open(_display, "box-window-2", stepsPerFrame: 8, width: 1280, height: 720))
        {
            var (host, lobby) = Reach(window, peer);
            bool Run(Func<bool> until, int frames) => Frames(window, until, frames);
            void Click(Widget w, Func<bool> done) => XClick.Until(_display, host, w, done);
            var pop = OpenBoxes(lobby, Click, Run);
            // The server drops a box once it is opened, so the opened entries the first window
            // still listed do not come back.
            Assert.Empty(pop.listBoxData);
            // The grid shows six cells more than the server has open. With 30 starting slots, for
            // example, the bought row makes 36 open and the grid holds 42.
            Assert.Equal(ServerHero.StartingBoxSlots + 6 + 6, pop.grid!.MaxCellData);
            var frame = XClick.Shot(host, "boxes-restarted.png");
            XClick.AssertInk(frame, pop.txt_total!, "the count after the restart");
            // The popup is closed and its animation finished before the lobby's own button is
            // clicked.
            Click(Face(pop.Transform.Find("Frame/btn_close")!), () => !pop.SceneObject.ActiveSelf && !Game.UI.PopAnimCtrl.isAnimLock);

            var refundButton = lobby.obj_btn_refund!;
            Assert.True(refundButton.ActiveInHierarchy);
            Click(refundButton.GetComponent<Widget>()!, () => lobby.popRefund is { IsOpen: true });
            Assert.True(Run(() => !Game.UI.PopAnimCtrl.isAnimLock, 120));
            // The list can have cells with no refund in them, so the first filled one is read.
            var row = lobby.popRefund!.cells.First(c => c.refund_goods_data is not null);
            Assert.Equal("0012", row.lb_old_goods_value!.Text);
            frame = XClick.Shot(host, "refunds.png");
            XClick.AssertInk(frame, row.lb_contents!, "the conversion");
        }
    }

    // The rarity stars of every opened piece stay inside its cell and leave its grade badge in sight,
    // also where the highest grade draws them at twice the size.
    private static void AssertStarsKeepToTheirCells(Capture frame, PopBox pop)
    {
        var cells = pop.slots.Where(s => s.boxData is { isOpened: true, Data: not null } && s.spr_equip_avatar_grade!.SceneObject.ActiveInHierarchy).ToList();
        // Without at least one mythic star on show, the double-size case would go unchecked and
        // the loop could still pass.
        Assert.Contains(cells, s => s.spr_equip_stars!.Any(st => st.SceneObject.ActiveInHierarchy && st.SpriteName == Game.Data.GameData.SpriteMythicStar));
        foreach (var cell in cells)
        {
            var badge = cell.spr_equip_avatar_grade!;
            var b = badge.ScreenRect;
            // At least half of the badge's area must match its own picture, so stars drawn across
            // it make the count fall short.
            Assert.True(ProgramWindow.CountIn(frame, b, badge) >= (int)(b.Width * b.Height * 0.5f), $"the grade badge of a grade {cell.boxData!.Data!.Grade} piece");
            float top = cell.Transform.Find("bg")!.SceneObject.GetComponent<Widget>()!.ScreenRect.Y;
            foreach (var star in cell.spr_equip_stars!.Where(s => s.SceneObject.ActiveInHierarchy))
            {
                var r = star.ScreenRect;
                // The part of the star above the cell's top edge. A star at Y 90 in a cell
                // starting at 100 gives a strip 10 high; one starting at 104 gives height 0. Fewer
                // than four matching pixels are tolerated there.
                var above = new Engine.Rendering.Rect(r.X, r.Y, r.Width, Math.Max(0f, top - r.Y));
                Assert.True(ProgramWindow.CountIn(frame, above, star) < 4, $"a star of a grade {cell.boxData.Data.Grade} piece above its cell");
            }
        }
    }

    // The player's character, made on the peer with ZN_001 cleared once (its clear adds a box).
    private static ServerCharacter ClearFirstZone(InProcessServer peer)
    {
        // The whole preparation runs under the gate, so no other holder of it sees a half-made
        // account. The sample tables are put in use before the zone commands that name ZN_001.
        lock (peer.State.Gate)
        {
            peer.State.Tables.Use(TestWorld.Sample);
            var (otp, characters) = peer.State.Accounts.IssueOtp(Login);
            var c = peer.State.Accounts.Create((List<ServerCharacter>)characters, "Boxer", "f");
            peer.State.Accounts.Choose(otp, c.UserIndex);
            // The zone is entered before it is cleared. Both commands are looked up by path and
            // handled directly, with no window or lobby involved.
            foreach (var (path, json) in new[] { ("BHZone/EnterZone", """{"zone_id": "ZN_001"}"""), ("BHZone/ClearZone", """{"zone_id": "ZN_001", "is_clear": 1, "clear_wave_count": 1}""") })
            {
                Assert.True(peer.Commands.TryGet(path, out var command));
                command.Handle(new ServerRequest(path, json, JsonDocument.Parse(json).RootElement, Login));
            }

            // This is the server's live object, not a report of it: the test reads its boxes,
            // items and slots later to see what the clicks did there.
            return c;
        }
    }

    private static (Engine.Raylib.DesktopHost Host, MainScene Lobby) Reach(SteppedWindow window, InProcessServer peer)
    {
        InProcessLobby.Reach(window.World, window.Host.Show, peer, limit => Frames(window, limit.Until, limit.Steps), Login);
        var lobby = window.World.Scenes.FindObjectOfType<MainScene>()!;
        // Finding the lobby is not enough, as its opening calls may still be running; callers can
        // click as soon as this returns.
        Assert.True(Frames(window, () => !GX.gd.IsConnecting(), 600), "the lobby's opening");
        return (window.Host, lobby);
    }

    /// <summary>
    /// The condition is tested before each frame and once more at the end, so one that already
    /// holds runs no frame and one met on the last frame still counts. It must therefore bear being
    /// asked repeatedly.
    /// </summary>
    private static bool Frames(SteppedWindow window, Func<bool> until, int frames)
    {
        for (int i = 0; i < frames && !until(); i++)
        {
            window.Host.RunFrame();
        }

        return until();
    }

    /// <summary>
    /// Click and run come in as delegates because each window has its own pair bound to it. The
    /// popup being active ends the click; the wait after it covers the server's answer and the
    /// opening animation.
    /// </summary>
    private static PopBox OpenBoxes(MainScene lobby, Action<Widget, Func<bool>> click, Func<Func<bool>, int, bool> run)
    {
        var pop = (PopBox)lobby.pop!.cPopBox!;
        var button = lobby.SceneObject.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.SceneObject.Name == "btn_box");
        click(button.SceneObject.GetComponent<Widget>()!, () => pop.SceneObject.ActiveSelf);
        Assert.True(run(() => !GX.gd.IsConnecting() && !Game.UI.PopAnimCtrl.isAnimLock, 600), "the box inventory's opening");
        return pop;
    }

    // The pressable face of a cell or a captioned button.
    private static Widget Face(SlotBoxItem cell) => cell.Transform.Find("bg")!.SceneObject.GetComponent<Widget>()!;

    /// <summary>
    /// The caption is only the text; its parent carries the widget to be clicked.
    /// </summary>
    private static Widget Face(Label caption) => caption.Transform.Parent!.SceneObject.GetComponent<Widget>()!;

    private static Widget Face(Engine.Scene.Transform button) => button.SceneObject.GetComponent<Widget>()!;
}
