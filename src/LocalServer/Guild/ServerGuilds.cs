using System.Globalization;
using System.Text.Json.Nodes;
using LocalServer.Account;
using LocalServer.Events;
using LocalServer.Store;

namespace LocalServer.Guild;

/// <summary>One guild the peer keeps.</summary>
public sealed class ServerGuild
{
    public int Uid { get; init; }

    public string Name { get; set; } = string.Empty;

    public string Kingdom { get; init; } = ServerGuilds.HomeKingdom;

    /// <summary>0 admits at once, 1 files a request, anything else is closed.</summary>
    public int JoinFlag { get; set; }

    public int Level { get; set; } = 1;

    public int Exp { get; set; }

    public long Coin { get; set; }

    public string Notice { get; set; } = string.Empty;

    public int MaxMembers { get; set; } = ServerGuilds.DefaultMaxMembers;

    /// <summary>Front, front colour, line, line colour, back, back colour.</summary>
    public int[] Emblem { get; set; } = [1, 100, 3, 100, 5, 100];

    /// <summary>A copy to change before the change is stored.</summary>
    public ServerGuild Copy() => new()
    {
        Uid = Uid, Name = Name, Kingdom = Kingdom, JoinFlag = JoinFlag, Level = Level, Exp = Exp, Coin = Coin, Notice = Notice, MaxMembers = MaxMembers, Emblem = Emblem,
    };

    /// <summary>Takes the changeable values of a stored copy.</summary>
    public void Take(ServerGuild next)
    {
        (Name, JoinFlag, Level, Exp, Coin, Notice, MaxMembers, Emblem) = (next.Name, next.JoinFlag, next.Level, next.Exp, next.Coin, next.Notice, next.MaxMembers, next.Emblem);
    }
}

/// <summary>
/// A member of a guild: a character of the peer, or one of the generated guilds' own members; its
/// join time ("yyyy-MM-dd HH:mm:ss" UTC) is when it joined, a generated member's a fixed earlier one.
/// </summary>
public sealed record ServerGuildMember(int UserIndex, int GuildUid, string HeroName, int Level, int Grade, string Regdate = ServerGuilds.EarlierJoin);

/// <summary>
/// The guilds, their members and the waiting join requests (one per player), kept in the peer's
/// database. A database with no guild gets the generated ones: guilds of every join policy in the
/// characters' kingdom, some of them full and more than a page of them, a few of another kingdom.
/// </summary>
public sealed partial class ServerGuilds
{
    public const string HomeKingdom = "griffon";
    public const string OtherKingdom = "dragon";
    public const int DefaultMaxMembers = 30;
    public const int MasterGrade = 5;
    public const int FirstGrade = 1;
    public const int WaitingGrade = -1;

    /// <summary>The join time of the generated members and of those stored before join times were kept.</summary>
    public const string EarlierJoin = "2020-01-01 00:00:00";

    /// <summary>Guilds a new database starts with in the home kingdom: more than one page of 30.</summary>
    public const int GeneratedHome = 41;

    public const int GeneratedOther = 3;

    private readonly ServerStore _store;
    private readonly Dictionary<int, ServerGuild> _byUid = new();
    private readonly Dictionary<string, List<ServerGuild>> _byKingdom = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _nameKeys = new(StringComparer.Ordinal);
    private readonly Dictionary<int, List<ServerGuildMember>> _members = new();
    private readonly Dictionary<int, ServerGuildMember> _memberOf = new();
    private readonly Dictionary<int, int> _requests = new();

    internal ServerGuilds(ServerStore store)
    {
        _store = store;
        History = new ServerGuildHistory(store);
        foreach (var g in store.LoadGuilds())
        {
            Index(g);
        }

        foreach (var m in store.LoadGuildMembers())
        {
            IndexMember(m);
        }

        foreach (var (user, guild) in store.LoadGuildRequests())
        {
            _requests[user] = guild;
        }

        if (_byUid.Count == 0)
        {
            Generate();
        }
    }

    public int Count => _byUid.Count;

    // A joining member's time on the guilds' clock, the one their history and chat are written by.
    private string JoinTime() => ServerMailbox.Format(History.Now());

    /// <summary>The guilds' event logs; joins and leaves write their entries here.</summary>
    public ServerGuildHistory History { get; }
    /// <summary>The guilds' aircraft and buffs the guild records carry.</summary>
    public ServerAircraft? Aircraft { get; set; }

    public ServerGuild? Find(int uid) => _byUid.GetValueOrDefault(uid);

    public ServerGuildMember? MemberOf(int userIndex) => _memberOf.GetValueOrDefault(userIndex);

    public ServerGuild? GuildOf(int userIndex) => MemberOf(userIndex) is { } m ? Find(m.GuildUid) : null;

