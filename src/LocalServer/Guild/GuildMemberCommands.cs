/*
 * Answers the member tab's commands for the viewer's own guild, which is taken from the membership
 * and never from the request. Reading members and history needs only membership, while the join
 * requests and grade changes go through Officer, which demands a permission of the viewer's grade.
 * Decisions and grade changes then check the target against that guild before ServerGuilds is
 * changed, and reply with rows read afterwards. The member and request lists share one reply
 * shape.
 */
using System.Text.Json.Nodes;
using Game.Data.Tables;
using LocalServer.Account;
using LocalServer.Hosting;
using static LocalServer.Hosting.Refusals;
using static LocalServer.Hosting.Refusals.GuildMember;

namespace LocalServer.Guild;

/// <summary>
/// The guild commands of the member tab: the member pages in member and contribution order, the
/// join requests and their decisions, grade changes, expulsion and the hand-over, and the guild's
/// event log. Kept in <see cref="ServerGuilds"/>.
/// </summary>
public sealed class GuildMemberCommands : ICommandSet
{
    public void Register(CommandTable commands, ServerState state)
    {
        commands.Add(new ServerCommand("BHGuild/GetGuildMemberList", 2809, RequiresSession: true, request => MemberList(state, request)));
        commands.Add(new ServerCommand("BHGuild/GetRequestJoinUserList", 2806, RequiresSession: true, request => RequestList(state, request)));
        commands.Add(new ServerCommand("BHGuild/RequestJoinUserProcessing", 2810, RequiresSession: true, request => DecideRequests(state, request)));
        // One command covers promotion, demotion, expulsion and the hand-over; the grade asked for
        // picks which.
        commands.Add(new ServerCommand("BHGuild/ModifyMemberGrade", 2813, RequiresSession: true, request => ModifyGrade(state, request)));
        commands.Add(new ServerCommand("BHGuild/GetGuildHistory", 2811, RequiresSession: true, request => History(state, request)));
    }

    private static ServerReply MemberList(ServerState state, ServerRequest request)
    {
        var guilds = state.Guilds;
        var g = OwnGuild(state, request);
        int page = request.GetInt("request_guild_member_list_page");
        int perPage = request.GetInt("per_page");
        // A request without sort_type is sorted as 0.
        int sort = request.Has("sort_type") ? request.GetInt("sort_type") : 0;
        var (total, rows) = guilds.MemberPage(g.Uid, page, perPage, sort);
        // Taken once, so that all rows of the page are reckoned from the same moment.
        var now = state.Now();
        return new ServerReply(Page(total, page, perPage, rows.Select(m => guilds.SimpleRow(m, now))));
    }

    /// <summary>
    /// Pages the waiting user indexes first and looks up the persons after, so only those of one
    /// page are resolved.
    /// </summary>
    private static ServerReply RequestList(ServerState state, ServerRequest request)
    {
        var guilds = state.Guilds;
        var (_, g, _) = Officer(state, request, static grade => grade.join_accept_permission);
        int page = request.GetInt("request_guild_member_list_page");
        int perPage = request.GetInt("per_page");
        // Size and page are raised to at least 1 for the cut, though the reply echoes them as
        // sent. Page 3 at 10 a page skips 20; page 0 gives the first page.
        int size = Math.Max(perPage, 1);
        var waiting = guilds.Applicants(g.Uid);
        var now = state.Now();
        // An index whose person is not found drops out after the cut, so a page may come up short
        // while the total still counts it.
        var rows = waiting.Skip((Math.Max(page, 1) - 1) * size).Take(size).Select(i => Person(state, i, g.Uid)).OfType<ServerGuildMember>();
        return new ServerReply(Page(waiting.Count, page, perPage, rows.Select(m => guilds.SimpleRow(m, now))));
    }

