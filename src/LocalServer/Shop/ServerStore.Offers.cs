/*
 * Reads the stored monthly passes and offers as plain tuples, and builds the statements that write
 * them back. Each builder inserts a row or overwrites the one with the same key, and takes effect
 * only when its caller applies it.
 */
using LocalServer.Shop;

namespace LocalServer.Store;

// The monthly passes and the offers of each character.
public sealed partial class ServerStore
{
    internal List<(int UserIndex, string ProductId, long ExpireAt, long ClaimedDay)> LoadMonthPasses()
    {
        var rows = new List<(int, string, long, long)>();
        Rows("SELECT user_index, product_id, expire_at, claimed_day FROM month_passes", r => rows.Add((r.GetInt32(0), r.GetString(1), r.GetInt64(2), r.GetInt64(3))));
        return rows;
    }

    /// <summary>
    /// The key is character and product, so one character can hold several passes. A conflict
    /// overwrites both values, so a caller that only extends the expiry must pass the current
    /// claimed day again or lose it.
    /// </summary>
    internal static ServerStatement MonthPass(int userIndex, string productId, long expireAt, long claimedDay) =>
        new(
            "INSERT INTO month_passes (user_index, product_id, expire_at, claimed_day) VALUES ($i, $id, $end, $day) ON CONFLICT (user_index, product_id) DO UPDATE SET expire_at = $end, claimed_day = $day",
            [("$i", userIndex), ("$id", productId), ("$end", expireAt), ("$day", claimedDay)]);

    internal List<(int UserIndex, long GiftEnd, string GiftState, int AdGameSpeedTime)> LoadOffers()
    {
        var rows = new List<(int, long, string, int)>();
        Rows("SELECT user_index, gift_end, gift_state, ad_gamespeed_time FROM offers", r => rows.Add((r.GetInt32(0), r.GetInt64(1), r.GetString(2), r.GetInt32(3))));
        return rows;
    }

    /// <summary>
    /// A character has a single offer row, and all three values are replaced together from the
    /// given offer.
    /// </summary>
    internal static ServerStatement Offer(int userIndex, ServerOffer offer) =>
        new(
            "INSERT INTO offers (user_index, gift_end, gift_state, ad_gamespeed_time) VALUES ($i, $end, $state, $ad) ON CONFLICT (user_index) DO UPDATE SET gift_end = $end, gift_state = $state, ad_gamespeed_time = $ad",
            [("$i", userIndex), ("$end", offer.GiftEnd), ("$state", offer.GiftState), ("$ad", offer.AdGameSpeedTime)]);
}
