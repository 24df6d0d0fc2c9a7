using System.Globalization;
using System.Text.Json.Nodes;
using Game.Data;
using Game.Data.Tables;
using LocalServer.Account;
using LocalServer.Hosting;
using LocalServer.Pvp;
using LocalServer.Store;
using static LocalServer.Hosting.Refusals;
using static LocalServer.Hosting.Refusals.Achievement;

namespace LocalServer.Events;

/// <summary>
/// Achievement progress on the peer's clock. A record whose reset time has come starts again from
/// nothing (its rewards open again) and counts towards the next reset: midnight (UTC) for "day",
/// the season's end for "pvp_season", never for the others. Every finished PVP fight counts for the
/// PVP achievements ("pvp_play" every fight, "pvp_win" a win); a level is paid once, in order, when
/// its count is reached.
/// </summary>
public sealed class AchievementCommands : ICommandSet
{
    public const string PvpType = "pvp", PlayTarget = "pvp_play", WinTarget = "pvp_win";

    public void Register(CommandTable commands, ServerState state)
    {
        commands.Add(new ServerCommand("BHAchievement/RewardAchievement", 4002, RequiresSession: true, request =>
        {
            var c = MailCommands.Character(state, request);
            string id = request.GetString("achievement_id");
            var gd = state.Tables.Data;
            var levels = Levels(gd, id);
            if (levels.Count == 0)
            {
                throw Refuse(NoSuchAchievement, request, $"no achievement {id}");
            }

            var list = Current(state, c);
            int at = list.FindIndex(a => a.Id == id);
            var record = at >= 0 ? list[at] : null;
            if (record is not null && record.RewardLevel >= levels[^1].index)
            {
                throw Refuse(AllTaken, request, $"every level of {id} is taken");
            }

            var level = levels.FirstOrDefault(l => l.index == (record?.RewardLevel ?? 0) + 1);
            if (record is null || level is null || record.Value < level.target_value_2)
            {
                throw Refuse(NotReached, request, $"the next level of {id} is not reached");
            }

            var added = new List<string>();
            list[at] = record with { RewardLevel = level.index, Level = Math.Min(level.index + 1, levels[^1].index) };
            state.Accounts.UpdateProgress(
                c,
                h =>
                {
                    for (int i = 0; i < level.reward_type.Length; i++)
                    {
                        if (!GameData.IsStringNullOrEmptyOrTableNone(level.reward_type[i]) && level.reward_value[i] > 0)
                        {
                            h.AddGoods(level.reward_type[i], level.reward_value[i]);
                            added.Add(string.Create(CultureInfo.InvariantCulture, $"{level.reward_type[i]}:~:{level.reward_value[i]}"));
                        }
                    }
                },
                ServerStore.AchievementsSet(c.UserIndex, list));
            Keep(c, list);
            return new ServerReply(new JsonObject
            {
                ["tbl_user_achievement_list"] = new JsonArray(Row(list[at])),
                ["goods_data"] = ServerRows.Goods(c, added, []),
            });
        }));
    }

    /// <summary>The achievement rows the client gets: every record as it stands now.</summary>
    public static JsonArray Rows(ServerState state, ServerCharacter c) => new([.. Current(state, c).Select(a => (JsonNode)Row(a))]);

    private static JsonObject Row(ServerAchievement a) => new()
    {
        ["achievement_id"] = a.Id,
        ["achievement_level"] = a.Level,
        ["achievement_type"] = a.Type,
        ["achievement_value"] = a.Value,
        ["reward_level"] = a.RewardLevel,
        ["next_reset_datetime"] = a.ResetAt,
    };

    /// <summary>The records of the character with every due reset applied and every reset time stamped; what is stored changes only with the next write.</summary>
    public static List<ServerAchievement> Current(ServerState state, ServerCharacter c)
    {
        long now = state.Now().ToUnixTimeSeconds();
        return c.Hero.Achievements.Select(a =>
        {
            long next = NextReset(state, a.Period);
            return a.ResetAt == 0 || next < 0 ? a with { ResetAt = next }
                : now >= a.ResetAt ? a with { Level = 1, Value = 0, RewardLevel = 0, ResetAt = next }
                : a;
        }).ToList();
    }

    /// <summary>The next reset of a period from now: midnight, the season's end, or -1.</summary>
    public static long NextReset(ServerState state, string period) =>
        period == "pvp_season" ? PvpCommands.SeasonEnd(state) : ServerRows.NextReset(period, state.Now());

    /// <summary>A finished PVP fight counted for every PVP achievement of the tables; the statements that store it.</summary>
    internal static IReadOnlyList<ServerStatement> CountPvpFight(ServerState state, ServerCharacter c, bool win, out List<ServerAchievement> list)
    {
        list = Current(state, c);
        foreach (var first in state.Tables.Data?.listAchievementDB.Where(r => r.achv_type == PvpType && r.index == 1) ?? [])
        {
            int step = first.target_type == PlayTarget ? 1 : first.target_type == WinTarget && win ? 1 : 0;
            if (step == 0)
            {
                continue;
            }

            int at = list.FindIndex(a => a.Id == first.achv_id);
            if (at < 0)
            {
                list.Add(new ServerAchievement(first.achv_id, PvpType, first.period_type, ResetAt: NextReset(state, first.period_type)));
                at = list.Count - 1;
            }

            list[at] = list[at] with { Value = list[at].Value + step };
        }

        return ServerStore.AchievementsSet(c.UserIndex, list);
    }

    /// <summary>The records kept in memory once stored.</summary>
    public static void Keep(ServerCharacter c, List<ServerAchievement> list)
    {
        c.Hero.Achievements.Clear();
        c.Hero.Achievements.AddRange(list);
    }

    private static List<AchievementDB> Levels(GameData? gd, string id) =>
        gd?.listAchievementDB.Where(r => r.achv_id == id).OrderBy(r => r.index).ToList() ?? [];
}
