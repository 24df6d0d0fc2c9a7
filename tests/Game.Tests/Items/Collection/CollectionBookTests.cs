/*
 * Drives the book's equipment tab through its clicks and checks the chosen grade and set, the
 * grid, the claims, the dots and closing. A test prepares the rig first: Sets where it needs its
 * own set table, then Hold for what the player owns, then Open. Hold takes five counts in the
 * order of the set's pieces, and its steps argument is the number of rewards already received.
 * Tests that hold pieces without calling Sets use the sample sets CL_01 to CL_03. Claims are sent
 * as messages, so the stage has to settle before their outcome is read.
 */
using System.Numerics;
using Game.Data.Rules;
using Game.Equipment;
using Game.Items.Collection;
using Game.UI;

namespace Game.Tests.Items.Collection;

/// <summary>The book's equipment tab: grade and part tabs, the grid, claiming one set or all, the dots and closing.</summary>
public sealed class CollectionBookTests
{
    /// <summary>
    /// The flags follow the child order of the grade tabs, lowest grade first: a set of grade 2
    /// (LEGEND) shows as the second flag.
    /// </summary>
    private static bool[] GradeTabsShown(PopCollection pop) =>
        [.. Enumerable.Range(0, PopCollection.GradeTabs).Select(g => pop.tr_equip_grade!.GetChild(g).SceneObject.ActiveSelf)];

    [Fact]
    public void With_nothing_collected_every_grade_tab_hides_and_the_book_shows_its_empty_look_and_a_hundred_empty_cells()
    {
        using var rig = new CollectionRig();
        var pop = rig.Open();

        Assert.Equal([false, false, false, false, false], GradeTabsShown(pop));
        // With no set held the grade falls to NORMAL and no set is chosen. The cast only gives the
        // null in the tuple a type.
        Assert.Equal((E_GRADE.NORMAL, (Game.Data.Tables.CollectionDB?)null), (pop.eUITab_equip_grade, pop.collectionDB));
        Assert.True(pop.cPopCollectionEquipInfo!.obj_noData!.ActiveSelf);
        Assert.Equal(UIText.Get("TXT_NO_EQUIP_DATA"), pop.cPopCollectionEquipInfo.lb_noEquipData!.Text);
        Assert.Equal(PopCollection.GridCells, pop.grid_equip_slots!.MaxCellData);
        Assert.Empty(pop.listCollectionDB);
        Assert.All(pop.equipCells, c => Assert.False(c.obj_info!.ActiveSelf));
    }

    [Fact]
    public void With_sets_only_in_legend_the_book_opens_on_the_first_legend_set()
    {
        using var rig = new CollectionRig();
        rig.Sets(CollectionRig.Set("A", 2, ["EQ_sword_02"]), CollectionRig.Set("B", 2, ["EQ_bow_02"]), CollectionRig.Set("C", 4, ["EQ_sword_04"]));
        // B is held before A, yet A must open, so the order of holding does not decide. C is never
        // held, which keeps the HELL tab hidden.
        rig.Hold("B", [1, 0, 0, 0, 0]);
        rig.Hold("A", [1, 0, 0, 0, 0]);

        var pop = rig.Open();

        Assert.Equal((E_GRADE.LEGEND, "A"), (pop.eUITab_equip_grade, pop.collectionDB?.collection_id));
        Assert.Equal([false, true, false, false, false], GradeTabsShown(pop));
    }

    [Theory]
    [InlineData(false, E_GRADE.HELL, "H")]  // nothing from LEGEND down has a shield: the search restarts at IMMORTAL
    [InlineData(true, E_GRADE.NORMAL, "N")] // a NORMAL shield: the search goes down from LEGEND
    public void A_part_tab_searches_from_the_grade_down_or_again_from_immortal(bool normalShield, E_GRADE grade, string set)
    {
        using var rig = new CollectionRig();
        rig.Sets(CollectionRig.Set("L", 2, ["EQ_sword_02", "EQ_shield_02"]), CollectionRig.Set("H", 4, ["EQ_sword_04", "EQ_shield_04"]), CollectionRig.Set("N", 1, ["EQ_shield_01"]));
        // L lists a shield but holds none of it, and only held pieces count for a part tab.
        // Without N, the search finds no shield at LEGEND or NORMAL, restarts at IMMORTAL and
        // stops at H in HELL. With N, it reaches NORMAL first and never gets to H.
        rig.Hold("L", [1, 0, 0, 0, 0]);
        rig.Hold("H", [1, 1, 0, 0, 0]);
        if (normalShield)
        {
            rig.Hold("N", [1, 0, 0, 0, 0]);
        }

        var pop = rig.Open();
        // The search starts from the current grade, so the test sets LEGEND itself and checks it
        // before the part tab is clicked.
        pop.OnClickEquipGradeTab(E_GRADE.LEGEND);
        Assert.Equal("L", pop.collectionDB?.collection_id);

        pop.OnClickEquipPartTab(E_UI_Tab_Equip.SUB);

        Assert.Equal((grade, set), (pop.eUITab_equip_grade, pop.collectionDB?.collection_id));
    }

