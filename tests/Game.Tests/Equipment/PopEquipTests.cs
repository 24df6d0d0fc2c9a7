/*
 * Drives the equipment screen through a rig that opens it in a lobby and answers its requests with
 * a local server. A test normally changes the account or the game tables first, then opens the
 * screen, presses a handler and compares fields, drawn cells, ticker text or sent requests. The
 * order matters, since opening sorts the pieces and fixes what the grid and the page tabs show.
 * Presses that send a request are followed by a settle or by running frames, because the account
 * and the cells change only when the answer arrives. Several tests skip the handlers and write
 * worn pieces straight into the account's slot table, so they must call the recalculation or
 * refresh themselves.
 */
using Engine.Rendering;
using Game.Account;
using Game.Equipment;
using Game.UI;
using static Game.Equipment.PopEquip;

namespace Game.Tests.Equipment;

/// <summary>The equipment screen against the local peer: panels, tabs, pages, sorts, equipping and the info popup.</summary>
public sealed class PopEquipTests
{
    [Theory]
    [InlineData(E_EquipState.MAIN, true)]
    [InlineData(E_EquipState.DISASSEMBLE, false)]
    public void Disassembly_hides_the_stat_and_pvp_buttons_the_positions_and_the_page_arrows(E_EquipState state, bool shown)
    {
        using var rig = new EquipRig();
        var pop = rig.Open();

        pop.SetEquipStat(state);

        // The field is the "on" mark inside the button, so the test reads its parent, which is the
        // object hidden in disassembly. Reading the mark itself would mix up tab state with
        // visibility.
        Assert.Equal(shown, pop.obj_btn_stat_on!.Transform.Parent!.SceneObject.ActiveSelf);
        Assert.Equal(shown, pop.obj_btn_pvp_on!.Transform.Parent!.SceneObject.ActiveSelf);
        Assert.Equal(shown, pop.obj_equipSlotInfo!.ActiveSelf);
        Assert.Equal(shown, pop.obj_equip_slot_page!.ActiveSelf);
    }

    [Theory]
    [InlineData(E_EquipState.MAIN, E_UI_PopEquip_Stat_Tab.EQUIP)]          // the tab shown already
    [InlineData(E_EquipState.JEWEL_WITH_HOLE, E_UI_PopEquip_Stat_Tab.AVATAR)] // a socket is being edited
    public void A_stat_tab_press_is_ignored_on_the_same_tab_and_while_a_socket_is_edited(E_EquipState state, E_UI_PopEquip_Stat_Tab tab)
    {
        using var rig = new EquipRig();
        var pop = rig.Open();
        // The state is assigned directly, without SetEquipStat, so no panel is switched and only
        // the guard in the tab press is tested.
        pop.eEquipState = state;

        pop.OnClick_PopStatTab(tab);

        // State and tab are compared together. In the second row AVATAR is asked for, yet the tab
        // must stay EQUIP and the state must stay JEWEL_WITH_HOLE, because moving on would abandon
        // the socket being edited.
        Assert.Equal((state, E_UI_PopEquip_Stat_Tab.EQUIP), (pop.eEquipState, pop.e_ui_equip_stat_tab));
    }

    [Theory]
    [InlineData(false, "EQ_wing_01")]
    [InlineData(true, "EQ_sword_01")]
    public void Opening_puts_new_pieces_first_except_in_the_tutorial(bool tutor, string first)
    {
        using var rig = new EquipRig();
        // The piece must be in the new list before the screen opens, as the order is checked
        // straight after Open without any sort press. The tutorial flag likewise has to be set by
        // then.
        rig.Stage.gd.newEquipItemList.Add(rig.Piece("EQ_wing_01"));
        rig.Stage.gd.isTutor = tutor;

        rig.Open();

        Assert.Equal(first, rig.pd.equipItemList[0].EquipId);
    }

