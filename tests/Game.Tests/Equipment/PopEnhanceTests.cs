/*
 * Scripts enhance outcomes by queuing words on the peer, starts a request from the popup, and runs
 * the stage until the replay ends. Results arrive in listResult first and are then played one by
 * one, with bTargetProcessing true until the series is over and the summary is up. Tests that call
 * EnhanceUserItem skip the confirming question, whereas OnClickEnhance asks it, or asks for a skip
 * while a replay runs. A target level of 0 stands for a single try. Words must be queued before
 * the request that uses them.
 */
using System.Globalization;
using Game.Lobby.Stages;
using Game.Lobby;
using Game.Equipment;
using Game.UI;

namespace Game.Tests.Equipment;

/// <summary>The enhance popup against the local peer: the target steppers, the try count, requests, replays, skips and summaries.</summary>
public sealed class PopEnhanceTests
{
    [Fact]
    public void No_line_of_the_enhance_screen_but_its_caption_stands_on_the_enhance_button()
    {
        using var rig = new GrowthRig();
        var pop = rig.OpenEnhance();
        rig.Settle();
        var button = pop.obj_btn_ok!.GetComponent<Engine.UI.Widget>()!.ScreenRect;

        // Collects the labels that would be seen over the button. Inactive and blank ones draw
        // nothing, and the button's own caption belongs there, so those are left out. The names,
        // texts and areas of the rest go into the failure message.
        var over = pop.SceneObject.GetComponentsInChildren<Engine.UI.Label>()
            .Where(l => l.SceneObject.ActiveInHierarchy && l != pop.lb_btn_ok_and_skip && !string.IsNullOrWhiteSpace(l.Text) && Game.Tests.UI.LabelInk.Meet(Game.Tests.UI.LabelInk.Of(l), button))
            .Select(static l => $"{l.SceneObject.Name} \"{l.Text}\" {Game.Tests.UI.LabelInk.Of(l)}").ToList();
        Assert.True(over.Count == 0, $"on the button {button}: " + string.Join(", ", over));
    }