    public IReadOnlyList<ServerGuildMember> Members(int uid) => _members.TryGetValue(uid, out var list) ? list : [];

    /// <summary>The guild a player's request waits for, if any.</summary>
    public int? RequestOf(int userIndex) => _requests.TryGetValue(userIndex, out int uid) ? uid : null;

    public static string NameKey(string name) => name.Trim().ToLowerInvariant();

    public bool IsNameTaken(string name) => _nameKeys.ContainsKey(NameKey(name));

    /// <summary>One page of a kingdom's guilds (page from 1) and their number.</summary>
    public (int Total, IEnumerable<ServerGuild> Rows) Page(string kingdom, int page, int perPage, string? search = null)
    {
        var all = _byKingdom.TryGetValue(kingdom, out var list) ? list : [];
        IReadOnlyList<ServerGuild> matching = all;
        if (!string.IsNullOrEmpty(search))
        {
            string key = NameKey(search);
            matching = all.Where(g => g.Name.Contains(key, StringComparison.OrdinalIgnoreCase)).ToList();
        }

        int size = Math.Max(perPage, 1);
        int skip = (Math.Max(page, 1) - 1) * size;
        return (matching.Count, matching.Skip(skip).Take(size));
    }

    /// <summary>A new guild with its founder as master, and the rows that store it; it counts once <see cref="Founded"/> takes it after the rows are written.</summary>
    internal (ServerGuild Guild, ServerGuildMember Master, ServerStatement[] Rows) Prepare(ServerGuild draft, ServerCharacter founder)
    {
        var guild = new ServerGuild
        {
            Uid = _byUid.Count == 0 ? 1 : _byUid.Keys.Max() + 1,
            Name = draft.Name.Trim(),
            Kingdom = draft.Kingdom,
            JoinFlag = draft.JoinFlag,
            Emblem = draft.Emblem,
        };
        var master = new ServerGuildMember(founder.UserIndex, guild.Uid, founder.HeroName, founder.Hero.Level, MasterGrade, JoinTime());
        return (guild, master, [ServerStore.GuildRow(guild), ServerStore.GuildMemberRow(master), ServerStore.GuildRequestRemoved(founder.UserIndex), History.Entry(guild.Uid, founder.UserIndex, ServerGuildHistory.Joined, founder.HeroName), .. ApplicantRows(guild.Uid)]);
    }

    internal void Founded(ServerGuild guild, ServerGuildMember master)
    {
        Index(guild);
        IndexMember(master);
        _requests.Remove(master.UserIndex);
        FileApplicants(guild.Uid);
    }

    /// <summary>A character joins (grade 1) or files its one request (replacing an earlier one).</summary>
    public ServerGuildMember Join(ServerCharacter c, ServerGuild g, bool admitted)
    {
        if (admitted)
        {
            var member = new ServerGuildMember(c.UserIndex, g.Uid, c.HeroName, c.Hero.Level, FirstGrade, JoinTime());
            _store.Apply([ServerStore.GuildRequestRemoved(c.UserIndex), ServerStore.GuildMemberRow(member), History.Entry(g.Uid, c.UserIndex, ServerGuildHistory.Joined, c.HeroName)]);
            _requests.Remove(c.UserIndex);
            IndexMember(member);
            return member;
        }

        _store.Apply([ServerStore.GuildRequestRow(c.UserIndex, g.Uid)]);
        _requests[c.UserIndex] = g.Uid;
        return new ServerGuildMember(c.UserIndex, g.Uid, c.HeroName, c.Hero.Level, WaitingGrade);
    }

    public void Withdraw(int userIndex)
    {
        _store.Apply([ServerStore.GuildRequestRemoved(userIndex)]);
        _requests.Remove(userIndex);
    }

    public void Leave(int userIndex)
    {
        if (MemberOf(userIndex) is not { } m)
        {
            return;
        }

        _store.Apply([ServerStore.GuildMemberRemoved(userIndex), History.Entry(m.GuildUid, userIndex, ServerGuildHistory.Left, m.HeroName)]);
        _memberOf.Remove(userIndex);
        _members[m.GuildUid].Remove(m);
    }

    /// <summary>Removes a guild with its members and the requests waiting for it.</summary>
    public void Destroy(ServerGuild g)
    {
        // The guild's aircraft and buff go in the removal's transaction: a new guild never finds them.
        _store.Apply([.. ServerStore.GuildRemoved(g.Uid), .. ServerStore.GuildAircraftRemoved(g.Uid)]);
        Aircraft?.Forget(g.Uid);
        foreach (var m in Members(g.Uid))
        {
            _memberOf.Remove(m.UserIndex);
        }

        _members.Remove(g.Uid);
        foreach (int user in _requests.Where(r => r.Value == g.Uid).Select(r => r.Key).ToList())
        {
            _requests.Remove(user);
        }

        _byUid.Remove(g.Uid);
        _byKingdom[g.Kingdom].Remove(g);
        _nameKeys.Remove(NameKey(g.Name));
        GuildRemoved?.Invoke(g.Uid);
    }

