using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Game.Lobby;
using Game.Startup;
using TestKit;

namespace Bench;

/// <summary>
/// The lobby's first frame after the login chain's last reply: the signed-in title hands over, the
/// lobby scene is built and its start sequence runs (the first drawing, the frame reset, the fade and
/// the fall begun, its requests sent to the in-process peer) until the lobby has started. Goal under
/// 100 ms of CPU; the process's CPU time of each frame is printed beside the measured time.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 10)]
public class LobbyFirstFrameBenchmarks : SceneFirstFrameBench
{
    [Benchmark]
    public int FirstFrame() => Measured(() =>
    {
        var world = Run.World.World;
        world.Scenes.LoadScene(GameScenes.Main);
        int frames = 0;
        while (world.Scenes.FindObjectOfType<MainScene>() is not { IsStarted: true })
        {
            Run.Step();
            if (++frames > 10)
            {
                throw new InvalidOperationException("The lobby did not start.");
            }
        }

        return frames;
    });
}
