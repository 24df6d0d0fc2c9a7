/*
 * Serves the requests that change a character's companion parties and the number of open companion
 * slots, and registers the growth commands too. Each handler that changes parties or slots works
 * on a copy of the parties, has it written through UpdateProgress and then puts it in place of the
 * held one, so a refusal or a failed write leaves the old parties standing. SetEquip and
 * UnpartyAll share Store for that; AddInventory makes the call itself because the oracle must be
 * charged with it.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Game.Data;
using LocalServer.Account;
using LocalServer.Hosting;
using LocalServer.Store;
using static LocalServer.Hosting.Refusals;
using static LocalServer.Hosting.Refusals.Friend;

namespace LocalServer.Companions;

/// <summary>
/// The companion screens' commands: placing a companion on (or removing it from) a party page or
/// the PVP party (page 99), emptying one, and opening more companion slots for oracle. Each writes the character's
/// parties before it answers; a refused request changes nothing.
/// </summary>
public sealed partial class FriendCommands : ICommandSet
{
    /// <summary>The global tuning row with the oracle price of one companion-slot extension.</summary>
    public const int ExtensionPriceRow = 26;

    public void Register(CommandTable commands, ServerState state)
    {
        commands.Add(new ServerCommand("BHFriend/UnpartyAll", 1303, RequiresSession: true, r => UnpartyAll(state, r)));
        commands.Add(new ServerCommand("BHFriend/SetEquip", 1304, RequiresSession: true, r => SetEquip(state, r)));
        commands.Add(new ServerCommand("BHUserOption/AddFriendInven", 1505, RequiresSession: true, r => AddInventory(state, r)));
        RegisterGrowth(commands, state);
    }

    /// <summary>The hero level that opens a party place: its "Friend" row, 0 without one.</summary>
    public static int UnlockLevel(GameData gd, int place) => gd.GetLockSlotDB("Friend", place)?.HeroLevel ?? 0;

    private static ServerReply SetEquip(ServerState state, ServerRequest request)
    {
        var (c, gd) = Context(state, request);
        long uid = request.GetLong("equip_unit_uid");
        int pageIndex = request.GetInt("equip_slot_index");
        int place = request.GetInt("equip_position_index");
        bool placing = request.GetInt("equip_flag") == 1;
        var next = c.Hero.Parties.Copy();
        // The page is an array inside the copy, so edits to it reach next directly and are dropped
        // with it when a later check refuses.
        var page = next.Page(pageIndex) ?? throw Refuse(NoSuchParty, request, $"no party page {pageIndex}");
        var companion = c.Hero.Companions.Find(f => f.Uid == uid) ?? throw Refuse(NoSuchCompanion, request, $"no companion {uid}");

        // A companion stands once on a page: placed elsewhere on it, it moves; removed, it leaves.
        for (int q = 0; q < page.Length; q++)
        {
            if (page[q] == uid)
            {
                page[q] = 0;
            }
        }

        // Only placing checks the position; a removal has already been done by the loop above,
        // whatever position was sent.
        if (placing)
        {
            if (place is < 0 or >= ServerParties.Places)
            {
                throw Refuse(PlaceLocked, request, $"no place {place}");
            }

            if (c.Hero.Level < UnlockLevel(gd, place))
            {
                throw Refuse(PlaceLocked, request, $"place {place} opens at level {UnlockLevel(gd, place)}");
            }

            // Emptying the place first keeps its present occupant out of the count. With max_count
            // 1, a second copy of a unit may replace the first at the same place but may not stand
            // beside it.
            page[place] = 0;
            // A max_count of 0, or a unit without a table row, means no limit on copies.
            int most = gd.GetUnitFriendDB(companion.UnitId)?.max_count ?? 0;
            int copies = page.Count(held => held != 0 && c.Hero.Companions.Find(f => f.Uid == held)?.UnitId == companion.UnitId);
            if (most > 0 && copies >= most)
            {
                throw Refuse(TooManyCopies, request, $"{companion.UnitId} stands {copies} times on the page already");
            }

            page[place] = uid;
        }

        Store(state, c, next);
        return OptionReply(c);
    }

    private static ServerReply UnpartyAll(ServerState state, ServerRequest request)
    {
        var (c, _) = Context(state, request);
        int pageIndex = request.GetInt("equip_slot_index");
        var next = c.Hero.Parties.Copy();
        var page = next.Page(pageIndex) ?? throw Refuse(NoSuchParty, request, $"no party page {pageIndex}");
        // Clears the array in place, so all places of this page in the copy become 0.
        Array.Clear(page);
        Store(state, c, next);
        return OptionReply(c);
    }

    private static ServerReply AddInventory(ServerState state, ServerRequest request)
    {
        var (c, gd) = Context(state, request);
        long price = gd.GetGlobalLong(ExtensionPriceRow, 0);
        if (c.Hero.Parties.OpenSlots >= ServerParties.MostSlots)
        {
            throw Refuse(InventoryFull, request, $"{ServerParties.MostSlots} companion slots are open already");
        }

        if (c.Hero.GoodsOf("oracle") < price)
        {
            throw Refuse(LackExtensionCost, request, $"an extension costs {price} oracle");
        }

        var next = c.Hero.Parties.Copy();
        // The cap shortens the last extension: 250 open slots plus 100 become 300, for the full
        // price.
        next.OpenSlots = Math.Min(ServerParties.MostSlots, next.OpenSlots + ServerParties.ExtensionSlots);
        state.Accounts.UpdateProgress(c, h => h.AddGoods("oracle", -price), [ServerStore.Parties(c.UserIndex, next)]);
        c.Hero.Parties = next;
        // A price of 0 lists no spent goods in the reply.
        var goods = ServerRows.Goods(c, [], price > 0 ? [string.Create(CultureInfo.InvariantCulture, $"oracle:~:{price}")] : []);
        goods["tbl_user_option"] = ServerRows.Option(c);
        return new ServerReply(new JsonObject { ["goods_data"] = goods });
    }

    /// <summary>Writes a character's changed parties, then takes them.</summary>
    internal static void Store(ServerState state, ServerCharacter c, ServerParties next)
    {
        // The empty action leaves the goods alone; only the parties statement is written.
        state.Accounts.UpdateProgress(c, _ => { }, [ServerStore.Parties(c.UserIndex, next)]);
        c.Hero.Parties = next;
    }

    private static ServerReply OptionReply(ServerCharacter c) => new(new JsonObject { ["tbl_user_option"] = ServerRows.Option(c) });

    /// <summary>
    /// The handlers call this first, so past it both the chosen character and the loaded tables are
    /// there. A missing character is reported before missing tables.
    /// </summary>
    private static (ServerCharacter, GameData) Context(ServerState state, ServerRequest request) =>
        (state.Accounts.Chosen(request.LoginId) ?? throw NoCharacter(request.Path),
         state.Tables.Data ?? throw NoTables(request.Path));

}
