/*
 * Drives the options popup and its account, game option and etc pages against a test lobby with
 * its own settings store, ticker and list of opened addresses. Tests put stored values or GX flags
 * in place first, then open the popup on the page they need through the helpers at the end, since
 * a page reads its state when it is activated. They then call the click handlers or press the
 * widgets, and compare the labels and marks with what was stored.
 */
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Startup;
using Game.UI;

namespace Game.Tests.Startup;

public sealed class OptionPopupTests : IDisposable
{
    private readonly LobbyPopupBed _lobby = new();

    public void Dispose() => _lobby.Dispose();

    [Fact]
    public void The_registry_opens_it_on_the_account_page_the_tabs_switch_pages_and_closing_refreshes_the_lobby()
    {
        var pop = _lobby.OpenOptions();
        Assert.True(pop.SceneObject.ActiveSelf);
        Assert.Equal(PopOption.AccountPage, pop.CurrentPage());
        Assert.Equal(UIText.Get("TXT_SET"), pop.lb_Title!.Text);
        Assert.Equal(PopOption.ActiveTop, Tab(pop, 0).GradientTop);

        _lobby.Bed.Click("MainScene/PopOption/Frame/tr_btn/tab_gameoption/spr_bg");
        Assert.Equal(PopOption.GameOptionPage, pop.CurrentPage());
        Assert.Equal((PopOption.InactiveTop, PopOption.InactiveBottom), (Tab(pop, 0).GradientTop, Tab(pop, 0).GradientBottom));
        Assert.Equal((PopOption.ActiveTop, PopOption.ActiveBottom), (Tab(pop, 1).GradientTop, Tab(pop, 1).GradientBottom));
        Assert.Equal("60", _lobby.Page<ViewGameoption>().lb_frame!.Text); // the page ran its own activation

        _lobby.Bed.Click("MainScene/PopOption/Frame/tr_btn/tab_etc/spr_bg");
        Assert.Equal(PopOption.EtcPage, pop.CurrentPage());
        Assert.Equal(UIText.Get("TXT_GAME_GUIDE"), _lobby.Page<ViewEtc>().lb_guide!.Text);

        PopStack.Close();
        // Closing is not instant; the popup is inactive and the lobby refreshed only once this
        // time has run.
        _lobby.Bed.Run(1.0);
        Assert.False(pop.SceneObject.ActiveSelf);
        Assert.True(PopStack.IsEmpty());
        Assert.Equal(1, _lobby.Lobby.Refreshes);

        // It was closed on the etc page, so this shows that opening starts over on the account
        // page and does not resume.
        _lobby.OpenOptions();
        Assert.Equal(PopOption.AccountPage, pop.CurrentPage());
    }

    [Theory]
    [InlineData("tab_gameoption", PopOption.GameOptionPage)]
    [InlineData("tab_etc", PopOption.EtcPage)]
    [InlineData("tab_myaccount", PopOption.AccountPage)]
    public void Each_tab_shows_its_page(string tab, int page)
    {
        var pop = _lobby.OpenOptions();
        if (page == PopOption.AccountPage)
        {
            pop.OnClickEtcPage(); // away from the page it opens on
        }

        Assert.True(_lobby.Screen.Press(pop, $"Frame/tr_btn/{tab}/spr_bg"));

        Assert.Equal(page, pop.CurrentPage());
    }

    /// <summary>
    /// The steps run 30, 40, 50, 60 and back to 30. A stored 45 matches none of them, so it is
    /// shown as it is and a click leaves it at 45.
    /// </summary>
    [Theory]
    [InlineData(30, 40)]
    [InlineData(40, 50)]
    [InlineData(50, 60)]
    [InlineData(60, 30)]
    [InlineData(45, 45)]
    public void The_frame_button_cycles_the_four_rates_and_leaves_any_other_alone(int stored, int next)
    {
        // Stored before the page opens, because the label is filled in on activation.
        _lobby.Settings.SetInt(PersistData.GameFrameSettingKey, stored);
        var view = GameOptions();
        Assert.Equal(stored.ToString(System.Globalization.CultureInfo.InvariantCulture), view.lb_frame!.Text);

        view.OnClickFrame();
        Assert.Equal(next, _lobby.Settings.GetInt(PersistData.GameFrameSettingKey));
        Assert.Equal(next.ToString(System.Globalization.CultureInfo.InvariantCulture), view.lb_frame.Text);
    }

    [Fact]
    public void The_damage_label_button_cycles_all_only_hero_none_and_a_stored_value_past_the_last_reads_as_none()
    {
        // 7 lies beyond the last option, 2, and is read as DONT_SEE.
        _lobby.Settings.SetInt(PersistData.DamageLabelSettingKey, 7);
        // Loads the stored number into the account's DamagelabelOption, which the page then shows.
        GX.pd.GetDamageLabelOption();
        var view = GameOptions();
        Assert.Equal(E_DamageLabelOption.DONT_SEE, GX.pd.DamagelabelOption);
        Assert.Equal((false, false, true), Marks(view));

        var seen = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            view.OnClickDamageLabelOption();
            seen.Add(_lobby.Settings.GetInt(PersistData.DamageLabelSettingKey));
        }

