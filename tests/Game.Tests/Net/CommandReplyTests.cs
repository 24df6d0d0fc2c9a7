/*
 * Checks how reply JSON becomes typed records and reaches the callback fields. Most tests pass
 * text straight to `RecvDataProcess` with a command number; one sends a real request first and
 * answers it with an envelope, which covers the path through the transport. The server information
 * is read directly through its command's `Read`. Callbacks copy the record into a local, which the
 * test then inspects.
 */
using Game.Net;
using Game.Net.Records;

namespace Game.Tests.Net;

/// <summary>Replies read into their records and reach the callback field; absent keys keep defaults, unknown keys are skipped.</summary>
public sealed class CommandReplyTests : IDisposable
{
    private readonly RecordingTransport _transport = new();
    private readonly NetRig _rig;

    public CommandReplyTests()
    {
        _rig = new NetRig(_transport);
        // xUnit builds a new instance per test, so the static account data is set to the same
        // values before each one.
        GX.pd.account_otp = "otp";
        GX.pd.ChoiceCharacters = new Game.Net.Records.T_WEB_ACCOUNT_DATA { user_index = 2 };
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_verified_reply_reaches_the_callback_with_absent_keys_at_their_defaults()
    {
        T_WEB_ACCOUNT_GET_ACCOUNT_LIST? got = null;
        _rig.Recv.callback_account_get_account_list = r => got = r;
        // The request has to go out first, because the envelope below is given as the answer to
        // that recorded post.
        _rig.Send.BHAccountGetAccountList();

        // The unknown keys cover a nested object holding an array as well as a plain value;
        // skipping either wrongly would spoil the fields read after it.
        Assert.Single(_transport.Posts).ReplyEnvelope("{\"PID\":1019,\"RCODE\":0,\"RDATA\":{\"account_otp\":\"otp-2\",\"surprise\":{\"a\":[1,2]},\"tbl_global_user_account_info_list\":[{\"user_index\":3,\"hero_name\":\"~\",\"extra\":true}]}}");

        Assert.NotNull(got);
        Assert.Equal("otp-2", got!.account_otp);
        Assert.Equal(0, got.server_tick);
        var character = Assert.Single(got.tbl_global_user_account_info_list!);
        // Absent texts are null and absent numbers 0, so a callback cannot tell a missing deletion
        // time from a sent zero.
        Assert.Equal((3, "~", null, 0L), (character.user_index, character.hero_name, character.user_sex, character.delete_user_datetime));
        Assert.Empty(_rig.Failures);
        Assert.False(_rig.Send.IsConnecting());
    }

    [Fact]
    public void A_reply_without_payload_gives_a_default_record_and_a_later_store_replaces_the_callback()
    {
        var calls = new List<string>();
        _rig.Recv.callback_account_make_goods = _ => calls.Add("first");
        // The callback is a plain field, and assigning it again discards the earlier handler; only
        // "second" may appear in the list.
        _rig.Recv.callback_account_make_goods = r => calls.Add($"second {r.request_goods_id ?? "none"} {r.goods_data is null}");

        // With no `RDATA` at all the callback still gets a record, not null, so handlers may read
        // its members but must expect those to be null.
        Assert.True(_rig.Recv.RecvDataProcess(1025, "{\"PID\":1025,\"RCODE\":0}"));
        Assert.Equal(["second none True"], calls);
    }

    [Fact]
    public void The_social_account_swap_reply_reaches_its_callback()
    {
        T_WEB_ACCOUNT_SWAP_FACEBOOK_ACCOUNT? got = null;
        _rig.Recv.callback_account_swap_facebook_account = r => got = r;

        Assert.True(_rig.Recv.RecvDataProcess(1026, "{\"PID\":1026,\"RCODE\":0,\"RDATA\":{\"result\":3}}"));
        Assert.Equal(3, got!.result);
    }

    [Fact]
    public void Nested_shared_records_read_by_field_name()
    {
        T_WEB_ACCOUNT_REFRESH_LOBBY? got = null;
        _rig.Recv.callback_account_refresh_lobby = r => got = r;
        // `new_mail_count` arrives as the text "4" and must still be read as a number; the gold of
        // 12345678901 doesn't fit in 32 bits.
        _rig.Recv.RecvDataProcess(1011, "{\"RDATA\":{\"new_mail_count\":\"4\",\"tbl_user\":{\"user_gold\":12345678901,\"hero_name\":\"Aria\"},\"tbl_server_message\":[{\"message_id\":7}],\"tbl_global_guild_list\":[{\"guild_uid\":5}]}}");

        Assert.Equal(4, got!.new_mail_count);
        Assert.Equal((12345678901L, "Aria"), (got.tbl_user!.user_gold, got.tbl_user.hero_name));
        Assert.Equal(7, Assert.Single(got.tbl_server_message!).message_id);
        Assert.Equal(5, Assert.Single(got.tbl_global_guild_list!).guild_uid);
        Assert.Null(got.tbl_server_shop_limit_list);
    }

    [Fact]
    public void A_reply_without_a_callback_is_taken_and_ignored()
    {
        // Returns true with no callback set: the reply counts as handled even when nobody listens.
        Assert.True(_rig.Recv.RecvDataProcess(2303, "{\"RDATA\":{}}"));
        // Unreadable text throws although this test sets no callback, so a missing listener does
        // not hide a broken reply.
        Assert.Throws<ReplyReadException>(() => _rig.Recv.RecvDataProcess(1001, "not read"));
        Assert.False(_rig.Recv.HasReplyHandler(4242));
    }

    [Fact]
    public void The_server_information_keeps_its_defaults_for_every_absent_key()
    {
        var fresh = new T_WEB_SERVER_INFORMATION();
        // The state starts at -1 and the texts at empty, unlike the null defaults of other
        // records, so a state the server never sent stays distinct from a sent 0.
        Assert.Equal((-1, 0, string.Empty, string.Empty, string.Empty, string.Empty, string.Empty, string.Empty),
            (fresh.state, fresh.patch_version, fresh.version, fresh.server_url, fresh.community_url, fresh.market_url, fresh.notice_key, fresh.patch_url));

        var read = ZIRizoVozoror.ServerGetServerInformation.Read("{\"RDATA\":{\"tbl_server_information\":{\"server_url\":\"http://127.0.0.1:1/\",\"unknown\":1},\"tbl_server_list\":[{\"server_index\":1}]}}");
        var info = read.tbl_server_information!;
        Assert.Equal(("http://127.0.0.1:1/", -1, 0, string.Empty), (info.server_url, info.state, info.patch_version, info.notice_key));
        Assert.Equal(1, Assert.Single(read.tbl_server_list!).server_index);
        // The defaults apply only inside a record that was sent; when the whole record is absent
        // the member is null and has to be checked.
        Assert.Null(ZIRizoVozoror.ServerGetServerInformation.Read("{\"RDATA\":{}}").tbl_server_information);
    }
}
