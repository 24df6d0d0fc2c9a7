/*
 * Checks the ranking screen's three tabs, its paging, its reward rows and its text helpers. The
 * helpers are static and are tested on plain values; the rest runs a logged-in lobby against an
 * in-process server that generates the ladder. Tests that need a ranked account change the
 * server's state under its Gate lock before calling Open, since the screen shows what the server
 * replied when asked. Open and Press both end in Settle, so a reply has been applied before the
 * next step reads or presses anything.
 */
using Engine.Hosting;
using Game.Events.Ranking;
using Game.Events;
using Game.Lobby;
using Game.Net;
using Game.UI;
using LocalServer.Hosting;
using LocalServer.Zones;
using static LocalServer.Zones.ZoneCommands;

namespace Game.Tests.Events;

/// <summary>The total rankings from the lobby's ranking button, on an in-process local server with its generated ladder.</summary>
public sealed class RankingTests : IDisposable
{
    private const string Login = "ranking-guest";
    private readonly InProcessServer _peer = InProcessServer.Open();
    private readonly HeadlessHost _host = new();
    private readonly MainScene _lobby;
    private readonly List<string> _sent = new();

    public RankingTests()
    {
        // Steps are frames at 60 per second, converted here to the seconds RunUntil expects. The
        // lobby scene can be looked up only after this returns.
        InProcessLobby.Reach(_host.World, null, _peer, l => _host.RunUntil(l.Until, l.Steps / 60.0), Login);
        _lobby = _host.World.Scenes.FindObjectOfType<MainScene>()!;
    }

    public void Dispose()
    {
        // The client side is closed before the server, so it does not outlive its connection.
        _host.Dispose();
        _peer.Dispose();
    }

    private PopRanking Pop => (PopRanking)_lobby.pop!.cPopRanking!;

    private void Settle() => Assert.True(_host.RunUntil(() => !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock, 10), "the request did not settle");

    private PopRanking Open()
    {
        _lobby.UIBtn_Interface!.OnClickRanking();
        // Being active is not enough: the rows come with the server's reply, so the item count is
        // awaited too.
        Assert.True(_host.RunUntil(() => Pop.SceneObject.ActiveSelf && Pop.OnGetItemCount() > 0, 10), "the rankings did not open");
        Settle();
        return Pop;
    }

    private void Press(Action press)
    {
        press();
        Settle();
    }

    /// <summary>
    /// Pages are rounded up and held between 1 and 10: 95 entries at ten a page give 9.5 and so 10,
    /// none still give 1, and 250 would need 25 but stop at 10.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(95, 10)]
    [InlineData(250, 10)]
    public void A_total_gives_one_to_ten_pages(int total, int pages) => Assert.Equal(pages, PopRanking.MaxPage(total, PopRanking.PageSize));

    /// <summary>
    /// A maximum of -1 means the range is open at the end, and equal bounds shrink to a single
    /// number.
    /// </summary>
    [Theory]
    [InlineData(11, -1, "11 ~")]
    [InlineData(4, 10, "4 ~ 10")]
    [InlineData(1, 1, "1")]
    public void A_reward_row_names_its_rank_range(int min, int max, string text) => Assert.Equal(text, RankingRewardSlot.RankText(min, max));

    [Fact]
    public void Clear_times_read_as_the_row_shows_them()
    {
        // 125.7 seconds is 2 minutes and 5 seconds with the fraction dropped. A time that is not a
        // number, as in the next line, gives a bare dash without the level.
        Assert.Equal(UIText.Level(12) + "\n02:05", RankingSlot.GetClearLevelAndTime("125.7", 12)); // the level caption ("12단계", "Lv.12"), the time alone under it
        Assert.Equal("-", RankingSlot.GetClearLevelAndTime("soon", 12));
    }

    /// <summary>
    /// Hours are not carried into days: 376562 seconds is 104 * 3600 + 36 * 60 + 2 and reads
    /// 104:36:02.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(376562, "104:36:02")]
    [InlineData(0, "00:00:00")]
    [InlineData(-3725, "00:00:00")] // past the end it stays at zero
    public void The_season_countdown_reads_like_the_other_countdowns(long seconds, string text) =>
        Assert.Equal(text, PopRanking.Countdown(seconds));

