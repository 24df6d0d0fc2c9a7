/*
 * Plays the title scene from start to character list through its own click handlers, against the
 * local server that TitleRig starts. The usual path is language, server information, server
 * choice, login kind, account list; seeded settings let a test skip the parts it does not study.
 * Tests wait on eStep or bCharacterListShown, then check popups, stored keys and what the server
 * received. Some swap the static device identifier or the request transport, which they do after
 * the rig is built and before the login or request that uses it.
 */
using System.Text.Json.Nodes;
using Game.Startup;
using Game.Data;
using Game.Net;
using Game.Platform;
using Game.UI;
using static Game.Net.BHDEFINE;
using Game.Tests.Net;

namespace Game.Tests.Startup;

public sealed class TitleSceneTests
{
    /// <summary>
    /// A seed that marks the language as chosen, with the key's own text as value, so the title
    /// goes on without the first-run popup.
    /// </summary>
    private static void LanguageChosen(KeyValueStoreSeed s) => s.Text(PopChoiceLanguage.ChosenKey, PopChoiceLanguage.ChosenKey);

    [Fact]
    public void ColdStartReachesTheCharacterList()
    {
        using var rig = new TitleRig();
        var title = rig.Title;
        Assert.Equal(TitleScene.E_Step.SELECTING_LANGUAGE, title.eStep);
        Assert.True(title.PopLanguage!.SceneObject.ActiveSelf);

        title.PopLanguage.OnClickOK();
        rig.PumpUntil(() => title.eStep == TitleScene.E_Step.SELECTING_SERVER);
        // Confirming the language must ask for the server information once, not once per waiting
        // frame.
        Assert.Equal(1, rig.Peer.Received().Count(r => r.Path == "BHServer/GetServerInformation"));

        // No stored server: the list opens by itself and the login button waits for a row.
        Assert.True(title.objPopServerSelect!.ActiveSelf);
        // With no row picked the click must have no effect, which the unchanged step shows.
        title.OnClickLogin();
        Assert.Equal(TitleScene.E_Step.SELECTING_SERVER, title.eStep);
        title.objServerListGrid[0].OnClickServerSlot();
        Assert.False(title.objPopServerSelect.ActiveSelf);
        title.OnClickLogin();
        // The number stored is the server_index of the clicked row, read back at the next start.
        Assert.Equal(1, rig.Host.World.Settings!.GetInt(TitleScene.ServerNumberKey));

        rig.PumpUntil(() => title.eStep == TitleScene.E_Step.WAITING_PLATFROM_CHOICE);
        Assert.True(title.objLoginPlatformSelector!.ActiveSelf);
        title.OnClickGoogleLogin();
        rig.PumpUntil(() => title.bCharacterListShown);

        Assert.Equal(1, rig.CharacterChoices);
        // The rig signs in with the local id "test", and the Google button sends it as
        // "google-test".
        Assert.Equal(["google-test"], rig.AccountListLoginIds);
        Assert.Equal("GOOGLE", rig.Host.World.Settings.GetString(TitleScene.LoginPlatformKey));
        // The value comes from the rig's account list reply, so the reply was read and not only
        // received.
        Assert.Equal("otp-1", GX.pd.account_otp);
    }

    // The login button and the guest login are written in the language chosen on the first start, as the rest of the title.
    [Fact]
    public void The_login_button_and_the_guest_login_read_in_the_language_chosen()
    {
        using var rig = new TitleRig();
        var title = rig.Title;
        title.PopLanguage!.OnClickJpn();
        title.PopLanguage.OnClickOK();
        rig.PumpUntil(() => title.eStep == TitleScene.E_Step.SELECTING_SERVER);

        // Follows a child path below the button and returns its label's text; a wrong path fails
        // on the null result.
        string Caption(Engine.Scene.SceneObject? button, string path) => button!.Transform.Find(path)!.SceneObject.GetComponent<Engine.UI.Label>()!.Text;
        Assert.Equal(GX.gd.dicLanguageDB["TXT_LOGIN_BUTTON"].jpn, Caption(title.obj_login_btn, "lb_login"));
        Assert.Equal(GX.gd.dicLanguageDB["TXT_LOGIN_GUEST"].jpn, Caption(title.objLoginPlatformSelector, "btn_guest/lb_name"));
        // The two checks above compare with the same table, so this one pins the Japanese entry
        // itself.
        Assert.Equal("ログイン", GX.gd.dicLanguageDB["TXT_LOGIN_BUTTON"].jpn);
    }

