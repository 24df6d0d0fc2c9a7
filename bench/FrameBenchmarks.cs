using System.Collections;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Scene;

namespace Bench;

/// <summary>One frame of a busy scene: 2,000 live components, half with a running routine and a pending delayed call.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (int i = 0; i < 2000; i++)
        {
            var obj = new SceneObject($"Unit{i}");
            var unit = obj.AddComponent<BusyUnit>();
            unit.WithRoutine = i % 2 == 0;
        }

        _host.Step(); // Start, routines and delayed calls begin
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void OneFrame() => _host.Step();

    public sealed class BusyUnit : Component
    {
        public bool WithRoutine;
        private float _distance;

        protected override void Start()
        {
            if (WithRoutine)
            {
                StartRoutine(Walk());
                Invoke(nameof(Arrive), 1_000_000f);
            }
        }

        protected override void Update() => _distance += 1f;

        private IEnumerator Walk()
        {
            while (true)
            {
                _distance -= 0.5f;
                yield return null;
            }
        }

        private void Arrive() => _distance = 0;
    }
}
