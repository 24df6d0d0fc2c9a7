/*
 * Follows a guild from founding to its end through the peer's commands: who may found one, how a
 * join request is answered, what survives a restart, what happens when the master's account
 * character is removed, and how search finds names. Tests mix the guilds the peer generates for
 * itself with one founded as "LanternFolk" by the default login. Commands supply the player's
 * side, and State.Guilds is read afterwards to confirm what was really recorded. Restart tests
 * close the first peer before opening a second on the same path.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Account;
using LocalServer.Guild;
using LocalServer.Hosting;
using static Game.Tests.Server.Guild.GuildRig;

namespace Game.Tests.Server.Guild;

/// <summary>The loopback peer's guilds: founding, joining and what a restart keeps.</summary>
public sealed class ServerGuildTests
{
    [Fact]
    public void One_name_twice_is_refused_whatever_its_case()
    {
        using var peer = InProcessServer.Open();
        SignIn(peer);
        SignIn(peer, "second");
        Run(peer, "BHGuild/GuildCreate", Founding("LanternFolk"));
        Assert.Equal(Refusals.Guild.SameGuildName, Refusal(() => Run(peer, "BHGuild/GuildCreate", Founding("lanternfolk"), "second")));
    }

    [Theory]
    [InlineData(12, 0, Refusals.Guild.LackCost)]
    [InlineData(1, 2000, Refusals.Guild.LowLevel)]
    public void A_founder_short_of_the_cost_or_level_is_refused(int level, long oracle, int error)
    {
        using var peer = InProcessServer.Open();
        // Each case breaks one rule and meets the other: level 12 with no oracle fails on cost,
        // level 1 with 2000 oracle fails on level.
        SignIn(peer, level: level, oracle: oracle);
        Assert.Equal(error, Refusal(() => Run(peer, "BHGuild/GuildCreate", Founding("LanternFolk"))));
    }

    [Fact]
    public void A_full_or_closed_guild_is_refused_and_a_guild_by_request_files_one_request()
    {
        using var peer = InProcessServer.Open();
        var c = SignIn(peer);
        var guilds = peer.State.Guilds;
        var rows = guilds.Page(ServerGuilds.HomeKingdom, 1, 100).Rows.ToList();
        // Closed guilds are left out here, so the refusal can only come from the missing room.
        // First throws if the generated guilds hold no such example.
        var full = rows.First(g => g.JoinFlag is 0 or 1 && guilds.Members(g.Uid).Count >= g.MaxMembers);
        var closed = rows.First(g => g.JoinFlag == 2);
        // Two guilds with room that admit by request are needed, because the last check compares
        // the second with what was kept.
        var byRequest = rows.Where(g => g.JoinFlag == 1 && guilds.Members(g.Uid).Count < g.MaxMembers).Take(2).ToList();
        Assert.Equal(Refusals.Guild.GuildFull, Refusal(() => Run(peer, "BHGuild/RequestJoinGuild", $$"""{"guild_uid": "{{full.Uid}}"}""")));
        Assert.Equal(Refusals.Guild.GuildClosed, Refusal(() => Run(peer, "BHGuild/RequestJoinGuild", $$"""{"guild_uid": "{{closed.Uid}}"}""")));
        foreach (var g in byRequest)
        {
            var reply = Run(peer, "BHGuild/RequestJoinGuild", $$"""{"guild_uid": "{{g.Uid}}"}""");
            // The reply carries a member row even though nobody has joined; its grade of -1 marks
            // the request as pending.
            Assert.Equal(-1, (int)reply["tbl_global_guild_member_list"]![0]!["user_grade"]!);
        }

        Assert.Equal(byRequest[1].Uid, guilds.RequestOf(c.UserIndex)); // the later request replaced the first
        Assert.Null(guilds.MemberOf(c.UserIndex));
    }

    [Fact]
    public void A_restarted_peer_keeps_the_guild_its_member_and_a_request()
    {
        using var folder = new TempFolder();
        string path = folder.File("peer.db");
        int uid;
        using (var peer = InProcessServer.Open(path))
        {
            SignIn(peer);
            var other = SignIn(peer, "second");
            uid = (int)Run(peer, "BHGuild/GuildCreate", Founding("LanternFolk"))["tbl_global_guild_list"]![0]!["guild_uid"]!;
            Run(peer, "BHGuild/RequestJoinGuild", $$"""{"guild_uid": "{{uid}}"}""", "second");
            Assert.Equal(uid, peer.State.Guilds.RequestOf(other.UserIndex));
        }

        using (var peer = InProcessServer.Open(path))
        {
            // With create: false the stored character is used again, so what follows is read from
            // the file and not set up anew.
            SignIn(peer, create: false);
            var lobby = Run(peer, "BHGuild/GuildLobby", """{"per_page": "30"}""");
            Assert.Equal(1, (int)lobby["have_guild"]!);
            Assert.Equal("LanternFolk", (string)lobby["tbl_global_guild_list"]![0]!["guild_name"]!);
            Assert.Equal(ServerGuilds.MasterGrade, (int)lobby["tbl_global_guild_member_list"]![0]!["user_grade"]!);
            var second = SignIn(peer, "second", create: false);
            Assert.Equal(uid, peer.State.Guilds.RequestOf(second.UserIndex));
            // The extra one is the founded guild. Generating again on the second opening would
            // raise the count further.
            Assert.Equal(ServerGuilds.GeneratedHome + ServerGuilds.GeneratedOther + 1, peer.State.Guilds.Count); // generated once, not again
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_removed_master_hands_the_guild_on_or_ends_it_alone(bool second)
    {
        using var peer = InProcessServer.Open();
        var master = SignIn(peer);
        var member = SignIn(peer, "second");
        int uid = (int)Run(peer, "BHGuild/GuildCreate", Founding("LanternFolk"))["tbl_global_guild_list"]![0]!["guild_uid"]!;
        var guilds = peer.State.Guilds;
        if (second)
        {
            guilds.Join(member, guilds.Find(uid)!, admitted: true);
        }

        // Both account steps run under the state's gate. The deletion time of 0 lies before the 1
        // passed to RemoveDeleted, so the character is removed without waiting on a clock.
        lock (peer.State.Gate)
        {
            peer.State.Accounts.Update(master, c => (c.DeleteFlag, c.DeleteAt) = (1, 0));
            peer.State.Accounts.RemoveDeleted(Login, 1);
        }

        // No guild method is called for the removal, so the guild must follow from the account's
        // side.
        Assert.Null(guilds.MemberOf(master.UserIndex));
        Assert.Equal(second, guilds.Find(uid) is not null);
        // With a second member the guild lives on under that member as master. Alone, the guild
        // ends, the other character has no membership and the result is null, and the name is free
        // again.
        Assert.Equal(second ? ServerGuilds.MasterGrade : null, guilds.MemberOf(member.UserIndex)?.Grade);
        Assert.Equal(second, guilds.IsNameTaken("LanternFolk"));
    }

    [Theory]
    [InlineData("iron", true)]
    [InlineData("IRON", true)]
    [InlineData("zzz", false)]
    public void A_search_matches_names_that_hold_the_text_case_folded(string text, bool found)
    {
        using var peer = InProcessServer.Open();
        SignIn(peer);
        var reply = Run(peer, "BHGuild/SearchGuildList", $$"""{"request_guild_list_page": "1", "per_page": "30", "guild_kingdom": "griffon", "search_name": "{{text}}"}""");
        var rows = reply["tbl_global_guild_list"]!.AsArray();
        // The count has to be checked on its own, since Assert.All passes on an empty list and
        // would accept a search that found nothing.
        Assert.Equal(found, rows.Count > 0);
        Assert.All(rows, r => Assert.Contains(text, (string)r!["guild_name"]!, StringComparison.OrdinalIgnoreCase));
    }
}