    /// <summary>Told the id of each guild removed, so what else the peer holds of it goes too.</summary>
    public Action<int>? GuildRemoved { get; set; }

    /// <summary>
    /// A removed character's request and membership go; a guild it was master of passes to its
    /// longest member, or ends with it when it was alone.
    /// </summary>
    public void Forget(int userIndex)
    {
        if (RequestOf(userIndex) is not null)
        {
            Withdraw(userIndex);
        }

        if (MemberOf(userIndex) is not { } me || Find(me.GuildUid) is not { } g)
        {
            return;
        }

        if (me.Grade == MasterGrade && Members(g.Uid).FirstOrDefault(m => m.UserIndex != userIndex) is { } heir)
        {
            var master = heir with { Grade = MasterGrade };
            _store.Apply([ServerStore.GuildMemberRow(master)]);
            var list = _members[g.Uid];
            list[list.IndexOf(heir)] = master;
            _memberOf[heir.UserIndex] = master;
        }
        else if (me.Grade == MasterGrade)
        {
            Destroy(g);
            return;
        }

        Leave(userIndex);
    }

    public void SetEmblem(ServerGuild g, int[] emblem) => Change(g, next => next.Emblem = emblem);

    /// <summary>
    /// Changes a guild's own values (name, notice, policy, level, experience, coin, emblem) on a copy,
    /// writes its row with <paramref name="also"/> in one transaction, then takes the copy; a refused
    /// write leaves the guild as it was.
    /// </summary>
    internal void Change(ServerGuild g, Action<ServerGuild> change, IReadOnlyList<ServerStatement>? also = null)
    {
        var next = g.Copy();
        change(next);
        _store.Apply([ServerStore.GuildRow(next), .. also ?? []]);
        Took(g, next);
    }

    /// <summary>A guild takes the values of a copy whose row was written with another change.</summary>
    internal void Took(ServerGuild g, ServerGuild stored)
    {
        _nameKeys.Remove(NameKey(g.Name));
        g.Take(stored);
        _nameKeys[NameKey(g.Name)] = g.Uid;
    }

    /// <summary>True when a guild other than <paramref name="uid"/> has the name.</summary>
    public bool IsNameTakenByOther(string name, int uid) => _nameKeys.TryGetValue(NameKey(name), out int owner) && owner != uid;

    /// <summary>A guild record as the replies carry it.</summary>
    public JsonObject Row(ServerGuild g)
    {
        var members = Members(g.Uid);
        var row = new JsonObject
        {
            ["guild_uid"] = g.Uid,
            ["guild_name"] = g.Name,
            ["master_hero_name"] = members.FirstOrDefault(m => m.Grade == MasterGrade)?.HeroName ?? "~",
            ["guild_mark_front"] = g.Emblem[0],
            ["guild_mark_front_color"] = g.Emblem[1],
            ["guild_mark_line"] = g.Emblem[2],
            ["guild_mark_line_color"] = g.Emblem[3],
            ["guild_mark_back"] = g.Emblem[4],
            ["guild_mark_back_color"] = g.Emblem[5],
            ["join_guild_member_count"] = members.Count,
            ["max_guild_member_count"] = g.MaxMembers,
            ["guild_exp"] = g.Exp,
            ["guild_level"] = g.Level,
            ["guild_contribute_point"] = 0,
            ["guild_coin"] = g.Coin,
            ["guild_notice"] = g.Notice,
            ["join_flag"] = g.JoinFlag,
            ["guild_kingdom"] = g.Kingdom,
            ["aircraft_id"] = "~",
            ["activate_guild_buff_id"] = "~",
            ["activate_guild_buff_option_id"] = 0,
            ["activate_guild_buff_option_value"] = 0,
            ["buff_expire_datetime"] = 0,
        };
        Aircraft?.Decorate(g, row);
        return row;
    }

    /// <summary>A member record; a guildless player without a request is a record of guild 0, grade 0.</summary>
    public static JsonObject MemberRow(ServerGuildMember m) => new()
    {
        ["guild_uid"] = m.GuildUid,
        ["user_index"] = m.UserIndex,
        ["shard_db_name"] = "local",
        ["user_grade"] = m.Grade,
        ["is_attend"] = 0,
        ["guild_add_exp"] = 0,
        ["guild_total_add_exp"] = 0,
        ["hero_name"] = m.HeroName,
        ["user_level"] = m.Level,
        ["regdate"] = m.Regdate,
        ["user_portrait"] = "~",
        ["portrait_edge"] = "~",
        ["connecting_tick"] = 0,
    };

