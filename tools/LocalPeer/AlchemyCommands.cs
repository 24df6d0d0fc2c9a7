using System.Globalization;
using System.Text.Json.Nodes;
using Game.Data;
using Game.Data.Tables;

namespace LocalPeer;

/// <summary>
/// The alchemy sub-slots: the list, opening one by price or VIP rank, and selecting the one whose
/// option counts. Every change is written before the reply.
/// </summary>
public sealed class AlchemyCommands : IPeerCommandSet
{
    public const int NoSuchSlot = -10310401;
    public const int AlreadyOpened = -10310402;
    public const int LackOpenCost = -10310403;
    public const int LackVipRank = -10310404;
    public const int NotOpened = -10310301;

    /// <summary>The alchemy ids and the sub ids of each.</summary>
    public const int AlchemyIds = 3;
    public const int SubIds = 5;

    public void Register(PeerCommands commands, PeerState state)
    {
        commands.Add(new PeerCommand("BHAlchemy/AlchemyOpenSlot", 3104, RequiresSession: true, r => OpenSlot(state, r)));
        commands.Add(new PeerCommand("BHAlchemy/AlchemySelectSlot", 3103, RequiresSession: true, r => SelectSlot(state, r)));
    }

    /// <summary>The character's opened sub-slots; a character without any stored has sub 0 of each id, selected and empty.</summary>
    internal static List<PeerAlchemy> Slots(PeerState state, PeerCharacter c)
    {
        var rows = state.Store.LoadAlchemy(c.UserIndex);
        return rows.Count > 0 ? rows : [.. Enumerable.Range(1, AlchemyIds).Select(id => PeerAlchemy.Empty(id, 0, 1))];
    }

    public static JsonArray Rows(PeerState state, PeerCharacter c) => new([.. Slots(state, c).Select(a => (JsonNode)Row(c, a))]);

    internal static JsonObject Row(PeerCharacter c, PeerAlchemy a) => new()
    {
        ["user_index"] = c.UserIndex,
        ["alchemy_id"] = a.AlchemyId,
        ["alchemy_index"] = a.SubId,
        ["alchemy_status"] = a.Status,
        ["alchemy_item_set_id"] = a.CollectionId,
        ["alchemy_option_id"] = a.OptionType == PeerAlchemy.NoOption ? "~" : a.OptionType.ToString(CultureInfo.InvariantCulture),
        ["alchemy_option_value"] = a.OptionValue,
        ["alchemy_item_option_index"] = a.SetNumber,
    };

    /// <summary>
    /// Opens a sub-slot once: free from the VIP rank of its row's automatic opening, else for its
    /// price, else from the VIP rank that unlocks its sub id; refused for a pair without a row, an
    /// opened one, short goods or a short rank.
    /// </summary>
    private static PeerReply OpenSlot(PeerState state, PeerRequest request)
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

        var opened = PeerAlchemy.Empty(id, sub, 0);
        // The defaults become stored rows with the first change, so the reply and the store agree.
        var statements = slots.Append(opened).Select(a => PeerStore.Alchemy(c.UserIndex, a)).ToList();
        state.Accounts.UpdateProgress(c, h => h.AddGoods(row.open_cost_type, -cost), statements);
        return new PeerReply(new JsonObject
        {
            ["tbl_user_alchemy_list"] = new JsonArray(Row(c, opened)),
            ["goods_data"] = PeerRows.Goods(c, [], cost > 0 ? [Goods(row.open_cost_type, cost)] : []),
        });
    }

    /// <summary>Makes an opened sub-slot the selected one of its alchemy id; refused for one not opened.</summary>
    private static PeerReply SelectSlot(PeerState state, PeerRequest request)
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
        state.Store.Write([.. next.Select(a => PeerStore.Alchemy(c.UserIndex, a))]);
        var changed = next.Where((a, i) => a != slots[i] || a.SubId == sub && a.AlchemyId == id);
        return new PeerReply(new JsonObject { ["tbl_user_alchemy_list"] = new JsonArray([.. changed.Select(a => (JsonNode)Row(c, a))]) });
    }

    private static string Goods(string type, long value) => string.Create(CultureInfo.InvariantCulture, $"{type}:~:{value}");

    private static PeerError Refuse(int index, PeerRequest request, string why) => HeroCommands.Refuse(index, request, why);
}