    [Fact]
    public void StoredGuestLoginAndServerSignInWithoutAClick()
    {
        using var rig = new TitleRig(s =>
        {
            LanguageChosen(s);
            // With both the login kind and the server stored, one click on the login button is
            // enough to reach the characters.
            s.Text(TitleScene.LoginPlatformKey, "GUEST").Int(TitleScene.ServerNumberKey, 1);
        });
        // Becomes the guest's login id, so it must be set before the login click below.
        NetServices.DeviceUniqueIdentifier = static () => "device-guest";
        var title = rig.Title;
        rig.PumpUntil(() => title.eStep == TitleScene.E_Step.SELECTING_SERVER);
        // Server 1 is in the list, so it is taken over and the list stays closed.
        Assert.False(title.objPopServerSelect!.ActiveSelf);
        Assert.Equal(1, title.currentMyServerSlot!.GetServerData()!.server_index);

        title.OnClickLogin();
        rig.PumpUntil(() => title.bCharacterListShown);
        Assert.Equal(["device-guest"], rig.AccountListLoginIds);
        // The stored kind was used, so the chooser never had to stay open.
        Assert.False(title.objLoginPlatformSelector!.ActiveSelf);
    }

    // Without its identifier every such device would share one guest account.
    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void AGuestLoginWithoutADeviceIdFailsAndSendsNothing(string device)
    {
        // No login kind is stored, so the login stops at the chooser and the guest button can be
        // clicked by hand.
        using var rig = new TitleRig(s => { LanguageChosen(s); s.Int(TitleScene.ServerNumberKey, 1); });
        NetServices.DeviceUniqueIdentifier = () => device;
        // A known earlier value shows whether the failed login overwrites the account's login id.
        GX.pd.login_id = "earlier";
        var title = rig.Title;
        rig.PumpUntil(() => title.eStep == TitleScene.E_Step.SELECTING_SERVER);
        title.OnClickLogin();
        rig.PumpUntil(() => title.eStep == TitleScene.E_Step.WAITING_PLATFROM_CHOICE);
        title.OnClickGuestLogin();
        // Nothing is expected to happen, so there is no condition to wait for; a fixed number of
        // frames gives a wrong request time to go out.
        rig.Frames(30);
        Assert.True(title.objPopExit!.SceneObject.ActiveSelf);
        Assert.Empty(rig.AccountListLoginIds);
        // Looks at the server's own log too, since AccountListLoginIds only fills when the rig's
        // handler runs.
        Assert.DoesNotContain(rig.Peer.Received(), r => r.Path.Contains("GetAccountList", StringComparison.Ordinal));
        Assert.Equal("earlier", GX.pd.login_id);
        Assert.False(title.bCharacterListShown);

        title.objPopExit.OnClickYes(); // its one button, back to the chooser
        rig.Frames(30);
        Assert.False(title.objPopExit.SceneObject.ActiveSelf);
        Assert.True(title.objLoginPlatformSelector!.ActiveSelf);
        // A refused login must not leave a request listed, which would keep input blocked.
        Assert.False(GX.gd.IsConnecting());
    }

    [Fact]
    public void AStoredServerTheListNoLongerHasOpensTheList()
    {
        // No server in the list has index 77, so the stored choice cannot be matched and the
        // player has to pick again.
        using var rig = new TitleRig(s => { LanguageChosen(s); s.Int(TitleScene.ServerNumberKey, 77); });
        rig.PumpUntil(() => rig.Title.eStep == TitleScene.E_Step.SELECTING_SERVER);
        Assert.True(rig.Title.objPopServerSelect!.ActiveSelf);
        Assert.True(rig.Title.bCheckNotPickServer);
    }

    [Fact]
    public void MoreThanThirtyServersShowThirtyRows()
    {
        using var rig = new TitleRig(LanguageChosen, servers: TitleRig.Servers(34));
        rig.PumpUntil(() => rig.Title.eStep == TitleScene.E_Step.SELECTING_SERVER);
        Assert.Equal(34, GX.pd.tServerList!.Length);
        // The data keeps the 34 servers while the grid shows 30 rows. Row index 29 holds "S30", so
        // the list is cut at its end and keeps its order.
        Assert.Equal(30, rig.Title.objServerListGrid.Count(r => r.SceneObject.ActiveSelf));
        Assert.Equal("S30", rig.Title.objServerListGrid[29].GetServerData()!.server_name);
    }

