/*
 * Answers the guild screen's commands; each handler resolves the login's chosen character first,
 * refuses by throwing before anything changes, then calls ServerGuilds and builds its reply from
 * the state after the change. The lobby, list and search only read. Founding a guild is the
 * longest path, as the price and the new guild's rows go through one account update before
 * ServerGuilds takes the guild in. The chat and settings commands borrow the character lookup
 * here, and the settings commands the table lookup too.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Game.Data;
using Game.Data.Tables;
using LocalServer.Account;
using LocalServer.Hosting;
using static LocalServer.Hosting.Refusals;
using static LocalServer.Hosting.Refusals.Guild;

namespace LocalServer.Guild;

/// <summary>
/// The guild commands of the guild screen: the guild lobby, the kingdom's list and its name search,
/// joining (admitted at once, or one waiting request per player) and withdrawing, founding with a
/// three-layer emblem, changing the emblem, leaving and disbanding. Kept in <see cref="ServerGuilds"/>.
/// </summary>
public sealed class GuildCommands : ICommandSet
{
    /// <summary>
    /// The order fixes where each layer lands in the emblem array, and the words serve both as
    /// request key endings and as the type a mark's row must carry, so neither may change alone.
    /// </summary>
    private static readonly string[] s_layers = ["front", "line", "back"];

    public void Register(CommandTable commands, ServerState state)
    {
        commands.AddForCharacter(state, "BHGuild/GuildLobby", 2803, c => Lobby(state, c));
        // The list and the name search share one handler and differ only in the search argument,
        // which is null here.
        commands.Add(new ServerCommand("BHGuild/GetGuildList", 2801, RequiresSession: true, request => ListPage(state, request, search: null)));
        commands.Add(new ServerCommand("BHGuild/SearchGuildList", 2818, RequiresSession: true, request => ListPage(state, request, request.GetString("search_name"))));
        commands.Add(new ServerCommand("BHGuild/RequestJoinGuild", 2804, RequiresSession: true, request => RequestJoin(state, request)));
        commands.Add(new ServerCommand("BHGuild/RequestJoinCancelGuild", 2805, RequiresSession: true, request => CancelJoin(state, request)));
        commands.Add(new ServerCommand("BHGuild/GuildCreate", 2802, RequiresSession: true, request => Create(state, request)));
        commands.Add(new ServerCommand("BHGuild/ModifyGuildEmblem", 2816, RequiresSession: true, request => ModifyEmblem(state, request)));
        commands.Add(new ServerCommand("BHGuild/GuildLeft", 2807, RequiresSession: true, request => Leave(state, request)));
        commands.Add(new ServerCommand("BHGuild/GuildDestroy", 2808, RequiresSession: true, request => Destroy(state, request)));
    }

    /// <summary>
    /// The guild is looked up before the membership check, so an unknown guild_uid is refused as
    /// such even for a character already in a guild. Join runs only once all the refusals are
    /// passed.
    /// </summary>
    private static ServerReply RequestJoin(ServerState state, ServerRequest request)
    {
        var guilds = state.Guilds;
        var c = Chosen(state, request);
        var g = Guild(state, request);
        if (guilds.MemberOf(c.UserIndex) is not null)
        {
            throw Refuse(AlreadyInGuild, request, "the character is in a guild");
        }

        if (!string.Equals(g.Kingdom, ServerRows.Kingdom, StringComparison.Ordinal))
        {
            throw Refuse(OtherKingdom, request, "the guild is of another kingdom");
        }

        // Flag 0 admits at once and 1 leaves a request waiting; any other value, such as the 2 the
        // settings command accepts, closes the guild.
        if (g.JoinFlag is not (0 or 1))
        {
            throw Refuse(GuildClosed, request, "the guild takes no one");
        }

        // Applies to waiting requests as well as direct admission: with MaxMembers 30, a guild of
        // 30 refuses even a request, while one of 29 takes it.
        if (guilds.Members(g.Uid).Count >= g.MaxMembers)
        {
            throw Refuse(GuildFull, request, "the guild is full");
        }

        var member = guilds.Join(c, g, admitted: g.JoinFlag == 0);
        return new ServerReply(new JsonObject
        {
            ["tbl_global_guild_list"] = new JsonArray(guilds.Row(g)),
            ["tbl_global_guild_member_list"] = new JsonArray(ServerGuilds.MemberRow(member)),
        });
    }

    /// <summary>
    /// Cancelling without a matching request is no refusal: nothing is withdrawn and the reply
    /// still carries the character's present rows, so a repeated cancel is harmless to the client.
    /// </summary>
    private static ServerReply CancelJoin(ServerState state, ServerRequest request)
    {
        var guilds = state.Guilds;
        var c = Chosen(state, request);
        int uid = request.GetInt("guild_uid");
        // The waiting request must be for the guild named; an outdated guild_uid leaves a request
        // to another guild in place.
        if (guilds.RequestOf(c.UserIndex) == uid)
        {
            guilds.Withdraw(c.UserIndex);
        }

        var rows = guilds.OwnRows(c);
        // The reply holds at least one row: with nothing left, a row with guild 0 and grade 0 is
        // sent under the character's own name and level.
        if (rows.Count == 0)
        {
            rows.Add(ServerGuilds.MemberRow(new ServerGuildMember(c.UserIndex, 0, c.HeroName, c.Hero.Level, 0)));
        }

        return new ServerReply(new JsonObject { ["tbl_global_guild_member_list"] = rows });
    }

    private static ServerReply ModifyEmblem(ServerState state, ServerRequest request)
    {
        var guilds = state.Guilds;
        var c = Chosen(state, request);
        var gd = Tables(state, request);
        // Both the membership and the guild's record must be found; the pattern also sets me and g
        // for the steps below.
        if (guilds.MemberOf(c.UserIndex) is not { } me || guilds.Find(me.GuildUid) is not { } g)
        {
            throw Refuse(NotInGuild, request, "the character is in no guild");
        }

        // A grade without a row in the table counts as not permitted, as does any column value but
        // 1.
        if (!gd.dicGuildMemberGradeDB.TryGetValue(me.Grade, out var grade) || grade.emblem_change_permission != 1)
        {
            throw Refuse(NoPermission, request, "the grade may not change the emblem");
        }

        // Emblem throws on the first closed mark or colour, before SetEmblem is called, so a
        // refused request leaves the old emblem whole. The guild's level is passed to open marks
        // locked by level.
        guilds.SetEmblem(g, Emblem(gd, request, g.Level));
        return new ServerReply(new JsonObject { ["tbl_global_guild_list"] = new JsonArray(guilds.Row(g)) });
    }

    /// <summary>
    /// Members below the master simply go; a master may go only as the last member, and then the
    /// guild goes too, since it would be left without a master.
    /// </summary>
    private static ServerReply Leave(ServerState state, ServerRequest request)
    {
        var guilds = state.Guilds;
        var c = Chosen(state, request);
        if (guilds.MemberOf(c.UserIndex) is not { } me || guilds.Find(me.GuildUid) is not { } g)
        {
            throw Refuse(NotInGuild, request, "the character is in no guild");
        }

        if (me.Grade == ServerGuilds.MasterGrade)
        {
            // The count includes the master, so 1 means alone and 2 is already refused.
            if (guilds.Members(g.Uid).Count > 1)
            {
                throw Refuse(MasterWithMembers, request, "a master cannot leave members behind");
            }

            guilds.Destroy(g);
        }
        else
        {
            guilds.Leave(c.UserIndex);
        }

        return new ServerReply(Gone(c));
    }

    /// <summary>
    /// Ends where a lone master's leave ends, but refuses other grades instead of letting them go.
    /// The grade is checked before the count, so a plain member gets NoPermission whatever the
    /// guild's size.
    /// </summary>
    private static ServerReply Destroy(ServerState state, ServerRequest request)
    {
        var guilds = state.Guilds;
        var c = Chosen(state, request);
        if (guilds.MemberOf(c.UserIndex) is not { } me || guilds.Find(me.GuildUid) is not { } g)
        {
            throw Refuse(NotInGuild, request, "the character is in no guild");
        }

        if (me.Grade != ServerGuilds.MasterGrade)
        {
            throw Refuse(NoPermission, request, "only the master disbands a guild");
        }

        if (guilds.Members(g.Uid).Count > 1)
        {
            throw Refuse(MasterWithMembers, request, "the guild still has members");
        }

        guilds.Destroy(g);
        return new ServerReply(Gone(c));
    }

    private static JsonObject Lobby(ServerState state, ServerCharacter c)
    {
        var guilds = state.Guilds;
        int perPage = PerPage(state, c);
        var own = guilds.GuildOf(c.UserIndex);
        var reply = new JsonObject
        {
            ["last_chatting_index"] = -1,
            ["have_guild"] = own is null ? 0 : 1,
            ["current_guild_list_page"] = 1,
            ["guild_list_per_page"] = perPage,
            ["tbl_global_guild_member_list"] = guilds.OwnRows(c),
            ["tbl_global_guild_aircraft_list"] = own is null ? new JsonArray() : state.Aircraft.GuildAircraftRows(own.Uid),
        };
        // In a guild, the total counts the guilds of its kingdom while the list holds just the own
        // guild, so the two need not agree. Without one, the list is the first page of the
        // server's kingdom.
        if (own is not null)
        {
            reply["guild_total_count"] = guilds.Page(own.Kingdom, 1, perPage).Total;
            reply["tbl_global_guild_list"] = new JsonArray(guilds.Row(own));
        }
        else
        {
            var (total, rows) = guilds.Page(ServerRows.Kingdom, 1, perPage);
            reply["guild_total_count"] = total;
            reply["tbl_global_guild_list"] = Rows(guilds, rows);
        }

        return reply;
    }

    /// <summary>
    /// The common reply to leaving and disbanding, built after the removal; the empty member list
    /// tells the client that no membership is left, unlike CancelJoin, which sends a zero row.
    /// </summary>
    private static JsonObject Gone(ServerCharacter c) => new()
    {
        ["tbl_user"] = ServerRows.User(c),
        ["tbl_global_guild_member_list"] = new JsonArray(),
    };

    private static ServerReply ListPage(ServerState state, ServerRequest request, string? search)
    {
        // Called for its refusal alone: a login without a chosen character gets no list.
        Chosen(state, request);
        int page = request.GetInt("request_guild_list_page");
        int perPage = request.GetInt("per_page");
        // The kingdom comes from the request here, not from the server's own as in the lobby, and
        // page and size are handed on as received.
        var (total, rows) = state.Guilds.Page(request.GetString("guild_kingdom"), page, perPage, search);
        return new ServerReply(new JsonObject
        {
            ["guild_total_count"] = total,
            ["request_guild_list_page"] = page,
            ["tbl_global_guild_list"] = Rows(state.Guilds, rows),
        });
    }

    /// <summary>
    /// Checks come first, then the emblem, then Prepare, the account update and Founded, in that
    /// order: nothing is paid or founded until every refusal is behind.
    /// </summary>
    private static ServerReply Create(ServerState state, ServerRequest request)
    {
        var c = Chosen(state, request);
        var gd = Tables(state, request);
        var guilds = state.Guilds;
        string name = request.GetString("guild_name");
        // The result is not used, so a bad name can stop the founding only by an exception.
        state.Names.Check(request.Path, name);
        if (guilds.MemberOf(c.UserIndex) is not null)
        {
            throw Refuse(AlreadyInGuild, request, "the character is in a guild");
        }

        if (guilds.IsNameTaken(name))
        {
            throw Refuse(SameGuildName, request, "another guild has the name");
        }

        // In the row, param1 names the goods and param2 is the amount; without a row the founding
        // is free. At an amount of 500, holding 499 is refused and 500 is enough.
        var cost = gd.dicGuildInfoDB.GetValueOrDefault("guild_create_cost");
        if (cost is not null && c.Hero.GoodsOf(cost.param1) < cost.param2)
        {
            throw Refuse(LackCost, request, "the founding costs more than the character holds");
        }

        // The level is parsed from the text in param1; a missing row or a text that is no number
        // sets no limit. With "10", level 9 is refused and 10 passes.
        if (gd.dicGuildInfoDB.GetValueOrDefault("guild_create_level") is { } level
            && int.TryParse(level.param1, NumberStyles.Integer, CultureInfo.InvariantCulture, out int need) && c.Hero.Level < need)
        {
            throw Refuse(LowLevel, request, "the hero's level is too low");
        }

        // With no guild level yet, marks and colours locked by level are refused, even those with
        // "~"; only "open" ones pass.
        var emblem = Emblem(gd, request, guildLevel: null);
        var draft = new ServerGuild { Name = name, Kingdom = ServerRows.Kingdom, JoinFlag = 1, Emblem = emblem };
        // Prepare hands back the rows to be stored, which UpdateProgress takes together with the
        // price. Should that update throw, Founded is not reached.
        var (founded, master, rows) = guilds.Prepare(draft, c);
        // Filled inside the update's callback and read for the reply afterwards, as goods name, 0
        // and amount: 500 of "gold" gives "gold:0:500".
        var spent = new List<string>();
        state.Accounts.UpdateProgress(c, h =>
        {
            if (cost is not null)
            {
                h.AddGoods(cost.param1, -cost.param2);
                spent.Add(string.Format(CultureInfo.InvariantCulture, "{0}:0:{1}", cost.param1, cost.param2));
            }
        }, rows);
        guilds.Founded(founded, master);
        return new ServerReply(new JsonObject
        {
            ["tbl_user"] = ServerRows.User(c),
            ["goods_data"] = ServerRows.Goods(c, [], spent),
            ["tbl_global_guild_list"] = new JsonArray(guilds.Row(founded)),
            ["tbl_global_guild_member_list"] = guilds.OwnRows(c),
            ["tbl_global_guild_aircraft_list"] = new JsonArray(),
        });
    }

    /// <summary>The six emblem ids of a request, each a row of its table on its own layer and unlocked for the guild's level (none while founding).</summary>
    private static int[] Emblem(GameData gd, ServerRequest request, int? guildLevel)
    {
        var ids = new int[6];
        for (int layer = 0; layer < s_layers.Length; layer++)
        {
            string key = "guild_mark_" + s_layers[layer];
            int mark = request.GetInt(key);
            int colour = request.GetInt(key + "_color");
            // The type must match the layer, so a back mark sent as guild_mark_front is refused
            // although its row exists.
            if (!gd.dicGuildEmblemDB.TryGetValue(mark, out var m) || m.type != s_layers[layer] || m.enable_flag != 1 || !Unlocked(m.activecode, m.param1, guildLevel))
            {
                throw Refuse(LockedEmblem, request, $"mark {mark} is not open on the {s_layers[layer]} layer");
            }

            // Colours are not tied to a layer, so one colour may serve all three.
            if (!gd.dicGuildEmblemColorDB.TryGetValue(colour, out var k) || !Unlocked(k.activecode, k.param1, guildLevel))
            {
                throw Refuse(LockedEmblem, request, $"colour {colour} is not open");
            }

            (ids[layer * 2], ids[(layer * 2) + 1]) = (mark, colour);
        }

        return ids;
    }

    /// <summary>
    /// For "guild_level" with param1 "5", level 4 is closed and 5 open; "~" opens at any level, a
    /// text that is no number at none. A null level closes it, and an unknown code is closed too.
    /// </summary>
    private static bool Unlocked(string code, string param1, int? guildLevel) => code switch
    {
        "open" => true,
        "guild_level" => guildLevel is { } level && (param1 == "~" || (int.TryParse(param1, NumberStyles.Integer, CultureInfo.InvariantCulture, out int need) && level >= need)),
        _ => false,
    };

    private static JsonArray Rows(ServerGuilds guilds, IEnumerable<ServerGuild> rows) => new([.. rows.Select(g => (JsonNode)guilds.Row(g))]);

    /// <summary>
    /// The lobby both pages with this and reports it as guild_list_per_page, so the two must stay
    /// the same value.
    /// </summary>
    private static int PerPage(ServerState state, ServerCharacter c) => 30;

    /// <summary>
    /// Finds the guild the request names, not the character's own, and turns a miss into a refusal,
    /// so callers hold a guild that exists.
    /// </summary>
    private static ServerGuild Guild(ServerState state, ServerRequest request) =>
        state.Guilds.Find(request.GetInt("guild_uid"))
        ?? throw Refuse(NoSuchGuild, request, "no such guild");

    internal static GameData Tables(ServerState state, ServerRequest request) =>
        state.Tables.Data ?? throw NoTables(request.Path);

    /// <summary>
    /// Goes by the request's login id, so handlers act for the character chosen there and not for
    /// one the request might name.
    /// </summary>
    internal static ServerCharacter Chosen(ServerState state, ServerRequest request) =>
        state.Accounts.Chosen(request.LoginId)
        ?? throw NoCharacter(request.Path);
}
