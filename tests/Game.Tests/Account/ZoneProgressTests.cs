/*
 * Covers the account's zone rules: turning a drop string into reward entries, finding the next and
 * previous zone, unlocking, the weekly ranking dungeon and the achievement level on show. Each
 * test fills the game tables by hand, calls the account, and compares the outcome with a short
 * text or tuple. The ranking tests share WithRankingWeek, which sets up the tables first and then
 * feeds in the week's reply. The other tests start from a bare account.
 */
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Net.Records;

namespace Game.Tests.Account;

/// <summary>The run's drop list, the neighbouring zones, this week's ranking dungeon and the achievement level shown.</summary>
public sealed class ZoneProgressTests
{
    /// <summary>
    /// Parts are separated by slashes. A random item such as "erand:3=4" becomes four entries, each
    /// with the value 3 taken from after the colon, and a count of 0 gives none. Goods become one
    /// entry with their amount, even 0: abyss_stone is cut from 40 to 25, while gold keeps its
    /// 40000. The zone's boss gold of 500 comes last.
    /// </summary>
    [Theory]
    [InlineData("gold=100", "MONEY gold 100|MONEY gold 500")]
    [InlineData("erand:3=4", "ERAND erand:3 3|ERAND erand:3 3|ERAND erand:3 3|ERAND erand:3 3|MONEY gold 500")]
    [InlineData("ERAND:3=4", "ERAND ERAND:3 3|ERAND ERAND:3 3|ERAND ERAND:3 3|ERAND ERAND:3 3|MONEY gold 500")]
    [InlineData("jwrand:7=2/abyss_stone=40", "JWRAND jwrand:7 7|JWRAND jwrand:7 7|MONEY abyss_stone 25|MONEY gold 500")]
    [InlineData("gold=40000/erand:3=0/abyss_stone=0", "MONEY gold 40000|MONEY abyss_stone 0|MONEY gold 500")]
    public void Drop_strings_give_one_entry_per_random_item_and_cap_goods_but_gold(string drops, string expected)
    {
        var (pd, gd) = AccountFixture.NewAccount();
        // The "~" stands for no event reward, so only the drops and the boss gold can appear.
        gd.dicZoneRewardDB.Add("ZN_001", new ZoneRewardDB { zone_id = "ZN_001", event_reward_type = "~", boss_gold = 500 });

        pd.SetZoneDropReward(drops, "ZN_001");

        Assert.Equal(expected, string.Join("|", pd.list_zoneBoxData.Select(d => $"{d.RewardType} {d.reward_id} {d.value}")));
    }

    [Fact]
    public void The_event_reward_is_added_and_an_empty_string_empties_the_list()
    {
        var (pd, gd) = AccountFixture.NewAccount();
        // The event reward falls under the same cap as dropped goods, so 99 becomes 25. No boss
        // gold is set on this row, and no entry appears for it.
        gd.dicZoneRewardDB.Add("ZN_001", new ZoneRewardDB { zone_id = "ZN_001", event_reward_type = "event_coin", event_reward_value = 99 });
        pd.SetZoneDropReward("gold=1", "ZN_001");
        Assert.Equal(["gold 1", "event_coin 25"], pd.list_zoneBoxData.Select(d => $"{d.reward_id} {d.value}"));

        // An empty string clears the list and adds nothing, not even the event reward the zone's
        // row still offers.
        pd.SetZoneDropReward("", "ZN_001");
        Assert.Empty(pd.list_zoneBoxData);
    }

    /// <summary>
    /// The number at the end of the id moves by one and keeps its three digits, so ZN_009 leads to
    /// ZN_010. If the result is not in the table, or the ending is not a number, the given id comes
    /// back unchanged.
    /// </summary>
    [Theory]
    [InlineData("ZN_009", "ZN_010", "ZN_008")]
    [InlineData("ZN_010", "ZN_010", "ZN_009")] // ZN_011 is not in the table
    [InlineData("ZN_009_A", "ZN_009_A", "ZN_009_A")]
    [InlineData("ZN_ab", "ZN_ab", "ZN_ab")]
    public void Neighbouring_zones_exist_in_the_table_or_the_id_stands(string id, string next, string prev)
    {
        var (pd, gd) = AccountFixture.NewAccount();
        foreach (string zone in new[] { "ZN_008", "ZN_009", "ZN_010" })
        {
            gd.dicZoneDB.Add(zone, new ZoneDB { zone_id = zone });
        }

        Assert.Equal((next, prev), (pd.GetNextZoneID(id), pd.GetPrevZoneID(id)));
    }

