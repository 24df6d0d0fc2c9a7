/*
 * Steps a headless TestWorld through 0.05 s frames and checks the alphas, active flags and
 * messages that the fade components and timed switches leave behind. Most tests create an object
 * inactive, add and set up its component, and then activate it, because activation is what starts
 * the timed work. Run moves the clock, and the assertions sit just before and just after the
 * moment a change is due. xUnit builds a new instance of the class for each test case, so the
 * world and its clock are not shared between tests.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Visuals.Behaviours;
using Game.Visuals;
using TestKit;

namespace Game.Tests.Visuals;

/// <summary>The fade components and timed switches on a stepped clock of 0.05 s frames.</summary>
public sealed class FadeBehaviourTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Turns seconds into whole frames, so 1.45 s is 29 steps. Rounding rather than truncating
    /// keeps a quotient that lands just under 29 from losing a frame.
    /// </summary>
    private void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds / 0.05f);
        for (int i = 0; i < frames; i++)
        {
            _world.Host.Step(0.05f);
        }
    }

    private SceneObject Obj(string name = "o", bool active = true)
    {
        var o = new SceneObject(_world.World, name);
        o.SetActive(active);
        return o;
    }

    /// <summary>
    /// The widget sits on a child object, so one parent can carry several of them.
    /// </summary>
    private Widget WidgetOn(SceneObject parent) => new SceneObject(_world.World, "w", parent.Transform).AddComponent<SpriteWidget>();

    // The receiver counts the completion messages it hears.
    private sealed class Receiver : Component
    {
        /// <summary>
        /// Holds the world time of each message, so a test can check both how many came and when.
        /// </summary>
        public List<double> heard = [];

        /// <summary>
        /// No test calls this directly: the fade finds it by name on the object in its
        /// FadeAlphaComplete field, so renaming it would leave the list empty.
        /// </summary>
        public void FadeAlphaComplete() => heard.Add(SceneObject.World.Clock.Seconds);
    }

    private (FadeAlpha Fade, Receiver Receiver) Fader(bool widgets)
    {
        var obj = Obj(active: false);
        var fade = obj.AddComponent<FadeAlpha>();
        // With playEnable off, activating the object does not start a fade, so the clock of each
        // test runs from its own Play call.
        fade.playEnable = false;
        fade.isUIWidget = widgets;
        fade.widgetList = [WidgetOn(obj), WidgetOn(obj)];
        var receiver = Obj("receiver").AddComponent<Receiver>();
        fade.FadeAlphaComplete = receiver.SceneObject;
        obj.SetActive(true);
        return (fade, receiver);
    }

    [Fact]
    public void FadeAlpha_with_no_list_flag_changes_nothing_and_still_sends_its_message()
    {
        var (fade, receiver) = Fader(widgets: false);
        fade.Play();
        // The message is due at 1.5 s: 29 frames end at 1.45 s with nothing heard, and two more
        // frames pass the mark.
        Run(1.45f);
        Assert.Empty(receiver.heard);
        Run(0.1f);
        Assert.Single(receiver.heard);
        Assert.All(fade.widgetList, w => Assert.Equal(1f, w.Alpha));
    }

    [Fact]
    public void FadeAlpha_hud_call_clears_at_once_is_opaque_after_1s_and_messages_at_1_5s()
    {
        var (fade, receiver) = Fader(widgets: true);
        fade.Play(0f, 1f, 1f);
        // Checked before any step, so the drop to 0 has to happen inside Play itself.
        Assert.All(fade.widgetList, w => Assert.Equal(0f, w.Alpha));
        Run(1.05f);
        Assert.All(fade.widgetList, w => Assert.Equal(1f, w.Alpha));
        Run(0.5f);
        // One decimal of precision lets the message come a little off 1.5 s, since it can only be
        // sent on a frame.
        Assert.Equal(1.5, Assert.Single(receiver.heard), 1);
    }

    [Fact]
    public void FadeAlpha_played_twice_sends_two_messages_each_after_its_own_play()
    {
        var (fade, receiver) = Fader(widgets: true);
        fade.Play(0f, 1f, 1f);
        Run(0.5f);
        fade.Play(0f, 1f, 1f);
        Run(2.5f);
        // The second Play starts at 0.5 s and does not cancel the message of the first: 0 + 1.5
        // gives 1.5, and 0.5 + 1.5 gives 2.0. The clock runs to 3.0 s, so a surplus message would
        // show up too.
        Assert.Equal([1.5, 2.0], receiver.heard.Select(t => Math.Round(t, 1)));
    }

    [Fact]
    public void WidgetFadeAlpha_hides_at_2s_with_a_longer_fade_unfinished_and_a_restart_pushes_it()
    {
        var obj = Obj(active: false);
        var fade = obj.AddComponent<WidgetFadeAlpha>();
        fade.time = 3f;
        fade.widgetList = [WidgetOn(obj)];
        obj.SetActive(true);
        Run(1f);
        // Switching off and on restarts the 2 s count. At 2.5 s on the clock only 1.5 s have
        // passed since the restart, so the object is still shown; 0.55 s later it is hidden while
        // the 3 s fade is part-way.
        obj.SetActive(false);
        obj.SetActive(true);
        Run(1.5f);
        Assert.True(obj.ActiveSelf);
        Run(0.55f);
        Assert.False(obj.ActiveSelf);
        Assert.InRange(fade.widgetList[0].Alpha, 0.1f, 0.99f);
    }

    [Fact]
    public void WidgetFadeAlpha_to_current_returns_each_widget_to_its_alpha_at_creation()
    {
        var obj = Obj(active: false);
        var a = WidgetOn(obj);
        var b = WidgetOn(obj);
        (a.Alpha, b.Alpha) = (0.4f, 0.8f);
        // The alphas are set before the component is added, so 0.4 and 0.8 are what it records as
        // targets. Activation then clears both widgets at once, and each climbs to its own value
        // in 1 s.
        var fade = obj.AddComponent<WidgetFadeAlpha>();
        fade.toCurrent = true;
        fade.widgetList = [a, b];
        obj.SetActive(true);
        Assert.Equal((0f, 0f), (a.Alpha, b.Alpha));
        Run(1.05f);
        Assert.Equal((0.4f, 0.8f), (MathF.Round(a.Alpha, 3), MathF.Round(b.Alpha, 3)));
    }

    [Fact]
    public void FadeInOut_fade_in_stays_black_for_1s_then_clears_and_hides()
    {
        var obj = Obj();
        var cover = obj.AddComponent<FadeInOut>();
        cover.spr_bg = obj.AddComponent<SpriteWidget>();
        cover.OnFadeIn();
        // The cover is still fully black after the first second; the clearing takes the next one,
        // and the object is switched off at its end.
        Run(1f);
        Assert.Equal(new Color(0f, 0f, 0f, 1f), cover.spr_bg.Color);
        Run(1.05f);
        Assert.Equal(0f, cover.spr_bg.Alpha);
        Assert.False(obj.ActiveSelf);
    }

    /// <summary>
    /// The last value is the top of the accepted band in 1/255 steps. With fadeIn false the alpha
    /// ends high (241 to 254), with fadeIn true it ends at 12 or less, and with a goal time of 0 it
    /// stays at 0.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 254)]
    [InlineData(true, 1f, 12)]
    [InlineData(false, 0f, 0)]
    public void FadingObject_steps_8_bit_alpha_and_never_reaches_its_end(bool fadeIn, float goal, int lastAlpha)
    {
        var obj = Obj(active: false);
        var f = obj.AddComponent<FadingObject>();
        f.sprite = obj.AddComponent<SpriteWidget>();
        f.goalTime = goal;
        f.fadeIn = fadeIn;
        obj.SetActive(true);
        // Frames of 0.05 s never land on a whole second's last 1/255 exactly; a finer frame does.
        for (int i = 0; i < 200; i++)
        {
            // The 200 steps add up to 0.998 s, just short of the 1 s goal; the Run below then goes
            // well past it.
            _world.Host.Step(0.00499f);
        }

        Run(1f);
        float expected = lastAlpha / 255f;
        // The band is 13 steps wide because one 0.05 s frame covers about that much of a 1 s fade:
        // 255 × 0.05 = 12.75.
        Assert.InRange(f.sprite.Alpha, expected - (13f / 255f), expected + 0.001f);
        Assert.True(f.sprite.Alpha < 1f);
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(-1, -1)]
    public void TwAlpha_fades_once_for_a_count_and_forever_without_one(int loopCount, int loops)
    {
        var obj = Obj(active: false);
        var tw = obj.AddComponent<TwAlpha>();
        tw.spr = obj.AddComponent<SpriteRenderer2D>();
        tw.loopCount = loopCount;
        obj.SetActive(true);
        Run(1.1f);
        Assert.Equal(loops == 1 ? 0f : tw.spr.Color.A, tw.spr.Color.A);
        if (loops == 1)
        {
            // A second more shows that a loopCount of 3 starts no further run: the alpha is still
            // 0.
            Run(1f);
            Assert.Equal(0f, tw.spr.Color.A);
        }
        else
        {
            Assert.InRange(tw.spr.Color.A, 0.01f, 0.99f); // already in its second run
        }
    }

    [Fact]
    public void TC_Visible_with_no_delay_ends_at_its_state_in_the_same_frame_and_with_one_flips_first()
    {
        var a = Obj("a");
        var obj = Obj(active: false);
        var v = obj.AddComponent<TC_Visible>();
        v.isEnable = false;
        v.obj_list = [a];
        obj.SetActive(true);
        Assert.False(a.ActiveSelf);

        // Activating again runs the same component a second time, now with a delay: the target is
        // off at first and takes the isEnable state only after 0.5 s.
        obj.SetActive(false);
        v.isEnable = true;
        v.time = 0.5f;
        obj.SetActive(true);
        Assert.False(a.ActiveSelf);
        Run(0.55f);
        Assert.True(a.ActiveSelf);
    }

    [Fact]
    public void OBJ_Disable_and_the_tween_switches_act_after_their_delay()
    {
        var a = Obj("a");
        var tweenObj = Obj("tw");
        var tw = tweenObj.AddComponent<TweenAlpha>();
        // A looping tween does not come to an end by itself, so the disabled state seen below is
        // the work of the switch.
        tw.Style = TweenStyle.Loop;
        var holder = Obj(active: false);
        var off = holder.AddComponent<OBJ_Disable>();
        off.time = 0.5f;
        off.obj_list = [a];
        var disable = holder.AddComponent<TC_Disable>();
        disable.time = 0.5f;
        disable.tw_list = [tw];
        holder.SetActive(true);
        Run(0.4f);
        Assert.True(a.ActiveSelf && tw.Enabled);
        Run(0.15f);
        Assert.False(a.ActiveSelf || tw.Enabled);
        var other = Obj("enable", active: false);
        // No delay is set here, so the tween is enabled again within the activation, without a
        // step.
        other.AddComponent<TC_Enable>().tw_list = [tw];
        other.SetActive(true);
        Assert.True(tw.Enabled);
    }

    [Fact]
    public void PFadeInOff_hides_2s_after_it_first_runs_or_at_once_on_a_click()
    {
        var a = Obj("a").AddComponent<PFadeInOff>();
        var b = Obj("b").AddComponent<PFadeInOff>();
        Run(0.1f);
        // The click hides b without waiting for a frame, while a keeps its own count: still shown
        // at 1.95 s, hidden by 2.05 s.
        b.OnClickInner();
        Assert.False(b.SceneObject.ActiveSelf);
        Run(1.85f);
        Assert.True(a.SceneObject.ActiveSelf);
        Run(0.1f);
        Assert.False(a.SceneObject.ActiveSelf);
    }
}
