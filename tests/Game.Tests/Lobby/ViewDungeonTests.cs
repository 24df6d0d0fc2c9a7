/*
 * Checks the lobby view for normal and ranking dungeons: choosing a cell and a grade, counting
 * runs, the ticket and season timers, and entering. Each test gives the rig a hero with set
 * tickets and cleared zones, opens the view with rig.OpenDungeon, and acts through its handlers or
 * simulated presses. Some tests then change the player data in rig.H.World.pd while the view is
 * open; the view picks up a timer change as frames run, and a new weekly dungeon when the type is
 * chosen again. Outcomes are read from labels, cells, the line in rig.Shown and the number of
 * requests sent.
 */
using Game.Data.Tables;
using Game.Lobby.Stages;
using Game.Lobby;
using Game.UI;
using LocalServer.Account;
using LocalServer.Zones;

namespace Game.Tests.Lobby;

public sealed class ViewDungeonTests
{
    /// <summary>
    /// Adds exactly the zones given, with no boss cleared by default, so each test decides which
    /// dungeons are open. Tickets are assigned, not added, which makes the number exact whatever
    /// the hero started with.
    /// </summary>
    private static Action<ServerHero> Hero(long tickets, params string[] cleared) => h =>
    {
        foreach (string zone in cleared)
        {
            h.Zones.Add(new ServerZone(zone, TotalClearCount: 1));
        }

        h.Goods["dungeon_freeticket"] = tickets;
    };

    /// <summary>
    /// The right arrow raises the number of runs and the left one lowers it; the grade has handlers
    /// of its own.
    /// </summary>
    private static Engine.UI.Widget Arrow(ViewDungeon view, bool plus) =>
        StageRig.Widget(view, plus ? "DungeonInfo/Count/BtnArrowRight" : "DungeonInfo/Count/BtnArrowLeft");

    // Held from the press: a repeat every 0.1 s, by 1 for 19 repeats, by 2 from the 20th (2 s), 3 from the 29th, 4 from the 35th.
    [Theory]
    [InlineData(0.05, 1)]
    [InlineData(1.05, 11)]
    [InlineData(1.95, 20)]
    [InlineData(2.05, 22)]
    [InlineData(2.85, 38)]
    [InlineData(2.95, 41)]
    [InlineData(3.45, 56)]
    [InlineData(3.55, 60)]
    public void Holding_plus_counts_faster_from_two_seconds(double held, int expected)
    {
        // 500 tickets keep the limit far above 60, the highest count expected, so the pace alone
        // decides the result.
        using var rig = new StageRig(Hero(500, "ZN_003"));
        var view = rig.OpenDungeon();
        var arrow = Arrow(view, plus: true);
        rig.Press(arrow, true);
        rig.RunFor(held);
        // The count starts at 1. After 1.95 s, 19 repeats have made it 20; the 20th adds 2 for 22,
        // and the 28th reaches 38. The 29th adds 3 for 41, the 34th reaches 56, and the 35th adds
        // 4 for 60. The held times fall midway between repeats, so a small timing difference does
        // not change the number of repeats.
        Assert.Equal(expected, view.dungeonEnteringCount);
        rig.Press(arrow, false);
        int count = view.dungeonEnteringCount;
        rig.RunFor(0.5);
        Assert.Equal(count, view.dungeonEnteringCount);
        // The press time goes back to zero on release; otherwise the next hold would start at the
        // faster pace.
        Assert.Equal(0f, view.fPressTime);
        Assert.Equal(count.ToString(System.Globalization.CultureInfo.InvariantCulture), view.lb_count!.Text);
    }

