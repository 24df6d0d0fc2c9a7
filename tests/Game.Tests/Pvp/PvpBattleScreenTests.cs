/*
 * Plays PVP fights in the PVP scene against the in-process peer and checks the fight screen, the
 * give-up dialog and the result panel. Fight starts a series and returns once the battle runs; a
 * test then ends it through PVPOver, gives it up, or uses EndWith to supply a finish reply of its
 * own instead of the peer's. Results open after a delay in game time, so tests advance the harness
 * before reading them. Settings and series records are kept in GX, while the manager holds the
 * battle state that the waits look at.
 */
using Engine.Input;
using Engine.Timing;
using Game.Pvp.Scene;
using Game;
using Game.Net.Records;
using Game.Pvp;
using TestKit;
using Xunit;

namespace Game.Tests.Pvp;

/// <summary>The PVP fight's screen and its result panel in the PVP scene on the in-process peer.</summary>
public sealed class PvpBattleScreenTests : IDisposable
{
    private readonly PvpRig _rig = new();
    private readonly PVPGameManager _gm;

    public PvpBattleScreenTests() => _gm = _rig.Open();

    public void Dispose() => _rig.Dispose();

    private PVPBattleUI Screen => _rig.Ui.cBattleUI!;

    private PVPBattleUI_PvpResult Result => Screen.cPVPResult!;

    /// <summary>
    /// Fills the tickets and stamps their time so that up to five fights can be started, and waits
    /// for the UI, which the constructor does not do. On return the first fight is running; ending
    /// it is left to the caller.
    /// </summary>
    private void Fight(int fights = 1)
    {
        GX.pd.pvp_ticket = 5;
        GX.pd.pvp_ticket_time = GX.pd.GetCurrentTime();
        Assert.True(_rig.Harness.RunUntil(() => _rig.Ui.IsStarted && !GX.gd.IsConnecting(), 10));
        _rig.Ui.StartBattle(fights);
        Assert.True(_rig.Harness.RunUntil(() => _gm.e_pvp_type_battle == PVPGameManager.E_Pvp_Battle_Type.BATTLE, 10));
    }

    /// <summary>
    /// Time below zero reads as zero, a single digit gets a leading 0, and three digits are not
    /// cut.
    /// </summary>
    [Theory]
    [InlineData(0f, "00.00")]
    [InlineData(-2f, "00.00")]
    [InlineData(7.5f, "07.50")]
    [InlineData(90f, "90.00")]
    [InlineData(125f, "125.00")]
    public void The_time_shows_two_decimals_and_at_least_two_digits(float left, string shown)
    {
        Screen.RefreshUI_PVP_Limit_Time(left);
        Assert.Equal(shown, Screen.lb_time!.Text);
    }

    [Fact]
    public void Floating_numbers_rise_and_fade_under_the_hero_bars_and_companion_icons()
    {
        Fight();
        var camera = _gm.sceneCamera!;
        float band = Screen.TopBandBottom();
        // With a band ending at 0 the comparison in the loop would prove little, so its presence
        // is checked first.
        Assert.True(band > 0f, "the fight's top band is drawn");
        var heroes = new[] { _gm.GetHeroUnit(1)!, _gm.GetHeroUnit(-1)! };
        int seen = 0;
        for (int frame = 0; frame < 240; frame++)
        {
            // Every fourth of 240 frames gives 60 hits to each of the two heroes.
            if (frame % 4 == 0)
            {
                // Hits faster than the stack restarts: each number starts a step higher than the last.
                foreach (var hero in heroes)
                {
                    hero.CreateLabel(Game.Battle.Units.LabelType.LabelHit, 1000 + frame, false);
                }
            }

            _rig.Harness.Step();
            foreach (var label in _rig.Harness.World.World.Scenes.FindObjectsOfType<Game.Battle.View.HitedLabel3>())
            {
                // Only labels that are drawn are measured; one that is not showing, inactive or
                // without text is passed over.
                if (!label.isShowing || !label.SceneObject.ActiveInHierarchy || label.txt_num is not { Text.Length: > 0 } text)
                {
                    continue;
                }

                var at = label.Transform.Position;
                // Half the ink height above the label's position is the upper edge of its digits.
                // Screen y grows downward, so that edge must not be smaller than the end of the
                // band.
                float top = camera.WorldToScreen(at with { Y = at.Y + (text.Size * Game.Battle.View.HitedLabel3.InkHeight / 2f) }).Y;
                Assert.True(top >= band, $"{text.Text} reaches y {top:0} px, into the top band ending at {band:0} px (frame {frame})");
                seen++;
            }
        }

        // Without this count the test would also pass if no number had ever appeared.
        Assert.True(seen > 0);
    }

