/*
 * Follows a PVP series from the popup that picks its length, through its fights, to the summary
 * and the list of single fights. OpenCount sets the tickets and presses the battle button, and
 * Series plays real fights through the rig, ending each with a given outcome. Recorded skips the
 * fights and writes results straight into GX.pd.pvpContinueBattleInfo, the record that the summary
 * and detail are drawn from. OpenDetail goes through the summary, which needs more than one
 * recorded fight to open.
 */
using Game.Pvp.Scene;
using Game.Pvp.Screens;
using Game.Pvp;
using Game.UI;

namespace Game.Tests.Pvp;

/// <summary>The series count the battle button opens, the series summary and its per-fight detail, in the PVP scene on the in-process peer.</summary>
public sealed class PvpSeriesTests : IDisposable
{
    private readonly PvpRig _rig = new();

    public PvpSeriesTests()
    {
        _rig.Open();
        Assert.True(_rig.Harness.RunUntil(() => _rig.Ui.IsStarted && !GX.gd.IsConnecting(), 10), "the scene's opening");
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// This and the Summary and Detail properties look the popup up at each use, so a test needs no
    /// reference of its own before the popup opens.
    /// </summary>
    private PVPPopContinueBattle Count => (PVPPopContinueBattle)_rig.Ui.GetPopupBase(E_PVP_POP.CONTINUEBATTLE)!;

    private int Sent(string path) => _rig.Harness.Transport.Requests.Count(r => r.Path == path);

    /// <summary>
    /// The tickets are set before the button is pressed, as they form the upper end of the count.
    /// The press may send a request, so the popup is checked once the connection is idle.
    /// </summary>
    private PVPPopContinueBattle OpenCount(int tickets)
    {
        GX.pd.pvp_ticket = tickets;
        GX.pd.pvp_ticket_time = GX.pd.GetCurrentTime();
        _rig.Ui.cMainUI!.OnClick_Battle();
        Assert.True(_rig.Harness.RunUntil(() => !GX.gd.IsConnecting(), 5));
        Assert.True(Count.SceneObject.ActiveSelf);
        return Count;
    }

    /// <summary>
    /// The count starts at 1 of 5, which puts both sliders at 0.2. Four presses of plus reach 5 and
    /// the fifth changes nothing; five presses of minus reach 0 and the sixth changes nothing.
    /// </summary>
    [Fact]
    public void Five_tickets_open_at_one_plus_stops_at_five_and_a_count_of_0_greys_the_fight_button_which_then_does_nothing()
    {
        var pop = OpenCount(5);
        Assert.Equal((UIText.Get("#convert_name_171") + " x 1", "1 / 5", UIText.Get("#convert_name_170")), (pop.lb_name!.Text, pop.lb_sliderValue!.Text, pop.lb_btn_BattleName!.Text));
        Assert.Equal(0.2f, pop.slider_continue!.Value, 5);
        Assert.Equal(0.2f, pop.slider_empty!.Value, 5);
        for (int i = 0; i < 5; i++)
        {
            pop.OnClick_Plus();
        }

        Assert.Equal(("5 / 5", 1f), (pop.lb_sliderValue.Text, pop.slider_continue.Value));
        for (int i = 0; i < 5; i++)
        {
            pop.OnClick_Minus();
        }

        pop.OnClick_Minus();
        Assert.Equal(0, pop.continue_count);
        Assert.Equal(Game.Data.GameData.ToColor(PVPPopContinueBattle.OffTop), pop.spr_btn_battleBg!.GradientTop);
        Assert.Equal(PVPPopContinueBattle.OffCaption, pop.lb_btn_BattleName.Color);
        pop.OnClick_Battle();
        Assert.True(pop.SceneObject.ActiveSelf);
        // The popup staying open is not proof enough that the press was ignored, so the requests
        // are counted as well.
        Assert.Equal(0, Sent("BHPvp/StartPvp"));

        // Going from 0 back to 1 must restore the button's colour, so the grey state follows the
        // count both ways.
        pop.OnClick_Plus();
        Assert.Equal(Game.Data.GameData.ToColor(PVPPopContinueBattle.OnTop), pop.spr_btn_battleBg.GradientTop);
        pop.OnClick_Close();
        Assert.True(_rig.Harness.RunUntil(() => !pop.SceneObject.ActiveSelf, 1));
        Assert.False(PVPPopStack.IsNotEmpty());
    }

    /// <summary>
    /// The count is the slider value times the tickets, rounded: 0.3 of 4 is 1.2 and gives 1, and
    /// with one ticket 0.4 gives 0 and 0.6 gives 1.
    /// </summary>
    [Theory]
    [InlineData(4, 0.375f, 2)] // 1.5 fights: halves go to the even count
    [InlineData(4, 0.625f, 2)] // 2.5
    [InlineData(4, 0.875f, 4)] // 3.5
    [InlineData(4, 0.3f, 1)]
    [InlineData(1, 0.4f, 0)]
    [InlineData(1, 0.6f, 1)]
    public void Dragging_picks_the_nearest_count_and_the_release_snaps_both_sliders_to_it(int tickets, float dragged, int count)
    {
        var pop = OpenCount(tickets);
        pop.slider_empty!.Value = dragged;
        Assert.Equal(count, pop.continue_count);
        // The popup opens at 1, so a drag that still means 1 is no new count and leaves the slider
        // where the finger put it: 0.3 stays 0.3 until the release makes it 0.25. A drag to 0.375
        // of 4 becomes 2 and jumps to 0.5 straight away.
        Assert.Equal(count == 1 ? dragged : (float)count / tickets, pop.slider_empty.Value, 5); // a new count snaps at once
        // The release is what snaps the slider when the count did not change, and it must bring
        // both sliders to the same value.
        pop.OnPressSliderIcon(true);
        pop.OnPressSliderIcon(false);
        float snapped = (float)count / tickets;
        Assert.Equal(snapped, pop.slider_empty.Value, 5);
        Assert.Equal(snapped, pop.slider_continue!.Value, 5);
        Assert.Equal($"{count} / {tickets}", pop.lb_sliderValue!.Text);
    }

    /// <summary>
    /// Two presses of plus on the opening count of 1 choose three fights. The popup is checked
    /// without any run in between, since it has to be gone before the fight starts.
    /// </summary>
    [Fact]
    public void The_fight_button_closes_the_count_at_once_and_starts_the_chosen_series()
    {
        var pop = OpenCount(5);
        pop.OnClick_Plus();
        pop.OnClick_Plus();
        pop.OnClick_Battle();
        Assert.False(pop.SceneObject.ActiveSelf);
        Assert.False(PVPPopStack.IsNotEmpty());
        Assert.Equal((3, true), (GX.gd.pvp_maxTarget_battleCount, GX.gd.pvp_isUse_continueBattle));
        Assert.True(_rig.Harness.RunUntil(() => _rig.Gm.e_pvp_type_battle == PVPGameManager.E_Pvp_Battle_Type.BATTLE, 10));
        // Choosing three fights sends one start request by the time the first battle runs; the
        // others are not asked for in advance.
        Assert.Equal(1, Sent("BHPvp/StartPvp"));
    }

    private PVPPopContinueBattleResult Summary => (PVPPopContinueBattleResult)_rig.Ui.GetPopupBase(E_PVP_POP.CONTINUEBATTLERESULT)!;

    private PVPPopBattleDetailInfo Detail => Summary.cPopBattleDetailInfo!;

    // The fights of a series, each ended at once with its outcome; the main screen back after the last.
    private void Series(params E_PVPResultStatus[] outcomes)
    {
        // Five tickets cover the longest series used here, and the length has to be set before the
        // first Start.
        GX.pd.pvp_ticket = 5;
        GX.pd.pvp_ticket_time = GX.pd.GetCurrentTime();
        _rig.SeriesLength = outcomes.Length;
        foreach (var outcome in outcomes)
        {
            Assert.True(_rig.Start(), "a fight of the series");
            _rig.Gm.PVPOver(outcome);
            Assert.True(_rig.RunToResult(10));
        }

        // Called once, after the last result, as this is the step that leads out of the series and
        // back to the main screen.
        Assert.True(_rig.FinishResult());
        Assert.True(_rig.Harness.RunUntil(() => !GX.gd.IsConnecting(), 5));
    }

    [Fact]
    public void The_second_fight_of_a_series_never_shows_the_first_fights_health()
    {
        GX.pd.pvp_ticket = 5;
        GX.pd.pvp_ticket_time = GX.pd.GetCurrentTime();
        _rig.SeriesLength = 2;
        Assert.True(_rig.Start(), "the first fight");
        var hero = _rig.Gm.cPlayerCamp!.cHero!;
        // Being 68 points short gives the bar a text of its own, so the old value cannot be
        // mistaken for the full health of a new fight.
        hero.statData.HealthPoint = hero.MaxHealthPoint - 68; // hurt, and shown so
        _rig.Gm.cUIManager!.cBattleUI!.SetHeroHpBar(hero.HealthPoint, hero.MaxHealthPoint, hero.direction);
        _rig.Gm.PVPOver(E_PVPResultStatus.E_WIN);
        Assert.True(_rig.RunToResult(10));
        // Read after the result has come up, so it is the last text that the first fight left on
        // the bar.
        string last = screen0().lb_player_hp!.Text;
        // Start is not called again: leaving the result lets the series go on to its second fight,
        // which the wait below follows up to the battle itself.
        Assert.True(_rig.FinishResult());

        // Until the next intro readies the screen, the finished fight's bar is not shown.
        var screen = screen0();
        bool stale = false;
        Assert.True(_rig.Harness.RunUntil(
            () =>
            {
                // The flag is gathered over each check of the wait, so an old value that is
                // visible for a moment and then replaced still fails the test.
                stale |= screen.lb_player_hp!.SceneObject.ActiveInHierarchy && screen.lb_player_hp.Text == last;
                return _rig.Gm.e_pvp_type_battle == PVPGameManager.E_Pvp_Battle_Type.BATTLE;
            },
            20));
        Assert.False(stale, "the first fight's " + last + " shown in the second");
        // Once the battle runs, both bars must match the heroes now in the camps. A health below
        // zero is shown as 0.
        foreach (var (camp, label) in new[] { (_rig.Gm.cPlayerCamp!, screen.lb_player_hp!), (_rig.Gm.cOpponentCamp!, screen.lb_opponent_hp!) })
        {
            var h = camp.cHero!;
            Assert.Equal($"{Math.Max(h.HealthPoint, 0)} / {h.MaxHealthPoint}", label.Text);
        }

        PVPBattleUI screen0() => _rig.Gm.cUIManager!.cBattleUI!;
    }

    /// <summary>
    /// The change spans the whole series, from the score before the first fight to the score after
    /// the last, so the loss is already taken off the 30 points shown.
    /// </summary>
    [Fact]
    public void Three_fights_with_two_wins_from_1000_end_in_the_summary_of_their_counts_and_score_change()
    {
        Series(E_PVPResultStatus.E_WIN, E_PVPResultStatus.E_LOSE, E_PVPResultStatus.E_WIN);
        Assert.Equal(3, Sent("BHPvp/StartPvp"));
        Assert.True(Summary.SceneObject.ActiveSelf);
        Assert.Equal(("3", "2", "1"), (Summary.lb_battleCount!.Text, Summary.lb_winCount!.Text, Summary.lb_loseCount!.Text));
        Assert.Equal("1000 -> 1030 [3AFF5CFF](+30)[-]", Summary.lb_changeScore!.Text);
        Assert.Equal(UIText.Get("TXT_CONTINUE_BATTLE_RESULT"), Summary.lb_title!.Text);

        Summary.OnClick_Close();
        Assert.True(_rig.Harness.RunUntil(() => !Summary.SceneObject.ActiveSelf, 1));
        Assert.Equal(3, GX.pd.pvpContinueBattleInfo.GetContinueBattle_TotalCount()); // closing keeps the record
    }

    /// <summary>
    /// Pressing the continue button during the first of three fights calls off the other two, while
    /// the running fight is still played out and recorded.
    /// </summary>
    [Fact]
    public void A_series_stopped_in_its_first_fight_records_one_fight_and_shows_no_summary()
    {
        GX.pd.pvp_ticket = 5;
        GX.pd.pvp_ticket_time = GX.pd.GetCurrentTime();
        _rig.SeriesLength = 3;
        Assert.True(_rig.Start());
        _rig.Ui.cBattleUI!.OnClick_ContinueBattle();
        _rig.Gm.PVPOver(E_PVPResultStatus.E_WIN);
        Assert.True(_rig.RunToResult(10));
        Assert.True(_rig.FinishResult());
        Assert.True(_rig.Harness.RunUntil(() => !GX.gd.IsConnecting(), 5));
        Assert.Equal((1, 1), (Sent("BHPvp/StartPvp"), GX.pd.pvpContinueBattleInfo.GetContinueBattle_TotalCount()));
        Assert.False(Summary.SceneObject.ActiveSelf);
        // Opening both popups directly shows that they refuse a record of one fight themselves,
        // whoever calls them.
        Summary.OpenUI();
        Assert.False(Summary.SceneObject.ActiveSelf);
        Detail.OpenUI();
        Assert.False(Detail.SceneObject.ActiveSelf);
    }

    // A series recorded by hand: fight i against "Rival i" of score 1100 + i, the player's score going from before to after.
    private static void Recorded(params (bool Win, int Before, int After)[] fights)
    {
        // The record is emptied first, so the rows on show come from this call alone.
        var series = GX.pd.pvpContinueBattleInfo;
        series.ResetInfo();
        for (int i = 0; i < fights.Length; i++)
        {
            // Only the first rival has a guild, which gives each list a row with the guild label
            // shown and others with it hidden.
            var rival = new Game.Net.Records.T_WEB_PVP_RANKING_LIST { user_index = 500 + i, hero_name = "Rival " + i, pvp_ranking = 40, pvp_score = 1100 + i, guild_name = i == 0 ? "Lancers" : null };
            series.AddBattleResult(new PvpBattleResultInfo(rival, fights[i].Win, fights[i].Before, fights[i].After));
        }
    }

    /// <summary>
    /// The grid's cell list need not follow the order on screen, so the visible rows are sorted by
    /// height, topmost first. Index 0 is then the first fight.
    /// </summary>
    private List<PVPSlot_BattleDetailInfo> ShownRows() =>
        Detail.grid_detailInfo!.CellListData!.OfType<PVPSlot_BattleDetailInfo>().Where(r => r.SceneObject.ActiveSelf).OrderBy(r => -r.Transform.LocalPosition.Y).ToList();

    /// <summary>
    /// Needs at least two recorded fights, as the popups stay closed for one. Each opening is
    /// followed by a wait, because the detail is reached from an open summary.
    /// </summary>
    private void OpenDetail()
    {
        Summary.OpenUI();
        Assert.True(_rig.Harness.RunUntil(() => !GX.gd.IsConnecting(), 1));
        Summary.OpenDetailBattleInfo();
        Assert.True(_rig.Harness.RunUntil(() => !GX.gd.IsConnecting(), 1));
        Assert.True(Detail.SceneObject.ActiveSelf);
        Assert.Equal(0f, Detail.Transform.LocalPosition.Y);
    }

    /// <summary>
    /// Five and three fights lie on either side of the four that fit without dragging.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(3, false)]
    public void The_detail_lists_the_fights_in_play_order_dragging_only_past_four(int fights, bool draggable)
    {
        Recorded([.. Enumerable.Range(0, fights).Select(i => (i % 2 == 0, 1000 + i, 1001 + i))]);
        OpenDetail();
        Assert.Equal(UIText.Get("TXT_CONTINUE_BATTLE_DETAIL_INFO"), Detail.lb_title!.Text);
        Assert.Equal(fights, Detail.grid_detailInfo!.MaxCellData);
        Assert.Equal(draggable, Detail.scrollview_detailInfo!.Enabled);
        var rows = ShownRows();
        // The grid may have fewer rows on show than there are fights, so names are compared for
        // the visible rows only, starting from the first fight.
        Assert.Equal(Enumerable.Range(0, Math.Min(fights, rows.Count)).Select(i => "Rival " + i), rows.Select(r => r.lb_heroName!.Text));
        Assert.Equal(("Lancers", true, false), (rows[0].lb_guildName!.Text, rows[0].lb_guildName!.SceneObject.ActiveSelf, rows[1].lb_guildName!.SceneObject.ActiveSelf));
        Assert.Equal("1101", rows[1].lb_score!.Text);
    }

    /// <summary>
    /// Rounded ends take up half the band's height on each side, so the text may be at most the
    /// width less the height: a band of 200 x 40 would leave 160.
    /// </summary>
    [Fact]
    public void The_score_change_stands_clear_of_its_bands_rounded_ends()
    {
        Recorded((false, 990, 980), (true, 980, 1000));
        OpenDetail();
        var row = ShownRows()[1];
        var band = row.Transform.Find("plate/change_bg")!.SceneObject.GetComponent<Engine.UI.SpriteWidget>()!;
        var text = row.lb_playerChangeScore!;
        Assert.True(text.Width <= band.Width - band.Height, $"the change's {text.Width} wide text box in a {band.Width} x {band.Height} band");

        // The band keeps to the row, clear of the tier's name and score at its left.
        var bandRect = band.ScreenRect;
        Assert.True(bandRect.Right <= row.Transform.Find("plate/bg")!.SceneObject.GetComponent<Engine.UI.SpriteWidget>()!.ScreenRect.Right);
        // Both labels must end before the band begins, because a long tier name and a long score
        // can each run into it.
        Assert.True(row.lb_tierName!.ScreenRect.Right <= bandRect.X && row.lb_score!.ScreenRect.Right <= bandRect.X);
    }

    /// <summary>
    /// The drop is the score after less the score before: 1188 - 1200 = -12. It is read from the
    /// second row, so a marker left over from the win above it would show.
    /// </summary>
    [Fact]
    public void A_lost_fight_from_1200_to_1188_shows_the_lose_marker_and_the_drop_and_a_reopening_keeps_the_rows()
    {
        Recorded((true, 1180, 1200), (false, 1200, 1188));
        OpenDetail();
        var lost = ShownRows()[1];
        Assert.Equal((false, true), (lost.obj_win!.ActiveSelf, lost.obj_lose!.ActiveSelf));
        Assert.Equal(UIText.Get("TXT_LOSE"), lost.lb_language_lose!.Text);
        Assert.Equal("1200 -> 1188 [FF4242FF](-12)[-]", lost.lb_playerChangeScore!.Text);
        // Copied into a list of its own, so that the comparison after reopening is with the rows
        // as they were and not with the same list object.
        var records = Detail.grid_detailInfo!.DataList!.ToList();

        Detail.OnClick_Close();
        Assert.True(_rig.Harness.RunUntil(() => !Detail.SceneObject.ActiveSelf, 1));
        // Closing the detail must uncover the summary and not close it too, since the detail is
        // opened again from there.
        Assert.Same(Summary, PVPPopStack.xStack[^1]);
        Summary.OpenDetailBattleInfo();
        Assert.Equal(records, Detail.grid_detailInfo.DataList!);
    }

    [Fact]
    public void A_tapped_row_asks_the_server_for_that_opponents_profile_and_opens_it()
    {
        // The index has to be one that the peer can answer for, as the profile's name is checked
        // in its reply. The same rival is recorded twice because a single fight would not open the
        // detail.
        var rival = new Game.Net.Records.T_WEB_PVP_RANKING_LIST { user_index = -3, hero_name = "Gladiator 03", pvp_score = 300 };
        var series = GX.pd.pvpContinueBattleInfo;
        series.AddBattleResult(new PvpBattleResultInfo(rival, true, 1000, 1020));
        series.AddBattleResult(new PvpBattleResultInfo(rival, false, 1020, 1010));
        OpenDetail();
        Game.Account.OtherUserInfo? handed = null;
        var row = ShownRows()[0];
        // Takes the place of the row's own action, so the profile is caught here and the reply can
        // be checked before the popup is opened by hand below.
        row.SetAction_OpenUserInfo(info => handed = info);
        row.OnClick_OpenUserInfo();
        // A failure ends the wait too, so a refused request shows up at once and not after the
        // full time limit.
        Assert.True(_rig.Harness.RunUntil(() => handed is not null || _rig.Harness.Failures.Count > 0, 5));
        Assert.Contains("\"other_user_index\":-3", _rig.Harness.Transport.Requests.Last(r => r.Path == "BHAccount/OtherUserInfo").Json, StringComparison.Ordinal);
        Assert.Equal(("Gladiator 03", true), (handed!.baseInfo!.hero_name, handed.isTypePvp));

        Detail.OpenOtherUserInfo(handed);
        var profile = Assert.IsType<PVPPopOtherUserInfo>(PVPPopStack.xStack[^1]);
        Assert.Empty(_rig.Harness.Failures);

        // Drawn, and touched, over the detail and the summary it was opened from.
        var root = profile.SceneObject.GetComponentInParent<Engine.UI.UIRoot>()!;
        // The touch is aimed at the name in the row underneath, so landing on the profile proves
        // that it lies above the detail and takes its input.
        Assert.True(root.HitTest(row.lb_heroName!.ScreenRect.Center)!.Transform.IsChildOf(profile.Transform));
        // The depth is noted while the profile is open, for comparison after closing. The same
        // touch must then reach the detail again.
        int depth = profile.SceneObject.GetComponent<Engine.UI.Panel>()!.Depth;
        profile.Close();
        Assert.True(profile.SceneObject.GetComponent<Engine.UI.Panel>()!.Depth < depth); // set back once closed
        Assert.True(root.HitTest(row.lb_heroName.ScreenRect.Center)!.Transform.IsChildOf(Detail.Transform));
    }
}