        // Starting from none (2), the first click wraps to all (0), then come only hero (1) and
        // none (2), so the marks end where they began.
        Assert.Equal([0, 1, 2], seen);
        Assert.Equal((false, false, true), Marks(view));
    }

    [Fact]
    public void The_language_button_never_reaches_korean_and_goes_round_the_other_four()
    {
        LanguageManager.Instance.eLangType = E_LangType.KOR; // the device in Korean, nothing stored
        var view = GameOptions();
        var seen = new List<E_LangType>();
        // Five clicks for four languages: the fifth lands on CHIS again, which shows that the
        // cycle closes without passing through Korean.
        for (int i = 0; i < 5; i++)
        {
            view.OnClickLanguageChange();
            seen.Add((E_LangType)_lobby.Settings.GetInt(LanguageManager.PLangKey));
        }

        Assert.Equal([E_LangType.CHIS, E_LangType.CHIT, E_LangType.JPN, E_LangType.ENG, E_LangType.CHIS], seen);
        Assert.Equal("简体字", view.lb_Language!.Text);
        Assert.Equal(Game.Platform.DeviceLanguage.Chinese, GX.gd.LocalLanguage);
        Assert.Equal(UIText.Get("TXT_SET"), _lobby.Options.lb_Title!.Text); // the popup's captions follow at once
    }

    [Fact]
    public void Music_at_zero_silences_the_lobby_at_once_shows_the_mark_and_the_button_brings_it_back_to_one()
    {
        var view = GameOptions();
        // Setting the slider's value is enough to run its change handler; the volume, mark, icon
        // and stored setting all follow from it.
        view.BGMSlider!.Value = 0f;
        Assert.Equal(0f, _lobby.Lobby.music!.Volume);
        Assert.True(view.obj_Mute_BGM!.ActiveSelf);
        Assert.Equal("icon_sound_off", view.spr_BGM!.SpriteName);
        // The fallback of 1 makes a missing key fail here, so the zero must really have been
        // stored.
        Assert.Equal(0f, _lobby.Settings.GetFloat(PersistData.BgmSettingKey, 1f));

        // The button is a toggle: from 0 it goes to full volume, not to an earlier level.
        view.OnClickBGM_OnOff();
        Assert.Equal((1f, 1f), (GX.pd.bgmVolume, _lobby.Lobby.music.Volume));
        Assert.False(view.obj_Mute_BGM.ActiveSelf);

        // Sound effects are still on at this point, so the same kind of toggle turns them off.
        view.OnClickSFX_OnOff();
        Assert.Equal(0f, UISound.Volume);
        Assert.Equal(("icon_bgm_off", true), (view.spr_SFX!.SpriteName, view.obj_Mute_SFX!.ActiveSelf));
    }

    [Fact]
    public void Shake_is_stored_and_saved_and_hints_change_only_with_a_notice_manager()
    {
        var view = GameOptions();
        view.OnClickSetShotQuake();
        Assert.False(GX.gd.isShotQuake);
        // As the fallback is 1, reading 0 shows that the click was stored.
        Assert.Equal(0, _lobby.Settings.GetInt(GameData.ShotQuakeKey, 1));
        Assert.Equal((false, true), (view.obj_Quake_On!.ActiveSelf, view.obj_Quake_Off!.ActiveSelf));
        Assert.Equal(UIText.Get("TXT_SHOT_QUAKE_OFF"), view.lb_QuakeDesc!.Text);

        // No notice manager exists yet, so the click stores nothing, not even a default.
        view.OnclickNotiOption();
        Assert.False(_lobby.Settings.HasKey(NoticeManager.OptionKey));

        // Asking for the instance brings the manager into being, after which the same click
        // switches the option off and stores it.
        var notices = NoticeManager.Instance;
        view.OnclickNotiOption();
        Assert.False(notices.isNotiOptionOn);
        Assert.Equal(0, _lobby.Settings.GetInt(NoticeManager.OptionKey, 1));
        Assert.Equal((false, UIText.Get("TXT_NOTI_PART")), (view.spr_Noti!.SceneObject.ActiveSelf, view.lb_NotiDesc!.Text));
    }

    /// <summary>
    /// With no games service set up by the test, a build that is not live puts the test line on the
    /// ticker; a live one leaves it empty. Neither opens an address.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Rankings_and_achievements_of_a_test_build_only_show_the_test_line(bool live, bool line)
    {
        GX.gd.isLive = live;
        var etc = EtcPage();
        etc.OnClickRank();
        Assert.Equal(line ? GameData.TestBuildText : string.Empty, _lobby.Ticker);
        Assert.Empty(_lobby.Urls.Opened);
    }

    // Neither button does nothing: the desktop's games service says it keeps no such screen, in a
    // test build and a live one.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Rankings_and_achievements_open_the_games_service_which_says_why_it_has_none(bool live)
    {
        GX.gd.isLive = live;
        var games = new Game.Platform.DesktopGamesService();
        var shown = new List<(string Title, string Text)>();
        // Captures what the service would show, so the title and text can be compared in click
        // order.
        games.ShowScreen = (title, text) => shown.Add((title, text));
        // Must be in place before the clicks, which go to the current service.
        Game.Platform.DesktopGamesService.Current = games;
        var etc = EtcPage();

        etc.OnClickRank();
        etc.OnClickAchv();

        Assert.Equal(
            [(Game.Platform.DesktopGamesService.LeaderboardTitle, Game.Platform.DesktopGamesService.ScreenText), (Game.Platform.DesktopGamesService.AchievementsTitle, Game.Platform.DesktopGamesService.ScreenText)],
            shown);
    }

    [Theory]
    [InlineData(Engine.Hosting.EnginePlatform.Desktop, true)]
    [InlineData(ViewEtc.IPhonePlatform, false)]
    public void The_iphone_list_hides_on_an_iphone_and_the_always_hidden_list_everywhere(string platform, bool rankShown)
    {
        var etc = _lobby.Page<ViewEtc>();
        // Set before the page is opened, because the lists are hidden during activation; a later
        // change would come too late for this check.
        etc.platform = platform;
        EtcPage();
        Assert.Equal(rankShown, etc.obj_disableList[0].ActiveSelf);
        Assert.All(etc.obj_Globaldisablelist, o => Assert.False(o.ActiveSelf));
        Assert.True(etc.tr_grid!.Find("btn_guide")!.SceneObject.ActiveSelf);
        Assert.True(etc.tr_grid.Find("btn_coupon")!.SceneObject.ActiveSelf); // the coupon entry
        Assert.True(etc.tr_grid.Find("btn_share")!.SceneObject.ActiveSelf); // shares through the clipboard and the pictures folder
    }

    [Theory]
    [InlineData("https://community.example/board", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    public void Only_web_addresses_from_the_server_are_opened(string address, bool opened)
    {
        // Both the notice and the cafe button use this one address, so an accepted one is opened
        // twice and a refused one not at all.
        GX.pd.m_tServerInformation.community_url = address;
        var etc = EtcPage();
        etc.OnClickShowNotice();
        etc.OnClickCafe();
        Assert.Equal(opened ? [address, address] : [], _lobby.Urls.Opened);
    }

    [Fact]
    public void The_guide_entry_opens_the_guide_on_its_equipment_topic()
    {
        EtcPage();
        // Clicks the widget itself instead of calling a handler, so the button's connection to the
        // guide is tested too.
        _lobby.Bed.Click(_lobby.Page<ViewEtc>().tr_grid!.Find("btn_guide")!.SceneObject.GetComponent<Widget>()!);
        var guide = _lobby.Pop.cPopGuide!;
        Assert.True(guide.SceneObject.ActiveSelf);
        // The guide is expected on its equip topic, at the first of that topic's four pages.
        Assert.Equal("equip", guide.tr_maincontents!.SceneObject.Name);
        Assert.Equal("1/4", guide.lb_Page!.Text);
    }

    /// <summary>
    /// Finds a tab's background by its place under tr_btn: 0 is the account tab and 1 the game
    /// option tab. Its gradient tells whether the tab is the active one.
    /// </summary>
    private static SpriteWidget Tab(PopOption pop, int index) => pop.tr_btn!.GetChild(index).Find("spr_bg")!.SceneObject.GetComponent<SpriteWidget>()!;

    /// <summary>
    /// The three marks in the order all, only hero, none; exactly one should be lit.
    /// </summary>
    private static (bool, bool, bool) Marks(ViewGameoption v) => (v.obj_dmgSeeAll!.ActiveSelf, v.obj_dmgOnlyHero!.ActiveSelf, v.obj_dmgDontSee!.ActiveSelf);

    /// <summary>
    /// Opens the popup and moves to the game option page, which runs that page's activation.
    /// Settings a test wants to see on the page have to be stored before this call.
    /// </summary>
    private ViewGameoption GameOptions()
    {
        _lobby.OpenOptions().OnClickGameOptionPage();
        return _lobby.Page<ViewGameoption>();
    }

    /// <summary>
    /// The same for the etc page: the platform and the server's address are set before it in the
    /// tests that depend on them.
    /// </summary>
    private ViewEtc EtcPage()
    {
        _lobby.OpenOptions().OnClickEtcPage();
        return _lobby.Page<ViewEtc>();
    }
}
