/*
 * Changes the looks and magic options of the avatars a character owns. Each handler fetches the
 * character and tables, checks what the request names through Owned or Loose, sends its statements
 * with any goods change to UpdateProgress, and only then edits the character in memory and builds
 * the reply. Magic travels as text of "option=value/" entries: SetMagic rolls it onto an avatar,
 * Extract moves it into a loose option, and Rewrite or Sell uses that option up.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Randomness;
using Game.Data;
using LocalServer.Account;
using LocalServer.Events;
using LocalServer.Hosting;
using LocalServer.Store;
using static LocalServer.Hosting.Refusals;
using static LocalServer.Hosting.Refusals.AvatarMagic;

namespace LocalServer.Equipment;

/// <summary>
/// The avatar panel's look and magic commands: wearing the look of another owned avatar of the same
/// part, rolling new magic options for oracle (values within the avatar's option table, from the
/// character's own seeded source; cheaper while the set-magic hot time runs), extracting them into
/// the loose storage (56 at most), writing a loose option onto an avatar of its part, and selling a
/// loose option. Each writes the character's records before it answers; a refused request changes
/// nothing.
/// </summary>
public sealed class AvatarMagicCommands : ICommandSet
{
    /// <summary>
    /// Rows of the global tuning table holding oracle amounts; the code here reads them with 0 as
    /// the fallback.
    /// </summary>
    public const int SetMagicCostRow = 19, ExtractCostRow = 48, SellPriceRow = 49;
    /// <summary>
    /// Extract is what keeps this limit: it still runs with 55 held and refuses at 56.
    /// </summary>
    public const int StorageLimit = 56;
    public const string SetMagicHotTime = "reduce_setmagic";

    /// <summary>The options one set rolls at most.</summary>
    public const int RolledOptions = 3;

    /// <summary>
    /// One source per user index, kept for the life of this object so that a character's rolls
    /// continue one sequence across requests.
    /// </summary>
    private readonly Dictionary<int, SeededRandom> _rolls = new();

    public void Register(CommandTable commands, ServerState state)
    {
        commands.Add(new ServerCommand("BHAvatar/ShapeTransAvatar", 1109, RequiresSession: true, r => Shape(state, r)));
        commands.Add(new ServerCommand("BHAvatar/SetMagicOptionAvatar", 1105, RequiresSession: true, r => SetMagic(state, r)));
        commands.Add(new ServerCommand("BHAvatar/ExtractMagicOption", 1106, RequiresSession: true, r => Extract(state, r)));
        commands.Add(new ServerCommand("BHAvatar/EquipAvatarOption", 1107, RequiresSession: true, r => Rewrite(state, r)));
        commands.Add(new ServerCommand("BHAvatar/SellAvatarMagicOption", 1108, RequiresSession: true, r => Sell(state, r)));
    }

    private static ServerReply Shape(ServerState state, ServerRequest request)
    {
        var (c, gd) = EquipCommands.Context(state, request);
        string id = request.GetString("avatar_id");
        string look = request.GetString("s_avatar_id");
        var row = Owned(c, gd, id, request);
        // None takes the look off and so needs no owned avatar behind it; any other look must be
        // owned and of the same item_type.
        if (look != ServerRows.None)
        {
            var shape = gd.GetAvatarDB(look);
            if (shape is null || !c.Hero.Avatars.Contains(look) || shape.item_type != row.item_type)
            {
                throw Refuse(ShapeNotFit, request, $"{look} is not an owned look of {id}'s part");
            }
        }

        state.Accounts.UpdateProgress(c, _ => { }, [new ServerStatement("UPDATE avatars SET shape = $shape WHERE user_index = $i AND avatar_id = $id", [("$i", c.UserIndex), ("$id", id), ("$shape", look)])]);
        // Memory holds no entry for an avatar without a look, while the table stores the None
        // text; AvatarRow turns the missing entry back into None.
        if (look == ServerRows.None)
        {
            c.Hero.AvatarShapes.Remove(id);
        }
        else
        {
            c.Hero.AvatarShapes[id] = look;
        }

        return new ServerReply(new JsonObject { ["tbl_user_avatar_list"] = AvatarRow(c, id) });
    }

    /// <summary>The set-magic price: the table's, less the running hot time's rate, never below 0.</summary>
    public static long SetMagicCost(GameData gd, int rate)
    {
        long price = gd.GetGlobalLong(SetMagicCostRow, 0);
        // Whole-number division rounds the discount down: 55 at a rate of 30 loses 1650 / 100 = 16
        // and costs 39. A rate above 100 would make the price negative, which Max turns into 0.
        price -= price * rate / 100;
        return Math.Max(0, price);
    }

    private ServerReply SetMagic(ServerState state, ServerRequest request)
    {
        var (c, gd) = EquipCommands.Context(state, request);
        string id = request.GetString("avatar_id");
        var row = Owned(c, gd, id, request);
        // The event rows are cloned because a JsonNode can have just one parent, and a row still
        // attached elsewhere could not be added to this reply.
        var running = new JsonArray([.. ServerHotTime.Running(state).OfType<JsonObject>().Where(e => (string?)e["goods_type"] == SetMagicHotTime).Select(e => e.DeepClone())]);
        long price = SetMagicCost(gd, ServerHotTime.Rate(state, SetMagicHotTime));
        if (c.Hero.GoodsOf("oracle") < price)
        {
            throw Refuse(LackOracle, request, $"{price} oracle asked, {c.Hero.GoodsOf("oracle")} held");
        }

        // Rolled after the price check, so a refusal leaves the character's sequence where it was.
        // The new text replaces whatever magic the avatar carried.
        string magic = Rolled(gd, Roll(state, c), row.option_table_index);
        state.Accounts.UpdateProgress(c, h => h.AddGoods("oracle", -price), [Magic(c, id, magic)]);
        c.Hero.AvatarMagic[id] = magic;
        var goods = Spent(c, price);
        goods["tbl_user_avatar_list"] = AvatarRow(c, id);
        var reply = new JsonObject { ["goods_data"] = goods };
        if (running.Count > 0)
        {
            reply["tbl_server_event_add_goods_list"] = running;
        }

        return new ServerReply(reply);
    }

    /// <summary>Up to three entries of the option row, each taken at its rate (the first when none is), valued within its range.</summary>
    public static string Rolled(GameData gd, SeededRandom roll, int optionRow)
    {
        var row = gd.GetOptionDB(optionRow);
        var picked = new List<int>();
        // Options are tried in table order and the loop stops at three picks, so later ones get a
        // chance only while fewer are picked. An option of -1 is skipped and uses no draw. With
        // options 7, -1, 9 at rates 50, 0, 20, draws of 60 and 15 pick only the 9.
        for (int i = 0; row is not null && i < row.option.Length && picked.Count < RolledOptions; i++)
        {
            if (row.option[i] != -1 && roll.Range(0, 100) < row.option_rate[i])
            {
                picked.Add(i);
            }
        }

        // With nothing picked, the first usable option is taken without regard to its rate, so the
        // result is None only when the row is missing or holds no usable option.
        if (picked.Count == 0 && row is not null && Array.FindIndex(row.option, o => o != -1) is int first and >= 0)
        {
            picked.Add(first);
        }

        // Values are drawn in a second pass, after the picks, so changing this order would change
        // what a given seed yields. Adding 1 to option_max lets the maximum itself come up. Option
        // 9 with value 4 is written "9=4/".
        return picked.Count == 0
            ? ServerRows.None
            : string.Concat(picked.Select(i => string.Create(CultureInfo.InvariantCulture, $"{row!.option[i]}={roll.Range(row.option_min[i], row.option_max[i] + 1)}/")));
    }

    private static ServerReply Extract(ServerState state, ServerRequest request)
    {
        var (c, gd) = EquipCommands.Context(state, request);
        string id = request.GetString("avatar_id");
        var row = Owned(c, gd, id, request);
        string magic = c.Hero.AvatarMagic.GetValueOrDefault(id, ServerRows.None);
        if (magic == ServerRows.None)
        {
            throw Refuse(NoMagic, request, $"{id} carries no magic");
        }

        if (c.Hero.AvatarOptions.Count >= StorageLimit)
        {
            throw Refuse(StorageFull, request, $"{StorageLimit} loose options held");
        }

        long price = gd.GetGlobalLong(ExtractCostRow, 0);
        if (c.Hero.GoodsOf("oracle") < price)
        {
            throw Refuse(LackOracle, request, $"{price} oracle asked, {c.Hero.GoodsOf("oracle")} held");
        }

        // A loose option keeps three entries at most.
        string kept = string.Concat(magic.Split('/', StringSplitOptions.RemoveEmptyEntries).Take(RolledOptions).Select(p => p + "/"));
        // The new id is one above the highest held, or 1 with none held: ids 1 and 4 give 5. The
        // avatar's item_type is stored with it, which Rewrite later compares.
        var option = new ServerAvatarOption(c.Hero.AvatarOptions.Select(o => o.Uid).DefaultIfEmpty(0).Max() + 1, row.item_type, kept);
        state.Accounts.UpdateProgress(c, h => h.AddGoods("oracle", -price), [Magic(c, id, ServerRows.None), OptionAdded(c, option)]);
        c.Hero.AvatarMagic.Remove(id);
        c.Hero.AvatarOptions.Add(option);
        var goods = Spent(c, price);
        goods["tbl_user_avatar_list"] = AvatarRow(c, id);
        return new ServerReply(new JsonObject
        {
            ["goods_data"] = goods,
            ["tbl_user_avatar_option_list"] = new JsonArray(OptionRow(c, option)),
        });
    }

    private static ServerReply Rewrite(ServerState state, ServerRequest request)
    {
        var (c, gd) = EquipCommands.Context(state, request);
        string id = request.GetString("avatar_id");
        var row = Owned(c, gd, id, request);
        var option = Loose(c, request);
        if (option.Type != row.item_type)
        {
            throw Refuse(OptionNotFit, request, $"option {option.Uid} is for part {option.Type}, {id} is of {row.item_type}");
        }

        // The option's text overwrites any magic already on the avatar, and the loose option is
        // deleted in the same call, so one extraction can be written onto one avatar only.
        state.Accounts.UpdateProgress(c, _ => { }, [Magic(c, id, option.Options), OptionDeleted(c, option.Uid)]);
        c.Hero.AvatarMagic[id] = option.Options;
        c.Hero.AvatarOptions.Remove(option);
        return new ServerReply(new JsonObject
        {
            ["tbl_user_avatar_list"] = AvatarRow(c, id),
            ["delete_option_uid"] = option.Uid,
        });
    }

    private static ServerReply Sell(ServerState state, ServerRequest request)
    {
        var (c, gd) = EquipCommands.Context(state, request);
        var option = Loose(c, request);
        // Here the table amount is paid out, not charged, and it does not depend on the option's
        // part or values.
        long price = gd.GetGlobalLong(SellPriceRow, 0);
        state.Accounts.UpdateProgress(c, h => h.AddGoods("oracle", price), [OptionDeleted(c, option.Uid)]);
        c.Hero.AvatarOptions.Remove(option);
        var goods = ServerRows.Goods(c, [string.Create(CultureInfo.InvariantCulture, $"oracle:~:{price}")], []);
        return new ServerReply(new JsonObject { ["goods_data"] = goods, ["delete_option_uid"] = option.Uid });
    }

    /// <summary>
    /// Needs both a table row and ownership, and either failure gives the same refusal. Callers can
    /// use the returned row without a null check.
    /// </summary>
    private static Game.Data.Tables.AvatarDB Owned(ServerCharacter c, GameData gd, string id, ServerRequest request) =>
        gd.GetAvatarDB(id) is { } row && c.Hero.Avatars.Contains(id) ? row : throw Refuse(NoSuchAvatar, request, $"no avatar {id}");

    private static ServerAvatarOption Loose(ServerCharacter c, ServerRequest request)
    {
        long uid = request.GetLong("avatar_option_uid");
        return c.Hero.AvatarOptions.Find(o => o.Uid == uid) ?? throw Refuse(NoSuchOption, request, $"no loose option {uid}");
    }

    private static JsonObject Spent(ServerCharacter c, long price) => ServerRows.Goods(c, [], [string.Create(CultureInfo.InvariantCulture, $"oracle:~:{price}")]);

    /// <summary>
    /// Reads the character's present state, so it must be called after memory has been updated, or
    /// the reply would show the old look or magic.
    /// </summary>
    private static JsonArray AvatarRow(ServerCharacter c, string id) => new(new JsonObject
    {
        ["user_index"] = c.UserIndex,
        ["avatar_id"] = id,
        ["s_avatar_id"] = c.Hero.AvatarShapes.GetValueOrDefault(id, ServerRows.None),
        ["avatar_option_list"] = c.Hero.AvatarMagic.GetValueOrDefault(id, ServerRows.None),
    });

    private static JsonObject OptionRow(ServerCharacter c, ServerAvatarOption o) => new()
    {
        ["user_index"] = c.UserIndex,
        ["option_uid"] = o.Uid,
        ["option_type"] = o.Type,
        ["avatar_option_list"] = o.Options,
    };

    /// <summary>
    /// An UPDATE changes only a row already there, so the avatar must have its row in avatars; with
    /// none, the statement changes nothing and raises no error.
    /// </summary>
    private static ServerStatement Magic(ServerCharacter c, string id, string magic) =>
        new("UPDATE avatars SET magic = $magic WHERE user_index = $i AND avatar_id = $id", [("$i", c.UserIndex), ("$id", id), ("$magic", magic)]);

    private static ServerStatement OptionAdded(ServerCharacter c, ServerAvatarOption o) =>
        new("INSERT INTO avatar_options (user_index, option_uid, option_type, options) VALUES ($i, $uid, $type, $options)", [("$i", c.UserIndex), ("$uid", o.Uid), ("$type", o.Type), ("$options", o.Options)]);

    /// <summary>
    /// Option ids are counted per character, so the user index is needed to hit the right row.
    /// </summary>
    private static ServerStatement OptionDeleted(ServerCharacter c, long uid) =>
        new("DELETE FROM avatar_options WHERE user_index = $i AND option_uid = $uid", [("$i", c.UserIndex), ("$uid", uid)]);

    /// <summary>
    /// The lock covers lookup and insertion, so two requests cannot both create a source for one
    /// character. With RewardSeed 2 and user index 7 the seed is 2 * 53 + 7 + 13 = 126.
    /// </summary>
    private SeededRandom Roll(ServerState state, ServerCharacter c)
    {
        lock (_rolls)
        {
            if (!_rolls.TryGetValue(c.UserIndex, out var roll))
            {
                roll = new SeededRandom(unchecked((state.RewardSeed * 53) + c.UserIndex + 13));
                _rolls[c.UserIndex] = roll;
            }

            return roll;
        }
    }

}
