/*
 * Drives tweens, a gliding grid, a delayed animation, a sliding panel, a sprite cycler and rolling
 * text with hand-made frames, and checks what they show in between. A test builds its objects in a
 * TestWorld, mostly inactive so that fields are filled before first activation, then calls the
 * component and lets Run step the host. The assertions therefore depend on the time summed since
 * the call that began a motion. xUnit makes a new instance for each test, so each has its own
 * world, which Dispose ends.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Scene;
using Engine.UI;
using Game.Visuals.Behaviours;
using Game.Visuals;
using TestKit;
using static Game.Visuals.Behaviours.CineTween;

namespace Game.Tests.Visuals;

/// <summary>The tween and motion components on a stepped clock of 0.05 s frames.</summary>
public sealed class MotionBehaviourTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    private void Run(float seconds)
    {
        // Rounds because the float division can land just under a whole number, where a plain cast
        // would drop a frame. Run(1.05f) gives 21 frames.
        int frames = (int)MathF.Round(seconds / 0.05f);
        for (int i = 0; i < frames; i++)
        {
            _world.Host.Step(0.05f);
        }
    }

    private SceneObject Obj(string name = "o", bool active = true, Transform? parent = null)
    {
        var o = new SceneObject(_world.World, name, parent);
        o.SetActive(active);
        return o;
    }

    private CineTween Panel(CineTweenSetting open, CineTweenSetting close)
    {
        var obj = Obj(active: false);
        obj.AddComponent<SpriteWidget>();
        var cine = obj.AddComponent<CineTween>();
        (cine.openTweenSetting, cine.closeTweenSetting) = (open, close);
        return cine;
    }

    /// <summary>
    /// Neither setting enables an effect, so there is nothing to wait for and both end states are
    /// checked without a single frame. The closing setting's activeObject decides whether the
    /// closed panel stays active.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void CineTween_with_empty_settings_opens_and_closes_within_the_call(bool keepActive, bool activeAfter)
    {
        var cine = Panel(new(), new() { activeObject = keepActive });
        cine.OpenTween(false);
        Assert.Equal((CineTweenState.OPENED, true), (cine.state, cine.SceneObject.ActiveSelf));
        cine.CloseTween(false);
        Assert.Equal((CineTweenState.CLOSED, activeAfter), (cine.state, cine.SceneObject.ActiveSelf));
    }

    [Fact]
    public void CineTween_fast_open_during_an_opening_runs_from_the_current_value_at_a_third_of_the_time()
    {
        // The full opening takes 3 s, so 1.5 s brings alpha near 0.5. The fast call then has 3 / 3
        // = 1 s to finish, which the runs of 0.05 s and 0.95 s use up.
        var cine = Panel(new() { isAlpha = true, alphaDuration = 3f }, new());
        cine.OpenTween(false);
        Assert.True(cine.IsOpening());
        Run(1.5f);
        float halfway = cine.uiWidget!.Alpha;
        Assert.InRange(halfway, 0.4f, 0.6f);
        cine.OpenTween(true);
        Assert.False(cine.IsOpening());
        Assert.Equal(CineTweenState.OPENINGFAST, cine.state);
        Run(0.05f);
        Assert.True(cine.uiWidget.Alpha >= halfway);
        Run(0.95f);
        Assert.Equal((CineTweenState.OPENED, 1f), (cine.state, cine.uiWidget.Alpha));
    }

    [Fact]
    public void CineTween_closing_during_an_opening_ends_opened_when_the_opening_completes()
    {
        var cine = Panel(new() { isAlpha = true, alphaDuration = 1f }, new() { isAlpha = true, fromAlpha = 1f, toAlpha = 0f, alphaDuration = 0.5f, activeObject = true });
        cine.OpenTween(false);
        Run(0.2f);
        cine.CloseTween(false);
        // The close starts at 0.2 s and is over by 0.8 s, while the opening is still running. That
        // completes at 1.0 s and replaces CLOSED with OPENED, seen at 1.1 s.
        Run(0.6f);
        Assert.Equal(CineTweenState.CLOSED, cine.state);
        Run(0.3f);
        Assert.Equal(CineTweenState.OPENED, cine.state);
        Assert.True(cine.IsReadyToClose());
    }

    [Fact]
    public void CineTween_shake_only_starts_after_the_delay_and_keeps_its_length_in_fast_mode()
    {
        // Fast mode cuts the delay to 0.3 / 3 = 0.1 s but leaves the shake at 1 s, so it ends near
        // 1.1 s. The checks fall at 0.05, 0.35, 0.95 and 1.15 s; a shortened shake would be over
        // before the third.
        var cine = Panel(new() { isShake = true, shakeStrength = 5f, shakeDuration = 1f, delayTime = 0.3f }, new());
        cine.OpenTween(true);
        Run(0.05f);
        Assert.Equal(Vector3.Zero, cine.Transform.LocalPosition); // waits 0.1 s
        Run(0.3f);
        Assert.NotEqual(Vector3.Zero, cine.Transform.LocalPosition);
        Run(0.6f);
        Assert.Equal(CineTweenState.OPENINGFAST, cine.state);
        Run(0.2f);
        Assert.Equal(CineTweenState.OPENED, cine.state);
    }

    [Fact]
    public void CineTween_shows_its_start_alpha_during_the_delay()
    {
        var cine = Panel(new() { isAlpha = true, fromAlpha = 0f, toAlpha = 1f, alphaDuration = 1f, delayTime = 0.5f }, new());
        cine.OpenTween(false);
        Run(0.45f);
        Assert.Equal(0f, cine.uiWidget!.Alpha);
        Run(1.1f);
        Assert.Equal(1f, cine.uiWidget.Alpha);
    }

    [Fact]
    public void SmoothMoveGrid_rewinds_at_once_and_plays_by_gliding()
    {
        var obj = Obj();
        var grid = obj.AddComponent<SmoothMoveGrid>();
        grid.Arrangement = GridArrangement.Horizontal;
        var cells = Enumerable.Range(0, 3).Select(i => Obj("c" + i, parent: obj.Transform).Transform).ToArray();
        Run(0.05f);
        Assert.False(grid.Enabled);
        grid.Rewind(0f);
        Assert.All(cells, c => Assert.Equal(0f, c.LocalPosition.X));
        grid.Play(95f);
        // The cells have not moved when Play returns, and the open range after 0.1 s rules out a
        // jump straight to the goal of 2 x 95 = 190.
        Assert.Equal(0f, cells[2].LocalPosition.X);
        Run(0.1f);
        Assert.InRange(cells[2].LocalPosition.X, 1f, 189f);
        Run(0.3f);
        Assert.Equal([0f, 95f, 190f], cells.Select(c => MathF.Round(c.LocalPosition.X, 2)));
        grid.InverseRewind(40f);
        Assert.Equal(40f, grid.CellHeight);
    }

    private (DelayedSpriteAnimator Delayed, SpriteAnimator Anim) Delayed(bool repeat)
    {
        var obj = Obj(active: false);
        var anim = obj.AddComponent<SpriteAnimator>();
        anim.Clips.Add(new SpriteClip("boom", ["a", "b"], 10f));
        var d = obj.AddComponent<DelayedSpriteAnimator>();
        d.isReapeat = repeat;
        obj.SetActive(true);
        return (d, anim);
    }

    [Fact]
    public void DelayedSpriteAnimator_repeating_shows_at_1s_then_every_0_3s_until_stopped()
    {
        var (d, anim) = Delayed(repeat: true);
        int shows = 0;
        d.PlayAnimation();
        Assert.False(d.SceneObject.ActiveSelf);
        Assert.True(d.isShowing);
        var times = new List<double>();
        // Hiding the object before each step makes every show a fresh change; left visible, it
        // would be counted again in later frames. The 200 steps cover 2 s, and rounding to tenths
        // absorbs a show that comes a step late.
        for (int i = 0; i < 200; i++)
        {
            d.SceneObject.SetActive(false);
            _world.Host.Step(0.01f);
            if (d.SceneObject.ActiveSelf)
            {
                shows++;
                times.Add(Math.Round(_world.World.Clock.Seconds, 1));
            }
        }

        Assert.Equal([1.0, 1.3, 1.6, 1.9], times.Take(4));
        d.StopAnimation();
        // Longer than the 0.3 s interval, so a repeat still pending would show up here.
        Run(1f);
        Assert.False(d.SceneObject.ActiveSelf || d.isShowing);
        Assert.True(shows >= 4);
        Assert.False(anim.PlayAutomatically);
    }

    [Fact]
    public void DelayedSpriteAnimator_stopped_before_its_delay_never_shows()
    {
        var (d, _) = Delayed(repeat: false);
        d.PlayAnimation();
        // Stops halfway through the 1 s delay; the next run goes on to 1.5 s, past the moment the
        // show was due.
        Run(0.5f);
        d.StopAnimation();
        Run(1f);
        Assert.False(d.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TC_InOut_ignores_clicks_while_moving_and_a_memory_slot_starts_a_new_panel_out_and_flipped()
    {
        var obj = Obj(active: false);
        var panel = obj.AddComponent<TC_InOut>();
        (panel.pos_in, panel.pos_out, panel.useSave) = (Vector3.Zero, new Vector3(300f, 0f, 0f), TC_InOut.E_SaveMemory.SLOT_2);
        obj.SetActive(true);
        panel.OnClickInOut();
        // Comes before any frame, while the first move is under way. If it counted, the panel
        // would turn back and initState would not be OUT.
        panel.OnClickInOut();
        Assert.Equal(TC_InOut.E_InOut.OUT, panel.initState);
        Run(1.05f);
        Assert.False(panel.isTweening);
        // SLOT_2 is element 1 of the array. The second panel takes its start from this saved
        // value, so it must be activated after the first has moved.
        Assert.Equal(2, _world.gd.saveTweenInOutSlot[1]);

        var other = Obj("other", active: false);
        var again = other.AddComponent<TC_InOut>();
        (again.pos_out, again.useSave) = (new Vector3(300f, 0f, 0f), TC_InOut.E_SaveMemory.SLOT_2);
        again.spr_icon = Obj("icon", parent: other.Transform).AddComponent<SpriteWidget>();
        other.SetActive(true);
        Assert.Equal((TC_InOut.E_InOut.OUT, 300f, SpriteFlip.Horizontally), (again.initState, again.Transform.LocalPosition.X, again.spr_icon.Flip));
    }

    [Fact]
    public void AlterSprite_shows_1_then_2_then_0_and_does_nothing_with_one_element()
    {
        var obj = Obj(active: false);
        var alter = obj.AddComponent<AlterSprite>();
        alter.spr_list = Enumerable.Range(0, 3).Select(i => Obj("t" + i, parent: obj.Transform).AddComponent<TextureWidget>()).ToArray();
        obj.SetActive(true);
        var shown = new List<int>();
        // Puts the samples at 0.1, 0.3, 0.5 and 0.7 s, one change apart, with the index wrapping
        // from 2 to 0.
        Run(0.1f);
        for (int i = 0; i < 4; i++)
        {
            shown.Add(Array.FindIndex(alter.spr_list, s => s.SceneObject.ActiveSelf));
            Run(0.2f);
        }

        Assert.Equal([1, 2, 0, 1], shown);

        var single = Obj("single", active: false);
        var one = single.AddComponent<AlterSprite>();
        one.spr_list = [Obj("only", parent: single.Transform).AddComponent<TextureWidget>()];
        single.SetActive(true);
        Run(0.5f);
        Assert.Equal(0, one.idx);
        Assert.True(one.spr_list[0].SceneObject.ActiveSelf);
    }

    [Fact]
    public void PRolling_shows_the_pairs_of_two_tips_in_their_rolling_order()
    {
        var obj = Obj(active: false);
        var roll = obj.AddComponent<PRolling>();
        roll.tips = ["t0", "t1"];
        roll.DURATION_STOP = 1f;
        roll.lb_message0 = Obj("l0", parent: obj.Transform).AddComponent<Label>();
        roll.lb_message1 = Obj("l1", parent: obj.Transform).AddComponent<Label>();
        obj.SetActive(true);
        var pairs = new List<string>();
        string Pair() => roll.lb_message0.Text + roll.lb_message1.Text;
        _world.Host.Step(0.05f);
        pairs.Add(Pair());
        for (int i = 0; i < 3; i++)
        {
            // The samples fall at 0.05, 0.15, 1.15 and 2.15 s. With a stop of 1 s the pair is
            // unchanged over the first two and swaps before each later one.
            Run(i == 0 ? 0.1f : 1f);
            pairs.Add(Pair());
        }

        Assert.Equal(["t0t1", "t0t1", "t1t0", "t0t1"], pairs);
    }
}
