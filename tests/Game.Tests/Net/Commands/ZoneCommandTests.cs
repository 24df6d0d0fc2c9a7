/*
 * Checks the zone, abyss, dungeon and stage commands: the body each one sends, the run state a
 * send leaves behind, the event a clear records, and how replies are read. A table pairs a path
 * and a sending call with the JSON keys expected after the shared head, and one theory walks it by
 * name. The constructor puts three goblins into the run first, because the clear commands build
 * their goblin list from it. xUnit makes a new instance for each case, so a changed run or tuning
 * row does not reach the next one.
 */
using Game.Account;
using Game.Startup;
using Game.Net;
using Game.Net.Records;

namespace Game.Tests.Net.Commands;

public sealed class ZoneCommandTests : IDisposable
{
    /// <summary>
    /// Of these values the cases pass in only the zone id; 120 and 37 must match what the
    /// RequestGolden fixture holds.
    /// </summary>
    private const string Report = ",\"add_play_time\":120,\"add_kill_count\":37,\"zone_id\":\"Z1\"";
    /// <summary>
    /// Stands between is_clear and the clear time or wave count. Bodies are compared as text, so
    /// this place is part of the expectation.
    /// </summary>
    private const string Timers = ",\"potion_time\":\"2/30/0\",\"ad_gamespeed_time\":45,\"buff_time\":\"" + RequestGolden.BuffTime + "\",\"box_lock_grade\":2";
    /// <summary>
    /// The goblins of waves 3 and 7, as a clear at wave 10 reports them. There is no leading comma,
    /// so each case adds its own.
    /// </summary>
    private const string Goblins = "\"touch_goblin_data\":[{\"wave_index\":3,\"touch_count\":2},{\"wave_index\":7,\"touch_count\":5}]";

    /// <summary>
    /// Keys is what follows RequestGolden.Head up to the closing brace, and is empty for a command
    /// that adds nothing. Quotes matter: the BHZone rankings send page_number as the text "3", the
    /// BHStage one as the number 3. Entries are set by index, so a repeated name would silently
    /// replace the earlier case.
    /// </summary>
    private static readonly Dictionary<string, (string Path, Action<ZIRizoVozoror> Send, string Keys)> s_cases = new()
    {
        ["zone list"] = ("BHZone/GetUserZoneList", static s => s.BHZoneGetUserZoneList(), ""),
        ["enter zone"] = ("BHZone/EnterZone", static s => s.BHZoneEnterZone("Z1"), ",\"zone_id\":\"Z1\""),
        ["clear zone"] = ("BHZone/ClearZone", static s => s.BHZoneClearZone("Z1", 1, 10), Report + ",\"is_clear\":1" + Timers + ",\"clear_wave_count\":10," + Goblins),
        ["zone defeat"] = ("BHZone/ClearZone", static s => s.BHZoneClearZone("Z1", 0, 5), Report + ",\"is_clear\":0" + Timers + ",\"clear_wave_count\":5,\"touch_goblin_data\":[{\"wave_index\":3,\"touch_count\":2}]"),
        ["enter abyss"] = ("BHZone/EnterAbyss", static s => s.BHZoneEnterAbyss("Z1"), ",\"zone_id\":\"Z1\""),
        ["clear abyss"] = ("BHZone/ClearAbyss", static s => s.BHZoneClearAbyss("Z1", 1, 10), Report + ",\"is_clear\":1" + Timers + ",\"clear_time\":12.5,\"clear_wave_count\":10," + Goblins),
        ["abyss defeat"] = ("BHZone/ClearAbyss", static s => s.BHZoneClearAbyss("Z1", 0, 0), Report + ",\"is_clear\":0" + Timers + ",\"clear_time\":12.5,\"clear_wave_count\":0,\"touch_goblin_data\":[]"),
        ["enter dungeon"] = ("BHZone/EnterDungeon", static s => s.BHZoneEnterDungeon("Z1"), ",\"zone_id\":\"Z1\""),
        ["clear dungeon"] = ("BHZone/ClearDungeon", static s => s.BHZoneClearDungeon("Z1", 1, 10), Report + ",\"is_clear\":1" + Timers + ",\"clear_time\":12.5,\"clear_wave_count\":10," + Goblins),
        ["dungeon revive"] = ("BHZone/DungeonRevive", static s => s.BHZoneDungeonRevive("Z1"), ",\"zone_id\":\"Z1\""),
        ["abyss ranking"] = ("BHZone/GetTotalAbyssRankingList", static s => s.BHZoneGetTotalAbyssRankingList(3), ",\"page_number\":\"3\""),
        ["abyss reward"] = ("BHZone/AbyssRankingReward", static s => s.BHZoneAbyssRankingReward(), ""),
        ["ranking dungeon season"] = ("BHZone/GetRankingDungeonData", static s => s.BHZoneGetRankingDungeonData(), ""),
        ["enter ranking dungeon"] = ("BHZone/EnterRankingDungeon", static s => s.BHZoneEnterRankingDungeon("Z1", 1), ",\"zone_id\":\"Z1\",\"is_free\":\"1\""),
        ["clear ranking dungeon"] = ("BHZone/ClearRankingDungeon", static s => s.BHZoneClearRankingDungeon("Z1", 1, 10), Report + ",\"is_clear\":1" + Timers + ",\"clear_time\":12.5,\"clear_wave_count\":10," + Goblins),
        ["dungeon ranking"] = ("BHZone/GetTotalDungeonRankingList", static s => s.BHZoneGetTotalDungeonRankingList(3), ",\"page_number\":\"3\""),
        ["dungeon reward"] = ("BHZone/DungeonRankingReward", static s => s.BHZoneDungeonRankingReward(), ""),
        ["stage dungeon info"] = ("BHStage/GetDungeonInfoList", static s => s.BHStageGetDungeonInfoList(), ""),
        ["stage dungeon ranking"] = ("BHStage/GetDungeonRankingList", static s => s.BHStageGetDungeonRankingList("D1"), ",\"dungeon_id\":\"D1\""),
        ["stage total ranking"] = ("BHStage/GetTotalRankingList", static s => s.BHStageGetTotalRankingList(3), ",\"page_number\":3"),
    };