    [Fact]
    public void Page_three_of_250_matches_holds_201_to_250_and_a_tab_change_with_200_leaves_it_empty()
    {
        using var rig = new EquipRig();
        // 300 slots unlock three pages, so the press on page index 2 below changes the page
        // instead of asking to buy slots.
        rig.pd.openEquipInvenNum = 300;
        rig.AddCopies("EQ_helm_01", 237); // 13 held: 250 in all, of them 238 helms
        var pop = rig.Open();

        pop.OnClick_EquipInvenTab(2);

        // Page index 2 skips two full pages of 100 and takes what is left: 250 - 200 = 50 pieces,
        // in the order of the account's own list.
        Assert.Equal(rig.pd.equipItemList.Skip(200).Take(50), pop.list_inventory_view_equip_data);
        Assert.Equal("50/100", pop.lb_inven_count!.Text);
        pop.OnClick_EquipPartTab(E_UI_Tab_Equip.HELM);
        // The part filter runs before paging and the page index is kept: 238 helms - 200 = 38 on
        // the third page. Weapons number 200 or fewer, so the same page then counts 0 and does not
        // fall back to the first.
        Assert.Equal((2, "38/100"), (pop.curInvenIdx, pop.lb_inven_count.Text));
        pop.OnClick_EquipPartTab(E_UI_Tab_Equip.WEAPON);
        Assert.Equal("0/100", pop.lb_inven_count.Text);
    }

    [Theory]
    [InlineData(100, 0, 1)]
    [InlineData(250, 0, 2)]
    [InlineData(300, 0, 3)]
    [InlineData(300, 100, 4)] // the VIP rank's slots open a page more
    public void The_pages_open_by_whole_hundreds_of_slots_and_the_first_tab_child_opens_the_last_page(int slots, int vipSlots, int open)
    {
        using var rig = new EquipRig();
        rig.pd.openEquipInvenNum = slots;
        // Picks the smallest VIP amount among the ranks that add exactly this many slots. Min
        // throws if no rank matches, so a change in the rank table shows up here and not as a
        // wrong page count.
        rig.pd.vipPoint = rig.Stage.gd.dicVipRankDB.Values.Where(r => r.rank_type == "rank" && r.nAddEquipInven == vipSlots).Min(r => r.vip_amount);
        var pop = rig.Open();

        // Purchased and VIP slots are added before dividing by 100: (300 + 100) / 100 = 4 open
        // pages. GetOpenInvenTabIndex reads the current account, so the slots must be set first.
        Assert.Equal(open, GetOpenInvenTabIndex());
        // Tab i is locked when i >= open. With 2 open pages, indexes 0 and 1 are free and
        // everything from 2 upward is locked.
        Assert.Equal(Enumerable.Range(0, PageTabs).Select(i => i >= open), pop.button_equip_inven_tab.Select(b => b!.IsLock()));
        // The order of the children is not the order of the pages: child 0 belongs to button index
        // 4. Code that matched children to pages by position would open the wrong page.
        Assert.Same(pop.trf_equip_inven_tab!.GetChild(0).SceneObject, pop.button_equip_inven_tab[4]!.obj_button);
    }

    [Fact]
    public void Five_sort_presses_name_each_order_and_return_to_the_first()
    {
        using var rig = new EquipRig();
        var pop = rig.Open();
        var shown = new List<string?>();

        // One press per entry starts at index 0 and wraps, so the loop ends where it began. A sort
        // added to EquipSorts is covered without changing the loop.
        for (int i = 0; i < EquipSorts.Count; i++)
        {
            pop.OnClick_Sort();
            shown.Add(rig.Stage.Shown);
        }

        Assert.Equal(0, pop.idx_equip_sort_type);
        // Each press announces the order it switches to, so the expected texts start at entry 1
        // and entry 0 comes last.
        Assert.Equal(EquipSorts.Skip(1).Append(EquipSorts[0]).Select(s => rig.Stage.gd.GetTxt(s.Text)), shown);
    }

    [Fact]
    public void A_weapon_is_grey_beside_a_sub_of_another_class_but_never_in_the_transfer_state()
    {
        using var rig = new EquipRig();
        var pop = rig.Open();
        Assert.Equal(Color.White, pop.GetColor_CheckClass_EquipItem(rig.Piece("EQ_bow_01"))); // no sub worn
        // The shield is written straight into the SUB position of the page shown. The colour is
        // worked out when asked for, so no refresh is needed before the next check.
        rig.pd.equipped_slot_equip[rig.pd.current_ui_slot_page_equip, (int)E_EquipType.SUB] = rig.Piece("EQ_shield_01"); // pair type 5

        Assert.Equal(ClassMismatch, pop.GetColor_CheckClass_EquipItem(rig.Piece("EQ_bow_01")));
        // The same bow and the same shield now give white, so the state alone turns the class
        // check off.
        pop.eEquipState = E_EquipState.POWER;
        Assert.Equal(Color.White, pop.GetColor_CheckClass_EquipItem(rig.Piece("EQ_bow_01")));
    }

