/*
 * Loads which VIP rows each character has had gifts for and builds the statement that marks one.
 * ServerVipGifts applies the mark together with the mails, so a failed write leaves the row still
 * to be sent.
 */
namespace LocalServer.Store;

// The VIP rows whose gifts went out.
public sealed partial class ServerStore
{
    internal Dictionary<int, HashSet<string>> LoadVipGifts()
    {
        var rows = new Dictionary<int, HashSet<string>>();
        Rows("SELECT user_index, vip_id FROM vip_gifts", r =>
        {
            int index = r.GetInt32(0);
            if (!rows.TryGetValue(index, out var set))
            {
                rows[index] = set = new HashSet<string>(StringComparer.Ordinal);
            }

            set.Add(r.GetString(1));
        });
        return rows;
    }

    /// <summary>
    /// Marking a row twice changes nothing.
    /// </summary>
    internal static ServerStatement VipGiftSent(int userIndex, string vipId) =>
        new("INSERT OR IGNORE INTO vip_gifts (user_index, vip_id) VALUES ($i, $vip)", [("$i", userIndex), ("$vip", vipId)]);
}