    private readonly RequestGolden _golden = new();

    public ZoneCommandTests()
    {
        // 5 possible touches less 3 left gives touch_count 2.
        Goblin(3, remaining_health: 3, taken_by_hunter: false);
        // Nothing is touched by hand here, 5 of 5 being left, yet the hunter's catch must be
        // reported as the full 5.
        Goblin(7, remaining_health: 5, taken_by_hunter: true);
        // Fully touched, but wave 12 lies past the highest wave count sent, which is 10, so it
        // must stay out of every list.
        Goblin(12, remaining_health: 0, taken_by_hunter: false);
    }

    /// <summary>
    /// Hands out names only; the theory looks up the path, call and keys itself, so no delegate
    /// becomes a test argument.
    /// </summary>
    public static TheoryData<string> Cases => new(s_cases.Keys);

    /// <summary>
    /// Enters the goblin in the run under its wave before its touches are set. max_touch is fixed
    /// at 5, so a remaining health of h stands for 5 - h touches.
    /// </summary>
    private void Goblin(int wave, int remaining_health, bool taken_by_hunter)
    {
        var goblin = new Game.Battle.Flow.GoldGoblinData(new Game.Net.Records.T_WEB_ZONE_GOBLIN_DATA { wave_index = wave, max_touch = 5 });
        _golden.Run.dicGoldGoblinData[wave] = goblin;
        _golden.Run.SetGoblinTouchCount(goblin, remaining_health);
        if (taken_by_hunter)
        {
            _golden.Run.SetGoblinHunter(goblin);
        }
    }

    /// <summary>
    /// A path comes up once for each case that uses it, so BHZone/ClearZone and BHZone/ClearAbyss
    /// appear twice.
    /// </summary>
    public static IEnumerable<string> GoldenPaths => s_cases.Values.Select(static c => c.Path);

    public void Dispose() => _golden.Dispose();

