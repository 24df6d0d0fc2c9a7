/*
 * Registers the guild history command, which answers one page of the event log of the guild the
 * session's character belongs to. The handler resolves the character, then its guild, then the
 * paging numbers, and each step throws a PeerError that ends the request. The rows come from
 * PeerGuilds through its History.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace LocalPeer;

/// <summary>
/// The guild commands of the member tab: the member pages in member and contribution order, the
/// join requests and their decisions, grade changes, expulsion and the hand-over, and the guild's
/// event log. Kept in <see cref="PeerGuilds"/>.
/// </summary>
public sealed class GuildMemberCommands : IPeerCommandSet
{
    public void Register(PeerCommands commands, PeerState state)
    {
        var guilds = state.Guilds;
        commands.Add(new PeerCommand("BHGuild/GetGuildHistory", 2811, RequiresSession: true, request =>
        {
            // The guild comes from the session's character, not from a request key, so a client
            // reads only its own guild's log. This runs before the paging keys are parsed, so a
            // character in no guild gets NotInGuild even if those are malformed.
            var g = OwnGuild(state, request);
            int page = Int(request, "request_guild_history_list_page");
            int perPage = Int(request, "per_page");
            var (total, rows) = guilds.History.Page(g.Uid, page, perPage);
            return new PeerReply(new JsonObject
            {
                ["history_total_count"] = total,
                ["request_guild_history_list_page"] = page,
                ["per_page"] = perPage,
                ["tbl_global_guild_history_list"] = new JsonArray([.. rows.Select(static e => (JsonNode)PeerGuildHistory.Row(e))]),
            });
        }));
    }

    private static PeerGuild OwnGuild(PeerState state, PeerRequest request)
    {
        var c = Chosen(state, request);
        return state.Guilds.GuildOf(c.UserIndex) ?? throw Refused(GuildCommands.NotInGuild, request, "the character is in no guild");
    }

    /// <summary>
    /// Checks the format only: "0" and "-1" pass through, while "1.5", "1,000" and "2147483648"
    /// (past the int range) are refused.
    /// </summary>
    private static int Int(PeerRequest request, string key) =>
        int.TryParse(request.GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new PeerError(PeerError.BadKey, PeerError.GotoTitle, $"{request.Path}: the key \"{key}\" is not a number");

    /// <summary>
    /// Returns the error instead of throwing it, so callers can write it after "?? throw".
    /// </summary>
    private static PeerError Refused(int index, PeerRequest request, string why) => new(index, GuildCommands.RefusalLevel, $"{request.Path}: {why}");

    private static PeerCharacter Chosen(PeerState state, PeerRequest request) =>
        state.Accounts.Chosen(request.LoginId)
        ?? throw new PeerError(PeerError.BadKey, PeerError.GotoTitle, $"{request.Path}: the session has not logged in a character");
}
