using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Game;
using Game.Data;
using Game.Lobby;
using Game.UI;

namespace Bench;

/// <summary>
/// Whether the lobby's registered popups are built at its start or at their first opening: the
/// building of every registered popup (hidden, under a lobby object) beside the building of the
/// whole lobby tree that holds them, each torn down again after the operation.
/// </summary>
[MemoryDiagnoser]
public class LobbyPopupBuildBenchmarks
{
    private HeadlessHost _host = null!;
    private UIRoot _root = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        GameContext.Install(_host.World, new GameContext(new GameData()));
        SampleTables.LoadIntoCurrentWorld();
        UITemplates.Register(_host.World);
        _root = new SceneObject(_host.World, "UI Root").AddComponent<UIRoot>();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int RegisteredPopups()
    {
        var obj = new SceneObject("Lobby", _root.Transform);
        obj.SetActive(false);
        var pop = PopupManager.BuildFor(obj.AddComponent<MainScene>());
        int count = pop.States.Count;
        SceneObject.Destroy(obj);
        return count;
    }

    [Benchmark(Baseline = true)]
    public int WholeLobby()
    {
        var lobby = MainScene.Build(_root.Transform, null);
        int count = lobby.pop!.States.Count;
        SceneObject.Destroy(lobby.SceneObject);
        return count;
    }
}