    [Theory]
    [InlineData(-30, 1000, 1, "0 / 1000", 0f)]
    [InlineData(250, 1000, 2, "250 / 1000", 0.25f)]
    [InlineData(5, 0, 1, "5 / 0", 0f)] // no maximum: an empty bar, not an undefined fill
    public void A_hero_bar_floors_health_at_0(long health, long max, int dir, string text, float fill)
    {
        Screen.SetHeroHpBar(health, max, dir);
        // A dir of 1 means the player's bar; the other case, 2, reads the opponent's.
        var (label, bar) = dir == 1 ? (Screen.lb_player_hp!, Screen.spr_player_hp_fg!) : (Screen.lb_opponent_hp!, Screen.spr_opponent_hp_fg!);
        Assert.Equal(text, label.Text);
        Assert.Equal(fill, bar.FillAmount, 4);
    }

    [Fact]
    public void Each_skill_icon_cools_round_the_clock_keeping_its_square()
    {
        // Joins both sides' icons, so one check covers the player's and the opponent's.
        var icons = Screen.cPlayer_skillIconManager!.array_skill.Concat(Screen.cOpponent_SkillIconManager!.array_skill);
        Assert.All(icons, icon => Assert.Equal(Engine.Rendering.FillMethod.Radial360, icon!.spr_skill!.FillDirection));
    }

    [Fact]
    public void A_companion_slot_covers_the_lost_share_and_a_fresh_binding_is_alive()
    {
        Fight();
        var slot = Screen.GetFriendHpBar(true, 0)!;
        var friend = slot.cFriendUnit!;
        Assert.True(slot.IsSettingFriend());
        slot.SetHpBar(250, 1000);
        // The fill covers what is lost: 250 of 1000 left gives 0.75. Health below zero, and a
        // maximum of 0, both give a full cover.
        Assert.Equal(0.75f, slot.spr_health!.FillAmount, 4);
        slot.SetHpBar(-10, 1000);
        Assert.Equal(1f, slot.spr_health.FillAmount);
        slot.SetHpBar(0, 0);
        Assert.Equal(1f, slot.spr_health.FillAmount);
        slot.SetFriendDie();
        Assert.True(slot.IsDeadFriendUnit());
        Assert.True(slot.obj_die!.ActiveSelf);

        // Binding the same unit again must clear the death mark and the cover, or a slot would
        // carry them into its next use.
        slot.SetData(friend);
        Assert.False(slot.IsDeadFriendUnit());
        Assert.Equal(0f, slot.spr_health.FillAmount);
        // Null empties the slot, and marking death afterwards has no unit to apply to.
        slot.SetData(null);
        slot.SetFriendDie();
        Assert.False(slot.IsDeadFriendUnit()); // an empty slot is never dead
        Assert.True(slot.obj_empty!.ActiveSelf);

        // An index equal to the child count is one past the last slot and gives null; one less
        // still gives a slot.
        Assert.Null(Screen.GetFriendHpBar(true, Screen.trf_player_friends!.ChildCount));
        Assert.NotNull(Screen.GetFriendHpBar(false, Screen.trf_opponent_friends!.ChildCount - 1));
    }

