namespace LocalServer.Store;

// Shop limits, ad cooldowns, guild shop deals and the store's paid orders.
public sealed partial class ServerStore
{
    /// <summary>The purchases of limited products: character, product, the end of their week and the count.</summary>
    internal List<(int UserIndex, int Product, long WeekEnd, int Bought)> LoadShopPurchases()
    {
        var rows = new List<(int, int, long, int)>();
        Rows("SELECT user_index, product, week_end, bought FROM shop_purchases", r => rows.Add((r.GetInt32(0), r.GetInt32(1), r.GetInt64(2), r.GetInt32(3))));
        return rows;
    }

    /// <summary>The statement that sets a character's purchases of a limited product in a week.</summary>
    internal static ServerStatement ShopPurchases(int userIndex, int product, long weekEnd, int bought) =>
        new(
            "INSERT INTO shop_purchases (user_index, product, week_end, bought) VALUES ($i, $product, $end, $bought) ON CONFLICT (user_index, product) DO UPDATE SET week_end = $end, bought = $bought",
            [("$i", userIndex), ("$product", product), ("$end", weekEnd), ("$bought", bought)]);

    /// <summary>The rewarded ads' next allowed times: character, kind and Unix second.</summary>
    internal List<(int UserIndex, string Kind, long NextAt)> LoadAdCooldowns()
    {
        var rows = new List<(int, string, long)>();
        Rows("SELECT user_index, kind, next_at FROM shop_ad_cooldowns", r => rows.Add((r.GetInt32(0), r.GetString(1), r.GetInt64(2))));
        return rows;
    }

    /// <summary>The statement that sets when a character may watch an ad of a kind again.</summary>
    internal static ServerStatement AdCooldown(int userIndex, string kind, long nextAt) =>
        new(
            "INSERT INTO shop_ad_cooldowns (user_index, kind, next_at) VALUES ($i, $kind, $next) ON CONFLICT (user_index, kind) DO UPDATE SET next_at = $next",
            [("$i", userIndex), ("$kind", kind), ("$next", nextAt)]);

    /// <summary>The guild shops dealt: character, list, deals and the next free deal.</summary>
    internal List<(int UserIndex, string List, int Deals, long FreeAt)> LoadGuildShops()
    {
        var rows = new List<(int, string, int, long)>();
        Rows("SELECT user_index, list, deals, free_at FROM guild_shops", r => rows.Add((r.GetInt32(0), r.GetString(1), r.GetInt32(2), r.GetInt64(3))));
        return rows;
    }

    /// <summary>The statement that keeps a character's guild shop.</summary>
    internal static ServerStatement GuildShop(int userIndex, string list, int deals, long freeAt) =>
        new(
            "INSERT INTO guild_shops (user_index, list, deals, free_at) VALUES ($i, $list, $deals, $free) ON CONFLICT (user_index) DO UPDATE SET list = $list, deals = $deals, free_at = $free",
            [("$i", userIndex), ("$list", list), ("$deals", deals), ("$free", freeAt)]);

    internal List<(string OrderId, string Sku, string Token, bool Granted)> LoadReceiptOrders()
    {
        var rows = new List<(string, string, string, bool)>();
        Rows("SELECT order_id, sku, token, granted_at IS NOT NULL FROM receipt_orders", r => rows.Add((r.GetString(0), r.GetString(1), r.GetString(2), r.GetBoolean(3))));
        return rows;
    }

    /// <summary>What every character holds of one goods type, together.</summary>
    public long GoodsOfAll(string type)
    {
        long total = 0;
        Rows("SELECT COALESCE(SUM(value), 0) FROM goods WHERE goods_type = '" + type.Replace("'", "''", StringComparison.Ordinal) + "'", r => total = r.GetInt64(0));
        return total;
    }

    /// <summary>How many store orders have had their goods granted.</summary>
    public int GrantedReceiptRows()
    {
        int count = 0;
        Rows("SELECT COUNT(*) FROM receipt_orders WHERE granted_at IS NOT NULL", r => count = r.GetInt32(0));
        return count;
    }

    /// <summary>Keeps a paid order the store announced; an order already kept is left as it is.</summary>
    internal void AddReceiptOrder(string orderId, string sku, string token) =>
        Apply([new("INSERT OR IGNORE INTO receipt_orders (order_id, sku, token) VALUES ($order, $sku, $token)", [("$order", orderId), ("$sku", sku), ("$token", token)])]);

    /// <summary>The statement that marks an order granted; it changes nothing when the order was granted already.</summary>
    internal static ServerStatement ReceiptGranted(string orderId, int userIndex, long at) =>
        new("UPDATE receipt_orders SET granted_to = $i, granted_at = $at WHERE order_id = $order AND granted_at IS NULL", [("$order", orderId), ("$i", userIndex), ("$at", at)]);
}
