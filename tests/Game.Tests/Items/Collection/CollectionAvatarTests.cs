/*
 * Drives the book's avatar page through its own click methods and reads back the list, labels and
 * active flags. OpenAvatars opens the book and taps over to the avatar page, which starts at rank
 * 5 under ALL. A test then clicks a rank or a part, and whichever of the two it does not click
 * keeps its earlier value. Data that the page must find on opening is put into the rig before
 * OpenAvatars.
 */
using Game.Items.Collection;
using Game.UI;
using Tab = Game.Items.Collection.PopCollectionAvatarInfo.E_UI_Tab_Avatar;

namespace Game.Tests.Items.Collection;

/// <summary>The book's avatar page on the sample avatars: the lists by rank and part, the details and the counter.</summary>
public sealed class CollectionAvatarTests
{
    private static PopCollectionAvatarInfo OpenAvatars(CollectionRig rig)
    {
        var pop = rig.Open();
        pop.OnClickAvatarTap();
        return pop.cPopCollectionAvatarInfo!;
    }

    /// <summary>
    /// Only active slots count, so a slot that stays in the tree but is hidden adds no effect.
    /// </summary>
    private static string[] Effects(PopCollectionAvatarInfo page) =>
        [.. PopCollection.Children<PopCollectionAvatarStatSlot>(page.tr_stat).Where(s => s.SceneObject.ActiveSelf).Select(s => s.lb_desc!.Text)];

    [Fact]
    public void Rank_five_under_all_lists_the_helms_and_the_first_shows_its_whole_set_and_every_effect()
    {
        using var rig = new CollectionRig();
        var page = OpenAvatars(rig);

        Assert.Equal((5, Tab.ALL), (page.nUIAvararRank, page.eUITab_avatar_part));
        // One entry is listed although its set has three pieces, because ALL lists the helm alone.
        Assert.Equal(["AV_007"], page.listAvatarDB.Select(a => a.avatar_id));
        Assert.Equal(3, Effects(page).Length); // the helm, the blade and the wings of its set
        Assert.Equal(3, PopCollection.Children<PopCollectionAvatarSetSlot>(page.tr_set).Count(s => s.SceneObject.ActiveSelf));
        Assert.Equal(UIText.Get("#avatar_name_007"), page.lb_itemName!.Text);
    }

    [Fact]
    public void An_avatar_never_listed_still_counts_in_the_total()
    {
        using var rig = new CollectionRig();
        var page = OpenAvatars(rig);
        page.OnClickAvatarRank(4);
        page.OnClickAvatarType(Tab.WING);

        Assert.Equal(["AV_004"], page.listAvatarDB.Select(a => a.avatar_id)); // AV_006 is never listed
        // The expected total is the size of the whole avatar table. The slash is part of the
        // match, so a total of 19 could not pass for 9.
        Assert.EndsWith("/" + rig.gd.dicAvatarDB.Count, rig.Pop.txt_total_num!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_part_tab_shows_the_avatar_alone_with_its_own_effect()
    {
        using var rig = new CollectionRig();
        var page = OpenAvatars(rig);

        page.OnClickAvatarType(Tab.WING);

        Assert.Equal(["AV_009"], page.listAvatarDB.Select(a => a.avatar_id));
        // The rank is still 5, where the helm under ALL gave three effects.
        Assert.Single(Effects(page));
    }

    [Fact]
    public void A_unique_avatar_not_from_boxes_shows_the_unique_notice_colour()
    {
        using var rig = new CollectionRig();
        var page = OpenAvatars(rig); // AV_007: unique, no box rarity

        Assert.True(page.obj_get_none!.ActiveSelf);
        Assert.Equal((true, false), (page.obj_get_none_unique!.ActiveSelf, page.obj_get_none_unUnique!.ActiveSelf));
        Assert.Equal(PopCollectionAvatarInfo.UniqueNotFromBoxes, page.lb_name_get_none!.Color);
        Assert.Equal(UIText.Get("TXT_COLLECTION_NOTGET_IT"), page.lb_name_get_none.Text);
    }

    [Fact]
    public void A_rank_that_lists_nothing_keeps_the_details_and_shows_empty_cells()
    {
        using var rig = new CollectionRig();
        var page = OpenAvatars(rig);
        string name = page.lb_itemName!.Text;

        page.OnClickAvatarRank(1); // rank 1 has no helm

        Assert.Empty(page.listAvatarDB);
        Assert.Equal("AV_007", page.shown?.avatar_id);
        Assert.Equal(name, page.lb_itemName.Text);
        Assert.All(page.cells, c => Assert.False(c.obj_info!.ActiveSelf));
    }

    [Fact]
    public void The_package_gives_the_name_and_star_and_an_avatar_of_no_package_shows_neither()
    {
        using var rig = new CollectionRig();
        var page = OpenAvatars(rig);
        // The replaced text is a backslash followed by the letter n, not a line break; the page
        // shows a space there.
        Assert.Equal(UIText.Get("#avatar_shop_name_package").Replace("\\n", " ", StringComparison.Ordinal), page.lb_setName!.Text);
        Assert.True(page.spr_star!.SceneObject.ActiveSelf);

        page.OnClickAvatarRank(2); // AV_002, the rank-2 helm, is in no package

        // The name and star were both showing for AV_007, so this proves that the click clears
        // them.
        Assert.Equal(string.Empty, page.lb_setName.Text);
        Assert.False(page.spr_star.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Choosing_a_rank_takes_its_avatars_out_of_the_new_list()
    {
        using var rig = new CollectionRig();
        rig.gd.newAvatarItemList.AddRange([new Game.Account.AvatarData { AvatarId = "AV_002" }, new Game.Account.AvatarData { AvatarId = "AV_003" }]);
        var page = OpenAvatars(rig);

        page.OnClickAvatarRank(2);

        // AV_003 has to stay, which tells a removal by rank from a click that empties the list.
        Assert.Equal(["AV_003"], rig.gd.newAvatarItemList.Select(a => a.AvatarId));
    }
}
