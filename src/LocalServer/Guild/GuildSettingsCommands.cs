using System.Globalization;
using System.Text.Json.Nodes;
using Game.Data;
using Game.Data.Tables;
using LocalServer.Account;
using LocalServer.Hosting;
using LocalServer.Pvp;
using LocalServer.Store;
using static LocalServer.Hosting.Refusals;
using static LocalServer.Hosting.Refusals.GuildSettings;

namespace LocalServer.Guild;

/// <summary>
/// The guild's settings and the daily attendance: the join policy, the name (name rules, unique,
/// for the price of the settings row "guild_namechange") and the notice (at most
/// <see cref="MaxNoticeLength"/> UTF-16 units), each for a grade whose row allows it; and once a
/// server day a member's attendance, which adds guild experience (levelling by the level table) and
/// guild coin to the guild and honour coin to the player. Renames and attendances go into the
/// guild's history with the change.
/// </summary>
public sealed class GuildSettingsCommands : ICommandSet
{
    public const int MaxNoticeLength = 200;

    /// <summary>The settings rows of the attendance reward (param2 the amount).</summary>
    public const string AttendExpRow = "guild_attend_exp", AttendCoinRow = "guild_attend_coin", AttendHonourRow = "guild_attend_honorcoin";

    /// <summary>The goods names of the attendance reward's guild parts.</summary>
    public const string GuildExpGoods = "guildexp", GuildCoinGoods = "guild_coin";

    public void Register(CommandTable commands, ServerState state)
    {
        var guilds = state.Guilds;
        commands.Add(new ServerCommand("BHGuild/ModifyGuildJoinType", 2812, RequiresSession: true, request =>
        {
            var (_, _, g) = Allowed(state, request, static r => r.join_accept_permission, "change the join policy");
            int flag = request.GetInt("join_type");
            if (flag is not (0 or 1 or 2) && flag != g.JoinFlag)
            {
                throw Refuse(UnknownPolicy, request, $"join policy {flag} is none of 0, 1 and 2");
            }

            guilds.Change(g, next => next.JoinFlag = flag);
            return new ServerReply(new JsonObject { ["tbl_global_guild_list"] = new JsonArray(guilds.Row(g)) });
        }));

        commands.Add(new ServerCommand("BHGuild/ModifyGuildNotice", 2814, RequiresSession: true, request =>
        {
            var (_, _, g) = Allowed(state, request, static r => r.notice_modify_permission, "edit the notice");
            string notice = ServerText.Clean(request.GetString("update_string"));
            if (notice.Length > MaxNoticeLength)
            {
                throw Refuse(LongNotice, request, $"the notice is longer than {MaxNoticeLength} units");
            }

            guilds.Change(g, next => next.Notice = notice);
            return new ServerReply(new JsonObject { ["tbl_global_guild_list"] = new JsonArray(guilds.Row(g)) });
        }));

        commands.Add(new ServerCommand("BHGuild/ModifyGuildName", 2815, RequiresSession: true, request => Rename(state, request)));
        commands.Add(new ServerCommand("BHGuild/GuildAttendReward", 2817, RequiresSession: true, request => Attend(state, request)));
    }

    private static ServerReply Rename(ServerState state, ServerRequest request)
    {
        var (c, gd, g) = Allowed(state, request, static r => r.name_change_permission, "rename the guild");
        string name = request.GetString("update_string").Trim();
        state.Names.Check(request.Path, name);
        if (state.Guilds.IsNameTakenByOther(name, g.Uid))
        {
            throw Refuse(Refusals.Guild.SameGuildName, request, "another guild has the name");
        }

        var price = gd.dicGuildInfoDB.GetValueOrDefault("guild_namechange");
        if (price is not null && c.Hero.GoodsOf(price.param1) < price.param2)
        {
            throw Refuse(Refusals.Guild.LackCost, request, "the rename costs more than the character holds");
        }

        var next = g.Copy();
        next.Name = name;
        var spent = new List<string>();
        state.Accounts.UpdateProgress(c, h =>
        {
            if (price is not null)
            {
                h.AddGoods(price.param1, -price.param2);
                spent.Add(string.Format(CultureInfo.InvariantCulture, "{0}:0:{1}", price.param1, price.param2));
            }
        }, [ServerStore.GuildRow(next), state.Guilds.History.Entry(g.Uid, c.UserIndex, ServerGuildHistory.Renamed, c.HeroName, name)]);
        state.Guilds.Took(g, next);
        return new ServerReply(new JsonObject
        {
            ["tbl_global_guild_list"] = new JsonArray(state.Guilds.Row(g)),
            ["goods_data"] = ServerRows.Goods(c, [], spent),
        });
    }

