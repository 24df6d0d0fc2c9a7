/*
 * Buys each sellable product of the sample shop in one server session and compares the goods
 * gained with totals worked out from the table rows. For each product, Contents computes the
 * expected amounts, the hero is given the price, the balances are noted and the purchase is sent.
 * Cash products go through Receipt, which signs and issues a purchase token before asking for the
 * goods; the rest go to BuyShopItem. Balances build up over the session, so the checks use
 * differences. A second test buys one bundle twice and reads the totals after a reopen.
 */
using System.Text.Json.Nodes;
using Game.Data;
using Game.Data.Tables;
using Game.Platform;
using LocalServer.Shop;

namespace Game.Tests.Server.Shop;

/// <summary>Every product of the sample shop bought once, for goods or through the store, and what each paid summed against its table rows.</summary>
public sealed class ServerShopPackTests
{
    [Fact]
    public void Every_product_pays_its_item_its_rewards_and_its_package_contents()
    {
        using var s = new ServerSession("shopper", "Sho", "f");
        var gd = TestWorld.Sample;
        byte[] key = new byte[StoreReceiptToken.KeyBytes];
        // This must come before the loop, because Receipt signs its tokens with the same key.
        s.Peer.State.Receipts.TrustKey(key);
        var bought = new List<int>();
        foreach (var row in gd.dicNewShopDB.Values.Where(Sold))
        {
            var expected = Contents(gd, row);
            lock (s.Peer.State.Gate)
            {
                // The hero gets just the price, so each product is affordable whatever was bought
                // before; cash and ad products take no goods.
                s.Peer.State.Accounts.UpdateProgress(s.Hero, h => h.AddGoods(row.cost_type, row.cost_type is "cash" or "ad" ? 0 : row.cost_value));
            }

            // Taken after the price is added, so that top-up does not count as something the
            // product paid.
            var before = expected.Keys.ToDictionary(t => t, s.Hero.Hero.GoodsOf);
            ServerSession.Data(row.cost_type == "cash" ? Receipt(s, key, row) : s.Ask("BHShop/BuyShopItem", new JsonObject { ["new_shop_index"] = row.newshop_index, ["buy_count"] = 1 }));

            long price = row.cost_type is "cash" or "ad" ? 0 : row.cost_value;
            // The price is added back when a product pays in the goods it costs: at a price of 100
            // and a payout of 300 the balance rises by 200, and 200 + 100 matches the expected
            // 300. Both sides are text sorted by goods type, so a failure shows the product index
            // and all amounts at once.
            Assert.Equal(
                $"{row.newshop_index}: {string.Join(", ", expected.OrderBy(e => e.Key))}",
                $"{row.newshop_index}: {string.Join(", ", expected.Keys.Order().Select(t => new KeyValuePair<string, long>(t, s.Hero.Hero.GoodsOf(t) - before[t] + (t == row.cost_type ? price : 0))))}");
            bought.Add(row.newshop_index);
        }

        // Guards against sample data with no package in it, which would leave the package branch
        // of Contents untested.
        Assert.Contains(bought, i => gd.dicNewShopDB[i].ui_sub_popup_type == Game.Shop.PopNewShopBuyItem.PackageLayout);
        Assert.Equal(gd.dicNewShopDB.Values.Count(Sold), bought.Count);
    }

    [Fact]
    public void The_starter_bundle_bought_twice_pays_its_contents_twice()
    {
        using var s = new ServerSession("bundler", "Bun", "m");
        var row = TestWorld.Sample.dicNewShopDB.Values.First(r => r.data_ref == "PK_STARTER" && r.cost_type == "oracle");
        lock (s.Peer.State.Gate)
        {
            s.Peer.State.Accounts.UpdateProgress(s.Hero, h => h.AddGoods("oracle", 160));
        }

        // Only gold is compared as a gain. The other figures below are whole balances, so they
        // also depend on what a new hero starts with and, for oracle, on the 160 added above.
        long gold = s.Hero.Hero.GoodsOf("gold");
        for (int i = 0; i < 2; i++)
        {
            ServerSession.Data(s.Ask("BHShop/BuyShopItem", new JsonObject { ["new_shop_index"] = row.newshop_index, ["buy_count"] = 1 }));
        }

        // Reopening before the balances are read means both purchases must have been stored. The
        // 200,000 gold is two payments of 100,000.
        s.Reopen();
        Assert.Equal(
            (200_000L, 100L, 200L, 10L, 100L),
            (s.Hero.Hero.GoodsOf("gold") - gold, s.Hero.Hero.GoodsOf("soul_stone"), s.Hero.Hero.GoodsOf("piece_equip"), s.Hero.Hero.GoodsOf("reforge_ticket"), s.Hero.Hero.GoodsOf("oracle")));
    }

    // The products a player can buy once each: for goods, VIP points, an ad of a kind, or money through the store.
    private static bool Sold(NewShopDB row) =>
        row.cost_value >= 0 && (row.cost_type != "cash" || row.google_sku is { Length: > 1 }) && (row.cost_type != "ad" || ServerShopBook.AdFields.ContainsKey(row.data_ref ?? string.Empty));

    /// <summary>What the rows list for one purchase: the product's item (a monthly pass pays it by the day), its rewards, and its package's goods.</summary>
    private static Dictionary<string, long> Contents(GameData gd, NewShopDB row)
    {
        var sum = new Dictionary<string, long>();
        void Add(string type, long count)
        {
            // Empty or "none" types and counts of zero or less are skipped. Repeated types add up,
            // so 50 gold as the item and 20 as a reward give 70.
            if (!GameData.IsStringNullOrEmptyOrTableNone(type) && count > 0)
            {
                sum[type] = sum.GetValueOrDefault(type) + count;
            }
        }

        if (row.ui_sub_popup_type != Game.Shop.PopNewShopBuyItem.MonthLayout)
        {
            Add(row.item_id, row.item_count);
        }

        // reward_id and reward_count are parallel arrays: the same index holds a type and its
        // amount.
        for (int i = 0; i < row.reward_id.Length; i++)
        {
            Add(row.reward_id[i], row.reward_count[i]);
        }

        if (row.ui_sub_popup_type == Game.Shop.PopNewShopBuyItem.PackageLayout)
        {
            // A package product must have a package row under its data_ref; a missing one fails
            // the test here.
            var package = gd.GetPackageDB(row.data_ref)!;
            for (int i = 0; i < package.Item.Length; i++)
            {
                Add(package.Item[i], package.ItemCount[i]);
            }

            Add(package.Event, package.EventCount);
            for (int i = 0; i < package.Reward.Length; i++)
            {
                Add(package.Reward[i], package.RewardCount[i]);
            }
        }

        return sum;
    }

    private static System.Text.Json.JsonElement Receipt(ServerSession s, byte[] key, NewShopDB row)
    {
        // The product index makes the order id unique, as each product is bought once in the
        // session.
        string order = "GPA.shop-" + row.newshop_index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string token = StoreReceiptToken.Sign(key, order, row.google_sku);
        lock (s.Peer.State.Gate)
        {
            // The order has to be issued before the request below, which repeats the same order,
            // sku and token that were signed.
            s.Peer.State.Receipts.Issue(order, row.google_sku, token);
        }

        return s.Ask("BHShop/ReceiptToGoods", new JsonObject { ["order_id"] = order, ["sku"] = row.google_sku, ["purchase_token"] = token, ["store_type"] = "google" });
    }
}
