/*
 * Exercises guild membership through the peer's commands: the paged member, request and history
 * lists, decisions on applicants, grade changes and expulsion. The small helpers wrap one command
 * each and hand back its reply, or the list or indexes inside it, so a test reads as a sequence of
 * player actions. Tests usually sign in characters, found a guild with the default login as its
 * master, and add others through Decide or directly through State.Guilds.Join. Since commands and
 * direct calls act on the same state, the order of steps matters: it fixes who may act on whom and
 * the order of the history rows.
 */
using System.Text.Json.Nodes;
using LocalServer.Guild;
using LocalServer.Hosting;
using static Game.Tests.Server.Guild.GuildRig;

namespace Game.Tests.Server.Guild;

/// <summary>The loopback peer's member tab: member and request pages, decisions, grades and the event log.</summary>
public sealed class ServerGuildMemberTests
{
    private static readonly DateTimeOffset s_noon = new(2026, 5, 17, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Founds the guild as the given login, which must already be signed in, and takes the new uid
    /// from the reply. The name is fixed, so a second call on one peer works only once the first
    /// guild is gone.
    /// </summary>
    private static int Found(InProcessServer peer, string login = Login) =>
        (int)Run(peer, "BHGuild/GuildCreate", Founding("LanternFolk"), login)["tbl_global_guild_list"]![0]!["guild_uid"]!;

    /// <summary>
    /// Pages count from 1 and rows come newest first, so index 0 of page 1 is the latest event.
    /// </summary>
    private static JsonArray History(InProcessServer peer, int page, int perPage, string login = Login) =>
        Run(peer, "BHGuild/GetGuildHistory", $$"""{"request_guild_history_list_page": "{{page}}", "per_page": "{{perPage}}"}""", login)["tbl_global_guild_history_list"]!.AsArray();

    [Fact]
    public void Joins_and_leaves_are_logged_newest_first_dated_by_the_peer_clock_and_kept_over_a_restart()
    {
        using var folder = new TempFolder();
        string path = folder.File("peer.db");
        using (var peer = InProcessServer.Open(path))
        {
            peer.State.Now = () => s_noon;
            SignIn(peer);
            var member = SignIn(peer, "second");
            int uid = Found(peer);
            // Noon plus 9:04:09 gives 21:04:09. Moving the clock between founding and joining
            // proves that a row takes its date from the peer clock when the event happens.
            peer.State.Now = () => s_noon.AddHours(9).AddMinutes(4).AddSeconds(9);
            peer.State.Guilds.Join(member, peer.State.Guilds.Find(uid)!, admitted: true);
            Run(peer, "BHGuild/GuildLeft", "{}", "second");
        }

        using (var again = InProcessServer.Open(path))
        {
            SignIn(again, create: false);
            var rows = History(again, 1, 30);
            Assert.Equal(
                [(ServerGuildHistory.Left, "Herosecond", "2026-05-17 21:04:09"), (ServerGuildHistory.Joined, "Herosecond", "2026-05-17 21:04:09"), (ServerGuildHistory.Joined, "Heroguilder", "2026-05-17 12:00:00")],
                rows.Select(r => ((int)r!["message_type"]!, (string)r["message"]!, (string)r["regdate"]!)));
            // With three rows and two to a page, page 2 holds just the oldest row, the founder's
            // own join, and page 3 is past the end and comes back empty.
            Assert.Equal("Heroguilder", (string)History(again, 2, 2)[0]!["message"]!);
            Assert.Empty(History(again, 3, 2));
        }
    }

    [Fact]
    public void A_guild_uid_used_again_after_a_disband_starts_an_empty_log_and_values_never_split()
    {
        using var peer = InProcessServer.Open();
        SignIn(peer);
        int uid = Found(peer);
        // A slash separates the values inside a message, so one within a value is replaced by a
        // space. "Old/Name" and "New" are stored as "Old Name/New", which still splits into two.
        peer.State.Guilds.History.Add(uid, -1, ServerGuildHistory.Renamed, "Old/Name", "New");
        Assert.Equal("Old Name/New", (string)History(peer, 1, 30)[0]!["message"]!);
        Run(peer, "BHGuild/GuildDestroy", "{}");
        // The freed uid is handed out again. Had the old log outlived the disband, the rename row
        // would show up here; the single row expected is the founder's join.
        Assert.Equal(uid, Found(peer));
        Assert.Single(History(peer, 1, 30));
    }

    private static JsonNode Members(InProcessServer peer, int page, int perPage, int sort, string login = Login) =>
        Run(peer, "BHGuild/GetGuildMemberList", $$"""{"request_guild_member_list_page": "{{page}}", "per_page": "{{perPage}}", "sort_type": {{sort}}}""", login);

    private static JsonNode Requests(InProcessServer peer, string login = Login) =>
        Run(peer, "BHGuild/GetRequestJoinUserList", """{"request_guild_member_list_page": "1", "per_page": "30"}""", login);

    /// <summary>
    /// Answers a waiting request: grade 1 accepts the applicant and -5 turns it down. Other grades,
    /// such as 3, are refused as BadGrade and leave the request waiting.
    /// </summary>
    private static JsonNode Decide(InProcessServer peer, int target, int grade, string login = Login) =>
        Run(peer, "BHGuild/RequestJoinUserProcessing", $$"""{"target_user_uid": "{{target}}", "target_user_grade": "{{grade}}"}""", login);

    /// <summary>
    /// Sets a member's grade. Two values do more than that: -3 expels the target, and 5 given by
    /// the master hands the guild over.
    /// </summary>
    private static JsonNode Grade(InProcessServer peer, int target, int grade, string login = Login) =>
        Run(peer, "BHGuild/ModifyMemberGrade", $$"""{"target_user_uid": "{{target}}", "target_user_grade": "{{grade}}"}""", login);

    private static int[] Indexes(JsonNode reply) => [.. reply["tbl_global_guild_member_simple_list"]!.AsArray().Select(r => (int)r!["user_index"]!)];

    [Fact]
    public void A_new_guild_has_three_applicants_an_officer_decides_and_a_plain_member_never_sees()
    {
        using var peer = InProcessServer.Open();
        var master = SignIn(peer);
        var member = SignIn(peer, "second");
        int uid = Found(peer);
        Assert.Equal(3, (int)Run(peer, "BHAccount/RefreshLobby", "{}")["guild_request_user_count"]!);
        int[] waiting = Indexes(Requests(peer));
        Assert.Equal(3, waiting.Length);
        // Grade -1 marks a row as a request, not yet a member.
        Assert.All(Requests(peer)["tbl_global_guild_member_simple_list"]!.AsArray(), r => Assert.Equal(-1, (int)r!["user_grade"]!));

        var accepted = Decide(peer, waiting[0], 1);
        // Two members: the founder and the applicant just accepted.
        Assert.Equal((1, 2), ((int)accepted["process_user_grade"]!, (int)accepted["tbl_global_guild_list"]![0]!["join_guild_member_count"]!));
        Assert.Equal(-5, (int)Decide(peer, waiting[1], -5)["process_user_grade"]!);
        // A decision uses the request up, so accepting the applicant who was just turned down
        // finds nothing to act on.
        Assert.Equal(Refusals.GuildMember.NoSuchRequest, Assert.Throws<CommandError>(() => Decide(peer, waiting[1], 1)).Index);
        Assert.Equal([waiting[2]], Indexes(Requests(peer)));
        Assert.Equal(Refusals.GuildMember.BadGrade, Assert.Throws<CommandError>(() => Decide(peer, waiting[2], 3)).Index);

        // Joining through the state skips the request, so the second character becomes a plain
        // member and the waiting list stays as it was.
        peer.State.Guilds.Join(member, peer.State.Guilds.Find(uid)!, admitted: true);
        Assert.Equal(Refusals.Guild.NoPermission, Assert.Throws<CommandError>(() => Requests(peer, "second")).Index);
        Assert.Equal(0, (int)Run(peer, "BHAccount/RefreshLobby", "{}", "second")["guild_request_user_count"]!);
        // Row 0 is the direct join above and row 1 the accepted applicant. Turning the other
        // applicant down in between left no row of its own.
        Assert.Equal(ServerGuildHistory.Joined, (int)History(peer, 1, 30)[1]!["message_type"]!);
        _ = master;
    }

    [Theory]
    [InlineData(2, Refusals.Guild.GuildClosed)]
    [InlineData(1, Refusals.Guild.GuildFull)]
    public void Accepting_into_a_closed_or_full_guild_is_refused_and_the_request_waits(int joinFlag, int error)
    {
        using var peer = InProcessServer.Open();
        SignIn(peer);
        var g = peer.State.Guilds.Find(Found(peer))!;
        // Find returns the live guild, so these writes take effect at once. Each case trips one
        // rule: flag 2 closes a guild that has room for 30, while flag 1 with a limit of 1 is
        // already filled by the founder.
        g.JoinFlag = joinFlag;
        g.MaxMembers = joinFlag == 1 ? 1 : 30;
        int first = Indexes(Requests(peer))[0];
        Assert.Equal(error, Assert.Throws<CommandError>(() => Decide(peer, first, 1)).Index);
        Assert.Equal(3, Indexes(Requests(peer)).Length);
    }

    [Fact]
    public void Member_pages_come_in_grade_or_contribution_order_with_ticks_from_each_last_request()
    {
        using var peer = InProcessServer.Open();
        var me = SignIn(peer);
        var other = SignIn(peer, "second");
        var g = peer.State.Guilds.Find(Found(peer))!;
        peer.State.Now = () => s_noon;
        // Indexes builds its array before the loop starts, so accepting applicants, which shortens
        // the waiting list, does not disturb the iteration.
        foreach (int applicant in Indexes(Requests(peer)))
        {
            Decide(peer, applicant, 1);
        }

        peer.State.Guilds.Join(other, g, admitted: true);
        // Generated members are told apart from signed-in characters by their negative user index.
        var generated = peer.State.Guilds.Members(g.Uid).Where(m => m.UserIndex < 0).ToList();
        Grade(peer, generated[2].UserIndex, 3);
        // Both stamps are set last, after the commands that prepare the guild, and lie 299 and
        // 3600 seconds before the fixed clock.
        peer.State.Guilds.Seen(me.UserIndex, s_noon.AddSeconds(-299));
        peer.State.Guilds.Seen(other.UserIndex, s_noon.AddSeconds(-3600));

        var byGrade = Members(peer, 1, 30, 0);
        Assert.Equal(5, (int)byGrade["member_total_count"]!);
        // Grade 5 comes first, then the applicant raised to 3, then the two left at grade 1 in the
        // order they had before, and the character who joined last.
        Assert.Equal([me.UserIndex, generated[2].UserIndex, generated[0].UserIndex, generated[1].UserIndex, other.UserIndex], Indexes(byGrade));
        var rows = byGrade["tbl_global_guild_member_simple_list"]!.AsArray();
        // A last request 299 seconds old reads as -1, while an older one gives the seconds passed,
        // here 3600.
        Assert.Equal((-1, 3600), ((int)rows[0]!["connecting_tick"]!, (int)rows[4]!["connecting_tick"]!));

        var byGift = Members(peer, 1, 30, 1)["tbl_global_guild_member_simple_list"]!.AsArray().Select(r => (int)r!["guild_add_exp"]!).ToList();
        Assert.Equal(byGift.OrderByDescending(x => x), byGift);
        // In grade order, page 2 of two rows holds places 3 and 4. Five members fill three pages,
        // so page 4 is empty.
        Assert.Equal([generated[0].UserIndex, generated[1].UserIndex], Indexes(Members(peer, 2, 2, 0)));
        Assert.Empty(Indexes(Members(peer, 4, 2, 0)));
    }

    [Fact]
    public void A_knight_may_not_expel_a_sub_master_and_a_hand_over_leaves_one_master_the_old_one_sub_master()
    {
        using var peer = InProcessServer.Open();
        var master = SignIn(peer);
        var knight = SignIn(peer, "second");
        var g = peer.State.Guilds.Find(Found(peer))!;
        int[] waiting = Indexes(Requests(peer));
        Decide(peer, waiting[0], 1);
        peer.State.Guilds.Join(knight, g, admitted: true);
        Grade(peer, knight.UserIndex, 3);
        Grade(peer, waiting[0], 4);

        // The acting grade is 3. Neither the sub master at 4 nor the master at 5 stands below it,
        // so expelling the one and demoting the other are both refused.
        Assert.Equal(Refusals.GuildMember.NotBelow, Assert.Throws<CommandError>(() => Grade(peer, waiting[0], -3, "second")).Index);
        Assert.Equal(Refusals.GuildMember.NotBelow, Assert.Throws<CommandError>(() => Grade(peer, master.UserIndex, 1, "second")).Index);

        var handed = Grade(peer, knight.UserIndex, 5);
        Assert.Equal(4, (int)handed["tbl_global_guild_my_member_list"]![0]!["user_grade"]!);
        Assert.Equal(knight.HeroName, (string)handed["tbl_global_guild_list"]![0]!["master_hero_name"]!);
        // The hand-over has to move both grades together: the knight rises to 5 and the old master
        // drops to 4, which leaves a single master.
        Assert.Single(peer.State.Guilds.Members(g.Uid), m => m.Grade == ServerGuilds.MasterGrade);
        Assert.Equal(Refusals.GuildMember.NotBelow, Assert.Throws<CommandError>(() => Grade(peer, waiting[0], 5)).Index); // the former master is now its equal

        // The second character can expel the sub master now because it holds grade 5; the same
        // request was refused while it was a knight.
        var expelled = Grade(peer, waiting[0], -3, "second");
        Assert.Empty(expelled["tbl_global_guild_member_list"]!.AsArray());
        Assert.Null(peer.State.Guilds.MemberOf(waiting[0]));
        // An expulsion logs one value and a grade change two, the last being the new grade. The
        // refused attempt to give grade 5 left no row, or the newest change would not end in "/4".
        Assert.Equal(
            [(ServerGuildHistory.Expelled, "1"), (ServerGuildHistory.GradeChanged, "2"), (ServerGuildHistory.GradeChanged, "2")],
            History(peer, 1, 3).Select(r => ((int)r!["message_type"]!, ((string)r["message"]!).Split('/').Length.ToString(System.Globalization.CultureInfo.InvariantCulture))));
        Assert.EndsWith("/4", (string)History(peer, 1, 3)[1]!["message"]!);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(0)]
    public void A_sub_master_gives_only_grades_below_its_own(int grade)
    {
        using var peer = InProcessServer.Open();
        SignIn(peer);
        var sub = SignIn(peer, "second");
        var g = peer.State.Guilds.Find(Found(peer))!;
        int[] waiting = Indexes(Requests(peer));
        Decide(peer, waiting[0], 1);
        peer.State.Guilds.Join(sub, g, admitted: true);
        Grade(peer, sub.UserIndex, 4);
        // The sub master holds grade 4, so 1 to 3 may be given. Its own grade, the master's 5 and
        // 0 are refused as BadGrade, although the target at grade 1 does stand below it.
        if (grade is >= 1 and < 4)
        {
            Assert.Equal(grade, (int)Grade(peer, waiting[0], grade, "second")["tbl_global_guild_member_list"]![0]!["user_grade"]!);
        }
        else
        {
            Assert.Equal(Refusals.GuildMember.BadGrade, Assert.Throws<CommandError>(() => Grade(peer, waiting[0], grade, "second")).Index);
        }
    }

    [Fact]
    public void Another_player_info_answers_a_generated_member_under_its_own_name()
    {
        using var peer = InProcessServer.Open();
        SignIn(peer);
        // No guild is founded here, so the first row of the home kingdom is a generated guild and
        // its first member a generated one.
        var g = peer.State.Guilds.Page(ServerGuilds.HomeKingdom, 1, 5).Rows.First();
        var m = peer.State.Guilds.Members(g.Uid)[0];
        var info = Run(peer, "BHAccount/OtherUserInfo", $$"""{"other_user_index": "{{m.UserIndex}}", "other_hero_name": ""}""");
        Assert.Contains(m.HeroName, info.ToJsonString(), StringComparison.Ordinal);
    }
}
