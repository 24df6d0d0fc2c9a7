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
using LocalPeer;

namespace Desktop.Tests.Window;

/// <summary>
/// The options popup over the lobby in a real window, opened through the lobby's registry as the
/// lobby menu opens it, and switched through its three pages by clicks given to the root; and a
/// frame of the intro film. Each frame is checked where the widget tree puts things.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class OptionsWindowTests : IDisposable
{
    private const string Server = "http://127.0.0.1:1/";
    private readonly DisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("options-window-").FullName;

    public OptionsWindowTests(DisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_options_popup_over_the_lobby_shows_each_page_its_tab_opens()
    {
        Assert.False(string.IsNullOrEmpty(_display.Name));
        using var host = new DesktopHost(new DesktopHostOptions { WindowWidth = 1280, WindowHeight = 720, ResourceRoot = ArtSample.ResourceFolder, Audio = false, Resizable = false, SettingsPath = Path.Combine(_folder, "settings.json") });
        var world = host.World;
        world.MakeCurrent();
        world.Settings!.SetInt(GameData.IntroCheckKey, 1); // the film is the other test's
        using var peer = InProcessPeer.Open();
        peer.State.Tables.Use(TestWorld.Sample);
        SampleContext.Install(world);
        GameScenes.Register(world, host.Show);
        MgrTime.Instance.Init();
        NetServices.ClientVersion = static () => "1.0.0";
        var send = ZIRizoVozoror.Instance;
        send.Init();
        send.Transport = new InProcessTransport(world, peer.Protocol, Server);
        GX.pd.m_tServerInformation.server_url = Server;
        var signIn = new GuestSignIn();
        signIn.Start("options-window-guest");
        Assert.True(Run(host, () => signIn.Done || signIn.Failed is not null), "sign-in");
        Assert.Null(signIn.Failed);
        world.Scenes.LoadScene(GameScenes.Main);
        Assert.True(Run(host, () => world.Scenes.FindObjectOfType<MainScene>() is { IsStarted: true }), "the lobby");

        var lobby = world.Scenes.FindObjectOfType<MainScene>()!;
        var registry = lobby.SceneObject.GetComponent<PopupManager>()!;
        registry.Open(E_PopupState.POP_OPTION);
        var pop = (PopOption)registry.cPopOption!;
        var root = world.Scenes.FindObjectOfType<UIRoot>()!;
        SpriteWidget Sprite(string path) => pop.Transform.Find("Frame/" + path)!.SceneObject.GetComponent<SpriteWidget>()!;
        var pages = new[]
        {
            (Tab: Sprite("tr_btn/tab_myaccount/spr_bg"), Shown: Sprite("tr_Page/ViewMyaccount/btn_logout")),
            (Tab: Sprite("tr_btn/tab_gameoption/spr_bg"), Shown: Sprite("tr_Page/ViewGameoption/btn_frame")),
            (Tab: Sprite("tr_btn/tab_etc/spr_bg"), Shown: Sprite("tr_Page/ViewEtc/tr_grid/btn_guide")),
        };

        var bodies = pages.Select(p => ProgramWindow.Body(p.Shown)).ToList();
        Assert.Equal(3, bodies.Distinct().Count()); // each page is told by a colour of its own

        var frame = Shot(host, "options-account.png", 1.0f);
        AssertPage(frame, pages, 0, pop);
        Assert.Equal(GX.pd.heroName, pop.Transform.Find("Frame/tr_Page/ViewMyaccount/labelCharacterName")!.SceneObject.GetComponent<Label>()!.Text);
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
    public void A_frame_of_the_intro_shows_its_first_picture_and_caption_on_black()
    {
        Assert.False(string.IsNullOrEmpty(_display.Name));
        using var host = new DesktopHost(new DesktopHostOptions { WindowWidth = 1280, WindowHeight = 720, ResourceRoot = ArtSample.ResourceFolder, Audio = false, Resizable = false });
        var world = host.World;
        world.MakeCurrent();
        UITemplates.Register(world);
        GX.gd.ShareTablesOf(TestWorld.Sample);
        GX.gd.LocalLanguage = Game.Platform.DeviceLanguage.English;
        var root = new SceneObject(world, "UI Root").AddComponent<UIRoot>();
        root.SetScreenSize(1280, 720);
        host.Show(root);
        var film = GX.gd.ShowIntro(root.Transform, null)!.GetComponent<IntroCinema>()!;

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
            Assert.True(ProgramWindow.Shows(frame, at, shown) == (i == page), $"page {i} while {page} is open: {ProgramWindow.Describe(frame, at, shown)}");
        }

        // The open tab's top in the blue of the active gradient, the others in the grey of the inactive one.
        var tops = pages.Select(p => frame.At(p.Tab.ScreenRect.X + 14, p.Tab.ScreenRect.Y + (p.Tab.ScreenRect.Height * 0.3f))).ToList();
        for (int i = 0; i < pages.Length; i++)
        {
            if (i != page)
            {
                Assert.True(Blueness(tops[page]) > Blueness(tops[i]) + 10, $"tab {page}'s top {tops[page]} against tab {i}'s {tops[i]}");
            }
        }
    }

    private static int Blueness((byte R, byte G, byte B) c) => c.B - c.R;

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
        for (int i = 0; i < 100_000 && host.World.Clock.UnscaledSeconds < until; i++)
        {
            host.RunFrame();
        }

        string path = Path.Combine(_folder, name);
        host.CaptureNextFrame(path);
        host.RunFrame();
        Assert.Equal(string.Empty, host.LastCaptureError);
        return Capture.Read(path);
    }
}
