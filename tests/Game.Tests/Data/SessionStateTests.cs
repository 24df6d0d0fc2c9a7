/*
 * Tests the parts of GameData that belong to a client session: reading the build settings text,
 * the gate that blocks input, reset and restart, muted notices, and switches kept on the device.
 * Most tests make their own GameData, put small functions into its Hooks in place of the server,
 * the camera or the pools, and check its fields and the settings store. The popup lock, the popup
 * stack and GX.gd are static and shared, so whatever a test changes there has to be put back.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Resources;
using Engine.Scene;
using Engine.Settings;
using Engine.UI;
using Game.Data;
using Game.Startup;
using Game.Data.Tables;
using Game.UI;

namespace Game.Tests.Data;

/// <summary>The build settings, the input gate, the game's reset and restart, the muted notices and the device switches.</summary>
public sealed class SessionStateTests : IDisposable
{
    private readonly SettingsHost _settings = new();

    /// <summary>
    /// The lock and the stack are static and outlive the test. They are cleared here and not at the
    /// end of a test body, so that a failed assertion cannot leave them set for the next test.
    /// </summary>
    public void Dispose()
    {
        PopAnimCtrl.isAnimLock = false;
        PopStack.popList.Clear();
        _settings.Dispose();
    }

    private KeyValueStore Prefs => _settings.Prefs;

    private KeyValueStore OnDisk => _settings.OnDisk;

    [Fact]
    public void A_settings_text_sets_all_four_build_settings()
    {
        var gd = new GameData();
        gd.SetSystemSettingInfo("isLive=False,platformType=4,version=1.2.3,isPatch=True");

        Assert.False(gd.isLive);
        // Platforms are written as numbers in the text; 4 has to come out as GOOGLE_GLOBAL.
        Assert.Equal(PlatformType.GOOGLE_GLOBAL, gd.platformType);
        Assert.Equal("1.2.3", gd.strClientVersion);
        Assert.True(gd.isPatch);
    }

    /// <summary>
    /// Each row breaks the items in other ways: words that are no truth value or number, 1 in place
    /// of True, a platform number that is not accepted, items without a name or a value, and names
    /// in the wrong case or cut short. None may throw or change a default.
    /// </summary>
    [Theory]
    [InlineData("isLive=maybe,platformType=four,isPatch=1,version")]
    [InlineData("platformType=17,isLive,,=,isPatch=")]
    [InlineData("liveness=False,Version=9.9,ispatch=True,platform=3")] // the names are matched as written
    [InlineData("")]
    public void A_malformed_settings_text_leaves_the_defaults(string text)
    {
        using var log = new LogCapture();
        var gd = new GameData();
        gd.SetSystemSettingInfo(text);

        Assert.True(gd.isLive);
        Assert.Equal(PlatformType.GOOGLE, gd.platformType);
        Assert.Null(gd.strClientVersion);
        Assert.False(gd.isPatch);
    }

    [Theory]
    [InlineData("client_version=9.9", "9.9")] // an item that merely contains the name counts
    [InlineData("version=1.2=3", "1.2")] // the second part at "="
    [InlineData("isLiveVersion=True,version=4", "4")] // the first name found decides: that item is isLive's
    public void An_item_is_the_first_setting_whose_name_it_contains_and_takes_its_second_part(string text, string version)
    {
        var gd = new GameData();
        gd.SetSystemSettingInfo(text);

        Assert.Equal(version, gd.strClientVersion);
    }

    [Fact]
    public void Bad_items_are_reported_and_good_ones_still_read()
    {
        using var log = new LogCapture();
        var gd = new GameData();
        // Blanks and the line break around names and values are dropped, and FALSE is read
        // whatever its case. The bad platform stands between two good items, so the version shows
        // that reading goes on after it.
        gd.SetSystemSettingInfo(" isLive = FALSE , platformType=nine, version = 2.0.1\n");

        Assert.False(gd.isLive);
        Assert.Equal("2.0.1", gd.strClientVersion);
        Assert.Equal(PlatformType.GOOGLE, gd.platformType);
        // The warning names both the setting and the value, and comes once.
        Assert.Equal(1, log.Count(LogLevel.Warning, "\"platformType\" has the value \"nine\""));
    }

    [Fact]
    public void The_settings_come_from_the_built_in_text_and_its_absence_keeps_the_defaults()
    {
        using var log = new LogCapture();
        var gd = new GameData();
        // Without an argument the text is taken from the resource store, where nothing is
        // registered yet, so an error is logged and the defaults stay.
        gd.SetSystemSettingInfo();
        Assert.True(gd.isLive);
        Assert.Equal(1, log.Count(LogLevel.Error, "\"systemSettingInfo\" is missing"));

        ResourceStore.Of(_settings.Host.World).Register(GameData.SystemSettingInfoResource, new TextAsset("systemSettingInfo", "isLive=True,platformType=2,version=3.4,isPatch=False"));
        // The same GameData is asked again: the failed first read does not stop a later one.
        gd.SetSystemSettingInfo();
        Assert.Equal(PlatformType.IOS, gd.platformType);
        Assert.Equal("3.4", gd.strClientVersion);
    }

    [Fact]
    public void The_programs_live_switch_makes_a_test_build_live_and_leaves_the_rest_of_the_built_in_text()
    {
        ResourceStore.Of(_settings.Host.World).Register(GameData.SystemSettingInfoResource, new TextAsset("systemSettingInfo", "isLive=False,platformType=4,version=1.0.0,isPatch=False"));
        // The override is set before the text is read and wins over its isLive=False, while the
        // platform still comes from the text.
        var gd = new GameData { liveOverride = true };
        gd.SetSystemSettingInfo();

        Assert.True(gd.isLive);
        Assert.Equal(PlatformType.GOOGLE_GLOBAL, gd.platformType);
        // With the override taken away, reading the text again brings back its own False.
        gd.liveOverride = null;
        gd.SetSystemSettingInfo();
        Assert.False(gd.isLive);
    }

    /// <summary>
    /// The first row has no lock and the others exactly one each, so every lock is shown to be
    /// enough by itself.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, false)]
    [InlineData(true, false, false, false, true)]
    [InlineData(false, true, false, false, true)]
    [InlineData(false, false, true, false, true)] // a popup's closing animation with no request in flight
    [InlineData(false, false, false, true, true)]
    public void IsConnecting_holds_while_any_lock_holds(bool preLoader, bool request, bool popup, bool camera, bool expected)
    {
        var gd = new GameData { isPreLoader = preLoader };
        gd.Hooks.IsRequestConnecting = () => request;
        // This lock is a static field and not part of the GameData under test; Dispose clears it
        // after each row.
        PopAnimCtrl.isAnimLock = popup;
        gd.Hooks.IsLobbyCameraMoving = () => camera;
        Assert.Equal(expected, gd.IsConnecting());
    }

    [Fact]
    public void The_gate_stops_the_widget_toolkits_clicks_while_it_holds()
    {
        // The variable is read anew at each call of the hook, so changing it later opens the gate
        // without attaching anything again.
        bool sending = true;
        // The gate is attached without being given a GameData, so the hook is set on the shared
        // GX.gd and not on a local one.
        GX.gd.Hooks.IsRequestConnecting = () => sending;
        try
        {
            var root = new SceneObject("UI Root").AddComponent<UIRoot>();
            UIGate.Attach(root);
            var obj = new SceneObject("button", root.Transform);
            obj.AddComponent<SpriteWidget>().SetDimensions(100, 100);
            int clicks = 0;
            obj.AddComponent<Button>().Clicked.Set(() => clicks++);
            _settings.Host.Step();

            // The button has no offset from the root, so the root's centre lies inside its 100 by
            // 100 area, and a press and release there would count as a click.
            var centre = root.RootToScreenPoint(System.Numerics.Vector2.Zero);
            root.HandlePointer(PointerEvent.Down(centre, 0));
            root.HandlePointer(PointerEvent.Up(centre, 0));
            Assert.Equal(0, clicks);

            sending = false;
            root.HandlePointer(PointerEvent.Down(centre, 0));
            root.HandlePointer(PointerEvent.Up(centre, 0));
            // Exactly one click also shows that the one stopped earlier was dropped and not kept
            // for later.
            Assert.Equal(1, clicks);
        }
        finally
        {
            // GX.gd lives on after this test, so the hook is removed even when an assertion fails.
            GX.gd.Hooks.IsRequestConnecting = null;
        }
    }

    /// <summary>
    /// Fills both the state a reset must clear and the state it must keep, with values that differ
    /// from the defaults, so that either mistake shows. A new field that belongs to the run should
    /// be added here and to the checks of the reset test.
    /// </summary>
    private static GameData WithRunState()
    {
        var gd = new GameData { isPatch = true, strClientVersion = "1.0", pvp_isUse_gameSpeed = true };
        gd.dicZoneDB.Add("ZN_001", new ZoneDB { zone_id = "ZN_001" });
        gd.save_zone_id_zone = "ZN_003";
        gd.save_zone_id_abyss = "ZA_002";
        gd.save_special_dungeon_grade = 4;
        gd.dic_save_nomal_dungeon_grade = new Dictionary<string, int> { ["D1"] = 2 };
        gd.relicObtainedList.Add("R1");
        gd.titleObtainedList.Add(3);
        gd.skillObtainedDic_Game["S1"] = true;
        gd.dicStatOption[5] = 10f;
        gd.listSpecialSkill.Add("x");
        gd.iWeaponPairType = 2;
        gd.bVipRank_boxInven = true;
        gd.pvp_isUse_continueBattle = true;
        gd.pvp_maxTarget_battleCount = 5;
        gd.pvp_current_battleCount = 3;
        return gd;
    }

    [Fact]
    public void ResetData_clears_the_run_in_order_and_keeps_tables_settings_and_saved_zones()
    {
        var gd = WithRunState();
        var steps = new List<string>();
        var popup = new SceneObject("popup").AddComponent<PopStackBase>();
        // The popup's own callback notes the step and then takes the popup off the stack, which is
        // why the stack can be expected to be empty later.
        popup.closeCallBack = () =>
        {
            steps.Add("popups");
            PopStack.CloseAt(popup);
        };
        PopStack.Push(popup);
        gd.Hooks.ResetContentUnlocks = () => steps.Add("unlocks");
        // The count written into the step shows when the lists are emptied: it is 1 at the account
        // step and 0 at the pools step, so the relics are cleared between the two.
        gd.Hooks.ResetAccountRunInfo = () => steps.Add("account:" + gd.relicObtainedList.Count);
        gd.Hooks.ResetObjectPools = () => steps.Add("pools:" + gd.relicObtainedList.Count);
        gd.Hooks.ClearRequestList = () => steps.Add("requests");

        gd.ResetData();

        // The whole list is compared, so a step that is missing, repeated or out of order fails.
        Assert.Equal(["popups", "unlocks", "account:1", "pools:0", "requests"], steps);
        Assert.True(PopStack.IsEmpty());
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.Empty(gd.relicObtainedList);
        Assert.Empty(gd.titleObtainedList);
        Assert.Empty(gd.skillObtainedDic_Game);
        Assert.Empty(gd.dicStatOption);
        Assert.Empty(gd.listSpecialSkill);
        Assert.False(gd.bVipRank_boxInven);
        Assert.False(gd.pvp_isUse_continueBattle);
        Assert.Equal(0, gd.pvp_maxTarget_battleCount);
        Assert.Equal(0, gd.pvp_current_battleCount);

        // From here on come the values that outlive a reset. The game speed switch stays although
        // the continue-battle switch beside it was cleared.
        Assert.Equal(2, gd.iWeaponPairType);
        Assert.True(gd.pvp_isUse_gameSpeed);
        Assert.True(gd.isPatch);
        Assert.Equal("1.0", gd.strClientVersion);
        Assert.NotNull(gd.GetZoneDB("ZN_001"));
        Assert.Equal("ZN_003", gd.save_zone_id_zone);
        Assert.Equal("ZA_002", gd.save_zone_id_abyss);
        Assert.Equal(4, gd.save_special_dungeon_grade);
        Assert.Equal(2, gd.dic_save_nomal_dungeon_grade!["D1"]);
    }

    [Fact]
    public void A_failing_reset_step_is_reported_and_the_reset_goes_on()
    {
        using var log = new LogCapture();
        var gd = WithRunState();
        bool requestsCleared = false;
        var popup = new SceneObject("popup").AddComponent<PopStackBase>();
        // The popups are the first step of the reset, so a failure here that was not caught would
        // stop all the others.
        popup.closeCallBack = () => throw new InvalidOperationException("a popup would not close");
        PopStack.Push(popup);
        gd.Hooks.ClearRequestList = () => requestsCleared = true;

        gd.ResetData();

        // Clearing the requests is the last step, so reaching it shows that the failure did not
        // cut the reset short.
        Assert.True(requestsCleared);
        Assert.Empty(gd.relicObtainedList);
        Assert.Equal(1, log.Count(LogLevel.Error, "closing the popups"));
    }

    [Fact]
    public void ReStart_resets_and_loads_the_first_scene_again()
    {
        var gd = WithRunState();
        int logoLoads = 0;
        // The scene's builder only counts its runs, so exactly one load can be checked without
        // building a real first scene.
        _settings.Host.World.Scenes.Register(GameData.FirstScene, _ => logoLoads++);

        gd.ReStart();
        _settings.Host.Step();

        Assert.Equal(1, logoLoads);
        Assert.Equal(GameData.FirstScene, _settings.Host.World.Scenes.ActiveScene.Name);
        Assert.Empty(gd.relicObtainedList);
        Assert.Equal("ZN_003", gd.save_zone_id_zone);
    }

    [Fact]
    public void The_whole_account_received_runs_the_unlock_check()
    {
        var gd = new GameData();
        bool checkedUnlocks = false;
        // The hook copies the flag at the moment it is called, so the test passes only if
        // bReceivedAllInfo is set before the hook runs.
        gd.Hooks.AllInfoReceived = () => checkedUnlocks = gd.bReceivedAllInfo;
        gd.SetReceivedAllInfoAndInitialize();
        Assert.True(checkedUnlocks);
    }

    // The server clock's day as the clock formats it, from an epoch time that the host's real time moves on.
    private Func<string> DayFrom(DateTimeOffset start) =>
        () => start.AddSeconds(_settings.Host.World.Clock.RealtimeSinceStartup).ToString("yyyy' - 'MM' - 'dd", CultureInfo.InvariantCulture);

    [Fact]
    public void A_muted_advertisement_package_stays_muted_through_a_restart_and_shows_again_the_next_day()
    {
        // The day starts two minutes before midnight: the step of 60 seconds below leads to 23:59,
        // still the same day, and the further 61 seconds to just after midnight.
        var today = DayFrom(new DateTimeOffset(2024, 3, 1, 23, 58, 0, TimeSpan.Zero));
        var gd = new GameData();
        gd.Hooks.Today = today;

        gd.SetStopShowingNoticeTime_checked_AdPackage();
        Assert.True(gd.IsCheckedStopShoingNoticeTime_AdPackage());
        // The advertisement package and the ordinary notice are muted apart from each other, so
        // muting one must leave the other showing.
        Assert.False(gd.IsCheckedStopShoingNoticeTime());
        Assert.Equal("2024 - 03 - 01", OnDisk.GetString(GameData.StopShowingAdPackageKey));

        // A restart of the client the same day reads the muted day back.
        _settings.Host.Step(60f);
        // A new GameData on the same store has only what the two load calls read back; the
        // ordinary notice was never stored, so its time stays null.
        var restarted = new GameData();
        restarted.Hooks.Today = today;
        restarted.LoadStopShowingNoticeTime();
        restarted.LoadStopShowingNoticeTime_AdPackage();
        Assert.True(restarted.IsCheckedStopShoingNoticeTime_AdPackage());
        Assert.False(restarted.IsCheckedStopShoingNoticeTime());
        Assert.Null(restarted.TimeStopShowingNotice);

        // Past midnight the mute ends by itself.
        _settings.Host.Step(61f);
        Assert.False(restarted.IsCheckedStopShoingNoticeTime_AdPackage());
        // The stored day is still there. The mute ends because that day no longer equals today,
        // not because something deleted it.
        Assert.Equal("2024 - 03 - 01", restarted.TimeStopShowingNoticeAdPackage);
    }

    [Fact]
    public void Unticking_deletes_the_mute_and_unticking_when_nothing_was_muted_changes_nothing()
    {
        var gd = new GameData();
        gd.Hooks.Today = () => "2024 - 03 - 01";
        gd.SetStopShowingNoticeTime_checked();
        gd.SetStopShowingNoticeTime_checked_AdPackage();

        // Both notices are muted at this point, so the checks below show that only the ordinary
        // one is removed, from memory and from disk.
        gd.SetStopShowingNoticeTime_unchecked();
        Assert.Null(gd.TimeStopShowingNotice);
        Assert.False(OnDisk.HasKey(GameData.StopShowingKey));
        Assert.True(gd.IsCheckedStopShoingNoticeTime_AdPackage());

        // A day other than today does not count as muted, so unticking finds nothing to undo and
        // leaves the old text in place.
        gd.TimeStopShowingNotice = "2024 - 02 - 01";
        gd.SetStopShowingNoticeTime_unchecked();
        Assert.Equal("2024 - 02 - 01", gd.TimeStopShowingNotice);
    }

    [Fact]
    public void Without_the_server_clock_nothing_is_muted()
    {
        using var log = new LogCapture();
        var gd = new GameData();
        // No Today hook is set, so there is no day to store; the tick has no effect in memory or
        // in the store.
        gd.SetStopShowingNoticeTime_checked();
        Assert.Null(gd.TimeStopShowingNotice);
        Assert.False(Prefs.HasKey(GameData.StopShowingKey));
        Assert.False(gd.IsCheckedStopShoingNoticeTime());
    }

    [Fact]
    public void The_skill_and_shake_switches_are_on_until_set_and_the_skill_switch_saves_at_once()
    {
        // Both fields start as false, so the true seen after the two reads must come from the
        // default for a missing key.
        var gd = new GameData { _isSkillAuto = false, isShotQuake = false };
        gd.GetSkillAuto();
        gd.GetShotQuakeOption();
        Assert.True(gd.IsSkillAuto());
        Assert.True(gd.isShotQuake);

        gd.SetSkillAuto(false);
        Assert.False(gd.IsSkillAuto());
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, OnDisk.GetInt(GameData.SkillAutoKey, -1));

        // The shake switch is written straight to the store, because this test covers only its
        // reading; a 0 must switch it off in a new GameData.
        Prefs.SetInt(GameData.ShotQuakeKey, 0);
        var next = new GameData();
        next.GetSkillAuto();
        next.GetShotQuakeOption();
        Assert.False(next.IsSkillAuto());
        Assert.False(next.isShotQuake);
    }

    /// <summary>
    /// A day has 86400 seconds, so 86399 is still 0 days, 86400 is 1 and 172800 is 2.
    /// </summary>
    [Theory]
    [InlineData(86399, 0)]
    [InlineData(86400, 1)]
    [InlineData(172800, 2)]
    public void Whole_days_are_truncated(long seconds, long days) => Assert.Equal(days, GameData.GetDaysFromSeconds(seconds));

    /// <summary>
    /// The general dungeon answer is true for both dungeon kinds, and the last two columns tell
    /// them apart; normal zones and the abyss have one true answer each.
    /// </summary>
    [Theory]
    [InlineData(E_ZoneType.NORMAL, true, false, false, false, false)]
    [InlineData(E_ZoneType.NOMAL_DUNGEON, false, false, true, true, false)]
    [InlineData(E_ZoneType.SPECIAL_DUNGEON, false, false, true, false, true)]
    [InlineData(E_ZoneType.ABYSS, false, true, false, false, false)]
    public void Zone_kinds_answer_for_the_current_zone_type(E_ZoneType type, bool zone, bool abyss, bool dungeon, bool normalDungeon, bool specialDungeon)
    {
        var gd = new GameData { e_currentZoneType = type };
        // Comparing the five answers as one tuple shows all of them when a row fails, not just the
        // first wrong one.
        Assert.Equal(
            (zone, abyss, dungeon, normalDungeon, specialDungeon),
            (gd.IsZoneTypeZone(), gd.IsZoneTypeAbyss(), gd.IsZoneTypeDungeon(), gd.IsZoneTypeNomalDungeon(), gd.IsZoneTypeSpecialDungeon()));
    }
}
