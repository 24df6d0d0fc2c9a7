/*
 * Walks a client through the start-up commands against a peer shared by the class. The steps of
 * the long test depend on each other: server information gives the address, the character list
 * gives the one-time password, and creation gives the index that naming, deletion and its cancel
 * act on. List sends an account command and requires it to succeed, while Pump only waits for a
 * condition. The second test shows that a password the peer did not issue gets an error.
 */
using Game.Net;
using Game.Net.Records;
using Game.Tests.Net;

namespace Game.Tests.Server.Account;

/// <summary>The start-up's commands against the local peer: server information, the character list, creation, naming, deletion and its cancel, the notice.</summary>
public sealed class ServerStartupTests : IClassFixture<ServerFixture>, IDisposable
{
    private readonly ServerFixture _fixture;
    private readonly NetRig _rig;

    public ServerStartupTests(ServerFixture fixture)
    {
        _fixture = fixture;
        var peer = fixture.Peer;
        _rig = new NetRig(settings: s => s.WithServer(peer.BaseAddress, peer.ProbeUrl));
        // Cleared so that the address and session used later must come from the peer's replies.
        _rig.Account.m_tServerInformation.server_url = null;
        _rig.Account.strRefreshSession = null;
        _rig.Account.login_id = "player-1";
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_start_up_commands_build_and_change_the_character_list()
    {
        T_WEB_GET_SERVER_INFORMATION? info = null;
        _rig.Recv.SetReplyHandler(2301, json => info = ZIRizoVozoror.ServerGetServerInformation.Read(json));
        _rig.Send.BHServerGetServerInformation();
        Pump(() => info is not null);
        Assert.Equal(0, info!.tbl_server_information!.state);
        // The account commands below go to the address the peer has just reported.
        _rig.Account.m_tServerInformation.server_url = info.tbl_server_information.server_url;

        T_WEB_ACCOUNT_DATA[]? list = null;
        _rig.Recv.callback_account_get_account_list = r =>
        {
            Assert.True(r.server_tick > 0);
            // Kept for the commands that follow, which the peer refuses without a password it has
            // issued.
            GX.pd.account_otp = r.account_otp!;
            list = r.tbl_global_user_account_info_list;
        };
        List(() => _rig.Send.BHAccountGetAccountList());
        // Needs an account without characters. The peer is shared within the class, so another
        // test that created some under "player-1" would break this.
        Assert.Empty(list!);
        // The constructor set this to null, so a value here was filled in by the list request.
        Assert.False(string.IsNullOrEmpty(_rig.Account.strRefreshSession));

        _rig.Recv.callback_account_create_account = r => list = r.tbl_global_user_account_info_list;
        // Tildes stand in for name and sex, and the peer still creates the character, which is
        // named afterwards.
        List(() => _rig.Send.BHAccountCreateAccount("~", "~"));
        var created = Assert.Single(list!);
        GX.pd.ChoiceCharacters = new Game.Net.Records.T_WEB_ACCOUNT_DATA { user_index = created.user_index };

        _rig.Recv.callback_account_create_hero_name = r => list = r.tbl_global_user_account_info_list;
        // Naming with a tilde must succeed too, as List fails on any refusal; the real name then
        // follows on the same character.
        List(() => _rig.Send.BHAccountCreateHeroName("~", "f"));
        List(() => _rig.Send.BHAccountCreateHeroName("Aria", "f"));
        Assert.Equal(("Aria", "f"), (list![0].hero_name, list[0].user_sex));

        _rig.Recv.callback_account_delete_account = r => list = r.tbl_global_user_account_info_list;
        List(() => _rig.Send.BHAccountDeleteAccount(created.user_index));
        // Deletion only marks the character: it stays in the list with its flag and a time, which
        // is why it can still be cancelled.
        Assert.Equal(1, list![0].user_delete_flag);
        Assert.True(list[0].delete_user_datetime > 0);

        _rig.Recv.callback_account_delete_account_cancel = r => list = r.tbl_global_user_account_info_list;
        List(() => _rig.Send.BHAccountDeleteAccountCancel(created.user_index));
        // Cancelling clears both the flag and the time.
        Assert.Equal((0, 0L), (list![0].user_delete_flag, list[0].delete_user_datetime));

        T_WEB_SERVER_GET_SERVER_NOTICE? notice = null;
        _rig.Recv.SetReplyHandler(2302, json => notice = ZIRizoVozoror.ServerGetServerNotice.Read(json));
        _rig.Send.BHServerGetServerNotice();
        Pump(() => notice is not null);
        Assert.Empty(notice!.tbl_server_notice!);
        Assert.Empty(_rig.Failures);
    }

    [Fact]
    public void A_one_time_password_the_peer_never_issued_is_refused()
    {
        _rig.Account.m_tServerInformation.server_url = _fixture.Peer.BaseAddress;
        // Replaces whatever password the client held with one the peer has not issued.
        GX.pd.account_otp = "guess";
        _rig.Send.BHAccountDeleteAccount(1);
        Pump(() => _rig.Failures.Count > 0);
        Assert.Equal(RequestFailureKind.ServerError, _rig.Failures[0].Kind);
    }

    private void List(Action send)
    {
        // An empty queue alone does not prove that anything was sent, so the peer's count of
        // received requests must have grown as well.
        int before = _fixture.Peer.State.Received.Count;
        send();
        Pump(() => !_rig.Send.IsConnecting() && _rig.Send.m_listWWW.Count == 0);
        Assert.Empty(_rig.Failures);
        Assert.True(_fixture.Peer.State.Received.Count > before);
    }

    private void Pump(Func<bool> done) =>
        Assert.True(_rig.Host.PumpUntil(done, HostPumping.Idle, 120, 1f / 60f), "timed out");
}
