/*
 * Drives the popups around the title by calling their click handlers directly and reading the
 * step, settings, opened addresses and quit count afterwards. TitleRig supplies the running title
 * and the recorders. Apart from the language popup, which the title opens itself, the tests add
 * the component to a new object and fill in the fields they need.
 */
using Engine.Scene;
using Game.Startup;
using Game.Data;
using Game.Platform;
using Game.UI;

namespace Game.Tests.Startup;

/// <summary>The small screens around the title: first-run language on a Korean device, the agreement, the login error and the maintenance notice.</summary>
public sealed class TitleNoticesTests
{
    [Fact]
    public void AKoreanDeviceHasEnglishPreselectedAndStoredBeforeAnyTouch()
    {
        // The seed runs before the rig loads the title scene, so the title already starts with
        // Korean as the device and current language.
        using var rig = new TitleRig(seed: _ =>
        {
            GX.gd.LocalLanguage = DeviceLanguage.Korean;
            LanguageManager.Instance.eLangType = E_LangType.KOR;
        });
        var pop = rig.Title.PopLanguage!;
        Assert.True(pop.SceneObject.ActiveSelf);
        Assert.Equal(E_LangType.ENG, pop.Chosen);
        // The default of -1 tells a missing key from a stored language.
        Assert.Equal((int)E_LangType.ENG, rig.Host.World.Settings!.GetInt(LanguageManager.PLangKey, -1));
        Assert.Equal(E_LangType.ENG, LanguageManager.Instance.eLangType);
    }

    [Fact]
    public void TheAgreementGoesOnOnlyWithBothBoxesTicked()
    {
        using var rig = new TitleRig();
        var title = rig.Title;
        var agree = new SceneObject(rig.Host.World, "agree").AddComponent<PopAgree>();
        agree.titlsScene = title;
        agree.spr_check1 = new SceneObject(rig.Host.World, "c1");
        agree.spr_check2 = new SceneObject(rig.Host.World, "c2");
        agree.cLineMsg = title.cLineMsg;

        agree.OnClickCheck1();
        Assert.True(agree.spr_check1.ActiveSelf);
        // Only the first box has been ticked, so OK must leave the step, the popup and the
        // settings as they were.
        agree.OnClickOk();
        Assert.Equal(TitleScene.E_Step.SELECTING_LANGUAGE, title.eStep);
        Assert.True(agree.SceneObject.ActiveSelf);
        Assert.False(rig.Host.World.Settings!.HasKey(PopAgree.AgreeKey));

        agree.OnClickCheck2();
        // A click toggles: the first box goes on, off and on again, so both are ticked at the
        // second OnClickOk.
        agree.OnClickCheck1();
        Assert.False(agree.spr_check1.ActiveSelf);
        agree.OnClickCheck1();
        agree.OnClickOk();
        Assert.Equal(TitleScene.E_Step.GET_SERVER_INFO, title.eStep);
        Assert.False(agree.SceneObject.ActiveSelf);
        // The key's own text is stored as its value.
        Assert.Equal(PopAgree.AgreeKey, rig.Host.World.Settings.GetString(PopAgree.AgreeKey));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("42", "Error Code : 42")]
    public void TheLoginErrorShowsItsCodeAndMailsSupportWithEscapedText(string code, string information)
    {
        using var rig = new TitleRig();
        var pop = new SceneObject(rig.Host.World, "loginError").AddComponent<PopLoginError>();
        // Hidden first, so that the ActiveSelf check proves OpenUI showed it.
        pop.SceneObject.SetActive(false);
        pop.lb_information = new SceneObject(rig.Host.World, "info").AddComponent<Engine.UI.Label>();
        // SupportMail is static, so the finally block puts the settings lookup back even when an
        // assertion fails.
        PopLoginError.SupportMail = static () => "help@example.com";
        try
        {
            pop.OpenUI(code, "report");
            Assert.True(pop.SceneObject.ActiveSelf);
            Assert.Equal(information, pop.lb_information.Text);

            pop.OnClickSendMail();
            string mail = Assert.Single(rig.Urls.Opened);
            Assert.StartsWith("mailto:help@example.com?subject=", mail, StringComparison.Ordinal);
            Assert.DoesNotContain("+", mail, StringComparison.Ordinal);
            Assert.DoesNotContain(" ", mail, StringComparison.Ordinal);
            // Decoded, this is two line feeds followed by "Server : ".
            Assert.Contains("%0A%0AServer%20%3A%20", mail, StringComparison.Ordinal);
            pop.OnClickExit();
            // Quits rises only through PopReboot.Quit, so this also shows that the exit button
            // uses that hook.
            Assert.Equal(1, rig.Quits);
        }
        finally
        {
            PopLoginError.SupportMail = static () => ClientSettings.LoadDefault().GetString(PopLoginError.SupportMailSetting);
        }
    }

    /// <summary>
    /// Form encoding would write a space as "+", which a mail program may show as a plus sign. Here
    /// the space becomes %20 and a real plus becomes %2B.
    /// </summary>
    [Fact]
    public void EscapeUrlWritesSpacesAsPercentTwentyAndKeepsAPlusSign() =>
        Assert.Equal("a%20b%2Bc", PopLoginError.EscapeURL("a b+c"));

    [Fact]
    public void TheMaintenanceNoticeOpensItsLinkOrTheCommunityOnlyWhenTheyAreWebPages()
    {
        using var rig = new TitleRig();
        var pop = new SceneObject(rig.Host.World, "maintenance").AddComponent<PopNoticeServer>();
        pop.SceneObject.SetActive(false);
        pop.Open(string.Empty, "text", "https://example.com/a");
        Assert.True(pop.SceneObject.ActiveSelf);
        // With an empty first argument strLink stays empty although a link was passed.
        Assert.Equal(string.Empty, pop.strLink);
        pop.Open("10:00", "text", "javascript:alert(1)");
        pop.OnClickLink();
        // The click on a link that is not a web address must leave the recorder empty.
        Assert.Empty(rig.Urls.Opened);
        pop.Open("10:00", "text", "https://example.com/a");
        pop.OnClickLink();
        // Exactly one entry, so the refused click before it added nothing.
        Assert.Equal(["https://example.com/a"], rig.Urls.Opened);
        pop.OnClickExit();
        Assert.Equal(1, rig.Quits);
    }

    [Fact]
    public void AServerMessageRowShowsTheMessageTextLeftAligned()
    {
        using var rig = new TitleRig();
        var slot = new SceneObject(rig.Host.World, "message").AddComponent<ServerMessageSlot>();
        slot.labelMessage = new SceneObject(rig.Host.World, "label").AddComponent<Engine.UI.Label>();
        // With message_id -1 and no text of its own, the row shows the fallback text from the
        // table.
        slot.InitMessageSlot(new Game.Net.Records.T_WEB_SERVER_MESSAGE { message_id = -1 });
        Assert.Equal(Engine.UI.HorizontalAlignment.Left, slot.labelMessage.Alignment);
        Assert.Equal(UIText.Get(Game.Account.PersistData.ServerMessageFallbackKey), slot.labelMessage.Text);
    }
}
