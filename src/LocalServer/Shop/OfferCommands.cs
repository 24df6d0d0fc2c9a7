using System.Globalization;
using System.Text.Json.Nodes;
using Game.Data;
using Game.Data.Tables;
using LocalServer.Account;
using LocalServer.Equipment;
using LocalServer.Events;
using LocalServer.Hosting;
using LocalServer.Store;
using static LocalServer.Hosting.Refusals;
using static LocalServer.Hosting.Refusals.Offer;

namespace LocalServer.Shop;

/// <summary>
/// The offers around the shop, on the peer's clock. Monthly passes: the five products, each with its
/// seconds left (-1 when not held) and whether today's reward was taken, today being the UTC day of
/// <see cref="ServerState.Now"/>; a daily pass pays once a day, its product's count plus the VIP rank's
/// addition; buying a month product starts its pass or lengthens the one running. The ad game-speed
/// seconds the client sends are kept and given back in the option row. The beginner gifts: a
/// character's first login opens the event for <see cref="GiftEventSeconds"/> with every gift of the
/// table unclaimed; each gift pays the product it names once.
/// </summary>
public sealed class OfferCommands : ICommandSet
{
    public static readonly string[] MonthIds = ["freeticket_month", "item_oracle_month", "item_jewel_month", "item_goblin_month", "item_gamespeed_month"];

    public const long GiftEventSeconds = 7 * 86400;

    /// <summary>Puts each character's stored passes and offers on it.</summary>
    internal static void Load(ServerStore store, ServerAccounts accounts)
    {
        var byIndex = accounts.All.ToDictionary(c => c.UserIndex);
        foreach (var (user, id, expire, day) in store.LoadMonthPasses())
        {
            if (byIndex.TryGetValue(user, out var c))
            {
                c.Offer.Passes[id] = (expire, day);
            }
        }

        foreach (var (user, end, gifts, ad) in store.LoadOffers())
        {
            if (byIndex.TryGetValue(user, out var c))
            {
                (c.Offer.GiftEnd, c.Offer.GiftState, c.Offer.AdGameSpeedTime) = (end, gifts, ad);
            }
        }
    }

    public void Register(CommandTable commands, ServerState state)
    {
        commands.Add(new ServerCommand("BHShop/GetMonthlyProductList", 2704, RequiresSession: true, r =>
            new ServerReply(new JsonObject { ["tbl_user_monthly_product_list"] = MonthRows(Chosen(state, r), state.Now()) })));
        commands.Add(new ServerCommand("BHShop/RewardMonthlyProduct", 2705, RequiresSession: true, r => Reward(state, r)));
        commands.Add(new ServerCommand("BHUserOption/UpdateClientOption", 1510, RequiresSession: true, r =>
        {
            var c = Chosen(state, r);
            KeepAdSeconds(state, c, r);
            return new ServerReply(new JsonObject { ["tbl_user_option"] = state.Shop.WithGuildShop(c, AttendanceCommands.Option(state, c)) });
        }));
        commands.Add(new ServerCommand("BHAccount/GiftEventReward", 1024, RequiresSession: true, r => Gift(state, r)));
    }

    /// <summary>The UTC day of a moment, as a day count.</summary>
    public static long ServerDay(DateTimeOffset now) => now.ToUnixTimeSeconds() / 86400;

    // The passes with a daily reward to take; the speed pass has none.
    private static bool IsDaily(string id) => id is "freeticket_month" or "item_oracle_month" or "item_jewel_month";

    /// <summary>The five passes as the client reads them.</summary>
    public static JsonArray MonthRows(ServerCharacter c, DateTimeOffset now)
    {
        long seconds = now.ToUnixTimeSeconds();
        long today = ServerDay(now);
        var rows = new JsonArray();
        foreach (string id in MonthIds)
        {
            var (expire, day) = c.Offer.Passes.GetValueOrDefault(id, (0L, -1L));
            long left = expire - seconds;
            rows.Add(new JsonObject
            {
                ["product_id"] = id,
                // A pass without a daily reward (the speed pass) has nothing left to take on any day.
                ["reward_flag"] = day == today || !IsDaily(id) ? 1 : 0,
                ["remain_reward_second"] = ((today + 1) * 86400) - seconds,
                ["expire_second"] = left > 0 ? (int)Math.Min(int.MaxValue, left) : -1,
                ["expire_date"] = expire,
            });
        }

        return rows;
    }

    /// <summary>Keeps the ad game-speed seconds a request carries, never below 0; written at once.</summary>
    internal static void KeepAdSeconds(ServerState state, ServerCharacter c, ServerRequest request)
    {
        if (AdSeconds(c, request) is { } next)
        {
            state.Store.Apply([ServerStore.Offer(c.UserIndex, next)]);
            c.Offer.Take(next);
        }
    }

    /// <summary>The offers with the ad game-speed seconds a request carries (never below 0), for the caller to store with its own change and then take; null when it carries none.</summary>
    internal static ServerOffer? AdSeconds(ServerCharacter c, ServerRequest request)
    {
        if (!request.Has("ad_gamespeed_time"))
        {
            return null;
        }

        var next = c.Offer.Copy();
        next.AdGameSpeedTime = Math.Max(0, request.GetInt("ad_gamespeed_time"));
        return next;
    }

    public static bool IsMonthProduct(NewShopDB row) => row.month_period > 0 && MonthIds.Contains(row.data_ref);

