/*
 * Checks how a zone run's record is filled from the enter reply, how it shares out gold and counts
 * goblin taps, and how a clear's goods are tallied for display. The sample tables supply the zone
 * rows, and the constructor selects ZN_001 because the record only takes the entry of the current
 * zone. Entry and Goblin build the reply rows, while Run reads the live record from the account.
 * Goblin rows number waves from 1, but the lookups take an index from 0.
 */
using Game.Account;
using Game.Battle.Flow;
using Game.Data;
using Game.Net;
using Game.Net.Records;

namespace Game.Tests.Battle.Flow;

/// <summary>The zone-run record the enter replies fill, its goblins and wave shares, and the run tally of a clear's goods.</summary>
public sealed class EnterZoneDataTests : IDisposable
{
    private readonly TestWorld _world = new(sampleTables: true);

    public EnterZoneDataTests()
    {
        GX.pd.current_zone_id = "ZN_001";
    }

    private static EnterZoneData Run => GX.pd.enterZoneData;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The preset id is made from the zone id, so a test can tell from the record which entry was
    /// taken.
    /// </summary>
    private static T_WEB_USER_ZONE Entry(string zone, long waveGold = 50, string reward = "piece_equip=4", params T_WEB_ZONE_GOBLIN_DATA[] goblins) => new()
    {
        zone_id = zone,
        zone_data = new T_WEB_USER_ZONE_DATA
        {
            wave_preset_id = "WP_" + zone,
            wave_per_gold = waveGold,
            wave_per_exp = 12,
            wave_end_index = 1,
            clear_gold = 500,
            clear_reward_item = reward,
            zone_goblin_data = goblins,
        },
    };

    /// <summary>
    /// With the defaults a goblin takes at most five taps, each worth 10 gold.
    /// </summary>
    private static T_WEB_ZONE_GOBLIN_DATA Goblin(int wave, string reward = "gold", long perTap = 10, int taps = 5) =>
        new() { wave_index = wave, spec_id = "GB_X", max_touch = taps, touch_per_reward_type = reward, touch_per_reward_value = perTap };

    [Fact]
    public void The_current_zones_entry_fills_the_record_and_the_clear_drops_and_another_entry_or_none_leaves_it()
    {
        GX.gd.e_currentZoneType = E_ZoneType.ABYSS;
        // The wanted entry stands second, so the record must search by zone id and not take the
        // first. The zone type starts as ABYSS to show that the entry's zone row changes it.
        Run.InitEnterZone([Entry("ZN_002", 1), Entry("ZN_001", goblins: [Goblin(2)])]);

        Assert.Equal(("ZN_001", "WP_ZN_001", 50L, 1), (Run.cZoneDB?.zone_id, Run.cWavePresetDB?.wave_preset_id, Run.wave_per_gold, Run.wave_end_index));
        Assert.Equal(E_ZoneType.NORMAL, GX.gd.e_currentZoneType);
        Assert.Equal([2], Run.dicGoldGoblinData.Keys);
        // The rolled pieces, then the zone's boss gold from its reward row.
        Assert.Equal([("piece_equip", 4, E_RewardType.MONEY), ("gold", 500, E_RewardType.MONEY)], GX.pd.list_zoneBoxData.Select(d => (d.reward_id, d.value, d.RewardType)));

        // Neither another zone's entry nor a null list may overwrite the run: the wave gold stays
        // 50, not 7.
        Run.InitEnterZone([Entry("ZN_002", 7)]);
        Run.InitEnterZone(null);
        Assert.Equal(50L, Run.wave_per_gold);
    }

    /// <summary>
    /// Types without a mapping, here 2 and 9, keep the zone type set beforehand, which is why the
    /// test starts from ABYSS.
    /// </summary>
    [Theory]
    [InlineData(1, E_ZoneType.NORMAL)]
    [InlineData(3, E_ZoneType.NORMAL)]
    [InlineData(4, E_ZoneType.ABYSS)]
    [InlineData(5, E_ZoneType.NOMAL_DUNGEON)]
    [InlineData(6, E_ZoneType.SPECIAL_DUNGEON)]
    [InlineData(2, E_ZoneType.ABYSS)] // left as it was
    [InlineData(9, E_ZoneType.ABYSS)]
    public void The_zone_rows_type_sets_the_game_datas_zone_type(int zoneType, E_ZoneType expected)
    {
        GX.gd.e_currentZoneType = E_ZoneType.ABYSS;
        Run.cZoneDB = new Game.Data.Tables.ZoneDB { zone_id = "Z", zone_type = zoneType };

        Run.SetZoneType();

        Assert.Equal(expected, GX.gd.e_currentZoneType);
    }

    /// <summary>
    /// 100 gold among 3 monsters gives 33 each and the remainder is dropped. A monster count of
    /// zero gives 0 instead of a division error, and negative gold gives 0 as well.
    /// </summary>
    [Theory]
    [InlineData(100, 3, 33)]
    [InlineData(100, 0, 0)]
    [InlineData(0, 3, 0)]
    [InlineData(-5, 3, 0)]
    public void A_monsters_share_of_the_wave_gold_is_the_truncated_quotient(long waveGold, int monsters, long share)
    {
        Run.wave_per_gold = waveGold;
        Run.current_wave_total_mon_count = monsters;

        Assert.Equal(share, Run.GetMonsterDropGoldValue());
    }

