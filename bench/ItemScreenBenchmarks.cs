using System.Globalization;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Game;
using Game.Data.Tables;
using Game.Lobby;
using Game.Items;
using Game.UI;

namespace Bench;

/// <summary>
/// The item screens on the sample tables grown to a material list of 10,000 rows and 1,000 title
/// badges: the title, relic and material screens and the unlock notice, each from its opening to its
/// first drawn frame and shut at once (goal under 16 ms of CPU each); and a frame stepped and drawn
/// with the material list, then the title badges, open (goal: nothing allocated after the first).
/// Short run under load: titles opened 4 to 16 ms (1.3 MB: 1,000 badges sorted, reordered and
/// redrawn), relics 86 us, materials on 10,000 rows 1.0 ms (485 KB, a cell record per row), a notice
/// 46 us. A frame of the lobby alone takes 33 us and allocates 149 B of its own; with the material list
/// open 81 us and 148 B, with the badges open 3.1 ms and 157 B: the screens add nothing.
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

    [GlobalSetup(Targets = [nameof(OpenTitles), nameof(OpenRelics), nameof(OpenMaterials), nameof(OpenUnlockNotice)])]
    public void SetupOpenings()
    {
        Setup();
        for (int i = 0; i < 3; i++)
        {
            OpenTitles();
            OpenRelics();
            OpenMaterials();
            OpenUnlockNotice();
        }
    }

    // The screen opened as the player opens it and left open through its opening animation.
    [GlobalSetup(Target = nameof(MaterialListFrame))]
    public void SetupMaterialList()
    {
        Setup();
        _materials.SceneObject.SetActive(true);
        _materials.OnClickTab_3();
        Settle();
    }

    [GlobalSetup(Target = nameof(LobbyFrame))]
    public void SetupLobby() => Setup();

    [GlobalSetup(Target = nameof(TitleBadgesFrame))]
    public void SetupTitleBadges()
    {
        Setup();
        _titles.OpenUI();
        Settle();
    }

    private void Settle()
    {
        for (int i = 0; i < 60; i++)
        {
            Frame();
        }
    }

    private void Setup()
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
        _lobby = ShownLobby.Build(_root.Transform);
        _titles = _lobby.TitlePopup;
        _relics = PopRelic.Build(_root.Transform, null);
        _materials = PopMaterial.Build(_root.Transform, null);
        _unlock = _lobby.UnlockPopup;
        Settle(); // the lobby's start empties the popup stack, so the screens open after it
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

    /// <summary>A frame of the lobby alone, what the screens' frames are measured against.</summary>
    [Benchmark(Baseline = true)]
    public void LobbyFrame() => Frame();

    /// <summary>A frame with the 10,000-row material tab open.</summary>
    [Benchmark]
    public void MaterialListFrame() => Frame();

    /// <summary>A frame with the 1,000 title badges open.</summary>
    [Benchmark]
    public void TitleBadgesFrame() => Frame();
}
