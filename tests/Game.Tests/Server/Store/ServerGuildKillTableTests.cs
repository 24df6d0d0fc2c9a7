using LocalServer.Account;
using LocalServer.Guild;
using LocalServer.Hosting;
using Xunit.Abstractions;

namespace Game.Tests.Server.Store;

/// <summary>
/// The kill table of a guild disbanded: its aircraft and buff go in the removal's write, so no
/// aircraft is left without its guild for the next guild founded under the same number.
/// </summary>
public sealed class ServerGuildKillTableTests(ITestOutputHelper output)
{
    private const long Monday = 1_767_571_200;

    [Fact]
    public void A_disbanded_guild_leaves_no_aircraft_behind()
    {
        long orphans = 0;
        int founded = 0, disbanded = 0;
        var report = KillRounds.Run(
            "guild disband",
            rounds: 50,
            seed: 108_6,
            setUp: (peer, c) => Found(peer, c, ref founded),
            clock: () => Monday,
            cycle: round =>
            {
                // The first time a look at the lobby (the server warms up), the second the disbanding.
                if (!round.Armed)
                {
                    round.Child.Ask("BHGuild/GuildLobby");
                }
                else if (round.Pay("BHGuild/GuildDestroy") is { } reply && reply.GetProperty("RCODE").GetInt32() == 0)
                {
                    disbanded++;
                }
            },
            balance: (peer, c, _) =>
            {
                var guilds = peer.State.Store.LoadGuilds().Select(g => g.Uid).ToHashSet();
                orphans += peer.State.Store.LoadGuildAircraft().Count(a => !guilds.Contains(a.GuildUid));
                if (peer.State.Guilds.MemberOf(c.UserIndex) is null)
                {
                    Found(peer, c, ref founded); // the player founds the next guild
                }

                return orphans;
            });
        output.WriteLine(report.ToString());
        // On a busy machine more kills land before the removal commits, so fewer guilds go; at least
        // one must have gone for the next to be founded under its number.
        Assert.True(founded > 1, $"{founded} guilds founded, {disbanded} disbands answered");
        Assert.Equal((0, 0L, 0L), (report.Hangs, report.PaidTwice, report.Lost));
    }

    private static void Found(InProcessServer peer, ServerCharacter c, ref int founded)
    {
        var g = ServerAircraftSample.FoundGuild(peer.State, c, "Kg" + (char)('a' + (founded / 26)) + (char)('a' + (founded % 26)), 1, 0);
        ServerAircraftSample.GiveGuildAircraft(peer.State, g, "ga001");
        founded++;
    }
}
