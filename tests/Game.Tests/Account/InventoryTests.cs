/*
 * Checks that the account object keeps its list and its dictionary of a record kind in agreement
 * through login loads, later updates, grants and removals. Each test starts from
 * AccountFixture.NewAccount, which returns the account and a second object whose new-item lists
 * show what an update has added. The methods ending in _at_first load what a login brings, so they
 * run before the update whose effect is compared. Object identity matters as much as content:
 * equipped slots point at held records, so an update has to write into the existing instance.
 * AssertPaired makes the list and dictionary comparison for whichever kind a test passes in.
 */
using Engine.Diagnostics;
using Game.Account;
using Game.Net.Records;
using Game.Shop;

namespace Game.Tests.Account;

/// <summary>The paired inventories: login rebuilds, updates in place, grants, removals and the avatar duplicate rule.</summary>
public sealed class InventoryTests
{
    /// <summary>
    /// A listed record that is missing from the map fails on the indexer, another instance under
    /// the same key fails Assert.Same, and a surplus map entry shows up in the count. The key
    /// function must return the same value the account used to file the record.
    /// </summary>
    private static void AssertPaired<TKey, T>(List<T> list, Dictionary<TKey, T> map, Func<T, TKey> key)
        where TKey : notnull
        where T : class
    {
        Assert.Equal(list.Count, map.Count);
        Assert.All(list, record => Assert.Same(record, map[key(record)]));
    }

    /// <summary>
    /// The equipped slot and the inventory share one object. If the update put a new object into
    /// the inventory instead, the slot would go on showing level 0.
    /// </summary>
    [Fact]
    public void An_update_of_a_held_item_changes_the_same_object_the_equip_page_holds()
    {
        var (pd, gd) = AccountFixture.NewAccount();
        pd.SetUserItemList_at_first([AccountFixture.Item(7, level: 0)]);
        var held = pd.GetEquipData(7)!;
        pd.equipped_slot_equip[0, 0] = held;

        pd.SetUserItemList([AccountFixture.Item(7, level: 10)]);

        Assert.Same(held, pd.GetEquipData(7));
        Assert.Equal(10, pd.equipped_slot_equip[0, 0]!.Level);
        Assert.Equal(405, held.nExpansionValue);
        Assert.Single(pd.equipItemList);
        // A row for a uid already held is no gain, so nothing may enter the new list.
        Assert.Empty(gd.newEquipItemList);
    }

    [Fact]
    public void An_item_the_server_granted_joins_a_full_inventory_and_the_new_list()
    {
        var (pd, gd) = AccountFixture.NewAccount();
        // A hundred items use up the room, as the refused request for one more confirms. The grant
        // below must still go in and bring the count to 101, since the server has already decided
        // on it.
        AccountFixture.FillEquipment(pd, 100);
        Assert.False(pd.IsEnoughEquipmentSpace(1));

        pd.SetUserItemList([AccountFixture.Item(500)]);

        var granted = pd.GetEquipData(500);
        Assert.NotNull(granted);
        Assert.Equal(101, pd.equipItemList.Count);
        // The new list must hold the very object the inventory holds, not a second record built
        // from the same row, or later updates would reach only one of them.
        Assert.Same(granted, gd.newEquipItemList.Single());
        Assert.Equal("#equip_w_001", granted.Name);
        AssertPaired(pd.equipItemList, pd.dicServerEquipList, e => e.equip_uid);
    }

    /// <summary>
    /// With the inventory full, bCheckSpace alone decides the outcome: true returns false and
    /// leaves uid 900 out, while false adds uid 901 beyond the limit.
    /// </summary>
    [Fact]
    public void A_room_test_only_refuses_what_a_caller_asks_for_itself()
    {
        var (pd, _) = AccountFixture.NewAccount();
        AccountFixture.FillEquipment(pd, 100);

        Assert.False(pd.AddEquipItem(new EquipData { equip_uid = 900 }, bCheckSpace: true));
        Assert.Null(pd.GetEquipData(900));
        Assert.True(pd.AddEquipItem(new EquipData { equip_uid = 901 }, bCheckSpace: false));
        Assert.NotNull(pd.GetEquipData(901));
    }

