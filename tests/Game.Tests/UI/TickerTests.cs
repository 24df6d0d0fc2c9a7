/*
 * Tests the message strip that rises and fades over the screen, and the banner that slides in from
 * above and can be dragged away. Ticker and Banner create them from their templates under the
 * bed's root, so the templates must be registered first, which the constructor does. The tests
 * then show a message, run the bed for a set time and read alpha, position, text and active state.
 * Many of the times are built from MinReadSeconds and the strip's own fade time, so they follow
 * when those change.
 */
using System.Numerics;
using Engine.Resources;
using Engine.Scene;
using Game.Startup;
using Game.UI;

namespace Game.Tests.UI;

public sealed class TickerTests : IDisposable
{
    private readonly UIBed _ui = new();

    public TickerTests() => UITemplates.Register(_ui.Host.World);

    public void Dispose() => _ui.Dispose();

    private LineMsg Ticker() => Assets.Instantiate(LineMsg.TemplatePath, _ui.Root.Transform)!.GetComponent<LineMsg>()!;

    /// <summary>
    /// The whole life is 1.5 seconds to read plus 0.3 to fade. At 1.48 the text is still full, at
    /// 1.53 it is fading, at 1.73 it is faint but active, and at 1.83 it is hidden.
    /// </summary>
    [Fact]
    public void A_short_message_rises_on_real_time_stays_long_enough_to_read_then_fades_also_at_time_scale_0()
    {
        var msg = Ticker();
        // With game time stopped, only real time can move the strip, so a paused game must not
        // freeze a message.
        _ui.Host.World.Clock.TimeScale = 0;
        msg.SetMsg("Not enough gold", 1, 0); // asked for a second: too short to read
        Assert.Equal(1f, msg.txt_msg!.Alpha, 3);
        Assert.True(msg.spr_bg!.Alpha >= 0.9f, "what lies under the strip shows through it");
        Assert.Equal(0f, msg.Transform.LocalPosition.Y);
        _ui.Run(LineMsg.MinReadSeconds - 0.02);
        Assert.False(msg.bFade);
        Assert.Equal(1f, msg.txt_msg.Alpha, 3);
        _ui.Run(0.05);
        Assert.True(msg.bFade);
        _ui.Run(0.2);
        Assert.True(msg.txt_msg.Alpha < 0.4f);
        Assert.True(msg.SceneObject.ActiveSelf);
        _ui.Run(0.1);
        Assert.False(msg.SceneObject.ActiveSelf);
        // The height grows by 40 per second: 1.8 seconds give 72, with a margin of 1 for the frame
        // in which it ends.
        Assert.InRange(msg.startY, (LineMsg.MinReadSeconds + msg.time) * 40f - 1f, (LineMsg.MinReadSeconds + msg.time) * 40f + 1f);
    }

    /// <summary>
    /// The reading time is the length divided by 16 per second, but at least 1.5; the fade adds
    /// 0.3, and a longer asked time wins. The 85 characters of the long line give 5.3125 + 0.3 =
    /// 5.6125.
    /// </summary>
    [Theory]
    [InlineData("That title is locked.", 1f, 1.8f)] // the shortest read, and its fade
    [InlineData("Not available in the test build.", 1f, 2.3f)] // 32 characters: two seconds
    [InlineData("잠긴 칭호입니다.", 1f, 1.8f)]
    [InlineData("A long refusal that tells the player what went wrong and how to set it right at once.", 1f, 5.6125f)]
    [InlineData("Sign-in failed.", 3f, 3f)] // a longer time asked for stands
    public void A_line_stays_long_enough_to_read_and_never_less_than_asked(string text, float asked, float seconds)
    {
        var msg = Ticker();
        msg.SetMsg(text, asked, 0);
        Assert.Equal(seconds, msg.showingTime, 2);
        msg.SetMsg2(text, asked, 0, 0, false);
        Assert.Equal(seconds, msg.showingTime, 2);
    }

