/*
 * Follows a request from SetWebEvent to its end on the sending side: the body is written and
 * enciphered, the exchange opens, the command joins m_listWWW and the connecting overlay shows. A
 * failed post leads to a probe, and the probe's outcome decides whether a client log is posted
 * before the popup opens. The tests drive each stage by hand through the recording transport, and
 * read the results from the rig's UI, its failure list and the in-flight list. Time moves only
 * when a test runs the rig's host.
 */
using Engine.Diagnostics;
using Game.Net;

namespace Game.Tests.Net;

public sealed class SendManagerTests : IDisposable
{
    private readonly RecordingTransport _transport = new();
    private readonly NetRig _rig;

    public SendManagerTests()
    {
        _rig = new NetRig(_transport);
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_request_is_written_and_enciphered_before_the_builder_returns_with_the_old_session_last()
    {
        _rig.Account.strOldSessionID = "old-session";
        var uids = new List<long> { 1, 2 };
        var command = _rig.Command("BHItem/Sell", ("uids", uids), ("name", "용사"));

        _rig.Send.SetWebEvent(command, true);
        // The list is changed after sending. The body below must still hold [1,2], which proves
        // that it was written inside SetWebEvent and not later from the live list.
        uids.Add(3);

        var post = Assert.Single(_transport.Posts);
        Assert.Equal(NetRig.Server + "BHItem/Sell", post.Url);
        Assert.Equal("bhsm", post.Field);
        Assert.Equal(ZIRizoVozoror.RequestTimeoutSeconds, post.TimeoutSeconds);
        // The version and session lead, the builder's fields follow in the order they were added,
        // and old_session_id comes last.
        Assert.Equal("{\"version\":\"1.0.0\",\"session_id\":\"session-0001\",\"uids\":[1,2],\"name\":\"\\uC6A9\\uC0AC\",\"old_session_id\":\"old-session\"}", BHDEFINE.Decrypt256(post.Value!, 1));
        Assert.Equal("bhsm=" + post.Value, command.wwwfrom);
        Assert.Same(command, Assert.Single(_rig.Send.m_listWWW));
        Assert.True(_rig.Send.IsConnecting());
        Assert.True(_rig.Ui.ConnectingShown);
    }

    [Fact]
    public void Without_an_old_session_the_key_is_absent_and_a_silent_request_leaves_the_gate_open()
    {
        // The second argument is false, so no overlay appears and IsConnecting stays false, yet
        // the command is still tracked in m_listWWW.
        _rig.Send.SetWebEvent(_rig.Command("BHAccount/RefreshLobby"), false);

        var json = Assert.Single(_transport.Posts).Json;
        Assert.False(json.TryGetProperty("old_session_id", out _));
        Assert.False(_rig.Send.IsConnecting());
        Assert.False(_rig.Ui.ConnectingShown);
        Assert.Single(_rig.Send.m_listWWW);
    }

    [Fact]
    public void A_key_added_twice_is_a_fault_of_the_builder()
    {
        var command = _rig.Command("BHItem/Sell", ("uid", 1));

        Assert.Throws<ArgumentException>(() => command.AddField("uid", 2));
    }

    public sealed class Loop
    {
        public Loop? next;
    }

    [Fact]
    public void A_value_the_writer_refuses_throws_to_the_builder_and_leaves_no_overlay_or_entry()
    {
        var loop = new Loop();
        // An object that refers to itself can never be written out in full, so the writer has to
        // give up with an exception.
        loop.next = loop;

        Assert.Throws<InvalidOperationException>(() => _rig.Send.SetWebEvent(_rig.Command("BHItem/Sell", ("loop", loop)), true));

        // The overlay, the list entry and the exchange must all come after the write succeeds. An
        // overlay raised earlier would stay up with no reply to close it.
        Assert.False(_rig.Ui.ConnectingShown);
        Assert.Empty(_rig.Send.m_listWWW);
        Assert.Empty(_transport.Exchanges);
    }

    [Fact]
    public void Without_a_network_nothing_is_queued_and_the_lost_connection_popup_opens()
    {
        // The reachability check runs before anything is queued, so this path opens the popup and
        // reports NoNetwork without an exchange or a probe.
        NetServices.IsNetworkReachable = static () => false;
        var command = _rig.Command("BHZone/EnterZone");

        _rig.Send.SetWebEvent(command, true);

        Assert.Empty(_transport.Exchanges);
        Assert.Empty(_rig.Send.m_listWWW);
        Assert.False(_rig.Ui.ConnectingShown);
        Assert.Equal(("text:#convert_name_160", "text:TXT_CHECK_NETWORK_DISCONNECT", BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE), Assert.Single(_rig.Ui.Popups));
        Assert.Equal(1, _rig.Ui.LostConnectionPauses);
        Assert.Equal(RequestFailureKind.NoNetwork, Assert.Single(_rig.Failures).Kind);
    }

    [Fact]
    public void The_in_flight_list_clears_whole_after_more_than_20_seconds_of_real_time_since_the_last_send()
    {
        _rig.Send.SetWebEvent(_rig.Command("BHZone/EnterZone"), true);
        _rig.Host.RunFor(10);
        _rig.Send.SetWebEvent(_rig.Command("BHZone/ClearZone"), true);

        // 29 seconds have now passed since the first send but only 19 since the second. Both
        // entries remain, because the count starts again with each send and covers the whole list.
        _rig.Host.RunFor(19);
        Assert.Equal(2, _rig.Send.m_listWWW.Count);

        // Game time stands still; the gate still opens.
        _rig.Host.World.Clock.TimeScale = 0f;
        // 19 + 1.1 = 20.1 seconds since the last send, just over the limit. The time scale is 0
        // here, so a timer on game time would never get there.
        _rig.Host.RunFor(1.1);
        Assert.Empty(_rig.Send.m_listWWW);
        Assert.False(_rig.Send.IsConnecting());
    }

    [Fact]
    public void Entries_leave_by_identity_whichever_of_two_alike_requests_finishes_first()
    {
        var first = _rig.Command("BHItem/Sell");
        var second = _rig.Command("BHItem/Sell");
        _rig.Send.SetWebEvent(first, true);
        _rig.Send.SetWebEvent(second, true);

        // Both commands have the same path and no fields of their own. Removing by content or by
        // position could take out the first one, which is still waiting.
        _rig.Send.DeleteWWWProcessList(second);

        Assert.Same(first, Assert.Single(_rig.Send.m_listWWW));
    }

    [Fact]
    public void A_transport_failure_while_the_internet_works_is_reported_once_and_ends_in_the_popup()
    {
        _rig.Account.strOldSessionID = "old-secret-session";
        var first = _rig.Command("BHZone/EnterZone", ("zone_id", "ZN_001"));
        var second = _rig.Command("BHZone/EnterZone", ("zone_id", "ZN_002"));
        _rig.Send.SetWebEvent(first, true);
        _rig.Send.SetWebEvent(second, true);

        // The failure itself only starts a probe. The command stays listed until the probe
        // answers, as the check on m_listWWW[0] shows.
        _transport.Posts.First().Fail("Connection refused");
        var probe = Assert.Single(_transport.Probes);
        Assert.Equal(ProtocolSettings.Current.ProbeUrl, probe.Url);
        Assert.Same(first, _rig.Send.m_listWWW[0]);
        // Status 204 from the probe means the internet works, so the fault lies with the server
        // and a client log is posted.
        probe.Finish(null, new Dictionary<string, string> { ["STATUS"] = "HTTP/1.1 204 No Content" }, "");

        // Index 1 is still the second command, because both were sent before the client log was
        // posted. Its failure gets a popup and a failure event of its own, but no second log.
        _transport.Posts.ElementAt(1).Fail("Connection refused");
        _transport.Probes.Last().Finish(null, new Dictionary<string, string> { ["STATUS"] = "HTTP/1.1 204 No Content" }, "");

        var log = Assert.Single(_transport.ClientLogs);
        Assert.Equal("SERVER", log.Category);
        // The posted form is replaced by <redacted> in the log text, since it carries the session
        // ids.
        Assert.StartsWith("WWW Error ON - Error Messasge :  Connection refused Url : " + NetRig.Server + "BHZone/EnterZone SendParam : bhsm=<redacted> WebText : ", log.Message);
        Assert.DoesNotContain("old-secret-session", log.Message);
        Assert.True(_rig.Send.isWebError);
        // The list is not checked for being empty, because the client log's own post is still open
        // and may be listed.
        Assert.DoesNotContain(first, _rig.Send.m_listWWW);
        Assert.DoesNotContain(second, _rig.Send.m_listWWW);
        Assert.False(_rig.Ui.ConnectingShown);
        Assert.Equal(2, _rig.Ui.Popups.Count(p => p.Content == "text:TXT_CHECK_NETWORK_DISCONNECT\n" + NetRig.Server && p.Level == BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE));
        Assert.Equal([RequestFailureKind.Transport, RequestFailureKind.Transport], _rig.Failures.Select(f => f.Kind));
    }

    /// <summary>
    /// Both outcomes count as no internet: a probe with no answer, and a probe answered with 200.
    /// Only 204 passes, so a page served by something in between does not count as a working
    /// connection.
    /// </summary>
    [Theory]
    [InlineData("no reply")]
    [InlineData("HTTP/1.1 200 OK")]
    public void A_transport_failure_without_internet_sends_no_log(string probeOutcome)
    {
        _rig.Send.SetWebEvent(_rig.Command("BHZone/EnterZone"), true);
        _transport.Posts.First().Fail("timed out");

        var probe = Assert.Single(_transport.Probes);
        if (probeOutcome == "no reply")
        {
            probe.Fail("unreachable");
        }
        else
        {
            probe.Finish(null, new Dictionary<string, string> { ["STATUS"] = probeOutcome }, "");
        }

        // A log could not be delivered without a connection, so none is posted and isWebError
        // stays false, but the player still gets the popup.
        Assert.Empty(_transport.ClientLogs);
        Assert.False(_rig.Send.isWebError);
        Assert.Empty(_rig.Send.m_listWWW);
        Assert.Single(_rig.Ui.Popups);
    }

    [Fact]
    public void A_client_log_that_cannot_be_delivered_is_lost_without_a_popup()
    {
        // A client log goes out without version or session_id, and its failure is dropped.
        // Treating it like any other request would start a probe and could lead to another log
        // about the log.
        _rig.Send.BHApiInsertClientLog("something", "PATCH");

        var post = Assert.Single(_transport.Posts);
        Assert.False(post.Json.TryGetProperty("version", out _));
        Assert.False(post.Json.TryGetProperty("session_id", out _));
        post.Fail("refused");

        Assert.Empty(_transport.Probes);
        Assert.Empty(_rig.Ui.Popups);
        Assert.Empty(_rig.Failures);
        Assert.False(_rig.Send.IsConnecting());
    }

    [Fact]
    public void A_throwing_failure_listener_is_logged_and_the_others_still_hear()
    {
        using var log = new LogCapture();
        int heard = 0;
        // The throwing listener is added before the counting one. A plain event call would stop at
        // the exception and heard would stay 0, so each listener has to be called under its own
        // guard.
        _rig.Send.RequestFailed += _ => throw new InvalidOperationException("listener broke");
        _rig.Send.RequestFailed += _ => heard++;
        NetServices.IsNetworkReachable = static () => false;

        _rig.Send.SetWebEvent(_rig.Command("BHZone/EnterZone"), true);

        Assert.Equal(1, heard);
        Assert.Equal(1, log.Count(LogLevel.Error, "listener broke"));
    }

    [Fact]
    public void After_three_restarts_for_a_lost_connection_the_popup_only_informs_until_a_reply_arrives()
    {
        // Five losses in a row: the first three popups lead to the title scene, and the fourth and
        // fifth only show a message. This keeps a dead server from sending the player round a
        // restart loop.
        for (int loss = 1; loss <= ZIRizoVozoror.MaxLostConnectionRestarts + 2; loss++)
        {
            _rig.Send.SetWebEvent(_rig.Command("BHZone/EnterZone"), true);
            _transport.Posts.Last().Fail("Connection refused");
            _transport.Probes.Last().Finish("no route", null, "");
        }

        var levels = _rig.Ui.Popups.Select(p => p.Level).ToList();
        Assert.Equal(Enumerable.Repeat(BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE, 3).Concat(Enumerable.Repeat(BHDEFINE.EWebErrorLevel.MESSAGE, 2)), levels);

        // A server that answers again ends the run: the next loss restarts once more.
        _rig.Send.SetWebEvent(_rig.Command("BHZone/EnterZone"), true);
        // One good reply sets the count of losses back, so the next loss is again the first of a
        // run and restarts.
        _transport.Posts.Last().ReplyEnvelope("{\"PID\":3602,\"RCODE\":0,\"RDATA\":{}}");
        _rig.Send.SetWebEvent(_rig.Command("BHZone/EnterZone"), true);
        _transport.Posts.Last().Fail("Connection refused");
        _transport.Probes.Last().Finish("no route", null, "");
        Assert.Equal(BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE, _rig.Ui.Popups[^1].Level);
    }
}
