/*
 * Checks how locked content is found, announced and marked on its buttons, in the lobby and in
 * battle. OpenManager first records which table rows are still closed, later compares the account
 * with that list, and queues what has opened since. The lobby popup shows one queued entry at a
 * time and the battle notice works through a queue of its own. Tests on OpenManager take their
 * tables from NewManager; others use UIBed, which supplies the world behind GX.gd. The small lobby
 * classes at the end implement only the scene members a test needs.
 */
using Engine.Hosting;
using Engine.Resources;
using Engine.Scene;
using Game.Account;
using Game.Startup;
using Game.Data;
using Game.Data.Tables;
using Game.Net.Records;
using Game.Tests.UI;
using Game.UI;

namespace Game.Tests.Account;

/// <summary>Content unlocks, the unlock gate and the battle's unlock notice.</summary>
public sealed class ContentUnlockTests
{
    /// <summary>
    /// The host comes first, so its world is running when the manager's object is made. It is
    /// returned because the caller owns it and has to dispose it; otherwise its world would stay
    /// current for later tests.
    /// </summary>
    private static (OpenManager Manager, PersistData Pd, GameData Gd, HeadlessHost Host) NewManager()
    {
        var host = new HeadlessHost();
        var (pd, gd) = AccountFixture.NewAccount();
        gd.dicOpenContentsDB.Add(8, new OpenContentsDB { index = 8, condition_type = "level", condition_value = "30" });
        gd.dicOpenContentsDB.Add(14, new OpenContentsDB { index = 14, condition_type = "clear_zone", condition_value = "ZN_005" });
        // A row with "~" as its condition is never locked, so it should not appear in either list.
        gd.dicOpenContentsDB.Add(1, new OpenContentsDB { index = 1, condition_type = "~", condition_value = "~" });
        var manager = new SceneObject("OpenManager").AddComponent<OpenManager>();
        manager.gd = gd;
        manager.pd = pd;
        return (manager, pd, gd, host);
    }

    /// <summary>
    /// CheckStatus has to run at level 29, since only content recorded as closed can later count as
    /// opened. The repeated CheckStatus_open must not queue 8 a second time. The closed list still
    /// holds 8 afterwards, because the entry leaves it only when it is announced.
    /// </summary>
    [Fact]
    public void A_level_rise_from_29_to_30_opens_its_content_once()
    {
        var (manager, pd, _, host) = NewManager();
        using var _h = host;
        pd.heroData.Level = 29;
        manager.CheckStatus();
        Assert.Equal([8, 14], manager.listCloseData);

        manager.CheckStatus_open();
        Assert.Empty(manager.listOpenData);
        pd.heroData.Level = 30;
        manager.CheckStatus_open();
        manager.CheckStatus_open();

        Assert.Equal([8], manager.listOpenData);
        Assert.Equal([8, 14], manager.listCloseData);
    }

    /// <summary>
    /// Both conditions hold before the first CheckStatus, so nothing is recorded as closed and
    /// there is nothing to announce. Without this, a returning player would be told about old
    /// content at each login.
    /// </summary>
    [Fact]
    public void A_condition_already_met_is_never_announced()
    {
        var (manager, pd, _, host) = NewManager();
        using var _h = host;
        pd.heroData.Level = 40;
        pd.SetHeroZone([new T_WEB_USER_ZONE { zone_id = "ZN_005", total_clear_count = 1 }]);

        manager.CheckStatus();
        manager.CheckStatus_open();

        Assert.Empty(manager.listCloseData);
        Assert.Empty(manager.listOpenData);
    }

    [Fact]
    public void The_lobby_notice_waits_while_the_attendance_popup_is_open()
    {
        using var ui = new UIBed();
        // The bed leaves skill SK_1 waiting, so a popup that stays silent is being held back and
        // is not short of entries.
        var popup = ui.LobbyWithPendingUnlock();
        var lobby = new SceneObject("Attendance").AddComponent<AttendanceLobby>();
        lobby.cPopUnlock = popup;
        lobby.attendanceOpen = true;
        GX.gd.cachedMainscene = lobby;

        GX.gd.ShowPopUnLock();
        Assert.Empty(popup.Opened);

        lobby.attendanceOpen = false;
        GX.gd.ShowPopUnLock();
        Assert.Equal(["skill:SK_1"], popup.Opened);
    }

