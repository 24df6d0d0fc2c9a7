using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Game.Lobby.Stages;
using Game;
using Game.Equipment;
using Game.Lobby;
using Game.Shop;
using Game.Startup;
using LocalServer;
using LocalServer.Hosting;
using LocalServer.Zones;
using static Desktop.Tests.Window.CampaignWalkWindowTests;

namespace Desktop.Tests.Window;

/// <summary>
/// A newcomer's road in the real program from a fresh data folder and its built-in server, by
/// clicks: the first zones from the adventure popup, the clears' boxes opened from Box storage and
/// the pieces worn by Auto equip, then ZN_005 won. Where to click comes from the same screens built
/// headless on a local server of their own; what each fight ended in comes from what the program logs.
/// </summary>
[Collection(ProgramCollections.Road)]
public sealed class NewcomerWalkWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private const string Login = "newcomer-walk-twin";

    // Runs the road may take for a step: a defeat sends the chain back a zone, its clear on again.
    private const int RunsEach = 8;

    private readonly ProgramDisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("newcomer-walk-").FullName;

    public NewcomerWalkWindowTests(ProgramDisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void A_newcomer_clears_the_first_zones_opens_its_boxes_wears_them_by_auto_equip_and_wins_zn_005()
    {
        var at = Twin();
        using var window = ProgramWindow.Open(_display, Path.Combine(_folder, "data"), Width, Height, 600, "--screen", "LOBBY", "--battle-seed", "7", "--battle-speed", "4");
        Directory.CreateDirectory(SteppedWindow.CaptureFolder);
        string Shot(string name) => Path.Combine(SteppedWindow.CaptureFolder, "newcomer-walk-" + name + ".png");
        Capture Until(Vector2 click, string what, Spot shown) => window.ClickUntil(click, what, shown.Shows, shown.Describe);
        int Count(string line) => RoadToLobbyWindowTests.CountOf(window.Program.Output, line);
        window.WaitFor("the lobby", at.Lobby.Shows, at.Lobby.Describe).Write(Shot("lobby"));

        // The first zones: Join, then each clear's result takes the next zone by itself until ZN_004 is
        // cleared or a zone is lost; that result's Exit leads back to the lobby.
        Until(at.Adventure.At, "the adventure popup's Join", at.Join);
        ClickUntilLogged(window, at.Join.At, "Scene loaded: GameScene", 1);
        var paid = Fight(window, at, p => p[^1] is ("ZN_004", true, _) || !p[^1].Clear, "ZN_004 cleared or a zone lost");
        Assert.Equal(("ZN_001", true), (paid[0].Zone, paid[0].Clear));
        window.Program.Rest(TimeSpan.FromSeconds(1));
        FreeLobby(window, at);
        window.WaitFor("the lobby after the first zones", at.Lobby.Shows, at.Lobby.Describe).Write(Shot("first-zones"));

        // Box storage: every box opened at once. The first cell's closed box turns into what it held; back in the lobby the storage's dot is off.
        Until(at.BoxButton.At, "Box storage", at.OpenAll);
        window.Program.Rest(TimeSpan.FromSeconds(1)); // past the storage's opening
        var shut = window.WaitFor("the clears' boxes", at.OpenAll.Shows, at.OpenAll.Describe);
        shut.Write(Shot("boxes"));
        var boxShown = shut.At(at.FirstBox.X, at.FirstBox.Y);
        window.ClickUntil(at.OpenAll.At, "the boxes opened", f => !Capture.Near(f.At(at.FirstBox.X, at.FirstBox.Y), boxShown, 24), f => ProgramWindow.Describe(f, at.FirstBox) + $" (was {boxShown})").Write(Shot("boxes-opened"));
        // The first piece earns a title, whose notice comes over the storage.
        Free(window, at, at.OpenAll);
        Until(at.BoxClose.At, "the lobby after Box storage", at.Lobby);
        window.WaitFor("the storage's dot off", f => at.Lobby.Shows(f) && !at.BoxDot.Shows(f), at.BoxDot.Describe);

        // The equipment screen's Auto equip and its OK.
        Until(at.EquipButton.At, "the equipment screen", at.HubClose);
        // The first position's mark until a piece is worn over it.
        window.Program.Rest(TimeSpan.FromSeconds(1)); // past the screen's opening
        var mark = window.WaitFor("the first position's mark", at.HubClose.Shows, at.HubClose.Describe).At(at.Weapon.X, at.Weapon.Y);
        Until(at.AutoEquip.At, "the auto equip choices", at.AutoOk);
        // The highest initial value first, as the clears' pieces are best compared by it: the preview
        // wears them while the box stands (a second click chooses the same again).
        string Worn(Capture? f) => ProgramWindow.Describe(f, at.Weapon) + $" (the mark {mark})";
        window.ClickUntil(at.ByValue.At, "the value sort's preview", f => !Capture.Near(f.At(at.Weapon.X, at.Weapon.Y), mark, 24), Worn);
        // Told by the box's Cancel gone, not by OK gone: a button under the pointer shades, so its face reads gone at once.
        // The preview wears the pieces while the box stands, and an empty position's mark is faint: the weapon's
        // position then shows a piece, no longer the mark.
        window.ClickUntil(at.AutoOk.At, "the box closed by OK", f => !at.AutoCancel.Shows(f), at.AutoCancel.Describe);
        window.WaitFor("the pieces worn", f => !Capture.Near(f.At(at.Weapon.X, at.Weapon.Y), mark, 24), Worn).Write(Shot("worn"));
        Until(at.HubClose.At, "the lobby after the equipment screen", at.Lobby);

        // ZN_005: the adventure popup's zone joined, the chain fought on until ZN_005 falls.
        int scenes = Count("Scene loaded: GameScene");
        Until(at.Adventure.At, "the adventure popup's Join again", at.Join);
        ClickUntilLogged(window, at.Join.At, "Scene loaded: GameScene", scenes + 1);
        paid = Fight(window, at, p => p[^1] is ("ZN_005", true, _), "ZN_005 cleared");
        window.Program.Rest(TimeSpan.FromSeconds(1));
        FreeLobby(window, at);
        window.WaitFor("the lobby after ZN_005", at.Lobby.Shows, at.Lobby.Describe).Write(Shot("zn-005"));

        string written = window.Program.Output + window.Program.Errors;
        Assert.DoesNotContain("[error]", written, StringComparison.Ordinal);
    }

    /// <summary>
    /// Waits result after result of the chain a Join started until <paramref name="done"/> holds for
    /// what the runs paid, then Exit, clicked again on the next result when the default beat it.
    /// </summary>
    private static List<(string Zone, bool Clear, long Gold)> Fight(ProgramWindow window, Places at, Func<List<(string Zone, bool Clear, long Gold)>, bool> done, string what)
    {
        int Count(string line) => RoadToLobbyWindowTests.CountOf(window.Program.Output, line);
        int first = Count("Account after ");
        for (int run = 1; ; run++)
        {
            Logged(window, "Account after ", first + run, seconds: 240);
            var paid = Accounts(window.Program.Output);
            if (!done(paid))
            {
                Assert.True(run < RunsEach, $"{what}: not in {RunsEach} runs: {string.Join(", ", paid.Select(p => p.Zone + (p.Clear ? " clear" : " defeat")))}");
                continue;
            }

            window.WaitFor("the result's Exit slid in and its plate faded up", at.Exit.Shows, at.Exit.Describe);
            int runs = Count(" run ");
            window.ClickUntil(at.Exit.Button.At, "the lobby after Exit", f => at.Lobby.Shows(f) || at.Notice.Shows(f) || RewardsWindowTests.ShowsAttendance(f) || Count(" run ") > runs, at.Lobby.Describe);
            if (Count(" run ") == runs)
            {
                return paid;
            }
        }
    }

    /// <summary>What the lobby opens with after a fight: a notice of what a level opened, the day's attendance; each taken until the lobby is free.</summary>
    private static void FreeLobby(ProgramWindow window, Places at) => Free(window, at, at.Lobby);

    /// <summary>The notices (what a level opened, a title earned) and the day's attendance over a screen, each taken until the screen is free.</summary>
    private static void Free(ProgramWindow window, Places at, Spot screen)
    {
        for (int i = 0; i < 24; i++) // a chain of clears may queue a notice a zone, a title and a skill each
        {
            var frame = window.WaitFor("the screen or a notice over it", f => screen.Shows(f) || at.Notice.Shows(f) || RewardsWindowTests.ShowsAttendance(f), screen.Describe);
            if (RewardsWindowTests.ShowsAttendance(frame))
            {
                RewardsWindowTests.TakeDayOne(window);
            }
            else if (at.Notice.Shows(frame))
            {
                at.Notice.Take(window, frame);
            }
            else
            {
                return;
            }
        }
    }

    /// <summary>Where the walk clicks and what it looks for, from the screens built headless.</summary>
    private sealed record Places(
        Spot Lobby, Spot Adventure, Spot Join, NoticeSpots Notice, ResultScreen Exit, Spot BoxButton, Spot BoxDot, Vector2 FirstBox, Spot OpenAll, Spot BoxClose,
        Spot EquipButton, Spot HubClose, Spot AutoEquip, Spot ByValue, Spot AutoOk, Spot AutoCancel, Vector2 Weapon);

    /// <summary>The twin: the lobby, its popups and the arena on a local server of its own, each control's place read as the player meets it.</summary>
    private static Places Twin()
    {
        using var peer = InProcessServer.Open();
        PreparedCharacter.Make(peer, Login, "Twin", static h =>
        {
            foreach (string zone in new[] { "ZN_002", "ZN_003", "ZN_004", "ZN_005" })
            {
                h.Zones.Add(new ServerZone(zone));
            }
        });
        using var host = new HeadlessHost();
        Func<(Func<bool> Until, int Steps), bool> run = limit => host.RunUntil(limit.Until, limit.Steps / 60.0);
        InProcessLobby.Reach(host.World, null, peer, run, Login);
        var root = host.World.Scenes.FindObjectOfType<UIRoot>()!;
        root.SetScreenSize(Width, Height);
        var lobby = root.SceneObject.GetComponentInChildren<MainScene>(includeInactive: true)!;
        host.RunFor(1.0, 1 / 60f);
        bool Settled() => !GX.gd.IsConnecting() && !Game.UI.PopAnimCtrl.isAnimLock;
        void Settle(Func<bool> shown, string what)
        {
            Assert.True(host.RunUntil(() => shown() && Settled(), 20), "the twin's " + what);
            host.RunFor(1.0, 1 / 60f);
        }

        static SpriteWidget Sprite(Component screen, string path) => screen.Transform.Find(path)!.SceneObject.GetComponent<SpriteWidget>()!;
        static SpriteWidget Face(Label caption) => caption.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!;
        static void Press(Widget widget) => widget.SceneObject.GetComponent<Button>()!.Click();

        var bar = Sprite(lobby, "top/bar");
        var lobbyShown = Spot.Of(bar, LobbyWindow.Arrived(bar, root.Scale));
        var adventureButton = Sprite(lobby, "bottom/btn_adventure");
        var notice = NoticeSpots.Of(lobby.UnlockPopup);
        // The lobby's side columns, read before a popup slides them away.
        var boxButton = lobby.SceneObject.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.SceneObject.Name == "btn_box" && b.SceneObject.ActiveInHierarchy).SceneObject.GetComponent<SpriteWidget>()!;
        var equipButton = Sprite(lobby, "left/btn_equip");
        var shopButton = Sprite(lobby, "right/btn_shop");
        var (boxAt, equipAt, shopAt) = (Spot.Of(boxButton), Spot.Of(equipButton), Spot.Of(shopButton));
        var dot = lobby.noti_box!.GetComponent<SpriteWidget>()!;
        Assert.True(lobby.noti_box.ActiveInHierarchy, "the twin's boxes wait");
        var boxDot = Spot.Of(dot, dot.ScreenRect.Center);
        var pop = (PopAdventure)lobby.pop!.cPopAdventure!;
        var join = Spot.Of(Face(pop.Zone!.lb_BtnJoin!));

        // Box storage: its button, the first closed box, open-all and the close button.
        var boxes = (PopBox)lobby.pop.cPopBox!;
        Press(boxButton);
        Settle(() => boxes.SceneObject.ActiveSelf, "Box storage");
        var openAll = Spot.Of(Face(boxes.lb_AllOpen!));
        var firstBox = boxes.slots[0].spr_money_box!.ScreenRect.Center;
        var boxClose = Spot.Of(Sprite(boxes, "Frame/btn_close"));
        boxes.OnClickClose();
        Settle(() => !boxes.SceneObject.ActiveSelf, "Box storage closed");

        // The equipment screen: Auto equip, its OK, the weapon's position worn after it.
        lobby.OpenPopup(Game.UI.E_PopupState.POP_EQUIP);
        var hub = root.SceneObject.GetComponentInChildren<PopEquip>(includeInactive: true)!;
        Settle(() => hub.SceneObject.ActiveInHierarchy, "equipment screen");
        var hubClose = Spot.Of(Sprite(hub, "Frame/btn_close"));
        var autoEquip = Spot.Of(hub.obj_BtnAutoEquip!.GetComponent<SpriteWidget>()!);
        Press(hub.obj_BtnAutoEquip.GetComponent<Widget>()!);
        Settle(() => hub.obj_Auto_CheckBox!.ActiveSelf, "auto equip choices");
        var autoOk = Spot.Of(Face(hub.btn_ok!));
        var autoCancel = Spot.Of(Face(hub.btn_cancle!));
        var byValue = Spot.Of(hub.tr_sorttype[1]!.Find("spr_bg")!.SceneObject.GetComponent<SpriteWidget>()!);
        // The first position, empty on a new account: its mark shows until a piece is worn over it.
        var mark = hub.cEquippedSlot_equip[0]!.spr_slot_bg!;
        Assert.Null(hub.cEquippedSlot_equip[0]!.equipData);
        // Near the mark's corner: the cream of an empty position (its faint mark is round), the picture's dark ground under a piece.
        var weapon = new Vector2(mark.ScreenRect.X + 4f, mark.ScreenRect.Y + 4f);
        hub.Onclick_sorttype_initvalue();
        host.RunFor(0.5, 1 / 60f);
        hub.OnClickAutoEquipOK();
        Settle(() => !hub.obj_Auto_CheckBox!.ActiveSelf && hub.cEquippedSlot_equip[0]!.equipData is not null, "first position worn");
        hub.OnClickClose();
        Settle(() => !hub.SceneObject.ActiveInHierarchy, "equipment screen closed");

        var places = new Places(lobbyShown, Spot.Of(adventureButton), join, notice, default!, boxAt, boxDot, firstBox, openAll, boxClose, equipAt, hubClose, autoEquip, byValue, autoOk, autoCancel, weapon);

        // The battle scene's result column: Exit the fourth of four.
        using var battleHost = HeadlessLayout.Load(GameScenes.Game, Width, Height, out var battleRoot);
        var column = battleRoot.Transform.Find("GameUI/PopZoneResult/trf_button")!;
        var exit = column.GetChild(3).SceneObject.GetComponent<SpriteWidget>()!;
        return places with { Exit = ResultScreen.Of(column.Parent!.SceneObject.GetComponent<PopZoneResult>()!, exit, Spot.Of(exit).At) };
    }
}
