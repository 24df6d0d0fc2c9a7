/*
 * Drives the automatic-equipping box of the equipment hub through a rig that pairs the client
 * account with a local server. A sort press fills the current page of equipped_slot_equip with a
 * preview, grade and class presses refine it, and then OK sends it or closing the box undoes it.
 * Tests therefore compare two states: what the client shows on the page and what the server stores
 * for it. Anything that sends a request needs Settle before either state is read. Pieces get their
 * levels and grades before the sort is pressed, since that press makes the pick.
 */
using Game.Account;
using Game.Equipment;
using static Game.Equipment.PopEquip;

namespace Game.Tests.Equipment;

/// <summary>The automatic-equipping box against the local peer: the greedy pick, the preview, OK, Cancel and the preview undone.</summary>
public sealed class AutoEquipTests
{
    /// <summary>
    /// Reads the current page straight from the account, so a preview shows up here before anything
    /// is sent; an empty position gives null.
    /// </summary>
    private static EquipData?[] Shown(EquipRig rig) =>
        [.. Enumerable.Range(0, PersistData.EquipSlots).Select(i => rig.pd.equipped_slot_equip[rig.pd.current_ui_slot_page_equip, i])];

    private static string?[] ShownIds(EquipRig rig) => [.. Shown(rig).Select(e => e?.EquipId)];

    /// <summary>
    /// The server's stored set as text, for the same page index as Shown, so the two can be
    /// compared after a reply.
    /// </summary>
    private static string ServerPage(EquipRig rig) => LocalServer.Equipment.ServerEquipSets.Text(rig.ServerSets.Pages[rig.pd.current_ui_slot_page_equip]);

    [Fact]
    public void Three_rings_go_to_the_two_ring_positions_in_sort_order_and_the_third_is_left()
    {
        using var rig = new EquipRig(level: 60);
        rig.AddCopies("EQ_ring_01", 1);
        // The rig already holds two of these rings, so one added copy makes three. With levels 3,
        // 1 and 5 the order is third, first, second, and the level 1 ring finds no position left.
        var rings = rig.pd.equipItemList.Where(e => e.EquipId == "EQ_ring_01").ToList();
        (rings[0].Level, rings[1].Level, rings[2].Level) = (3, 1, 5);
        var pop = rig.Open();

        pop.OpenAutoBox();
        pop.Onclick_sorttype_level();

        Assert.Same(rings[2], Shown(rig)[8]);
        Assert.Same(rings[0], Shown(rig)[9]);
        // Positions from 8 up are the two rings and the wing at 10, so this also proves that no
        // wing was chosen.
        Assert.Equal([8, 9], pop.equipPos.Where(p => p >= 8));
    }

    [Theory]
    [InlineData(new[] { 5 }, null)]            // nothing of grade 5: the set stays as last shown
    [InlineData(new[] { 2 }, "EQ_helm_01")]    // a lone grade-2 helm: every other position 0 to 9 empties, the wing stays
    public void A_filter_without_matches_keeps_the_set_and_a_lone_helm_empties_all_but_its_position(int[] grades, string? alone)
    {
        using var rig = new EquipRig(level: 60);
        var pop = rig.Open();
        rig.Piece("EQ_helm_01").Grade = 2;
        int page = rig.pd.current_ui_slot_page_equip;
        (rig.pd.equipped_slot_equip[page, 0], rig.pd.equipped_slot_equip[page, 10]) = (rig.Piece("EQ_sword_01"), rig.Piece("EQ_wing_01"));
        pop.OpenAutoBox();
        pop.Onclick_sorttype_level();
        // Taken after the sort press, so it holds the previewed set and not the bare page the box
        // opened on.
        var before = ShownIds(rig);

        foreach (int g in grades)
        {
            pop.CheckGradeType(g);
        }

        // For the lone helm: position 2 holds it, position 10 keeps the wing and the others are
        // null. For grade 5 nothing matches, so the preview must stay as it was.
        var expected = alone is null ? before : [.. Enumerable.Range(0, PersistData.EquipSlots).Select(i => i == 2 ? alone : i == 10 ? "EQ_wing_01" : null)];
        Assert.Equal(expected, ShownIds(rig));
    }

    [Fact]
    public void Ok_sends_the_pairs_in_choice_order_without_the_wing_and_the_server_keeps_them()
    {
        using var rig = new EquipRig(level: 60);
        var pop = rig.Open();

        pop.OpenAutoBox();
        pop.Onclick_pairtype_long();
        pop.Onclick_sorttype_level();
        pop.OnClickAutoEquipOK();
        rig.Stage.Settle();

        var (set, positions, uids) = rig.LastEquip();
        // The request counts sets from 1 while the page index counts from 0, so page 0 is sent as
        // set 1.
        Assert.Equal(rig.pd.current_ui_slot_page_equip + 1, set);
        Assert.DoesNotContain(10, positions);
        Assert.DoesNotContain(rig.Piece("EQ_wing_01").equip_uid, uids);
        Assert.Equal("EQ_bow_01", Shown(rig)[0]?.EquipId);
        // The stored text lists uids by position, each ended by a slash, so the bow in position 0
        // must come first.
        Assert.StartsWith(rig.Piece("EQ_bow_01").equip_uid + "/", ServerPage(rig), StringComparison.Ordinal);
        Assert.False(pop.IsAutoBoxOpen);
    }

