/*
 * Exercises the scroll view that carries a recycling list: drags, springs, wheel turns, coasting,
 * the waking of old settings, and the component that passes a cell's touches on. Pointer tests use
 * a ReuseListBed and alternate pointer events with UI.Step, because the view moves its content
 * over frames; they then read Offset, Momentum or SpringDirection. With 20 rows of 100 units in a
 * view of 400, offsets run from 0 to 1600. Tests of waking and bounds build the view by hand on a
 * UIBed.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Scene;
using Engine.UI;
using Game.UI.Reuse;

namespace Game.Tests.UI.Reuse;

public sealed class ReuseScrollViewTests
{
    /// <summary>
    /// Sends the event straight to the root and runs no frame, so several turns add up in
    /// PendingWheel until the caller steps.
    /// </summary>
    private static void Wheel(ReuseListBed list, float notches) =>
        list.UI.Root.HandlePointer(PointerEvent.Scroll(list.UI.Screen(0, 150), notches));

    [Theory]
    [InlineData(DragEffect.MomentumAndSpring, 0)]
    [InlineData(DragEffect.MomentumAndSpring, 1600)]
    [InlineData(DragEffect.Momentum, 0)]
    [InlineData(DragEffect.Momentum, 1600)]
    [InlineData(DragEffect.None, 0)]
    [InlineData(DragEffect.None, 1600)]
    public void A_drag_past_the_bounds_springs_back_to_whole_units_or_never_leaves_them(DragEffect effect, float start)
    {
        using var list = new ReuseListBed(rows: 20);
        list.View.DragEffect = effect;
        // The cast applies before the division, so 1600 becomes row 16, the first row of the last
        // full page.
        list.Grid.SetPostion((int)start / 100);
        Assert.Equal(start, list.Offset);
        float pull = start == 0 ? -150 : 150; // down past the first row, or up past the last

        var seen = new List<float>();
        list.UI.Down(list.UI.Screen(0, 150));
        for (int i = 1; i <= 6; i++)
        {
            // Six moves of 25 units, each followed by a frame, so the offset is recorded all along
            // the pull and not just at its end.
            list.UI.Move(list.UI.Screen(0, 150 + (pull * i / 6)));
            list.UI.Step();
            seen.Add(list.Offset);
        }

        list.UI.Up(list.UI.Screen(0, 150 + pull));
        for (int i = 0; i < 100; i++)
        {
            list.UI.Step();
            seen.Add(list.Offset);
        }

        // The box of 20 rows reaches half a unit past the last one; content within a unit of its box counts as inside.
        if (effect == DragEffect.MomentumAndSpring)
        {
            // The pull must really leave the bounds by more than 20 units, otherwise coming back
            // to the start would prove nothing.
            Assert.Contains(seen, o => start == 0 ? o < -20 : o > 1620);
            Assert.Equal(start, list.Offset);
        }
        else
        {
            // The upper limit is 1600 plus the half unit of the box plus the one unit of
            // tolerance. Without a spring the content may also come to rest up to a unit from
            // where it started.
            Assert.All(seen, o => Assert.InRange(o, -1f, 1601.5f));
            Assert.InRange(list.Offset, start - 1f, start + 1f);
        }

        Assert.Equal(-list.Offset, list.View.Panel.ClipOffset.Y, 3);
        Assert.Equal(Vector2.Zero, list.View.Momentum);
        // At 1600 only rows 16 to 19 are left, so four cells are shown and the fifth is hidden; at
        // the start all five are in use.
        Assert.Equal(Enumerable.Range((int)start / 100, start == 0 ? 5 : 4), list.Places().Keys.Order());
    }

    [Fact]
    public void Turning_the_wheel_the_other_way_restarts_its_amount_from_zero()
    {
        using var list = new ReuseListBed(rows: 20);
        // Starting in the middle leaves room both ways, so the final offset tells which turn won.
        list.Grid.SetPostion(10);

        Wheel(list, 1);
        Wheel(list, 1);
        Assert.Equal(0.5f, list.View.PendingWheel);
        Wheel(list, -1);
        // Each notch counts 0.25. Adding the opposite turn to the pending 0.5 would leave 0.25;
        // the expected -0.25 shows that the old amount was dropped.
        Assert.Equal(-0.25f, list.View.PendingWheel);

        list.UI.Run(1);
        Assert.True(list.Offset > 1000f); // only the last turn (towards later rows) moved it
    }

    [Fact]
    public void With_drags_disabled_when_the_rows_fit_presses_and_drags_do_nothing()
    {
        using var list = new ReuseListBed(rows: 3);
        // Three rows take 300 of the view's 400 units, so they fit. After the refill to 20 rows
        // the same setting lets a drag through, which shows that it depends on the content.
        list.View.DisableDragIfFits = true;

        list.UI.Down(list.UI.Screen(0, 150));
        for (int i = 1; i <= 5; i++)
        {
            list.UI.Move(list.UI.Screen(0, 150 - (20 * i)));
            list.UI.Step();
            Assert.Equal(0f, list.Offset);
            Assert.False(list.View.IsDragging);
        }

        list.UI.Up(list.UI.Screen(0, 50));
        list.UI.Run(0.5);
        Assert.Equal(0f, list.Offset);

        list.Fill(20);
        list.UI.Drag(list.UI.Screen(0, 150), new Vector2(0, 100), steps: 5);
        Assert.True(list.Offset > 0f);
    }

    [Fact]
    public void The_late_step_callback_is_silent_while_the_content_coasts()
    {
        using var list = new ReuseListBed(rows: 200);
        var calls = new List<int>();
        // The callback captures this variable, and both loops use it as their counter, so each
        // call is logged under the frame being run. A counter declared inside a loop would leave
        // the log at a fixed number.
        int frame = 0;
        list.View.SetAction_OnLateUpdate(() => calls.Add(frame));

        list.UI.Down(list.UI.Screen(0, -150));
        for (frame = 1; frame <= 4; frame++)
        {
            list.UI.Move(list.UI.Screen(0, -150 + (30 * frame)));
            list.UI.Step();
        }

        Assert.Equal([1, 2, 3, 4], calls); // pressed: every frame
        list.UI.Up(list.UI.Screen(0, -30));
        calls.Clear();
        int stopped = -1;
        for (frame = 5; frame < 300; frame++)
        {
            list.UI.Step();
            // Momentum is read after the step, so the frame in which it reaches zero is itself
            // still silent and the first call comes one frame later. If it stops in frame 50,
            // frames 51 to 299 make 249 calls.
            if (stopped < 0 && list.View.Momentum == Vector2.Zero)
            {
                stopped = frame;
            }
        }

        // The lower limit proves that the content did coast for a while, and the upper one that it
        // stopped well before the loop ended.
        Assert.InRange(stopped, 20, 200);
        Assert.Equal(Enumerable.Range(stopped + 1, 299 - stopped), calls);
    }

    [Fact]
    public void StopScroll_ends_the_coasting_at_once()
    {
        using var list = new ReuseListBed(rows: 200);
        list.UI.Drag(list.UI.Screen(0, 150), new Vector2(0, 200), steps: 3);
        // One frame after the release the content is still under way, so any movement during the
        // later run would show that the momentum survived.
        list.UI.Step();
        float at = list.Offset;

        list.View.StopScroll();
        list.UI.Run(1);

        Assert.Equal(at, list.Offset);
    }

    /// <summary>
    /// With 30 rows in a view of 300 the last offset is 2700. Row 26 starts at 2600, so a pull of
    /// 160 passes the end, while row 10 pulled by 60 stays well inside.
    /// </summary>
    [Theory]
    [InlineData(0, 160f, UIReuseScrollView.ESPRING_DIRECTION.Left)] // past the start
    [InlineData(26, -160f, UIReuseScrollView.ESPRING_DIRECTION.Right)] // past the end
    [InlineData(10, -60f, UIReuseScrollView.ESPRING_DIRECTION.None)] // inside
    public void A_horizontal_drag_notes_the_side_it_left_the_bounds_until_the_next_press(int row, float by, UIReuseScrollView.ESPRING_DIRECTION side)
    {
        using var list = new ReuseListBed(rows: 30, movement: ScrollMovement.Horizontal, viewWidth: 300, viewHeight: 100);
        list.Grid.SetPostion(row);

        list.UI.Drag(list.UI.Screen(0, 0), new Vector2(by, 0), steps: 8);
        Assert.Equal(side, list.View.SpringDirection);

        // The content gets time to settle before the next press, and it is after that press that
        // the side must read None.
        list.UI.Run(1);
        list.UI.Down(list.UI.Screen(0, 0));
        Assert.Equal(UIReuseScrollView.ESPRING_DIRECTION.None, list.View.SpringDirection);
    }

    [Fact]
    public void A_vertical_drag_never_notes_a_spring_direction()
    {
        using var list = new ReuseListBed(rows: 20);

        list.UI.Drag(list.UI.Screen(0, 150), new Vector2(0, -150), steps: 6, release: false);

        // The pointer is still down and the content is over 20 units out of bounds, so None is not
        // just the result of too short a pull.
        Assert.True(list.Offset < -20f);
        Assert.Equal(UIReuseScrollView.ESPRING_DIRECTION.None, list.View.SpringDirection);
    }

    [Theory]
    [InlineData(1, 0, ScrollMovement.Horizontal)]
    [InlineData(0, 1, ScrollMovement.Vertical)]
    [InlineData(1, 1, ScrollMovement.Unrestricted)]
    [InlineData(0.5f, 1, ScrollMovement.Custom)]
    [InlineData(0, 0, ScrollMovement.Vertical)]
    public void The_old_axis_setting_becomes_the_movement_when_the_view_wakes(float x, float y, ScrollMovement movement)
    {
        using var ui = new UIBed();
        var obj = new SceneObject(ui.Host.World, "View", ui.Root.Transform);
        // The object is inactive while the component is added, so waking waits until the old
        // setting has been written; SetActive(true) then triggers the conversion.
        obj.SetActive(false);
        var view = obj.AddComponent<UIReuseScrollView>();
        view.scale = new Vector3(x, y, 0);

        obj.SetActive(true);

        Assert.Equal(movement, view.Movement);
        // The old setting is zeroed once it has been taken over. An amount of 0.5 and 1 matches
        // none of the plain axes, so it is kept as the custom movement.
        Assert.Equal(Vector3.Zero, view.scale);
        if (movement == ScrollMovement.Custom)
        {
            Assert.Equal(new Vector2(x, y), view.CustomMovement);
        }
    }

    [Fact]
    public void Bounds_stay_as_last_set_whatever_the_view_holds()
    {
        using var ui = new UIBed();
        var obj = new SceneObject(ui.Host.World, "View", ui.Root.Transform);
        var view = obj.AddComponent<UIReuseScrollView>();
        ui.Add<Widget>("child", width: 500, height: 500, parent: obj.Transform);

        // The child of 500 by 500 would show up here if the view measured its content; the box has
        // to be set from outside, and a frame does not change it.
        Assert.Equal(default, view.Bounds);
        var box = new UIBounds(new Vector2(-10, -900), new Vector2(10, 0));
        view.Bounds = box;
        ui.Step();
        Assert.Equal(box, view.Bounds);
    }

    [Fact]
    public void A_cell_binds_to_the_view_it_is_given_or_the_nearest_one_and_refuses_none()
    {
        using var list = new ReuseListBed(rows: 20);
        using var other = new ReuseListBed(rows: 20);
        using var log = new LogCapture();
        var cell = list.Cells.First().SceneObject.GetComponent<UIReuseDragScrollView>()!;

        // Null is refused with a warning and the cell keeps the view it had already found, the one
        // it sits in.
        cell.SetScrollView(null);
        Assert.Equal(1, log.Count(LogLevel.Warning, "scroll == null"));
        Assert.Same(list.View, cell.scrollView);

        var obj = new SceneObject(list.UI.Host.World, "Legacy", list.Grid.Transform);
        obj.SetActive(false);
        var legacy = obj.AddComponent<UIReuseDragScrollView>();
        // The object sits under the first list but names the second list's view, so the test tells
        // an explicit view from the nearest one. The old field is emptied once its value has been
        // taken over.
        legacy.draggablePanel = other.View;
        obj.SetActive(true);
        Assert.Same(other.View, legacy.scrollView);
        Assert.Null(legacy.draggablePanel);
    }

    [Fact]
    public void A_disabled_cell_passes_no_touches_on()
    {
        using var list = new ReuseListBed(rows: 20);
        foreach (var cell in list.Cells)
        {
            cell.SceneObject.GetComponent<UIReuseDragScrollView>()!.Enabled = false;
        }

        list.UI.Drag(list.UI.Screen(0, 150), new Vector2(0, 150), steps: 5);
        // The extra time would reveal any momentum that the drag had left behind.
        list.UI.Run(0.5);

        Assert.Equal(0f, list.Offset);
    }
}
