using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Data;
using LocalServer.Account;
using LocalServer.Hosting;
using LocalServer.Store;
using static LocalServer.Hosting.Refusals;
using static LocalServer.Hosting.Refusals.Equip;

namespace LocalServer.Equipment;

/// <summary>
/// The equipment screen's commands: wearing pieces in (or taking them off) a preset page or the PVP
/// set, locking a piece, and opening more inventory slots for oracle. Each writes the character's
/// records before it answers; a refused request changes nothing.
/// </summary>
public sealed class EquipCommands : ICommandSet
{
    /// <summary>The position that takes a piece off the set.</summary>
    public const long TakeOff = -1;

    /// <summary>The global tuning row with the oracle price of one inventory extension.</summary>
    public const int ExtensionPriceRow = 26;

    public void Register(CommandTable commands, ServerState state)
    {
        commands.Add(new ServerCommand("BHItem/EquipUserItem", 1202, RequiresSession: true, r => Equip(state, r)));
        commands.Add(new ServerCommand("BHItem/LockItem", 1206, RequiresSession: true, r => Lock(state, r)));
        commands.Add(new ServerCommand("BHUserOption/AddEquipInven", 1504, RequiresSession: true, r => AddInventory(state, r)));
        commands.Add(new ServerCommand("BHItem/DisassembleItem", 1207, RequiresSession: true, r => Disassemble(state, r)));
        commands.Add(new ServerCommand("BHItem/EquipJewel", 1210, RequiresSession: true, r => EquipJewel(state, r)));
        commands.Add(new ServerCommand("BHItem/UnEquipJewel", 1211, RequiresSession: true, r => UnEquipJewel(state, r)));
    }

    /// <summary>The jewel stock as the client reads it: "id=count/" for every jewel held, kept in the character's goods.</summary>
    /// <summary>The jewel stock row of a goods delta: the client learns its jewels only from it, never from the goods strings.</summary>
    public static JsonObject JewelRow(ServerCharacter c, GameData gd) => new() { ["user_index"] = c.UserIndex, ["jewel_string"] = JewelString(c, gd) };

    public static string JewelString(ServerCharacter c, GameData gd) =>
        string.Concat(gd.jewelDBDic.Keys.Where(id => c.Hero.GoodsOf(id) > 0).Select(id => string.Create(CultureInfo.InvariantCulture, $"{id}={c.Hero.GoodsOf(id)}/")));

    /// <summary>A jewel from the stock into an open socket (1 to 5) of a piece its type fits; a jewel already there goes back to the stock.</summary>
    private static ServerReply EquipJewel(ServerState state, ServerRequest request)
    {
        var (c, gd) = Context(state, request);
        var (at, item, socket) = Socket(c, request);
        string jewel = request.GetString("jewel_id");
        var row = gd.GetJewelDB(jewel) ?? throw Refuse(JewelDoesNotFit, request, $"no jewel {jewel}");
        var type = gd.GetEquipDB(item.ItemId)?.item_type ?? -1;
        if (type < 0 || type >= row.option_type.Length || row.option_type[type] == -1) // -1: the jewel gives this type nothing
        {
            throw Refuse(JewelDoesNotFit, request, $"{jewel} does not fit {item.ItemId}");
        }

        if (c.Hero.GoodsOf(jewel) < 1)
        {
            throw Refuse(LackJewel, request, $"no {jewel} in stock");
        }

        string held = item.Socket(socket);
        return Socketed(state, c, gd, request, at, item, socket, jewel, h =>
        {
            h.AddGoods(jewel, -1);
            if (held is not (ServerItem.None or ServerItem.OpenSocket))
            {
                h.AddGoods(held, 1);
            }
        });
    }

    /// <summary>The jewel of a socket back to the stock; the socket stays open.</summary>
    private static ServerReply UnEquipJewel(ServerState state, ServerRequest request)
    {
        var (c, gd) = Context(state, request);
        var (at, item, socket) = Socket(c, request);
        string held = item.Socket(socket);
        if (held is ServerItem.OpenSocket)
        {
            throw Refuse(SocketEmpty, request, $"socket {socket + 1} holds no jewel");
        }

        return Socketed(state, c, gd, request, at, item, socket, ServerItem.OpenSocket, h => h.AddGoods(held, 1));
    }

    // The piece and the socket a jewel request names; a closed socket refuses.
    private static (int At, ServerItem Item, int Socket) Socket(ServerCharacter c, ServerRequest request)
    {
        long uid = request.GetLong("item_uid");
        int socket = request.GetInt("jewel_slot_index") - 1;
        int at = c.Hero.Items.FindIndex(i => i.Uid == uid);
        if (at < 0)
        {
            throw Refuse(NoSuchItem, request, $"no item {uid}");
        }

        var item = c.Hero.Items[at];
        if (socket is < 0 or >= ServerItem.SocketCount || item.Socket(socket) is ServerItem.None)
        {
            throw Refuse(SocketClosed, request, $"socket {socket + 1} of item {uid} is not open");
        }

        return (at, item, socket);
    }

