/*
 * Checks account state that arrives in server records: guild buffs and aircraft, personal
 * aircraft, mail, PVP data, relics and portraits, plus a stored display option and some name
 * tests. Most tests put rows into the GameData tables, hand records to a Set, Add or Refresh
 * method of PersistData and read the result back through its getters. The table rows must be there
 * first, since they decide which records are accepted and what they grant. Two small helpers at
 * the end build aircraft and relic records.
 */
using Engine.Hosting;
using Engine.Settings;
using Game.Account;
using Game.Data.Tables;
using Game.Net.Records;

namespace Game.Tests.Account;

/// <summary>Guild buffs and markers, personal aircraft, mail, PVP data, relics and portraits, the damage-label option and the name tests.</summary>
public sealed class GuildAircraftRelicTests
{
    [Fact]
    public void Passive_buffs_keep_one_slot_per_guild_aircraft_and_leave_a_rowless_one_empty()
    {
        var (pd, gd) = AccountFixture.NewAccount();
        // Only B gets a table row. A is held without one, so its slot must stay null and keep the
        // buff array in step with the list of held aircraft.
        gd.dicGuildAircraftDB.Add("B", new GuildAircraftDB { guild_aircraft_id = "B", open_type = "open", passive_type = 12, passive_value = 30 });
        pd.m_tMyGuildInfoData = new T_WEB_GUILD_INFO();

        pd.SetMyGuildAircraftData([new T_WEB_GUILD_AIRCRAFT { aircraft_id = "A" }, new T_WEB_GUILD_AIRCRAFT { aircraft_id = "B" }]);

        var buffs = pd.GetGuildPassiveBuffData()!;
        Assert.Equal(2, buffs.Length);
        Assert.Null(buffs[0]);
        Assert.Equal(("B", 12, 30f), (buffs[1]!.aircraft_id, buffs[1]!.option_id, buffs[1]!.option_value));

        // B is already held and must not be listed twice, while C is new. C has no row either, yet
        // it still takes a slot, which makes three.
        pd.AddMyGuildAircraft([new T_WEB_GUILD_AIRCRAFT { aircraft_id = "B" }, new T_WEB_GUILD_AIRCRAFT { aircraft_id = "C" }]);
        Assert.Equal(["A", "B", "C"], pd.GetMyGuildAircraft());
        Assert.Equal(3, pd.GetGuildPassiveBuffData()!.Length);

        pd.SetGuildBuffData(null);
        Assert.Null(pd.GetGuildActiveBuffData());
        Assert.Null(pd.GetGuildPassiveBuffData());
    }

    [Fact]
    public void Storing_the_guild_record_recomputes_its_buffs_and_leaving_the_guild_drops_them()
    {
        var (pd, gd) = AccountFixture.NewAccount();
        gd.dicGuildAircraftDB.Add("B", new GuildAircraftDB { guild_aircraft_id = "B", passive_type = 12, passive_value = 30 });
        // The aircraft goes straight into the list, past the setter, so the passive buff found
        // below can only come from storing the guild record.
        pd.m_listMyGuildAircraft.Add("B");
        pd.SetLastServerGuildChattingIndex(9);
        pd.m_tMyGuildMemberData = new T_WEB_GUILD_MEMBER();

        pd.SetMyGuildInfoData(new T_WEB_GUILD_INFO { activate_guild_buff_id = "buff_1", activate_guild_buff_option_id = 4, activate_guild_buff_option_value = 15, buff_expire_datetime = 777 });
        var active = pd.GetGuildActiveBuffData()!;
        Assert.Equal(("buff_1", 4, 15f, 777L), (active.activate_guild_buff_id, active.activate_guild_buff_option_id, active.activate_guild_buff_option_value, active.buff_expire_datetime));
        Assert.Equal(12, Assert.Single(pd.GetGuildPassiveBuffData()!)!.option_id);

        // A null record means the guild was left. It clears the buffs, aircraft and member data,
        // and sets the chat index back from 9 to -1, which the forward-only setter would not do.
        pd.SetMyGuildInfoData(null);
        Assert.Null(pd.GetGuildActiveBuffData());
        Assert.Null(pd.GetGuildPassiveBuffData());
        Assert.Empty(pd.GetMyGuildAircraft());
        Assert.Null(pd.GetMyGuildMemberData());
        Assert.Equal((-1L, -1L), (pd.GetLastServerGuildChattingIndex(), pd.GetLastGuildChattingIndex()));
    }

