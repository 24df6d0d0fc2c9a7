/*
 * Checks the adventure view that lists field zones, steps between them, slides the world map and
 * shows boss rewards. AdventureBed can take one delegate that alters the game tables and another,
 * named before, that sets saved or player data; the view is then brought up with Open. Its lobby
 * records ground moves and hero animations as strings, so tests compare text and order instead of
 * positions on screen. A slide stays unfinished until a test calls FinishMove, which lets the
 * state during the move be checked.
 */
using Game.Data;
using Game.Data.Tables;
using Game.Lobby.Stages;
using Game.Lobby;
using Game.Net.Records;
using Game.UI;

namespace Game.Tests.Lobby;

public sealed class ZoneViewTests
{
    [Theory]
    [InlineData("ZN_003", 2)]
    [InlineData("ZA_001", 0)] // an abyss zone is not in the list
    [InlineData(null, 0)]
    public void The_list_holds_the_field_zones_by_id_and_opens_on_the_saved_one_else_the_first(string? saved, int shown)
    {
        // The saved id is written by the before delegate because the opening index is taken from
        // it. ZN_003 is third, giving 2; an id outside the list or none at all gives 0.
        using var rig = new AdventureBed(before: w => w.gd.save_zone_id_zone = saved);
        rig.Open();

        // Compares the whole sequence, ZN_001 to ZN_010, so a missing, extra or misplaced zone
        // fails.
        Assert.Equal(Enumerable.Range(1, 10).Select(i => $"ZN_{i:D3}"), rig.Zone.listZoneDB.Select(z => z.zone_id));
        Assert.Equal(shown, rig.Zone.currPlayingZoneIdx);
        Assert.Equal(GX.gd.GetUI_ZoneName(rig.Zone.listZoneDB[shown].zone_id), rig.Zone.lb_zone_name!.Text);
        Assert.Equal("CHAPTER 1", rig.Zone.lb_chapter!.Text);
    }

    [Fact]
    public void Rows_show_open_zones_in_the_open_colours_and_a_click_on_a_locked_row_does_nothing()
    {
        // Clearing ZN_001 opens ZN_002 as well, so the first two rows are open and the third is
        // the first locked one.
        using var rig = new AdventureBed(before: w => w.pd.SetHeroZone([new T_WEB_USER_ZONE { zone_id = "ZN_001", total_clear_count = 1 }]));
        rig.Open();
        rig.Zone.OnClickTitle();
        Assert.True(rig.Zone.obj_zoneScrollView!.ActiveSelf);

        var first = rig.Zone.listSlotZones[0];
        var third = rig.Zone.listSlotZones[2];
        Assert.Equal(GameData.ToColor(SlotZone.OpenTop), first.lb_zoneName!.GradientTop);
        Assert.Equal(GameData.ToColor(SlotZone.OpenOutline), rig.Zone.listSlotZones[1].lb_zoneName!.EffectColor);
        Assert.Equal(GameData.ToColor(SlotZone.LockedTop), third.lb_zoneName!.GradientTop);
        Assert.Equal(GameData.ToColor(SlotZone.LockedBottom), third.lb_zoneName!.GradientBottom);
        // Opening the view has already recorded a move, so the locked click is checked against
        // this count and not against zero.
        int moves = rig.Lobby.Moves.Count();

        // A click on a locked row has to leave the index, the open list and the ground as they
        // were; the next click, on an open row, changes each of them.
        third.OnClick();
        Assert.Equal(0, rig.Zone.currPlayingZoneIdx);
        Assert.True(rig.Zone.obj_zoneScrollView.ActiveSelf);
        Assert.Equal(moves, rig.Lobby.Moves.Count());

        rig.Zone.listSlotZones[1].OnClick();
        Assert.Equal(1, rig.Zone.currPlayingZoneIdx);
        Assert.False(rig.Zone.obj_zoneScrollView.ActiveSelf);
        Assert.Equal("MoveGround -31 -10 1", rig.Lobby.Moves.Last());
        // This is the second to last call, so the walk is recorded before the final call of the
        // same click.
        Assert.Equal("HeroPlayMove -1", rig.Lobby.Calls[^2]); // walking right, towards the larger x
    }

    [Fact]
    public void A_held_row_shows_its_highlight_and_remembers_its_zone()
    {
        using var rig = new AdventureBed();
        rig.Open();
        rig.Zone.OnClickTitle();
        var slot = rig.Zone.listSlotZones[0];

        slot.OnPress(true);
        Assert.True(slot.obj_highlight!.ActiveSelf);
        // Assert.Same asks for the very row object of the list, not an equal copy. Releasing
        // clears it along with the highlight.
        Assert.Same(rig.Zone.listZoneDB[0], slot.pressZoneDB);
        slot.OnPress(false);
        Assert.False(slot.obj_highlight.ActiveSelf);
        Assert.Null(slot.pressZoneDB);
    }

