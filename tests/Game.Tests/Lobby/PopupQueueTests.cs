/*
 * Sets the flags that make lobby popups due and calls ShowStuffs, the entry that works through
 * them one after another. The cases fix the order and the conditions: the offline reward, the
 * attendance, the season ranking rewards, and then the package offer or the guest suggestion.
 * Closing a popup resumes the queue, so a test often closes one to see the next. Flags live in the
 * client's pd, tuning values in gd, and the ranking rewards come from the peer's state, which
 * EndRankedSeason prepares before ShowStuffs is called.
 */
using Game.Data.Tables;
using Game.Events;
using Game.Lobby;
using Game.UI;
using LocalServer.Zones;

namespace Game.Tests.Lobby;

public sealed class PopupQueueTests
{
    /// <summary>
    /// Replaces or adds one tuning row and keeps the others. It assigns a new dictionary to gd, so
    /// it must run before the code under test reads the row.
    /// </summary>
    private static void SetRow(StageRig rig, int row, string value)
    {
        var gd = rig.gd;
        gd.specGlobalData = new OrderedDictionary<int, SPEC_GLOBALDATA>(gd.specGlobalData) // a copy: the sample rows may be shared
        {
            [row] = new SPEC_GLOBALDATA { nGlobalIndex = row, GlobalValue = value },
        };
    }

    /// <summary>
    /// Treats a popup that has not been made as not shown, which lets the tests ask through the
    /// nullable fields.
    /// </summary>
    private static bool Shows(PopSubBase? popup) => popup is not null && popup.SceneObject.ActiveSelf;

    // The character ranks first in the ranking dungeon and the abyss of a season that has just ended.
    private static void EndRankedSeason(StageRig rig)
    {
        var state = rig.H.Peer.State;
        // The peer's state is changed under its own lock, so a request being served cannot see the
        // season half set up.
        lock (state.Gate)
        {
            // Read once, so the season's end and the later clock are measured from the same
            // moment.
            var start = state.Now();
            state.RankingSeasonEnd = start.ToUnixTimeSeconds() + 60;
            // Single requires exactly one account, so the rig must already have signed its
            // character in.
            var c = state.Accounts.All.Single();
            var zones = state.Tables.Data!.dicZoneDB.Values;
            // Both clears are recorded while the season still runs. The clock set below stands two
            // minutes after the start, one minute past the season's end at 60 seconds, and it no
            // longer moves.
            ZoneRankingCommands.Cleared(state, c, zones.Last(z => z.zone_type == ZoneRankingCommands.RankingDungeonType).zone_id, ZoneCommands.RunKind.RankingDungeon, 1.5);
            ZoneRankingCommands.Cleared(state, c, zones.Last(z => z.zone_type == ZoneRankingCommands.AbyssType).zone_id, ZoneCommands.RunKind.Abyss, 1.5);
            state.Now = () => start.AddMinutes(2);
        }
    }

    [Fact]
    public void The_offline_reward_comes_first_and_its_close_opens_the_attendance()
    {
        using var rig = new StageRig();
        var pd = rig.H.World.pd;
        pd.IsOfflineModeReward = true;
        pd.isAttendReward = true;
        rig.Lobby.ShowStuffs();
        Assert.True(Shows(rig.Lobby.popOfflineMode));
        // Showing the reward uses up its flag, so resuming the queue does not bring the same popup
        // back.
        Assert.False(pd.IsOfflineModeReward);
        Assert.False(Shows(rig.Lobby.popAttendance));
        rig.Click(rig.Lobby.OfflinePopup, "Frame/Close");
        Assert.False(Shows(rig.Lobby.popOfflineMode));
        Assert.True(Shows(rig.Lobby.popAttendance));
        Assert.Same(rig.Lobby.popAttendance, PopStack.Peek());
    }

    [Fact]
    public void The_back_key_closes_the_offline_popup_the_same_way()
    {
        using var rig = new StageRig();
        var pd = rig.H.World.pd;
        pd.IsOfflineModeReward = true;
        pd.isAttendReward = true;
        rig.Lobby.ShowStuffs();
        // Closes the top popup through the stack and not through its button; the queue must go on
        // just the same.
        PopStack.Close();
        Assert.True(Shows(rig.Lobby.popAttendance));
    }

    // Attendance switched off: nothing opens, and the rest of the queue runs as if nothing were due.
    [Fact]
    public void Attendance_due_while_switched_off_lets_the_queue_go_on()
    {
        using var rig = new StageRig();
        SetRow(rig, PopAttendance.SwitchRow, "0");
        var pd = rig.H.World.pd;
        pd.isAttendReward = true;
        // The ranking flag serves as a probe: its request is sent if the queue gets past the
        // attendance, so one request proves that it did.
        pd.total_reward_flag = true;
        rig.Lobby.ShowStuffs();
        rig.Step(2);
        Assert.False(Shows(rig.Lobby.popAttendance));
        Assert.Equal(1, rig.SentCount(MainScene.DungeonRankingRewardPath));
    }

