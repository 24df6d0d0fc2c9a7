/*
 * Plays short tutorials through the manager and checks what moves them on: clicks, touches on the
 * overlay, actions called by name and the end of the last step. Most of the tests go through
 * Start, which stores the steps, loads them with Init and lets the MAIN moment begin
 * T_007_ClearAdventure. After that a test lets time pass with Run, acts on the manager or the
 * overlay, and reads indexSequence, the overlay and the flags in GX.gd. The order matters:
 * sequences must be stored before Init, and time must pass before a click counts.
 */
using Engine.Diagnostics;
using Engine.Resources;
using Engine.UI;
using Game.Lobby.Tutorial;
using Game.UI;
using static Game.Tests.Lobby.Tutorial.TutorialRig;

namespace Game.Tests.Lobby.Tutorial;

/// <summary>How a running tutorial goes on: the click gate, the two touches, the step actions by name and the end.</summary>
public sealed class TutorialAdvanceTests : IDisposable
{
    /// <summary>
    /// Row order decides which tutorial starts: T_007_ClearAdventure comes first, and T_B gets its
    /// turn once that one is done. xUnit builds a new instance of the class for each test case, so
    /// progress does not carry over through this field.
    /// </summary>
    private readonly TutorialRig _rig = new("1", Row("T_007_ClearAdventure"), Row("T_B"));

    public void Dispose() => _rig.Dispose();

    private TutorialManager Tm => _rig.Tm;

    /// <summary>
    /// Leaves the first tutorial running at step 0. T_B gets a one-step sequence too, so that a
    /// later check has something to start.
    /// </summary>
    private void Start(params TutorialData[] steps)
    {
        _rig.Sequence("T_007_ClearAdventure", steps);
        _rig.Sequence("T_B", Step());
        Tm.Init();
        _rig.Check(E_TutorialStartType.MAIN);
        // Reading Sent also takes the start message out of the list, which is why later tests see
        // just the end message with its 1.
        Assert.Equal([("T_007_ClearAdventure", 0)], _rig.Sent());
    }

    [Fact]
    public void A_click_advances_only_when_the_step_has_shown_longer_than_the_overlay_animations_and_a_second()
    {
        Start(Step(), Step());
        // The gate is 1.6 s, so the waits below sit just under it (1.55) and just over it (1.55 +
        // 0.1 = 1.65).
        Assert.Equal(1.6f, Tm.fDefaultNextTime, 4);

        _rig.Run(1.55);
        Tm.OnClickAnyWhereMoveNext();
        Assert.Equal(0, Tm.indexSequence);

        _rig.Run(0.1);
        Tm.OnClickAnyWhereMoveNext();
        Assert.Equal(1, Tm.indexSequence);
        // The shown time starts again from zero with the new step. Without that, the next 1.55 s
        // would come on top of the earlier 1.65 s and the click below would pass.
        Assert.Equal(0f, Tm.fCurrNextTime);

        _rig.Run(1.55);
        Tm.OnClickAnyWhereMoveNext();
        Assert.Equal(1, Tm.indexSequence);
    }

    [Fact]
    public void A_touch_goes_to_the_next_button_or_anywhere_as_the_step_says()
    {
        // Step 0 waits for its button, step 1 takes touches anywhere, and step 2 is there so that
        // leaving step 1 lands on index 2 instead of ending the tutorial.
        Start(Step(anyWhere: false, spot: true), Step(anyWhere: true, spot: true), Step());
        _rig.Run(2);
        var ui = _rig.Ui!;
        Assert.True(ui.IsNextButtonEnabled);

        Tm.OnClickAnyWhereMoveNext(); // a touch anywhere on a step that waits for its button
        Assert.Equal(0, Tm.indexSequence);
        _rig.Touch(ui.coll2d_nextBtn!);
        Assert.Equal(1, Tm.indexSequence);

        _rig.Run(2);
        Assert.False(ui.IsNextButtonEnabled);
        // Calls the manager directly, past the disabled button, so the refusal has to come from
        // the manager's own look at the step.
        Tm.OnClickButtonMoveNext(); // the button of a step that takes touches anywhere
        Assert.Equal(1, Tm.indexSequence);
        _rig.Touch(ui.coll2d_nextBtn!); // falls through the disabled button to the touch area
        Assert.Equal(2, Tm.indexSequence);
    }

    [Fact]
    public void No_click_advances_while_the_input_gate_is_closed()
    {
        Start(Step(), Step());
        // Two seconds are past the 1.6 s gate, so isPreLoader is what holds the next click back.
        _rig.Run(2);
        GX.gd.isPreLoader = true;

        Tm.OnClickAnyWhereMoveNext();
        Assert.Equal(0, Tm.indexSequence);

        GX.gd.isPreLoader = false;
        // No time passes between opening the gate and this click. The refused click neither
        // restarted the step's time nor was kept for later, since the index moves by one.
        Tm.OnClickAnyWhereMoveNext();
        Assert.Equal(1, Tm.indexSequence);
    }

