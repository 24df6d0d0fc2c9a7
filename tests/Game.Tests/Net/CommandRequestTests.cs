/*
 * Pins down the exact requests of the server and account commands: address, JSON body with its key
 * order, and whether the connecting overlay blocks touch. `s_sends` maps a row name to a call and
 * `Rows` holds the expected result under the same name; one theory runs them all, and a separate
 * test checks that the command table has no server or account command without a row. The
 * constructor fixes the account data and platform hooks, so the bodies are the same on any
 * machine. The remaining tests cover missing values, refused calls and commands that send nothing.
 */
using Game.Net;

namespace Game.Tests.Net;

/// <summary>Every request method of the server and account commands, as the server receives it.</summary>
public sealed class CommandRequestTests : IDisposable
{
    /// <summary>
    /// Opening keys shared by the bodies of commands sent within a session. It has no braces, so
    /// rows wrap it and add their own keys after it.
    /// </summary>
    private const string Head = "\"version\":\"1.0.0\",\"session_id\":\"session-0001\"";
    /// <summary>
    /// Login and device keys in the order the account list and account creation send them. Login
    /// itself cannot reuse it, because its body has no `login_id` and may carry `user_index` in the
    /// middle.
    /// </summary>
    private const string Identity = "\"login_type\":\"google\",\"os_version\":\"Linux 6\",\"os_type\":\"LinuxPlayer\",\"platform\":\"LinuxPlayer\",\"login_id\":\"L1\",\"device_id\":\"dev-1\",\"country\":\"~\",\"version\":\"1.0.0\",\"fcm_token\":\"\"";

    /// <summary>
    /// The names must match those in `Rows`, since the theory looks the call up by row name.
    /// "AccountLogin chosen" makes the same call as "AccountLogin"; they differ only in the
    /// character chosen beforehand.
    /// </summary>
    private static readonly Dictionary<string, Action<ZIRizoVozoror>> s_sends = new()
    {
        ["ServerGetServerInformation"] = s => s.BHServerGetServerInformation(),
        ["GetServerList"] = s => s.BHGetServerList(),
        ["ServerGetServerNotice"] = s => s.BHServerGetServerNotice(),
        ["ServerAccountSwitching"] = s => s.BHServerAccountSwitching("guest-7"),
        ["AccountLogin"] = s => s.BHAccountLogin(),
        ["AccountLogin chosen"] = s => s.BHAccountLogin(),
        ["AccountCreateHeroName"] = s => s.BHAccountCreateHeroName("Hero", "m"),
        ["AccountRebirth"] = s => s.BHAccountRebirth(12),
        ["AccountHeroNameChange"] = s => s.BHAccountHeroNameChange("New"),
        ["AccountOtherUserInfo"] = s => s.BHAccountOtherUserInfo(9_000_000_000L, string.Empty),
        ["AccountGetPastRankingList"] = s => s.BHAccountGetPastRankingList(),
        ["AccountOfflineCheck"] = s => s.BHAccountOfflineCheck(30),
        ["AccountOfflineReward"] = s => s.BHAccountOfflineReward(0),
        ["AccountChangeCountry"] = s => s.BHAccountChangeCountry("JP"),
        ["AccountRefreshLobby"] = s => s.BHAccountRefreshLobby(),
        ["AccountInitLobbyData"] = s => s.BHAccountInitLobbyData(),
        ["AccountSelectKingdom"] = s => s.BHAccountSelectKingdom("Hero", "f"),
        ["AccountTotalRankingReward"] = s => s.BHAccountTotalRankingReward(),
        ["AccountSetMacroUser"] = s => s.BHAccountSetMacroUser(1),
        ["AccountTestLogin"] = s => s.BHAccountTestLogin(),
        ["AccountMyRefundList"] = s => s.BHAccountMyRefundList(),
        ["AccountGetAccountList"] = s => s.BHAccountGetAccountList(),
        ["AccountCreateAccount"] = s => s.BHAccountCreateAccount("Hero", "m"),
        ["AccountDeleteAccount"] = s => s.BHAccountDeleteAccount(7),
        ["AccountDeleteAccountCancel"] = s => s.BHAccountDeleteAccountCancel(7),
        ["AccountSetAvatarPose"] = s => s.BHAccountSetAvatarPose("idle_01"),
        ["AccountGiftEventReward"] = s => s.BHAccountGiftEventReward("gift_3"),
        ["AccountMakeGoods"] = s => s.BHAccountMakeGoods("mat_1", 12),
        ["AccountSwapFacebookAccount"] = s => s.BHAccountSwapFacebookAccount("L1", "L2"),
    };