    [Theory]
    [InlineData("buff_1", 1000, true)]
    [InlineData("buff_1", 999, false)]
    [InlineData("~", 5000, false)]
    public void The_guild_buff_counts_until_its_expiry_second(string buffId, long expiry, bool active)
    {
        var (pd, _) = AccountFixture.NewAccount();
        // A fixed clock makes the boundary exact: expiry 1000 is still active at time 1000 and 999
        // is not. The id "~" means no buff, even with an expiry far ahead.
        pd.GetCurrentTime = static () => 1000;
        Assert.False(pd.IsActivateGuildActiveBuff());

        pd.m_tMyGuildInfoData = new T_WEB_GUILD_INFO { activate_guild_buff_id = buffId, buff_expire_datetime = expiry, activate_guild_buff_option_value = 7 };
        pd.SetGuildBuffActiveData();

        Assert.Equal(active, pd.IsActivateGuildActiveBuff());
        Assert.Equal(active, pd.IsActivateGuildActiveBuff(buffId));
        Assert.False(pd.IsActivateGuildActiveBuff("buff_2"));
        // The stored data stays readable whether or not the buff counts as active, so callers have
        // to ask IsActivateGuildActiveBuff and not just test for data.
        Assert.Equal((buffId, 7f), (pd.GetGuildActiveBuffData()!.activate_guild_buff_id, pd.GetGuildActiveBuffData()!.activate_guild_buff_option_value));
    }

    /// <summary>
    /// "guild_level" needs at least the level in the open value, and a value that is no number
    /// ("three") keeps the aircraft closed even at level 9. "earn_aircraft" needs the named
    /// aircraft among those the guild holds, here only A. An unknown open type stays closed.
    /// </summary>
    [Theory]
    [InlineData("open", "", 1, true)]
    [InlineData("guild_level", "3", 3, true)]
    [InlineData("guild_level", "3", 2, false)]
    [InlineData("guild_level", "three", 9, false)]
    [InlineData("earn_aircraft", "A", 1, true)]
    [InlineData("earn_aircraft", "Z", 1, false)]
    [InlineData("other", "", 1, false)]
    public void Guild_aircraft_open_by_their_open_type(string openType, string openValue, int guildLevel, bool open)
    {
        var (pd, gd) = AccountFixture.NewAccount();
        gd.dicGuildAircraftDB.Add("G", new GuildAircraftDB { guild_aircraft_id = "G", open_type = openType, open_value = openValue });
        pd.m_tMyGuildInfoData = new T_WEB_GUILD_INFO { guild_level = guildLevel };
        pd.SetMyGuildAircraftData([new T_WEB_GUILD_AIRCRAFT { aircraft_id = "A" }]);

        Assert.Equal(open, pd.IsSatisfyGuildAircraftOpenType("G"));
        Assert.False(pd.IsSatisfyGuildAircraftOpenType("missing"));
        Assert.False(pd.IsSatisfyGuildAircraftOpenType(""));
    }

    [Fact]
    public void The_server_chat_index_only_moves_forward()
    {
        var (pd, _) = AccountFixture.NewAccount();
        Assert.Equal(-1, pd.GetLastServerGuildChattingIndex());
        pd.SetLastServerGuildChattingIndex(9);
        // A lower index is ignored, so a late or repeated chat reply cannot move the marker back.
        pd.SetLastServerGuildChattingIndex(5);
        Assert.Equal(9, pd.GetLastServerGuildChattingIndex());
    }

