using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Randomness;
using Game.Data;
using LocalServer.Account;
using LocalServer.Companions;
using LocalServer.Equipment;
using LocalServer.Events;
using LocalServer.Hosting;
using LocalServer.Items;
using LocalServer.Store;
using static LocalServer.Hosting.Refusals;
using static LocalServer.Hosting.Refusals.Box;

namespace LocalServer.Shop;

/// <summary>
/// The box inventory: opening one box or all of them, each box's reward rolled from the
/// character's own seeded source (equipment, a companion, an avatar, a jewel or gold), more slots
/// for oracle, and the goods conversions list. Every change is written before the answer; a
/// refused request changes nothing. Zone and dungeon clears add their boxes through
/// <see cref="AddClearBox"/>.
/// </summary>
public sealed class BoxCommands : ICommandSet
{
    /// <summary>The reward id of a box a clear adds: random equipment of the first grade and rarity.</summary>
    public const string ClearBoxReward = "ERand:1:1";

    // Weights of the reward kinds, in the order equipment, companion, avatar, jewel, gold.
    private static readonly int[] s_kindWeights = [50, 15, 10, 10, 15];

    private readonly Dictionary<int, SeededRandom> _rolls = new();

    public void Register(CommandTable commands, ServerState state)
    {
        commands.Add(new ServerCommand("BHBox/BoxReward", 1902, RequiresSession: true, r => OpenOne(state, r)));
        commands.Add(new ServerCommand("BHBox/AllBoxReward", 1903, RequiresSession: true, r => OpenAll(state, r)));
        commands.Add(new ServerCommand("BHUserOption/AddBoxInven", 1503, RequiresSession: true, r => AddInventory(state, r)));
        commands.AddForCharacter(state, "BHAccount/MyRefundList", 1018, _ => new JsonObject
        {
            ["refund_list"] = new JsonArray([.. state.Store.LoadRefunds().Select(f => (JsonNode)new JsonObject
            {
                ["content"] = f.Content,
                ["target_goods"] = f.TargetGoods,
                ["old_goods_value"] = f.OldValue,
                ["refund_goods"] = f.RefundGoods,
                ["new_goods_value"] = f.NewValue,
                ["regdate"] = f.RegDate,
            })]),
        });
    }

    /// <summary>The box rows of the login chain and of a goods delta.</summary>
    public static JsonArray BoxRows(ServerCharacter c) => new([.. c.Hero.Boxes.Boxes.Select((b, i) => (JsonNode)Row(c, b, i))]);

    /// <summary>The boxes a character may hold: the slots opened and its VIP rank's.</summary>
    public static int Capacity(GameData gd, ServerCharacter c)
    {
        long points = c.Hero.GoodsOf(AttendanceCommands.VipPoint);
        var row = gd.dicVipRankDB.Values.Where(v => v.vip_amount <= points).MaxBy(v => v.vip_rank);
        return c.Hero.Boxes.OpenSlots + (row?.nAddBoxInven ?? 0);
    }

    /// <summary>
    /// The box a clear adds when the inventory has room, with the statements that store it; the
    /// clear's goods delta then carries the box rows. Null when full.
    /// </summary>
    internal static (ServerBoxes Next, List<ServerStatement> Saved, string Added)? AddClearBox(GameData gd, ServerCharacter c)
    {
        if (c.Hero.Boxes.Boxes.Count >= Capacity(gd, c))
        {
            return null;
        }

        var next = c.Hero.Boxes.Copy();
        next.Add(0, ClearBoxReward, c.Hero.Level, 0);
        return (next, [.. ServerStore.BoxesSaved(c.UserIndex, next)], "box:ERand:1");
    }

    private static JsonObject Row(ServerCharacter c, ServerBox b, int position) => new()
    {
        ["user_index"] = c.UserIndex,
        ["box_uid"] = b.Uid,
        ["box_position_index"] = position,
        ["box_type"] = b.BoxType,
        ["box_level"] = b.BoxLevel,
        ["box_stage"] = 0,
        ["reward_id"] = b.RewardId,
        ["reward_type"] = b.RewardType,
    };