    [Fact]
    public void The_pvp_scene_shows_nothing_and_the_queues_keep_their_entries()
    {
        using var ui = new UIBed();
        var popup = ui.LobbyWithPendingUnlock();
        GX.gd.curScene = E_SceneType.GAME_PVP;
        // Raising a rank tries to show the popup, which the PVP scene forbids. Both queues have to
        // keep their entries, or the notices would be lost instead of delayed.
        GX.gd.AddVipRankRaised(3);

        Assert.Empty(popup.Opened);
        Assert.Equal(["SK_1"], GX.gd.skillObtainedList);
        Assert.Equal(["3"], GX.gd.vipRankRaisedList);
    }

    /// <summary>
    /// The second 8 is ignored while the first is waiting. unlock_ui_index picks the single icon
    /// that is active, and each close drops the front entry, shows the next one, and hides the
    /// notice when none is left.
    /// </summary>
    [Fact]
    public void A_battle_notice_queued_twice_shows_once_then_the_next_then_hides()
    {
        using var host = new HeadlessHost();
        var gd = new GameData();
        gd.dicOpenContentsDB.Add(8, new OpenContentsDB { index = 8, unlock_ui_index = 0, desc_name = "#d8" });
        gd.dicOpenContentsDB.Add(10, new OpenContentsDB { index = 10, unlock_ui_index = 1, desc_name = "#d10" });
        var notice = new SceneObject("Notice").AddComponent<OpenNoticeGame>();
        notice.gd = gd;
        notice.obj_icon = [new SceneObject("Icon0"), new SceneObject("Icon1")];
        notice.Init();

        notice.AddOpenContentsIndex(8);
        notice.AddOpenContentsIndex(8);
        notice.AddOpenContentsIndex(10);
        Assert.Equal([8, 10], notice.list_openContens);
        Assert.True(notice.SceneObject.ActiveSelf);
        Assert.Equal((true, false), (notice.obj_icon[0]!.ActiveSelf, notice.obj_icon[1]!.ActiveSelf));

        notice.OnClickClose();
        Assert.Equal((false, true), (notice.obj_icon[0]!.ActiveSelf, notice.obj_icon[1]!.ActiveSelf));
        notice.OnClickClose();
        Assert.False(notice.SceneObject.ActiveSelf);
        Assert.Empty(notice.list_openContens);
    }