    private readonly RecordingTransport _transport = new();
    private readonly NetRig _rig;

    public CommandRequestTests()
    {
        _rig = new NetRig(_transport);
        (GX.pd.login_id, GX.pd.account_otp, GX.pd.user_nation) = ("L1", "otp-9", "KR");
        // Fixed answers replace the real platform values, which would otherwise put the machine's
        // own system name and device id into the expected bodies.
        NetServices.LoginType = static () => "google";
        NetServices.OperatingSystem = static () => "Linux 6";
        NetServices.PlatformName = static () => "LinuxPlayer";
        NetServices.DeviceUniqueIdentifier = static () => "dev-1";
    }

    /// <summary>
    /// Holds the row name, path, exact body and whether the overlay is shown. A path starting with
    /// "info:" goes to the information address and not to the game server. Number formats are part
    /// of the contract: login sends `user_index` as 7, the delete commands as "7", and `make_count`
    /// and `macro_flag` are quoted too. The index 9000000000 checks a value beyond 32 bits. Only
    /// the lobby refresh runs without the overlay. When adding a command, add its entry to
    /// `s_sends` as well.
    /// </summary>
    public static TheoryData<string, string, string, bool> Rows => new()
    {
        { "ServerGetServerInformation", "info:BHServer/GetServerInformation", "{\"version\":\"1.0.0\"}", true },
        { "GetServerList", "BHServer/GetServerList", "{\"version\":\"1.0.0\"}", true },
        { "ServerGetServerNotice", "BHServer/GetServerNotice", "{\"version\":\"1.0.0\"}", true },
        { "ServerAccountSwitching", "BHServer/AccountSwitching", "{" + Head + ",\"target_login_id\":\"guest-7\"}", true },
        { "AccountLogin", "BHAccount/Login", "{\"account_otp\":\"otp-9\",\"login_type\":\"google\",\"os_version\":\"Linux 6\",\"os_type\":\"LinuxPlayer\",\"platform\":\"LinuxPlayer\",\"device_id\":\"dev-1\",\"country\":\"~\",\"version\":\"1.0.0\",\"fcm_token\":\"\"}", true },
        { "AccountLogin chosen", "BHAccount/Login", "{\"account_otp\":\"otp-9\",\"login_type\":\"google\",\"os_version\":\"Linux 6\",\"os_type\":\"LinuxPlayer\",\"platform\":\"LinuxPlayer\",\"user_index\":7,\"device_id\":\"dev-1\",\"country\":\"~\",\"version\":\"1.0.0\",\"fcm_token\":\"\"}", true },
        { "AccountCreateHeroName", "BHAccount/CreateHeroName", "{" + Head + ",\"account_otp\":\"otp-9\",\"user_index\":7,\"hero_name\":\"Hero\",\"user_kingdom\":\"griffon\",\"user_sex\":\"m\"}", true },
        { "AccountRebirth", "BHAccount/Rebirth", "{" + Head + ",\"client_clear_stage\":12}", true },
        { "AccountHeroNameChange", "BHAccount/HeroNameChange", "{" + Head + ",\"hero_name\":\"New\"}", true },
        { "AccountOtherUserInfo", "BHAccount/OtherUserInfo", "{" + Head + ",\"other_user_index\":9000000000,\"other_hero_name\":\"\"}", true },
        { "AccountGetPastRankingList", "BHAccount/GetPastRankingList", "{" + Head + "}", true },
        { "AccountOfflineCheck", "BHAccount/OfflineCheck", "{" + Head + ",\"client_offline_sec\":30}", true },
        { "AccountOfflineReward", "BHAccount/OfflineReward", "{" + Head + ",\"client_offline_sec\":0}", true },
        { "AccountChangeCountry", "BHAccount/ChangeCountry", "{" + Head + ",\"country\":\"JP\"}", true },
        { "AccountRefreshLobby", "BHAccount/RefreshLobby", "{" + Head + "}", false },
        { "AccountInitLobbyData", "BHAccount/InitLobbyData", "{" + Head + "}", true },
        { "AccountSelectKingdom", "BHAccount/SelectKingdom", "{" + Head + ",\"hero_name\":\"Hero\",\"user_kingdom\":\"griffon\",\"user_sex\":\"f\"}", true },
        { "AccountTotalRankingReward", "BHAccount/TotalRankingReward", "{" + Head + "}", true },
        { "AccountSetMacroUser", "BHAccount/SetMacroUser", "{" + Head + ",\"macro_flag\":\"1\"}", true },
        { "AccountTestLogin", "BHAccount/TestLogin", "{\"login_type\":\"LinuxPlayer\",\"os_version\":\"Linux 6\",\"os_type\":\"LinuxPlayer\",\"platform\":\"LinuxPlayer\",\"login_id\":\"L1\",\"device_id\":\"dev-1\",\"country\":\"KR\",\"version\":\"1.0.0\"}", true },
        { "AccountMyRefundList", "BHAccount/MyRefundList", "{" + Head + "}", true },
        { "AccountGetAccountList", "BHAccount/GetAccountList", "{" + Identity + "}", true },
        { "AccountCreateAccount", "BHAccount/CreateAccount", "{\"account_otp\":\"otp-9\"," + Identity + ",\"hero_name\":\"Hero\",\"user_sex\":\"m\"}", true },
        { "AccountDeleteAccount", "BHAccount/DeleteAccount", "{\"version\":\"1.0.0\",\"account_otp\":\"otp-9\",\"user_index\":\"7\"}", true },
        { "AccountDeleteAccountCancel", "BHAccount/DeleteAccountCancel", "{\"version\":\"1.0.0\",\"account_otp\":\"otp-9\",\"user_index\":\"7\"}", true },
        { "AccountSetAvatarPose", "BHAccount/SetAvatarPose", "{" + Head + ",\"avatar_pose\":\"idle_01\"}", true },
        { "AccountGiftEventReward", "BHAccount/GiftEventReward", "{" + Head + ",\"gift_id\":\"gift_3\"}", true },
        { "AccountMakeGoods", "BHAccount/MakeGoods", "{" + Head + ",\"goods_id\":\"mat_1\",\"make_count\":\"12\"}", true },
        { "AccountSwapFacebookAccount", "BHAccount/SwapFacebookAccount", "{\"login_id\":\"L1\",\"new_login_id\":\"L2\"}", true },
    };