    [Fact]
    public void Zone_unlock_follows_the_cleared_boss_and_merges_keep_the_held_row()
    {
        var (pd, gd) = AccountFixture.NewAccount();
        gd.dicZoneDB.Add("ZN_002", new ZoneDB { zone_id = "ZN_002", unlock_type = "boss_clear", unlock_value = "ZN_001" });
        int merges = 0;
        pd.onZoneProgressMerged = () => merges++;

        // Holding a row for ZN_001 is not enough to unlock ZN_002: its total_clear_count must be
        // above 0.
        pd.SetHeroZone([new T_WEB_USER_ZONE { zone_id = "ZN_001", reward_id = "r", total_clear_count = 0 }]);
        Assert.False(pd.IsUnlockZone("ZN_002"));
        // This row carries no reward_id. The merge must take the new clear count and still keep
        // the "r" from the first row.
        pd.SetHeroZone([new T_WEB_USER_ZONE { zone_id = "ZN_001", total_clear_count = 1, user_status = 1 }]);

        Assert.True(pd.IsUnlockZone("ZN_002"));
        Assert.Equal("r", pd.dicHeroZones["ZN_001"].reward_id);
        Assert.False(pd.IsEnterZone("ZN_001"));
        // The zone row stays the same between the two checks; only the play state changes the
        // answer of IsEnterZone.
        pd.e_ZonePlay = E_ZonePlay.PLAY_ZONE;
        Assert.True(pd.IsEnterZone("ZN_001"));
        Assert.Equal(2, merges);
    }

    private static (PersistData Pd, GameData Gd) WithRankingWeek()
    {
        var (pd, gd) = AccountFixture.NewAccount();
        // These rows hold the chapters at which the first, second and third week buffs are earned:
        // 3, 6 and 9.
        foreach (var (row, value) in new[] { (215, "3"), (216, "6"), (217, "9") })
        {
            gd.specGlobalData.Add(row, new SPEC_GLOBALDATA { nGlobalIndex = row, GlobalValue = value });
        }

        gd.dicDungeonInfoDB.Add("RD_1", new DungeonInfoDB { dungeon_id = "RD_1", dungeon_type = 2, zone_id = "RZ_6" });
        gd.dicDungeonInfoDB.Add("RD_2", new DungeonInfoDB { dungeon_id = "RD_2", dungeon_type = 2, zone_id = "RZ_OTHER" });
        gd.dicZoneDB.Add("RZ_6", new ZoneDB { zone_id = "RZ_6", chapter = "6", zone_mod_id = ["M1", "~"] });
        gd.dicZoneDB.Add("RZ_2", new ZoneDB { zone_id = "RZ_2", chapter = "2", zone_mod_id = ["M1", "M2"] });
        // Chapter 9 would earn all three buffs, but no dungeon row names this zone, so it shows
        // that membership counts before the chapter does.
        gd.dicZoneDB.Add("ZN_001", new ZoneDB { zone_id = "ZN_001", chapter = "9", zone_mod_id = ["~", "~"] });
        // The key is RD_1b but the dungeon_id is RD_1, which gives this week's dungeon a second
        // zone, RZ_2.
        gd.dicDungeonInfoDB.Add("RD_1b", new DungeonInfoDB { dungeon_id = "RD_1", dungeon_type = 2, zone_id = "RZ_2" });
        pd.SetThisWeekRankingDungeonData(new T_WEB_ZONE_GET_RANKING_DUNGEON_DATA
        {
            tbl_server_ranking_dungeon =
            [
                new T_WEB_SERVER_RANKING_DUNGEON { dungeon_id = "RD_1", buff_id_1 = "B1", buff_id_2 = "B2", buff_id_3 = "B3", end_datetime = 5000 },
                new T_WEB_SERVER_RANKING_DUNGEON { dungeon_id = "RD_2" },
            ],
        });
        return (pd, gd);
    }

