using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Data;
using Game.Data.Tables;
using LocalServer.Account;
using LocalServer.Hosting;
using LocalServer.Store;
using static LocalServer.Hosting.Refusals;
using static LocalServer.Hosting.Refusals.Collection;

namespace LocalServer.Items;

/// <summary>
/// The collection book of a character, kept in the database: every piece obtained counts at each
/// place of every set that lists its id; a reward step is paid once every place of its set reached
/// the step's target, each step once and in order. Also the auto-lock list of equipment ids.
/// </summary>
public sealed class ServerCollection : ICommandSet
{
    /// <summary>A set's record: the collected count of each of its five places and the steps claimed.</summary>
    public sealed record Record(int[] Counts, int Steps);

    public const int Places = 5;

    public void Register(CommandTable commands, ServerState state)
    {
        commands.Add(new ServerCommand("BHCollection/RewardCollection", 1802, RequiresSession: true, r => Reward(state, r)));
        commands.Add(new ServerCommand("BHCollection/MultiRewardCollection", 1803, RequiresSession: true, r => MultiReward(state, r)));
        commands.Add(new ServerCommand("BHAutoLock/SetUserAutoLock", 3902, RequiresSession: true, r => SetAutoLock(state, r)));
    }

    /// <summary>The character's records as the client reads them.</summary>
    public static JsonArray Rows(ServerState state, ServerCharacter c) =>
        new([.. state.Store.LoadCollections(c.UserIndex).Select(kv => (JsonNode)Row(c, kv.Key, kv.Value))]);

    /// <summary>The character's auto-lock list as stored.</summary>
    public static string AutoLockList(ServerState state, ServerCharacter c) => state.Store.LoadAutoLock(c.UserIndex);

    /// <summary>
    /// The statements that count pieces just obtained into the character's sets, to be written with
    /// the grant that brought them; ids no set lists change nothing.
    /// </summary>
    internal static List<ServerStatement> Obtained(ServerState state, ServerCharacter c, IEnumerable<string> equipIds)
    {
        if (state.Tables.Data is not { } gd)
        {
            return [];
        }

        var records = state.Store.LoadCollections(c.UserIndex);
        var changed = new HashSet<string>(StringComparer.Ordinal);
        foreach (string id in equipIds)
        {
            foreach (var set in gd.dicCollectionDB.Values)
            {
                for (int p = 0; p < Places && p < set.equip_id.Length; p++)
                {
                    if (set.equip_id[p] == id && id != GameData.TableNone)
                    {
                        var record = records.GetValueOrDefault(set.collection_id) ?? new Record(new int[Places], 0);
                        record.Counts[p]++;
                        records[set.collection_id] = record;
                        changed.Add(set.collection_id);
                    }
                }
            }
        }

        return [.. changed.Select(id => ServerStore.Collection(c.UserIndex, id, records[id]))];
    }

    /// <summary>Writes a set's record as it is given (tests prepare accounts with it).</summary>
    public static void Put(ServerState state, ServerCharacter c, string collectionId, int[] counts, int steps) =>
        state.Store.Apply([ServerStore.Collection(c.UserIndex, collectionId, new Record(counts, steps))]);

    public static int[] Parse(string text)
    {
        var counts = new int[Places];
        string[] parts = text.Split('/');
        for (int i = 0; i < Places && i < parts.Length; i++)
        {
            counts[i] = int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
        }

        return counts;
    }

    public static string Text(int[] counts) => string.Concat(counts.Select(n => n.ToString(CultureInfo.InvariantCulture) + "/"));

    private static JsonObject Row(ServerCharacter c, string id, Record record) => new()
    {
        ["user_index"] = c.UserIndex,
        ["index_key"] = id,
        ["collected"] = Text(record.Counts),
        ["reward_flag"] = record.Steps,
    };

    // The steps from the next one on whose target every listed place reached, in order.
    private static List<int> Reached(CollectionDB set, Record? record)
    {
        var steps = new List<int>();
        if (record is null)
        {
            return steps;
        }

        for (int k = record.Steps; k < set.collection_count.Length; k++)
        {
            int target = set.collection_count[k];
            bool all = true;
            for (int p = 0; p < Places && p < set.equip_id.Length; p++)
            {
                if (set.equip_id[p] != GameData.TableNone && record.Counts[p] < target)
                {
                    all = false;
                }
            }

            if (!all)
            {
                break;
            }

            steps.Add(k);
        }

        return steps;
    }

