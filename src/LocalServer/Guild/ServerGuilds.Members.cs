using System.Globalization;
using System.Text.Json.Nodes;
using Game.Data;
using LocalServer.Account;
using LocalServer.Store;

namespace LocalServer.Guild;

// The member tab's side of the guilds: who was seen when, the member and request pages, the
// decisions on requests, grade changes, expulsion and the hand-over, each written with its log entry.
public sealed partial class ServerGuilds
{
    /// <summary>A member whose last request is this recent counts as connected.</summary>
    public const int OnlineSeconds = 300;

    /// <summary>The connection state of a member seen by no request since the peer started.</summary>
    public const int AwayTick = -2;

    public const int OnlineTick = -1;

    public const int KickGrade = -3;

    public const int RejectGrade = -5;

    /// <summary>Generated players who ask to join each newly founded guild, so its officers have requests to decide.</summary>
    public const int ApplicantsOfNewGuild = 3;

    private static readonly string[] s_applicants = ["Quill", "Rhea", "Sorrel", "Tamsin", "Ulric", "Vesna"];

    private readonly Dictionary<int, DateTimeOffset> _seen = new();

    /// <summary>A character made a request now.</summary>
    public void Seen(int userIndex, DateTimeOffset at) => _seen[userIndex] = at;

    /// <summary>
    /// The connection state a member row carries: connected (-1) within <see cref="OnlineSeconds"/> of its
    /// last request, else the seconds since it; away (-2) when not seen since the peer started.
    /// Generated members have fixed states of every kind.
    /// </summary>
    public int Tick(ServerGuildMember m, DateTimeOffset now)
    {
        if (m.UserIndex < 0)
        {
            return (-m.UserIndex % 7) switch { 0 => OnlineTick, 1 => AwayTick, 2 => 59, 3 => 3599, 4 => 3600, 5 => 7 * 3600, _ => 2 * 86400 };
        }

        if (!_seen.TryGetValue(m.UserIndex, out var at))
        {
            return AwayTick;
        }

        long seconds = (long)Math.Max(0, (now - at).TotalSeconds);
        return seconds < OnlineSeconds ? OnlineTick : (int)Math.Min(seconds, int.MaxValue);
    }

    /// <summary>What a member gave the guild: generated members a fixed spread, characters nothing yet.</summary>
    public static int Contribution(ServerGuildMember m) => m.UserIndex < 0 ? (int)((-(long)m.UserIndex * 7919L) % 9000L) + 100 : 0;

    /// <summary>One page (from 1) of a guild's members: sort 0 by grade then joining, 1 by contribution then joining.</summary>
    public (int Total, List<ServerGuildMember> Rows) MemberPage(int uid, int page, int perPage, int sort)
    {
        var members = Members(uid);
        var order = members.Select((m, i) => (m, i));
        order = sort == 1
            ? order.OrderByDescending(x => Contribution(x.m)).ThenBy(x => x.i)
            : order.OrderByDescending(x => x.m.Grade).ThenBy(x => x.i);
        int size = Math.Max(perPage, 1);
        return (members.Count, order.Skip((Math.Max(page, 1) - 1) * size).Take(size).Select(x => x.m).ToList());
    }

    /// <summary>The players waiting for a guild, in the order they asked.</summary>
    public List<int> Applicants(int uid) => [.. _requests.Where(r => r.Value == uid).Select(r => r.Key)];

    /// <summary>How many wait for a guild, for a viewer whose grade may decide them; otherwise none.</summary>
    public int RequestCountFor(ServerCharacter c, GameData? tables) =>
        MemberOf(c.UserIndex) is { } me && tables?.dicGuildMemberGradeDB.GetValueOrDefault(me.Grade) is { join_accept_permission: 1 } ? Applicants(me.GuildUid).Count : 0;

    /// <summary>A generated applicant of a guild: its index, name and level follow from the guild and its place.</summary>
    public static ServerGuildMember GeneratedApplicant(int guildUid, int place) =>
        new(-((guildUid * 100) + 90 + place), guildUid, string.Format(CultureInfo.InvariantCulture, "{0}{1}", s_applicants[(guildUid + place) % s_applicants.Length], guildUid), 8 + ((guildUid * 3) + (place * 5)) % 30, WaitingGrade);

