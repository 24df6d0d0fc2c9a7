using Game.Lobby.Stages;
using Game;
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.Startup;
using Game.Lobby;
using Game.Lobby.Tutorial;
using LocalServer;
using LocalServer.Account;

namespace Desktop.Tests.Window;

/// <summary>
/// The whole road in the real program, from a fresh settings folder against its built-in local
/// server, driven by real clicks and keys: language, server, guest login, a new character named by
/// typing, start, the lobby under the first tutorial, which leads by its spotlights through the
/// adventure button and Join into the first zone; the fight, its result and the way back to the
/// lobby with what the runs paid; then the program is killed (kill -9) and started again, and the
/// character is in its slot. Each step's frame is checked against the same scene built headless,
/// and the values against the account the program logs.
/// </summary>
[Collection(ProgramCollections.Road)]
public sealed class RoadToLobbyWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private const string HeroName = "hero01";
    private const string BattleSeed = "7";
    private readonly ProgramDisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("road-window-").FullName;

    public RoadToLobbyWindowTests(ProgramDisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void A_fresh_start_reaches_the_lobby_follows_the_first_tutorial_into_the_first_zone_comes_back_with_its_pay_and_the_character_outlives_a_kill()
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
        // The first zone's land, which the lobby lays from the tables when it opens (loaded here by ExpectedLobby).
        (byte R, byte G, byte B) Land()
        {
            host.World.MakeCurrent();
            world.EnsureLand();
            return StandInColour.ToBytes(world.backGroundSettings[1].obj_object!.Transform.Find("land_0")!.SceneObject.GetComponent<Engine.Rendering.WorldSprite>()!.Color);
        }
        var below = new Engine.Rendering.Rect(150 * root.Scale, 470 * root.Scale, 300 * root.Scale, 90 * root.Scale);
        var above = new Engine.Rendering.Rect(150 * root.Scale, 95 * root.Scale, 300 * root.Scale, 20 * root.Scale);
        using var battleHost = HeadlessLayout.Load(GameScenes.Game, Width, Height, out var battleRoot);
        var battle = new BattleScreens(
            battleRoot.Transform.Find("GameUI/PopPause/contents/Frame")!.SceneObject.GetComponent<SpriteWidget>()!,
            battleRoot.Transform.Find("GameUI/PopPause/contents/Frame/btn_continue")!.SceneObject.GetComponent<SpriteWidget>()!,
            // The shown buttons stack from the column's top: Exit, the fourth of four, takes the fourth place.
            battleRoot.Transform.Find("GameUI/PopZoneResult/trf_button")!.GetChild(3).SceneObject.GetComponent<SpriteWidget>()!,
            battleRoot.Transform.Find("GameUI/PopZoneResult")!.SceneObject.GetComponent<PopZoneResult>()!,
            battleHost);
        var tutorial = TutorialLayout.Of(host, lobbyScene);
        var unlockOk = lobbyScene.UnlockPopup.Transform.Find("Frame/btn_ok")!.SceneObject.GetComponent<SpriteWidget>()!;

        string data = Path.Combine(_folder, "data");
        string trace = Path.Combine(_folder, "trace.txt");
        // The road through the tutorial and two runs takes longer than a window test's usual two minutes.
        // The game runs four steps a frame: the fixed step keeps the fight the same, as the headless
        // trace below shows, and the waves still last seconds for the pause.
        using var window = ProgramWindow.Open(_display, data, Width, Height, 300, "--battle-seed", BattleSeed, "--trace", trace, "--battle-speed", "4");
        window.SkipIntro(root);
        var onLanguage = new Vector2(languagePanel.ScreenRect.X + 60, languagePanel.ScreenRect.Center.Y);
        window.WaitFor("the language choice", onLanguage, languagePanel);
        window.ClickUntil(english, "English chosen", LeftPart(english), english);
        window.ClickUntil(language.lb_Ok!, "the server list", new Vector2(listPanel.ScreenRect.Center.X - 160, listPanel.ScreenRect.Y + 25), listPanel); // near its top: the panel ends under its last row

        var onFirstServer = new Vector2(firstServer.ScreenRect.X + 40, firstServer.ScreenRect.Y + 5);
        window.WaitFor("the local server's row", onFirstServer, firstServer);
        window.ClickUntil(firstServer, "the login button", LeftPart(login), login);
        window.ClickUntil(login, "the login-kind chooser", LeftPart(guest), guest);

        var onSlot = new Vector2(emptySlot.ScreenRect.X + 20, emptySlot.ScreenRect.Center.Y + 100);
        Directory.CreateDirectory(SteppedWindow.CaptureFolder);
        window.ClickUntil(guest, "the character choice", onSlot, emptySlot).Write(Path.Combine(SteppedWindow.CaptureFolder, "road-character-choice.png"));
        window.ClickUntil(emptySlot, "the creation popup", LeftPart(nameInput), nameInput);
        window.ClickUntil(female, "the female marker", femaleMarker.ScreenRect.Center, femaleMarker).Write(Path.Combine(SteppedWindow.CaptureFolder, "road-create.png"));
        Assert.False(ProgramWindow.Shows(window.Frame, maleMarker.ScreenRect.Center, maleMarker), "both sexes are marked");

        // Selected, the input shows its caret; the typed name follows it.
        window.ClickUntil(nameInput.ScreenRect.Center, "the caret in the name input", f => ProgramWindow.ShowsText(f, typed, TextInput.Caret), f => ProgramWindow.DescribeText(f, typed, TextInput.Caret));
        window.Type(HeroName);
        window.WaitFor("the typed name", f => ProgramWindow.ShowsText(f, typed, HeroName + TextInput.Caret), f => ProgramWindow.DescribeText(f, typed, HeroName + TextInput.Caret));
        window.ClickUntil(create, "the confirmation", LeftPart(yes), yes).Write(Path.Combine(SteppedWindow.CaptureFolder, "road-name-question.png"));
        window.ClickUntil(yes.ScreenRect.Center, "the new character in its slot", f => ProgramWindow.ShowsText(f, slotName, HeroName), f => ProgramWindow.DescribeText(f, slotName, HeroName))
            .Write(Path.Combine(SteppedWindow.CaptureFolder, "road-character-created.png"));

        // The marker shows round the chosen slot: a thin edge beyond the slot's own.
        var markerEdge = new Engine.Rendering.Rect(selected.ScreenRect.X - 2, selected.ScreenRect.Center.Y - 50, 10, 100);
        window.ClickUntil(emptySlot.ScreenRect.Center, "the chosen character", f => ProgramWindow.ShowsIn(f, markerEdge, selected, 50), f => $"{ProgramWindow.CountIn(f, markerEdge, selected)} pixels of {selected.SpriteName} in {markerEdge}");
        // The lobby's frame comes in after the camera's fall: its top bar drawn from the art, not a stand-in.
        var corner = LobbyWindow.Arrived(lobbyBack, root.Scale);
        Assert.NotNull(ArtSample.At(lobbyBack, corner));
        // The lobby comes in plain, and the first tutorial dims it a second after its opening.
        var dimmedBack = TutorialLayout.Dimmed(ProgramWindow.Expected(lobbyBack, corner));
        // Start is taken once the character choice is gone (its marker): a second click would land on the lobby's buttons.
        window.ClickUntil(start.ScreenRect.Center, "the lobby", f => ProgramWindow.Shows(f, corner, lobbyBack) || ProgramWindow.Shows(f, corner, dimmedBack), f => ProgramWindow.Describe(f, corner, lobbyBack), landed: f => !ProgramWindow.ShowsIn(f, markerEdge, selected, 50));

        // Its first step: the message over the dimmed lobby, whose top bar shows the new account's name
        // and level through the dim (under it the gold counter's dark field and its dark figures are one colour).
        var message = tutorial.Step(0);
        var throughDim = lobby.Where(l => l.Label != lobbyScene.txt_gold).ToList();
        window.WaitFor(
            "the tutorial's first message over the dimmed lobby and the account's values in its top bar",
            f => message.ShowsBox(f) && ProgramWindow.Shows(f, corner, dimmedBack)
                && throughDim.All(l => ProgramWindow.ShowsText(f, l.Label, l.Text, TutorialUIController.DimOpenAlpha))
                && dots.All(d => ProgramWindow.Shows(f, d.ScreenRect.Center, TutorialLayout.Dimmed(ProgramWindow.Body(d)))),
            f => message.DescribeBox(f) + "; " + ProgramWindow.Describe(f, corner, lobbyBack) + "; "
                + string.Join("; ", throughDim.Select(l => ProgramWindow.DescribeText(f, l.Label, l.Text, TutorialUIController.DimOpenAlpha))))
            .Write(Path.Combine(SteppedWindow.CaptureFolder, "road-tutorial-message.png"));
        Assert.False(window.Program.HasExited, "the program ended early");

        // A touch anywhere (on the hero, away from every spotlight) leads on to the spotlight over the adventure button.
        var onAdventure = tutorial.Step(1);
        var adventure = Sprite("MainScene/bottom/btn_adventure");
        Assert.True(onAdventure.Spot.Contains(adventure.ScreenRect.Center), "the spotlight misses the adventure button");
        var onAdventurePart = new Vector2(adventure.ScreenRect.X + 12f, adventure.ScreenRect.Center.Y);
        var shown = window.ClickUntil(
            new Vector2(Width / 2f, Height * 0.6f),
            "the spotlight over the adventure button, clear of the dim",
            f => onAdventure.ShowsSpot(f) && ProgramWindow.Shows(f, onAdventurePart, adventure),
            f => onAdventure.DescribeSpot(f) + "; " + ProgramWindow.Describe(f, onAdventurePart, adventure));

        // Behind it the world map, dimmed: the first zone's land below the horizon, none above it (the
        // dim brings colours closer, and the tolerance with them).
        var dimmedLand = TutorialLayout.Dimmed(Land());
        const int dimmedTolerance = 6;
        shown = window.WaitFor("the world map's land", f => onAdventure.ShowsSpot(f) && f.Count(below, dimmedLand, dimmedTolerance) > 5000, f => $"{f?.Count(below, dimmedLand, dimmedTolerance)} land pixels in {below}");
        shown.Write(Path.Combine(SteppedWindow.CaptureFolder, "road-tutorial-adventure.png"));
        // Above the horizon only the odd edge pixel of a tree top against the sky may come near the
        // land's colour; land there would fill the band.
        int landAbove = shown.Count(above, dimmedLand, dimmedTolerance);
        Assert.True(landAbove < above.Width * above.Height / 100f, $"{landAbove} land pixels above the horizon in {above}");

        // The touch on the spotlight presses the adventure button: the popup opens under the dim, its
        // Join in the next spotlight's hole, which the dim leaves clear.
        var join = ((PopAdventure)lobbyScene.pop!.cPopAdventure!).Zone!.lb_BtnJoin!.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!;
        var onJoin = tutorial.Step(2);
        Assert.True(onJoin.Spot.Contains(join.ScreenRect.Center), "the spotlight misses Join");
        var joinPart = new Vector2(join.ScreenRect.X + 12f, join.ScreenRect.Center.Y);
        window.ClickUntil(
            adventure.ScreenRect.Center,
            "the adventure popup's Join under the spotlight",
            f => onJoin.ShowsSpot(f) && ProgramWindow.Shows(f, joinPart, join),
            f => onJoin.DescribeSpot(f) + "; " + ProgramWindow.Describe(f, joinPart, join))
            .Write(Path.Combine(SteppedWindow.CaptureFolder, "road-tutorial-join.png"));

        // From the start through the tutorial the program wrote no error and no warning.
        string written = window.Program.Output + window.Program.Errors;
        Assert.DoesNotContain("[error]", written, StringComparison.Ordinal);
        Assert.DoesNotContain("[warning]", written, StringComparison.Ordinal);

        // The touch on Join enters the first zone; the runs are fought, and the result's Exit leads back to the lobby.
        var paid = FightTheFirstZone(window, join, corner, lobbyBack, unlockOk, trace, battle);

        // Back in the lobby the top bar shows what the last run's reply left, as the lobby lays those values out headless.
        var back = ExpectedLobby(host, lobbyScene, paid);
        var fill = lobbyScene.spr_main_adv_exp_fg!;
        // Either side of the fill's edge, but off the percentage drawn over the bar's middle: where the
        // edge lies under that text the points move out past its ink.
        var percent = lobbyScene.txt_main_adv_exp_per!;
        float half = (ProgramWindow.TextWidth(percent, percent.Text) / 2f) + 4f;
        float edge = fill.ScreenRect.X + (fill.ScreenRect.Width * fill.FillAmount);
        bool underText = MathF.Abs(edge - percent.ScreenRect.Center.X) < half + 4f;
        var filled = new Vector2(underText ? percent.ScreenRect.Center.X - half - 2f : edge - 4f, fill.ScreenRect.Center.Y);
        var track = new Vector2(underText ? percent.ScreenRect.Center.X + half + 2f : edge + 4f, fill.ScreenRect.Center.Y);
        Assert.True(filled.X > fill.ScreenRect.X + 2f && track.X < fill.ScreenRect.Right - 2f, "the bar leaves no fill or track beside its text to look at");
        Assert.True(fill.FillAmount is > 0.05f and < 0.95f, $"the bar's fill {fill.FillAmount} leaves no edge to look at");
        var trackSprite = Sprite("MainScene/top/exp_bg");
        var noti = new[] { (Dot: lobbyScene.noti_equip!.GetComponent<SpriteWidget>()!, On: paid.NewEquipment > 0), (Dot: lobbyScene.noti_box!.GetComponent<SpriteWidget>()!, On: paid.Boxes > 0) };
        window.WaitFor(
            "the new gold, level and bar in the lobby's top bar and the red dots of what was won",
            f => back.All(l => ProgramWindow.ShowsText(f, l.Label, l.Text)) && ProgramWindow.Shows(f, filled, fill) && ProgramWindow.Shows(f, track, trackSprite)
                && noti.All(n => ProgramWindow.Shows(f, n.Dot.ScreenRect.Center, n.Dot) == n.On),
            f => string.Join("; ", back.Select(l => ProgramWindow.DescribeText(f, l.Label, l.Text)).Append(ProgramWindow.Describe(f, filled, fill)).Append(ProgramWindow.Describe(f, track, trackSprite))
                .Concat(noti.Select(n => n.Dot.SceneObject.Transform.Parent!.SceneObject.Name + " dot " + (n.On ? "on" : "off") + ": " + ProgramWindow.Describe(f, n.Dot.ScreenRect.Center, n.Dot)))))
            .Write(Path.Combine(SteppedWindow.CaptureFolder, "road-lobby.png"));

        // One click folds the right column: its buttons go, its arrow moves to the strip.
        window.WaitFor("the right column's fold arrow", onArrow, foldRight);
        // A switch: clicked until it shows folded, a click landing before the lobby takes input being
        // dropped, and a late second click that unfolded it seen.
        window.ToggleUntil(
            foldRight.ScreenRect.Center,
            "the right column folded",
            f => ProgramWindow.Shows(f, foldedArrow, arrowColour) && !ProgramWindow.Shows(f, shop.ScreenRect.Center, shop),
            f => ProgramWindow.Describe(f, foldedArrow) + " against " + arrowColour + "; " + ProgramWindow.Describe(f, shop.ScreenRect.Center, shop));
        written = window.Program.Output + window.Program.Errors;
        Assert.DoesNotContain("[error]", written, StringComparison.Ordinal);

        // Killed outright, server and all: the character is kept. The sign-in was saved, so the
        // next start needs only the login button to show the character list again.
        window.Program.Kill();
        using var again = ProgramWindow.Open(_display, data, Width, Height);
        again.WaitFor("the login button after the restart", LeftPart(login), login);
        again.ClickUntil(login.ScreenRect.Center, "the kept character in its slot", f => ProgramWindow.ShowsText(f, slotName, HeroName), f => ProgramWindow.DescribeText(f, slotName, HeroName));

        // Into the lobby again: the right column comes in folded, as the click left it.
        again.ClickUntil(emptySlot.ScreenRect.Center, "the chosen character again", f => ProgramWindow.ShowsIn(f, markerEdge, selected, 50), f => $"{ProgramWindow.CountIn(f, markerEdge, selected)} pixels of {selected.SpriteName} in {markerEdge}");
        again.ClickUntil(start.ScreenRect.Center, "the lobby again", f => ProgramWindow.Shows(f, corner, lobbyBack), f => ProgramWindow.Describe(f, corner, lobbyBack), landed: f => !ProgramWindow.ShowsIn(f, markerEdge, selected, 50));
        again.WaitFor(
            "the right column come in folded",
            f => ProgramWindow.Shows(f, foldedArrow, arrowColour) && !ProgramWindow.Shows(f, shop.ScreenRect.Center, shop) && !ProgramWindow.Shows(f, onArrow, foldRight),
            f => ProgramWindow.Describe(f, foldedArrow) + " against " + arrowColour + "; " + ProgramWindow.Describe(f, shop.ScreenRect.Center, shop));
    }

    /// <summary>The battle screen's parts the road looks for and presses, as the scene builds them headless, and the result screen to lay a reply's rewards out on.</summary>
    private sealed record BattleScreens(SpriteWidget PauseFrame, SpriteWidget PauseContinue, SpriteWidget ResultExit, PopZoneResult Result, Engine.Hosting.HeadlessHost Host);

    /// <summary>What the program logs of the account after a run's reply: "Account after ZONE OUTCOME: gold G, level L, exp E, rewards [k=v ...], new equipment N, boxes B".</summary>
    private sealed record Paid(long Gold, int Level, long Exp, List<(string Key, long Amount)> Rewards, int NewEquipment, int Boxes)
    {
        private static readonly System.Text.RegularExpressions.Regex s_line = new(@"Account after (\S+) (clear|defeat): gold (\d+), level (\d+), exp (\d+), rewards \[([^\]]*)\], new equipment (\d+), boxes (\d+)");

        public static List<Paid> All(string output) => s_line.Matches(output).Select(static m =>
        {
            static long N(System.Text.RegularExpressions.Group g) => long.Parse(g.Value, System.Globalization.CultureInfo.InvariantCulture);
            var rewards = m.Groups[6].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(static r => (r[..r.LastIndexOf('=')], long.Parse(r[(r.LastIndexOf('=') + 1)..], System.Globalization.CultureInfo.InvariantCulture))).ToList();
            return new Paid(N(m.Groups[3]), (int)N(m.Groups[4]), N(m.Groups[5]), rewards, (int)N(m.Groups[7]), (int)N(m.Groups[8]));
        }).ToList();
    }

    /// <summary>
    /// The touch on Join under the tutorial's spotlight: the first zone fought, its result with the
    /// rewards the account logged in its cells, the default's next run, the back key mid-wave (the
    /// pause popup) and continue, the result's Exit, and the lobby again; frames kept at entry,
    /// mid-wave, boss, result and pause, each step known by the program's log lines. The window's
    /// trace of the first run is the same seed's without a window, line for line. Answers what the
    /// last run's reply left in the account.
    /// </summary>
    private static Paid FightTheFirstZone(ProgramWindow window, SpriteWidget join, Vector2 corner, SpriteWidget lobbyBack, SpriteWidget unlockOk, string trace, BattleScreens screens)
    {
        Directory.CreateDirectory(SteppedWindow.CaptureFolder);
        Capture Logged(string what, string line, string frame, int count = 1)
        {
            var clock = window.Program.Clock();
            while (CountOf(window.Program.Output, line) < count)
            {
                Assert.False(window.Program.HasExited || clock.Elapsed > TimeSpan.FromSeconds(60), $"{what}: no \"{line}\" in\n{window.Program.Output}\n{window.Program.Errors}");
                Thread.Sleep(50);
            }

            var shown = window.WaitFor(what, f => !ProgramWindow.Shows(f, corner, lobbyBack), f => ProgramWindow.Describe(f, corner, lobbyBack));
            shown.Write(Path.Combine(SteppedWindow.CaptureFolder, "road-battle-" + frame + ".png"));
            return shown;
        }

        var joined = window.Program.Clock();
        for (int attempt = 0; attempt < 5 && CountOf(window.Program.Output, "Scene loaded: GameScene") == 0; attempt++)
        {
            window.Click(join);
            while (joined.Elapsed < TimeSpan.FromSeconds(5 * (attempt + 1)) && CountOf(window.Program.Output, "Scene loaded: GameScene") == 0)
            {
                Thread.Sleep(50);
            }
        }

        Logged("the battle scene", "Scene loaded: GameScene", "entry");
        Logged("the first wave", "Battle trace: f", "mid-wave");
        Logged("the boss wave", " boss: ", "boss");
        Logged("the result", " result OpenUI(", "result");

        // The cleared zone's result shows in its cells what the clear's reply paid, as the screen lays those rewards out headless.
        var first = Assert.Single(Paid.All(window.Program.Output));
        Assert.NotEmpty(first.Rewards);
        var cells = ExpectedCells(screens, first);
        var clearBack = screens.Result.trf_bg_clear!.SceneObject.GetComponent<SpriteWidget>()!;
        var onClearBack = new Vector2(clearBack.ScreenRect.X + 40f, clearBack.ScreenRect.Y + 40f);
        Capture? clearShown = null; // told on failure: the last frame of the clear's screen, before the next run's
        window.WaitFor(
            "the clear's rewards in the result's cells",
            f =>
            {
                clearShown = ProgramWindow.Shows(f, onClearBack, clearBack) ? f : clearShown;
                // A box's cell has no count: its stars stand where the count would.
                return cells.All(c => (c.Text.Length == 0 || ProgramWindow.ShowsText(f, c.Label, c.Text)) && IconShown(f, c.Icon, c.IconAt));
            },
            _ => string.Join("; ", cells.Select(c => ProgramWindow.DescribeText(clearShown, c.Label, c.Text) + ", " + string.Join(", ", c.IconAt.Select(p => ProgramWindow.Describe(clearShown, p, c.Icon))))))
            .Write(Path.Combine(SteppedWindow.CaptureFolder, "road-battle-result-cells.png"));

        // A clear's default is the next zone: the second run fights the second zone; its result offers
        // Exit last of its four choices.
        Logged("the second run", " run 2", "second-run");

        // Mid-wave the back key opens the pause popup (its frame where the scene puts it), continue closes it.
        Logged("the second run's first wave", " wave 1: ", "second-run-wave", count: 2);
        var onPause = new Vector2(screens.PauseFrame.ScreenRect.X + 30f, screens.PauseFrame.ScreenRect.Center.Y + 60f);
        // The back key closes the popup it opened: pressed again, the popup must stay.
        var paused = window.PressToggleUntil(FakeInput.EscapeKeysym, "the pause popup", f => ProgramWindow.Shows(f, onPause, screens.PauseFrame), f => ProgramWindow.Describe(f, onPause, screens.PauseFrame));
        paused.Write(Path.Combine(SteppedWindow.CaptureFolder, "road-battle-pause.png"));
        window.ClickUntil(screens.PauseContinue.ScreenRect.Center, "the battle going on after continue", f => !ProgramWindow.Shows(f, onPause, screens.PauseFrame), f => ProgramWindow.Describe(f, onPause, screens.PauseFrame));

        Logged("the second result", " result OpenUI(", "second-result", count: 2);
        var exit = screens.ResultExit;
        var arrived = ResultScreen.Of(screens.Result, exit, new Vector2(exit.ScreenRect.X + 20f, exit.ScreenRect.Center.Y));
        window.WaitFor("the result's Exit slid in and its plate faded up", arrived.Shows, arrived.Describe).Write(Path.Combine(SteppedWindow.CaptureFolder, "road-battle-second-result-open.png"));
        // Back in the lobby the new player meets the day's attendance first and takes it. The result
        // takes its default, the next zone, by itself a few seconds after it opens: on a busy machine
        // that can come before the click on Exit lands, and the road fights on; then Exit is clicked
        // on the next result. What the runs paid is counted when the road has stopped.
        for (int results = 2; ; results++)
        {
            int runs = CountOf(window.Program.Output, " run ");
            window.ClickUntil(exit.ScreenRect.Center, "the day's attendance after Exit", f => RewardsWindowTests.ShowsAttendance(f) || CountOf(window.Program.Output, " run ") > runs, RewardsWindowTests.DescribeAttendance);
            if (CountOf(window.Program.Output, " run ") == runs)
            {
                break;
            }

            Logged("the next result", " result OpenUI(", "next-result", count: results + 1);
            window.WaitFor("the result's Exit slid in and its plate faded up", arrived.Shows, arrived.Describe);
        }

        RewardsWindowTests.TakeDayOne(window);
        var paid = Paid.All(window.Program.Output);
        Assert.Equal(CountOf(window.Program.Output, " result OpenUI("), paid.Count);
        Assert.True(paid.Count >= 2, $"{paid.Count} runs paid");
        var outcomes = System.Text.RegularExpressions.Regex.Matches(window.Program.Output, @"Account after (\S+ \S+):").Select(m => m.Groups[1].Value).ToList();
        Assert.Equal("ZN_001 clear", outcomes[0]);
        Assert.StartsWith("ZN_002 ", outcomes[1], StringComparison.Ordinal);
        // The second zone is a close fight for the new hero: a clear of it opens the companions, whose
        // notice comes after the attendance, and its OK leaves the lobby free.
        if (outcomes[1] == "ZN_002 clear")
        {
            var onOk = new Vector2(unlockOk.ScreenRect.X + 12f, unlockOk.ScreenRect.Center.Y);
            window.WaitFor("the companions' notice", onOk, unlockOk).Write(Path.Combine(SteppedWindow.CaptureFolder, "road-unlock-notice.png"));
            window.ClickUntil(unlockOk.ScreenRect.Center, "the lobby after the notice", f => ProgramWindow.Shows(f, corner, lobbyBack), f => ProgramWindow.Describe(f, corner, lobbyBack));
        }

        window.WaitFor("the lobby after Exit", f => ProgramWindow.Shows(f, corner, lobbyBack), f => ProgramWindow.Describe(f, corner, lobbyBack));

        var (code, output, errors) = ProgramRun.Start(["--headless", "--zone", "ZN_001", "--battle-seed", BattleSeed, "--log-level", "warning", "--trace", trace + ".headless"], null, TimeSpan.FromSeconds(120));
        Assert.True(code == 0, output + errors);
        static IEnumerable<string> Fight(IEnumerable<string> lines) => lines.SkipWhile(l => !l.EndsWith("scene GameScene", StringComparison.Ordinal)).TakeWhile(l => !l.Contains(" result OpenUI(", StringComparison.Ordinal));
        TraceFiles.AssertSame(Fight(File.ReadAllLines(trace)).ToList(), Fight(File.ReadAllLines(trace + ".headless")).ToList(), "road-window-against-headless");
        return paid[^1];
    }

    // Most of an icon's points show its art: an effect over a part (the experience icon's rays) leaves the rest.
    private static bool IconShown(Capture? f, SpriteWidget icon, List<Vector2> points) => points.Count(p => ProgramWindow.Shows(f, p, icon)) * 2 >= points.Count;

    /// <summary>The result's cells laid out headless for a clear's rewards: each shown cell's amount label and text, and points of its icon.</summary>
    private static List<(Label Label, string Text, SpriteWidget Icon, List<Vector2> IconAt)> ExpectedCells(BattleScreens screens, Paid paid)
    {
        screens.Host.World.MakeCurrent();
        Assert.True(GX.gd.LoadDB(), GX.gd.LoadError);
        var tally = GX.pd.cZoneRewardData.dic_goods_data;
        tally.Clear();
        foreach (var (key, amount) in paid.Rewards)
        {
            tally[key] = amount;
        }

        screens.Result.OpenUI(true, true, true, true, false, false, E_ZoneResultButtonType.NEXT);
        screens.Host.RunFor(3);
        var cells = new List<(Label, string, SpriteWidget, List<Vector2>)>();
        foreach (var cell in screens.Result.RewardCells.Where(c => c.SceneObject.ActiveSelf))
        {
            // The icon, the topmost picture of the cell's own art, at the points of a 3 x 3 grid where its
            // art is opaque; under an effect that turns over it (the experience's rays) only its count is looked at.
            var shownParts = cell.SceneObject.GetComponentsInChildren<SpriteWidget>()
                .Where(w => w.SceneObject.ActiveInHierarchy && w.SceneObject != cell.SceneObject && w.SpriteName is { Length: > 0 }).ToList();
            var icon = shownParts.Where(w => ArtSample.At(w, w.ScreenRect.Center) is not null).OrderByDescending(w => w.Depth).First();
            bool underEffect = shownParts.Any(w => w.Depth > icon.Depth && ArtSample.At(w, w.ScreenRect.Center) is null);
            var r = icon.ScreenRect;
            var points = underEffect ? [] : (from i in new[] { 0.25f, 0.5f, 0.75f } from j in new[] { 0.25f, 0.5f, 0.75f } select new Vector2(r.X + (r.Width * i), r.Y + (r.Height * j)))
                .Where(p => ArtSample.At(icon, p) is not null).ToList();
            cells.Add((cell.lbl_value!, cell.lbl_value!.Text, icon, points));
        }

        Assert.Equal(paid.Rewards.Count, cells.Count);
        Assert.True(cells.Count(c => c.Item4.Count > 0) >= cells.Count - 1, "the icons are looked at only where no effect turns over them");
        return cells;
    }

    /// <summary>How often the part stands in the text, the program's log lines counted.</summary>
    internal static int CountOf(string text, string part)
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
        var fresh = new ServerHero();
        return ExpectedLobby(host, lobby, fresh.Gold, fresh.Level, fresh.Exp, [lobby.txt_name!, lobby.txt_main_adv_level!, lobby.txt_gold!]);
    }

    /// <summary>
    /// The top bar laid out headless for what a run's reply left: its level and gold labels and their
    /// texts; the bar's fill set (its percentage is dark on the dark track, so the fill's edge tells it).
    /// </summary>
    private static List<(Label Label, string Text)> ExpectedLobby(Engine.Hosting.HeadlessHost host, MainScene lobby, Paid paid) =>
        ExpectedLobby(host, lobby, paid.Gold, paid.Level, paid.Exp, [lobby.txt_main_adv_level!, lobby.txt_gold!]);

    private static List<(Label Label, string Text)> ExpectedLobby(Engine.Hosting.HeadlessHost host, MainScene lobby, long gold, int level, long exp, Label[] labels)
    {
        host.World.MakeCurrent();
        Assert.True(GX.gd.LoadDB(), GX.gd.LoadError);
        var pd = GX.pd;
        var kept = (pd.heroName, pd.gold, pd.heroData.Level, pd.heroData.Exp, pd.current_ui_slot_page_equip);
        try
        {
            (pd.heroName, pd.gold, pd.heroData.Level, pd.heroData.Exp, pd.current_ui_slot_page_equip) = (HeroName, gold, level, exp, 0);
            lobby.SceneObject.SetActive(true);
            lobby.SetUIHeroName();
            lobby.SetUIHeroLevel();
            lobby.SetTopData();
            lobby.SetPage();
        }
        finally
        {
            (pd.heroName, pd.gold, pd.heroData.Level, pd.heroData.Exp, pd.current_ui_slot_page_equip) = kept;
        }

        host.Step();
        Assert.All(labels, l => Assert.NotEqual(string.Empty, l.Text));
        return labels.Select(l => (l, l.Text)).ToList();
    }
}
