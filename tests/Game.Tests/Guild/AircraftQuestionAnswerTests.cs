/*
 * Opens each question of the aircraft view by its button and answers it by tapping the screen
 * where the answer's word is drawn. A table keyed by question name holds what differs between
 * them: the server state to prepare, the tab, the button, the window that should open and the test
 * for the deed being done. One theory runs each entry twice, once with Yes and once with No, on a
 * fresh rig. The other checks the layout alone: that the button which asks is not covered by an
 * answer.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.Guild;
using Game.UI;
using LocalServer.Guild;

namespace Game.Tests.Guild;

/// <summary>
/// Every question of the aircraft view, asked by its button and answered through the real
/// hit-testing at the word the player reads: "Yes" stands left of "No" as in the game's other
/// questions, Yes does what was asked, No does nothing and closes the question.
/// </summary>
public sealed class AircraftQuestionAnswerTests
{
    private const string Base = "aircraftBase";
    private const string User = "sheet/bg/obj_userAircraftInfo";
    private const string Buff = "sheet/bg/obj_guildAircraftInfo/buffSlot_0";
    /// <summary>
    /// Also the mark for collecting: the guild starts with this much, so any reward paid in lifts
    /// its coin above it.
    /// </summary>
    private const long Coin = 50_000;

    /// <summary>
    /// Peer runs while the rig is being built, after its guild exists and before the view opens.
    /// Done must be false until the question is answered, since after No it is expected to be false
    /// still.
    /// </summary>
    private sealed record Question(bool UserTab, Action<AircraftRig> Peer, string Button, Func<AircraftRig, Component> Asked, Func<AircraftRig, bool> Done);

    /// <summary>
    /// Several entries press the same button and differ only in server state: an owned aircraft
    /// with no run asks to start one, while one three hours into a run asks to collect. In the same
    /// way obj_btnBuy buys, upgrades, or asks to collect before the upgrade.
    /// </summary>
    private static readonly Dictionary<string, Question> s_questions = new()
    {
        ["buy an airship"] = new(true, static _ => { }, "obj_btnBuy", static r => r.Pop.objGuildAsk!, static _ => GX.pd.GetUserAircraftLevel(Base) == 1),
        ["start a run"] = new(true, static r => Give(r, null), User + "/obj_btnUserAircraft_getReward", static r => r.Pop.objGuildAsk!, static _ => GX.pd.GetUserAircraftData(Base, 1)!.is_activate == 1),
        ["collect"] = new(true, static r => Give(r, 3 * 3600), User + "/obj_btnUserAircraft_getReward", static r => r.Pop.objGuildAsk!, static r => r.Own!.Coin > Coin),
        ["collect all"] = new(true, static r => Give(r, 3 * 3600), User + "/btn_getRewardAll", static r => r.Pop.objGuildAsk!, static r => r.Own!.Coin > Coin),
        ["upgrade"] = new(true, static r => Give(r, null), "obj_btnBuy", static r => r.Pop.objUserAircraftUpgrade!, static _ => GX.pd.GetUserAircraftLevel(Base) == 2),
        ["collect before an upgrade"] = new(true, static r => Give(r, 3 * 3600), "obj_btnBuy", static r => r.Pop.objUserAircraftActivation!, static r => r.Own!.Coin > Coin && r.Pop.objUserAircraftUpgrade!.SceneObject.ActiveSelf),
        ["buy the guild's airship"] = new(false, static _ => { }, "obj_btnBuy", static r => r.Pop.objGuildAsk!, static _ => GX.pd.GetMyGuildAircraft().Contains("ga001")),
        ["start a buff"] = new(false, static r => r.State.Aircraft.Bought(r.Own!.Uid, "ga001"), Buff + "/obj_btnBuy", static r => r.Pop.objGuildAsk!, static _ => GX.pd.IsActivateGuildActiveBuff()),
        ["stop a buff"] = new(false, static r =>
        {
            r.State.Aircraft.Bought(r.Own!.Uid, "ga001");
            // With the buff already running when the view opens, slot 0 can be cancelled.
            ServerAircraftSample.StartBuff(r.State, r.Own, "AB_001", AircraftRig.T0 + 2400);
        }, Buff + "/obj_btnCancel", static r => r.Pop.objGuildAsk!, static _ => !GX.pd.IsActivateGuildActiveBuff()),
    };

    public static TheoryData<string, bool> Answers
    {
        get
        {
            // Only names go into the theory data, and the test looks the entry up again; nine
            // questions with two answers make 18 cases.
            var data = new TheoryData<string, bool>();
            foreach (string q in s_questions.Keys)
            {
                data.Add(q, true);
                data.Add(q, false);
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Answers))]
    public void Yes_does_what_the_question_asks_and_no_leaves_everything_as_it_was(string question, bool yes)
    {
        var q = s_questions[question];
        using var rig = new AircraftRig(guildCoin: Coin, peer: q.Peer);
        var view = rig.OpenView();
        // The view opens on the guild tab, so questions about the player's own aircraft switch
        // tabs first and wait before pressing on.
        if (q.UserTab)
        {
            Assert.True(rig.Press(view, "tab_user"));
            rig.RunFor(0.6);
        }

        Assert.True(rig.Press(view, q.Button), q.Button);
        rig.RunFor(0.5);
        var asked = q.Asked(rig);
        Assert.True(asked.SceneObject.ActiveSelf, question + " was not asked");
        var yesAt = Answer(asked, UIText.Get("#ui_common_001"));
        var noAt = Answer(asked, UIText.Get("#ui_common_002"));
        Assert.True(yesAt.X < noAt.X, $"{question}: Yes at {yesAt.X}, No at {noAt.X}");

        // Counted once the question is open, so requests made by opening the view do not matter;
        // No must add none to it.
        int before = rig.Guild.Lobby.Sent;
        Tap(rig, asked, yes ? yesAt : noAt);
        rig.Settle();
        rig.RunFor(1.0); // collect all steps through the aircraft 0.2 s apart
        rig.Settle();

        // One check serves both answers: the deed is done after Yes and not done after No.
        Assert.Equal(yes, q.Done(rig));
        if (!yes)
        {
            Assert.Equal(before, rig.Guild.Lobby.Sent);
            Assert.False(asked.SceneObject.ActiveSelf, question + " stayed open after No");
        }
    }

    /// <summary>The asking buttons of both tabs lie under no answer of the question they open.</summary>
    [Theory]
    [InlineData(false, "obj_btnBuy")]
    [InlineData(false, Buff + "/obj_btnBuy")]
    [InlineData(false, "sheet/bg/obj_guildAircraftInfo/buffSlot_1/obj_btnBuy")]
    [InlineData(true, "obj_btnBuy")]
    [InlineData(true, User + "/obj_btnUserAircraft_getReward")]
    [InlineData(true, User + "/btn_getRewardAll")]
    public void No_asking_button_lies_under_an_answer(bool userTab, string button)
    {
        // The aircraft three hours into its run gives the player's tab a reward to collect, so its
        // reward buttons are there to measure.
        using var rig = new AircraftRig(guildCoin: Coin, peer: static r => Give(r, 3 * 3600));
        var view = rig.OpenView();
        if (userTab)
        {
            Assert.True(rig.Press(view, "tab_user"));
            rig.RunFor(0.6);
        }

        // Measured before the question opens, and the question is then opened directly, so only
        // the positions are under test.
        var spot = ScreenBed.ButtonAt(view, button).SceneObject.GetComponent<Widget>()!.ScreenRect;
        var ask = rig.Pop.objGuildAsk!;
        ask.OpenUI(null);
        rig.RunFor(0.5);
        foreach (var answer in new[] { "Frame/Yes", "Frame/No" })
        {
            var rect = ScreenBed.ButtonAt(ask, answer).SceneObject.GetComponent<Widget>()!.ScreenRect;
            // If the two overlapped, a second quick tap on the same spot would answer the question
            // just asked.
            Assert.True(rect.Intersect(spot).IsEmpty, $"{answer} over {button}");
        }
    }

    /// <summary>
    /// A null startedAgo gives an aircraft with no run; 3 * 3600 puts the start at T0 - 10,800.
    /// </summary>
    private static void Give(AircraftRig r, long? startedAgo) =>
        ServerAircraftSample.GiveAircraft(r.State, r.Character, Base, 1, startedAgo is { } s ? AircraftRig.T0 - s : null);

    // The middle of the shown answer button that carries this word.
    private static Vector2 Answer(Component question, string word)
    {
        // Single makes the test fail if the word is missing or is shown on two labels of the
        // question.
        var label = question.SceneObject.GetComponentsInChildren<Label>().Single(l => l.SceneObject.ActiveInHierarchy && l.Text == word);
        return label.SceneObject.GetComponentInParent<Button>()!.SceneObject.GetComponent<Widget>()!.ScreenRect.Center;
    }

    private static void Tap(AircraftRig rig, Component under, Vector2 at)
    {
        // The press and release go to the root at a screen point, so whatever lies there receives
        // them, not a button picked by path.
        var root = under.SceneObject.GetComponentInParent<UIRoot>()!;
        root.HandlePointer(PointerEvent.Down(at, 0));
        root.HandlePointer(PointerEvent.Up(at, 0));
        rig.RunFor(0.1);
    }
}
