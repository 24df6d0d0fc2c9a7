using System.Text.Json.Nodes;
using LocalServer.Account;
using LocalServer.Events;
using LocalServer.Hosting;
using LocalServer.Shop;
using LocalServer.Store;
using LocalServer.Zones;

namespace LocalServer.Lobby;

/// <summary>
/// The lobby's data at login and its refresh: the user row, the mail waiting, the character's guild and member record (at login
/// with the guild's latest chat lines and last chat index), whether an ended ranking season's reward waits, no server events,
/// this week's limits of the limited shop products, and the patch
/// version of the peer's patch folder (0 without one).
/// </summary>
public sealed class LobbyCommands : ICommandSet
{
    public void Register(CommandTable commands, ServerState state)
    {
        commands.AddForCharacter(state, "BHAccount/InitLobbyData", 1012, c =>
        {
            var lobby = Lobby(state, c);
            lobby["last_view_message"] = state.Messages.LastIndex;
            state.Messages.Restart(c);
            int guild = state.Guilds.MemberOf(c.UserIndex)?.GuildUid ?? 0;
            lobby["tbl_global_guild_chatting_list"] = state.GuildChat.After(guild, -1);
            lobby["last_chatting_index"] = state.GuildChat.LastIndex(guild);
            lobby["guild_member_aircraft"] = state.Guilds.MemberOf(c.UserIndex) is { } me ? state.Aircraft.MemberAircraft(state.Guilds, me.GuildUid) : new JsonArray();
            return lobby;
        });

        commands.AddForCharacter(state, "BHAccount/RefreshLobby", 1011, c =>
        {
            var lobby = Lobby(state, c);
            lobby["patch_version"] = state.PatchVersion;
            lobby["tbl_server_message"] = state.Messages.Since(c);
            state.Attendance.Write(lobby, c, state.Now(), state.Tables.Data);
            return lobby;
        });
    }

    /// <summary>What both replies carry. A ranking-reward flag of 1 means no reward is waiting, 0 that one does.</summary>
    private static JsonObject Lobby(ServerState state, ServerCharacter c)
    {
        RefillDungeonTickets(state, c);
        return LobbyRows(state, c);
    }

    /// <summary>
    /// Once a day the gold dungeon's tickets fill up to the most a hero holds (the tuning table's
    /// row 115); a hero holding more keeps them. A new hero holds its first day's tickets, so its
    /// first lobby only sets when the next refill is due.
    /// </summary>
    internal static void RefillDungeonTickets(ServerState state, ServerCharacter c)
    {
        long now = state.Now().ToUnixTimeSeconds();
        bool known = c.Hero.FreeBoxResets.TryGetValue(ServerHero.DungeonRefill, out long due);
        if (known && due > now)
        {
            return;
        }

        long most = long.TryParse(state.Tables.Data?.GetGlobalDB(115), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out long held) ? held : ServerHero.StartingDungeonTickets;
        long next = RandomBoxCommands.NextReset(now);
        state.Accounts.UpdateProgress(
            c,
            h =>
            {
                if (known)
                {
                    h.Goods[ServerHero.DungeonTicket] = Math.Max(most, h.GoodsOf(ServerHero.DungeonTicket));
                }
            },
            [ServerStore.FreeBoxReset(c.UserIndex, ServerHero.DungeonRefill, next)]);
        c.Hero.FreeBoxResets[ServerHero.DungeonRefill] = next;
    }

    private static JsonObject LobbyRows(ServerState state, ServerCharacter c) => new()
    {
        ["new_mail_count"] = state.Mail.Of(c, state.Now()).Count,
        ["last_chatting_index"] = 0,
        ["guild_request_user_count"] = state.Guilds.RequestCountFor(c, state.Tables.Data),
        ["abyss_ranking_reward_flag"] = ZoneRankingCommands.Waiting(state, c, "abyss") is null ? 1 : 0,
        ["total_reward_flag"] = ZoneRankingCommands.Waiting(state, c, "dungeon") is null ? 1 : 0,
        ["tbl_user"] = ServerRows.User(c),
        ["tbl_global_guild_list"] = state.Guilds.GuildOf(c.UserIndex) is { } guild ? new JsonArray(state.Guilds.Row(guild)) : new JsonArray(),
        ["tbl_global_guild_member_list"] = state.Guilds.OwnRows(c),
        ["tbl_server_event_add_goods_list"] = ServerHotTime.Running(state),
        ["tbl_server_shop_limit_list"] = state.Shop.Limits(c, state.Tables.Data, state.Now()),
    };
}
