/*
 * Tests the small game widgets by building them under the root of a UIBed, driving them and
 * reading their public fields back. Pointer tests step a frame before clicking, while timer,
 * banner and bubble tests advance the bed's time and check the state at chosen moments. The
 * countdowns also depend on the shared MgrTime instance, so they set the server time before
 * setting a goal. PageReceiver records the messages that buttons send by method name, and Battle
 * supplies the camera that the speech bubble is placed through.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Diagnostics;
using Engine.Physics2D;
using Engine.Scene;
using Engine.UI;
using Game.Battle.Units;
using Game.Data;
using Game.Startup;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Tests.UI.Widgets;

/// <summary>Page bars, countdowns, the text banner, press reporters, choice buttons and the toggled box.</summary>
public sealed class SmallWidgetTests : IDisposable
{
    private readonly UIBed _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The page count is the total divided by the page size, rounded up: 45 rows at 10 a page give
    /// 5 pages, and 40 give 4. The bar is built with a page size of 0, so a zero or negative
    /// argument has nothing to fall back on and 3 rows become 3 pages. With no rows the text is
    /// "0/0" even though page 1 was asked for, and both arrows are hidden.
    /// </summary>
    [Theory]
    [InlineData(45, 1, 10, "1/5", false, true)]
    [InlineData(40, 4, 10, "4/4", true, false)]
    [InlineData(40, 2, 10, "2/4", true, true)]
    [InlineData(0, 1, 10, "0/0", false, false)]
    [InlineData(3, 2, 0, "2/3", true, true)] // no page size anywhere: one row a page
    [InlineData(3, 1, -4, "1/3", false, true)]
    public void The_page_bar_counts_pages_and_shows_the_buttons_that_lead_somewhere(int total, int page, int perPage, string text, bool previous, bool next)
    {
        var receiver = new SceneObject("Screen", _ui.Root.Transform);
        var pages = PageController.Build(_ui.Root.Transform, 0, 0, receiver, "OnNext", "OnPrevious", 0);
        pages.InitPageController(total, page, perPage);
        Assert.Equal(text, pages.strPageValue!.Text);
        Assert.Equal(previous, pages.btnPre!.SceneObject.ActiveSelf);
        Assert.Equal(next, pages.btnNext!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Negative_counts_change_nothing_and_a_kept_page_size_serves_later_calls()
    {
        var receiver = new SceneObject("Screen", _ui.Root.Transform);
        var pages = PageController.Build(_ui.Root.Transform, 0, 0, receiver, "OnNext", "OnPrevious", 0);
        pages.InitPageController(45, 1, 10);
        // A negative total or a negative page makes the whole call void, so the text still shows
        // the first call's page 1 of 5.
        pages.InitPageController(-1, 3, 10);
        pages.InitPageController(45, -2, 10);
        Assert.Equal("1/5", pages.strPageValue!.Text);
        // A page size of 0 now falls back on the 10 kept from the first call, so 45 rows still
        // make 5 pages.
        pages.InitPageController(45, 3, 0);
        Assert.Equal((3, 5, 10), (pages.GetCurrentPage(), pages.m_nMaxPage, pages.nPerPage));
    }

    [Fact]
    public void The_arrows_send_their_messages_to_the_screen_and_leave_the_page_to_it()
    {
        var receiver = new SceneObject("Screen", _ui.Root.Transform);
        var screen = receiver.AddComponent<PageReceiver>();
        var pages = PageController.Build(_ui.Root.Transform, 0, 0, receiver, nameof(PageReceiver.OnNext), nameof(PageReceiver.OnPrevious), 10);
        // Page 2 of 5 keeps both arrows active, which the two clicks below need.
        pages.InitPageController(45, 2, 10);
        _ui.Step();
        _ui.Click(pages.btnNext!.GetComponent<Widget>()!);
        _ui.Click(pages.btnPre!.GetComponent<Widget>()!);
        Assert.Equal(["next", "previous"], screen.Heard);
        // The arrows only report the click. The current page stays 2 until the screen calls
        // InitPageController again.
        Assert.Equal(2, pages.GetCurrentPage());
        // An empty message name turns the arrow into a no-op: the count of heard messages stays at
        // 2.
        pages.strNextPageEventFunction = string.Empty;
        pages.OnClickNext();
        Assert.Equal(2, screen.Heard.Count);
    }

    [Fact]
    public void A_countdown_to_a_past_second_stays_done_and_never_calls_back()
    {
        MgrTime.Instance.SetServerTime(1_000);
        int calls = 0;
        var timer = new StampTimer { lb_timer = _ui.Add<Label>("Timer") };
        // A goal equal to the current second already counts as past, just like the earlier one set
        // next. The timer is done at once, without running the callback or writing to the label.
        timer.Set_Timer(1_000, () => calls++);
        timer.Set_Timer(900, () => calls++);
        _ui.Run(2);
        timer.Update_Timer();
        Assert.True(timer.isTimerDone);
        Assert.Equal(0, calls);
        Assert.Equal(string.Empty, timer.lb_timer.Text);
    }

    [Fact]
    public void A_countdown_writes_the_time_left_and_calls_back_once_at_the_goal()
    {
        MgrTime.Instance.SetServerTime(1_000);
        int calls = 0;
        var timer = new StampTimer { lb_timer = _ui.Add<Label>("Timer") };
        // 3,725 seconds are 1 hour, 2 minutes and 5 seconds, hence "01:02:05" below.
        timer.Set_Timer(1_000 + 3_725, () => calls++);
        timer.Update_Timer();
        Assert.Equal("01:02:05", timer.lb_timer.Text);
        // Runs one second past the goal in steps of a second. The two updates that follow show
        // that the callback runs on the first one and is not repeated.
        _ui.Host.RunFor(3_726, 1f);
        timer.Update_Timer();
        timer.Update_Timer();
        Assert.Equal((true, 1, "00:00:00"), (timer.isTimerDone, calls, timer.lb_timer.Text));
        timer.Set_Timer(MgrTime.Instance.GetCurrentTime() + 60, () => calls++);
        // Stopping a countdown with 60 seconds left marks it done without running its callback, so
        // the count stays at 1.
        timer.Stop_Timer();
        timer.Update_Timer();
        Assert.Equal((true, 1), (timer.isTimerDone, calls));
    }

    [Fact]
    public void A_banner_with_one_text_brings_it_in_from_the_right_each_time_it_has_left()
    {
        var banner = _ui.Add<Label>("Banner", 0, 0, 200, 40);
        banner.FontSize = 20;
        var slider = banner.SceneObject.AddComponent<LabelSlider>();
        slider.lb_banner = banner;
        slider.viewSize = 100;
        slider.xMoveValue = 25;
        slider.framePerMove = 2;
        slider.Init(["Welcome"]);
        float start = banner.Transform.LocalPosition.X;
        // The text starts at the view size plus its own measured width, which is also where it
        // must return on every new entry.
        Assert.Equal(100f + banner.MeasureWidth("Welcome"), start, 3);
        var entries = new List<int>();
        for (int frame = 1; frame <= 200; frame++)
        {
            float before = banner.Transform.LocalPosition.X;
            _ui.Step();
            // The banner moves left, so a larger X than in the frame before can only mean that it
            // has left and been put back at the start.
            if (banner.Transform.LocalPosition.X > before)
            {
                entries.Add(frame);
                Assert.Equal(start, banner.Transform.LocalPosition.X, 3);
            }

            // The return has to happen in the same frame as the move that would pass -100, so no
            // frame ends with the text beyond that edge.
            Assert.InRange(banner.Transform.LocalPosition.X, -100f, start);
        }

        // Each pass moves 25 units every second frame over the whole travel.
        int pass = 2 * (int)MathF.Ceiling((start + 100f) / 25f + 0.0001f);
        // Two entries are needed to measure one full pass. If the travel were exactly 300 units,
        // the small addend would make it 13 moves, or 26 frames: 12 moves reach -100 and the
        // thirteenth puts the text back at the start.
        Assert.True(entries.Count >= 2, string.Join(",", entries));
        Assert.Equal(pass, entries[1] - entries[0]);
        Assert.Equal("Welcome", banner.Text);
        Assert.Equal(0, slider.nIndex);
    }

    [Fact]
    public void Held_buttons_report_their_press_and_show_the_highlight_only_while_held()
    {
        var face = _ui.Add<SpriteWidget>("Hold", 0, 0, 120, 60);
        face.SceneObject.SetActive(false); // as a scene is made: references first, then awake
        face.SceneObject.AddComponent<Button>();
        var press = face.SceneObject.AddComponent<ButtonPress>();
        var heard = new List<bool>();
        // The action receives true on press and false on release, so the list shows both the order
        // and the number of reports.
        press.SetAction_Press(heard.Add);
        var glow = new SceneObject("Glow", face.Transform);
        var highlight = face.SceneObject.AddComponent<ButtonPressHighlight>();
        highlight.obj_highLight = glow;
        face.SceneObject.SetActive(true);
        _ui.Step();
        // The glow was not switched off by the test, so it is the highlight component that hides
        // it once the button wakes.
        Assert.False(glow.ActiveSelf);
        _ui.Down(_ui.CenterOf(face));
        Assert.True(glow.ActiveSelf);
        _ui.Up(_ui.CenterOf(face));
        Assert.False(glow.ActiveSelf);
        Assert.Equal([true, false], heard);
    }

    [Fact]
    public void A_choice_button_binds_its_parts_by_name_and_its_lock_hides_icon_and_name()
    {
        var top = new SceneObject("Tab", _ui.Root.Transform);
        var face = top.AddComponent<SpriteWidget>();
        face.SetDimensions(100, 50);
        top.AddComponent<Button>();
        // RadioButton finds these children by their names when it is constructed, so they must all
        // exist before that call and keep exactly these names.
        UiKit.Sprite(top.Transform, "spr_bg", "skin_tab", 0, 0, 100, 50, 1);
        UiKit.Sprite(top.Transform, "spr_icon", "icon_gold", 0, 0, 30, 30, 2);
        UiKit.Label(top.Transform, "lb_name", 0, 0, 80, 30, 20, 3);
        new SceneObject("Lock", top.Transform).SetActive(false);
        new SceneObject("Texture", top.Transform);
        var tab = new RadioButton(top.Transform);
        var screen = top.AddComponent<PageReceiver>();
        Assert.Same(tab, tab.AddOnClickEvent(screen, nameof(PageReceiver.OnNext)));
        tab.SetName_Text("Shop");
        tab.SetBg_SpriteName("skin_tab_on");
        // Locking with (true, false) hides the icon and the name, and (false, true) further down
        // brings both back.
        tab.SetLock_Active(true, false);
        tab.SetChoiceTexture(false);
        Assert.Equal(("Shop", "skin_tab_on"), (tab.lb_name!.Text, tab.spr_bg!.SpriteName));
        Assert.True(tab.IsLock());
        Assert.False(tab.spr_icon!.SceneObject.ActiveSelf || tab.lb_name.SceneObject.ActiveSelf || tab.obj_Choice_Texture!.ActiveSelf);
        tab.SetLock_Active(false, true);
        Assert.True(tab.spr_icon.SceneObject.ActiveSelf && tab.lb_name.SceneObject.ActiveSelf);
        _ui.Step();
        _ui.Click(face);
        Assert.Equal(["next"], screen.Heard);
    }

    [Fact]
    public void A_choice_button_without_a_transform_warns_once_and_then_does_nothing()
    {
        // The capture must be open before the constructor runs, because that is where the warning
        // is written.
        using var log = new LogCapture();
        var none = new RadioButton(null);
        Assert.Contains((LogLevel.Warning, " RadioButton is null"), log.Lines);
        none.SetBtn_Active(true);
        none.SetLock_Active(true, true);
        none.SetName_Text("x");
        // The lock request above had nothing to act on, so the button still reports itself as
        // unlocked. AddOnClickEvent nevertheless returns the button, which keeps chained calls
        // working.
        Assert.False(none.IsLock());
        Assert.Same(none, none.AddOnClickEvent(new SceneObject("t").AddComponent<PageReceiver>(), "OnNext"));
    }

    [Fact]
    public void The_box_toggles_between_its_heights_with_its_collider_and_extra_content()
    {
        var bg = _ui.Add<SpriteWidget>("Bg", 0, 0, 300, 100);
        var box = bg.SceneObject.AddComponent<BoxExtension>();
        box.spr_bg = bg;
        box.attr = new SceneObject("Extra", bg.Transform);
        box.attr.SetActive(false);
        box.col2D = bg.SceneObject.AddComponent<BoxCollider2D>();
        // The first click opens the box from a height of 100 to 280 with the width kept at 300,
        // resizes the collider to match and shows the extra content. The second click returns to
        // the height of 100.
        box.OnClickExt();
        Assert.Equal((new Vector2(300, 280), new Vector2(300, 280), true), (bg.Size, box.col2D.Size, box.attr.ActiveSelf));
        box.OnClickExt();
        Assert.Equal((new Vector2(300, 100), false, false), (bg.Size, box.attr.ActiveSelf, box.bExt));
    }

    [Fact]
    public void A_speech_bubble_follows_its_unit_through_the_camera_then_shrinks_and_is_gone_half_a_second_later()
    {
        var camera = new SceneObject("Camera").AddComponent<OrthographicCamera>();
        camera.Zoom = 2f;
        camera.Transform.Position = new Vector3(3f, 0f, -10f);
        // The bubble gets its camera from the game manager, so this object must exist before the
        // dialog starts.
        new SceneObject("GameManager").AddComponent<Battle>().Camera = camera;
        var unit = new SceneObject("unit").AddComponent<BaseUnit>();
        unit.pos_hp = new SceneObject("pos_hp", unit.Transform).Transform;
        unit.pos_hp.LocalPosition = new Vector3(0f, 1.5f, 0f);
        unit.Transform.Position = new Vector3(4f, 0f, 0f);

        var bubble = new SceneObject("Bubble", _ui.Root.Transform);
        bubble.Transform.LocalPosition = new Vector3(0f, 0f, 7f);
        var box = bubble.AddComponent<DialogBox>();
        box.spr_box = UiKit.Sprite(bubble.Transform, "Box", "tooltip_bg", 0, 0, 200, 80, 3);
        box.txt_dialog = UiKit.Label(bubble.Transform, "Text", 0, 0, 180, 60, 20, 4);
        box.tw_scale = bubble.AddComponent<TweenScale>();
        box.tw_scale.From = Vector3.Zero;
        box.tw_scale.Duration = 0.2f;
        // The depth is added to the parts' own depths: 3 and 4 become 13 and 14.
        box.SetDepth(10);
        box.StartDialogTime(unit, "Follow me", 1f);
        _ui.Run(0.5);
        Assert.Equal(("Follow me", 13, 14), (box.txt_dialog.Text, box.spr_box.Depth, box.txt_dialog.Depth));
        // The unit stands one world unit right of the camera, (4 - 3), which is 200 UI units at
        // this zoom. After it moves to 2, the same sum gives -200. Z keeps the 7 set on the
        // bubble.
        Assert.Equal(new Vector3(200f, 270f, 7f), bubble.Transform.LocalPosition);
        Assert.Equal(Vector3.One, bubble.Transform.LocalScale);
        unit.Transform.Position = new Vector3(2f, 0f, 0f);
        // The dialog lasts 1 s and this brings the time to 1.1 s, so the bubble is already
        // shrinking but still follows its unit. At 1.4 s it is still alive, and at 1.7 s it is
        // gone, having passed the 1.5 s mark.
        _ui.Run(0.6);
        Assert.Equal(-200f, bubble.Transform.LocalPosition.X, 3);
        Assert.True(bubble.Transform.LocalScale.X < 1f);
        _ui.Run(0.3);
        Assert.True(bubble.IsAlive);
        _ui.Run(0.3);
        Assert.False(bubble.IsAlive);
    }

    /// <summary>
    /// Stands in the scene as the game manager and hands out whatever camera the test gave it, or
    /// null when none was set.
    /// </summary>
    private sealed class Battle : Component, IGameManager
    {
        public OrthographicCamera? Camera { get; set; }

        public Camera? GetGameCamera() => Camera;
    }

    /// <summary>
    /// Notes the messages in the order they arrive. Buttons find these methods by name, so a rename
    /// must also reach the names passed as plain strings.
    /// </summary>
    private sealed class PageReceiver : Component
    {
        public List<string> Heard { get; } = [];

        public void OnNext() => Heard.Add("next");

        public void OnPrevious() => Heard.Add("previous");
    }
}
