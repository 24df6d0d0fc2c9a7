/*
 * Restores each character's box inventory from two tables and builds the statements that write box
 * inventories, free-box resets and goods conversions. LoadBoxes puts the stored inventories on the
 * heroes it is given, and BoxesSaved produces the rows it reads back. The statement builders only
 * return statements, so nothing is stored until a caller applies them.
 */
using LocalServer.Account;
using LocalServer.Shop;

namespace LocalServer.Store;

// The box inventories and the goods conversions.
public sealed partial class ServerStore
{
    // Each character's boxes with its slots; a character without an inventory row keeps the starting boxes.
    private void LoadBoxes(Dictionary<int, ServerHero> byIndex)
    {
        var held = new Dictionary<int, ServerBoxes>();
        Rows("SELECT user_index, open_slots, next_uid FROM box_inventories", r => held[r.GetInt32(0)] = new ServerBoxes { OpenSlots = r.GetInt32(1), NextUid = r.GetInt64(2) });
        // The inventories must be read before this query, because each box is appended to one
        // already in the dictionary. Sorting by position restores the list order that BoxesSaved
        // wrote.
        Rows(
            "SELECT user_index, box_uid, box_type, reward_id, box_level, reward_type FROM boxes ORDER BY user_index, position",
            r =>
            {
                // A box whose character has no inventory row is skipped.
                if (held.TryGetValue(r.GetInt32(0), out var boxes))
                {
                    boxes.Boxes.Add(new ServerBox(r.GetInt64(1), r.GetInt32(2), r.GetString(3), r.GetInt32(4), r.GetInt32(5)));
                }
            });
        foreach (var (index, boxes) in held)
        {
            if (byIndex.TryGetValue(index, out var hero))
            {
                hero.Boxes = boxes;
            }
        }
    }

    /// <summary>
    /// One row is kept per character and reset field, so a later reset time replaces the earlier
    /// one.
    /// </summary>
    internal static ServerStatement FreeBoxReset(int userIndex, string field, long nextReset) =>
        new("INSERT INTO random_box_frees (user_index, reset_field, next_reset) VALUES ($i, $f, $t) ON CONFLICT (user_index, reset_field) DO UPDATE SET next_reset = $t", [("$i", userIndex), ("$f", field), ("$t", nextReset)]);

    /// <summary>The statements that store a character's whole box inventory in place of the one kept.</summary>
    internal static IEnumerable<ServerStatement> BoxesSaved(int userIndex, ServerBoxes b)
    {
        // The delete has to run before the inserts, or it would remove the new rows too. Positions
        // are renumbered from the list: with boxes at 0, 1 and 2, dropping the middle one stores
        // the last at 1.
        yield return new("DELETE FROM boxes WHERE user_index = $i", [("$i", userIndex)]);
        for (int p = 0; p < b.Boxes.Count; p++)
        {
            var box = b.Boxes[p];
            yield return new(
                "INSERT INTO boxes (user_index, box_uid, position, box_type, reward_id, box_level, reward_type) VALUES ($i, $uid, $p, $type, $reward, $level, $kind)",
                [("$i", userIndex), ("$uid", box.Uid), ("$p", p), ("$type", box.BoxType), ("$reward", box.RewardId), ("$level", box.BoxLevel), ("$kind", box.RewardType)]);
        }

        // Written even for an empty list, since LoadBoxes restores nothing for a character without
        // this row.
        yield return new(
            "INSERT INTO box_inventories (user_index, open_slots, next_uid) VALUES ($i, $slots, $next) ON CONFLICT (user_index) DO UPDATE SET open_slots = $slots, next_uid = $next",
            [("$i", userIndex), ("$slots", b.OpenSlots), ("$next", b.NextUid)]);
    }

    /// <summary>The goods conversions, in the order they were made.</summary>
    internal List<ServerRefund> LoadRefunds()
    {
        var rows = new List<ServerRefund>();
        Rows(
            "SELECT content, target_goods, old_goods_value, refund_goods, new_goods_value, regdate FROM refunds ORDER BY refund_index",
            r => rows.Add(new ServerRefund(r.GetString(0), r.GetString(1), r.GetString(2), r.GetString(3), r.GetString(4), r.GetString(5))));
        return rows;
    }

    /// <summary>
    /// The insert leaves refund_index, by which LoadRefunds sorts, to the database.
    /// </summary>
    internal static ServerStatement RefundAdded(ServerRefund r) =>
        new(
            "INSERT INTO refunds (content, target_goods, old_goods_value, refund_goods, new_goods_value, regdate) VALUES ($c, $t, $o, $g, $n, $d)",
            [("$c", r.Content), ("$t", r.TargetGoods), ("$o", r.OldValue), ("$g", r.RefundGoods), ("$n", r.NewValue), ("$d", r.RegDate)]);
}
