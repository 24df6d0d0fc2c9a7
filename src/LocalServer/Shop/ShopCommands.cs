using System.Globalization;
using System.Text.Json.Nodes;
using Game.Data;
using Game.Data.Tables;
using LocalServer.Account;
using LocalServer.Hosting;
using LocalServer.Store;
using static LocalServer.Hosting.Refusals;
using static LocalServer.Hosting.Refusals.Shop;

namespace LocalServer.Shop;

/// <summary>
/// The shop. Buying a product for goods: the product must exist and be sold for goods the character
/// holds (not real money or an advertisement), a limited product must have purchases left this day, week or month
/// (<see cref="ServerShopBook"/>); the price is charged and the pack (the product's item, rewards and package contents,
/// times the count) paid at once. A cash product is paid by the store: the receipt check answers 1
/// for an order the store announced (<see cref="ServerReceipts"/>) and not yet granted, and the grant
/// pays the product's pack once per order, writing the order granted in the same transaction. The
/// check answers 2 for an order already granted; a retried grant of it answers with no goods, so a
/// device that lost the first answer drops its record and nothing is paid twice.
/// </summary>
public sealed class ShopCommands : ICommandSet
{
    /// <summary>The check's answers: may be granted, refused, granted already.</summary>
    public const int CheckGrantable = 1;
    public const int CheckRefused = 0;
    public const int CheckGrantedAlready = 2;

    public void Register(CommandTable commands, ServerState state)
    {
        commands.Add(new ServerCommand("BHShop/BuyShopItem", 2702, RequiresSession: true, r => Buy(state, r)));
        commands.Add(new ServerCommand("BHShop/GetEventShopList", 2701, RequiresSession: true, r =>
        {
            var c = Chosen(state, r);
            return new ServerReply(new JsonObject { ["tbl_server_shop_limit_list"] = state.Shop.Limits(c, state.Tables.Data, state.Now()) });
        }));
        commands.Add(new ServerCommand("BHShop/RefreshGuildShop", 2709, RequiresSession: true, r => RefreshGuildShop(state, r)));
        commands.Add(new ServerCommand("BHShop/BuyShopAvatar", 2706, RequiresSession: true, r => BuyAvatar(state, r)));
        commands.Add(new ServerCommand("BHShop/CheckReceipt", 2707, RequiresSession: true, r => CheckReceipt(state, r)));
        commands.Add(new ServerCommand("BHShop/ReceiptToGoods", 2703, RequiresSession: true, r => ReceiptToGoods(state, r, retry: false)));
        commands.Add(new ServerCommand("BHShop/RetryReceiptToGoods", 2710, RequiresSession: true, r => ReceiptToGoods(state, r, retry: true)));
    }

    /// <summary>1 for an order whose token checks and whose goods have not gone out; 2 for one granted already; 0 otherwise.</summary>
    private static ServerReply CheckReceipt(ServerState state, ServerRequest request)
    {
        _ = Chosen(state, request);
        string order = request.GetString("order_id");
        int flag = state.Receipts.Grantable(order) ? CheckGrantable : state.Receipts.IsGranted(order) ? CheckGrantedAlready : CheckRefused;
        return new ServerReply(new JsonObject { ["reward_flag"] = flag });
    }

    /// <summary>The goods of a paid cash product, once per order, written with the order's grant.</summary>
    private static ServerReply ReceiptToGoods(ServerState state, ServerRequest request, bool retry)
    {
        var c = Chosen(state, request);
        var gd = state.Tables.Data ?? throw NoTables(request.Path);
        string order = request.GetString("order_id");
        string sku = request.GetString("sku");
        string token = request.GetString("purchase_token");
        if (retry && state.Receipts.GrantedAs(order, sku, token))
        {
            return GrantReply(c, [], [], state.Now());
        }

        if (!state.Receipts.Matches(order, sku, token))
        {
            throw Refuse(ReceiptRefused, request, $"order {order} may not be granted");
        }

        var row = gd.dicNewShopDB.Values.FirstOrDefault(r => r.cost_type == "cash" && sku != "~"
            && (r.google_sku == sku || r.apple_sku == sku || r.apple_sku_global == sku || r.onestore_sku == sku))
            ?? throw Refuse(NoSuchProduct, request, $"no cash product is sold as {sku}");
        var now = state.Now();
        var pack = Pack(gd, row, 1);
        var offer = c.Offer.Copy();
        var also = new List<ServerStatement> { state.Receipts.Granting(order, c.UserIndex, now) };
        if (OfferCommands.Lengthening(c.UserIndex, offer, row, now) is { } pass)
        {
            also.Add(pass);
        }

        // A paid order is granted even past the limit (the money is taken), but it counts toward it.
        bool limited = ServerShopBook.IsLimited(row);
        if (limited)
        {
            also.Add(state.Shop.Adding(c, row, 1, now));
        }

        state.Accounts.UpdateProgress(c, h =>
        {
            foreach (var (type, amount) in pack)
            {
                h.AddGoods(type, amount);
            }
        }, also);
        c.Offer.Take(offer);
        if (limited)
        {
            state.Shop.Add(c, row, 1, now);
        }

        state.Receipts.Granted(order);
        Console.Error.WriteLine($"{Program.Name}: granted order {order}.");
        return GrantReply(c, pack.Select(p => GoodsString(p.Type, p.Amount)).ToList(), limited ? [state.Shop.Limit(c, row, now)] : [], now);
    }

