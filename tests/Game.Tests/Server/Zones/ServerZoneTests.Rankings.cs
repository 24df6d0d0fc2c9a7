/*
 * Drives the ranking lists and season rewards by moving the peer's clock and sending the requests
 * a client would. RunFor makes a real run whose length is the clock's movement, while Best records
 * a time directly when only the rank matters. Tests that check what is kept dispose _peer and open
 * another on the same file; the clock and the season's end belong to the peer's state, so they are
 * set again after a reopening. The lists hold invented ladder players beside the test's own
 * character, told apart by their negative user index.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer;
using LocalServer.Zones;

namespace Game.Tests.Server.Zones;

// The ranking lists a clear of the ranking dungeon or the abyss enters, on the peer's clock.
public sealed partial class ServerZoneTests
{
    private JsonElement RankingPage(string path, int page) => Data(Ask(path, new JsonObject { ["page_number"] = page.ToString(System.Globalization.CultureInfo.InvariantCulture) }));

    /// <summary>
    /// The peer times the run by its own clock, so the clock is moved between entry and clear and
    /// nothing waits. Each call goes back to its start, and the clock is left at the moment of the
    /// clear.
    /// </summary>
    private void RunFor(string enter, string clear, string zone, double seconds, DateTimeOffset start)
    {
        _peer.State.Now = () => start;
        Data(Enter(enter, zone));
        _peer.State.Now = () => start.AddSeconds(seconds);
        Data(Clear(clear, zone, 1, 0));
    }

    [Fact]
    public void A_cleared_ranking_dungeon_keeps_its_best_level_and_time_in_the_store_and_ranks_the_character()
    {
        string file = _folder.File("peer.db");
        _peer.Dispose();
        // The peer is put on a file before the runs, so that a second one opened on it can show
        // what was stored.
        _peer = Open(file);
        Give(h => h.Zones.Add(new ServerZone("ZN_005", 0, 1)));
        var start = new DateTimeOffset(2026, 3, 2, 12, 0, 0, TimeSpan.Zero);
        RunFor("BHZone/EnterRankingDungeon", "BHZone/ClearRankingDungeon", "ZR_001", 125.7, start);
        RunFor("BHZone/EnterRankingDungeon", "BHZone/ClearRankingDungeon", "ZR_001", 300, start); // slower: the best stays
        RunFor("BHZone/EnterAbyss", "BHZone/ClearAbyss", "ZA_001", 40, start);
        _peer.Dispose();
        _peer = Open(file, newHero: false);
        // Ten minutes on is still the same season, so the bests must still stand.
        _peer.State.Now = () => start.AddMinutes(10);

        var page = RankingPage("BHZone/GetTotalDungeonRankingList", 1);
        // Two dungeon clears and an abyss clear leave a single dungeon row: a best is replaced or
        // kept, never added to, and the abyss has its own list.
        var own = page.GetProperty("tbl_dungeon_ranking_list").EnumerateArray().Single();
        Assert.Equal(_hero.UserIndex, own.GetProperty("user_index").GetInt32());
        Assert.Equal(1, own.GetProperty("dungeon_level").GetInt32());
        Assert.Equal("125.7", own.GetProperty("dungeon_clear_time").GetString());
        Assert.Equal(ZoneRankingCommands.LadderPlayers + 1, page.GetProperty("raking_total_count").GetInt32());
        var rows = page.GetProperty("tbl_dungeon_ranking_other_info").EnumerateArray().ToList();
        Assert.Equal(ZoneRankingCommands.PageSize, rows.Count);
        Assert.Equal(Enumerable.Range(1, 10), rows.Select(r => r.GetProperty("dungeon_ranking").GetInt32()));

        var abyss = RankingPage("BHZone/GetTotalAbyssRankingList", 5);
        Assert.Equal(1, abyss.GetProperty("tbl_abyss_ranking_list").EnumerateArray().Single().GetProperty("abyss_floor").GetInt32());
        Assert.Single(abyss.GetProperty("tbl_abyss_ranking_other_info").EnumerateArray()); // 41 ranked: page 5 holds the last

        var ladder = rows.First(r => r.GetProperty("user_index").GetInt32() < 0); // a ladder player's hero opens too
        Assert.Equal(0, Ask("BHAccount/OtherUserInfo", new JsonObject { ["other_user_index"] = ladder.GetProperty("user_index").GetInt32(), ["other_hero_name"] = string.Empty }).GetProperty("RCODE").GetInt32());
    }

    [Fact]
    public void A_new_season_starts_every_best_again()
    {
        Give(h => h.Zones.Add(new ServerZone("ZN_005", 0, 1)));
        var start = new DateTimeOffset(2026, 3, 2, 12, 0, 0, TimeSpan.Zero);
        RunFor("BHZone/EnterRankingDungeon", "BHZone/ClearRankingDungeon", "ZR_001", 60, start);
        // Eight days take the clock past the season's end. The peer is not reopened, so the
        // passing of time alone must empty the character's row and leave only the ladder in the
        // count.
        _peer.State.Now = () => start.AddDays(8);

        var page = RankingPage("BHZone/GetTotalDungeonRankingList", 1);
        Assert.Empty(page.GetProperty("tbl_dungeon_ranking_list").EnumerateArray());
        Assert.Equal(ZoneRankingCommands.LadderPlayers, page.GetProperty("raking_total_count").GetInt32());
    }

    /// <summary>
    /// Reads a reward flag from the lobby. The sense is the reverse of what one might expect: 0
    /// means a reward is waiting, 1 that there is nothing to collect.
    /// </summary>
    private int Flag(string key) => Data(Ask("BHAccount/RefreshLobby", new JsonObject())).GetProperty(key).GetInt32();

    // A best of the zone kind's place: the last zone of the kind in 1.5 s ranks first, the first one in
    // 999 s below the whole ladder.
    private void Best(bool dungeon, bool top, double seconds)
    {
        int type = dungeon ? ZoneRankingCommands.RankingDungeonType : ZoneRankingCommands.AbyssType;
        // First and last follow the order in which the zone table lists its zones, so the last of
        // the kind is taken as the highest.
        var zones = _peer.State.Tables.Data!.dicZoneDB.Values.Where(z => z.zone_type == type).ToList();
        // The record is made straight on the peer's state and not through a request, so the test
        // takes the state's lock itself.
        lock (_peer.State.Gate)
        {
            ZoneRankingCommands.Cleared(_peer.State, _hero, (top ? zones[^1] : zones[0]).zone_id, dungeon ? ZoneCommands.RunKind.RankingDungeon : ZoneCommands.RunKind.Abyss, seconds);
        }
    }

    /// <summary>
    /// The ladder has 40 players, so the lowest place is 41. The rank picks the amounts, 500 and
    /// 1000 at the top against 166 and 333 at the bottom, and the kind picks the second goods.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1, "oracle:~:500", "honorcoin:~:1000")]
    [InlineData(true, false, ZoneRankingCommands.LadderPlayers + 1, "oracle:~:166", "honorcoin:~:333")]
    [InlineData(false, true, 1, "oracle:~:500", "abyss_stone:~:1000")]
    public void An_ended_season_pays_each_character_its_bands_reward_once_and_keeps_it_in_the_store(bool dungeon, bool top, int rank, string first, string second)
    {
        string file = _folder.File("peer.db");
        _peer.Dispose();
        _peer = Open(file);
        var start = new DateTimeOffset(2026, 3, 2, 12, 0, 0, TimeSpan.Zero);
        _peer.State.Now = () => start;
        // The end is set an hour ahead, so the two-hour step below lands in the next season.
        _peer.State.RankingSeasonEnd = start.ToUnixTimeSeconds() + 3600;
        Best(dungeon, top, top ? 1.5 : 999);
        string path = dungeon ? "BHZone/DungeonRankingReward" : "BHZone/AbyssRankingReward";
        string flag = dungeon ? "total_reward_flag" : "abyss_ranking_reward_flag", other = dungeon ? "abyss_ranking_reward_flag" : "total_reward_flag";
        string list = dungeon ? "tbl_dungeon_ranking_list" : "tbl_abyss_ranking_list", rankKey = dungeon ? "dungeon_ranking" : "abyss_ranking";
        Assert.Equal(1, Flag(flag)); // the season runs: nothing waits
        Assert.Empty(Goods(Data(Ask(path, new JsonObject())), "add_goods"));

        _peer.State.Now = () => start.AddHours(2);
        Best(dungeon, top: false, 5000); // the next season's first run leaves the ended one's rank as it was
        // The reward waits although a new season's run has been recorded since: the ended season's
        // result is held apart from the current best.
        Assert.Equal(0, Flag(flag));
        Assert.Equal(1, Flag(other)); // ranked in one kind only
        _peer.Dispose();
        _peer = Open(file, newHero: false);
        _peer.State.Now = () => start.AddHours(2);
        // The same absolute end as before the restart, now an hour past, so the reopened peer
        // agrees about which season is over.
        _peer.State.RankingSeasonEnd = start.ToUnixTimeSeconds() + 3600;

        var paid = Data(Ask(path, new JsonObject()));
        Assert.Equal([first, second], Goods(paid, "add_goods"));
        // The rank is the ended season's. The cases with rank 1 prove it, since the later run of
        // 5000 s would have come last.
        Assert.Equal(rank, paid.GetProperty(list).EnumerateArray().Single().GetProperty(rankKey).GetInt32());
        long oracle = _hero.Hero.GoodsOf("oracle");
        Assert.Equal(1, Flag(flag));

        _peer.Dispose();
        _peer = Open(file, newHero: false);
        _peer.State.Now = () => start.AddHours(3);
        var again = Data(Ask(path, new JsonObject()));
        Assert.Empty(Goods(again, "add_goods"));
        // A second request still answers the rank but pays nothing, and that holds across a
        // restart, so the mark of payment must be in the store.
        Assert.Equal(rank, again.GetProperty(list).EnumerateArray().Single().GetProperty(rankKey).GetInt32());
        Assert.Equal(oracle, _hero.Hero.GoodsOf("oracle"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_ranked_row_opens_with_the_current_page_beside_the_pvp_set(bool ladder)
    {
        _hero.Hero.Equip.CurrentPage = 5; // the sword, and the wing costume over it
        // The top place puts the character in the first row, which the choice of rows[0] below
        // relies on.
        Best(dungeon: true, top: true, 1.5);
        var rows = RankingPage("BHZone/GetTotalDungeonRankingList", 1).GetProperty("tbl_dungeon_ranking_other_info").EnumerateArray().ToList();
        var row = ladder ? rows.First(r => r.GetProperty("user_index").GetInt32() < 0) : rows[0];
        Assert.Equal(!ladder, row.GetProperty("user_index").GetInt32() == _hero.UserIndex);
        var info = Data(Ask("BHAccount/OtherUserInfo", new JsonObject { ["other_user_index"] = row.GetProperty("user_index").GetInt32(), ["other_hero_name"] = string.Empty }));
        var option = info.GetProperty("tbl_user_option_other_info");
        var items = info.GetProperty("tbl_user_item_list_other_info").EnumerateArray().Select(i => i.GetProperty("item_uid").GetInt64().ToString(System.Globalization.CultureInfo.InvariantCulture)).ToHashSet();
        foreach (string set in new[] { "equip_item_list", "pvp_item_list" })
        {
            // The pieces are parted by '/', with "~" for an empty slot: "12/~/15" would give 12
            // and 15.
            var worn = option.GetProperty(set).GetString()!.Split('/', StringSplitOptions.RemoveEmptyEntries).Where(e => e != "~").ToList();
            Assert.NotEmpty(worn);
            // Assert.Subset takes the larger set first: the worn pieces must lie within the listed
            // items, which may hold more.
            Assert.Subset(items, worn.ToHashSet()); // every worn piece of either set is listed
        }

        Assert.False(string.IsNullOrEmpty(option.GetProperty("hero_skill_list").GetString()));
        var avatars = info.GetProperty("tbl_user_avatar_list_other_info").EnumerateArray().Select(a => a.GetProperty("avatar_id").GetString()).ToList();
        // The character's list holds just the costume it wears, though a new hero owns several; a
        // ladder player has none, and the equipped list in the next check must agree.
        Assert.Equal(ladder ? [] : ["AV_004"], avatars);
        Assert.Equal(!ladder, option.GetProperty("equip_avatar_list").GetString()!.Contains("AV_004", StringComparison.Ordinal));
        Assert.Equal(row.GetProperty("user_portrait").GetString(), info.GetProperty("tbl_global_user_other_info").GetProperty("user_portrait").GetString());
        Assert.Equal(row.GetProperty("hero_name").GetString(), info.GetProperty("tbl_user_other_info").GetProperty("hero_name").GetString());
    }

    [Theory]
    [InlineData("60", null)]
    [InlineData("0", null)]
    [InlineData("soon", "--season-end takes a whole number of seconds, not 'soon'.")]
    public void The_program_takes_the_ranking_seasons_end_in_seconds(string seconds, string? problem)
    {
        // Parsing succeeds exactly when no problem is expected, and zero seconds is accepted.
        Assert.Equal(problem is null, LocalServer.Program.TryParse(["--season-end", seconds], out _, out _, out _, out string? found));
        Assert.Equal(problem, found);
        var start = new DateTimeOffset(2026, 3, 2, 12, 0, 0, TimeSpan.Zero);
        _peer.State.Now = () => start;
        // The option counts from the peer's clock, fixed above so that the sum is exact: "60" ends
        // the season a minute after the start, "0" at the start itself, and "soon" gives null.
        Assert.Equal(problem is null ? start.ToUnixTimeSeconds() + long.Parse(seconds, System.Globalization.CultureInfo.InvariantCulture) : null, LocalServer.Program.SeasonEndOption(_peer.State, ["--season-end", seconds], "--season-end"));
    }
}
