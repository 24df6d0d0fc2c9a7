/*
 * Takes one request through every way its reply can end, from the raw HTTP outcome to the handler.
 * The checks run in stages: headers and status, deciphering, the envelope, the refresh data and
 * server message, then dispatch by protocol id. A reply that fails at one stage must leave nothing
 * behind from the later ones. Send opens a request, the test answers it through the recorded
 * exchange, and the outcome is read from the handler's list, the client logs, the popups, the
 * failures and m_listWWW.
 */
using Engine.Diagnostics;
using Game.Net;
using Game.Net.Records;

namespace Game.Tests.Net;

public sealed class VerificationTests : IDisposable
{
    /// <summary>
    /// Some replies below spell this id as plain 9901 in their text, so those must change with it.
    /// </summary>
    private const int EchoPid = 9901;

    private readonly RecordingTransport _transport = new();
    private readonly NetRig _rig;
    private readonly List<string> _handled = new();

    public VerificationTests()
    {
        _rig = new NetRig(_transport);
        // Reads the record the way a game handler would. A record that does not fit throws here,
        // inside the dispatch, and that is what the "bad-record" case relies on.
        _rig.Recv.SetReplyHandler(EchoPid, json => _handled.Add(BHRecvManager.DeserializeObject<EchoWrapper>(json).RDATA!.text!));
    }

    public void Dispose() => _rig.Dispose();

    public sealed class EchoWrapper
    {
        public EchoRecord? RDATA;
    }

    public sealed class EchoRecord
    {
        public string? text;
    }

    /// <summary>
    /// Leaves the exchange open for the test to answer. The last post is the command just sent,
    /// even if earlier replies have posted client logs.
    /// </summary>
    private RecordingTransport.Exchange Send(out BHSendCommand command)
    {
        command = _rig.Command("BHTest/Echo", ("text", "hello"));
        _rig.Send.SetWebEvent(command, true);
        return _transport.Posts.Last();
    }

    /// <summary>
    /// The "still listed" column marks how far the reply got. Replies refused on authentication,
    /// headers, status or deciphering leave the command in m_listWWW, while from the envelope stage
    /// on it is removed, whether the reply succeeds or fails. A null log means that no client log
    /// may be posted: a refusal or an error the server itself reported is not sent back to it.
    /// </summary>
    public static TheoryData<string, string, string?, string?, BHDEFINE.EWebErrorLevel?, bool, RequestFailureKind?> Branches => new()
    {
        // case, reply kind, log starts with, popup content, popup level, still listed, failure
        { "authentication refused", "auth", null, "text:TXT_ERROR_MSG3", BHDEFINE.EWebErrorLevel.CLIENT_EXIT_AND_OPEN_MARKET, true, RequestFailureKind.AuthenticationFail },
        { "no status header", "no-status", "http header error", "Http Header Error", BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE, true, RequestFailureKind.NoStatusHeader },
        { "status 204", "204", "Http ReturnData = ", "text:TXT_ERROR_MSG4", BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE, true, RequestFailureKind.BadStatus },
        { "body does not decipher", "garbage", "Http ReturnData = ", "text:TXT_ERROR_MSG4", BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE, true, RequestFailureKind.Undecipherable },
        { "envelope unreadable", "not-json", "unreadable envelope", "text:TXT_ERROR_MSG4", BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE, false, RequestFailureKind.UnreadableReply },
        { "record unreadable", "bad-record", "unreadable reply of protocol id 9901", "text:TXT_ERROR_MSG4", BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE, false, RequestFailureKind.UnreadableReply },
        { "failure without error", "rcode-1", "RCODE 1 without an error", "text:TXT_ERROR_MSG4", BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE, false, RequestFailureKind.FailedWithoutError },
        { "unknown protocol id", "pid-absent", "unknown protocol id -1", "text:TXT_ERROR_MSG4", BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE, false, RequestFailureKind.UnknownProtocol },
        { "server error the table has no words for", "error", null, "text:TXT_ERROR_MSG (-4242)", BHDEFINE.EWebErrorLevel.MESSAGE, false, RequestFailureKind.ServerError },
        { "success", "ok", null, null, null, false, null },
    };

