/*
 * Sends hero names from a real client to a local peer and checks both the peer's error and what
 * the client shows for it. Each test signs in first, since SignIn stores the one-time password
 * that creating and naming need; signing in under another login switches the account on the same
 * rig. Create and Name return the reply's characters, and refusals are read from the rig's
 * Failures. Where the stored result matters, the test also looks into the peer's state under its
 * Gate.
 */
using Game.Net;
using Game.Net.Records;
using LocalServer.Account;
using LocalServer.Hosting;
using Game.Tests.Net;

namespace Game.Tests.Server.Account;

/// <summary>
/// Hero names as the local peer checks them, through the client's own requests: a name another
/// account's character holds is refused with the taken-name error (the title's ticker shows it),
/// and each broken name rule has its own error, whatever the client checked before sending.
/// </summary>
public sealed class ServerNameTests : IDisposable
{
    /// <summary>
    /// Started by the field initializer, so its address is ready when the constructor builds the
    /// client rig.
    /// </summary>
    private readonly LocalGameServer _peer = LocalGameServer.Start();
    private readonly NetRig _rig;

    public ServerNameTests()
    {
        _rig = new NetRig(settings: s => s.WithServer(_peer.BaseAddress, _peer.ProbeUrl), sampleTables: true);
        _rig.Account.m_tServerInformation.server_url = _peer.BaseAddress;
    }

    public void Dispose()
    {
        // The client is closed before the peer it talks to.
        _rig.Dispose();
        _peer.Dispose();
    }

    /// <summary>
    /// The second account tries each name while the first holds "Aria". Letter case makes no
    /// difference, so "ARIA" and "aRiA" collide, but the whole name counts, so "Arian" is free. A
    /// null ticker marks the accepted case.
    /// </summary>
    [Theory]
    [InlineData("Aria", "title: text:TXT_HERO_NAME_SAME_ERROR")]
    [InlineData("ARIA", "title: text:TXT_HERO_NAME_SAME_ERROR")]
    [InlineData("aRiA", "title: text:TXT_HERO_NAME_SAME_ERROR")]
    [InlineData("Arian", null)]
    public void A_name_held_by_another_accounts_character_is_refused_with_the_taken_name_ticker(string name, string? ticker)
    {
        SignIn("first-player");
        Assert.Equal(["Aria"], Create("Aria").Select(c => c.hero_name));

        SignIn("second-player");
        var list = Create(name);
        if (ticker is null)
        {
            Assert.Empty(_rig.Failures);
            Assert.Equal([name], list.Select(c => c.hero_name));
            return;
        }

        Assert.Equal(Refusals.Names.SameHeroName, Assert.Single(_rig.Failures).Error!.error_index);
        Assert.Equal([ticker], _rig.Ui.Tickers.Select(t => $"{t.Target}: {t.Message}"));
        // A taken name is told by the ticker alone, with no popup on top of it.
        Assert.Empty(_rig.Ui.Popups);
        lock (_peer.State.Gate)
        {
            // IssueOtp also gives the account's characters, which shows that the refused creation
            // left none behind.
            Assert.Empty(_peer.State.Accounts.IssueOtp("second-player").Characters);
        }
    }

    [Fact]
    public void Naming_a_character_takes_a_free_name_keeps_its_own_and_refuses_a_held_one()
    {
        SignIn("first-player");
        Create("Aria");
        SignIn("second-player");
        // The tilde creates a character that is still to be named. Its index goes into
        // ChoiceCharacters because the naming request acts on the chosen character.
        GX.pd.ChoiceCharacters = new Game.Net.Records.T_WEB_ACCOUNT_DATA { user_index = Create("~").Single().user_index };

        Assert.Equal("Brin", Name("Brin")[0].hero_name);
        Assert.Equal("BRIN", Name("BRIN")[0].hero_name); // its own name in other letters
        // The first account's "Aria" blocks this, as case is ignored; the next checks show one
        // refusal and the name "BRIN" unchanged.
        Name("aria");
        Assert.Equal(Refusals.Names.SameHeroName, Assert.Single(_rig.Failures).Error!.error_index);
        lock (_peer.State.Gate)
        {
            Assert.Equal("BRIN", _peer.State.Accounts.IssueOtp("second-player").Characters[0].HeroName);
        }
    }