    [Theory]
    [InlineData(1, EWebErrorLevel.CLIENT_EXIT, false)]
    [InlineData(2, EWebErrorLevel.CLIENT_EXIT_AND_OPEN_MARKET, true)]
    public void AClosedServiceOpensTheServerErrorPopupAtItsLevel(int state, EWebErrorLevel level, bool opensStore)
    {
        // State 1 gives a popup that only quits; state 2 gives one that also opens an address when
        // closed.
        using var rig = new TitleRig(LanguageChosen, servers: TitleRig.Servers(1), state: state);
        var popup = rig.Title.popReboot!;
        rig.PumpUntil(() => popup.SceneObject.ActiveSelf);
        Assert.Equal(level, popup.m_eError);
        // The title stays at the waiting step, so the login cannot go on behind the popup.
        Assert.Equal(TitleScene.E_Step.WAIT_SERVER_INFO, rig.Title.eStep);
        Assert.Equal("Notice", popup.o_labelTitle!.Text);

        popup.OnClickClose();
        Assert.Equal(1, rig.Quits);
        Assert.Equal(opensStore ? 1 : 0, rig.Urls.Opened.Count);
    }

    [Theory]
    [InlineData("android", true)]
    [InlineData("ALL", true)]
    [InlineData("ios", false)]
    public void ANoticeForAnotherPlatformIsSkipped(string platform, bool shown)
    {
        using var rig = new TitleRig(LanguageChosen);
        // The notice is put in directly and IsOpenNoti called by hand, so no server reply is
        // involved. "android" and "ALL" show it; "ios" skips it and starts the lobby at once.
        GX.pd.m_tServerNotice = new() { notice_desc = "hello", target_platform = platform, link_url = "~" };
        rig.Title.IsOpenNoti();
        Assert.Equal(shown, rig.Title.obj_notice!.ActiveSelf);
        Assert.Equal(!shown, rig.Title.bLobbyStarted);
    }

    [Theory]
    [InlineData(SignInMode.Cancel)]
    [InlineData(SignInMode.Fail)]
    public void AFailedSignInSendsNoAccountListRequest(SignInMode mode)
    {
        using var rig = new TitleRig(LanguageChosen);
        // The rig starts in Succeed mode; the change counts because sign-in only begins with the
        // click below.
        rig.SignIn.Mode = mode;
        rig.Title.OnClickSocialLogin();
        rig.Frames(3);
        Assert.Empty(rig.AccountListLoginIds);
        Assert.False(rig.Title.bCharacterListShown);
    }

    // A sign-in the player closed did not fail: the kinds come back without the failure dialog.
    [Theory]
    [InlineData(SignInMode.Cancel, "social", false)]
    [InlineData(SignInMode.Cancel, "google", false)]
    [InlineData(SignInMode.Fail, "social", true)]
    [InlineData(SignInMode.Fail, "google", true)]
    public void A_cancelled_sign_in_offers_the_kinds_again_and_only_a_failed_one_says_it_failed(SignInMode mode, string kind, bool failure)
    {
        using var rig = new TitleRig(LanguageChosen);
        rig.SignIn.Mode = mode;
        if (kind == "social")
        {
            rig.Title.OnClickSocialLogin();
        }
        else
        {
            rig.Title.OnClickGoogleLogin();
        }

        rig.Frames(3);

        // Just one of the two is open: the failure dialog after Fail, the login kinds after
        // Cancel.
        Assert.Equal(failure, rig.Title.objPopExit!.SceneObject.ActiveSelf);
        Assert.Equal(!failure, rig.Title.objLoginPlatformSelector!.ActiveSelf);
    }

    [Fact]
    public void A_restart_after_a_failed_request_opens_the_input_gate_and_a_new_login_reaches_the_characters()
    {
        using var rig = new TitleRig(s =>
        {
            LanguageChosen(s);
            s.Text(TitleScene.LoginPlatformKey, "GUEST").Int(TitleScene.ServerNumberKey, 1);
        });
        NetServices.DeviceUniqueIdentifier = static () => "device-restart";
        rig.PumpUntil(() => rig.Title.eStep == TitleScene.E_Step.SELECTING_SERVER);

        // The account list fails with a server error: the error popup sends the player back to the first scene.
        var send = ZIRizoVozoror.Instance;
        // Wraps the transport in use, so requests to other paths still reach the local server.
        var failing = new FailingTransport(send.Transport, "BHAccount/GetAccountList");
        send.Transport = failing;
        {
            rig.PumpUntil(() => rig.Host.World.Scenes.ActiveScene.Name == GameScenes.Main && rig.Title.eStep == TitleScene.E_Step.SELECTING_SERVER);
            rig.Title.OnClickLogin();
            // Waits for the popup and not for a step, because the failed request brings no
            // character list.
            rig.PumpUntil(() => rig.Title.popReboot!.SceneObject.ActiveSelf);
            Assert.NotEmpty(send.m_listWWW); // a failed request stays listed until the reset
            rig.Title.popReboot!.OnClickClose();
            rig.Frames(2);
            Assert.Equal(GameScenes.Logo, rig.Host.World.Scenes.ActiveScene.Name);
            // Leaving for the first scene has to clear the failed request. If it stayed listed,
            // IsConnecting would keep the input gate shut.
            Assert.Empty(send.m_listWWW);
            Assert.False(GX.gd.IsConnecting());
        }

        // The first scene leads to the title again, and this time the login goes through.
        failing.Failing = false;
        // The scene name is tested first because Title cannot be resolved while the logo scene is
        // active; && then skips the second half.
        rig.PumpUntil(() => rig.Host.World.Scenes.ActiveScene.Name == GameScenes.Main && rig.Title.eStep == TitleScene.E_Step.SELECTING_SERVER);
        rig.Title.OnClickLogin();
        rig.PumpUntil(() => rig.Title.bCharacterListShown);
        Assert.False(GX.gd.IsConnecting());
    }