    [Fact]
    public void The_companion_row_follows_the_companions_health_and_death()
    {
        Fight();
        var friend = _gm.cPlayerCamp!.list_friend_unit[0];
        // The slot is found by the unit's party index and not by its position in the camp's list.
        var slot = Screen.GetFriendHpBar(true, friend.partyIndex)!;
        Assert.Same(friend, slot.cFriendUnit);
        Assert.Same(slot, friend.pvp_friend_hpBar);
        // The argument is a change and not a new value: taking away half leaves about half the
        // slot covered.
        friend.SetHealthPoint(-friend.HealthPoint / 2);
        Assert.InRange(slot.spr_health!.FillAmount, 0.4f, 0.6f);
        Assert.Null(friend.hpspBar); // the row stands for the bar: none is taken over the unit in PVP
        PvpRig.Kill(friend);
        Assert.True(slot.IsDeadFriendUnit());
        // A party index of 5 is checked for an empty slot only when no companion is equipped
        // there; otherwise the check is skipped.
        int empty = _gm.cPlayerCamp.pvpInfo!.GetEquippedFriend(5) is null ? 5 : -1;
        if (empty >= 0)
        {
            Assert.False(Screen.GetFriendHpBar(true, empty)!.IsSettingFriend());
        }
    }

    [Fact]
    public void A_series_of_three_counts_on_the_button_until_its_last_fight_and_a_single_fight_never_shows_it()
    {
        Fight(3);
        var seen = new List<string>();
        for (int fight = 1; fight <= 3; fight++)
        {
            // Fight has already started the first bout; each later one begins only after the
            // result before it is finished.
            if (fight > 1)
            {
                Assert.True(_rig.FinishResult());
                Assert.True(_rig.Harness.RunUntil(() => _gm.e_pvp_type_battle == PVPGameManager.E_Pvp_Battle_Type.BATTLE, 10));
            }

            // Noted while the bout runs, as hidden or as the count followed by the state of the
            // switch.
            seen.Add(Screen.obj_btn_continueBattle!.ActiveSelf ? Screen.lb_btn_continueBattleCount!.Text + (Screen.obj_btn_continueBattleOn!.ActiveSelf ? " on" : " off") : "hidden");
            // A loss alone must not break the series, so all three fights are lost on purpose.
            _gm.PVPOver(E_PVPResultStatus.E_LOSE);
            Assert.True(_rig.RunToResult(5));
        }

        // The last bout has nothing left to continue to, so the button is gone instead of reading
        // 3 / 3.
        Assert.Equal(["1 / 3 on", "2 / 3 on", "hidden"], seen);
        Assert.True(_rig.FinishResult());
        Assert.Equal(3, GX.pd.pvpContinueBattleInfo.list_battleResultInfo.Count);
        Assert.Equal(PVPGameManager.E_Pvp_Battle_Type.READY, _gm.e_pvp_type_battle);

        Fight(1);
        Assert.False(Screen.obj_btn_continueBattle!.ActiveSelf);
    }