    // Chapters "1:A,B,C 2:D,E 3:F": places 0-2, 3-4 and 5.
    [Theory]
    [InlineData("next", 5, "", 5, "TXT_ZONE_MAX_ZONE")]
    [InlineData("next", 1, "C", 1, "TXT_LACK_OPEN")]
    [InlineData("next", 1, "", 2, null)]
    [InlineData("prev", 0, "", 0, "TXT_ZONE_MIN_ZONE")]
    [InlineData("prev", 2, "B", 1, null)] // no lock test going back
    [InlineData("max", 0, "D", 2, "TXT_LACK_OPEN")] // the next chapter starts locked: the last open zone of this one
    [InlineData("max", 0, "", 3, null)]
    [InlineData("max", 0, "B", 0, "TXT_LACK_OPEN")]
    [InlineData("max", 5, "", 5, null)] // the end of the list
    [InlineData("min", 2, "", 0, null)] // chapter 1 goes to the first zone
    [InlineData("min", 5, "", 3, null)]
    [InlineData("min", 4, "A,B", 0, null)] // no lock test
    public void Stepping(string button, int from, string locked, int to, string? ticker)
    {
        // An empty string gives no locked zones because empty entries are dropped, while "A,B"
        // locks two.
        using var rig = new AdventureBed(AdventureBed.Chapters("1:A,B,C 2:D,E 3:F", locked.Split(',', StringSplitOptions.RemoveEmptyEntries)));
        rig.Open();
        rig.Zone.currPlayingZoneIdx = from;
        // The index is set directly, so the view is redrawn to match the starting place before the
        // step is taken.
        rig.Zone.RefreshUI();
        // Clears any earlier message, so a step that should say nothing can be checked against an
        // empty ticker.
        rig.Lobby.cLineMsg!.txt_msg!.Text = string.Empty;

        // Picks the handler without running it; a name other than the first three means the min
        // button.
        Action step = button switch
        {
            "next" => rig.Zone.OnClickNextZone,
            "prev" => rig.Zone.OnClickPrevZone,
            "max" => rig.Zone.OnClick_MaxZone,
            _ => rig.Zone.OnClick_MinZone,
        };
        step();

        // Max aims for the first zone of the next chapter: from 0 it reaches 3, or stops at 2 when
        // D is locked, or stays at 0 when B already blocks the way. Min goes to the first zone of
        // the chapter before, so 5 gives 3 and 4 gives 0.
        Assert.Equal(to, rig.Zone.currPlayingZoneIdx);
        Assert.Equal(ticker is null ? string.Empty : UIText.Get(ticker), rig.Ticker);
        Assert.Equal(GX.gd.GetUI_ZoneName(rig.Zone.listZoneDB[to].zone_id), rig.Zone.lb_zone_name!.Text);
    }

