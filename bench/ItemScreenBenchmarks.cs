using System.Globalization;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Game;
using Game.Data.Tables;
using Game.Lobby;
using Game.Screens.Items;
using Game.UI;

namespace Bench;

/// <summary>
/// The item screens on the sample tables grown to a material list of 10,000 rows and 1,000 title
/// badges: the title, relic and material screens and the unlock notice, each from its opening to its
/// first drawn frame and shut at once (goal under 16 ms of CPU each); and a frame stepped and drawn
/// with the material list, then the title badges, open (goal: nothing allocated after the first).
/// Short run under load: titles opened 4.8 ms (1.3 MB, the badges' lock marks redrawn), relics 43 us,
/// materials on 10,000 rows 1.1 ms (485 KB, a cell record per row), the notice 0.7 us; a frame over the
/// material list 45 us and over the badges 0.5 us, neither allocating.
/// </summary>
[MemoryDiagnoser]
public class ItemScreenBenchmarks
{
    private const int Materials = 10_000;
    private const int Titles = 1_000;

    private HeadlessHost _host = null!;
    private UIRoot _root = null!;
    private MainScene _lobby = null!;
    private PopTitle _titles = null!;
    private PopRelic _relics = null!;
    private PopMaterial _materials = null!;
    private PopUnlock _unlock = null!;
    private readonly NullRenderer _renderer = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = SampleTables.Host();
        UITemplates.Register(_host.World);
        var gd = GX.gd;
        gd.curScene = Game.Data.E_SceneType.MAIN;
        var materials = new OrderedDictionary<string, MatInfoDB>(gd.dicMatInfoDB); // the world's own copies: the sample rows are shared
        for (int i = 0; i < Materials; i++)
        {
            string id = "rune_bench_" + i.ToString(CultureInfo.InvariantCulture);
            materials[id] = new MatInfoDB
            {
                item_id = id, max_count = 0, tab_type = 3, mat_type = "#mat_type_001", data_desc_1 = "~", data_desc_2 = "~", data_desc_3 = "~",
                cost_type = ["gold", "~"], cost_value = [1000, 0], reward_value = 1,
            };
        }

        gd.dicMatInfoDB = materials;
        var titles = new OrderedDictionary<int, TitleDB>(gd.dicTitleDB);
        var template = titles.Values.First();
        for (int i = 0; i < Titles; i++)
        {
            int id = 90_000 + i;
            titles[id] = new TitleDB
            {
                title_id = id, active_flag = 1, title_sort = i, title_type = "nomal", name = template.name, title_res = template.title_res,
                target_class = "hero_level", target_type = "~", target_value = "~", target_count = i, active_desc = template.active_desc,
                state_type = [-1], state_value = [0f],
            };
        }

        gd.dicTitleDB = titles;
        _root = new SceneObject(_host.World, "UI Root").AddComponent<UIRoot>();
        _lobby = MainScene.Build(_root.Transform, null);
        _titles = _lobby.TitlePopup;
        _relics = PopRelic.Build(_root.Transform, null);
        _materials = PopMaterial.Build(_root.Transform, null);
        _unlock = _lobby.UnlockPopup;
        for (int i = 0; i < 3; i++)
        {
            OpenTitles();
            OpenRelics();
            OpenMaterials();
            OpenUnlockNotice();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    private void Frame()
    {
        _host.Step(1f / 60f);
        _root.Render(_renderer);
    }

    private static void Shut(Component pop)
    {
        PopStack.Remove((PopStackBase)pop);
        pop.SceneObject.SetActive(false);
    }

    [Benchmark]
    public void OpenTitles()
    {
        _titles.OpenUI();
        Frame();
        Shut(_titles);
    }

    [Benchmark]
    public void OpenRelics()
    {
        _relics.SceneObject.SetActive(true);
        Frame();
        Shut(_relics);
    }

    [Benchmark]
    public void OpenMaterials()
    {
        _materials.SceneObject.SetActive(true);
        _materials.OnClickTab_3();
        Frame();
        Shut(_materials);
    }

    [Benchmark]
    public void OpenUnlockNotice()
    {
        GX.gd.vipRankRaisedList.Add("3");
        _unlock.Open();
        Frame();
        Shut(_unlock);
    }

    /// <summary>A frame with the 10,000-row material tab open, after its first.</summary>
    [Benchmark]
    public void MaterialListFrame()
    {
        if (!_materials.SceneObject.ActiveSelf)
        {
            _materials.SceneObject.SetActive(true);
            _materials.OnClickTab_3();
            Frame();
        }

        Frame();
    }

    /// <summary>A frame with the 1,000 title badges open, after its first.</summary>
    [Benchmark]
    public void TitleBadgesFrame()
    {
        if (!_titles.SceneObject.ActiveSelf)
        {
            _titles.OpenUI();
            Frame();
        }

        Frame();
    }
}
