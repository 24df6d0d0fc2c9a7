/*
 * Checks PVP tickets, seasons, the tier title and the ranking by sending encrypted commands to an
 * in-process peer whose database is a file in a temporary folder. Open starts a peer on that file,
 * gives it the test's clock and signs the character in; Reopen does so again with the stored
 * character, so that what is read next comes from the file. Ask sends a command, and Data or
 * Refusal takes the result or the error index out of the reply. Tests move time by changing _now.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Net;
using LocalPeer;

namespace Game.Tests.Net;

/// <summary>The local peer's PVP tickets, seasons and tier title, kept in its database file and read back after reopening it.</summary>
public sealed class PeerPvpTests : IDisposable
{
    private const long Start = 1_767_225_600; // a Thursday, 00:00 UTC

    private readonly TempFolder _folder = new();
    private readonly string _database;
    /// <summary>
    /// The peer's clock reads this field at each call, so adding seconds moves the running peer's
    /// time, and a reopened peer carries on from the same moment.
    /// </summary>
    private long _now = Start;
    private InProcessPeer _peer;
    /// <summary>
    /// Set anew by each Open. After Reopen the character belongs to the new peer, so a reference
    /// kept from before would be out of date.
    /// </summary>
    private PeerCharacter _hero = null!;
    private string _session = string.Empty;

    public PeerPvpTests()
    {
        _database = Path.Combine(_folder.Path, "pvp.db");
        _peer = Open(newHero: true);
    }

    public void Dispose()
    {
        // The peer goes first because its database file lies in the folder.
        _peer.Dispose();
        _folder.Dispose();
    }

    private InProcessPeer Open(bool newHero)
    {
        var peer = InProcessPeer.Open(_database);
        peer.State.Tables.Use(TestWorld.Sample);
        peer.State.Now = () => DateTimeOffset.FromUnixTimeSeconds(_now);
        lock (peer.State.Gate)
        {
            var (otp, characters) = peer.State.Accounts.IssueOtp("pvp-tester");
            _hero = newHero ? peer.State.Accounts.Create((List<PeerCharacter>)characters, "Vex", "f") : characters[0];
            _session = peer.State.Sessions.Open("pvp-tester");
            peer.State.Accounts.Choose(otp, _hero.UserIndex);
        }

        return peer;
    }

    private void Reopen()
    {
        _peer.Dispose();
        _peer = Open(newHero: false);
    }

    private void Give(string goods, long amount)
    {
        lock (_peer.State.Gate)
        {
            // Sets the amount by adding the difference: with 750 held, asking for 1250 adds 500,
            // and asking for less adds a negative amount.
            _peer.State.Accounts.UpdateProgress(_hero, h => h.AddGoods(goods, amount - h.GoodsOf(goods)));
        }
    }

    private JsonElement Ask(string path, JsonObject? keys = null)
    {
        var body = new JsonObject { ["version"] = "1", ["session_id"] = _session };
        foreach (var (key, value) in keys ?? [])
        {
            // A JsonNode can have just one parent, so a value already held by keys must be cloned
            // before it joins the body.
            body[key] = value?.DeepClone();
        }

        string reply = _peer.Protocol.Handle(path, BHDEFINE.AESEncrypt256(body.ToJsonString(), 1, TestKeys.Protocol));
        // The clone does not depend on the parsed document, so callers may keep the element.
        return JsonDocument.Parse(BHDEFINE.Decrypt256(reply, 1, TestKeys.Protocol)).RootElement.Clone();
    }

    private static JsonElement Data(JsonElement envelope)
    {
        Assert.Equal(0, envelope.GetProperty("RCODE").GetInt32());
        return envelope.GetProperty("RDATA");
    }

    private static int Refusal(JsonElement envelope) => envelope.GetProperty("ERROR").GetProperty("error_index").GetInt32();

    private int Tickets() => Data(Ask("BHPvp/GetPvpData")).GetProperty("goods_data").GetProperty("tbl_user").GetProperty("user_pvp_ticket").GetInt32();

    private JsonElement Buy(int count) => Ask("BHPvp/BuyPvpTicket", new JsonObject { ["ticket_count"] = count });

    /// <summary>
    /// Each refusal is isolated: 5 + 26 = 31 is one ticket over the cap with oracle to spare, and
    /// 149 is one oracle short of the price while the cap leaves room.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, PvpCommands.BadTicketCount)]
    [InlineData(26, 100_000, PvpCommands.TicketCapReached)] // 5 held + 26 > the cap of 30
    [InlineData(3, 149, PvpCommands.LackTicketPrice)] // 3 x 50 oracle
    public void A_purchase_the_cap_or_the_purse_refuses_changes_nothing(int count, long oracle, int refusal)
    {
        Give("oracle", oracle);
        Assert.Equal(refusal, Refusal(Buy(count)));
        Reopen();
        Assert.Equal((5, oracle), (Tickets(), _hero.Hero.GoodsOf("oracle")));
    }

    [Fact]
    public void A_purchase_charges_the_price_rows_and_adds_the_tickets_in_the_file_together()
    {
        Give("oracle", 2000);
        var goods = Data(Buy(25)).GetProperty("goods_data");
        // The 5 starting tickets plus 25 reach the cap of 30 exactly, which is still allowed. The
        // price is 25 x 50 = 1250, leaving 750 of the 2000 oracle.
        Assert.Equal(30, goods.GetProperty("tbl_user").GetProperty("user_pvp_ticket").GetInt32());
        Assert.Equal(["oracle:~:1250"], goods.GetProperty("client_goods_data").GetProperty("minus_goods").EnumerateArray().Select(g => g.GetString()));
        Assert.Equal(750, _hero.Hero.GoodsOf("oracle"));
        // Puts back enough oracle for another ticket, so the next refusal can come from the cap
        // alone.
        Give("oracle", 1250);
        Assert.Equal(PvpCommands.TicketCapReached, Refusal(Buy(1)));

        Reopen();
        Assert.Equal((30, 1250L), (Tickets(), _hero.Hero.GoodsOf("oracle")));
    }

    [Fact]
    public void A_spent_ticket_comes_back_after_the_period_of_row_125_and_not_before()
    {
        Data(Ask("BHPvp/StartPvp"));
        Data(Ask("BHPvp/FinishPvp", new JsonObject { ["win_flag"] = 1 }));
        Assert.Equal(4, Tickets());
        // The clock stood still during the fight, so the period runs from _now. At 1799 seconds
        // the ticket is still missing; one more second completes 1800, and reopening first shows
        // that the start of the period was stored.
        _now += 1799;
        Assert.Equal(4, Tickets());
        _now += 1;
        Reopen();
        Assert.Equal(5, Tickets());
    }

    [Fact]
    public void After_the_season_set_by_the_option_ends_a_standing_of_it_has_its_reward_due()
    {
        _peer.State.PvpSeasonEnd = LocalPeer.Program.PvpSeasonEnd(_peer.State, ["--pvp-season-end", "60"]);
        var before = Data(Ask("BHPvp/GetPvpData"));
        Assert.Equal((Start + 60, 0), (before.GetProperty("season_end_timestamp").GetInt64(), before.GetProperty("season_reward_flag").GetInt32()));
        Data(Ask("BHPvp/StartPvp")); // the standing is kept in this season

        // One second past the end: the season shown is now the next one, and the standing from the
        // ended season has its reward due.
        _now += 61;
        var after = Data(Ask("BHPvp/GetPvpData"));
        Assert.Equal((Start + 60 + PvpCommands.SeasonSeconds, 1), (after.GetProperty("season_end_timestamp").GetInt64(), after.GetProperty("season_reward_flag").GetInt32()));
        Reopen();
        // The reopened peer is given the same season end again, so the flag it answers with rests
        // on the standing read from the file.
        _peer.State.PvpSeasonEnd = Start + 60;
        Assert.Equal(1, Data(Ask("BHPvp/GetPvpData")).GetProperty("season_reward_flag").GetInt32());
    }

    [Theory]
    [InlineData("60", null)]
    [InlineData("-5", null)]
    [InlineData("soon", "--pvp-season-end takes a whole number of seconds, not 'soon'.")]
    public void The_program_takes_the_season_end_in_seconds(string seconds, string? problem)
    {
        // Parsing succeeds exactly when no problem is expected. A negative number counts as whole
        // seconds and is accepted.
        Assert.Equal(problem is null, LocalPeer.Program.TryParse(["--pvp-season-end", seconds], out _, out _, out _, out string? found));
        Assert.Equal(problem, found);
    }

    [Fact]
    public void Without_the_option_the_season_ends_next_monday_midnight()
    {
        // Four days after a Thursday midnight is Monday midnight.
        Assert.Equal(Start + (4 * 86400), Data(Ask("BHPvp/GetPvpData")).GetProperty("season_end_timestamp").GetInt64());
    }

    [Theory]
    [InlineData(7, false)] // the starting tier
    [InlineData(6, true)]  // the title's tier
    [InlineData(5, true)]  // a better one
    public void The_tier_title_follows_the_best_tier_the_character_reached(int bestTier, bool granted)
    {
        lock (_peer.State.Gate)
        {
            // Writes the standing straight to the store, so the character must be loaded again to
            // have it. A lower tier number is better: 7 misses the title, 6 and 5 earn it.
            _peer.State.Store.Apply([PeerStore.PvpStandingSet(_hero.UserIndex, new PeerPvpStanding { Score = 1000, BestTier = bestTier, Tickets = 5, TicketTime = _now, SeasonEnd = _now + 1000 })]);
        }

        Reopen();
        // Loading alone does not grant the title; the command that follows does.
        Assert.DoesNotContain(1201, _hero.Hero.Titles);
        Data(Ask("BHPvp/GetPvpData")); // a reply with a goods delta carries what came true
        Assert.Equal(granted, _hero.Hero.Titles.Contains(1201));
    }

    [Fact]
    public void A_tier_band_ranks_its_players_from_its_own_first_place()
    {
        var row = Data(Ask("BHPvp/GetPvpData")).GetProperty("tbl_pvp_ranking_list")[0];
        // The players above the band fix its first place: with 12 of them, for example, the band
        // would start at rank 13.
        int above = PvpCommands.Ladder(_peer.State).Count(p => p.Score > 1499); // above the band of 1,000 to 1,499
        Assert.Equal(above + 1, row.GetProperty("other_tier_base_ranking").GetInt32());
        Assert.True(row.GetProperty("pvp_ranking").GetInt32() >= above + 1);
    }
}
