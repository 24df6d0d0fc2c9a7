using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Randomness;
using Game.Data;
using Game.Data.Tables;
using Game.Shop.RandomBox;
using Game.Shop;
using LocalServer.Account;
using LocalServer.Hosting;
using LocalServer.Store;
using static LocalServer.Hosting.Refusals;
using static LocalServer.Hosting.Refusals.RandomBox;

namespace LocalServer.Shop;

/// <summary>
/// The random box catalogue: buying one box (one card) or ten (eleven cards) of the level the
/// character's cleared zones unlock, or the free use of a free box once per day. The price is taken
/// and every reward stored in one transaction before the answer; rewards are rolled from the
/// character's own seeded source by the box's kind. A refused purchase changes nothing.
/// </summary>
public sealed class RandomBoxCommands : ICommandSet
{
    /// <summary>Cards of a ten-box purchase: ten and one more.</summary>
    public const int TenBoxCards = 11;

    /// <summary>Seconds between two free uses.</summary>
    public const long FreeReset = 86_400;

    /// <summary>The free boxes: the global row naming the box and the option field timing it.</summary>
    public static readonly IReadOnlyList<(int GlobalRow, string Field)> FreeBoxes =
    [
        (152, "next_reset_free_equip_randombox"), (172, "next_reset_free_equip_randombox_2"), (153, "next_reset_free_friend_randombox"),
        (174, "next_reset_free_friend_randombox_2"), (161, "next_reset_free_avatar_randombox"),
    ];

    // Equipment grades 1 to 5 by weight.
    private static readonly int[] s_gradeWeights = [50, 30, 13, 5, 2];

    private readonly Dictionary<int, SeededRandom> _rolls = new();

    /// <summary>Seconds a time sale runs: each sale ends at the start of the next week (Monday 00:00) on the peer's clock.</summary>
    public const long SaleWeek = 7 * 86_400;

    public void Register(CommandTable commands, ServerState state)
    {
        commands.Add(new ServerCommand("BHRandomBox/BuyRandomBox", 3501, RequiresSession: true, r => Buy(state, r)));
        commands.Add(new ServerCommand("BHRandomBox/GetEventRandomBoxList", 3502, RequiresSession: true, _ => new ServerReply(new JsonObject { ["tbl_server_random_box_list"] = TimeSales(state) })));
    }

    /// <summary>The time sales: every offered row of the time-sale tab, ending at the next week's start.</summary>
    public static JsonArray TimeSales(ServerState state)
    {
        var gd = state.TimeSalesOn ? state.Tables.Data : null;
        long now = state.Now().ToUnixTimeSeconds();
        long end = ((now + (3 * 86_400)) / SaleWeek * SaleWeek) + SaleWeek - (3 * 86_400); // the Unix epoch was a Thursday
        return new JsonArray([.. (gd?.dicRandomBoxDB.Values ?? Enumerable.Empty<RandomBoxDB>()).Where(r => r.tab_type == "time" && r.active_state == 1).Select(r => (JsonNode)new JsonObject
        {
            ["randombox_id"] = string.Create(CultureInfo.InvariantCulture, $"{r.request_id}_{r.box_level}"),
            ["end_datetime"] = end,
        })]);
    }

