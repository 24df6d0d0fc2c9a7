/*
 * Serves the mailbox and turns mails into goods, equipment, companions and avatars. Both reward
 * commands go through Take, which first sorts the mails' rewards into lists, then saves them with
 * the removals through UpdateProgress, and only then changes the hero's lists and the mailbox in
 * memory. GoodsData is built after that, so its rows show the inventory with the rewards in it.
 * Character, which finds the login's chosen character, also serves the coupon and event commands.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using LocalServer.Account;
using LocalServer.Companions;
using LocalServer.Equipment;
using LocalServer.Hosting;
using LocalServer.Items;
using LocalServer.Lobby;
using LocalServer.Store;
using LocalServer.Zones;
using static LocalServer.Hosting.Refusals;
using static LocalServer.Hosting.Refusals.Mail;

namespace LocalServer.Events;

/// <summary>
/// The mailbox: the list, one mail taken and all taken. Taking grants the reward in the same
/// transaction that removes the mail: goods, equipment and companions while the inventory has room
/// (else refused), avatars (one already owned comes as avatar pieces) and bundles of goods.
/// </summary>
public sealed class MailCommands : ICommandSet
{
    /// <summary>Avatar pieces given for an avatar the character owns already.</summary>
    public const int OwnedAvatarPieces = 10;

    /// <summary>
    /// The goods type under which those pieces are added to the character.
    /// </summary>
    public const string AvatarPiece = "piece_avatar";

    public void Register(CommandTable commands, ServerState state)
    {
        commands.AddForCharacter(state, "BHMail/GetUserMailList", 2601, c => new JsonObject
        {
            ["tbl_user_mail_list"] = new JsonArray([.. state.Mail.Of(c, state.Now()).Select(m => (JsonNode)Row(m))]),
        });

        commands.Add(new ServerCommand("BHMail/RewardMail", 2602, RequiresSession: true, request =>
        {
            var c = Character(state, request);
            long uid = request.GetLong("mail_uid");
            // The uid is searched among this character's own mails, so another character's mail,
            // or one taken before, is refused as unknown.
            var mail = state.Mail.Of(c, state.Now()).FirstOrDefault(m => m.Uid == uid)
                ?? throw Refuse(NoSuchMail, request, $"no mail {uid}");
            // A full inventory throws here instead of skipping, so the client gets a refusal and
            // the mail stays.
            var added = Take(state, c, [mail], skipNoRoom: false);
            return new ServerReply(new JsonObject
            {
                ["request_mail_uid"] = uid,
                ["goods_data"] = GoodsData(state, c, added.Goods),
            });
        }));

        commands.Add(new ServerCommand("BHMail/RewardMailAll", 2603, RequiresSession: true, request =>
        {
            var c = Character(state, request);
            // Mails without room are passed over, and reward_uid_array names just the ones taken,
            // from which the client can tell what is left.
            var added = Take(state, c, [.. state.Mail.Of(c, state.Now())], skipNoRoom: true);
            return new ServerReply(new JsonObject
            {
                ["reward_uid_array"] = new JsonArray([.. added.Taken.Select(u => (JsonNode)u)]),
                ["goods_data"] = GoodsData(state, c, added.Goods),
            });
        }));
    }

    /// <summary>
    /// Refuses the request when the login has no character chosen, so callers can use the result
    /// without a null check.
    /// </summary>
    internal static ServerCharacter Character(ServerState state, ServerRequest request) =>
        state.Accounts.Chosen(request.LoginId)
        ?? throw NoCharacter(request.Path);

    private static JsonObject Row(ServerMail m) => new()
    {
        ["mail_uid"] = m.Uid,
        ["message_title"] = m.Title,
        ["message_content"] = m.Content,
        ["reward_item"] = m.Item,
        ["reward_item_amount"] = m.Amount,
        ["mail_expired_datetime"] = m.Expires,
        ["mail_type"] = 0,
    };

    /// <summary>
    /// Call it after Take: the lists are read from the character as it is now, and earlier they
    /// would lack the new rewards.
    /// </summary>
    private static JsonObject GoodsData(ServerState state, ServerCharacter c, IEnumerable<string> added)
    {
        var goods = ServerRows.Goods(c, added, []);
        goods["tbl_user_item_list"] = ServerRows.Items(c);
        goods["tbl_user_friend_list"] = ServerRows.Companions(c);
        goods["tbl_user_avatar_list"] = ServerRows.Avatars(c);
        goods["tbl_user_collection_list"] = ServerCollection.Rows(state, c);
        // Without tables the jewel row is left out and the rest of the reply still goes out.
        if (state.Tables.Data is { } gd)
        {
            // Mail may carry jewels, whose stock the client takes only from this row.
            goods["tbl_user_jewel"] = EquipCommands.JewelRow(c, gd);
        }

        return goods;
    }

    /// <summary>
    /// Takes the mails in order and grants their rewards, all in one transaction; a mail the
    /// inventory has no room for is refused, or with <paramref name="skipNoRoom"/> left in the box.
    /// </summary>
    private static (List<string> Goods, List<long> Taken) Take(ServerState state, ServerCharacter c, IReadOnlyList<ServerMail> mails, bool skipNoRoom)
    {
        var hero = c.Hero;
        var goods = new List<(string Type, long Amount)>();
        var items = new List<ServerItem>();
        var companions = new List<ServerCompanion>();
        var avatars = new List<string>();
        var taken = new List<ServerMail>();
        var added = new List<string>();
        // New uids count on from the highest one held, separately for items and companions; an
        // empty list starts at 1.
        long nextItem = hero.Items.Select(i => i.Uid).DefaultIfEmpty(0).Max();
        long nextCompanion = hero.Companions.Select(f => f.Uid).DefaultIfEmpty(0).Max();
        foreach (var mail in mails)
        {
            // "equip:x" gives the kind "equip" and the id "x". The kind is compared in lower case
            // while the id keeps its case, and a text without a colon has an empty id.
            string[] parts = mail.Item.Split(':');
            string kind = parts[0].ToLowerInvariant();
            string id = parts.Length > 1 ? parts[1] : string.Empty;
            // Tested before the kinds, so a text with a slash is read as a bundle even if it
            // starts with "equip". "a:100/b:5" gives 100 of a and 5 of b; a piece with a missing
            // or unreadable number gives 0, and the mail's own amount is not used.
            if (mail.Item.Contains('/', StringComparison.Ordinal))
            {
                foreach (string piece in mail.Item.Split('/'))
                {
                    string[] p = piece.Split(':');
                    long amount = p.Length > 1 && long.TryParse(p[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out long n) ? n : 0;
                    goods.Add((p[0], amount));
                }
            }
            else if (kind == "equip" || kind == "friend")
            {
                bool equip = kind == "equip";
                // Pieces accepted earlier in this call count as well. With 48 held and 50 slots,
                // two equipment mails fit and a third finds 50 < 50 false.
                bool room = equip
                    ? hero.Items.Count + items.Count < hero.Equip.OpenSlots
                    : hero.Companions.Count + companions.Count < hero.Parties.OpenSlots;
                if (!room)
                {
                    if (skipNoRoom)
                    {
                        // Skips the taken list too, so the mail stays in the box. Later mails are
                        // still tried, and goods among them are granted even when the inventory is
                        // full.
                        continue;
                    }

                    // Nothing has been saved or changed yet, so the whole call ends without
                    // effect.
                    throw Refuse(NoRoom, $"mail {mail.Uid}: no room for {mail.Item}");
                }

                if (equip)
                {
                    var item = ServerItem.Given(state.Tables.Data, ++nextItem, id);
                    items.Add(item);
                    added.Add(string.Create(CultureInfo.InvariantCulture, $"user_item:{id}:{item.Uid}"));
                }
                else
                {
                    var companion = new ServerCompanion(++nextCompanion, id);
                    companions.Add(companion);
                    added.Add(string.Create(CultureInfo.InvariantCulture, $"friend:{id}:{companion.Uid}"));
                }
            }
            else if (kind == "avatar")
            {
                // Avatars from earlier mails in this call count as owned: of two mails with the
                // same new avatar, the first adds it and the second gives 10 pieces.
                if (hero.Avatars.Contains(id) || avatars.Contains(id))
                {
                    goods.Add((AvatarPiece, OwnedAvatarPieces));
                }
                else
                {
                    avatars.Add(id);
                    added.Add("avatar:~:" + id);
                }
            }
            else
            {
                // The whole text, in its own case, is the goods type, and the mail's amount
                // applies.
                goods.Add((mail.Item, mail.Amount));
            }

            taken.Add(mail);
        }

        var statements = new List<ServerStatement>();
        // A removal is written for the granted mails alone and travels with their rewards, so
        // neither can be saved without the other.
        statements.AddRange(taken.Select(m => ServerMailbox.Taken(c, m)));
        statements.AddRange(items.Select(i => ServerStore.ItemAdded(c.UserIndex, i)));
        statements.AddRange(ServerCollection.Obtained(state, c, items.Select(i => i.ItemId)));
        statements.AddRange(companions.Select(f => ServerStore.CompanionAdded(c.UserIndex, f)));
        // Positions follow on from the avatars held: with 4 owned, two new ones get 4 and 5. This
        // relies on hero.Avatars not having grown yet.
        statements.AddRange(avatars.Select((a, i) => ServerStore.AvatarAdded(c.UserIndex, hero.Avatars.Count + i, a)));
        var messages = state.Messages.Compose(c, [.. items.Select(i => ("equip", i.ItemId)), .. companions.Select(f => ("friend", f.UnitId))], state.Now());
        statements.AddRange(ServerServerMessages.Statements(messages));
        // Goods are added inside this call; items, companions, avatars and the mailbox follow once
        // it has returned, so a failed save leaves them untouched.
        state.Accounts.UpdateProgress(
            c,
            h =>
            {
                foreach (var (type, amount) in goods)
                {
                    h.AddGoods(type, amount);
                }
            },
            statements);
        state.Messages.Took(messages);
        hero.Items.AddRange(items);
        hero.Companions.AddRange(companions);
        hero.Avatars.AddRange(avatars);
        foreach (var mail in taken)
        {
            state.Mail.Forget(c, mail);
        }

        // Entries are not merged: two mails of 5 of one type show as two entries of 5.
        added.AddRange(goods.Select(g => string.Create(CultureInfo.InvariantCulture, $"{g.Type}:~:{g.Amount}")));
        return (added, [.. taken.Select(m => m.Uid)]);
    }
}
