using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Rendering;
using Game;
using Game.Data;
using Game.Visuals;

namespace Bench;

/// <summary>
/// One frame of the lobby's world map drawn through its camera after the opening, onto the first
/// zone's spot (the land, roads, markers, scenery, horizon and clouds of its area): the sort and the
/// draw calls of every live world sprite. Goal: well under a millisecond, nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class WorldMapBenchmarks
{
    private HeadlessHost _host = null!;
    private BackgroundManager _bg = null!;
    private readonly NullRenderer _renderer = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = SampleTables.Host();
        _bg = BackgroundManager.Build(_host.World);
        _bg.SceneObject.SetActive(true);
        _bg.InitializedViewMain();
        _host.RunFor(BackgroundManager.FallSeconds + BackgroundSetting.SkyFadeSeconds + 0.5, 1f / 60f);
        _bg.camBg!.ScreenSize = new System.Numerics.Vector2(1280, 720);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int DrawFrame()
    {
        WorldSpriteList.Of(_host.World).Draw(_renderer, _bg.camBg!);
        return WorldSpriteList.Of(_host.World).Count;
    }
}