    /// <summary>
    /// The field target_user_grade carries the decision: FirstGrade admits, RejectGrade turns down,
    /// and any other value is refused with the request left waiting.
    /// </summary>
    private static ServerReply DecideRequests(ServerState state, ServerRequest request)
    {
        var guilds = state.Guilds;
        var (_, g, _) = Officer(state, request, static grade => grade.join_accept_permission);
        int target = request.GetInt("target_user_uid");
        int decision = request.GetInt("target_user_grade");
        // The request must wait for the viewer's own guild, which keeps an officer from deciding
        // on another guild's applicants; a person who can no longer be found is refused the same
        // way.
        if (guilds.RequestOf(target) != g.Uid || Person(state, target, g.Uid) is not { } applicant)
        {
            throw Refuse(NoSuchRequest, request, $"no request of {target} waits for the guild");
        }

        if (decision == ServerGuilds.FirstGrade)
        {
            // Policy and room are checked again because either may have changed while the request
            // waited. A rejection skips both, so a full or closed guild can still clear its
            // requests.
            if (g.JoinFlag is not (0 or 1))
            {
                throw Refuse(Refusals.Guild.GuildClosed, request, "the guild takes no one");
            }

            if (guilds.Members(g.Uid).Count >= g.MaxMembers)
            {
                throw Refuse(Refusals.Guild.GuildFull, request, "the guild is full");
            }

            // Name and level come from the person just looked up, so a character joins with its
            // present ones.
            guilds.Admit(g, target, applicant.HeroName, applicant.Level);
        }
        else if (decision == ServerGuilds.RejectGrade)
        {
            guilds.Withdraw(target);
        }
        else
        {
            throw Refuse(BadGrade, request, $"{decision} is not a decision on a request");
        }

        return new ServerReply(new JsonObject
        {
            ["process_user_uid"] = target,
            ["process_user_grade"] = decision,
            ["tbl_global_guild_list"] = new JsonArray(guilds.Row(g)),
        });
    }

    private static ServerReply ModifyGrade(ServerState state, ServerRequest request)
    {
        var guilds = state.Guilds;
        // The kick permission guards every change made here, promotions included.
        var (me, g, _) = Officer(state, request, static grade => grade.kick_permission);
        int target = request.GetInt("target_user_uid");
        int grade = request.GetInt("target_user_grade");
        if (guilds.MemberOf(target) is not { } member || member.GuildUid != g.Uid)
        {
            throw Refuse(NoSuchMember, request, $"{target} is not a member of the guild");
        }

        // The target must stand strictly below the viewer: grade 3 may change a 2 but not another
        // 3. The own row is ruled out too, so a master cannot step down except by handing over.
        if (member.UserIndex == me.UserIndex || member.Grade >= me.Grade)
        {
            throw Refuse(NotBelow, request, "only members below the own grade can be changed");
        }

        var tables = state.Tables.Data;
        bool master = me.Grade == ServerGuilds.MasterGrade;
        // The kick value is tested first, so it needs no row in the grade table. The hand-over
        // comes next and is open to the master alone, since the last branch excludes the master's
        // grade for a master.
        if (grade == ServerGuilds.KickGrade)
        {
            guilds.Expel(member);
            member = member with { Grade = ServerGuilds.KickGrade };
        }
        else if (grade == ServerGuilds.MasterGrade && master)
        {
            (member, _) = guilds.HandOver(me, member);
        }
        else if (tables?.dicGuildMemberGradeDB.ContainsKey(grade) == true && grade >= ServerGuilds.FirstGrade && (master ? grade < ServerGuilds.MasterGrade : grade < me.Grade))
        {
            // Reached for a grade that has a table row and is at least FirstGrade. A master may
            // give anything below its own grade; others only what is below theirs, so a grade 3
            // gives at most 2. The returned member carries the new grade into the reply.
            member = guilds.SetGrade(member, grade);
        }
        else
        {
            throw Refuse(BadGrade, request, $"grade {grade} cannot be given by grade {me.Grade}");
        }

        // The own rows are asked for anew after the change, because me was read before it and
        // would show a former master's old grade. An expelled target leaves the member list empty.
        return new ServerReply(new JsonObject
        {
            ["process_user_uid"] = target,
            ["process_user_grade"] = grade,
            ["tbl_global_guild_list"] = new JsonArray(guilds.Row(g)),
            ["tbl_global_guild_member_list"] = grade == ServerGuilds.KickGrade ? new JsonArray() : new JsonArray(ServerGuilds.MemberRow(member)),
            ["tbl_global_guild_my_member_list"] = guilds.OwnRows(Chosen(state, request)), // the own row, with today's attendance
        });
    }

