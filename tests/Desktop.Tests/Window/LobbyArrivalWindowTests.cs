using Engine.Rendering;
using Game.Lobby;
using Game.Visuals;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The lobby's arrival in a real window: the camera's fall from the sky onto the saved zone, a frame
/// every 0.1 s from the lobby's load to the fall's end. Once the camera is low enough to see the land,
/// no frame's lower part is one flat sheet: the land comes into view as the camera comes down to it.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LobbyArrivalWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;

    // The camera's height below which the land under it is in view (a little after a second of the fall).
    private const float LandInView = 100f;

    private readonly DisplayFixture _display;

    public LobbyArrivalWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void Every_frame_of_the_arrival_shows_more_than_one_flat_colour_under_the_horizon()
    {
        using var peer = InProcessServer.Open();
        using var window = SteppedWindow.Open(_display, "lobby-arrival", stepsPerFrame: 6, width: Width, height: Height);
        var world = window.World;
        InProcessLobby.Reach(world, window.Host.Show, peer, limit => window.Run(limit.Until, limit.Steps), "lobby-arrival-guest");

        // Back in the lobby as after a fight: the scene loaded afresh, its fall from the top.
        world.Scenes.LoadScene(Game.Startup.GameScenes.Main);
        Assert.True(window.Run(() => world.Scenes.FindObjectOfType<MainScene>() is { IsStarted: true } && BackgroundManager.isCamLock, 600), "the lobby's fall began");
        var bg = world.Scenes.FindObjectOfType<BackgroundManager>()!;
        var lower = new Rect(0f, Height * 0.3f, Width, Height * 0.7f);
        var flat = new List<string>();
        for (int frame = 0; BackgroundManager.isCamLock && frame < 60; frame++)
        {
            var shot = window.Frame($"arrival frame {frame}", () => true, 1, $"lobby-arrival-{frame:D2}.png");
            float height = bg.camBg!.Transform.LocalPosition.Y;
            double share = FlattestShare(shot, lower);

            // High up the view is the sky's; lower, the land under the horizon (the sea beside it at most 80%).
            if (height < LandInView && share > 0.8)
            {
                flat.Add($"frame {frame} ({frame / 10f:0.0} s, height {height:0.0}): {share:P0} one colour");
            }
        }

        Assert.False(BackgroundManager.isCamLock, "the fall never ended");
        Assert.True(flat.Count == 0, string.Join("\n", flat));
    }

    // The share of the area's pixels (every fourth, each way) that the commonest colour, within a few
    // levels, takes; the shutters' near-black is left out, and an area they mostly cover counts as 0.
    private static double FlattestShare(Capture shot, Rect area)
    {
        var counts = new Dictionary<int, int>();
        int all = 0, sampled = 0;
        for (float y = area.Y; y < area.Y + area.Height; y += 4f)
        {
            for (float x = area.X; x < area.X + area.Width; x += 4f)
            {
                var (r, g, b) = shot.At(x, y);
                sampled++;
                if (r + g + b < 90)
                {
                    continue;
                }

                int key = ((r >> 3) << 10) | ((g >> 3) << 5) | (b >> 3);
                counts[key] = counts.GetValueOrDefault(key) + 1;
                all++;
            }
        }

        return all < sampled / 4 ? 0 : counts.Values.Max() / (double)all;
    }
}
