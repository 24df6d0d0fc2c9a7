using System.Text.Json.Nodes;

namespace LocalPeer;

/// <summary>
/// Another player's profile with the PVP set: a character by its index (or, without one, by its hero
/// name), or a generated player of the PVP ladder or of a generated guild by its negative index.
/// </summary>
public sealed class OtherUserCommands : IPeerCommandSet
{
    public const int NoSuchUser = -10100501;

    public void Register(PeerCommands commands, PeerState state) =>
        commands.Add(new PeerCommand("BHAccount/OtherUserInfo", 1005, RequiresSession: true, request =>
        {
            long index = request.GetLong("other_user_index");
            string name = request.GetString("other_hero_name");
            if (index < 0 && -index <= PvpCommands.LadderSize)
            {
                return new PeerReply(PvpCommands.LadderParty(state, PvpCommands.Ladder(state)[(int)(-index) - 1]));
            }

            if (index < 0 && index >= int.MinValue && state.Guilds.Generated((int)index) is { } member)
            {
                return new PeerReply(PvpCommands.LadderParty(state, GuildPlayer(member)));
            }

            var other = state.Accounts.All.FirstOrDefault(o => o.DeleteFlag == 0 && (index != 0 ? o.UserIndex == index : o.HeroName == name))
                ?? throw new PeerError(NoSuchUser, PvpCommands.RefusalLevel, $"{request.Path}: no player {index} '{name}'");
            var standings = state.PvpStandings;
            var s = standings.TryGetValue(other.UserIndex, out var found) ? found : PvpCommands.Fresh(state);
            return new PeerReply(PvpCommands.OwnParty(state, other, s, standings));
        }));

    /// <summary>A generated guild member or applicant shown as a player of the ladder's kind, under its own name and level.</summary>
    private static PvpCommands.LadderPlayer GuildPlayer(PeerGuildMember m)
    {
        int n = (int)Math.Min(-(long)m.UserIndex, int.MaxValue);
        return new PvpCommands.LadderPlayer(n, m.HeroName, 0, m.Level, 1 + (n % 3), Math.Min(1 + (m.Level / 10), 6), 1 + (m.Level / 10));
    }
}