    private static ServerReply Attend(ServerState state, ServerRequest request)
    {
        var c = Chosen(state, request);
        var gd = Tables(state, request);
        var guilds = state.Guilds;
        if (guilds.MemberOf(c.UserIndex) is not { } me || guilds.Find(me.GuildUid) is not { } g)
        {
            throw Refuse(Refusals.Guild.NotInGuild, request, "the character is in no guild");
        }

        var attendance = state.GuildAttendance;
        if (!attendance.CanAttend(c.UserIndex))
        {
            throw Refuse(AlreadyAttended, request, "the attendance of this server day was taken");
        }

        int exp = Amount(gd, AttendExpRow), coin = Amount(gd, AttendCoinRow), honour = Amount(gd, AttendHonourRow);
        var next = g.Copy();
        next.Exp += exp;
        next.Coin += coin;
        while (gd.dicGuildLevelDB.TryGetValue(next.Level + 1, out var level) && next.Exp >= level.exp)
        {
            next.Level++;
        }

        long day = attendance.Today;
        state.Accounts.UpdateProgress(c, h => h.AddGoods(PvpCommands.HonourGoods, honour), [ServerStore.GuildRow(next), ServerGuildAttendance.Mark(c.UserIndex, day), guilds.History.Entry(g.Uid, c.UserIndex, ServerGuildHistory.Attended, c.HeroName)]);
        attendance.Taken(c.UserIndex, day);
        guilds.Took(g, next);
        string[] added =
        [
            string.Format(CultureInfo.InvariantCulture, "{0}:0:{1}", GuildExpGoods, exp),
            string.Format(CultureInfo.InvariantCulture, "{0}:0:{1}", GuildCoinGoods, coin),
            string.Format(CultureInfo.InvariantCulture, "{0}:0:{1}", PvpCommands.HonourGoods, honour),
        ];
        var goods = ServerRows.Goods(c, added, []);
        goods["tbl_global_guild_list"] = new JsonArray(guilds.Row(g));
        goods["tbl_global_guild_member_list"] = guilds.OwnRows(c);
        return new ServerReply(new JsonObject { ["goods_data"] = goods });
    }

    /// <summary>
    /// The guild experience a member itself brought its guild: a generated member's fixed share, a
    /// character the experience of each attendance it took there since joining (the guild's own total
    /// counts everyone's, earlier members' too).
    /// </summary>
    public static long OwnGuildExp(ServerState state, GameData gd, ServerGuildMember member) =>
        ServerGuilds.Contribution(member) + ((long)state.Guilds.History.AttendancesSinceJoin(member.GuildUid, member.UserIndex) * Amount(gd, AttendExpRow));

    private static int Amount(GameData gd, string row) => gd.dicGuildInfoDB.TryGetValue(row, out var r) ? Math.Max(r.param2, 0) : 0;

    /// <summary>The character, the tables and its guild, when its grade row holds 1 in the column.</summary>
    private static (ServerCharacter C, GameData Gd, ServerGuild G) Allowed(ServerState state, ServerRequest request, Func<GuildMemberGradeDB, int> column, string what)
    {
        var c = Chosen(state, request);
        var gd = Tables(state, request);
        if (state.Guilds.MemberOf(c.UserIndex) is not { } me || state.Guilds.Find(me.GuildUid) is not { } g)
        {
            throw Refuse(Refusals.Guild.NotInGuild, request, "the character is in no guild");
        }

        if (!gd.dicGuildMemberGradeDB.TryGetValue(me.Grade, out var grade) || column(grade) != 1)
        {
            throw Refuse(Refusals.Guild.NoPermission, request, $"the grade may not {what}");
        }

        return (c, gd, g);
    }

    private static GameData Tables(ServerState state, ServerRequest request) => GuildCommands.Tables(state, request);

    private static ServerCharacter Chosen(ServerState state, ServerRequest request) => GuildCommands.Chosen(state, request);
}
