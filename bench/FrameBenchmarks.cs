/*
 * Measures one HeadlessHost step over 2,000 components against a hand-written loop that does the
 * same additions. Setup creates the units and takes the first step, so the measured steps meet
 * units that have already started; OneFrame and OneFrameThenRestCheck then step that host.
 * HandLoop leaves the host alone and steps a HandWorld, where plain arrays of units, routines and
 * due times take the place of the engine's bookkeeping.
 */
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
            // Has to be set before the first step, since Start reads it once; units 0, 2, 4 and so
            // on get the routine, 1,000 in all.
            unit.WithRoutine = i % 2 == 0;
        }

        _host.Step(); // Start, routines and delayed calls begin
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void OneFrame() => _host.Step();

    /// <summary>A frame and the rest check a window makes after it: the check must stay a small part of the frame.</summary>
    [Benchmark]
    public bool OneFrameThenRestCheck()
    {
        _host.Step();
        return _host.World.IsAtRest;
    }

    /// <summary>The floor: the same work written by hand (2,000 virtual updates, 1,000 routine steps, 1,000 due checks).</summary>
    [Benchmark(Baseline = true)]
    public void HandLoop() => _hand.Step();

    private readonly HandWorld _hand = new(2000);

    public abstract class HandUnit
    {
        public abstract void Update();
    }

    public sealed class HandBusyUnit : HandUnit
    {
        private float _distance;

        public override void Update() => _distance += 1f;

        public IEnumerator Walk()
        {
            while (true)
            {
                _distance -= 0.5f;
                yield return null;
            }
        }
    }

    public sealed class HandWorld
    {
        private readonly HandUnit[] _units;
        private readonly IEnumerator[] _routines;
        private readonly double[] _due;
        private double _now;

        /// <summary>
        /// The count must be even: the half-size arrays are filled at i / 2, so a count of 3 would
        /// make one slot and then write to index 1.
        /// </summary>
        public HandWorld(int count)
        {
            _units = new HandUnit[count];
            _routines = new IEnumerator[count / 2];
            _due = new double[count / 2];
            for (int i = 0; i < count; i++)
            {
                var unit = new HandBusyUnit();
                _units[i] = unit;
                if (i % 2 == 0)
                {
                    _routines[i / 2] = unit.Walk();
                    // Runs the routine to its first yield, so that Step only resumes routines
                    // already waiting there.
                    _routines[i / 2].MoveNext();
                    _due[i / 2] = 1_000_000;
                }
            }
        }

        public void Step()
        {
            _now += 1.0 / 60;
            foreach (var u in _units)
            {
                u.Update();
            }

            foreach (var r in _routines)
            {
                r.MoveNext();
            }

            foreach (double due in _due)
            {
                // At 1/60 a step, 1,000,000 is reached after 60 million steps; the comparison
                // itself is the work being timed.
                if (_now >= due)
                {
                    throw new InvalidOperationException();
                }
            }
        }
    }

    public sealed class BusyUnit : Component
    {
        public bool WithRoutine;
        private float _distance;

        protected override void Start()
        {
            if (WithRoutine)
            {
                StartRoutine(Walk());
                // Due so far ahead that the call stays pending and the host carries it from step
                // to step.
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
