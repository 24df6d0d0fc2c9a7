/*
 * Checks which object receives a pointer or key event, and in what order the calls arrive. Tests
 * build widgets on a UIBed, send presses, moves, releases or the back key through it or its root,
 * and then compare the Calls list of a Probe, the state of a Button or the counters of a
 * BackTaker. Positions go through Screen, which turns design coordinates around the centre into
 * screen ones. Gestures depend on order: a press picks the target, and movement or held time then
 * decides between click, drag and long press. The bed is new for each test case.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class EventRoutingTests : IDisposable
{
    private readonly UIBed _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Makes the widget hittable and puts the Probe on the same scene object, so the Probe's Calls
    /// show what was routed to that widget.
    /// </summary>
    private Probe Target(Widget w)
    {
        w.RaycastTarget = true;
        return w.SceneObject.AddComponent<Probe>();
    }

    [Fact]
    public void The_topmost_target_takes_the_touch_by_panel_depth_before_widget_depth()
    {
        var back = Target(_ui.Add<Widget>("back", width: 200, height: 200));
        back.SceneObject.GetComponent<Widget>()!.Depth = 50;
        var panel = _ui.AddPanel("popup", depth: 1);
        var front = Target(_ui.Add<Widget>("front", width: 100, height: 100, parent: panel.Transform));
        // Large enough to cover both click points, so it would show up in the results if inactive
        // objects were still hit.
        var hidden = Target(_ui.Add<Widget>("hidden", width: 400, height: 400, parent: panel.Transform));
        hidden.SceneObject.SetActive(false);

        _ui.Click(_ui.Screen(0, 0));
        // The front widget reaches 50 from the centre and the back one 100, so a click at 80
        // misses the first and lands on the second.
        _ui.Click(_ui.Screen(80, 0));

        Assert.Equal(["press", "release", "click"], front.Calls);
        Assert.Equal(["press", "release", "click"], back.Calls);
        Assert.Empty(hidden.Calls);
    }

    [Fact]
    public void Parts_of_a_widget_clipped_away_by_its_panel_let_the_touch_through()
    {
        var below = Target(_ui.Add<Widget>("below", width: 600, height: 400));
        var list = _ui.AddPanel("list", depth: 2);
        list.Clipping = PanelClipping.HardClip;
        list.ClipRegion = new Vector4(0, 0, 100, 100);
        // The row spans -150 to 150 but its panel shows just -50 to 50, so 20 hits the row and 120
        // falls through to "below".
        var row = Target(_ui.Add<Widget>("row", width: 300, height: 50, parent: list.Transform));

        _ui.Click(_ui.Screen(20, 0));
        _ui.Click(_ui.Screen(120, 0));
        list.ClipOffset = new Vector2(100, 0); // the region moved right: now (120, 0) is inside, (20, 0) is not
        _ui.Click(_ui.Screen(20, 0));
        _ui.Click(_ui.Screen(120, 0));

        // Each widget gets one click before the region moves and one after, at swapped points.
        Assert.Equal(2, row.Calls.Count(c => c == "click"));
        Assert.Equal(2, below.Calls.Count(c => c == "click"));
        Assert.Equal(_ui.Root.HitTest(_ui.Screen(120, 0))!.SceneObject, row.SceneObject);
    }

    [Fact]
    public void The_input_gate_drops_presses_clicks_and_the_back_key_while_closed()
    {
        bool connecting = true;
        // The gate is a delegate, so changing the local variable later opens or closes it without
        // another assignment.
        _ui.Root.InputBlocked = () => connecting;
        var button = _ui.Add<SpriteWidget>("button").SceneObject.AddComponent<Button>();
        var probe = button.SceneObject.AddComponent<Probe>();
        button.Clicked.Set(probe, nameof(Probe.Picked));
        var taker = new SceneObject("screen", _ui.Root.Transform).AddComponent<BackTaker>();
        _ui.Host.Step();

        _ui.Click(_ui.Screen(0, 0));
        // False tells the caller that the key was not used; the taker is not even asked.
        Assert.False(_ui.Root.HandleKey(UIKey.Back));
        Assert.Empty(probe.Calls);
        Assert.Equal(0, taker.Taken);

        connecting = false;
        _ui.Down(_ui.Screen(0, 0));
        connecting = true; // a request went out between press and release
        _ui.Up(_ui.Screen(0, 0));
        // The release still arrives to pair with the accepted press, but the closed gate withholds
        // the click and the button's handler.
        Assert.Equal(["press", "release"], probe.Calls);

        connecting = false;
        _ui.Click(_ui.Screen(0, 0));
        Assert.True(_ui.Root.HandleKey(UIKey.Back));
        Assert.Equal(["press", "release", "press", "release", "picked", "click"], probe.Calls); // the button's handler runs first: it was added first
        Assert.Equal(1, taker.Taken);
    }

    /// <summary>
    /// The two distances lie on either side of the drag threshold.
    /// </summary>
    [Theory]
    [InlineData(4f, true)]
    [InlineData(30f, false)]
    public void A_press_that_moves_past_the_threshold_drags_instead_of_clicking(float distance, bool clicks)
    {
        var probe = Target(_ui.Add<Widget>("cell", width: 200, height: 200));

        _ui.Down(_ui.Screen(0, 0));
        _ui.Move(_ui.Screen(distance, 0));
        _ui.Up(_ui.Screen(distance, 0));

        Assert.Equal(clicks, probe.Calls.Contains("click"));
        Assert.Equal(!clicks, probe.Calls.Contains("dragstart") && probe.Calls.Contains("dragend"));
    }

    [Fact]
    public void A_drag_keeps_its_target_when_the_pointer_leaves_it_and_a_cancel_never_clicks()
    {
        var probe = Target(_ui.Add<Widget>("thumb", width: 40, height: 40));
        // Covers 180 to 220, right where the pointer is let go, so a release routed by position
        // instead of by the pressed target would reach it.
        var other = Target(_ui.Add<Widget>("other", x: 200, width: 40, height: 40));

        _ui.Down(_ui.Screen(0, 0));
        _ui.Move(_ui.Screen(200, 0));
        _ui.Up(_ui.Screen(200, 0));
        _ui.Down(_ui.Screen(0, 0));
        _ui.Root.HandlePointer(PointerEvent.Cancel(_ui.Screen(0, 0)));

        // The first gesture reports release before dragend. The second never moved, yet its cancel
        // yields a release without a click.
        Assert.Equal(["press", "dragstart", "release", "dragend", "press", "release"], probe.Calls);
        Assert.Empty(other.Calls);
    }

    [Fact]
    public void Holding_still_gives_a_long_press_and_no_click()
    {
        _ui.Host.Step();
        var probe = Target(_ui.Add<Widget>("item"));
        _ui.Down(_ui.Screen(0, 0));
        // Held time advances with the host. The long press must come after 0.5 seconds and by 0.7,
        // while the pointer is still down.
        _ui.Host.RunFor(0.5);
        Assert.DoesNotContain("longpress", probe.Calls);
        _ui.Host.RunFor(0.2);
        _ui.Up(_ui.Screen(0, 0));

        // Once the long press has fired, letting go no longer counts as a click.
        Assert.Equal(["press", "longpress", "release"], probe.Calls);
    }

    [Fact]
    public void The_back_key_goes_to_the_topmost_taker_that_takes_it()
    {
        var lobby = new SceneObject("lobby", _ui.Root.Transform).AddComponent<BackTaker>();
        var popupPanel = _ui.AddPanel("popup", depth: 5);
        var popup = new SceneObject("dialog", popupPanel.Transform).AddComponent<BackTaker>();
        var ticker = _ui.AddPanel("ticker", depth: 9);
        var passive = new SceneObject("line", ticker.Transform).AddComponent<BackTaker>();
        // The highest panel is asked first but declines, so the key has to travel on to the next
        // handler below.
        passive.Takes = false;

        _ui.Root.HandleKey(UIKey.Back);
        // With the popup inactive the second key press skips it and reaches the lobby.
        popupPanel.SceneObject.SetActive(false);
        _ui.Root.HandleKey(UIKey.Back);

        Assert.Equal(1, popup.Taken);
        Assert.Equal(1, lobby.Taken);
        // Offered both times, since declining once does not remove it from the search.
        Assert.Equal(2, passive.Offered);
    }

    [Fact]
    public void A_click_bound_by_name_with_an_argument_replaces_the_handlers_before_it()
    {
        var button = _ui.Add<SpriteWidget>("tab").SceneObject.AddComponent<Button>();
        var screen = new SceneObject("screen").AddComponent<Probe>();
        button.Clicked.Add(screen, nameof(Probe.Picked));
        // Add appends while Set clears the list first, so the earlier Picked handler is gone and
        // the second Set leaves a single call with 3.
        button.Clicked.Set(screen, nameof(Probe.PickedTab), 2, typeof(int));
        button.Clicked.Set(screen, nameof(Probe.PickedTab), 3, typeof(int));

        _ui.Click(_ui.Screen(0, 0));

        Assert.Equal(["tab 3"], screen.Calls);
        Assert.Single(button.Clicked);
    }

    [Fact]
    public void A_handler_bound_to_a_missing_method_logs_once_and_does_nothing()
    {
        using var log = new LogCapture();
        var button = _ui.Add<SpriteWidget>("tab").SceneObject.AddComponent<Button>();
        var screen = new SceneObject("screen").AddComponent<Probe>();
        // Binding an unknown name does not throw; the failure is reported as a warning, and two
        // clicks must not repeat it.
        button.Clicked.Set(screen, "NoSuchHandler", 1, typeof(int));

        _ui.Click(_ui.Screen(0, 0));
        _ui.Click(_ui.Screen(0, 0));

        Assert.Equal(1, log.Count(Engine.Diagnostics.LogLevel.Warning, "NoSuchHandler"));
        Assert.Empty(screen.Calls);
    }

    [Fact]
    public void Instantiated_buttons_call_their_own_copy_of_the_screen()
    {
        // The template has no parent and stays outside the UI root, so the click can reach the
        // copy alone.
        var template = new SceneObject("slot");
        template.AddComponent<Probe>();
        var face = new SceneObject("face", template.Transform).AddComponent<SpriteWidget>();
        var button = face.SceneObject.AddComponent<Button>();
        // The handler points at the template's own Probe. Instantiate has to redirect it to the
        // Probe in the copy, or each copy's button would call the template.
        button.Clicked.Set(template.GetComponent<Probe>()!, nameof(Probe.Picked));

        var copy = SceneObject.Instantiate(template, _ui.Root.Transform);
        _ui.Click(_ui.Screen(0, 0));

        Assert.Equal(["picked"], copy.GetComponent<Probe>()!.Calls);
        Assert.Empty(template.GetComponent<Probe>()!.Calls);
    }

    [Fact]
    public void Hover_follows_the_unpressed_pointer_and_tints_the_button()
    {
        var face = _ui.Add<SpriteWidget>("button");
        face.Color = new Engine.Rendering.Color(0.2f, 0.4f, 1f);
        var button = face.SceneObject.AddComponent<Button>();
        _ui.Host.Step();

        _ui.Move(_ui.Screen(0, 0));
        Assert.Equal(ButtonState.Hover, button.State);
        _ui.Down(_ui.Screen(0, 0));
        Assert.Equal(ButtonState.Pressed, button.State);
        // Released 300 to the side, beyond the button, so it returns to Normal instead of Hover.
        _ui.Up(_ui.Screen(300, 0));
        Assert.Equal(ButtonState.Normal, button.State);
        button.IsEnabled = false;

        // NormalColor was taken from the face and must survive the tints, even while the disabled
        // tint shows on the face.
        Assert.Equal(button.NormalColor, new Engine.Rendering.Color(0.2f, 0.4f, 1f));
        Assert.NotEqual(button.NormalColor, face.Color);
    }

    /// <summary>
    /// The three cases write the colour while the button is untinted, while it is hover-tinted, and
    /// during click handling. In each, the button has to adopt blue as its normal colour; restoring
    /// the remembered grey would undo the owner's change.
    /// </summary>
    [Theory]
    [InlineData("before the pointer comes")]
    [InlineData("while hovered")]
    [InlineData("from its own click")]
    public void A_colour_the_owner_writes_to_the_face_outlasts_hover_and_press(string when)
    {
        var grey = new Engine.Rendering.Color(0.6f, 0.6f, 0.6f);
        var blue = new Engine.Rendering.Color(0.5f, 0.75f, 0.8f);
        var face = _ui.Add<SpriteWidget>("tab");
        face.Color = grey;
        var button = face.SceneObject.AddComponent<Button>();
        var owner = face.SceneObject.AddComponent<Probe>();
        // Runs when Picked is called, which happens here only in the case that binds it to the
        // click.
        owner.OnPicked = () => face.Color = blue;
        if (when == "from its own click")
        {
            button.Clicked.Set(owner, nameof(Probe.Picked));
        }

        _ui.Host.Step();
        if (when == "before the pointer comes")
        {
            face.Color = blue;
        }

        _ui.Move(_ui.Screen(0, 0));
        if (when == "while hovered")
        {
            face.Color = blue;
        }

        _ui.Click(_ui.Screen(0, 0));
        _ui.Move(_ui.Screen(300, 0));

        Assert.Equal(ButtonState.Normal, button.State);
        Assert.Equal(blue, face.Color);
        _ui.Move(_ui.Screen(0, 0));
        Assert.NotEqual(blue, face.Color); // the hover tint is now taken from the new colour
        _ui.Move(_ui.Screen(300, 0));
        Assert.Equal(blue, face.Color);
        Assert.Equal(blue, button.NormalColor);
        button.NormalColor = grey; // a colour set through the button itself still wins
        Assert.Equal(grey, face.Color);
    }

    /// <summary>
    /// Counts offers and acceptances separately, so a test can tell a handler that was passed over
    /// from one that was asked and declined.
    /// </summary>
    private sealed class BackTaker : Component, IBackKeyHandler
    {
        public bool Takes = true;
        public int Offered;
        public int Taken;

        public bool OnBackKey()
        {
            Offered++;
            if (Takes)
            {
                Taken++;
            }

            // True ends the search for a taker; false lets the key go on to the next one.
            return Takes;
        }
    }
}
