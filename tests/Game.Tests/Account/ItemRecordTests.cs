/*
 * Checks how server rows become item records: equipment, avatars, loose options, companions,
 * boxes, collection entries and alchemy slots. A test typically passes a row and a target record
 * to one of the account's SetUser methods and compares the fields written; alchemy rows go into
 * the account's own dictionary instead. Some targets start with leftover values, which shows
 * whether a field is reset or left alone. Option strings are entries ended by a slash with parts
 * joined by equals signs, and the kinds differ in parts per entry, number of slots and the code of
 * an empty slot. Rows of other players go through overloads of the same methods, with fixed values
 * for what they do not supply.
 */
using Game.Account;
using Game.Net.Records;
using Game.Shop;

namespace Game.Tests.Account;

/// <summary>The builders of item records from server rows and the option strings they read.</summary>
public sealed class ItemRecordTests
{
    /// <summary>
    /// Each case gives the string, then the seven codes and seven values expected. "10=5.5/11=3/"
    /// puts code 10 with 5.5 in slot 0 and code 11 with 3 in slot 1; the five slots left over get
    /// code -1 and value 0. A null string reads like an empty one, and empty pieces between slashes
    /// take no slot.
    /// </summary>
    public static TheoryData<string?, int[], float[]> DefaultOptions => new()
    {
        { "10=5.5/11=3/", [10, 11, -1, -1, -1, -1, -1], [5.5f, 3f, 0, 0, 0, 0, 0] },
        // A piece of three parts is skipped and the next valid entry takes its slot.
        { "10=5.5=1/11=3/", [11, -1, -1, -1, -1, -1, -1], [3f, 0, 0, 0, 0, 0, 0] },
        // Pieces that do not read as numbers are skipped the same way.
        { "x=1/12=y/13=-2.25/", [13, -1, -1, -1, -1, -1, -1], [-2.25f, 0, 0, 0, 0, 0, 0] },
        { "", [-1, -1, -1, -1, -1, -1, -1], [0, 0, 0, 0, 0, 0, 0] },
        { null, [-1, -1, -1, -1, -1, -1, -1], [0, 0, 0, 0, 0, 0, 0] },
        // Entries beyond the seventh slot stop at the last slot.
        { "1=1/2=2/3=3/4=4/5=5/6=6/7=7/8=8/9=9/", [1, 2, 3, 4, 5, 6, 7], [1, 2, 3, 4, 5, 6, 7] },
        { "//1=1//", [1, -1, -1, -1, -1, -1, -1], [1, 0, 0, 0, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(DefaultOptions))]
    public void Default_options_fill_the_slots_in_order(string? list, int[] codes, float[] values)
    {
        var (pd, _) = AccountFixture.NewAccount();
        var item = AccountFixture.Item(1);
        item.item_default_option_list = list;
        var data = new EquipData();
        // A leftover code in the last slot. Only the nine-entry case writes an option there, so in
        // the others the expected -1 proves that the builder resets slots before filling them.
        data.OptionIdx[6] = 99;

        pd.SetUserItemToEquipData(item, data);

        Assert.Equal(codes, data.OptionIdx);
        Assert.Equal(values, data.OptionValue);
    }

    /// <summary>
    /// An entry needs exactly three parts here, so in "10=5.5/11=1=4/" the two-part piece is
    /// dropped and code 11 with id 4 moves up to slot 0. There are five slots, which loses the
    /// sixth entry of the third case, and unfilled slots hold -1 for both code and id. The middle
    /// value is not compared.
    /// </summary>
    [Theory]
    [InlineData("10=5.5=3/", new[] { 10, -1, -1, -1, -1 }, new[] { 3, -1, -1, -1, -1 })]
    [InlineData("10=5.5/11=1=4/", new[] { 11, -1, -1, -1, -1 }, new[] { 4, -1, -1, -1, -1 })]
    [InlineData("1=1=1/2=2=2/3=3=3/4=4=4/5=5=5/6=6=6/", new[] { 1, 2, 3, 4, 5 }, new[] { 1, 2, 3, 4, 5 })]
    [InlineData("", new[] { -1, -1, -1, -1, -1 }, new[] { -1, -1, -1, -1, -1 })]
    public void Unique_options_take_code_value_and_id_and_skip_other_pieces(string list, int[] codes, int[] ids)
    {
        var (pd, _) = AccountFixture.NewAccount();
        var item = AccountFixture.Item(1);
        item.item_unique_option_list = list;
        var data = new EquipData();

        pd.SetUserItemToEquipData(item, data);

        Assert.Equal(codes, data.UniqueOptionIdx);
        Assert.Equal(ids, data.UniqueId);
    }

    [Fact]
    public void An_own_item_copies_its_row_and_another_players_item_gets_fixed_values()
    {
        var (pd, _) = AccountFixture.NewAccount();
        var row = AccountFixture.Item(77, level: 4);
        // The lock arrives as a number and 2 already reads as locked, so the builder does not test
        // for 1 alone. The state of 1 set next is what IsDestoryed reports as true.
        row.item_islock = 2;
        row.item_state = 1;
        row.enhance_fail_count = 3;
        row.item_reforge_target_index = 2;
        row.item_wait_reforge_value = "5=1";
        row.item_rarity_exp = 40;
        var own = new EquipData();
        var other = new EquipData();

        pd.SetUserItemToEquipData(row, own);
        // This row sets no lock, state, reforge or failure data. The record gets false, 0, -1, "~"
        // and 0 for them, while its level, rarity and options come from the row.
        pd.SetUserItemToEquipData(
            new T_WEB_USER_ITEM_OTHERINFO { item_uid = 78, item_id = "W_001", item_level = 9, item_grade = 3, item_rarity = 2, item_jewel_slot_1 = "h", item_default_option_list = "4=1/" },
            other);

        Assert.Equal((77L, "W_001", 4, 2, 5000, true, true), (own.equip_uid, own.EquipId, own.Level, own.Grade, own.InitValue, own.IsLock, own.IsDestoryed()));
        Assert.Equal(new string?[] { "~", "h", "JW_ruby_1", "~", "~" }, own.JewelSlot);
        Assert.Equal((3, 2, "5=1", 40L), (own.enhance_fail_count, own.item_reforge_target_index, own.wait_reforge_value, own.item_rarity_exp));
        Assert.Equal((78L, 9, false, 0, -1, "~", 0, 2), (other.equip_uid, other.Level, other.IsLock, other.item_state, other.item_reforge_target_index, other.wait_reforge_value, other.enhance_fail_count, other.item_rarity));
        Assert.Equal(4, other.OptionIdx[0]);
    }

    [Fact]
    public void Null_rows_and_records_change_nothing()
    {
        var (pd, _) = AccountFixture.NewAccount();
        var data = new EquipData { Level = 5 };

        // The cast selects the overload for the player's own rows, because a bare null would fit
        // both row types. The level of 5 must survive, which shows that nothing was written.
        pd.SetUserItemToEquipData((T_WEB_USER_ITEM?)null, data);
        pd.SetUserItemToEquipData(AccountFixture.Item(1), null);
        pd.SetUserAvatarOptionToOption(null, new AvatarAddingOption());
        pd.SetUserAlchemy(null);

        Assert.Equal(5, data.Level);
        Assert.Empty(pd.dicAlchemy);
    }

    [Fact]
    public void Avatars_have_four_option_slots_and_loose_options_three_with_empty_code_0()
    {
        var (pd, _) = AccountFixture.NewAccount();
        var avatar = new AvatarData();
        var other = new AvatarData();
        var loose = new AvatarAddingOption();

        // Five entries meet four slots, so the entry with code 5 is dropped.
        pd.SetUserAvatar_Web(AccountFixture.Avatar("AV_1", "1=1/2=2/3=3/4=4/5=5/"), avatar);
        pd.SetUserAvatar_Web(new T_WEB_USER_AVATAR_OTHERINFO { avatar_id = "AV_2", s_avatar_id = "AV_1", avatar_option_list = "7=0.5/" }, other);
        // The piece "bad" is skipped and code 9 takes the second slot. Code 11 is the fourth valid
        // entry and finds no room in three slots.
        pd.SetUserAvatarOptionToOption(new T_WEB_USER_AVATAR_OPTION { option_uid = 9, option_type = 2, avatar_option_list = "8=2/bad/9=3/10=4/11=5/" }, loose);

        Assert.Equal(("AV_1", "~"), (avatar.AvatarId, avatar.S_AvatarId));
        Assert.Equal([1, 2, 3, 4], avatar.OptionIdx);
        Assert.Equal(("AV_2", "AV_1"), (other.AvatarId, other.S_AvatarId));
        Assert.Equal([7, -1, -1, -1], other.OptionIdx);
        Assert.Equal([0.5f, 0, 0, 0], other.OptionValue);
        Assert.Equal((9L, 2), (loose.option_uid, loose.type));
        Assert.Equal([8, 9, 10], loose.index);
        Assert.Equal([2f, 3f, 4f], loose.value);

        // The same record is filled again from a shorter list. Slots 1 and 2 still hold 9 and 10
        // and must fall back to 0, or old options would remain on the record.
        pd.SetUserAvatarOptionToOption(new T_WEB_USER_AVATAR_OPTION { option_uid = 9, avatar_option_list = "8=2/" }, loose);
        Assert.Equal(new[] { 8, 0, 0 }, loose.index);
    }

    /// <summary>
    /// Only 0 is replaced; 1 and 7 pass through unchanged. Both overloads have to apply the rule,
    /// so each case runs an own row and another player's row.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 1)]
    [InlineData(7, 7)]
    public void A_companion_rank_of_0_reads_as_3(int rank, int expected)
    {
        var (pd, _) = AccountFixture.NewAccount();
        var own = new FriendData();
        var other = new FriendData();

        pd.SetUserFriendToFriendData(AccountFixture.Friend(5, rank: rank), own);
        pd.SetUserFriendToFriendData(new T_WEB_USER_FRIEND_OTHERINFO { unit_uid = 6, unit_id = "F_1", unit_rank = rank }, other);

        Assert.Equal(expected, own.Rank);
        Assert.Equal(expected, other.Rank);
    }

    [Fact]
    public void An_own_companion_keeps_its_lock_and_reforge_and_another_players_has_neither()
    {
        var (pd, _) = AccountFixture.NewAccount();
        var row = AccountFixture.Friend(5, level: 30);
        row.unit_is_lock = 3;
        row.unit_reforge_count = 2;
        row.unit_wait_reforge_value = "1:2:3:4";
        row.unit_rebirth_level = 1;
        var own = new FriendData();
        // Starts locked and with four reforges, so the expected false and 0 show that the builder
        // resets them and does not merely leave defaults in place.
        var other = new FriendData { IsLock = true, reforge_count = 4 };

        pd.SetUserFriendToFriendData(row, own);
        pd.SetUserFriendToFriendData(new T_WEB_USER_FRIEND_OTHERINFO { unit_uid = 6, unit_id = "F_1", unit_level = 2, unit_attack = 10, unit_health = 20 }, other);

        Assert.Equal((5L, "F_1", 30, true, 2, "1:2:3:4", 1, 5000, 2500), (own.unit_uid, own.UnitId, own.Level, own.IsLock, own.reforge_count, own.wait_reforge_value, own.unit_rebirth_level, own.init_unit_attack, own.init_unit_defense));
        Assert.Equal((6L, false, 0, "~", 10, 20), (other.unit_uid, other.IsLock, other.reforge_count, other.wait_reforge_value, other.init_unit_attack, other.init_unit_health));
    }

    /// <summary>
    /// With reward_type 0 the kind follows box_type, which counts from 0: 4 gives BOX_5 and 0 gives
    /// BOX_1. Another reward_type overrides it, so box_type 4 with reward_type 2 gives BOX_2. An
    /// empty or null reward_id becomes "G_E_001".
    /// </summary>
    [Theory]
    [InlineData(0, 4, "R_1", E_BoxType.BOX_5, "R_1")]
    [InlineData(2, 4, "R_1", E_BoxType.BOX_2, "R_1")]
    [InlineData(0, 0, "", E_BoxType.BOX_1, "G_E_001")]
    [InlineData(1, 0, null, E_BoxType.BOX_2, "G_E_001")]
    public void Boxes_arrive_closed_and_a_box_drawn_from_anything_but_a_reward_list_is_the_second_kind(int rewardType, int boxType, string? rewardId, E_BoxType kind, string expectedReward)
    {
        var (pd, _) = AccountFixture.NewAccount();
        // Starts open and with a reward type set, so that the test sees the builder reset both.
        var box = new BoxData { isOpened = true, RewardType = E_RewardType.EQUIP };

        pd.SetUserBoxToBoxData(new T_WEB_USER_BOX { box_uid = 4, box_type = boxType, box_level = 3, reward_id = rewardId, reward_type = rewardType }, box);

        Assert.Equal((4L, kind, 3, false, E_RewardType.NONE, expectedReward, rewardType), (box.box_uid, box.BoxType, box.BoxLevel, box.isOpened, box.RewardType, box.RewardId, box.reward_type));
    }

    /// <summary>
    /// The target starts with 9 in its five cells, and a missing or unreadable piece leaves its
    /// cell alone. "1/x//4/5/6" writes cells 0, 3 and 4 and keeps 9 in cells 1 and 2. Position
    /// counts here, unlike in option strings, where later entries move up; the sixth piece has no
    /// cell.
    /// </summary>
    [Theory]
    [InlineData("1/2/3/4/5", new[] { 1, 2, 3, 4, 5 })]
    [InlineData("1/2", new[] { 1, 2, 9, 9, 9 })]
    [InlineData("1/x//4/5/6", new[] { 1, 9, 9, 4, 5 })]
    public void Collection_counts_come_piece_by_piece(string collected, int[] expected)
    {
        var (pd, _) = AccountFixture.NewAccount();
        var data = new CollectEquiptData { nCollected = [9, 9, 9, 9, 9] };

        pd.SetUserCollectionToCollectEquipData(new T_WEB_USER_COLLECTION { index_key = "c1", collected = collected, reward_flag = 2 }, data);

        Assert.Equal(expected, data.nCollected);
        Assert.Equal(2, data.received_reward_count);
    }

    [Fact]
    public void Alchemy_slots_are_keyed_by_id_and_slot_and_a_later_row_replaces_an_earlier()
    {
        var (pd, _) = AccountFixture.NewAccount();

        // The key joins id and slot with an underscore, so the two slots of id 3 stay apart as 3_1
        // and 3_2. The last two rows share the key 4_1, and option 8 replaces option 7.
        pd.SetUserAlchemyList_at_first(
        [
            new T_WEB_USER_ALCHEMY { alchemy_id = 3, alchemy_index = 1, alchemy_status = 0, alchemy_option_id = "~", alchemy_option_value = "~" },
            new T_WEB_USER_ALCHEMY { alchemy_id = 3, alchemy_index = 2, alchemy_status = 1, alchemy_option_id = "12", alchemy_option_value = "4.5", alchemy_item_set_id = "set", alchemy_item_option_index = 6 },
            new T_WEB_USER_ALCHEMY { alchemy_id = 4, alchemy_index = 1, alchemy_status = 0, alchemy_option_id = "7" },
            new T_WEB_USER_ALCHEMY { alchemy_id = 4, alchemy_index = 1, alchemy_status = 0, alchemy_option_id = "8" },
        ]);

        Assert.Equal(["3_1", "3_2", "4_1"], pd.dicAlchemy.Keys);
        // An option id of "~" is no number and reads as -1.
        Assert.Equal(-1, pd.GetAlchemyData(3, 1)!.option_type);
        var counted = pd.GetAlchemyData(3, 2)!;
        Assert.Equal((12, "4.5", "set", 6, 1), (counted.option_type, counted.option_value, counted.collection_id, counted.set_number, counted.status));
        Assert.Equal(8, pd.GetAlchemyData(4, 1)!.option_type);
        Assert.Null(pd.GetAlchemyData(5, 1));
        // The result for id 3 is 2, the slot whose status is 1. Id 4 has only a slot of status 0
        // and id 5 has none, so both give 0.
        Assert.Equal(2, pd.GetAlchemySubId(3));
        Assert.Equal(0, pd.GetAlchemySubId(4));
        Assert.Equal(0, pd.GetAlchemySubId(5));

        // A null update leaves the three slots as they are.
        pd.SetUserAlchemyList_update(null);
        Assert.Equal(3, pd.dicAlchemy.Count);
    }
}
