/*
 * Checks account linking in its two views, the options' account page and the guest suggestion
 * popup, which both work through a link object. LobbyPopupBed supplies the lobby, along with a
 * sign-in service, settings and opened addresses that a test can inspect. Tests set the login kind
 * in GX.pd before Page or Suggestion opens a view, because the view shows the state it finds. A
 * sign-in's outcome is looked at only after the bed has been stepped.
 */
using Game.Data;
using Game.Data.Tables;
using Game.Platform;
using Game.Startup;
using Game.UI;

namespace Game.Tests.Startup;

public sealed class AccountLinkingTests : IDisposable
{
    /// <summary>
    /// Attribute arguments must be constants, while the captions come from UIText at run time, so
    /// the rows carry these marks and the test swaps them for the real words.
    /// </summary>
    private const string Using = "$using", Link = "$link";
    private readonly LobbyPopupBed _lobby = new();

    public void Dispose() => _lobby.Dispose();

    // Captions of Google, Facebook and Game Center; which kinds take clicks; which show the disabled look.
    [Theory]
    [InlineData("GUEST", "Google", "FaceBook", "GameCenter", "GOOGLE FACEBOOK GAMECENTER", "", AccountLinking.NotLinkedKey)]
    [InlineData("GOOGLE", Using, "FaceBook", Link, "FACEBOOK", "GOOGLE", "Google")]
    [InlineData("GAMECENTER", Link, "FaceBook", Using, "FACEBOOK", "GAMECENTER", "GameCenter")]
    [InlineData("FACEBOOK", "Google (" + Link + ")", Using, "GameCenter (" + Link + ")", "", "GOOGLE FACEBOOK GAMECENTER", "FaceBook")]
    [InlineData("", Link, Link, Link, "", "", AccountLinking.NotLinkedKey)]
    public void The_account_page_shows_the_captions_and_buttons_of_the_login_kind(string platform, string google, string facebook, string gameCenter, string clickable, string disabled, string linkedWith)
    {
        (GX.pd.platform, GX.pd.heroName, GX.pd.login_id) = (platform, "Runner", "login-7");
        // The player's data is written on the line above, before the page opens, so that the page
        // draws these values.
        var link = Page().link;

        // Marks are replaced wherever they stand in a caption: "Google ($link)" keeps its name and
        // brackets, and only the mark turns into the link word.
        string Text(string s) => s.Replace(Using, UIText.Get(AccountLinking.UsingKey), StringComparison.Ordinal).Replace(Link, UIText.Get(AccountLinking.LinkKey), StringComparison.Ordinal);
        Assert.Equal((Text(google), Text(facebook), Text(gameCenter)), (link.labelGoogleLink!.Text, link.labelFacebookLink!.Text, link.labelGameCenterLink!.Text));
        Assert.Equal(("Runner", "login-7"), (link.labelCharacterName!.Text, link.labelAccountData!.Text));
        Assert.Equal(UIText.Get(linkedWith), link.labelLinkedWith!.Text); // "Linked with" is never left blank
        // The kinds are compared as a sequence in the enum's value order, so the names in a data
        // row must follow that order too. An empty string expects no kind at all.
        Assert.Equal(Kinds(clickable), Enum.GetValues<E_SignInKind>().Where(link.IsClickable));
        Assert.Equal(Kinds(disabled), Enum.GetValues<E_SignInKind>().Where(link.HasDisabledLook));
        // The Game Center button is hidden in every row, although its caption and state are still
        // set and checked above.
        Assert.Equal((true, true, false), (link.btnGoogle!.SceneObject.ActiveSelf, link.btnFacebook!.SceneObject.ActiveSelf, link.btnGameCenter!.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData("GUEST", "GOOGLE FACEBOOK GAMECENTER", "")]
    [InlineData("GOOGLE", "FACEBOOK", "GOOGLE")]
    [InlineData("FACEBOOK", "", "GOOGLE FACEBOOK GAMECENTER")]
    public void The_guest_suggestion_sets_the_same_buttons_and_writes_no_captions(string platform, string clickable, string disabled)
    {
        GX.pd.platform = platform;
        var pop = Suggestion();
        Assert.Equal(UIText.Get("#ui_equip_043") + "!", pop.lb_title!.Text);
        // The popup may have no such label or an empty one; both count as no caption written.
        Assert.Equal(string.Empty, pop.link.labelGoogleLink?.Text ?? string.Empty);
        Assert.Equal(Kinds(clickable), Enum.GetValues<E_SignInKind>().Where(pop.link.IsClickable));
        Assert.Equal(Kinds(disabled), Enum.GetValues<E_SignInKind>().Where(pop.link.HasDisabledLook));
        Assert.Contains(pop, PopStack.popList);
    }

    [Fact]
    public void Facebook_while_signed_in_signs_out_first_asks_again_and_confirms_with_the_new_id()
    {
        GX.pd.platform = "GUEST";
        // Signs in beforehand, so that the link starts from a live Facebook session. The call log
        // is then cleared, so the list checked below holds only what the link itself caused.
        _lobby.SignIn.SignIn(E_SignInKind.FACEBOOK, static (_, _) => { });
        _lobby.Bed.Step();
        _lobby.SignIn.Calls.Clear();
        var link = Page().link;

        link.OnClickAccountSocialSwtiching();
        // A single step is enough to carry both the sign-out and the new sign-in through to the
        // confirmation.
        _lobby.Bed.Step();
        Assert.Equal(["sign-out FACEBOOK", "sign-in FACEBOOK"], _lobby.SignIn.Calls);
        Assert.True(link.objAccountSwitchingConfirm!.ActiveSelf);
        Assert.Equal(("facebook-bed", UIText.Get(AccountLinking.ConfirmKey)), (link.m_strTargetAccountLoginID, link.labelAccountNotice!.Text));

        link.OnClickAccountSwtichingCancel();
        Assert.False(link.objAccountSwitchingConfirm.ActiveSelf);
        Assert.Equal("facebook-bed", link.m_strTargetAccountLoginID); // kept until the next sign-in
    }

    [Theory]
    [InlineData(false, "GOOGLE - google-bed\n {0}")]
    [InlineData(true, "GOOGLE - google-bed\n{0}")]
    public void A_google_sign_in_confirms_with_the_player_name_in_the_view_own_layout(bool guest, string notice)
    {
        GX.pd.platform = "GUEST";
        var link = guest ? Suggestion().link : Page().link;
        link.OnClickAccountGoogleSwtiching();
        _lobby.Bed.Step();
        // The {0} in the data row takes the confirmation text. The two layouts differ by one
        // character: the page puts a space after the line break and the popup does not.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, notice, UIText.Get(AccountLinking.ConfirmKey)), link.labelAccountNotice!.Text);
        Assert.Equal("google-bed", link.m_strTargetAccountLoginID);
    }

    [Fact]
    public void A_cancelled_facebook_sign_in_shows_the_failure_for_three_seconds_and_leaves_the_suggestion_open()
    {
        GX.pd.platform = "GUEST";
        var pop = Suggestion();
        // The mode has to be set before the click, since the click starts the sign-in that it
        // decides.
        _lobby.SignIn.Mode = SignInMode.Cancel;
        pop.OnClickAccountSocialSwtiching();
        _lobby.Bed.Step();
        Assert.Equal(UIText.Get(AccountLinking.LoginFailKey), _lobby.Ticker);
        Assert.Equal(3f, _lobby.Lobby.cLineMsg!.showingTime);
        Assert.True(pop.SceneObject.ActiveSelf);
        Assert.False(pop.link.objAccountSwitchingConfirm!.ActiveSelf);
    }

    [Theory]
    [InlineData(false, AccountLinking.LoginFailKey)]
    [InlineData(true, AccountLinking.GuestGameCenterFailKey)]
    public void A_failed_game_center_result_shows_the_view_own_failure_and_a_success_is_taken_only_when_asked(bool guest, string key)
    {
        GX.pd.platform = "GUEST";
        var link = guest ? Suggestion().link : Page().link;
        // The callback is called directly, with no sign-in asked for by the view. A failure is
        // reported even so, but the success below must not open the confirmation.
        link.CallBackGameCenterLogin(false);
        Assert.Equal(UIText.Get(key), _lobby.Ticker);
        link.CallBackGameCenterLogin(true);
        Assert.False(link.objAccountSwitchingConfirm!.ActiveSelf);
    }

    [Fact]
    public void With_row_209_at_one_the_change_of_character_only_says_it_is_coming()
    {
        GX.gd.specGlobalData = new OrderedDictionary<int, SPEC_GLOBALDATA>(GX.gd.specGlobalData) // a copy: the sample rows may be shared
        {
            [AccountLinking.CharacterChangeClosedRow] = new SPEC_GLOBALDATA { nGlobalIndex = AccountLinking.CharacterChangeClosedRow, GlobalValue = "1" },
        };
        // Opened only after the table has been swapped for the copy. The copy is changed through
        // its indexer, which replaces a row 209 already there, where adding the key again would
        // throw.
        var page = Page();
        page.OnClickChangeCharacter();
        Assert.Equal(UIText.Get("TXT_UPDATING"), _lobby.Ticker);
        // The lobby and the options must both stay up, as the change of character was turned down
        // before anything was closed.
        Assert.True(_lobby.Lobby.SceneObject.ActiveSelf);
        Assert.True(_lobby.Options.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_support_mail_ends_with_the_separator_and_three_line_breaks_and_never_sends_a_plus()
    {
        // The space in the id is what tests the escaping: it must travel as a percent code,
        // because a plus in a mailto address stays a plus.
        GX.pd.login_id = "login 7";
        Page().OnClickHelp();
        string mail = Assert.Single(_lobby.Urls.Opened);
        Assert.StartsWith("mailto:" + PopLoginError.SupportMail() + "?subject=", mail, StringComparison.Ordinal);
        Assert.DoesNotContain("+", mail, StringComparison.Ordinal);
        // The 6 is the length of "&body=", so the slice starts at the body's first character,
        // which is then unescaped for the checks on plain text.
        string body = Uri.UnescapeDataString(mail[(mail.IndexOf("&body=", StringComparison.Ordinal) + 6)..]);
        Assert.EndsWith("\n\n________\n\n\n", body, StringComparison.Ordinal);
        Assert.Contains("UserID : login 7(", body, StringComparison.Ordinal);
        Assert.Equal(UIText.Get("TXT_OPTION_HELP"), _lobby.Ticker);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Logout_forgets_the_login_kind_and_only_the_page_signs_out_of_the_services(bool guest, bool signedOut)
    {
        // The login kind is held in three places: the saved setting, the sign-in service and the
        // player's data. All are set to Facebook first, so that the test can tell which of them a
        // logout clears.
        _lobby.Settings.SetString(TitleScene.LoginPlatformKey, "FACEBOOK");
        _lobby.SignIn.SignIn(E_SignInKind.FACEBOOK, static (_, _) => { });
        _lobby.Bed.Step();
        GX.pd.platform = "FACEBOOK";
        // The two views have different types, so one branch is cast to their common base to let
        // the conditional compile.
        var view = guest ? (AccountLinkView)Suggestion() : Page();
        view.OnClickLogoutOK();
        Assert.Equal(string.Empty, _lobby.Settings.GetString(TitleScene.LoginPlatformKey));
        // The row says whether the service should be signed out, hence the negation: the page ends
        // the Facebook session and the suggestion leaves it standing.
        Assert.Equal(signedOut, !_lobby.SignIn.IsSignedIn(E_SignInKind.FACEBOOK));
        Assert.Null(view.closeCallBack);
    }

    [Fact]
    public void The_suggestion_hidden_by_its_ok_button_leaves_the_stack()
    {
        var pop = Suggestion();
        Assert.Contains(pop, PopStack.popList);
        // Clicks the button's widget instead of calling a method of the popup, so the button's own
        // wiring is tested as well.
        _lobby.Bed.Click(pop.Transform.Find("Frame/btn_ok")!.SceneObject.GetComponent<Engine.UI.Widget>()!);
        Assert.False(pop.SceneObject.ActiveSelf);
        Assert.DoesNotContain(pop, PopStack.popList);
    }

    [Fact]
    public void The_suggestions_ok_button_reads_in_the_language_chosen()
    {
        // Set before the popup opens, so that the caption is written in this language.
        Game.Data.LanguageManager.Instance.eLangType = Game.Data.E_LangType.CHIS;
        var pop = Suggestion();
        var caption = pop.Transform.Find("Frame/btn_ok")!.SceneObject.GetComponentInChildren<Engine.UI.Label>()!;
        Assert.Equal("确定", caption.Text);
    }

    /// <summary>
    /// Empty pieces are removed, so an empty string yields no kinds; otherwise Enum.Parse would get
    /// an empty name and throw. A misspelt name in a data row throws as well.
    /// </summary>
    private static IEnumerable<E_SignInKind> Kinds(string names) =>
        names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<E_SignInKind>);

    private ViewMyaccount Page()
    {
        _lobby.OpenOptions();
        return _lobby.Page<ViewMyaccount>();
    }

    /// <summary>
    /// Activates the popup's object directly and steps once, so that its opening work has run
    /// before a test reads it.
    /// </summary>
    private PopGuestSuggestion Suggestion()
    {
        _lobby.Pop.popGuestSuggestion!.SetActive(true);
        _lobby.Bed.Step();
        return _lobby.Pop.popGuestSuggestion.GetComponent<PopGuestSuggestion>()!;
    }
}
