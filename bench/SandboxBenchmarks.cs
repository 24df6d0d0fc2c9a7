using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Scene;
using Game.Battle.Units;
using Game.Startup;
using Game.Tools.Sandbox;

namespace Bench;

/// <summary>
/// The sandbox battle of <c>--dev sandbox</c>: a side-menu page shown by its tab (the skill page and
/// back to the stats), and one 1/60 s frame of both damage meters over a 40-monster wave.
/// </summary>
[MemoryDiagnoser]
public class SandboxBenchmarks
{
    private HeadlessHost _host = null!;
    private DamageTestScene _dts = null!;
    private readonly List<BaseUnit?> _wave = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = SampleTables.Host();
        _host.World.MakeCurrent();
        GameScenes.Register(_host.World);
        SandboxScenes.Register(_host.World, null, new DevClipboard());
        _host.World.Scenes.LoadScene(DamageTestScene.SceneName);
        for (int i = 0; i < 3; i++)
        {
            _host.Step();
        }

        _dts = _host.World.Scenes.FindObjectOfType<DamageTestScene>()!;
        for (int i = 0; i < 40; i++)
        {
            var unit = new SceneObject(_host.World, "monster" + i).AddComponent<BaseUnit>();
            unit.statData.SetOwner(unit);
            (unit.statData.MaxHealthPoint, unit.statData.HealthPoint) = (1_000_000, 1_000_000);
            _wave.Add(unit);
        }

        _dts.waveTester!.dpsTool!.SetTimer(_wave);
        _dts.waveTester.tpsTool!.OnClickTimer();
        MetersFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void OpenMenuPage()
    {
        foreach (int page in new[] { 1, 0 })
        {
            var tab = _dts.left_toggleGroups[page]!;
            tab.Set(true, notify: false);
            _dts.OpenLeftToggle(tab);
        }
    }

    [Benchmark]
    public void MetersFrame()
    {
        _wave[0]!.statData.HealthPoint -= 1;
        _host.Step(1f / 60f);
    }
}
