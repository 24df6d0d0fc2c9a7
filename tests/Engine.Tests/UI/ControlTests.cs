/*
 * Checks the interface controls, from toggles, sliders, bars and scroll views to grids, tables,
 * text inputs, draggable objects and the sound volume. Each test builds widgets in the shared test
 * bed, usually steps its host once so that they are set up, then sends pointer, text or key input
 * and reads the state of the controls. Positions are in interface units with the origin in the
 * middle, so a widget 400 wide at x 0 spans -200 to 200. Changes that must show at once are read
 * without a further step, and springs and coasting get a timed run.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ControlTests : IDisposable
{
    private readonly UIBed _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Builds a toggle on a background sprite with a child sprite as its check mark. Group 0 leaves
    /// the toggle on its own, and any other number used here ties it to the toggles with the same
    /// one.
    /// </summary>
    private Toggle Tab(string name, float x, int group)
    {
        var bg = _ui.Add<SpriteWidget>(name, x: x, width: 90, height: 40);
        bg.SpriteName = "tab_bg";
        var mark = _ui.Add<SpriteWidget>("mark", width: 80, height: 30, parent: bg.Transform);
        mark.SpriteName = "tab_on";
        var toggle = bg.SceneObject.AddComponent<Toggle>();
        toggle.Group = group;
        toggle.Checkmark = mark;
        return toggle;
    }

    [Fact]
    public void Toggles_of_a_group_are_exclusive_and_the_chosen_one_stays_on()
    {
        var tabs = new[] { Tab("tab0", -200, 1), Tab("tab1", 0, 1), Tab("tab2", 200, 1) };
        var check = Tab("check", 0, 0);
        // Moved down because it would otherwise lie over tab1, which has the same x, and the two
        // would compete for the clicks.
        check.SceneObject.Transform.LocalPosition = new Vector3(0, -200, 0);
        var log = new List<string>();
        foreach (var t in tabs)
        {
            t.Changed.Add(() => log.Add(Toggle.Current!.Name + "=" + Toggle.Current.Value));
        }

        tabs[0].Value = true;
        _ui.Host.Step();
        // Drops what switching tab0 on reported, so the log holds only the effects of the clicks.
        log.Clear();

        _ui.Click(tabs[1].GetComponent<Widget>()!);
        // The second click on the chosen tab must neither switch it off nor report a change. The
        // log therefore has two entries, the old tab going off before the new one comes on.
        _ui.Click(tabs[1].GetComponent<Widget>()!);
        _ui.Click(check.GetComponent<Widget>()!);

        Assert.Equal([false, true, false], tabs.Select(t => t.Value));
        Assert.Equal(["tab0=False", "tab1=True"], log);
        Assert.Equal([0f, 1f, 0f], tabs.Select(t => t.Checkmark!.Alpha));
        Assert.Same(tabs[1], Toggle.GetActive(_ui.Root, 1));
        Assert.True(check.Value);
        // Without a group a second click switches the toggle off again, and the chosen tab is not
        // touched.
        _ui.Click(check.GetComponent<Widget>()!);
        Assert.False(check.Value);
        Assert.True(tabs[1].Value);
    }

    [Fact]
    public void A_slider_follows_the_pointer_reports_changes_and_the_end_of_the_drag()
    {
        var track = _ui.Add<SpriteWidget>("slider", width: 400, height: 20);
        track.SpriteName = "slider_bg";
        var fill = _ui.Add<SpriteWidget>("fill", width: 400, height: 20, parent: track.Transform);
        fill.SpriteName = "slider_fg";
        fill.Type = SpriteDrawMode.Filled;
        var thumb = _ui.Add<SpriteWidget>("thumb", width: 30, height: 30, parent: track.Transform);
        thumb.SpriteName = "slider_thumb";
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.Background = track;
        slider.Foreground = fill;
        slider.Thumb = thumb.Transform;
        var changes = new List<float>();
        int finished = 0;
        slider.ValueChanged.Add(() => changes.Add(ProgressBar.Current!.Value));
        slider.DragFinished.Add(() => finished++);
        _ui.Host.Step();

        // The track spans -200 to 200, so x gives the value (x + 200) / 400: -100 is 0.25 and 100
        // is 0.75. 900 lies far beyond the end and is held at 1.
        _ui.Down(_ui.Screen(-100, 0));
        _ui.Move(_ui.Screen(100, 0));
        _ui.Move(_ui.Screen(900, 0));
        _ui.Up(_ui.Screen(900, 0));

        Assert.Equal([0.25f, 0.75f, 1f], changes);
        Assert.Equal(1, finished);
        Assert.Equal(1f, fill.FillAmount);
        Assert.Equal(200f, thumb.Transform.LocalPosition.X);

        // NaN is taken as 0, so it reaches neither the value nor the thumb's position.
        slider.Value = float.NaN;
        Assert.Equal(0f, slider.Value);
        Assert.Equal(-200f, thumb.Transform.LocalPosition.X);
        // Five steps allow 0, 0.25, 0.5, 0.75 and 1, so 0.6 snaps to 0.5, which also puts the
        // thumb at x 0 for the press below.
        slider.NumberOfSteps = 5;
        slider.Value = 0.6f;
        Assert.Equal(0.5f, slider.Value);
        // Pressing the thumb drags the slider too.
        _ui.Down(_ui.Screen(0, 0));
        // x 190 gives 0.975, which snaps to 1.
        _ui.Move(_ui.Screen(190, 0));
        Assert.Equal(1f, slider.Value);
    }

    /// <summary>
    /// The region holds left, bottom, right and top as fractions of the sprite. Filling from the
    /// right or the top moves the near edge instead of the far one: at 0.3 from right to left, the
    /// shown part runs from 0.7 to 1.
    /// </summary>
    [Theory]
    [InlineData(ProgressBarDirection.LeftToRight, 0f, 0f, 0.3f, 1f)]
    [InlineData(ProgressBarDirection.RightToLeft, 0.7f, 0f, 1f, 1f)]
    [InlineData(ProgressBarDirection.BottomToTop, 0f, 0f, 1f, 0.3f)]
    [InlineData(ProgressBarDirection.TopToBottom, 0f, 0.7f, 1f, 1f)]
    public void A_progress_bar_shows_its_value_through_the_foreground_region(ProgressBarDirection direction, float l, float b, float r, float t)
    {
        var back = _ui.Add<SpriteWidget>("bar", width: 200, height: 20);
        var front = _ui.Add<SpriteWidget>("front", width: 200, height: 20, parent: back.Transform);
        front.SpriteName = "bar_fg";
        var bar = back.SceneObject.AddComponent<ProgressBar>();
        bar.Foreground = front;
        bar.Direction = direction;

        bar.Value = 0.3f;

        Assert.Equal(l, front.DrawRegion.X, 4);
        Assert.Equal(b, front.DrawRegion.Y, 4);
        Assert.Equal(r, front.DrawRegion.Z, 4);
        Assert.Equal(t, front.DrawRegion.W, 4);
    }

    /// <summary>
    /// Holds the parts of the scrolling list that tests reach into. The fields start as null and
    /// List fills them before it hands the fixture out.
    /// </summary>
    private sealed class ListFixture
    {
        public ScrollView View = null!;
        public Panel Panel = null!;
        public Grid Grid = null!;
        public List<Probe> Cells = new();
        public ScrollBar Bar = null!;
    }

    /// <summary>A 200 x 200 view over a column of ten 200 x 100 cells, the first at the top.</summary>
    private ListFixture List()
    {
        var f = new ListFixture();
        var obj = new SceneObject("list", _ui.Root.Transform);
        f.Panel = obj.AddComponent<Panel>();
        f.Panel.Depth = 1;
        f.Panel.Clipping = PanelClipping.HardClip;
        f.Panel.ClipRegion = new Vector4(0, 0, 200, 200);
        f.View = obj.AddComponent<ScrollView>();
        var grid = new SceneObject("grid", obj.Transform);
        // A cell is 100 high and centred on its place, so raising the grid by 50 puts the first
        // cell's top edge at 100, the top of the view. That makes the resting offset 0.
        grid.Transform.LocalPosition = new Vector3(0, 50, 0);
        f.Grid = grid.AddComponent<Grid>();
        f.Grid.CellWidth = 200;
        f.Grid.CellHeight = 100;
        f.Grid.MaxPerLine = 1;
        for (int i = 0; i < 10; i++)
        {
            var cell = _ui.Add<SpriteWidget>("cell" + i, width: 200, height: 100, parent: grid.Transform);
            cell.SpriteName = "cell_bg";
            // Each cell can both scroll the view and be clicked. The probe records the clicks, so
            // a test can tell a drag from a press.
            cell.SceneObject.AddComponent<DragScrollView>();
            var button = cell.SceneObject.AddComponent<Button>();
            var probe = cell.SceneObject.AddComponent<Probe>();
            button.Clicked.Set(probe, nameof(Probe.Picked));
            f.Cells.Add(probe);
        }

        var track = _ui.Add<SpriteWidget>("bar", x: 110, width: 10, height: 200);
        var window = _ui.Add<SpriteWidget>("window", width: 10, height: 200, parent: track.Transform);
        f.Bar = track.SceneObject.AddComponent<ScrollBar>();
        f.Bar.Background = track;
        f.Bar.Foreground = window;
        // The content is 1000 high and the view 200, so the list can travel 800 units. The tests
        // below use that number to turn offsets into bar values.
        f.View.VerticalScrollBar = f.Bar;
        _ui.Host.Step();
        return f;
    }

    /// <summary>
    /// How far the content has scrolled: 0 shows the first row and 800 the last. The view moves its
    /// own transform, so this is its local Y.
    /// </summary>
    private static float Offset(ListFixture f) => f.View.Transform.LocalPosition.Y;

    [Fact]
    public void A_drag_on_a_cell_scrolls_instead_of_clicking_and_coasts_on_after_release()
    {
        var f = List();
        Assert.Equal(new UIBounds(new Vector2(-100, -900), new Vector2(100, 100)), f.View.Bounds);

        // 150 units in 5 steps are 30 a step, and the lost first one leaves 120.
        _ui.Drag(_ui.Screen(0, 50), new Vector2(0, 150), steps: 5);
        float atRelease = Offset(f);
        _ui.Host.RunFor(2);

        Assert.Equal(120f, atRelease); // the first step is taken up by the smooth start
        Assert.InRange(Offset(f), 200f, 800f);
        Assert.Equal(Vector2.Zero, f.View.Momentum);
        // The clip region shifts against the content by the same amount, which keeps the visible
        // window in place while the transform moves.
        Assert.Equal(-Offset(f), f.Panel.ClipOffset.Y);
        Assert.All(f.Cells, c => Assert.DoesNotContain("picked", c.Calls));
        Assert.Equal(Offset(f) / 800f, f.Bar.Value, 3);
        Assert.Equal(0.2f, f.Bar.BarSize, 3);
    }

    [Fact]
    public void Content_pulled_beyond_its_start_follows_at_half_speed_and_springs_back_to_whole_units()
    {
        var f = List();

        _ui.Drag(_ui.Screen(0, 50), new Vector2(0, -100), steps: 4);

        Assert.Equal(-50f, Offset(f)); // 25 lost to the smooth start, 25 at full speed, then 2 x 12.5
        _ui.Host.RunFor(1);
        Assert.Equal(0f, Offset(f));
        Assert.Equal(0f, f.Panel.ClipOffset.Y);
        // The spring switches itself off once it has arrived, and the offset is then exactly 0 and
        // not merely close to it.
        Assert.False(f.View.GetComponent<SpringPanel>()!.Enabled);
        Assert.Equal(0f, f.Bar.Value);
    }

    [Fact]
    public void A_fling_past_the_end_stops_at_the_last_row_and_the_wheel_scrolls_back()
    {
        var f = List();

        // Steps of 200 make a fast release that carries the list past its end at 800, from where
        // it must come back to exactly that offset.
        _ui.Drag(_ui.Screen(0, 50), new Vector2(0, 600), steps: 3);
        _ui.Host.RunFor(3);
        Assert.Equal(800f, Offset(f));
        Assert.Equal(1f, f.Bar.Value, 3);

        _ui.Root.HandlePointer(PointerEvent.Scroll(_ui.Screen(0, 0), 1));
        _ui.Host.RunFor(2);
        // One notch of the wheel must move the list back by at least 20 units.
        Assert.InRange(Offset(f), 0f, 780f);
        float afterWheel = Offset(f);
        // Resetting takes effect at once, with no frame in between.
        f.View.ResetPosition();
        Assert.Equal(0f, Offset(f));
        Assert.True(afterWheel < 800f);
    }

    [Fact]
    public void Moving_the_scroll_bar_moves_the_content_and_a_list_that_fits_can_be_left_still()
    {
        var f = List();

        // Half of the 800 units of travel, applied as soon as the bar's value is set.
        f.Bar.Value = 0.5f;
        Assert.Equal(400f, Offset(f));

        f.View.DisableDragIfFits = true;
        // Two cells of 100 remain and fill the view of 200 exactly, which counts as fitting. The
        // grid is laid out again and the view reset before the drag, so that the smaller content
        // is what the drag meets.
        for (int i = 2; i < 10; i++)
        {
            f.Cells[i].SceneObject.SetActive(false);
        }

        f.Grid.Reposition();
        f.View.ResetPosition();
        _ui.Drag(_ui.Screen(0, 50), new Vector2(0, 100), steps: 4);
        Assert.Equal(0f, Offset(f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_horizontal_view_springs_back_only_when_restricted_and_ignores_vertical_drags(bool restrict)
    {
        var obj = new SceneObject("strip", _ui.Root.Transform);
        var panel = obj.AddComponent<Panel>();
        panel.Clipping = PanelClipping.HardClip;
        panel.ClipRegion = new Vector4(0, 0, 300, 100);
        var view = obj.AddComponent<ScrollView>();
        view.Movement = ScrollMovement.Horizontal;
        view.RestrictWithinPanel = restrict;
        // Without the smooth start no step is lost, so all 80 units of the drag count.
        view.SmoothDragStart = false;
        var grid = new SceneObject("grid", obj.Transform).AddComponent<Grid>();
        grid.Transform.LocalPosition = new Vector3(-100, 0, 0);
        for (int i = 0; i < 6; i++)
        {
            _ui.Add<Widget>("item" + i, parent: grid.Transform).SceneObject.AddComponent<DragScrollView>();
        }

        _ui.Host.Step();
        // The drag also goes 60 units vertically, which a horizontal view must leave out.
        _ui.Drag(_ui.Screen(-100, 0), new Vector2(80, 60), steps: 4);
        _ui.Host.RunFor(1);

        Assert.Equal(0f, obj.Transform.LocalPosition.Y);
        if (restrict)
        {
            Assert.Equal(0f, obj.Transform.LocalPosition.X);
        }
        else
        {
            Assert.InRange(obj.Transform.LocalPosition.X, 80f, 200f); // dragged 80, then coasted on
        }

        Assert.Equal(-obj.Transform.LocalPosition.X, panel.ClipOffset.X, 3);
    }

    [Fact]
    public void Bounds_set_from_outside_replace_the_measured_ones()
    {
        var f = List();
        // The given bounds are 5000 high, far more than the cells take up. Less the view's 200
        // that leaves 4800 to travel, and the bar shows 200 / 5000 = 0.04.
        f.View.Bounds = new UIBounds(new Vector2(-100, -4900), new Vector2(100, 100));

        f.View.SetDragAmount(0, 1, updateScrollbars: true);
        Assert.Equal(4800f, Offset(f));
        Assert.Equal(200f / 5000f, f.Bar.BarSize, 4);
        // Back on the measured 1000, an offset of 4800 lies beyond the end, and the instant
        // restriction pulls it to 800 without a spring.
        f.View.UseMeasuredBounds();
        f.View.RestrictWithinBounds(instant: true);
        Assert.Equal(800f, Offset(f));
    }

    [Fact]
    public void Grids_place_active_children_in_lines_and_skip_hidden_ones_on_request()
    {
        var grid = new SceneObject("grid", _ui.Root.Transform).AddComponent<Grid>();
        grid.CellWidth = 50;
        grid.CellHeight = 40;
        grid.MaxPerLine = 2;
        // The names run against the order of creation, items[0] being item4, so sorting by name
        // gives a different layout from the order of the children.
        var items = Enumerable.Range(0, 5).Select(i => _ui.Add<Widget>("item" + (4 - i), parent: grid.Transform).Transform).ToArray();
        _ui.Host.Step();
        items[1].SceneObject.SetActive(false);
        // A request that the next step carries out and then clears, unlike Reposition, which lays
        // out at once.
        grid.RepositionNow = true;
        _ui.Host.Step();

        Vector2 At(int i) => new(items[i].LocalPosition.X, items[i].LocalPosition.Y);
        // The hidden items[1] leaves no gap: the other four close up, two to a line, with rows
        // going down by 40.
        Assert.Equal([new(0, 0), new(50, 0), new(0, -40), new(50, -40)], new[] { 0, 2, 3, 4 }.Select(At));
        Assert.False(grid.RepositionNow);

        // Hidden items now take a place again, so items[1] gets one although it is still inactive.
        grid.HideInactive = false;
        grid.Arrangement = GridArrangement.Vertical;
        grid.Sorting = ChildSorting.Alphabetic;
        grid.Reposition();
        // By name item0..item4, that is items[4] first, in columns of two.
        Assert.Equal([new(100, 0), new(50, -40), new(50, 0), new(0, -40), new(0, 0)], Enumerable.Range(0, 5).Select(At));
    }

    [Fact]
    public void Tables_size_rows_and_columns_by_their_content()
    {
        var table = new SceneObject("table", _ui.Root.Transform).AddComponent<Table>();
        table.Columns = 2;
        table.Padding = new Vector2(5, 5);
        var sizes = new[] { new Vector2(100, 20), new Vector2(40, 60), new Vector2(70, 30) };
        var cells = sizes.Select((s, i) => _ui.Add<Widget>("c" + i, width: s.X, height: s.Y, parent: table.Transform)).ToArray();
        // One cell has another pivot, which must not shift it: cells are placed by their edges and
        // not by their origins.
        cells[0].Pivot = WidgetPivot.TopLeft;
        table.Reposition();

        // Screen rectangles count Y downwards from the top. The second column starts at 645 + 100
        // + 5 + 5 = 755 and the second row at 365 + 60 + 5 + 5 = 435, and smaller cells sit at the
        // top left of their space.
        Rect Box(Widget w) => w.ScreenRect;
        // Column widths 100 and 40, row heights 60 and 30, 5 of padding round every cell.
        Assert.Equal(new Rect(645, 365, 100, 20), Box(cells[0]));
        Assert.Equal(new Rect(755, 365, 40, 60), Box(cells[1]));
        Assert.Equal(new Rect(645, 435, 70, 30), Box(cells[2]));
    }

    [Fact]
    public void A_text_input_takes_typed_text_by_its_rules_and_submits()
    {
        var box = _ui.Add<SpriteWidget>("input", width: 300, height: 40);
        var label = _ui.Add<Label>("text", width: 280, height: 30, parent: box.Transform);
        label.Color = Color.Yellow;
        var input = box.SceneObject.AddComponent<TextInput>();
        input.Label = label;
        input.Placeholder = "Enter a name";
        input.CharacterLimit = 8;
        input.Validation = InputValidation.Name;
        var submitted = new List<string>();
        input.Submitted.Add(() => submitted.Add(TextInput.Current!.Value));
        _ui.Host.Step();
        Assert.Equal("Enter a name", label.Text);
        Assert.Equal(input.PlaceholderColor, label.Color);

        // Text is refused while no input is selected.
        Assert.False(_ui.Root.HandleText("ignored"));
        _ui.Click(box);
        Assert.True(input.IsSelected);
        _ui.Root.HandleText("  Bo b1  [x]"); // no leading or double spaces, letters only
        Assert.Equal("Bo b x", input.Value);
        // Six characters are in the field and the limit is 8, so only the first two of the new
        // ones fit.
        _ui.Root.HandleText("Longer");
        Assert.Equal("Bo b xLo", input.Value);
        _ui.Root.HandleKey(UIKey.Backspace);
        _ui.Root.HandleKey(UIKey.Submit);
        Assert.Equal(["Bo b xL"], submitted);
        // Submitting keeps the input selected, so the caret still shows. The label has its own
        // colour back, since it no longer shows the placeholder.
        Assert.Equal("Bo b xL" + TextInput.Caret, label.Text);
        Assert.Equal(Color.Yellow, label.Color);

        // A value set by code is cut to the limit, here after exactly 8 characters, but keeps
        // digits and brackets that typing would lose. The label doubles the opening bracket so
        // that the text is printed and not read as a colour code.
        input.Value = "[FF0000]red\nline";
        _ui.Click(_ui.Screen(0, 300));
        Assert.False(input.IsSelected);
        Assert.Equal("[FF0000]", input.Value);
        Assert.Equal("[[FF0000]", label.Text);
        Assert.Equal(["[FF0000]"], label.PrintedText);
    }

    // Typing at the caret keeps the field's rules and limit; pasted text loses its line breaks and
    // stops at the limit; the system clipboard, when given, is the one used.
    [Fact]
    public void A_text_input_edits_at_its_caret_within_its_rules()
    {
        var box = _ui.Add<SpriteWidget>("input", width: 300, height: 40);
        var label = _ui.Add<Label>("text", width: 280, height: 30, parent: box.Transform);
        var input = box.SceneObject.AddComponent<TextInput>();
        input.Label = label;
        input.CharacterLimit = 8;
        input.Validation = InputValidation.Name;
        // The line break and the double space test the paste rules. Without the break and the
        // second space the first eight characters are "Kate and".
        var system = new SystemClipboard { Held = "Ka\nte  and more" };
        Engine.Input.TextClipboard.Of(_ui.Host.World).System = system;
        _ui.Host.Step();
        _ui.Click(box);
        _ui.Root.HandleText("Bob");
        _ui.Root.HandleKey(UIKey.Home);
        _ui.Root.HandleText(" x"); // no space at the start
        Assert.Equal("xBob", input.Value);
        _ui.Root.HandleKey(UIKey.Left); // at the start already
        _ui.Root.HandleKey(UIKey.Right);
        _ui.Root.HandleText(" ");
        _ui.Root.HandleText(" "); // no double space
        Assert.Equal("x Bob", input.Value);
        Assert.Equal(2, input.CaretPosition);
        Assert.Equal("x " + TextInput.Caret + "Bob", label.Text);

        _ui.Root.HandleKey(UIKey.SelectAll);
        _ui.Root.HandleKey(UIKey.Paste);
        Assert.Equal("Kate and", input.Value); // letters and single spaces, eight at most
        // Pasting left the caret at the end. Selecting to the start and then one step right moves
        // only the caret's side of the selection, so the K drops out and "ate and" remains.
        _ui.Root.HandleKey(UIKey.SelectHome);
        _ui.Root.HandleKey(UIKey.SelectRight);
        _ui.Root.HandleKey(UIKey.Copy);
        Assert.Equal("ate and", system.Held);
        // With a selection, Backspace removes all of it and not just one character.
        _ui.Root.HandleKey(UIKey.Backspace);
        Assert.Equal("K", input.Value);
        _ui.Root.HandleKey(UIKey.Copy); // nothing selected: the clipboard keeps its text
        Assert.Equal("ate and", system.Held);

        // Setting the value moves the caret behind the new text and drops any selection.
        input.Value = "Ann";
        Assert.Equal(3, input.CaretPosition);
        Assert.Equal(string.Empty, input.SelectedText);
    }

    /// <summary>
    /// A clipboard kept in memory, whose text a test can set before a paste and read after a copy.
    /// </summary>
    private sealed class SystemClipboard : Engine.Input.ITextClipboard
    {
        public string? Held { get; set; }

        public string? GetText() => Held;

        public void SetText(string text) => Held = text;
    }

    [Fact]
    public void A_dragged_object_follows_its_axis_and_its_movement_can_be_cancelled()
    {
        var banner = _ui.Add<SpriteWidget>("banner", width: 300, height: 60);
        var drag = banner.SceneObject.AddComponent<DragObject>();
        // Scales the drag on each axis, so the vertical part is multiplied by 0 and drops out.
        drag.Movement = new Vector2(1, 0);
        _ui.Host.Step();

        // The pointer stays down, so the position is read before anything can coast. The four
        // steps of 30 count in full here.
        _ui.Drag(_ui.Screen(0, 0), new Vector2(120, 40), steps: 4, release: false);
        Assert.Equal(new Vector3(120, 0, 0), banner.Transform.LocalPosition);
        _ui.Up(_ui.Screen(120, -40));
        // Called before any frame follows the release, so the half second after it must not move
        // the banner at all.
        drag.CancelMovement();
        _ui.Host.RunFor(0.5);
        Assert.Equal(new Vector3(120, 0, 0), banner.Transform.LocalPosition);
    }

    [Fact]
    public void The_interface_sound_volume_lives_in_the_settings_store()
    {
        // Nothing has been stored yet, so this is the default volume. A set volume goes to the
        // world's settings under the key "Sound", and NaN is stored as silence.
        Assert.Equal(1f, UISound.Volume);
        UISound.Volume = 0.25f;
        Assert.Equal(0.25f, _ui.Host.World.Settings!.GetFloat("Sound"));
        UISound.Volume = float.NaN;
        Assert.Equal(0f, UISound.Volume);
    }
}