    [Fact]
    public void A_mark_of_a_piece_worn_only_in_another_set_names_that_set_and_the_set_shown_says_equipped()
    {
        using var rig = new EquipRig();
        var pop = rig.Open();
        // Finds the cell by the piece it holds, so the test does not depend on grid order. First
        // throws if the piece is not drawn on the current page.
        string Mark(string id) => pop.grid_equip_inven!.SceneObject.GetComponentsInChildren<EquipItem>().First(c => c.equipData == rig.Piece(id)).txt_equip!.Text;
        string set = rig.Stage.gd.GetTxt(Game.UI.Items.ItemSlotLayout.WornInPageKey);

        // Guards the next check: without a placeholder, Format would return the text unchanged and
        // the set number would go untested.
        Assert.Contains("{0}", set);
        // The number shown counts from 1, so the bow worn on the second page reads 2 while the
        // first page is shown.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, set, 2), Mark("EQ_bow_01"));
        Assert.Equal(rig.Stage.gd.GetTxt(Game.UI.Items.ItemSlotLayout.WornInPvpKey), Mark("EQ_armor_01"));
        pop.OnClickEquipSetNext();
        // Changing the set sends a request, so the cells are read only after it has been answered.
        rig.Stage.Settle();
        Assert.Equal(rig.Stage.gd.GetTxt(Game.UI.Items.ItemSlotLayout.WornMarkKey), Mark("EQ_bow_01"));
    }