    [Fact]
    public void Holding_plus_stops_at_the_runs_the_tickets_pay_for()
    {
        // Without a limit, 3 s of holding would pass 41, so stopping at 5 comes from the tickets.
        using var rig = new StageRig(Hero(5, "ZN_003"));
        var view = rig.OpenDungeon();
        rig.Press(Arrow(view, plus: true), true);
        rig.RunFor(3);
        Assert.Equal(5, view.dungeonEnteringCount);
        Assert.False(view.IsInvoking(nameof(ViewDungeon.OnClick_CountPlus)));
    }

    [Fact]
    public void Holding_minus_from_thirty_stops_at_one()
    {
        using var rig = new StageRig(Hero(50, "ZN_003"));
        var view = rig.OpenDungeon();
        // Set directly to start well above the floor of 1. Even at the slowest pace of the plus
        // arrow, 4 s gives about 40 repeats, more than the 29 steps needed.
        view.dungeonEnteringCount = 30;
        rig.Press(Arrow(view, plus: false), true);
        rig.RunFor(4);
        Assert.Equal(1, view.dungeonEnteringCount);
        Assert.False(view.IsInvoking(nameof(ViewDungeon.OnClick_CountMinus)));
    }

    // Grade 1 of DG_GOLD opens with ZN_003 cleared, grade 2 with ZD_001 cleared, grade 3 with ZD_002.
    [Theory]
    [InlineData(1, false, "TXT_ZONE_MIN_ZONE", new[] { "ZN_003" })]
    [InlineData(1, true, "TXT_LACK_OPEN", new[] { "ZN_003" })]
    [InlineData(3, true, "TXT_ZONE_MAX_ZONE", new[] { "ZN_003", "ZD_001", "ZD_002" })]
    public void Grade_arrows_refuse_and_keep_the_grade(int grade, bool right, string ticker, string[] cleared)
    {
        // The cleared zones decide which refusal applies: with ZN_003 alone, grade 1 has nothing
        // below it and a locked grade above it, while the third case opens grade 3, the last one.
        using var rig = new StageRig(Hero(5, cleared));
        var view = rig.OpenDungeon();
        view.SetInfoData(rig.gd.GetDungeonInfoDB("DG_GOLD", grade)!, 0);
        // Set after SetInfoData and away from 1, because taking a grade puts the count back to 1;
        // a 3 that survives shows that the refused arrow took no grade.
        view.dungeonEnteringCount = 3;
        if (right)
        {
            view.OnclickRankRight();
        }
        else
        {
            view.OnclickRankLeft();
        }

        Assert.Equal(grade, view.DungeonGrade);
        Assert.Equal(3, view.dungeonEnteringCount);
        Assert.Equal(UIText.Get(ticker), rig.Shown);
    }

    [Fact]
    public void Taking_a_grade_keeps_the_cell_and_sets_the_count_back_to_one()
    {
        // ZD_001 cleared opens grade 2, so this arrow press is accepted, unlike the refused ones.
        using var rig = new StageRig(Hero(5, "ZN_003", "ZD_001"));
        var view = rig.OpenDungeon();
        view.dungeonEnteringCount = 4;
        view.OnclickRankRight();
        Assert.Equal(2, view.DungeonGrade);
        Assert.Equal("ZD_002", view.DInfoDB!.zone_id);
        Assert.Equal(1, view.dungeonEnteringCount);
        // The second grade's boss against the first's, as the sample tables set them.
        var (first, second) = (GX.gd.GetZoneDB("ZD_001")!, GX.gd.GetZoneDB("ZD_002")!);
        // The label is the second boss's weight as a percentage of the first's, with the fraction
        // cut off, not rounded: a ratio of 1.259 would read 125%.
        Assert.Equal($"{(long)(100.0 * (second.boss_attweight / first.boss_attweight))}%", view.lb_boss_att!.Text);
        Assert.Equal($"{(long)(100.0 * (second.boss_hpweight / first.boss_hpweight))}%", view.lb_boss_hp!.Text);
        // Makes sure the two grades differ in health, since equal weights would let a label that
        // ignores the grade pass.
        Assert.NotEqual("100%", view.lb_boss_hp.Text);
    }

