using LocalServer.Account;
using LocalServer.Events;
using LocalServer.Guild;
using LocalServer.Hosting;
using LocalServer.Lobby;
using LocalServer.Shop;
using LocalServer.Store;

namespace LocalServer;

/// <summary>What the peer holds while it runs: its address, sessions, the accounts (kept in its database), the client logs and the requests it received.</summary>
public sealed class PeerState
{
    internal PeerState(PeerStore store)
    {
        Store = store;
        Accounts = new PeerAccounts(store);
        OfferCommands.Load(store, Accounts);
        Shop = new PeerShopBook(store);
        Receipts = new PeerReceipts(store);
        Mail = new PeerMailbox(store);
        Attendance = new PeerAttendance(store);
        Messages = new PeerServerMessages(store);
        Guilds = new PeerGuilds(store);
        Aircraft = new PeerAircraft(store);
        Guilds.Aircraft = Aircraft;
        Accounts.CharacterRemoved = Guilds.Forget;
        Guilds.History.Now = () => Now();
        GuildChat = new PeerGuildChat(store);
        GuildAttendance = new PeerGuildAttendance(store, () => Now());
        Guilds.GuildRemoved = GuildChat.Forget;
        Guilds.CanAttend = GuildAttendance.CanAttend;
        Guilds.Face = index => Accounts.All.FirstOrDefault(c => c.UserIndex == index) is { } c ? (c.Hero.Profile.Portrait, c.Hero.Profile.Edge) : (PeerHeroProfile.FreePortrait, PeerHeroProfile.FreeEdge);
    }

    /// <summary>The guilds' chat lines (kept in the database).</summary>
    public PeerGuildChat GuildChat { get; }

    /// <summary>Who took today's guild attendance reward (kept in the database).</summary>
    public PeerGuildAttendance GuildAttendance { get; }

    /// <summary>The store's paid orders and which of them were granted.</summary>
    public PeerReceipts Receipts { get; }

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
    public PeerGuilds Guilds { get; }

    /// <summary>The guilds' aircraft and buffs and the characters' own aircraft (kept in the database).</summary>
    public PeerAircraft Aircraft { get; }

    /// <summary>When set, the PVP season ends at this Unix second (then every week after it) instead of next Monday midnight.</summary>
    public long? PvpSeasonEnd { get; set; }

    /// <summary>The characters' PVP standings as the PVP commands keep them.</summary>
    internal Dictionary<int, PeerPvpStanding> PvpStandings { get; set; } = new();

    /// <summary>The characters' ranking-dungeon and abyss bests, read from the store at the first use.</summary>
    internal Dictionary<int, PeerZoneRanking>? ZoneRankings { get; set; }

    /// <summary>The VIP rows whose gifts each character was sent, read on first use.</summary>
    internal Dictionary<int, HashSet<string>>? VipGifts { get; set; }
    /// <summary>When set, the ranking dungeon and abyss season ends at this Unix second (then every week after it) instead of next Monday midnight.</summary>
    public long? RankingSeasonEnd { get; set; }

    /// <summary>Each character's final ranks of the ranking seasons that have ended, read from the store at the first use.</summary>
    internal List<PeerZoneResult>? ZoneResults { get; set; }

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
    public PeerStore Store { get; }

    /// <summary>The hero-name rules the account commands apply.</summary>
    public PeerNames Names { get; } = new();

    /// <summary>The base address the peer listens on, ending in "/".</summary>
    public string BaseAddress { get; internal set; } = string.Empty;

    public PeerSessions Sessions { get; } = new();

    /// <summary>The patch folder served under "patch/", or null: then there is no patch and its version is 0.</summary>
    public PeerPatch? Patch { get; set; }

    /// <summary>The patch version the server information and the lobby refresh name.</summary>
    public int PatchVersion => Patch?.Version ?? 0;

    public PeerAccounts Accounts { get; }

    /// <summary>The game's tables the zone commands read.</summary>
    public PeerTables Tables { get; } = new();

    /// <summary>This week's purchases of the limited shop products.</summary>
    public PeerShopBook Shop { get; }

    /// <summary>The characters' mail.</summary>
    public PeerMailbox Mail { get; }

    /// <summary>The characters' daily attendance.</summary>
    public PeerAttendance Attendance { get; }

    /// <summary>The server's messages that grants add.</summary>
    public PeerServerMessages Messages { get; }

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
    public PeerLog<ClientLogEntry> ClientLogs { get; } = new(4096, 8L * 1024 * 1024, static e => e.Message.Length + e.Key.Length + e.Version.Length + e.Category.Length);

    /// <summary>The last well-formed requests, deciphered, in arrival order.</summary>
    public PeerLog<ReceivedRequest> Received { get; } = new(4096, 8L * 1024 * 1024, static r => r.Path.Length + r.Json.Length);
}
