using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Game.Startup;
using Game.Tools.Sandbox;
using Game.Tools.Zones;

namespace Bench;

/// <summary>
/// The developer scenes: the zone previewer of <c>--dev zones</c> stepping to its next wave preset
/// (the cells refilled, the music changed), a 1/60 s frame of the previewer at rest, and a frame of
/// the sandbox's spawn tester with 30 placed monsters. Targets: a preset step under 16 ms of CPU,
/// 0 B for each frame after the first.
/// </summary>
[MemoryDiagnoser]
public class DevToolBenchmarks
{
    private const int Spawned = 30;

    private HeadlessHost _zonesHost = null!, _sandboxHost = null!;
    private ZoneMaker _zm = null!;

    [GlobalSetup]
    public void Setup()
    {
        _zonesHost = SampleTables.Host();
        _zonesHost.World.MakeCurrent();
        GameScenes.Register(_zonesHost.World);
        SandboxScenes.Register(_zonesHost.World, null, new DevClipboard());
        _zonesHost.World.Scenes.LoadScene(ZoneMaker.SceneName);
        Steps(_zonesHost, 3);
        _zm = _zonesHost.World.Scenes.FindObjectOfType<ZoneMaker>() ?? throw new InvalidOperationException("the previewer did not open");

        _sandboxHost = SampleTables.Host();
        _sandboxHost.World.MakeCurrent();
        GameScenes.Register(_sandboxHost.World);
        SandboxScenes.Register(_sandboxHost.World, null, new DevClipboard());
        _sandboxHost.World.Scenes.LoadScene(DamageTestScene.SceneName);
        Steps(_sandboxHost, 3);
        var scene = _sandboxHost.World.Scenes.FindObjectOfType<DamageTestScene>() ?? throw new InvalidOperationException("the sandbox did not open");
        scene.left_toggleGroups[6]!.Value = true; // the spawn tester's page
        Steps(_sandboxHost, 2);
        var tester = scene.spawnTester!;
        tester.moninput!.Value = tester.listMonDB[0];
        for (int i = 0; i < Spawned; i++)
        {
            tester.SpawnMonster();
        }

        Steps(_sandboxHost, 60);
        for (int i = 0; i < 4; i++)
        {
            PresetStep();
        }

        Steps(_zonesHost, 60);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _zonesHost.Dispose();
        _sandboxHost.Dispose();
    }

    private static void Steps(HeadlessHost host, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            host.Step(1f / 60f);
        }
    }

    /// <summary>The next preset and the frame that lays it out.</summary>
    [Benchmark]
    public void PresetStep()
    {
        _zonesHost.World.MakeCurrent();
        _zm.OnClickNextWave();
        _zonesHost.Step(1f / 60f);
    }

    [Benchmark]
    public void PreviewerFrame()
    {
        _zonesHost.World.MakeCurrent();
        _zonesHost.Step(1f / 60f);
    }

    [Benchmark]
    public void SpawnTesterFrame()
    {
        _sandboxHost.World.MakeCurrent();
        _sandboxHost.Step(1f / 60f);
    }
}
