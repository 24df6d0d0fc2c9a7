using BenchmarkDotNet.Attributes;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Game;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Battle.View;
using Game.Data;

namespace Bench;

/// <summary>
/// The battle HUD's share of a frame: the battle scene's HUD as built for the game, a monster hit on
/// the gauge every frame (its tweens running on) and the time-limit text, one 1/60 s frame stepped.
/// </summary>
[MemoryDiagnoser]
public class HudBenchmarks
{
    private HeadlessHost _host = null!;
    private UIManager _um = null!;
    private BaseUnit _unit = null!;
    private float _time;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        GameContext.Install(_host.World, new GameContext(new GameData()));
        var root = new SceneObject(_host.World, "UI Root").AddComponent<UIRoot>();
        var obj = new SceneObject(_host.World, "GameManager");
        obj.SetActive(false);
        var gm = obj.AddComponent<GameManager>();
        gm.sceneType = E_SceneType.TEST;
        var cam = new SceneObject(_host.World, "BattleMgrCamera", obj.Transform);
        cam.AddComponent<OrthographicCamera>();
        gm.cBattleMgrCamera = cam.AddComponent<BattleMgrCamera>();
        var hud = new SceneObject(_host.World, "GameUI", root.Transform);
        _um = hud.AddComponent<UIManager>();
        gm.um = _um;
        UIManager.BuildParts(_um, gm);
        _um.record.Enabled = false; // the seam record is for tests; the frame measured is the HUD's own
        obj.SetActive(true);
        _unit = new SceneObject(_host.World, "monster").AddComponent<BaseUnit>();
        _unit.statData.SetOwner(_unit);
        _unit.statData.unitData.MaxHealthPoint = 5_000_000;
        _unit.statData.unitData.HealthPoint = 5_000_000;
        _unit.statData.unitData.Name = "monster";
        _um.SetLimitTimeObject(true);
        for (int i = 0; i < 120; i++)
        {
            HudFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void HudFrame()
    {
        var data = _unit.statData.unitData;
        data.HealthPoint = data.HealthPoint > 1_000 ? data.HealthPoint - 997 : data.MaxHealthPoint;
        _um.CalcMonHpGage(_unit, -997);
        _time += 1f / 60f;
        _um.SetStageLimitTime(_time % 600f, 600f);
        _host.Step(1f / 60f);
    }
}