    /// <summary>
    /// Compares the whole body as one text, so a missing key, a changed order or a number sent as
    /// text fails. For "enter zone" the body is the head, then ,"zone_id":"Z1" and the closing
    /// brace.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_command_sends_its_keys_in_order_with_their_value_words(string name)
    {
        var (path, send, keys) = s_cases[name];

        Assert.Equal(RequestGolden.Head + keys + "}", _golden.Send(path, send));
    }

    [Fact]
    public void The_clear_builders_keep_their_goblin_list_and_move_the_run_to_its_sending_states()
    {
        var send = _golden.Rig.Send;
        // Each part first sets a state other than the expected one, so the assertion shows that
        // the send itself moved it.
        GX.pd.e_ZonePlay = E_ZonePlay.RECV_CLEAR;
        send.BHZoneEnterZone("Z1");
        Assert.Equal(E_ZonePlay.SEND_ENTER, GX.pd.e_ZonePlay);

        GX.pd.e_ZonePlay = E_ZonePlay.PLAY_ZONE;
        send.BHZoneClearDungeon("Z1", 1, 7);
        Assert.Equal(E_ZonePlay.SEND_CLEAR, GX.pd.e_ZonePlay);
        // The wave count is an inclusive bound: with 7 waves cleared the goblin of wave 7 is still
        // listed, and that of wave 12 is not.
        Assert.Equal([(3, 2), (7, 5)], send.m_listJsonGloblin.Select(static g => (g.wave_index, g.touch_count)));

        // A revive goes on with the same run.
        GX.pd.e_ZonePlay = E_ZonePlay.PLAY_ZONE;
        send.BHZoneDungeonRevive("Z1");
        Assert.Equal(E_ZonePlay.PLAY_ZONE, GX.pd.e_ZonePlay);

        // The list still holds the two goblins of the dungeon clear. With a wave count of 0 it
        // must come out empty, which shows that each clear builds it afresh and does not append.
        send.BHZoneClearAbyss("Z1", 0, 0);
        Assert.Empty(send.m_listJsonGloblin);
    }

    /// <summary>
    /// Only the exact text "1" switches an event on: "1 " with a trailing space and "true" leave it
    /// off. A ranking dungeon records nothing even then.
    /// </summary>
    [Theory]
    [InlineData("1", "zone", "af_zone_clear_002-5")]
    [InlineData("1", "abyss", "af_abyss_clear_002")]
    [InlineData("1", "dungeon", "af_dungeon_clear_002")]
    [InlineData("1", "ranking dungeon", null)]
    [InlineData("0", "zone", null)]
    [InlineData("1 ", "abyss", null)]
    [InlineData("true", "dungeon", null)]
    public void A_clear_records_its_attribution_event_only_when_its_tuning_row_reads_1(string row, string kind, string? expected)
    {
        // All three rows get the same value, so the ranking dungeon case shows that none of them
        // makes it record an event.
        foreach (int index in new[] { ZIRizoVozoror.ZoneClearEventRow, ZIRizoVozoror.AbyssClearEventRow, ZIRizoVozoror.DungeonClearEventRow })
        {
            _golden.SetTuningRow(index, row);
        }

        // The fifth zone of type 1 and chapter "2"; rows of another chapter or type do not count.
        _golden.AddZone("T_Z1", 1, "2");
        _golden.AddZone("T_Z2", 1, "3");
        _golden.AddZone("T_Z3", 1, "2");
        _golden.AddZone("T_A1", 4, "2");
        _golden.AddZone("T_Z4", 1, "2");
        _golden.AddZone("T_Z5", 1, "2");
        _golden.AddZone("T_Z6", 1, "2");
        // T_Z6 is the seventh row added but the fifth that counts, after T_Z1, T_Z3, T_Z4 and
        // T_Z5, hence "002-5". The other kinds use T_A1, whose event names carry the chapter
        // alone.
        string zone = kind == "zone" ? "T_Z6" : "T_A1";
        var send = _golden.Rig.Send;

        // Defeat or victory alike.
        Action clear = kind switch
        {
            "zone" => () => send.BHZoneClearZone(zone, 0, 3),
            "abyss" => () => send.BHZoneClearAbyss(zone, 1, 3),
            "dungeon" => () => send.BHZoneClearDungeon(zone, 0, 0),
            _ => () => send.BHZoneClearRankingDungeon(zone, 1, 3),
        };
        clear();

        Assert.Equal(expected is null ? [] : [expected], _golden.Events);
        // With or without an event, the clear request itself goes out exactly once.
        Assert.Single(_golden.Transport.Posts);
    }

