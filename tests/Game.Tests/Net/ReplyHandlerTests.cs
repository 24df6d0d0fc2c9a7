/*
 * Feeds reply text straight into RecvDataProcess by protocol number, with no transport exchange or
 * envelope around it, and checks what each handler leaves behind. Results show in the shared
 * PersistData instance, in the rig's recorded popups and in posts on the recording transport. A
 * log sink collects engine log lines, so a test can tell a line that was written locally from one
 * that was also posted.
 */
using Engine.Diagnostics;
using Game.Account;
using Game.Net;
using Game.Net.Records;

namespace Game.Tests.Net;

/// <summary>The server-information and account-switching handlers, the engine-log hook and the first chain steps.</summary>
public sealed class ReplyHandlerTests : IDisposable
{
    private readonly RecordingTransport _transport = new();
    private readonly NetRig _rig;
    private readonly Action<LogLevel, string>? _sink;
    private readonly List<string> _lines = new();

    public ReplyHandlerTests()
    {
        // SetSink returns the sink it replaces. It is kept so that Dispose can put it back, since
        // the log is shared by the whole process.
        _sink = Log.SetSink((_, line) => _lines.Add(line));
        _rig = new NetRig(_transport);
    }

    public void Dispose()
    {
        _rig.Dispose();
        Log.SetSink(_sink);
    }

    [Fact]
    public void Server_information_stores_the_list_and_hooks_the_engine_log_once()
    {
        const string reply = "{\"RDATA\":{\"tbl_server_information\":{\"state\":0,\"server_url\":\"http://127.0.0.1:9/\"},\"tbl_server_list\":[{\"server_index\":3}]}}";

        Assert.True(_rig.Recv.RecvDataProcess(2301, reply));
        // The same reply comes twice on purpose: if each one hooked the engine log, the single
        // error below would produce two posts and Assert.Single would fail.
        Assert.True(_rig.Recv.RecvDataProcess(2301, reply));
        Assert.Equal(3, Assert.Single(PersistData.GetInstance().tServerList!).server_index);

        Log.Error("boom");
        Assert.Contains("boom", _lines);
        var post = Assert.Single(_transport.Posts);
        Assert.EndsWith("BHApi/InsertClientLog", post.Url);
    }

    [Fact]
    public void A_closing_server_state_leaves_the_server_list()
    {
        var pd = PersistData.GetInstance();
        pd.tServerList = [new T_WEB_SERVER_LIST { server_index = 1 }];

        // With state 1 the reply's list (server_index 3) is ignored and the list set above
        // (server_index 1) stays.
        _rig.Recv.RecvDataProcess(2301, "{\"RDATA\":{\"tbl_server_information\":{\"state\":1},\"tbl_server_list\":[{\"server_index\":3}]}}");

        Assert.Equal(1, Assert.Single(pd.tServerList!).server_index);
    }

    [Fact]
    public void Account_switching_opens_the_restart_popup_and_clears_the_next_scene_mark()
    {
        _rig.Recv.bnextScene = true;

        Assert.True(_rig.Recv.RecvDataProcess(2303, "{\"RDATA\":{}}"));

        var popup = Assert.Single(_rig.Ui.Popups);
        Assert.Equal(("text:" + BHRecvManager.AccountSwitchTitleKey, "text:" + BHRecvManager.AccountSwitchTextKey, BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE), popup);
        Assert.False(_rig.Recv.bnextScene);
    }

    [Fact]
    public void A_login_reply_that_does_not_read_updates_nothing()
    {
        var pd = PersistData.GetInstance();
        pd.gold = 7;

        Assert.Throws<ReplyReadException>(() => _rig.Recv.RecvDataProcess(1001, "not read"));
        // This text is valid JSON, but "lots" does not fit the gold field. The read must fail
        // before anything is copied, so gold stays 7.
        Assert.Throws<ReplyReadException>(() => _rig.Recv.RecvDataProcess(1001, "{\"RDATA\":{\"tbl_user\":{\"user_gold\":\"lots\"}}}"));
        Assert.Equal(7, pd.gold);

        Assert.True(_rig.Recv.RecvDataProcess(1001, "{\"RDATA\":{\"tbl_user\":{\"user_gold\":99}}}"));
        Assert.Equal(99, pd.gold);
    }
}
