using System.Globalization;
using System.Text.Json.Nodes;
using Game.Data;
using LocalServer.Account;
using LocalServer.Events;
using LocalServer.Hosting;
using LocalServer.Store;
using static LocalServer.Hosting.Refusals;
using static LocalServer.Hosting.Refusals.Pvp;

namespace LocalServer.Pvp;

// The season reward: a standing whose season has ended is paid once, with the season reward of the
// tier its final rank and score give, and starts the running season afresh (its tickets kept); a claim
// with no ended season is refused.
public sealed partial class PvpCommands
{
    private static ServerReply SeasonReward(ServerState state, ServerRequest request)
    {
        var standings = state.PvpStandings;
        var c = MailCommands.Character(state, request);
        var s = Standing(state, c);
        if (s.SeasonEnd > state.Now().ToUnixTimeSeconds())
        {
            throw Refuse(NoSeasonReward, request, "no ended season is left to claim");
        }

        var final = Ranking(state, c, s, standings);
        int rank = final["pvp_ranking"]!.GetValue<int>();
        var tier = state.Tables.Data?.GetPvpTierDB(rank, s.Score);
        var added = new List<string>();
        var next = Fresh(state) with { Tickets = s.Tickets, TicketTime = s.TicketTime };
        state.Accounts.UpdateProgress(
            c,
            h =>
            {
                for (int i = 0; tier is not null && i < tier.season_reward_type.Length; i++)
                {
                    if (!GameData.IsStringNullOrEmptyOrTableNone(tier.season_reward_type[i])
                        && long.TryParse(tier.season_reward_value[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out long amount))
                    {
                        Gain(h, tier.season_reward_type[i], amount, added);
                    }
                }
            },
            [ServerStore.PvpStandingSet(c.UserIndex, next)]);
        standings[c.UserIndex] = next;
        var goods = ServerRows.Goods(c, added, []);
        goods["tbl_user"] = User(c, next);
        return new ServerReply(new JsonObject
        {
            ["tbl_pvp_ranking_list"] = new JsonArray(final),
            ["goods_data"] = goods,
        });
    }
}