    [Fact]
    public void Aircraft_rows_merge_by_id_and_level_and_the_highest_level_counts()
    {
        var (pd, _) = AccountFixture.NewAccount();
        pd.SetMyUserAircraftData([Aircraft("P", 1, 0), Aircraft("P", 3, 0), Aircraft("Q", 2, 0)]);
        // Rows are keyed by id and level together. The second P at level 3 replaces the inactive
        // one and R is new, giving P1, P3, Q2 and R1: four rows, with P's level read as its
        // highest, 3.
        pd.AddMyUserAircraftData([Aircraft("P", 3, 1), Aircraft("R", 1, 0)]);

        Assert.Equal(4, pd.GetMyAircraftData().Count);
        Assert.Equal(3, pd.GetUserAircraftLevel("P"));
        Assert.Equal(0, pd.GetUserAircraftLevel("none"));
        Assert.True(pd.IsActivateUserAircraft("P"));
        Assert.False(pd.IsActivateUserAircraft("Q"));
        Assert.Same(pd.GetUserAircraftData("P", 3), pd.GetActivateUserAircraftData());
        // Q is held but not active, so the lookup by id gives null.
        Assert.Null(pd.GetActivateUserAircraftData("Q"));
        Assert.False(pd.IsHaveUserAircraft(""));
        Assert.True(pd.IsHaveUserAircraft("R"));
    }

    [Fact]
    public void The_shown_member_aircraft_is_an_active_one_from_any_start()
    {
        var (pd, _) = AccountFixture.NewAccount();
        pd.user_index = 77;
        pd.heroName = "Hero";
        // With no active aircraft there is nothing to show, and no entry is made for the player.
        pd.CheckActivateMyGuildMemberAircraftData();
        Assert.Empty(pd.GetMyGuildMemberAircraftData());

        pd.SetMyUserAircraftData([Aircraft("P", 1, 0), Aircraft("Q", 2, 1), Aircraft("R", 1, 0)]);
        // Only Q is active among three rows. Twenty seeds vary where the random pick starts, and
        // each has to end on Q, never on an inactive neighbour.
        for (int seed = 0; seed < 20; seed++)
        {
            pd.aircraftRandom.Reseed(seed);
            Assert.Equal("Q", pd.GetRandomActivateUserAircraftData()!.aircraft_id);
        }

        pd.CheckActivateMyGuildMemberAircraftData();
        // The second call must update the player's own entry instead of adding another. The shown
        // id joins aircraft id and level: "Q_2".
        pd.CheckActivateMyGuildMemberAircraftData();
        var mine = Assert.Single(pd.GetMyGuildMemberAircraftData());
        Assert.Equal((77, "Hero", "Q_2"), (mine.user_index, mine.hero_name, mine.activate_aircraft_id));
    }

    [Fact]
    public void The_mail_list_is_replaced_whole()
    {
        var (pd, _) = AccountFixture.NewAccount();
        pd.SetUserMailList_at_first([new T_WEB_USER_MAIL { mail_uid = 1 }]);
        // The second list does not merge with the first, so mail 1 is gone afterwards. The
        // record's fields also change names on the way in, such as message_title to title.
        pd.SetUserMailList_at_first([new T_WEB_USER_MAIL { mail_uid = 2, message_title = "t", message_content = "c", reward_item = "gold", reward_item_amount = 500, mail_expired_datetime = "2030-01-01" }]);

        Assert.Null(pd.GetMailData(1));
        var mail = pd.GetMailData(2)!;
        Assert.Equal((2L, "t", "c", "gold", 500L, "2030-01-01"), (mail.mail_uid, mail.title, mail.content, mail.itemType, mail.amount, mail.date));
    }