    /// <summary>
    /// Open to any member whatever the grade, as OwnGuild asks for no permission.
    /// </summary>
    private static ServerReply History(ServerState state, ServerRequest request)
    {
        var guilds = state.Guilds;
        var g = OwnGuild(state, request);
        int page = request.GetInt("request_guild_history_list_page");
        int perPage = request.GetInt("per_page");
        var (total, rows) = guilds.History.Page(g.Uid, page, perPage);
        return new ServerReply(new JsonObject
        {
            ["history_total_count"] = total,
            ["request_guild_history_list_page"] = page,
            ["per_page"] = perPage,
            ["tbl_global_guild_history_list"] = new JsonArray([.. rows.Select(static e => (JsonNode)ServerGuildHistory.Row(e))]),
        });
    }

    /// <summary>
    /// The rows arrive as unrun queries and are walked here, so the lookups and row building of the
    /// callers happen while the reply is put together.
    /// </summary>
    private static JsonObject Page(int total, int page, int perPage, IEnumerable<JsonObject> rows) => new()
    {
        ["member_total_count"] = total,
        ["request_guild_member_list_page"] = page,
        ["per_page"] = perPage,
        ["tbl_global_guild_member_simple_list"] = new JsonArray([.. rows.Select(static r => (JsonNode)r)]),
    };

    /// <summary>The viewer as a member whose grade holds the permission, with its guild and grade row.</summary>
    private static (ServerGuildMember Me, ServerGuild Guild, GuildMemberGradeDB Grade) Officer(ServerState state, ServerRequest request, Func<GuildMemberGradeDB, int> permission)
    {
        var c = Chosen(state, request);
        var tables = state.Tables.Data ?? throw NoTables(request.Path);
        if (state.Guilds.MemberOf(c.UserIndex) is not { } me || state.Guilds.Find(me.GuildUid) is not { } g)
        {
            throw Refuse(Refusals.Guild.NotInGuild, request, "the character is in no guild");
        }

        // The caller's function picks the column, and only a 1 in it passes; a grade missing from
        // the table is refused like one without the permission.
        if (!tables.dicGuildMemberGradeDB.TryGetValue(me.Grade, out var grade) || permission(grade) != 1)
        {
            throw Refuse(Refusals.Guild.NoPermission, request, "the grade does not allow it");
        }

        return (me, g, grade);
    }

    /// <summary>A waiting player as a request row: a character of the peer, or a generated applicant.</summary>
    private static ServerGuildMember? Person(ServerState state, int userIndex, int guildUid)
    {
        // Negative indexes belong to generated applicants, which have no account, so they are
        // never sought among the characters.
        if (userIndex < 0)
        {
            return state.Guilds.Generated(userIndex);
        }

        // A deleted character counts as not found. The row is made up on the spot with the given
        // guild and the waiting grade; null leaves the caller to drop the row or refuse.
        return state.Accounts.All.FirstOrDefault(c => c.UserIndex == userIndex && c.DeleteFlag == 0) is { } c
            ? new ServerGuildMember(c.UserIndex, guildUid, c.HeroName, c.Hero.Level, ServerGuilds.WaitingGrade)
            : null;
    }

    private static ServerGuild OwnGuild(ServerState state, ServerRequest request)
    {
        var c = Chosen(state, request);
        return state.Guilds.GuildOf(c.UserIndex) ?? throw Refuse(Refusals.Guild.NotInGuild, request, "the character is in no guild");
    }

    private static ServerCharacter Chosen(ServerState state, ServerRequest request) =>
        state.Accounts.Chosen(request.LoginId)
        ?? throw NoCharacter(request.Path);
}
