/*
 * Leaves a fight through a defeat and the exit button, then checks that the tracer holds no unit
 * that is no longer alive.
 */
using Game.Lobby;

namespace Game.Tests.Battle.Run;

/// <summary>The battle trace over fights left behind: it holds nothing of a fight that is gone.</summary>
public sealed class TraceMemoryTests
{
    [Fact]
    public void The_trace_lets_go_of_the_units_of_a_fight_that_is_gone()
    {
        using var run = new ZoneHarness();
        run.Enter("ZN_001");
        Assert.True(run.RunUntil(() => run.Monsters().Any(), 60), string.Join("\n", run.Trace));
        run.KillHero();
        Assert.True(run.RunUntil(() => run.Result?.IsOpen == true, 30), string.Join("\n", run.Trace));
        // Shows that units were held while the fight was there; otherwise the last check would
        // pass on an empty list.
        Assert.Contains(run.Tracer.HeldUnits, u => u.IsAlive);

        run.Result!.OnClick_Exit();
        Assert.True(run.RunUntil(() => run.World.World.Scenes.FindObjectOfType<MainScene>() is { IsStarted: true }, 30), string.Join("\n", run.Trace));
        Assert.DoesNotContain(run.Tracer.HeldUnits, u => !u.IsAlive);
    }
}
