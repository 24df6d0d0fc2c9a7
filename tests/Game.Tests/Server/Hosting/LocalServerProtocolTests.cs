/*
 * Runs the client's network code against a real server on the loopback address and checks what
 * both sides saw. A test usually queues a command on the rig's Send, pumps frames until a callback
 * or a failure arrives, then looks at the account, the popups and the list of requests in flight.
 * The malformed-request tests skip the client and post raw bodies instead. The server comes from
 * the class fixture and keeps its records from test to test, while each test gets a new rig, so
 * server records are searched for a matching entry and not counted.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Net;
using LocalServer.Hosting;
using Game.Tests.Net;

namespace Game.Tests.Server.Hosting;

public sealed class LocalServerProtocolTests : IClassFixture<ServerFixture>, IDisposable
{
    private const int EchoPid = 9901;
    private const string EchoPath = "BHTest/Echo";

    private readonly LocalGameServer _peer;
    private readonly NetRig _rig;

    public LocalServerProtocolTests(ServerFixture fixture)
    {
        _peer = fixture.Peer;
        // The echo command returns the request's JSON as a string, so a test can compare the exact
        // text the server deciphered. Each reply also opens a new session for the login, which is
        // what makes the client rotate its session. The constructor runs before each test, so the
        // same command is set again on the shared server.
        _peer.Commands.Set(new ServerCommand(EchoPath, EchoPid, RequiresSession: true, request =>
            new ServerReply(new JsonObject { ["echo"] = request.Json, ["login"] = request.LoginId }, _peer.State.Sessions.Open(request.LoginId!))));
        _rig = new NetRig(settings: s => s.WithServer(_peer.BaseAddress, _peer.ProbeUrl));
        _rig.Account.m_tServerInformation.server_url = _peer.BaseAddress;
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The field names here and in the records below are the JSON keys of the reply, so renaming
    /// one leaves it unfilled.
    /// </summary>
    public sealed class EchoWrapper
    {
        public EchoRecord? RDATA;
    }

    public sealed class EchoRecord
    {
        public string? echo;
        public string? login;
    }

    private string OpenSession(string login)
    {
        // The server answers requests on other threads, so its state is touched only while the
        // gate is held.
        lock (_peer.State.Gate)
        {
            return _peer.State.Sessions.Open(login);
        }
    }

    /// <summary>
    /// Replies and failures show up only while the host runs frames, so a test must pump and not
    /// just wait. Running out of time fails the test here, before the later checks could mislead.
    /// </summary>
    private void PumpUntil(Func<bool> done, double seconds = 120, float frame = 1f / 60f)
    {
        Assert.True(_rig.Host.PumpUntil(done, HostPumping.Idle, seconds, frame), "timed out");
    }

    [Fact]
    public void A_request_reaches_the_peer_as_bhsm_in_key_order_and_its_reply_dispatches_to_the_stored_callback()
    {
        string session = OpenSession("tester");
        _rig.Account.strRefreshSession = session;
        _rig.Account.strOldSessionID = "old-1";
        EchoRecord? received = null;
        Action<EchoRecord>? callback_test_echo = r => received = r;
        // The handler looks up the delegate variable when the reply arrives, not when it is
        // registered.
        _rig.Recv.SetReplyHandler(EchoPid, json => callback_test_echo?.Invoke(BHRecvManager.DeserializeObject<EchoWrapper>(json).RDATA!));
        var command = _rig.Command(EchoPath, ("hero_name", "용사<"), ("count", 9007199254740993L));

        _rig.Send.SetWebEvent(command, true);
        Assert.True(_rig.Send.IsConnecting());
        // Waiting for a failure as well ends the pump at once when the request goes wrong, so the
        // check for no failures shows the cause and not a timeout.
        PumpUntil(() => received is not null || _rig.Failures.Count > 0);

        // The order of the keys is part of the check: version and session first, then the
        // command's own fields as they were added, and the old session last. The number travels as
        // a quoted string.
        string expected = $"{{\"version\":\"1.0.0\",\"session_id\":\"{session}\",\"hero_name\":\"\\uC6A9\\uC0AC\\u003C\",\"count\":\"9007199254740993\",\"old_session_id\":\"old-1\"}}";
        Assert.Empty(_rig.Failures);
        Assert.Equal(expected, received!.echo);
        Assert.Equal("tester", received.login);
        Assert.Contains(_peer.Received(), r => r.Path == EchoPath && r.Json == expected);
        // The session just used has moved to the old id, and the one from the reply has taken its
        // place.
        Assert.Equal(session, _rig.Account.strOldSessionID);
        Assert.NotEqual(session, _rig.Account.strRefreshSession);
        Assert.Empty(_rig.Send.m_listWWW);
        Assert.False(_rig.Ui.ConnectingShown);

        // The rotated session is the one the peer now takes; the replaced one travels as the old id.
        received = null;
        _rig.Send.SetWebEvent(_rig.Command(EchoPath), false);
        PumpUntil(() => received is not null || _rig.Failures.Count > 0);
        Assert.EndsWith($",\"old_session_id\":\"{session}\"}}", received!.echo);
    }

    public sealed class InformationWrapper
    {
        public InformationRecord? RDATA;
    }

    public sealed class InformationRecord
    {
        /// <summary>
        /// Kept as raw JSON, so the test can read single properties without a type for each table.
        /// </summary>
        public JsonElement tbl_server_information;
        public JsonElement tbl_server_list;
    }

    [Fact]
    public void The_information_server_lists_the_peer_as_the_game_server()
    {
        InformationRecord? info = null;
        _rig.Recv.SetReplyHandler(2301, json => info = BHRecvManager.DeserializeObject<InformationWrapper>(json).RDATA);
        // Built by hand with only a version: this request carries no session, and its address
        // comes from GetServerURL, which must already point at the peer.
        var command = new BHSendCommand();
        command.SetUrl(_rig.Send.GetServerURL() + "BHServer/GetServerInformation");
        command.AddField("version", "1.0.0");

        _rig.Send.SetWebEvent(command, true);
        PumpUntil(() => info is not null || _rig.Failures.Count > 0);

        Assert.Equal(_peer.BaseAddress, _rig.Send.GetServerURL());
        Assert.Equal(_peer.BaseAddress, info!.tbl_server_information.GetProperty("server_url").GetString());
        Assert.Equal(0, info.tbl_server_information.GetProperty("state").GetInt32());
        Assert.Equal("1.0.0", info.tbl_server_information.GetProperty("version").GetString());
        var server = Assert.Single(info.tbl_server_list.EnumerateArray());
        Assert.Equal((_peer.BaseAddress, "open"), (server.GetProperty("server_url").GetString(), server.GetProperty("server_stats").GetString()));
    }

    [Fact]
    public void A_client_log_reaches_the_peer()
    {
        _rig.Account.heroName = "hero";
        // The Guid makes the message unique, so the search below cannot match a report from
        // another test.
        string message = "patch http error - 404 " + Guid.NewGuid();

        // The peer serves the whole class: a late report of an earlier test may arrive meanwhile, so find this one.
        _rig.Send.BHApiInsertClientLog(message, "PATCH");
        PumpUntil(() => _peer.ClientLogs().Any(l => l.Message == message));

        var log = _peer.ClientLogs().Single(l => l.Message == message);
        Assert.Equal(("1.0.0", "hero", "PATCH"), (log.Version, log.Key, log.Category));
        Assert.Empty(_rig.Ui.Popups);
    }

    [Fact]
    public void A_command_the_server_does_not_know_is_told_and_leaves_the_player_where_he_is()
    {
        _rig.Send.SetWebEvent(_rig.Command("BHNothing/Here"), true);
        PumpUntil(() => _rig.Failures.Count > 0);

        // Nothing changed on the server, so the client's copy is still right: a message, not a restart.
        Assert.Equal((RequestFailureKind.ServerError, Refusals.Server.UnknownCommand), (Assert.Single(_rig.Failures).Kind, _rig.Failures[0].Error!.error_index));
        Assert.Equal(BHDEFINE.EWebErrorLevel.MESSAGE, Assert.Single(_rig.Ui.Popups).Level);
        Assert.Empty(_rig.Send.m_listWWW);
    }

    [Fact]
    public void A_refused_session_comes_back_as_a_server_error_and_opens_the_popup()
    {
        // The server never opened this session, so it must refuse before the echo handler runs.
        // Unlike the unknown command, which only shows a message, this refusal sends the player to
        // the title scene.
        _rig.Account.strRefreshSession = "not-a-session";

        _rig.Send.SetWebEvent(_rig.Command(EchoPath), true);
        PumpUntil(() => _rig.Failures.Count > 0);

        var failure = Assert.Single(_rig.Failures);
        Assert.Equal((RequestFailureKind.ServerError, Refusals.Server.InvalidSession), (failure.Kind, failure.Error!.error_index));
        Assert.Equal(("text:TXT_ERROR_MSG (-99000003)", BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE), (_rig.Ui.Popups.Single().Content, _rig.Ui.Popups.Single().Level));
        Assert.Empty(_rig.Send.m_listWWW);
    }

    [Fact]
    public void A_refused_connection_ends_in_the_popup_with_nothing_in_flight_and_one_report()
    {
        var command = _rig.Command("BHZone/EnterZone");
        // Only this command is aimed at a port where no server should listen. The rig's other
        // requests still go to the peer, which is how the error report can arrive there.
        command.SetUrl($"http://127.0.0.1:{LoopbackServer.FreePort()}/BHZone/EnterZone");

        _rig.Send.SetWebEvent(command, true);
        PumpUntil(() => _rig.Failures.Count > 0);
        // The report is a request of its own, sent apart from the failed one, so it needs a second
        // wait.
        PumpUntil(() => _peer.ClientLogs().Any(l => l.Message.StartsWith("WWW Error ON", StringComparison.Ordinal)));

        Assert.Equal(RequestFailureKind.Transport, Assert.Single(_rig.Failures).Kind);
        Assert.StartsWith("text:TXT_CHECK_NETWORK_DISCONNECT\nhttp://127.0.0.1:", Assert.Single(_rig.Ui.Popups).Content);
        Assert.DoesNotContain(command, _rig.Send.m_listWWW);
        Assert.False(_rig.Send.IsConnecting());
        Assert.False(_rig.Ui.ConnectingShown);
    }

    [Fact]
    public void A_hung_server_times_out_into_the_popup_with_nothing_in_flight()
    {
        // This listener accepts connections but never reads or answers, so connecting succeeds and
        // only the client's own timeout can end the request.
        using var hung = new TcpListener(IPAddress.Loopback, 0);
        hung.Start();
        // Holding the accepted sockets keeps them from being collected and closed, which the
        // client would see as a broken connection and not as silence.
        var held = new List<Socket>();
        // The loop has no exit of its own: stopping the listener makes the pending accept throw,
        // which ends the task.
        _ = Task.Run(async () =>
        {
            while (true)
            {
                held.Add(await hung.AcceptSocketAsync());
            }
        });
        var command = _rig.Command("BHZone/EnterZone");
        command.SetUrl($"http://127.0.0.1:{((IPEndPoint)hung.LocalEndpoint).Port}/BHZone/EnterZone");
        double start = _rig.Host.World.Clock.RealtimeSinceStartup;

        _rig.Send.SetWebEvent(command, true);
        // Stops half a second of clock time before the limit: the request must still be open here,
        // which shows that it is not given up early.
        _rig.Host.RunFor(ZIRizoVozoror.RequestTimeoutSeconds - 0.5, 0.25f);
        Assert.False(command.m_www!.IsDone);
        Assert.True(_rig.Ui.ConnectingShown);

        // The cancel and the probe finish on real time, which the manual clock does not follow: allow many
        // frames (each idles a millisecond), so a loaded machine gets the real time they need.
        PumpUntil(() => _rig.Failures.Count > 0, seconds: 3600, frame: 0.25f);
        // Measured on the host's clock, the one that RunFor and the pump move forward, and not on
        // real time.
        Assert.True(_rig.Host.World.Clock.RealtimeSinceStartup - start >= ZIRizoVozoror.RequestTimeoutSeconds);
        Assert.Equal(RequestFailureKind.Transport, Assert.Single(_rig.Failures).Kind);
        Assert.StartsWith("text:TXT_CHECK_NETWORK_DISCONNECT\nhttp://127.0.0.1:", Assert.Single(_rig.Ui.Popups).Content);
        Assert.DoesNotContain(command, _rig.Send.m_listWWW);
        Assert.False(_rig.Send.IsConnecting());
        Assert.False(_rig.Ui.ConnectingShown);
        hung.Stop();
        held.ForEach(s => s.Dispose());
    }

    /// <summary>
    /// Each row holds a name, the raw form body, and the error index and level expected back. The
    /// name also chooses the path in the test below, so a renamed row may need its case there
    /// renamed too. For example, %25%25%25 decodes to %%%, which is not base64, and the "too deep"
    /// row nests 100 arrays inside an object.
    /// </summary>
    public static TheoryData<string, string, int, int> MalformedRequests => new()
    {
        { "no form", "", Refusals.Server.MalformedRequest, 2 },
        { "no bhsm", "other=1", Refusals.Server.MalformedRequest, 2 },
        { "not base64", "bhsm=%25%25%25", Refusals.Server.MalformedRequest, 2 },
        { "other key", "bhsm=" + Uri.EscapeDataString(BHDEFINE.AESEncrypt256("{\"version\":\"1\"}", 0, TestKeys.Protocol)), Refusals.Server.MalformedRequest, 2 },
        { "not json", "bhsm=" + Uri.EscapeDataString(BHDEFINE.AESEncrypt256("version=1", 1, TestKeys.Protocol)), Refusals.Server.MalformedRequest, 2 },
        { "array", "bhsm=" + Uri.EscapeDataString(BHDEFINE.AESEncrypt256("[1]", 1, TestKeys.Protocol)), Refusals.Server.MalformedRequest, 2 },
        { "too deep", "bhsm=" + Uri.EscapeDataString(BHDEFINE.AESEncrypt256("{\"a\":" + new string('[', 100) + new string(']', 100) + "}", 1, TestKeys.Protocol)), Refusals.Server.MalformedRequest, 2 },
        { "too large", "bhsm=" + new string('A', 2 * 1024 * 1024), Refusals.Server.MalformedRequest, 2 },
        { "unknown command", "bhsm=" + Uri.EscapeDataString(BHDEFINE.AESEncrypt256("{\"version\":\"1\"}", 1, TestKeys.Protocol)), Refusals.Server.UnknownCommand, 0 },
        { "no session", "bhsm=" + Uri.EscapeDataString(BHDEFINE.AESEncrypt256("{\"version\":\"1\"}", 1, TestKeys.Protocol)), Refusals.Server.InvalidSession, 2 },
        { "information without version", "bhsm=" + Uri.EscapeDataString(BHDEFINE.AESEncrypt256("{}", 1, TestKeys.Protocol)), Refusals.Server.BadKey, 0 },
    };

    [Theory]
    [MemberData(nameof(MalformedRequests))]
    public async Task Malformed_requests_get_an_error_envelope_and_the_peer_stays_up(string name, string body, int index, int level)
    {
        // The "unknown command" and "no session" rows send the same well-formed body; only the
        // path makes one fail on the command and the other on the session.
        string path = name switch
        {
            "unknown command" => "BHNothing/Here",
            "no session" => EchoPath,
            "information without version" => ServerCommands.GetServerInformation,
            _ => ServerCommands.GetServerInformation,
        };
        using var http = new HttpClient();
        using var content = new StringContent(body, System.Text.Encoding.ASCII, "application/x-www-form-urlencoded");

        using var reply = await http.PostAsync(_peer.BaseAddress + path, content);
        string text = await reply.Content.ReadAsStringAsync();

        // A refusal is still HTTP 200: the error is inside the enciphered envelope, with RCODE 1
        // and its own index and level.
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        var envelope = BHBaseProtocol.Read(BHDEFINE.Decrypt256(text, 1));
        Assert.Equal((1, index, level), (envelope.RCODE, envelope.ERROR!.error_index, envelope.ERROR.error_level));
        // Asking the probe address afterwards shows that the bad request did not take the server
        // down.
        using var probe = await http.GetAsync(_peer.ProbeUrl);
        Assert.Equal(HttpStatusCode.NoContent, probe.StatusCode);
    }

    // Cutting the connection while the client still uploads would lose the reply on a good share of
    // tries, so a few fresh clients in a row show it.
    [Fact]
    public async Task A_too_large_upload_is_heard_out_and_answered_every_time()
    {
        string body = "bhsm=" + new string('A', 2 * 1024 * 1024);
        for (int i = 0; i < 20; i++)
        {
            // A new HttpClient has no pooled connection, so each of the 20 rounds uploads its 2
            // MiB over a fresh one.
            using var http = new HttpClient();
            using var content = new StringContent(body, System.Text.Encoding.ASCII, "application/x-www-form-urlencoded");
            using var reply = await http.PostAsync(_peer.BaseAddress + ServerCommands.GetServerInformation, content);
            var envelope = BHBaseProtocol.Read(BHDEFINE.Decrypt256(await reply.Content.ReadAsStringAsync(), 1));
            Assert.Equal(Refusals.Server.MalformedRequest, envelope.ERROR!.error_index);
        }
    }
}