    [Fact]
    public void A_zone_on_the_same_map_spot_does_not_move_the_ground_and_the_marker_shows_when_the_slide_ends()
    {
        using var rig = new AdventureBed(gd =>
        {
            AdventureBed.Chapters("1:A,B,C")(gd);
            // Puts the second zone on the first one's spot, while the third keeps a place of its
            // own.
            gd.dicZoneDB["ZN_102"].worldmap_pos_id = "POS_A";
        });
        rig.Open();
        Assert.Equal(["MoveGround 10 5 1"], rig.Lobby.Moves);
        // The marker is hidden while the ground slides and returns when the slide ends, together
        // with the hero's idle animation.
        Assert.False(rig.Zone.tr_iconZone!.SceneObject.ActiveSelf);
        rig.Lobby.FinishMove();
        Assert.True(rig.Zone.tr_iconZone.SceneObject.ActiveSelf);
        Assert.Equal("HeroPlayIdle", rig.Lobby.Calls[^1]);

        rig.Zone.OnClickNextZone();
        Assert.Equal(1, rig.Zone.currPlayingZoneIdx);
        // The index has changed but there is still a single move. With no slide there is no end to
        // wait for, so the marker has to stay visible.
        Assert.Single(rig.Lobby.Moves);
        Assert.True(rig.Zone.tr_iconZone.SceneObject.ActiveSelf);

        rig.Zone.OnClickNextZone();
        Assert.Equal("MoveGround 30 5 1", rig.Lobby.Moves.Last());
        Assert.False(rig.Zone.tr_iconZone.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 0, false, false, false)]
    [InlineData(5, 0, false, true, false)]
    [InlineData(0, 7, false, false, false)] // no guild: never guild points
    [InlineData(0, 7, true, false, true)]
    [InlineData(1, 0, true, true, false)]
    public void Reward_lines_show_three_boss_shares_and_hide_what_the_boss_does_not_pay(int honor, int guildExp, bool hasGuild, bool honorShown, bool guildShown)
    {
        using var rig = new AdventureBed(gd =>
        {
            // A copy of the reward table gets the changed row and then replaces it, leaving the
            // other zones' rewards in place.
            var rewards = new OrderedDictionary<string, ZoneRewardDB>(gd.dicZoneRewardDB, StringComparer.Ordinal);
            rewards["ZN_001"] = new ZoneRewardDB { zone_id = "ZN_001", boss_gold = 500, boss_exp = 1200, boss_honorcoin = honor, boss_guild_exp = guildExp, event_reward_type = "~" };
            gd.dicZoneRewardDB = rewards;
        });
        if (hasGuild)
        {
            // The guild is joined before Open because guild points need both a guild and a boss
            // that pays them: 7 points without a guild stay hidden, and so do 0 points with one.
            GX.pd.m_tMyGuildInfoData = new T_WEB_GUILD_INFO();
        }

        rig.Open();

        // The lines show three times the boss's share: 500 gold becomes 1,500 and 1200 experience
        // becomes 3,600.
        Assert.Equal(UIText.Get("TXT_OBTAINED_GOLD") + " :[5AD849FF] 1,500 [-]", rig.Zone.lb_gold!.Text);
        Assert.Equal(UIText.Get("TXT_OBTAINED_EXP") + " :[5AD849FF] 3,600 [-]", rig.Zone.lb_exp!.Text);
        Assert.Equal(honorShown, rig.Zone.obj_honorCoin!.ActiveSelf);
        Assert.Equal(guildShown, rig.Zone.obj_guildPoint!.ActiveSelf);
        Assert.Equal(UIText.Get("#ui_zone_002"), rig.Zone.lb_Gethonolcoin!.Text);
    }

    [Fact]
    public void A_zone_without_a_reward_row_shows_empty_reward_lines()
    {
        // With an empty table the lookup finds no row for any zone, and the view still has to
        // open, with blank text and both optional lines hidden.
        using var rig = new AdventureBed(gd => gd.dicZoneRewardDB = new OrderedDictionary<string, ZoneRewardDB>(StringComparer.Ordinal));
        rig.Open();

        Assert.Equal(string.Empty, rig.Zone.lb_gold!.Text);
        Assert.Equal(string.Empty, rig.Zone.lb_exp!.Text);
        Assert.False(rig.Zone.obj_honorCoin!.ActiveSelf);
        Assert.False(rig.Zone.obj_guildPoint!.ActiveSelf);
    }

    [Fact]
    public void Join_on_a_zone_behind_an_uncleared_boss_shows_the_ticker_and_sends_nothing()
    {
        // No zone is cleared, so ZN_002 still waits for the boss of ZN_001, yet as the saved zone
        // it is the one shown when the view opens.
        using var rig = new AdventureBed(before: w => w.gd.save_zone_id_zone = "ZN_002");
        rig.Open();

        rig.Zone.OnClickJoin();

        Assert.Equal(UIText.Get("TXT_LACK_OPEN"), rig.Ticker);
        // No handler is waiting for an enter reply and no current zone was set, which shows that
        // the join stopped before the request.
        Assert.Null(Game.Net.BHRecvManager.Instance.callback_zone_enter_zone);
        Assert.True(string.IsNullOrEmpty(GX.pd.current_zone_id));
    }

    [Fact]
    public void A_tap_on_an_open_row_selects_its_zone()
    {
        using var rig = new AdventureBed(before: w => w.pd.SetHeroZone([new T_WEB_USER_ZONE { zone_id = "ZN_001", total_clear_count = 1 }]));
        rig.Open();
        rig.Zone.OnClickTitle();
        // The list was opened just now, so it gets one frame before the tap is aimed at a row.
        rig.Bed.Step();

        // Goes through the bed's click on the row's widget instead of calling OnClick, so the path
        // from the tap to the handler is tested too.
        rig.Bed.Click(rig.Zone.listSlotZones[1].GetComponent<Engine.UI.Widget>()!);

        Assert.Equal(1, rig.Zone.currPlayingZoneIdx);
        Assert.False(rig.Zone.obj_zoneScrollView!.ActiveSelf);
    }
}
