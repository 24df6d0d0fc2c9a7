using System.Globalization;
using System.Text.Json.Nodes;
using Game.Data;
using Game.Data.Tables;
using LocalServer.Account;
using LocalServer.Hosting;
using LocalServer.Store;
using static LocalServer.Hosting.Refusals;
using static LocalServer.Hosting.Refusals.Item;

namespace LocalServer.Items;

/// <summary>
/// The item screens' commands: crafting a material from its costs. Each checks what the table
/// and the character's holdings allow and writes the holdings in the database before it answers.
/// </summary>
public sealed class ItemCommands : ICommandSet
{
    public void Register(CommandTable commands, ServerState state)
    {
        commands.Add(new ServerCommand("BHAccount/MakeGoods", 1025, RequiresSession: true, r => MakeGoods(state, r)));
        commands.Add(new ServerCommand("BHTitle/EquipUserTitle", 3802, RequiresSession: true, r => EquipTitle(state, r)));
        commands.Add(new ServerCommand("BHRelic/RelicUpgrade", 1402, RequiresSession: true, r => RelicUpgrade(state, r)));
    }

    /// <summary>
    /// Takes every cost times the count and grants the material's amount times the count; refused
    /// for a material without a cost, a count under 1, a missing cost or a passed holding limit (a
    /// limit of 0 is none).
    /// </summary>
    private static ServerReply MakeGoods(ServerState state, ServerRequest request)
    {
        var (c, gd) = Context(state, request);
        string id = request.GetString("goods_id");
        int count = request.GetInt("make_count");
        if (!gd.dicMatInfoDB.TryGetValue(id, out var row) || !GameData.IsPossibleCraftingMaterial(row) || count < 1)
        {
            throw Refuse(NoSuchMaterial, request, $"{id} x {count} cannot be crafted");
        }

        var costs = GameData.MaterialCosts(row, count).ToList();
        foreach (var (type, value) in costs)
        {
            if (c.Hero.GoodsOf(type) < value)
            {
                throw Refuse(LackMaterialCost, request, $"{id} x {count} costs {value} {type}");
            }
        }

        long gained = (long)row.reward_value * count;
        if (row.max_count != 0 && c.Hero.GoodsOf(id) + gained > row.max_count)
        {
            throw Refuse(OverMaterialMax, request, $"{id} would pass {row.max_count}");
        }

        state.Accounts.UpdateProgress(c, h =>
        {
            foreach (var (type, value) in costs)
            {
                h.AddGoods(type, -value);
            }

            h.AddGoods(id, gained);
        });
        return new ServerReply(new JsonObject
        {
            ["request_goods_id"] = id,
            ["request_make_count"] = count,
            ["goods_data"] = ServerRows.Goods(c, [Goods(id, gained)], costs.Select(cost => Goods(cost.Type, cost.Value))),
        });
    }

    /// <summary>
    /// A relic's condition counter: for an equipment-collection relic the sets of its grade whose every
    /// piece the character holds; for a vehicle relic the vehicles of its type held; 0 for any other
    /// condition.
    /// </summary>
    public static long RelicCounter(ServerCharacter c, RelicDB row, GameData gd) => (row.target_class, row.target_type) switch
    {
        ("collection", "grade") when int.TryParse(row.target_value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int grade) =>
            gd.dicCollectionDB.Values.Count(set => set.common_grade == grade && IsWhole(c, set)),
        ("vehicle", "vehicle_type") when int.TryParse(row.target_value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int type) =>
            c.Hero.Vehicles.Count(id => gd.GetVehicleDB(id)?.vehicle_type == type),
        _ => 0,
    };

    /// <summary>An upgrade relic is active once bought; a collection relic while its counter reaches its target.</summary>
    public static bool IsActive(ServerCharacter c, RelicDB row, GameData gd) =>
        GameData.IsRelicTypeUpgrade(row) ? c.Hero.Profile.Relics.GetValueOrDefault(row.relic_id) >= 1 : RelicCounter(c, row, gd) >= Math.Max(1, row.target_count);

