/*
 * Follows a Facebook sign-in through BHSocialLogin from two screens, the title and the lobby's
 * account page, and checks the callback, restart and business id rules of the bridge itself. Both
 * screen tests hand their own click and frame step to SignIn, which plays one sign-in and reports
 * the time scale and whether the dialog opened. The screens then differ in what they do with the
 * outcome. The bridge is a shared instance, so each test first builds a rig or bed with a sign-in
 * service.
 */
using Engine.Hosting;
using Game.Bridges;
using Game.Platform;
using Game.Startup;
using Game.Tests.Startup;
using Game.UI;

namespace Game.Tests.Bridges;

public sealed class SocialLoginTests
{
    private static void LanguageChosen(KeyValueStoreSeed s) => s.Text(PopChoiceLanguage.ChosenKey, PopChoiceLanguage.ChosenKey);

    /// <summary>
    /// Runs one Facebook sign-in of a screen: the service started, the time scale at 0.5, the
    /// sign-in begun, the dialog answered where it asks, and the answer's frame run. Gives the time
    /// scale while covered and after.
    /// </summary>
    private static (float During, float After, bool Asked) SignIn(DesktopSignInService service, string mode, Action start, Action step)
    {
        BHSocialLogin.Instance.Init();
        step();
        // The part before the hyphen is the service's mode and the rest picks the dialog button:
        // "ask-continue" parses as "ask" and presses continue below. A mode without a hyphen, such
        // as "succeed", is parsed whole.
        service.Mode = SignInModes.Parse(mode.Split('-')[0])!.Value;
        // Half speed differs from both 0 (covered) and 1 (resumed), so a sign-in that leaves the
        // clock alone can be told apart.
        World.Current.Clock.TimeScale = 0.5f;
        start();
        // Read before a frame runs, so the pause has to happen within the click itself.
        float during = World.Current.Clock.TimeScale;
        var dialog = (SignInDialog)service.Dialog!;
        bool asked = dialog.IsOpen;
        if (mode == "ask-continue")
        {
            dialog.OnClickContinue();
        }
        else if (mode == "ask-cancel")
        {
            dialog.OnClickCancel();
        }

        step();
        step();
        return (during, World.Current.Clock.TimeScale, asked);
    }

    /// <summary>
    /// An answered sign-in ends at 1, not at the 0.5 it began with: the resume sets full speed and
    /// does not restore the earlier value. The silent mode never touches the clock.
    /// </summary>
    [Theory]
    [InlineData("ask-continue", true, 0f, 1f)]
    [InlineData("ask-cancel", false, 0f, 1f)]
    [InlineData("succeed", true, 0f, 1f)]
    [InlineData("cancel", false, 0f, 1f)]
    [InlineData("fail", false, 0f, 1f)]
    [InlineData("silent", false, 0.5f, 0.5f)]
    public void The_title_signs_in_with_facebook_as_the_mode_says(string mode, bool signedIn, float during, float after)
    {
        using var rig = new TitleRig(s =>
        {
            LanguageChosen(s);
            s.Int(TitleScene.ServerNumberKey, 1);
        });
        rig.PumpUntil(() => rig.Title.eStep == TitleScene.E_Step.SELECTING_SERVER);
        rig.Title.OnClickLogin();
        rig.PumpUntil(() => rig.Title.eStep == TitleScene.E_Step.WAITING_PLATFROM_CHOICE);
        var (d, a, asked) = SignIn(rig.SignIn, mode, rig.Title.OnClickSocialLogin, () => rig.Host.Step());

        Assert.Equal((during, after, mode.StartsWith("ask", StringComparison.Ordinal)), (d, a, asked));
        if (signedIn)
        {
            // A successful sign-in goes on to an account list request carrying the Facebook id,
            // which takes an unknown number of frames, hence the pumping.
            rig.PumpUntil(() => rig.AccountListLoginIds.Count > 0);
            Assert.Equal(["facebook-test"], rig.AccountListLoginIds);
            Assert.Equal("FACEBOOK", rig.Host.World.Settings!.GetString(TitleScene.LoginPlatformKey));
        }
        else
        {
            rig.Frames(2);
            Assert.Empty(rig.AccountListLoginIds);
            // Of the four modes that do not sign in, "fail" is the one that opens this popup.
            Assert.Equal(mode == "fail", rig.Title.objPopExit!.SceneObject.ActiveSelf); // a cancel tells no failure
        }
    }

