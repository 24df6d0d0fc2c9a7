/*
 * Puts the title scene on a test rig and checks its music credit and what it shows, sends and asks
 * for around an account swap. AtServerList brings the title to the server choice and then pins the
 * device id, system name and login id, so the text of a report is predictable. The failure tests
 * call the title's handlers, read the login error popup at once and then pump the rig until the
 * report turns up among the peer's client logs. The success test pumps until the character list is
 * shown and reads which login ids were asked for.
 */
using Game.Data;
using Game.Data.Tables;
using Game.Net;
using Game.Net.Records;
using Game.Startup;
using Game.UI;

namespace Game.Tests.Startup;

/// <summary>The title's music credit and its handlers of the account-swap command.</summary>
public sealed class TitleSwapAndCreditTests
{
    /// <summary>
    /// The chosen language and the server number go in as stored settings before the title runs.
    /// The identity values are set after the pump, so start-up runs before them. The caller owns
    /// the rig and disposes it.
    /// </summary>
    private static TitleRig AtServerList()
    {
        var rig = new TitleRig(s => s.Text(PopChoiceLanguage.ChosenKey, PopChoiceLanguage.ChosenKey).Int(TitleScene.ServerNumberKey, 1));
        rig.PumpUntil(() => rig.Title.eStep == TitleScene.E_Step.SELECTING_SERVER);
        NetServices.DeviceUniqueIdentifier = static () => "device-7";
        NetServices.OperatingSystem = static () => "TestOS 1";
        GX.pd.login_id = "fb-old";
        return rig;
    }

    [Fact]
    public void The_title_credits_its_music_in_the_current_language()
    {
        using var rig = AtServerList();
        GX.gd.dicLanguageDB["TXT_BGM_ARTIST"] = new LanguageDB { key = "TXT_BGM_ARTIST", eng = "Studio E", kor = "Studio K" };
        var credit = rig.Title.lb_BGM_MAKER!;
        LanguageManager.Instance.eLangType = E_LangType.ENG;
        rig.Title.InitLanguage();
        Assert.True(credit.SceneObject.ActiveInHierarchy);
        Assert.Equal("BGM - Studio E", credit.Text);

        LanguageManager.Instance.eLangType = E_LangType.KOR;
        rig.Title.InitLanguage();
        Assert.Equal("BGM - Studio K", credit.Text);
    }

    /// <summary>
    /// An empty and a null code give the same report. With a code, codeLine carries its own line
    /// end, so the separator starts on a fresh line either way.
    /// </summary>
    [Theory]
    [InlineData("-10260203", "error_code : -10260203\n")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void A_failed_swaps_report_names_the_device_the_login_and_the_code_when_there_is_one(string? code, string codeLine)
    {
        using var world = new TestWorld();
        NetServices.DeviceUniqueIdentifier = static () => "device-7";
        NetServices.OperatingSystem = static () => "TestOS 1";
        GX.pd.login_id = "fb-old";
        // The model is the one value not pinned above, so the expected text takes it from
        // PopLoginError.DeviceModel.
        Assert.Equal(
            "Facebook Swap Failed\ndevice id : device-7\nlogin_id : fb-old\nmodel : " + PopLoginError.DeviceModel + "\nos : TestOS 1\n" + codeLine + "==========================\ndetails",
            TitleScene.SwapFailureReport(code, "details"));
    }

    [Theory]
    [InlineData("-10260203", "Error Code : -10260203")]
    [InlineData("", "")]
    public void A_failed_swap_opens_the_login_error_and_its_report_reaches_the_server(string code, string shown)
    {
        using var rig = AtServerList();
        var pop = rig.Title.popLoginError!;

        rig.Title.OnErrorSwapSocialAccount(code, "details");
        Assert.True(pop.SceneObject.ActiveSelf);
        Assert.Equal(shown, pop.lb_information!.Text);
        // The popup is open as soon as the handler returns, but the report has to travel to the
        // peer, hence the pump. Only its head and tail are compared.
        rig.PumpUntil(() => rig.Peer.ClientLogs().Any(l => l.Message.StartsWith("Facebook Swap Failed\n", StringComparison.Ordinal) && l.Message.EndsWith("==========================\ndetails", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_swap_refused_by_the_server_clears_its_error_handler_and_shows_the_code()
    {
        using var rig = AtServerList();
        var recv = BHRecvManager.Instance;
        recv.callback_error_swap_facebook = rig.Title.OnProtocolErrorSwapSocial;

        recv.HandlingError(new BHProtocolError { error_index = -10260205, error_level = 0 });
        // HandlingError calls the registered handler and leaves the field null, so a second error
        // would not reach the same handler again.
        Assert.Null(recv.callback_error_swap_facebook);
        Assert.True(rig.Title.popLoginError!.SceneObject.ActiveSelf);
        Assert.Equal("Error Code : -10260205", rig.Title.popLoginError.lb_information!.Text);
        rig.PumpUntil(() => rig.Peer.ClientLogs().Any(l => l.Message.Contains("error_code : -10260205\n", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_swap_that_went_through_asks_for_the_account_list_again()
    {
        using var rig = AtServerList();
        // The login id changes before the callback runs, because the new account list request must
        // carry it. The exact comparison below also shows that the rig recorded no other list
        // request.
        GX.pd.login_id = "fb-new";
        rig.Title.CallbackSwapSocialAccount(new T_WEB_ACCOUNT_SWAP_FACEBOOK_ACCOUNT { result = 1 });
        rig.PumpUntil(() => rig.Title.bCharacterListShown);
        Assert.Equal(["fb-new"], rig.AccountListLoginIds);
        Assert.Equal(1, rig.CharacterChoices);
    }
}