    private ServerReply OpenOne(ServerState state, ServerRequest request)
    {
        var (c, gd) = Context(state, request);
        long uid = request.GetLong("box_uid");
        var box = c.Hero.Boxes.Boxes.Find(b => b.Uid == uid) ?? throw Refuse(DuplicatedBox, request, $"no box {uid}");
        if (IsEmpty(gd, box))
        {
            throw Refuse(EmptyBox, request, $"box {uid} gives nothing");
        }

        var opened = Open(state, c, gd, [box]);
        return new ServerReply(new JsonObject { ["goods_data"] = opened.Goods });
    }

    private ServerReply OpenAll(ServerState state, ServerRequest request)
    {
        var (c, gd) = Context(state, request);
        var boxes = c.Hero.Boxes.Boxes.Where(b => !IsEmpty(gd, b)).ToList();
        if (boxes.Count == 0)
        {
            throw Refuse(EmptyBox, request, "no box to open");
        }

        var opened = Open(state, c, gd, boxes);
        return new ServerReply(new JsonObject
        {
            ["delete_box_uid"] = new JsonArray([.. boxes.Select(b => (JsonNode)b.Uid.ToString(CultureInfo.InvariantCulture))]),
            ["delete_box_data_array"] = new JsonArray([.. opened.Entries.Select(e => (JsonNode)e)]),
            ["goods_data"] = opened.Goods,
        });
    }

    // A box of the reward table whose row is gone gives nothing.
    private static bool IsEmpty(GameData gd, ServerBox box) => box.RewardType == 1 && !gd.dicNewRewardDB.ContainsKey(box.RewardId);

    // Rolls and grants every box's reward in one transaction that also removes the boxes.
    private (JsonObject Goods, List<string> Entries) Open(ServerState state, ServerCharacter c, GameData gd, List<ServerBox> boxes)
    {
        var hero = c.Hero;
        var roll = Roll(state, c);
        var granted = new Granted(hero);
        var added = new List<string>();
        var entries = new List<string>();
        foreach (var box in boxes)
        {
            string gained = Reward(gd, roll, box, granted);
            added.Add(gained);
            entries.Add(string.Create(CultureInfo.InvariantCulture, $"{box.Uid};{gained}"));
        }

        var next = hero.Boxes.Copy();
        next.Boxes.RemoveAll(b => boxes.Contains(b));
        var delta = Grant(state, c, gd, granted, [.. ServerStore.BoxesSaved(c.UserIndex, next)], added, []);
        hero.Boxes = next;
        ((JsonObject)delta["client_goods_data"]!)["del_goods"] = new JsonArray([.. boxes.Select(b => (JsonNode)string.Create(CultureInfo.InvariantCulture, $"box:~:{b.Uid}"))]);
        return (delta, entries);
    }

