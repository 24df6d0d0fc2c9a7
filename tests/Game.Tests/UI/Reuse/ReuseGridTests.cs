/*
 * Exercises a scrolling grid that shows many rows through a small ring of reused cells. Most tests
 * build a ReuseListBed, move its content with ScrollBy, Drag or SetPostion, and then compare the
 * log of rows drawn, the place of each shown row and the scroll offset. The bed's constructor has
 * already filled the list and run one frame, so a test clears Drawn before the step it measures.
 * The tests of set-up itself use a bare UIBed and UiKit.ReuseList, because there the fields must
 * be set before the cells exist.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Tests.UI.Reuse;

/// <summary>
/// With the bed's defaults the view is 200 by 400, the pitch 100 and the list vertical with one
/// column, so the ring has five lines and row n rests at line n. The expected numbers below follow
/// from that unless a test passes its own sizes.
/// </summary>
public sealed class ReuseGridTests
{
    /// <summary>
    /// Lines are the view's length along the axis divided by the pitch, rounded up, plus one; cells
    /// are lines times columns. A height of 450 gives 5 + 1 = 6 lines, and a width of 250 gives 3 +
    /// 1 = 4 lines, which with three columns makes 12 cells.
    /// </summary>
    [Theory]
    [InlineData(ScrollMovement.Vertical, 1, 200, 400, 5, 5)]
    [InlineData(ScrollMovement.Vertical, 2, 200, 400, 5, 10)]
    [InlineData(ScrollMovement.Vertical, 1, 200, 450, 6, 6)]
    [InlineData(ScrollMovement.Horizontal, 1, 300, 100, 4, 4)]
    [InlineData(ScrollMovement.Horizontal, 3, 250, 300, 4, 12)]
    public void The_ring_holds_one_line_more_than_the_view_shows(ScrollMovement movement, int columns, float w, float h, int lines, int cells)
    {
        using var list = new ReuseListBed(rows: 50, columns, movement, w, h);

        Assert.Equal(lines, list.Grid.m_maxLine);
        Assert.Equal(cells, list.Grid.MaxCellList);
        Assert.Equal(cells, list.Grid.Transform.ChildCount);
        // The 50 rows exceed the largest ring here, 12 cells, so no cell is left hidden.
        Assert.Equal(cells, list.Shown.Count());
    }

    [Fact]
    public void Rows_take_their_lines_and_columns_and_a_full_refresh_draws_each_shown_row_once()
    {
        using var list = new ReuseListBed(rows: 7, columns: 2);

        var places = list.Places();
        Assert.Equal(Enumerable.Range(0, 7), places.Keys.Order());
        Assert.All(places, p => Assert.Equal(new Vector2(p.Key % 2, p.Key / 2), p.Value));
        // Drawn is not cleared first, so it covers the fill and the frame run by the constructor;
        // a row drawn twice would appear twice and fail the comparison.
        Assert.Equal(Enumerable.Range(0, 7), list.Drawn.Order());

        // The last line is partly filled: the cells beyond the rows stay hidden.
        Assert.Equal(3, list.Cells.Count(c => !c.SceneObject.ActiveSelf));
        // AddItem is given records without an index, so this also checks that the grid numbers
        // them in the order they were added.
        Assert.Equal(Enumerable.Range(0, 7), list.Grid.DataList!.Select(r => r.Index));
    }

    [Fact]
    public void A_scroll_of_one_pitch_refills_only_the_first_line_and_the_cell_that_wrapped_round()
    {
        using var list = new ReuseListBed(rows: 20);
        list.Drawn.Clear();

        list.ScrollBy(50);
        Assert.Equal([0], list.Drawn); // the first line is drawn again at every step; nothing wrapped

        list.Drawn.Clear();
        list.ScrollBy(50);
        // At offset 100 row 1 is the first line and is drawn again, then the cell that left at the
        // top is refilled with row 5. The log is compared unsorted, so this order is part of the
        // check.
        Assert.Equal([1, 5], list.Drawn);
        Assert.Equal(new Vector2(0, 5), list.Places()[5]);
        Assert.Equal(Enumerable.Range(1, 5), list.Places().Keys.Order());

        list.Drawn.Clear();
        list.ScrollBy(-100);
        Assert.Equal([0], list.Drawn); // back: the cell of row 5 wrapped round to row 0
        Assert.Equal(Enumerable.Range(0, 5), list.Places().Keys.Order());
    }

    [Fact]
    public void A_jump_of_more_than_one_pitch_in_a_frame_refills_every_shown_cell()
    {
        using var list = new ReuseListBed(rows: 20, columns: 2);
        list.Drawn.Clear();

        list.ScrollBy(101);

        Assert.Equal(Enumerable.Range(2, 10), list.Drawn.Order());
        Assert.All(list.Places(), p => Assert.Equal(new Vector2(p.Key % 2, p.Key / 2), p.Value));
    }

    [Fact]
    public void An_empty_list_has_a_one_unit_box_at_the_grid_and_no_cell_shown()
    {
        // The bed starts with five shown rows, so emptying it also proves that cells already in
        // use get hidden.
        using var list = new ReuseListBed(rows: 5);

        list.Fill(0);

        // The grid sits at the view's top-left corner (-100, 200); the box reaches one unit round the far corner.
        Assert.Equal(new UIBounds(new Vector2(-100, 199.5f), new Vector2(100.5f, 200.5f)), list.View.Bounds);
        Assert.Empty(list.Shown);
    }

    [Fact]
    public void The_content_box_spans_every_row_though_only_the_ring_exists()
    {
        using var list = new ReuseListBed(rows: 25, columns: 2);

        // 25 rows in two columns make 13 lines, or 1300 units down from the top at 200, although
        // only ten cells exist. The extra half unit lies at the far corner: right and bottom.
        Assert.Equal(new UIBounds(new Vector2(-100, 200 - 1300 - 0.5f), new Vector2(100.5f, 200)), list.View.Bounds);
    }

    [Fact]
    public void Fewer_rows_than_the_view_shows_are_not_relaid_while_dragged_and_can_be_made_still()
    {
        using var list = new ReuseListBed(rows: 3);
        var before = list.Places();
        Assert.Equal(2, list.Cells.Count(c => !c.SceneObject.ActiveSelf));
        list.Drawn.Clear();

        // The pointer stays down, so the offset is read while the content is still pulled away and
        // before any spring can bring it back.
        list.UI.Drag(list.UI.Screen(0, 150), new Vector2(0, 120), steps: 6, release: false);
        Assert.NotEqual(0f, list.Offset); // the content follows the finger, then springs back
        Assert.Empty(list.Drawn);
        Assert.Equal(before, list.Places());
        list.UI.Up(list.UI.Screen(0, 30));
        list.UI.Run(1);
        Assert.Equal(0f, list.Offset);

        // The argument is a row count to compare with: three rows against 4 switch the view off,
        // and five rows switch it on again. The check is called again after the refill, and the
        // drag in between shows that a view switched off does not move.
        list.Grid.CheckScrollViewEnable(4);
        Assert.False(list.View.Enabled);
        list.UI.Drag(list.UI.Screen(0, 150), new Vector2(0, 120), steps: 6);
        Assert.Equal(0f, list.Offset);
        list.Fill(5);
        list.Grid.CheckScrollViewEnable(4);
        Assert.True(list.View.Enabled);
    }

    [Theory]
    [InlineData(20, 1, 3, 300)]
    [InlineData(20, 1, 100, 1600)] // past the end: the last full page
    [InlineData(3, 1, 2, 0)] // fewer rows than the view: stays at the start
    [InlineData(25, 2, 24, 900)] // last line, partly filled, at the bottom of a full view
    [InlineData(26, 2, 24, 900)]
    [InlineData(26, 2, 7, 300)]
    [InlineData(6, 2, 5, 0)]
    public void SetPostion_scrolls_a_row_to_the_start_but_no_further_than_the_last_full_page(int rows, int columns, int row, float offset)
    {
        using var list = new ReuseListBed(rows, columns);

        list.Grid.SetPostion(row);

        Assert.Equal(offset, list.Offset);
        // The clip window moves against the content by the same amount, which keeps the visible
        // area still on screen while the cells slide under it.
        Assert.Equal(-offset, list.View.Panel.ClipOffset.Y);
        int firstRow = (int)(offset / 100) * columns;
        // The ring covers five lines from the first row, cut at the row count. At offset 900 with
        // 25 rows that is rows 18 to 24: seven shown cells, the other three hidden.
        int lastRow = Math.Min(rows, firstRow + (5 * columns)) - 1;
        Assert.Equal(Enumerable.Range(firstRow, lastRow - firstRow + 1), list.Places().Keys.Order());
    }

    [Fact]
    public void SetPostion_on_a_horizontal_list_moves_the_view_left()
    {
        using var list = new ReuseListBed(rows: 30, movement: ScrollMovement.Horizontal, viewWidth: 300, viewHeight: 100);

        // The last full page of 30 rows starts at 3000 - 300 = 2700, so row 10 is not capped and
        // lands at exactly 1000. The ring is four lines here, hence rows 10 to 13.
        list.Grid.SetPostion(10);

        Assert.Equal(new Vector3(-1000, 0, 0), list.View.Transform.LocalPosition);
        Assert.Equal(new Vector2(1000, 0), list.View.Panel.ClipOffset);
        Assert.Equal(Enumerable.Range(10, 4), list.Places().Keys.Order());
        Assert.All(list.Places(), p => Assert.Equal(new Vector2(p.Key, 0), p.Value));
    }

    /// <summary>
    /// A minimum of -1 stands for the ring's own size: 3 becomes 5 with one column and 10 with two.
    /// A given minimum takes its place, so 8 in two columns stays 8 although the ring has ten
    /// cells. The result is then rounded up to whole lines, as 13 becomes 14 and 9 becomes 10.
    /// </summary>
    [Theory]
    [InlineData(3, -1, 1, 5)]
    [InlineData(12, -1, 1, 12)]
    [InlineData(3, -1, 2, 10)]
    [InlineData(13, -1, 2, 14)]
    [InlineData(3, 8, 1, 8)]
    [InlineData(8, 8, 2, 8)]
    [InlineData(9, 8, 2, 10)] // a minimum below the count is ignored
    public void GetMaxListCellCount_fills_the_view_and_whole_lines(int count, int minCount, int columns, int expected)
    {
        using var list = new ReuseListBed(rows: 0, columns);

        Assert.Equal(expected, list.Grid.GetMaxListCellCount(count, minCount));
    }

    [Fact]
    public void Cells_from_a_factory_are_used_as_made_and_named_by_their_place()
    {
        using var list = new ReuseListBed(rows: 4, columns: 2);
        using var single = new ReuseListBed(rows: 4);

        // With several columns the name carries column, then line, so the second cell is 1x0; with
        // a single column only the line number is added.
        Assert.Equal(["Cell: 0x0", "Cell: 1x0", "Cell: 0x1", "Cell: 1x1"], list.Grid.CellListData!.Take(4).Select(c => c!.Name));
        Assert.Equal(["Cell: 0", "Cell: 1"], single.Grid.CellListData!.Take(2).Select(c => c!.Name));
        Assert.All(list.Cells, c => Assert.Equal(list.Grid.Transform, c.Transform.Parent));
    }

    [Fact]
    public void Without_a_factory_or_template_the_first_child_becomes_the_template_beside_the_grid()
    {
        using var ui = new UIBed();
        var grid = UiKit.ReuseList(ui.Root.Transform, "List", 0, 0, 200, 400, 100, 100, 1, ScrollMovement.Vertical, 1);
        grid.SceneObject.Layer = 5;
        var child = new SceneObject(ui.Host.World, "Slot", grid.Transform);
        // The child starts away from zero so that the later check can tell a reset position from
        // one that was zero all along.
        child.Transform.LocalPosition = new Vector3(30, 40, 0);
        new SceneObject(ui.Host.World, "Icon", child.Transform);
        child.AddComponent<RowCell>();

        // With neither a factory nor a template given, the grid has to take its child. The layer
        // is set on the grid before this call, and the checks look at the nested Icon to show that
        // it reaches descendants.
        grid.InitData(null);

        Assert.Equal(grid.Transform.Parent, child.Transform.Parent);
        Assert.False(child.ActiveSelf);
        Assert.Equal(Vector3.Zero, child.Transform.LocalPosition);
        Assert.Equal(5, child.Transform.GetChild(0).SceneObject.Layer);
        Assert.Same(child, grid.m_ScrollViewPrefab);
        // The template has moved out to the grid's parent, so these five children are the ring
        // cells alone.
        Assert.Equal(5, grid.Transform.ChildCount);
        Assert.All(grid.CellListData!, c => Assert.Equal(5, c!.Transform.GetChild(0).SceneObject.Layer));
        Assert.Equal(["Slot: 0", "Slot: 1", "Slot: 2", "Slot: 3", "Slot: 4"], grid.CellListData!.Select(c => c!.Name));

        var ring = grid.CellListData;
        // A second call must leave the ring alone: the factory throws if it is used, and the list
        // must be the same object as before.
        grid.InitData(() => throw new InvalidOperationException("the ring exists"));
        Assert.Same(ring, grid.CellListData);
    }

    [Fact]
    public void A_grid_set_to_create_at_start_makes_its_cells_from_its_template()
    {
        using var ui = new UIBed();
        var grid = UiKit.ReuseList(ui.Root.Transform, "List", 0, 0, 200, 400, 100, 100, 1, ScrollMovement.Vertical, 1);
        var template = new SceneObject(ui.Host.World, "Row");
        template.AddComponent<RowCell>();
        grid.m_ScrollViewPrefab = template;
        // The flag and the template must both be in place before the first frame, since that frame
        // is where the grid starts and makes its cells.
        grid.m_InitCreateData = true;

        ui.Step();

        Assert.True(grid.IsInit());
        Assert.Equal(5, grid.MaxCellList);
    }

    [Theory]
    [InlineData(false, ScrollMovement.Vertical, "m_ReuseScrollView == null")]
    [InlineData(true, ScrollMovement.Unrestricted, "Check... m_ReuseScrollView.movement")]
    public void A_grid_without_a_usable_view_logs_why_and_makes_no_cells(bool withView, ScrollMovement movement, string error)
    {
        using var ui = new UIBed();
        using var log = new LogCapture();
        var grid = UiKit.ReuseList(ui.Root.Transform, "List", 0, 0, 200, 400, 100, 100, 1, movement, 1);
        grid.m_InitCreateData = true;
        // A template is supplied so that the view, missing or of an unsuitable movement, is the
        // only reason left for making no cells.
        grid.m_ScrollViewPrefab = new SceneObject(ui.Host.World, "Row");
        if (!withView)
        {
            grid.m_ReuseScrollView = null;
        }

        ui.Step();

        Assert.Equal(1, log.Count(LogLevel.Error, error));
        Assert.False(grid.IsInit());
    }

    [Fact]
    public void A_row_added_before_the_cells_exist_is_kept_with_a_warning()
    {
        using var ui = new UIBed();
        using var log = new LogCapture();
        var grid = UiKit.ReuseList(ui.Root.Transform, "List", 0, 0, 200, 400, 100, 100, 1, ScrollMovement.Vertical, 1);
        var row = new ReuseCellData();

        grid.AddItem(row, false);
        grid.ClearItem(true);

        // The count is taken after both calls, so the add and the clear together log the warning
        // just once.
        Assert.Equal(1, log.Count(LogLevel.Warning, "m_listData null"));
        Assert.Equal(0, grid.MaxCellData);
        grid.AddItem(row, false);
        Assert.Same(row, grid.GetCellData(0));
    }

    [Fact]
    public void Records_are_read_kept_and_removed_by_the_list_operations()
    {
        using var list = new ReuseListBed(rows: 3);
        var grid = list.Grid;

        Assert.Null(grid.GetCellData(3));
        Assert.Null(grid.GetCellData(-1));
        var extra = new ReuseCellData();
        // The insert makes four records and numbers the new one by its position. Removing null
        // changes nothing, so taking the new one out again brings the count back to three.
        grid.InsertItem(1, extra, true);
        Assert.Same(extra, grid.GetCellData(1));
        Assert.Equal(1, extra.Index);
        grid.RemoveItem(null, true);
        grid.RemoveItem(extra, true);
        Assert.Equal(3, grid.MaxCellData);

        grid.RemoveCellAll();
        Assert.False(grid.IsInit());
        Assert.Equal(0, grid.MaxCellData);
        // The cell objects leave the hierarchy only once a frame has run, while the record count
        // and IsInit change at once.
        list.UI.Step();
        Assert.Equal(0, grid.Transform.ChildCount);
        grid.ClearItem(false);
        // Records can still be replaced while there are no cells; the new list has a single
        // record, so index 1 gives null.
        grid.ChangeItem([new ReuseCellData()]);
        Assert.Null(grid.GetCellData(1));
        Assert.Equal(1, grid.MaxCellData);
    }

    [Fact]
    public void UpdateCellData_reaches_only_the_first_cell_since_every_cell_stands_for_row_0()
    {
        using var list = new ReuseListBed(rows: 10);
        var first = list.Grid.CellListData![0]!;
        list.Drawn.Clear();

        list.Grid.UpdateCellData(0);
        list.Grid.UpdateCellData(0, list.Grid.GetCellData(3)!);
        list.Grid.UpdateCellData(2);

        // The first call draws row 0, the second puts record 3 into that same first cell, and the
        // call for 2 draws nothing even though row 2 is in view.
        Assert.Equal([0, 3], list.Drawn);
        Assert.Equal(3, ((RowCell)first).Row);
    }

    [Fact]
    public void Messages_by_name_go_to_every_cell_or_to_one_place_of_the_ring()
    {
        using var list = new ReuseListBed(rows: 10);
        // ToArray matters: a lazy query would add a fresh Probe to each cell every time it was
        // read, and the counts would be lost.
        var probes = list.Cells.Select(c => c.SceneObject.AddComponent<Probe>()).ToArray();

        list.Grid.SendMessageFromCellList(nameof(Probe.Poke));
        list.Grid.SendMessageFromCellList(nameof(Probe.Poke), 2);
        list.Grid.SendMessageFromCellList("NoSuchMethod");

        // One message to all cells plus one to place 2 gives that cell two. The unknown method
        // name is passed over without an exception.
        Assert.Equal([1, 1, 2, 1, 1], probes.Select(p => p.Pokes));
    }

    [Fact]
    public void A_horizontal_list_pulled_past_its_start_keeps_its_cells_while_it_springs_back()
    {
        using var list = new ReuseListBed(rows: 30, movement: ScrollMovement.Horizontal, viewWidth: 300, viewHeight: 100);
        var before = list.Places();
        list.Drawn.Clear();

        list.UI.Drag(list.UI.Screen(-100, 0), new Vector2(160, 0), steps: 8);

        Assert.Equal(UIReuseScrollView.ESPRING_DIRECTION.Left, list.View.SpringDirection);
        for (int i = 0; i < 60; i++)
        {
            // Places are compared after every frame and not only at the end, so a cell that moved
            // away and came back during the spring would still fail.
            list.UI.Step();
            Assert.Equal(before, list.Places());
        }

        Assert.Empty(list.Drawn);
        Assert.Equal(0f, list.View.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_fling_refills_every_cell_in_frames_that_moved_more_than_a_pitch_and_ends_on_the_right_rows()
    {
        using var list = new ReuseListBed(rows: 200);

        // Three steps of 100 units release the content at speed, and 200 rows leave it room to
        // coast without reaching the end.
        list.UI.Drag(list.UI.Screen(0, 150), new Vector2(0, 300), steps: 3);
        list.UI.Run(3);

        // More than the 300 units dragged shows that momentum carried the list on after the
        // release.
        Assert.True(list.Offset > 300);
        // The cast drops the part of a line already scrolled past: an offset of 1234 gives row 12,
        // with rows 12 to 16 in the ring.
        int first = (int)(list.Offset / 100);
        Assert.Equal(Enumerable.Range(first, 5), list.Places().Keys.Order());
        Assert.All(list.Places(), p => Assert.Equal(new Vector2(0, p.Key), p.Value));
    }

    /// <summary>Counts the calls it gets by name.</summary>
    public sealed class Probe : Component
    {
        public int Pokes { get; private set; }

        public void Poke() => Pokes++;
    }
}