    [Fact]
    public void Pvp_data_takes_the_season_and_the_first_ranking_row()
    {
        var (pd, _) = AccountFixture.NewAccount();
        var own = new T_WEB_PVP_RANKING_LIST { user_index = 5 };
        pd.SetPvpGetPvpData(new T_WEB_PVP_GET_PVP_DATA { season_end_timestamp = 9000, season_reward_flag = 1, tier_reward_flag = 3, tbl_pvp_ranking_list = [own, new T_WEB_PVP_RANKING_LIST()] });
        Assert.Equal((9000L, 1, 3), (pd.pvp_season_end_time, pd.pvp_season_reward_flag, pd.pvp_tier_reward_flag));
        Assert.Same(own, pd.pvpRankingInfo);

        // An empty ranking list clears the row kept from the previous reply.
        pd.SetPvpGetPvpData(new T_WEB_PVP_GET_PVP_DATA { tbl_pvp_ranking_list = [] });
        Assert.Null(pd.pvpRankingInfo);

        using var world = new TestWorld(sampleTables: true); // a side's stored-party stats read the tables
        pd.SetOpponentInfo(new T_WEB_OTHER_USER_TOTAL_INFO());
        pd.SetPlayerInfo(null);
        // Storing the opponent also marks that side as PVP, while a null record leaves the player
        // side null.
        Assert.True(pd.pvp_opponentInfo!.isTypePvp);
        Assert.Null(pd.pvp_playerInfo);
    }

    [Fact]
    public void Relics_merge_enabled_rows_and_the_client_level_leads_only_the_client_variant()
    {
        var (pd, gd) = AccountFixture.NewAccount();
        gd.dicRelicDB.Add("up", new RelicDB { relic_id = "up", relic_type = "upgrade", enable_flag = true });
        gd.dicRelicDB.Add("col", new RelicDB { relic_id = "col", relic_type = "collection", enable_flag = true });
        gd.dicRelicDB.Add("off", new RelicDB { relic_id = "off", relic_type = "upgrade", enable_flag = false });

        // "off" is disabled and "none" has no table row, so neither is stored or announced. The
        // announcements keep the order of the reply.
        pd.RefreshRelicData([Relic("up", 3, 1), Relic("col", 9, 1, condition: 6), Relic("off", 1, 1), Relic("none", 1, 1)], isUseNewFlag: true);
        Assert.Equal(["up", "col"], gd.relicObtainedList);
        Assert.Equal(2, pd.dicRelicData.Count);

        // The client level runs ahead of the server's. Only the CheckClient variants may show 4;
        // the plain getters stay at the server's 3.
        pd.GetRelicData("up")!.client_relic_level = 4;
        Assert.Equal((3L, 4L), (pd.GetRelic_OptionApplyLevel("up"), pd.GetRelic_OptionApplyLevelCheckClient("up")));
        Assert.Equal((3, 4), (pd.GetRelicLevel("up"), pd.GetRelicLevelCheckClient("up")));
        // A collection relic applies its condition count (6) and not its level (9), unlike the
        // upgrade relic above.
        Assert.Equal((6L, 6L), (pd.GetRelic_OptionApplyLevel("col"), pd.GetCurrentRelicConditionCount("col")));

        // Dropping the client level makes the CheckClient variants fall back to the server level.
        pd.RemoveClientRelicLevel();
        Assert.Equal(3, pd.GetRelicLevelCheckClient("up"));

        // A merge keeps the held record; an unequipped relic applies nothing and is not announced again.
        var held = pd.GetRelicData("up");
        pd.RefreshRelicData([Relic("up", 5, 0)], isUseNewFlag: true);
        Assert.Same(held, pd.GetRelicData("up"));
        Assert.Equal((5, false, 0L), (held!.relic_level, pd.IsActiveRelic("up"), pd.GetRelic_OptionApplyLevel("up")));
        Assert.Equal(2, gd.relicObtainedList.Count);
        Assert.Equal(0, pd.GetRelicLevelCheckClient(""));
    }

    [Fact]
    public void Portraits_add_each_enabled_one_once()
    {
        var (pd, gd) = AccountFixture.NewAccount();
        gd.dicPortraitDB.Add("p1", new PortraitDB { portrait_id = "p1", enable_flag = true });
        gd.dicPortraitDB.Add("p2", new PortraitDB { portrait_id = "p2", enable_flag = false });

        // p2 is disabled and never added. p1 arrives twice, yet must end up once in the account's
        // list and once in the obtained list.
        pd.RefreshPortraitData([new T_WEB_USER_PORT_RAIT { portrait_id = "p1" }, new T_WEB_USER_PORT_RAIT { portrait_id = "p2" }], isUseNewFlag: false);
        pd.RefreshPortraitData([new T_WEB_USER_PORT_RAIT { portrait_id = "p1" }], isUseNewFlag: true);

        Assert.Equal(["p1"], pd.listPortraitData);
        Assert.Equal(["p1"], gd.portraitObtainedList);
    }

