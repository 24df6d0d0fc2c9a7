using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Game.Lobby.Stages;
using Game;
using Game.Data;
using Game.Lobby;
using Game.UI;

namespace Bench;

/// <summary>
/// The adventure popup from its opening to its first drawn frame: the popup built and set up as at a
/// lobby start (the zone list of the sample's field zones made), then each operation activates it,
/// steps one 1/60 s frame, draws the root, and closes it again at once.
/// </summary>
[MemoryDiagnoser]
public class AdventurePopupBenchmarks
{
    private HeadlessHost _host = null!;
    private UIRoot _root = null!;
    private PopAdventure _pop = null!;
    private readonly NullRenderer _renderer = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = SampleTables.Host();
        UITemplates.Register(_host.World);
        _root = new SceneObject(_host.World, "UI Root").AddComponent<UIRoot>();
        _pop = PopAdventure.Build(_root.Transform, null);
        _pop.Init();
        for (int i = 0; i < 20; i++)
        {
            OpenToFirstFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void OpenToFirstFrame()
    {
        _pop.SceneObject.SetActive(true);
        _host.Step(1f / 60f);
        _root.Render(_renderer);
        _pop.SceneObject.SetActive(false);
        PopStack.popList.Clear();
        PopAnimCtrl.isAnimLock = false;
    }
}
