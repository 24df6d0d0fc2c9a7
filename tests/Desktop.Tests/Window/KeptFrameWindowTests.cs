using Engine.Hosting;
using Engine.Raylib;
using Engine.Rendering;
using Engine.UI;
using Game;
using Game.Data;
using Game.Lobby;
using Game.UI;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The lobby left alone on the real clock: its idle hero is redrawn in part over the kept picture,
/// and what the window shows (read back from the display) is what a whole frame draws: a text
/// changed beside the hero shows in the next frame drawn in part, and a popup opened over the
/// lobby shows whole.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class KeptFrameWindowTests : IDisposable
{
    private const int Width = 1280, Height = 720;
    private readonly DisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("kept-frame").FullName;

    public KeptFrameWindowTests(DisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void A_text_changed_beside_the_idle_hero_shows_in_the_next_frame_drawn_in_part()
    {
        var (host, peer, frames) = OpenResting();
        using (host)
        using (peer)
        {
            using var grab = new ScreenGrab(_display.Name);
            var (place, before) = ChangeAWordAwayFromHero(host, grab);
            frames.Clear();
            Assert.True(RestUntil(host, () => frames.Count > 0), "no frame came after the change");
            Assert.True(frames[0], "the frame after the change was drawn whole");
            AssertShowsTheChange(host, grab, place, before);
        }
    }

    [WindowFact]
    public void Steps_run_alone_move_the_world_under_the_picture_shown_and_the_next_frame_is_drawn_whole()
    {
        var (host, peer, frames) = OpenResting();
        using (host)
        using (peer)
        {
            using var grab = new ScreenGrab(_display.Name);
            var (place, before) = ChangeAWordAwayFromHero(host, grab);
            long shown = host.FramesRun, steps = host.StepsRun;
            var clock = ProgramClock.OfThisThread();
            while (host.StepsRun < steps + 3 && clock.Elapsed < TimeSpan.FromMinutes(1))
            {
                host.StepOnly();
            }

            Assert.True(host.StepsRun >= steps + 3, "no step was run");
            Assert.Equal(shown, host.FramesRun);
            Assert.Equal(Pixels(before, place), Pixels(Shown(grab), place));

            frames.Clear();
            host.RunFrame();
            Assert.Equal([false], frames);
            AssertShowsTheChange(host, grab, place, before);
        }
    }

    // A word shown away from the hero (a menu button's name) written over; where it lies, and what the window showed before.
    private static (Rect Place, Capture Before) ChangeAWordAwayFromHero(DesktopHost host, ScreenGrab grab)
    {
        var label = WordAwayFromHero(host, _ => true);
        Assert.True(label is not null, "no word in the lobby away from the hero");
        var before = Shown(grab);
        label.Text = new string('W', label.Text.Length);
        return (Whole(label.ScreenRect), before);
    }

    // The window shows the word changed, and as a whole frame draws it.
    private static void AssertShowsTheChange(DesktopHost host, ScreenGrab grab, Rect place, Capture before)
    {
        var after = Shown(grab);
        Assert.NotEqual(Pixels(before, place), Pixels(after, place));
        AssertShownWhole(after, DrawnWhole(host));
    }

    [WindowFact]
    public void A_spot_changing_frame_after_frame_beside_the_hero_is_drawn_from_the_picture_under_it_and_shows_as_drawn_whole()
    {
        var (host, peer, frames) = OpenResting();
        using (host)
        using (peer)
        {
            using var grab = new ScreenGrab(_display.Name);

            // A word away from the hero, over a picture (the top bar's name over the bar).
            Assert.True(host.World.TryGetAmbientArea(out var hero), "no idle hero in the lobby");
            var label = WordAwayFromHero(host, l => FaceUnder(l) is { } face && face.ScreenRect.Intersect(hero).IsEmpty);
            Assert.True(label is not null, "no word over a picture in the lobby away from the hero");
            var face = FaceUnder(label)!;

            // Its colour cycles, one step a frame: the first frame takes the picture under the word, the later ones start from it.
            long fromPicture = host.Renderer.SpotsFromPicture;
            for (int step = 0; step < 4; step++)
            {
                label.Color = step % 2 == 0 ? new Color(1f, 0.2f, 0.2f) : new Color(0.2f, 0.2f, 1f);
                frames.Clear();
                Assert.True(RestUntil(host, () => frames.Count > 0), "no frame came after the change");
                Assert.True(frames[0], $"the frame after change {step} was drawn whole");
            }

            Assert.True(host.Renderer.SpotsFromPicture - fromPicture >= 2, $"only {host.Renderer.SpotsFromPicture - fromPicture} of the word's last three passes started from the picture under it");
            AssertShownWhole(Shown(grab), DrawnWhole(host));

            // What lies under the word changes too: the picture under it no longer holds, the spot is drawn whole again.
            Assert.True(RestUntil(host, () => frames.Count(p => p) >= 2), "the lobby never drew in part again");
            label.Color = Color.White;
            frames.Clear();
            Assert.True(RestUntil(host, () => frames.Count > 0), "no frame came after the word's change");
            face.Color = new Color(0.5f, 0.9f, 0.5f);
            label.Color = new Color(1f, 0.2f, 0.2f);
            frames.Clear();
            Assert.True(RestUntil(host, () => frames.Count > 0), "no frame came after the picture's change");
            Assert.True(frames[0], "the frame after the picture's change was drawn whole");
            AssertShownWhole(Shown(grab), DrawnWhole(host));
        }
    }

    [WindowFact]
    public void The_guild_lists_cycling_emblems_are_drawn_from_the_pictures_under_them_and_show_as_drawn_whole()
    {
        var (host, peer, frames) = OpenResting();
        using (host)
        using (peer)
        {
            using var grab = new ScreenGrab(_display.Name);

            host.World.Scenes.FindObjectOfType<MainScene>()!.OpenPopup(E_PopupState.POP_GUILD);
            frames.Clear();
            Assert.True(RestUntil(host, () => frames.Count(p => p) >= 2), "the guild list never came to rest");
            long fromPicture = host.Renderer.SpotsFromPicture;
            frames.Clear();
            Assert.True(RestUntil(host, () => frames.Count >= 4), "no frames came over the guild list");
            Assert.True(frames.All(p => p), $"of {frames.Count} frames over the guild list {frames.Count(p => !p)} were drawn whole");
            Assert.True(host.Renderer.SpotsFromPicture - fromPicture >= 4, $"only {host.Renderer.SpotsFromPicture - fromPicture} passes over the emblems in {frames.Count} frames started from the pictures under them");
            AssertShownWhole(Shown(grab), DrawnWhole(host));
        }
    }

    [WindowFact]
    public void A_popup_opened_over_the_resting_lobby_shows_whole()
    {
        var (host, peer, frames) = OpenResting();
        using (host)
        using (peer)
        {
            using var grab = new ScreenGrab(_display.Name);

            var lobby = host.World.Scenes.FindObjectOfType<MainScene>()!;
            var before = Shown(grab);
            lobby.OpenPopup(E_PopupState.POP_OPTION);
            frames.Clear();
            Assert.True(RestUntil(host, () => frames.Count(p => p) >= 2), "the lobby with the popup never came to rest");
            var shown = Shown(grab);
            Assert.True(Differing(before, shown).Count > Width * Height / 10, "the popup does not show");
            AssertShownWhole(shown, DrawnWhole(host));
        }
    }

    // A label of one word of letters, whole on the screen and away from the idle hero, that also passes the test.
    private static Label? WordAwayFromHero(DesktopHost host, Func<Label, bool> also)
    {
        Assert.True(host.World.TryGetAmbientArea(out var hero), "no idle hero in the lobby");
        var screen = new Rect(0, 0, Width, Height);
        return host.World.Scenes.FindObjectsOfType<Label>().FirstOrDefault(l => l.IsActiveAndEnabled && l.Text.Length > 3 && l.Text.All(char.IsLetter)
            && screen.Holds(l.ScreenRect) && l.ScreenRect.Intersect(hero).IsEmpty && l.ScreenRect.Width > 30 && also(l));
    }

    // The smallest picture that lies under all of the label.
    private static SpriteWidget? FaceUnder(Label label) =>
        label.SceneObject.World.Scenes.FindObjectsOfType<SpriteWidget>()
            .Where(s => s.IsActiveAndEnabled && s.ScreenRect.Holds(label.ScreenRect))
            .MinBy(s => s.ScreenRect.Width * s.ScreenRect.Height);

    // Every pixel the window shows is the one the same frame drawn whole has.
    private static void AssertShownWhole(Capture shown, Capture whole)
    {
        var (count, first) = Differing(shown, whole);
        Assert.True(count == 0, $"{count} pixels shown differ from the frame drawn whole, the first at {first}");
    }

    private static (int Count, (int X, int Y) First) Differing(Capture a, Capture b)
    {
        int count = 0;
        var first = (-1, -1);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (a.At(x, y) != b.At(x, y))
                {
                    first = count++ == 0 ? (x, y) : first;
                }
            }
        }

        return (count, first);
    }

    // The lobby of a guest as the program shows it (the real clock, a fixed step, rests between
    // frames), left alone until it draws its hero alone; each frame shown adds whether it was drawn in part.
    private (DesktopHost Host, InProcessServer Peer, List<bool> Frames) OpenResting()
    {
        var host = new DesktopHost(new DesktopHostOptions { FixedStep = 1f / 60f, WindowWidth = Width, WindowHeight = Height, ResourceRoot = ArtSample.ResourceFolder, Audio = false, Resizable = false, SettingsPath = Path.Combine(_folder, "settings.json") });
        var peer = InProcessServer.Open();
        try
        {
            host.World.MakeCurrent();
            host.World.Settings!.SetInt(GameData.IntroCheckKey, 1);
            var clock = ProgramClock.OfThisThread();
            InProcessLobby.Reach(host.World, host.Show, peer, c => Frames(host, c.Until, clock), "kept-frame-guest");
            var frames = new List<bool>();
            host.FrameShown += frames.Add;
            Assert.True(RestUntil(host, () => frames.Count(p => p) >= 2), "the lobby never drew its hero alone");
            return (host, peer, frames);
        }
        catch
        {
            host.Dispose();
            peer.Dispose();
            throw;
        }
    }

    private static bool Frames(DesktopHost host, Func<bool> done, ProgramClock clock)
    {
        while (!done() && clock.Elapsed < TimeSpan.FromMinutes(2))
        {
            host.RunFrame();
        }

        return done();
    }

    // The window left alone (resting between frames) until the condition holds, for a minute of the program's time at most.
    private static bool RestUntil(DesktopHost host, Func<bool> done)
    {
        var clock = ProgramClock.OfThisThread();
        while (!done() && clock.Elapsed < TimeSpan.FromMinutes(1))
        {
            host.Run(seconds: 0.1);
        }

        return done();
    }

    // What the display shows of the window now.
    private static Capture Shown(ScreenGrab grab)
    {
        var window = grab.FindWindow(Width, Height);
        Assert.True(window is not null, "the window is not on the display");
        var shown = grab.Grab(window.Value.Window, Width, Height);
        Assert.True(shown is not null, "the window cannot be read");
        return shown;
    }

    // The frame last shown drawn again whole, the world unchanged: into the back buffer, not shown.
    private static unsafe Capture DrawnWhole(DesktopHost host)
    {
        host.Renderer.ForgetKeptFrame();
        Raylib_cs.Raylib.BeginDrawing();
        FramePipeline.DrawOnly(host.World);
        host.Renderer.EndFrame();
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = Raylib_cs.Raylib.LoadImageFromScreen();
        try
        {
            Assert.True(image.Width == Width && image.Height == Height && image.Format == Raylib_cs.PixelFormat.UncompressedR8G8B8A8, "the back buffer could not be read");
            var rgba = new byte[Width * Height * 4];
            new ReadOnlySpan<byte>(image.Data, rgba.Length).CopyTo(rgba);
            return Capture.FromRgba(Width, Height, rgba);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    private static Rect Whole(Rect r) => Rect.FromMinMax(MathF.Floor(r.X), MathF.Floor(r.Y), MathF.Ceiling(r.Right), MathF.Ceiling(r.Bottom));

    private static string Pixels(Capture frame, Rect area)
    {
        var text = new System.Text.StringBuilder();
        for (int y = (int)area.Y; y < (int)area.Bottom; y++)
        {
            for (int x = (int)area.X; x < (int)area.Right; x++)
            {
                var (r, g, b) = frame.At(x, y);
                text.Append(r).Append(',').Append(g).Append(',').Append(b).Append(' ');
            }
        }

        return text.ToString();
    }
}
