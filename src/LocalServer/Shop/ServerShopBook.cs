using System.Text.Json.Nodes;
using Game.Data;
using Game.Data.Tables;
using LocalServer.Account;
using LocalServer.Store;

namespace LocalServer.Shop;

/// <summary>
/// The purchases of limited shop products (table column <c>period_limit</c> not 0) in the current period,
/// by character and product: one of limit 1 may be bought <see cref="WeeklyLimit"/> times a week, one of a larger limit that many times a day, a product of months (<c>month_period</c> set) its limit in each calendar month; the week
/// ending on Monday 00:00 UTC. Kept in the peer's database, written with the purchase's charge.
/// </summary>
public sealed class ServerShopBook
{
    internal ServerShopBook(ServerStore store)
    {
        foreach (var (user, product, weekEnd, bought) in store.LoadShopPurchases())
        {
            _bought[(user, product)] = (weekEnd, bought);
        }

        foreach (var (user, kind, next) in store.LoadAdCooldowns())
        {
            _adNext[(user, kind)] = next;
        }

        foreach (var (user, list, deals, freeAt) in store.LoadGuildShops())
        {
            _guild[user] = (list, deals, freeAt);
        }
    }

    /// <summary>Products a guild shop deal holds, and how long until the next deal is free.</summary>
    public const int GuildDealSize = 3;
    public const long GuildDealSeconds = 3600;
    public const int GuildTab = 9;

    private readonly Dictionary<int, (string List, int Deals, long FreeAt)> _guild = new();

    /// <summary>The character's guild shop and its next free deal; "~" and 0 before the first deal.</summary>
    public (string List, long FreeAt) GuildShop(ServerCharacter c) =>
        _guild.TryGetValue(c.UserIndex, out var g) ? (g.List, g.FreeAt) : (ServerRows.None, 0);

    /// <summary>The option row with the character's guild shop in it.</summary>
    public JsonObject WithGuildShop(ServerCharacter c, JsonObject option)
    {
        var (list, freeAt) = GuildShop(c);
        option["guild_shop_list"] = list;
        option["guild_shop_datetime"] = freeAt.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return option;
    }

    /// <summary>The next deal of the guild products: each deal starts one product further along the tab, so deals differ.</summary>
    public (string List, int Deals, long FreeAt) NextGuildDeal(ServerCharacter c, GameData gd, DateTimeOffset now)
    {
        var products = gd.dicNewShopDB.Values.Where(r => r.tab_index == GuildTab).Select(r => r.newshop_index).ToList();
        int deals = _guild.TryGetValue(c.UserIndex, out var g) ? g.Deals + 1 : 1;
        var dealt = products.Count == 0 ? [] : Enumerable.Range(0, Math.Min(GuildDealSize, products.Count)).Select(i => products[(deals - 1 + i) % products.Count]);
        return (string.Join("/", dealt), deals, now.ToUnixTimeSeconds() + GuildDealSeconds);
    }

    internal static ServerStatement GuildDealing(ServerCharacter c, (string List, int Deals, long FreeAt) deal) => ServerStore.GuildShop(c.UserIndex, deal.List, deal.Deals, deal.FreeAt);

    public void GuildDealt(ServerCharacter c, (string List, int Deals, long FreeAt) deal) => _guild[c.UserIndex] = deal;

    /// <summary>How long a rewarded ad rests after it was watched.</summary>
    public const long AdCooldownSeconds = 1800;