    /// <summary>
    /// Stores what was granted (and the goods changes, negative for a price) with the other
    /// statements in one transaction, then takes it into the character and answers the goods delta
    /// with the item, companion, avatar and jewel lists.
    /// </summary>
    internal static JsonObject Grant(ServerState state, ServerCharacter c, GameData gd, Granted g, List<ServerStatement> also, IEnumerable<string> added, IEnumerable<string> spent)
    {
        var hero = c.Hero;
        var statements = new List<ServerStatement>();
        statements.AddRange(g.Items.Select(i => ServerStore.ItemAdded(c.UserIndex, i)));
        statements.AddRange(ServerCollection.Obtained(state, c, g.Items.Select(i => i.ItemId)));
        statements.AddRange(g.Companions.Select(f => ServerStore.CompanionAdded(c.UserIndex, f)));
        statements.AddRange(g.Avatars.Select((a, i) => ServerStore.AvatarAdded(c.UserIndex, hero.Avatars.Count + i, a)));
        statements.AddRange(also);
        state.Accounts.UpdateProgress(
            c,
            h =>
            {
                foreach (var (type, amount) in g.Goods)
                {
                    h.AddGoods(type, amount);
                }
            },
            statements);
        hero.Items.AddRange(g.Items);
        hero.Companions.AddRange(g.Companions);
        hero.Avatars.AddRange(g.Avatars);

        var delta = ServerRows.Goods(c, added, spent);
        delta["tbl_user_item_list"] = ServerRows.Items(c);
        delta["tbl_user_friend_list"] = ServerRows.Companions(c);
        delta["tbl_user_avatar_list"] = ServerRows.Avatars(c);
        delta["tbl_user_jewel"] = EquipCommands.JewelRow(c, gd);
        delta["tbl_user_collection_list"] = ServerCollection.Rows(state, c);
        return delta;
    }

    /// <summary>What one request grants before it is stored: new items and companions numbered after the held ones, avatars, goods.</summary>
    internal sealed class Granted(ServerHero hero)
    {
        private long _nextItem = hero.Items.Select(i => i.Uid).DefaultIfEmpty(0).Max();
        private long _nextCompanion = hero.Companions.Select(f => f.Uid).DefaultIfEmpty(0).Max();

        public List<ServerItem> Items { get; } = new();

        public List<ServerCompanion> Companions { get; } = new();

        public List<string> Avatars { get; } = new();

        public List<(string Type, long Amount)> Goods { get; } = new();

        /// <summary>A new piece; its rarity experience is where its rarity begins, so a promotion counts on from there.</summary>
        public string Equipment(GameData gd, string id, int grade, int rarity)
        {
            var item = new ServerItem(++_nextItem, id) { Grade = grade, Rarity = rarity, RarityExp = gd.GetEquipGradeInfoDB(grade, rarity)?.need_exp ?? 0 };
            Items.Add(item);
            return string.Create(CultureInfo.InvariantCulture, $"user_item:{id}:{item.Uid}");
        }

        public string Companion(string id)
        {
            var companion = new ServerCompanion(++_nextCompanion, id);
            Companions.Add(companion);
            return string.Create(CultureInfo.InvariantCulture, $"friend:{id}:{companion.Uid}");
        }

        /// <summary>An avatar, or when held (or granted already) avatar pieces in its place: as goods, or as a <paramref name="dupe"/> entry naming the avatar and "piece/count".</summary>
        public string Avatar(string id, string dupe)
        {
            if (hero.Avatars.Contains(id) || Avatars.Contains(id))
            {
                Goods.Add((MailCommands.AvatarPiece, MailCommands.OwnedAvatarPieces));
                return dupe == MailCommands.AvatarPiece
                    ? string.Create(CultureInfo.InvariantCulture, $"{dupe}:~:{MailCommands.OwnedAvatarPieces}")
                    : string.Create(CultureInfo.InvariantCulture, $"{dupe}:{id}:{MailCommands.AvatarPiece}/{MailCommands.OwnedAvatarPieces}");
            }

            Avatars.Add(id);
            return "avatar:~:" + id;
        }
    }

    // One box's reward, as the goods string the client reads. Equipment takes the grade and rarity
    // of a random-equipment box's id ("ERand:grade:rarity"), a jewel box always gives a jewel.
    private static string Reward(GameData gd, SeededRandom roll, ServerBox box, Granted g)
    {
        string[] parts = box.RewardId.Split(':');
        int kind = parts[0].Equals("JWRand", StringComparison.OrdinalIgnoreCase) ? 3 : Weighted(roll);
        switch (kind)
        {
            case 0 when gd.dicEquipDB.Count > 0:
            {
                string id = gd.dicEquipDB.GetAt(roll.Range(0, gd.dicEquipDB.Count)).Key;
                int grade = parts.Length > 1 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int gr) ? Math.Clamp(gr, 1, 5) : 1;
                int rarity = parts.Length > 2 && int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int r) ? Math.Clamp(r, 0, 5) : 0;
                return g.Equipment(gd, id, grade, rarity);
            }