    [Fact]
    public void The_ranking_list_opens_this_weeks_dungeon_only()
    {
        using var rig = new StageRig(Hero(5, "ZN_005"));
        var view = rig.OpenDungeon();
        // These two checks confirm the starting state: DG_TRIAL is this week's dungeon and its
        // season is still running. The checks below depend on both.
        Assert.Equal("DG_TRIAL", rig.H.World.pd.GetThisWeekRankingDungeonId());
        Assert.True(rig.H.World.pd.GetRankingDungeonSeasonRemainTime() > 0);
        view.OnClickDungeonType(ViewDungeon.RankingType);
        // Unused cells stay in listSlot but are inactive, so cells are picked by ActiveSelf and
        // not by the list's length.
        var cell = Assert.Single(view.listSlot, s => s.SceneObject.ActiveSelf);
        Assert.Equal(UIText.Get("TXT_ENTER_OK"), cell.lb_enter_State!.Text);
        Assert.True(cell.isSelected);
        Assert.Equal("DG_TRIAL", view.DInfoDB!.dungeon_id);

        // Another week's dungeon: this one is shut and its click only says so.
        rig.H.World.pd.strThisWeekRankingDungeonId = "DG_ELSEWHERE";
        // Choosing the type again makes the view compare its cells with the new id. The cell
        // object found earlier is reused, so its label can be read again.
        view.OnClickDungeonType(ViewDungeon.RankingType);
        Assert.Equal(UIText.Get("TXT_ENTER_NOT_OK"), cell.lb_enter_State!.Text);
        rig.Click(cell.tx_bg!);
        Assert.Equal(UIText.Get("TXT_NOT_OPEN_DUNGEON"), rig.Shown);
    }

    [Theory]
    [InlineData(ViewDungeon.NormalType, new string[0], "TXT_ENTER_NOT_OK")] // the gold dungeon waits for the boss of ZN_003
    [InlineData(ViewDungeon.NormalType, new[] { "ZN_003" }, "TXT_ENTER_OK")]
    [InlineData(ViewDungeon.RankingType, new[] { "ZN_003" }, "TXT_ENTER_NOT_OK")] // this week's, but behind the boss of ZN_005
    [InlineData(ViewDungeon.RankingType, new[] { "ZN_005" }, "TXT_ENTER_OK")]
    public void A_cell_reads_closed_while_its_zone_waits_for_a_boss(int type, string[] cleared, string state)
    {
        // Both the type and the cleared boss matter: ZN_003 opens the gold dungeon but leaves the
        // ranking one closed, even though it is this week's.
        using var rig = new StageRig(Hero(5, cleared));
        var view = rig.OpenDungeon();
        view.OnClickDungeonType(type);
        var cell = Assert.Single(view.listSlot, s => s.SceneObject.ActiveSelf);
        Assert.Equal(UIText.Get(state), cell.lb_enter_State!.Text);
    }

    [Theory]
    [InlineData(false, "7 / 5")]
    [InlineData(true, "7 / 5 [5CFFB5FF]+3[-]")]
    public void The_cost_line_shows_the_monthly_passes_bonus_only_with_the_pass(bool pass, string expected)
    {
        // Seven tickets are more than the maximum of 5, and the line shows 7 as it is, without
        // cutting it down.
        using var rig = new StageRig(Hero(7, "ZN_003"));
        if (pass)
        {
            // The pass runs until one day (86400 s) from now, so it is valid when the view opens
            // and writes the cost line.
            rig.H.World.pd.SetDicMonth(Game.Account.PersistData.MonthFreeTicket, 20, false, Game.MgrTime.Instance.GetCurrentTime() + 86400);
        }

        var view = rig.OpenDungeon();
        Assert.Equal(expected, view.lb_cost!.Text);
    }

