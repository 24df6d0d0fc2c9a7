/*
 * Drives the PVP commands through a ServerSession with a clock the test moves by hand, and checks
 * tickets, season ends, the tier title and ranking against numbers worked out from that clock.
 * Many tests change something, reopen the session and ask again, so the answer has to come from
 * the database file. Helpers set a goods balance, read the ticket count and buy tickets. Where no
 * command leads to the wanted state, a test writes the standing or the season end itself, and a
 * season end set that way must be set again after reopening.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Net;
using LocalServer;
using LocalServer.Pvp;
using LocalServer.Store;
using LocalServer.Hosting;

namespace Game.Tests.Server.Pvp;

/// <summary>The local peer's PVP tickets, seasons and tier title, kept in its database file and read back after reopening it.</summary>
public sealed class ServerPvpTests : IDisposable
{
    private const long Start = 1_767_225_600; // a Thursday, 00:00 UTC

    private long _now = Start;
    private readonly ServerSession _s;

    public ServerPvpTests()
    {
        // Only the clock is set here, so the weekly season applies unless a test sets an end on
        // the state.
        _s = new ServerSession("pvp-tester", "Vex", "f", state => state.Now = () => DateTimeOffset.FromUnixTimeSeconds(_now));
    }

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Sets the balance to the amount rather than adding to it, by adding the difference: with 750
    /// held, asking for 1250 adds 500. The change is made under the state's lock and is still there
    /// after a reopen.
    /// </summary>
    private void Give(string goods, long amount)
    {
        lock (_s.Peer.State.Gate)
        {
            _s.Peer.State.Accounts.UpdateProgress(_s.Hero, h => h.AddGoods(goods, amount - h.GoodsOf(goods)));
        }
    }

    /// <summary>
    /// Asks the server anew, so tickets that came back since the last call are counted.
    /// </summary>
    private int Tickets() => ServerSession.Data(_s.Ask("BHPvp/GetPvpData")).GetProperty("goods_data").GetProperty("tbl_user").GetProperty("user_pvp_ticket").GetInt32();

    private JsonElement Buy(int count) => _s.Ask("BHPvp/BuyPvpTicket", new JsonObject { ["ticket_count"] = count });

    [Theory]
    [InlineData(0, 1000, Refusals.Pvp.BadTicketCount)]
    [InlineData(26, 100_000, Refusals.Pvp.TicketCapReached)] // 5 held + 26 > the cap of 30
    [InlineData(3, 149, Refusals.Pvp.LackTicketPrice)] // 3 x 50 oracle
    public void A_purchase_the_cap_or_the_purse_refuses_changes_nothing(int count, long oracle, int refusal)
    {
        // In the cap's row the purse is far above the price, so the refusal can only come from the
        // cap.
        Give("oracle", oracle);
        Assert.Equal(refusal, ServerSession.Refusal(Buy(count)));
        _s.Reopen();
        Assert.Equal((5, oracle), (Tickets(), _s.Hero.Hero.GoodsOf("oracle")));
    }

    [Fact]
    public void A_purchase_charges_the_price_rows_and_adds_the_tickets_in_the_file_together()
    {
        Give("oracle", 2000);
        var goods = ServerSession.Data(Buy(25)).GetProperty("goods_data");
        // 5 held and 25 bought make 30, which is exactly the cap and still allowed.
        Assert.Equal(30, goods.GetProperty("tbl_user").GetProperty("user_pvp_ticket").GetInt32());
        Assert.Equal(["oracle:~:1250"], goods.GetProperty("client_goods_data").GetProperty("minus_goods").EnumerateArray().Select(g => g.GetString()));
        // 25 tickets at 50 oracle cost 1250, which leaves 750 of the 2000.
        Assert.Equal(750, _s.Hero.Hero.GoodsOf("oracle"));
        // One more ticket costs 50, so with this purse the refusal comes from the cap and not the
        // price.
        Give("oracle", 1250);
        Assert.Equal(Refusals.Pvp.TicketCapReached, ServerSession.Refusal(Buy(1)));

        _s.Reopen();
        Assert.Equal((30, 1250L), (Tickets(), _s.Hero.Hero.GoodsOf("oracle")));
    }

    [Fact]
    public void A_spent_ticket_comes_back_after_the_period_of_row_125_and_not_before()
    {
        ServerSession.Data(_s.Ask("BHPvp/StartPvp"));
        ServerSession.Data(_s.Ask("BHPvp/FinishPvp", new JsonObject { ["win_flag"] = 1 }));
        Assert.Equal(4, Tickets());
        // The period is 1800 seconds: one second short of it gives nothing back, and the next
        // second does.
        _now += 1799;
        Assert.Equal(4, Tickets());
        _now += 1;
        // Reopening just as the period ends shows that the wait is measured from a time kept in
        // the file, not from the server's start.
        _s.Reopen();
        Assert.Equal(5, Tickets());
    }

    /// <summary>Every user row, not only the PVP commands', carries the standing's tickets, so no reply reads as a full stock.</summary>
    [Theory]
    [InlineData("BHUserOption/GetUserOption")] // the login chain's goods
    [InlineData("BHAccount/InitLobbyData")]
    [InlineData("BHAccount/RefreshLobby")]
    public void After_a_restart_every_user_row_carries_the_tickets_the_file_kept(string path)
    {
        ServerSession.Data(_s.Ask("BHPvp/StartPvp"));
        // 600 seconds is less than the 1800 a ticket takes, so the count must still be 4.
        _now += 600;
        _s.Reopen();
        var reply = ServerSession.Data(_s.Ask(path));
        // Some replies nest the user row in their goods and others carry it at the top.
        var user = reply.TryGetProperty("goods_data", out var goods) ? goods.GetProperty("tbl_user") : reply.GetProperty("tbl_user");
        // The ticket time is still the moment the ticket was spent, not the moment of the restart.
        Assert.Equal((4, Start), (user.GetProperty("user_pvp_ticket").GetInt32(), user.GetProperty("pvp_ticket_datetime").GetInt64()));
    }

    [Fact]
    public void After_the_season_set_by_the_option_ends_a_standing_of_it_has_its_reward_due()
    {
        // The option's seconds count from the state's clock, which stands at Start here, so the
        // end is Start + 60.
        _s.Peer.State.PvpSeasonEnd = LocalServer.Program.PvpSeasonEnd(_s.Peer.State, ["--pvp-season-end", "60"]);
        var before = ServerSession.Data(_s.Ask("BHPvp/GetPvpData"));
        Assert.Equal((Start + 60, 0), (before.GetProperty("season_end_timestamp").GetInt64(), before.GetProperty("season_reward_flag").GetInt32()));
        ServerSession.Data(_s.Ask("BHPvp/StartPvp")); // the standing is kept in this season

        _now += 61;
        var after = ServerSession.Data(_s.Ask("BHPvp/GetPvpData"));
        Assert.Equal((Start + 60 + PvpCommands.SeasonSeconds, 1), (after.GetProperty("season_end_timestamp").GetInt64(), after.GetProperty("season_reward_flag").GetInt32()));
        _s.Reopen();
        // The setup does not bring the end back, so the same absolute time is set again. Parsing
        // "60" once more would count from the moved clock.
        _s.Peer.State.PvpSeasonEnd = Start + 60;
        Assert.Equal(1, ServerSession.Data(_s.Ask("BHPvp/GetPvpData")).GetProperty("season_reward_flag").GetInt32());
    }

    [Theory]
    [InlineData("60", null)]
    [InlineData("-5", null)]
    [InlineData("soon", "--pvp-season-end takes a whole number of seconds, not 'soon'.")]
    public void The_program_takes_the_season_end_in_seconds(string seconds, string? problem)
    {
        Assert.Equal(problem is null, LocalServer.Program.TryParse(["--pvp-season-end", seconds], out _, out _, out _, out string? found));
        Assert.Equal(problem, found);
    }

    [Fact]
    public void Without_the_option_the_season_ends_next_monday_midnight()
    {
        // Thursday midnight plus four days is Monday midnight.
        Assert.Equal(Start + (4 * 86400), ServerSession.Data(_s.Ask("BHPvp/GetPvpData")).GetProperty("season_end_timestamp").GetInt64());
    }

    /// <summary>
    /// A lower number is a better tier, so the title is due at 6 and below.
    /// </summary>
    [Theory]
    [InlineData(7, false)] // the starting tier
    [InlineData(6, true)]  // the title's tier
    [InlineData(5, true)]  // a better one
    public void The_tier_title_follows_the_best_tier_the_character_reached(int bestTier, bool granted)
    {
        lock (_s.Peer.State.Gate)
        {
            // The standing is written straight to the store, as no match is played to reach the
            // tier; reopening then makes the server load it.
            _s.Peer.State.Store.Apply([ServerStore.PvpStandingSet(_s.Hero.UserIndex, new ServerPvpStanding { Score = 1000, BestTier = bestTier, Tickets = 5, TicketTime = _now, SeasonEnd = _now + 1000 })]);
        }

        _s.Reopen();
        // Loading the standing grants nothing by itself: the title arrives with the next reply
        // that carries goods.
        Assert.DoesNotContain(1201, _s.Hero.Hero.Titles);
        ServerSession.Data(_s.Ask("BHPvp/GetPvpData")); // a reply with a goods delta carries what came true
        Assert.Equal(granted, _s.Hero.Hero.Titles.Contains(1201));
    }

    [Fact]
    public void A_tier_band_ranks_its_players_from_its_own_first_place()
    {
        var row = ServerSession.Data(_s.Ask("BHPvp/GetPvpData")).GetProperty("tbl_pvp_ranking_list")[0];
        // With 40 ladder players above 1499, the band's first place would be 41. The player's own
        // overall ranking can be that or lower down, but not above it.
        int above = PvpCommands.Ladder(_s.Peer.State).Count(p => p.Score > 1499); // above the band of 1,000 to 1,499
        Assert.Equal(above + 1, row.GetProperty("other_tier_base_ranking").GetInt32());
        Assert.True(row.GetProperty("pvp_ranking").GetInt32() >= above + 1);
    }
}
