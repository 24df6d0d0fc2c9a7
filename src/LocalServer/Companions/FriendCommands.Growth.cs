/*
 * Turns companion requests into changes of the records and goods a character holds. RegisterGrowth
 * ties each command to a handler, which gets the character and tables from Context, checks the
 * request, prepares its changes and hands them to Save. Save writes first and only then updates
 * the companions in memory, and the reply is built after that. Reforge and Confirm are two halves
 * of one exchange: the first leaves rolls in WaitReforge, and no further reforge is taken until
 * the second clears them.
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
using static LocalServer.Hosting.Refusals.Friend;

namespace LocalServer.Companions;

// The companion info popup's commands: the lock, selling, rank-up with its material, and the paid
// reforge of the four rolls with its choice. Each change is written, with what it charges or pays,
// in one transaction before the answer; a refused request changes nothing.
public sealed partial class FriendCommands
{
    /// <summary>What a sold companion yields by its grade: gold and the soul stones rank-ups cost.</summary>
    public static (long Gold, long SoulStones) SellYield(int grade) => (500L * grade, 5L * grade);

    /// <summary>A roll spans its table range in this many steps.</summary>
    public const int RollSpan = 10000;

    // Each character's own reforge rolls, made from the peer's seed on first use.
    private readonly Dictionary<int, SeededRandom> _rolls = new();

    /// <summary>
    /// Called by Register, so these commands land in the same table. Reforge is an instance method
    /// because it needs _rolls.
    /// </summary>
    private void RegisterGrowth(CommandTable commands, ServerState state)
    {
        commands.Add(new ServerCommand("BHFriend/Disassemble", 1302, RequiresSession: true, r => Disassemble(state, r)));
        commands.Add(new ServerCommand("BHFriend/RankUp", 1306, RequiresSession: true, r => RankUp(state, r)));
        commands.Add(new ServerCommand("BHFriend/SetLock", 1310, RequiresSession: true, r => SetLock(state, r)));
        commands.Add(new ServerCommand("BHFriend/SetReforgeUserFriend", 1313, RequiresSession: true, r => Reforge(state, r)));
        commands.Add(new ServerCommand("BHFriend/ConfirmReforgeUserFriend", 1314, RequiresSession: true, r => Confirm(state, r)));
    }

    private static ServerReply SetLock(ServerState state, ServerRequest request)
    {
        var (c, _) = Context(state, request);
        var (at, f) = Find(c, request, "unit_uid");
        // Any flag other than 1 unlocks, so the stored value stays 0 or 1, which the Lock == 1
        // tests in Disassemble and RankUp rely on.
        f = f with { Lock = request.GetInt("lock_flag") == 1 ? 1 : 0 };
        Save(state, c, [(at, f)], [], [], []);
        return new ServerReply(new JsonObject { ["tbl_user_friend_list"] = new JsonArray(ServerRows.Companion(c, f)) });
    }

    /// <summary>In a party: on any of the five pages (the PVP set is the first page here).</summary>
    public static bool IsPartied(ServerCharacter c, long uid) => c.Hero.Parties.Pages.Any(p => Array.IndexOf(p, uid) >= 0);

    /// <summary>Sells the listed companions for their grades' yield; a locked or partied one refuses the whole request.</summary>
    private static ServerReply Disassemble(ServerState state, ServerRequest request)
    {
        var (c, gd) = Context(state, request);
        string list = request.GetString("friend_list");
        // Ids are kept once each: "12;12;15" gives 12 and 15, so a repeated id is not paid for
        // twice. One unreadable piece refuses the whole list.
        var uids = new List<long>();
        foreach (string piece in list.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!long.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out long uid))
            {
                throw Refuse(NoSuchCompanion, request, $"'{piece}' names no companion");
            }

            if (!uids.Contains(uid))
            {
                uids.Add(uid);
            }
        }

        long gold = 0, stones = 0;
        foreach (long uid in uids)
        {
            var f = c.Hero.Companions.Find(x => x.Uid == uid) ?? throw Refuse(NoSuchCompanion, request, $"no companion {uid}");
            if (f.Lock == 1 || IsPartied(c, uid))
            {
                throw Refuse(NotSellable, request, $"companion {uid} is locked or in a party");
            }

            // A unit without a table row counts as grade 1. Selling one of grade 3 and one of
            // grade 1 gives 1500 + 500 = 2000 gold and 15 + 5 = 20 soul stones.
            var (g, s) = SellYield(gd.GetUnitFriendDB(f.UnitId)?.unit_grade ?? 1);
            (gold, stones) = (gold + g, stones + s);
        }

        Save(state, c, [], uids, [("gold", gold), ("soul_stone", stones)], []);
        var added = new List<string>();
        if (gold > 0)
        {
            added.Add(GoodsText("gold", gold));
        }

        if (stones > 0)
        {
            added.Add(GoodsText("soul_stone", stones));
        }

        // The sold companions are reported as removed goods, such as "friend:~:12". They are set
        // on the finished object, so Goods must have put a client_goods_data object there.
        var goods = ServerRows.Goods(c, added, []);
        ((JsonObject)goods["client_goods_data"]!)["del_goods"] = new JsonArray([.. uids.Select(u => (JsonNode)string.Create(CultureInfo.InvariantCulture, $"friend:~:{u}"))]);
        return new ServerReply(new JsonObject { ["friend_list"] = list, ["goods_data"] = goods });
    }

    /// <summary>The row of the rank reached: "{grade}_{rank + 1}".</summary>
    public static FriendRankUpDB? RankUpRow(GameData gd, ServerCompanion f) =>
        gd.dicFriendRankUpDB.GetValueOrDefault(string.Create(CultureInfo.InvariantCulture, $"{Grade(gd, f)}_{f.Rank + 1}"));

    private static int Grade(GameData gd, ServerCompanion f) => gd.GetUnitFriendDB(f.UnitId)?.unit_grade ?? 1;

    /// <summary>Rank + 1 for the row's costs and, where it asks for one, a material companion, deleted.</summary>
    private static ServerReply RankUp(ServerState state, ServerRequest request)
    {
        var (c, gd) = Context(state, request);
        var (at, target) = Find(c, request, "unit_uid");
        // A missing row is what marks the top rank: grade 3 at rank 2 looks up "3_3", and without
        // that row the request is refused.
        var row = RankUpRow(gd, target) ?? throw Refuse(NoRankUp, request, $"companion {target.Uid} has no rank above {target.Rank}");
        var costs = Costs([(row.cost_type_1, row.cost_value_1), (row.cost_type_2, row.cost_value_2)]);
        // An empty cost list passes, so such a rank-up takes no goods. Goods are tested before the
        // material, so a request failing on both is answered with LackCost.
        if (!costs.All(k => c.Hero.GoodsOf(k.Type) >= k.Value))
        {
            throw Refuse(LackCost, request, "the rank-up is not payable");
        }

        long materialUid = request.GetLong("material_unit_uid");
        var deleted = new List<long>();
        if (row.need_unit_cost >= 1)
        {
            var material = c.Hero.Companions.Find(x => x.Uid == materialUid) ?? throw Refuse(BadMaterial, request, $"no material companion {materialUid}");
            // A need_unit_type other than "same" or "all" fits no companion, so an unknown table
            // value refuses instead of consuming one.
            bool kind = row.need_unit_type switch
            {
                "same" => material.UnitId == target.UnitId,
                "all" => true,
                _ => false,
            };
            // A grade 3 target at rank 2 takes only a grade 3 material at rank 2. Without the uid
            // test a companion could be spent on itself and be deleted right after being raised.
            if (material.Uid == target.Uid || !kind || material.Rank != target.Rank || Grade(gd, material) != Grade(gd, target) || material.Lock == 1 || IsPartied(c, material.Uid))
            {
                throw Refuse(BadMaterial, request, $"companion {material.Uid} cannot be spent on {target.Uid}");
            }

            deleted.Add(material.Uid);
        }

        target = target with { Rank = target.Rank + 1 };
        Save(state, c, [(at, target)], deleted, [], costs);
        return new ServerReply(new JsonObject
        {
            ["tbl_user_friend_list"] = new JsonArray(ServerRows.Companion(c, target)),
            ["goods_data"] = ServerRows.Goods(c, [], costs.Select(k => GoodsText(k.Type, k.Value))),
            ["delete_friend_uid_array"] = new JsonArray([.. deleted.Select(u => (JsonNode)u)]),
        });
    }

    /// <summary>
    /// The seed depends only on RewardSeed and the user index, so a new FriendCommands with the
    /// same RewardSeed starts the character's sequence again. With RewardSeed 2 and user index 7 it
    /// is 2 * 43 + 7 + 5 = 98; unchecked lets a large result wrap instead of throwing.
    /// </summary>
    private SeededRandom Roll(ServerState state, ServerCharacter c)
    {
        if (!_rolls.TryGetValue(c.UserIndex, out var roll))
        {
            roll = new SeededRandom(unchecked((state.RewardSeed * 43) + c.UserIndex + 5));
            _rolls[c.UserIndex] = roll;
        }

        return roll;
    }

    /// <summary>Charges the grade's cost row of the next roll (the highest roll number for all after it) and keeps four new rolls waiting.</summary>
    private ServerReply Reforge(ServerState state, ServerRequest request)
    {
        var (c, gd) = Context(state, request);
        var (at, f) = Find(c, request, "unit_uid");
        // A second roll would overwrite one already paid for, so the player must first settle it
        // through Confirm.
        if (f.WaitReforge != ServerCompanion.None)
        {
            throw Refuse(RollWaiting, request, $"companion {f.Uid} waits for a choice");
        }

        int grade = Grade(gd, f);
        // The count is capped at the grade's last cost row. With rows 1 to 5, a companion reforged
        // 0 times pays row 1 and one reforged 7 times pays row min(8, 5) = 5.
        int most = gd.dicFriendReforgeCostDB.Values.Where(r => r.common_grade == grade).Select(r => r.reforge_count).DefaultIfEmpty(0).Max();
        var row = gd.dicFriendReforgeCostDB.GetValueOrDefault(string.Create(CultureInfo.InvariantCulture, $"{grade}_{Math.Min(f.ReforgeCount + 1, most)}"))
            ?? throw Refuse(LackCost, request, $"no reforge cost for grade {grade}");
        // Types and values are paired by position; a type with no value beside it gets 0, which
        // Costs then drops.
        var costs = Costs([.. row.cost_type.Select((t, i) => (t, i < row.cost_value.Length ? row.cost_value[i] : 0L))]);
        if (!costs.All(k => c.Hero.GoodsOf(k.Type) >= k.Value))
        {
            throw Refuse(LackCost, request, "the reforge is not payable");
        }

        var roll = Roll(state, c);
        // Four numbers from 0 to RollSpan joined by colons, such as "5000:120:10000:0". Confirm
        // reads them by position as attack, attack delay, defence and health, so the order here
        // must match.
        string wait = string.Join(':', Enumerable.Range(0, 4).Select(_ => roll.Range(0, RollSpan + 1).ToString(CultureInfo.InvariantCulture)));
        // The count rises with the payment, not with the choice, so dropping the rolls still moves
        // the next reforge along the cost rows.
        f = f with { ReforgeCount = f.ReforgeCount + 1, WaitReforge = wait };
        Save(state, c, [(at, f)], [], [], costs);
        return new ServerReply(new JsonObject
        {
            ["tbl_user_friend_list"] = new JsonArray(ServerRows.Companion(c, f)),
            ["goods_data"] = ServerRows.Goods(c, [], costs.Select(k => GoodsText(k.Type, k.Value))),
        });
    }

    /// <summary>1 takes the waiting rolls, 0 drops them; no goods either way.</summary>
    private static ServerReply Confirm(ServerState state, ServerRequest request)
    {
        var (c, _) = Context(state, request);
        var (at, f) = Find(c, request, "unit_uid");
        int flag = request.GetInt("new_reforge_confirm_flag") == 1 ? 1 : 0;
        if (f.WaitReforge == ServerCompanion.None)
        {
            throw Refuse(NothingWaiting, request, $"companion {f.Uid} has no roll to decide");
        }

        // A part that is no number becomes -1 and fails the range test below: "5000:x:10:20" reads
        // as 5000, -1, 10, 20 and none of the four is taken.
        int[] rolls = [.. f.WaitReforge.Split(':').Select(p => int.TryParse(p, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : -1)];
        // Both branches reset WaitReforge; otherwise Reforge would go on refusing this companion.
        f = flag == 1 && rolls.Length == 4 && rolls.All(v => v is >= 0 and <= RollSpan)
            ? f with { Attack = rolls[0], AttackDelay = rolls[1], Defense = rolls[2], Health = rolls[3], WaitReforge = ServerCompanion.None }
            : f with { WaitReforge = ServerCompanion.None };
        Save(state, c, [(at, f)], [], [], []);
        return new ServerReply(new JsonObject
        {
            ["tbl_user_friend_list"] = new JsonArray(ServerRows.Companion(c, f)),
            ["new_reforge_confirm_flag"] = flag,
        });
    }

    /// <summary>
    /// Returns the record with its position, since records are replaced and not edited. The
    /// position holds only until an earlier entry of the list is removed or inserted.
    /// </summary>
    private static (int At, ServerCompanion Companion) Find(ServerCharacter c, ServerRequest request, string key)
    {
        long uid = request.GetLong(key);
        int at = c.Hero.Companions.FindIndex(f => f.Uid == uid);
        return at < 0 ? throw Refuse(NoSuchCompanion, request, $"no companion {uid}") : (at, c.Hero.Companions[at]);
    }

    // Writes the changed and deleted companions with the goods charged, then takes them.
    private static void Save(ServerState state, ServerCharacter c, IReadOnlyList<(int At, ServerCompanion Companion)> changed, IReadOnlyList<long> deleted, IReadOnlyList<(string Type, long Value)> paid, IReadOnlyList<(string Type, long Value)> costs)
    {
        var statements = changed.Select(x => ServerStore.CompanionSaved(c.UserIndex, x.Companion)).Concat(deleted.Select(u => ServerStore.CompanionDeleted(c.UserIndex, u))).ToList();
        // If this call throws, the lines after it do not run and the companion list stays as it
        // was.
        state.Accounts.UpdateProgress(c, h =>
        {
            foreach (var (type, value) in paid)
            {
                h.AddGoods(type, value);
            }

            foreach (var (type, value) in costs)
            {
                h.AddGoods(type, -value);
            }
        }, statements);
        // Replacing must come before removing, as removal shifts positions. With the target at 4
        // and the material at 1, removing first would leave the target at 3 and write its new
        // record over another or past the end.
        foreach (var (at, companion) in changed)
        {
            c.Hero.Companions[at] = companion;
        }

        c.Hero.Companions.RemoveAll(f => deleted.Contains(f.Uid));
    }

    /// <summary>
    /// Drops entries with no type, with TableNone or with a value of 0 or less, so unused cost
    /// columns neither block payment nor show in the reply.
    /// </summary>
    private static List<(string Type, long Value)> Costs(IEnumerable<(string? Type, long Value)> costs) =>
        [.. costs.Where(k => k.Type is not null && k.Type != GameData.TableNone && k.Value > 0).Select(k => (k.Type!, k.Value))];

    private static string GoodsText(string type, long value) => string.Create(CultureInfo.InvariantCulture, $"{type}:~:{value}");
}