    [Fact]
    public void A_ranking_dungeon_after_its_season_asks_for_the_new_season_instead_of_entering()
    {
        using var rig = new StageRig(Hero(5, "ZN_005"));
        var view = rig.OpenDungeon();
        view.OnClickDungeonType(ViewDungeon.RankingType);
        // Ends the season one second ago while the view still shows the dungeon as open.
        rig.H.World.pd.lThisWeekRankingDungeonEndTime = Game.MgrTime.Instance.GetCurrentTime() - 1;
        // Counted after the season ends but before any frame runs, so the one extra request comes
        // from the enter click and not from the timer.
        int asked = rig.SentCount("BHZone/GetRankingDungeonData");
        view.OnClick_EnterDungeon();
        Assert.Equal(asked + 1, rig.SentCount("BHZone/GetRankingDungeonData"));
        Assert.Equal(0, rig.SentCount("BHZone/EnterRankingDungeon"));
    }

    [Fact]
    public void Entering_hands_the_runs_to_the_battle_and_loads_it()
    {
        using var rig = new StageRig(Hero(5, "ZN_003"));
        var view = rig.OpenDungeon();
        // Two presses on a starting count of 1 make the 3 runs expected below.
        view.OnClick_CountPlus();
        view.OnClick_CountPlus();
        view.OnClick_EnterDungeon();
        Assert.Equal(3, rig.gd.zoneContinueEnteringCount_Dungeon);
        Assert.True(rig.H.RunUntil(() => rig.H.ActiveScene == Game.Startup.GameScenes.Game, 10));
        Assert.Equal(1, rig.SentCount("BHZone/EnterDungeon"));
        Assert.Equal(2, rig.gd.zoneContinueEnteringCount_Dungeon); // the enter reply counts this run
        // One ticket of the five is spent for the run being started; the two runs still waiting
        // have not been paid for.
        Assert.Equal(4, rig.H.World.pd.free_dungeon_count);
    }

    [Fact]
    public void Entering_without_a_ticket_only_says_so()
    {
        // ZN_003 is cleared so that the missing ticket is the reason for the refusal, not a locked
        // dungeon.
        using var rig = new StageRig(Hero(0, "ZN_003"));
        var view = rig.OpenDungeon();
        view.OnClick_EnterDungeon();
        Assert.Equal(UIText.Get("TXT_LACK_MONEY"), rig.Shown);
        Assert.Equal(0, rig.SentCount("BHZone/EnterDungeon"));
    }

    // The column grows with the table: a cell for each grade-1 dungeon of the type shown.
    [Fact]
    public void The_column_has_a_cell_for_every_grade_one_dungeon()
    {
        using var rig = new StageRig(Hero(5, "ZN_003"));
        var gd = rig.gd;
        // The rows go into a copy that replaces the table before the view opens, so the earlier
        // dictionary is not changed and the column is built from the longer one.
        var rows = new OrderedDictionary<string, DungeonInfoDB>(gd.dicDungeonInfoDB);
        for (int i = 0; i < 12; i++)
        {
            rows["DG_EXTRA" + i + "_1"] = new DungeonInfoDB { dungeon_id = "DG_EXTRA" + i, dungeon_type = 1, dungeon_grade = 1, zone_id = "ZD_001", dungeon_name = "~", area_name = "~", bg_id = "~", Icon_id = "~" };
        }

        gd.dicDungeonInfoDB = rows;
        var view = rig.OpenDungeon();
        // The gold dungeon and the 12 added rows make 13 cells.
        Assert.Equal(13, view.listSlot.Count(s => s.SceneObject.ActiveSelf));
        view.OnClickDungeonType(ViewDungeon.RankingType);
        // Changing to a shorter list has to switch the spare cells off, or the normal dungeons
        // would stay visible under the ranking type.
        Assert.Equal(1, view.listSlot.Count(s => s.SceneObject.ActiveSelf));
    }

