/*
 * Exercises the wiring between the protocol layer and the account and game data. The constructor
 * builds the network rig over a recording transport, fetches the data objects from GX and then
 * calls NetWiring.Wire. Each test fills in server, session and character, sends a request, and
 * answers the recorded post by hand to see what the reply changes.
 */
using Game.Account;
using Game.Startup;
using Game.Data;
using Game.Net;
using Game.Net.Records;
using Game.Tests.Net;

namespace Game.Tests.Startup;

public sealed class NetWiringTests : IDisposable
{
    private readonly RecordingTransport _transport = new();
    private readonly NetRig _rig;
    private readonly GameData _gd;
    private readonly PersistData _pd;

    // The protocol's one road into the account is the world's own copy.
    public NetWiringTests()
    {
        _rig = new NetRig(_transport);
        (_gd, _pd) = (GX.gd, GX.pd);
        NetWiring.Wire();
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Requests_read_the_account_copy_and_an_overlay_request_shuts_the_input_gate()
    {
        _pd.SetServerInformation(new T_WEB_SERVER_INFORMATION { state = 0, server_url = "http://127.0.0.1:7/" });
        _pd.SetSession("s-1", null);
        _pd.account_otp = "otp-1";
        _pd.ChoiceCharacters = new T_WEB_ACCOUNT_DATA { user_index = 4 };
        // This static delegate supplies the version field at the head of the request body.
        NetServices.ClientVersion = static () => "2.0";

        // The gate is open before the request, shut while the post is unanswered (true below) and
        // open again after the reply.
        Assert.False(_gd.IsConnecting());
        _rig.Send.BHAccountCreateHeroName("~", "f");

        var post = Assert.Single(_transport.Posts);
        Assert.Equal("http://127.0.0.1:7/BHAccount/CreateHeroName", post.Url);
        // The body is decrypted before comparing, so the field order and the values drawn from the
        // account are checked exactly.
        Assert.Equal("{\"version\":\"2.0\",\"session_id\":\"s-1\",\"account_otp\":\"otp-1\",\"user_index\":4,\"hero_name\":\"~\",\"user_kingdom\":\"griffon\",\"user_sex\":\"f\"}", BHDEFINE.Decrypt256(post.Value!, 1));
        Assert.True(_gd.IsConnecting());

        post.ReplyEnvelope("{\"PID\":1002,\"RCODE\":0,\"REFRESH_SESSION\":\"s-2\",\"RDATA\":{}}");
        // The session from the reply becomes the refresh session, and the one the request was sent
        // with, s-1, is kept as the old one.
        Assert.Equal(("s-2", "s-1"), (_pd.strRefreshSession, _pd.strOldSessionID));
        Assert.False(_gd.IsConnecting());
    }

    [Fact]
    public void A_hero_skill_refresh_riding_on_a_reply_reaches_the_account()
    {
        _pd.SetServerInformation(new T_WEB_SERVER_INFORMATION { state = 0, server_url = "http://127.0.0.1:7/" });
        _pd.SetSession("s-1", null);
        _pd.ChoiceCharacters = new T_WEB_ACCOUNT_DATA { user_index = 4 };
        _rig.Send.BHAccountCreateHeroName("~", "f");

        var post = Assert.Single(_transport.Posts);
        // The skill list sits beside an empty RDATA, so it has to be applied from the envelope and
        // not from the reply's own data.
        post.ReplyEnvelope("{\"PID\":1002,\"RCODE\":0,\"REFRESH_SESSION\":\"s-2\",\"REFRESH_HERO_SKILL\":[{\"skill_id\":\"SK_1\",\"skill_level\":1}],\"RDATA\":{}}");

        Assert.Equal(1, _pd.dicHeroSkills["SK_1"].skill_level);
    }
}