    [Theory]
    [MemberData(nameof(Branches))]
    public void Each_branch_logs_shows_and_keeps_the_request_as_its_table_says(string name, string reply, string? log, string? popup, BHDEFINE.EWebErrorLevel? level, bool listed, RequestFailureKind? failure)
    {
        var post = Send(out var command);
        switch (reply)
        {
            case "auth":
                // The marker is plain text, not an envelope, and must be recognised despite the
                // spaces and line breaks around it.
                post.Reply("  \r\n authentication_fail \n");
                break;
            case "no-status":
                // Headers are present here but STATUS is not. A reply with no headers at all takes
                // another path, tested further down.
                post.Finish(null, new Dictionary<string, string> { ["Content-Type"] = "text/plain" }, "x");
                break;
            case "204":
                post.Reply(string.Empty, "HTTP/1.1 204 No Content");
                break;
            case "garbage":
                post.Reply("this is no cipher text");
                break;
            case "not-json":
                post.ReplyEnvelope("<html>oops</html>");
                break;
            case "bad-record":
                // The envelope itself is sound. Only RDATA is wrong, a string where the handler
                // expects an object, so the log can name the protocol id.
                post.ReplyEnvelope($"{{\"PID\":{EchoPid},\"RCODE\":0,\"RDATA\":\"text\"}}");
                break;
            case "rcode-1":
                post.ReplyEnvelope($"{{\"PID\":{EchoPid},\"RCODE\":1}}");
                break;
            case "pid-absent":
                // Without a PID the id reads as -1, which has no handler. The log therefore says
                // "unknown protocol id -1" instead of calling the envelope unreadable.
                post.ReplyEnvelope("{\"RCODE\":0,\"REFRESH_RELIC\":[{}]}");
                break;
            case "error":
                post.ReplyEnvelope($"{{\"PID\":{EchoPid},\"RCODE\":1,\"ERROR\":{{\"error_index\":-4242,\"error_level\":0}}}}");
                break;
            default:
                post.ReplyEnvelope($"{{\"PID\":{EchoPid},\"RCODE\":0,\"RDATA\":{{\"text\":\"hi\"}}}}");
                break;
        }

        // Read only after the reply, because the log is posted from within the reply's callback.
        var logs = _transport.ClientLogs;
        if (log is null)
        {
            Assert.Empty(logs);
        }
        else
        {
            var sent = Assert.Single(logs);
            Assert.StartsWith(log, sent.Message);
            Assert.Equal("SERVER", sent.Category);
            // The session id is part of the request, so it must not slip into the log through the
            // quoted data.
            Assert.DoesNotContain("session-0001", sent.Message);
        }

        if (popup is null)
        {
            Assert.Empty(_rig.Ui.Popups);
        }
        else
        {
            var shown = Assert.Single(_rig.Ui.Popups);
            Assert.Equal(("text:#convert_name_160", popup, level!.Value), (shown.Title, shown.Content, shown.Level));
        }

        Assert.Equal(listed, _rig.Send.m_listWWW.Contains(command));
        // SingleOrDefault throws on a second entry, so this also proves that a request reports at
        // most one failure.
        Assert.Equal(failure, _rig.Failures.SingleOrDefault()?.Kind);
        Assert.Equal(reply == "ok" ? ["hi"] : [], _handled);
        Assert.False(_rig.Ui.ConnectingShown, name);
    }

    [Fact]
    public void The_client_logs_own_reply_is_never_examined()
    {
        _rig.Send.BHApiInsertClientLog("note", "~");
        var post = Assert.Single(_transport.Posts);

        // For an ordinary command this body would open the market popup. Here it must do nothing,
        // and the log's entry simply stays in the list.
        post.Reply("authentication_fail");

        Assert.Empty(_rig.Ui.Popups);
        Assert.Single(_rig.Send.m_listWWW);
        Assert.Empty(_rig.Failures);
    }

    [Fact]
    public void A_reply_without_headers_is_an_engine_error_and_leaves_the_list()
    {
        using var capture = new LogCapture();
        var post = Send(out var command);

        // Null headers count as no exchange at all. That gives an engine log line and a NoExchange
        // failure but no popup, and unlike a missing STATUS it takes the command off the list.
        post.Finish(null, null, "body");

        Assert.Equal(1, capture.Count(LogLevel.Error, "Error RecvWWW is null"));
        Assert.Empty(_rig.Ui.Popups);
        Assert.DoesNotContain(command, _rig.Send.m_listWWW);
        Assert.Equal(RequestFailureKind.NoExchange, Assert.Single(_rig.Failures).Kind);
    }