    [Fact]
    public void A_waves_goblin_gold_counts_only_gold_taps_recorded_and_the_clear_reports_goblins_up_to_its_wave_count()
    {
        Run.InitEnterZone([Entry("ZN_001", goblins: [Goblin(1, perTap: 10), Goblin(2, reward: "oracle"), Goblin(3, perTap: 7)])]);
        var first = Run.GetGoblinData(0)!;
        // The second argument is the health left, not the taps made: 5 less 2 is 3 taps, worth 30
        // gold.
        Run.SetGoblinTouchCount(first, 2); // three of five taps made
        Run.SetGoblinHunter(Run.GetGoblinData(2)); // the hunter takes every tap, but the wave gold counts the recorded ones
        // One tap is recorded on the third goblin, so its wave gold is 7. The clear list still
        // reports 5 taps for it, because the hunter's mark outlasts the recorded count.
        Run.SetGoblinTouchCount(Run.GetGoblinData(2), 4);

        Assert.Equal((30L, 0L, 7L), (Run.GetGoblinWaveGold(0), Run.GetGoblinWaveGold(1), Run.GetGoblinWaveGold(2)));
        // A wave without a goblin yields zero gold.
        Assert.Equal(0L, Run.GetGoblinWaveGold(3));
        // The argument is a number of waves, so 2 leaves out the goblin of wave 3 and 0 gives an
        // empty list.
        Assert.Equal([(1, 3), (2, 0)], Run.GetClearGoblinDataList(2).Select(g => (g.wave_index, g.touch_count)));
        Assert.Equal([(1, 3), (2, 0), (3, 5)], Run.GetClearGoblinDataList(3).Select(g => (g.wave_index, g.touch_count)));
        Assert.Empty(Run.GetClearGoblinDataList(0));

        Run.SetGoblinTouchCount(new GoldGoblinData(Goblin(9)), 0); // not this run's: nothing
        Assert.Null(Run.GetGoblinData(8));
    }

    /// <summary>
    /// With five taps at most, 2 health left means 3 taps. 7 left would give -2 and is raised to 0,
    /// while -1 left would give 6 and is cut to 5.
    /// </summary>
    [Theory]
    [InlineData(7, 0)]
    [InlineData(5, 0)]
    [InlineData(2, 3)]
    [InlineData(-1, 5)]
    public void A_goblins_taps_are_its_maximum_less_the_health_left_kept_in_range(int left, int taps)
    {
        var goblin = new GoldGoblinData(Goblin(1));

        goblin.SetRemainHealthPoint(left);

        Assert.Equal(taps, goblin.GetTouchCount());
    }

    [Fact]
    public void A_clear_reply_zeroes_the_counters_and_kills_count_for_the_run()
    {
        (Run.play_time, Run.boss_clear_time) = (40, 3.5f);
        // The account's kill counter also feeds the run, and both access paths must reach the same
        // record object, before and after the clear.
        GX.pd.AddMonsterKilledCount();
        Assert.Equal(1, ZIRizoVozoror.ZoneRun.kill_count);

        Run.ClearZone();

        Assert.Equal((0L, 0L, 0f), (Run.play_time, Run.kill_count, Run.boss_clear_time));
        Assert.Same(Run, ZIRizoVozoror.ZoneRun);
    }

    [Fact]
    public void The_run_tally_sums_materials_and_experience_counts_boxes_and_held_equipment_and_skips_the_rest()
    {
        // Only the equipment with uid 77 is held; its level 3 and grade 2 end up in the tally key.
        GX.pd.SetUserItemList([new T_WEB_USER_ITEM { item_uid = 77, item_id = "EQ_sword_1", item_level = 3, item_grade = 2 }]);
        var tally = GX.pd.cZoneRewardData;
        // A leftover entry shows that every call starts from an empty tally.
        tally.dic_goods_data["stale"] = 1;

        tally.AddGoodsData(new T_WEB_CLIENT_GOODS_DATA
        {
            add_goods =
            [
                "soul_stone:~:2", "user_exp:~:120", "soul_stone:~:3", "box:JWRand:4", "box:ERand:5", "box:ERand:5",
                "user_item:EQ_sword_1:77", "user_item:EQ_sword_1:78", "user_item:EQ_sword_1:77:9", "nothing:~:5", "piece_equip:~:x",
            ],
            minus_goods = ["soul_stone:~:100"],
        });

        // The soul stones add up to 2 + 3 = 5, and the minus goods are not subtracted. The
        // repeated ERand box is counted as 2 under one key. The item with uid 78 is not held, the
        // four-part item entry is malformed and x is no number, so none of them appears.
        Assert.Equal(
            [("soul_stone", 5L), ("user_exp", 120L), ("JWRand:4", 1L), ("ERand:5:1", 2L), ("equip:EQ_sword_1:3&2&0", 1L)],
            tally.dic_goods_data.Select(kv => (kv.Key, kv.Value)));

        // Null goods still empty the tally, so an earlier clear's goods do not linger.
        tally.AddGoodsData(null);
        Assert.Empty(tally.dic_goods_data);
    }
}
