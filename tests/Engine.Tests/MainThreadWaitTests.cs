using Engine.Hosting;

namespace Engine.Tests;

/// <summary>A main thread with nothing to do waits for work posted from another thread and wakes when it comes.</summary>
public sealed class MainThreadWaitTests
{
    // Far past any wake-up: a wait that does not end on the post fails instead of hanging.
    private static readonly TimeSpan s_bound = TimeSpan.FromSeconds(30);

    [Fact]
    public void Work_already_posted_ends_the_wait_at_once_and_none_lets_it_time_out()
    {
        var queue = new MainThreadQueue();
        Assert.False(queue.WaitForWork(TimeSpan.Zero));
        queue.Post(static () => { });
        Assert.True(queue.WaitForWork(TimeSpan.Zero));
    }

    [Fact]
    public void Work_posted_from_another_thread_wakes_the_waiting_thread()
    {
        var queue = new MainThreadQueue();
        using var waiting = new ManualResetEventSlim();
        var poster = new Thread(() =>
        {
            waiting.Wait(s_bound);
            queue.Post(static () => { });
        });
        poster.Start();
        waiting.Set();
        Assert.True(queue.WaitForWork(s_bound));
        Assert.True(poster.Join(s_bound));
    }
}