    [Fact]
    public void A_zone_missing_from_the_table_skips_only_the_event()
    {
        // The event is switched on, so only the missing table row can hold it back.
        _golden.SetTuningRow(ZIRizoVozoror.ZoneClearEventRow, "1");

        string json = _golden.Send("BHZone/ClearZone", static s => s.BHZoneClearZone("NO_SUCH_ZONE", 1, 0));

        Assert.Empty(_golden.Events);
        Assert.Contains("\"zone_id\":\"NO_SUCH_ZONE\"", json, StringComparison.Ordinal);
    }

    [Fact]
    public void The_stage_replies_without_a_request_reach_their_callbacks()
    {
        T_WEB_STAGE_DUNGEON_REVIVE? got = null;
        // Set before the reply is handed in, since RecvDataProcess calls it while it runs. No
        // request is sent in this test; the reply is found by its id, 2207.
        _golden.Rig.Recv.callback_stage_dungeon_revive = r => got = r;

        Assert.True(_golden.Rig.Recv.RecvDataProcess(2207, "{\"PID\":2207,\"RDATA\":{\"goods_data\":{\"tbl_user\":{\"user_gold\":77}}}}"));

        Assert.Equal(77, got!.goods_data!.tbl_user!.user_gold);
        // The command has a reply to read but no path to send a request to.
        Assert.Null(ZIRizoVozoror.StageDungeonRevive.Path);
    }

    [Fact]
    public void Ranking_replies_keep_defaults_for_absent_keys_and_skip_unknown_ones()
    {
        // The total comes as the text "25" and must still be read as a number. new_key and unknown
        // have no field and must be passed over without failing the reply.
        var reply = ZIRizoVozoror.ZoneGetTotalAbyssRankingList.Read(
            "{\"PID\":3609,\"RCODE\":0,\"RDATA\":{\"raking_total_count\":\"25\",\"season_end_timestamp\":1700000000,\"new_key\":[1,2]," +
            "\"tbl_abyss_ranking_list\":[{\"abyss_ranking\":4,\"hero_name\":\"<b>x</b>\",\"unknown\":{}}]}}");

        Assert.Equal(25, reply.raking_total_count);
        Assert.Equal(1700000000L, reply.season_end_timestamp);
        Assert.Equal(0, reply.page_number);
        // An absent object or list stays null, while an absent number reads 0, so callers must
        // check the former before use.
        Assert.Null(reply.tbl_abyss_ranking_other_info);
        var own = Assert.Single(reply.tbl_abyss_ranking_list!);
        Assert.Equal(4, own.abyss_ranking);
        // The reader keeps markup in a name as it came; it neither strips nor escapes it.
        Assert.Equal("<b>x</b>", own.hero_name);
        Assert.Equal(0, own.abyss_floor);

        // An empty object in a list still counts as one row, with its fields at their defaults.
        var enter = ZIRizoVozoror.ZoneEnterDungeon.Read(
            "{\"RDATA\":{\"guild_buff_list\":{\"a_buff_array\":{\"activate_guild_buff_id\":\"~\"},\"p_buff_array\":[{}]},\"tbl_user_zone_list\":[{}]}}");
        Assert.Equal("~", enter.guild_buff_list!.a_buff_array!.activate_guild_buff_id);
        Assert.Single(enter.guild_buff_list.p_buff_array!);
        Assert.Null(enter.goods_data);

        var clear = ZIRizoVozoror.ZoneClearZone.Read("{\"RDATA\":{\"vip_add_goods\":[\"gold:~:10\"]}}");
        Assert.Equal(["gold:~:10"], clear.vip_add_goods!);
        // A reply without RDATA gives an object with defaults, not null.
        Assert.NotNull(ZIRizoVozoror.ZoneClearZone.Read("{\"PID\":3603}"));
    }
}
