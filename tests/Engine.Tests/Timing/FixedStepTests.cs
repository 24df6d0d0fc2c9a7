/*
 * Checks the two ways of running time in fixed steps. FixedStepper turns the real length of a
 * frame into a number of whole steps, while the clock's FixedStep makes each frame last one step
 * whatever the real time. The first is tried on its own, the second through a World driven by a
 * ManualTimeSource.
 */
using Engine.Hosting;
using Engine.Timing;
using Xunit;

namespace Engine.Tests.Timing;

public class FixedStepTests
{
    /// <summary>
    /// As a float this lies slightly above the double 1 / 60.0 used in the rows, yet such a frame
    /// must still owe a whole step.
    /// </summary>
    private const float Step = 1f / 60f;

    /// <summary>
    /// Leftover time carries over: two frames of 1/144 s fall short of 1/60 s, and the third passes
    /// it. A stall of 2 s would owe 120 steps but gives 5, and 15 at rate 3, so the limit grows
    /// with the rate.
    /// </summary>
    [Theory]
    // real seconds of each frame, rate, the steps each frame owes
    [InlineData(new[] { 1 / 60.0, 1 / 60.0, 1 / 60.0 }, 1f, new[] { 1, 1, 1 })]
    [InlineData(new[] { 1 / 144.0, 1 / 144.0, 1 / 144.0 }, 1f, new[] { 0, 0, 1 })]
    [InlineData(new[] { 1 / 30.0, 1 / 40.0 }, 1f, new[] { 2, 1 })]
    [InlineData(new[] { 1 / 60.0, 1 / 60.0 }, 4f, new[] { 4, 4 })]
    [InlineData(new[] { 2.0, 1 / 60.0 }, 1f, new[] { 5, 1 })] // a stall catches up a bounded few, the rest dropped
    [InlineData(new[] { 2.0 }, 3f, new[] { 15 })]
    [InlineData(new[] { -1.0, 1 / 60.0 }, 1f, new[] { 0, 1 })] // a clock going back owes nothing
    public void Frames_owe_whole_steps_of_the_real_time_times_the_rate(double[] frames, float rate, int[] expected)
    {
        var stepper = new FixedStepper(Step) { Rate = rate };

        // One stepper takes the frames in order, since it keeps the remainder between calls.
        Assert.Equal(expected, frames.Select(stepper.Take).ToArray());
    }

    [Fact]
    public void A_fixed_step_makes_every_frame_that_long_whatever_the_real_time()
    {
        var time = new ManualTimeSource();
        var world = new World(time);
        world.Clock.FixedStep = Step;
        world.Clock.TimeScale = 2f;

        // The frames are shorter than a step, much longer, and of no length; the deltas must come
        // out the same.
        foreach (double real in new[] { 0.001, 0.5, 0 })
        {
            time.Advance(real);
            FramePipeline.RunFrame(world);
            Assert.Equal(Step, world.Clock.UnscaledDeltaTime);
            Assert.Equal(2 * Step, world.Clock.DeltaTime);
        }

        Assert.Equal(3 * Step, world.Clock.UnscaledSeconds, 5);
        // Real time is still counted beside the stepped time: 0.001 + 0.5 + 0 gives 0.501, against
        // 0.05 for three steps.
        Assert.Equal(0.501, world.Clock.RealtimeSinceStartup, 5);
        world.Shutdown();
    }

    /// <summary>
    /// NaN needs its own row because comparisons such as value &lt;= 0 are false for it, so a plain
    /// range check would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_step_or_rate_that_is_not_a_positive_number_is_refused(float value)
    {
        var world = new World(new ManualTimeSource());
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Clock.FixedStep = value);
        Assert.Throws<ArgumentOutOfRangeException>(() => new FixedStepper(Step).Rate = value);
        world.Shutdown();
    }
}
