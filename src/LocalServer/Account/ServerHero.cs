using LocalServer.Companions;
using LocalServer.Equipment;
using LocalServer.Events;
using LocalServer.Shop;
using LocalServer.Zones;

namespace LocalServer.Account;

/// <summary>
/// The holdings of one character. A new character starts at level 1 with a few items, companions
/// and avatars of the sample tables, the first zone open, and every achievement of the sample table
/// at its first level.
/// </summary>
public sealed class ServerHero
{
    /// <summary>Equipment ids of the sample table a new character starts with: the three weapons and a piece for every other position (two rings).</summary>
    public static readonly IReadOnlyList<string> StartingItems =
    [
        "EQ_sword_01", "EQ_bow_01", "EQ_staff_01", "EQ_shield_01", "EQ_helm_01", "EQ_armor_01", "EQ_belt_01",
        "EQ_earring_01", "EQ_necklace_01", "EQ_shoes_01", "EQ_ring_01", "EQ_ring_01", "EQ_wing_01",
    ];

    /// <summary>The first piece's sockets: the first one open, the others closed.</summary>
    public const string StartingSockets = "h/~/~/~/~/";

    /// <summary>Jewels a new character holds: the first level of each sample kind.</summary>
    public static readonly IReadOnlyList<(string Id, int Count)> StartingJewels = [("JW_ruby_1", 3), ("JW_sapphire_1", 2), ("JW_topaz_1", 2), ("JW_emerald_1", 2)];

    /// <summary>
    /// Companion unit ids of the sample table: its two common companions, which stand on the first
    /// party page, and one of each higher grade in the inventory.
    /// </summary>
    public static readonly IReadOnlyList<string> StartingCompanions = ["FR_001", "FR_002", "FR_003", "FR_005", "FR_007", "FR_009", "FR_011"];

    /// <summary>Avatar ids of the sample table: the armour and helm, a weapon and the two wings the sample outfits wear.</summary>
    public static readonly IReadOnlyList<string> StartingAvatars = ["AV_001", "AV_002", "AV_003", "AV_004", "AV_006", "AV_011"];