    /// <summary>
    /// Text past the second line or the length limit is dropped, and an ellipsis marks the cut.
    /// </summary>
    [Theory]
    [InlineData("Not enough gold", "Not enough gold")]
    [InlineData("two\nlines", "two\nlines")]
    [InlineData("one\ntwo\nthree\nfour", "one\ntwo\u2026")]
    [InlineData("long", "long")] // a megabyte of text, made below
    public void A_message_is_shown_whole_up_to_two_lines_of_160_characters(string text, string shown)
    {
        // Attribute arguments must be constants, so "long" is only a marker that is replaced here
        // by the generated text.
        if (text == "long")
        {
            text = string.Concat(Enumerable.Repeat("가나다라 \U0001F600 ", 80_000));
            // The limit counts text elements, so an emoji of two chars is not split. The first
            // 1000 chars hold 125 repeats of 7 elements, 875 in all, which is enough to cut from
            // without walking the whole text.
            shown = new System.Globalization.StringInfo(text[..1000]).SubstringByTextElements(0, LineMsg.MaxShownLength).TrimEnd() + "\u2026";
        }

        var msg = Ticker();
        msg.SetMsg(text, 1, 0);
        _ui.Run(0.1);

        Assert.Equal(shown, msg.txt_msg!.Text);
    }

    /// <summary>
    /// With 24 gifts the text has 120 + 43 = 163 characters and the limit of 160 falls inside the
    /// last word; with 22 it has 153 and stays whole.
    /// </summary>
    [Theory]
    [InlineData(24, "The coupon reward was sent to your\u2026")] // the cut falls inside "mailbox": the word goes whole
    [InlineData(22, "The coupon reward was sent to your mailbox.")] // it fits
    [InlineData(0, "The coupon reward was sent to your mailbox.")]
    public void A_long_message_is_cut_and_wrapped_at_whole_words_only(int gifts, string tail)
    {
        string lead = string.Concat(Enumerable.Repeat("Gift ", gifts));
        var msg = Ticker();
        msg.SetMsg(lead + "The coupon reward was sent to your mailbox.", 1, 0);
        _ui.Run(0.1);

        var label = msg.txt_msg!;
        Assert.Equal(lead + tail, label.Text);
        var lines = label.PrintedText;
        // Joining the printed lines with single spaces gives the text back only if each wrap fell
        // on a space.
        Assert.Equal(label.Text, string.Join(" ", lines));
        Assert.True(label.PrintedSize.X <= label.Width + 0.01f && label.PrintedSize.Y <= label.Height + 0.01f, $"the text leaves its strip: {label.PrintedSize}");
    }

    /// <summary>
    /// The first message is replaced at 1.6 seconds of its 1.8, in the middle of the fade. Height,
    /// alpha and timer must all start again, or the second message would vanish 0.2 seconds later.
    /// </summary>
    [Fact]
    public void A_new_message_during_the_fade_replaces_it_and_lives_a_full_lifetime()
    {
        var msg = Ticker();
        msg.SetMsg("first", 1, 0);
        _ui.Run(msg.showingTime - 0.2);
        Assert.True(msg.bFade);
        msg.SetMsg("second", 1, 0);
        float life = msg.showingTime;
        Assert.Equal("second", msg.txt_msg!.Text);
        Assert.Equal(0f, msg.Transform.LocalPosition.Y);
        Assert.Equal(1f, msg.txt_msg.Alpha, 3);
        _ui.Run(life - msg.time - 0.05);
        Assert.Equal(1f, msg.txt_msg.Alpha, 3);
        _ui.Run(msg.time);
        Assert.True(msg.IsShowing());
        _ui.Run(0.1);
        Assert.False(msg.IsShowing());
    }

    /// <summary>
    /// The strip starts at -200 and rises by 10 per second, so after 1.52 seconds it is near
    /// -184.8.
    /// </summary>
    [Fact]
    public void SetMsg2_runs_without_a_strip_from_its_own_height_and_speed()
    {
        var msg = Ticker();
        msg.SetMsg2("skill", 1.5f, -200, 10, false);
        Assert.False(msg.spr_bg!.SceneObject.ActiveSelf);
        Assert.Equal(LineMsg.MinReadSeconds + msg.time, msg.showingTime, 3); // the time asked for is too short to read
        _ui.Run(LineMsg.MinReadSeconds - 0.01);
        Assert.False(msg.bFade);
        _ui.Run(0.03);
        Assert.True(msg.bFade);
        Assert.InRange(msg.startY, -184.9f, -184.5f);
    }