    [Fact]
    public void A_successful_envelope_refreshes_the_session_and_lists_and_shows_the_first_message_before_dispatch()
    {
        var order = new List<string>();
        // The handler writes down what it can see at the moment it is called. This is the only way
        // to prove that the refresh comes before dispatch, since checks made afterwards would pass
        // in either order.
        _rig.Recv.SetReplyHandler(EchoPid, _ => order.Add($"handler {_rig.Account.strRefreshSession} {_rig.Account.dicAchieveData.Count} {_rig.Account.dicHeroSkills.Count} {_rig.Ui.Tickers.Count}"));
        var post = Send(out _);

        // Carries three server messages, of which only the first may show, an empty portrait list,
        // and a key the client does not know, which must be ignored.
        post.ReplyEnvelope($"{{\"PID\":{EchoPid},\"RCODE\":0,\"REFRESH_SESSION\":\"session-0002\",\"REFRESH_ACHIEVEMENT\":[{{\"achievement_id\":\"AC_1\",\"achievement_level\":2}},{{\"achievement_id\":\"AC_2\"}}],\"REFRESH_RELIC\":[{{}}],\"REFRESH_PORTRAIT\":[],\"REFRESH_HERO_SKILL\":[{{\"skill_id\":\"HS_1\",\"skill_level\":1}}],\"SM\":[{{\"message\":\"first\"}},{{\"message\":\"second\"}},{{\"message\":\"third\"}}],\"EXTRA\":1}}");

        // The new id takes the current place and the one it replaces moves to the old place, from
        // where the next request sends it as old_session_id.
        Assert.Equal(("session-0002", "session-0001"), (_rig.Account.strRefreshSession, _rig.Account.strOldSessionID));
        Assert.Equal((2, 2), (_rig.Account.dicAchieveData.Count, _rig.Account.dicAchieveData["AC_1"].achievement_level));
        Assert.True(_rig.Account.IsActivatedSkill("HS_1"));
        Assert.Equal(("lobby", "first", 3.0f, 0.0f), Assert.Single(_rig.Ui.Tickers));
        // Reads as: the new session, two achievements, one hero skill and one ticker, all in place
        // before the handler ran.
        Assert.Equal(["handler session-0002 2 1 1"], order);
    }

    [Fact]
    public void Refresh_rows_that_do_not_read_make_a_bad_reply_and_nothing_of_it_applies()
    {
        _rig.Account.strOldSessionID = "old";
        var post = Send(out _);

        // The session and RDATA are both readable, and only the achievement row is not. If parts
        // were applied as they were read, session-0001 would already be gone when the bad row
        // turned up.
        post.ReplyEnvelope($"{{\"PID\":{EchoPid},\"RCODE\":0,\"REFRESH_SESSION\":\"new-one\",\"REFRESH_ACHIEVEMENT\":[{{\"achievement_value\":\"many\"}}],\"RDATA\":{{\"text\":\"hi\"}}}}");

        Assert.Empty(_rig.Account.dicAchieveData);
        Assert.Empty(_handled);
        Assert.Equal(("session-0001", "old"), (_rig.Account.strRefreshSession, _rig.Account.strOldSessionID));
        Assert.Equal(RequestFailureKind.UnreadableReply, Assert.Single(_rig.Failures).Kind);
        Assert.Equal("text:TXT_ERROR_MSG4", Assert.Single(_rig.Ui.Popups).Content);
    }

    [Theory]
    [InlineData(false, true, "battle")]
    [InlineData(false, false, null)]
    [InlineData(true, true, "lobby")]
    public void The_server_message_goes_to_the_lobby_else_the_battle_and_an_empty_list_shows_nothing(bool lobby, bool battle, string? target)
    {
        _rig.Ui.HasLobby = lobby;
        _rig.Ui.HasBattle = battle;
        // Two replies in each case: the first carries a message, the second an empty list. At most
        // one ticker may result, and with neither lobby nor battle the message is dropped.
        Send(out _).ReplyEnvelope($"{{\"PID\":{EchoPid},\"RCODE\":0,\"SM\":[{{\"message\":\"hello\"}}],\"RDATA\":{{}}}}");
        Send(out _).ReplyEnvelope($"{{\"PID\":{EchoPid},\"RCODE\":0,\"SM\":[],\"RDATA\":{{}}}}");

        Assert.Equal(target is null ? [] : [target], _rig.Ui.Tickers.Select(t => t.Target));
    }