    private static ServerReply GrantReply(ServerCharacter c, List<string> added, JsonNode[] limits, DateTimeOffset now) => new(new JsonObject
    {
        ["goods_data"] = ServerRows.Goods(c, added, []),
        ["tbl_server_shop_limit_list"] = new JsonArray(limits),
        ["tbl_user_monthly_product_list"] = OfferCommands.MonthRows(c, now),
        ["get_reward_goods_array"] = new JsonArray([.. added.Select(g => (JsonNode)g)]),
    });

    private static ServerCharacter Chosen(ServerState state, ServerRequest request) =>
        state.Accounts.Chosen(request.LoginId)
        ?? throw NoCharacter(request.Path);

    /// <summary>What a product pays at once: its item (not for a monthly pass), its rewards and the package it names (a package product's row of the package table), times the count.</summary>
    internal static List<(string Type, long Amount)> Pack(GameData gd, NewShopDB row, int count)
    {
        var pack = new List<(string Type, long Amount)>();

        // A monthly pass pays its item day by day, not at the purchase.
        if (!OfferCommands.IsMonthProduct(row) && !GameData.IsStringNullOrEmptyOrTableNone(row.item_id) && row.item_count > 0)
        {
            pack.Add((row.item_id, (long)row.item_count * count));
        }

        for (int i = 0; i < row.reward_id.Length && i < row.reward_count.Length; i++)
        {
            if (!GameData.IsStringNullOrEmptyOrTableNone(row.reward_id[i]) && row.reward_count[i] > 0)
            {
                pack.Add((row.reward_id[i], (long)row.reward_count[i] * count));
            }
        }

        if (row.ui_sub_popup_type == Game.Shop.PopNewShopBuyItem.PackageLayout && gd.GetPackageDB(row.data_ref) is { } package)
        {
            pack.AddRange(package.Entries().Where(static e => e.Count > 0).Select(e => (e.Type, e.Count * count)));
        }

        return pack;
    }

    /// <summary>
    /// A product bought for goods, VIP points or a watched ad: the price (none for an ad, whose kind
    /// then rests), the day, week or month limit of a limited product and the goods' maxima are checked first,
    /// and everything is written in one transaction.
    /// </summary>
    private static ServerReply Buy(ServerState state, ServerRequest request)
    {
        var c = Chosen(state, request);
        var gd = state.Tables.Data ?? throw NoTables(request.Path);
        int index = request.GetInt("new_shop_index");
        int count = request.GetInt("buy_count");
        var now = state.Now();
        if (!gd.dicNewShopDB.TryGetValue(index, out var row) || count < 1 || row.cost_type == "cash" || row.cost_value < 0)
        {
            throw Refuse(NoSuchProduct, request, $"product {index} x {count} is not sold for goods");
        }

        bool ad = row.cost_type == "ad";
        string? adKind = ad && ServerShopBook.AdFields.ContainsKey(row.data_ref ?? string.Empty) ? row.data_ref : null;
        if (ad && adKind is null)
        {
            throw Refuse(NoSuchProduct, request, $"product {index} is an ad of no kind");
        }

        if (adKind is not null && state.Shop.AdNext(c, adKind) > now.ToUnixTimeSeconds())
        {
            throw Refuse(AdResting, request, $"the ad {adKind} rests until {state.Shop.AdNext(c, adKind)}");
        }

        bool limited = ServerShopBook.IsLimited(row);
        if (limited && state.Shop.Bought(c, index, now) + count > ServerShopBook.LimitOf(row))
        {
            throw Refuse(LimitReached, request, $"product {index} may be bought {ServerShopBook.LimitOf(row)} times {ServerShopBook.PeriodOf(row)}");
        }

        long price = ad ? 0 : (long)row.cost_value * count;
        if (c.Hero.GoodsOf(row.cost_type) < price)
        {
            throw Refuse(LackPrice, request, $"product {index} costs {price} {row.cost_type}");
        }

        var pack = Pack(gd, row, count);
        foreach (var (type, amount) in pack)
        {
            long maximum = gd.GetMaxMoney(type);
            if (maximum > 0 && c.Hero.GoodsOf(type) + amount > maximum)
            {
                throw Refuse(OverMaximum, request, $"{type} may not pass {maximum}");
            }
        }

        var also = new List<ServerStatement>();
        if (limited)
        {
            also.Add(state.Shop.Adding(c, row, count, now));
        }

        if (adKind is not null)
        {
            also.Add(state.Shop.AdWatching(c, adKind, now));
        }

        var offer = c.Offer.Copy();
        if (OfferCommands.Lengthening(c.UserIndex, offer, row, now) is { } pass)
        {
            also.Add(pass);
        }

        state.Accounts.UpdateProgress(c, h =>
        {
            h.AddGoods(row.cost_type, -price);
            foreach (var (type, amount) in pack)
            {
                h.AddGoods(type, amount);
            }
        }, also);
        c.Offer.Take(offer);
        if (limited)
        {
            state.Shop.Add(c, row, count, now);
        }

        if (adKind is not null)
        {
            state.Shop.AdWatched(c, adKind, now);
        }

        var added = pack.Select(p => GoodsString(p.Type, p.Amount)).ToList();
        var goods = ServerRows.Goods(c, added, price > 0 ? [GoodsString(row.cost_type, price)] : []);
        if (adKind is not null)
        {
            goods["tbl_user_advertisement_list"] = state.Shop.Advertisement(c);
        }

        goods["tbl_user_monthly_product_list"] = OfferCommands.MonthRows(c, now);

        return new ServerReply(new JsonObject
        {
            ["goods_data"] = goods,
            ["tbl_server_shop_limit_list"] = limited ? new JsonArray(state.Shop.Limit(c, row, now)) : new JsonArray(),
            ["buy_count"] = count,
            ["get_reward_goods_array"] = new JsonArray([.. added.Select(g => (JsonNode)g)]),
        });
    }

