/*
 * Checks box cells and box views on their own, with no lobby or server. Each test makes its own
 * ScreenBed, puts the boxes into bed.pd first, and then has a cell or popup read them by id.
 * Results are read from which child objects are active and which sprite or text they carry. The
 * result view is the exception: its parts are assembled by hand from bare scene objects.
 */
using Game.Account;
using Game.Lobby;
using Game.Shop;

namespace Game.Tests.Shop;

/// <summary>The small box cells: the offline list's box, and the opened-box result view.</summary>
public sealed class BoxCellTests
{
    /// <summary>
    /// The id is read in parts split by colons. For random equipment the second part picks the icon
    /// and the third the stars, so 2:3 gives the devil box with three stars, and 1:9 stops at the
    /// five stars there are. For a jewel the second part becomes the level text.
    /// </summary>
    [Theory]
    [InlineData("erand:2:3", "icon_box_devil", 3, null)] // the prefix in any case
    [InlineData("ERand:1:9", "icon_box_normal", 5, null)] // more rarity than stars: every star
    [InlineData("JWRand:4", "icon_box_jem", 0, "LV.4")]
    [InlineData("G_E_001", "icon_box_normal", 0, null)] // any other id sets no icon
    public void An_offline_box_shows_its_random_equipment_or_jewel_look(string rewardId, string icon, int stars, string? level)
    {
        using var bed = new ScreenBed();
        bed.pd.AddBoxItem(new BoxData { box_uid = 5, RewardId = rewardId });
        var cell = bed.Build(t => PopOfflineModeBoxSlot.Build(t, "cell"));

        cell.SetBoxData(5);

        Assert.True(cell.obj_info!.ActiveSelf);
        Assert.Equal(icon, cell.spr_box_icon!.SpriteName);
        Assert.Equal(stars, cell.obj_stars.Count(s => s!.ActiveSelf));
        Assert.Equal(level is not null, cell.lb_level!.SceneObject.ActiveSelf);
        if (level is not null)
        {
            Assert.Equal(level, cell.lb_level.Text);
        }

        // An id that matches no box empties a cell that was filled before, as happens when cells
        // are reused.
        cell.SetBoxData(-1);
        Assert.False(cell.obj_info.ActiveSelf);
    }

    [Theory]
    [InlineData(false)] // a result or reward cell, centred on its place
    [InlineData(true)] // a list cell, hanging from its top-left corner
    public void Five_stars_of_an_item_cell_stay_inside_its_picture(bool listCell)
    {
        using var bed = new ScreenBed();
        var parts = bed.Build(t => Game.UI.Items.ItemSlotLayout.Build(Game.UI.UiKit.Object(t, "cell").Transform, listCell));
        Game.Data.GameData.SetUIIconRarity_Equip(parts.EquipStars, 5, 5);
        // A short run comes before the rectangles are read, so that they reflect the built layout.
        bed.Run(0.05);
        var cell = parts.Icon!.ScreenRect;
        // Both star rows are checked, the equipment's and the box's. Just the left and right edges
        // are compared with the picture.
        var stars = parts.EquipStars!.Concat(parts.BoxStars!.Select(b => b!.GetComponent<Engine.UI.SpriteWidget>()!)).ToList();
        Assert.All(stars, star => Assert.True(star.ScreenRect.X >= cell.X && star.ScreenRect.Right <= cell.Right, $"{star.SceneObject.Name} at {star.ScreenRect} leaves the picture at {cell}"));
    }

    [Fact]
    public void The_offline_popup_lists_the_boxes_gained_with_blank_cells_up_to_a_line()
    {
        using var bed = new ScreenBed();
        bed.pd.AddBoxItem(new BoxData { box_uid = 5, RewardId = "ERand:3:2" });
        // The list names box ids only; the box itself must already be in the account, or the cell
        // has nothing to look up.
        bed.pd.listOfflineBox = [5];
        var pop = bed.Build(t => PopOfflineMode.Build(t));

        pop.OpenUI(null!);
        bed.Run(0.1);

        // The grid is filled up to BoxCells, yet a single cell shows its info: the rest are
        // blanks.
        Assert.Equal(PopOfflineMode.BoxCells, pop.grid_box!.MaxCellData);
        var cells = pop.grid_box.SceneObject.GetComponentsInChildren<PopOfflineModeBoxSlot>().ToList();
        Assert.Single(cells, c => c.obj_info!.ActiveSelf);
        Assert.Equal(5, cells.Single(c => c.obj_info!.ActiveSelf).box_id);
    }

    [Theory]
    [InlineData(2, ShopBoxItem.LegendLook)]
    [InlineData(null, ShopBoxItem.JewelLook)]
    public void The_result_view_shows_the_grades_box_then_the_equipment(int? grade, int look)
    {
        using var bed = new ScreenBed();
        var view = new Engine.Scene.SceneObject("view").AddComponent<BoxResultItemView>();
        view.box = new Engine.Scene.SceneObject("box", view.Transform);
        view.equip = new Engine.Scene.SceneObject("equip", view.Transform);
        // The look constants are indexes into this list, so exactly the object at that index may
        // be active.
        view.boxTypeList = [.. Enumerable.Range(0, 7).Select(i => new Engine.Scene.SceneObject("look" + i, view.Transform))];

        // No equipment at all is what selects the jewel look; otherwise the grade decides.
        view.SetData(grade is { } g ? new EquipData { EquipId = "EQ_sword_01", Grade = g } : null);
        Assert.Equal([look], view.boxTypeList.Select((o, i) => (o, i)).Where(p => p.o!.ActiveSelf).Select(p => p.i));
        Assert.False(view.bOpened);

        view.Open();
        Assert.True(view.bOpened);
        Assert.False(view.box.ActiveSelf);
        Assert.True(view.equip.ActiveSelf);
    }
}