    [Fact]
    public void Leaving_the_last_step_reports_the_end_sends_the_attribution_and_leaves_the_overlay()
    {
        Start(Step());
        _rig.Run(2);
        Assert.True(GX.gd.isTutor);
        Assert.True(_rig.Ui!.SceneObject.ActiveSelf);

        Tm.OnClickAnyWhereMoveNext();
        // Gives the end a moment to play out before the message, the event and the hidden overlay
        // are read.
        _rig.Run(0.1);

        Assert.Equal([("T_007_ClearAdventure", 1)], _rig.Sent());
        Assert.Equal(["af_tutorial001_clear"], _rig.Events);
        Assert.False(GX.gd.isTutor);
        Assert.Null(Tm.currSequence);
        Assert.False(_rig.Ui.SceneObject.ActiveSelf);
        Assert.Equal(1, Flag("T_007_ClearAdventure"));

        // The same moment is asked again. The finished row is passed over because its flag is now
        // 1, so T_B starts.
        _rig.Check(E_TutorialStartType.MAIN); // the next new row
        Assert.Equal("T_B", Tm.currSequence?.id);
    }

    /// <summary>
    /// A last step with neither a box nor a spotlight (its action closes the screens the tutorial
    /// opened) does not wait for a touch anywhere: the overlay is gone at once, so the player's next
    /// tap reaches the button under it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_step_that_shows_nothing_goes_on_by_itself_and_leaves_the_next_tap_to_the_screen(bool last)
    {
        var silent = Step(start: "ShowOffTutorialObject");
        silent.openMsgBox = false;
        // The silent step has index 1 in both cases. It either ends the tutorial or has a normal
        // step behind it at index 2.
        var steps = last ? new[] { Step(), silent } : new[] { Step(), silent, Step() };
        Start(steps);
        _rig.Run(2);
        // This is the one click of the test. It leaves step 0, and whatever happens after it is
        // the silent step going on by itself.
        Tm.OnClickAnyWhereMoveNext();
        _rig.Run(0.1);

        if (last)
        {
            Assert.Null(Tm.currSequence);
            Assert.False(GX.gd.isTutor);
            Assert.False(_rig.Ui!.SceneObject.ActiveSelf);
            Assert.Equal([("T_007_ClearAdventure", 1)], _rig.Sent());
        }
        else
        {
            Assert.Equal(2, Tm.indexSequence); // the step after it shows, and takes the touch it asks for
        }
    }

    /// <summary>
    /// The event numbers do not follow the numbers in the ids: T_005_RandomBox_Friend gives 003 and
    /// T_003_EnhanceEquip gives 002. A tutorial without an event, such as T_001_Adventure, gives
    /// null.
    /// </summary>
    [Theory]
    [InlineData("T_007_ClearAdventure", "af_tutorial001_clear")]
    [InlineData("T_003_EnhanceEquip", "af_tutorial002_clear")]
    [InlineData("T_005_RandomBox_Friend", "af_tutorial003_clear")]
    [InlineData("T_004_Avatar", "af_tutorial004_clear")]
    [InlineData("T_006_Skill", "af_tutorial005_clear")]
    [InlineData("T_001_Adventure", null)]
    public void Well_known_tutorials_map_to_their_attribution_event(string id, string? name) =>
        Assert.Equal(name, TutorialManager.AttributionEvent(id));

    [Fact]
    public void Step_actions_run_by_name_when_a_step_starts_and_when_it_is_left_and_an_unknown_name_is_logged_once()
    {
        // The capture opens before Start because the first step's start action already has the
        // unknown name.
        using var log = new LogCapture();
        Start(Step(start: "NoSuchAction", next: "NoSuchAction"), Step(start: "PauseAdventure", next: "DelayedMoveNext"), Step(), Step());
        _rig.Run(2);

        Tm.OnClickAnyWhereMoveNext();
        Assert.Equal(1, Tm.indexSequence);
        // Step 0 asks for the unknown name twice, on its start and on its leaving, yet one warning
        // is logged, and the tutorial still moves on.
        Assert.Equal(1, log.Count(LogLevel.Warning, "no method 'NoSuchAction'"));

        _rig.Run(2);
        Tm.OnClickAnyWhereMoveNext(); // a leaving action that asks to move on does not leave the step twice
        Assert.Equal(2, Tm.indexSequence);
        // The call is due after 1 s: at 0.95 s the step stands, at 1.05 s it is left. A click at
        // 1.05 s would still be under the 1.6 s gate, so this shows that the delayed call goes
        // around it.
        Tm.Invoke(nameof(TutorialManager.DelayedMoveNext), 1f);
        _rig.Run(0.95);
        Assert.Equal(2, Tm.indexSequence);
        _rig.Run(0.1);
        Assert.Equal(3, Tm.indexSequence); // by a delayed call, without the click gate
    }