    [Fact]
    public void Speed_switches_between_1_7_and_1_but_not_under_the_give_up_dialog_and_the_back_key_opens_and_closes_it()
    {
        Fight();
        Screen.OnClick_GameSpeed();
        Assert.Equal(PVPGameManager.FastTimeScale, Time.TimeScale);
        Assert.True(Screen.obj_btn_gameSpeed_on!.ActiveSelf);

        // Takes the place of the world's input, so the key press travels the same way as a
        // player's.
        var input = new ScriptedInputSource();
        InputState.Of(_rig.Harness.World.World).Source = input;
        input.PressKey(Key.Escape);
        _rig.Harness.Step(2);
        Assert.True(Screen.cPVPGiveUp!.SceneObject.ActiveSelf);
        // It asks, in the test world's Korean, whether to give up the fight, not the box storage's "open all".
        Assert.Equal(("포기", "전투를 포기하시겠습니까?"), (Screen.cPVPGiveUp.lb_language_title!.Text, Screen.cPVPGiveUp.lb_language_desc!.Text));
        // The pause sets the time scale to 0 over the fast speed, which is remembered apart from
        // it.
        Assert.Equal((true, 0f), (_gm.IsPause(), Time.TimeScale));
        // The speed button is ignored while the dialog is open: the choice stays on, and the
        // fight's clock does not move over ten frames.
        Screen.OnClick_GameSpeed();
        Assert.True(GX.gd.pvp_isUse_gameSpeed);
        float left = _gm.limit_time_pvp;
        _rig.Harness.Step(10);
        Assert.Equal(left, _gm.limit_time_pvp);

        // The dialog closes on the back key only through the screen: the fight is paused, so the manager does not read it.
        Screen.OnClick_Exit_GiveUp();
        Assert.False(Screen.cPVPGiveUp.SceneObject.ActiveSelf);
        // Closing the dialog brings back the chosen fast speed and not the normal one.
        Assert.Equal((false, PVPGameManager.FastTimeScale), (_gm.IsPause(), Time.TimeScale));
        Screen.OnClick_GameSpeed();
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Yes_in_the_first_of_three_fights_loses_it_and_ends_the_series()
    {
        Fight(3);
        Screen.OnClick_Exit_GiveUp();
        Screen.cPVPGiveUp!.OnClick_Yes();
        Assert.Equal(E_PVPResultStatus.E_LOSE, Screen.lastResult);
        // Yes switches continuing off at once, so finishing this result leads back to the main
        // screen with the battle count still at 1.
        Assert.False(GX.gd.pvp_isUse_continueBattle);
        Assert.True(_rig.RunToResult(5));
        Assert.True(_rig.FinishResult());
        Assert.Equal(PVPGameManager.E_Pvp_Battle_Type.READY, _gm.e_pvp_type_battle);
        Assert.Equal(1, GX.gd.pvp_current_battleCount);
        Assert.True(_rig.Ui.cMainUI!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_exit_button_stays_live_until_the_finish_reply_and_holds_the_result_while_open()
    {
        Fight();
        T_WEB_PVP_FINISH_PVP? held = null;
        // The end of the fight is sent nowhere, so the reply is missing until the test hands it
        // over itself.
        _gm.SendFinish = _ => { };
        _gm.PVPOver(E_PVPResultStatus.E_WIN);
        Assert.True(Screen.obj_btn_exit!.ActiveSelf);
        // The fight is decided, yet the dialog still opens and stops time.
        Screen.OnClick_Exit_GiveUp();
        Assert.Equal(0f, Time.TimeScale);
        held = Reply(GX.pd.pvpRankingInfo!.pvp_score + 5);
        _gm.CallbackPvpFinishPvp(held);
        Assert.False(Screen.obj_btn_exit.ActiveSelf);
        _rig.Harness.RunFor(1);
        Assert.False(Result.SceneObject.ActiveSelf); // time stands still under the dialog
        // Game time runs again only from here, and 0.7 s is enough for the delayed result to open.
        Screen.cPVPGiveUp!.OnClick_No();
        _rig.Harness.RunFor(0.7);
        Assert.True(Result.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Makes a finish reply with one ranking row. Without goods, goods_data is null and not an
    /// empty list, so tests can tell a reply with no reward at all.
    /// </summary>
    private static T_WEB_PVP_FINISH_PVP Reply(int score, int tierReward = 0, params string[] goods) => new()
    {
        tbl_pvp_ranking_list = [new T_WEB_PVP_RANKING_LIST { pvp_score = score, pvp_ranking = 999 }],
        goods_data = goods.Length == 0 ? null : new T_WEB_GOODS_DATA { client_goods_data = new T_WEB_CLIENT_GOODS_DATA { add_goods = goods } },
        tier_reward_flag = tierReward,
    };

    // The fight ends with the outcome; the finish reply carries the new score from the given one.
    private void EndWith(E_PVPResultStatus status, int before, T_WEB_PVP_FINISH_PVP reply)
    {
        // Set before the fight ends, because the change shown is the reply's score less this one.
        GX.pd.pvpRankingInfo = new T_WEB_PVP_RANKING_LIST { pvp_score = before, pvp_ranking = 999 };
        // Answers inside the send itself, so the reply is already handled when PVPOver returns.
        _gm.SendFinish = _ => _gm.CallbackPvpFinishPvp(reply);
        _gm.PVPOver(status);
        // Stops just after the panel opens, which lets callers read its first moments before the
        // score starts to count.
        _rig.Harness.RunFor(PVPBattleUI.ResultDelay + 0.05);
        Assert.True(Result.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_gain_slides_in_then_counts_from_the_old_to_the_new_score_in_game_time()
    {
        Fight();
        EndWith(E_PVPResultStatus.E_WIN, 1500, Reply(1523));
        // 1523 - 1500 = 23, with the colour tag in front. The old score still stands without a
        // separator; the counted one below reads 1,523.
        Assert.Equal("[3AFF5CFF]+23", Result.lb_add_score!.Text);
        Assert.Equal("1500", Result.lb_score!.Text);
        Assert.Equal(PVPBattleUI_PvpResult.AddScoreX, Result.lb_add_score.Transform.LocalPosition.X);
        Assert.True(Result.obj_win!.ActiveSelf);
        // By now the change label is gone and the body is fully visible; another half second
        // completes the count.
        _rig.Harness.RunFor(2.2);
        Assert.False(Result.lb_add_score.SceneObject.ActiveSelf);
        Assert.Equal(1f, Result.panel_body!.Alpha);
        _rig.Harness.RunFor(0.5);
        Assert.Equal("1,523", Result.lb_score.Text);
        _rig.Harness.RunFor(30);
        Assert.Equal(PVPGameManager.E_Pvp_Battle_Type.RESULT, _gm.e_pvp_type_battle); // the last result stays to be read
        Assert.True(Result.lb_tap!.SceneObject.ActiveSelf);
        Assert.Equal("눌러서 계속", Result.lb_tap.Text); // the test world speaks Korean
        // Clicks the real button found under the panel, so its wiring is tested along with the
        // handler.
        Result.Transform.Find("dim")!.SceneObject.GetComponent<Engine.UI.Button>()!.Click();
        Assert.Equal(PVPGameManager.E_Pvp_Battle_Type.READY, _gm.e_pvp_type_battle);
        // One fight leaves one record, holding the outcome and the scores on both sides of it.
        var record = Assert.Single(GX.pd.pvpContinueBattleInfo.list_battleResultInfo);
        Assert.Equal((true, 1500, 1523), (record.winFlag, record.beforeScore, record.afterScore));
    }

    [Fact]
    public void A_loss_without_change_shows_the_lose_look_and_light_and_no_change()
    {
        Fight();
        // Equal scores before and after: the change must be an empty text and not a zero.
        EndWith(E_PVPResultStatus.E_LOSE, 1500, Reply(1500));
        Assert.Equal(string.Empty, Result.lb_add_score!.Text);
        Assert.True(Result.obj_lose!.ActiveSelf);
        Assert.False(Result.obj_win!.ActiveSelf);
        _rig.Harness.RunFor(0.8);
        Assert.True(Result.particle_lose!.SceneObject.ActiveSelf);
        Assert.True(Result.particle_before_tier!.SceneObject.ActiveSelf); // the same tier's light
    }

    [Theory]
    [InlineData(1490, 1510, true)]  // a step up into the next grade: its light plays
    [InlineData(1510, 1490, false)] // a step down: the lower icon without a light
    public void A_tier_change_shows_the_new_grade(int before, int after, bool lit)
    {
        Fight();
        // The outcome follows the direction of the score. The ranking is 999 before and after, so
        // only the score can move the tier.
        EndWith(after > before ? E_PVPResultStatus.E_WIN : E_PVPResultStatus.E_LOSE, before, Reply(after));
        var gd = GX.gd;
        var oldIcon = Result.obj_before_tier!;
        var newIcon = Result.obj_after_tier!;
        Assert.True(oldIcon.ActiveSelf);
        Assert.False(newIcon.ActiveSelf);
        // At first the old icon stands alone; after 0.8 s the two have changed places.
        _rig.Harness.RunFor(0.8);
        Assert.False(oldIcon.ActiveSelf);
        Assert.True(newIcon.ActiveSelf);
        Assert.Equal(lit, newIcon.Transform.Find("light")!.SceneObject.ActiveSelf);
        // The icon object is named after its grade, which is looked up here by the same ranking
        // and score.
        Assert.Equal("Pvp_Tier_Icon_" + gd.GetPvpTierDB(999, after)!.tier_grade, newIcon.Name);
    }

    [Theory]
    [InlineData(1, true, true)]
    [InlineData(1, false, false)] // no goods: no reward shown, no tier reward kept
    [InlineData(0, true, false)]
    public void A_tier_reward_is_kept_only_with_added_goods(int flag, bool withGoods, bool kept)
    {
        Fight();
        // Seven entries for six cells. The second names no goods and leaves its own cell hidden
        // without moving the others up, and the seventh gets none.
        string[] goods = withGoods ? ["honorcoin:0:30", "~:0:0", "honorcoin:0:5", "honorcoin:0:1", "honorcoin:0:2", "honorcoin:0:3", "honorcoin:0:4"] : [];
        EndWith(E_PVPResultStatus.E_WIN, 1500, Reply(1520, flag, goods));
        // Both the flag and added goods are needed; either one alone keeps no tier reward.
        Assert.Equal(kept, GX.pd.pvpContinueBattleInfo.IsOpenTierReward());
        var cells = Result.trf_reward!.Children.Select(c => c.SceneObject.ActiveSelf).ToArray();
        Assert.Equal(withGoods ? [true, false, true, true, true, true] : new bool[6], cells);
        if (withGoods)
        {
            Assert.Equal("30", Result.trf_reward.GetChild(0).SceneObject.GetComponent<PVPSlot_Reward>()!.lb_value!.Text);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // an empty list, not only a missing one
    public void A_reply_without_the_players_row_keeps_the_record_from_before(bool emptyList)
    {
        Fight();
        // With no row to read, the score of 1500 must stay and the change text must be empty.
        EndWith(E_PVPResultStatus.E_WIN, 1500, new T_WEB_PVP_FINISH_PVP { tbl_pvp_ranking_list = emptyList ? [] : null });
        Assert.Equal(1500, GX.pd.pvpRankingInfo!.pvp_score);
        Assert.Equal(string.Empty, Result.lb_add_score!.Text);
    }

    [Fact]
    public void The_switch_turned_off_in_the_first_of_two_fights_ends_the_series_at_its_result()
    {
        Fight(2);
        // Turned off while the first fight runs, and read only when its result is finished.
        Screen.OnClick_ContinueBattle();
        Assert.False(Screen.obj_btn_continueBattleOn!.ActiveSelf);
        // Start requests are counted before the fight ends; the same number afterwards proves that
        // no second fight was asked for.
        int starts = _rig.Harness.Transport.Requests.Count(r => r.Path == "BHPvp/StartPvp");
        _gm.PVPOver(E_PVPResultStatus.E_LOSE);
        Assert.True(_rig.RunToResult(5));
        Assert.True(_rig.FinishResult());
        Assert.Equal(PVPGameManager.E_Pvp_Battle_Type.READY, _gm.e_pvp_type_battle);
        Assert.Equal(starts, _rig.Harness.Transport.Requests.Count(r => r.Path == "BHPvp/StartPvp"));
    }
}
