/*
 * Measures one host step while 5,000 looping tweens run, with the tweens created once in Setup and
 * kept for all measured frames.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Scene;
using Engine.Tweens;

namespace Bench;

/// <summary>One frame with 5,000 running tweens: moves, scales and jumps on 5,000 objects, looping without end.</summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (int i = 0; i < 5000; i++)
        {
            var t = new SceneObject($"Shot{i}").Transform;
            // The remainder splits the objects into 1,667 moves, 1,667 scales and 1,666 jumps.
            Tween tween = (i % 3) switch
            {
                0 => t.LocalMoveTo(new Vector3(i % 100, 5, 0), 1f + (i % 7)),
                1 => t.ScaleTo(2f, 0.5f + (i % 5)).SetEase(Ease.OutBack),
                _ => t.JumpTo(new Vector3(10, 0, 0), 2f, 3, 2f),
            };
            // Finite tweens would end during the run, and later frames would update fewer than
            // 5,000.
            tween.SetLoops(-1, LoopType.Yoyo);
        }

        // Keeps the new tweens' first frame out of the measurement.
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void FrameWith5000Tweens() => _host.Step();
}
