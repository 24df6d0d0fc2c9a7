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
        (_host, _um, _) = BattleHud.Build();
        _unit = BattleHud.Monster(_host);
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
        BattleHud.Hit(_um, _unit);
        _time += 1f / 60f;
        _um.SetStageLimitTime(_time % 600f, 600f);
        _host.Step(1f / 60f);
    }
}

/// <summary>
/// The whole battle HUD in a crowded frame: the hero's panel, strip and five cooling skill buttons, the
/// stage panel, 30 timed buff icons counting down, a monster hit on the gauge and a forced hero health
/// update every frame, and the time-limit text, one 1/60 s frame stepped. The five cool-downs (30 to 58 s)
/// tick their seconds over once a second each, which re-lays that label.
/// </summary>
[MemoryDiagnoser]
public class CrowdedHudBenchmarks
{
    private HeadlessHost _host = null!;
    private UIManager _um = null!;
    private BaseUnit _unit = null!;
    private HeroUnit _hero = null!;
    private float _time;

    [GlobalSetup]
    public void Setup()
    {
        (_host, _um, var gm) = BattleHud.Build();

        _hero = new SceneObject(_host.World, "hero").AddComponent<HeroUnit>();
        _hero.statData.SetOwner(_hero);
        _hero.statData.unitData.MaxHealthPoint = 30_000;
        _hero.statData.unitData.HealthPoint = 20_000;
        gm.SetHero(_hero);
        _um.cGameHeroUI!.Init(gm);
        _um.cGameStageUI!.Init(gm);
        _um.cGameMonUI!.Init(gm);
        _um.cGameHeroStatusInfo!.Init(gm);
        for (int i = 0; i < HeroSkillUIManager.ButtonCount; i++)
        {
            _hero.bOpened_skill[i] = true;
            _hero.skill_cool_time[i] = 30f + (7f * i);
        }

        _um.skillMgr!.InitHeroSkill(_hero);

        // 30 timed icons: the hero's strip and a strip of the same kind beside it.
        var strip = BuffIconManager.BuildHud(_um.Transform, "crowd", 0f, 100f, 20, timed: true, count: 31);
        for (int i = 0; i < 30; i++)
        {
            strip.AddBuffIcon("buff_" + i, "icon_debuff_burn", 60f + i, "icon_debuff_burn", "");
        }

        _unit = BattleHud.Monster(_host);
        _um.SetLimitTimeObject(true);
        for (int i = 0; i < 240; i++)
        {
            HudFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void HudFrame()
    {
        BattleHud.Hit(_um, _unit);
        _um.SetUIHeroHpGage(true);
        for (int i = 0; i < HeroSkillUIManager.ButtonCount; i++)
        {
            // Each button cools, is ready a moment and cools again: its seconds tick over once a second.
            float next = _hero.elapsed_skill_cool_time[i] + (1f / 60f);
            _hero.elapsed_skill_cool_time[i] = next > _hero.skill_cool_time[i] + 0.5f ? 0f : next;
        }

        _time += 1f / 60f;
        _um.SetStageLimitTime(_time % 600f, 600f);
        _host.Step(1f / 60f);
    }
}

/// <summary>What both HUD benches stand on: the battle scene's HUD as built for the game, and a monster hit on its gauge.</summary>
internal static class BattleHud
{
    /// <summary>A test-kind battle manager with its camera and the HUD's parts, the call record off (it is for tests).</summary>
    public static (HeadlessHost Host, UIManager Um, GameManager Gm) Build()
    {
        var host = new HeadlessHost();
        GameContext.Install(host.World, new GameContext(new GameData()));
        UIManager.CallRecords.Of(host.World).keep = false;
        var root = new SceneObject(host.World, "UI Root").AddComponent<UIRoot>();
        var obj = new SceneObject(host.World, "GameManager");
        obj.SetActive(false);
        var gm = obj.AddComponent<GameManager>();
        gm.sceneType = E_SceneType.TEST;
        var cam = new SceneObject(host.World, "BattleMgrCamera", obj.Transform);
        cam.AddComponent<OrthographicCamera>();
        gm.cBattleMgrCamera = cam.AddComponent<BattleMgrCamera>();
        var hud = new SceneObject(host.World, "GameUI", root.Transform);
        var um = hud.AddComponent<UIManager>();
        gm.um = um;
        UIManager.BuildParts(um, gm);
        obj.SetActive(true);
        return (host, um, gm);
    }

    /// <summary>A monster of five million health, the gauge's target.</summary>
    public static BaseUnit Monster(HeadlessHost host)
    {
        var unit = new SceneObject(host.World, "monster").AddComponent<BaseUnit>();
        unit.statData.SetOwner(unit);
        unit.statData.unitData.MaxHealthPoint = 5_000_000;
        unit.statData.unitData.HealthPoint = 5_000_000;
        unit.statData.unitData.Name = "monster";
        return unit;
    }

    /// <summary>One hit of 997 on the gauge, the health starting over before it runs out.</summary>
    public static void Hit(UIManager um, BaseUnit unit)
    {
        var data = unit.statData.unitData;
        data.HealthPoint = data.HealthPoint > 1_000 ? data.HealthPoint - 997 : data.MaxHealthPoint;
        um.CalcMonHpGage(unit, -997);
    }
}
