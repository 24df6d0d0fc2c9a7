/*
 * Answers the event commands: the state list, crafting, the spinner boards and
 * rock-paper-scissors. Register loads the saved rows into _rows and binds the handlers; a play
 * handler finds the character, checks the event through Event and refuses before anything changes.
 * Spin, RefreshBoard, RpsStart and RpsPlay take the current row from RowOf, build the next one,
 * give its statement from Save to UpdateProgress with the payment, and then run the returned
 * action so that memory follows the database. Make writes items and avatars and leaves the event
 * row alone. Reply comes last because it reads the state after the change.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Randomness;
using Game.Data;
using Game.Data.Tables;
using LocalServer.Account;
using LocalServer.Equipment;
using LocalServer.Hosting;
using LocalServer.Lobby;
using LocalServer.Store;
using LocalServer.Zones;
using static LocalServer.Hosting.Refusals;
using static LocalServer.Hosting.Refusals.Event;

namespace LocalServer.Events;

/// <summary>
/// The event mini-games, their state per character in the database and their times on the peer's
/// clock: every event but the permanent crafting one ends at the next Monday 00:00 UTC (a new week,
/// a new round of events); free games reset at each UTC day. Crafting checks costs and caps again;
/// the spinner picks a prize by the row's rates from the character's seeded source and moves on to
/// the event's next board; rock-paper-scissors draws the monster's hand by the round's rates.
/// </summary>
public sealed class EventCommands : ICommandSet
{
    /// <summary>The event that never ends.</summary>
    public const string PermanentEvent = "EV_MAKE";

    /// <summary>
    /// A new game starts with this many hearts, and a finished or malformed game value also carries
    /// them beside round 0.
    /// </summary>
    public const int PlayerHearts = 3;

    /// <summary>Equipment of this grade or above made by crafting is announced.</summary>
    public const int AnnouncedGrade = 3;

    /// <summary>
    /// Keyed by user index and event id. An entry is filled at Register and replaced once a save
    /// has gone through; a missing one means no saved state, for which RowOf supplies a starting
    /// row.
    /// </summary>
    private readonly Dictionary<(int, string), Row> _rows = new();
    /// <summary>
    /// One generator per character, made on first use and shared by the spinner and
    /// rock-paper-scissors, so a draw in one game shifts what the other draws next.
    /// </summary>
    private readonly Dictionary<int, SeededRandom> _rolls = new();

    /// <summary>
    /// Key is the spinner board's id or the prefix of the round keys, Value the game text
    /// "round=hp/hp", and Played counts the games started on PlayDay, a day number and not a
    /// timestamp. Rows are replaced through "with", not edited, so a refused command leaves the
    /// held one as it was.
    /// </summary>
    private sealed record Row(string Key, string Value, int Played, long PlayDay);

    public void Register(CommandTable commands, ServerState state)
    {
        // The saved rows must be in memory before a command runs, since RowOf looks only there and
        // would take a saved character for a new one.
        foreach (var r in state.Store.LoadEvents())
        {
            _rows[(r.UserIndex, r.EventId)] = new Row(r.Key, r.Value, r.Played, r.PlayDay);
        }

        commands.Add(new ServerCommand("BHEvent/GetUserEvent", 4201, RequiresSession: true, request =>
        {
            var c = MailCommands.Character(state, request);
            return new ServerReply(new JsonObject { ["tbl_user_event_list"] = States(state, c) });
        }));

        commands.Add(new ServerCommand("BHEvent/MakeEventReward", 4204, RequiresSession: true, request => Make(state, request)));
        commands.Add(new ServerCommand("BHEvent/SpinnerEventReward", 4202, RequiresSession: true, request => Spin(state, request)));
        commands.Add(new ServerCommand("BHEvent/SpinnerKeyRefresh", 4203, RequiresSession: true, request => RefreshBoard(state, request)));
        commands.Add(new ServerCommand("BHEvent/RPSEventStart", 4206, RequiresSession: true, request => RpsStart(state, request)));
        commands.Add(new ServerCommand("BHEvent/RPSEventReward", 4205, RequiresSession: true, request => RpsPlay(state, request)));
    }

    /// <summary>When a weekly event ends: the next Monday 00:00 UTC after now.</summary>
    public static long WeekEnd(DateTimeOffset now)
    {
        // Worked through: on day 0 the weekday is 3, so the end is day 0 - 3 + 7 = 4, the first
        // Monday, or 345600 seconds. On a Monday the weekday is 0 and the end lies a full seven
        // days on, not at the present day.
        long day = ServerAttendance.ServerDay(now);
        long weekday = (day + 3) % 7; // day 0 (1970-01-01) was a Thursday: Monday is 0
        return (day - weekday + 7) * 86400;
    }

    /// <summary>
    /// Handlers get the tables through here, so a peer that runs without them refuses the command
    /// instead of failing on null.
    /// </summary>
    private static GameData Data(ServerState state) => state.Tables.Data ?? throw Refuse(Refused, "the peer has no tables");

    private static EventManagerDB Event(ServerState state, ServerRequest request, string type)
    {
        // The id comes from the client, so it must name an active row of the type the command
        // serves; otherwise a spinner event could be sent to the crafting command, for instance.
        string id = request.GetString("event_id");
        var row = Data(state).GetEventManagerDB(id);
        if (row is null || !row.active_flag || row.event_type != type)
        {
            throw Refuse(Refused, request, $"no {type} event {id}");
        }

        return row;
    }

    // The character's row of an event, its daily count moved on to today.
    private Row RowOf(ServerState state, ServerCharacter c, EventManagerDB e)
    {
        // Reading does not write: the move to today exists in the returned copy and reaches the
        // store when a command saves a row built from it. Only the count is reset, so a
        // rock-paper-scissors game left running at midnight goes on with its round and hearts.
        long today = ServerAttendance.ServerDay(state.Now());
        // The starting row takes the event's first key, or the tables' "none" when it has no keys.
        // "0=3/0" reads as round 0, which means no game runs.
        var row = _rows.GetValueOrDefault((c.UserIndex, e.id)) ?? new Row(e.event_key.FirstOrDefault() ?? GameData.TableNone, "0=3/0", 0, today);
        return row.PlayDay == today ? row : row with { Played = 0, PlayDay = today };
    }

    /// <summary>
    /// Changes nothing by itself. The caller passes the statement to UpdateProgress and runs done
    /// after it returns; run earlier, a failed save would leave memory ahead of the database.
    /// </summary>
    private ServerStatement Save(ServerCharacter c, EventManagerDB e, Row row, out Action done)
    {
        done = () => _rows[(c.UserIndex, e.id)] = row;
        return ServerStore.EventSet(c.UserIndex, e.id, row.Key, row.Value, row.Played, row.PlayDay);
    }

    private JsonArray States(ServerState state, ServerCharacter c)
    {
        var gd = Data(state);
        var now = state.Now();
        // The coming UTC midnight in seconds: on day 10 it is 11 * 86400 = 950400.
        long nextDay = (ServerAttendance.ServerDay(now) + 1) * 86400;
        var list = new JsonArray();
        foreach (var e in gd.dicEventManagerDB.Values.Where(static e => e.active_flag))
        {
            // Goes through RowOf so that the client sees today's count even when the saved row is
            // from an earlier day.
            var row = RowOf(state, c, e);
            bool permanent = e.id == PermanentEvent;
            list.Add(new JsonObject
            {
                ["user_index"] = c.UserIndex,
                ["event_id"] = e.id,
                ["current_event_key"] = row.Key,
                ["event_value"] = row.Value,
                ["daily_play_count"] = row.Played,
                ["next_reset_free_play_datetime"] = nextDay,
                ["permanent_flag"] = permanent ? 1 : 0,
                ["end_datetime"] = permanent ? 0 : WeekEnd(now),
            });
        }

        return list;
    }

    /// <summary>
    /// Call it after the payment and done have run, because the event list and the goods are read
    /// from the character's present state. The fields are added to the object passed as more, not
    /// to a copy.
    /// </summary>
    private ServerReply Reply(ServerState state, ServerCharacter c, IEnumerable<string> added, IEnumerable<string> spent, JsonObject? more = null)
    {
        var reply = more ?? new JsonObject();
        reply["tbl_user_event_list"] = States(state, c);
        reply["goods_data"] = ServerRows.Goods(c, added, spent);
        return new ServerReply(reply);
    }

    /// <summary>
    /// The reply form of plain goods: 5 of type "a" becomes "a:~:5". The middle part holds "~",
    /// where an equipment entry holds its item id.
    /// </summary>
    private static string Goods(string type, long amount) => string.Create(CultureInfo.InvariantCulture, $"{type}:~:{amount}");

    private ServerReply Make(ServerState state, ServerRequest request)
    {
        var c = MailCommands.Character(state, request);
        var gd = Data(state);
        var e = Event(state, request, "make");
        string makeId = request.GetString("make_id");
        int count = request.GetInt("make_count");
        var recipe = gd.GetEventMakeDB(e.id + "/" + makeId);
        // The recipe key is the event id and make id joined by a slash. More than one at a time
        // needs the recipe's multiple_flag, and a count below 1 is refused, as it would turn costs
        // into nothing or into gains.
        if (recipe is null || count < 1 || (count > 1 && !recipe.multiple_flag))
        {
            throw Refuse(Refused, request, $"no recipe {makeId} for {count}");
        }

        var hero = c.Hero;
        string reward = recipe.reward_type;
        // The prefix decides the path: "equip:" makes pieces, "avatar:" a costume, and other text
        // is itself the goods type. Only goods have a money cap to check; with 90 held, a cap of
        // 100 and 3 times 5 to gain, 105 is refused.
        bool equip = reward.StartsWith("equip:", StringComparison.Ordinal);
        bool avatar = reward.StartsWith("avatar:", StringComparison.Ordinal);
        if (!equip && !avatar && hero.GoodsOf(reward) + (recipe.reward_value * count) > gd.GetMaxMoney(reward))
        {
            throw Refuse(OverCap, request, $"{reward} would pass its cap");
        }

        var costs = Costs(recipe.cost_type, recipe.cost_value.Select(static v => v).ToArray(), count);
        // Costs has merged repeated types, so the balance is compared with the full sum of a type
        // and not with its parts one by one.
        if (costs.Any(k => hero.GoodsOf(k.Type) < k.Amount))
        {
            throw Refuse(Short, request, "the costs are not held");
        }

        var made = new List<ServerItem>();
        var avatars = new List<string>();
        var goods = new List<(string Type, long Amount)>();
        // New pieces are numbered on from the highest uid held. The default of 0 covers an empty
        // inventory, where Max would throw, and makes the first uid 1.
        long nextItem = hero.Items.Select(static i => i.Uid).DefaultIfEmpty(0).Max();
        long pieces = equip ? recipe.reward_value * count : 0;
        string id = reward.Split(':') is [_, var rid, ..] ? rid : string.Empty;
        if (equip)
        {
            // The pieces must fit together or none is made: with 48 held and 50 slots open, 2 pass
            // and 3 are refused before anything is paid.
            if (hero.Items.Count + pieces > hero.Equip.OpenSlots)
            {
                throw Refuse(Refused, request, $"no room for {pieces} pieces");
            }

            for (long i = 0; i < pieces; i++)
            {
                made.Add(ServerItem.Given(gd, ++nextItem, id));
            }
        }
        else if (avatar)
        {
            if (!hero.Avatars.Contains(id))
            {
                avatars.Add(id);
            }
        }
        else
        {
            goods.Add((reward, recipe.reward_value * count));
        }

        var statements = new List<ServerStatement>();
        statements.AddRange(made.Select(i => ServerStore.ItemAdded(c.UserIndex, i)));
        // The stored position continues the character's list, so this has to be worked out before
        // the new avatars join hero.Avatars below.
        statements.AddRange(avatars.Select((a, i) => ServerStore.AvatarAdded(c.UserIndex, hero.Avatars.Count + i, a)));
        // The batch is announced once however many pieces it makes, and a reward that is not
        // equipment, or is below the grade, passes an empty list.
        var messages = state.Messages.Compose(c, equip && gd.GetEquipDB(id) is { common_grade: >= AnnouncedGrade } ? [("equip", id)] : [], state.Now());
        statements.AddRange(ServerServerMessages.Statements(messages));
        // Payment and new rows are saved together. The hero's lists and the messages change only
        // after this returns, so a failure here leaves them as they were.
        state.Accounts.UpdateProgress(c, h => Pay(h, costs, goods), statements);
        state.Messages.Took(messages);
        hero.Items.AddRange(made);
        hero.Avatars.AddRange(avatars);
        var added = new List<string>();
        added.AddRange(made.Select(i => string.Create(CultureInfo.InvariantCulture, $"user_item:{i.ItemId}:{i.Uid}")));
        added.AddRange(avatars.Select(static a => "avatar:~:" + a));
        added.AddRange(goods.Select(static g => Goods(g.Type, g.Amount)));
        return Reply(state, c, added, costs.Select(static k => Goods(k.Type, k.Amount)), new JsonObject { ["reward_event_id"] = e.id, ["reward_make_id"] = makeId });
    }

    /// <summary>
    /// Pairs types with values by position, up to the shorter array, and drops empty or "none"
    /// types and values of 0 or less. Types a, b, a with values 5, 0, 2 and a count of 3 give a
    /// single cost of a: 15 + 6 = 21. An empty result means the action is free.
    /// </summary>
    private static List<(string Type, long Amount)> Costs(string[] types, long[] values, long count)
    {
        var costs = new List<(string Type, long Amount)>();
        for (int i = 0; i < types.Length && i < values.Length; i++)
        {
            if (!string.IsNullOrEmpty(types[i]) && types[i] != GameData.TableNone && values[i] > 0)
            {
                int at = costs.FindIndex(k => k.Type == types[i]);
                if (at >= 0)
                {
                    costs[at] = (types[i], costs[at].Amount + (values[i] * count));
                }
                else
                {
                    costs.Add((types[i], values[i] * count));
                }
            }
        }

        return costs;
    }

    /// <summary>
    /// Runs inside UpdateProgress and checks no balance itself; the callers compare the costs with
    /// what is held beforehand.
    /// </summary>
    private static void Pay(ServerHero h, List<(string Type, long Amount)> costs, List<(string Type, long Amount)> goods)
    {
        foreach (var (type, amount) in costs)
        {
            h.AddGoods(type, -amount);
        }

        foreach (var (type, amount) in goods)
        {
            h.AddGoods(type, amount);
        }
    }

    /// <summary>
    /// The seed depends on the server's reward seed and the user index, so the same two values give
    /// the same run of draws, starting over when this object is built anew. The sum may wrap, which
    /// is harmless for a seed and is why it is unchecked. Adding or reordering a draw changes the
    /// results after it.
    /// </summary>
    private SeededRandom Roll(ServerState state, ServerCharacter c)
    {
        if (!_rolls.TryGetValue(c.UserIndex, out var roll))
        {
            roll = new SeededRandom(unchecked((state.RewardSeed * 41) + c.UserIndex + 7));
            _rolls[c.UserIndex] = roll;
        }

        return roll;
    }

    /// <summary>The boards of a spinner event: the board rows whose key starts with its first key, in table order.</summary>
    public static List<EventSpinnerDB> Boards(GameData gd, EventManagerDB e)
    {
        // An event without a key has no boards. The length test is needed because each id starts
        // with the empty string, which would otherwise match the whole table.
        string first = e.event_key.FirstOrDefault() ?? string.Empty;
        return [.. gd.dicEventSpinnerDB.Values.Where(b => first.Length > 0 && b.spinner_id.StartsWith(first, StringComparison.Ordinal))];
    }

    private static string NextBoard(GameData gd, EventManagerDB e, string current)
    {
        var boards = Boards(gd, e);
        // The boards form a ring: from index 2 of 3 the next is 3 % 3 = 0. An unknown current
        // board gives -1 and so leads to the first one, and with no boards the current key stays.
        int at = boards.FindIndex(b => b.spinner_id == current);
        return boards.Count == 0 ? current : boards[(at + 1) % boards.Count].spinner_id;
    }

    private ServerReply Spin(ServerState state, ServerRequest request)
    {
        var c = MailCommands.Character(state, request);
        var gd = Data(state);
        var e = Event(state, request, "spinner");
        var row = RowOf(state, c, e);
        var board = gd.GetEventSpinnerDB(row.Key) ?? throw Refuse(Refused, request, $"no board {row.Key}");
        var prizes = gd.GetNewRewardDB(board.reward_id) ?? throw Refuse(Refused, request, $"no prizes {board.reward_id}");
        // Counts the filled prize slots and rounds down to an even number, so 5 become 4. The code
        // below reads slots 0 to n - 1, so the filled ones have to come first in the row.
        int n = prizes.reward.Count(static r => !string.IsNullOrEmpty(r) && r != GameData.TableNone) / 2 * 2;
        var costs = Costs(board.cost_type, [.. board.cost_value.Select(static v => (long)v)], 1);
        if (n < 2 || costs.Any(k => c.Hero.GoodsOf(k.Type) < k.Amount))
        {
            throw Refuse(Short, request, "the spin cannot be paid");
        }

        var roll = Roll(state, c);
        float total = 0f;
        for (int i = 0; i < n; i++)
        {
            // A negative rate counts as 0 both here and in the walk below; the two must agree or
            // the pick would not match the total.
            total += Math.Max(0f, prizes.rate[i]);
        }

        // The rates are weights and need not add up to 100. With 10, 30 and 60 a pick of 35
        // becomes 25 after the first slot and -5 after the second, which wins index 1.
        float pick = roll.Range(0f, total);
        // The last slot stands when no step goes below zero, as can happen through float rounding
        // or when the rates are all 0.
        int index = n - 1;
        for (int i = 0; i < n; i++)
        {
            pick -= Math.Max(0f, prizes.rate[i]);
            if (pick < 0f)
            {
                index = i;
                break;
            }
        }

        // The bounds are put in order first, so a row with its minimum and maximum swapped still
        // works. The amount is then raised to at least 1.
        int min = Math.Min(prizes.min_value[index], prizes.max_value[index]);
        int max = Math.Max(prizes.min_value[index], prizes.max_value[index]);
        long amount = Math.Max(1, roll.Range(min, max + 1));
        string type = prizes.reward[index];
        // The prize belongs to the board just played; the saved row already points to the next
        // one.
        var next = row with { Key = NextBoard(gd, e, row.Key) };
        var saved = Save(c, e, next, out var done);
        state.Accounts.UpdateProgress(c, h => Pay(h, costs, [(type, amount)]), [saved]);
        done();
        return Reply(state, c, [Goods(type, amount)], costs.Select(static k => Goods(k.Type, k.Amount)), new JsonObject { ["select_index"] = index });
    }

    /// <summary>
    /// Makes the same step to the next board as a spin, but gives no prize and takes its price from
    /// the event's row, not the board's. A price of 0 or a "none" type leaves no cost.
    /// </summary>
    private ServerReply RefreshBoard(ServerState state, ServerRequest request)
    {
        var c = MailCommands.Character(state, request);
        var gd = Data(state);
        var e = Event(state, request, "spinner");
        var row = RowOf(state, c, e);
        var costs = Costs([e.refresh_cost_type], [e.refresh_cost_value], 1);
        if (costs.Any(k => c.Hero.GoodsOf(k.Type) < k.Amount))
        {
            throw Refuse(Short, request, "the reset cannot be paid");
        }

        var next = row with { Key = NextBoard(gd, e, row.Key) };
        var saved = Save(c, e, next, out var done);
        state.Accounts.UpdateProgress(c, h => Pay(h, costs, []), [saved]);
        done();
        return Reply(state, c, [], costs.Select(static k => Goods(k.Type, k.Amount)), new JsonObject { ["old_key"] = row.Key, ["new_key"] = next.Key });
    }

    /// <summary>The round and both hearts of a game value "round=hp/hp"; a malformed one is no game.</summary>
    public static (int Round, int Mine, int Theirs) Parse(string value) =>
        value.Split('=') is [var r, var hp] && hp.Split('/') is [var m, var t]
        && int.TryParse(r, NumberStyles.Integer, CultureInfo.InvariantCulture, out int round)
        && int.TryParse(m, NumberStyles.Integer, CultureInfo.InvariantCulture, out int mine)
        && int.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out int theirs)
            ? (round, mine, theirs)
            : (0, PlayerHearts, 0);

    /// <summary>
    /// The inverse of Parse: round 2 with 1 heart against 3 is written "2=1/3".
    /// </summary>
    private static string Value(int round, int mine, int theirs) => string.Create(CultureInfo.InvariantCulture, $"{round}={mine}/{theirs}");

    /// <summary>
    /// Round 2 of key "k" is the row "k_2". Null means there is no such round, which RpsPlay takes
    /// as the end of the ladder.
    /// </summary>
    private static EventRPSDB? Round(GameData gd, string key, int round) => gd.GetEventRPSDB(string.Create(CultureInfo.InvariantCulture, $"{key}_{round}"));

    private ServerReply RpsStart(ServerState state, ServerRequest request)
    {
        var c = MailCommands.Character(state, request);
        var gd = Data(state);
        var e = Event(state, request, "RPS");
        var row = RowOf(state, c, e);
        // A running game must be finished or claimed first, since a new start would overwrite its
        // round and hearts.
        if (Parse(row.Value).Round > 0)
        {
            throw Refuse(Refused, request, "a game runs");
        }

        bool free = request.GetInt("is_free") == 1;
        var costs = new List<(string Type, long Amount)>();
        if (free && row.Played >= e.free_count)
        {
            throw Refuse(Refused, request, "no free game left today");
        }

        if (!free)
        {
            // The n-th paid game of the day costs n times the fee.
            long paidGames = Math.Max(0, row.Played - e.free_count) + 1;
            // With 3 free games and a fee of 100, a character who has played 4 today is on paid
            // game 4 - 3 + 1 = 2 and pays 200. Paying while free games remain costs the single
            // fee.
            costs = Costs([e.refresh_cost_type], [e.refresh_cost_value], paidGames);
            if (costs.Any(k => c.Hero.GoodsOf(k.Type) < k.Amount))
            {
                throw Refuse(Short, request, "the game cannot be paid");
            }
        }

        // Looked up before the payment, so an event without a first round charges nothing.
        var first = Round(gd, row.Key, 1) ?? throw Refuse(Refused, request, $"no first round of {row.Key}");
        // Free and paid games both add to Played, so a paid game also counts towards the free
        // limit.
        var next = row with { Value = Value(1, PlayerHearts, first.enemy_hp), Played = row.Played + 1 };
        var saved = Save(c, e, next, out var done);
        state.Accounts.UpdateProgress(c, h => Pay(h, costs, []), [saved]);
        done();
        return Reply(state, c, [], costs.Select(static k => Goods(k.Type, k.Amount)));
    }

    private ServerReply RpsPlay(ServerState state, ServerRequest request)
    {
        var c = MailCommands.Character(state, request);
        var gd = Data(state);
        var e = Event(state, request, "RPS");
        var row = RowOf(state, c, e);
        int choice = request.GetInt("player_choice");
        var (round, mine, theirs) = Parse(row.Value);
        // Round 0 and a round the tables do not have both end as null, and both are answered as no
        // running game.
        var current = round > 0 ? Round(gd, row.Key, round) : null;
        if (current is null)
        {
            throw Refuse(NoGame, request, "no game runs");
        }

        // The old values are stored now because round and hearts are overwritten below.
        var reply = new JsonObject { ["player_choice"] = choice, ["old_challenge_round"] = round, ["old_player_hp"] = mine, ["old_enemy_hp"] = theirs };
        var goods = new List<(string Type, long Amount)>();
        Row next;
        // With a monster of 4 hearts, "3=2/4" can be claimed, while "3=2/3" cannot, as the new
        // fight has begun. Round 1 has nothing before it to claim.
        if (choice == -1)
        {
            // A claim: the round before this one was won (its monster is fresh, or this is the closing row).
            if (round < 2 || (current.enemy_hp != -1 && theirs != current.enemy_hp))
            {
                throw Refuse(Refused, request, "no round cleared to claim");
            }

            // The prize comes from the row the character now stands on, and claiming it ends the
            // game.
            goods.Add((current.win_reward_type, current.win_reward_value));
            next = row with { Value = Value(0, PlayerHearts, 0) };
            (round, mine, theirs) = (0, PlayerHearts, 0);
        }
        else
        {
            // A row with enemy_hp -1 has no monster to fight; the claim above is the one move it
            // accepts.
            if (choice is < 1 or > 3 || current.enemy_hp == -1)
            {
                throw Refuse(Refused, request, $"no hand {choice} to play");
            }

            var roll = Roll(state, c);
            float total = Math.Max(0f, current.win_rate) + Math.Max(0f, current.draw_rate) + Math.Max(0f, current.lose_rate);
            // With rates 30, 20 and 50 a pick of 35 is not below 30 but is below 50, a draw. When
            // no rate is above 0 the range becomes 0 to 1, and the hand is lost.
            float pick = roll.Range(0f, total <= 0f ? 1f : total);
            string result = pick < current.win_rate ? "win" : pick < current.win_rate + current.draw_rate ? "draw" : "lose";
            // The monster's hand from the outcome: scissors 1 beats paper 3, rock 2 beats scissors 1, paper 3 beats rock 2.
            int enemy = result switch
            {
                "draw" => choice,
                "win" => choice == 1 ? 3 : choice - 1,
                _ => choice == 3 ? 1 : choice + 1,
            };
            reply["enemy_choice"] = enemy;
            reply["game_result"] = result;
            // At most one side loses one heart a hand and a draw costs none, so both cannot reach
            // 0 together.
            if (result == "win")
            {
                theirs--;
            }
            else if (result == "lose")
            {
                mine--;
            }

            if (mine <= 0)
            {
                // The last heart is gone: the current round's losing prize is paid and the game
                // goes back to round 0.
                goods.Add((current.lose_reward_type, current.lose_reward_value));
                (round, mine, theirs) = (0, PlayerHearts, 0);
            }
            else if (theirs <= 0)
            {
                // Cleared: on to the next row, whose prize a claim pays.
                var after = Round(gd, row.Key, round + 1);
                // The player's hearts carry over to the next round. A closing row's -1 is shown as
                // 0 hearts. With no next row the ladder is finished, so the win prize is paid here
                // at once instead of waiting for a claim.
                round = after is null ? 0 : round + 1;
                theirs = after is null ? 0 : Math.Max(after.enemy_hp, 0);
                if (after is null)
                {
                    goods.Add((current.win_reward_type, current.win_reward_value));
                }
            }

            next = row with { Value = Value(round, mine, theirs) };
        }

        reply["new_challenge_round"] = round;
        reply["new_player_hp"] = mine;
        reply["new_enemy_hp"] = theirs;
        // Empty prizes are dropped before both the payment and the reply, so the client is told
        // exactly what was added.
        goods.RemoveAll(static g => string.IsNullOrEmpty(g.Type) || g.Type == GameData.TableNone || g.Amount <= 0);
        var saved = Save(c, e, next, out var done);
        state.Accounts.UpdateProgress(c, h => Pay(h, [], goods), [saved]);
        done();
        return Reply(state, c, goods.Select(static g => Goods(g.Type, g.Amount)), [], reply);
    }
}
