using Engine.Raylib;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Lobby.Stages;
using Game;
using Game.Battle.Flow;
using Game.Lobby;
using Game.Net;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The road from the lobby into the first zone through the adventure popup, in a real window with
/// the game's scenes in the test process: a guest on an in-process peer, then XTest clicks on the
/// menu's adventure button, the zone title, the first row of the zone list and Join; the popup's
/// frame is checked where its widgets lie, and the zone is fought to its result.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class AdventureWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;
    private const string Server = "http://127.0.0.1:9/";

    private readonly DisplayFixture _display;

    public AdventureWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void The_menu_opens_the_adventure_popup_and_a_zone_row_and_join_reach_the_fight_and_its_result()
    {
        string folder = Directory.CreateTempSubdirectory("adventure-window-").FullName;
        using var peer = InProcessServer.Open();
        using var window = SteppedWindow.Open(_display, "adventure-window", stepsPerFrame: 16, width: Width, height: Height);
        var (host, world) = (window.Host, window.World);
        bool Run(Func<bool> until, int frames)
        {
            for (int i = 0; i < frames && !until(); i++)
            {
                host.RunFrame();
            }

            return until();
        }

        InProcessLobby.Reach(world, host.Show, peer, limit => Run(limit.Until, limit.Steps), "adventure-guest");
        var lobby = world.Scenes.FindObjectOfType<MainScene>()!;
        var pop = (PopAdventure)lobby.pop!.cPopAdventure!;
        var zone = pop.Zone!;

        // The world runs eight steps per real one, so a click held over two slow frames would count as
        // a long press there.
        lobby.SceneObject.GetComponentInParent<UIRoot>()!.LongPressSeconds = 0f;

        Assert.True(Run(() => !GX.gd.IsConnecting(), 600), "the lobby's opening");
        var start = Shot(host, folder, "lobby");
        Keep(folder, "lobby", "adventure-lobby.png");
        AssertInk(start, lobby.lbl_chapterNo!, "the chapter label");
        var adventure = lobby.Transform.Find("bottom/btn_adventure")!.SceneObject.GetComponent<Widget>()!;
        Click(host, adventure, () => pop.SceneObject.ActiveSelf);
        Assert.True(Run(() => !GX.gd.IsConnecting() && zone.tr_iconZone!.SceneObject.ActiveSelf, 600), "the popup's opening and the slide to the zone");
        var frame = Shot(host, folder, "popup");
        Keep(folder, "popup", "adventure-map.png");
        Assert.True(lobby.cHeroPlay!.SceneObject.ActiveInHierarchy, "the hero on the map");
        AssertInk(frame, zone.lb_zone_name!, "the zone's name");
        AssertInk(frame, zone.lb_BtnJoin!, "the join caption");

        // The first zone has none before it: the refusal shows on the lobby's ticker over the popup.
        var prev = zone.lb_zone_name!.Transform.Parent!.Parent!.Find("btn_prev")!.SceneObject.GetComponent<Widget>()!;
        var ticker = lobby.cLineMsg!;
        Click(host, prev, () => ticker.bStart);
        host.RunFrame();
        frame = Shot(host, folder, "refusal");
        Keep(folder, "refusal", "adventure-refusal.png");
        Assert.Equal(Game.UI.UIText.Get("TXT_ZONE_MIN_ZONE"), ticker.txt_msg!.Text);
        AssertInk(frame, ticker.txt_msg, "the refusal on the ticker", (190, 190, 190)); // white at the ticker's 0.7 over its dark strip

        // The dungeon tab: a new guest's dungeons still wait for the boss of ZN_003, and the locked tab says so.
        var dungeon = (ViewDungeon)pop.views[(int)PopAdventure.E_AdventureType.DUNGEON]!;
        var dungeonTab = pop.Transform.Find("tabs/btn_dungeon")!.SceneObject.GetComponent<Widget>()!;
        var door = GX.gd.dicOpenContentsDB[ViewDungeon.OpenIndex];
        string doorSays = Game.UI.UIText.Get(door.message_unlock).Replace("{condition_type}", door.condition_value, StringComparison.Ordinal);
        Assert.True(Run(() => !ticker.bStart, 600), "the refusal's end");
        Click(host, dungeonTab, () => ticker.bStart && ticker.txt_msg!.Text == doorSays);
        host.RunFrame();
        frame = Shot(host, folder, "dungeon-locked");
        Keep(folder, "dungeon-locked", "adventure-dungeon-locked.png");
        Assert.Equal(PopAdventure.E_AdventureType.ZONE, pop.adventureType);
        AssertInk(frame, ticker.txt_msg, "the locked tab's answer on the ticker", (190, 190, 190));

        // Past ZN_003 the tab opens, and the gold dungeon's cell says it can be entered.
        InProcessLobby.OpenContents(peer, "adventure-guest", ViewDungeon.OpenIndex);
        Click(host, dungeonTab, () => pop.adventureType == PopAdventure.E_AdventureType.DUNGEON);
        Assert.True(Run(() => !GX.gd.IsConnecting() && dungeon.listSlot.Count > 0 && dungeon.listSlot[0].SceneObject.ActiveInHierarchy, 300), "the dungeon view");
        for (int i = 0; i < 40; i++)
        {
            host.RunFrame(); // past the view's fade
        }

        frame = Shot(host, folder, "dungeon");
        Keep(folder, "dungeon", "adventure-dungeon.png");
        var cell = dungeon.listSlot[0];
        Assert.Equal(Game.UI.UIText.Get("TXT_ENTER_OK"), cell.lb_enter_State!.Text);
        AssertInk(frame, cell.lb_enter_State, "the cell's state");
        Click(host, pop.Transform.Find("tabs/btn_zone")!.SceneObject.GetComponent<Widget>()!, () => pop.adventureType == PopAdventure.E_AdventureType.ZONE);
        Assert.True(Run(() => !GX.gd.IsConnecting() && zone.tr_iconZone!.SceneObject.ActiveSelf, 600), "back on the zone tab");

        var title = zone.lb_zone_name!.Transform.Parent!.SceneObject.GetComponent<Widget>()!;
        Click(host, title, () => zone.obj_zoneScrollView!.ActiveSelf);
        Assert.True(Run(() => zone.listSlotZones.Count > 0 && zone.listSlotZones[0].SceneObject.ActiveSelf, 60), "the zone list");
        host.RunFrame();
        frame = Shot(host, folder, "list");
        Keep(folder, "list", "adventure-zones.png");
        var row = zone.listSlotZones[0];
        AssertInk(frame, row.lb_zoneName!, "the first row", StandInColour.ToBytes(row.lb_zoneName!.GradientTop));
        var locked = zone.listSlotZones[1]; // a new guest has not beaten the first boss
        AssertInk(frame, locked.lb_zoneName!, "the locked second row", StandInColour.ToBytes(locked.lb_zoneName!.GradientTop));
        Click(host, row.GetComponent<Widget>()!, () => !zone.obj_zoneScrollView!.ActiveSelf);
        Assert.Equal(0, zone.currPlayingZoneIdx);

        var join = zone.lb_BtnJoin!.Transform.Parent!.SceneObject.GetComponent<Widget>()!;
        Click(host, join, () => BHRecvManager.Instance.callback_zone_enter_zone is not null || lobby.IsLeavingForBattle || !lobby.IsAlive);
        Assert.True(Run(() => BattleTrace.Gm is not null, 1200), "the battle scene");
        Assert.Equal("ZN_001", GX.pd.current_zone_id);
        Assert.True(Run(() => BattleTrace.Gm?.um?.cPopZoneResult is { IsOpen: true }, 20_000), "ZN_001 fought to its result");
        Directory.Delete(folder, recursive: true);
    }

    private void Click(DesktopHost host, Widget widget, Func<bool> done) => XClick.Until(_display, host, widget, done);

    // A frame kept among the window captures, for a person to look at.
    private static void Keep(string folder, string name, string keptAs)
    {
        Directory.CreateDirectory(SteppedWindow.CaptureFolder);
        File.Copy(Path.Combine(folder, name + ".png"), Path.Combine(SteppedWindow.CaptureFolder, keptAs), overwrite: true);
    }

    private static Capture Shot(DesktopHost host, string folder, string name)
    {
        string shot = Path.Combine(folder, name + ".png");
        host.CaptureNextFrame(shot);
        host.RunFrame();
        Assert.Equal(string.Empty, host.LastCaptureError);
        return Capture.Read(shot);
    }

    // The label's text is drawn in its colour inside its rectangle.
    private static void AssertInk(Capture frame, Label label, string what, (byte R, byte G, byte B)? ink = null)
    {
        Assert.False(string.IsNullOrEmpty(label.Text), what + " has no text");
        var colour = ink ?? StandInColour.ToBytes(label.Color);
        var rect = label.ScreenRect;
        Assert.True(frame.Count(rect, colour, 48) > 10, $"{what} \"{label.Text}\" in {colour} at {rect}");
    }
}
