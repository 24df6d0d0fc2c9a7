using System.Text.Json.Nodes;
using Game.Net;
using LocalServer.Hosting;

namespace Game.Tests.Net.Hostile;

/// <summary>
/// A server error at any step of the login chain, whatever its number and level: the chain stops,
/// the screens hear of the failure, and the player always sees the error popup of its level, also
/// for the numbers with handlers of their own, whose screens are not the chain's.
/// </summary>
public sealed class ChainErrorTests : IClassFixture<ServerFixture>
{
    private readonly LocalGameServer _peer;

    public ChainErrorTests(ServerFixture fixture)
    {
        _peer = fixture.Peer;
    }

    public static TheoryData<int, int> Errors => new()
    {
        // error number, level
        { -31, 0 }, { -31, 6 }, { -31, 7 },
        { -10260205, 0 }, { -10260205, 6 },
        { -10050201, 2 }, { -10050201, 7 },
        { -19030201, 0 }, { -19030201, 6 },
        { -80000, 0 }, { -80000, 7 },
        { -10200253, 2 }, { -10200253, 6 },
    };

    [Theory]
    [MemberData(nameof(Errors))]
    public void A_server_error_at_every_chain_step_opens_the_popup_of_its_level(int index, int level)
    {
        foreach (string step in ChainRun.Steps)
        {
            using var run = new ChainRun(_peer, step, reply => ChainRun.Edit(reply, e =>
            {
                e["RCODE"] = 1;
                e["ERROR"] = new JsonObject { ["error_index"] = index, ["error_level"] = level };
            }));

            Assert.True(run.Run(), $"{step}: the chain neither ended nor failed");

            Assert.Equal((step, RequestFailureKind.ServerError), (step, Assert.Single(run.Rig.Failures).Kind));
            var popup = Assert.Single(run.Rig.Ui.Popups);
            Assert.Equal((step, "text:#convert_name_160", (BHDEFINE.EWebErrorLevel)level), (step, popup.Title, popup.Level));
            Assert.False(run.Rig.Recv.bnextScene, step);
            Assert.False(run.Rig.Ui.ConnectingShown, step);
        }
    }
}
