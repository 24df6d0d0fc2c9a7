using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Game.Pvp.Loadout;
using Game.Pvp.Scene;
using Game;
using Game.Pvp;
using TestKit;

namespace Bench;

/// <summary>
/// The PVP skill screen in the PVP scene of a character of the loopback peer: an opening (the
/// selection found, every part redrawn) and closing, a page turn on the ten special skills, a class
/// tab with its slide-in. Goal: each well under a 16 ms frame of CPU.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 3, iterationCount: 20)]
public class PvpSkillBenchmarks
{
    private PvpRig _rig = null!;
    private PVPPopSkill _pop = null!;

    [GlobalSetup]
    public void Enter()
    {
        _rig = new PvpRig();
        var ui = _rig.OpenStarted();
        GX.pd.heroData.Level = 60;
        _pop = (PVPPopSkill)ui.GetPopupBase(E_PVP_POP.SKILL)!;
        _pop.OpenUI();
        _rig.Harness.RunFor(0.5);
        _pop.OnClick_SkillType(PVPPopSkill.E_UI_Skill_Type.SPECIAL);
    }

    [GlobalCleanup]
    public void Leave() => _rig.Dispose();

    [Benchmark]
    public int OpenAndClose()
    {
        _pop.OpenUI();
        _pop.Close();
        _pop.OnClick_SkillType(PVPPopSkill.E_UI_Skill_Type.SPECIAL);
        return _pop.idx_current_skill_page;
    }

    [Benchmark]
    public int TurnPage()
    {
        _pop.OnClickSkillNextPage();
        return _pop.idx_current_skill_page;
    }

    [Benchmark]
    public int ClassTab()
    {
        _pop.OnClick_ClassTab(_pop.e_ui_class_type == PVPPopSkill.E_UI_Class_Type.NEAR ? PVPPopSkill.E_UI_Class_Type.WAND : PVPPopSkill.E_UI_Class_Type.NEAR);
        return (int)_pop.e_ui_class_type;
    }
}