    [Fact]
    public void An_empty_refresh_session_keeps_both_ids()
    {
        _rig.Account.strOldSessionID = "old";
        Send(out _).ReplyEnvelope($"{{\"PID\":{EchoPid},\"RCODE\":0,\"REFRESH_SESSION\":\"\",\"RDATA\":{{}}}}");

        Assert.Equal(("session-0001", "old"), (_rig.Account.strRefreshSession, _rig.Account.strOldSessionID));
    }

    public static TheoryData<string, string> BadReplies()
    {
        // xUnit builds this data before the constructor has made a rig, so the key is handed in
        // here explicitly.
        string envelope = BHDEFINE.AESEncrypt256($"{{\"PID\":{EchoPid},\"RCODE\":0,\"RDATA\":{{\"text\":\"hi\"}}}}", 1, TestKeys.Protocol);
        // The bodies fail at different depths: some cannot be deciphered, some decipher to text
        // that is no JSON object, and some are objects whose fields have the wrong type or nest
        // 200 levels deep. The last is four characters over the reply size limit.
        return new()
        {
            { "truncated", envelope[..(envelope.Length / 2)] },
            { "truncated at a block", envelope[..24] },
            { "not base64", "%%%%====" },
            { "other key", BHDEFINE.AESEncrypt256($"{{\"PID\":{EchoPid},\"RCODE\":0}}", 0, TestKeys.Protocol) },
            { "not json", BHDEFINE.AESEncrypt256("RCODE=0", 1, TestKeys.Protocol) },
            { "array", BHDEFINE.AESEncrypt256("[1,2,3]", 1, TestKeys.Protocol) },
            { "wrong types", BHDEFINE.AESEncrypt256("{\"PID\":\"many\",\"RCODE\":0}", 1, TestKeys.Protocol) },
            { "list not a list", BHDEFINE.AESEncrypt256("{\"PID\":9901,\"RCODE\":0,\"REFRESH_RELIC\":{\"a\":1}}", 1, TestKeys.Protocol) },
            { "deep", BHDEFINE.AESEncrypt256("{\"PID\":9901,\"RCODE\":0,\"RDATA\":" + new string('[', 200) + new string(']', 200) + "}", 1, TestKeys.Protocol) },
            { "huge", new string('A', ZIRizoVozoror.MaxReplyChars + 4) },
        };
    }

