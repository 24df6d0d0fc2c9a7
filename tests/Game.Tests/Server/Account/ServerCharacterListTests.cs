/*
 * Checks that a character's changes outlive the server process that made them. One client rig
 * talks to two servers started in turn on the same database file: the first creates, levels and
 * poses the character, the second only lists it. AccountList must run before the other account
 * commands, because its reply supplies the one-time password they use. Finish pumps the client
 * until each request is done and fails on any refusal.
 */
using Game.Net;
using Game.Net.Records;
using LocalServer.Hosting;
using LocalServer.Store;
using Game.Tests.Net;

namespace Game.Tests.Server.Account;

/// <summary>The character list of the local server shows each character as its database keeps it, over loopback and after a restart.</summary>
public sealed class ServerCharacterListTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly NetRig _rig = new();

    public ServerCharacterListTests()
    {
        _rig.Account.strRefreshSession = null;
        _rig.Account.login_id = "list-tester";
    }

    public void Dispose()
    {
        // The client goes first, and the folder that holds the database file last.
        _rig.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_levelled_character_keeps_its_level_pose_and_costume_slots_in_the_list_after_the_server_restarts()
    {
        string database = Path.Combine(_folder.Path, ServerStore.DefaultFileName);
        using (var peer = LocalGameServer.Start(0, database))
        {
            // The address belongs to the running server, so it is set again after the restart.
            _rig.Account.m_tServerInformation.server_url = peer.BaseAddress;
            // An empty list proves the database is new; the call also stores the password needed
            // for the creation below.
            Assert.Empty(AccountList());
            T_WEB_ACCOUNT_DATA[]? created = null;
            _rig.Recv.callback_account_create_account = r => created = r.tbl_global_user_account_info_list;
            Finish(() => _rig.Send.BHAccountCreateAccount("Aria", "f"));
            var row = Assert.Single(created!);
            Assert.Equal(1, row.user_level);

            // The login chooses the character; a cleared zone raises its level through the store.
            lock (peer.State.Gate)
            {
                // The account is found by the password from the last list reply. The state is
                // shared with the running server, so it is touched only under its Gate.
                var character = peer.State.Accounts.Choose(_rig.Account.account_otp, row.user_index)!;
                peer.State.Accounts.UpdateProgress(character, hero => hero.Level = 2);
            }

            T_WEB_ACCOUNT_SET_AVATAR_POSE? posed = null;
            _rig.Recv.callback_account_set_avatar_pose = r => posed = r;
            Finish(() => _rig.Send.BHAccountSetAvatarPose("idle_bow"));
            Assert.Equal("idle_bow", Assert.Single(posed!.tbl_global_user_account_info_list!)!.wait_avatar_pose);
        }

        // The first server is disposed by now, so whatever this one lists has come from the file.
        using (var restarted = LocalGameServer.Start(0, database))
        {
            _rig.Account.m_tServerInformation.server_url = restarted.BaseAddress;
            var row = Assert.Single(AccountList());
            Assert.Equal(("Aria", "f", 2, "idle_bow"), (row.hero_name, row.user_sex, row.user_level, row.wait_avatar_pose));
            // The costume slots are joined with slashes, and the first eleven must each be a
            // tilde. Fewer than eleven would fail, while entries after them are not looked at.
            Assert.Equal(Enumerable.Repeat("~", 11), row.equip_avatar_list!.Split('/').Take(11));
        }

        Assert.Empty(_rig.Failures);
    }

    /// <summary>
    /// Stores the reply's password in the rig's account as a side effect. Finish returns only after
    /// the callback has had its chance to run, so the list is set by then.
    /// </summary>
    private T_WEB_ACCOUNT_DATA[] AccountList()
    {
        T_WEB_ACCOUNT_DATA[]? list = null;
        _rig.Recv.callback_account_get_account_list = r =>
        {
            _rig.Account.account_otp = r.account_otp!;
            list = r.tbl_global_user_account_info_list;
        };
        Finish(() => _rig.Send.BHAccountGetAccountList());
        return list!;
    }

    private void Finish(Action send)
    {
        send();
        // Both conditions are needed: no request under way and none left waiting in the queue.
        Assert.True(_rig.Host.PumpUntil(() => !_rig.Send.IsConnecting() && _rig.Send.m_listWWW.Count == 0, HostPumping.Idle, 120, 1f / 60f), "timed out");
        Assert.Empty(_rig.Failures);
    }
}