    [Fact]
    public void A_skill_opened_in_battle_shows_once_on_the_notice()
    {
        using var host = new HeadlessHost();
        var gd = new GameData();
        gd.dicHeroSkillDB.Add("SK_1", new HeroSkillDB { skill_id = "SK_1", icon_id = "icon_sk_1" });
        // The value true marks a skill that still waits to be shown; false marks one already
        // shown.
        gd.skillObtainedDic_Game["SK_1"] = true;
        var notice = new SceneObject("Notice").AddComponent<OpenNoticeGame>();
        notice.gd = gd;
        notice.spr_icon = new SceneObject("Icon", new SceneObject("Skill").Transform).AddComponent<Engine.UI.SpriteWidget>();
        notice.Init();

        notice.OpenUI();
        Assert.Equal(("ui_icon_all", "icon_sk_1"), (notice.spr_icon.Atlas, notice.spr_icon.SpriteName));
        // Opening the notice uses up the waiting mark, so the same skill is not shown again.
        Assert.False(gd.IsGamePopUnlockList());
        notice.CloseUI();
        Assert.False(notice.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_lobby_announces_a_content_opened_by_a_user_record_then_what_else_waits_and_marks_its_button_new()
    {
        var (_, pd, gd, host) = NewManager();
        using var _h = host;
        OpenManager.Attach(gd, pd);
        var lobby = new SceneObject("Lobby").AddComponent<QueueLobby>();
        var popup = new RecordingPopUnlock(gd);
        lobby.cPopUnlock = popup;
        gd.cachedMainscene = lobby;
        gd.curScene = E_SceneType.MAIN;
        var buttonObject = new SceneObject("Skills");
        // The object is inactive while the component is added and filled, so the button already
        // knows its index and icons when activation registers it.
        buttonObject.SetActive(false);
        var button = buttonObject.AddComponent<OpenObserver>();
        button.open_index = 8;
        button.obj_lock = new SceneObject("Lock");
        button.obj_new = new SceneObject("New");
        buttonObject.SetActive(true);
        pd.heroData.Level = 29;
        // This record brings level 29 before the login data is complete, so no unlock check runs.
        pd.SetUser(new T_WEB_USER { user_level = 29 });
        Assert.Empty(popup.Opened); // the login data is not complete yet

        // Completing the login data records what is closed at level 29, namely 8 and 14. The rise
        // to 30 below counts as an opening only because of that.
        gd.SetReceivedAllInfoAndInitialize();
        OpenManager.Instance.UpdateUI();
        Assert.True(button.obj_lock.ActiveSelf);
        gd.skillObtainedList.Add("SK_1");
        pd.SetUser(new T_WEB_USER { user_level = 30 });
        // The skill was queued first, yet the content is shown first. The skill follows when the
        // popup closes.
        Assert.Equal(["content:8"], popup.Opened);

        popup.Close();
        Assert.Equal(["content:8", "skill:SK_1"], popup.Opened);
        Assert.Equal((false, true), (button.obj_lock.ActiveSelf, button.obj_new.ActiveSelf));
        // Once announced, 8 leaves both lists, so it cannot be announced again, while 14 remains
        // closed.
        Assert.Equal([14], OpenManager.Instance.listCloseData);
        Assert.Empty(OpenManager.Instance.listOpenData);
        // The lobby's remaining items must wait until the whole queue is empty; they are shown
        // once, after the second close.
        Assert.Equal(0, lobby.stuffsShown);

        popup.Close();
        Assert.False(popup.IsShown);
        Assert.Equal(1, lobby.stuffsShown);

        // A zone merge opens the other content; a skill page never holds a content back.
        pd.SetHeroZone([new T_WEB_USER_ZONE { zone_id = "ZN_005", total_clear_count = 1 }]);
        Assert.Equal("content:14", popup.Opened[^1]);
    }

    [Fact]
    public void A_button_whose_index_is_not_in_the_table_never_registers()
    {
        var (manager, pd, _, host) = NewManager();
        using var _h = host;
        pd.heroData.Level = 1;
        manager.CheckStatus();
        // Index 99 has no table row, so this button neither registers nor shows its lock. The
        // skills button stays locked, as level 1 is below 30.
        var unknown = NewButton(99);
        var skills = NewButton(8);

        manager.UpdateUI();

        Assert.Equal([skills], manager.listOpenObserver);
        Assert.Equal((false, true), (unknown.obj_lock!.ActiveSelf, skills.obj_lock!.ActiveSelf));
        // Deactivating a button takes it off the list, so UpdateUI does not touch a hidden one.
        skills.SceneObject.SetActive(false);
        Assert.Empty(manager.listOpenObserver);

        static OpenObserver NewButton(int index)
        {
            var obj = new SceneObject("Button" + index);
            obj.SetActive(false);
            var button = obj.AddComponent<OpenObserver>();
            button.open_index = index;
            button.obj_lock = new SceneObject("Lock");
            // The lock starts hidden, so a lock seen later can only have been switched on by
            // UpdateUI.
            button.obj_lock.SetActive(false);
            obj.SetActive(true);
            return button;
        }
    }

    /// <summary>
    /// At level 10 only SK_1 qualifies: SK_2 is already owned, SK_3 needs level 11, and SK_4 opens
    /// by stage and not by level.
    /// </summary>
    [Fact]
    public void A_level_up_in_battle_marks_each_newly_open_skill_once_and_elsewhere_none()
    {
        using var host = new HeadlessHost();
        var (pd, gd) = AccountFixture.NewAccount();
        gd.dicHeroSkillDB.Add("SK_1", new HeroSkillDB { skill_id = "SK_1", open_type = "level", open_value_2 = 10 });
        gd.dicHeroSkillDB.Add("SK_2", new HeroSkillDB { skill_id = "SK_2", open_type = "level", open_value_2 = 10 });
        gd.dicHeroSkillDB.Add("SK_3", new HeroSkillDB { skill_id = "SK_3", open_type = "level", open_value_2 = 11 });
        gd.dicHeroSkillDB.Add("SK_4", new HeroSkillDB { skill_id = "SK_4", open_type = "stage", open_value_2 = 1 });
        pd.RefreshHeroSkill([new T_WEB_USER_HERO_SKILL { skill_id = "SK_2", skill_level = 1 }], isUseNewFlag: false);
        pd.heroData.Level = 10;

        gd.curScene = E_SceneType.MAIN;
        pd.CheckOpenSkill();
        Assert.Empty(gd.skillObtainedDic_Game);

        gd.curScene = E_SceneType.GAME_PLAY;
        pd.CheckOpenSkill();
        // Marks SK_1 as already shown. The next check must leave that mark alone; setting it back
        // to true would announce the skill again at each level-up.
        gd.skillObtainedDic_Game["SK_1"] = false;
        pd.CheckOpenSkill();
        Assert.Equal(["SK_1"], gd.skillObtainedDic_Game.Keys);
        Assert.False(gd.IsGamePopUnlockList());
    }

    /// <summary>
    /// The placeholder {condition_type} is replaced by the row's condition value, 30, and not by
    /// the word "level". A message of "~" means there is no text, so the ticker stays hidden.
    /// </summary>
    [Theory]
    [InlineData("Opens at level {condition_type}", "Opens at level 30")]
    [InlineData("~", null)]
    public void Tapping_a_locked_button_says_on_the_lobby_ticker_what_opens_it(string message, string? shown)
    {
        using var ui = new UIBed();
        UITemplates.Register(ui.Host.World);
        var lobby = new SceneObject("MainScene").AddComponent<TickerLobby>();
        lobby.cLineMsg = Assets.Instantiate(LineMsg.TemplatePath, ui.Root.Transform)!.GetComponent<LineMsg>()!;
        var gd = new GameData();
        gd.dicOpenContentsDB.Add(8, new OpenContentsDB { index = 8, condition_type = "level", condition_value = "30", message_unlock = message });
        // The button takes its row from the manager's tables, while the ticker is reached through
        // the lobby set on GX.gd, so both have to be set before the tap.
        OpenManager.Instance.gd = gd;
        var button = new SceneObject("Skills").AddComponent<OpenObserver>();
        button.open_index = 8;
        GX.gd.cachedMainscene = lobby;

        button.OnClickButton();

        Assert.Equal(shown is not null, lobby.cLineMsg.IsShowing());
        if (shown is not null)
        {
            Assert.Equal(shown, lobby.cLineMsg.txt_msg!.Text);
        }
    }

    /// <summary>
    /// Implements the scene interface as well, because the ticker line is reached through the
    /// scene's UI members.
    /// </summary>
    private sealed class TickerLobby : Component, IMainScene, ISceneUI
    {
        public SceneUIKind SceneKind => SceneUIKind.Lobby;

        public LineMsg? cLineMsg { get; set; }

        public PushMsg? cPushMsg => null;
    }

    /// <summary>
    /// Counts ShowStuffs calls, which shows when the unlock queue has run empty. The interface
    /// members are explicit, so the popup field can carry the same name and be set by the test.
    /// </summary>
    private sealed class QueueLobby : Component, IMainScene
    {
        public IPopUnlock? cPopUnlock;
        public int stuffsShown;

        IPopUnlock? IMainScene.cPopUnlock => cPopUnlock;

        void IMainScene.ShowStuffs() => stuffsShown++;
    }

    /// <summary>
    /// Lets a test switch the attendance state by hand; while it reads true, the unlock popup is
    /// held back.
    /// </summary>
    private sealed class AttendanceLobby : Component, IMainScene
    {
        public IPopUnlock? cPopUnlock;
        public bool attendanceOpen;

        bool IMainScene.IsPopAttendanceOpen => attendanceOpen;

        IPopUnlock? IMainScene.cPopUnlock => cPopUnlock;
    }
}
