/*
 * Checks how server replies change the account: whole records, the goods delta, the delete list,
 * the lobby data and the offline reward. A test fills the account through the _at_first methods
 * where held goods matter, applies one reply and then reads the public state. Order is part of the
 * contract, since page strings and delete entries refer to goods by uid or id and only have an
 * effect on goods the account already holds. Most replies set only the fields under test and leave
 * the rest at their defaults.
 */
using Engine.Hosting;
using Game.Account;
using Game.Net.Records;

namespace Game.Tests.Account;

/// <summary>Whole records, the goods delta, the delete list, the lobby data and the offline reward applied to the account.</summary>
public sealed class ApplyReplyTests
{
    /// <summary>
    /// All three records arrive in one reply, and both the stage clear and the user record carry
    /// gold, kills, play time, level and experience. The user record has to be applied last: gold
    /// ends at 500 and not at 10. The otp and the highest stage come from the other two records and
    /// survive.
    /// </summary>
    [Fact]
    public void A_delta_with_a_stage_clear_and_a_user_record_ends_with_the_user_record()
    {
        var (pd, _) = AccountFixture.NewAccount();

        pd.SetUserGoodsData(new T_WEB_GOODS_DATA
        {
            tbl_user_stage_clear = new T_WEB_USER_STAGE_CLEAR { user_gold = 10, kill_count = 11, play_time = 12, user_level = 13, user_exp = 14, current_stage_otp = "otp" },
            tbl_user_option_stage_clear = new T_WEB_USER_OPTION_STAGE_CLEAR { max_stage = 40 },
            tbl_user = new T_WEB_USER { user_gold = 500, kill_count = 501, play_time = 502, user_level = 7, user_exp = 503, user_title = 1102 },
        });

        Assert.Equal(500, pd.gold);
        Assert.Equal(501, pd.MonsterKilledCount);
        Assert.Equal(502, pd.playTime);
        Assert.Equal(7, pd.heroData.Level);
        Assert.Equal(503, pd.heroData.Exp);
        Assert.Equal(7, pd.pvpHeroData.Level);
        Assert.Equal("otp", pd.stage_otp);
        Assert.Equal(40, pd.gamePlayInfo[2]);
    }

    [Fact]
    public void A_delta_of_only_added_goods_changes_nothing()
    {
        var (pd, _) = AccountFixture.NewAccount();
        pd.gold = 42;
        AccountFixture.FillEquipment(pd, 2);

        // The add_goods entries do not change the balance or the inventory; only the records do.
        // Adding the 100 gold here as well would count it twice when a record with the new total
        // arrives.
        pd.SetUserGoodsData(new T_WEB_GOODS_DATA { client_goods_data = new T_WEB_CLIENT_GOODS_DATA { add_goods = ["gold:~:100", "user_item:W_001:1"] } });
        pd.SetUserGoodsData(null);

        Assert.Equal(42, pd.gold);
        Assert.Equal(2, pd.equipItemList.Count);
    }

    /// <summary>
    /// The last part of an entry is the uid, and it decides alone: "box:x:90" removes box 90
    /// although its reward id is different. A repeated uid 2 and an unknown uid 99 find nothing.
    /// "User_item" is skipped because the type is compared with its case, and so are gold and an
    /// entry without colons.
    /// </summary>
    [Fact]
    public void The_delete_list_removes_held_goods_once_and_skips_the_rest()
    {
        var (pd, _) = AccountFixture.NewAccount();
        AccountFixture.FillEquipment(pd, 3);
        pd.SetUserFriendList_at_first([AccountFixture.Friend(70)]);
        pd.SetUserBoxList_at_first([new T_WEB_USER_BOX { box_uid = 90, reward_id = "G_E_001" }]);

        pd.SetUserGoodsData(new T_WEB_GOODS_DATA
        {
            client_goods_data = new T_WEB_CLIENT_GOODS_DATA { del_goods = ["user_item:W_001:2", "user_item:W_001:2", "user_item:W_001:99", "friend:F_1:70", "box:x:90", "User_item:W_001:1", "gold:~:3", "bad"] },
        });

        Assert.Equal([1L, 3L], pd.equipItemList.Select(e => e.equip_uid));
        // Held equipment is kept both as a list and by uid in the server dictionary, and a removal
        // has to reach both or the two would disagree.
        Assert.False(pd.dicServerEquipList.ContainsKey(2));
        Assert.Empty(pd.friendItemList);
        Assert.Empty(pd.dicServerFriendList);
        Assert.Null(pd.GetBoxData(90));
    }