    public void Dispose() => _rig.Dispose();

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_request_method_posts_its_keys_in_order_to_its_address(string row, string path, string json, bool overlay)
    {
        // Naming a hero needs a chosen character, and a login with one adds `user_index` 7 to its
        // body. The plain login row runs without this step and expects no such key.
        if (row.EndsWith("chosen", StringComparison.Ordinal) || row == "AccountCreateHeroName")
        {
            GX.pd.ChoiceCharacters = new Game.Net.Records.T_WEB_ACCOUNT_DATA { user_index = 7 };
        }

        s_sends[row](_rig.Send);

        var post = Assert.Single(_transport.Posts);
        // Cuts off the "info:" marker and joins the rest to the information address; other paths
        // follow the server address of the rig.
        string expectedUrl = path.StartsWith("info:", StringComparison.Ordinal)
            ? ProtocolSettings.Current.InformationUrl + path["info:".Length..]
            : NetRig.Server + path;
        Assert.Equal(expectedUrl, post.Url);
        // Compares the deciphered body as text, not as parsed JSON, so key order, spacing and
        // quoting all have to match.
        Assert.Equal(json, BHDEFINE.Decrypt256(post.Value!, 1));
        // No reply is given, so the request is still in the list and its flag can be read there;
        // `IsConnecting` has to agree with it.
        Assert.Equal(overlay, Assert.Single(_rig.Send.m_listWWW).bBlockTouch);
        Assert.Equal(overlay, _rig.Send.IsConnecting());
    }

