/*
 * Loads the mailbox at start and builds the statements for mail sent, taken or given as a welcome,
 * along with those that add an item, companion or avatar. ServerMailbox keeps the loaded lists and
 * changes them only after its statements are applied, so memory does not run ahead of the
 * database.
 */
using LocalServer.Companions;
using LocalServer.Equipment;
using LocalServer.Events;

namespace LocalServer.Store;

// The mailbox's rows and the statements that change them.
public sealed partial class ServerStore
{
    /// <summary>Every character's mail in the order it was sent, and the characters that had the welcome set.</summary>
    internal (Dictionary<int, List<ServerMail>> Mail, HashSet<int> Welcomed) LoadMail()
    {
        var mail = new Dictionary<int, List<ServerMail>>();
        // Ordering by mail_uid gives the sending order, because ServerMailbox numbers new mail
        // upwards from the highest uid loaded.
        Rows("SELECT user_index, mail_uid, title, content, reward_item, amount, expires FROM mail ORDER BY user_index, mail_uid", r =>
        {
            int index = r.GetInt32(0);
            if (!mail.TryGetValue(index, out var list))
            {
                // A list is made at a character's first row, so a character without mail has no
                // entry and the reader of the dictionary must allow for that.
                mail[index] = list = [];
            }

            list.Add(new ServerMail(r.GetInt64(1), r.GetString(2), r.GetString(3), r.GetString(4), r.GetInt64(5), r.GetString(6)));
        });
        var welcomed = new HashSet<int>();
        // Kept apart from the mail itself, so a character who emptied its box is not welcomed
        // again.
        Rows("SELECT user_index FROM mail_welcome", r => welcomed.Add(r.GetInt32(0)));
        return (mail, welcomed);
    }

    internal static ServerStatement MailSent(int userIndex, ServerMail m) =>
        new(
            "INSERT INTO mail (user_index, mail_uid, title, content, reward_item, amount, expires) VALUES ($i, $uid, $title, $content, $item, $amount, $expires)",
            [("$i", userIndex), ("$uid", m.Uid), ("$title", m.Title), ("$content", m.Content), ("$item", m.Item), ("$amount", m.Amount), ("$expires", m.Expires)]);

    /// <summary>
    /// Serves both mail taken and mail expired; a uid already gone deletes nothing.
    /// </summary>
    internal static ServerStatement MailTaken(int userIndex, long uid) =>
        new("DELETE FROM mail WHERE user_index = $i AND mail_uid = $uid", [("$i", userIndex), ("$uid", uid)]);

    /// <summary>
    /// OR IGNORE lets a repeated mark pass without failing the transaction it is part of.
    /// </summary>
    internal static ServerStatement MailWelcomed(int userIndex) =>
        new("INSERT OR IGNORE INTO mail_welcome (user_index) VALUES ($i)", [("$i", userIndex)]);

    internal static ServerStatement ItemAdded(int userIndex, ServerItem item) => ItemSaved(userIndex, item);

    internal static ServerStatement CompanionAdded(int userIndex, ServerCompanion companion) =>
        new("INSERT INTO companions (user_index, unit_uid, unit_id) VALUES ($i, $uid, $id)", [("$i", userIndex), ("$uid", companion.Uid), ("$id", companion.UnitId)]);

    internal static ServerStatement AvatarAdded(int userIndex, int position, string avatarId) =>
        new("INSERT INTO avatars (user_index, position, avatar_id) VALUES ($i, $position, $id)", [("$i", userIndex), ("$position", position), ("$id", avatarId)]);
}
