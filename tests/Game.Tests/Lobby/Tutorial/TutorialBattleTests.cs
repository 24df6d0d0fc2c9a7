/*
 * Runs tutorial actions against a battle scene and checks what they do to the battle, its tutorial
 * object and its result screen. The rig builds the battle, and the tests then call the shared
 * TutorialManager instance, which reaches that battle by itself. Some tests call single actions,
 * while others start a whole tutorial and look at the overlay it puts over the battle screen.
 * Opening and closing take time, so Step has to run between an action and the check of its effect.
 */
using Engine.UI;
using Game.Data;
using Game.Lobby;
using Game.Lobby.Tutorial;
using Game.Tests.Battle.Run;

namespace Game.Tests.Lobby.Tutorial;

/// <summary>The battle's side of the tutorial: its tutorial object and the actions on the battle and its result.</summary>
public sealed class TutorialBattleTests : IDisposable
{
    private readonly BattleSceneRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The manager is a shared instance, so the rig above has to exist before a test uses it.
    /// </summary>
    private static TutorialManager Tm => TutorialManager.Instance;

    [Fact]
    public void The_tutorial_object_shows_the_texts_of_its_keys_once_it_wakes()
    {
        // Set before the object is shown, because its labels take their texts when it wakes.
        LanguageManager.Instance.eLangType = E_LangType.ENG;
        var obj = _rig.Um.obj_tutorial!;
        Assert.False(obj.ActiveSelf);

        Tm.ShowTutorialObject();

        Assert.True(obj.ActiveSelf);
        Assert.Equal(["Your hero's health", "Skills fire by themselves when ready"], obj.GetComponentsInChildren<Label>(includeInactive: true).Select(l => l.Text));
    }

    [Fact]
    public void The_battle_pauses_for_the_object_and_goes_on_when_it_is_hidden()
    {
        Tm.PauseAdventure();
        Tm.ShowTutorialObject();
        // Showing the object does not lift the pause. The hiding action below does both: it hides
        // the object and lets the battle go on.
        Assert.True(_rig.Gm.IsPause());

        Tm.ShowOffTutorialObject();

        Assert.False(_rig.Gm.IsPause());
        Assert.False(_rig.Um.obj_tutorial!.ActiveSelf);
    }

    [Fact]
    public void The_exit_action_leaves_the_result_only_while_it_shows()
    {
        var result = _rig.Um.cPopZoneResult!;
        // With the result closed the action does nothing, so a tutorial step that calls it too
        // early does not leave the battle.
        Tm.OnClickExitGameScene();
        Assert.False(_rig.Gm.isGoMainCorRunning);

        result.OpenUI(true, true, true, true, false, false, E_ZoneResultButtonType.NEXT);
        _rig.Step(4); // the screen takes clicks once its opening is over
        Tm.OnClickExitGameScene();
        _rig.Step(5); // and acts once its closing is over

        Assert.True(_rig.Gm.isGoMainCorRunning);
        Assert.False(result.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_result_moment_starts_a_result_tutorial_over_the_battle_screen()
    {
        // The table is replaced by a single GAMERESULT row, so no other tutorial can be the one
        // that starts.
        GX.gd.dicTutorialDB = new OrderedDictionary<string, Game.Data.Tables.TutorialDB>(StringComparer.Ordinal)
        {
            ["T_R"] = TutorialRig.Row("T_R", "GAMERESULT"),
        };
        // Entered by hand, so the test needs neither a stored file nor Init.
        Tm.dicTutorialSeqs["T_R"] = new TutorialSequence { id = "T_R", data = [TutorialRig.Step()] };
        TutorialSwitch.Set(GX.gd, "1");

        Tm.CheckResultTutorial(_rig.Um);

        Assert.True(GX.gd.isTutor);
        Assert.Same(_rig.Um.tr_uiPanel_order10, Tm.uiCtrl!.Transform.Parent);
        // The start is reported like one in the lobby. Contains is used because the list may hold
        // other requests of the battle.
        Assert.Contains("BHTutorial/SetUserTutorial", _rig.Sent());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_result_tutorials_message_claims_no_outcome_the_result_does_not_show(bool cleared)
    {
        LanguageManager.Instance.eLangType = E_LangType.ENG;
        var result = TutorialSpotlightTests.ResultTutorial(_rig, cleared);

        string message = Tm.uiCtrl!.lb_text!.Text;
        // An empty message would pass the word check below without proving anything.
        Assert.NotEqual(string.Empty, message);
        // The forbidden words are those of the opposite outcome. They are searched inside words
        // and without regard to case, so "Cleared" counts as "clear" after a defeat.
        string[] claims = cleared ? ["fail", "lost", "defeat"] : ["clear", "won", "victory"];
        Assert.DoesNotContain(claims, c => message.Contains(c, StringComparison.OrdinalIgnoreCase));
        Assert.Equal(!cleared, result.trf_bg_defeat!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_battle_tutorial_shows_its_callouts_undimmed_under_its_second_message()
    {
        Engine.Resources.ResourceStore.Of(_rig.World.World).AddFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
        Tm.Init();
        // Starts the tutorial by its id instead of asking for a moment, and takes the order from
        // the panel the overlay will hang under.
        Tm.StartTutorial(_rig.Um.tr_uiPanel_order10, "T_002_BattleHud", 0f, TutorialManager.PanelOrderOf(_rig.Um.tr_uiPanel_order10));
        // These steps must cover the dim's fade and also the 1.6 s click gate, or the click below
        // would be refused.
        _rig.Step(120);
        Assert.Equal(TutorialUIController.DimOpenAlpha, Tm.uiCtrl!.DimAlpha, 3);

        Tm.OnClickAnyWhereMoveNext();
        _rig.Step(120);

        Assert.Equal(1, Tm.indexSequence);
        Assert.True(_rig.Um.obj_tutorial!.ActiveSelf);
        Assert.True(Tm.uiCtrl.obj_messageBox!.ActiveSelf);
        Assert.Equal(TutorialUIController.DimClosedAlpha, Tm.uiCtrl.DimAlpha, 3); // the dim would darken the callouts' cards and their ink alike
    }
}
