/*
 * Each test builds its own DesktopHost, brings it to a scene with ReachLobby or ShowIntro, and
 * then alternates between acting on the popups and calling Shot. Shot runs frames until the
 * world's clock has moved on by the given seconds, then returns the next frame as a Capture. The
 * checks read that capture's pixels at points taken from the widgets' ScreenRect, so the widget
 * tree says where to look and the picture says what was drawn. A capture is a still, so after a
 * click or a popup call a new Shot is needed before the pixels can be checked.
 */
using System.Numerics;
using Engine.Raylib;
using Engine.Scene;
using Engine.UI;
using Game;
using Game.Data;
using Game.Lobby;
using Game.Net;
using Game.Startup;
using Game.UI;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The options popup over the lobby in a real window, opened through the lobby's registry as the
/// lobby menu opens it, and switched through its three pages by clicks given to the root; the
/// credits and a restart raised over the options; the guide's picture; a frame of the intro film.
/// Each frame is checked where the widget tree puts things.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class OptionsWindowTests : IDisposable
{
    private const string Server = "http://127.0.0.1:1/";
    private readonly DisplayFixture _display;
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so settings and captures are not
    /// shared between tests.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("options-window-").FullName;

    public OptionsWindowTests(DisplayFixture display) => _display = display;

    /// <summary>
    /// The tests hold their hosts in using locals, which are closed before xUnit calls this, so the
    /// folder goes after its host.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_options_popup_over_the_lobby_shows_each_page_its_tab_opens()
    {
        using var host = OpenHost();
        using var peer = InProcessServer.Open();
        var world = host.World;
        var lobby = ReachLobby(host, peer, "options-window-guest");
        var registry = lobby.SceneObject.GetComponent<PopupManager>()!;
        registry.Open(E_PopupState.POP_OPTION);
        var pop = (PopOption)registry.cPopOption!;
        var root = world.Scenes.FindObjectOfType<UIRoot>()!;
        SpriteWidget Sprite(string path) => pop.Transform.Find("Frame/" + path)!.SceneObject.GetComponent<SpriteWidget>()!;
        // The index in this array is the page number that AssertPage compares with CurrentPage(),
        // so the entries must stay in the popup's page order. Each tab is paired with a sprite
        // lying on the page it opens.
        var pages = new[]
        {
            (Tab: Sprite("tr_btn/tab_myaccount/spr_bg"), Shown: Sprite("tr_Page/ViewMyaccount/btn_logout")),
            (Tab: Sprite("tr_btn/tab_gameoption/spr_bg"), Shown: Sprite("tr_Page/ViewGameoption/btn_frame")),
            (Tab: Sprite("tr_btn/tab_etc/spr_bg"), Shown: Sprite("tr_Page/ViewEtc/tr_grid/btn_guide")),
        };

        // AssertPage also probes the places of the closed pages' sprites; if two sprites shared a
        // colour, an open page could be taken for a closed one.
        var bodies = pages.Select(p => ProgramWindow.Body(p.Shown)).ToList();
        Assert.Equal(3, bodies.Distinct().Count()); // each page is told by a colour of its own

        var frame = Shot(host, "options-account.png", 1.0f);
        AssertPage(frame, pages, 0, pop);
        Assert.Equal(GX.pd.heroName, pop.Transform.Find("Frame/tr_Page/ViewMyaccount/labelCharacterName")!.SceneObject.GetComponent<Label>()!.Text);
        // Page 0 is open to begin with, so it comes last: in this order each click has to change
        // the page.
        foreach (int page in new[] { 1, 2, 0 })
        {
            var at = pages[page].Tab.ScreenRect.Center;
            root.HandlePointer(PointerEvent.Down(at, 0));
            root.HandlePointer(PointerEvent.Up(at, 0));
            frame = Shot(host, "options-page-" + page + ".png", 0.2f);
            AssertPage(frame, pages, page, pop);
        }
    }

    [WindowFact]
    public void The_credits_roll_over_the_options_and_a_restart_raised_over_an_open_popup_is_on_top_and_answers_first()
    {
        using var host = OpenHost();
        using var peer = InProcessServer.Open();
        var lobby = ReachLobby(host, peer, "credits-window-guest");
        var registry = lobby.SceneObject.GetComponent<PopupManager>()!;
        var root = host.World.Scenes.FindObjectOfType<UIRoot>()!;
        registry.Open(E_PopupState.POP_OPTION);
        var pop = (PopOption)registry.cPopOption!;
        Shot(host, "options.png", 2.5f);
        // The credits button lies on this page, so the page must be open before the click below
        // can reach it.
        pop.OnClickEtcPage();
        Shot(host, "options-etc.png", 0.2f);

        var entry = pop.Transform.Find("Frame/tr_Page/ViewEtc/tr_grid/btn_staff")!.SceneObject.GetComponent<SpriteWidget>()!;
        Click(root, entry.ScreenRect.Center);
        var roll = registry.cStaffRoll!;
        var frame = Shot(host, "staff-roll.png", 6.0f); // its fade from black is over; the first lines have climbed into view
        Assert.True(roll.SceneObject.ActiveSelf);
        // Only lines lying wholly between 60 and 660 of the window's 720 pixels are kept, which
        // leaves out those cut off at the top or bottom edge while rolling.
        var names = roll.contents!.Children.Select(c => c.SceneObject.GetComponent<Label>()!).Where(l => l.ScreenRect.Y > 60 && l.ScreenRect.Bottom < 660).ToList();
        Assert.NotEmpty(names);
        Assert.True(names.Any(l => ProgramWindow.ShowsText(frame, l, l.Text)), string.Join("; ", names.Select(l => ProgramWindow.DescribeText(frame, l, l.Text))));
        roll.OnClickClose();
        Shot(host, "options-after-credits.png", 0.3f);

        var reboot = lobby.popReboot!;
        reboot.SetAndOpenPopUp("Connection lost", "Please start the game again.", BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE);
        frame = Shot(host, "reboot-over-options.png", 0.3f);
        var back = reboot.Transform.Find("Back")!.SceneObject.GetComponent<SpriteWidget>()!;
        var onBack = new Vector2(back.ScreenRect.X + 20, back.ScreenRect.Center.Y);
        Assert.True(ProgramWindow.Shows(frame, onBack, back), ProgramWindow.Describe(frame, onBack, back));
        Assert.True(ProgramWindow.ShowsText(frame, reboot.o_labelContent!, "Please start the game again."), ProgramWindow.DescribeText(frame, reboot.o_labelContent!, "Please start the game again."));

        // The options' close button lies under the restart's backdrop: the click restarts nothing.
        var close = pop.Transform.Find("Frame/btn_close")!.SceneObject.GetComponent<SpriteWidget>()!;
        Click(root, close.ScreenRect.Center);
        Shot(host, "reboot-after-click-below.png", 0.3f);
        // The click could have gone wrong in three ways: closing the restart, closing the options
        // beneath it, or leaving the lobby scene. Each has its own check.
        Assert.True(reboot.SceneObject.ActiveSelf);
        Assert.True(pop.SceneObject.ActiveSelf);
        Assert.Equal(GameScenes.Main, host.World.Scenes.ActiveScene.Name);
    }

    [WindowFact]
    public void The_guide_opened_from_the_options_shows_its_topic_picture()
    {
        using var host = OpenHost();
        using var peer = InProcessServer.Open();
        var lobby = ReachLobby(host, peer, "guide-window-guest");
        var registry = lobby.SceneObject.GetComponent<PopupManager>()!;
        var guide = registry.cPopGuide!;
        guide.OptionOpenUI();
        var frame = Shot(host, "guide.png", 2.5f);
        var picture = guide.tr_maincontents!.GetChild(0).Find("picture")!.SceneObject.GetComponent<SpriteWidget>()!;
        var at = new Vector2(picture.ScreenRect.X + 30, picture.ScreenRect.Center.Y);
        Assert.True(ProgramWindow.Shows(frame, at, picture), ProgramWindow.Describe(frame, at, picture));

        // An illustration, not an empty card: across its middle the light topic icon stands on a dark ground.
        var r = picture.ScreenRect;
        // Samples the middle row at 1/40 to 39/40 of the width, leaving out both edges. Brightness
        // is the plain sum of the three channels, from 0 to 765.
        var across = Enumerable.Range(1, 39).Select(i => frame.At(r.X + (r.Width * i / 40f), r.Center.Y)).Select(static c => c.R + c.G + c.B).ToList();
        // A card of one flat colour gives a spread of 0. A light (230, 230, 230) beside a dark
        // (40, 40, 40) gives 690 - 120 = 570 and passes.
        Assert.True(across.Max() - across.Min() > 300, $"brightness across the picture: {string.Join(", ", across)}");
    }

    [WindowFact]
    public void A_frame_of_the_intro_shows_its_first_picture_and_caption_on_black()
    {
        Assert.False(string.IsNullOrEmpty(_display.Name));
        // One step per frame, where OpenHost takes eight, lets the capture land close to the asked
        // moment of the film.
        using var host = new DesktopHost(new DesktopHostOptions { WindowWidth = 1280, WindowHeight = 720, ResourceRoot = ArtSample.ResourceFolder, Audio = false, Resizable = false, FixedStep = 1f / 60f, StepsPerFrame = 1 });
        var film = ShowIntro(host);

        // Half a second past the caption's delay, so the caption has begun to show; the index
        // check below makes sure the film is still on its first picture.
        var frame = Shot(host, "intro.png", IntroCinema.OpenSeconds + IntroCinema.CaptionDelay + 0.5f);
        Assert.Equal(0, film.CineIndex);
        Assert.True(Capture.Near(frame.At(10, 10), (0, 0, 0), 8), $"the black behind the film: {frame.At(10, 10)}");
        var picture = film.tr_Root!.GetChild(0).Find("picture")!.SceneObject.GetComponent<SpriteWidget>()!;
        Assert.True(ProgramWindow.Shows(frame, picture.ScreenRect.Center, picture), ProgramWindow.Describe(frame, picture.ScreenRect.Center, picture));
        var caption = film.tr_Root.GetChild(0).Find("#intro_001")!.SceneObject.GetComponent<Label>()!;
        Assert.Equal("Long ago, the world lived in peace under one light.", caption.Text);
        Assert.True(frame.Count(caption.ScreenRect, (255, 255, 255), 40) > 50, $"the caption's ink in {caption.ScreenRect}");
        var skip = film.Transform.Find("btn_skip")!.SceneObject.GetComponent<SpriteWidget>()!;
        var onSkip = new Vector2(skip.ScreenRect.X + 8, skip.ScreenRect.Center.Y);
        Assert.True(ProgramWindow.Shows(frame, onSkip, skip), ProgramWindow.Describe(frame, onSkip, skip));
    }

    private static void AssertPage(Capture frame, (SpriteWidget Tab, SpriteWidget Shown)[] pages, int page, PopOption pop)
    {
        Assert.Equal(page, pop.CurrentPage());
        for (int i = 0; i < pages.Length; i++)
        {
            var shown = pages[i].Shown;
            var at = new Vector2(shown.ScreenRect.Right - 10, shown.ScreenRect.Center.Y);
            // Comparing with i == page checks both directions: the open page's sprite must be
            // seen, and the closed pages' sprites must not be.
            Assert.True(ProgramWindow.Shows(frame, at, shown) == (i == page), $"page {i} while {page} is open: {ProgramWindow.Describe(frame, at, shown)}");
        }

        // The open tab's top in the blue of the active gradient, the others in the grey of the inactive one.
        var tops = pages.Select(p => frame.At(p.Tab.ScreenRect.X + 14, p.Tab.ScreenRect.Y + (p.Tab.ScreenRect.Height * 0.3f))).ToList();
        for (int i = 0; i < pages.Length; i++)
        {
            if (i != page)
            {
                // Tabs are compared with each other, not with fixed colours. An open top of (60,
                // 90, 160) scores 100 and a grey of (90, 90, 95) scores 5, and 100 > 15 passes.
                Assert.True(Blueness(tops[page]) > Blueness(tops[i]) + 10, $"tab {page}'s top {tops[page]} against tab {i}'s {tops[i]}");
            }
        }
    }

    /// <summary>
    /// Near 0 for a grey of any brightness, positive for blue and negative for red; green plays no
    /// part.
    /// </summary>
    private static int Blueness((byte R, byte G, byte B) c) => c.B - c.R;

    private DesktopHost OpenHost()
    {
        Assert.False(string.IsNullOrEmpty(_display.Name));
        return new DesktopHost(new DesktopHostOptions { WindowWidth = 1280, WindowHeight = 720, ResourceRoot = ArtSample.ResourceFolder, Audio = false, Resizable = false, SettingsPath = Path.Combine(_folder, "settings.json"), FixedStep = 1f / 60f, StepsPerFrame = 8 });
    }

    /// <summary>A guest signed in on the in-process peer and the lobby started, the intro counted as seen.</summary>
    private static MainScene ReachLobby(DesktopHost host, InProcessServer peer, string login)
    {
        host.World.MakeCurrent();
        host.World.Settings!.SetInt(GameData.IntroCheckKey, 1); // the film is the other tests'
        // Only the condition of each limit is passed on; the number of frames is bounded by Run
        // itself.
        InProcessLobby.Reach(host.World, host.Show, peer, c => Run(host, c.Until), login);
        return host.World.Scenes.FindObjectOfType<MainScene>()!;
    }

    /// <summary>
    /// Sets up by hand what the film needs, with no server or lobby: templates, sample tables,
    /// language and a root. The language is fixed to English because the test compares the
    /// caption's English text.
    /// </summary>
    private static IntroCinema ShowIntro(DesktopHost host)
    {
        var world = host.World;
        world.MakeCurrent();
        UITemplates.Register(world);
        GX.gd.ShareTablesOf(TestWorld.Sample);
        GX.gd.LocalLanguage = Game.Platform.DeviceLanguage.English;
        var root = new SceneObject(world, "UI Root").AddComponent<UIRoot>();
        root.SetScreenSize(1280, 720);
        host.Show(root);
        return GX.gd.ShowIntro(root.Transform, null)!.GetComponent<IntroCinema>()!;
    }

    private static void Click(UIRoot root, Vector2 at)
    {
        root.HandlePointer(PointerEvent.Down(at, 0));
        root.HandlePointer(PointerEvent.Up(at, 0));
    }

    /// <summary>
    /// Asks before each frame, so a condition that already holds costs no frame, and once more
    /// after the last of 3000. Running out returns false and does not throw.
    /// </summary>
    private static bool Run(DesktopHost host, Func<bool> done)
    {
        for (int i = 0; i < 3000; i++)
        {
            if (done())
            {
                return true;
            }

            host.RunFrame();
        }

        return done();
    }

    private Capture Shot(DesktopHost host, string name, float seconds)
    {
        double until = host.World.Clock.UnscaledSeconds + seconds;
        // The count of frames ends the loop even if the clock stands still.
        for (int i = 0; i < 100_000 && host.World.Clock.UnscaledSeconds < until; i++)
        {
            host.RunFrame();
        }

        string path = Path.Combine(_folder, name);
        // This only requests the capture; the RunFrame after it draws and writes the picture, so
        // the error and the file are read after that frame.
        host.CaptureNextFrame(path);
        host.RunFrame();
        Assert.Equal(string.Empty, host.LastCaptureError);
        // Kept beside the other window captures, for looking at the pages as a player sees them.
        Directory.CreateDirectory(SteppedWindow.CaptureFolder);
        // The capture folder is shared and files are overwritten, so two shots of the same name
        // leave only the later one.
        File.Copy(path, Path.Combine(SteppedWindow.CaptureFolder, name), overwrite: true);
        return Capture.Read(path);
    }
}