    [Fact]
    public void A_login_rebuild_replaces_the_inventory_and_a_repeated_uid_stays_paired()
    {
        var (pd, gd) = AccountFixture.NewAccount();
        pd.SetUserItemList_at_first([AccountFixture.Item(1), AccountFixture.Item(2)]);

        // Four rows leave two records: uids 1 and 2 of the earlier load are gone, the null row is
        // skipped, and uid 4 arrives twice but gets a single list entry with the later row's level
        // of 2.
        pd.SetUserItemList_at_first([AccountFixture.Item(3), AccountFixture.Item(4, level: 1), AccountFixture.Item(4, level: 2), null!]);

        Assert.Equal([3L, 4L], pd.equipItemList.Select(e => e.equip_uid));
        Assert.Equal(2, pd.GetEquipData(4)!.Level);
        Assert.Null(pd.GetEquipData(1));
        AssertPaired(pd.equipItemList, pd.dicServerEquipList, e => e.equip_uid);
        // A login load brings back what the player already owned, so it marks nothing as new.
        Assert.Empty(gd.newEquipItemList);

        // A null list counts as an empty one: it clears both collections instead of leaving the
        // previous contents.
        pd.SetUserItemList_at_first(null);
        Assert.Empty(pd.equipItemList);
        Assert.Empty(pd.dicServerEquipList);
    }

    [Fact]
    public void Removing_an_item_leaves_both_collections()
    {
        var (pd, _) = AccountFixture.NewAccount();
        pd.SetUserItemList_at_first([AccountFixture.Item(1), AccountFixture.Item(2)]);

        // The removal takes the record itself, not its uid, and must drop it from the list and the
        // dictionary together; an entry left in either would break the pairing.
        pd.RemoveEquipItem(pd.GetEquipData(1)!);

        Assert.Equal([2L], pd.equipItemList.Select(e => e.equip_uid));
        AssertPaired(pd.equipItemList, pd.dicServerEquipList, e => e.equip_uid);
    }

    [Fact]
    public void Refresh_only_updates_skip_what_is_not_held()
    {
        var (pd, _) = AccountFixture.NewAccount();
        pd.SetUserItemList_at_first([AccountFixture.Item(1)]);
        pd.SetUserFriendList_at_first([AccountFixture.Friend(1)]);

        // Unlike SetUserItemList, these methods only write to records already held. The rows for
        // uid 1 change a level to 6 and to 9, while the rows for uid 2 create nothing.
        pd.SetUserItemListToEquipData([AccountFixture.Item(1, level: 6), AccountFixture.Item(2)]);
        pd.SetUserFriendListToFriendData([AccountFixture.Friend(1, level: 9), AccountFixture.Friend(2)]);
        // No avatar and no collection entry was loaded, so these rows find no record to refresh
        // and both collections must stay empty.
        pd.SetUserAvatarListToAvatarData([AccountFixture.Avatar("AV_1", "1=1/")]);
        pd.SetUserCollectionListToCollectData([new T_WEB_USER_COLLECTION { index_key = "c" }]);

        Assert.Equal(6, pd.GetEquipData(1)!.Level);
        Assert.Null(pd.GetEquipData(2));
        Assert.Equal(9, pd.GetFriendData(1)!.Level);
        Assert.Null(pd.GetFriendData(2));
        Assert.Empty(pd.avatarItemList);
        Assert.Empty(pd.collectEquipDataList);
    }

