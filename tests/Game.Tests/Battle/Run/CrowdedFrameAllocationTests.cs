using TestKit;
using Xunit;

namespace Game.Tests.Battle.Run;

/// <summary>
/// A busy fight frame (60 units, 300 shots in flight, 100 rising labels) allocates nothing: a frame
/// that makes garbage makes the collector pause the fight every few seconds.
/// </summary>
public sealed class CrowdedFrameAllocationTests
{
    private const int Frames = 120;

    [Fact]
    public void A_crowded_frame_allocates_no_bytes()
    {
        using var field = new CrowdedBattle();
        field.Refill();
        for (int i = 0; i < 30; i++)
        {
            field.Step();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++)
        {
            field.Step();
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"{Frames} crowded frames allocated {allocated} bytes ({allocated / Frames} a frame)");
    }
}
