/*
 * Checks the guild event log of the local peer: its order, dates, paging, its survival over a
 * restart and its fresh start when a guild uid is used again. The tests sign in and send commands
 * through the helpers of PeerGuildTests, found a guild with Found and read the log back a page at
 * a time with History. Setting the peer's clock makes the logged dates exact.
 */
using System.Text.Json.Nodes;
using LocalPeer;
using static Game.Tests.Net.PeerGuildTests;

namespace Game.Tests.Net;

/// <summary>The loopback peer's member tab: member and request pages, decisions, grades and the event log.</summary>
public sealed class PeerGuildMemberTests
{
    private static readonly DateTimeOffset s_noon = new(2026, 5, 17, 12, 0, 0, TimeSpan.Zero);

    private static int Found(InProcessPeer peer, string login = Login) =>
        (int)Run(peer, "BHGuild/GuildCreate", Founding("LanternFolk"), login)["tbl_global_guild_list"]![0]!["guild_uid"]!;

    private static JsonArray History(InProcessPeer peer, int page, int perPage, string login = Login) =>
        Run(peer, "BHGuild/GetGuildHistory", $$"""{"request_guild_history_list_page": "{{page}}", "per_page": "{{perPage}}"}""", login)["tbl_global_guild_history_list"]!.AsArray();

    [Fact]
    public void Joins_and_leaves_are_logged_newest_first_dated_by_the_peer_clock_and_kept_over_a_restart()
    {
        using var folder = new TempFolder();
        string path = folder.File("peer.db");
        using (var peer = InProcessPeer.Open(path))
        {
            peer.State.Now = () => s_noon;
            SignIn(peer);
            var member = SignIn(peer, "second");
            int uid = Found(peer);
            // Noon plus 9:04:09 gives the 21:04:09 expected below. Joining and leaving share this
            // second, so their order in the log cannot come from the date alone.
            peer.State.Now = () => s_noon.AddHours(9).AddMinutes(4).AddSeconds(9);
            peer.State.Guilds.Join(member, peer.State.Guilds.Find(uid)!, admitted: true);
            Run(peer, "BHGuild/GuildLeft", "{}", "second");
        }

        using (var again = InProcessPeer.Open(path))
        {
            SignIn(again, create: false);
            var rows = History(again, 1, 30);
            Assert.Equal(
                [(PeerGuildHistory.Left, "Herosecond", "2026-05-17 21:04:09"), (PeerGuildHistory.Joined, "Herosecond", "2026-05-17 21:04:09"), (PeerGuildHistory.Joined, "Heroguilder", "2026-05-17 12:00:00")],
                rows.Select(r => ((int)r!["message_type"]!, (string)r["message"]!, (string)r["regdate"]!)));
            // Three rows at two per page: page 1 holds the two newest, page 2 the founder's own
            // join, and page 3 is empty.
            Assert.Equal("Heroguilder", (string)History(again, 2, 2)[0]!["message"]!);
            Assert.Empty(History(again, 3, 2));
        }
    }

    [Fact]
    public void A_guild_uid_used_again_after_a_disband_starts_an_empty_log_and_values_never_split()
    {
        using var peer = InProcessPeer.Open();
        SignIn(peer);
        int uid = Found(peer);
        // A slash separates the values within a message, so one inside a value becomes a space:
        // "Old/Name" and "New" give "Old Name/New".
        peer.State.Guilds.History.Add(uid, -1, PeerGuildHistory.Renamed, "Old/Name", "New");
        Assert.Equal("Old Name/New", (string)History(peer, 1, 30)[0]!["message"]!);
        Run(peer, "BHGuild/GuildDestroy", "{}");
        Assert.Equal(uid, Found(peer));
        // The one row is the new founding's; the rename logged under the same uid is gone.
        Assert.Single(History(peer, 1, 30));
    }
}