    [Theory]
    [InlineData(E_UI_Tab_Equip.ALL, new[] { "EQ_earring_02" })]
    [InlineData(E_UI_Tab_Equip.RING, new[] { "EQ_earring_02", "EQ_ring_02" })]
    public void A_set_gives_one_entry_under_all_and_one_per_piece_under_a_part_tab(E_UI_Tab_Equip part, string[] pieces)
    {
        using var rig = new CollectionRig();
        rig.Sets(CollectionRig.Set("R", 2, ["EQ_sword_02", "EQ_earring_02", "EQ_ring_02"]));
        // The sword has a count of 0 and drops out. ALL then shows the first held piece, the
        // earring, while RING covers both earring and ring and gives two entries.
        rig.Hold("R", [0, 1, 1, 0, 0]);
        var pop = rig.Open();

        // The click goes through the slot, so its link to the book is tested too. Single throws
        // unless exactly one tab carries the part.
        var tab = PopCollection.Children<PopCollectionEquipPartSlot>(pop.tr_equip_part).Single(t => t.eEquipPart == part);
        tab.OnClick();

        Assert.Equal(pieces, pop.listEquipDB.Select(e => e.equip_id));
    }

    [Fact]
    public void A_claimable_cell_claims_its_steps_and_the_notice_counts_from_its_first_step()
    {
        using var rig = new CollectionRig();
        rig.Hold("CL_02", [3, 3, 3, 3, 3], steps: 0); // LEGEND: 1 piece pays 10000 gold, 3 pay 40 oracle
        // Read before the claim, so the later check measures the gain and does not depend on the
        // hero's starting gold.
        long gold = rig.Stage.H.Character.Hero.Gold;
        var pop = rig.Open();
        var cell = pop.equipCells[0];
        Assert.True(cell.obj_reward!.ActiveSelf);

        cell.OnClick();
        rig.Stage.Settle();
        rig.Stage.RunFor(0.2);

        var notice = pop.cPopUnlockRecipe!;
        Assert.True(notice.SceneObject.ActiveSelf);
        Assert.Equal(["gold", "oracle"], notice.listReward.Select(r => r.Type));
        // One click claims both open steps, so the received count goes from 0 to 2, while the
        // notice keeps the number of the first one, 1.
        Assert.Equal(1, notice.currRewardCount);
        Assert.Equal(2, rig.pd.GetCollectEquipData("CL_02")!.received_reward_count);
        Assert.Equal("CL_02", pop.collectionDB?.collection_id);
        Assert.Equal(gold + 10_000, rig.Stage.H.Character.Hero.Gold);
        Assert.False(cell.obj_reward.ActiveSelf); // the next step needs five of each
    }

    [Fact]
    public void Claim_all_sends_every_claimable_set_at_once_and_the_notice_sums_each_type_without_a_number()
    {
        using var rig = new CollectionRig();
        rig.Hold("CL_01", [1, 1, 1, 1, 0]); // NORMAL, four pieces: 5000 gold
        rig.Hold("CL_02", [3, 3, 3, 3, 3]); // LEGEND: 10000 gold and 40 oracle
        var pop = rig.Open();
        Assert.True(pop.obj_equipAllReward_on!.ActiveSelf);

        pop.OnClick_EquipAllReward();
        rig.Stage.Settle();
        rig.Stage.RunFor(0.2);

        Assert.Equal(1, rig.Stage.SentCount("BHCollection/MultiRewardCollection"));
        // Rewards are merged by type across sets: 5000 and 10000 gold become one entry of 15000,
        // leaving two entries instead of three.
        Assert.Equal([("gold", 15_000L), ("oracle", 40L)], pop.cPopUnlockRecipe!.listReward.Select(r => (r.Type, r.Value)));
        Assert.Equal(0, pop.cPopUnlockRecipe.currRewardCount); // the generic title
        // Nothing claimable is left, as the next step of CL_02 needs five of each piece and three
        // are held.
        Assert.False(pop.obj_equipAllReward_on.ActiveSelf);
    }

