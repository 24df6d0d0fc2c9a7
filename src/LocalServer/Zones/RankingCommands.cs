using System.Globalization;
using System.Text.Json.Nodes;
using Game.Data;
using LocalServer.Account;
using LocalServer.Hosting;
using LocalServer.Store;

namespace LocalServer.Zones;

/// <summary>
/// The ranking dungeon's season and the season rewards. The peer runs one endless weekly season: this
/// week's dungeon is the first ranking dungeon (dungeon type 2) of the dungeon table, its buffs the
/// first three zone modifiers, and the season ends on the coming Monday 00:00 UTC (or at the set end,
/// <see cref="ServerState.RankingSeasonEnd"/>, and every week after it) by the peer's clock. When a
/// season has ended, each character ranked in it collects the reward of its rank's band of each kind
/// once (the mark kept in the database with the payment); a later request pays nothing and still names the rank.
/// </summary>
public sealed class RankingCommands : ICommandSet
{
    public const string SeasonIndex = "1";

    public void Register(CommandTable commands, ServerState state)
    {
        commands.AddForCharacter(state, "BHZone/GetRankingDungeonData", 3611, _ => Season(state.Tables.Data, ZoneRankingCommands.SeasonEnd(state)));
        commands.AddForCharacter(state, "BHZone/DungeonRankingReward", 3615, c => Reward(state, c, dungeon: true));
        commands.AddForCharacter(state, "BHZone/AbyssRankingReward", 3610, c => Reward(state, c, dungeon: false));
    }

    /// <summary>This week's ranking dungeon, ending at <paramref name="seasonEnd"/>; an empty list when the tables hold none.</summary>
    public static JsonObject Season(GameData? gd, long seasonEnd)
    {
        var list = new JsonArray();
        var dungeon = gd?.dicDungeonInfoDB.Values.FirstOrDefault(d => d.dungeon_type == 2);
        if (dungeon is not null)
        {
            var buffs = gd!.dicZoneModifierDB.Keys.Take(3).ToList();
            list.Add(new JsonObject
            {
                ["season_index"] = SeasonIndex,
                ["dungeon_id"] = dungeon.dungeon_id,
                ["buff_id_1"] = buffs.ElementAtOrDefault(0) ?? GameData.TableNone,
                ["buff_id_2"] = buffs.ElementAtOrDefault(1) ?? GameData.TableNone,
                ["buff_id_3"] = buffs.ElementAtOrDefault(2) ?? GameData.TableNone,
                ["end_datetime"] = seasonEnd,
            });
        }

        return new JsonObject { ["tbl_server_ranking_dungeon"] = list };
    }

    /// <summary>The reward band of a rank: the first row whose range holds it (-1 = no upper bound); null past every row.</summary>
    public static (int RankMin, IEnumerable<(string Type, int Count)> Goods)? Band(GameData? gd, bool dungeon, int rank)
    {
        var rows = dungeon
            ? gd?.dicRankingRewardDB.Values.Select(r => (r.rank_min, r.rank_max, Goods: r.reward_category.Zip(r.reward_count)))
            : gd?.dicAbyssRankingRewardDB.Values.Select(r => (r.rank_min, r.rank_max, Goods: r.reward_category.Zip(r.reward_count)));
        foreach (var (min, max, goods) in rows ?? [])
        {
            if (rank >= 1 && min <= rank && (max == -1 || rank <= max))
            {
                return (min, goods);
            }
        }

        return null;
    }

    private static JsonObject Reward(ServerState state, ServerCharacter c, bool dungeon)
    {
        string kind = ZoneRankingCommands.Kind(dungeon);
        var due = ZoneRankingCommands.Waiting(state, c, kind);
        var pack = new List<(string Type, long Amount)>();
        int rank = due?.Rank ?? ZoneRankingCommands.LastRank(state, c, kind);
        if (due is not null)
        {
            if (Band(state.Tables.Data, dungeon, due.Rank) is { } band)
            {
                pack.AddRange(band.Goods.Where(g => !GameData.IsStringNullOrEmptyOrTableNone(g.Type) && g.Count > 0).Select(g => (g.Type, (long)g.Count)));
            }

            string season = ZoneRankingCommands.SeasonText(due.SeasonEnd);
            state.Accounts.UpdateProgress(
                c,
                h =>
                {
                    foreach (var (type, amount) in pack)
                    {
                        h.AddGoods(type, amount);
                    }
                },
                [ServerStore.RankingRewardCollected(c.UserIndex, season, kind)]);
            ZoneRankingCommands.Paid(state).Add((c.UserIndex, season, kind));
        }

        var added = pack.Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Type}:~:{p.Amount}")).ToList();
        var row = new JsonObject
        {
            ["season_index"] = due is null ? SeasonIndex : ZoneRankingCommands.SeasonText(due.SeasonEnd),
            ["user_index"] = c.UserIndex,
            [kind + "_ranking"] = rank,
            ["reward_flag"] = "1",
            ["hero_name"] = c.HeroName,
        };
        return new JsonObject
        {
            ["goods_data"] = ServerRows.Goods(c, added, []),
            [dungeon ? "tbl_dungeon_ranking_list" : "tbl_abyss_ranking_list"] = new JsonArray(row),
        };
    }
}
