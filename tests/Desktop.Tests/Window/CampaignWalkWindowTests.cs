using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Game.Lobby.Stages;
using Game;
using Game.Startup;
using Game.Lobby;
using Game.Equipment;
using LocalServer;
using LocalServer.Events;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The campaign's first steps in the real program (<c>--screen LOBBY</c>, a guest of a fresh local
/// server), by clicks: the first zone cleared, and twice more by the result's retry for the gold of
/// an enhancement; Exit to the lobby, a piece worn from its info, enhanced through the enhance
/// screen's question, and the second zone cleared from the adventure popup. Where to click comes
/// from the same screens built headless on a local server of their own; what the runs paid and the
/// enhancement cost comes from the account the program logs.
/// </summary>
[Collection(ProgramCollections.Road)]
public sealed class CampaignWalkWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private const string Login = "campaign-walk-guest";

    // The first zone's clears that pay the gold of the first enhancement.
    private const int FirstZoneClears = 3;
    private readonly ProgramDisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("campaign-walk-").FullName;

    public CampaignWalkWindowTests(ProgramDisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void A_fresh_account_clears_the_first_zone_equips_enhances_and_clears_the_second_by_clicks()
    {
        // The twin: the lobby and the equipment screens on a local server of its own, its account rich
        // enough to walk the enhancement through, so each control's place is read from it.
        using var peer = InProcessServer.Open();
        PreparedCharacter.Make(peer, Login, "Twin", h =>
        {
            h.Gold = 100_000;
            h.AddGoods("piece_equip", 100);
        });
        using var host = new HeadlessHost();
        Func<(Func<bool> Until, int Steps), bool> run = limit => host.RunUntil(limit.Until, limit.Steps / 60.0);
        InProcessLobby.Reach(host.World, null, peer, run, Login);
        var root = host.World.Scenes.FindObjectOfType<UIRoot>()!;
        root.SetScreenSize(Width, Height);
        var lobby = root.SceneObject.GetComponentInChildren<MainScene>(includeInactive: true)!;
        host.RunFor(1.0, 1 / 60f);
        T At<T>(Component screen, string path)
            where T : Component => screen.Transform.Find(path)!.SceneObject.GetComponent<T>()!;
        static Vector2 LeftPart(Widget w) => new(w.ScreenRect.X + 12f, w.ScreenRect.Center.Y);
        bool Settled() => !GX.gd.IsConnecting() && !Game.UI.PopAnimCtrl.isAnimLock;

        var lobbyBack = At<SpriteWidget>(lobby, "top/bar");
        var lobbyShown = Spot.Of(lobbyBack, LobbyWindow.Arrived(lobbyBack, root.Scale));
        var adventure = Spot.Of(At<SpriteWidget>(lobby, "bottom/btn_adventure"));
        var join = Spot.Of(((PopAdventure)lobby.pop!.cPopAdventure!).Zone!.lb_BtnJoin!.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!);
        var equipButton = Spot.Of(At<SpriteWidget>(lobby, "left/btn_equip"));
        var notice = NoticeSpots.Of(lobby.UnlockPopup);
        var nextZoneButton = ((PopAdventure)lobby.pop!.cPopAdventure!).Zone!.SceneObject.GetComponentsInChildren<SpriteWidget>(includeInactive: true).First(w => w.SceneObject.Name == "btn_next");
        var nextZone = Spot.Of(nextZoneButton, nextZoneButton.ScreenRect.Center);
        var zoneName = ((PopAdventure)lobby.pop!.cPopAdventure!).Zone!.lb_zone_name!;
        // In the language the program shows (the device's), which the headless twin does not take.
        var languages = Game.Data.LanguageManager.Instance;
        var twinLanguage = languages.eLangType;
        languages.eLangType = Game.Data.E_LangType.ENG;
        string secondZone = GX.gd.GetUI_ZoneName("ZN_002");
        languages.eLangType = twinLanguage;


        lobby.OpenPopup(Game.UI.E_PopupState.POP_EQUIP);
        var hub = root.SceneObject.GetComponentInChildren<PopEquip>(includeInactive: true)!;
        Assert.True(host.RunUntil(() => hub.SceneObject.ActiveInHierarchy && Settled(), 10));
        host.RunFor(1.5, 1 / 60f);
        var first = hub.grid_equip_inven!.SceneObject.GetComponentsInChildren<EquipItem>().OrderBy(c => c.Index).First();
        var piece = first.equipData!;
        var price = GX.gd.GetNewEquipEnhanceDB_next(piece)!;
        Assert.Equal("gold", price.cost_type_list[0]);
        long enhanceCost = price.cost_list[0];
        var cell = Spot.Of(At<SpriteWidget>(first, "spr_bg"), At<SpriteWidget>(first, "spr_bg").ScreenRect.Center);
        var info = hub.cPopEquipInfo!;
        hub.OnClickSlot_EquipItem(piece);
        host.RunFor(0.5, 1 / 60f);
        var wear = Spot.Of(info.lb_btnEquip!.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!);
        info.OnClickEquip();
        var slot = hub.cEquippedSlot_equip[(int)piece.Type]!;
        Assert.True(host.RunUntil(() => slot.equipData == piece && Settled(), 10));
        host.RunFor(0.5, 1 / 60f);
        var worn = Spot.Of(slot.equipIcon.spr_icon!, slot.equipIcon.spr_icon!.ScreenRect.Center);
        var hubClose = Spot.Of(At<SpriteWidget>(hub, "Frame/btn_close"));
        hub.OnClickSlot_EquipItem(piece);
        host.RunFor(0.5, 1 / 60f);
        var toEnhance = Spot.Of(info.lb_btnEnhance!.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!);
        info.OnClickEnhance();
        var enhance = hub.Enhance!;
        Assert.True(host.RunUntil(() => enhance.SceneObject.ActiveInHierarchy && Settled(), 10));
        host.RunFor(0.5, 1 / 60f);
        var enhanceButton = Spot.Of(enhance.obj_btn_ok!.GetComponent<SpriteWidget>()!);
        var enhanceClose = Spot.Of(enhance.SceneObject.GetComponentsInChildren<SpriteWidget>(includeInactive: true).First(w => w.SceneObject.Name == "btn_close"));
        enhance.OnClickEnhance();
        var warning = enhance.cPopEquipEnhnaceWarning!;
        Assert.True(host.RunUntil(() => warning.SceneObject.ActiveInHierarchy && Settled(), 10));
        host.RunFor(0.5, 1 / 60f);
        var yes = Spot.Of(warning.lb_yes!.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!);
        warning.OnClickOk();
        // The summary of a success or of a failure, each with its OK where its frame puts it.
        var summaries = new[] { enhance.cPopEnhanceSkipResult_Success!, enhance.cPopEnhanceSkipResult_Failed! };
        Assert.True(host.RunUntil(() => summaries.Any(s => s.obj_btn_ok!.ActiveInHierarchy) && Settled(), 10), "the twin's enhancement summary");
        host.RunFor(1.0, 1 / 60f);
        var summaryOks = summaries.Select(s => Spot.Of(s.obj_btn_ok!.GetComponent<SpriteWidget>()!)).ToList();

        // The result's buttons as the battle scene lays them: the shown ones stack from the column's
        // top, so the retry of the same zone takes the second place and Exit the fourth.
        using var battleHost = HeadlessLayout.Load(GameScenes.Game, Width, Height, out var battleRoot);
        var column = battleRoot.Transform.Find("GameUI/PopZoneResult/trf_button")!;
        var retry = column.GetChild(1).SceneObject.GetComponent<SpriteWidget>()!;
        var exit = column.GetChild(3).SceneObject.GetComponent<SpriteWidget>()!;
        var result = column.Parent!.SceneObject.GetComponent<PopZoneResult>()!;
        var retried = ResultScreen.Of(result, retry, LeftPart(retry));
        var exited = ResultScreen.Of(result, exit, LeftPart(exit));

        Assert.True(GX.gd.LoadDB(), GX.gd.LoadError);
        long ZoneGold(string zone) => GX.gd.GetZoneRewardDB(zone)!.boss_gold + (GX.gd.GetZoneRewardDB(zone)!.mon_gold * GX.gd.GetWavePresetDB(GX.gd.GetZoneDB(zone)!.wave_pack)!.boss_wave_count);

        // The fights at twice the speed: the result's five-second countdown still leaves time for a click.
        using var window = ProgramWindow.Open(_display, Path.Combine(_folder, "data"), Width, Height, 300, "--screen", "LOBBY", "--battle-seed", "7", "--battle-speed", "2");
        Directory.CreateDirectory(SteppedWindow.CaptureFolder);
        string Shot(string name) => Path.Combine(SteppedWindow.CaptureFolder, "campaign-walk-" + name + ".png");
        Capture Until(Vector2 click, string what, Spot shown) => window.ClickUntil(click, what, shown.Shows, shown.Describe);
        window.WaitFor("the lobby", lobbyShown.Shows, lobbyShown.Describe);

        // The first zone from the adventure popup's Join; its clear's result offers the same zone again,
        // taken twice: the first enhancement asks for the gold of three clears.
        Until(adventure.At, "the adventure popup's Join", join);
        ClickUntilLogged(window, join.At, "Scene loaded: GameScene", 1);
        for (int runs = 1; runs < FirstZoneClears; runs++)
        {
            Logged(window, " result OpenUI(", runs);
            window.WaitFor("the result's retry slid in and its plate faded up", retried.Shows, retried.Describe).Write(Shot("result-" + runs));
            ClickUntilLogged(window, retry.ScreenRect.Center, " run " + (runs + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 1);
        }

        Logged(window, " result OpenUI(", FirstZoneClears);
        window.WaitFor("the last result's Exit slid in and its plate faded up", exited.Shows, exited.Describe);
        window.ClickUntil(exit.ScreenRect.Center, "the lobby after Exit", f => lobbyShown.Shows(f) || notice.Shows(f), lobbyShown.Describe);
        var paid = Accounts(window.Program.Output);
        Assert.Equal(Enumerable.Repeat(("ZN_001", true), FirstZoneClears), paid.Select(p => (p.Zone, p.Clear)));
        Assert.True(paid[^1].Gold >= enhanceCost, $"{paid[^1].Gold} gold after the first zone's clears, {enhanceCost} to enhance");

        // What the level opened is announced first; each notice's OK leaves the lobby.
        for (int i = 0; i < 5 && window.WaitFor("the lobby or a notice", f => lobbyShown.Shows(f) || notice.Shows(f), lobbyShown.Describe) is var shown && !lobbyShown.Shows(shown); i++)
        {
            notice.Take(window, shown);
        }

        window.WaitFor("the lobby free", lobbyShown.Shows, lobbyShown.Describe).Write(Shot("lobby"));

        // The equipment screen: the first piece's info, Equip, and the piece in its position.
        Until(equipButton.At, "the equipment screen", hubClose);
        Until(cell.At, "the first piece's Equip", wear);
        Until(wear.At, "the piece worn", worn).Write(Shot("worn"));

        // The worn piece's info leads to the enhance screen; its button asks, yes enhances, the summary's OK closes.
        Until(worn.At, "the worn piece's Enhance", toEnhance);
        // The enhance button is drawn with a gradient, so its close button tells the screen is up.
        Until(toEnhance.At, "the enhance screen", enhanceClose).Write(Shot("enhance"));
        Until(enhanceButton.At, "the enhancement's question", yes);
        var summaryShown = window.ClickUntil(yes.At, "the enhancement's summary", f => summaryOks.Any(ok => ok.Shows(f)), f => string.Join("; ", summaryOks.Select(ok => ok.Describe(f))));
        summaryShown.Write(Shot("enhanced"));
        var summaryOk = summaryOks.First(ok => ok.Shows(summaryShown));
        // Told by the enhance screen's close come out of the summary's dim, not by OK gone: a button under the pointer shades, so its face reads gone at once.
        window.ClickUntil(summaryOk.At, "the summary gone", enhanceClose.Shows, enhanceClose.Describe);
        Until(enhanceClose.At, "the equipment screen again", worn);
        Until(hubClose.At, "the lobby after the equipment screen", adventure);

        // The second zone, the adventure popup's next, cleared.
        Until(adventure.At, "the adventure popup's Join again", join);
        window.WaitFor("the adventure popup's next zone", nextZone.Shows, nextZone.Describe);
        // Clicked until the second zone's name shows: a click landing while the popup still opens is
        // dropped, and one more past the second zone only meets the closed third.
        window.ClickUntil(nextZone.At, "the second zone chosen", f => ProgramWindow.ShowsText(f, zoneName, secondZone), f => ProgramWindow.DescribeText(f, zoneName, secondZone));
        ClickUntilLogged(window, join.At, "Scene loaded: GameScene", 2);
        Logged(window, "Account after ", FirstZoneClears + 1, seconds: 180);
        window.WaitFor("the second zone's result", f => !lobbyShown.Shows(f), lobbyShown.Describe).Write(Shot("second-zone"));
        paid = Accounts(window.Program.Output);
        Assert.Equal(("ZN_002", true), (paid[^1].Zone, paid[^1].Clear));
        // The clear paid the zone's gold on what the enhancement left, with the day's gold hot time
        // (the built-in server's, on the wall clock) where the clear fell in it.
        long gained = paid[^1].Gold - (paid[^2].Gold - enhanceCost), zoneGold = ZoneGold("ZN_002");
        long hot = zoneGold + (zoneGold * LocalServer.Events.ServerHotTime.Daily.Single(d => d.Type == "gold").Rate / 100);
        Assert.True(gained == zoneGold || gained == hot, $"the clear paid {gained} gold: the zone pays {zoneGold}, {hot} in hot time");
        string written = window.Program.Output + window.Program.Errors;
        Assert.DoesNotContain("[error]", written, StringComparison.Ordinal);
    }

    /// <summary>The account lines the program logs after each run: zone, clear, gold.</summary>
    internal static List<(string Zone, bool Clear, long Gold)> Accounts(string output) =>
        System.Text.RegularExpressions.Regex.Matches(output, @"Account after (\S+) (clear|defeat): gold (\d+)")
            .Select(static m => (m.Groups[1].Value, m.Groups[2].Value == "clear", long.Parse(m.Groups[3].Value, System.Globalization.CultureInfo.InvariantCulture))).ToList();

    internal static void Logged(ProgramWindow window, string line, int count, int seconds = 120)
    {
        var clock = window.Program.Clock();
        while (RoadToLobbyWindowTests.CountOf(window.Program.Output, line) < count)
        {
            Assert.False(window.Program.HasExited || clock.Elapsed > TimeSpan.FromSeconds(seconds), $"no \"{line}\" ({count}) in\n{window.Program.Output}\n{window.Program.Errors}");
            Thread.Sleep(50);
        }
    }

    // Clicks the widget until the program has logged the line so many times: a click while the screen
    // still slides in is dropped, and the result's countdown leaves a few seconds.
    internal static void ClickUntilLogged(ProgramWindow window, Vector2 at, string line, int count)
    {
        var clock = window.Program.Clock();
        while (RoadToLobbyWindowTests.CountOf(window.Program.Output, line) < count && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            window.Click(at);
            window.Program.Rest(TimeSpan.FromMilliseconds(250));
        }

        Logged(window, line, count);
    }
}
