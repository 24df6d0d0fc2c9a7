using Game.Data;
using Game.Data.Tables;
using LocalServer.Account;
using LocalServer.Store;

namespace LocalServer.Events;

/// <summary>
/// The VIP gifts: once a character's VIP points reach a row of the VIP table, rank or bonus, each
/// of the row's gifts goes to its mailbox under the row's mail title and content, once, in the
/// transaction that marks the row sent. Goods, jewels, equipment, companions and avatars are then
/// taken like any mail. Used under the peer's gate.
/// </summary>
public static class ServerVipGifts
{
    /// <summary>Sends the gifts of every row the character's points reached and that were not sent yet; answers how many mails went out.</summary>
    public static int Grant(ServerState state, ServerCharacter c, GameData gd)
    {
        var sent = Sent(state, c.UserIndex);
        long points = c.Hero.GoodsOf(AttendanceCommands.VipPoint);
        var reached = gd.dicVipRankDB.Values.Where(v => v.vip_amount <= points && !sent.Contains(v.vip_id)).ToList();
        if (reached.Count == 0)
        {
            return 0;
        }

        var now = state.Now();
        var mails = new List<ServerMail>();
        foreach (var row in reached)
        {
            for (int i = 0; i < row.strRewardItem.Length; i++)
            {
                if (row.strRewardItem[i] is { } item && item != GameData.TableNone)
                {
                    mails.Add(state.Mail.Compose(item, row.n64RewardCount[i], now, Text(row.strMailTitle, i, ServerMailbox.WelcomeTitle), Text(row.strMailContent, i, ServerMailbox.WelcomeContent)));
                }
            }
        }

        state.Store.Apply([.. mails.Select(m => ServerStore.MailSent(c.UserIndex, m)), .. reached.Select(v => ServerStore.VipGiftSent(c.UserIndex, v.vip_id))]);
        foreach (var mail in mails)
        {
            state.Mail.Keep(c, mail);
        }

        sent.UnionWith(reached.Select(v => v.vip_id));
        return mails.Count;
    }

    private static HashSet<string> Sent(ServerState state, int userIndex)
    {
        var all = state.VipGifts ??= state.Store.LoadVipGifts();
        return all.TryGetValue(userIndex, out var set) ? set : all[userIndex] = new HashSet<string>(StringComparer.Ordinal);
    }

    // The gift's own text, else the row's first, else the peer's own.
    private static string Text(string[] texts, int i, string fallback) =>
        i < texts.Length && texts[i] is { } own && own != GameData.TableNone ? own
        : Array.Find(texts, t => t is not null && t != GameData.TableNone) ?? fallback;
}