    /// <summary>
    /// The server counts pages from one and the account from zero, so 1 becomes 0 and 0 becomes -1
    /// without being raised to 0. The filter follows a remainder by 5 that truncates toward zero,
    /// as C# does it: 7 gives 2, 10 gives 0, and -3 stays -3.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 7, 2)]
    [InlineData(3, 2, -3, -3)]
    [InlineData(0, -1, 10, 0)]
    public void The_option_record_counts_pages_from_one_and_keeps_the_truncating_filter(int serverPage, int page, int lockGrade, int filter)
    {
        var (pd, _) = AccountFixture.NewAccount();

        pd.SetUserOption(new T_WEB_USER_OPTION { current_equip_slot_index = serverPage, currrent_friend_slot_Index = serverPage, box_lock_grade = lockGrade, guild_shop_datetime = "1700000000", attend_reward = 1, max_stage = 9 });

        Assert.Equal(page, pd.current_ui_slot_page_equip);
        Assert.Equal(page, pd.current_ui_slot_page_friend);
        Assert.Equal(filter, pd.nGradeEquipFilter);
        Assert.Equal(1700000000, pd.guild_shop_datetime);
        Assert.True(pd.isAttendReward);
        // The highest stage lands in gamePlayInfo[2], the same slot the option stage-clear record
        // writes.
        Assert.Equal(9, pd.gamePlayInfo[2]);
    }

    /// <summary>
    /// The inventories are filled first, because a page string is resolved against held goods at
    /// the moment it is applied.
    /// </summary>
    [Fact]
    public void Page_strings_fill_held_items_and_leave_the_rest_empty()
    {
        var (pd, _) = AccountFixture.NewAccount();
        AccountFixture.FillEquipment(pd, 2);
        pd.SetUserFriendList_at_first([AccountFixture.Friend(70)]);
        pd.SetUserAvatarList_at_first([AccountFixture.Avatar("AV_1", "")]);

        pd.SetUserOption(new T_WEB_USER_OPTION
        {
            current_equip_slot_index = 1,
            equip_item_list_2 = "1/~/55/2/",
            equip_avatar_list_1 = "AV_1/~/AV_2",
            equip_friend_list_1 = "~/70",
            pvp_item_list = "2",
            pvp_friend_list = "70",
        });

        Assert.Equal(1, pd.equipped_slot_equip[1, 0]?.equip_uid);
        Assert.Null(pd.equipped_slot_equip[1, 1]);
        Assert.Null(pd.equipped_slot_equip[1, 2]);
        Assert.Equal(2, pd.equipped_slot_equip[1, 3]?.equip_uid);
        Assert.Null(pd.equipped_slot_equip[1, 10]);
        Assert.Equal("AV_1", pd.equipped_slot_avatar[0, 0]?.AvatarId);
        // AV_2 has a table row but was never given to this account, so being known to the tables
        // is not enough to fill a slot.
        Assert.Null(pd.equipped_slot_avatar[0, 2]);
        Assert.Null(pd.equipped_slot_friend[0, 0]);
        Assert.Equal(70, pd.equipped_slot_friend[0, 1]?.unit_uid);
        Assert.Equal(2, pd.equipped_pvp_equip[0]?.equip_uid);
        Assert.Equal(70, pd.equipped_pvp_friend[0]?.unit_uid);
    }

    /// <summary>
    /// Until bReceivedAllInfo is set, records arriving one after another must not trigger unlock
    /// checks on a half-filled account. Afterwards each of the two records causes exactly one
    /// check.
    /// </summary>
    [Fact]
    public void Unlock_checks_run_only_once_the_account_is_complete()
    {
        var (pd, gd) = AccountFixture.NewAccount();
        int checks = 0;
        gd.Hooks.CheckContentUnlocks = () => checks++;

        pd.SetUserOption(new T_WEB_USER_OPTION());
        pd.SetUser(new T_WEB_USER());
        Assert.Equal(0, checks);

        gd.bReceivedAllInfo = true;
        pd.SetUserOption(new T_WEB_USER_OPTION());
        pd.SetUser(new T_WEB_USER());
        Assert.Equal(2, checks);
    }

