/*
 * Walks the companion screen through its public click handlers and compares three places: the
 * screen's own fields, the client's saved data and the peer's hero. The screen either browses or
 * places companions in the party; OnClickToPartyPositioning and OnClickExitPartyPositioning switch
 * between the two, and the state decides what a click on a slot or place does. Changes that need
 * the peer are sent at once and are complete only after the stage has settled, so tests check
 * before or after Settle on purpose. Refusals made on the client show a text and send nothing.
 */
using Game.Account;
using Game.Data;
using Game.Companions;
using Game.UI;

namespace Game.Tests.Companions;

/// <summary>The companion screen against the local peer: pages, tabs, sorts, placing, the extension, names and closing.</summary>
public sealed class PopFriendTests
{
    /// <summary>
    /// The client counts its five pages from 0 to 4 and the peer from 1 to 5. Going back from 0
    /// therefore gives 4 and sends "5".
    /// </summary>
    [Theory]
    [InlineData(0, false, 4)] // previous from the first page wraps to the last
    [InlineData(4, true, 0)]  // next from the last wraps to the first
    [InlineData(2, true, 3)]
    public void The_page_arrows_wrap_move_the_page_at_once_and_send_it_plus_one(int from, bool next, int to)
    {
        using var rig = new FriendRig();
        var pop = rig.Open();
        rig.pd.current_ui_slot_page_friend = from;

        if (next)
        {
            pop.OnClickSetNext();
        }
        else
        {
            pop.OnClickSetPrev();
        }

        // Checked before Settle: the page turns without waiting for the peer.
        Assert.Equal(to, rig.pd.current_ui_slot_page_friend); // before any reply
        var sent = rig.Last("BHUserOption/SetUserOption");
        // The option's value travels as a string, so the page number is formatted with the
        // invariant culture before comparing.
        Assert.Equal(("current_friend_slot_index", (to + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)), (sent.GetProperty("option_name").GetString(), sent.GetProperty("option_value").GetString()));
        rig.Stage.Settle();
        Assert.Equal((to, to + 1), (rig.pd.current_ui_slot_page_friend, rig.ServerHero.Parties.CurrentPage));
    }

