/*
 * Runs the versus intro step by step on a simulated clock and checks its timing, its starting
 * pose, the spacing of the two cards and what a card shows for a record. The constructor opens the
 * scene and waits until the UI has started and no request is pending, so each test begins from an
 * idle scene. Play times one intro, while Parts and Ink turn widgets into screen rectangles for
 * the overlap checks. The game's state is reached through the static GX.gd and GX.pd, which are
 * touched only after the rig is open.
 */
using Game.Pvp.Scene;
using Game;
using Game.Net.Records;
using Game.Pvp;
using TestKit;
using Xunit;

namespace Game.Tests.Pvp;

/// <summary>The versus intro before each PVP fight, on the in-process peer.</summary>
public sealed class PvpIntroTests : IDisposable
{
    private readonly PvpRig _rig = new();
    private readonly PVPGameManager _gm;

    public PvpIntroTests()
    {
        _gm = _rig.Open();
        GX.pd.pvp_ticket = 5;
        GX.pd.pvp_ticket_time = GX.pd.GetCurrentTime();
        Assert.True(_rig.Harness.RunUntil(() => _rig.Ui.IsStarted && !GX.gd.IsConnecting(), 10));
    }

    public void Dispose() => _rig.Dispose();

    private PVPBattleLoadingUI Intro => _rig.Ui.cBattleLoadingUI!;

    private double Now => _rig.Harness.World.World.Clock.Seconds;

    // From the start reply's arrival: the seconds until the fight runs and until the intro is gone.
    private (double Cue, double Gone) Play()
    {
        // Waiting for the intro to become active keeps the wait for the start reply out of the
        // measured times.
        Assert.True(_rig.Harness.RunUntil(() => Intro.SceneObject.ActiveSelf, 10));
        double start = Now;
        // The cards stand 700 to either side, VS is hidden, the panel opaque and the background
        // transparent. Checking this on each call proves that a second intro does not begin from
        // where the first one ended.
        Assert.Equal((-700f, 700f, false, 1f, 0f), (Intro.trf_player!.LocalPosition.X, Intro.trf_opponent!.LocalPosition.X, Intro.obj_vs!.ActiveSelf, Intro.panel_this!.Alpha, Intro.widget_bg!.Alpha));
        Assert.True(_rig.Harness.RunUntil(() => _gm.e_pvp_type_battle == PVPGameManager.E_Pvp_Battle_Type.BATTLE, 10));
        double cue = Now - start;
        Assert.True(_rig.Harness.RunUntil(() => !Intro.SceneObject.ActiveSelf, 10));
        // Both times count from the same start, so Gone includes Cue.
        return (cue, Now - start);
    }

    [Fact]
    public void The_fight_starts_a_frame_after_2_7_s_and_the_intro_is_gone_at_3_1_s_each_fight_from_the_start_positions()
    {
        _rig.Ui.StartBattle(2);
        for (int fight = 0; fight < 2; fight++)
        {
            // StartBattle is called once, with 2. The second intro comes after the first fight is
            // lost and its result reached, with no further start call.
            if (fight > 0)
            {
                _gm.PVPOver(E_PVPResultStatus.E_LOSE);
                Assert.True(_rig.RunToResult(5));
            }

            var (cue, gone) = Play();
            // State is seen only between whole steps, so the limits are given in frames around the
            // nominal time.
            Assert.InRange(cue, 2.7, 2.7 + (3 * ZoneHarness.Frame));
            Assert.InRange(gone, 3.1 - ZoneHarness.Frame, 3.1 + (2 * ZoneHarness.Frame));
        }
    }

