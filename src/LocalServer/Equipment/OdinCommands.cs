/*
 * Serves three session-bound commands that trade a character's jewels, goods and enhance levels.
 * Each handler gets the character and the game tables from EquipCommands.Context, runs its checks
 * in order and throws the refusal of the first that fails. Only after them does it change goods,
 * in a single UpdateProgress call, and the reply is built last so that it is read from the changed
 * character. Power also replaces two item records, while both jewel commands build their reply
 * through Jewels.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using LocalServer.Account;
using LocalServer.Hosting;
using LocalServer.Store;
using static LocalServer.Hosting.Refusals;
using static LocalServer.Hosting.Refusals.Odin;

namespace LocalServer.Equipment;

/// <summary>
/// The jewel and transfer commands of the equipment screen: selling jewels for gold, merging whole
/// recipes of one jewel into the next level for the recipe's price, and moving a piece's enhance
/// level onto a lower piece of the same part that its grade allows to hold it, for the price of the
/// level moved; the source goes back to 0. Each writes the character's records before it answers;
/// a refused request changes nothing.
/// </summary>
public sealed class OdinCommands : ICommandSet
{
    /// <summary>The gold one jewel of a level sells for, per level.</summary>
    public const long JewelPricePerLevel = 500;

    public void Register(CommandTable commands, ServerState state)
    {
        commands.Add(new ServerCommand("BHItem/SellJewel", 1213, RequiresSession: true, r => SellJewel(state, r)));
        commands.Add(new ServerCommand("BHOdin/JewelMake", 2402, RequiresSession: true, r => JewelMake(state, r)));
        commands.Add(new ServerCommand("BHOdin/Power", 2403, RequiresSession: true, r => Power(state, r)));
    }

    private static ServerReply SellJewel(ServerState state, ServerRequest request)
    {
        var (c, gd) = EquipCommands.Context(state, request);
        string id = request.GetString("jewel_id");
        int count = request.GetInt("jewel_count");
        var row = gd.GetJewelDB(id) ?? throw Refuse(NoSuchJewel, request, $"no jewel {id}");
        // Refuses zero and negative counts first; a negative one would pass the stock test and
        // then add jewels while taking gold.
        if (count < 1 || c.Hero.GoodsOf(id) < count)
        {
            throw Refuse(LackJewel, request, $"{count} of {id} asked, {c.Hero.GoodsOf(id)} held");
        }

        // The constant is a long, so the whole product is computed in 64 bits: 4 jewels of level 3
        // give 500 * 3 * 4 = 6000 gold.
        long gold = JewelPricePerLevel * row.Level * count;
        state.Accounts.UpdateProgress(c, h =>
        {
            h.AddGoods(id, -count);
            h.AddGoods("gold", gold);
        });
        return new ServerReply(new JsonObject { ["goods_data"] = Jewels(c, gd, [Goods("gold", gold)], []) });
    }

    private static ServerReply JewelMake(ServerState state, ServerRequest request)
    {
        var (c, gd) = EquipCommands.Context(state, request);
        string id = request.GetString("jewel_id");
        int count = request.GetInt("jewel_count");
        // Needs both a recipe keyed by the jewel handed in and a table row for the jewel it makes,
        // so no unknown id is added to the goods.
        if (!gd.jewelMakeDBDic.TryGetValue(id, out var recipe) || gd.GetJewelDB(recipe.MakeID) is null)
        {
            throw Refuse(NoRecipe, request, $"no recipe makes from {id}");
        }

        // With a RecipeNum of 3, 6 passes and 7 is refused for its remainder of 1. The first test
        // is needed for 0, which leaves no remainder.
        if (count < recipe.RecipeNum || count % recipe.RecipeNum != 0)
        {
            throw Refuse(NotWholeRecipes, request, $"{count} of {id} is not a whole number of recipes of {recipe.RecipeNum}");
        }

        int made = count / recipe.RecipeNum;
        // The cast comes before the multiplication, so a large order cannot overflow an int. At 3
        // per recipe and a Cost of 1000, 6 jewels make 2 for 2000.
        long price = (long)recipe.Cost * made;
        if (c.Hero.GoodsOf(id) < count)
        {
            throw Refuse(LackJewel, request, $"{count} of {id} asked, {c.Hero.GoodsOf(id)} held");
        }

        if (c.Hero.GoodsOf(recipe.CostType) < price)
        {
            throw Refuse(LackCost, request, $"{price} {recipe.CostType} asked, {c.Hero.GoodsOf(recipe.CostType)} held");
        }

        state.Accounts.UpdateProgress(c, h =>
        {
            h.AddGoods(id, -count);
            h.AddGoods(recipe.MakeID, made);
            h.AddGoods(recipe.CostType, -price);
        });
        return new ServerReply(new JsonObject { ["goods_data"] = Jewels(c, gd, [], [Goods(recipe.CostType, price)]) });
    }

    private static ServerReply Power(ServerState state, ServerRequest request)
    {
        var (c, gd) = EquipCommands.Context(state, request);
        long sourceUid = request.GetLong("source_uid"), targetUid = request.GetLong("target_uid");
        // Keeps indices, not just the records, because the changed copies must go back into the
        // same places of the list below.
        int s = c.Hero.Items.FindIndex(i => i.Uid == sourceUid), t = c.Hero.Items.FindIndex(i => i.Uid == targetUid);
        if (s < 0 || t < 0)
        {
            throw Refuse(NoSuchItem, request, $"no item {(s < 0 ? sourceUid : targetUid)}");
        }

        var source = c.Hero.Items[s];
        var target = c.Hero.Items[t];
        // Looked up by the source's level, so the price depends on the level being moved and not
        // on the target's.
        var enhance = gd.GetNewEquipEnhanceDB(source.Level);
        var grade = gd.GetEquipGradeInfoDB(target.Grade, target.Rarity);
        // The two fallbacks differ on purpose: items without a table row get -1 and -2, which
        // never compare equal, so two unknown parts don't count as the same one.
        int sourcePart = gd.GetEquipDB(source.ItemId)?.item_type ?? -1;
        int targetPart = gd.GetEquipDB(target.ItemId)?.item_type ?? -2;
        // The target must be strictly lower and its grade's max_enhence must reach the source's
        // level: +7 moves onto +3 if the maximum is 7, but not if it is 6 or if the target is
        // already +7.
        if (s == t || source.Level < 1 || source.State != 0 || enhance is null || grade is null || grade.max_enhence < source.Level || sourcePart != targetPart || target.Level >= source.Level)
        {
            throw Refuse(NotTransferable, request, $"+{source.Level} of {source.ItemId} cannot move onto +{target.Level} of {target.ItemId}");
        }

        // A cost type of None means no price; the goods check, the deduction and the spent entry
        // in the reply are then all skipped.
        bool free = enhance.transfer_cost_type == ServerRows.None;
        long price = free ? 0 : enhance.transfer_cost_value;
        if (!free && c.Hero.GoodsOf(enhance.transfer_cost_type) < price)
        {
            throw Refuse(LackCost, request, $"{price} {enhance.transfer_cost_type} asked, {c.Hero.GoodsOf(enhance.transfer_cost_type)} held");
        }

        var movedSource = source with { Level = 0 };
        var movedTarget = target with { Level = source.Level };
        // Both item rows are handed over with the price. The held list is replaced only after this
        // returns, so an exception here leaves both pieces in memory at their old levels.
        state.Accounts.UpdateProgress(
            c,
            h =>
            {
                if (!free)
                {
                    h.AddGoods(enhance.transfer_cost_type, -price);
                }
            },
            [ServerStore.ItemSaved(c.UserIndex, movedSource), ServerStore.ItemSaved(c.UserIndex, movedTarget)]);
        c.Hero.Items[s] = movedSource;
        c.Hero.Items[t] = movedTarget;
        return new ServerReply(new JsonObject
        {
            ["source_uid"] = sourceUid,
            ["target_uid"] = targetUid,
            ["tbl_user_item_list"] = ServerRows.Items(c),
            ["goods_data"] = free ? ServerRows.Goods(c) : ServerRows.Goods(c, [], [Goods(enhance.transfer_cost_type, price)]),
            ["result"] = "1",
        });
    }

    // A goods delta that carries the jewel stock as well.
    private static JsonObject Jewels(ServerCharacter c, Game.Data.GameData gd, IEnumerable<string> added, IEnumerable<string> spent)
    {
        // The added and spent entries name only gold or the recipe's cost; the change in jewels
        // reaches the client through the stock row set here.
        var goods = ServerRows.Goods(c, added, spent);
        goods["tbl_user_jewel"] = EquipCommands.JewelRow(c, gd);
        return goods;
    }

    /// <summary>
    /// Formats one goods entry, such as "gold:~:6000".
    /// </summary>
    private static string Goods(string type, long value) => string.Create(CultureInfo.InvariantCulture, $"{type}:~:{value}");

}
