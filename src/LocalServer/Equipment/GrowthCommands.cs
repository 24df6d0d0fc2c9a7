/*
 * Handles the requests that strengthen one equipment piece and answers each with the piece's new
 * row and the goods it changed. A handler resolves the character and tables through
 * EquipCommands.Context, looks the piece up with Find, checks the request, and builds a changed
 * copy of the item record. Save then writes that copy with its costs and puts it in the
 * character's list; AddRarity does its own writing because it also deletes the materials.
 * Reforging takes two requests: Reforge stores a proposal in WaitReforge, and Confirm must settle
 * it before another roll is accepted. Enhance and Reforge draw from the same generator per
 * character, held in _rolls.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Randomness;
using Game.Data;
using Game.Data.Tables;
using LocalServer.Account;
using LocalServer.Hosting;
using LocalServer.Store;
using static LocalServer.Hosting.Refusals;
using static LocalServer.Hosting.Refusals.Growth;

namespace LocalServer.Equipment;

/// <summary>
/// What raises an equipment piece: enhance tries (one, or a series towards a level), reforge rolls
/// kept or dropped, rarity experience fed by other pieces, and the next grade. Every change is
/// written to the character's records before it answers; a refused request changes nothing.
/// </summary>
public sealed class GrowthCommands : ICommandSet
{
    /// <summary>
    /// Doubles as the word sent to the client and the case Enhance matches on, so both uses change
    /// together.
    /// </summary>
    public const string Success = "SUCCESS";
    public const string Fail = "FAIL";

    /// <summary>The option positions of a piece.</summary>
    public const int OptionPositions = 7;

    /// <summary>A raw base value spans its table range in this many steps.</summary>
    public const int RawSpan = 10000;

    // Each character's own tries and rolls, made from the peer's seed on first use.
    private readonly Dictionary<int, SeededRandom> _rolls = new();

    public void Register(CommandTable commands, ServerState state)
    {
        // Single and series tries share one handler; the flag decides where target and count come
        // from and the shape of the reply.
        commands.Add(new ServerCommand("BHItem/EnhanceUserItem", 1204, RequiresSession: true, r => Enhance(state, r, single: true)));
        commands.Add(new ServerCommand("BHItem/EnhanceUserItemLevel", 1215, RequiresSession: true, r => Enhance(state, r, single: false)));
        commands.Add(new ServerCommand("BHItem/SetReforgeUserItem", 1217, RequiresSession: true, r => Reforge(state, r)));
        commands.Add(new ServerCommand("BHItem/ConfirmReforgeUserItem", 1218, RequiresSession: true, r => Confirm(state, r)));
        commands.Add(new ServerCommand("BHItem/AddRarityExpUserItem", 1219, RequiresSession: true, r => AddRarity(state, r)));
        commands.Add(new ServerCommand("BHItem/GradeEvolutionUserItem", 1220, RequiresSession: true, r => Evolve(state, r)));
    }

    /// <summary>The statement that removes an item a character fed to another.</summary>
    internal static ServerStatement ItemDeleted(int userIndex, long uid) =>
        new("DELETE FROM items WHERE user_index = $i AND item_uid = $uid", [("$i", userIndex), ("$uid", uid)]);

    /// <summary>
    /// Gives the character's generator, creating it on first use. With a RewardSeed of 10 and user
    /// index 5 the seed is 410 + 5 + 3 = 418; unchecked lets a large seed wrap instead of throwing.
    /// Tries and reforges advance the same sequence, so an added or removed draw shifts every later
    /// result of that character.
    /// </summary>
    private SeededRandom Roll(ServerState state, ServerCharacter c)
    {
        if (!_rolls.TryGetValue(c.UserIndex, out var roll))
        {
            roll = new SeededRandom(unchecked((state.RewardSeed * 41) + c.UserIndex + 3));
            _rolls[c.UserIndex] = roll;
        }

        return roll;
    }

    // Tries until the target level, the count, the maximum or the goods run out; the first try must be payable.
    private ServerReply Enhance(ServerState state, ServerRequest request, bool single)
    {
        var (c, gd) = EquipCommands.Context(state, request);
        var (at, item) = Find(c, request);
        // A single try aims one level up and ignores any target or count in the request.
        int target = single ? item.Level + 1 : request.GetInt("item_level");
        int count = single ? 1 : request.GetInt("max_count");
        int max = gd.GetEquipEnhanceMaxLevel(item.Grade, item.Rarity);
        if (item.Level >= max)
        {
            throw Refuse(AtMaximum, request, $"item {item.Uid} is at its highest level {max}");
        }

        // The character's goods stay untouched during the loop. Costs gather here, and each try is
        // checked against what is held minus what earlier tries spent; order remembers which type
        // was spent first, so the reply lists costs in that order.
        var spent = new Dictionary<string, long>(StringComparer.Ordinal);
        var order = new List<string>();
        var words = new List<string>();
        var roll = Roll(state, c);
        var hero = c.Hero;
        // A count of zero or less still allows one try. The loop also ends when the table has no
        // row for the next level, and the row is read again each round because the level may have
        // moved.
        while (words.Count < Math.Max(1, count) && item.Level < Math.Min(target, max) && gd.GetNewEquipEnhanceDB(item.Level + 1) is { } row)
        {
            var costs = Costs(row.cost_type_list, row.cost_list.Select(v => (long)v).ToArray());
            if (!costs.All(k => hero.GoodsOf(k.Type) - spent.GetValueOrDefault(k.Type) >= k.Value))
            {
                // Running out of goods ends the series but keeps the tries already made; only a
                // series without a single try is refused below.
                break;
            }

            foreach (var (type, value) in costs)
            {
                if (!spent.ContainsKey(type))
                {
                    order.Add(type);
                }

                spent[type] = spent.GetValueOrDefault(type) + value;
            }

            // A queued word replaces the draw, and the generator then does not advance. Draw
            // itself returns only Success or Fail, so "DOWN" can come only from the queue.
            string word = state.EnhanceWords.Count > 0 ? state.EnhanceWords.Dequeue() : Draw(roll, row, item.FailCount);
            words.Add(word);
            // Success clears the gathered failures, while Fail and "DOWN" add one, which raises
            // the chance of the next draw. "DOWN" stops at level 0. An unknown word leaves the
            // piece as it was, yet the try is still paid and reported.
            item = word switch
            {
                Success => item with { Level = item.Level + 1, FailCount = 0 },
                Fail => item with { FailCount = item.FailCount + 1 },
                "DOWN" => item with { Level = Math.Max(0, item.Level - 1), FailCount = item.FailCount + 1 },
                _ => item,
            };
        }

        // Reached when the first try cannot be paid, and also when the requested target is not
        // above the current level or the next level has no row.
        if (words.Count == 0)
        {
            throw Refuse(LackCost, request, $"the next try of item {item.Uid} is not payable");
        }

        var paid = order.Select(t => (t, spent[t])).ToList();
        // The whole series is written once, with its summed costs and final state, so tries are
        // not stored one by one.
        Save(state, c, at, item, paid);
        var reply = new JsonObject
        {
            ["tbl_user_item_list"] = new JsonArray(ServerRows.Item(c, item)),
            ["goods_data"] = ServerRows.Goods(c, [], paid.Select(p => GoodsText(p.Item1, p.Item2))),
        };
        if (single)
        {
            // A single try answers with a plain word; a series answers with the list of words in
            // order, plus the reason it stopped.
            reply["result"] = words[0];
        }
        else
        {
            reply["result"] = new JsonArray([.. words.Select(w => (JsonNode)w)]);
            // "count" stands for every end short of the target, including goods that ran out. With
            // target 12 and max 10, reaching level 10 reports "target".
            reply["stop"] = item.Level >= Math.Min(target, max) ? "target" : "count";
        }

        return new ServerReply(reply);
    }

    // Success weighs the row's rate plus the failure points gathered, capped by the fail weight.
    private static string Draw(SeededRandom roll, NewEquipEnhanceDB row, int failCount)
    {
        // With success_rate 30, fail_rate 70, fail_point 5 and fail_point_max 20, three failures
        // add 15, so a roll of 0 to 99 succeeds below 45. Six failures would add 30 but are capped
        // at 20, giving 50.
        int total = row.success_rate + row.fail_rate;
        if (total < 1)
        {
            // Without any weight the try succeeds, and no number is drawn.
            return Success;
        }

        int point = row.fail_point_max <= 0 ? 0 : Math.Min(failCount * row.fail_point, row.fail_point_max);
        // The cap at fail_rate keeps the threshold from passing the total; at the cap, success is
        // certain.
        int bonus = Math.Min(point, row.fail_rate);
        return roll.Range(0, total) < row.success_rate + bonus ? Success : Fail;
    }

    private ServerReply Reforge(ServerState state, ServerRequest request)
    {
        var (c, gd) = EquipCommands.Context(state, request);
        var (at, item) = Find(c, request);
        int slot = request.GetInt("item_reforge_target_index");
        // A negative ReforgeTarget means no position is chosen yet. The first roll fixes it, and
        // later rolls must name the same position.
        if (slot is < 0 or >= OptionPositions || (item.ReforgeTarget >= 0 && item.ReforgeTarget != slot))
        {
            throw Refuse(BadTarget, request, $"position {slot} cannot be reforged on item {item.Uid}");
        }

        // A second roll would overwrite the proposal the player has already paid for, so it has to
        // be kept or dropped first.
        if (item.WaitReforge != ServerItem.None)
        {
            throw Refuse(BadTarget, request, $"item {item.Uid} waits for a choice");
        }

        var db = gd.GetEquipDB(item.ItemId) ?? throw Refuse(NoSuchItem, request, $"no equipment row {item.ItemId}");
        // The price follows the number of the coming reforge up to the grade's last row, then
        // stays there. For grade 3 with rows up to 5, a piece reforged 7 times looks up "3_5",
        // since min(8, 5) is 5.
        int most = gd.dicEquipReforgeCostDB.Values.Where(r => r.common_grade == item.Grade).Select(r => r.reforge_count).DefaultIfEmpty(0).Max();
        var cost = gd.dicEquipReforgeCostDB.GetValueOrDefault(string.Create(CultureInfo.InvariantCulture, $"{item.Grade}_{Math.Min(item.ReforgeCount + 1, most)}"))
            ?? throw Refuse(LackCost, request, $"no reforge cost for grade {item.Grade}");
        var costs = Costs(cost.cost_type, cost.cost_value);
        if (!costs.All(k => c.Hero.GoodsOf(k.Type) >= k.Value))
        {
            throw Refuse(LackCost, request, "the roll is not payable");
        }

        var roll = Roll(state, c);
        // Drawn first, before the option and its value, and includes both 0 and RawSpan. It
        // becomes the piece's InitValue only if Confirm keeps the roll.
        int raw = roll.Range(0, RawSpan + 1);
        var options = Options(item.DefaultOptions);
        // Fills up with empty entries of type -1 so that the slot can be indexed. A piece with one
        // option rolled at slot 3 grows to four entries.
        while (options.Count <= slot)
        {
            options.Add((-1, 0f));
        }

        // Candidates are the table's options other than -1 whose type is not already at another
        // position. The type now at the slot itself may come up again. A missing table row gives
        // an empty pool.
        var pool = gd.GetNewEquipOptionData(db.item_type, item.Grade, db.pair_type) is { } kinds && gd.GetOptionDB(kinds.option_table_index) is { } table
            ? Enumerable.Range(0, table.option.Length).Where(i => table.option[i] != -1 && options.Where((_, j) => j != slot).All(o => o.Type != table.option[i])).Select(i => (table.option[i], table.option_min[i], table.option_max[i])).ToList()
            : [];
        // With an empty pool the slot keeps its entry, but the new raw value is still proposed and
        // the roll still costs.
        if (pool.Count > 0)
        {
            var (type, min, max) = pool[roll.Range(0, pool.Count)];
            // The + 1 lets the table's maximum itself be drawn.
            options[slot] = (type, roll.Range(min, max + 1));
        }

        // The proposal reads like "4200:3=12/5=7": the raw value, a colon, then all options and
        // not just the rolled one. Confirm takes it apart again, so both must agree on the format.
        string wait = string.Concat(raw.ToString(CultureInfo.InvariantCulture), ":", OptionText(options));
        // Only the proposal, target and count change here; the options in force stay until
        // Confirm. The count rises even if the roll is later dropped, so the next price does too.
        item = item with { ReforgeTarget = slot, ReforgeCount = item.ReforgeCount + 1, WaitReforge = wait };
        Save(state, c, at, item, costs);
        return new ServerReply(new JsonObject
        {
            ["tbl_user_item_list"] = new JsonArray(ServerRows.Item(c, item)),
            ["goods_data"] = ServerRows.Goods(c, [], costs.Select(k => GoodsText(k.Type, k.Value))),
        });
    }

    private static ServerReply Confirm(ServerState state, ServerRequest request)
    {
        var (c, _) = EquipCommands.Context(state, request);
        var (at, item) = Find(c, request);
        // Anything other than 1 counts as dropping the roll, and the reply returns the normalised
        // flag.
        int flag = request.GetInt("new_reforge_confirm_flag") == 1 ? 1 : 0;
        if (item.WaitReforge == ServerItem.None)
        {
            throw Refuse(NothingPending, request, $"item {item.Uid} has no roll to decide");
        }

        // Splits at the first colon only, leaving the option list whole.
        string[] parts = item.WaitReforge.Split(':', 2);
        // Keeping the roll replaces raw value and options together, with an empty option list
        // stored as None. A raw value that does not parse is treated like a drop. Either way
        // WaitReforge is cleared, which opens the way to the next roll, and ReforgeTarget and
        // ReforgeCount stay.
        item = flag == 1 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int raw)
            ? item with { InitValue = raw, DefaultOptions = parts.Length > 1 && parts[1].Length > 0 ? parts[1] : ServerItem.None, WaitReforge = ServerItem.None }
            : item with { WaitReforge = ServerItem.None };
        Save(state, c, at, item, []);
        return new ServerReply(new JsonObject
        {
            ["tbl_user_item_list"] = new JsonArray(ServerRows.Item(c, item)),
            ["goods_data"] = ServerRows.Goods(c, [], []),
            ["new_reforge_confirm_flag"] = flag,
        });
    }

    private static ServerReply AddRarity(ServerState state, ServerRequest request)
    {
        var (c, gd) = EquipCommands.Context(state, request);
        var (_, item) = Find(c, request);
        var uids = EquipCommands.Numbers(request, "material_item_uid_array");
        // A repeated uid would give its experience twice, and the piece itself would be deleted
        // while it is being raised.
        if (uids.Count == 0 || uids.Distinct().Count() != uids.Count || uids.Contains(item.Uid))
        {
            throw Refuse(BadMaterial, request, "the materials are empty, repeated or hold the piece itself");
        }

        // Gathers the uids on every preset page and in the PVP set, so a piece worn in any of them
        // cannot be fed.
        var worn = c.Hero.Equip.Pages.Append(c.Hero.Equip.Pvp).SelectMany(p => p).ToHashSet();
        long gained = 0;
        var deleted = new JsonArray();
        // This loop only checks and sums. Nothing is removed yet, so a refusal at the last
        // material leaves the earlier ones in place.
        foreach (long uid in uids)
        {
            var m = c.Hero.Items.Find(i => i.Uid == uid) ?? throw Refuse(BadMaterial, request, $"no item {uid}");
            if (m.Lock != 0 || worn.Contains(uid))
            {
                throw Refuse(BadMaterial, request, $"item {uid} is locked or worn");
            }

            // A material without a grade row gives 0 experience but is still consumed.
            long give = gd.GetEquipGradeInfoDB(m.Grade, m.Rarity)?.give_exp ?? 0;
            gained += give;
            deleted.Add(new JsonObject { ["item_id"] = m.ItemId, ["add_rarity_exp"] = give });
        }

        // A piece kept from before its experience was counted from its rarity's start counts from there.
        item = item with { RarityExp = Math.Max(item.RarityExp, gd.GetEquipGradeInfoDB(item.Grade, item.Rarity)?.need_exp ?? 0) };
        // Taken after the lift to the rarity's start, so the reply shows the experience the gain
        // was really added to.
        int beforeRarity = item.Rarity;
        long beforeExp = item.RarityExp;
        item = item with { RarityExp = item.RarityExp + gained };
        // need_exp is a running total, and experience is not used up by a step. With starts of 100
        // and 300 for rarities 1 and 2, a piece at 50 that gains 270 holds 320 and climbs straight
        // to rarity 2. The climb ends where the grade has no further row.
        while (gd.GetEquipGradeInfoDB(item.Grade, item.Rarity + 1) is { } next && item.RarityExp >= next.need_exp)
        {
            item = item with { Rarity = item.Rarity + 1 };
        }

        // Builds the new list in the old order, with the raised piece swapped in. Removing
        // materials shifts positions, which is why the index from Find is not used here.
        var kept = c.Hero.Items.Where(i => !uids.Contains(i.Uid)).Select(i => i.Uid == item.Uid ? item : i).ToList();
        // The raised piece and the deletions go into one UpdateProgress call, and the list in
        // memory is changed only after it returns.
        var statements = new List<ServerStatement> { ServerStore.ItemSaved(c.UserIndex, item) };
        statements.AddRange(uids.Select(u => ItemDeleted(c.UserIndex, u)));
        state.Accounts.UpdateProgress(c, _ => { }, statements);
        c.Hero.Items.Clear();
        c.Hero.Items.AddRange(kept);
        var goods = ServerRows.Goods(c, [], []);
        goods["client_goods_data"]!["del_goods"] = new JsonArray([.. uids.Select(u => (JsonNode)GoodsText("user_item", u))]);
        return new ServerReply(new JsonObject
        {
            ["tbl_user_item_list"] = new JsonArray(ServerRows.Item(c, item)),
            ["goods_data"] = goods,
            ["delete_item_array"] = deleted,
            ["before_rarity"] = beforeRarity,
            ["before_rarity_exp"] = beforeExp,
        });
    }

    private static ServerReply Evolve(ServerState state, ServerRequest request)
    {
        var (c, gd) = EquipCommands.Context(state, request);
        var (at, item) = Find(c, request);
        var row = gd.GetEquipGradeInfoDB(item.Grade, item.Rarity);
        // Evolving needs a priced row for the current grade and rarity, and a rarity 0 row in the
        // next grade to land on.
        if (row is null || row.evo_cost_type == GameData.TableNone || row.evo_cost_value <= 0 || gd.GetEquipGradeInfoDB(item.Grade + 1, 0) is null)
        {
            throw Refuse(NoEvolution, request, $"item {item.Uid} cannot evolve at grade {item.Grade} rarity {item.Rarity}");
        }

        if (item.Level < row.max_enhence)
        {
            throw Refuse(NoEvolution, request, $"item {item.Uid} is below level {row.max_enhence}");
        }

        if (c.Hero.GoodsOf(row.evo_cost_type) < row.evo_cost_value)
        {
            throw Refuse(LackCost, request, "the evolution is not payable");
        }

        string before = item.ItemId;
        // Both uses of item.Grade read the old record, so Grade + 1 means the new grade in each.
        // Rarity restarts at 0 with that row's starting experience, the same floor AddRarity
        // applies; level, failures and options carry over.
        item = item with { Grade = item.Grade + 1, Rarity = 0, RarityExp = gd.GetEquipGradeInfoDB(item.Grade + 1, 0)?.need_exp ?? 0 };
        var costs = new List<(string Type, long Value)> { (row.evo_cost_type, row.evo_cost_value) };
        Save(state, c, at, item, costs);
        return new ServerReply(new JsonObject
        {
            ["tbl_user_item_list"] = new JsonArray(ServerRows.Item(c, item)),
            ["goods_data"] = ServerRows.Goods(c, [], costs.Select(k => GoodsText(k.Type, k.Value))),
            ["before_item_id"] = before,
        });
    }

    /// <summary>
    /// Callers must have checked that the costs are payable, and at must still be the piece's
    /// index. The goods change and the item row go through one UpdateProgress call; the list takes
    /// the new record only afterwards, so an exception there leaves the old one in place.
    /// </summary>
    private static void Save(ServerState state, ServerCharacter c, int at, ServerItem item, IReadOnlyList<(string Type, long Value)> costs)
    {
        state.Accounts.UpdateProgress(c, h =>
        {
            foreach (var (type, value) in costs)
            {
                h.AddGoods(type, -value);
            }
        }, [ServerStore.ItemSaved(c.UserIndex, item)]);
        c.Hero.Items[at] = item;
    }

    /// <summary>
    /// Pairs types with values by position. A type without a value counts as 0, and empty types or
    /// amounts of 0 or less are dropped, so types "gold" and "oracle" with the single value 100
    /// cost just 100 gold. An empty result makes the step free, as the callers' All checks then
    /// pass.
    /// </summary>
    private static List<(string Type, long Value)> Costs(string[] types, long[] values) =>
        [.. types.Select((t, i) => (Type: t, Value: i < values.Length ? values[i] : 0L)).Where(k => k.Type is not null && k.Type != GameData.TableNone && k.Value > 0)];

    private static string GoodsText(string type, long value) => string.Create(CultureInfo.InvariantCulture, $"{type}:~:{value}");

    /// <summary>"type=value" pairs joined by "/"; "~" for none.</summary>
    internal static List<(int Type, float Value)> Options(string list)
    {
        var options = new List<(int, float)>();
        // Entries that are not a number pair are skipped, so "~" gives an empty list and
        // "3=12/x/5=7.5" gives two options. List order is the option position that Reforge
        // indexes.
        foreach (string piece in list.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] kv = piece.Split('=');
            if (kv.Length == 2 && int.TryParse(kv[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int type)
                && float.TryParse(kv[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float value))
            {
                options.Add((type, value));
            }
        }

        return options;
    }

    /// <summary>
    /// Writes the form Options reads. The invariant culture keeps the decimal point a dot on every
    /// machine.
    /// </summary>
    private static string OptionText(List<(int Type, float Value)> options) =>
        string.Join('/', options.Select(o => string.Create(CultureInfo.InvariantCulture, $"{o.Type}={o.Value}")));

    /// <summary>
    /// The index is valid only while the item list keeps its order, so it should be used before
    /// anything is added or removed.
    /// </summary>
    private static (int At, ServerItem Item) Find(ServerCharacter c, ServerRequest request)
    {
        long uid = request.GetLong("item_uid");
        int at = c.Hero.Items.FindIndex(i => i.Uid == uid);
        return at < 0 ? throw Refuse(NoSuchItem, request, $"no item {uid}") : (at, c.Hero.Items[at]);
    }

}