    [Fact]
    public void The_equipped_mark_is_cyan_for_the_set_shown_red_for_another_and_a_locked_piece_of_another_set_shows_no_lock()
    {
        using var rig = new EquipRig();
        var pop = rig.Open();
        var bow = rig.Piece("EQ_bow_01"); // worn on page 2
        bow.IsLock = true;

        Assert.Equal(EquippedElsewhere, pop.IsEquippedEquip_CurrentPage_EquipItem(bow));
        // Black is the answer for a piece that is worn in neither the shown set nor another one.
        Assert.Equal(Color.Black, pop.IsEquippedEquip_CurrentPage_EquipItem(rig.Piece("EQ_helm_01")));
        pop.OnClickEquipSetNext();
        rig.Stage.Settle();
        Assert.Equal(EquippedHere, pop.IsEquippedEquip_CurrentPage_EquipItem(bow));

        var cell = pop.grid_equip_inven!.SceneObject.GetComponentsInChildren<EquipItem>().First(c => c.equipData == bow);
        // The worn mark takes the place of the lock: the bow is locked, yet its cell shows only
        // the mark.
        Assert.True(cell.txt_equip!.SceneObject.ActiveSelf);
        Assert.False(cell.spr_lock!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Rings_go_to_the_first_ring_position_then_the_second_and_then_replace_the_second()
    {
        // Level 30 opens the second ring position. At the rig's default level that position is
        // still locked and the second ring could not go to 9.
        using var rig = new EquipRig(level: 30);
        var pop = rig.Open();
        var rings = rig.pd.equipItemList.Where(e => e.EquipId == "EQ_ring_01").ToList();
        var row = rig.Stage.gd.GetEquipDB("EQ_ring_01")!;
        var sent = new List<int>();

        // The first ring is sent again at the end, with both positions filled, to show which of
        // them gives way.
        foreach (var ring in new[] { rings[0], rings[1], rings[0] })
        {
            pop.SetEquip(ring, row);
            // The position is chosen from what is worn at that moment, so each answer must arrive
            // before the next ring is put on. Single then also checks that one request carries one
            // position.
            rig.Stage.Settle();
            sent.Add(rig.LastEquip().Positions.Single());
        }

        // 8 and 9 are the ring positions: the first is filled, then the second, and with both
        // taken the second is replaced.
        Assert.Equal([8, 9, 9], sent);
        Assert.Empty(rig.Stage.H.Failures);
    }

    [Fact]
    public void A_locked_second_ring_position_names_the_ring_and_the_first_ring_positions_level()
    {
        using var rig = new EquipRig();
        var pop = rig.Open();

        // Position 9 is empty and still locked, so the press has no piece to show and has to
        // explain the lock.
        pop.OnClickSlot_EquippedEquipItem(null, 9);

        var gd = rig.Stage.gd;
        // The type name and the unlock line read apart: "Ring: Opens at hero level 30", not "RingOpens at...".
        Assert.Equal(gd.GetConvertNameDB_name("itemtype_8") + ": " + string.Format(System.Globalization.CultureInfo.InvariantCulture, gd.GetTxt("TXT_UNLOCK_SKILL_LEVEL"), 30), rig.Stage.Shown);
    }

    [Fact]
    public void In_pvp_mode_a_piece_goes_to_set_99_and_the_preset_pages_keep_theirs_and_a_take_off_sends_minus_one()
    {
        using var rig = new EquipRig();
        var pop = rig.Open();
        var helm = rig.Piece("EQ_helm_01");
        // A text snapshot of the server's preset pages, taken before PVP mode. Text is compared
        // because the page objects themselves may change during the test.
        string pages = string.Join("|", rig.ServerSets.Pages.Select(LocalServer.Equipment.ServerEquipSets.Text));

        pop.OnClick_Pvp();
        pop.SetEquip(helm, rig.Stage.gd.GetEquipDB(helm.EquipId)!);
        rig.Stage.Settle();

        // The PVP set travels as set number 99, outside the preset pages, and position 2 is the
        // helm's.
        Assert.Equal((99, 2), (rig.LastEquip().Set, rig.LastEquip().Positions.Single()));
        Assert.Same(helm, rig.pd.GetEquippedEquip_pvp_page(2));
        // The server's pages must read the same as before, which shows that the piece went to the
        // PVP set alone.
        Assert.Equal(pages, string.Join("|", rig.ServerSets.Pages.Select(LocalServer.Equipment.ServerEquipSets.Text)));
        Assert.Equal("PVP", pop.txt_slotNum!.Text);

        pop.SetUnEquip(helm);
        rig.Stage.Settle();
        // A take-off keeps the set number and the uid but sends position -1, so the server finds
        // the piece by uid and not by slot.
        Assert.Equal((99, -1, helm.equip_uid), (rig.LastEquip().Set, rig.LastEquip().Positions.Single(), rig.LastEquip().Uids.Single()));
        Assert.Null(rig.pd.GetEquippedEquip_pvp_page(2));
    }

    [Fact]
    public void Equip_from_the_info_popup_wears_the_piece_in_the_current_page()
    {
        using var rig = new EquipRig();
        var pop = rig.Open();
        var helm = rig.Piece("EQ_helm_01");
        // The first page wears nothing: each position shows its type mark faint, as a place to fill, not as a piece worn.
        Assert.All(pop.cEquippedSlot_equip, s => Assert.True(s!.spr_slot_bg!.SceneObject.ActiveSelf && s.spr_slot_bg.Color.A < 0.5f && !s.equipIcon.spr_icon!.SceneObject.ActiveInHierarchy, $"position {s.idx_slot_position}"));

        pop.OnClickSlot_EquipItem(helm);
        Assert.True(pop.cPopEquipInfo!.SceneObject.ActiveSelf);
        // The popup closes as part of equipping. Its state is checked after the settle, once the
        // answer has filled the slot.
        pop.cPopEquipInfo.OnClickEquip();
        rig.Stage.Settle();
        Assert.False(pop.cEquippedSlot_equip[2]!.spr_slot_bg!.SceneObject.ActiveSelf); // no mark under the worn piece

        // The same object is expected in the account and in the slot, so a later change to the
        // piece is seen by both.
        Assert.Same(helm, rig.pd.GetEquippedEquip_current_page(2));
        Assert.Same(helm, pop.cEquippedSlot_equip[2]!.equipData);
        var icon = pop.cEquippedSlot_equip[2]!.equipIcon.spr_icon!;
        Assert.True(icon.SceneObject.ActiveInHierarchy); // the position shows the piece worn, not its empty outline
        Assert.Equal(GX.gd.GetEquipDB("EQ_helm_01")!.icon_id, icon.SpriteName);
        Assert.False(pop.cPopEquipInfo.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Two_quick_stat_presses_leave_the_panel_closed()
    {
        using var rig = new EquipRig();
        var pop = rig.Open();

        pop.OnClick_Stat();
        // A single frame passes, so the second press arrives while the panel is still opening.
        rig.Stage.Step();
        pop.OnClick_Stat();
        // Runs well past the presses, so an opening animation left alive would have reopened the
        // panel by the time of the checks.
        rig.Stage.RunFor(1.0);

        Assert.False(pop.isViewStat);
        Assert.False(pop.obj_hero_stat!.ActiveSelf);
        Assert.Equal(StatClosedHeight, pop.spr_status_bg!.Height);
    }

    [Fact]
    public void The_stat_panel_fills_the_five_stat_groups_each_row_named_and_valued_inside_the_panel()
    {
        using var rig = new EquipRig();
        var pop = rig.Open();

        pop.OnClick_Stat();
        rig.Stage.RunFor(1.0);

        var labels = pop.widget_status_label!.Transform;
        var groups = PopEquip.StatGroups.Select(g => labels.Find(g.Panel)).ToList();
        Assert.All(groups, Assert.NotNull);
        // The value goes through the same "n0" format as the screen, where 1234 reads "1,234".
        // Comparing the bare number would fail from a thousand upward.
        Assert.Equal(((double)rig.pd.heroData.AttackPoint).ToString("n0", System.Globalization.CultureInfo.InvariantCulture), groups[0]!.Find("Att/txt_num")!.SceneObject.GetComponent<Engine.UI.Label>()!.Text);
        var sheet = pop.spr_status_bg!.ScreenRect;
        var rows = groups.SelectMany(g => g!.Children).ToList();
        // The panel's children must match the table in number, so a row that is missing or left
        // over from the layout fails before any single row is checked.
        Assert.Equal(PopEquip.StatGroups.Sum(g => g.Rows.Length), rows.Count);
        foreach (var row in rows)
        {
            var name = row.Find("txt_name")!.SceneObject.GetComponent<Engine.UI.Label>()!;
            Assert.False(string.IsNullOrEmpty(name.Text), row.SceneObject.Name + " has no name");
            Assert.True(sheet.Holds(name.ScreenRect), $"{row.SceneObject.Name} at {name.ScreenRect} leaves the panel {sheet}");
        }

        // Rows of different columns and groups never share a place.
        var boxes = rows.Select(r => r.Find("txt_name")!.SceneObject.GetComponent<Engine.UI.Label>()!.ScreenRect.Union(r.Find("txt_num")!.SceneObject.GetComponent<Engine.UI.Label>()!.ScreenRect)).ToList();
        for (int i = 0; i < boxes.Count; i++)
        {
            // Starting at i + 1 compares each pair once and never a row with itself.
            for (int j = i + 1; j < boxes.Count; j++)
            {
                Assert.True(boxes[i].Intersect(boxes[j]).IsEmpty, $"{rows[i].SceneObject.Name} and {rows[j].SceneObject.Name} overlap");
            }
        }
    }

    [Fact]
    public void A_destroyed_piece_offers_neither_enhance_nor_reforge_and_lock_in_disassembly_sends_nothing()
    {
        using var rig = new EquipRig();
        var pop = rig.Open();
        var helm = rig.Piece("EQ_helm_01");
        // State 1 marks the piece as destroyed. It is set before the press because the popup
        // decides its buttons when it opens.
        helm.item_state = 1;

        pop.OnClickSlot_EquipItem(helm);
        var info = pop.cPopEquipInfo!;
        Assert.False(info.obj_btnEnhance!.ActiveSelf);
        Assert.False(info.obj_btnReforge!.ActiveSelf);
        Assert.True(info.obj_btnEquip!.ActiveSelf);

        // The state changes while the popup is already open, so the lock press has to look at the
        // state itself. Settling afterwards gives a wrongly sent request time to be counted.
        pop.eEquipState = E_EquipState.DISASSEMBLE;
        info.OnClickLock();
        rig.Stage.Settle();
        Assert.Equal(0, rig.Stage.SentCount("BHItem/LockItem"));
        Assert.Equal(rig.Stage.gd.GetTxt("TXT_CANT_HALL_ON_DISSABLE"), rig.Stage.Shown);
    }

    [Fact]
    public void A_lock_follows_the_servers_answer()
    {
        using var rig = new EquipRig();
        var pop = rig.Open();
        var helm = rig.Piece("EQ_helm_01");

        pop.OnClickSlot_EquipItem(helm);
        pop.cPopEquipInfo!.OnClickLock();
        rig.Stage.Settle();

        // Looks the piece up by uid, so the check reads what the account holds now, whichever
        // object that is.
        Assert.True(rig.pd.GetEquipData(helm.equip_uid)!.IsLock);
        Assert.True(pop.cPopEquipInfo.spr_lock_on!.ActiveSelf);
    }

    [Fact]
    public void A_locked_page_tab_asks_to_extend_and_yes_while_a_request_is_in_flight_does_nothing()
    {
        // Exactly the price of one extension: 100 oracle buys 100 slots, so the account ends with
        // 200 slots and 0 oracle. A doubled purchase could not pass unseen.
        using var rig = new EquipRig(oracle: 100);
        var pop = rig.Open();
        var ask = rig.Stage.Lobby.pop!.cPopExtentInven!;

        pop.OnClick_EquipInvenTab(1);
        Assert.True(ask.SceneObject.ActiveSelf);
        Assert.Equal("100", ask.txt_cost!.Text);
        // Holds back the answer to the set change, which keeps that request in flight while Yes is
        // pressed.
        rig.Stage.H.Transport.Hold = p => p.EndsWith("BHUserOption/SetUserOption", StringComparison.Ordinal);
        pop.OnClickEquipSetNext(); // a request in flight
        ask.OnClickYes();
        Assert.True(ask.SceneObject.ActiveSelf);
        // The hold is lifted before the release, so that later requests are answered normally. The
        // second Yes needs this to go through.
        rig.Stage.H.Transport.Hold = null;
        rig.Stage.H.Transport.ReleaseHeld();
        rig.Stage.Settle();

        ask.OnClickYes();
        rig.Stage.Settle();
        Assert.False(ask.SceneObject.ActiveSelf);
        Assert.Equal((200, 0L), (rig.pd.openEquipInvenNum, rig.pd.oracle));
        Assert.False(pop.button_equip_inven_tab[1]!.IsLock());
    }
}

/// <summary>The VIP hint past the purchasable slots.</summary>
public sealed class EquipVipHintTests
{
    [Theory]
    [InlineData(0, 4)]   // no VIP slots: the first rank that adds a hundred
    [InlineData(100, 6)] // a hundred already: the first that adds two
    public void At_300_purchased_slots_a_locked_page_tab_names_the_vip_rank_of_a_hundred_slots_more_and_sends_nothing(int vipSlots, int rank)
    {
        // Plenty of oracle, so a refusal can only come from the slot limit and not from the price.
        using var rig = new EquipRig(oracle: 1000);
        rig.pd.openEquipInvenNum = MostPurchasedSlots;
        rig.pd.vipPoint = rig.Stage.gd.dicVipRankDB.Values.Where(r => r.rank_type == "rank" && r.nAddEquipInven == vipSlots).Min(r => r.vip_amount);
        var pop = rig.Open();
        // Counts after opening, so requests made by Open itself do not disturb the comparison.
        int sent = rig.Stage.H.Transport.Requests.Count;

        // The number of open pages is also the index of the first locked tab: 3 pages open means
        // tab 3, and with 100 VIP slots 4 open means tab 4.
        pop.OnClick_EquipInvenTab(GetOpenInvenTabIndex());
        rig.Stage.Settle();

        Assert.Equal($"VIP {rank} " + rig.Stage.gd.GetTxt("TXT_INVENTORY_ADD"), rig.Stage.Shown);
        Assert.Equal(sent, rig.Stage.H.Transport.Requests.Count);
        Assert.False(rig.Stage.Lobby.pop!.cPopExtentInven!.SceneObject.ActiveSelf);
    }
}

/// <summary>The set marks on the equipped positions and the bursts of a piece about to be worn.</summary>
public sealed class EquipSetMarkTests
{
    [Theory]
    [InlineData(new[] { "EQ_sword_01" }, 0, new int[0])]
    [InlineData(new[] { "EQ_sword_01", "EQ_helm_01" }, 0, new[] { 0, 2 })]
    [InlineData(new[] { "EQ_sword_01" }, SetPlusLegend, new[] { 0 })] // a set-plus option of the set's grade lifts one piece to two
    [InlineData(new[] { "EQ_sword_01" }, SetPlusDivine, new[] { 0 })] // so does one of a higher grade
    public void One_worn_piece_of_a_set_shows_no_mark_unless_set_plus_lifts_it_and_two_mark_both_positions(string[] worn, int setPlus, int[] marked)
    {
        using var rig = new EquipRig();
        var pop = rig.Open();
        int page = rig.pd.current_ui_slot_page_equip;
        foreach (string id in worn)
        {
            var piece = rig.Piece(id);
            // The piece type doubles as the position index here: the sword goes to 0 and the helm
            // to 2. Rings have two positions, so this shortcut should not be reused for them
            // without care.
            rig.pd.equipped_slot_equip[page, (int)piece.Type] = piece;
        }

        if (setPlus != 0)
        {
            // A legend piece of the legend set whose option the sample rolls for that grade.
            var sword = rig.Piece("EQ_sword_01");
            (sword.EquipSetId, sword.Grade, sword.OptionIdx[0], sword.OptionValue[0]) = ("SET_02", 2, setPlus, 1f);
        }

        // The worn table was written directly, so the options must be recalculated before the
        // refresh draws the marks. In the other order the marks would show the earlier state.
        pop.CalcStatOption();
        pop.RefreshUI();

        // Only the first look is read, and a position counts as marked when its object is active.
        var lit = Enumerable.Range(0, PersistData.EquipSlots).Where(p => pop.obj_equipSlotSetEffLooks[0][p]!.ActiveSelf);
        Assert.Equal(marked, lit);
    }

    [Theory]
    [InlineData(0, 1)]  // a plain piece completing the set bursts it
    [InlineData(1, 0)]  // a set-plus piece of a lower grade than the first worn piece bursts nothing
    public void A_preview_bursts_the_set_it_completes_unless_a_lower_grade_set_plus_piece_is_worn(int setPlus, int bursts)
    {
        using var rig = new EquipRig();
        var pop = rig.Open();
        int page = rig.pd.current_ui_slot_page_equip;
        var sword = rig.Piece("EQ_sword_01");
        // Grade 3 puts the sword above the helm, which is what makes the set-plus helm the
        // lower-grade piece in the second row.
        sword.Grade = 3;
        rig.pd.equipped_slot_equip[page, 0] = sword;
        var helm = rig.Piece("EQ_helm_01");
        if (setPlus == 1)
        {
            // The option alone separates the two cases: both have the same two worn pieces, but
            // only the helm without it produces a burst.
            helm.OptionIdx[0] = SetPlusDivine;
        }

        rig.pd.equipped_slot_equip[page, 2] = helm; // the preview has put it in
        pop.SetUIEquipSlotpaticleEffect(helm);

        Assert.Equal(bursts, pop.lastBursts.Count);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(6, 3)]
    public void Completing_a_set_from_the_info_popup_draws_a_burst_on_each_of_its_positions_in_the_new_piece_s_look(int commonGrade, int look)
    {
        using var rig = new EquipRig();
        var gd = rig.Stage.gd;
        // A new dictionary takes the changed row under the existing key, so the dictionary it was
        // built from keeps its own entry. It is put in place before Open so that the whole screen
        // works with the new grade.
        gd.dicEquipDB = new OrderedDictionary<string, Game.Data.Tables.EquipDB>(gd.dicEquipDB) { ["EQ_helm_01"] = GrowthRig.Copy(gd.dicEquipDB["EQ_helm_01"], r => r.common_grade = commonGrade) };
        var pop = rig.Open();
        var sword = rig.Piece("EQ_sword_01");
        rig.pd.equipped_slot_equip[rig.pd.current_ui_slot_page_equip, 0] = sword;
        pop.RefreshUI();
        var helm = rig.Piece("EQ_helm_01");
        pop.OnClickSlot_EquipItem(helm);
        rig.Stage.Step(2);

        pop.cPopEquipInfo!.OnClickEquip();
        // The check below reads draw commands and not scene objects, so frames have to be drawn
        // while the short burst is running.
        rig.Stage.H.DrawEvery = 1;
        rig.Stage.RunFor(0.1);

        var sparks = rig.Stage.H.Renderer.Commands.Where(c => c.Kind == DrawKind.Circle).ToList();
        // The look follows the new helm's common_grade: 1 gives look 0, 3 gives 1, 4 gives 2 and 6
        // gives 3.
        var want = SetLookColors[look];

        foreach (int position in new[] { 0, 2 })
        {
            var around = pop.cEquippedSlot_equip[position]!.spr_slot_bg!.ScreenRect;
            // Keeps the circles within 120 units of the slot's centre on both axes, which ties the
            // sparks to their position.
            var near = sparks.Where(c => Math.Abs(c.From.X - around.Center.X) < 120f && Math.Abs(c.From.Y - around.Center.Y) < 120f).ToList();
            Assert.NotEmpty(near);
            // Alpha is left out of the comparison, since only the red, green and blue parts name
            // the look.
            Assert.All(near, c => Assert.Equal((want.R, want.G, want.B), (c.Color.R, c.Color.G, c.Color.B)));
        }
    }
}

/// <summary>The tab rows as a player touches them.</summary>
public sealed class EquipTabTouchTests
{
    [Fact]
    public void A_touch_on_a_part_tab_a_stat_tab_or_a_locked_page_tab_reaches_its_handler()
    {
        using var rig = new EquipRig();
        var pop = rig.Open();

        // The touch goes to the widget on the screen instead of calling the handler, so a tab that
        // is covered or not wired fails here although its handler works.
        rig.Stage.Click(pop.button_equip_part_tab[(int)E_UI_Tab_Equip.HELM]!.obj_button!.GetComponent<Engine.UI.Widget>()!);
        Assert.Equal(E_UI_Tab_Equip.HELM, pop.eUITab_equip);
        rig.Stage.Click(pop.button_equip_inven_tab[1]!.obj_button!.GetComponent<Engine.UI.Widget>()!);
        Assert.True(rig.Stage.Lobby.pop!.cPopExtentInven!.SceneObject.ActiveSelf);
        // The extend popup is dismissed first, because the next touch has to land on the stat tab.
        rig.Stage.Lobby.pop.cPopExtentInven.OnClickNo();
        rig.Stage.Click(pop.button_pop_stat_tab[(int)PopEquip.E_UI_PopEquip_Stat_Tab.AVATAR]!.obj_button!.GetComponent<Engine.UI.Widget>()!);
        Assert.Equal(E_EquipState.AVATAR, pop.eEquipState);
    }

    [Fact]
    public void The_worn_slots_follow_the_lobby_page_before_the_screen_is_ever_opened()
    {
        using var rig = new EquipRig();
        // Takes the screen without opening it, since this test is about slots that are filled
        // while the screen is hidden.
        var pop = rig.Pop;
        Assert.False(pop.SceneObject.ActiveSelf);
        var weapon = pop.cEquippedSlot_equip[0]!;
        Assert.Equal(rig.pd.GetEquippedEquip_current_type_page(0, false)?.equip_uid, weapon.equipData?.equip_uid);

        int before = rig.pd.current_ui_slot_page_equip;
        long? uid;
        // Walks the pages until one wears a weapon. Coming back to the starting page ends the loop
        // too, so an account without weapons fails at the check below and does not hang.
        do
        {
            rig.Stage.Lobby.SetEquipSlotIndex_next();
            rig.Stage.Lobby.SetEquipSlotIndex();
            // Gives the page change time to reach the hidden slots before they are compared.
            rig.Stage.RunFor(1.0);
            uid = rig.pd.GetEquippedEquip_current_type_page(0, false)?.equip_uid;
        }
        while (uid is null && rig.pd.current_ui_slot_page_equip != before);

        Assert.NotNull(uid); // some page wears a weapon
        Assert.Equal(uid, weapon.equipData?.equip_uid);
    }

    [Fact]
    public void The_lobby_guide_line_fades_out_while_the_screen_is_open_and_back_after_it_closes()
    {
        using var rig = new EquipRig();
        var guide = rig.Stage.Lobby.interfaceAnim!.guidePanel!;
        rig.Stage.RunFor(1.0);
        // The starting value is checked first, since a guide line that was already invisible would
        // make the fade-out check pass for nothing.
        Assert.Equal(1f, guide.Alpha);

        var pop = rig.Open();
        rig.Stage.RunFor(2.0); // the interface's own fade time
        Assert.Equal(0f, guide.Alpha);

        pop.OnClickClose();
        rig.Stage.RunFor(3.0);
        Assert.Equal(1f, guide.Alpha);
    }
}