    [Theory]
    [InlineData(PopFriend.AllGradesTab, new[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData(3, new[] { 3 })]
    public void A_grade_tab_lists_its_grade_and_tab_6_every_grade(int tab, int[] grades)
    {
        using var rig = new FriendRig();
        var pop = rig.Open();

        pop.OnClickGradeTab(tab);

        Assert.Equal(grades, pop.listInventoryFriendData.Select(f => f.Grade).Distinct().Order());
        // The seven companions cover all six grades, so one grade holds two of them; grade 3 holds
        // one.
        Assert.Equal(tab == PopFriend.AllGradesTab ? 7 : 1, pop.listInventoryFriendData.Count);
    }

    [Fact]
    public void Of_250_companions_the_third_tab_lists_the_201st_to_the_250th()
    {
        using var rig = new FriendRig();
        rig.pd.openFriendInvenNum = 300;
        // 243 copies and the rig's own seven make 250. A tab holds 100 and tabs count from 0, so
        // tab 2 skips 200 and has 50 left. The 300 open slots keep that tab unlocked.
        rig.AddCopies("FR_001", 243);
        var pop = rig.Open();

        pop.OnClickInvenTab(2);

        Assert.Equal(rig.pd.friendItemList.Skip(200).Take(50), pop.listInventoryFriendData);
        Assert.Equal(250, rig.pd.friendItemList.Count);
        Assert.Equal("250/300", pop.txt_total!.Text); // every companion held against the slots open, whatever the page

    }

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(4, 3, false)]  // "Friend3" opens at 12
    [InlineData(4, 5, true)]   // a place without its row is open
    public void A_place_opens_at_its_rows_level_and_one_without_a_row_is_always_open(int level, int place, bool open)
    {
        using var rig = new FriendRig(level: level);
        var gd = rig.Stage.gd;
        // The dictionary is copied before a row is removed, so the one loaded at first keeps
        // "Friend5".
        gd.dicLockSlotDB = new OrderedDictionary<string, Game.Data.Tables.LockSlotDB>(gd.dicLockSlotDB);
        gd.dicLockSlotDB.Remove("Friend5");
        var pop = rig.Open();

        Assert.Equal(open, pop.IsSlotOpened(place));
        Assert.Equal(!open, pop.cPartySlotList[place].obj_slot_lock!.ActiveSelf);
        // Nothing is selected, so an open place stays silent. The locked one names the level from
        // its row, 12, which a hero of level 4 has not reached.
        pop.OnClickPartySlot(null, place);
        Assert.Equal(open ? null : string.Format(System.Globalization.CultureInfo.InvariantCulture, rig.Text("TXT_UNLOCK_SKILL_LEVEL"), 12), rig.Stage.Shown);
    }

    [Fact]
    public void A_third_copy_where_two_may_stand_is_refused_without_a_request()
    {
        using var rig = new FriendRig();
        rig.ChangeFriend("FR_001", r => r.max_count = 2);
        var copies = rig.AddCopies("FR_001", 2);
        // The first index is the page and the second the place. Writing the slot directly sets up
        // two copies on the page without sending a placement.
        rig.pd.equipped_slot_friend[0, 2] = copies[0]; // the page holds FR_001 at 0 and 2
        var pop = rig.Open();
        pop.OnClickToPartyPositioning();
        pop.OnClickInventorySlot(copies[1].unit_uid);

        // Place 3 is empty and open, so only the limit of two can refuse the click. It is checked
        // on the client, which is why the request count stays 0.
        pop.OnClickPartySlot(null, 3);

        Assert.Equal(0, rig.Sent("BHFriend/SetEquip"));
        Assert.Equal(rig.Text("TXT_FRIEND_IS_EXIST"), rig.Stage.Shown);
    }

    [Fact]
    public void A_placement_of_a_limited_type_sends_page_and_place_and_is_not_told_as_a_refusal()
    {
        using var rig = new FriendRig();
        var pop = rig.Open();
        var limited = rig.Companion("FR_009"); // one may stand on a page
        pop.OnClickToPartyPositioning();
        pop.OnClickInventorySlot(limited.unit_uid);

        pop.OnClickPartySlot(null, 4);
        // No text may appear before the reply, nor after it below: the placed companion now fills
        // its own limit of one, and that must not be read as a refused extra copy.
        Assert.Null(rig.Stage.Shown);
        rig.Stage.Settle();

        var sent = rig.Last("BHFriend/SetEquip");
        // equip_slot_index carries the page, counted from 1, while equip_position_index carries
        // the place, counted from 0. A flag of 1 places and 0 removes.
        Assert.Equal((limited.unit_uid, 1, 4, 1), (sent.GetProperty("equip_unit_uid").GetInt64(), sent.GetProperty("equip_slot_index").GetInt32(), sent.GetProperty("equip_position_index").GetInt32(), sent.GetProperty("equip_flag").GetInt32()));
        // The saved party and the screen's slot must hold the very object from the companion list,
        // not a copy that could drift from it.
        Assert.Same(limited, rig.pd.GetEquippedFriend_current_page(4));
        Assert.Same(limited, pop.cPartySlotList[4].friendData);
        Assert.Null(rig.Stage.Shown); // the placement worked: no copy-limit line
        Assert.Equal(limited.unit_uid, pop.friend_uid_selected); // the selection stays
    }

    [Fact]
    public void A_companion_chosen_while_every_open_place_is_taken_is_told_to_make_room_first()
    {
        using var rig = new FriendRig(level: 1);
        var pop = rig.Open();
        pop.OnClickToPartyPositioning();
        // Confirms the setup: at level 1 no place is both open and empty. If the rig's party
        // changed, this would fail before the real checks lose their meaning.
        Assert.DoesNotContain(Enumerable.Range(0, PopFriend.PartyPlaces), p => pop.IsSlotOpened(p) && pop.cPartySlotList[p].friendData is null);
        var outside = rig.pd.friendItemList.First(f => pop.cPartySlotList.All(s => s.friendData?.unit_uid != f.unit_uid));

        pop.OnClickInventorySlot(outside.unit_uid);

        Assert.Equal(rig.Text("TXT_PARTY_FULL"), rig.Stage.Shown);
        // The message does not cancel the choice, so the companion can still be placed once room
        // is made.
        Assert.Equal(outside.unit_uid, pop.friend_uid_selected);
        Assert.Equal(0, rig.Sent("BHFriend/SetEquip"));
    }

    [Fact]
    public void Removing_sends_place_0_whatever_place_was_clicked_and_remove_all_empties_the_page()
    {
        using var rig = new FriendRig();
        var pop = rig.Open();
        pop.OnClickToPartyPositioning();
        var second = pop.cPartySlotList[1].friendData!;

        // Clicking a filled place with its own companion takes it out. The request names the
        // companion by id, and the place in it stays 0 although place 1 was clicked; place 1 is
        // the one that empties.
        pop.OnClickPartySlot(second, 1);
        rig.Stage.Settle();

        var sent = rig.Last("BHFriend/SetEquip");
        Assert.Equal((second.unit_uid, 0, 0), (sent.GetProperty("equip_unit_uid").GetInt64(), sent.GetProperty("equip_position_index").GetInt32(), sent.GetProperty("equip_flag").GetInt32()));
        Assert.Null(pop.cPartySlotList[1].friendData);
        pop.OnClickUnPartyAll();
        rig.Stage.Settle();
        Assert.All(pop.cPartySlotList, s => Assert.Null(s.friendData));
    }

    [Fact]
    public void The_party_state_shows_arrows_on_empty_places_and_the_ok_button_brings_browsing_back()
    {
        using var rig = new FriendRig();
        var pop = rig.Open();

        pop.OnClickToPartyPositioning();
        // Place 0 is filled, so it shows its unequipped mark and no arrow; place 2 is empty and
        // shows the arrow as a target.
        Assert.Equal((true, false, true), (pop.cPartySlotList[0].obj_unequipped!.ActiveSelf, pop.cPartySlotList[0].obj_arrow!.ActiveSelf, pop.cPartySlotList[2].obj_arrow!.ActiveSelf));
        Assert.Equal((false, true), (pop.btnSetParty!.ActiveSelf, pop.btnOk!.ActiveSelf));
        pop.OnClickInventorySlot(rig.Companion("FR_003").unit_uid);
        pop.OnClickExitPartyPositioning();

        Assert.IsType<MainPopFriendState>(pop.iPopFriendState);
        // Leaving the placing state also drops the selection made in it, back to -1, and swaps the
        // two buttons again.
        Assert.Equal((-1L, true, false), (pop.friend_uid_selected, pop.btnSetParty.ActiveSelf, pop.btnOk.ActiveSelf));
        Assert.False(pop.cPartySlotList[2].obj_arrow!.ActiveSelf);
    }

    [Fact]
    public void The_first_sort_is_by_rank_and_the_kind_keeps_cycling_across_openings()
    {
        using var rig = new FriendRig();
        var pop = rig.Open();

        pop.OnClickSort();
        Assert.Equal((1, rig.Text("TXT_SORTED_RANK")), (pop.sortType, rig.Stage.Shown));
        // LINQ's ordering is stable, so a list already in order comes out identical even where
        // companions tie. The comparison thus fails only if the list was not sorted.
        Assert.Equal(rig.pd.friendItemList.Order(Comparer<FriendData>.Create(GameData.ComparisonFriendByRank)), rig.pd.friendItemList);
        pop.OnClickClose();
        // The closing is given a second to finish before the screen is opened again.
        rig.Stage.RunFor(1.0);
        rig.Open();
        pop.OnClickSort();

        // The kind goes from 1 to 2 and not back to 1, so sortType outlives the closing.
        Assert.Equal((2, rig.Text("TXT_SORTED_NAME")), (pop.sortType, rig.Stage.Shown));
        Assert.Equal(rig.pd.friendItemList.Order(Comparer<FriendData>.Create(GameData.ComparisonFriendByName)), rig.pd.friendItemList);
    }

    [Fact]
    public void A_locked_tab_with_too_little_oracle_asks_first_then_tells_the_lack()
    {
        using var rig = new FriendRig(oracle: 10);
        var pop = rig.Open();
        var ask = rig.Stage.Lobby.pop!.cPopExtentInven!;

        // A locked tab does not open on a click; the click brings up the purchase question
        // instead. Only the yes compares the price of 100 with the 10 oracle held.
        pop.OnClickInvenTab(1);
        Assert.True(ask.SceneObject.ActiveSelf);
        Assert.Equal("100", ask.txt_cost!.Text);
        ask.OnClickYes();

        Assert.Equal(0, rig.Sent("BHUserOption/AddFriendInven"));
        Assert.Equal(rig.Text("TXT_LACK_MONEY"), rig.Stage.Shown);
        Assert.Equal(0, pop.current_inven_tab_index);
    }

    [Fact]
    public void An_extension_bought_opens_the_next_tab_and_past_300_slots_the_vip_rank_is_named()
    {
        // The hero holds exactly the price, so having just enough must be accepted.
        using var rig = new FriendRig(oracle: 100);
        var pop = rig.Open();

        string before = pop.txt_total!.Text;
        pop.OnClickInvenTab(1);
        var ask = rig.Stage.Lobby.pop!.cPopExtentInven!;
        Assert.Equal(rig.Text("TXT_INVENTORY_ADD"), ask.txt_desc!.Text); // a question before the yes, not the outcome
        ask.OnClickYes();
        rig.Stage.Settle();
        Assert.Equal((200, false), (rig.pd.openFriendInvenNum, pop.IsLockedInvenTab(1)));
        Assert.Equal($"{rig.pd.friendItemList.Count}/100", before);
        Assert.Equal($"{rig.pd.friendItemList.Count}/200", pop.txt_total.Text); // the count follows the purchase at once
        Assert.Equal(0, pop.current_inven_tab_index); // the tab shown does not change
        Assert.Equal(rig.Text("TXT_OPEN_INVEN"), rig.Stage.Shown);
        // Set directly, to reach the limit without buying the steps between. Tab 3 would need
        // slots beyond 300, and there the VIP text takes the place of the question.
        rig.pd.openFriendInvenNum = 300;

        pop.ChangeOrShowExpandInvenTab(3);

        Assert.False(rig.Stage.Lobby.pop.cPopExtentInven!.SceneObject.ActiveSelf);
        // The text has a placeholder for the rank, so only the part before its first brace can be
        // compared as it stands.
        Assert.StartsWith(rig.Text("TXT_VIP_DESC_7").Split('{')[0], rig.Stage.Shown);
        Assert.Matches(@"VIP \d+", rig.Stage.Shown); // the number is the rank that opens more, not a slot count
    }

    [Fact]
    public void A_page_never_named_shows_its_default_name_with_its_number_and_a_typed_name_is_kept_on_the_device()
    {
        using var rig = new FriendRig();
        var pop = rig.Open();
        Assert.Equal(rig.Text("#ui_friend_013") + "1", pop.inputField_partyName!.Value);

        pop.inputField_partyName.Value = "Dragons";
        pop.SubmitFriendsName();
        pop.OnClickSetNext();
        rig.Stage.Settle();
        Assert.Equal(rig.Text("#ui_friend_013") + "2", pop.inputField_partyName.Value);
        // Reads the names back from the device. The typed one returns as it was; the unnamed page
        // returns its text key with "#2", not the translated label, so the shown name is built
        // only on display.
        pop.LoadAllFriendsName();

        Assert.Equal(("Dragons", "#ui_friend_013/#2"), (pop.friendsNames[0], pop.friendsNames[1]));
    }

    [Fact]
    public void Opening_puts_new_companions_first_and_closing_refreshes_the_lobby_and_empties_the_new_list()
    {
        using var rig = new FriendRig();
        var newest = rig.Companion("FR_001");
        rig.Stage.gd.newFriendItemList.Add(newest);
        Assert.True(PopFriend.IsNotiOn_Main());
        // Counted before opening, so the check further down measures only what open and close add:
        // one refresh.
        int refreshes = rig.Sent("BHAccount/RefreshLobby");
        var pop = rig.Open();
        Assert.Same(newest, rig.pd.friendItemList[0]);

        pop.OnClickClose();
        rig.Stage.RunFor(1.0);

        Assert.Equal(refreshes + 1, rig.Sent("BHAccount/RefreshLobby"));
        Assert.Empty(rig.Stage.gd.newFriendItemList);
        Assert.False(pop.SceneObject.ActiveSelf);
        // An entry without an object counts as switched off.
        Assert.All(pop.noti_contents, n => Assert.False(n?.ActiveSelf ?? false));
    }

    [Fact]
    public void The_tutorials_party_steps_reach_the_real_screen_by_name()
    {
        using var rig = new FriendRig();
        var pop = rig.Open();
        var tutorial = Game.Lobby.Tutorial.TutorialManager.Instance;

        // The tutorial picks the first companion in the list, and that selection has to last
        // through the steps below, since PartyFriend places whatever is selected.
        tutorial.OnClickFriendSlot();
        Assert.Equal(rig.pd.friendItemList[0].unit_uid, pop.friend_uid_selected);
        pop.SetToPartyPositioning();
        tutorial.UnPartyFriend(); // the first place is filled: it is emptied
        // The removal must be settled before the next step, because PartyFriend needs the first
        // place to be empty.
        rig.Stage.Settle();
        Assert.Null(pop.cPartySlotList[0].friendData);
        tutorial.PartyFriend(); // the selection goes into the emptied place
        rig.Stage.Settle();
        Assert.Equal(pop.friend_uid_selected, pop.cPartySlotList[0].friendData?.unit_uid);
        tutorial.OnClickOK_Party();

        Assert.IsType<MainPopFriendState>(pop.iPopFriendState);
    }
}