    [Theory]
    [MemberData(nameof(BadReplies))]
    public void Bad_replies_end_in_the_failure_path_with_one_capped_log_line(string name, string body)
    {
        var post = Send(out _);

        post.Reply(body);

        Assert.Empty(_handled);
        var log = Assert.Single(_transport.ClientLogs);
        // The reply may be huge, but the log line may not. The limit is the redactor's cap plus 40
        // characters.
        Assert.True(log.Message.Length <= ClientLogRedactor.MaxMessageChars + 40, $"{name}: {log.Message.Length} chars");
        // The player sees the same popup for every bad body, and the details go only to the client
        // log.
        Assert.Equal(("text:TXT_ERROR_MSG4", BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE), (Assert.Single(_rig.Ui.Popups).Content, _rig.Ui.Popups[0].Level));
        Assert.Single(_rig.Failures);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_request_still_leaves_the_list()
    {
        using var capture = new LogCapture();
        // Stands for a screen that breaks while it uses a good reply. The exception must not
        // escape into the transport's callback, or the command would stay in the list.
        _rig.Recv.SetReplyHandler(EchoPid, _ => throw new InvalidOperationException("screen broke"));

        Send(out var command).ReplyEnvelope($"{{\"PID\":{EchoPid},\"RCODE\":0,\"RDATA\":{{}}}}");

        Assert.Equal(1, capture.Count(LogLevel.Error, "screen broke"));
        Assert.DoesNotContain(command, _rig.Send.m_listWWW);
        // A handler that throws is reported with the same kind as a reply that cannot be read.
        Assert.Equal(RequestFailureKind.UnreadableReply, Assert.Single(_rig.Failures).Kind);
    }

    /// <summary>
    /// All of these answer the lock command, whose reply id is 1206. A reply with id 1207 is
    /// refused as WrongProtocol even though it is well formed. In the last row the error counts
    /// first: the unreadable RDATA beside it must not turn a ServerError into an UnreadableReply.
    /// </summary>
    public static TheoryData<string, string, RequestFailureKind?, long[]> DeclaredReplies => new()
    {
        // case, reply, failure, item uids the callback got
        { "rows", "{\"PID\":1206,\"RCODE\":0,\"RDATA\":{\"item_uid\":5,\"tbl_user_item_list\":[{\"item_uid\":5,\"item_islock\":1},{\"item_uid\":6}]}}", null, [5, 6] },
        { "no payload", "{\"PID\":1206,\"RCODE\":0}", null, [] },
        { "record unreadable", "{\"PID\":1206,\"RCODE\":0,\"RDATA\":{\"item_uid\":\"many\"}}", RequestFailureKind.UnreadableReply, [] },
        { "another command's reply", "{\"PID\":1207,\"RCODE\":0,\"RDATA\":{\"del_item_uid\":[5]}}", RequestFailureKind.WrongProtocol, [] },
        { "server error, payload unreadable", "{\"PID\":1206,\"RCODE\":1,\"ERROR\":{\"error_index\":-4242,\"error_level\":1},\"RDATA\":\"x\"}", RequestFailureKind.ServerError, [] },
    };

    [Theory]
    [MemberData(nameof(DeclaredReplies))]
    public void A_commands_reply_read_with_its_envelope_in_one_pass_fails_as_when_read_apart(string name, string reply, RequestFailureKind? failure, long[] uids)
    {
        var got = new List<long>();
        // A reply without rows has a null list, which adds nothing. An empty result therefore does
        // not tell whether the callback ran.
        _rig.Recv.callback_item_lock_item = r => got.AddRange(r.tbl_user_item_list?.Select(i => i.item_uid) ?? []);
        _rig.Send.BHItemLockItem(5, 1);

        _transport.Posts.Last().ReplyEnvelope(reply);

        Assert.Equal(failure, _rig.Failures.SingleOrDefault()?.Kind);
        Assert.True(uids.SequenceEqual(got), name);
    }

    [Fact]
    public void Each_reply_of_a_command_hands_its_own_record_to_the_callback()
    {
        var got = new List<T_WEB_ITEM_LOCK_ITEM>();
        // Stores the very objects handed over, not copies, so a record reused for the next reply
        // would show up as the same object again.
        _rig.Recv.callback_item_lock_item = got.Add;
        foreach (int uid in new[] { 7, 8 })
        {
            _rig.Send.BHItemLockItem(uid, 1);
            _transport.Posts.Last().ReplyEnvelope($"{{\"PID\":1206,\"RCODE\":0,\"RDATA\":{{\"item_uid\":{uid}}}}}");
        }

        // A reply that failed in between keeps nothing for the next one.
        _rig.Send.BHItemLockItem(9, 1);
        _transport.Posts.Last().ReplyEnvelope("{\"PID\":1206,\"RCODE\":1,\"ERROR\":{\"error_index\":-1,\"error_level\":1},\"RDATA\":{\"item_uid\":9}}");
        _rig.Send.BHItemLockItem(10, 1);
        // No RDATA, straight after a failed reply that carried item_uid 9. The callback must get a
        // fresh record with item_uid 0, not what the failed one left.
        _transport.Posts.Last().ReplyEnvelope("{\"PID\":1206,\"RCODE\":0}");

        // Three callbacks for four replies, since the failed one hands over nothing.
        Assert.Equal([7L, 8L, 0L], got.Select(r => r.item_uid));
        Assert.Equal(3, got.Distinct().Count());
    }

    [Fact]
    public void The_test_reply_is_taken_by_the_game_s_own_handler()
    {
        // Id 1000 is registered by the game itself, as this class adds a handler for 9901 only.
        Assert.True(_rig.Recv.HasReplyHandler(1000));
        Assert.False(_rig.Recv.HasReplyHandler(4242));

        // RDATA is a bare number, which this handler must accept. The Echo command also takes a
        // reply with another id, unlike the lock command above, so no failure is reported.
        Send(out var command).ReplyEnvelope("{\"PID\":1000,\"RCODE\":0,\"RDATA\":7}");

        Assert.Empty(_rig.Ui.Popups);
        Assert.Empty(_rig.Failures);
        Assert.DoesNotContain(command, _rig.Send.m_listWWW);
    }
}