    [Fact]
    public void New_companions_are_added_without_a_room_test_and_marked_new_and_collected()
    {
        var (pd, gd) = AccountFixture.NewAccount();
        pd.SetUserFriendList_at_first([AccountFixture.Friend(1)]);
        var held = pd.GetFriendData(1)!;
        pd.equipped_slot_friend[0, 0] = held;
        // Checked before the update, so that the single new companion found afterwards can only
        // have come from the update and not from the login load.
        Assert.Empty(gd.newFriendItemList);

        // One call takes both paths: uid 1 is held and rewritten in place, which keeps the
        // equipped slot valid, and uid 2 is unknown and gets a record of its own.
        pd.SetUserFriendList([AccountFixture.Friend(1, level: 12, rank: 4), AccountFixture.Friend(2)]);

        Assert.Same(held, pd.GetFriendData(1));
        Assert.Equal((12, 4), (held.Level, held.Rank));
        // The comparison rounds to four decimals, so a small floating-point difference does not
        // fail the test.
        Assert.Equal(18f, held.attPercent, 4);
        var added = pd.GetFriendData(2)!;
        Assert.Same(added, gd.newFriendItemList.Single());
        // The collection is keyed by unit id, not by uid as the inventory is.
        Assert.Equal(1, pd.collectFriendDataList["F_1"]);
        AssertPaired(pd.friendItemList, pd.dicServerFriendList, f => f.unit_uid);
    }

    [Fact]
    public void Removing_a_companion_list_removes_only_the_held_uids()
    {
        var (pd, _) = AccountFixture.NewAccount();
        pd.SetUserFriendList_at_first([AccountFixture.Friend(1), AccountFixture.Friend(2)]);

        // Uid 99 is not held and is passed over without disturbing the removal of uid 2. The null
        // list after it changes nothing.
        pd.RemoveFriendList([2, 99]);
        pd.RemoveFriendList(null);

        Assert.Equal([1L], pd.friendItemList.Select(f => f.unit_uid));
        AssertPaired(pd.friendItemList, pd.dicServerFriendList, f => f.unit_uid);
    }

    [Fact]
    public void Boxes_are_rebuilt_in_place_and_new_ones_added()
    {
        var (pd, _) = AccountFixture.NewAccount();
        pd.SetUserBoxList_at_first([new T_WEB_USER_BOX { box_uid = 1, box_level = 1 }]);
        var held = pd.GetBoxData(1)!;
        // Opened by hand so that the update has something to undo: rebuilding a held box closes it
        // again but keeps the object.
        held.isOpened = true;

        pd.SetUserBoxList([new T_WEB_USER_BOX { box_uid = 1, box_level = 5 }, new T_WEB_USER_BOX { box_uid = 2, reward_type = 1 }]);
        // For an update, null means there is nothing to apply. That differs from the equipment
        // login load, where null empties the inventory.
        pd.SetUserBoxList(null);

        Assert.Same(held, pd.GetBoxData(1));
        Assert.Equal((5, false), (held.BoxLevel, held.isOpened));
        // The row names no box_type; its reward_type of 1 is what makes the box the second kind.
        Assert.Equal(E_BoxType.BOX_2, pd.GetBoxData(2)!.BoxType);
        Assert.Equal(2, pd.GetBoxListCount());
        pd.RemoveBoxItem(held);
        Assert.Null(pd.GetBoxData(1));
    }