    /// <summary>The magic options ("code=value/") a new character's avatars carry: the sword skin's with a limit option, the hood's one.</summary>
    public static readonly IReadOnlyDictionary<string, string> StartingAvatarMagic = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["AV_003"] = "0=2/7=3/100=1/",
        ["AV_002"] = "7=4/",
    };

    /// <summary>Loose magic options a new character keeps: one for a helm, one for a weapon, one for an armour.</summary>
    public static readonly IReadOnlyList<ServerAvatarOption> StartingAvatarOptions = [new(1, 2, "0=3/105=6/"), new(2, 0, "7=2/"), new(3, 3, "1010=1/")];

    /// <summary>
    /// What a new character wears on its five equipment pages, by equipment slot: the base look, a bow,
    /// an avatar set (weapon, helm, armour), a wing on the unlit shader and one on the additive shader.
    /// Equipment is named by its id (the character's item of that id), avatars by theirs.
    /// </summary>
    public static readonly IReadOnlyList<(IReadOnlyList<(int Slot, string Id)> Equip, IReadOnlyList<(int Slot, string Id)> Avatars)> StartingPages =
    [
        ([], []),
        ([(0, "EQ_bow_01")], []),
        ([], [(0, "AV_003"), (2, "AV_002"), (3, "AV_001")]),
        ([(0, "EQ_staff_01")], [(10, "AV_006")]),
        ([(0, "EQ_sword_01")], [(10, "AV_004")]),
    ];

    /// <summary>What a new character's PVP set wears, by position: the sword and the armour, positions open from the first level.</summary>
    public static readonly IReadOnlyList<(int Slot, string Id)> StartingPvpEquip = [(0, "EQ_sword_01"), (3, "EQ_armor_01")];

    /// <summary>The avatars of <see cref="StartingPages"/> on their pages, those held.</summary>
    internal static ServerAvatarSets StartingAvatarSets(IReadOnlyCollection<string> held)
    {
        var sets = new ServerAvatarSets();
        for (int page = 0; page < StartingPages.Count; page++)
        {
            foreach (var (slot, id) in StartingPages[page].Avatars.Where(a => held.Contains(a.Id)))
            {
                sets.Pages[page][slot] = id;
            }
        }

        return sets;
    }

    /// <summary>The sample world's first zone, open from the start.</summary>
    public static readonly IReadOnlyList<string> StartingZones = ["ZN_001"];

    /// <summary>The sample table's achievements with their kinds and reset periods.</summary>
    public static readonly IReadOnlyList<ServerAchievement> StartingAchievements =
    [
        new("ACH_KILL", "adventure", "day"),
        new("ACH_ZONE", "adventure", "all"),
        new("ACH_PVP", "pvp", "pvp_season"),
        new("ACH_PVP_DAY", "pvp", "day"),
        new("ACH_PVP_ALL", "pvp", "all"),
    ];

    /// <summary>The title every character wears from the start.</summary>
    public const int DefaultTitle = 1101;

    /// <summary>Inventory sizes a new character has opened.</summary>
    public const int StartingEquipSlots = 100, StartingCompanionSlots = 100, StartingBoxSlots = 18;

    public ServerHero()
        : this(starting: true)
    {
    }

    private ServerHero(bool starting)
    {
        if (!starting)
        {
            return;
        }

        for (int i = 0; i < StartingItems.Count; i++)
        {
            Items.Add(new ServerItem(i + 1, StartingItems[i]) { Sockets = i == 0 ? StartingSockets : new ServerItem(0, string.Empty).Sockets });
        }

        foreach (var (jewel, count) in StartingJewels)
        {
            Goods[jewel] = count;
        }

        for (int i = 0; i < StartingCompanions.Count; i++)
        {
            Companions.Add(new ServerCompanion(i + 1, StartingCompanions[i]));
        }

        Parties = ServerParties.Starting(Companions);
        Avatars.AddRange(StartingAvatars);
        foreach (var (id, magic) in StartingAvatarMagic)
        {
            AvatarMagic[id] = magic;
        }

        AvatarOptions.AddRange(StartingAvatarOptions);
        for (int page = 0; page < StartingPages.Count; page++)
        {
            foreach (var (slot, id) in StartingPages[page].Equip)
            {
                Equip.Pages[page][slot] = Items.First(i => i.ItemId == id).Uid;
            }

        }

        foreach (var (slot, id) in StartingPvpEquip)
        {
            Equip.Pvp[slot] = Items.First(i => i.ItemId == id).Uid;
        }

        AvatarSets = StartingAvatarSets(Avatars);
        foreach (string zone in StartingZones)
        {
            Zones.Add(new ServerZone(zone));
        }

        Achievements.AddRange(StartingAchievements);
        Titles.Add(DefaultTitle);
        Goods[NameChangeGoods] = 1;
        Goods[DungeonTicket] = StartingDungeonTickets;
        foreach (var (type, count) in StartingEventGoods)
        {
            Goods[type] = count;
        }
    }

    /// <summary>The festival tokens and ember coins a new hero holds, so the event games can be played at once.</summary>
    public static readonly IReadOnlyList<(string Type, long Count)> StartingEventGoods = [("event_coin_1", 60), ("event_coin_3", 20)];

    /// <summary>The gold dungeon's entry goods.</summary>
    public const string DungeonTicket = "dungeon_freeticket";

    /// <summary>The key among <see cref="FreeBoxResets"/> of the next daily refill of the dungeon tickets.</summary>
    public const string DungeonRefill = "next_refill_dungeon_time";

    /// <summary>The dungeon tickets a new hero holds: a day's refill, the most the tuning table's row 115 lets a hero hold.</summary>
    public const int StartingDungeonTickets = 5;

    /// <summary>The goods a rename spends; a new hero holds one.</summary>
    public const string NameChangeGoods = "namechange";

    /// <summary>Skills, skill grids, portrait, edge and nation, which the hero screens change.</summary>
    public ServerHeroProfile Profile { get; internal set; } = new();

    /// <summary>A hero holding nothing, to be filled from the database.</summary>
    internal static ServerHero Empty() => new(starting: false);

    public int Level { get; set; } = 1;

    public long Exp { get; set; }

    public long Gold { get; set; }

    /// <summary>1 once the account has been reported as a macro user.</summary>
    public int MacroFlag { get; set; }

    /// <summary>Monsters killed in the runs the hero cleared.</summary>
    public long KillCount { get; set; }

    /// <summary>The seconds played in zones, summed from the clears.</summary>
    public long PlayTime { get; set; }

    /// <summary>The bosses slain: one per cleared run.</summary>
    public long BossKillCount { get; set; }

    /// <summary>The drop-grade filter (0 to 4) of the character's last clear, kept for the peer's life and sent back with the user options.</summary>
    public int BoxLockGrade { get; set; }

    public List<ServerItem> Items { get; } = new();

    /// <summary>The preset pages, the PVP set, the page chosen and the slots opened.</summary>
    public ServerEquipSets Equip { get; internal set; } = new();

    public List<ServerCompanion> Companions { get; } = new();

    /// <summary>The five party pages, the page chosen and the companion slots opened.</summary>
    public ServerParties Parties { get; internal set; } = new();

    /// <summary>Avatar ids.</summary>
    public List<string> Avatars { get; } = new();

    /// <summary>The magic options of avatars that carry any, by avatar id.</summary>
    public Dictionary<string, string> AvatarMagic { get; } = new(StringComparer.Ordinal);

    /// <summary>The avatars worn per preset page and in the PVP set.</summary>
    public ServerAvatarSets AvatarSets { get; internal set; } = new();

    /// <summary>The look each avatar wears, by avatar id: another owned avatar of its part; none for its own.</summary>
    public Dictionary<string, string> AvatarShapes { get; } = new(StringComparer.Ordinal);

    public List<ServerAvatarOption> AvatarOptions { get; } = new();
    /// <summary>The box inventory: slots opened and the closed boxes held.</summary>
    public ServerBoxes Boxes { get; internal set; } = ServerBoxes.Starting();

    /// <summary>Per free random box's option field, and the dungeon tickets' refill, the second from which the next free use or refill is due; absent: due.</summary>
    public Dictionary<string, long> FreeBoxResets { get; } = new(StringComparer.Ordinal);

    /// <summary>The vehicle ids bought, in the order bought.</summary>
    public List<string> Vehicles { get; } = new();

    /// <summary>The vehicle ridden, one of <see cref="Vehicles"/>; null on foot.</summary>
    public string? EquippedVehicle { get; set; }

    public List<ServerZone> Zones { get; } = new();

    public List<ServerAchievement> Achievements { get; } = new();

    /// <summary>Title ids.</summary>
    public List<int> Titles { get; } = new();

    /// <summary>Goods other than gold by their goods name ("oracle", "dungeon_freeticket", ...); an absent name holds 0.</summary>
    public Dictionary<string, long> Goods { get; } = new(StringComparer.Ordinal);

    public long GoodsOf(string type) => type == "gold" ? Gold : Goods.GetValueOrDefault(type);

    /// <summary>Adds to (or, negative, takes from) one goods; gold is <see cref="Gold"/>.</summary>
    public void AddGoods(string type, long amount)
    {
        if (type == "gold")
        {
            Gold += amount;
        }
        else
        {
            Goods[type] = Goods.GetValueOrDefault(type) + amount;
        }
    }

    /// <summary>A copy of the progress a run changes (level, experience, goods and zones), to change and store before it is taken.</summary>
    internal ServerHero CopyProgress()
    {
        var copy = Empty();
        copy.TakeProgress(this);
        return copy;
    }

    /// <summary>Takes the progress of a copy made by <see cref="CopyProgress"/>.</summary>
    internal void TakeProgress(ServerHero from)
    {
        (Level, Exp, Gold, MacroFlag, KillCount, PlayTime, BossKillCount) = (from.Level, from.Exp, from.Gold, from.MacroFlag, from.KillCount, from.PlayTime, from.BossKillCount);
        if (!ReferenceEquals(from, this))
        {
            Zones.Clear();
            Zones.AddRange(from.Zones);
            Goods.Clear();
            foreach (var (type, value) in from.Goods)
            {
                Goods[type] = value;
            }
        }
    }
}