    [Fact]
    public void The_ladder_pages_by_ten_and_the_page_buttons_stop_at_both_ends()
    {
        var pop = Open();

        Assert.Equal(PopRanking.TapType.Tap_Dungeon, pop.taptype);
        Assert.Equal(ZoneRankingCommands.LadderPlayers, pop.m_nTotalCount);
        Assert.Equal(4, pop.m_nMaxPageNumber);
        Assert.Equal(10, pop.OnGetItemCount());
        Assert.Equal(Enumerable.Range(1, 10), pop.m_listDungeonRankingData.Select(r => r.dungeon_ranking));
        Assert.Equal("1 / 4", pop.lb_page_number!.Text);
        Assert.Equal("-", pop.xMyRanking!.GetComponent<RankingSlot>()!.txt_ranknumber!.Text); // not ranked: the account's own row at rank 0
        // Times are parsed to numbers because as text "100" would sort before "99".
        var levels = pop.m_listDungeonRankingData.Select(r => (r.dungeon_level, double.Parse(r.dungeon_clear_time!, System.Globalization.CultureInfo.InvariantCulture))).ToList();
        Assert.Equal(levels.OrderByDescending(l => l.dungeon_level).ThenBy(l => l.Item2), levels); // deeper first, then quicker

        Press(pop.OnClickPageLeft);
        Assert.Equal(1, pop.m_nPageNumber);
        // Three presses lead from page 1 to page 4; the last two must leave the page alone.
        for (int i = 0; i < 5; i++)
        {
            Press(pop.OnClickPageRight);
        }

        Assert.Equal(4, pop.m_nPageNumber);
        Assert.Equal(Enumerable.Range(31, 10), pop.m_listDungeonRankingData.Select(r => r.dungeon_ranking));
        // Inactive rows are fetched as well and then counted by their own flag, so a hidden parent
        // does not change the result.
        Assert.Equal(4, pop.SceneObject.GetComponentsInChildren<RankingRewardSlot>(includeInactive: true).Count(r => r.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_cleared_ranking_dungeon_ranks_the_character_with_its_time_and_the_shown_tab_sends_nothing()
    {
        lock (_peer.State.Gate)
        {
            var c = _peer.State.Accounts.All.Single();
            // The last zone of the ranking type in table order, cleared in 1.5 seconds, is enough
            // to put the account ahead of the generated players.
            string top = _peer.State.Tables.Data!.dicZoneDB.Values.Last(z => z.zone_type == ZoneRankingCommands.RankingDungeonType).zone_id;
            ZoneRankingCommands.Cleared(_peer.State, c, top, RunKind.RankingDungeon, 1.5);
            ZoneRankingCommands.Cleared(_peer.State, c, top, RunKind.RankingDungeon, 125.7); // slower: the best stays
        }

        var pop = Open();
        var own = pop.xMyRanking!.GetComponent<RankingSlot>()!;
        Assert.Equal("1", own.txt_ranknumber!.Text);
        Assert.Equal(GX.pd.user_index, pop.m_listDungeonRankingData[0].user_index);
        // The ranked account is counted on top of the generated ladder, so the total grows by one.
        Assert.Equal(ZoneRankingCommands.LadderPlayers + 1, pop.m_nTotalCount);

        int before = pop.m_nPageNumber;
        Press(pop.OnClickPageRight);
        Press(pop.OnClickDungeonTap); // the shown tab: no request, the page stays
        // Page 2 is the evidence: loading the tab anew would have gone back to page 1.
        Assert.Equal(before + 1, pop.m_nPageNumber);
    }

    [Fact]
    public void The_abyss_keeps_its_own_row_and_reopening_after_pvp_asks_dungeon_page_one()
    {
        var pop = Open();
        Press(pop.OnClickAbyssTap);
        Assert.Equal(PopRanking.TapType.Tap_Abyss, pop.taptype);
        Assert.Equal(10, pop.m_listAbyssRankingData.Count);
        // Rank 0 marks an account that has no place in the abyss yet.
        Assert.Equal(0, pop.m_tMyAbyssRankingData.abyss_ranking);

        Press(pop.OnClickPvPTap);
        Assert.Equal(PopRanking.TapType.Tap_PVP, pop.taptype);
        Assert.False(pop.btn_Reward!.ActiveSelf);
        Assert.Equal(GX.pd.user_index, pop.m_tMyPvPRankingData.user_index);

        Press(pop.OnClickClose);
        Assert.False(pop.SceneObject.ActiveSelf);
        // Closing resets the page to 0, so the 1 read after reopening comes from a new request and
        // not from a leftover value.
        Assert.Equal(0, pop.m_nPageNumber);
        Open();
        Assert.Equal(PopRanking.TapType.Tap_Dungeon, pop.taptype);
        Assert.Equal(1, pop.m_nPageNumber);
        Assert.True(pop.btn_Reward.ActiveSelf);
    }

    /// <summary>
    /// The arena tab reads the season as the PVP screens do: the own row shows the score the player's
    /// wins brought (not the starting score) and every row the tier the PVP screens name its place by.
    /// </summary>
    [Fact]
    public void The_arena_tab_shows_the_won_score_and_the_tiers_the_pvp_screens_name()
    {
        var state = _peer.State;
        int won;
        lock (state.Gate)
        {
            var me = state.Accounts.All.Single(c => c.UserIndex == GX.pd.user_index);
            var fresh = LocalServer.Pvp.PvpCommands.Fresh(state);
            // The 20 points on top make the expected score differ from the starting one, so a row
            // showing the starting score fails. The with expression below copies the fresh
            // standing and stores it under the account's index.
            won = fresh.Score + 20;
            state.PvpStandings[me.UserIndex] = fresh with { Score = won, Wins = 1 };
        }

        var pop = Open();
        Press(pop.OnClickPvPTap);
        var own = pop.xMyRanking!.GetComponent<RankingSlot>()!;
        Assert.Equal(won.ToString(System.Globalization.CultureInfo.InvariantCulture), own.txt_clear_score!.Text);
        Assert.NotEmpty(pop.list_mPvPRankingData);
        // The expected tier is looked up in the client's own table by place and score, for the
        // listed rows and the account's row alike; where no tier matches, the row must carry -1.
        Assert.All(pop.list_mPvPRankingData.Append(pop.m_tMyPvPRankingData), r => Assert.Equal(GX.gd.GetPvpTierDB(r.pvp_ranking, r.pvp_score)?.tier_id ?? -1, r.pvp_tier_id));
    }
}
