using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Randomness;
using Game.Data;
using Game.Data.Tables;
using LocalServer.Account;
using LocalServer.Equipment;
using LocalServer.Events;
using LocalServer.Hosting;
using LocalServer.Store;
using static LocalServer.Hosting.Refusals;
using static LocalServer.Hosting.Refusals.Alchemy;

namespace LocalServer.Items;

/// <summary>
/// The alchemy sub-slots: the list, opening one by price or VIP rank, and selecting the one whose
/// option counts. Every change is written before the reply.
/// </summary>
public sealed class AlchemyCommands : ICommandSet
{
    /// <summary>The places of a set.</summary>
    public const int Places = 5;

    private readonly Dictionary<int, SeededRandom> _rolls = new();

    /// <summary>The alchemy ids and the sub ids of each.</summary>
    public const int AlchemyIds = 3;
    public const int SubIds = 5;

    public void Register(CommandTable commands, ServerState state)
    {
        commands.Add(new ServerCommand("BHAlchemy/AlchemyOpenSlot", 3104, RequiresSession: true, r => OpenSlot(state, r)));
        commands.Add(new ServerCommand("BHAlchemy/AlchemySelectSlot", 3103, RequiresSession: true, r => SelectSlot(state, r)));
        commands.Add(new ServerCommand("BHAlchemy/AlchemyCreateOption", 3102, RequiresSession: true, r => CreateOption(state, r)));
    }

    /// <summary>The character's opened sub-slots; a character without any stored has sub 0 of each id, selected and empty.</summary>
    internal static List<ServerAlchemy> Slots(ServerState state, ServerCharacter c)
    {
        var rows = state.Store.LoadAlchemy(c.UserIndex);
        return rows.Count > 0 ? rows : [.. Enumerable.Range(1, AlchemyIds).Select(id => ServerAlchemy.Empty(id, 0, 1))];
    }

    public static JsonArray Rows(ServerState state, ServerCharacter c) => new([.. Slots(state, c).Select(a => (JsonNode)Row(c, a))]);

    internal static JsonObject Row(ServerCharacter c, ServerAlchemy a) => new()
    {
        ["user_index"] = c.UserIndex,
        ["alchemy_id"] = a.AlchemyId,
        ["alchemy_index"] = a.SubId,
        ["alchemy_status"] = a.Status,
        ["alchemy_item_set_id"] = a.CollectionId,
        ["alchemy_option_id"] = a.OptionType == ServerAlchemy.NoOption ? "~" : a.OptionType.ToString(CultureInfo.InvariantCulture),
        ["alchemy_option_value"] = a.OptionValue,
        ["alchemy_item_option_index"] = a.SetNumber,
    };

    /// <summary>
    /// Opens a sub-slot once: free from the VIP rank of its row's automatic opening, else for its
    /// price, else from the VIP rank that unlocks its sub id; refused for a pair without a row, an
    /// opened one, short goods or a short rank.
    /// </summary>
    private static ServerReply OpenSlot(ServerState state, ServerRequest request)
    {
        var (c, gd) = EquipCommands.Context(state, request);
        int id = request.GetInt("alchemy_id");
        int sub = request.GetInt("alchemy_index");
        var row = gd.GetAlchemyDB(id, sub) ?? throw Refuse(NoSuchSlot, request, $"no alchemy {id}_{sub}");
        var slots = Slots(state, c);
        if (slots.Exists(a => a.AlchemyId == id && a.SubId == sub))
        {
            throw Refuse(AlreadyOpened, request, $"alchemy {id}_{sub} is open already");
        }

        int rank = AttendanceCommands.VipRank(gd, c);
        long cost = 0;
        if (row.open_vip_rank > 1 && rank >= row.open_vip_rank)
        {
        }
        else if (row.open_cost_type != GameData.TableNone)
        {
            cost = row.open_cost_value;
            if (c.Hero.GoodsOf(row.open_cost_type) < cost)
            {
                throw Refuse(LackOpenCost, request, $"alchemy {id}_{sub} costs {cost} {row.open_cost_type}");
            }
        }
        else if (rank < gd.GetVipRank_by_add_alchemy_slot(sub))
        {
            throw Refuse(LackVipRank, request, $"alchemy {id}_{sub} needs VIP {gd.GetVipRank_by_add_alchemy_slot(sub)}");
        }

        var opened = ServerAlchemy.Empty(id, sub, 0);
        // The defaults become stored rows with the first change, so the reply and the store agree.
        var statements = slots.Append(opened).Select(a => ServerStore.Alchemy(c.UserIndex, a)).ToList();
        state.Accounts.UpdateProgress(c, h => h.AddGoods(row.open_cost_type, -cost), statements);
        return new ServerReply(new JsonObject
        {
            ["tbl_user_alchemy_list"] = new JsonArray(Row(c, opened)),
            ["goods_data"] = ServerRows.Goods(c, [], cost > 0 ? [Goods(row.open_cost_type, cost)] : []),
        });
    }

    /// <summary>Makes an opened sub-slot the selected one of its alchemy id; refused for one not opened.</summary>
    private static ServerReply SelectSlot(ServerState state, ServerRequest request)
    {
        var (c, _) = EquipCommands.Context(state, request);
        int id = request.GetInt("alchemy_id");
        int sub = request.GetInt("alchemy_index");
        var slots = Slots(state, c);
        if (!slots.Exists(a => a.AlchemyId == id && a.SubId == sub))
        {
            throw Refuse(NotOpened, request, $"alchemy {id}_{sub} is not open");
        }

        var next = slots.Select(a => a.AlchemyId != id ? a : a with { Status = a.SubId == sub ? 1 : 0 }).ToList();
        state.Store.Apply([.. next.Select(a => ServerStore.Alchemy(c.UserIndex, a))]);
        var changed = next.Where((a, i) => a != slots[i] || a.SubId == sub && a.AlchemyId == id);
        return new ServerReply(new JsonObject { ["tbl_user_alchemy_list"] = new JsonArray([.. changed.Select(a => (JsonNode)Row(c, a))]) });
    }