    /// <summary>
    /// A minimal scene UI whose kind and ticker a test can set, so the lookup can be tested without
    /// loading a real scene.
    /// </summary>
    private sealed class Scene : Component, ISceneUI
    {
        public SceneUIKind SceneKind { get; set; }

        public LineMsg? cLineMsg { get; set; }

        public PushMsg? cPushMsg => null;
    }

    /// <summary>
    /// The battle scene is added first and the lobby still wins, so the choice does not depend on
    /// creation order.
    /// </summary>
    [Fact]
    public void ShowLineMsg_uses_the_lobby_ticker_before_the_battle_one_and_does_nothing_without_a_play_scene()
    {
        GX.gd.ShowLineMsg("TXT_LACK_MONEY");
        Assert.Null(GX.gd.GetLineMsg());
        var battle = new SceneObject("GameManager").AddComponent<Scene>();
        battle.SceneKind = SceneUIKind.Battle;
        battle.cLineMsg = Ticker();
        var lobby = new SceneObject("MainScene").AddComponent<Scene>();
        lobby.cLineMsg = Ticker();
        GX.gd.ShowLineMsg("TXT_LACK_MONEY");
        Assert.Equal(UIText.Get("TXT_LACK_MONEY"), lobby.cLineMsg.txt_msg!.Text);
        Assert.True(lobby.cLineMsg.IsShowing());
        Assert.False(battle.cLineMsg.IsShowing());

        // Only the lobby's ticker is destroyed, while its scene component stays. After a step the
        // lookup must pass over the dead reference and return the battle ticker.
        SceneObject.Destroy(lobby.cLineMsg.SceneObject);
        _ui.Step();
        Assert.Same(battle.cLineMsg, GX.gd.GetLineMsg());
    }

    /// <summary>
    /// The component is searched for among the children, inactive ones included, because the
    /// template's top object need not carry it or be showing it yet.
    /// </summary>
    private PushMsg Banner()
    {
        var top = Assets.Instantiate(PushMsg.TemplatePath, _ui.Root.Transform)!;
        return top.GetComponentInChildren<PushMsg>(includeInactive: true)!;
    }

    /// <summary>
    /// The banner starts 70 above its place and arrives within about a second; a second message
    /// during that time is ignored. A drag of 60 stays while pressed and goes back to zero on the
    /// first step after release.
    /// </summary>
    [Fact]
    public void The_banner_slides_in_keeps_its_first_text_and_snaps_back_after_a_short_drag()
    {
        var push = Banner();
        push.ShowMsg("Your energy is full");
        Assert.Equal(70f, push.Transform.LocalPosition.Y);
        push.ShowMsg("second");
        Assert.Equal("Your energy is full", push.lb_pushMsg!.Text);
        _ui.Run(1.05);
        Assert.Equal(0f, push.Transform.LocalPosition.Y, 3);

        push.OnPress(true);
        push.Transform.LocalPosition = new Vector3(60, 0, 0);
        _ui.Step();
        Assert.Equal(60f, push.Transform.LocalPosition.X);
        push.OnPress(false);
        _ui.Step();
        Assert.Equal(Vector3.Zero, push.Transform.LocalPosition);
    }

    /// <summary>
    /// A drag of 100 to either side is past the limit of 80, so the banner flies on to 1500 on that
    /// side. It is still active after 0.9 seconds and hidden 0.15 later.
    /// </summary>
    [Theory]
    [InlineData(100f, 1500f)]
    [InlineData(-100f, -1500f)]
    public void The_banner_dragged_past_80_units_is_thrown_out_and_hides(float dragX, float endX)
    {
        var push = Banner();
        push.ShowMsg("hello");
        _ui.Run(1.05);
        push.Transform.LocalPosition = new Vector3(dragX, 0, 0);
        _ui.Step();
        // Dragging is switched off once the throw starts, so the pointer cannot pull against the
        // movement.
        Assert.False(push.dragObj!.Enabled);
        _ui.Run(0.9);
        Assert.True(push.SceneObject.ActiveSelf);
        _ui.Run(0.15);
        Assert.Equal(endX, push.Transform.LocalPosition.X, 1);
        Assert.False(push.SceneObject.ActiveSelf);
    }
}