    [Fact]
    public void A_step_shows_its_delay_after_the_click_that_led_to_it()
    {
        Start(Step(), Step(dim: false));
        var ui = _rig.Ui!;
        // The first step has a delay of its own: the box is still closed at 0.95 s and open at
        // 1.05 s.
        _rig.Run(0.95);
        Assert.False(ui.obj_messageBox!.ActiveSelf);
        _rig.Run(0.1);
        Assert.True(ui.obj_messageBox.ActiveSelf);

        _rig.Run(1);
        Tm.OnClickAnyWhereMoveNext();
        _rig.Run(0.95);
        Assert.Equal(TutorialUIController.DimClosedAlpha, ui.DimAlpha, 3); // the left step's dim closed, the next not yet shown
        // The clicked step is already current but still waits in the queue, because its second of
        // delay has not run out.
        Assert.Single(ui.showDelayQueue);
    }

    [Fact]
    public void The_lobby_asks_only_while_no_popup_is_up_and_no_tutorial_runs()
    {
        // Start is not used here, since it would begin the tutorial before the lobby gets to ask.
        _rig.Sequence("T_007_ClearAdventure", Step());
        _rig.Sequence("T_B", Step());
        Tm.Init();
        var popup = new Engine.Scene.SceneObject("pop").AddComponent<PopBase>();
        PopStack.Push(popup);

        Assert.False(Tm.CheckLobbyTutorial(_rig.Layer, E_TutorialStartType.MAIN));
        Assert.False(GX.gd.isTutor);

        // Empties the popup stack, so the same question now gets a yes.
        PopStack.Init();
        Assert.True(Tm.CheckLobbyTutorial(_rig.Layer, E_TutorialStartType.MAIN));
        Assert.True(GX.gd.isTutor);
        // A second ask during the run is refused and leaves the running tutorial as the current
        // one.
        Assert.False(Tm.CheckLobbyTutorial(_rig.Layer, E_TutorialStartType.MAIN));
        Assert.Equal("T_007_ClearAdventure", Tm.currSequence?.id);
    }

    [Fact]
    public void The_overlay_is_made_once_under_the_callers_layer_above_its_panel_and_again_after_that_scene_is_gone()
    {
        Start(Step());
        var ui = _rig.Ui!;
        Assert.Same(_rig.Layer, ui.Transform.Parent);
        // The overlay takes its depths from the caller's panel, one and two above it, so that it
        // draws over that layer.
        Assert.Equal(LayerDepth + 1, ui.panel_back!.Depth);
        Assert.Equal(LayerDepth + 2, ui.panel!.Depth);
        _rig.Run(2);
        Tm.OnClickAnyWhereMoveNext();

        // The overlay hangs under this layer and goes with it, so the manager must make a new one
        // for the next start.
        Engine.Scene.SceneObject.Destroy(_rig.Layer.SceneObject);
        _rig.Run(0.1);
        var other = new Engine.Scene.SceneObject("other", _rig.Root.Transform);
        _rig.Sequence("T_B", Step());
        // Placed straight into the manager's dictionary, which Init filled during Start, so no
        // second Init is needed.
        Tm.dicTutorialSeqs["T_B"] = new TutorialSequence { id = "T_B", data = [Step()] };
        Tm.CheckStartTutorial(other.Transform, (int)E_TutorialStartType.MAIN, 1f);

        Assert.NotSame(ui, Tm.uiCtrl);
        Assert.Same(other.Transform, Tm.uiCtrl!.Transform.Parent);
        // The new parent is a bare object and no panel order is passed, so the depth counts from
        // DefaultPanelOrder.
        Assert.Equal(TutorialManager.DefaultPanelOrder + 1, Tm.uiCtrl.panel_back!.Depth);
    }

    [Fact]
    public void The_sample_tutorial_leads_from_the_lobby_to_the_zone_join_and_the_peer_keeps_it_done()
    {
        using var rig = new TutorialRig();
        // Adds the built Resources folder to the store before Init, so that the shipped sequence
        // files are what gets loaded.
        ResourceStore.Of(rig.H.World.World).AddFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
        rig.Tm.Init();
        var steps = rig.Tm.dicTutorialSeqs["T_001_Adventure"].data;
        Assert.Equal(["", "OnClickAdventure", "OnClickJoinZone"], steps.Select(s => s.onNextMethod));

        Assert.True(rig.Tm.CheckLobbyTutorial(rig.Layer, E_TutorialStartType.MAIN));
        rig.Run(2);
        rig.Tm.OnClickAnyWhereMoveNext();
        // Starts at 1 because the click above has already left step 0.
        for (int i = 1; i < steps.Length; i++)
        {
            rig.Run(2); // no lobby here: the steps about its adventure popup are skipped, and these touches find the tutorial over
            rig.Touch(rig.Ui!.coll2d_nextBtn!);
        }

        rig.Run(0.1);
        // Sent was not read before in this test, so both messages are here: one start and one end,
        // although touches went on after the tutorial was over.
        Assert.Equal([("T_001_Adventure", 0), ("T_001_Adventure", 1)], rig.Sent());
        Assert.Equal(1, Flag("T_001_Adventure"));
        Assert.False(GX.gd.isTutor);

        Assert.False(rig.Tm.CheckLobbyTutorial(rig.Layer, E_TutorialStartType.MAIN) && GX.gd.isTutor);
    }
}