    [Fact]
    public void A_full_box_inventory_refuses_a_single_claim_but_lets_the_claim_all_go()
    {
        using var rig = new CollectionRig();
        rig.Hold("CL_03", [3, 3, 3, 3, 3], steps: 2); // the next step of CL_03 pays a box
        var pop = rig.Open();
        // Set after the book is open, so the refusal must come from a check made at the click, not
        // at opening.
        rig.pd.openBoxInvenNum = 0;

        pop.equipCells[0].OnClick();
        Assert.Equal(UIText.Get("TXT_LACK_BOX_INVEN"), rig.Stage.Shown);
        // The refusal comes before anything is sent, so the count stays at 0.
        Assert.Equal(0, rig.Stage.SentCount("BHCollection/RewardCollection"));

        pop.OnClick_EquipAllReward();
        rig.Stage.Settle();
        Assert.Equal(1, rig.Stage.SentCount("BHCollection/MultiRewardCollection"));
    }

    [Fact]
    public void Closing_the_book_empties_the_new_avatar_and_new_companion_lists_and_gives_the_lobby_back()
    {
        using var rig = new CollectionRig();
        rig.gd.newAvatarItemList.Add(new Game.Account.AvatarData { AvatarId = "AV_001" });
        rig.gd.newFriendItemList.Add(new Game.Account.FriendData { UnitId = "FR_001" });
        var pop = rig.Open();

        pop.OnClickClose();
        // The book is expected to be inactive only after the stage has run on for a second.
        rig.Stage.RunFor(1.0);

        Assert.Empty(rig.gd.newAvatarItemList);
        Assert.Empty(rig.gd.newFriendItemList);
        Assert.False(pop.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_claimable_mythic_set_lights_the_equipment_tab_dot_only_and_stands_under_no_grade_tab()
    {
        using var rig = new CollectionRig();
        rig.Sets(CollectionRig.Set("M", 6, ["EQ_sword_06"]));
        // Grade 6 lies past the five grade tabs, so the set has no tab or dot of its own.
        // RefreshNoti still returns true for it, and the book opens with no set chosen.
        rig.Hold("M", [1, 0, 0, 0, 0]);
        var pop = rig.Open();

        Assert.True(pop.RefreshNoti());
        Assert.True(pop.Equip_tab_Noti!.ActiveSelf);
        Assert.All(pop.equip_GradeNoti!, d => Assert.False(d!.ActiveSelf));
        Assert.Equal([false, false, false, false, false], GradeTabsShown(pop));
        Assert.Null(pop.collectionDB);
    }

    [Fact]
    public void A_hundred_and_fifty_entries_show_in_the_hundred_cells_only()
    {
        using var rig = new CollectionRig();
        var sets = Enumerable.Range(0, 150).Select(i => CollectionRig.Set("S" + i, 2, ["EQ_sword_02"])).ToArray();
        rig.Sets(sets);
        // Holds all sets in one call. The collected text carries the five counts, each followed by
        // a slash, so every set has one piece.
        rig.pd.SetUserCollectionList([.. sets.Select(s => new Game.Net.Records.T_WEB_USER_COLLECTION { index_key = s.collection_id, collected = "1/0/0/0/0/", reward_flag = 1 })]);
        var pop = rig.Open();

        Assert.Equal(150, pop.listCollectionDB.Count);
        Assert.Equal(PopCollection.GridCells, pop.grid_equip_slots!.MaxCellData);
        var cell = pop.equipCells[0];
        // Index 120 is inside the list of 150 but past the 100 cells, so the cell must end up
        // without a set instead of showing entry 120.
        pop.OnUpdateEquipSetItem(cell, 120);
        Assert.Null(cell.collectionDB);
    }

    [Fact]
    public void A_cell_without_a_claim_selects_its_set_and_an_empty_cell_does_nothing()
    {
        using var rig = new CollectionRig();
        rig.Sets(CollectionRig.Set("A", 2, ["EQ_sword_02"], (1, "gold", 100), (5, "gold", 100)), CollectionRig.Set("B", 2, ["EQ_bow_02"], (1, "gold", 100), (5, "gold", 100)));
        // The first step is already received and the second needs five pieces where one is held,
        // so neither set has anything to claim and a click can only select.
        rig.Hold("A", [1, 0, 0, 0, 0], steps: 1);
        rig.Hold("B", [1, 0, 0, 0, 0], steps: 1);
        var pop = rig.Open();

        pop.OnClickEquipSetItemSlot(rig.gd.dicCollectionDB["B"], Vector3.Zero);
        Assert.Equal("B", pop.collectionDB?.collection_id);
        // A null set stands for an empty cell; B must stay selected.
        pop.OnClickEquipSetItemSlot(null, Vector3.Zero);
        Assert.Equal("B", pop.collectionDB?.collection_id);
        Assert.Equal(0, rig.Stage.SentCount("BHCollection/RewardCollection"));
    }
}
