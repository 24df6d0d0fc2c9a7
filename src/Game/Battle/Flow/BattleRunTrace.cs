using Engine.Diagnostics;
using Engine.Hosting;
using Game.Net;

namespace Game.Battle.Flow;

/// <summary>
/// The program's trace of its battles, the same in a window and without one: after every step of
/// the world (its layout stage, which every step runs and a frame that only redraws does not) it
/// counts the battle's frames and notes what changed, and the requests are seen on their way out.
/// Wave, banner, run and result lines go to the log; every line goes to <see cref="LineAdded"/>.
/// </summary>
public sealed class BattleRunTrace
{
    private readonly BattleTrace.BattleFrameCounter _frames;

    private BattleRunTrace(World world)
    {
        Trace = BattleTrace.BattleFrames(world, out _frames);
        Trace.LineAdded += line =>
        {
            if (IsLogged(line))
            {
                Log.Info("Battle trace: " + line);
            }
        };
        world.AddStageHook(FrameStage.Layout, AfterStep);
    }

    public BattleTrace Trace { get; }

    /// <summary>Steps run in a battle scene with no request out.</summary>
    public long BattleFrames => _frames.Frames;

    /// <summary>Starts tracing the world's battles from its next step.</summary>
    public static BattleRunTrace Start(World world) => new(world);

    private static bool IsLogged(string line) =>
        line.Contains(" wave ", StringComparison.Ordinal) || line.Contains(" banner ", StringComparison.Ordinal)
        || line.Contains(" result ", StringComparison.Ordinal) || line.Contains(" run ", StringComparison.Ordinal);

    private void AfterStep()
    {
        if (GameContext.Current.FindSingleton<ZIRizoVozoror>() is { } send && send.Transport is not TracingTransport)
        {
            send.Transport = new TracingTransport(send.Transport, (path, json) => Trace.Request(_frames.Frames, path, json));
        }

        _frames.Step();
        Trace.Observe();
    }
}