    /// <summary>
    /// RZ_6 has chapter 6, which reaches 3 and 6 but not 9, so B1 and B2 follow its modifier M1 and
    /// the "~" is skipped. RZ_2 has chapter 2, below the first threshold, and shows only its own
    /// two modifiers.
    /// </summary>
    [Theory]
    [InlineData("RZ_6", "M1 B1 B2")] // chapter at row 216, below row 217: two week buffs after the one modifier
    [InlineData("RZ_2", "M1 M2")] // below row 215: no week buff
    [InlineData("ZN_001", "")] // not in this week's dungeon, no modifier
    public void Ranking_zones_take_their_modifiers_then_the_week_buffs_their_chapter_earns(string zone, string expected)
    {
        var (pd, _) = WithRankingWeek();

        Assert.Equal(expected, string.Join(" ", pd.GetRankingDungeonBuffId(zone)!));
        // A zone missing from the table gives null, whereas a known zone without buffs gives an
        // empty result. Callers have to handle both.
        Assert.Null(pd.GetRankingDungeonBuffId("none"));
    }

    [Fact]
    public void The_first_season_row_names_the_week_and_an_empty_reply_keeps_it()
    {
        var (pd, gd) = WithRankingWeek();
        // An empty list, a reply without a list and a null reply must each leave the stored week
        // as it was.
        pd.SetThisWeekRankingDungeonData(new T_WEB_ZONE_GET_RANKING_DUNGEON_DATA { tbl_server_ranking_dungeon = [] });
        pd.SetThisWeekRankingDungeonData(new T_WEB_ZONE_GET_RANKING_DUNGEON_DATA());
        pd.SetThisWeekRankingDungeonData(null);

        Assert.Equal(("RD_1", 5000L), (pd.GetThisWeekRankingDungeonId(), pd.lThisWeekRankingDungeonEndTime));
        Assert.Equal("B1 B2 B3", string.Join(" ", pd.array_strThisWeekRankingDungeonBuffId));
        Assert.True(pd.IsOpenDungeon(gd.dicDungeonInfoDB["RD_1"]));
        // RD_2 was in the same reply, but only the first row names the week, so this ranking
        // dungeon stays closed. A dungeon of type 1 is open without appearing in any reply.
        Assert.False(pd.IsOpenDungeon(gd.dicDungeonInfoDB["RD_2"]));
        Assert.True(pd.IsOpenDungeon(new DungeonInfoDB { dungeon_id = "N", dungeon_type = 1 }));
        Assert.False(pd.IsThisWeekRankingDungeon(gd.dicZoneDB["ZN_001"]));
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(4L, 5)]
    [InlineData(6L, 6)] // the top level rewarded stays on show
    public void An_achievement_shows_level_one_without_a_record_else_the_level_after_the_rewarded_one(long? rewardLevel, int shown)
    {
        var (pd, gd) = AccountFixture.NewAccount();
        for (int level = 1; level <= 6; level++)
        {
            // Six rows make 6 the top level, so a rewarded 4 shows 5, while a rewarded 6 has no
            // next row and stays at 6.
            gd.listAchievementDB.Add(new AchievementDB { achv_id = "A", index = level });
        }

        if (rewardLevel is { } rewarded)
        {
            pd.dicAchieveData["A"] = new AchieveData { achievement_id = "A", reward_level = rewarded, next_reset_datetime = -1 };
        }

        Assert.Equal(shown, pd.GetCurrentLevel_AchievementDB("A")!.index);
        // With no record rewardLevel is null, and null == 6 is false, so the achievement is then
        // expected not to be at its maximum.
        Assert.Equal(rewardLevel == 6, pd.IsMaxLevelRewardedAchievement("A"));
    }
}
