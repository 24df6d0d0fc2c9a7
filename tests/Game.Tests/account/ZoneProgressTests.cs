/*
 * Checks how an account turns a zone's drop string into a reward list, finds neighbouring zones,
 * and decides which zones are unlocked or may be entered. Each test takes a new account and game
 * data from AccountFixture and must add its table rows before calling the account, because the
 * answers are looked up there.
 */
using Game.account;
using Game.data.tables;
using Game.net.records;

namespace Game.Tests.account;

/// <summary>The run's drop list and the neighbouring zones.</summary>
public sealed class ZoneProgressTests
{
    /// <summary>
    /// Parts are split at "/" and each gives a name and a count. "erand:3=4" becomes four entries
    /// of value 3, the number in its id, while a count of 0 gives none. Goods stay one entry even
    /// at 0 and stop at 25, so abyss_stone=40 gives 25, but gold=40000 is kept whole. The zone's
    /// boss gold comes last.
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
        // An event type of "~" adds no event entry, so only the boss gold of 500 follows the
        // drops.
        gd.dicZoneRewardDB.Add("ZN_001", new ZoneRewardDB { zone_id = "ZN_001", event_reward_type = "~", boss_gold = 500 });

        pd.SetZoneDropReward(drops, "ZN_001");

        Assert.Equal(expected, string.Join("|", pd.list_zoneBoxData.Select(d => $"{d.RewardType} {d.reward_id} {d.value}")));
    }

    [Fact]
    public void The_event_reward_is_added_and_an_empty_string_empties_the_list()
    {
        var (pd, gd) = AccountFixture.NewAccount();
        // The event's 99 is capped at 25 like other goods, and with boss_gold left unset no second
        // gold entry appears.
        gd.dicZoneRewardDB.Add("ZN_001", new ZoneRewardDB { zone_id = "ZN_001", event_reward_type = "event_coin", event_reward_value = 99 });
        pd.SetZoneDropReward("gold=1", "ZN_001");
        Assert.Equal(["gold 1", "event_coin 25"], pd.list_zoneBoxData.Select(d => $"{d.reward_id} {d.value}"));

        pd.SetZoneDropReward("", "ZN_001");
        Assert.Empty(pd.list_zoneBoxData);
    }

    /// <summary>
    /// An id that does not end in a plain number, such as ZN_009_A or ZN_ab, comes back unchanged
    /// in both directions.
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

        pd.SetHeroZone([new T_WEB_USER_ZONE { zone_id = "ZN_001", reward_id = "r", total_clear_count = 0 }]);
        Assert.False(pd.IsUnlockZone("ZN_002"));
        // This row carries no reward_id, yet the "r" from the first merge has to survive while the
        // clear count moves to 1 and unlocks ZN_002.
        pd.SetHeroZone([new T_WEB_USER_ZONE { zone_id = "ZN_001", total_clear_count = 1, user_status = 1 }]);

        Assert.True(pd.IsUnlockZone("ZN_002"));
        Assert.Equal("r", pd.dicHeroZones["ZN_001"].reward_id);
        // With user_status 1 the zone can be entered only once the play state is PLAY_ZONE.
        Assert.False(pd.IsEnterZone("ZN_001"));
        pd.e_ZonePlay = E_ZonePlay.PLAY_ZONE;
        Assert.True(pd.IsEnterZone("ZN_001"));
        Assert.Equal(2, merges);
    }
}
