/*
 * Runs the PvP scene's interface against the in-process peer and checks what the player sees and
 * which requests go out. The constructor opens the scene, puts a scripted input source in place
 * and waits until the scene is idle. Cases then set the client's data in GX.pd, click or press
 * through the UI, let fades run with Settle, and read back labels, the popup stack and the
 * transport's request log. The popup stack and the animation lock are static, while client and
 * peer each hold their own data, so a case that needs both to agree has to set both.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Input;
using Game.Data;
using Game.Data.Tables;
using Game.Net.Records;
using Game.Pvp.Scene;
using Game.Pvp;
using Game.UI;

namespace Game.Tests.Pvp;

/// <summary>The PVP scene's interface on the zone harness's in-process peer: its popups, its root's flow, the main screen and the ticket purchase.</summary>
public sealed class PvpSceneTests : IDisposable
{
    private readonly PvpRig _rig = new();
    private readonly PVPGameManager _gm;
    private readonly ScriptedInputSource _input = new();

    public PvpSceneTests()
    {
        _gm = _rig.Open();
        // The source is swapped on the world the harness runs, so the keys pressed by Back reach
        // the scene.
        InputState.Of(_rig.Harness.World.World).Source = _input;
        Assert.True(_rig.Harness.RunUntil(() => Ui.IsStarted && !GX.gd.IsConnecting(), 10), "the scene's opening");
    }

    public void Dispose() => _rig.Dispose();

    private PVPUIManager Ui => _rig.Ui;

    private PVPPopupManager Pops => Ui.cPopupManager!;

    private string Ticker => Ui.cLineMsg!.txt_msg!.Text;

    /// <summary>
    /// Counts since the harness started, so a case whose setup already sent such a request has to
    /// compare with an earlier count.
    /// </summary>
    private int Sent(string path) => _rig.Harness.Transport.Requests.Count(r => r.Path == path);

    /// <summary>
    /// The default lasts longer than a popup's fade, after which its buttons answer.
    /// </summary>
    private void Settle(double seconds = 0.3) => _rig.Harness.RunFor(seconds);

    private void Back()
    {
        _input.PressKey(Key.Escape);
        _rig.Harness.Step(2);
    }

    private void SetTickets(int held)
    {
        GX.pd.pvp_ticket = held;
        // The recharge clock restarts as well, so no ticket already due is added to the number
        // held.
        GX.pd.pvp_ticket_time = GX.pd.GetCurrentTime();
    }

    // Popups

    [Theory]
    [InlineData(-1, false)]
    [InlineData(15, false)]
    [InlineData((int)E_PVP_POP.OTHERUSERINFO, false)] // only opened with a player's info
    [InlineData((int)E_PVP_POP.FRIEND, true)] // a loadout screen under the popup lock
    [InlineData((int)E_PVP_POP.EXIT, true)] // under the popup lock
    public void A_kind_that_opens_nothing(int kind, bool locked)
    {
        // The lock is static, so each row sets it explicitly, to false as well as to true.
        PopAnimCtrl.isAnimLock = locked;
        Ui.OpenPop((E_PVP_POP)kind);
        Pops.OpenPop((E_PVP_POP)kind);
        // The two forms with player info are tried as well: a profile without info, and info for a
        // kind that takes none.
        Pops.OpenPop(E_PVP_POP.OTHERUSERINFO, null);
        Pops.OpenPop(E_PVP_POP.CHECK, new Game.Account.OtherUserInfo(new T_WEB_OTHER_USER_TOTAL_INFO(), true));
        Assert.False(PVPPopStack.IsNotEmpty());
        Assert.All(Pops.popups.OfType<PVPPopupBase>(), p => Assert.False(p.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Reset_closes_three_stacked_popups_top_first_and_empties_the_stack()
    {
        var order = new List<string>();
        foreach (var kind in new[] { E_PVP_POP.CHECK, E_PVP_POP.BUYTICKET, E_PVP_POP.EXIT })
        {
            Ui.OpenPop(kind);
            // The callback is set after opening, and each fade is run out before the next popup
            // goes on top.
            Pops.GetPopupBase(kind)!.SetOnComleteClosing(() => order.Add(kind.ToString()));
            Settle();
        }

        Assert.Equal(3, PVPPopStack.xStack.Count);
        PVPPopStack.Reset();
        // No step is run after Reset, so all three closings have to complete within the call
        // itself.
        Assert.Equal(["EXIT", "BUYTICKET", "CHECK"], order);
        Assert.False(PVPPopStack.IsNotEmpty());
        Assert.All(Pops.popups.OfType<PVPPopupBase>(), p => Assert.False(p.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Close_on_a_popup_below_the_top_pops_the_top_entry_and_hides_the_popup_it_was_called_on()
    {
        Ui.OpenPop(E_PVP_POP.CHECK);
        Settle();
        Ui.OpenPop(E_PVP_POP.EXIT);
        Settle();
        Pops.cPopCheck!.Close();
        Assert.False(Pops.cPopCheck.SceneObject.ActiveSelf);
        Assert.True(Pops.cPopExit!.SceneObject.ActiveSelf);
        // CHECK is now hidden but still stacked, while EXIT is visible without an entry, so
        // visibility and stack are asserted separately.
        Assert.Same(Pops.cPopCheck, Assert.Single(PVPPopStack.xStack));
    }

    [Fact]
    public void The_check_dialog_answers_only_once_its_fade_in_ended_and_yes_without_a_callback_only_closes_it()
    {
        int yes = 0, no = 0;
        Ui.OpenPop(E_PVP_POP.CHECK);
        // The question is filled in after opening, since opening clears title, cost and callbacks.
        // Each setter returns the dialog, which allows the chain.
        var check = Pops.cPopCheck!.SetTitle("Sure?").SetDesc("Really.").SetCallback(() => yes++, () => no++).SetCost("oracle", "50");
        Assert.Equal(("Sure?", "50", true), (check.lb_title!.Text, check.lb_cost_value!.Text, check.obj_cost!.ActiveSelf));
        check.OnClick_Yes(); // during its own fade-in
        check.OnClick_No();
        Assert.Equal((0, 0), (yes, no));
        Settle();
        check.OnClick_Yes();
        Assert.Equal(1, yes);
        Settle();
        Assert.False(check.SceneObject.ActiveSelf);

        Ui.OpenPop(E_PVP_POP.CHECK); // opening clears the last question
        Assert.Equal((string.Empty, false), (check.lb_title.Text, check.obj_cost.ActiveSelf));
        Settle();
        check.OnClick_Yes();
        Settle();
        // The count stays at 1, which shows that the callback of the first question did not
        // survive the second opening.
        Assert.Equal((1, false), (yes, check.SceneObject.ActiveSelf));
        Assert.False(PVPPopStack.IsNotEmpty());
    }

    // The UI root

    [Fact]
    public void In_the_scene_the_ticker_the_reconnect_popup_and_the_push_line_are_its_own()
    {
        Assert.Same(Ui.cLineMsg, GX.gd.GetLineMsg());
        Assert.Same(Ui.cPopReboot, Game.Net.NetServices.Ui.GetUIReboot());
        Assert.NotNull(Ui.cPushMsg);
    }

    [Theory]
    [InlineData(3, 2, false, false)]
    [InlineData(1, 1, true, false)]
    [InlineData(3, 3, true, true)]
    public void A_series_needs_a_ticket_for_each_fight(int fights, int tickets, bool sent, bool continued)
    {
        SetTickets(tickets);
        // 7 is a marker value: a refused series has to leave the old target in place, as with
        // three fights on two tickets.
        GX.gd.pvp_maxTarget_battleCount = 7;
        Ui.StartBattle(fights);
        Assert.Equal(sent ? 1 : 0, Sent("BHPvp/StartPvp"));
        Assert.Equal(sent ? fights : 7, GX.gd.pvp_maxTarget_battleCount);
        if (sent)
        {
            // Only a series of more than one fight is marked as continued; a single fight is sent
            // without the mark.
            Assert.Equal((0, continued), (GX.gd.pvp_current_battleCount, GX.gd.pvp_isUse_continueBattle));
        }
        else
        {
            Assert.Equal(UIText.Get("#convert_name_211"), Ticker);
        }
    }

    [Fact]
    public void With_the_gate_shut_a_series_is_still_reset_but_not_asked_for()
    {
        SetTickets(3);
        // A reward is left waiting on purpose, so the assertion below can tell that the series was
        // really reset.
        GX.pd.pvpContinueBattleInfo.AddTierRewardId(5);
        PopAnimCtrl.isAnimLock = true;
        Ui.StartBattle(2);
        Assert.Equal((2, true, false, 0), (GX.gd.pvp_maxTarget_battleCount, GX.gd.pvp_isUse_continueBattle, GX.pd.pvpContinueBattleInfo.IsOpenTierReward(), Sent("BHPvp/StartPvp")));
    }

    [Fact]
    public void The_back_key_waits_for_the_fade_and_the_gate_then_closes_the_top_popup_or_asks_to_leave()
    {
        // While the scene's fade object is active the key does nothing, not even open the question
        // about leaving.
        Ui.obj_fade!.SetActive(true);
        Back();
        Assert.False(PVPPopStack.IsNotEmpty());
        Ui.obj_fade.SetActive(false);

        Back();
        Assert.Same(Pops.cPopExit, Assert.Single(PVPPopStack.xStack));
        Back(); // the question is still fading in
        Assert.True(Pops.cPopExit!.SceneObject.ActiveSelf);
        Settle();

        // With the purchase above the question, one press closes only the purchase. The next press
        // closes the question itself instead of asking again.
        Ui.OpenPop(E_PVP_POP.BUYTICKET);
        Settle();
        Back();
        Settle();
        Assert.False(Pops.cPopBuyTicket!.SceneObject.ActiveSelf);
        Assert.Same(Pops.cPopExit, Assert.Single(PVPPopStack.xStack));
        Back();
        Settle();
        Assert.False(PVPPopStack.IsNotEmpty());
    }

    [Fact]
    public void Leaving_asks_first_then_shuts_the_curtain_and_loads_the_lobby_through_the_loading_scene()
    {
        Ui.OpenPop(E_PVP_POP.EXIT);
        Settle();
        // Slowed time is set up so that the case can see leaving put the scale back to 1.
        _gm.SetTimeScale(0.5f);
        Pops.cPopExit!.OnClick_Yes();
        Pops.cPopExit.OnClick_Yes(); // a second press while it fades
        Settle(0.5);
        Assert.Equal((1f, true, false), (Engine.Timing.Time.TimeScale, Ui.obj_fade!.ActiveSelf, PVPPopStack.IsNotEmpty()));
        // The wait ends as soon as the active scene is any other than PVP.
        Assert.True(_rig.Harness.RunUntil(() => _rig.Harness.ActiveScene != Game.Startup.GameScenes.PVP, 5));
        Assert.True(GX.pd.isStartSkyCameraAni);
    }

    /// <summary>
    /// Counts looped starts of a clip in the audio device's log, so each restart adds one even if
    /// the same clip was already playing.
    /// </summary>
    private int Music(string clip) => ((NullAudioDevice)AudioSystem.Of(_rig.Harness.World.World).Device).Played.Count(p => p.Clip == clip && p.Loop);

    [Fact]
    public void Battle_music_is_not_restarted_lobby_music_always_is_and_none_plays_at_volume_0()
    {
        string lobby = Ui.snd_bgm_lobby!.Name, battle = Ui.snd_bgm_battle!.Name;
        // The opening has already started the lobby music, so later counts are measured from here.
        int lobbyBefore = Music(lobby);
        Assert.True(lobbyBefore >= 1, "the opening fade's end starts the lobby music");
        Ui.ChangeBgn_Battle();
        Ui.ChangeBgn_Battle();
        Ui.ChangeBgm_Lobby();
        Ui.ChangeBgm_Lobby();
        // Two calls for battle music make one start, while two for the lobby make two.
        Assert.Equal((1, lobbyBefore + 2), (Music(battle), Music(lobby)));

        GX.pd.bgmVolume = 0f;
        Ui.ChangeBgn_Battle();
        Ui.ChangeBgm_Lobby();
        // Both counts stay as they were, although the lobby music was the last one on and a change
        // to battle music would otherwise start it.
        Assert.Equal((1, lobbyBefore + 2), (Music(battle), Music(lobby)));
    }

    [Theory]
    [InlineData("oracle", "Oracle")]
    [InlineData("honorcoin", "Honorcoin")]
    [InlineData("gold", "Honorcoin")]
    [InlineData(null, "Honorcoin")]
    public void Rewards_fly_to_the_oracle_counter_or_else_the_honour_coins(string? type, string counter)
    {
        var label = Ui.cMainUI!.Transform.Find("Top/GoodsData/" + counter + "/lb_amount")!;
        Assert.Equal(label.Position, Ui.GetMoneyPosition(type));
        // Guards the equality above, which would also hold if label and method both gave the zero
        // vector.
        Assert.NotEqual(Vector3.Zero, label.Position);
    }

    // The main screen

    [Theory]
    [InlineData(0, 5, 125, "2:05")]
    [InlineData(0, 5, 3725, "62:05")] // minutes are not split into hours
    [InlineData(3, 5, 0, "3 / 5")]
    [InlineData(7, 5, 0, "7 / 5")] // bought beyond the free ones
    public void The_ticket_label(int held, int max, long wait, string shown)
    {
        // With none held the wait is shown as minutes and seconds: 3725 = 62 * 60 + 5 gives 62:05.
        // Otherwise the number held is shown over the maximum and is not capped by it.
        Assert.Equal(shown, PVPMainUI_Top.TicketText(held, max, wait));
    }

    [Fact]
    public void With_no_ticket_the_label_counts_down_to_the_next_and_switches_to_the_count_by_itself()
    {
        GX.pd.pvp_ticket = 0;
        // A ticket takes 1800 seconds, so a clock started 1675 seconds ago leaves 125, shown as
        // 2:05.
        GX.pd.pvp_ticket_time = GX.pd.GetCurrentTime() - (1800 - 125);
        _rig.Harness.Step();
        Assert.Equal("2:05", Ui.cMainUI!.cMainUI_top!.lb_ticket!.Text);
        // Runs a tenth of a second past the end of the wait; the test makes no refresh call, so
        // the label has to change by itself.
        _rig.Harness.RunFor(125.1);
        Assert.Equal("1 / 5", Ui.cMainUI.cMainUI_top.lb_ticket.Text);
    }

    // Under the name the lobby's bar shows the level; the version keeps to the bar's right foot, as there.
    [Fact]
    public void The_top_bars_version_stands_at_its_right_foot_and_not_under_the_name()
    {
        var top = Ui.cMainUI!.cMainUI_top!;
        var version = top.lb_version!.ScreenRect;
        var name = top.lb_heroName!.ScreenRect;
        var ticket = top.lb_ticket!.ScreenRect;

        Assert.StartsWith("v", top.lb_version.Text, StringComparison.Ordinal);
        Assert.True(version.X > ticket.X, $"the version at {version} is left of the tickets at {ticket}");
        // The version has to begin beyond the right edge of the name, which is its X plus its
        // width.
        Assert.True(version.X > name.X + name.Width, $"the version at {version} is under the name at {name}");
    }

    [Fact]
    public void The_notice_boards_dots_stand_clear_of_its_pages_and_of_the_buttons_under_them()
    {
        var main = Ui.cMainUI!;
        var board = main.cMainUI_Notice!;
        // Without a dot the loop below would pass without checking anything.
        Assert.NotEmpty(board.list_slotIndex);
        var buttons = new[] { "BtnRanking", "BtnMission" }.Select(n => main.Transform.Find("FadeWidget/Bottom/" + n)!.SceneObject.GetComponent<Engine.UI.Widget>()!.ScreenRect).ToArray();
        foreach (var dot in board.list_slotIndex)
        {
            var at = dot.ScreenRect;
            Assert.All(buttons, b => Assert.True(at.Intersect(b).IsEmpty, $"dot {at} under a button {b}"));
        }
    }

    [Theory]
    [InlineData(90061, "1d 1h 1m")]
    [InlineData(59, "0d 0h 0m")]
    [InlineData(-90061, "-1d -1h -1m")] // after the end: parts truncated toward zero
    public void The_season_time(long remain, string shown)
    {
        // 90061 is 86400 + 3600 + 60 + 1, so one of each part, with the last second dropped.
        // Rounding down instead of toward zero would turn the negative row into -2d.
        Assert.Equal(shown, PVPMainUI.SeasonRemainText(remain));
    }

    [Fact]
    public void The_battle_button_offers_tickets_without_any_and_the_series_count_with_them()
    {
        SetTickets(0);
        Ui.cMainUI!.OnClick_Battle();
        Assert.True(Pops.cPopBuyTicket!.SceneObject.ActiveSelf);
        Assert.Equal(0, Sent("BHPvp/StartPvp"));
        Settle();
        Pops.cPopBuyTicket.OnClick_No();
        Settle();

        SetTickets(2);
        Ui.cMainUI.OnClick_Battle();
        // With tickets the button only offers the number of fights; the request goes out once
        // ChooseSeries has picked two.
        Assert.Equal(0, Sent("BHPvp/StartPvp"));
        Assert.True(_rig.ChooseSeries(2));
        Assert.Equal((1, 2, true), (Sent("BHPvp/StartPvp"), GX.gd.pvp_maxTarget_battleCount, GX.gd.pvp_isUse_continueBattle));
        // The main screen is hidden in battle, so its state is read only after the manager has
        // switched over.
        Assert.True(_rig.Harness.RunUntil(() => _gm.e_pvp_type_battle == PVPGameManager.E_Pvp_Battle_Type.BATTLE, 5));
        Assert.False(Ui.cMainUI.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)] // the server's new season: the series count
    [InlineData(true)]  // a season reward due: its popup, claiming it, instead
    public void After_the_season_end_the_battle_button_asks_for_the_pvp_data_first(bool rewardDue)
    {
        var peer = _rig.Harness.Peer.State;
        long now = peer.Now().ToUnixTimeSeconds();
        // The season is set to end in 30 seconds, so a fight played now still counts in it, while
        // the clock moved on by 60 seconds below lies past its end.
        peer.PvpSeasonEnd = now + 30;
        if (rewardDue)
        {
            _gm.SendStartBattle(); // the standing is kept in the season about to end
            Assert.True(_rig.Harness.RunUntil(() => _gm.e_pvp_type_battle == PVPGameManager.E_Pvp_Battle_Type.BATTLE, 5));
            _gm.PVPOver(E_PVPResultStatus.E_WIN);
            Assert.True(_rig.RunToResult(5));
            Assert.True(_rig.FinishResult());
        }

        // Taken after the optional fight, which sends a StartPvp of its own; the button must not
        // add another.
        int started = Sent("BHPvp/StartPvp");
        peer.Now = () => DateTimeOffset.FromUnixTimeSeconds(now + 60);
        // The client keeps its own end time, so it has to be expired here as well as on the peer.
        // The reward flag is cleared so that only the passed end can trigger the question.
        GX.pd.pvp_season_end_time = GX.pd.GetCurrentTime() - 1;
        GX.pd.pvp_season_reward_flag = 0;
        int asked = Sent("BHPvp/GetPvpData");
        Ui.cMainUI!.OnClick_Battle();
        Assert.True(_rig.Harness.RunUntil(() => !GX.gd.IsConnecting(), 5));
        Assert.Equal(asked + 1, Sent("BHPvp/GetPvpData"));
        Assert.Equal((0, started, rewardDue ? 1 : 0), (GX.pd.pvp_season_reward_flag, Sent("BHPvp/StartPvp"), Sent("BHPvp/SeasonReward")));
        Assert.Equal(!rewardDue, Pops.GetPopupBase(E_PVP_POP.CONTINUEBATTLE)!.SceneObject.ActiveSelf);
        Assert.Equal(rewardDue, Pops.GetPopupBase(E_PVP_POP.SEASONREWARD)!.SceneObject.ActiveSelf);
        // A positive remainder shows that the reply replaced the expired end time with that of a
        // running season.
        Assert.True(GX.pd.GetPvpSeasonRemainTime() > 0);
    }

    [Theory]
    [InlineData(5, 3, 0, 1, PvpStandByStep.TierReward)]
    [InlineData(-1, 3, 1, 1, PvpStandByStep.SeriesSummary)]
    [InlineData(-1, 1, 1, 1, PvpStandByStep.SeasonData)] // one fight is not summarised
    [InlineData(-1, 0, 0, -1, PvpStandByStep.SeasonData)] // the season has ended
    [InlineData(-1, 1, 0, 1, PvpStandByStep.None)]
    public void The_stand_by_check_shows_the_first_pending_popup(int tierReward, int fights, int seasonFlag, int seasonSign, PvpStandByStep step)
    {
        // The rows pile up several pending things to fix their order: a tier reward goes before a
        // series of three fights, and that series goes before a raised season flag.
        var series = GX.pd.pvpContinueBattleInfo;
        if (tierReward > 0)
        {
            series.AddTierRewardId(tierReward);
        }

        for (int i = 0; i < fights; i++)
        {
            series.AddBattleResult(new PvpBattleResultInfo(null, true, 1000, 1020));
        }

        GX.pd.pvp_season_reward_flag = seasonFlag;
        // The sign puts the end an hour ahead or an hour back, well clear of the time the test
        // itself takes.
        GX.pd.pvp_season_end_time = GX.pd.GetCurrentTime() + (seasonSign * 3600);
        Assert.Equal(step, Ui.cMainUI!.StandByStep());
        int asked = Sent("BHPvp/GetPvpData");
        Ui.cMainUI.ShowStandByPopup();
        _rig.Harness.Step(2);
        // Season data is the one step that sends a request; the tier reward and the summary open a
        // popup, and None does neither.
        Assert.Equal(asked + (step == PvpStandByStep.SeasonData ? 1 : 0), Sent("BHPvp/GetPvpData"));
        Assert.Equal(step is PvpStandByStep.TierReward or PvpStandByStep.SeriesSummary, PVPPopStack.IsNotEmpty());
    }

    private PVPMainUI_PlayerInfo Card(int rank, int score, int baseRank = 1)
    {
        // Replaces the viewer's standing and refreshes the card directly, without a request. The
        // base rank is the first rank of the viewer's grade.
        GX.pd.pvpRankingInfo = new T_WEB_PVP_RANKING_LIST { pvp_ranking = rank, pvp_score = score, win_count = 4, other_tier_base_ranking = baseRank, hero_name = "Vex" };
        var card = Ui.cMainUI!.cMainUI_PlayerInfo!;
        card.RefreshUI();
        return card;
    }

    [Fact]
    public void The_first_ranked_player_sees_no_next_tier()
    {
        var card = Card(1, 3500);
        Assert.Equal((1, false), (card.cPvpTierDB_current!.tier_id, card.obj_relativeRank!.ActiveSelf));
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, UIText.Get("#convert_name_182"), 1), card.lb_rank!.Text);
    }

    [Fact]
    public void A_card_in_a_grade_ranked_by_score_shows_the_place_within_the_grade_and_the_points_missing()
    {
        var card = Card(40, 1200, baseRank: 31);
        // The place within the grade counts from its first rank: 40 - 31 + 1 = 10.
        Assert.Equal(GX.gd.GetPvpTierGradeName(2) + " " + string.Format(System.Globalization.CultureInfo.InvariantCulture, UIText.Get("#convert_name_191"), 10), card.lb_rank!.Text);
        Assert.Equal(("Vex", "1200", "4", true), (card.lb_heroName!.Text, card.lb_score!.Text, card.lb_winCount!.Text, card.obj_relativeRank!.ActiveSelf));
        Assert.Equal(GX.gd.GetPvpNextTierCount(40, 1200, card.cPvpTierDB_current!, card.cPvpTierDB_next!), card.lb_relativeRank_remainCount!.Text);
        Assert.StartsWith("300", card.lb_relativeRank_remainCount.Text, StringComparison.Ordinal);
        // The next tier is named once, under its icon, not again in the caption above the bar.
        Assert.Equal((UIText.Get(GameData.NextTierCaption), UIText.Get(card.cPvpTierDB_next!.tier_name)), (card.lb_relativeRank_name!.Text, card.lb_relativeRank_tierName!.Text));
        // The tier runs from 1000 to 1500 points, so 1200 leaves 300 missing and fills 200 / 500 =
        // 0.4 of the bar.
        Assert.Equal(0.4f, card.spr_relativeRank_fg!.FillAmount, 4);
    }

    [Fact]
    public void A_card_without_a_tier_row_shows_name_rank_score_and_wins_without_a_tier()
    {
        // No tier row matches this score, so the card has to cope with a null tier while still
        // filling in the plain figures.
        var card = Card(500, -10);
        Assert.Null(card.cPvpTierDB_current);
        Assert.Equal(("Vex", "-10", "4"), (card.lb_heroName!.Text, card.lb_score!.Text, card.lb_winCount!.Text));
        Assert.Equal((false, false), (card.spr_tierIcon!.SceneObject.ActiveSelf, card.obj_relativeRank!.ActiveSelf));
        Assert.Contains("500", card.lb_rank!.Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(1500, 1000, 2000, 500, 0.5f)]
    [InlineData(1000, 1000, 1000, 0, 1f)] // a next tier starting where this one does: a full bar
    [InlineData(1000, 1000, 2000, 1000, 0f)]
    public void The_next_tier_bar_of_a_grade_ranked_by_score(int score, int from, int next, long remain, float fill)
    {
        // Both rows are built by hand, so the result doesn't depend on the game's tables. The fill
        // is (score - from) / (next - from), so 1500 between 1000 and 2000 gives 0.5, and two
        // equal bounds give 1 instead of a division by zero.
        var current = new PvpTierDB { tier_id = 7, tier_grade = 2, min_score = from };
        var above = new PvpTierDB { tier_id = 6, tier_grade = 3, min_score = next };
        Assert.Equal((remain, fill), GX.gd.GetPvpNextTierProgress(300, score, current, above));
    }

    // The ticket purchase

    private PVPPopBuyTicket OpenTickets(int held, long oracle)
    {
        SetTickets(held);
        // Tickets and goods are set on the client only; a case that completes a purchase has to
        // give the peer the goods too. Both are set before the click that opens the popup.
        GX.pd.oracle = (int)oracle;
        Ui.cMainUI!.cMainUI_top!.OnClick_Ticket();
        var pop = Pops.cPopBuyTicket!;
        Settle();
        return pop;
    }

    [Fact]
    public void The_purchase_opens_at_one_ticket_and_one_price_and_minus_keeps_one()
    {
        var pop = OpenTickets(2, 1000);
        Assert.Equal(("1", "50", GX.gd.GetConvertNameDB_sprite_name("oracle")), (pop.lb_ticketCount!.Text, pop.lb_cost_value!.Text, pop.spr_cost_icon!.SpriteName));
        Assert.Equal(GX.gd.GetConvertNameDB_name("pvp_ticket"), pop.lb_title!.Text);
        pop.OnClick_Minus();
        Assert.Equal(1, pop.target_ticketCount);
    }

    [Theory]
    [InlineData(29, 100_000, "TXT_MAX_MONEYS", 1)] // one more reaches the cap of 30
    [InlineData(0, 100, "TXT_LACK_MONEY", 2)] // goods for two
    public void Holding_plus_stops_at_the_cap_or_the_purse(int held, long oracle, string refusal, int stopped)
    {
        var pop = OpenTickets(held, oracle);
        // The press repeats the plus step every tenth of a second, so one second is ample to reach
        // either limit. With 29 held, a second ticket would make 31, over the cap; with 100 oracle
        // at 50 each, a third would cost 150.
        pop.OnPress_Plus(true);
        _rig.Harness.RunFor(1);
        Assert.Equal((stopped, UIText.Get(refusal)), (pop.target_ticketCount, Ticker));
        // The refusal also ends the repeat and clears the press time, though the button was never
        // released.
        Assert.False(pop.IsInvoking(nameof(PVPPopBuyTicket.OnClick_Plus)));
        Assert.Equal(0f, pop.fPressTime);
    }

    [Fact]
    public void A_hold_steps_by_one_nineteen_times_then_by_two_and_the_release_ends_it()
    {
        var pop = OpenTickets(0, 1_000_000);
        var counts = new List<int>();
        for (int i = 0; i < 20; i++)
        {
            pop.OnClick_Plus();
            counts.Add(pop.target_ticketCount);
        }

        // Starting at 1, nineteen steps of one give 2 to 20, and the twentieth adds two, giving
        // 22.
        Assert.Equal([.. Enumerable.Range(2, 19), 22], counts);
        // The release puts the press time back to 0, so the timed hold below begins with steps of
        // one again.
        pop.OnPress_Plus(false);
        Assert.Equal(0f, pop.fPressTime);

        pop.target_ticketCount = 1;
        pop.OnPress_Plus(true);
        _rig.Harness.RunFor(0.35);
        pop.OnPress_Plus(false);
        // A repeat that outlived the release would add about five more steps in this time and push
        // the count past 4.
        _rig.Harness.RunFor(0.5);
        Assert.Equal(4, pop.target_ticketCount); // three steps of 0.1 s while held
    }

    [Fact]
    public void Yes_buys_once_while_its_request_is_out_then_the_ticker_the_top_bar_and_the_close()
    {
        // The peer charges its own copy of the goods, so it gets them here; OpenTickets sets only
        // the client's copy.
        _rig.Harness.GivePeer(h => h.AddGoods("oracle", 1000));
        var pop = OpenTickets(1, 1000);
        pop.OnClick_Plus();
        pop.OnClick_Yes();
        // Pressed again before any step has run, so the first request is still unanswered and a
        // second one would show up in the count.
        pop.OnClick_Yes();
        Assert.Equal(1, Sent("BHPvp/BuyPvpTicket"));
        Assert.True(_rig.Harness.RunUntil(() => !pop.SceneObject.ActiveSelf, 5));
        Assert.Equal(UIText.Get("TXT_BOUGHT_PVPTICKET"), Ticker);
        var peerHero = _rig.Harness.Character.Hero;
        Assert.Equal("7 / 5", Ui.cMainUI!.cMainUI_top!.lb_ticket!.Text); // the peer's five and two bought
        // The client takes its balance from the reply, so it has to equal what the peer has left
        // after charging for two tickets.
        Assert.Equal(peerHero.GoodsOf("oracle"), GX.pd.oracle);
        Assert.False(PVPPopStack.IsNotEmpty());
    }

    [Fact]
    public void Yes_without_the_price_says_so_and_stays_open()
    {
        // One oracle short of the price of a single ticket, so the refusal comes from the client
        // and nothing is sent.
        var pop = OpenTickets(1, 49);
        pop.OnClick_Yes();
        Assert.Equal((UIText.Get("TXT_LACK_MONEY"), 0, true), (Ticker, Sent("BHPvp/BuyPvpTicket"), pop.SceneObject.ActiveSelf));
    }
}