    private ServerReply Buy(ServerState state, ServerRequest request)
    {
        var c = state.Accounts.Chosen(request.LoginId) ?? throw NoCharacter(request.Path);
        var gd = state.Tables.Data ?? throw NoTables(request.Path);
        var hero = c.Hero;
        string boxId = request.GetString("randombox_id");
        bool free = request.GetString("is_free") == "1";
        int count = request.GetString("randombox_count") == "10" && !free ? 10 : 1;
        var row = RandomBoxLevels.Shown(level => gd.GetRandomBoxDB(boxId, level), z => hero.Zones.Exists(p => p.ZoneId == z && p.TotalClearCount > 0));
        if (row is null || row.active_state != 1)
        {
            throw Refuse(UnknownBox, request, $"no box {boxId} on offer");
        }

        // A choice box is bought one at a time with one of its own candidates; any other box takes no choice.
        string choiceId = request.GetOptionalString("choice_id") ?? string.Empty;
        bool choiceBox = row.reward_type == "choice";
        if (choiceBox != (choiceId.Length > 0)
            || (choiceBox && (free || !gd.listChoiceDB.Exists(ch => ch.randombox_id == boxId && ch.rewrd_id == choiceId) || gd.GetEquipDB(choiceId) is null)))
        {
            throw Refuse(NotAChoice, request, $"box {boxId} does not give a chosen '{choiceId}'");
        }

        if (choiceBox)
        {
            count = 1;
        }

        long now = state.Now().ToUnixTimeSeconds();
        string? freeField = free ? FreeField(gd, boxId) : null;
        if (free && (freeField is null || hero.FreeBoxResets.GetValueOrDefault(freeField) > now))
        {
            throw Refuse(NotFree, request, $"box {boxId} has no free use now");
        }

        if (gd.dicAvatarDB.ContainsKey(row.icon) && hero.Avatars.Contains(row.icon))
        {
            throw Refuse(OwnedAvatar, request, $"the avatar {row.icon} is owned");
        }

        int cards = count == 10 ? TenBoxCards : 1;
        if ((row.reward_type is "equip" or "choice" && hero.Items.Count + cards > hero.Equip.OpenSlots)
            || (row.reward_type == "friend" && hero.Companions.Count + cards > hero.Parties.OpenSlots))
        {
            throw Refuse(InventoryFull, request, $"no room for {cards} {row.reward_type}");
        }

        string costType = row.cost_type[0];
        long price = free ? 0 : (long)row.cost_value[0] * count;
        if (hero.GoodsOf(costType) < price)
        {
            throw Refuse(LackMoney, request, $"{price} {costType} needed");
        }

        var roll = Roll(state, c);
        var granted = new BoxCommands.Granted(hero);
        var rewards = new List<string>();
        var bonuses = new List<string>();
        for (int i = 0; i < cards; i++)
        {
            rewards.Add(choiceBox ? granted.Equipment(gd, choiceId, gd.GetEquipDB(choiceId)!.common_grade, 0) : Card(gd, roll, row, granted));
            if (row.bonus_type != "~" && gd.GetMatInfoDB(row.bonus_type) is not null)
            {
                granted.Goods.Add((row.bonus_type, 1));
                bonuses.Add(row.bonus_type + ":~:1");
            }
        }

        var extra = new List<ServerStatement>();
        if (freeField is not null)
        {
            extra.Add(ServerStore.FreeBoxReset(c.UserIndex, freeField, NextReset(now)));
        }

        var spent = price > 0 ? new[] { string.Create(CultureInfo.InvariantCulture, $"{costType}:~:{price}") } : [];
        if (price > 0)
        {
            granted.Goods.Add((costType, -price));
        }

        var goods = BoxCommands.Grant(state, c, gd, granted, extra, [.. rewards, .. bonuses], spent);
        if (freeField is not null)
        {
            hero.FreeBoxResets[freeField] = NextReset(now);
        }

        return new ServerReply(new JsonObject
        {
            ["goods_data"] = goods,
            ["tbl_user_option"] = ServerRows.Option(c),
            ["reward"] = new JsonArray([.. rewards.Select(r => (JsonNode)r)]),
            ["bonus_reward"] = new JsonArray([.. bonuses.Select(r => (JsonNode)r)]),
            ["add_bonus_randombox_count"] = cards - count,
            ["request_randombox_count"] = count,
        });
    }

    // The next free use: the start of the next day on the peer's clock.
    internal static long NextReset(long now) => ((now / FreeReset) + 1) * FreeReset;

    private static string? FreeField(GameData gd, string boxId)
    {
        foreach (var (globalRow, field) in FreeBoxes)
        {
            if (gd.GetGlobalDB(globalRow) == boxId)
            {
                return field;
            }
        }

        return null;
    }

    // One card by the box's kind: equipment over the grade spread, a companion, an avatar (a piece
    // payment when owned), or the box's goods.
    private static string Card(GameData gd, SeededRandom roll, RandomBoxDB row, BoxCommands.Granted g)
    {
        switch (row.reward_type)
        {
            case "equip" when gd.dicEquipDB.Count > 0:
                return g.Equipment(gd, gd.dicEquipDB.GetAt(roll.Range(0, gd.dicEquipDB.Count)).Key, Grade(roll), 0);
            case "friend" when gd.dicUnitFriendDB.Count > 0:
                return g.Companion(gd.dicUnitFriendDB.GetAt(roll.Range(0, gd.dicUnitFriendDB.Count)).Key);
            case "avatar" when gd.dicAvatarDB.Count > 0:
                return g.Avatar(gd.dicAvatarDB.ContainsKey(row.icon) ? row.icon : gd.dicAvatarDB.GetAt(roll.Range(0, gd.dicAvatarDB.Count)).Key, "dupe_avatar");
            default:
            {
                string id = row.goods_reward.Contains(':', StringComparison.Ordinal) ? "gold" : row.goods_reward;
                long amount = Math.Max(1, row.goods_value);
                g.Goods.Add((id, amount));
                return string.Create(CultureInfo.InvariantCulture, $"{id}:~:{amount}");
            }
        }
    }

    private static int Grade(SeededRandom roll)
    {
        int r = roll.Range(0, s_gradeWeights.Sum());
        for (int i = 0; i < s_gradeWeights.Length; i++)
        {
            if (r < s_gradeWeights[i])
            {
                return i + 1;
            }

            r -= s_gradeWeights[i];
        }

        return 1;
    }

    private SeededRandom Roll(ServerState state, ServerCharacter c)
    {
        if (!_rolls.TryGetValue(c.UserIndex, out var roll))
        {
            roll = new SeededRandom(unchecked((state.RewardSeed * 43) + c.UserIndex + 3));
            _rolls[c.UserIndex] = roll;
        }

        return roll;
    }

}