    [Theory]
    // Only the second copy carries a first option: it replaces the first.
    [InlineData("", "5=10/", 1, 10f, false)]
    // Neither does: the first stays.
    [InlineData("", "", 0, 0f, false)]
    // Only the first does: it stays.
    [InlineData("5=10/", "", 0, 10f, false)]
    // Both do: the first stays with every option cleared, and the extraction is asked for.
    [InlineData("5=10/6=1/", "5=20/", 0, 0f, true)]
    public void At_login_one_avatar_of_each_id_survives(string firstOptions, string secondOptions, int survivor, float firstOption, bool extracted)
    {
        var (pd, _) = AccountFixture.NewAccount();
        var requests = new List<(string?, string?)>();
        // The account asks for an option extraction through this delegate. Recording its two
        // arguments shows whether it was called and with which ids.
        pd.sendAvatarOptionExtract = (kept, other) => requests.Add((kept, other));
        var rows = new[] { AccountFixture.Avatar("AV_1", firstOptions), AccountFixture.Avatar("AV_1", secondOptions), AccountFixture.Avatar("AV_2", "") };
        // Both copies have the id AV_1, so the id cannot tell which one was kept. This mark is
        // copied into S_AvatarId and identifies the surviving row.
        rows[survivor].s_avatar_id = "survivor";

        pd.SetUserAvatarList_at_first(rows);

        var kept = pd.GetAvatarData("AV_1")!;
        Assert.Equal("survivor", kept.S_AvatarId);
        Assert.Equal(firstOption, kept.OptionValue[0]);
        // The two copies share one id, so the request names AV_1 twice. In the other three cases
        // no request may be made.
        Assert.Equal(extracted ? [("AV_1", "AV_1")] : [], requests);
        if (extracted)
        {
            // Cleared slots hold code 0, whereas slots that a parsed avatar row leaves unfilled
            // hold -1.
            Assert.All(kept.OptionIdx, code => Assert.Equal(0, code));
        }

        // The ids are sorted first, so the position a survivor takes in the list is not part of
        // the check.
        Assert.Equal(["AV_1", "AV_2"], pd.avatarItemList.Select(a => a.AvatarId).Order());
        AssertPaired(pd.avatarItemList, pd.avatarItemOwnDic, a => a.AvatarId!);
    }

    [Fact]
    public void Avatars_the_table_lacks_are_never_added_and_never_found()
    {
        using var log = new LogCapture();
        var (pd, gd) = AccountFixture.NewAccount();

        pd.SetUserAvatarList_at_first([AccountFixture.Avatar("AV_X", "1=1/")]);
        pd.SetUserAvatarList_Web([AccountFixture.Avatar("AV_Y", "")]);

        Assert.Empty(pd.avatarItemList);
        Assert.Null(pd.GetAvatarData("AV_X"));
        // A null id must give null; a plain dictionary lookup would throw on it.
        Assert.Null(pd.GetAvatarData(null));
        // The update puts AV_Y on the new list although the inventory does not take it. The login
        // load of AV_X adds nothing there, which is why one entry is expected.
        Assert.Equal("AV_Y", gd.newAvatarItemList.Single().AvatarId);
    }

    [Fact]
    public void Avatar_updates_rebuild_the_held_one_and_add_new_ones()
    {
        var (pd, gd) = AccountFixture.NewAccount();
        pd.SetUserAvatarList_at_first([AccountFixture.Avatar("AV_1", "")]);
        var held = pd.GetAvatarData("AV_1")!;

        // AV_1 is held, so its own object is rebuilt and takes code 3 from "3=2/". AV_2 is
        // unknown, so it is created and marked new.
        pd.SetUserAvatarList_Web([AccountFixture.Avatar("AV_1", "3=2/"), AccountFixture.Avatar("AV_2", "")]);

        Assert.Same(held, pd.GetAvatarData("AV_1"));
        Assert.Equal(3, held.OptionIdx[0]);
        Assert.Equal(E_EquipType.WING, pd.GetAvatarData("AV_2")!.Type);
        Assert.Same(pd.GetAvatarData("AV_2"), gd.newAvatarItemList.Single());
        pd.RemoveAvatarItem(held);
        Assert.Null(pd.GetAvatarData("AV_1"));
        AssertPaired(pd.avatarItemList, pd.avatarItemOwnDic, a => a.AvatarId!);
    }