    private static ServerReply Socketed(ServerState state, ServerCharacter c, GameData gd, ServerRequest request, int at, ServerItem item, int socket, string content, Action<ServerHero> stock)
    {
        var sockets = Enumerable.Range(0, ServerItem.SocketCount).Select(s => s == socket ? content : item.Socket(s));
        var next = item with { Sockets = string.Concat(sockets.Select(s => s + "/")) };
        state.Accounts.UpdateProgress(c, stock, [ServerStore.ItemSaved(c.UserIndex, next)]);
        c.Hero.Items[at] = next;
        var goods = ServerRows.Goods(c);
        goods["tbl_user_jewel"] = JewelRow(c, gd);
        return new ServerReply(new JsonObject
        {
            ["item_uid"] = item.Uid,
            ["request_jewel_id"] = request.GetOptionalString("jewel_id") ?? ServerItem.None,
            ["request_jewel_slot"] = socket + 1,
            ["tbl_user_item_list"] = ServerRows.Items(c),
            ["goods_data"] = goods,
        });
    }

    /// <summary>The gold one piece of a grade yields when taken apart: a hundred times the grade squared.</summary>
    public static long DisassembleGold(int grade) => 100L * grade * grade;

    /// <summary>Takes pieces apart for gold; a worn, locked or jewelled piece refuses the whole request.</summary>
    private static ServerReply Disassemble(ServerState state, ServerRequest request)
    {
        var (c, _) = Context(state, request);
        var uids = Numbers(request, "disassemble_item_uid_array").Distinct().ToList();
        long gold = 0;
        foreach (long uid in uids)
        {
            var item = c.Hero.Items.Find(i => i.Uid == uid) ?? throw Refuse(NoSuchItem, request, $"no item {uid}");
            if (Unusable(c, item) is { } why)
            {
                throw Refuse(NotDisassemblable, request, $"item {uid} {why}");
            }

            gold += DisassembleGold(item.Grade);
        }

        state.Accounts.UpdateProgress(c, h => h.AddGoods("gold", gold), [.. uids.Select(u => ServerStore.ItemDeleted(c.UserIndex, u))]);
        c.Hero.Items.RemoveAll(i => uids.Contains(i.Uid));
        var goods = ServerRows.Goods(c, gold > 0 ? [string.Create(CultureInfo.InvariantCulture, $"gold:~:{gold}")] : [], []);
        ((JsonObject)goods["client_goods_data"]!)["del_goods"] = new JsonArray([.. uids.Select(u => (JsonNode)string.Create(CultureInfo.InvariantCulture, $"user_item:~:{u}"))]);
        return new ServerReply(new JsonObject { ["del_item_uid"] = new JsonArray([.. uids.Select(u => (JsonNode)u)]), ["goods_data"] = goods });
    }

    /// <summary>Why a piece cannot be consumed (worn, locked, holding a jewel), or null when it can.</summary>
    internal static string? Unusable(ServerCharacter c, ServerItem item)
    {
        var e = c.Hero.Equip;
        if (e.Pages.Any(p => Array.IndexOf(p, item.Uid) >= 0) || Array.IndexOf(e.Pvp, item.Uid) >= 0)
        {
            return "is worn";
        }

        return item.Lock == 1 || Enumerable.Range(0, ServerItem.SocketCount).Any(s => item.Socket(s) is not (ServerItem.None or ServerItem.OpenSocket))
            ? "is locked or holds a jewel"
            : null;
    }

    /// <summary>The hero level that opens a position: its "Equip" row (the second ring reads the first's), 0 without one.</summary>
    public static int UnlockLevel(GameData gd, int position) => gd.GetLockSlotDB("Equip", position == 9 ? 8 : position)?.HeroLevel ?? 0;

