/*
 * Covers what members can do inside a guild: change its policy, notice and name, attend once a
 * day, and chat. Most tests start from WithMember, which gives the live guild, its master and a
 * second member, then send commands as one or the other and compare the reply with the state
 * behind it. Refused commands are checked by their error index and, for the settings and the
 * rename price, by state that must stay untouched. Tests about days drive State.Now from a local
 * variable, and the restart test opens the same database path three times in turn.
 */
using System.Text.Json.Nodes;
using LocalServer.Account;
using LocalServer.Guild;
using LocalServer.Hosting;
using static Game.Tests.Server.Guild.GuildRig;

namespace Game.Tests.Server.Guild;

/// <summary>The loopback peer's guild settings, attendance and chat: who may change what, what a day allows, whose lines reach whom, what a restart keeps.</summary>
public sealed class ServerGuildSettingsTests
{
    /// <summary>
    /// The notice and the rename both read their new text from update_string, so one builder serves
    /// the two commands.
    /// </summary>
    private static string Text(string s) => new JsonObject { ["update_string"] = s }.ToJsonString();

    [Theory]
    [InlineData("BHGuild/ModifyGuildJoinType", """{"join_type": "2"}""")]
    [InlineData("BHGuild/ModifyGuildNotice", """{"update_string": "Raid at nine"}""")]
    [InlineData("BHGuild/ModifyGuildName", """{"update_string": "Moonward"}""")]
    public void A_member_whose_grade_lacks_the_column_is_refused_and_nothing_changes(string path, string json)
    {
        using var peer = InProcessServer.Open();
        var (g, _, _) = WithMember(peer);
        // The guild object is live and changes in place, so a copy is needed; comparing it with
        // itself would hold whatever the command did.
        var before = g.Copy();
        Assert.Equal(Refusals.Guild.NoPermission, Refusal(() => Run(peer, path, json, Second)));
        Assert.Equal((before.Name, before.Notice, before.JoinFlag), (g.Name, g.Notice, g.JoinFlag));
    }

    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(1, 3, Refusals.GuildSettings.UnknownPolicy)]
    [InlineData(7, 7, 0)] // an unknown policy already held may be sent back unchanged
    public void The_policy_takes_0_to_2_or_the_one_held(int held, int sent, int error)
    {
        using var peer = InProcessServer.Open();
        var (g, _, _) = WithMember(peer);
        // The held policy is set on the state directly, because the command itself would refuse an
        // unknown value such as 7 on a guild that holds another.
        peer.State.Guilds.Change(g, n => n.JoinFlag = held);
        string json = $$"""{"join_type": "{{sent}}"}""";
        if (error != 0)
        {
            Assert.Equal(error, Refusal(() => Run(peer, "BHGuild/ModifyGuildJoinType", json)));
            return;
        }

        Assert.Equal(sent, (int)Run(peer, "BHGuild/ModifyGuildJoinType", json)["tbl_global_guild_list"]![0]!["join_flag"]!);
    }

    [Theory]
    [InlineData(200, 0)]
    [InlineData(201, Refusals.GuildSettings.LongNotice)]
    public void A_notice_may_hold_200_units(int length, int error)
    {
        using var peer = InProcessServer.Open();
        WithMember(peer);
        // The letter n takes one UTF-16 unit, so length is also the number of units: 200 passes
        // and 201 is refused.
        string notice = new('n', length);
        if (error != 0)
        {
            Assert.Equal(error, Refusal(() => Run(peer, "BHGuild/ModifyGuildNotice", Text(notice))));
            return;
        }

        Assert.Equal(notice, (string)Run(peer, "BHGuild/ModifyGuildNotice", Text(notice))["tbl_global_guild_list"]![0]!["guild_notice"]!);
    }

    [Theory]
    [InlineData("lanternfolk", 2000, 0)]              // its own name in another case
    [InlineData("M", 2000, Refusals.Names.ShortHeroName)]
    [InlineData("Moonward", 100, Refusals.Guild.LackCost)]
    [InlineData("taken", 2000, Refusals.Guild.SameGuildName)]
    public void A_rename_keeps_the_rules_a_unique_name_and_its_price(string name, long oracle, int error)
    {
        using var peer = InProcessServer.Open();
        var (g, master, _) = WithMember(peer);
        // Account progress is changed under the state's gate. AddGoods takes a difference, so the
        // amount held is subtracted to land exactly on the wanted balance: holding 2000 and
        // wanting 100 adds -1900.
        lock (peer.State.Gate)
        {
            peer.State.Accounts.UpdateProgress(master, h => h.AddGoods("oracle", oracle - h.GoodsOf("oracle")));
        }

        string sent = name;
        // The word "taken" only selects this case. A rival founds "Moonward" and the rename then
        // asks for "MOONWARD", so the name must be found taken whatever its case.
        if (name == "taken")
        {
            SignIn(peer, "rival");
            Run(peer, "BHGuild/GuildCreate", Founding("Moonward"), "rival");
            sent = "MOONWARD";
        }

        if (error != 0)
        {
            Assert.Equal(error, Refusal(() => Run(peer, "BHGuild/ModifyGuildName", Text(sent))));
            // A refused rename costs nothing, whichever rule stopped it.
            Assert.Equal(oracle, master.Hero.GoodsOf("oracle"));
            return;
        }

        var reply = Run(peer, "BHGuild/ModifyGuildName", Text(sent));
        Assert.Equal(sent, (string)reply["tbl_global_guild_list"]![0]!["guild_name"]!);
        // The price is 300 oracle, so a balance of 2000 falls to 1700; the reply reports the cost
        // and the hero's goods carry it.
        Assert.Equal("oracle:0:300", (string)reply["goods_data"]!["client_goods_data"]!["minus_goods"]![0]!);
        Assert.Equal(oracle - 300, master.Hero.GoodsOf("oracle"));
        Assert.Equal(sent, g.Name);
        // Page 1 with one row gives the newest entry, which must be the rename: the hero who made
        // it, a slash, then the new name.
        var entry = peer.State.Guilds.History.Page(g.Uid, 1, 1).Rows[0];
        Assert.Equal((ServerGuildHistory.Renamed, master.HeroName + "/" + sent), (entry.Type, entry.Message));
    }

    [Fact]
    public void The_guild_experience_title_counts_what_the_member_brought_not_the_guild_it_joined()
    {
        using var peer = InProcessServer.Open();
        var day = new DateTimeOffset(2026, 5, 17, 21, 4, 9, TimeSpan.Zero);
        peer.State.Now = () => day;
        var (g, _, member) = WithMember(peer);
        // The guild total is far above the 1000 that the title asks for, so the check below would
        // wrongly pass if it counted the guild's experience.
        peer.State.Guilds.Change(g, n => n.Exp = 50_000); // a well-grown guild, joined with nothing given
        var gd = peer.State.Tables.Data!;
        var pillar = new Game.Data.Tables.TitleDB { title_id = 9, target_class = "guildexp", target_type = "~", target_value = "~", target_count = 1000 };
        Assert.False(ServerGrants.IsReached(peer.State, member, gd, pillar));

        // Own experience runs 400, 800, 1200 and crosses 1000 on the third pass, where i is 2. The
        // clock must move a day each time, since a second attendance on one day is refused.
        for (int i = 0; i < 3; i++)
        {
            Run(peer, "BHGuild/GuildAttendReward", "{}", Second); // 400 experience a day
            Assert.Equal(i == 2, ServerGrants.IsReached(peer.State, member, gd, pillar));
            day = day.AddDays(1);
        }

        Assert.Equal(1200L, GuildSettingsCommands.OwnGuildExp(peer.State, gd, peer.State.Guilds.MemberOf(member.UserIndex)!));
    }

    [Fact]
    public void Attendance_is_once_a_server_day_levels_the_guild_and_pays_honour_coin()
    {
        using var peer = InProcessServer.Open();
        var day = new DateTimeOffset(2026, 5, 17, 21, 4, 9, TimeSpan.Zero);
        peer.State.Now = () => day;
        var (g, master, _) = WithMember(peer);
        // Starting at 3800, one attendance of 400 reaches 4200 and crosses the 4000 that level 2
        // needs, so a single command shows both the gain and the level.
        peer.State.Guilds.Change(g, n => n.Exp = 3800); // level 2 needs 4000
        // The flag reads 1 while today's attendance is still open and 0 once it has been taken.
        Assert.Equal(1, (int)Run(peer, "BHGuild/GuildLobby", """{"per_page": "30"}""")["tbl_global_guild_member_list"]![0]!["is_attend"]!);

        var goods = Run(peer, "BHGuild/GuildAttendReward", "{}")["goods_data"]!;
        Assert.Equal(["guildexp:0:400", "guild_coin:0:200", "honorcoin:0:50"], goods["client_goods_data"]!["add_goods"]!.AsArray().Select(n => (string)n!));
        // Level, experience and coin belong to the guild, while the honour coin goes to the hero
        // who attended.
        Assert.Equal((2, 4200, 200L), (g.Level, g.Exp, g.Coin));
        Assert.Equal(50, master.Hero.GoodsOf("honorcoin"));
        Assert.Equal(0, (int)goods["tbl_global_guild_member_list"]![0]!["is_attend"]!);
        Assert.Equal(Refusals.GuildSettings.AlreadyAttended, Refusal(() => Run(peer, "BHGuild/GuildAttendReward", "{}")));
        var entry = peer.State.Guilds.History.Page(g.Uid, 1, 1).Rows[0];
        Assert.Equal((ServerGuildHistory.Attended, master.HeroName, "2026-05-17 21:04:09"), (entry.Type, entry.Message, entry.RegDate));

        Run(peer, "BHGuild/GuildAttendReward", "{}", Second); // another member the same day
        // 21:04 plus three hours is 00:04 on the next date. The master may attend again after only
        // three hours, so the calendar day counts and not 24 hours passed.
        day = day.AddHours(3); // past midnight: a new server day
        Run(peer, "BHGuild/GuildAttendReward", "{}");
        // The second member and the master's next day add 400 each: 4200 + 800 = 5000, still level
        // 2.
        Assert.Equal((2, 5000), (g.Level, g.Exp));
    }

    [Fact]
    public void A_second_characters_line_reaches_the_first_ones_poll_and_no_other_guild()
    {
        using var peer = InProcessServer.Open();
        var (g, _, _) = WithMember(peer);
        string poll = $$"""{"guild_uid": "{{g.Uid}}"}""";
        // A guild without lines answers 0, so a client can tell the first line from none.
        Assert.Equal(0L, (long)Run(peer, "BHGuild/GetGuildLastChattingIndex", poll)["last_chatting_index"]!);

        var sent = Run(peer, "BHGuild/InsertGuildChatting", """{"last_chat_index": "-1", "chat_value": "[b]hi[/b]"}""", Second)["tbl_global_guild_chatting_list"]!.AsArray();
        long index = (long)sent[0]!["chat_uid"]!;
        Assert.Equal(index, (long)Run(peer, "BHGuild/GetGuildLastChattingIndex", poll)["last_chatting_index"]!);
        Run(peer, "BHGuild/InsertGuildChatting", """{"last_chat_index": "-1", "chat_value": "second"}""");

        var lines = Run(peer, "BHGuild/GetGuildChattingList", """{"last_chat_index": "-1"}""")["tbl_global_guild_chatting_list"]!.AsArray();
        Assert.Equal(["second", "[b]hi[/b]"], lines.Select(l => (string)l!["chat_value"]!)); // newest first, as written
        // The list holds what came after the given index, so passing the first line's number
        // returns just the second line; -1 asks from the start.
        Assert.Single(Run(peer, "BHGuild/GetGuildChattingList", $$"""{"last_chat_index": "{{index}}"}""")["tbl_global_guild_chatting_list"]!.AsArray());
        var login = Run(peer, "BHAccount/InitLobbyData", "{}", Second);
        Assert.Equal(2, login["tbl_global_guild_chatting_list"]!.AsArray().Count); // the login's lobby holds the latest lines
        Assert.Equal(index + 1, (long)login["last_chatting_index"]!);

        SignIn(peer, "outsider");
        // The guild must take members without a request and have room, so that the outsider
        // becomes a member at once. Its empty list then shows that lines stay within their own
        // guild.
        var open = peer.State.Guilds.Page(ServerGuilds.HomeKingdom, 1, 100).Rows.First(o => o.JoinFlag == 0 && peer.State.Guilds.Members(o.Uid).Count < o.MaxMembers);
        Run(peer, "BHGuild/RequestJoinGuild", $$"""{"guild_uid": "{{open.Uid}}"}""", "outsider");
        Assert.Empty(Run(peer, "BHGuild/GetGuildChattingList", """{"last_chat_index": "-1"}""", "outsider")["tbl_global_guild_chatting_list"]!.AsArray());
    }

    [Theory]
    [InlineData("   ", Refusals.GuildChat.EmptyLine)]
    [InlineData("long", Refusals.GuildChat.LongLine)]
    public void An_empty_or_too_long_line_is_refused(string value, int error)
    {
        using var peer = InProcessServer.Open();
        WithMember(peer);
        // An attribute takes only constants, so the word "long" stands for a line built here, one
        // character over MaxLength. The other case shows that spaces alone count as empty.
        string line = value == "long" ? new string('x', ServerGuildChat.MaxLength + 1) : value;
        string json = new JsonObject { ["last_chat_index"] = "-1", ["chat_value"] = line }.ToJsonString();
        Assert.Equal(error, Refusal(() => Run(peer, "BHGuild/InsertGuildChatting", json)));
    }

    [Fact]
    public void A_restart_keeps_the_settings_the_lines_and_the_days_attended_and_a_disbanded_guild_takes_its_lines()
    {
        using var folder = new TempFolder();
        string path = folder.File("peer.db");
        int uid;
        using (var peer = InProcessServer.Open(path))
        {
            var (g, _, _) = WithMember(peer);
            uid = g.Uid;
            Run(peer, "BHGuild/ModifyGuildNotice", Text("Raid at nine"));
            Run(peer, "BHGuild/ModifyGuildName", Text("Moonward"));
            Run(peer, "BHGuild/InsertGuildChatting", """{"last_chat_index": "-1", "chat_value": "kept"}""");
            Run(peer, "BHGuild/GuildAttendReward", "{}");
        }

        using (var peer = InProcessServer.Open(path))
        {
            SignIn(peer, create: false);
            var g = peer.State.Guilds.Find(uid)!;
            Assert.Equal(("Moonward", "Raid at nine", 0), (g.Name, g.Notice, g.JoinFlag));
            // The set of taken names after a restart must match the stored guilds: the new name is
            // held in any case and the founding name is free again.
            Assert.True(peer.State.Guilds.IsNameTaken("moonward"));
            Assert.False(peer.State.Guilds.IsNameTaken("LanternFolk"));
            Assert.Equal("kept", (string)Run(peer, "BHGuild/GetGuildChattingList", """{"last_chat_index": "-1"}""")["tbl_global_guild_chatting_list"]![0]!["chat_value"]!);
            Assert.Equal(Refusals.GuildSettings.AlreadyAttended, Refusal(() => Run(peer, "BHGuild/GuildAttendReward", "{}")));

            // The second member leaves first, so the master is alone when the guild is disbanded.
            SignIn(peer, Second, create: false);
            Run(peer, "BHGuild/GuildLeft", "{}", Second);
            Run(peer, "BHGuild/GuildDestroy", "{}");
            Assert.Equal(0, peer.State.GuildChat.LastIndex(uid));
        }

        using (var peer = InProcessServer.Open(path))
        {
            // The zero above could come from memory alone. Opening the file once more shows that
            // the lines were removed from disk as well.
            Assert.Equal(0, peer.State.GuildChat.LastIndex(uid));
        }
    }
}
