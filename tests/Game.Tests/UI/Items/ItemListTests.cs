/*
 * Checks that a recycling grid keeps each visible cell in step with the row it stands for while
 * the list scrolls. The rows live in _rows, and the grid holds one empty data item per row, so a
 * cell gets its content by indexing _rows from its update callback. The test fills the list,
 * scrolls it and each time compares the active cells with the rows worked out from their
 * positions.
 */
using System.Numerics;
using Engine.Resources;
using Engine.UI;
using Game.Data.Tables;
using Game.UI;
using Game.UI.Items;
using Game.UI.Reuse;

namespace Game.Tests.UI.Items;

/// <summary>The list cell template in a recycling list, filled the way every list screen fills it.</summary>
public sealed class ItemListTests : IDisposable
{
    private readonly UIBed _ui = new();
    private readonly List<(string Id, int Count)> _rows = [];

    public ItemListTests()
    {
        _ui.World.gd.dicConvertNameDB.Add("gold", new ConvertNameDB { name = "Gold", sprite_name = "icon_goods_gold" });
        UITemplates.Register(_ui.Host.World);
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Each_cell_draws_the_row_it_stands_for_as_the_list_scrolls()
    {
        var grid = UiKit.ReuseList(_ui.Root.Transform, "List", 0, 0, 200, 300, 100, 100, 2, ScrollMovement.Vertical, 1);
        var view = grid.m_ReuseScrollView!;
        grid.InitData(() =>
        {
            // The callback captures this cell and reads _rows when it runs, so a reused cell draws
            // whichever row it is handed.
            var cell = Assets.Instantiate(ReuseGenericItemSlot.TemplatePath)!.GetComponent<ReuseGenericItemSlot>()!;
            cell.OnUpdateData(row =>
            {
                // Drawing does not clear earlier pictures, so without the reset a cell that last
                // drew a box could keep its stars under a gold row.
                cell.ResetSlot();
                cell.SetSlot(_rows[row].Id, _rows[row].Count, ':');
            });
            return cell.SceneObject;
        });
        grid.ClearItem(false);
        for (int i = 0; i < 40; i++)
        {
            // Each third row is a box with 1 to 5 stars, the others gold, so neighbouring rows
            // look different. The row goes in before its grid item, so a callback can find it.
            _rows.Add(i % 3 == 0 ? ("ERand:5:" + (1 + (i % 5)), i) : ("gold", 1000 * i));
            grid.AddItem(new ReuseCellData(), false);
        }

        grid.UpdateAllCellData();
        _ui.Step();
        AssertCellsShowTheirRows(grid);

        view.MoveRelative(new Vector2(0, 100));
        _ui.Step();
        view.MoveRelative(new Vector2(0, 450));
        _ui.Step();
        AssertCellsShowTheirRows(grid);
        Assert.Contains(grid.CellListData!, c => c!.SceneObject.ActiveSelf && ((ReuseGenericItemSlot)c).lbl_value!.Text == "13,000");
    }

    // A cell's row is its place: line from its height, column from its x.
    private void AssertCellsShowTheirRows(UIReuseGrid grid)
    {
        var shown = grid.CellListData!.Cast<ReuseGenericItemSlot>().Where(c => c.SceneObject.ActiveSelf).ToList();
        // Without this check the loop below would pass on an empty list.
        Assert.NotEmpty(shown);
        foreach (var cell in shown)
        {
            int row = ((int)(-cell.Transform.LocalPosition.Y / 100) * 2) + (int)(cell.Transform.LocalPosition.X / 100);
            var (id, count) = _rows[row];
            bool box = id.StartsWith("ERand", StringComparison.Ordinal);
            Assert.Equal(box ? "icon_box_hell" : "icon_goods_gold", cell.spr_money_box!.SpriteName);
            Assert.Equal(box, cell.spr_equip_avatar_grade!.SceneObject.ActiveSelf);
            // A list cell leaves out the count of a random box, so its label must be empty even
            // though the row has one.
            Assert.Equal(box ? string.Empty : count.ToString("n0", System.Globalization.CultureInfo.InvariantCulture), cell.lbl_value!.Text);
            Assert.Equal(box ? 1 + (row % 5) : 0, cell.obj_stars!.Count(s => s!.ActiveSelf));
        }
    }
}