    /// <summary>
    /// The cards drift across each other, yet at every frame their backs, tier icons, tier names and
    /// hero names stand apart, and VS is clear of every icon and name.
    /// </summary>
    [Fact]
    public void At_every_frame_of_the_intro_the_two_cards_contents_stand_apart_and_clear_of_VS()
    {
        _rig.Ui.StartBattle(1);
        Assert.True(_rig.Harness.RunUntil(() => Intro.SceneObject.ActiveSelf, 10));
        var root = Intro.widget_bg!.Root!;
        root.SetScreenSize(1280, 720);
        int checkedFrames = 0, withVs = 0;
        while (Intro.SceneObject.ActiveSelf && checkedFrames < 600)
        {
            _rig.Harness.Step(1);
            // The layout is brought up to date after the step, so the rectangles read below match
            // the positions of this frame.
            root.LayoutNow();
            if (Intro.panel_this!.Alpha < 0.05f)
            {
                continue;
            }

            var mine = Parts(Intro.trf_player!);
            var theirs = Parts(Intro.trf_opponent!);
            foreach (var (name, at) in mine)
            {
                foreach (var (other, there) in theirs)
                {
                    Assert.True(at.Intersect(there).IsEmpty, $"frame {checkedFrames}: the player's {name} {at} over the rival's {other} {there} (cards at {Intro.trf_player!.LocalPosition.X} and {Intro.trf_opponent!.LocalPosition.X})");
                }
            }

            if (Intro.obj_vs!.ActiveSelf)
            {
                withVs++;
                var vs = Ink(Intro.obj_vs.Transform.Find("lb_vs")!.SceneObject.GetComponent<Engine.UI.Label>()!);
                // VS may lie over the card backs, so "bg" is left out here, though the backs do
                // count in the card against card check.
                foreach (var (name, at) in mine.Concat(theirs).Where(static p => p.Name != "bg"))
                {
                    Assert.True(vs.Intersect(at).IsEmpty, $"frame {checkedFrames}: VS {vs} over a card's {name} {at}");
                }
            }

            checkedFrames++;
        }

        Assert.False(Intro.SceneObject.ActiveSelf, "the intro did not end");
        // Without this the VS checks would pass unnoticed if VS had never been shown.
        Assert.True(withVs > 30, $"VS showed in {withVs} frames");

        // Takes the active widgets below a card and drops labels without text. A label counts with
        // its printed text, any other widget with its whole rectangle.
        static List<(string Name, Engine.Rendering.Rect At)> Parts(Engine.Scene.Transform card) =>
        [
            .. card.SceneObject.GetComponentsInChildren<Engine.UI.Widget>()
                .Where(static w => w.SceneObject.ActiveInHierarchy && w is not Engine.UI.Label { Text.Length: 0 })
                .Select(static w => (w.SceneObject.Name, w is Engine.UI.Label l ? Ink(l) : w.ScreenRect)),
        ];
    }

    // The middle of a label's box, as wide and tall as the text it prints.
    private static Engine.Rendering.Rect Ink(Engine.UI.Label label)
    {
        var box = label.ScreenRect;
        // Box width over label width is the scale from label units to the screen: a label 200 wide
        // drawn 100 wide halves its printed size on both axes.
        var size = label.PrintedSize * (box.Width / label.Width);
        return new(box.Center.X - (size.X / 2f), box.Center.Y - (size.Y / 2f), size.X, size.Y);
    }

    [Fact]
    public void A_card_shows_tier_and_name_and_a_record_without_a_tier_keeps_it()
    {
        var card = Intro.cPlayer_userInfo!;
        var tier = GX.gd.GetPvpTierDB(999, 1500)!;
        card.SetData(new T_WEB_PVP_RANKING_LIST { pvp_ranking = 999, pvp_score = 1500, hero_name = "Runner" });
        Assert.Equal(("Runner", tier.icon_id), (card.lb_userName!.Text, card.spr_tierIcon!.SpriteName));
        // The score of -5 finds no tier, and SetData then leaves both name and icon as they were
        // instead of showing "Other" beside an old icon.
        card.SetData(new T_WEB_PVP_RANKING_LIST { pvp_ranking = 999, pvp_score = -5, hero_name = "Other" });
        Assert.Equal(("Runner", tier.icon_id), (card.lb_userName.Text, card.spr_tierIcon.SpriteName));
    }
}
