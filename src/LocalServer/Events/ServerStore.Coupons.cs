/*
 * Loads the coupons, their uses and the server's messages into memory, and builds the statements
 * that add to them. The static methods only describe a write; it takes effect when the caller
 * applies the statement.
 */
namespace LocalServer.Store;

// Coupons, the characters that used them, and the server's messages.
public sealed partial class ServerStore
{
    internal Dictionary<string, string> LoadCoupons()
    {
        // Ordinal comparison makes codes case-sensitive: "ABC" and "abc" are two coupons.
        var rows = new Dictionary<string, string>(StringComparer.Ordinal);
        Rows("SELECT code, goods FROM coupons", r => rows[r.GetString(0)] = r.GetString(1));
        return rows;
    }

    internal HashSet<(int UserIndex, string Code)> LoadCouponsUsed()
    {
        var rows = new HashSet<(int, string)>();
        Rows("SELECT user_index, code FROM coupons_used", r => rows.Add((r.GetInt32(0), r.GetString(1))));
        return rows;
    }

    /// <summary>
    /// Setting a code that exists replaces its goods and leaves the rows in coupons_used alone.
    /// </summary>
    internal static ServerStatement CouponSet(string code, string goods) =>
        new("INSERT INTO coupons (code, goods) VALUES ($code, $goods) ON CONFLICT (code) DO UPDATE SET goods = $goods", [("$code", code), ("$goods", goods)]);

    /// <summary>
    /// There is no conflict clause here, unlike in CouponSet, so a row that breaks a unique key
    /// fails instead of being skipped.
    /// </summary>
    internal static ServerStatement CouponUsed(int userIndex, string code) =>
        new("INSERT INTO coupons_used (user_index, code) VALUES ($i, $code)", [("$i", userIndex), ("$code", code)]);

    internal List<(long Index, int MessageId, string Param, string Date)> LoadServerMessages()
    {
        var rows = new List<(long, int, string, string)>();
        Rows("SELECT message_index, message_id, message_param, regdate FROM server_messages ORDER BY message_index", r => rows.Add((r.GetInt64(0), r.GetInt32(1), r.GetString(2), r.GetString(3))));
        return rows;
    }

    /// <summary>
    /// Adds a message and trims the old ones by index, not by count: with index 120 and keep 50,
    /// rows up to 70 go and 71 to 120 stay.
    /// </summary>
    internal static ServerStatement ServerMessageAdded(long index, int messageId, string param, string date, int keep) =>
        new(
            "INSERT INTO server_messages (message_index, message_id, message_param, regdate) VALUES ($n, $id, $param, $date); DELETE FROM server_messages WHERE message_index <= $n - $keep",
            [("$n", index), ("$id", messageId), ("$param", param), ("$date", date), ("$keep", keep)]);
}