    /// <summary>
    /// Values outside the range go to its nearest end: 7 becomes DONT_SEE and -3 becomes ALL.
    /// </summary>
    [Theory]
    [InlineData(7, E_DamageLabelOption.DONT_SEE)]
    [InlineData(1, E_DamageLabelOption.ONLY_HERO)]
    [InlineData(-3, E_DamageLabelOption.ALL)]
    public void The_damage_label_option_loads_within_its_range(int stored, E_DamageLabelOption loaded)
    {
        // The value must be saved to the file before the host opens it. Being declared first, the
        // folder is disposed last, after the host that uses its file.
        using var folder = new TempFolder();
        string file = folder.File("settings.json");
        var store = new KeyValueStore(file);
        store.SetInt(PersistData.DamageLabelSettingKey, stored);
        store.Save();
        using var host = new HeadlessHost(file);
        var (pd, _) = AccountFixture.NewAccount();

        Assert.Equal(loaded, pd.GetDamageLabelOption());
        pd.SetDamageLabelOption(E_DamageLabelOption.ONLY_HERO);
        // A new store reads the file again, which proves that the setter wrote to disk and not
        // only to memory.
        Assert.Equal(1, new KeyValueStore(file).GetInt(PersistData.DamageLabelSettingKey));
    }

    /// <summary>
    /// The nation test looks at the name as well: "~" with "north" counts as having no nation,
    /// although "~" passes as a name. Of these rows, only the null name counts as missing.
    /// </summary>
    [Theory]
    [InlineData("Hero", "north", false, false)]
    [InlineData("~", "north", false, true)]
    [InlineData("Hero", "", false, true)]
    [InlineData(null, null, true, true)]
    public void Name_and_nation_tests(string? name, string? kingdom, bool noName, bool noNation)
    {
        var (pd, _) = AccountFixture.NewAccount();
        pd.heroName = name;
        pd.herokingdom = kingdom;
        Assert.Equal((noName, noNation), (pd.IsNoHeroName(), pd.IsNoNation()));
    }

    [Theory]
    [InlineData("user_item_key", true, false)]
    [InlineData("relic_collection", false, true)]
    [InlineData("gold", false, false)]
    public void Goods_name_tests(string goods, bool userItem, bool collection)
    {
        var (pd, _) = AccountFixture.NewAccount();
        Assert.Equal((userItem, collection), (pd.IsGoodUserItem(goods), pd.IsGoodCollection(goods)));
    }

    private static T_WEB_USER_AIRCRAFT Aircraft(string id, int level, int active) => new() { aircraft_id = id, aircraft_level = level, is_activate = active };

    [Fact]
    public void Relic_and_portrait_rows_riding_on_a_reply_reach_the_account()
    {
        var (pd, gd) = AccountFixture.NewAccount();
        gd.dicRelicDB.Add("up", new RelicDB { relic_id = "up", relic_type = "upgrade", enable_flag = true });
        gd.dicPortraitDB.Add("p1", new PortraitDB { portrait_id = "p1", enable_flag = true });
        // isUseNewFlag is true for the relic, which puts it on the obtained list checked below.
        pd.RefreshRelicData([Relic("up", 2, 1)], isUseNewFlag: true);
        pd.RefreshPortraitData([new T_WEB_USER_PORT_RAIT { portrait_id = "p1" }], isUseNewFlag: false);

        Assert.Equal(2, pd.GetRelicLevel("up"));
        Assert.Equal(["up"], gd.relicObtainedList);
        Assert.Equal(["p1"], pd.listPortraitData);
    }

    /// <summary>
    /// condition matters to collection relics, which apply it in place of their level; other
    /// callers can leave it at 0.
    /// </summary>
    private static T_WEB_USER_RELIC Relic(string id, int level, int equip, long condition = 0) =>
        new() { relic_id = id, relic_level = level, is_equip = equip, condition_count = condition };
}
