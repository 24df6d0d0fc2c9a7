using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game;
using Game.Data;
using Game.Lobby.Tutorial;
using Game.Net.Records;
using Game.UI;

namespace Bench;

/// <summary>
/// The tutorial overlay's first step, as a resumed tutorial shows it: from the moment's check (the
/// selection over the sample rows, the overlay made from its template under the lobby's layer, the
/// run set up) through the frame in which the first step shows to that frame laid out and drawn.
/// Each iteration is a world of its own, so the template is built and copied every time.
/// </summary>
[MemoryDiagnoser]
public class TutorialOverlayBenchmarks
{
    private GameData _tables = null!;
    private HeadlessHost _host = null!;
    private UIRoot _root = null!;
    private Transform _layer = null!;
    private readonly NullRenderer _renderer = new();

    [GlobalSetup]
    public void Setup()
    {
        using var host = new HeadlessHost();
        GameContext.Install(host.World, new GameContext(new GameData()));
        SampleTables.LoadIntoCurrentWorld();
        _tables = GX.gd;
    }

    [IterationSetup]
    public void NewWorld()
    {
        _host = new HeadlessHost();
        var data = new GameData();
        data.ShareTablesOf(_tables);
        GameContext.Install(_host.World, new GameContext(data));
        UITemplates.Register(_host.World);
        ResourceStore.Of(_host.World).AddFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
        TutorialManager.Instance.Init();
        GX.pd.SetTutorial([new T_WEB_USER_TUTORIAL { tutorial_id = "T_001_Adventure", tutorial_flag = 0 }], true);
        _root = new SceneObject("UI Root").AddComponent<UIRoot>();
        var layer = new SceneObject("tr_topPanel", _root.Transform);
        layer.AddComponent<Panel>().Depth = 200;
        _layer = layer.Transform;
        _host.Step(1f / 60f);
    }

    [IterationCleanup]
    public void DropWorld() => _host.Dispose();

    [Benchmark]
    public void FirstStep()
    {
        TutorialManager.Instance.CheckStartTutorial(_layer, E_TutorialStartType.MAIN, 0f);
        _host.Step(1f / 60f);
        _root.LayoutNow();
        _root.Render(_renderer);
    }
}
