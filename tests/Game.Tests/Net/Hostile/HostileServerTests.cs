using Engine.Net;
using Game.Net;
using LocalServer.Hosting;

namespace Game.Tests.Net.Hostile;

/// <summary>The real transport against a server that answers badly at one step of the login chain: the popup every time, and the client never hangs.</summary>
public sealed class HostileServerTests : IClassFixture<ServerFixture>
{
    private readonly LocalGameServer _peer;

    public HostileServerTests(ServerFixture fixture)
    {
        _peer = fixture.Peer;
    }

    private static readonly string[] SomeSteps = [ChainRun.Steps[0], ChainRun.Steps[13], ChainRun.Steps[^1]];

    public static TheoryData<string, RequestFailureKind, string, bool> Kinds => new()
    {
        // kind, failure, popup content, at every step (else at the first, a middle and the last)
        { "not a cipher", RequestFailureKind.Undecipherable, "text:TXT_ERROR_MSG4", true },
        { "payload of wrong types", RequestFailureKind.UnreadableReply, "text:TXT_ERROR_MSG4", true },
        { "another command's id", RequestFailureKind.WrongProtocol, "text:TXT_ERROR_MSG4", true },
        { "slow", RequestFailureKind.Transport, "text:TXT_CHECK_NETWORK_DISCONNECT", true },
        { "a length it does not keep", RequestFailureKind.Transport, "text:TXT_CHECK_NETWORK_DISCONNECT", true },
        // A server that answers with more than a reply may hold is not a lost connection: its reply is bad.
        { "a length over the limit", RequestFailureKind.Undecipherable, "text:TXT_ERROR_MSG4", false },
        { "huge", RequestFailureKind.Undecipherable, "text:TXT_ERROR_MSG4", false },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_bad_answer_at_a_chain_step_shows_the_popup_and_never_hangs(string kind, RequestFailureKind failure, string content, bool everyStep)
    {
        foreach (string step in everyStep ? ChainRun.Steps : SomeSteps)
        {
            using var server = new HostileServer(_peer, step, kind);
            using var rig = new NetRig(settings: s => s.WithServer(server.BaseAddress, server.ProbeUrl), sampleTables: true);
            rig.Account.m_tServerInformation.server_url = server.BaseAddress;
            ChainRun.SignIn(_peer, rig);

            RunUntilAnswered(rig, server);

            rig.Host.RunFor(1f); // anything still coming would show now

            Assert.True(rig.Failures.Count > 0, $"{step}: the client hangs");
            Assert.Equal((step, failure), (step, Assert.Single(rig.Failures).Kind));
            // A lost connection also names the server it tried.
            var popup = Assert.Single(rig.Ui.Popups);
            string shown = failure == RequestFailureKind.Transport ? content + "\n" + server.BaseAddress : content;
            Assert.Equal((step, ("text:#convert_name_160", shown, BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE)), (step, popup));
            Assert.False(rig.Recv.bnextScene, step);
            Assert.False(rig.Ui.ConnectingShown, step);
        }
    }

    [Fact]
    public void A_reply_held_back_by_a_slow_machine_is_waited_for_and_the_bad_answer_still_shows()
    {
        // The first reply comes seconds late in real time; the client's clock must not run on
        // meanwhile, or that step would time out and the bad answer further on would never be seen.
        string step = ChainRun.Steps[13];
        using var server = new HostileServer(_peer, step, "not a cipher", firstReplyLag: TimeSpan.FromSeconds(2.5));
        using var rig = new NetRig(settings: s => s.WithServer(server.BaseAddress, server.ProbeUrl), sampleTables: true);
        rig.Account.m_tServerInformation.server_url = server.BaseAddress;
        ChainRun.SignIn(_peer, rig);

        RunUntilAnswered(rig, server);

        Assert.Equal((step, RequestFailureKind.Undecipherable), (step, Assert.Single(rig.Failures).Kind));
    }

    // Sends the chain's first request and runs frames until it fails or ends. The clock stands still
    // while a request is out, so a reply that the machine is slow to deliver never times out, however
    // slow; it moves in short frames between replies, for what waits on time there. Only the slow
    // answer needs the client's time-out: once it is on its way the clock jumps past it in one frame,
    // then stands still again for the probe that follows. A ceiling of frames and of real time stands
    // for "it hangs".
    private static void RunUntilAnswered(NetRig rig, HostileServer server)
    {
        rig.Send.BHServerGetServerNotice();
        var http = HttpService.Of(rig.Host.World);
        bool timedOut = false;
        int frames = 0;
        var real = System.Diagnostics.Stopwatch.StartNew();
        while (rig.Failures.Count == 0 && !rig.Recv.bnextScene && frames++ < 20_000 && real.Elapsed < TimeSpan.FromSeconds(60))
        {
            float step = 0f;
            if (server.Kind == "slow" && server.TargetSeen && !timedOut)
            {
                step = ZIRizoVozoror.RequestTimeoutSeconds + 1f;
                timedOut = true;
            }
            else if (!server.TargetSeen && http.PendingCount == 0)
            {
                step = 1f / 60f;
            }

            rig.Host.Step(step);
            if (rig.Host.World.MainThread.IsEmpty)
            {
                Thread.Sleep(1);
            }
        }
    }
}