    /// <summary>
    /// Each case names the one place where the client shows the refusal: the title's ticker or a
    /// popup. The null one must stay empty, so a message shown in both places fails too.
    /// </summary>
    [Theory]
    [InlineData("a", Refusals.Names.ShortHeroName, null, "text:TXT_INPUT_2CHAR_ABOVE")]
    [InlineData("an aria", Refusals.Names.LettersHeroName, null, "text:TXT_REINPUT_INCLUDE_SPACE")]
    [InlineData("aria!", Refusals.Names.LettersHeroName, null, "text:TXT_REINPUT_INCLUDE_SPACE")]
    [InlineData("abcdefghijklmno", Refusals.Names.OverHeroName, "title: text:TXT_HERO_NAME_OVER_ERROR", null)]
    [InlineData("가\u3164나", Refusals.Names.ForbiddenHeroName, null, "text:TXT_INVISIBLE_TEXT")] // a forbidden invisible letter inside the allowed ranges
    public void A_name_that_breaks_a_rule_is_refused_by_the_server_with_the_rules_own_error(string name, int error, string? ticker, string? popup)
    {
        SignIn("player");
        // The request is sent directly, so the peer has to find the broken rule itself.
        Create(name);

        var failure = Assert.Single(_rig.Failures);
        Assert.Equal((error, Refusals.Level), (failure.Error!.error_index, failure.Error.error_level));
        Assert.Equal(ticker is null ? [] : [ticker], _rig.Ui.Tickers.Select(t => $"{t.Target}: {t.Message}"));
        Assert.Equal(popup is null ? [] : [$"{popup} ({error})"], _rig.Ui.Popups.Select(p => p.Content)); // the rule's text, its number beside it
        Assert.All(_rig.Ui.Popups, p => Assert.Equal(BHDEFINE.EWebErrorLevel.MESSAGE, p.Level));
    }

    /// <summary>
    /// The login is set before the request, and the reply's password replaces the previous
    /// account's.
    /// </summary>
    private void SignIn(string login)
    {
        GX.pd.login_id = login;
        _rig.Recv.callback_account_get_account_list = r => GX.pd.account_otp = r.account_otp!;
        Send(() => _rig.Send.BHAccountGetAccountList());
    }

    /// <summary>
    /// The list starts empty and stays so if the callback does not run, so callers that expect a
    /// refusal look at Failures instead.
    /// </summary>
    private T_WEB_ACCOUNT_DATA[] Create(string name)
    {
        T_WEB_ACCOUNT_DATA[] list = [];
        _rig.Recv.callback_account_create_account = r => list = r.tbl_global_user_account_info_list!;
        Send(() => _rig.Send.BHAccountCreateAccount(name, "f"));
        return list;
    }

    /// <summary>
    /// Names the character in ChoiceCharacters, which must be set before the call.
    /// </summary>
    private T_WEB_ACCOUNT_DATA[] Name(string name)
    {
        T_WEB_ACCOUNT_DATA[] list = [];
        _rig.Recv.callback_account_create_hero_name = r => list = r.tbl_global_user_account_info_list!;
        Send(() => _rig.Send.BHAccountCreateHeroName(name, "f"));
        return list;
    }

    private void Send(Action send)
    {
        // Taken before sending, so that the wait cannot end on an idle client before the peer has
        // received the new request.
        int before = _peer.Received().Count;
        send();
        // Failures are not checked here, because several callers expect one.
        Assert.True(_rig.Host.PumpUntil(() => _peer.Received().Count > before && !_rig.Send.IsConnecting() && _rig.Send.m_listWWW.Count == 0, HostPumping.Idle, 120, 1f / 60f), "timed out");
    }
}
