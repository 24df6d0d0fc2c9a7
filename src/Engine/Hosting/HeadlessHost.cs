using Engine.Settings;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>
/// Runs a world without a window on a manual clock: every test, benchmark and tool steps its
/// frames through this.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameSeconds = 1f / 60f;

    public HeadlessHost(string? settingsPath = null)
    {
        TimeSource = new ManualTimeSource();
        World = new World(TimeSource) { Settings = new KeyValueStore(settingsPath) };
        World.MakeCurrent();
    }

    public World World { get; }

    public ManualTimeSource TimeSource { get; }

    /// <summary>Advances real time by one frame's length and runs the frame; without <paramref name="draw"/> it is a catch-up step nobody sees.</summary>
    public void Step(float frameSeconds = DefaultFrameSeconds, bool draw = true)
    {
        TimeSource.Advance(frameSeconds);
        FramePipeline.RunFrame(World, draw);
    }

    /// <summary>Runs frames until this much unscaled time has passed.</summary>
    public void RunFor(double seconds, float frameSeconds = DefaultFrameSeconds)
    {
        double end = World.Clock.UnscaledSeconds + seconds - 1e-9;
        while (World.Clock.UnscaledSeconds < end)
        {
            Step(frameSeconds);
        }
    }

    /// <summary>How many times <see cref="RunIdle"/> found the world at rest and waited.</summary>
    public long RestsTaken { get; private set; }

    /// <summary>
    /// Runs this much real time as a window left alone runs it: frames of <paramref name="frameSeconds"/>
    /// while something moves, and while the world is at rest one frame at the next wake (a component's
    /// request, else <paramref name="restSeconds"/> later, or <paramref name="ambientSeconds"/> while
    /// loops without end play), counted at its real length.
    /// </summary>
    public void RunIdle(double seconds, double restSeconds = 1.0, float frameSeconds = DefaultFrameSeconds, double ambientSeconds = double.PositiveInfinity)
    {
        double end = TimeSource.RealSeconds + seconds - 1e-9;
        while (TimeSource.RealSeconds < end)
        {
            if (!World.IsIdleUntilWake)
            {
                Step(frameSeconds);
                continue;
            }

            RestsTaken++;
            double next = Math.Min(end, World.NextFrameAt(restSeconds, ambientSeconds));
            TimeSource.Advance(Math.Max(frameSeconds, next - TimeSource.RealSeconds));
            World.Clock.CountNextFrameAtRealLength();
            FramePipeline.RunFrame(World);
        }
    }

    /// <summary>Runs frames until the condition holds; false when the unscaled time-out passes first.</summary>
    public bool RunUntil(Func<bool> condition, double timeoutSeconds = 10, float frameSeconds = DefaultFrameSeconds)
    {
        double end = World.Clock.UnscaledSeconds + timeoutSeconds;
        while (!condition())
        {
            if (World.Clock.UnscaledSeconds >= end)
            {
                return false;
            }

            Step(frameSeconds);
        }

        return true;
    }

    /// <summary>
    /// Runs frames until the condition holds, as <see cref="RunUntil"/>, but calls <paramref name="idle"/>
    /// after each frame that left the main-thread queue empty, so work on other threads (a loopback
    /// request, a file read) gets real time to finish. The caller decides how to wait; the engine never
    /// blocks. False when <paramref name="timeoutSeconds"/> of the manual clock pass first.
    /// </summary>
    public bool PumpUntil(Func<bool> condition, Action idle, double timeoutSeconds = 30, float frameSeconds = DefaultFrameSeconds)
    {
        double end = World.Clock.UnscaledSeconds + timeoutSeconds;
        while (!condition())
        {
            if (World.Clock.UnscaledSeconds >= end)
            {
                return false;
            }

            Step(frameSeconds);
            if (World.MainThread.IsEmpty && !condition())
            {
                idle();
            }
        }

        return true;
    }

    public void Dispose()
    {
        World.Shutdown();
    }
}