    private static bool IsWhole(ServerCharacter c, CollectionDB set)
    {
        var pieces = set.equip_id.Where(id => !string.IsNullOrEmpty(id) && id != GameData.TableNone).ToList();
        return pieces.Count > 0 && pieces.All(id => c.Hero.Items.Exists(i => i.ItemId == id));
    }

    /// <summary>Every enabled relic of the table, table order, with the character's level and counter.</summary>
    public static JsonArray RelicRows(ServerState state, ServerCharacter c) =>
        state.Tables.Data is not { } gd
            ? new JsonArray()
            : new([.. gd.dicRelicDB.Values.Where(r => r.enable_flag).Select(r => (JsonNode)RelicRow(c, r, gd))]);

    /// <summary>The relic's row; a collection relic's level is its counter.</summary>
    public static JsonObject RelicRow(ServerCharacter c, RelicDB row, GameData gd)
    {
        long counter = RelicCounter(c, row, gd);
        long level = GameData.IsRelicTypeUpgrade(row) ? c.Hero.Profile.Relics.GetValueOrDefault(row.relic_id) : counter;
        return new JsonObject
        {
            ["user_index"] = c.UserIndex,
            ["relic_id"] = row.relic_id,
            ["relic_level"] = level,
            ["condition_count"] = counter,
            ["remain_count"] = 0,
            ["is_equip"] = IsActive(c, row, gd) ? 1 : 0,
        };
    }

    /// <summary>
    /// Activates an upgrade relic at level 1 once its counter reaches the target, for its price; or
    /// raises an active one to the level sent, charging the price times each level between. Refused
    /// for a relic that is not an enabled upgrade relic, a level not above the current one or past
    /// the maximum, an activation not yet reached, and goods short.
    /// </summary>
    private static ServerReply RelicUpgrade(ServerState state, ServerRequest request)
    {
        var (c, gd) = Context(state, request);
        string id = request.GetString("relic_id");
        int target = request.GetInt("relic_level");
        int level = c.Hero.Profile.Relics.GetValueOrDefault(id);
        if (!gd.dicRelicDB.TryGetValue(id, out var row) || !row.enable_flag || !GameData.IsRelicTypeUpgrade(row) || target <= level || target > row.max_level || (level == 0 && target != 1))
        {
            throw Refuse(NoSuchRelic, request, $"relic {id} cannot go from {level} to {target}");
        }

        if (level == 0 && RelicCounter(c, row, gd) < row.target_count)
        {
            throw Refuse(RelicNotReached, request, $"relic {id} has not reached {row.target_count}");
        }

        long cost = level == 0 ? row.active_cost : GameData.RelicRaisePrice(row, level, target);
        if (c.Hero.GoodsOf(row.active_cost_type) < cost)
        {
            throw Refuse(LackRelicCost, request, $"relic {id} to {target} costs {cost} {row.active_cost_type}");
        }

        state.Accounts.UpdateProgress(c, h => h.AddGoods(row.active_cost_type, -cost), [ServerStore.Relic(c.UserIndex, id, target)]);
        c.Hero.Profile.Relics[id] = target;
        return new ServerReply(new JsonObject
        {
            ["tbl_user_relic_list"] = new JsonArray(RelicRow(c, row, gd)),
            ["goods_data"] = ServerRows.Goods(c, [], cost > 0 ? [Goods(row.active_cost_type, cost)] : []),
        });
    }

    /// <summary>Wears a title the character owns; refused for any other.</summary>
    private static ServerReply EquipTitle(ServerState state, ServerRequest request)
    {
        var (c, _) = Context(state, request);
        int id = request.GetInt("spec_title_id");
        if (!c.Hero.Titles.Contains(id))
        {
            throw Refuse(NotOwnedTitle, request, $"title {id} is not owned");
        }

        state.Accounts.UpdateProgress(c, _ => { }, [ServerStore.WornTitle(c.UserIndex, id)]);
        c.Hero.Profile.Title = id;
        return new ServerReply(new JsonObject { ["tbl_user"] = ServerRows.User(c) });
    }

    private static string Goods(string type, long value) => string.Create(CultureInfo.InvariantCulture, $"{type}:~:{value}");

    private static (ServerCharacter, GameData) Context(ServerState state, ServerRequest request) => HeroCommands.Context(state, request);

}