    /// <summary>A new deal of the guild shop, once its free time has come; written with the character.</summary>
    private static ServerReply RefreshGuildShop(ServerState state, ServerRequest request)
    {
        var c = Chosen(state, request);
        var gd = state.Tables.Data ?? throw NoTables(request.Path);
        var now = state.Now();
        if (state.Shop.GuildShop(c).FreeAt > now.ToUnixTimeSeconds())
        {
            throw Refuse(GuildNotFree, request, $"the guild shop is free again at {state.Shop.GuildShop(c).FreeAt}");
        }

        var deal = state.Shop.NextGuildDeal(c, gd, now);
        state.Accounts.UpdateProgress(c, _ => { }, [ServerShopBook.GuildDealing(c, deal)]);
        state.Shop.GuildDealt(c, deal);
        return new ServerReply(new JsonObject { ["tbl_user_option"] = state.Shop.WithGuildShop(c, ServerRows.Option(c)) });
    }

    /// <summary>An avatar-shop row bought for goods: the price charged and its avatars owned, in one transaction.</summary>
    private static ServerReply BuyAvatar(ServerState state, ServerRequest request)
    {
        var c = Chosen(state, request);
        var gd = state.Tables.Data ?? throw NoTables(request.Path);
        int index = request.GetInt("avatar_shop_index");
        var row = gd.avatarShopDBList.Find(r => r.avatarshop_id == index && r.ui_show != 0);
        // A store price is paid on the store's receipt road, never in goods here.
        if (row is null || row.cost_type is "cash" or "ad" || row.cost_value < 0)
        {
            throw Refuse(NoSuchProduct, request, $"avatar product {index} is not sold for goods");
        }

        var avatars = (row.avatar_id_list ?? string.Empty).Split('/').Where(a => a.Length > 0 && a != ServerRows.None).ToList();
        if (avatars.Any(c.Hero.Avatars.Contains))
        {
            throw Refuse(NoSuchProduct, request, $"avatar product {index} is owned already");
        }

        if (c.Hero.GoodsOf(row.cost_type) < row.cost_value)
        {
            throw Refuse(LackPrice, request, $"avatar product {index} costs {row.cost_value} {row.cost_type}");
        }

        var granted = new List<string>(avatars);
        if (row.bonus_avatar is { Length: > 0 } bonus && bonus != ServerRows.None && !c.Hero.Avatars.Contains(bonus) && !granted.Contains(bonus))
        {
            granted.Add(bonus);
        }

        var goods = Enumerable.Range(0, row.bonus_type.Length)
            .Where(i => row.bonus_type[i] is { Length: > 0 } t && t != ServerRows.None && row.bonus_value[i] > 0)
            .Select(i => (Type: row.bonus_type[i], Value: row.bonus_value[i])).ToList();
        // The avatars are written in the same transaction as the price, before the reply.
        var statements = granted.Select((a, i) => ServerStore.AvatarAdded(c.UserIndex, c.Hero.Avatars.Count + i, a)).ToList();
        state.Accounts.UpdateProgress(
            c,
            h =>
            {
                h.AddGoods(row.cost_type, -row.cost_value);
                foreach (var (type, value) in goods)
                {
                    h.AddGoods(type, value);
                }
            },
            statements);
        c.Hero.Avatars.AddRange(granted);
        var added = granted.Select(static a => "avatar:~:" + a).Concat(goods.Select(g => GoodsString(g.Type, g.Value)));
        var reply = ServerRows.Goods(c, added, row.cost_value > 0 ? [GoodsString(row.cost_type, row.cost_value)] : []);
        reply["tbl_user_avatar_list"] = ServerRows.Avatars(c, granted);
        return new ServerReply(new JsonObject { ["goods_data"] = reply });
    }

    private static string GoodsString(string type, long amount) => string.Create(CultureInfo.InvariantCulture, $"{type}:~:{amount}");

}
