using System.Net;
using System.Net.Sockets;
using Engine.Hosting;
using Engine.Net;

namespace Desktop.Tests;

/// <summary>The command-line fight's pacing: it waits on real time only while a request is out.</summary>
public sealed class HeadlessBattleTests
{
    [Fact]
    public void Idle_frames_wait_for_real_time_only_while_a_request_is_out()
    {
        using var hung = new TcpListener(IPAddress.Loopback, 0);
        hung.Start();
        using var host = new HeadlessHost();
        var http = HttpService.Of(host.World);
        int waits = 0;
        var idle = HeadlessBattle.WaitWhileRequestOut(http, () => waits++);

        // A fight with nothing in flight: many idle frames, no wait.
        Assert.True(host.PumpUntil(() => host.World.Clock.FrameCount >= 100, idle));
        Assert.Equal(0, waits);

        // A request the server never answers: every idle frame waits while it is out.
        var request = http.Get($"http://127.0.0.1:{((IPEndPoint)hung.LocalEndpoint).Port}/", timeoutSeconds: 3600);
        long frames = host.World.Clock.FrameCount;
        Assert.True(host.PumpUntil(() => host.World.Clock.FrameCount >= frames + 20, idle));
        Assert.Equal(19, waits); // after each frame but the last, which meets the condition

        // Once it has ended, the frames run free again.
        request.Cancel();
        Assert.True(host.PumpUntil(() => http.PendingCount == 0, () => Thread.Sleep(1), 3600));
        waits = 0;
        frames = host.World.Clock.FrameCount;
        Assert.True(host.PumpUntil(() => host.World.Clock.FrameCount >= frames + 20, idle));
        Assert.Equal(0, waits);
        hung.Stop();
    }
}
