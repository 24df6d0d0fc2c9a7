/*
 * Tests the IGameStat strategies one by one on a BattleSceneRig, without playing a run. Each test
 * first writes the state a strategy reads, held in Gm, the rig's Um and the statics GX.pd and
 * GX.gd, then calls the strategy. Results are read from return values, from the calls recorded on
 * Um and its result popup, or from the requests the rig sent. ChangeZoneType is tested through Gm
 * itself, which picks the strategy.
 */
using Game.Battle.Flow;
using Game.Data;
using Game.Data.Tables;
using Game.Lobby;
using Game.Net.Records;

namespace Game.Tests.Battle.Run;

/// <summary>The four zone-type strategies: which waves are boss and elite waves, the limit timer, the result defaults, and the change of zone type.</summary>
public sealed class ZoneTypeTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so every data row starts with its own rig.
    /// </summary>
    private readonly BattleSceneRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private GameManager Gm => _rig.Gm;

    /// <summary>
    /// Replaces the whole wave preset that the zone strategy reads, so it must run before the
    /// strategy is asked.
    /// </summary>
    private void Preset(int bossCount, int eliteCount) =>
        GX.pd.enterZoneData.cWavePresetDB = new WavePresetDB { wave_preset_id = "WP_T", boss_wave_count = bossCount, elite_wave_count = eliteCount };

    [Theory]
    [InlineData(5, 0, false)] // the first wave never
    [InlineData(5, 3, false)]
    [InlineData(5, 5, true)]
    [InlineData(5, 10, true)]
    [InlineData(0, 5, false)] // a count of 0 never gives one
    [InlineData(-1, 1, true)] // below 0 the second wave already is
    public void A_zones_boss_and_elite_waves_come_after_every_count_of_cleared_waves(int count, int cleared, bool expected)
    {
        var zone = new GameStat_Zone(Gm);
        // This counts waves already cleared, so with a boss count of 5 and 5 cleared, the sixth
        // wave is the boss. 3 cleared is no multiple of 5 and gives none.
        Gm.clear_wave_count = cleared;

        // The other count stays 0, which never gives a wave of its kind, so each answer comes from
        // the count under test.
        Preset(count, 0);
        Assert.Equal(expected, zone.IsNextWaveBoss());
        Preset(0, count);
        Assert.Equal(expected, zone.IsNextWaveElite());
    }

    /// <summary>
    /// The rows stand on both sides of the limit of 30. At 31 the answer is still true, so the
    /// gauge is compared with at least, not with equality.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(29, false)]
    [InlineData(30, true)]
    [InlineData(31, true)]
    public void The_abyss_brings_its_boss_once_the_gauge_reaches_the_tuned_size(int gauge, bool boss)
    {
        Gm.clear_wave_count = gauge;

        Assert.Equal(boss, new GameStat_Abyss(Gm).IsNextWaveBoss());
        Assert.False(new GameStat_Abyss(Gm).IsNextWaveElite());
        // A dungeon's next wave is a boss whatever the gauge says, hence the same expectation in
        // all four rows.
        Assert.Equal((true, false), (new GameStat_Dungeon(Gm).IsNextWaveBoss(), new GameStat_Dungeon(Gm).IsNextWaveElite()));
    }

    [Theory]
    [InlineData("zone", 0, "SetLimitTimeObject(false)")]
    [InlineData("zone", 1, "SetLimitTimeObject(true)")]
    [InlineData("dungeon", 0, "SetLimitTimeObject(true)")]
    [InlineData("abyss", 0, "SetLimitTimeObject(true)")]
    [InlineData("abyss", 3, "")]
    public void The_limit_timer_runs_for_a_zones_boss_waves_every_dungeon_wave_and_the_abyss_first_wave(string kind, int cleared, string expected)
    {
        // With a boss count of 1, a zone's first wave is ordinary and the wave after one clear is
        // a boss, which gives the zone rows their false and true.
        Preset(1, 0);
        Gm.clear_wave_count = cleared;
        // Earlier calls must go, because the first recorded call is the one compared below.
        _rig.Um.record.Clear();
        IGameStat stat = kind switch
        {
            "zone" => new GameStat_Zone(Gm),
            "dungeon" => new GameStat_Dungeon(Gm),
            _ => new GameStat_Abyss(Gm),
        };

        stat.MakeWaveSetLimitTime();

        // An empty expectation means that no call was made at all. That differs from
        // SetLimitTimeObject(false): the later abyss waves leave the timer as it is.
        Assert.Equal(expected, _rig.Um.record.Calls.FirstOrDefault() ?? string.Empty);
        Assert.Equal(expected == "SetLimitTimeObject(true)", Gm.IsInvoking(nameof(GameManager.CorCalcLimitTime)));
    }

    /// <summary>
    /// A reserved return gives EXIT for both results. The repeat switch turns only the clear
    /// default to CURRENT; a defeat still goes to PREV. Without either, ZN_010 has no next zone and
    /// ZN_001 no previous one, so each falls back to CURRENT on that side.
    /// </summary>
    [Theory]
    [InlineData("ZN_003", true, false, E_ZoneResultButtonType.EXIT, E_ZoneResultButtonType.EXIT)]
    [InlineData("ZN_003", false, true, E_ZoneResultButtonType.CURRENT, E_ZoneResultButtonType.PREV)]
    [InlineData("ZN_010", false, false, E_ZoneResultButtonType.CURRENT, E_ZoneResultButtonType.PREV)]
    [InlineData("ZN_003", false, false, E_ZoneResultButtonType.NEXT, E_ZoneResultButtonType.PREV)]
    [InlineData("ZN_001", false, false, E_ZoneResultButtonType.NEXT, E_ZoneResultButtonType.CURRENT)]
    public void A_zones_result_defaults_by_the_reserved_return_the_repeat_switch_and_the_neighbouring_zones(string zone, bool reserved, bool repeat, E_ZoneResultButtonType clear, E_ZoneResultButtonType defeat)
    {
        GX.pd.current_zone_id = zone;
        _rig.Um.isMainReservation = reserved;
        GX.pd.AutoPlayZone = repeat;
        var stat = new GameStat_Zone(Gm);

        stat.OpenClearResult();
        stat.OpenDefeatResult();

        Assert.Equal(
            [$"OpenUI(true, true, true, true, false, false, {clear})", $"OpenUI(false, true, true, true, false, false, {defeat})"],
            _rig.Um.cPopZoneResult!.record.Calls);
    }

    [Theory]
    [InlineData(1, 1, false, E_ZoneResultButtonType.CURRENT, E_ZoneResultButtonType.CHANGEZONETYPE)]
    [InlineData(2, 1, true, E_ZoneResultButtonType.CURRENT, E_ZoneResultButtonType.EXIT)]
    [InlineData(0, 1, false, E_ZoneResultButtonType.EXIT, E_ZoneResultButtonType.CHANGEZONETYPE)]
    [InlineData(1, 0, false, E_ZoneResultButtonType.EXIT, E_ZoneResultButtonType.CHANGEZONETYPE)]
    [InlineData(0, 0, true, E_ZoneResultButtonType.EXIT, E_ZoneResultButtonType.EXIT)]
    public void Dungeon_and_abyss_results_enter_again_only_with_a_reentry_left_and_the_goods_for_it(int continues, int tickets, bool reserved, E_ZoneResultButtonType dungeon, E_ZoneResultButtonType abyss)
    {
        GX.pd.free_dungeon_count = tickets;
        GX.gd.zoneContinueEnteringCount_Dungeon = continues;
        GX.gd.zoneContinueEnteringCount_Abyss = continues;
        _rig.Um.isMainReservation = reserved;
        var calls = _rig.Um.cPopZoneResult!.record;

        // The dungeon pays with its ticket; the abyss is free, so only its re-entries count.
        GX.pd.current_zone_id = "ZD_001";
        new GameStat_Dungeon(Gm).OpenClearResult();
        new GameStat_Dungeon(Gm).OpenDefeatResult();
        GX.pd.current_zone_id = "ZA_001";
        new GameStat_Abyss(Gm).OpenClearResult();
        new GameStat_Abyss(Gm).OpenDefeatResult();

        // The abyss column of the data applies only when no re-entry is left. For example, the row
        // with 1 continue and 0 tickets expects EXIT for the dungeon but CURRENT for the abyss,
        // although its column says CHANGEZONETYPE. A reserved return turns CURRENT into EXIT for
        // the abyss only.
        var abyssExpected = continues >= 1 ? (reserved ? E_ZoneResultButtonType.EXIT : E_ZoneResultButtonType.CURRENT) : abyss;
        Assert.Equal(
            [
                $"OpenUI(true, true, true, true, false, false, {dungeon})", "OpenUI(false, true, true, true, false, false, EXIT)",
                $"OpenUI(true, true, true, true, false, false, {abyssExpected})", $"OpenUI(false, true, true, true, false, false, {abyssExpected})",
            ],
            calls.Calls);
    }

    [Theory]
    [InlineData(E_ZoneType.NOMAL_DUNGEON, "ZN_003", "BHZone/EnterDungeon", typeof(GameStat_Dungeon))]
    [InlineData(E_ZoneType.SPECIAL_DUNGEON, "ZN_003", "", typeof(GameStat_SpecialDungeon))] // the season is over: the lobby
    [InlineData(E_ZoneType.NORMAL, "ZN_007", "BHZone/EnterZone", typeof(GameStat_Zone))]
    [InlineData(E_ZoneType.ABYSS, "ZA_002", "BHZone/EnterAbyss", typeof(GameStat_Abyss))]
    public void A_change_of_zone_type_keeps_a_dungeons_zone_and_takes_the_saved_zone_or_abyss(E_ZoneType type, string zone, string request, Type strategy)
    {
        // Three different ids, so the zone found after the change tells which of them was taken.
        GX.pd.current_zone_id = "ZN_003";
        GX.gd.save_zone_id_zone = "ZN_007";
        GX.gd.save_zone_id_abyss = "ZA_002";
        // Called for its effect alone, so that the list read after the change holds only the
        // change's own request.
        _rig.Sent();

        Gm.ChangeZoneType(type);

        Assert.Equal(zone, GX.pd.current_zone_id);
        Assert.IsType(strategy, Gm.iGameStat);
        Assert.Equal(type, GX.gd.e_currentZoneType);
        Assert.Equal(request.Length == 0 ? [] : [request], _rig.Sent());
        // The way back to the lobby must run only in the case that sends no enter request.
        Assert.Equal(request.Length == 0, Gm.isGoMainCorRunning);
    }

    [Theory]
    [InlineData(1, "1")]
    [InlineData(0, "0")]
    public void A_ranking_dungeon_is_entered_free_while_the_account_holds_the_tuned_goods(int tickets, string isFree)
    {
        GX.pd.current_zone_id = "ZR_001";
        GX.pd.rank_dungeon_freeticket = tickets;
        // The end time has to lie ahead for the request to go out; the special dungeon row of the
        // previous test, which sets none, ends in the lobby.
        GX.pd.lThisWeekRankingDungeonEndTime = GX.pd.GetCurrentTime() + 3600;
        _rig.Sent();

        new GameStat_SpecialDungeon(Gm).EnterZone();

        var post = Assert.Single(_rig.Transport.Posts);
        // The flag travels as the text 1 or 0, not as a JSON number or boolean.
        Assert.Equal(isFree, post.Json.GetProperty("is_free").GetString());
        Assert.EndsWith("BHZone/EnterRankingDungeon", post.Url, StringComparison.Ordinal);
    }

    [Fact]
    public void A_zone_enter_in_another_chapter_empties_the_battle_pools_once_and_a_run_of_the_same_chapter_keeps_them()
    {
        var zone = new GameStat_Zone(Gm);
        var pool = Game.ObjectPool.Instance;
        // Parked under the pool's own transform, this object stands for pooled content: whether it
        // is alive shows if the pool was emptied.
        var parked = new Engine.Scene.SceneObject(_rig.World.World, "parked", pool.dic_objectPool[Game.ObjectPool.E_ObjectPool.BASE].trf_type);

        GX.pd.current_zone_id = "ZN_002"; // chapter 1, as the zone it was made for
        zone.CheckObjectPoolClear();
        Assert.True(parked.IsAlive);

        GX.pd.current_zone_id = "ZA_002"; // chapter 2
        zone.CheckObjectPoolClear();
        Assert.False(parked.IsAlive);
        // The strategy now remembers the new zone, so the next check compares against chapter 2.
        Assert.Equal("ZA_002", zone.enter_zone_id);
    }
}
