/*
 * Checks the PvP and challenge tower commands: what they send, how ranking rows are split into
 * pages, and how replies are read. Plain requests run from the Requests table through
 * CommandGolden.AssertSends. The tower clear has its own test because it also takes values from
 * the static ZoneRunRecord hook, which must be replaced and put back around the call. The reply
 * tests use Roundtrip with canned payloads, including a null one.
 */
using Game.Net;

namespace Game.Tests.Net.Commands;

public sealed class PvpCommandTests : IDisposable
{
    private readonly CommandGolden _golden = new();

    /// <summary>
    /// The same key can be quoted for one command and bare for another: page_number is 2 for the
    /// tier ranking but '4' for the tower, and rank is sent as text. Copy the form of the specific
    /// command when adding a row.
    /// </summary>
    public static TheoryData<string, Action<ZIRizoVozoror>, string, string> Requests => new()
    {
        { "data", s => s.BHPvpGetPvpData(), "BHPvp/GetPvpData", "" },
        { "refresh", s => s.BHPvpRefreshList(), "BHPvp/RefreshList", "" },
        { "win", s => s.BHPvpFinishPvp(1), "BHPvp/FinishPvp", "'win_flag':1" },
        { "draw as a loss", s => s.BHPvpFinishPvp(0), "BHPvp/FinishPvp", "'win_flag':0" },
        { "record", s => s.BHPvpGetPvpRecord(), "BHPvp/GetPvpRecord", "" },
        { "tier ranking", s => s.BHPvpGetPvpRanking(2, 105), "BHPvp/GetPvpRanking", "'page_number':2,'pvp_tier_id':105" },
        { "today", s => s.BHPvpTodayReward(), "BHPvp/TodayReward", "" },
        { "start", s => s.BHPvpStartPvp(), "BHPvp/StartPvp", "" },
        { "tickets", s => s.BHPvpBuyPvpTicket(5), "BHPvp/BuyPvpTicket", "'ticket_count':5" },
        { "season", s => s.BHPvpSeasonReward(), "BHPvp/SeasonReward", "" },
        { "total ranking", s => s.BHPvpGetPvpTotalRanking(3), "BHPvp/GetPvpTotalRanking", "'page_number':3" },
        { "rank as text", s => s.BHPvpPvpOtherUserInfo(12), "BHPvp/PvpOtherUserInfo", "'rank':'12'" },
        { "tower", s => s.BHChallengeTowerGetUserChallengeTower(4), "BHChallengeTower/GetUserChallengeTower", "'page_number':'4'" },
        { "tower enter", s => s.BHChallengeTowerEnterChallengeTower("ct_10", 1), "BHChallengeTower/EnterChallengeTower", "'challenge_tower_id':'ct_10','free_enter':'1'" },
        { "tower reward", s => s.BHChallengeTowerRankRewardChallengeTower(), "BHChallengeTower/RankRewardChallengeTower", "" },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Requests_carry_their_keys_in_order_with_their_value_words(string row, Action<ZIRizoVozoror> send, string path, string ownKeys)
    {
        _ = row;
        _golden.AssertSends(send, path, ownKeys);
    }

    [Fact]
    public void The_tower_clear_puts_the_zone_run_first_as_numbers()
    {
        // The hook is static and outlives this test, so the old one is kept and restored in the
        // finally block; without that, a failed assertion would leave the canned run in place for
        // later tests.
        var saved = ZIRizoVozoror.ZoneRunRecord;
        // The first value becomes add_play_time and the second add_kill_count. As numbers they are
        // quoted only when too large: 250 stays bare, 2^53 + 1 is quoted. The command's own
        // add_gold is text even at 1000.
        ZIRizoVozoror.ZoneRunRecord = static () => (9007199254740993L, 250L);
        try
        {
            _golden.AssertSends(s => s.BHChallengeTowerClearChallengeTower("ct_10", 1000L, 9007199254740993L, 1, 77L, "61.5"), "BHChallengeTower/ClearChallengeTower",
                "'add_play_time':'9007199254740993','add_kill_count':250,'challenge_tower_id':'ct_10','add_gold':'1000','add_exp':'9007199254740993','is_clear':'1','challenge_tower_score':'77','challenge_tower_clear_second':'61.5'");
        }
        finally
        {
            ZIRizoVozoror.ZoneRunRecord = saved;
        }
    }

    /// <summary>
    /// The count rounds up: 20 rows fill two pages, row 21 opens a third, and zero rows give zero
    /// pages, not one empty page.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(10, 1)]
    [InlineData(20, 2)]
    [InlineData(21, 3)]
    public void Ranking_pages_hold_ten_rows(int rows, int pages)
    {
        Assert.Equal(pages, ZIRizoVozoror.PvpRankingPageCount(rows));
    }

    [Fact]
    public void A_ranking_page_reads_its_base_own_row_and_others()
    {
        var reply = _golden.Roundtrip(ZIRizoVozoror.PvpGetPvpRanking, s => s.BHPvpGetPvpRanking(1, 100),
            "{'ranking_base_data':{'total_count':21},'tbl_pvp_ranking_list':[{'user_index':7,'pvp_ranking':15,'other_tier_base_ranking':11,'hero_name':'<me>','unknown':true}]," +
            "'tbl_pvp_ranking_other_info':[{'user_index':8},{'user_index':9,'guild_mark_back_color':4}]}");
        Assert.Equal(21, reply.ranking_base_data!.total_count);
        var own = Assert.Single(reply.tbl_pvp_ranking_list!);
        // The last element shows that season_index, absent from the reply, reads as null and not
        // as 0.
        Assert.Equal((7, 15, 11, "<me>", null), (own.user_index, own.pvp_ranking, own.other_tier_base_ranking, own.hero_name, own.season_index));
        // The first row has no guild_mark_back_color and yields 0, so the two rows give 0 and 4.
        Assert.Equal([0, 4], reply.tbl_pvp_ranking_other_info!.Select(r => r.guild_mark_back_color));
    }

    [Fact]
    public void A_started_fight_reads_both_stored_parties()
    {
        // The opponent's ranking list is nested in match_user_data. The top-level list of the same
        // name must stay null, and the empty my_pvp_total_data must still produce an object.
        var reply = _golden.Roundtrip(ZIRizoVozoror.PvpStartPvp, s => s.BHPvpStartPvp(),
            "{'tbl_user':{'user_level':40},'match_user_data':{'tbl_pvp_ranking_list':[{'pvp_score':1200}]},'my_pvp_total_data':{}}");
        Assert.Equal(40, reply.tbl_user!.user_level);
        Assert.Equal(1200, reply.match_user_data!.tbl_pvp_ranking_list![0].pvp_score);
        Assert.NotNull(reply.my_pvp_total_data);
        Assert.Null(reply.tbl_pvp_ranking_list);
    }

    [Fact]
    public void A_season_reply_without_a_payload_keeps_the_defaults()
    {
        // A null payload still yields a record, with numbers at 0 and goods_data null, so callers
        // get defaults and not a null reply.
        var reply = _golden.Roundtrip(ZIRizoVozoror.PvpGetPvpData, s => s.BHPvpGetPvpData(), "null");
        Assert.Equal((0L, 0, 0), (reply.season_end_timestamp, reply.season_reward_flag, reply.tier_reward_flag));
        Assert.Null(reply.goods_data);
    }

    public void Dispose() => _golden.Dispose();
}
