using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Physics2D;
using Engine.Randomness;
using Engine.Scene;

namespace Bench;

/// <summary>
/// One frame's casts in a crowded battle line: 1,000 colliders (boxes and circles on two layers) over
/// 200 x 10 units, and 10,000 ray casts of up to 8 units (the stop, reach and target probes of units).
/// </summary>
[MemoryDiagnoser]
public class CastBenchmarks
{
    private const int Casts = 10_000;
    private HeadlessHost _host = null!;
    private CollisionWorld _colliders = null!;
    private Vector2[] _origins = null!;
    private Vector2[] _directions = null!;
    private float[] _lengths = null!;
    private LayerMask _mask;
    private readonly List<RaycastHit2D> _hits = new();
    private readonly List<SceneObject> _units = new();
    private float _step = 0.01f;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Layers.Define(8, "UnitLayer");
        Layers.Define(9, "MonsterLayer");
        var random = new SeededRandom(7);
        for (int i = 0; i < 1000; i++)
        {
            var obj = new SceneObject($"Unit{i}") { Layer = i % 2 == 0 ? 8 : 9 };
            _units.Add(obj);
            obj.Transform.Position = new Vector3(random.Range(0f, 200f), random.Range(-5f, 5f), 0);
            if (i % 4 == 0)
            {
                obj.AddComponent<CircleCollider2D>().Radius = random.Range(0.3f, 1f);
            }
            else
            {
                obj.AddComponent<BoxCollider2D>().Size = new Vector2(random.Range(0.5f, 1.5f), random.Range(1f, 2f));
            }
        }

        _colliders = CollisionWorld.Of(_host.World);
        _mask = LayerMask.GetMask("MonsterLayer");
        _origins = new Vector2[Casts];
        _directions = new Vector2[Casts];
        _lengths = new float[Casts];
        for (int i = 0; i < Casts; i++)
        {
            _origins[i] = new Vector2(random.Range(0f, 200f), random.Range(-5f, 5f));
            _directions[i] = i % 2 == 0 ? Vector2.UnitX : -Vector2.UnitX;
            _lengths[i] = random.Range(0.05f, 8f);
        }

        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int FirstHitRayCasts()
    {
        int hits = 0;
        for (int i = 0; i < Casts; i++)
        {
            if (_colliders.Raycast(_origins[i], _directions[i], _lengths[i], _mask, out _))
            {
                hits++;
            }
        }

        return hits;
    }

    [Benchmark]
    public int AllHitsRayCasts()
    {
        int hits = 0;
        for (int i = 0; i < Casts; i++)
        {
            hits += _colliders.RaycastAll(_origins[i], _directions[i], _lengths[i], _mask, _hits);
        }

        return hits;
    }

    /// <summary>
    /// A battle frame's worth of movement (every unit steps) followed by one cast: the cost of
    /// bringing the grid up to date after moves, which the static casts above never pay.
    /// </summary>
    [Benchmark]
    public int EveryUnitMovesThenOneCast()
    {
        _step = -_step;
        foreach (var unit in _units)
        {
            unit.Transform.Position += new Vector3(_step, 0, 0);
        }

        return _colliders.RaycastAll(_origins[0], _directions[0], _lengths[0], _mask, _hits);
    }
}