    /// <summary>The advertisement record's field of each ad kind, by the product's reference.</summary>
    public static readonly IReadOnlyDictionary<string, string> AdFields = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["adsGoblinHunter"] = "ad_goblin_hunter_next_able_view_datetime",
        ["ad_oracle"] = "ad_oracle_next_able_view_datetime",
        ["ad_gold"] = "ad_gold_next_able_view_datetime",
        ["ad_piece_equip"] = "ad_equip_piece_next_able_view_datetime",
        ["ad_soul_stone"] = "ad_soul_stone_next_able_view_datetime",
        ["ad_piece_avatar"] = "ad_avatar_piece_next_able_view_datetime",
        ["ad_reforge_ticket"] = "ad_reforge_ticket_next_able_view_datetime",
        ["ad_abyss_stone"] = "ad_abyss_stone_next_able_view_datetime",
    };

    private readonly Dictionary<(int User, string Kind), long> _adNext = new();

    /// <summary>The Unix second from which the character may watch an ad of the kind again; 0 when never watched.</summary>
    public long AdNext(ServerCharacter c, string kind) => _adNext.GetValueOrDefault((c.UserIndex, kind));

    /// <summary>The statement that starts an ad's rest; take it with <see cref="AdWatched"/> once written.</summary>
    internal ServerStatement AdWatching(ServerCharacter c, string kind, DateTimeOffset now) =>
        ServerStore.AdCooldown(c.UserIndex, kind, now.ToUnixTimeSeconds() + AdCooldownSeconds);

    public void AdWatched(ServerCharacter c, string kind, DateTimeOffset now) =>
        _adNext[(c.UserIndex, kind)] = now.ToUnixTimeSeconds() + AdCooldownSeconds;

    /// <summary>The advertisement record of a character: each kind's next allowed time.</summary>
    public JsonObject Advertisement(ServerCharacter c)
    {
        var record = new JsonObject { ["user_index"] = c.UserIndex };
        foreach (var (kind, field) in AdFields)
        {
            record[field] = AdNext(c, kind);
        }

        return record;
    }

    /// <summary>Purchases a product of limit 1 allows a week; a larger limit is the purchases of a day.
    /// A product of months (its <c>month_period</c> set) allows its limit in each calendar month.</summary>
    public const int WeeklyLimit = 3;

    public const string Period = "weekly", DailyPeriod = "daily", MonthlyPeriod = "monthly";

    private readonly Dictionary<(int User, int Product), (long WeekEnd, int Bought)> _bought = new();

    public static bool IsLimited(NewShopDB row) => row.period_limit != 0;

    /// <summary>How many purchases the product's period allows.</summary>
    public static int LimitOf(NewShopDB row) => row.period_limit == 1 && !IsMonthly(row) ? WeeklyLimit : row.period_limit;

    public static string PeriodOf(NewShopDB row) => IsMonthly(row) ? MonthlyPeriod : row.period_limit == 1 ? Period : DailyPeriod;

    private static bool IsMonthly(NewShopDB row) => row.month_period > 0;

    /// <summary>Purchases made this period; an earlier period's count no longer counts.</summary>
    public int Bought(ServerCharacter c, int product, DateTimeOffset now) =>
        _bought.TryGetValue((c.UserIndex, product), out var entry) && entry.WeekEnd > now.ToUnixTimeSeconds() ? entry.Bought : 0;

    /// <summary>The statement that stores the purchases with <paramref name="count"/> more; take it with <see cref="Add"/> once written.</summary>
    internal ServerStatement Adding(ServerCharacter c, NewShopDB row, int count, DateTimeOffset now) =>
        ServerStore.ShopPurchases(c.UserIndex, row.newshop_index, PeriodEnd(row, now), Bought(c, row.newshop_index, now) + count);

    /// <summary>Counts purchases whose statement (<see cref="Adding"/>) was written.</summary>
    public void Add(ServerCharacter c, NewShopDB row, int count, DateTimeOffset now) =>
        _bought[(c.UserIndex, row.newshop_index)] = (PeriodEnd(row, now), Bought(c, row.newshop_index, now) + count);

    /// <summary>The limit record of one limited product as the shop-limit lists carry it.</summary>
    public JsonObject Limit(ServerCharacter c, NewShopDB row, DateTimeOffset now) => new()
    {
        ["newshop_index"] = row.newshop_index,
        ["period_flag"] = PeriodOf(row),
        ["period_limit"] = LimitOf(row),
        ["user_buy_count"] = Bought(c, row.newshop_index, now),
    };

    /// <summary>The limit records of every limited product of the shop table.</summary>
    public JsonArray Limits(ServerCharacter c, GameData? gd, DateTimeOffset now)
    {
        var list = new JsonArray();
        foreach (var row in gd?.dicNewShopDB.Values ?? Enumerable.Empty<NewShopDB>())
        {
            if (IsLimited(row))
            {
                list.Add(Limit(c, row, now));
            }
        }

        return list;
    }

    private static long PeriodEnd(NewShopDB row, DateTimeOffset now) => ServerRows.NextReset(IsMonthly(row) ? "month" : row.period_limit == 1 ? "pvp_season" : "day", now);
}
