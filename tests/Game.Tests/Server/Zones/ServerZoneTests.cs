/*
 * Runs the zone commands against an in-process peer and checks both the JSON reply and the hero's
 * stored state. Open builds a peer, signs the tester in and sets _hero and _session; Ask sends
 * every request of this class with that session. A usual test prepares the hero with Give, enters
 * a zone, clears it and reads the reply through Data, ZoneRow and Goods. The order matters, since
 * a clear or revive needs a matching run in play. Restart tests dispose the peer, then open the
 * same file with newHero set to false.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Net;
using LocalServer;
using LocalServer.Account;
using LocalServer.Hosting;
using LocalServer.Store;
using LocalServer.Zones;

namespace Game.Tests.Server.Zones;

/// <summary>The local peer's zone runs: entries, their charges and refusals, what a clear pays and opens, the revive, and the rolls.</summary>
public sealed partial class ServerZoneTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Replaced by tests that need a file or another seed; they dispose the old peer first and
    /// assign the result of Open.
    /// </summary>
    private InProcessServer _peer;
    /// <summary>
    /// Set by Open for the peer it signs into, so a reference taken before a reopening belongs to
    /// the old peer.
    /// </summary>
    private ServerCharacter _hero = null!;
    private string _session = string.Empty;

    public ServerZoneTests()
    {
        // Starts in memory, so a test that checks persistence must reopen on a file before it
        // changes anything.
        _peer = Open(ServerStore.InMemory);
    }

    public void Dispose()
    {
        // The peer goes first, because its database file may lie in the folder that is deleted
        // next.
        _peer.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Replaces _hero and _session but only returns the peer, so the caller must assign it to _peer
    /// before using Give or Ask. Pass newHero as false when the file already holds the tester's
    /// hero.
    /// </summary>
    private InProcessServer Open(string database, int seed = ServerState.DefaultRewardSeed, bool newHero = true)
    {
        var peer = ServerRig.Open(database);
        // Set before signing in, so the hero's reward rolls start from the requested seed.
        peer.State.RewardSeed = seed;
        _hero = ServerRig.SignIn(peer, "zone-tester", "Zed", newHero, gender: "m");
        // Sessions are shared state of the peer, so they are touched only while holding its gate.
        lock (peer.State.Gate)
        {
            _session = peer.State.Sessions.Open("zone-tester");
        }

        return peer;
    }

    /// <summary>
    /// Changes the hero through the account store under the peer's gate, the way to set up progress
    /// that a restart test later expects to find in the file.
    /// </summary>
    private void Give(Action<ServerHero> change)
    {
        lock (_peer.State.Gate)
        {
            _peer.State.Accounts.UpdateProgress(_hero, change);
        }
    }

    private JsonElement Ask(string path, JsonObject keys) => ServerRig.Ask(_peer, path, keys, _session);

    /// <summary>
    /// Sends is_free only when a value is given, and as text rather than a number. The other keys
    /// of a run are numbers.
    /// </summary>
    private JsonElement Enter(string path, string zone, int? isFree = null)
    {
        var keys = new JsonObject { ["zone_id"] = zone };
        if (isFree is { } free)
        {
            keys["is_free"] = free.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return Ask(path, keys);
    }

    private JsonElement Clear(string path, string zone, int isClear, int waves) =>
        Ask(path, new JsonObject { ["zone_id"] = zone, ["is_clear"] = isClear, ["clear_wave_count"] = waves });

    /// <summary>
    /// Asserts success before unwrapping, so a bare Data(...) around a request is itself a check
    /// that the peer accepted it.
    /// </summary>
    private static JsonElement Data(JsonElement envelope)
    {
        Assert.Equal(0, envelope.GetProperty("RCODE").GetInt32());
        return envelope.GetProperty("RDATA");
    }

    /// <summary>
    /// Single makes a missing or doubled row for the zone fail the test.
    /// </summary>
    private static JsonElement ZoneRow(JsonElement rdata, string zone) =>
        rdata.GetProperty("tbl_user_zone_list").EnumerateArray().Single(z => z.GetProperty("zone_id").GetString() == zone);

    /// <summary>
    /// Entries have the form "gold:~:550", in the order the peer lists them; list is "add_goods" or
    /// "minus_goods".
    /// </summary>
    private static string[] Goods(JsonElement rdata, string list) =>
        [.. rdata.GetProperty("goods_data").GetProperty("client_goods_data").GetProperty(list).EnumerateArray().Select(g => g.GetString()!)];

    private ServerZone Zone(string id) => _hero.Hero.Zones.Single(z => z.ZoneId == id);

    /// <summary>
    /// The last entry that a clear of ZN_001 adds to add_goods.
    /// </summary>
    private const string BoxGained = "box:ERand:1";

    [Fact]
    public void An_enter_marks_the_zone_in_play_and_hands_out_the_runs_data_with_its_rolled_rewards()
    {
        var data = Data(Enter("BHZone/EnterZone", "ZN_001"));

        var row = ZoneRow(data, "ZN_001");
        Assert.Equal(1, row.GetProperty("user_status").GetInt32());
        var run = row.GetProperty("zone_data");
        Assert.Equal(("WP_ZN_001", 50L, 12L, 1), (run.GetProperty("wave_preset_id").GetString(), run.GetProperty("wave_per_gold").GetInt64(), run.GetProperty("wave_per_exp").GetInt64(), run.GetProperty("wave_end_index").GetInt32()));
        Assert.Equal((500L, 120L), (run.GetProperty("clear_gold").GetInt64(), run.GetProperty("clear_exp").GetInt64()));
        // The rolls come as text such as "piece_equip=4/soul_stone=1": a slash between goods, an
        // equals sign before each amount.
        string[] rolled = run.GetProperty("clear_reward_item").GetString()!.Split('/');
        Assert.Equal(["piece_equip", "soul_stone=1"], [rolled[0].Split('=')[0], rolled[1]]);
        // The amount of pieces is rolled, so only its range, 3 to 6 inclusive, can be checked.
        Assert.InRange(int.Parse(rolled[0].Split('=')[1], System.Globalization.CultureInfo.InvariantCulture), 3, 6);
        Assert.Equal(1, Zone("ZN_001").UserStatus);
        Assert.False(data.TryGetProperty("goods_data", out _)); // a zone's entry is free and its reply carries no goods
    }

    [Fact]
    public void A_clear_pays_the_boss_the_waves_and_the_rolls_raises_the_level_and_opens_the_next_zone()
    {
        // Taken from the entry's reply, because the rewards are rolled on entering and the clear
        // must pay exactly what was announced.
        string rolled = ZoneRow(Data(Enter("BHZone/EnterZone", "ZN_001")), "ZN_001").GetProperty("zone_data").GetProperty("clear_reward_item").GetString()!;
        int pieces = int.Parse(rolled.Split('/')[0].Split('=')[1], System.Globalization.CultureInfo.InvariantCulture);

        var data = Data(Clear("BHZone/ClearZone", "ZN_001", 1, 1));

        // Gold is 500 for the clear plus 50 for one wave, experience 120 plus 12.
        Assert.Equal(["gold:~:550", "user_exp:~:132", $"piece_equip:~:{pieces}", "soul_stone:~:1", BoxGained], Goods(data, "add_goods")); // and the zone's box
        var user = data.GetProperty("goods_data").GetProperty("tbl_user");
        Assert.Equal((550L, 132L, 2, pieces), (user.GetProperty("user_gold").GetInt64(), user.GetProperty("user_exp").GetInt64(), user.GetProperty("user_level").GetInt32(), user.GetProperty("user_equip_piece").GetInt32()));
        Assert.Equal((0, 1), (ZoneRow(data, "ZN_001").GetProperty("user_status").GetInt32(), ZoneRow(data, "ZN_001").GetProperty("total_clear_count").GetInt32()));
        // The next zone is opened but idle, and the reply already carries its row.
        Assert.Equal(0, ZoneRow(data, "ZN_002").GetProperty("user_status").GetInt32());
        Assert.Equal(["ZN_001", "ZN_002"], _hero.Hero.Zones.Select(z => z.ZoneId));
    }

    [Fact]
    public void The_accepted_runs_add_their_play_time_and_each_cleared_one_a_boss_and_both_are_kept()
    {
        string file = _folder.File("played.db");
        _peer.Dispose();
        _peer = Open(file);
        // The play times add up to 95 + 40 + 70 = 205, defeat included, while only the two cleared
        // runs count a boss.
        foreach (var (isClear, seconds) in new[] { (1, 95L), (0, 40L), (1, 70L) })
        {
            Data(Enter("BHZone/EnterZone", "ZN_001"));
            Data(Ask("BHZone/ClearZone", new JsonObject { ["zone_id"] = "ZN_001", ["is_clear"] = isClear, ["clear_wave_count"] = 1, ["add_play_time"] = seconds }));
        }

        // A run has to be in play here, otherwise the refusal could be for that reason and not for
        // the negative time.
        Data(Enter("BHZone/EnterZone", "ZN_001"));
        Assert.Equal(Refusals.Server.BadKey, Ask("BHZone/ClearZone", new JsonObject { ["zone_id"] = "ZN_001", ["is_clear"] = 1, ["clear_wave_count"] = 1, ["add_play_time"] = -1 }).GetProperty("ERROR").GetProperty("error_index").GetInt32());
        // Reopening shows that the totals were stored, and that the refused report added nothing
        // to them.
        _peer.Dispose();
        _peer = Open(file, newHero: false);

        var lobby = Data(Ask("BHAccount/RefreshLobby", []));
        Assert.Equal(205, lobby.GetProperty("tbl_user").GetProperty("play_time").GetInt64());
        Assert.Equal(2, _hero.Hero.BossKillCount);
        Assert.Equal(2, LocalServer.Account.ServerRows.Option(_hero)["boss_kill_count"]!.GetValue<long>());
    }

    [Theory]
    [InlineData(0, 0)] // a defeat reports what it reached, the waves are not paid
    [InlineData(1, 5)] // a clear pays at most the waves its run announced
    public void A_defeat_closes_the_run_without_pay_and_a_clear_pays_no_more_waves_than_announced(int isClear, int waves)
    {
        Data(Enter("BHZone/EnterZone", "ZN_001"));

        var data = Data(Clear("BHZone/ClearZone", "ZN_001", isClear, waves));

        // The run announced one wave, so reporting five still pays 500 + 50.
        Assert.Equal(isClear == 1 ? 550 : 0, _hero.Hero.Gold);
        Assert.Equal((0, isClear), (Zone("ZN_001").UserStatus, Zone("ZN_001").TotalClearCount));
        // Only a clear opens the next zone; a defeat leaves it out of the list.
        Assert.Equal(isClear == 1, _hero.Hero.Zones.Exists(z => z.ZoneId == "ZN_002"));
        Assert.Equal(isClear == 0, Goods(data, "add_goods").Length == 0);
    }

    [Theory]
    [InlineData("BHZone/EnterZone", "ZN_404", Refusals.Zone.NoSuchZone)]
    [InlineData("BHZone/EnterAbyss", "ZN_001", Refusals.Zone.NoSuchZone)]
    [InlineData("BHZone/EnterZone", "ZN_002", Refusals.Zone.ZoneLocked)]
    [InlineData("BHZone/EnterDungeon", "ZD_001", Refusals.Zone.ZoneLocked)]
    [InlineData("BHZone/ClearZone", "ZN_001", Refusals.Zone.NotInPlay)]
    [InlineData("BHZone/DungeonRevive", "ZD_001", Refusals.Zone.NotInPlay)]
    public void What_the_character_cannot_enter_or_close_is_refused_with_a_message_and_changes_nothing(string path, string zone, int error)
    {
        // A revive also goes through Enter, since the zone's id is the only key it needs here.
        var reply = path.Contains("Clear", StringComparison.Ordinal) ? Clear(path, zone, 1, 1) : Enter(path, zone);

        Assert.Equal((error, Refusals.Level), (reply.GetProperty("ERROR").GetProperty("error_index").GetInt32(), reply.GetProperty("ERROR").GetProperty("error_level").GetInt32()));
        // A new hero holds just ZN_001, idle and never cleared, so this list proves that no zone
        // was added, entered or counted.
        Assert.Equal([("ZN_001", 0, 0)], _hero.Hero.Zones.Select(z => (z.ZoneId, z.UserStatus, z.TotalClearCount)));
    }

    [Fact]
    public void A_clear_of_another_kind_or_zone_than_the_run_in_play_is_refused_and_the_run_goes_on()
    {
        Data(Enter("BHZone/EnterZone", "ZN_001"));

        // First the right zone through the wrong command, then the right command for another zone.
        // Neither may close the run, which the final clear confirms.
        Assert.Equal(Refusals.Zone.NotInPlay, Clear("BHZone/ClearDungeon", "ZN_001", 1, 1).GetProperty("ERROR").GetProperty("error_index").GetInt32());
        Assert.Equal(Refusals.Zone.NotInPlay, Clear("BHZone/ClearZone", "ZN_002", 1, 1).GetProperty("ERROR").GetProperty("error_index").GetInt32());
        Assert.Equal(1, Zone("ZN_001").UserStatus);
        Data(Clear("BHZone/ClearZone", "ZN_001", 1, 1));
    }

    [Fact]
    public void A_dungeon_charges_its_ticket_or_refuses_and_a_revive_charges_the_tuned_goods()
    {
        // A cleared ZN_003 opens the dungeon, so with no ticket left the refusal is for the cost
        // and not for a locked zone.
        Give(h =>
        {
            h.Zones.Add(new ServerZone("ZN_003", 0, 1));
            h.Goods["dungeon_freeticket"] = 0;
        });
        Assert.Equal(Refusals.Zone.LackEntryCost, Enter("BHZone/EnterDungeon", "ZD_001").GetProperty("ERROR").GetProperty("error_index").GetInt32());

        // Enough for one entry and one revive: the revive takes 100 of the 150 oracle, and the 50
        // left make the second one fail without a charge.
        Give(h => (h.Goods["dungeon_freeticket"], h.Goods["oracle"]) = (2, 150));
        var entered = Data(Enter("BHZone/EnterDungeon", "ZD_001"));
        Assert.Equal(["dungeon_freeticket:~:1"], Goods(entered, "minus_goods"));
        Assert.Equal(1, entered.GetProperty("goods_data").GetProperty("tbl_user").GetProperty("free_dungeon_count").GetInt32());
        Assert.Equal(0, ZoneRow(entered, "ZD_001").GetProperty("zone_data").GetProperty("wave_end_index").GetInt32());

        var revived = Data(Ask("BHZone/DungeonRevive", new JsonObject { ["zone_id"] = "ZD_001" }));
        Assert.Equal(["oracle:~:100"], Goods(revived, "minus_goods"));
        Assert.True(ZoneRow(revived, "ZD_001").TryGetProperty("zone_data", out _));
        Assert.Equal(Refusals.Zone.LackReviveCost, Ask("BHZone/DungeonRevive", new JsonObject { ["zone_id"] = "ZD_001" }).GetProperty("ERROR").GetProperty("error_index").GetInt32());
        Assert.Equal(50, _hero.Hero.Goods["oracle"]);

        // The run announced a wave_end_index of 0, so the clear reports no waves and the gold
        // checked is the boss's alone.
        var cleared = Data(Clear("BHZone/ClearDungeon", "ZD_001", 1, 0));
        Assert.Contains("gold:~:20000", Goods(cleared, "add_goods")); // the boss's gold; the rolled gold follows it
    }

    [Fact]
    public void A_new_hero_holds_a_days_dungeon_tickets_and_enters_the_first_dungeon_once_it_opens()
    {
        // Ties the hero's starting tickets to the table's value, which is held as text, so the
        // count is formatted before comparing.
        Assert.Equal(TestWorld.Sample.GetGlobalDB(115), _hero.Hero.GoodsOf(ServerHero.DungeonTicket).ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Opens the dungeon without touching the tickets, so the entry spends one of those the
        // hero was created with.
        Give(h => h.Zones.Add(new ServerZone("ZN_003", 0, 1)));

        var entered = Data(Enter("BHZone/EnterDungeon", "ZD_001"));

        Assert.Equal(ServerHero.StartingDungeonTickets - 1, entered.GetProperty("goods_data").GetProperty("tbl_user").GetProperty("free_dungeon_count").GetInt32());
    }

    [Fact]
    public void The_lobby_refills_spent_dungeon_tickets_once_a_day_and_names_the_next_refill()
    {
        // Noon UTC on day 20,000 since the Unix epoch: 43,200 seconds is half a day. A fixed clock
        // keeps the expected midnights exact.
        var noon = DateTimeOffset.FromUnixTimeSeconds(20_000 * 86_400 + 43_200);
        _peer.State.Now = () => noon;
        var first = Data(Ask("BHAccount/RefreshLobby", [])).GetProperty("tbl_user");
        // The start of day 20,001, twelve hours after the set time.
        long midnight = (20_000 + 1) * 86_400L;
        Assert.Equal(midnight, first.GetProperty("next_refill_dungeon_time").GetInt64());
        Assert.Equal(midnight, first.GetProperty("next_reset_dungeon_time").GetInt64());

        Assert.Equal(ServerHero.StartingDungeonTickets, first.GetProperty("free_dungeon_count").GetInt32());

        // Still the same day, so the lobby must leave the single ticket as it is.
        Give(h => h.Goods[ServerHero.DungeonTicket] = 1);
        Assert.Equal(1, Data(Ask("BHAccount/RefreshLobby", [])).GetProperty("tbl_user").GetProperty("free_dungeon_count").GetInt32());

        // The next noon lies past the announced midnight, so the lobby fills the tickets up again
        // and moves the next refill on by one day.
        _peer.State.Now = () => noon.AddDays(1);
        var next = Data(Ask("BHAccount/RefreshLobby", [])).GetProperty("tbl_user");
        Assert.Equal(ServerHero.StartingDungeonTickets, next.GetProperty("free_dungeon_count").GetInt32());
        Assert.Equal(midnight + 86_400, next.GetProperty("next_refill_dungeon_time").GetInt64());
    }

    /// <summary>
    /// A left of -1 marks a refusal. The last row asks for an entry that is not free, which
    /// succeeds without a ticket.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(1, 0, -1)]
    [InlineData(0, 0, 0)]
    public void A_free_ranking_dungeon_entry_spends_the_tuned_ticket(int isFree, int tickets, int left)
    {
        Give(h =>
        {
            // A cleared ZN_005 opens the ranking dungeon, leaving the ticket as the only thing
            // that can refuse the entry.
            h.Zones.Add(new ServerZone("ZN_005", 0, 1));
            h.Goods["rank_dungeon_freeticket"] = tickets;
        });

        var reply = Enter("BHZone/EnterRankingDungeon", "ZR_001", isFree);

        if (left < 0)
        {
            Assert.Equal(Refusals.Zone.LackEntryCost, reply.GetProperty("ERROR").GetProperty("error_index").GetInt32());
            // A refused entry keeps its tickets, so the balance expected below becomes the
            // starting one.
            left = tickets;
        }
        else
        {
            Data(reply);
        }

        Assert.Equal(left, _hero.Hero.Goods["rank_dungeon_freeticket"]);
    }

    [Fact]
    public void Rewards_roll_from_the_characters_seeded_source_one_seed_twice_alike_another_seed_otherwise()
    {
        // Plays six runs on a fresh in-memory peer and joins their rolls into one text. Comparing
        // a sequence rather than a single roll, which has few possible amounts, makes it unlikely
        // that two seeds agree by chance.
        string Rolls(int seed)
        {
            _peer.Dispose();
            _peer = Open(ServerStore.InMemory, seed);
            var rolls = new List<string>();
            for (int run = 0; run < 6; run++)
            {
                rolls.Add(ZoneRow(Data(Enter("BHZone/EnterZone", "ZN_001")), "ZN_001").GetProperty("zone_data").GetProperty("clear_reward_item").GetString()!);
                // Closes the run as a defeat, so the hero gains neither pay nor levels between the
                // rolls.
                Data(Clear("BHZone/ClearZone", "ZN_001", 0, 0));
            }

            return string.Join(" ", rolls);
        }

        Assert.Equal(Rolls(7), Rolls(7));
        Assert.NotEqual(Rolls(7), Rolls(8));
    }

    [Fact]
    public void A_new_characters_first_party_page_holds_its_two_companions()
    {
        // Six slots, each ended by a slash, with "~" for an empty one; the second page starts with
        // all of them empty.
        Assert.Equal("1/2/~/~/~/~/", ServerRows.Option(_hero)["equip_friend_list_1"]!.GetValue<string>());
        Assert.Equal("~/~/~/~/~/~/", ServerRows.Option(_hero)["equip_friend_list_2"]!.GetValue<string>());
    }

    [Fact]
    public void What_a_run_changed_is_kept_in_the_database_across_a_restart()
    {
        string path = _folder.File("peer.db");
        _peer.Dispose();
        _peer = Open(path);
        Give(h => h.Goods["oracle"] = 7);
        Data(Enter("BHZone/EnterZone", "ZN_001"));
        Data(Clear("BHZone/ClearZone", "ZN_001", 1, 1));
        // ToList copies the entries before the peer is replaced. Goods are sorted by key because a
        // dictionary promises no order, and the two lists have no inferred tuple names, hence
        // Item4 and Item5 below.
        var before = (_hero.Hero.Level, _hero.Hero.Exp, _hero.Hero.Gold, _hero.Hero.Goods.OrderBy(g => g.Key).ToList(), _hero.Hero.Zones.ToList());

        _peer.Dispose();
        // The hero signed in here is loaded from the file, so the comparisons below test what was
        // stored and not what was left in memory.
        _peer = Open(path, newHero: false);

        Assert.Equal(before.Level, _hero.Hero.Level);
        Assert.Equal((before.Exp, before.Gold), (_hero.Hero.Exp, _hero.Hero.Gold));
        Assert.Equal(before.Item4, _hero.Hero.Goods.OrderBy(g => g.Key).ToList());
        Assert.Equal(before.Item5, _hero.Hero.Zones);
    }
}