    [Fact]
    public void Ok_with_only_a_class_chosen_keeps_the_box_and_asks_for_a_sort()
    {
        using var rig = new EquipRig(level: 60);
        var pop = rig.Open();
        pop.OpenAutoBox();
        // A class alone gives no order to choose by, so the OK below must be turned down before
        // any request is made.
        pop.Onclick_pairtype_near();

        pop.OnClickAutoEquipOK();
        rig.Stage.Settle();

        Assert.True(pop.IsAutoBoxOpen);
        Assert.Equal(rig.Stage.gd.GetTxt("TXT_SORT_TYPE_CHOICE"), rig.Stage.Shown);
        Assert.Equal(0, rig.Stage.SentCount("BHItem/EquipUserItem"));
    }

    [Fact]
    public void Clearing_the_sort_keeps_the_preview_and_a_later_grade_press_asks_for_a_sort()
    {
        using var rig = new EquipRig(level: 60);
        var pop = rig.Open();
        pop.OpenAutoBox();
        pop.Onclick_sorttype_rarity();
        pop.CheckGradeType(1);
        var preview = ShownIds(rig);

        // Pressing the sort that is already chosen clears it and the chosen grades too, but the
        // page keeps what it showed.
        pop.Onclick_sorttype_rarity();

        Assert.Equal((SortType.NONE, 0), (pop.sorttype, pop.list_GradeType.Count));
        Assert.Equal(preview, ShownIds(rig));
        Assert.False(pop.CheckGradeType(2));
        Assert.Equal(rig.Stage.gd.GetTxt("TXT_SORT_TYPE_CHOICE"), rig.Stage.Shown);
    }

    [Fact]
    public void Cancel_takes_off_what_the_preview_added_and_a_ring_moved_from_8_to_9_stays_at_8()
    {
        using var rig = new EquipRig(level: 60);
        var pop = rig.Open();
        var rings = rig.pd.equipItemList.Where(e => e.EquipId == "EQ_ring_01").ToList();
        (rings[0].Level, rings[1].Level) = (1, 5); // the preview puts the second first: the worn one moves to 9
        pop.SetEquip(rings[0], rig.Stage.gd.GetEquipDB("EQ_ring_01")!);
        rig.Stage.Settle();
        // Taken after the ring's own request has settled, so it is the state that Cancel has to
        // bring back.
        string opening = ServerPage(rig);

        pop.OpenAutoBox();
        pop.Onclick_sorttype_level();
        Assert.Same(rings[0], Shown(rig)[9]);
        pop.CloseAutoBox();
        rig.Stage.Settle();

        var (_, positions, uids) = rig.LastEquip();
        Assert.Equal(rings[0].equip_uid, uids[0]);
        Assert.Equal(8, positions[0]);
        // The worn ring is in the request twice: first put back to 8, then taken off for its
        // previewed place at 9. The server must still end with it at 8, as the next check shows.
        Assert.Contains((rings[0].equip_uid, TakeOffPosition), uids.Zip(positions, (u, p) => (u, p)));
        Assert.Equal(opening, ServerPage(rig));
        Assert.Same(rings[0], Shown(rig)[8]);
        Assert.Null(Shown(rig)[9]);
    }

    [Fact]
    public void A_position_its_level_keeps_closed_gets_no_piece()
    {
        using var rig = new EquipRig(level: 1); // the belt opens at 10, the shoes at 25
        var pop = rig.Open();

        pop.OpenAutoBox();
        pop.Onclick_sorttype_level();

        Assert.Equal("EQ_helm_01", Shown(rig)[2]?.EquipId);
        // Positions 4 and 7 are the two still closed at level 1; the helm's position 2 is open and
        // gets its piece, so the pick itself did run.
        Assert.Null(Shown(rig)[4]);
        Assert.Null(Shown(rig)[7]);
        Assert.DoesNotContain(4, pop.equipPos);
    }

    [Theory]
    [InlineData(true)]  // OK refused by the server
    [InlineData(false)] // the hub closed with the box open
    public void The_preview_never_outlives_the_box(bool refused)
    {
        using var rig = new EquipRig(level: 60);
        var pop = rig.Open();
        rig.AddCopies("EQ_armor_01", 1); // a copy the server does not hold
        // Level 9 makes this copy win the level sort, so the preview holds a uid that the server
        // must refuse.
        rig.pd.equipItemList.Last().Level = 9;
        var before = ShownIds(rig);

        pop.OpenAutoBox();
        pop.Onclick_sorttype_level();
        // Without a visible change in the preview, the comparison at the end would pass for
        // nothing.
        Assert.NotEqual(before, ShownIds(rig));
        if (refused)
        {
            pop.OnClickAutoEquipOK();
            rig.Stage.Settle();
        }
        else
        {
            pop.OnClickClose();
            rig.Stage.RunFor(1.0);
        }

        Assert.Equal(before, ShownIds(rig));
        Assert.False(pop.IsAutoBoxOpen);
    }
}