    /// <summary>Whether a member may still take today's guild attendance reward (the own record's is_attend).</summary>
    public Func<int, bool>? CanAttend { get; set; }

    /// <summary>The player's own member record: a membership, a waiting request, or none (an empty list).</summary>
    public JsonArray OwnRows(ServerCharacter c)
    {
        if (MemberOf(c.UserIndex) is { } m)
        {
            var row = MemberRow(m);
            row["is_attend"] = CanAttend?.Invoke(m.UserIndex) == true ? 1 : 0;
            return new JsonArray(row);
        }

        return RequestOf(c.UserIndex) is { } uid
            ? new JsonArray(MemberRow(new ServerGuildMember(c.UserIndex, uid, c.HeroName, c.Hero.Level, WaitingGrade)))
            : new JsonArray();
    }

    private void Index(ServerGuild g)
    {
        _byUid[g.Uid] = g;
        if (!_byKingdom.TryGetValue(g.Kingdom, out var list))
        {
            _byKingdom[g.Kingdom] = list = [];
        }

        list.Add(g);
        _nameKeys[NameKey(g.Name)] = g.Uid;
        _members.TryAdd(g.Uid, []);
    }

    private void IndexMember(ServerGuildMember m)
    {
        _memberOf[m.UserIndex] = m;
        if (!_members.TryGetValue(m.GuildUid, out var list))
        {
            _members[m.GuildUid] = list = [];
        }

        list.Add(m);
    }

    private static readonly string[] s_first = ["Dawn", "Iron", "Silver", "Ember", "Storm", "Moon", "Oak", "Frost", "Golden", "Raven", "Sky", "Stone", "Wild", "Crimson"];
    private static readonly string[] s_second = ["Riders", "Wardens", "Lanterns", "Hounds", "Sails", "Keepers", "Blades", "Choir"];
    private static readonly string[] s_members = ["Arlo", "Brin", "Cora", "Dax", "Edda", "Finn", "Gale", "Hale", "Ines", "Jory", "Kael", "Lira", "Mako", "Nell", "Oren", "Pia"];

    /// <summary>
    /// More generated guilds after the ones held, each named after its number so no two share a name:
    /// every third closed, the rest admitting at once or by request; every fifth full. They count once written.
    /// </summary>
    public void Generate(int home = GeneratedHome, int other = GeneratedOther)
    {
        var statements = new List<ServerStatement>();
        var made = new List<(ServerGuild Guild, List<ServerGuildMember> Members)>();
        int first = _byUid.Count == 0 ? 1 : _byUid.Keys.Max() + 1;
        for (int i = 0; i < home + other; i++)
        {
            int uid = first + i;
            int n = uid - 1;
            var g = new ServerGuild
            {
                Uid = uid,
                Name = string.Format(CultureInfo.InvariantCulture, "{0} {1}{2}", s_first[n % s_first.Length], s_second[n % s_second.Length], n >= s_first.Length * s_second.Length / 2 ? " " + uid.ToString(CultureInfo.InvariantCulture) : string.Empty),
                Kingdom = i < home ? HomeKingdom : OtherKingdom,
                JoinFlag = n % 3,
                Level = 1 + (n % 9),
                Exp = (n * 977) % 4000,
                Coin = uid * 1250L,
                Notice = "Welcome, travellers. We clear a zone together every evening.",
                MaxMembers = 10 + (n % 3 * 5),
                Emblem = [1 + (n % 2), n % 2 == 0 ? 1 : 100, 3 + (n % 2), 2, 5 + (n % 2), n % 3 == 0 ? 3 : 100],
            };
            statements.Add(ServerStore.GuildRow(g));
            var members = new List<ServerGuildMember>();
            int count = n % 5 == 0 ? g.MaxMembers : 1 + (n % 7);
            for (int k = 0; k < count; k++)
            {
                var m = new ServerGuildMember(-((uid * 100) + k), uid, s_members[(n + k) % s_members.Length] + (k == 0 ? string.Empty : k.ToString(CultureInfo.InvariantCulture)), 10 + ((n + k) % 40), k == 0 ? MasterGrade : FirstGrade);
                members.Add(m);
                statements.Add(ServerStore.GuildMemberRow(m));
            }

            made.Add((g, members));
        }

        _store.Apply(statements);
        foreach (var (g, members) in made)
        {
            Index(g);
            members.ForEach(IndexMember);
        }
    }
}