    // A reset time already passed asks the lobby to refresh once for that time, not once a frame; the
    // peer's refresh brings the same passed time (it keeps no reset time).
    [Fact]
    public void A_passed_ticket_reset_asks_for_one_lobby_refresh()
    {
        // Four tickets, one below the maximum, because the refill line stays empty when none is
        // missing.
        using var rig = new StageRig(Hero(4, "ZN_003"));
        var view = rig.OpenDungeon();
        // Kept so that the time brought back by the refresh can be compared with the one in force
        // before.
        long refill = rig.H.World.pd.next_reset_dungeon_time;
        Assert.True(refill > Game.MgrTime.Instance.GetCurrentTime());
        // Zero lies far in the past, so the timer finds the reset passed on the next frames. Over
        // 2 s of frames just one request may go out.
        rig.H.World.pd.next_reset_dungeon_time = 0;
        int before = rig.SentCount("BHAccount/RefreshLobby");
        rig.RunFor(2);

        // The refresh brings the next refill back and the count-down resumes.
        Assert.Equal(before + 1, rig.SentCount("BHAccount/RefreshLobby"));
        Assert.Equal(refill, rig.H.World.pd.next_reset_dungeon_time);
        Assert.StartsWith(UIText.Get("TXT_RECHARGE_TERM"), view.lb_timer!.Text, StringComparison.Ordinal);
    }

    // The refill line counts down only while a ticket is missing (the sample's maximum is 5).
    [Theory]
    [InlineData(4, "TXT_RECHARGE_TERM")]
    [InlineData(5, null)]
    [InlineData(6, null)]
    public void A_future_ticket_reset_shows_the_time_left_while_a_ticket_is_missing(long tickets, string? line)
    {
        using var rig = new StageRig(Hero(tickets, "ZN_003"));
        var view = rig.OpenDungeon();
        // 3723 s is 3600 + 120 + 3, which the line writes as 1h 2m 3s. The time is set after
        // opening and one frame is run, so the label is rewritten before any second is counted
        // off.
        rig.H.World.pd.next_reset_dungeon_time = Game.MgrTime.Instance.GetCurrentTime() + 3723;
        rig.Step();
        Assert.Equal(line is null ? string.Empty : UIText.Get(line) + " 1h 2m 3s", view.lb_timer!.Text);
    }