    // Answers one path with a server error while failing, and passes everything else on.
    private sealed class FailingTransport(IWebTransport inner, string path) : IWebTransport
    {
        public bool Failing { get; set; } = true;

        public WebExchange PostForm(string url, string field, string value, float timeoutSeconds, Action<WebExchange> onDone)
        {
            // Only the end of the address is compared, since the server's base address comes
            // before the path.
            if (!Failing || !url.EndsWith(path, StringComparison.Ordinal))
            {
                return inner.PostForm(url, field, value, timeoutSeconds, onDone);
            }

            var web = new WebExchange(url);
            // Posted to the main thread rather than called here, so the caller has its WebExchange
            // back before onDone runs, as with a real answer.
            Engine.Hosting.World.Current.MainThread.Post(() =>
            {
                web.Complete("500 Internal Server Error", new Dictionary<string, string> { ["STATUS"] = "HTTP/1.1 500 Internal Server Error" }, string.Empty);
                onDone(web);
            });
            return web;
        }

        public WebExchange Get(string url, float timeoutSeconds, Action<WebExchange> onDone) => inner.Get(url, timeoutSeconds, onDone);
    }

    [Fact]
    public void A_request_with_the_overlay_shows_the_scenes_connecting_overlay_and_a_taken_name_shows_the_title_ticker()
    {
        using var rig = new TitleRig(LanguageChosen);
        rig.PumpUntil(() => rig.Title.eStep == TitleScene.E_Step.SELECTING_SERVER);
        // This transport records the post and leaves it unanswered until ReplyEnvelope, so the
        // overlay can be watched while the request is open.
        var transport = new Game.Tests.Net.RecordingTransport();
        ZIRizoVozoror.Instance.Transport = transport;
        var overlay = PopConnecting.Instance.obj_connecting!; // found by the title when it started

        GX.pd.ChoiceCharacters = new Game.Net.Records.T_WEB_ACCOUNT_DATA { user_index = 1 };
        ZIRizoVozoror.Instance.BHAccountCreateHeroName("hero01", "m");
        rig.Frames(1);
        // Touches are blocked from the first frame, while the spinner waits, so a quick answer
        // does not make it flash.
        Assert.True(overlay.ActiveSelf && overlay.Transform.Find("block_touch")!.SceneObject.ActiveSelf);
        Assert.False(overlay.Transform.Find("saw_tooth")!.SceneObject.ActiveSelf);
        rig.Frames(40); // past half a second: the spinner
        Assert.True(overlay.Transform.Find("saw_tooth")!.SceneObject.ActiveSelf);

        // Single also proves that one request was sent. The reply carries an error of level 0,
        // which ends up in the title's ticker.
        Assert.Single(transport.Posts).ReplyEnvelope("{\"PID\":1002,\"RCODE\":1,\"ERROR\":{\"error_index\":-10200253,\"error_level\":0}}");
        rig.Frames(1);
        Assert.False(overlay.ActiveSelf);
        Assert.True(rig.Title.cLineMsg!.IsShowing());
        Assert.Equal(UIText.Get("TXT_HERO_NAME_SAME_ERROR"), rig.Title.cLineMsg.txt_msg!.Text);
        // If the lookup gave back the key for a missing text, the line above would still pass;
        // this one would not.
        Assert.NotEqual("TXT_HERO_NAME_SAME_ERROR", rig.Title.cLineMsg.txt_msg.Text);
    }