    /// <summary>One set: every step reached pays, in order; refused for an unknown set or nothing reached.</summary>
    private static ServerReply Reward(ServerState state, ServerRequest request)
    {
        var (c, gd) = HeroCommands.Context(state, request);
        string id = request.GetString("collection_id");
        return Pay(state, request, c, gd, [id]);
    }

    /// <summary>Several sets in one: each pays what it reached; refused for an unknown set or when none reached anything.</summary>
    private static ServerReply MultiReward(ServerState state, ServerRequest request)
    {
        var (c, gd) = HeroCommands.Context(state, request);
        if (!request.Root.TryGetProperty("collection_id_array", out var list) || list.ValueKind != JsonValueKind.Array)
        {
            throw new CommandError(Refusals.Server.BadKey, CommandError.ShowMessage, $"{request.Path}: the key \"collection_id_array\" is missing or not a list.");
        }

        var ids = list.EnumerateArray().Select(e => e.ValueKind == JsonValueKind.String ? e.GetString()! : e.ToString()).Distinct(StringComparer.Ordinal).ToList();
        return Pay(state, request, c, gd, ids);
    }

    private static ServerReply Pay(ServerState state, ServerRequest request, ServerCharacter c, GameData gd, List<string> ids)
    {
        var records = state.Store.LoadCollections(c.UserIndex);
        var goods = new List<(string Type, long Value)>();
        var added = new List<string>();
        var statements = new List<ServerStatement>();
        var rows = new JsonArray();
        foreach (string id in ids)
        {
            if (!gd.dicCollectionDB.TryGetValue(id, out var set))
            {
                throw Refuse(NoSuchCollection, request, $"no collection {id}");
            }

            var record = records.GetValueOrDefault(id);
            var reached = Reached(set, record);
            if (reached.Count == 0 || record is null)
            {
                continue;
            }

            foreach (int k in reached)
            {
                string type = k < set.reward_type.Length ? set.reward_type[k] : GameData.TableNone;
                long value = k < set.reward_count.Length ? set.reward_count[k] : 0;
                if (type == GameData.TableNone || value <= 0)
                {
                    continue;
                }

                // A box goes to the box inventory, which the local peer does not keep: it is announced only.
                if (!GameData.IsRewardType_box(type))
                {
                    goods.Add((type, value));
                }

                added.Add(GoodsText(type, value));
            }

            var next = record with { Steps = reached[^1] + 1 };
            statements.Add(ServerStore.Collection(c.UserIndex, id, next));
            rows.Add(Row(c, id, next));
        }

        if (statements.Count == 0)
        {
            throw Refuse(NothingToClaim, request, $"no reward step reached in {string.Join(",", ids)}");
        }

        state.Accounts.UpdateProgress(c, h =>
        {
            foreach (var (type, value) in goods)
            {
                h.AddGoods(type, value);
            }
        }, statements);
        var delta = ServerRows.Goods(c, added, []);
        delta["tbl_user_collection_list"] = rows;
        return new ServerReply(new JsonObject { ["goods_data"] = delta });
    }

    // A goods string of three parts; a box type already carries its middle part.
    private static string GoodsText(string type, long value) =>
        type.Contains(':', StringComparison.Ordinal)
            ? string.Create(CultureInfo.InvariantCulture, $"{type}:{value}")
            : string.Create(CultureInfo.InvariantCulture, $"{type}:~:{value}");

    /// <summary>Stores the whole list sent: equipment ids of the table only, each once; refused for any other id.</summary>
    private static ServerReply SetAutoLock(ServerState state, ServerRequest request)
    {
        var (c, gd) = HeroCommands.Context(state, request);
        var ids = new List<string>();
        foreach (string id in request.GetString("lock_item_string").Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (id == GameData.TableNone)
            {
                continue;
            }

            if (gd.GetEquipDB(id) is null)
            {
                throw Refuse(NoSuchEquipment, request, $"no equipment {id}");
            }

            if (!ids.Contains(id, StringComparer.Ordinal))
            {
                ids.Add(id);
            }
        }

        string list = ids.Count == 0 ? GameData.TableNone : string.Concat(ids.Select(id => id + ":"));
        state.Store.Apply([ServerStore.AutoLock(c.UserIndex, list)]);
        return new ServerReply(new JsonObject { ["tbl_user_auto_lock"] = new JsonObject { ["user_index"] = c.UserIndex, ["lock_item_string"] = list } });
    }
}
