using System.Globalization;
using System.Text.Json.Nodes;
using Game.Data;

namespace LocalPeer;

/// <summary>
/// The ranking dungeon's season and the season rewards. The peer runs one endless weekly season: this
/// week's dungeon is the first ranking dungeon (dungeon type 2) of the dungeon table, its buffs the
/// first three zone modifiers, and the season ends on the coming Monday 00:00 UTC. The peer ranks
/// nobody, so each character stands in the lowest band of each reward table and collects each reward
/// once (the mark kept in the database with the payment); a later request pays nothing and still names the rank.
/// </summary>
public sealed class RankingCommands : IPeerCommandSet
{
    public const string SeasonIndex = "1";

    private readonly HashSet<(int User, string Kind)> _collected = new();

    public void Register(PeerCommands commands, PeerState state)
    {
        foreach (var (user, season, kind) in state.Store.LoadRankingRewards())
        {
            if (season == SeasonIndex)
            {
                _collected.Add((user, kind));
            }
        }

        commands.AddForCharacter(state, "BHZone/GetRankingDungeonData", 3611, _ => Season(state.Tables.Data, DateTimeOffset.UtcNow));
        commands.AddForCharacter(state, "BHZone/DungeonRankingReward", 3615, c => Reward(state, c, "dungeon"));
        commands.AddForCharacter(state, "BHZone/AbyssRankingReward", 3610, c => Reward(state, c, "abyss"));
    }

    /// <summary>This week's ranking dungeon; an empty list when the tables hold none.</summary>
    public static JsonObject Season(GameData? gd, DateTimeOffset now)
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
                ["end_datetime"] = PeerRows.NextReset("pvp_season", now),
            });
        }

        return new JsonObject { ["tbl_server_ranking_dungeon"] = list };
    }

    private JsonObject Reward(PeerState state, PeerCharacter c, string kind)
    {
        var gd = state.Tables.Data;
        var band = kind == "dungeon"
            ? gd?.dicRankingRewardDB.Values.Select(r => (r.rank_min, Goods: r.reward_category.Zip(r.reward_count))).LastOrDefault()
            : gd?.dicAbyssRankingRewardDB.Values.Select(r => (r.rank_min, Goods: r.reward_category.Zip(r.reward_count))).LastOrDefault();
        var pack = new List<(string Type, long Amount)>();
        if (band is { } b && !_collected.Contains((c.UserIndex, kind)))
        {
            pack.AddRange(b.Goods.Where(g => !GameData.IsStringNullOrEmptyOrTableNone(g.First) && g.Second > 0).Select(g => (g.First, (long)g.Second)));
            state.Accounts.UpdateProgress(
                c,
                h =>
                {
                    foreach (var (type, amount) in pack)
                    {
                        h.AddGoods(type, amount);
                    }
                },
                [PeerStore.RankingRewardCollected(c.UserIndex, SeasonIndex, kind)]);
            _collected.Add((c.UserIndex, kind));
        }

        int rank = band?.rank_min ?? 0;
        var added = pack.Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Type}:~:{p.Amount}")).ToList();
        var row = new JsonObject
        {
            ["season_index"] = SeasonIndex,
            ["user_index"] = c.UserIndex,
            [kind + "_ranking"] = rank,
            ["reward_flag"] = "1",
            ["hero_name"] = c.HeroName,
        };
        return new JsonObject
        {
            ["goods_data"] = PeerRows.Goods(c, added, []),
            [kind == "dungeon" ? "tbl_dungeon_ranking_list" : "tbl_abyss_ranking_list"] = new JsonArray(row),
        };
    }
}
