using System.Globalization;
using System.Text.Json.Nodes;
using Game.Data;

namespace LocalPeer;

/// <summary>
/// The item screens' commands: crafting a material from its costs. Each checks what the table
/// and the character's holdings allow and writes the holdings in the database before it answers.
/// </summary>
public sealed class ItemCommands : IPeerCommandSet
{
    public const int NoSuchMaterial = -10102501;
    public const int LackMaterialCost = -10102502;
    public const int OverMaterialMax = -10102503;

    public void Register(PeerCommands commands, PeerState state)
    {
        commands.Add(new PeerCommand("BHAccount/MakeGoods", 1025, RequiresSession: true, r => MakeGoods(state, r)));
    }

    /// <summary>
    /// Takes every cost times the count and grants the material's amount times the count; refused
    /// for a material without a cost, a count under 1, a missing cost or a passed holding limit (a
    /// limit of 0 is none).
    /// </summary>
    private static PeerReply MakeGoods(PeerState state, PeerRequest request)
    {
        var (c, gd) = Context(state, request);
        string id = request.GetString("goods_id");
        int count = int.TryParse(request.GetString("make_count"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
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
        return new PeerReply(new JsonObject
        {
            ["request_goods_id"] = id,
            ["request_make_count"] = count,
            ["goods_data"] = PeerRows.Goods(c, [Goods(id, gained)], costs.Select(cost => Goods(cost.Type, cost.Value))),
        });
    }

    private static string Goods(string type, long value) => string.Create(CultureInfo.InvariantCulture, $"{type}:~:{value}");

    private static (PeerCharacter, GameData) Context(PeerState state, PeerRequest request) => HeroCommands.Context(state, request);

    private static PeerError Refuse(int index, PeerRequest request, string why) => HeroCommands.Refuse(index, request, why);
}
