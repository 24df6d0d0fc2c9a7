using LocalServer.Account;
using LocalServer.Events;
using LocalServer.Guild;
using LocalServer.Hosting;
using LocalServer.Lobby;
using LocalServer.Shop;
using LocalServer.Store;

namespace LocalServer;

/// <summary>What the peer holds while it runs: its address, sessions, the accounts (kept in its database), the client logs and the requests it received.</summary>
public sealed class ServerState
{
    internal ServerState(ServerStore store)
    {
        Store = store;
        Accounts = new ServerAccounts(store);
        OfferCommands.Load(store, Accounts);
        Shop = new ServerShopBook(store);
        Receipts = new ServerReceipts(store);
        Mail = new ServerMailbox(store);
        Attendance = new ServerAttendance(store);
        Messages = new ServerServerMessages(store);
        Guilds = new ServerGuilds(store);
        Aircraft = new ServerAircraft(store);
        Guilds.Aircraft = Aircraft;
        Accounts.CharacterRemoved = Guilds.Forget;
        Guilds.History.Now = () => Now();
        GuildChat = new ServerGuildChat(store);
        GuildAttendance = new ServerGuildAttendance(store, () => Now());
        Guilds.GuildRemoved = GuildChat.Forget;
        Guilds.CanAttend = GuildAttendance.CanAttend;
        Guilds.Face = index => Accounts.All.FirstOrDefault(c => c.UserIndex == index) is { } c ? (c.Hero.Profile.Portrait, c.Hero.Profile.Edge) : (ServerHeroProfile.FreePortrait, ServerHeroProfile.FreeEdge);
    }

    /// <summary>The guilds' chat lines (kept in the database).</summary>
    public ServerGuildChat GuildChat { get; }

    /// <summary>Who took today's guild attendance reward (kept in the database).</summary>
    public ServerGuildAttendance GuildAttendance { get; }

    /// <summary>The store's paid orders and which of them were granted.</summary>
    public ServerReceipts Receipts { get; }

    /// <summary>Trusts the desktop store's installation, so orders it announced before a restart still check; from any thread.</summary>
    public void TrustStore(Game.Platform.DesktopStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        lock (Gate)
        {
            Receipts.TrustKey(store.InstallationKey());
        }
    }

    /// <summary>A paid order the desktop store announces, with the key its tokens are signed with; from any thread.</summary>
    public void TakeOrder(Game.Platform.DesktopStore store, string orderId, string sku, string token)
    {
        ArgumentNullException.ThrowIfNull(store);
        lock (Gate)
        {
            Receipts.TrustKey(store.InstallationKey());
            Receipts.Issue(orderId, sku, token);
        }
    }

    /// <summary>The guilds, their members and the join requests (kept in the database).</summary>
    public ServerGuilds Guilds { get; }

    /// <summary>The guilds' aircraft and buffs and the characters' own aircraft (kept in the database).</summary>
    public ServerAircraft Aircraft { get; }

    /// <summary>When set, the PVP season ends at this Unix second (then every week after it) instead of next Monday midnight.</summary>
    public long? PvpSeasonEnd { get; set; }

    /// <summary>The characters' PVP standings as the PVP commands keep them.</summary>
    internal Dictionary<int, ServerPvpStanding> PvpStandings { get; set; } = new();

    /// <summary>The characters' ranking-dungeon and abyss bests, read from the store at the first use.</summary>
    internal Dictionary<int, ServerZoneRanking>? ZoneRankings { get; set; }

    /// <summary>The VIP rows whose gifts each character was sent, read on first use.</summary>
    internal Dictionary<int, HashSet<string>>? VipGifts { get; set; }
    /// <summary>When set, the ranking dungeon and abyss season ends at this Unix second (then every week after it) instead of next Monday midnight.</summary>
    public long? RankingSeasonEnd { get; set; }

    /// <summary>Each character's final ranks of the ranking seasons that have ended, read from the store at the first use.</summary>
    internal List<ServerZoneResult>? ZoneResults { get; set; }

    /// <summary>The season rewards paid: character, season, kind; read from the store at the first use.</summary>
    internal HashSet<(int User, string Season, string Kind)>? RankingRewardsPaid { get; set; }

    /// <summary>The peer's clock: deletions take effect and shop weeks end by it; tests set it to reach a later day.</summary>
    public Func<DateTimeOffset> Now { get; set; } = static () => DateTimeOffset.UtcNow;

    /// <summary>A gold and experience bonus started by hand runs until then (the lobby and zone replies carry it).</summary>
    public DateTimeOffset? HotTimeUntil { get; set; }

    /// <summary>Whether the daily hot times run: the program's own server switches them on; off, tests meet zone rewards as their rows give them.</summary>
    public bool HotTimeOn { get; set; }

    /// <summary>Whether the random box time sales of the tables are listed; off, the catalogue meets no sale.</summary>
    public bool TimeSalesOn { get; set; } = true;

    /// <summary>The database the accounts are kept in.</summary>
    public ServerStore Store { get; }

    /// <summary>The hero-name rules the account commands apply.</summary>
    public ServerNames Names { get; } = new();

    /// <summary>The base address the peer listens on, ending in "/".</summary>
    public string BaseAddress { get; internal set; } = string.Empty;

    public ServerSessions Sessions { get; } = new();

    /// <summary>The patch folder served under "patch/", or null: then there is no patch and its version is 0.</summary>
    public ServerPatch? Patch { get; set; }

    /// <summary>The patch version the server information and the lobby refresh name.</summary>
    public int PatchVersion => Patch?.Version ?? 0;

    public ServerAccounts Accounts { get; }

    /// <summary>The game's tables the zone commands read.</summary>
    public ServerTables Tables { get; } = new();

    /// <summary>This week's purchases of the limited shop products.</summary>
    public ServerShopBook Shop { get; }

    /// <summary>The characters' mail.</summary>
    public ServerMailbox Mail { get; }

    /// <summary>The characters' daily attendance.</summary>
    public ServerAttendance Attendance { get; }

    /// <summary>The server's messages that grants add.</summary>
    public ServerServerMessages Messages { get; }

    /// <summary>
    /// The seed of each character's own reward rolls: a character's source is made from it and the
    /// character's index on first use, so one peer with one seed rolls the same rewards for the same runs.
    /// </summary>
    public int RewardSeed { get; set; } = DefaultRewardSeed;

    public const int DefaultRewardSeed = 0x5EED;

    /// <summary>Enhance results to give before any is drawn, one per try (tests fix the outcomes here).</summary>
    public Queue<string> EnhanceWords { get; } = new();

    /// <summary>Held while a command runs; read the lists below under it from other threads.</summary>
    public Lock Gate { get; } = new();

    /// <summary>The last client logs, each cut to <see cref="ClientLogEntry.MaxMessageChars"/>.</summary>
    public ServerLog<ClientLogEntry> ClientLogs { get; } = new(4096, 8L * 1024 * 1024, static e => e.Message.Length + e.Key.Length + e.Version.Length + e.Category.Length);

    /// <summary>The last well-formed requests, deciphered, in arrival order.</summary>
    public ServerLog<ReceivedRequest> Received { get; } = new(4096, 8L * 1024 * 1024, static r => r.Path.Length + r.Json.Length);
}
