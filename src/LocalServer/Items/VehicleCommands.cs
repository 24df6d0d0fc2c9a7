using System.Globalization;
using System.Text.Json.Nodes;
using LocalServer.Account;
using LocalServer.Equipment;
using LocalServer.Hosting;
using LocalServer.Store;
using static LocalServer.Hosting.Refusals;
using static LocalServer.Hosting.Refusals.Vehicle;

namespace LocalServer.Items;

/// <summary>
/// The vehicles: the list, buying one for its price and riding or leaving one owned. Every change
/// is written before the reply.
/// </summary>
public sealed class VehicleCommands : ICommandSet
{
    public void Register(CommandTable commands, ServerState state)
    {
        commands.Add(new ServerCommand("BHVehicle/VehicleBuy", 2903, RequiresSession: true, r => Buy(state, r)));
        commands.Add(new ServerCommand("BHVehicle/VehicleEquip", 2902, RequiresSession: true, r => Equip(state, r)));
    }

    /// <summary>The character's vehicles, in buying order.</summary>
    public static JsonArray Rows(ServerCharacter c) => new([.. c.Hero.Vehicles.Select(id => (JsonNode)Row(c, id))]);

    private static JsonObject Row(ServerCharacter c, string id) => new()
    {
        ["user_index"] = c.UserIndex,
        ["vehicle_id"] = id,
        ["s_vehicle_id"] = ServerRows.None,
        ["vehicle_rank"] = 1,
    };

    /// <summary>Buys a vehicle of the table once, for its price; refused for an unknown or owned one and for short goods.</summary>
    private static ServerReply Buy(ServerState state, ServerRequest request)
    {
        var (c, gd) = EquipCommands.Context(state, request);
        string id = request.GetString("vehicle_id");
        var row = gd.GetVehicleDB(id) ?? throw Refuse(NoSuchVehicle, request, $"no vehicle {id}");
        if (c.Hero.Vehicles.Contains(id))
        {
            throw Refuse(AlreadyOwned, request, $"vehicle {id} is owned already");
        }

        if (c.Hero.GoodsOf(row.cost_type) < row.cost)
        {
            throw Refuse(LackMoney, request, $"vehicle {id} costs {row.cost} {row.cost_type}");
        }

        state.Accounts.UpdateProgress(c, h => h.AddGoods(row.cost_type, -row.cost), [ServerStore.VehicleBought(c.UserIndex, id, c.Hero.Vehicles.Count)]);
        c.Hero.Vehicles.Add(id);
        var spent = row.cost > 0 ? new[] { string.Create(CultureInfo.InvariantCulture, $"{row.cost_type}:~:{row.cost}") } : [];
        return new ServerReply(new JsonObject
        {
            ["goods_data"] = ServerRows.Goods(c, [], spent),
            ["tbl_user_vehicle_list"] = new JsonArray(Row(c, id)),
        });
    }

    /// <summary>
    /// Flag 1 rides an owned vehicle (leaving the one ridden before); flag 0 gets off it when it is
    /// the one ridden. Refused for a vehicle not owned.
    /// </summary>
    private static ServerReply Equip(ServerState state, ServerRequest request)
    {
        var (c, _) = EquipCommands.Context(state, request);
        string id = request.GetString("vehicle_id");
        if (!c.Hero.Vehicles.Contains(id))
        {
            throw Refuse(NotOwned, request, $"vehicle {id} is not owned");
        }

        string? ridden = request.GetInt("equip_flag") == 1 ? id : c.Hero.EquippedVehicle == id ? null : c.Hero.EquippedVehicle;
        state.Store.Apply([ServerStore.VehicleEquipped(c.UserIndex, ridden)]);
        c.Hero.EquippedVehicle = ridden;
        return new ServerReply(new JsonObject { ["tbl_user_option"] = ServerRows.Option(c) });
    }

}