    [Fact]
    public void The_open_server_list_covers_the_titles_own_server_row()
    {
        using var rig = new TitleRig(LanguageChosen);
        var title = rig.Title;

        // One panel holds both: widgets draw in depth order, so every part of the row sits under the list's back.
        var back = title.objPopServerSelect!.Transform.Find("Back")!.SceneObject.GetComponent<Engine.UI.Widget>()!;
        // Hidden widgets are included, as they could be shown later and must lie under the list
        // too.
        var rowParts = title.currentMyServerSlot!.SceneObject.GetComponentsInChildren<Engine.UI.Widget>(includeInactive: true);
        // Needed because Assert.All passes on an empty collection.
        Assert.NotEmpty(rowParts);
        // The comparison is strict: a row part at the same depth as the back fails.
        Assert.All(rowParts, w => Assert.True(w.Depth < back.Depth, $"{w.SceneObject.Name} at {w.Depth} draws over the list at {back.Depth}"));
    }

    [Fact]
    public void The_title_lends_its_dots_fades_in_shows_its_language_picture_and_plays_its_music()
    {
        using var rig = new TitleRig(s => { LanguageChosen(s); s.Int(GameData.IntroCheckKey, 1); });
        var title = rig.Title;

        // The login chain lights the title's own dots, one after another.
        Assert.Same(title.tr_Load_DIa, BHRecvManager.tr_load_dia);
        // One call lights the first dot, child 0, which turns white.
        BHRecvManager.Instance.SetUI_logoscene_message();
        Assert.Equal(Engine.Rendering.Color.White, title.tr_Load_DIa!.GetChild(0).SceneObject.GetComponent<Engine.UI.Widget>()!.Color);

        // The veil fades out and hides itself.
        Assert.True(title.fadeIn!.ActiveSelf);
        // Runs a tenth of a second past the fade, so the end of it is certainly reached.
        rig.Host.RunFor(TitleScene.FadeInSeconds + 0.1);
        Assert.False(title.fadeIn.ActiveSelf);

        // SetTexture takes the picture from this list under "Title", so the entry has to be there
        // before the call.
        TextureManager.Instance.TextureList["Title"] = new Engine.Resources.Texture("Textures/GlobalTexture/ENG/Title", 1280, 720);
        title.SetTexture();
        Assert.True(title.tex_Title!.SceneObject.ActiveSelf);
        Assert.Equal("Textures/GlobalTexture/ENG/Title", title.tex_Title.TexturePath);

        title.BGMClip = new Engine.Audio.AudioClip("title", 5f);
        title.PlayBGM();
        Assert.True(title.au!.IsPlaying);
        Assert.Same(title.BGMClip, title.au.Clip);
    }

    [Fact]
    public void The_first_start_plays_the_intro_over_the_hidden_title_and_its_skip_shows_the_title_with_its_music()
    {
        // Passing intro keeps the rig from writing the intro key, so this counts as a first start
        // and the film plays.
        using var rig = new TitleRig(LanguageChosen, intro: true);
        rig.Frames(2);
        var film = rig.Host.World.Scenes.FindObjectOfType<IntroCinema>()!;
        Assert.False(rig.Title.obj_TitleUI!.ActiveSelf);
        // The film uses the title's audio source for its own music; the skip must hand it back to
        // BGMClip.
        Assert.Same(film.snd_bgm, rig.Title.au!.Clip);

        film.OnClickSkip();
        rig.Frames(1);
        Assert.True(rig.Title.obj_TitleUI.ActiveSelf);
        Assert.Same(rig.Title.BGMClip, rig.Title.au.Clip);
        // The skip also stores the key, so the film does not play at the next start.
        Assert.Equal(1, rig.Host.World.Settings!.GetInt(GameData.IntroCheckKey));
        Assert.Null(rig.Host.World.Scenes.FindObjectOfType<IntroCinema>());
    }

    [Fact]
    public void A_change_of_character_brings_the_title_back_to_the_login_kind_with_the_account_reloaded()
    {
        using var rig = new TitleRig(LanguageChosen);
        var title = rig.Title;
        // This flag and IsLoading are set by hand so that the checks below can see them cleared.
        GX.gd.bReceivedAllInfo = true;
        title.cPopInput!.IsLoading = true;

        title.SetChangeCharacter();

        Assert.False(GX.gd.bReceivedAllInfo);
        Assert.False(title.isChangeCharacter); // taken by the start steps
        // No frame is stepped after the call, so the change happens within it. The title lands on
        // the login kind, past the language and server steps.
        Assert.Equal(TitleScene.E_Step.SELECTING_LOGIN_PLATFORM, title.eStep);
        Assert.False(title.cPopInput.IsLoading);
        Assert.True(title.obj_login_btn!.ActiveSelf);
    }
}