    [Fact]
    public void Lists_party_titles_shop_limits_and_ad_cool_downs()
    {
        var (pd, _) = AccountFixture.NewAccount();
        T_WEB_USER_TITLE[]? handed = null;
        pd.onTitlesObtained = list => handed = list;

        pd.SetUserPartyList([new T_WEB_USER_PARTY { key_string = "F_1" }, new T_WEB_USER_PARTY { key_string = "F_2" }]);
        pd.SetUserPartyList([new T_WEB_USER_PARTY { key_string = "F_3" }]);
        // The party list replaces what was held, so only the last call counts.
        Assert.Equal(["F_3"], pd.collectFriendDataList.Keys);

        pd.titleList.Add(1101);
        T_WEB_USER_TITLE[] titles = [new() { title_spec_id = 1101, new_flag = 1 }, new() { title_spec_id = 1102 }, new() { title_spec_id = 1102 }];
        pd.SetUserTitleList(titles);
        // Titles are merged without duplicates: 1101 was already held and 1102 arrives twice,
        // leaving two. The callback still receives the very array the server sent, duplicates
        // included.
        Assert.Equal([1101, 1102], pd.titleList);
        Assert.Same(titles, handed);

        pd.SetShopPackageList_at_first([new T_WEB_SERVER_SHOP_LIMIT { newshop_index = 5, period_limit = 3 }]);
        // A null list means nothing was sent and keeps the limits, while an empty one clears them.
        pd.SetShopPackageList_at_first(null);
        Assert.Equal(3, pd.GetLimitCount_shop_product(5));
        pd.SetShopPackageList_at_first([]);
        Assert.Empty(pd.dicShopLimit);

        pd.SetUserGoodsData(new T_WEB_GOODS_DATA { tbl_user_advertisement_list = new T_WEB_USER_ADVERTISEMENT { ad_gold_next_able_view_datetime = 77, ad_abyss_stone_next_able_view_datetime = 88 } });
        // One record fills eight cool-downs at once, including the types whose time was not set in
        // it.
        Assert.Equal(8, pd.dicAdsCoolData.Count);
        Assert.Equal(77, pd.dicAdsCoolData[E_Ads_TYPE.GOLD]);
        Assert.Equal(88, pd.dicAdsCoolData[E_Ads_TYPE.ABYSSSTONE]);
    }

    /// <summary>
    /// A title of -1 means none was chosen and becomes 1101. The two reward flags are inverted on
    /// reading: 0 from the server becomes true, 1 becomes false.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 1101, true)]
    [InlineData(1205, 1, 1205, false)]
    public void Lobby_data_defaults_the_title_and_reads_reward_flags_as_zero_means_pending(int title, int flag, int expectedTitle, bool expectedFlag)
    {
        using var host = new HeadlessHost();
        var (pd, _) = AccountFixture.NewAccount();
        pd.m_n64LastGuildChattingIndex = 50;
        pd.listGuildChat.Add(new T_WEB_GLOBAL_GUILD_CHATTING());

        pd.SetLobbyDataFirst(new T_WEB_ACCOUNT_INIT_LOBBY
        {
            tbl_user = new T_WEB_USER { user_title = title, user_gold = 9 },
            abyss_ranking_reward_flag = flag,
            total_reward_flag = flag,
            last_chatting_index = 20,
            new_mail_count = 4,
            guild_request_user_count = 1,
            tbl_global_guild_chatting_list = [],
            tbl_server_shop_limit_list = [new T_WEB_SERVER_SHOP_LIMIT { newshop_index = 2 }],
        });

        Assert.Equal(expectedTitle, pd.user_title);
        Assert.Equal(expectedFlag, pd.abyss_ranking_reward_flag);
        Assert.Equal(expectedFlag, pd.total_reward_flag);
        // The reply's index of 20 is behind the 50 already held and does not move it back. The
        // empty chat list likewise leaves the held message in place.
        Assert.Equal(50, pd.m_n64LastGuildChattingIndex);
        Assert.Single(pd.listGuildChat);
        Assert.Equal(4, pd.nNewMailCount);
        Assert.True(pd.bguild_request_user);
        Assert.Equal(9, pd.gold);
        Assert.True(pd.dicShopLimit.ContainsKey(2));
    }

    [Fact]
    public void Offline_reward_keeps_the_old_values_the_vip_sums_and_the_box_uids()
    {
        var (pd, _) = AccountFixture.NewAccount();
        pd.listOfflineBox.Add(1);

        pd.SetOfflineReward(
            new T_WEB_OFFLINE_DATA { reward_flag = 1, user_offline_second = "3600", old_user_gold = 5, old_user_exp = 6, old_guild_honor_coin = 7 },
            ["gold:~:10", "piece_equip:~:3", "gold:~:5"],
            [new T_WEB_USER_BOX { box_uid = 8 }, new T_WEB_USER_BOX { box_uid = 9 }]);

        Assert.True(pd.IsOfflineModeReward);
        Assert.Equal("3600", pd.offline_seconds);
        Assert.Equal((5, 6, 7), (pd.offline_old_gold, pd.offline_old_exp, pd.offline_old_honor_coin));
        Assert.Equal(15, pd.offline_vip_disassemble_gold);
        Assert.Equal(3, pd.offline_vip_disassemble_piece_equip);
        // The box uids of this reply replace the old list, so the 1 added before the call is gone.
        // The gold entries above are added up, 10 + 5 = 15, not overwritten.
        Assert.Equal([8L, 9L], pd.listOfflineBox);
    }
}