    [Theory]
    [InlineData("ask-continue", true, 0f, 1f)]
    [InlineData("ask-cancel", false, 0f, 1f)]
    [InlineData("succeed", true, 0f, 1f)]
    [InlineData("fail", false, 0f, 1f)]
    [InlineData("silent", false, 0.5f, 0.5f)]
    public void The_account_page_switches_to_facebook_as_the_mode_says(string mode, bool signedIn, float during, float after)
    {
        using var lobby = new LobbyPopupBed();
        // SignIn casts and reads the service's dialog in every mode, so one must exist before it
        // is called.
        lobby.SignIn.Dialog = SignInDialog.Build(lobby.Bed.Root.Transform);
        GX.pd.platform = "GUEST";
        lobby.OpenOptions();
        var link = lobby.Page<ViewMyaccount>().link;
        var (d, a, asked) = SignIn(lobby.SignIn, mode, link.OnClickAccountSocialSwtiching, () => lobby.Bed.Step());

        Assert.Equal((during, after, mode.StartsWith("ask", StringComparison.Ordinal)), (d, a, asked));
        Assert.Equal(signedIn, link.objAccountSwitchingConfirm!.ActiveSelf);
        // The id is compared in the signed-in rows; elsewhere both sides are null.
        Assert.Equal(signedIn ? "facebook-bed" : null, signedIn ? link.m_strTargetAccountLoginID : null);
        // Unlike the title, this page reports a cancel with the same failure text as a failed
        // sign-in. Success and silence leave the ticker empty.
        Assert.Equal(signedIn || mode == "silent" ? string.Empty : UIText.Get(AccountLinking.LoginFailKey), lobby.Ticker);
    }

    [Fact]
    public void Only_the_last_screen_to_set_the_callback_hears_the_outcome()
    {
        using var lobby = new LobbyPopupBed();
        var heard = new List<string>();
        var social = BHSocialLogin.Instance;
        social.LoginCallBack = ok => heard.Add("first " + ok);
        // Setting the callback replaces the earlier one instead of adding to it, so a screen must
        // set its own before it calls Login.
        social.LoginCallBack = ok => heard.Add("second " + ok);
        social.Login();
        lobby.Bed.Step();
        Assert.Equal(["second True"], heard);
        Assert.Equal(BHSocialLogin.ReadPermissions, lobby.SignIn.GrantedPermissions(E_SignInKind.FACEBOOK));
        Assert.Equal(["public_profile", "email"], BHSocialLogin.ReadPermissions);
    }

    [Fact]
    public void A_second_start_only_tells_the_service_the_app_is_active()
    {
        using var lobby = new LobbyPopupBed();
        BHSocialLogin.Instance.Init();
        // This frame lets the first start be answered. The next Init then finds the service
        // started and adds "activate" without another "init".
        lobby.Bed.Step();
        BHSocialLogin.Instance.Init();
        Assert.Equal(["init", "activate", "activate"], lobby.SignIn.Calls);
    }

    /// <summary>
    /// Without a sign-in the error action runs twice, first with the service's message and then
    /// with NoDataError, and complete does not run. The double space after "error" is the empty
    /// code between two separators.
    /// </summary>
    [Theory]
    [InlineData(true, "complete business-bed app-bed")]
    [InlineData(false, "error  An active access token must be used to query information about the current user.|error  " + BHSocialLogin.NoDataError)]
    public void The_business_ids_come_as_records_or_as_errors_in_order(bool signedIn, string expected)
    {
        using var lobby = new LobbyPopupBed();
        if (signedIn)
        {
            BHSocialLogin.Instance.Login();
            lobby.Bed.Step();
        }

        var heard = new List<string>();
        BHSocialLogin.Instance.GetBusinessID(
            "facebook-bed",
            ids => heard.Add("complete " + ids.data![0].id + " " + ids.data[0].app!.id),
            (code, text) => heard.Add("error " + code + " " + text));
        lobby.Bed.Step();
        Assert.Equal(expected.Split('|'), heard);
        // The query is sent in both rows, so being signed out is found from the service's answer,
        // not checked beforehand.
        Assert.Contains("graph /facebook-bed/ids_for_business", lobby.SignIn.Calls);
    }
}
