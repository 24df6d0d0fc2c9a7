using Game.Lobby.Stages;
using Game;
using Game.Lobby;
using Game.Startup;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The way from the lobby into the first zone in a real window, a frame every 0.1 s from the adventure
/// popup's Join until the fight's scene is in (fight-entry-NN.png): the lobby's shutters close over the
/// lobby, and from the frame they meet the loading picture shows, so no frame of the way is one flat
/// dark sheet. The strip goes on into the fight's start.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FightEntryWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;

    private readonly DisplayFixture _display;

    public FightEntryWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void From_the_join_to_the_fight_no_frame_is_one_flat_dark_sheet()
    {
        using var peer = InProcessServer.Open();
        using var window = SteppedWindow.Open(_display, "fight-entry", stepsPerFrame: 6, width: Width, height: Height);
        var world = window.World;
        InProcessLobby.Reach(world, window.Host.Show, peer, limit => window.Run(limit.Until, limit.Steps), "fight-entry-guest");
        var lobby = world.Scenes.FindObjectOfType<MainScene>()!;
        lobby.UIBtn_Interface!.OnClickAdventure();
        var adventure = (PopAdventure)lobby.pop!.cPopAdventure!;
        Assert.True(window.Run(() => adventure.Zone is { SceneObject.ActiveInHierarchy: true } && !GX.gd.IsConnecting(), 1800), "the adventure popup");
        adventure.Zone!.OnClickJoin();

        var flat = new List<string>();
        int frame = 0, inFight = 0, screens = 0;
        for (; frame < 80 && inFight < FightFrames; frame++)
        {
            // Once the loading picture stands, its frames are screens and pass the screen checks.
            bool loading = world.Scenes.ActiveScene.Name == GameScenes.Loading || lobby is { IsAlive: true, cLoading.SceneObject.ActiveInHierarchy: true };
            screens += loading && inFight == 0 ? 1 : 0;
            var shot = loading && inFight == 0
                ? window.Frame($"fight entry frame {frame}", () => true, 1, $"fight-entry-{frame:D2}.png")
                : Shoot(window, $"fight-entry-{frame:D2}");
            string scene = world.Scenes.ActiveScene.Name;
            if (scene == GameScenes.Game)
            {
                inFight++; // the fight's own start, its curtain and title card, is the fight's
                continue;
            }

            double dark = DarkShare(shot);
            if (dark > 0.97)
            {
                flat.Add($"frame {frame} ({frame / 10f:0.0} s, {scene}): {dark:P0} dark");
            }
        }

        Assert.True(inFight == FightFrames, $"the fight's scene after {frame} frames");
        Assert.True(frame > 10 + FightFrames, $"the way took {frame} frames");
        Assert.True(flat.Count == 0, string.Join("\n", flat));
        Assert.True(screens > 10, $"{screens} frames of the loading picture checked");
    }

    // Frames of the fight's start kept with the strip.
    private const int FightFrames = 15;

    // The next frame as the window shows it. The lobby's menus slide away under the closing shutters,
    // half off the screen: their frames are pictures of a way, not screens to check.
    private static Capture Shoot(SteppedWindow window, string name)
    {
        string path = SteppedWindow.ShotPath(name);
        window.Host.CaptureNextFrame(path);
        window.Host.RunFrame();
        Assert.Equal(string.Empty, window.Host.LastCaptureError);
        return Capture.Read(path);
    }

    // The share of the frame's pixels (every eighth, each way) that are near black.
    private static double DarkShare(Capture shot)
    {
        int dark = 0, all = 0;
        for (float y = 0; y < Height; y += 8f)
        {
            for (float x = 0; x < Width; x += 8f)
            {
                var (r, g, b) = shot.At(x, y);
                all++;
                dark += r + g + b < 90 ? 1 : 0;
            }
        }

        return dark / (double)all;
    }
}
