using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Game;
using Game.Data.Tables;
using Game.Companions;
using Game.UI;

namespace Bench;

/// <summary>
/// The hero's screens: the skill screen from its opening to its first drawn frame and a switch of
/// its slot tab; the profile with 300 owned portraits and 300 owned edges from its opening to its
/// first drawn frame, and a frame of its portrait grid scrolled by one cell line (which should
/// allocate nothing). Targets: opening under 16 ms of CPU, a tab switch under 2 ms, 0 B a scrolled frame.
/// Short run: skills opened 78 us (11 KB), a tab 6.2 us, the profile opened 164 us (25 KB), a
/// scrolled grid frame 31.8 us and nothing allocated (as an idle frame, 30.9 us).
/// </summary>
[MemoryDiagnoser]
public class HeroScreenBenchmarks
{
    private const int Owned = 300;

    private HeadlessHost _host = null!;
    private UIRoot _root = null!;
    private PopSkill _skills = null!;
    private PopHeroInfo _profile = null!;
    private readonly NullRenderer _renderer = new();
    private int _tab;
    private int _direction = 1;

    [GlobalSetup]
    public void Setup()
    {
        _host = SampleTables.Host();
        UITemplates.Register(_host.World);
        var gd = GX.gd;
        var rows = new OrderedDictionary<string, PortraitDB>(gd.dicPortraitDB); // the world's own copy: the sample rows are shared
        for (int i = 0; i < Owned; i++)
        {
            foreach (var (kind, icon) in new[] { ("portrait", "icon_pt_001"), ("outline", "icon_pt_101") })
            {
                string id = $"PB_{kind}_{i:000}";
                rows[id] = new PortraitDB { portrait_id = id, portrait_type = kind, data_name = "#portrait_name_001", atlas_id = "atlas_portrait", icon_id = icon, enable_flag = true, target_type = "~" };
                GX.pd.listPortraitData.Add(id);
            }
        }

        gd.dicPortraitDB = rows;
        _root = new SceneObject(_host.World, "UI Root").AddComponent<UIRoot>();
        _skills = PopSkill.Build(_root.Transform, null);
        _skills.Init();
        _profile = PopHeroInfo.Build(_root.Transform, null);
        for (int i = 0; i < 10; i++)
        {
            OpenSkillsToFirstFrame();
            OpenProfileToFirstFrame();
        }

        _profile.SceneObject.SetActive(true);
        _host.Step(1f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void OpenSkillsToFirstFrame()
    {
        _skills.SceneObject.SetActive(true);
        _host.Step(1f / 60f);
        _root.Render(_renderer);
        Shut(_skills.SceneObject);
    }

    [Benchmark]
    public void SwitchSkillTab()
    {
        _tab = (_tab % 4) + 1;
        switch (_tab)
        {
            case 1:
                _skills.OnClickNormalAttackTab();
                break;
            case 2:
                _skills.OnClickActiveSkillTab();
                break;
            case 3:
                _skills.OnClickSpecialSkillTab();
                break;
            default:
                _skills.OnClickBuffSkillTab();
                break;
        }
    }

    [Benchmark]
    public void OpenProfileToFirstFrame()
    {
        bool open = _profile.SceneObject.ActiveSelf;
        if (open)
        {
            Shut(_profile.SceneObject);
        }

        _profile.SceneObject.SetActive(true);
        _host.Step(1f / 60f);
        _root.Render(_renderer);
        if (!open)
        {
            Shut(_profile.SceneObject);
        }
    }

    /// <summary>The portrait grid's view moved by one cell line and a frame stepped and drawn.</summary>
    [Benchmark]
    public void ScrollProfileGrid()
    {
        var view = _profile.grid_portrait!.m_ReuseScrollView!.Transform;
        var at = view.LocalPosition;
        if (at.Y > SlotPortrait.Pitch * 60 || at.Y < 0f)
        {
            _direction = -_direction;
        }

        view.LocalPosition = at + new Vector3(0f, _direction * SlotPortrait.Pitch, 0f);
        _host.Step(1f / 60f);
        _root.Render(_renderer);
    }

    /// <summary>The same frame without a move: what stepping and drawing the profile costs alone.</summary>
    [Benchmark]
    public void IdleProfileFrame()
    {
        _host.Step(1f / 60f);
        _root.Render(_renderer);
    }

    private static void Shut(SceneObject popup)
    {
        popup.SetActive(false);
        PopStack.popList.Clear();
        PopAnimCtrl.isAnimLock = false;
    }
}
