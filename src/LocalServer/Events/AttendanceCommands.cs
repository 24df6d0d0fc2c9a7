/*
 * Pays out two kinds of attendance reward, daily and accumulated. Both handlers ask
 * state.Attendance for the character's standing today, pick the matching table row and refuse when
 * there is none. They then obtain a statement that records the taking and a callback, and pass
 * both to Grant, which stores, runs the callback and builds the reply in that order.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Game.Data;
using LocalServer.Account;
using LocalServer.Hosting;
using LocalServer.Store;
using LocalServer.Zones;
using static LocalServer.Hosting.Refusals;
using static LocalServer.Hosting.Refusals.Attendance;

namespace LocalServer.Events;

/// <summary>
/// Today's attendance reward (doubled from the day's VIP rank on) and the first accumulated reward
/// reached; each refused once there is nothing to take. The replies' user option row carries the
/// counters.
/// </summary>
public sealed class AttendanceCommands : ICommandSet
{
    public const string VipPoint = "vip_point";

    public void Register(CommandTable commands, ServerState state)
    {
        commands.Add(new ServerCommand("BHUserOption/GetAttendReward", 1508, RequiresSession: true, request =>
        {
            var c = MailCommands.Character(state, request);
            var gd = state.Tables.Data;
            var today = state.Attendance.Today(c, state.Now(), gd);
            var row = gd?.listAttendanceDB.FirstOrDefault(a => a.attend_group == today.Group && a.attend_day == today.Day);
            if (!today.Pending || row is null)
            {
                throw Refuse(NothingToTake, request, "no attendance reward waits");
            }

            // Doubles only when the row names a rank of 1 or more and the character has reached
            // it: 10 items with vip_rank 2 become 20 at rank 2, but stay 10 at rank 1.
            long amount = row.item_count * (row.vip_rank >= 1 && VipRank(gd!, c) >= row.vip_rank ? 2L : 1L);
            var taken = state.Attendance.Taken(c, out var done);
            return Grant(state, c, row.item_type, amount, taken, done);
        }));

        commands.Add(new ServerCommand("BHUserOption/GetAccumulateReward", 1509, RequiresSession: true, request =>
        {
            var c = MailCommands.Character(state, request);
            var gd = state.Tables.Data;
            var today = state.Attendance.Today(c, state.Now(), gd);
            // Takes the first match in table order, one per request. With LastTarget 7 and Days
            // 15, a target of 14 qualifies, while 7 and 21 do not.
            var row = gd?.listAccumulateDB.FirstOrDefault(a => a.target_day > today.LastTarget && a.target_day <= today.Days);
            if (row is null)
            {
                throw Refuse(NothingToTake, request, "no accumulated reward reached");
            }

            var taken = state.Attendance.TargetTaken(c, row.target_day, out var done);
            return Grant(state, c, row.item_type, row.item_count, taken, done);
        }));
    }

    /// <summary>The user option row with the attendance counters of today.</summary>
    public static JsonObject Option(ServerState state, ServerCharacter c)
    {
        var option = ServerRows.Option(c);
        state.Attendance.Write(option, c, state.Now(), state.Tables.Data);
        return option;
    }

    private static ServerReply Grant(ServerState state, ServerCharacter c, string type, long amount, ServerStatement taken, Action done)
    {
        // The goods and the taken statement go into the same call, and done runs only if it
        // returns, so a failed write does not reach the callback. Option comes after done because
        // it writes the counters into the reply.
        state.Accounts.UpdateProgress(c, h => h.AddGoods(type, amount), [taken]);
        done();
        var goods = ServerRows.Goods(c, [string.Create(CultureInfo.InvariantCulture, $"{type}:~:{amount}")], []);
        goods["tbl_user_option"] = Option(state, c);
        return new ServerReply(new JsonObject { ["goods_data"] = goods });
    }

    internal static int VipRank(GameData gd, ServerCharacter c)
    {
        long points = c.Hero.GoodsOf(VipPoint);
        // Takes the highest rank whose vip_amount is covered, whatever the dictionary's order, or
        // 0 when none is. With rank 1 at 100 and rank 2 at 500, 300 points give 1.
        return gd.dicVipRankDB.Values.Where(v => v.vip_amount <= points).Select(v => v.vip_rank).DefaultIfEmpty(0).Max();
    }
}