    /// <summary>
    /// Consumes one usable piece per needed place of a set of the sub-slot's grade, for the sub-slot's
    /// price, and puts one of the set's bonuses, drawn by the character's own source, into the
    /// sub-slot (its status kept). Refused for a sub-slot not opened, a set not of its grade or not
    /// usable for alchemy, a needed place without its own usable piece, a uid given twice, a place
    /// that needs none given one, or the price not held.
    /// </summary>
    private ServerReply CreateOption(ServerState state, ServerRequest request)
    {
        var (c, gd) = EquipCommands.Context(state, request);
        int id = request.GetInt("alchemy_id");
        int sub = request.GetInt("alchemy_index");
        string setId = request.GetString("equip_set_id");
        var slots = Slots(state, c);
        int at = slots.FindIndex(a => a.AlchemyId == id && a.SubId == sub);
        var row = gd.GetAlchemyDB(id, sub);
        if (at < 0 || row is null)
        {
            throw Refuse(NotOpened, request, $"alchemy {id}_{sub} is not open");
        }

        var set = gd.dicCollectionDB.Values.FirstOrDefault(s => s.equip_setid == setId && s.alchemy_active == 1 && s.common_grade == row.common_grade);
        if (set is null || !gd.dicEuipSetDB.TryGetValue(setId, out var bonuses))
        {
            throw Refuse(NoSuchSet, request, $"set {setId} is not an alchemy set of grade {row.common_grade}");
        }

        var uids = new List<long>();
        for (int place = 0; place < Places; place++)
        {
            long uid = request.GetLong("material_item_uid_" + (place + 1).ToString(CultureInfo.InvariantCulture));
            string need = place < set.equip_id.Length ? set.equip_id[place] : GameData.TableNone;
            if (need == GameData.TableNone)
            {
                if (uid != -1)
                {
                    throw Refuse(BadMaterial, request, $"place {place + 1} takes no piece");
                }

                continue;
            }

            var item = c.Hero.Items.Find(i => i.Uid == uid);
            if (item is null || item.ItemId != need || uids.Contains(uid) || EquipCommands.Unusable(c, item) is not null)
            {
                throw Refuse(BadMaterial, request, $"place {place + 1} needs a free {need} of its own, not {uid}");
            }

            uids.Add(uid);
        }

        if (c.Hero.GoodsOf(row.cost_type) < row.cost_value)
        {
            throw Refuse(LackExtractCost, request, $"extraction costs {row.cost_value} {row.cost_type}");
        }

        var (number, type, value) = Draw(Roll(state, c), bonuses);
        var made = slots[at] with { SetNumber = number, CollectionId = set.collection_id, OptionType = type, OptionValue = value };
        slots[at] = made;
        var statements = new List<ServerStatement>(slots.Select(a => ServerStore.Alchemy(c.UserIndex, a)));
        statements.AddRange(uids.Select(u => ServerStore.ItemDeleted(c.UserIndex, u)));
        state.Accounts.UpdateProgress(c, h => h.AddGoods(row.cost_type, -row.cost_value), statements);
        c.Hero.Items.RemoveAll(i => uids.Contains(i.Uid));
        var goods = ServerRows.Goods(c, [], row.cost_value > 0 ? [Goods(row.cost_type, row.cost_value)] : []);
        ((JsonObject)goods["client_goods_data"]!)["del_goods"] = new JsonArray([.. uids.Select(u => (JsonNode)Goods("user_item", u))]);
        return new ServerReply(new JsonObject { ["tbl_user_alchemy_list"] = new JsonArray(Row(c, made)), ["goods_data"] = goods });
    }

    /// <summary>One of the set's bonuses that has a value, its value drawn within its range; the set number is the pieces it needs.</summary>
    internal static (int Number, int Type, string Value) Draw(SeededRandom roll, EquipSetDB bonuses)
    {
        var offered = new List<(int Number, int Type, int Min, int Max)>();
        for (int n = 0; n < bonuses.set_option_type.GetLength(0); n++)
        {
            for (int k = 0; k < bonuses.set_option_type.GetLength(1); k++)
            {
                int min = Whole(bonuses.set_option_value_min[n, k]);
                int max = Math.Max(min, Whole(bonuses.set_option_value_max[n, k]));
                if (max > 0)
                {
                    offered.Add((n + 1, bonuses.set_option_type[n, k], min, max));
                }
            }
        }

        if (offered.Count == 0)
        {
            return (1, 0, "0");
        }

        var pick = offered[roll.Range(0, offered.Count)];
        return (pick.Number, pick.Type, roll.Range(pick.Min, pick.Max + 1).ToString(CultureInfo.InvariantCulture));
    }

    private static int Whole(string? text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) ? (int)Math.Round(v) : 0;

    private SeededRandom Roll(ServerState state, ServerCharacter c)
    {
        if (!_rolls.TryGetValue(c.UserIndex, out var roll))
        {
            roll = new SeededRandom(unchecked((state.RewardSeed * 47) + c.UserIndex + 11));
            _rolls[c.UserIndex] = roll;
        }

        return roll;
    }

    private static string Goods(string type, long value) => string.Create(CultureInfo.InvariantCulture, $"{type}:~:{value}");

}