    [Fact]
    public void Loose_options_are_added_and_removed_by_uid()
    {
        var (pd, _) = AccountFixture.NewAccount();
        pd.SetUserAvatarOptionList_at_first([new T_WEB_USER_AVATAR_OPTION { option_uid = 1, avatar_option_list = "1=1/" }]);

        // The null entry is skipped. The inventory then holds uids 1 and 2; removing 1 leaves 2,
        // and removing 99, which is not held, changes nothing.
        pd.AddUserAvatarOptionToInven([new T_WEB_USER_AVATAR_OPTION { option_uid = 2 }, null!]);
        pd.RemoveUserAvatarOption(1);
        pd.RemoveUserAvatarOption(99);

        Assert.Equal([2L], pd.avatarOptionList.Select(o => o.option_uid));
        AssertPaired(pd.avatarOptionList, pd.dicServerAvatarOptionList, o => o.option_uid);
    }

    [Fact]
    public void The_first_collection_row_of_a_key_wins_at_login_and_the_last_in_an_update()
    {
        var (pd, _) = AccountFixture.NewAccount();
        // The first c1 row stays, so the count is 1 and not 2. The row with a null key must not
        // stop the load, although a dictionary cannot file it.
        pd.SetUserCollectionList_at_first(
        [
            new T_WEB_USER_COLLECTION { index_key = "c1", collected = "1/0/0/0/0" },
            new T_WEB_USER_COLLECTION { index_key = "c1", collected = "2/0/0/0/0" },
            new T_WEB_USER_COLLECTION { index_key = null, collected = "3/0/0/0/0" },
        ]);
        Assert.Equal(1, pd.GetCollectEquipData("c1")!.nCollected[0]);
        var held = pd.GetCollectEquipData("c1");

        // Here the rows for c1 are applied to the held object and the second one prevails, leaving
        // 5. The unknown key c2 gets a new record with 6.
        pd.SetUserCollectionList(
        [
            new T_WEB_USER_COLLECTION { index_key = "c1", collected = "4/0/0/0/0" },
            new T_WEB_USER_COLLECTION { index_key = "c1", collected = "5/0/0/0/0" },
            new T_WEB_USER_COLLECTION { index_key = "c2", collected = "6/0/0/0/0" },
        ]);

        Assert.Same(held, pd.GetCollectEquipData("c1"));
        Assert.Equal((5, 6), (held!.nCollected[0], pd.GetCollectEquipData("c2")!.nCollected[0]));
        Assert.Null(pd.GetCollectEquipData(null));
    }

    [Fact]
    public void A_held_vehicle_keeps_its_record_and_a_new_one_is_added()
    {
        var (pd, _) = AccountFixture.NewAccount();
        pd.SetUserVehicleList_at_first([new T_WEB_USER_VEHICLE { vehicle_id = "V_1" }]);
        var held = pd.vehicleInvenData["V_1"];

        // The V_1 row differs from the one loaded, so the update has something to write, yet the
        // record filed under V_1 must remain the same instance.
        pd.SetUserVehicle([new T_WEB_USER_VEHICLE { vehicle_id = "V_1", s_vehicle_id = "V_9" }, new T_WEB_USER_VEHICLE { vehicle_id = "V_2" }]);

        Assert.Same(held, pd.vehicleInvenData["V_1"]);
        Assert.Equal(["V_1", "V_2"], pd.vehicleInvenData.Keys);
    }

    [Fact]
    public void Two_copies_with_options_and_no_sender_are_reported()
    {
        using var log = new LogCapture();
        var (pd, _) = AccountFixture.NewAccount();

        // Both copies carry a first option, the case that calls for an extraction, but no
        // sendAvatarOptionExtract was assigned. The load has to get through without the delegate
        // and log one warning naming the avatar.
        pd.SetUserAvatarList_at_first([AccountFixture.Avatar("AV_1", "1=1/"), AccountFixture.Avatar("AV_1", "1=2/")]);

        Assert.Equal(1, log.Count(LogLevel.Warning, "AV_1"));
    }
}