    private static ServerReply Equip(ServerState state, ServerRequest request)
    {
        var (c, gd) = Context(state, request);
        var uids = Numbers(request, "equip_item_uid");
        var positions = Numbers(request, "equip_position");
        int page = request.GetInt("equip_slot_index");
        var next = c.Hero.Equip.Copy();
        var set = next.Set(page) ?? throw Refuse(NoSuchSet, request, $"no set {page}");
        if (uids.Count != positions.Count)
        {
            throw Refuse(NoSuchSet, request, "the uids and positions differ in number");
        }

        // Pairs apply in order. A take-off of a piece an earlier pair of the same request placed is
        // skipped, so a cancelled proposal sent as "restore these, take those off" keeps the restored ones.
        var placed = new HashSet<long>();
        for (int k = 0; k < uids.Count; k++)
        {
            long uid = uids[k], position = positions[k];
            if (!c.Hero.Items.Exists(i => i.Uid == uid))
            {
                throw Refuse(NoSuchItem, request, $"no item {uid}");
            }

            if (position == TakeOff && placed.Contains(uid))
            {
                continue;
            }

            // A piece is worn once per set: worn elsewhere in it, it moves; taken off, it leaves.
            for (int q = 0; q < set.Length; q++)
            {
                if (set[q] == uid)
                {
                    set[q] = 0;
                }
            }

            if (position == TakeOff)
            {
                continue;
            }

            if (position is < 0 or >= ServerEquipSets.Positions)
            {
                throw Refuse(PositionLocked, request, $"no position {position}");
            }

            int p = (int)position;
            if (c.Hero.Level < UnlockLevel(gd, p))
            {
                throw Refuse(PositionLocked, request, $"position {p} opens at level {UnlockLevel(gd, p)}");
            }

            set[p] = uid;
            placed.Add(uid);
        }

        Store(state, c, next);
        return new ServerReply(new JsonObject { ["tbl_user_option"] = ServerRows.Option(c) });
    }

    private static ServerReply Lock(ServerState state, ServerRequest request)
    {
        var (c, _) = Context(state, request);
        long uid = request.GetLong("item_uid");
        int flag = request.GetInt("lock_flag") == 1 ? 1 : 0;
        int at = c.Hero.Items.FindIndex(i => i.Uid == uid);
        if (at < 0)
        {
            throw Refuse(NoSuchItem, request, $"no item {uid}");
        }

        var item = c.Hero.Items[at] with { Lock = flag };
        state.Accounts.UpdateProgress(c, _ => { }, [ServerStore.ItemSaved(c.UserIndex, item)]);
        c.Hero.Items[at] = item;
        return new ServerReply(new JsonObject
        {
            ["request_lock_flag"] = flag,
            ["item_uid"] = uid,
            ["tbl_user_item_list"] = ServerRows.Items(c),
        });
    }

    private static ServerReply AddInventory(ServerState state, ServerRequest request)
    {
        var (c, gd) = Context(state, request);
        long price = gd.GetGlobalLong(ExtensionPriceRow, 0);
        if (c.Hero.Equip.OpenSlots >= ServerEquipSets.MostSlots)
        {
            throw Refuse(InventoryFull, request, $"{ServerEquipSets.MostSlots} slots are open already");
        }

        if (c.Hero.GoodsOf("oracle") < price)
        {
            throw Refuse(LackExtensionCost, request, $"an extension costs {price} oracle");
        }

        var next = c.Hero.Equip.Copy();
        next.OpenSlots = Math.Min(ServerEquipSets.MostSlots, next.OpenSlots + ServerEquipSets.ExtensionSlots);
        state.Accounts.UpdateProgress(c, h => h.AddGoods("oracle", -price), [ServerStore.EquipSets(c.UserIndex, next)]);
        c.Hero.Equip = next;
        var goods = ServerRows.Goods(c, [], price > 0 ? [string.Create(CultureInfo.InvariantCulture, $"oracle:~:{price}")] : []);
        goods["tbl_user_option"] = ServerRows.Option(c);
        return new ServerReply(new JsonObject { ["goods_data"] = goods });
    }

    /// <summary>Writes a character's changed sets, then takes them.</summary>
    internal static void Store(ServerState state, ServerCharacter c, ServerEquipSets next)
    {
        state.Accounts.UpdateProgress(c, _ => { }, [ServerStore.EquipSets(c.UserIndex, next)]);
        c.Hero.Equip = next;
    }

    internal static List<long> Numbers(ServerRequest request, string key)
    {
        if (!request.Root.TryGetProperty(key, out var list) || list.ValueKind != JsonValueKind.Array)
        {
            throw new CommandError(Refusals.Server.BadKey, CommandError.ShowMessage, $"{request.Path}: the key \"{key}\" is missing or not a list.");
        }

        var numbers = new List<long>();
        foreach (var e in list.EnumerateArray())
        {
            numbers.Add(e.ValueKind == JsonValueKind.Number && e.TryGetInt64(out long n) ? n
                : throw new CommandError(Refusals.Server.BadKey, CommandError.ShowMessage, $"{request.Path}: the key \"{key}\" holds a value that is not a whole number."));
        }

        return numbers;
    }

    internal static (ServerCharacter, GameData) Context(ServerState state, ServerRequest request) =>
        (state.Accounts.Chosen(request.LoginId) ?? throw NoCharacter(request.Path),
         state.Tables.Data ?? throw NoTables(request.Path));

}