    [Fact]
    public void The_attendance_goes_on_with_the_queue_only_once_taken()
    {
        using var rig = new StageRig();
        var pd = rig.H.World.pd;
        pd.isAttendReward = true;
        (pd.attendGroup, pd.attendDay) = (1, 1);
        rig.Lobby.ShowStuffs();
        rig.Lobby.AttendancePopup.OnClickClose();
        Assert.True(Shows(rig.Lobby.popAttendance)); // not taken yet: it stays

        // Stands for the reward having been taken, after which closing is allowed. The offline
        // flag is set here and not earlier, as it would otherwise be shown ahead of the
        // attendance.
        pd.isAttendReward = false;
        pd.IsOfflineModeReward = true; // something for the queue to show next
        rig.Lobby.AttendancePopup.OnClickClose();
        rig.Step(30);
        Assert.False(Shows(rig.Lobby.popAttendance));
        Assert.True(Shows(rig.Lobby.popOfflineMode));
    }

    [Theory]
    [InlineData(true, false, 1, 0)]
    [InlineData(false, true, 0, 1)]
    [InlineData(true, true, 1, 1)]
    public void Ranking_flags_send_their_requests_once_while_in_flight(bool dungeon, bool abyss, int dungeonSent, int abyssSent)
    {
        using var rig = new StageRig();
        EndRankedSeason(rig);
        var pd = rig.H.World.pd;
        pd.total_reward_flag = dungeon;
        pd.abyss_ranking_reward_flag = abyss;
        rig.Lobby.ShowStuffs();
        // The flags could still be set at this point, so a second call must not send the requests
        // again. The counts below expect at most one for each reward.
        rig.Lobby.ShowStuffs(); // a second entry before the replies
        rig.Settle();
        Assert.Equal(dungeonSent, rig.SentCount(MainScene.DungeonRankingRewardPath));
        Assert.Equal(abyssSent, rig.SentCount(MainScene.AbyssRankingRewardPath));
        Assert.False(pd.total_reward_flag);
        Assert.False(pd.abyss_ranking_reward_flag);

        // The peer pays each season once: the records show one at a time, then the queue goes on.
        var result = rig.Lobby.RankResultPopup;
        Assert.True(Shows(result));
        // The first record in the list is the one on show. With both rewards due that is the
        // dungeon's, recognised by its icon.
        Assert.Equal(dungeon ? "icon_dungeonclear" : "icon_topclear", result.stacklist[0].LeftIconName);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, UIText.Get("#convert_name_191"), "1"), result.lb_leftRanking!.Text); // first of the season: the top band's reward
        Assert.Contains("500", result.rewards[0]!.lbl_value!.Text, StringComparison.Ordinal);
        result.OnClickClose();
        // With one reward the close ends the popup. With two it stays open for the abyss record,
        // which has then moved to the front of the list.
        Assert.Equal(dungeon && abyss, Shows(result));
        if (dungeon && abyss)
        {
            Assert.Equal("icon_topclear", result.stacklist[0].LeftIconName);
        }
    }

    // Both waiting, the abyss reply must not overtake the dungeon's: the dungeon's is held back
    // until the abyss has had every chance to answer first.
    [Fact]
    public void Both_season_rewards_show_the_dungeon_result_first_whatever_reply_comes_first()
    {
        using var rig = new StageRig();
        EndRankedSeason(rig);
        var pd = rig.H.World.pd;
        pd.total_reward_flag = true;
        pd.abyss_ranking_reward_flag = true;
        // Holds back the dungeon's answer alone, matched by the end of its path, so the abyss
        // answer is free to arrive first.
        rig.H.Transport.Hold = path => path.EndsWith(MainScene.DungeonRankingRewardPath, StringComparison.Ordinal);
        rig.Lobby.ShowStuffs();
        rig.Step(5);
        // Nothing may show yet: the abyss result has to wait while the dungeon's is outstanding.
        Assert.False(Shows(rig.Lobby.popRankResult));

        // The hold is lifted before the release, so that no later request is caught by it.
        rig.H.Transport.Hold = null;
        rig.H.Transport.ReleaseHeld();
        rig.Settle();
        var result = rig.Lobby.RankResultPopup;
        Assert.True(Shows(result));
        Assert.Equal(["icon_dungeonclear", "icon_topclear"], result.stacklist.Select(r => r.LeftIconName));
        Assert.Equal(UIText.Get("#convert_name_207"), result.lb_toptitle!.Text);
        // A close removes the record on show. The first brings up the abyss title, and the second
        // empties the list and hides the popup.
        result.OnClickClose();
        Assert.Equal(UIText.Get("TXT_ABYSS"), result.lb_toptitle!.Text);
        result.OnClickClose();
        Assert.False(Shows(result));
        Assert.Empty(result.stacklist);
    }

    [Fact]
    public void A_reward_paid_already_queues_nothing()
    {
        using var rig = new StageRig();
        EndRankedSeason(rig);
        var pd = rig.H.World.pd;
        pd.total_reward_flag = true;
        rig.Lobby.ShowStuffs();
        rig.Settle();
        rig.Lobby.RankResultPopup.OnClickClose();
        // Sets the flag again for a season already paid and asks directly, without the rest of the
        // queue. The flag must still be cleared, or the same useless request would go out at each
        // entry.
        pd.total_reward_flag = true;
        rig.Lobby.SetDungeonRankingReward();
        rig.Settle();
        Assert.False(pd.total_reward_flag);
        Assert.False(Shows(rig.Lobby.popRankResult));
    }

    [Fact]
    public void Ranking_flags_keep_the_package_offer_out_of_that_entry()
    {
        using var rig = new StageRig();
        // 99 starts are far above the 5 needed, so only the ranking flag can keep the offer away.
        // The unchanged count at the end shows that the offer was not even taken up.
        rig.H.World.World.Settings!.SetInt(MainScene.AdPackageCountKey, 99);
        rig.H.World.pd.total_reward_flag = true;
        rig.Lobby.ShowStuffs();
        Assert.Null(rig.Lobby.popAdPackage);
        Assert.Equal(99, rig.H.World.World.Settings.GetInt(MainScene.AdPackageCountKey));
    }

    // Tuning row 180 is 5 lobby starts, row 179 hero level 10. A due offer for a new hero (level 1)
    // has nothing it may show: its counter starts again and the queue goes on to the lobby tutorial check.
    [Theory]
    [InlineData(5, false, true)]
    [InlineData(9, false, true)]
    [InlineData(4, false, false)]
    [InlineData(5, true, false)]
    public void A_due_package_offer_below_its_hero_level_resets_its_count_and_shows_nothing(int starts, bool stacked, bool due)
    {
        using var rig = new StageRig();
        var settings = rig.H.World.World.Settings!;
        settings.SetInt(MainScene.AdPackageCountKey, starts);
        if (stacked)
        {
            rig.Lobby.pop!.popGuestSuggestion!.SetActive(true); // it stands on the popup stack
        }

        // Runs the entry twice: a counter that is not due must stay as it was and one that was
        // reset must stay at zero, so ShowStuffs itself does not count lobby starts.
        rig.Lobby.ShowStuffs();
        rig.Lobby.ShowStuffs();
        Assert.Equal(due ? 0 : starts, settings.GetInt(MainScene.AdPackageCountKey));
        // In the stacked case the suggestion is still the popup on the stack; otherwise nothing
        // may have been left there.
        Assert.Equal(stacked, !PopStack.IsEmpty());
        Assert.False(rig.Lobby.popAdPackage is { IsOpen: true });
    }

    [Fact]
    public void A_package_offer_with_nothing_to_sell_goes_on_at_once()
    {
        using var rig = new StageRig();
        rig.gd.listPopupAdDB = [];
        rig.H.World.World.Settings!.SetInt(MainScene.AdPackageCountKey, 5);
        bool wentOn = false;
        rig.Lobby.AdPackagePopup.OpenUI(() => wentOn = true);
        // Checked right after OpenUI with no step between, so the callback has to run inside the
        // call. A callback left out here would stop the queue.
        Assert.True(wentOn);
        Assert.Equal(0, rig.H.World.World.Settings.GetInt(MainScene.AdPackageCountKey));
    }

    [Theory]
    [InlineData("GUEST", true, true)]
    [InlineData("GUEST", false, false)]
    [InlineData("GOOGLE", true, false)]
    public void The_guest_suggestion_shows_once_while_the_offer_is_off_for_today(string platform, bool offerOff, bool shows)
    {
        using var rig = new StageRig();
        rig.H.World.pd.platform = platform;
        if (offerOff)
        {
            // Marks the package offer as not to be shown for now. The suggestion needs both this
            // and a guest account, as the two cases that show nothing prove.
            rig.gd.SetStopShowingNoticeTime_checked_AdPackage();
        }

        rig.Lobby.ShowStuffs();
        var suggestion = rig.Lobby.pop!.popGuestSuggestion!;
        Assert.Equal(shows, suggestion.ActiveSelf);
        if (!shows)
        {
            return;
        }

        suggestion.GetComponent<Game.Startup.PopGuestSuggestion>()!.Close();
        Assert.False(suggestion.ActiveSelf);
        // Closing also turns off the flag that allows the suggestion, which is what keeps it from
        // coming back.
        Assert.False(rig.gd.isGuestSuggestionShow);
    }

    [Fact]
    public void Nothing_runs_during_a_tutorial()
    {
        using var rig = new StageRig();
        rig.gd.isTutor = true;
        rig.H.World.pd.IsOfflineModeReward = true;
        rig.Lobby.ShowStuffs();
        // The flag must survive: the reward is put off by the tutorial, not lost, and can still be
        // shown at a later entry.
        Assert.True(rig.H.World.pd.IsOfflineModeReward);
        Assert.False(Shows(rig.Lobby.popOfflineMode));
    }

    /// <summary>
    /// Leftover seconds are dropped: 7322 is two hours, two minutes and two seconds, shown as 2h
    /// 2m. Hours appear from 3600 on, and a text that is not a number counts as zero.
    /// </summary>
    [Theory]
    [InlineData("3599", "59m")]
    [InlineData("3600", "1h 0m")]
    [InlineData("7322", "2h 2m")]
    [InlineData("59", "0m")]
    [InlineData("none", "0m")]
    public void The_away_time_shows_hours_from_an_hour(string seconds, string expected) =>
        Assert.Equal(expected, PopOfflineMode.AwayTime(seconds));

    // Tuning row 94 is 8 hours; VIP rank 1 adds 30 minutes and rank 2 an hour.
    [Theory]
    [InlineData(0, "8h 0m ", "")]
    [InlineData(1, "8h 30m ", "[c][00ff00](+30m )[-][/c]")]
    [InlineData(2, "9h 0m ", "[c][00ff00](+1h 0m)[-][/c]")]
    public void The_maximum_time_adds_the_vip_bonus_in_green(int rank, string total, string bonus)
    {
        using var rig = new StageRig();
        // The rank is not set directly. The points are set to the amount in that rank's row, and
        // MaxTime has to work out the rank from them.
        rig.H.World.pd.vipPoint = rig.gd.dicVipRankDB.Values.First(r => r.vip_rank == rank).vip_amount;
        // A bonus below an hour is written as minutes followed by a space, and one from an hour as
        // hours and minutes without it. The expected texts keep that difference, so 30 minutes
        // reads (+30m ) and an hour (+1h 0m).
        Assert.Equal("* " + UIText.Get("#convert_name_240") + " " + total + bonus, PopOfflineMode.MaxTime());
    }

    [Fact]
    public void The_offline_popup_shows_the_gains_since_the_player_left()
    {
        using var rig = new StageRig();
        var pd = rig.H.World.pd;
        // Each gain is the present amount less the one stored on leaving: 1,234,567 less 567 gives
        // 1,234,000 gold, and likewise 1,000 experience and 20 honor coins. The 5400 seconds away
        // are 1h 30m.
        pd.gold = 1_234_567;
        pd.offline_old_gold = 567;
        pd.heroData.Exp = 5000;
        pd.offline_old_exp = 4000;
        pd.guildHonorCoin = 30;
        pd.offline_old_honor_coin = 10;
        pd.offline_seconds = "5400";
        pd.listOfflineBox = [7, 9];
        pd.IsOfflineModeReward = true;
        rig.Lobby.ShowStuffs();
        var pop = rig.Lobby.OfflinePopup;
        Assert.True(pop.bInit);
        Assert.Equal("1,234,000", pop.lb_gold!.Text);
        Assert.Equal("1,000", pop.lb_exp!.Text);
        Assert.Equal("20", pop.lb_honor!.Text);
        Assert.Equal("1h 30m", pop.lb_away_time!.Text);
        Assert.Equal(UIText.Get("#ui_offline_mode_002"), pop.lb_language_time!.Text);
        // A bare cell is filled by hand in place of the popup's own list, so the mapping from
        // index to box can be tested without scrolling.
        var cell = new Engine.Scene.SceneObject("cell").AddComponent<PopOfflineModeBoxSlot>();
        pop.OnUpdateInventorySlot(cell, 1);
        Assert.Equal(9, cell.box_id);
        // With two boxes the last valid index is 1. Index 2 lies past the end and must reset the
        // reused cell to -1, or it would go on showing box 9.
        pop.OnUpdateInventorySlot(cell, 2);
        Assert.Equal(-1, cell.box_id);
    }
}