    /// <summary>Starts or lengthens, in <paramref name="into"/>, the pass of a month product; the statement that writes it, or null for any other product.</summary>
    internal static ServerStatement? Lengthening(int userIndex, ServerOffer into, NewShopDB row, DateTimeOffset now)
    {
        if (!IsMonthProduct(row))
        {
            return null;
        }

        string id = row.data_ref!;

        var (expire, day) = into.Passes.GetValueOrDefault(id, (0L, -1L));
        long end = Math.Max(expire, now.ToUnixTimeSeconds()) + row.month_period;
        into.Passes[id] = (end, day);
        return ServerStore.MonthPass(userIndex, id, end, day);
    }

    private static ServerReply Reward(ServerState state, ServerRequest request)
    {
        var c = Chosen(state, request);
        var gd = Tables(state, request);
        string id = request.GetString("product_id");
        var now = state.Now();
        long today = ServerDay(now);
        bool daily = IsDaily(id);
        var row = gd.GetNewShopDBByRefContains(id);
        if (!daily || row is null || !c.Offer.Passes.TryGetValue(id, out var pass) || pass.ExpireAt <= now.ToUnixTimeSeconds())
        {
            throw Refuse(NotHeld, request, $"{id} is not a daily pass held");
        }

        if (pass.ClaimedDay == today)
        {
            throw Refuse(TakenToday, request, $"{id} was taken today");
        }

        var vip = VipRow(gd, c);
        long amount = id switch
        {
            "freeticket_month" => row.item_count + (vip?.add_monthly_dungeon ?? 0),
            "item_oracle_month" => row.item_count + (vip?.add_monthly_oracle ?? 0),
            _ => (vip?.add_monthly_jewel ?? 0) + 1,
        };
        state.Accounts.UpdateProgress(c, h => h.AddGoods(row.item_id, amount), [ServerStore.MonthPass(c.UserIndex, id, pass.ExpireAt, today)]);
        c.Offer.Passes[id] = (pass.ExpireAt, today);
        var goods = ServerRows.Goods(c, [GoodsString(row.item_id, amount)], []);
        goods["tbl_user_jewel"] = EquipCommands.JewelRow(c, gd); // the jewel pass pays a jewel
        return new ServerReply(new JsonObject
        {
            ["goods_data"] = goods,
            ["tbl_user_monthly_product_list"] = MonthRows(c, now),
        });
    }

    /// <summary>A character's gift event, opened at its first call with every gift of the table unclaimed; written at once.</summary>
    internal static ServerOffer GiftEvent(ServerState state, ServerCharacter c)
    {
        if (c.Offer.GiftEnd != 0)
        {
            return c.Offer;
        }

        var next = c.Offer.Copy();
        next.GiftEnd = state.Now().ToUnixTimeSeconds() + GiftEventSeconds;
        next.GiftState = string.Join("/", (state.Tables.Data?.dicNewAccountGiftDB.Keys ?? Enumerable.Empty<string>()).Select(k => k + "=0"));
        state.Store.Apply([ServerStore.Offer(c.UserIndex, next)]);
        c.Offer.Take(next);
        return c.Offer;
    }

    private static ServerReply Gift(ServerState state, ServerRequest request)
    {
        var c = Chosen(state, request);
        var gd = Tables(state, request);
        string giftId = request.GetString("gift_id");
        var now = state.Now();
        var offer = GiftEvent(state, c);
        var entries = offer.GiftState.Split('/', StringSplitOptions.RemoveEmptyEntries).Select(e => e.Split('=')).ToList();
        int at = entries.FindIndex(e => e.Length == 2 && e[0] == giftId);
        if (at < 0 || entries[at][1] == "1" || offer.GiftEnd < now.ToUnixTimeSeconds()
            || gd.GetNewAccountGiftDB(giftId) is not { } gift || !gd.dicNewShopDB.TryGetValue(gift.gift_value, out var product))
        {
            throw Refuse(GiftRefused, request, $"gift {giftId} may not be claimed");
        }

        entries[at][1] = "1";
        var next = offer.Copy();
        next.GiftState = string.Join("/", entries.Select(e => string.Join("=", e)));
        var pack = ShopCommands.Pack(gd, product, 1);
        var also = new List<ServerStatement> { ServerStore.Offer(c.UserIndex, next) };
        if (Lengthening(c.UserIndex, next, product, now) is { } pass)
        {
            also.Add(pass);
        }

        state.Accounts.UpdateProgress(c, h =>
        {
            foreach (var (type, amount) in pack)
            {
                h.AddGoods(type, amount);
            }
        }, also);
        c.Offer.Take(next);
        var goods = ServerRows.Goods(c, pack.Select(p => GoodsString(p.Type, p.Amount)).ToList(), []);
        goods["tbl_user_monthly_product_list"] = MonthRows(c, now);
        goods["tbl_user_jewel"] = EquipCommands.JewelRow(c, gd); // a gift's pack may hold jewels
        return new ServerReply(new JsonObject { ["goods_data"] = goods, ["tbl_user"] = ServerRows.User(c) });
    }

    internal static VipRankDB? VipRow(GameData gd, ServerCharacter c)
    {
        long points = c.Hero.GoodsOf(AttendanceCommands.VipPoint);
        return gd.dicVipRankDB.Values.Where(v => v.vip_amount <= points).OrderByDescending(v => v.vip_rank).FirstOrDefault();
    }

    internal static string GoodsString(string type, long amount) => string.Create(CultureInfo.InvariantCulture, $"{type}:~:{amount}");

    private static GameData Tables(ServerState state, ServerRequest request) =>
        state.Tables.Data ?? throw NoTables(request.Path);

    private static ServerCharacter Chosen(ServerState state, ServerRequest request) =>
        state.Accounts.Chosen(request.LoginId)
        ?? throw NoCharacter(request.Path);
}