            case 1 when gd.dicUnitFriendDB.Count > 0:
                return g.Companion(gd.dicUnitFriendDB.GetAt(roll.Range(0, gd.dicUnitFriendDB.Count)).Key);

            case 2 when gd.dicAvatarDB.Count > 0:
                return g.Avatar(gd.dicAvatarDB.GetAt(roll.Range(0, gd.dicAvatarDB.Count)).Key, MailCommands.AvatarPiece);

            case 3 when gd.jewelDBDic.Count > 0:
            {
                string id = gd.jewelDBDic.GetAt(roll.Range(0, gd.jewelDBDic.Count)).Key;
                g.Goods.Add((id, 1));
                return string.Create(CultureInfo.InvariantCulture, $"jewel:{id}:1");
            }

            default:
            {
                long gold = 100L * roll.Range(1, 11);
                g.Goods.Add(("gold", gold));
                return string.Create(CultureInfo.InvariantCulture, $"gold:~:{gold}");
            }
        }
    }

    private static int Weighted(SeededRandom roll)
    {
        int r = roll.Range(0, s_kindWeights.Sum());
        for (int i = 0; i < s_kindWeights.Length; i++)
        {
            if (r < s_kindWeights[i])
            {
                return i;
            }

            r -= s_kindWeights[i];
        }

        return s_kindWeights.Length - 1;
    }

    private SeededRandom Roll(ServerState state, ServerCharacter c)
    {
        if (!_rolls.TryGetValue(c.UserIndex, out var roll))
        {
            roll = new SeededRandom(unchecked((state.RewardSeed * 41) + c.UserIndex + 2));
            _rolls[c.UserIndex] = roll;
        }

        return roll;
    }

    private static ServerReply AddInventory(ServerState state, ServerRequest request)
    {
        var (c, gd) = Context(state, request);
        var boxes = c.Hero.Boxes;
        if (boxes.OpenSlots >= ServerBoxes.MostSlots)
        {
            throw Refuse(InventoryFull, request, $"{ServerBoxes.MostSlots} box slots are open already");
        }

        long price = CostOf(gd, boxes.OpenSlots);
        if (c.Hero.GoodsOf("oracle") < price)
        {
            throw Refuse(LackExtensionCost, request, $"six more box slots cost {price} oracle");
        }

        var next = boxes.Copy();
        next.OpenSlots = Math.Min(ServerBoxes.MostSlots, next.OpenSlots + ServerBoxes.ExtensionSlots);
        state.Accounts.UpdateProgress(c, h => h.AddGoods("oracle", -price), [.. ServerStore.BoxesSaved(c.UserIndex, next)]);
        c.Hero.Boxes = next;
        var goods = ServerRows.Goods(c, [], price > 0 ? [string.Create(CultureInfo.InvariantCulture, $"oracle:~:{price}")] : []);
        goods["tbl_user_option"] = ServerRows.Option(c);
        return new ServerReply(new JsonObject { ["goods_data"] = goods });
    }

    /// <summary>The price of the row after <paramref name="openSlots"/>: the box lock row at position slots / 6 - 1, the first row below 6 slots.</summary>
    public static long CostOf(GameData gd, int openSlots)
    {
        var list = gd.boxLockDBList;
        return list.Count == 0 ? 0 : list[Math.Clamp((openSlots / ServerBoxes.ExtensionSlots) - 1, 0, list.Count - 1)].Cost;
    }

    private static (ServerCharacter, GameData) Context(ServerState state, ServerRequest request) =>
        (state.Accounts.Chosen(request.LoginId) ?? throw NoCharacter(request.Path),
         state.Tables.Data ?? throw NoTables(request.Path));

}
