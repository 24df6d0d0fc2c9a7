using Game;
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.Startup;
using Game.Lobby;
using LocalPeer;

namespace Desktop.Tests.Window;

/// <summary>
/// The whole start-up road in the real program, from a fresh settings folder against its built-in
/// local server, driven by real clicks and keys: language, server, guest login, a new character
/// named by typing, start, and the lobby showing the account's values; then the program is killed
/// (kill -9) and started again, and the character is in its slot. Each step's frame is checked
/// against the same scene built headless.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RoadToLobbyWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private const string HeroName = "hero01";
    private const string BattleSeed = "7";
    private readonly DisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("road-window-").FullName;

    public RoadToLobbyWindowTests(DisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void A_fresh_start_reaches_the_lobby_with_a_new_character_through_real_clicks_and_keys_and_the_character_outlives_a_kill()
    {
        using var host = HeadlessLayout.Load(GameScenes.Main, Width, Height, out var root);
        T Find<T>(string path)
            where T : Component => root.Transform.Find(path)!.SceneObject.GetComponent<T>()!;
        SpriteWidget Sprite(string path) => Find<SpriteWidget>(path);
        static Vector2 LeftPart(Widget w) => new(w.ScreenRect.X + 20, w.ScreenRect.Center.Y);

        // The language the player picks decides the texts the expectations are made in.
        var language = Find<PopChoiceLanguage>("Title/PopChoiceLanguage");
        language.OnClickEng();
        var english = language.btn_sprite[3]!;
        var languagePanel = Sprite("Title/PopChoiceLanguage/Back");
        var listPanel = Sprite("Title/objPopServerSelect/Back");
        var firstServer = Sprite("Title/objPopServerSelect/slot_0");
        var login = Sprite("Title/obj_TitleUI/obj_login_btn");
        var guest = Sprite("Title/objLoginPlatformSelector/btn_guest");
        const string slot = "Title/PopInput/obj_MainPop/Frame/tr_slot/slot_0";
        var emptySlot = Sprite(slot);
        var slotName = Find<Label>(slot + "/obj_Info/lb_name");
        var selected = Sprite(slot + "/tx_select");
        var start = Sprite("Title/PopInput/obj_MainPop/Frame/btn_start");
        const string add = "Title/PopInput/PopAddCharacter/Frame";
        var nameInput = Sprite(add + "/input_name");
        var typed = Find<Label>(add + "/input_name/Label");
        var female = Sprite(add + "/btn_female");
        var femaleMarker = Sprite(add + "/btn_female/marker");
        var maleMarker = Sprite(add + "/btn_male/marker");
        var create = Sprite(add + "/btn_yes");
        var yes = Sprite("Title/PopInput/PopCheck/Frame/Ok");
        var lobbyScene = Find<MainScene>("MainScene");
        var lobby = ExpectedLobby(host, lobbyScene);
        var lobbyBack = Sprite("MainScene/top/bar");
        var dots = lobbyScene.spr_circles;
        var foldRight = Sprite("MainScene/right/btn_hide_right");
        var shop = Sprite("MainScene/right/btn_shop");
        // Below the arrow's picture, on its round button, which looks the same either way round.
        var onArrow = foldRight.ScreenRect.Center + new Vector2(0f, 16f * root.Scale);
        var foldedArrow = onArrow + new Vector2(lobbyScene.interfaceAnim!.rightHidePosX * root.Scale, 0f);
        var arrowColour = ProgramWindow.Expected(foldRight, onArrow);
        var world = host.World.Scenes.FindObjectOfType<Game.Visuals.BackgroundManager>(includeInactive: true)!;
        var land = StandInColour.ToBytes(world.backGroundSettings[1].obj_object!.Transform.Find("land")!.SceneObject.GetComponent<Engine.Rendering.WorldSprite>()!.Color);
        var below = new Engine.Rendering.Rect(150 * root.Scale, 470 * root.Scale, 300 * root.Scale, 90 * root.Scale);
        var above = new Engine.Rendering.Rect(150 * root.Scale, 95 * root.Scale, 300 * root.Scale, 20 * root.Scale);
        using var battleHost = HeadlessLayout.Load(GameScenes.Game, Width, Height, out var battleRoot);
        var battle = new BattleScreens(
            battleRoot.Transform.Find("GameUI/PopPause/contents/Frame")!.SceneObject.GetComponent<SpriteWidget>()!,
            battleRoot.Transform.Find("GameUI/PopPause/contents/Frame/btn_continue")!.SceneObject.GetComponent<SpriteWidget>()!,
            // The shown buttons stack from the column's top: Exit, the fourth of four, takes the fourth place.
            battleRoot.Transform.Find("GameUI/PopZoneResult/trf_button")!.GetChild(3).SceneObject.GetComponent<SpriteWidget>()!);

        string data = Path.Combine(_folder, "data");
        string trace = Path.Combine(_folder, "trace.txt");
        using var window = ProgramWindow.Open(_display, data, Width, Height, "--battle-seed", BattleSeed, "--trace", trace);
        window.SkipIntro(root);
        var onLanguage = new Vector2(languagePanel.ScreenRect.X + 60, languagePanel.ScreenRect.Center.Y);
        window.WaitFor("the language choice", onLanguage, languagePanel);
        window.ClickUntil(english, "English chosen", LeftPart(english), english);
        window.ClickUntil(language.lb_Ok!, "the server list", new Vector2(listPanel.ScreenRect.Center.X - 160, listPanel.ScreenRect.Center.Y), listPanel);

        var onFirstServer = new Vector2(firstServer.ScreenRect.X + 40, firstServer.ScreenRect.Y + 5);
        window.WaitFor("the local server's row", onFirstServer, firstServer);
        window.ClickUntil(firstServer, "the login button", LeftPart(login), login);
        window.ClickUntil(login, "the login-kind chooser", LeftPart(guest), guest);

        var onSlot = new Vector2(emptySlot.ScreenRect.X + 20, emptySlot.ScreenRect.Center.Y + 100);
        window.ClickUntil(guest, "the character choice", onSlot, emptySlot);
        window.ClickUntil(emptySlot, "the creation popup", LeftPart(nameInput), nameInput);
        window.ClickUntil(female, "the female marker", femaleMarker.ScreenRect.Center, femaleMarker);
        Assert.False(ProgramWindow.Shows(window.Frame, maleMarker.ScreenRect.Center, maleMarker), "both sexes are marked");

        // Selected, the input shows its caret; the typed name follows it.
        window.ClickUntil(nameInput.ScreenRect.Center, "the caret in the name input", f => ProgramWindow.ShowsText(f, typed, TextInput.Caret), f => ProgramWindow.DescribeText(f, typed, TextInput.Caret));
        window.Type(HeroName);
        window.WaitFor("the typed name", f => ProgramWindow.ShowsText(f, typed, HeroName + TextInput.Caret), f => ProgramWindow.DescribeText(f, typed, HeroName + TextInput.Caret));
        window.ClickUntil(create, "the confirmation", LeftPart(yes), yes);
        window.ClickUntil(yes.ScreenRect.Center, "the new character in its slot", f => ProgramWindow.ShowsText(f, slotName, HeroName), f => ProgramWindow.DescribeText(f, slotName, HeroName));

        // The marker shows round the chosen slot: a thin edge beyond the slot's own.
        var markerEdge = new Engine.Rendering.Rect(selected.ScreenRect.X - 2, selected.ScreenRect.Center.Y - 50, 10, 100);
        window.ClickUntil(emptySlot.ScreenRect.Center, "the chosen character", f => ProgramWindow.ShowsIn(f, markerEdge, selected, 50), f => $"{ProgramWindow.CountIn(f, markerEdge, selected)} pixels of {selected.SpriteName} in {markerEdge}");
        // The lobby's frame comes in after the camera's fall: its top bar drawn from the art, not a stand-in.
        var corner = new Vector2(lobbyBack.ScreenRect.Center.X - (130 * root.Scale), lobbyBack.ScreenRect.Y + (10 * root.Scale));
        Assert.NotNull(ArtSample.At(lobbyBack, corner));
        window.ClickUntil(start.ScreenRect.Center, "the lobby", f => ProgramWindow.Shows(f, corner, lobbyBack), f => ProgramWindow.Describe(f, corner, lobbyBack));
        window.WaitFor(
            "the account's values and the first page's dot in the lobby's top bar",
            f => lobby.All(l => ProgramWindow.ShowsText(f, l.Label, l.Text)) && dots.All(d => ProgramWindow.Shows(f, d.ScreenRect.Center, d)),
            f => string.Join("; ", lobby.Select(l => ProgramWindow.DescribeText(f, l.Label, l.Text)).Concat(dots.Select(d => ProgramWindow.Describe(f, d.ScreenRect.Center, d)))));
        Assert.False(window.Program.HasExited, "the program ended early");

        // Behind the frame the world map: the first zone's land below the horizon, none above it.
        var shown = window.WaitFor("the world map's land", f => f.Count(below, land, 16) > 5000, f => $"{f?.Count(below, land, 16)} land pixels in {below}");
        Assert.Equal(0, shown.Count(above, land, 16));
        Directory.CreateDirectory(UnitBattleWindowTests.CaptureFolder);
        shown.Write(Path.Combine(UnitBattleWindowTests.CaptureFolder, "road-lobby.png"));

        // One click folds the right column: its buttons go, its arrow moves to the strip.
        window.WaitFor("the right column's fold arrow", onArrow, foldRight);
        window.Click(foldRight);
        window.WaitFor(
            "the right column folded",
            f => ProgramWindow.Shows(f, foldedArrow, arrowColour) && !ProgramWindow.Shows(f, shop.ScreenRect.Center, shop),
            f => ProgramWindow.Describe(f, foldedArrow) + " against " + arrowColour + "; " + ProgramWindow.Describe(f, shop.ScreenRect.Center, shop));

        // From the start to the lobby the program wrote no error and no warning.
        string written = window.Program.Output + window.Program.Errors;
        Assert.DoesNotContain("[error]", written, StringComparison.Ordinal);
        Assert.DoesNotContain("[warning]", written, StringComparison.Ordinal);

        // Into the first zone through the menu's adventure button and the zone view's Join, which
        // offers a new character's first zone.
        var join = ((PopAdventure)lobbyScene.pop!.cPopAdventure!).Zone!.lb_BtnJoin!.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!;
        FightTheFirstZone(window, new LobbyEntry(Sprite("MainScene/bottom/btn_adventure"), join), corner, lobbyBack, trace, battle);

        // Killed outright, server and all: the character is kept. The sign-in was saved, so the
        // next start needs only the login button to show the character list again.
        window.Program.Signal(9);
        window.Program.WaitForExit(TimeSpan.FromSeconds(10));
        using var again = ProgramWindow.Open(_display, data, Width, Height);
        again.WaitFor("the login button after the restart", LeftPart(login), login);
        again.ClickUntil(login.ScreenRect.Center, "the kept character in its slot", f => ProgramWindow.ShowsText(f, slotName, HeroName), f => ProgramWindow.DescribeText(f, slotName, HeroName));

        // Into the lobby again: the right column comes in folded, as the click left it.
        again.ClickUntil(emptySlot.ScreenRect.Center, "the chosen character again", f => ProgramWindow.ShowsIn(f, markerEdge, selected, 50), f => $"{ProgramWindow.CountIn(f, markerEdge, selected)} pixels of {selected.SpriteName} in {markerEdge}");
        again.ClickUntil(start.ScreenRect.Center, "the lobby again", f => ProgramWindow.Shows(f, corner, lobbyBack), f => ProgramWindow.Describe(f, corner, lobbyBack));
        again.WaitFor(
            "the right column come in folded",
            f => ProgramWindow.Shows(f, foldedArrow, arrowColour) && !ProgramWindow.Shows(f, shop.ScreenRect.Center, shop) && !ProgramWindow.Shows(f, onArrow, foldRight),
            f => ProgramWindow.Describe(f, foldedArrow) + " against " + arrowColour + "; " + ProgramWindow.Describe(f, shop.ScreenRect.Center, shop));
    }

    /// <summary>The battle screen's parts the road looks for and presses, as the scene builds them headless.</summary>
    private sealed record BattleScreens(SpriteWidget PauseFrame, SpriteWidget PauseContinue, SpriteWidget ResultExit);

    /// <summary>The lobby's way into a zone: the menu's adventure button, then the zone view's Join, as the scene lays them out headless.</summary>
    private sealed record LobbyEntry(SpriteWidget Adventure, SpriteWidget Join);

    /// <summary>
    /// The adventure popup's Join in the lobby: the first zone fought at four steps per real step, its result, the
    /// default's next run, the back key mid-wave (the pause popup) and continue, the result's Exit,
    /// and the lobby again; frames kept at entry, mid-wave, boss, result and pause, each step known by
    /// the program's log lines. The window's trace of the first run is the same seed's without a
    /// window, line for line.
    /// </summary>
    private static void FightTheFirstZone(ProgramWindow window, LobbyEntry entry, Vector2 corner, SpriteWidget lobbyBack, string trace, BattleScreens screens)
    {
        Directory.CreateDirectory(UnitBattleWindowTests.CaptureFolder);
        void Logged(string what, string line, string frame, int count = 1)
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (CountOf(window.Program.Output, line) < count)
            {
                Assert.False(window.Program.HasExited || clock.Elapsed > TimeSpan.FromSeconds(60), $"{what}: no \"{line}\" in\n{window.Program.Output}\n{window.Program.Errors}");
                Thread.Sleep(50);
            }

            var shown = window.WaitFor(what, f => !ProgramWindow.Shows(f, corner, lobbyBack), f => ProgramWindow.Describe(f, corner, lobbyBack));
            shown.Write(Path.Combine(UnitBattleWindowTests.CaptureFolder, "road-battle-" + frame + ".png"));
        }

        var onJoin = new Vector2(entry.Join.ScreenRect.X + 20f, entry.Join.ScreenRect.Center.Y);
        // On the adventure button's left end, which the popup's Join does not cover, so the pointer
        // resting there leaves Join in its plain look.
        window.Click(new Vector2(entry.Adventure.ScreenRect.X + 10f, entry.Adventure.ScreenRect.Center.Y));
        window.WaitFor("the adventure popup's Join", onJoin, entry.Join)
            .Write(Path.Combine(UnitBattleWindowTests.CaptureFolder, "road-adventure.png"));
        var joined = System.Diagnostics.Stopwatch.StartNew();
        for (int attempt = 0; attempt < 5 && CountOf(window.Program.Output, "Scene loaded: GameScene") == 0; attempt++)
        {
            window.Click(entry.Join);
            while (joined.Elapsed < TimeSpan.FromSeconds(5 * (attempt + 1)) && CountOf(window.Program.Output, "Scene loaded: GameScene") == 0)
            {
                Thread.Sleep(50);
            }
        }

        Logged("the battle scene", "Scene loaded: GameScene", "entry");
        Logged("the first wave", "Battle trace: f", "mid-wave");
        Logged("the boss wave", " boss: ", "boss");
        Logged("the result", " result OpenUI(", "result");

        // A lost run's default is the same zone again; its result offers Exit last of its four choices.
        Logged("the second run", " run 2", "second-run");

        // Mid-wave the back key opens the pause popup (its frame where the scene puts it), continue closes it.
        Logged("the second run's first wave", " wave 1: ", "second-run-wave", count: 2);
        var onPause = new Vector2(screens.PauseFrame.ScreenRect.X + 30f, screens.PauseFrame.ScreenRect.Center.Y + 60f);
        var paused = window.EscapeUntil("the pause popup", f => ProgramWindow.Shows(f, onPause, screens.PauseFrame), f => ProgramWindow.Describe(f, onPause, screens.PauseFrame));
        paused.Write(Path.Combine(UnitBattleWindowTests.CaptureFolder, "road-battle-pause.png"));
        window.ClickUntil(screens.PauseContinue.ScreenRect.Center, "the battle going on after continue", f => !ProgramWindow.Shows(f, onPause, screens.PauseFrame), f => ProgramWindow.Describe(f, onPause, screens.PauseFrame));

        Logged("the second result", " result OpenUI(", "second-result", count: 2);
        var exit = screens.ResultExit;
        var onExit = new Vector2(exit.ScreenRect.X + 20f, exit.ScreenRect.Center.Y);
        window.WaitFor("the result's Exit slid in", onExit, exit).Write(Path.Combine(UnitBattleWindowTests.CaptureFolder, "road-battle-second-result-open.png"));
        window.ClickUntil(screens.ResultExit.ScreenRect.Center, "the lobby after Exit", f => ProgramWindow.Shows(f, corner, lobbyBack), f => ProgramWindow.Describe(f, corner, lobbyBack));

        var (code, output, errors) = ProgramRun.Start(["--headless", "--zone", "ZN_001", "--battle-seed", BattleSeed, "--log-level", "warning", "--trace", trace + ".headless"], null, TimeSpan.FromSeconds(120));
        Assert.True(code == 0, output + errors);
        static IEnumerable<string> Fight(IEnumerable<string> lines) => lines.SkipWhile(l => !l.EndsWith("scene GameScene", StringComparison.Ordinal)).TakeWhile(l => !l.Contains(" result OpenUI(", StringComparison.Ordinal));
        TraceFiles.AssertSame(Fight(File.ReadAllLines(trace)).ToList(), Fight(File.ReadAllLines(trace + ".headless")).ToList(), "road-window-against-headless");
    }

    private static int CountOf(string text, string part)
    {
        int count = 0;
        for (int at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + part.Length, StringComparison.Ordinal))
        {
            count++;
        }

        return count;
    }

    /// <summary>
    /// The lobby's top bar laid out headless for what a new character holds on the local server, with
    /// the name typed: its name, level and gold labels and their texts; the first page's dot lit.
    /// </summary>
    private static List<(Label Label, string Text)> ExpectedLobby(Engine.Hosting.HeadlessHost host, MainScene lobby)
    {
        Assert.True(GX.gd.LoadDB(), GX.gd.LoadError);
        var fresh = new PeerHero();
        var pd = GX.pd;
        var kept = (pd.heroName, pd.gold, pd.heroData.Level, pd.current_ui_slot_page_equip);
        try
        {
            (pd.heroName, pd.gold, pd.heroData.Level, pd.current_ui_slot_page_equip) = (HeroName, fresh.Gold, fresh.Level, 0);
            lobby.SceneObject.SetActive(true);
            lobby.SetUIHeroName();
            lobby.SetUIHeroLevel();
            lobby.SetTopData();
            lobby.SetPage();
        }
        finally
        {
            (pd.heroName, pd.gold, pd.heroData.Level, pd.current_ui_slot_page_equip) = kept;
        }

        host.Step();
        var labels = new[] { lobby.txt_name!, lobby.txt_main_adv_level!, lobby.txt_gold! };
        Assert.All(labels, l => Assert.NotEqual(string.Empty, l.Text));
        return labels.Select(l => (l, l.Text)).ToList();
    }
}