    /// <summary>The generated person of a negative index: a member of a generated guild, or an applicant.</summary>
    public ServerGuildMember? Generated(int userIndex)
    {
        if (userIndex >= 0)
        {
            return null;
        }

        if (MemberOf(userIndex) is { } member)
        {
            return member;
        }

        int n = -userIndex;
        return _requests.ContainsKey(userIndex) && n % 100 >= 90 ? GeneratedApplicant(n / 100, n % 100 - 90) : null;
    }

    /// <summary>The statements that file the generated applicants of a new guild.</summary>
    internal static IEnumerable<ServerStatement> ApplicantRows(int guildUid) =>
        Enumerable.Range(0, ApplicantsOfNewGuild).Select(p => ServerStore.GuildRequestRow(GeneratedApplicant(guildUid, p).UserIndex, guildUid));

    private void FileApplicants(int guildUid)
    {
        for (int p = 0; p < ApplicantsOfNewGuild; p++)
        {
            _requests[GeneratedApplicant(guildUid, p).UserIndex] = guildUid;
        }
    }

    /// <summary>An applicant admitted as a member of grade 1.</summary>
    public ServerGuildMember Admit(ServerGuild g, int userIndex, string heroName, int level)
    {
        var member = new ServerGuildMember(userIndex, g.Uid, heroName, level, FirstGrade, JoinTime());
        _store.Apply([ServerStore.GuildRequestRemoved(userIndex), ServerStore.GuildMemberRow(member), History.Entry(g.Uid, userIndex, ServerGuildHistory.Joined, heroName)]);
        _requests.Remove(userIndex);
        IndexMember(member);
        return member;
    }

    /// <summary>A member's new grade (1 to 4, or 5 from the grade-change of a removed master), logged with it.</summary>
    public ServerGuildMember SetGrade(ServerGuildMember m, int grade)
    {
        var changed = m with { Grade = grade };
        _store.Apply([ServerStore.GuildMemberRow(changed), GradeEntry(changed)]);
        Replace(m, changed);
        return changed;
    }

    /// <summary>The master passes the guild on: the heir becomes master, the master sub master (4).</summary>
    public (ServerGuildMember Master, ServerGuildMember Former) HandOver(ServerGuildMember master, ServerGuildMember heir)
    {
        var now = heir with { Grade = MasterGrade };
        var former = master with { Grade = MasterGrade - 1 };
        _store.Apply([ServerStore.GuildMemberRow(now), ServerStore.GuildMemberRow(former), GradeEntry(now), GradeEntry(former)]);
        Replace(heir, now);
        Replace(master, former);
        return (now, former);
    }

    /// <summary>A member put out of the guild, logged as an expulsion.</summary>
    public void Expel(ServerGuildMember m)
    {
        _store.Apply([ServerStore.GuildMemberRemoved(m.UserIndex), History.Entry(m.GuildUid, m.UserIndex, ServerGuildHistory.Expelled, m.HeroName)]);
        _memberOf.Remove(m.UserIndex);
        _members[m.GuildUid].Remove(m);
    }

    /// <summary>A member row of the member and request pages.</summary>
    public JsonObject SimpleRow(ServerGuildMember m, DateTimeOffset now) => new()
    {
        ["user_index"] = m.UserIndex,
        ["user_grade"] = m.Grade,
        ["guild_add_exp"] = Contribution(m),
        ["guild_total_add_exp"] = Contribution(m),
        ["hero_name"] = m.HeroName,
        ["user_level"] = m.Level,
        ["user_portrait"] = Face(m.UserIndex).Portrait,
        ["portrait_edge"] = Face(m.UserIndex).Edge,
        ["connecting_tick"] = m.Grade == WaitingGrade ? 0 : Tick(m, now),
    };

    /// <summary>The portrait and edge a member wears: a player's own, the free ones for the generated members.</summary>
    public Func<int, (string Portrait, string Edge)> Face { get; set; } = static _ => (ServerHeroProfile.FreePortrait, ServerHeroProfile.FreeEdge);

    private ServerStatement GradeEntry(ServerGuildMember m) =>
        History.Entry(m.GuildUid, m.UserIndex, ServerGuildHistory.GradeChanged, m.HeroName, m.Grade.ToString(CultureInfo.InvariantCulture));

    private void Replace(ServerGuildMember old, ServerGuildMember changed)
    {
        var list = _members[old.GuildUid];
        list[list.IndexOf(old)] = changed;
        _memberOf[old.UserIndex] = changed;
    }
}