    [Fact]
    public void The_stat_rows_say_which_level_each_value_is_at_and_the_fail_bonus_shows_once_points_are_gathered()
    {
        using var rig = new GrowthRig();
        // Sets the language explicitly because the expected text below contains the English words
        // "at +".
        Game.Data.LanguageManager.Instance.eLangType = Game.Data.E_LangType.ENG;
        rig.GradeRow(1, 0, r => r.max_enhence = 20);
        var pop = rig.OpenEnhance();
        var piece = rig.Piece(1);
        string stat = rig.gd.GetUIStatOptionName(piece.nMain_option_index);

        Assert.Equal(stat, pop.txt_stat_name_now!.Text);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "{0} at +{1}", stat, piece.Level + 1), pop.txt_stat_name_next!.Text); // not the same name twice
        Assert.True(pop.xSpecialPoint!.ActiveSelf);
        Assert.Equal(string.Empty, pop.lb_specialpoint_text!.Text); // no points yet: no "+ 0%"

        rig.Peer.EnhanceWords.Enqueue("FAIL");
        pop.nTargetLevel = 0; // one try
        pop.OnClickEnhance();
        pop.cPopEquipEnhnaceWarning!.OnClickOk();
        // Waits for both conditions: the result must have arrived and its replay must be over,
        // since the fail count and bonus text are read next.
        rig.RunUntil(() => pop.listResult.Count == 1 && !pop.bTargetProcessing, 20);
        Assert.Equal(1, pop.nFailCount);
        // The amount is left open so that the test does not depend on the sample's bonus figures;
        // the next line rules out a zero bonus.
        Assert.Matches(@"^\+ [0-9.]+%$", pop.lb_specialpoint_text.Text);
        Assert.NotEqual("+ 0%", pop.lb_specialpoint_text.Text);
    }

    [Fact]
    public void Holding_plus_steps_by_one_then_faster_from_the_20th_repeat_and_never_passes_the_maximum()
    {
        using var rig = new GrowthRig();
        rig.GradeRow(1, 0, r => r.max_enhence = 400);
        var pop = rig.OpenEnhance();
        // Stores how far each call moved the target. No stage time passes in the loop, so the
        // growing step depends on the number of calls, not on the seconds held.
        var steps = new List<int>();
        for (int n = 1; n <= 60; n++)
        {
            int before = pop.nTargetLevel;
            pop.OnClickTargetLevel_plus();
            steps.Add(pop.nTargetLevel - before);
        }

        Assert.All(steps.Take(19), s => Assert.Equal(1, s));
        // Indexes count from 0, so steps[19] is the 20th call, the first to move by 2. The 40th
        // call moves by 4 and the 41st by 5, and by the 60th the step is 9.
        Assert.Equal((2, 3, 4, 5, 9), (steps[19], steps[29], steps[39], steps[40], steps[59]));
        for (int n = 0; n < 40; n++)
        {
            pop.OnClickTargetLevel_plus();
        }

        // By now a step is larger than one, so landing on exactly 400 shows that the last step is
        // cut at the maximum.
        Assert.Equal(400, pop.nTargetLevel);
        for (int n = 0; n < 80; n++)
        {
            pop.OnClickTargetLevel_minus();
        }

        // The lower end is one above the piece's level, as a target at or below the present level
        // would ask for nothing.
        Assert.Equal(rig.Piece(1).Level + 1, pop.nTargetLevel);
    }

    [Fact]
    public void A_press_repeats_plus_until_released_and_the_release_resets_the_clock()
    {
        using var rig = new GrowthRig();
        var pop = rig.OpenEnhance();
        int start = pop.nTargetLevel;

        pop.Action_PressPlus(true);
        rig.Stage.RunFor(0.3);
        pop.Action_PressPlus(false);
        // Read right after the release. The half second that follows must leave it unchanged,
        // which proves that the repeat has stopped.
        int held = pop.nTargetLevel;
        rig.Stage.RunFor(0.5);

        // The number of repeats in 0.3 seconds is not pinned: at least one step must have
        // happened, and the grade's highest level must not be passed.
        Assert.InRange(held, start + 1, rig.gd.GetEquipEnhanceMaxLevel(1, 0));
        Assert.Equal((held, 0f), (pop.nTargetLevel, pop.fPressTime));
    }

    [Fact]
    public void The_try_count_starts_at_row_177_and_clicks_go_1_10_20_30_1()
    {
        using var rig = new GrowthRig();
        // The starting count and the step are set as text through the rig, before the popup opens,
        // because the count is already expected to be 30 right after opening.
        rig.Global(PopEnhance.TryCountRow, "30");
        rig.Global(PopEnhance.TryCountStepRow, "10");
        var pop = rig.OpenEnhance();
        var seen = new List<int> { pop.nTargetCount };

        for (int i = 0; i < 5; i++)
        {
            pop.OnClickTargetCount();
            seen.Add(pop.nTargetCount);
        }

        // From the top value 30 a click wraps to 1. The next one goes to 10 and not 11, so the
        // values after 1 are multiples of the step.
        Assert.Equal([30, 1, 10, 20, 30, 1], seen);
        Assert.Equal("+1", pop.lb_target_count!.Text);
    }

    [Theory]
    [InlineData(1, new[] { 1, 2, 4 }, 3)] // jumps from success to success, then finishes
    [InlineData(2, new[] { 1, 0 }, 1)]    // the second press finishes at the first step's completion, back on the word it showed
    public void A_series_replay_skipped_during_its_first_step(int presses, int[] positions, int shownLevel)
    {
        using var rig = new GrowthRig();
        // Starting from level 1 these words give 1, 1, 2, 1 and 2, so the record ends at 2. The
        // successes stand at indexes 2 and 4, which are the stops a single skip press makes.
        foreach (string w in new[] { "FAIL", "FAIL", "SUCCESS", "DOWN", "SUCCESS" })
        {
            rig.Peer.EnhanceWords.Enqueue(w);
        }

        var pop = rig.OpenEnhance();
        // A target of 5 is out of reach for these words, so the series ends by using up its five
        // tries.
        pop.nTargetLevel = 5;
        pop.nTargetCount = 5;
        pop.EnhanceUserItem();
        rig.RunUntil(() => pop.listResult.Count == 5);
        for (int i = 0; i < presses; i++)
        {
            // With results in and the replay running, the enhance button acts as the skip button
            // and does not ask its question.
            pop.OnClickEnhance();
        }

        // The index is already 1 while the first step is being played, which is why both expected
        // lists begin with 1.
        var seen = new List<int> { pop.index_listResult };
        int top = 1;
        // The condition doubles as a recorder: on every check it notes a changed index and the
        // highest level shown. It samples before testing for the end, so the return to 0 in the
        // two-press case is still caught.
        rig.RunUntil(() =>
        {
            if (pop.index_listResult != seen[^1])
            {
                seen.Add(pop.index_listResult);
            }

            top = Math.Max(top, pop.previous_level);
            return !pop.bTargetProcessing;
        });

        Assert.Equal(positions, seen);
        var summary = pop.cPopEnhanceSkipResult_Success!;
        Assert.True(summary.SceneObject.ActiveSelf);
        Assert.Equal((5, 2), (summary.idx_enhance_count, summary.idx_success_count));
        // One press jumps over the DOWN at index 3, so the display climbs from 1 to 2 and then 3,
        // although the record ends at 2. Two presses finish before a success is shown, so it stays
        // at 1.
        Assert.Equal(shownLevel, top);
        Assert.Equal(2, rig.Piece(1).Level); // the record: 1, two up and one down
    }

    [Fact]
    public void The_enhance_press_asks_its_own_question_and_yes_sends_one_try()
    {
        using var rig = new GrowthRig();
        rig.Peer.EnhanceWords.Enqueue("SUCCESS");
        var pop = rig.OpenEnhance();
        // Opening the popup sets the target to one level up; clearing it to 0 makes this a single
        // try, which goes out on the plain EnhanceUserItem path.
        pop.nTargetLevel = 0;

        pop.OnClickEnhance();

        var ask = pop.cPopEquipEnhnaceWarning!;
        Assert.True(ask.SceneObject.ActiveSelf);
        string words = ask.lb_title!.Text + " " + ask.lb_desc!.Text;
        Assert.DoesNotContain("account", words, StringComparison.OrdinalIgnoreCase); // not the guest account's warning
        Assert.EndsWith("?", ask.lb_desc.Text, StringComparison.Ordinal);
        ask.OnClickOk();
        rig.RunUntil(() => !pop.bTargetProcessing);
        Assert.Single(rig.Sent("BHItem/EnhanceUserItem"));
    }

    [Fact]
    public void A_single_try_cannot_be_skipped_and_still_ends_on_the_summary()
    {
        using var rig = new GrowthRig();
        rig.Peer.EnhanceWords.Enqueue("SUCCESS");
        var pop = rig.OpenEnhance();
        pop.nTargetLevel = 0;

        pop.EnhanceUserItem();
        rig.RunUntil(() => pop.listResult.Count == 1);
        // Pressed while the only result is being replayed. It must neither mark a skip nor send a
        // second try, which the two checks on isCheckSkipLevel and on the requests cover.
        pop.OnClickEnhance();

        Assert.Equal(0, pop.isCheckSkipLevel);
        rig.RunUntil(() => !pop.bTargetProcessing);
        Assert.Equal((1, 1), (pop.cPopEnhanceSkipResult_Success!.idx_enhance_count, pop.cPopEnhanceSkipResult_Success.idx_success_count));
        Assert.Single(rig.Sent("BHItem/EnhanceUserItem"));
    }

    [Fact]
    public void Reaching_the_target_exactly_clears_it_so_the_next_request_is_a_single_try()
    {
        using var rig = new GrowthRig();
        rig.Peer.EnhanceWords.Enqueue("SUCCESS");
        rig.Peer.EnhanceWords.Enqueue("FAIL");
        var pop = rig.OpenEnhance();
        Assert.Equal(2, pop.nTargetLevel); // level + 1

        // The piece is at level 1 with target 2, so one SUCCESS reaches the target and the queued
        // FAIL is left for the second request.
        pop.EnhanceUserItem();
        rig.RunUntil(() => !pop.bTargetProcessing);
        Assert.Equal(0, pop.nTargetLevel);
        // With no target the next try aims one level up, and the target reads so, not "+0".
        Assert.Equal("+3", pop.lb_target_level!.Text);
        pop.EnhanceUserItem();
        rig.RunUntil(() => !pop.bTargetProcessing);

        // The request path tells the two modes apart: with a target the level path is used,
        // without one the plain path with a count of 1. One request on each proves that the target
        // was really cleared.
        Assert.Single(rig.Sent("BHItem/EnhanceUserItemLevel"));
        Assert.Contains("\"enhance_count\":1", rig.Sent("BHItem/EnhanceUserItem").Single(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_piece_without_a_grade_row_counts_as_at_its_maximum()
    {
        using var rig = new GrowthRig();
        var hub = rig.Open();
        // Removed after the hub is open and before OpenUI, so the enhance popup itself has to cope
        // with the missing row.
        rig.GradeRow(1, 0, null);
        var pop = hub.Enhance!;

        pop.OpenUI(rig.Piece(1));
        // The button is hidden at the maximum, yet its handler is still called, to check that it
        // answers with the notice as well.
        pop.OnClickEnhance();

        Assert.Equal(rig.gd.GetTxt("TXT_MAX_LEVEL"), pop.lb_result!.Text);
        Assert.False(pop.obj_btn_ok!.ActiveSelf);
        Assert.Equal(rig.gd.GetTxt("TXT_MAX_LEVEL"), rig.Stage.Shown);
    }

    [Fact]
    public void The_question_mark_beside_the_dial_shows_the_highest_level_note_for_two_unscaled_seconds()
    {
        using var rig = new GrowthRig();
        var pop = rig.OpenEnhance();
        var note = pop.maxLevelDesc!;
        Assert.False(note.desc!.ActiveSelf);

        rig.Stage.Click(note, "btnMaxShow");
        Assert.Equal((true, rig.gd.GetTxt("TXT_DESC_ENHANCE_MAX_LEVEL")), (note.desc.ActiveSelf, note.desc.Transform.Find("lb_desc")!.SceneObject.GetComponent<Engine.UI.Label>()!.Text));
        // Stops scaled time once the note is open. It must still be there after 1.9 seconds and
        // gone after 2.1, which can only come from an unscaled timer.
        rig.Stage.H.World.World.Clock.TimeScale = 0f;
        rig.Stage.RunFor(1.9);
        Assert.True(note.desc.ActiveSelf);
        rig.Stage.RunFor(0.2);
        Assert.False(note.desc.ActiveSelf || note.isVisible);
    }

    [Fact]
    public void Nothing_of_twelve_opens_the_failed_summary_with_its_zero_text_and_no_sparks()
    {
        using var rig = new GrowthRig();
        // Raises the cap so that the target of 10 is allowed for this grade.
        rig.GradeRow(1, 0, r => r.max_enhence = 20);
        // One word for each of the twelve tries. None succeeds, so the series ends on its count
        // and never on its target.
        for (int i = 0; i < 12; i++)
        {
            rig.Peer.EnhanceWords.Enqueue("FAIL");
        }

        var pop = rig.OpenEnhance();
        (pop.nTargetLevel, pop.nTargetCount) = (10, 12);
        pop.EnhanceUserItem();
        rig.RunUntil(() => !pop.bTargetProcessing, 20);
        rig.Stage.RunFor(1);

        var failed = pop.cPopEnhanceSkipResult_Failed!;
        Assert.True(failed.SceneObject.ActiveSelf);
        Assert.False(pop.cPopEnhanceSkipResult_Success!.SceneObject.ActiveSelf);
        // The zero case has its own text key, so the expected string is built from that key and
        // not from the usual success count.
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, rig.gd.GetTxt("TXT_ENHANCE_SKIP_SUCCESS_COUNT_ZERO"), 0), failed.lb_success_count!.Text);
        Assert.False(failed.particle!.SceneObject.ActiveSelf);
        Assert.Equal(12, rig.Piece(1).enhance_fail_count);
    }

    [Fact]
    public void The_summary_shows_each_spent_goods_once_in_the_order_the_reply_named_them()
    {
        using var rig = new GrowthRig();
        // Three successes take the piece from level 1 to the target of 4, so the series stops
        // after three of its ten allowed tries.
        for (int i = 0; i < 3; i++)
        {
            rig.Peer.EnhanceWords.Enqueue("SUCCESS");
        }

        var pop = rig.OpenEnhance();
        long before = rig.pd.gold;
        (pop.nTargetLevel, pop.nTargetCount) = (4, 10);
        pop.EnhanceUserItem();
        rig.RunUntil(() => !pop.bTargetProcessing);
        rig.Stage.RunFor(1);

        var cells = pop.cPopEnhanceSkipResult_Success!.trf_cost!;
        // The key order matters because the cells are filled in it: gold in the first cell, pieces
        // in the second. Three tries spent both goods, yet each has a single entry, and the third
        // cell stays hidden.
        Assert.Equal(["gold", "piece_equip"], pop.dic_total_minus_goods.Keys);
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(i => cells.GetChild(i).SceneObject.ActiveSelf));
        Assert.Equal("6,000", cells.GetChild(0).Find("lb_value")!.SceneObject.GetComponent<Engine.UI.Label>()!.Text); // 1,500 + 2,000 + 2,500
        Assert.Equal(before - 6000, rig.pd.gold);
    }

    [Fact]
    public void During_a_replay_the_top_bar_gold_counts_down_by_gold_alone()
    {
        using var rig = new GrowthRig();
        for (int i = 0; i < 3; i++)
        {
            rig.Peer.EnhanceWords.Enqueue("SUCCESS");
        }

        var pop = rig.OpenEnhance();
        // Taken before the request, because the client's gold no longer tells the starting amount
        // once the reply has been applied.
        long before = rig.pd.gold;
        (pop.nTargetLevel, pop.nTargetCount) = (4, 10);
        pop.EnhanceUserItem();
        rig.RunUntil(() => pop.listResult.Count == 3);

        // The first step shows level 2, whose next try costs 2,000 gold and 8 pieces.
        Assert.Equal(MainScene.Grouped(before - 2000), rig.Stage.Lobby.txt_gold!.Text);
        rig.RunUntil(() => !pop.bTargetProcessing);
        // After the replay the bar must agree with the gold really held, whatever it showed on the
        // way.
        Assert.Equal(MainScene.Grouped(rig.pd.gold), rig.Stage.Lobby.txt_gold!.Text);
    }

    [Fact]
    public void A_refused_request_frees_the_popup_and_the_hub()
    {
        // The hero starts without gold, so the peer refuses the request that the popup sends
        // below.
        using var rig = new GrowthRig(h => h.Gold = 0);
        var pop = rig.OpenEnhance();
        var hub = rig.Hub;

        pop.EnhanceUserItem(); // the tutorial's road: no check before sending
        // The hub is locked as soon as the request goes out, before a reply exists. A refusal
        // brings no replay to end the lock, so the refusal path has to release it.
        Assert.True(hub.IsEnhanceProcessing);
        rig.Settle();
        rig.Stage.RunFor(0.5);

        Assert.False(pop.bTargetProcessing);
        Assert.False(hub.IsEnhanceProcessing);
        Assert.True(pop.obj_btn_ok!.ActiveSelf);
    }

    [Fact]
    public void While_a_series_runs_the_hub_refuses_its_tabs_pvp_close_and_new_picks()
    {
        using var rig = new GrowthRig();
        // One fail and one success reach target 2 in two of the five tries, which leaves a
        // two-step replay to interrupt.
        rig.Peer.EnhanceWords.Enqueue("FAIL");
        rig.Peer.EnhanceWords.Enqueue("SUCCESS");
        var pop = rig.OpenEnhance();
        var hub = rig.Hub;
        (pop.nTargetLevel, pop.nTargetCount) = (2, 5);
        pop.EnhanceUserItem();
        rig.RunUntil(() => pop.listResult.Count == 2);

        // Four different ways of leaving the piece are tried during the replay. Allowing one would
        // change the pvp flag, the tab, the piece or the visibility checked below.
        hub.OnClick_Pvp();
        hub.OnClick_PopStatTab(PopEquip.E_UI_PopEquip_Stat_Tab.AVATAR);
        hub.OnClickSlot_EquipItem(rig.Piece(2));
        hub.OnClickClose();

        Assert.Equal((false, PopEquip.E_UI_PopEquip_Stat_Tab.EQUIP), (hub.isTypePvp, hub.e_ui_equip_stat_tab));
        Assert.Same(rig.Piece(1), pop.equipData);
        Assert.True(hub.SceneObject.ActiveSelf && pop.SceneObject.ActiveSelf);
        rig.RunUntil(() => !pop.bTargetProcessing);
        pop.cPopEnhanceSkipResult_Success!.OnClick_Close();
        rig.Stage.RunFor(1);
        // The same pick that was refused is now accepted, so the refusal is tied to the running
        // series and its summary, not to the piece.
        hub.OnClickSlot_EquipItem(rig.Piece(2));
        Assert.Same(rig.Piece(2), pop.equipData);
    }

    [Theory]
    [InlineData(true, 2)]  // the summary shrinks shut on the first press, the screen closes on the second
    [InlineData(false, 3)] // a press while it still grows open is refused, as the summary's own OK is
    public void The_screens_close_over_the_enhance_summary_runs_its_close_once_a_press_and_a_later_press_closes_the_screen(bool opened, int presses)
    {
        using var rig = new GrowthRig();
        rig.Peer.EnhanceWords.Enqueue("SUCCESS");
        var pop = rig.OpenEnhance();
        pop.nTargetLevel = 0;
        pop.EnhanceUserItem();
        rig.RunUntil(() => !pop.bTargetProcessing);
        var summary = pop.cPopEnhanceSkipResult_Success!;
        // The shared animation lock is held while the summary grows open. Waiting for it gives the
        // two-press case; without the wait the first press meets the lock and is refused, which
        // adds the third.
        if (opened)
        {
            rig.RunUntil(() => !PopAnimCtrl.isAnimLock);
        }

        // A close that asks the summary again and again within one press fails here instead of running on.
        int closes = 0;
        var own = summary.action_close;
        // Wraps the summary's existing close action instead of replacing it, so closing still does
        // its normal work while the runs are counted.
        summary.SetAction_Close(() =>
        {
            Assert.True(++closes == 1, "the summary's close ran twice in one press");
            own?.Invoke();
        });
        var hub = rig.Hub;
        int pressed = 0;
        // The limit of four ends the loop if the screen never closes, so the test fails on the
        // press count instead of hanging.
        while (hub.SceneObject.ActiveSelf && pressed < 4)
        {
            // Reset for each press, since the rule is one run of the close action per press.
            closes = 0;
            hub.OnClickClose();
            pressed++;
            rig.Stage.RunFor(1.0);
        }

        Assert.Equal(presses, pressed);
        Assert.False(summary.SceneObject.ActiveSelf);
        // Opening another popup checks the state left behind: it must come out on top of the stack
        // after the closed screens.
        rig.Stage.Lobby.OpenPopup(E_PopupState.POP_ADVENTURE);
        rig.Stage.RunFor(2.0);
        Assert.IsType<PopAdventure>(PopStack.Peek());
    }

    [Fact]
    public void A_summary_that_ends_its_shrink_under_a_newer_popup_leaves_that_popup_open()
    {
        using var rig = new GrowthRig();
        rig.Peer.EnhanceWords.Enqueue("SUCCESS");
        var pop = rig.OpenEnhance();
        pop.nTargetLevel = 0;
        pop.EnhanceUserItem();
        rig.RunUntil(() => !pop.bTargetProcessing);
        var summary = pop.cPopEnhanceSkipResult_Success!;
        rig.RunUntil(() => !PopAnimCtrl.isAnimLock);
        // Starts the shrink, which ends later, so another popup can be pushed in between.
        summary.OnClick_Close();
        var newer = new Engine.Scene.SceneObject("newer").AddComponent<PopStackBase>();
        PopStack.Push(newer);
        PopAnimCtrl.isAnimLock = true; // the push frees the shared lock; the shrink still holds it
        rig.Stage.RunFor(1.0);

        Assert.False(summary.SceneObject.ActiveSelf);
        Assert.Same(newer, PopStack.Peek());
        // The summary must take itself out of the stack, not the top entry, which by now is the
        // newer popup.
        Assert.DoesNotContain(summary, PopStack.popList);
    }
}