    [Fact]
    public void Every_request_method_has_its_golden_row()
    {
        // The names come from the rows, while the other set comes from the command table, so a
        // newly added server or account command without a row fails here.
        var rows = Rows.Select(r => (string)r[0]).ToHashSet();
        // The other areas keep their golden rows in their own tests (net/commands).
        var sent = WebCommandTable.All.Where(c => c.Path is { } path && (path.StartsWith("BHServer/", StringComparison.Ordinal) || path.StartsWith("BHAccount/", StringComparison.Ordinal))).Select(c => FieldName(c)).ToHashSet();
        // The first argument is the larger set. Equality would fail, because "AccountLogin chosen"
        // is a second row for one command and has no field of its own.
        Assert.Subset(rows, sent);
    }

    [Fact]
    public void Missing_texts_travel_as_null_and_a_missing_push_token_as_the_empty_text()
    {
        // A null token must become "", whereas a null name or one-time password is written as JSON
        // null; the two kinds of missing value are not interchangeable.
        NetServices.PushToken = static () => null;
        GX.pd.account_otp = null!;
        // Both calls are made without a reply in between, and each must still produce its own
        // post, in call order.
        _rig.Send.BHAccountHeroNameChange(null!);
        _rig.Send.BHAccountLogin();

        var posts = _transport.Posts.Select(p => BHDEFINE.Decrypt256(p.Value!, 1)).ToList();
        Assert.Equal("{" + Head + ",\"hero_name\":null}", posts[0]);
        Assert.StartsWith("{\"account_otp\":null,", posts[1], StringComparison.Ordinal);
        Assert.EndsWith(",\"fcm_token\":\"\"}", posts[1], StringComparison.Ordinal);
    }

    [Fact]
    public void The_notice_restarts_the_login_chain_and_pre_rebirth_sends_nothing()
    {
        // Set to true first, so the later check shows that asking for the notice clears it; a
        // value that was false from the start would prove nothing.
        _rig.Recv.bnextScene = true;
        // This call must not touch the transport at all, as its command has no path to post to.
        _rig.Send.BHAccountPreRebirth();
        Assert.Empty(_transport.Exchanges);

        _rig.Send.BHServerGetServerNotice();
        Assert.False(_rig.Recv.bnextScene);
        Assert.Single(_transport.Posts);
    }

    [Fact]
    public void Naming_without_a_chosen_character_is_refused_before_anything_is_sent()
    {
        // No character is chosen here. The checks after it show that the refusal leaves nothing
        // behind: no exchange, no pending entry and no overlay that would stay open with no reply
        // to close it.
        var error = Assert.Throws<InvalidOperationException>(() => _rig.Send.BHAccountCreateHeroName("Hero", "m"));
        Assert.Contains("chosen character", error.Message, StringComparison.Ordinal);
        Assert.Empty(_transport.Exchanges);
        Assert.Empty(_rig.Send.m_listWWW);
        Assert.Equal(0, _rig.Ui.ConnectingShowCount);
    }

    [Fact]
    public void An_old_session_still_goes_last()
    {
        // With an old session set, `old_session_id` is added after the command's own keys, even in
        // a body such as this one that carries no `session_id`.
        _rig.Account.strOldSessionID = "session-0000";
        _rig.Send.BHAccountDeleteAccount(3);
        Assert.Equal("{\"version\":\"1.0.0\",\"account_otp\":\"otp-9\",\"user_index\":\"3\",\"old_session_id\":\"session-0000\"}", BHDEFINE.Decrypt256(Assert.Single(_transport.Posts).Value!, 1));
    }

    /// <summary>
    /// Finds the name of the public static field that holds this very command object, as the rows
    /// are named after those fields. `Single` throws if no field or more than one holds it, so a
    /// command in the table must have exactly one public field.
    /// </summary>
    private static string FieldName(WebCommand command) =>
        typeof(ZIRizoVozoror).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static).Single(f => ReferenceEquals(f.GetValue(null), command)).Name;

    [Fact]
    public void A_reply_without_a_path_has_no_request()
    {
        // Building a request for a command without a path throws at once, so it cannot end in a
        // post to an incomplete address.
        Assert.Throws<InvalidOperationException>(() => ZIRizoVozoror.AccountPreRebirth.Begin());
    }
}