    // One name for a dungeon: its cell, its title and its level in the game's own form.
    [Theory]
    [InlineData(ViewDungeon.NormalType, "ZN_003")]
    [InlineData(ViewDungeon.RankingType, "ZN_005")]
    public void A_dungeon_reads_one_name_in_its_cell_and_title(int type, string cleared)
    {
        using var rig = new StageRig(Hero(5, cleared));
        var view = rig.OpenDungeon();
        view.OnClickDungeonType(type);
        var cell = Assert.Single(view.listSlot, s => s.SceneObject.ActiveSelf);
        // Without this, two blank labels would count as the same name.
        Assert.False(string.IsNullOrEmpty(view.lb_title!.Text));
        Assert.Equal(view.lb_title.Text, cell.lb_Dungeon_name!.Text);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, UIText.Get("TXT_LEVEL_N"), 1), view.lb_grade!.Text); // "1단계", "Lv.1"
    }

    // The ranking dungeon of chapter 1 earns one of this week's buffs (tuning row 215).
    [Fact]
    public void The_modifier_icons_show_this_weeks_buff_and_a_click_on_one_describes_it()
    {
        using var rig = new StageRig(Hero(5, "ZN_005"));
        var view = rig.OpenDungeon();
        // The icons exist for a normal dungeon too; having no modifier is shown by a null
        // cZoneModiferDB, not by a shorter list.
        Assert.All(view.listSlotZoneModifierIcon, icon => Assert.Null(icon.cZoneModiferDB)); // the normal dungeon has none
        view.OnClickDungeonType(ViewDungeon.RankingType);
        var icons = view.listSlotZoneModifierIcon;
        Assert.Equal(ViewDungeon.ModifierIcons, icons.Count);
        // The expected ids come from the player data, in the order the icons have to follow, with
        // this week's buff last.
        string?[] ids = rig.H.World.pd.GetRankingDungeonBuffId("ZR_001")!;
        Assert.Equal("MOD_001", ids[^1]); // the zone's own, then this week's first buff
        // An id may be null, and the null-conditional read gives null for an empty icon, so a gap
        // has to fall in the same place in both sequences.
        Assert.Equal(ids, icons.Take(ids.Length).Select(i => i.cZoneModiferDB?.modifier_id));
        Assert.All(icons.Skip(ids.Length), icon => Assert.Null(icon.cZoneModiferDB));

        // This is the first icon after the used ones, so it needs more icons than ids. Clicking it
        // has to leave the description closed, which is why it comes before the click that opens
        // it.
        rig.Click(icons[ids.Length].spr_icon!);
        Assert.False(view.cZoneModifierDesc!.SceneObject.ActiveSelf);
        rig.Click(icons[0].spr_icon!);
        Assert.True(view.cZoneModifierDesc.SceneObject.ActiveSelf);
        Assert.Equal(UIText.Get(icons[0].cZoneModiferDB!.modifier_name), view.cZoneModifierDesc.lb_name!.Text);
    }

    [Fact]
    public void A_passed_season_asks_for_the_new_one_once_and_shows_its_time_left()
    {
        using var rig = new StageRig(Hero(5, "ZN_005"));
        var view = rig.OpenDungeon();
        view.OnClickDungeonType(ViewDungeon.RankingType);
        var pd = rig.H.World.pd;
        // One second past the end is enough to make the timer ask. The reply brings a new end
        // time, which stops further requests and lets the label show the time left again.
        pd.lThisWeekRankingDungeonEndTime = Game.MgrTime.Instance.GetCurrentTime() - 1;
        int before = rig.SentCount("BHZone/GetRankingDungeonData");
        rig.RunFor(1);
        Assert.Equal(before + 1, rig.SentCount("BHZone/GetRankingDungeonData"));
        Assert.StartsWith(UIText.Get("#convert_name_181") + " ", view.lb_timer!.Text);
    }

    // Enter on a dungeon shown closed says why: not this week's, or which boss opens it.
    [Theory]
    [InlineData("DG_ELSEWHERE", "ZN_005", "TXT_NOT_OPEN_DUNGEON")]
    [InlineData(null, "ZN_003", "TXT_LOCKED_UNTIL_BOSS")]
    public void Enter_on_a_closed_ranking_dungeon_says_why(string? week, string cleared, string line)
    {
        // In the first case ZN_005 is cleared, so the wrong week is the sole obstacle; in the
        // second the week is right but the boss of ZN_005 still stands.
        using var rig = new StageRig(Hero(5, cleared));
        var view = rig.OpenDungeon();
        view.OnClickDungeonType(ViewDungeon.RankingType);
        if (week is not null)
        {
            rig.H.World.pd.strThisWeekRankingDungeonId = week;
            // The type is chosen again so that the cell is redrawn against the changed id before
            // its state is read.
            view.OnClickDungeonType(ViewDungeon.RankingType);
        }

        Assert.Equal(UIText.Get("TXT_ENTER_NOT_OK"), view.listSlot.Single(s => s.SceneObject.ActiveSelf).lb_enter_State!.Text);
        view.OnClick_EnterDungeon();
        // The boss line has a place for the zone's name and is formatted with it, while the other
        // line is used as it stands.
        string expected = week is null
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, UIText.Get(line), rig.gd.GetUI_ZoneName("ZN_005"))
            : UIText.Get(line);
        Assert.Equal(expected, rig.Shown);
        Assert.Equal(0, rig.SentCount("BHZone/EnterRankingDungeon"));
    }
}
