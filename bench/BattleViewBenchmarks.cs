using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;
using Game.Battle.Units;
using Game.Battle.View;
using Game;
using Game.Data;
using Game.Startup;
using Game.Visuals;

namespace Bench;

/// <summary>
/// A crowded battle frame of the view: a map's parallax under a camera that travels every frame, 60
/// damage labels rising over 30 units, a held background dim, and the frame's draw list built and
/// drawn into a recording renderer. No label is shown and nothing fires in the measured frames.
/// </summary>
[MemoryDiagnoser]
public class BattleViewBenchmarks
{
    private HeadlessHost _host = null!;
    private Transform _cam = null!;
    private OrthographicCamera _camera = null!;
    private RecordingRenderer _renderer = null!;
    private float _x;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var world = _host.World;
        GameContext.Install(world, new GameContext(new GameData()));
        _camera = new SceneObject(world, "camera").AddComponent<OrthographicCamera>();
        _camera.ScreenSize = new Vector2(1280f, 720f);
        _cam = _camera.Transform;
        var map = MapTemplates.Build(new SceneObject(world, "map_field_01"), MapTemplates.Maps[0]);
        map.t_cam = _cam;
        map.ResetMap();
        var bg = new SceneObject(world, "bg").AddComponent<BackgroundEffectMgr>();
        bg.StartEffect(new Color(0f, 0f, 0f, 0.5f), 0.1f);
        var units = new List<BaseUnit>();
        for (int i = 0; i < 30; i++)
        {
            var unit = new SceneObject(world, "unit" + i).AddComponent<BaseUnit>();
            unit.Transform.Position = new Vector3(i * 0.4f, 0f, 0f);
            units.Add(unit);
        }

        for (int i = 0; i < 60; i++)
        {
            var obj = new SceneObject(world, "LabelHit");
            UnitTemplates.BuildLabel(obj, "LabelHit", Color.White);
            var label = obj.GetComponent<HitedLabel3>()!;
            label.Init(ObjectPool.E_ObjectPool.IMAGELABEL, null);
            label.SetParent(null, "1,234");
            label.maxHeight = 1000f; // every label keeps rising for the whole run
            label.ShowHitedLabel(units[i % 30], false, false);
        }

        Time.TimeScale = 0.0001f; // the labels' tweens stay running for the whole measurement
        _renderer = new RecordingRenderer();
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void CrowdedViewFrame()
    {
        _x += 0.05f;
        _cam.Position = new Vector3(_x, 0f, -10f);
        _host.Step(1f / 60f);
        _renderer.BeginFrame(1280, 720, Color.Black);
        RenderList.Of(_host.World).Draw(_renderer, _camera);
    }

    /// <summary>The same frame's step alone: parallax, camera, labels and dim, without the drawing.</summary>
    [Benchmark]
    public void CrowdedViewStep()
    {
        _x += 0.05f;
        _cam.Position = new Vector3(_x, 0f, -10f);
        _host.Step(1f / 60f);
    }
}
