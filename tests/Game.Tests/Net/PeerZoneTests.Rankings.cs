/*
 * Checks that clearing the ranking dungeon or the abyss enters the character in the ranking lists,
 * that the best result survives a restart and that a new season clears it. RunFor makes a run of a
 * chosen length by setting the peer's clock before entering and again before clearing, and
 * RankingPage reads a list back. Both go through the command helpers of the rest of the class, and
 * both tests work on its shared peer and character.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalPeer;

namespace Game.Tests.Net;

// The ranking lists a clear of the ranking dungeon or the abyss enters, on the peer's clock.
public sealed partial class PeerZoneTests
{
    private JsonElement RankingPage(string path, int page) => Data(Ask(path, new JsonObject { ["page_number"] = page.ToString(System.Globalization.CultureInfo.InvariantCulture) }));

    /// <summary>
    /// The clear time is the gap between the two clock settings, so 125.7 seconds pass without
    /// waiting. The clock stays at the end of the run, and the next call sets it back to its own
    /// start.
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
        // The peer in place gives way to one on a named file, which can be closed and opened again
        // below.
        _peer.Dispose();
        _peer = Open(file);
        Give(h => h.Zones.Add(new PeerZone("ZN_005", 0, 1)));
        var start = new DateTimeOffset(2026, 3, 2, 12, 0, 0, TimeSpan.Zero);
        RunFor("BHZone/EnterRankingDungeon", "BHZone/ClearRankingDungeon", "ZR_001", 125.7, start);
        RunFor("BHZone/EnterRankingDungeon", "BHZone/ClearRankingDungeon", "ZR_001", 300, start); // slower: the best stays
        RunFor("BHZone/EnterAbyss", "BHZone/ClearAbyss", "ZA_001", 40, start);
        _peer.Dispose();
        _peer = Open(file, newHero: false);
        // The clock belongs to the peer's state, so the reopened peer needs it set again, to a
        // moment in the same season.
        _peer.State.Now = () => start.AddMinutes(10);

        var page = RankingPage("BHZone/GetTotalDungeonRankingList", 1);
        var own = page.GetProperty("tbl_dungeon_ranking_list").EnumerateArray().Single();
        Assert.Equal(_hero.UserIndex, own.GetProperty("user_index").GetInt32());
        Assert.Equal(1, own.GetProperty("dungeon_level").GetInt32());
        Assert.Equal("125.7", own.GetProperty("dungeon_clear_time").GetString());
        // The ladder's players and this character: 40 + 1 = 41.
        Assert.Equal(ZoneRankingCommands.LadderPlayers + 1, page.GetProperty("raking_total_count").GetInt32());
        var rows = page.GetProperty("tbl_dungeon_ranking_other_info").EnumerateArray().ToList();
        Assert.Equal(ZoneRankingCommands.PageSize, rows.Count);
        Assert.Equal(Enumerable.Range(1, 10), rows.Select(r => r.GetProperty("dungeon_ranking").GetInt32()));

        // The character's own row comes in a list of its own, so it is there when page 5 is asked
        // for as well.
        var abyss = RankingPage("BHZone/GetTotalAbyssRankingList", 5);
        Assert.Equal(1, abyss.GetProperty("tbl_abyss_ranking_list").EnumerateArray().Single().GetProperty("abyss_floor").GetInt32());
        Assert.Single(abyss.GetProperty("tbl_abyss_ranking_other_info").EnumerateArray()); // 41 ranked: page 5 holds the last

        var ladder = rows.First(r => r.GetProperty("user_index").GetInt32() < 0); // a ladder player's hero opens too
        Assert.Equal(0, Ask("BHAccount/OtherUserInfo", new JsonObject { ["other_user_index"] = ladder.GetProperty("user_index").GetInt32(), ["other_hero_name"] = string.Empty }).GetProperty("RCODE").GetInt32());
    }

    [Fact]
    public void A_new_season_starts_every_best_again()
    {
        Give(h => h.Zones.Add(new PeerZone("ZN_005", 0, 1)));
        var start = new DateTimeOffset(2026, 3, 2, 12, 0, 0, TimeSpan.Zero);
        RunFor("BHZone/EnterRankingDungeon", "BHZone/ClearRankingDungeon", "ZR_001", 60, start);
        // Eight days on, the season has changed: the character's own list is empty and the total
        // falls from 41 to the ladder's 40.
        _peer.State.Now = () => start.AddDays(8);

        var page = RankingPage("BHZone/GetTotalDungeonRankingList", 1);
        Assert.Empty(page.GetProperty("tbl_dungeon_ranking_list").EnumerateArray());
        Assert.Equal(ZoneRankingCommands.LadderPlayers, page.GetProperty("raking_total_count").GetInt32());
    }
}
