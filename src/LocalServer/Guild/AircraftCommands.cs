/*
 * Handles the aircraft commands. Those that change something check first and refuse by throwing,
 * then write to the database, then update state.Aircraft and reply from the new state, so a failed
 * write leaves state.Aircraft as it was. Guild coin goes the other way round: it changes in memory
 * before the write, since the stored guild row is built from the guild object, and PayFromGuild
 * and Collect put it back if the write throws. New code that moves guild coin must keep that
 * rollback.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Game.Data;
using Game.Data.Tables;
using LocalServer.Account;
using LocalServer.Equipment;
using LocalServer.Hosting;
using LocalServer.Store;
using static LocalServer.Hosting.Refusals;
using static LocalServer.Hosting.Refusals.Aircraft;

namespace LocalServer.Guild;

/// <summary>
/// The aircraft: a guild buys its aircraft with guild coin and runs one timed buff at a time (both
/// by the grades that may), and every character buys, raises, runs and collects its own aircraft.
/// Each change is written before the reply, in one transaction with what it pays or charges.
/// </summary>
public sealed class AircraftCommands : ICommandSet
{
    /// <summary>
    /// The handlers are static and get the state through these lambdas, so they hold nothing
    /// between requests.
    /// </summary>
    public void Register(CommandTable commands, ServerState state)
    {
        commands.Add(new ServerCommand("BHGuild/BuyGuildAirCraft", 2822, RequiresSession: true, r => BuyGuildAircraft(state, r)));
        commands.Add(new ServerCommand("BHGuild/ActivateGuildBuff", 2823, RequiresSession: true, r => ActivateGuildBuff(state, r)));
        commands.Add(new ServerCommand("BHGuild/DisAbleGuildBuff", 2824, RequiresSession: true, r => DisableGuildBuff(state, r)));
        commands.AddForCharacter(state, "BHAircraft/GetUserAircraftList", 4401, c => new JsonObject { ["tbl_user_aircraft_list"] = state.Aircraft.Rows(c.UserIndex) });
        commands.Add(new ServerCommand("BHAircraft/BuyAircraft", 4402, RequiresSession: true, r => BuyAircraft(state, r)));
        commands.Add(new ServerCommand("BHAircraft/ActivateAircraft", 4403, RequiresSession: true, r => ActivateAircraft(state, r)));
        commands.Add(new ServerCommand("BHAircraft/RewardActivateAircraft", 4404, RequiresSession: true, r => Collect(state, r)));
    }

    /// <summary>
    /// Adds an aircraft to the guild for its coin price, after checking the grade, the table row,
    /// ownership, the opening condition and the coin, in that order; the first check that fails
    /// decides the refusal.
    /// </summary>
    private static ServerReply BuyGuildAircraft(ServerState state, ServerRequest request)
    {
        var (c, gd, g) = Member(state, request, static grade => grade.guild_aircraft_purchase_permission);
        string id = request.GetString("aircraft_id");
        var row = gd.GetGuildAircraftDB(id) ?? throw Refuse(NoSuchAircraft, request, $"no guild aircraft {id}");
        var owned = state.Aircraft.Owned(g.Uid);
        if (owned.Contains(id))
        {
            throw Refuse(AlreadyOwned, request, $"the guild owns {id} already");
        }

        if (!IsOpen(row, g, owned))
        {
            throw Refuse(Locked, request, $"{id} is not open to the guild ({row.open_type} {row.open_value})");
        }

        if (g.Coin < row.cost_guild_coin)
        {
            throw Refuse(LackGuildCoin, request, $"{id} costs {row.cost_guild_coin} guild coin, the guild holds {g.Coin}");
        }

        // The count is taken before this purchase, so a guild that owns two aircraft stores the
        // third with 2.
        PayFromGuild(state, g, row.cost_guild_coin, [ServerStore.GuildAircraftBought(g.Uid, id, owned.Count)]);
        state.Aircraft.Bought(g.Uid, id);
        return new ServerReply(new JsonObject
        {
            ["goods_data"] = ServerRows.Goods(c, [], []),
            ["tbl_global_guild_aircraft_list"] = state.Aircraft.GuildAircraftRows(g.Uid),
            ["tbl_global_guild_list"] = new JsonArray(state.Guilds.Row(g)),
        });
    }

    /// <summary>One buff of an owned aircraft, while none runs (it still runs at its end second), for its price; it ends its duration from now.</summary>
    private static ServerReply ActivateGuildBuff(ServerState state, ServerRequest request)
    {
        var (c, gd, g) = Member(state, request, static grade => grade.guild_buff_activate_permission);
        string aircraftId = request.GetString("aircraft_id");
        string buffId = request.GetString("buff_id");
        // Both halves matter: an aircraft the guild owns but the table no longer lists is refused
        // as not owned too.
        if (!state.Aircraft.Owned(g.Uid).Contains(aircraftId) || gd.GetGuildAircraftDB(aircraftId) is not { } aircraft)
        {
            throw Refuse(NotOwned, request, $"the guild does not own {aircraftId}");
        }

        // The buff must be listed on this aircraft as well as exist in the buff table, so a buff
        // of another aircraft cannot be started through this one.
        if (!aircraft.active_buff.Contains(buffId) || gd.GetAircraftBuffDB(buffId) is not { } buff)
        {
            throw Refuse(NoSuchBuff, request, $"{aircraftId} has no buff {buffId}");
        }

        long now = state.Now().ToUnixTimeSeconds();
        // A running buff blocks every new one, whichever aircraft it came from, since the lookup
        // is by guild alone.
        if (state.Aircraft.RunningBuff(g.Uid, now) is { } running)
        {
            throw Refuse(BuffRunning, request, $"{running.BuffId} runs until {running.ExpireAt}");
        }

        if (g.Coin < buff.active_cost)
        {
            throw Refuse(LackGuildCoin, request, $"{buffId} costs {buff.active_cost} guild coin, the guild holds {g.Coin}");
        }

        // The duration is added to Unix seconds: started at 1000 with a duration of 3600, the buff
        // expires at 4600.
        var started = new ServerGuildBuff(buffId, buff.option_type, (int)buff.option_value, now + buff.duration);
        PayFromGuild(state, g, buff.active_cost, [ServerStore.GuildBuffRow(g.Uid, started)]);
        state.Aircraft.SetBuff(g.Uid, started);
        return new ServerReply(new JsonObject
        {
            ["goods_data"] = ServerRows.Goods(c, [], []),
            ["tbl_global_guild_list"] = new JsonArray(state.Guilds.Row(g)),
        });
    }

    /// <summary>Stops the running buff; nothing is refunded.</summary>
    private static ServerReply DisableGuildBuff(ServerState state, ServerRequest request)
    {
        var (_, _, g) = Member(state, request, static grade => grade.guild_buff_activate_permission);
        // A buff past its time counts as not running, so stopping it is refused rather than
        // accepted as a no-op.
        if (state.Aircraft.RunningBuff(g.Uid, state.Now().ToUnixTimeSeconds()) is null)
        {
            throw Refuse(NoBuffRunning, request, "no buff runs");
        }

        // The null buff stands for none, both in the statement and in memory, and memory follows
        // only once the write went through.
        state.Store.Apply([ServerStore.GuildBuffRow(g.Uid, null)]);
        state.Aircraft.SetBuff(g.Uid, null);
        return new ServerReply(new JsonObject { ["tbl_global_guild_list"] = new JsonArray(state.Guilds.Row(g)) });
    }

    /// <summary>Level 1 of an aircraft not owned, or the owned level + 1, for that level's price; a running aircraft is collected first.</summary>
    private static ServerReply BuyAircraft(ServerState state, ServerRequest request)
    {
        var (c, gd) = EquipCommands.Context(state, request);
        string id = request.GetString("aircraft_id");
        int level = request.GetInt("aircraft_level");
        var row = gd.GetAircraftDB(id, level) ?? throw Refuse(NoSuchAircraft, request, $"no aircraft {id} of level {level}");
        var held = state.Aircraft.Of(c.UserIndex).Where(a => a.AircraftId == id).ToList();
        // The highest level held counts, 0 when none is. At level 2 only a request for level 3
        // passes; 2 and 4 are both refused, so levels cannot be repeated or skipped.
        int owned = held.Count == 0 ? 0 : held.Max(a => a.Level);
        if (level != owned + 1)
        {
            throw Refuse(WrongLevel, request, $"{id} is held at level {owned}; level {level} cannot be bought");
        }

        // The new record below starts inactive at 0, so raising a running aircraft would lose the
        // time it has run.
        if (held.Any(a => a.Active))
        {
            throw Refuse(StillRunning, request, $"{id} is running; collect it before raising it");
        }

        if (c.Hero.GoodsOf(row.cost_type) < row.cost_value)
        {
            throw Refuse(LackMoney, request, $"{id} level {level} costs {row.cost_value} {row.cost_type}");
        }

        var bought = new ServerUserAircraft(id, level, Active: false, StartAt: 0);
        // The price and the aircraft row are handed over in one call, so the character cannot pay
        // without getting the level.
        state.Accounts.UpdateProgress(c, h => h.AddGoods(row.cost_type, -row.cost_value), [ServerStore.UserAircraftRow(c.UserIndex, bought)]);
        state.Aircraft.Put(c.UserIndex, bought);
        // A free level reports nothing spent instead of an entry with amount 0.
        string[] spent = row.cost_value > 0 ? [Goods(row.cost_type, row.cost_value)] : [];
        return new ServerReply(new JsonObject
        {
            ["goods_data"] = ServerRows.Goods(c, [], spent),
            ["tbl_user_aircraft_list"] = new JsonArray(ServerAircraft.Row(c.UserIndex, bought)),
        });
    }

    /// <summary>Starts a run of a held aircraft; one already running keeps its start.</summary>
    private static ServerReply ActivateAircraft(ServerState state, ServerRequest request)
    {
        var (c, _) = EquipCommands.Context(state, request);
        var record = Held(state, c, request);
        // A repeated request writes nothing and gets the same reply; restarting the clock here
        // would throw away the time already run.
        if (!record.Active)
        {
            record = record with { Active = true, StartAt = state.Now().ToUnixTimeSeconds() };
            state.Store.Apply([ServerStore.UserAircraftRow(c.UserIndex, record)]);
            state.Aircraft.Put(c.UserIndex, record);
        }

        return new ServerReply(new JsonObject { ["tbl_user_aircraft_list"] = new JsonArray(ServerAircraft.Row(c.UserIndex, record)) });
    }

    /// <summary>
    /// Collects a run: whole terms of its running time (at most the row's longest time), each term's
    /// guild coin to the guild and materials to the character; the run ends.
    /// </summary>
    private static ServerReply Collect(ServerState state, ServerRequest request)
    {
        var (c, gd) = EquipCommands.Context(state, request);
        var record = Held(state, c, request);
        if (!record.Active)
        {
            throw Refuse(NotRunning, request, $"{record.AircraftId} level {record.Level} is not running");
        }

        // Terms and yields come from the row of the level held, so a level missing from the tables
        // is refused before anything changes.
        var row = gd.GetAircraftDB(record.AircraftId, record.Level) ?? throw Refuse(NoSuchAircraft, request, $"no aircraft {record.AircraftId} of level {record.Level}");
        long now = state.Now().ToUnixTimeSeconds();
        // The clamp gives 0 if the clock stands before the start. The inner Max keeps the upper
        // bound from going below 0, on which Math.Clamp would throw.
        long elapsed = Math.Clamp(now - record.StartAt, 0, Math.Max(row.max_time, 0));
        // Whole terms only: with a term of 600 and a longest time of 3600, 1500 seconds give 2
        // terms and the other 300 are lost as the run ends, while 4000 seconds count as 3600 and
        // give 6. A term of 0 or less earns nothing instead of dividing by zero.
        long terms = row.earn_term > 0 ? elapsed / row.earn_term : 0;
        var guild = state.Guilds.GuildOf(c.UserIndex);
        // Without a guild the coin part is dropped, but the materials below are still paid.
        long coin = guild is null ? 0 : terms * row.earn_guild_coin;
        var added = new List<string>();
        var materials = new List<(string Type, long Amount)>();
        if (coin > 0)
        {
            added.Add(Goods(ServerGuildCoin, coin));
        }

        // Type and value are parallel arrays, so each type needs a value at the same index. Empty
        // slots and zero amounts are left out of both the payment and the reply.
        for (int i = 0; i < row.earn_mat_type.Length; i++)
        {
            long amount = terms * row.earn_mat_value[i];
            if (row.earn_mat_type[i] is { } type && type != ServerAircraft.None && amount > 0)
            {
                materials.Add((type, amount));
                added.Add(Goods(type, amount));
            }
        }

        // The run ends even when no full term has passed, so collecting early yields nothing and
        // resets the start.
        var ended = record with { Active = false, StartAt = 0 };
        var also = new List<ServerStatement> { ServerStore.UserAircraftRow(c.UserIndex, ended) };
        if (guild is not null && coin > 0)
        {
            // The coin is raised before GuildRow is called, so that the statement is built from
            // the new total.
            guild.Coin += coin;
            also.Add(ServerStore.GuildRow(guild));
        }

        try
        {
            // The materials, the ended run and any guild coin are saved together; otherwise a
            // failure between them could leave a paid run open to be collected again.
            state.Accounts.UpdateProgress(c, h => materials.ForEach(m => h.AddGoods(m.Type, m.Amount)), also);
        }
        catch
        {
            // Takes back the coin added above; when no term was complete the coin is 0 and this
            // changes nothing.
            if (guild is not null)
            {
                guild.Coin -= coin;
            }

            throw;
        }

        state.Aircraft.Put(c.UserIndex, ended);
        return new ServerReply(new JsonObject
        {
            ["reward_rate"] = added.Count > 0 ? 1 : 0,
            ["goods_data"] = ServerRows.Goods(c, added, []),
            ["tbl_user_aircraft_list"] = new JsonArray(ServerAircraft.Row(c.UserIndex, ended)),
        });
    }

    public const string ServerGuildCoin = "guild_coin";

    /// <summary>
    /// Decides whether the guild may buy the aircraft: freely, from a guild level on, or once it
    /// owns the aircraft named in open_value. A level that does not parse and an unknown open_type
    /// both count as closed.
    /// </summary>
    private static bool IsOpen(GuildAircraftDB row, ServerGuild g, IReadOnlyList<string> owned) => row.open_type switch
    {
        "open" => true,
        "guild_level" => int.TryParse(row.open_value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int level) && g.Level >= level,
        "earn_aircraft" => owned.Contains(row.open_value),
        _ => false,
    };

    // The guild pays from its coin in the same transaction as what it buys; the coin is put back when the write fails.
    private static void PayFromGuild(ServerState state, ServerGuild g, long cost, ServerStatement[] also)
    {
        // Callers check the balance first; nothing here stops the coin from going below zero. The
        // deduction precedes GuildRow so that the stored row holds the reduced coin.
        g.Coin -= cost;
        try
        {
            state.Store.Apply([ServerStore.GuildRow(g), .. also]);
        }
        catch
        {
            g.Coin += cost;
            throw;
        }
    }

    /// <summary>
    /// Finds the character's record by exact id and level, so a request naming an older level than
    /// the one held is refused as not owned.
    /// </summary>
    private static ServerUserAircraft Held(ServerState state, ServerCharacter c, ServerRequest request)
    {
        string id = request.GetString("aircraft_id");
        int level = request.GetInt("aircraft_level");
        return state.Aircraft.Of(c.UserIndex).FirstOrDefault(a => a.AircraftId == id && a.Level == level)
            ?? throw Refuse(NotOwned, request, $"{id} level {level} is not held");
    }

    /// <summary>The character, the tables and its guild, for a grade whose permission column is 1.</summary>
    private static (ServerCharacter, GameData, ServerGuild) Member(ServerState state, ServerRequest request, Func<GuildMemberGradeDB, int> permission)
    {
        var (c, gd) = EquipCommands.Context(state, request);
        // A membership whose guild cannot be found is treated like no membership.
        if (state.Guilds.MemberOf(c.UserIndex) is not { } me || state.Guilds.Find(me.GuildUid) is not { } g)
        {
            throw Refuse(NotInGuild, request, "the character is in no guild");
        }

        // A grade missing from the table has no permissions. The caller picks the column, so
        // buying aircraft and handling buffs can be granted separately.
        if (!gd.dicGuildMemberGradeDB.TryGetValue(me.Grade, out var grade) || permission(grade) != 1)
        {
            throw Refuse(NoPermission, request, $"grade {me.Grade} may not do this");
        }

        return (c, gd, g);
    }

    /// <summary>
    /// Writes a goods change as the replies carry it: 500 of "gold" becomes "gold:~:500", in the
    /// same digits under any system culture.
    /// </summary>
    private static string Goods(string type, long amount) => string.Create(CultureInfo.InvariantCulture, $"{type}:~:{amount}");

}
