/*
 * Drives the popup that shows boxes bought together, on a ScreenBed with no lobby or server. A
 * test builds it, calls Open with pieces or with a jewel key, taps cells or OnClickOpenAll, and
 * then reads which objects are active. Several tests open the same instance twice, because what
 * the first result leaves behind is part of the behaviour under test.
 */
using Game.Account;
using Game.Shop;

namespace Game.Tests.Shop;

/// <summary>Boxes bought together: the layout for the count, opening by tap or all, OK in place of open-all, and the jewel backgrounds.</summary>
public sealed class PopConsecutiveResultTests
{
    /// <summary>
    /// Uids run from 1 to n and grades cycle 2, 3, 4, 1, so four pieces or more cover four grades.
    /// </summary>
    private static List<EquipData> Pieces(int n) => [.. Enumerable.Range(1, n).Select(i => new EquipData { EquipId = "EQ_sword_01", Grade = 1 + (i % 4), equip_uid = i })];

    private static bool Shown(Engine.Scene.SceneObject? o) => o!.ActiveSelf;

    [Fact]
    public void One_box_leaves_open_all_as_the_last_result_left_it_and_its_opening_shows_ok()
    {
        using var bed = new ScreenBed();
        var pop = bed.Build(t => PopConsecutiveResult.Build(t, null));
        pop.Open(Pieces(6), 0);
        pop.OnClickOpenAll();
        Assert.False(Shown(pop.btnAll)); // a completed result hid it

        pop.Open(Pieces(1), 1);
        Assert.True(Shown(pop.obj_box1_0));
        Assert.False(Shown(pop.btnAll));
        Assert.False(Shown(pop.btnOk));
        Assert.True(Shown(pop.background[1]));

        pop.item_box1_0!.OnClick();
        Assert.True(Shown(pop.btnOk));
        Assert.False(Shown(pop.btnAll));
    }

    [Fact]
    public void Eleven_boxes_show_ok_at_the_eleventh_tap_and_open_all_after_taps_opens_the_rest()
    {
        using var bed = new ScreenBed();
        var pop = bed.Build(t => PopConsecutiveResult.Build(t, null));
        pop.Open(Pieces(11), 0);
        Assert.True(Shown(pop.obj_box10_1));
        // Ten taps leave one of the eleven boxes closed, so open-all has to stay until the next
        // tap.
        for (int i = 0; i < 10; i++)
        {
            pop.item_box10_1List[i].OnClick();
        }

        Assert.True(Shown(pop.btnAll));
        Assert.False(Shown(pop.btnOk));
        pop.item_box10_1List[10].OnClick();
        Assert.True(Shown(pop.btnOk));
        Assert.False(Shown(pop.btnAll));

        pop.Open(Pieces(6), 0);
        // The same popup had just counted eleven openings, so Open has to reset the count.
        Assert.Equal(0, pop.openedCount);
        pop.item_box5_1List[0].OnClick();
        pop.item_box5_1List[1].OnClick();
        pop.OnClickOpenAll();
        Assert.All(pop.item_box5_1List, c => Assert.True(c.isOpened));
        Assert.True(Shown(pop.btnOk));
        // Two taps plus six from open-all make 8: the count is of openings, not of distinct boxes.
        Assert.Equal(8, pop.openedCount); // the tapped ones were opened and counted again
    }

    [Fact]
    public void Four_pieces_show_the_four_box_layout_with_no_cell_filled()
    {
        using var bed = new ScreenBed();
        var pop = bed.Build(t => PopConsecutiveResult.Build(t, null));
        pop.Open(Pieces(4), 0);

        Assert.True(Shown(pop.obj_box4_0));
        Assert.All(pop.item_box4_0List, c => Assert.Null(c._data));
        Assert.True(Shown(pop.btnAll));
    }

    [Theory]
    [InlineData("jws_jh_ja", 3)]
    [InlineData("jh/ja", 4)]
    [InlineData("x_ja", 5)]
    [InlineData("ruby", 2)]
    public void A_jewel_result_takes_the_background_of_its_key(string key, int background)
    {
        using var bed = new ScreenBed();
        var pop = bed.Build(t => PopConsecutiveResult.Build(t, null));
        pop.Open(key);

        Assert.Equal(background, PopConsecutiveResult.GetBackgroundUIIndex(key));
        Assert.True(Shown(pop.background[background]));
        Assert.True(pop.IsJewelBox());
        Assert.True(Shown(pop.obj_box4_0));
        // FindIndex gives the position of the first active look, or -1 when none is active.
        Assert.Equal(ShopBoxItem.JewelLook, pop.item_box4_0List[0].boxTypeList.ToList().FindIndex(o => o!.ActiveSelf));
    }
}
