using System.Text.Json.Nodes;
using Game.Data;
using Game.Data.Tables;

namespace LocalPeer;

/// <summary>
/// The purchases of limited shop products (table column <c>period_limit</c> 1) in the current week,
/// by character and product: each may be bought <see cref="WeeklyLimit"/> times a week, the week
/// ending on Monday 00:00 UTC. Kept in the peer's database, written with the purchase's charge.
/// </summary>
public sealed class PeerShopBook
{
    internal PeerShopBook(PeerStore store)
    {
        foreach (var (user, product, weekEnd, bought) in store.LoadShopPurchases())
        {
            _bought[(user, product)] = (weekEnd, bought);
        }

        foreach (var (user, kind, next) in store.LoadAdCooldowns())
        {
            _adNext[(user, kind)] = next;
        }
    }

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
    public long AdNext(PeerCharacter c, string kind) => _adNext.GetValueOrDefault((c.UserIndex, kind));

    /// <summary>The statement that starts an ad's rest; take it with <see cref="AdWatched"/> once written.</summary>
    internal PeerStatement AdWatching(PeerCharacter c, string kind, DateTimeOffset now) =>
        PeerStore.AdCooldown(c.UserIndex, kind, now.ToUnixTimeSeconds() + AdCooldownSeconds);

    public void AdWatched(PeerCharacter c, string kind, DateTimeOffset now) =>
        _adNext[(c.UserIndex, kind)] = now.ToUnixTimeSeconds() + AdCooldownSeconds;

    /// <summary>The advertisement record of a character: each kind's next allowed time.</summary>
    public JsonObject Advertisement(PeerCharacter c)
    {
        var record = new JsonObject { ["user_index"] = c.UserIndex };
        foreach (var (kind, field) in AdFields)
        {
            record[field] = AdNext(c, kind);
        }

        return record;
    }

    /// <summary>Purchases a limited product allows a week.</summary>
    public const int WeeklyLimit = 3;

    public const string Period = "weekly";

    private readonly Dictionary<(int User, int Product), (long WeekEnd, int Bought)> _bought = new();

    public static bool IsLimited(NewShopDB row) => row.period_limit == 1;

    /// <summary>Purchases made this week; an earlier week's count no longer counts.</summary>
    public int Bought(PeerCharacter c, int product, DateTimeOffset now) =>
        _bought.TryGetValue((c.UserIndex, product), out var entry) && entry.WeekEnd > now.ToUnixTimeSeconds() ? entry.Bought : 0;

    /// <summary>The statement that stores the purchases with <paramref name="count"/> more; take it with <see cref="Add"/> once written.</summary>
    internal PeerStatement Adding(PeerCharacter c, int product, int count, DateTimeOffset now) =>
        PeerStore.ShopPurchases(c.UserIndex, product, WeekEnd(now), Bought(c, product, now) + count);

    /// <summary>Counts purchases whose statement (<see cref="Adding"/>) was written.</summary>
    public void Add(PeerCharacter c, int product, int count, DateTimeOffset now) =>
        _bought[(c.UserIndex, product)] = (WeekEnd(now), Bought(c, product, now) + count);

    /// <summary>The limit record of one limited product as the shop-limit lists carry it.</summary>
    public JsonObject Limit(PeerCharacter c, int product, DateTimeOffset now) => new()
    {
        ["newshop_index"] = product,
        ["period_flag"] = Period,
        ["period_limit"] = WeeklyLimit,
        ["user_buy_count"] = Bought(c, product, now),
    };

    /// <summary>The limit records of every limited product of the shop table.</summary>
    public JsonArray Limits(PeerCharacter c, GameData? gd, DateTimeOffset now)
    {
        var list = new JsonArray();
        foreach (var row in gd?.dicNewShopDB.Values ?? Enumerable.Empty<NewShopDB>())
        {
            if (IsLimited(row))
            {
                list.Add(Limit(c, row.newshop_index, now));
            }
        }

        return list;
    }

    private static long WeekEnd(DateTimeOffset now) => PeerRows.NextReset("pvp_season", now);
}
