/*
 * Spoils one reply of the login chain in a given way, at each step in turn, and checks that the
 * client fails once, shows one popup and sends nothing more. Spoil turns a kind's name into the
 * altered reply, and Kinds pairs that name with the expected failure and popup text. ChainRun
 * plays the chain against the local peer and applies the spoiling at its target step. A last test
 * runs the chain unspoiled as the control.
 */
using System.Text.Json.Nodes;
using Game.Net;
using LocalServer.Hosting;

namespace Game.Tests.Net.Hostile;

/// <summary>A reply spoiled at any step of the login chain ends in the one bad-reply failure: the failure event, the popup, the chain stopped, the account as it was.</summary>
public sealed class ChainReplyTests : IClassFixture<ServerFixture>
{
    /// <summary>
    /// Shared by the tests of this class through the fixture. Each ChainRun signs in with a new
    /// account of its own, so runs do not meet in the peer's data.
    /// </summary>
    private readonly LocalGameServer _peer;

    public ChainReplyTests(ServerFixture fixture)
    {
        _peer = fixture.Peer;
    }

    /// <summary>How a reply is spoiled.</summary>
    public static string Spoil(string kind, string reply) => kind switch
    {
        "not a cipher" => "<html>502 Bad Gateway</html>",
        "not JSON" => BHDEFINE.AESEncrypt256("{\"PID\":1001,\"RCODE\":0,", 1, TestKeys.Protocol),
        "envelope of wrong types" => ChainRun.Edit(reply, e => e["RCODE"] = "zero"),
        "payload of wrong types" => ChainRun.Edit(reply, e => e["RDATA"] = WrongTypes(e["RDATA"]!.AsObject())),
        "payload a list" => ChainRun.Edit(reply, e => e["RDATA"] = new JsonArray(1, 2)),
        "payload a text" => ChainRun.Edit(reply, e => e["RDATA"] = "RDATA"),
        "another command's id" => ChainRun.Edit(reply, e => e["PID"] = e["PID"]!.GetValue<int>() == 1019 ? 1001 : 1019),
        "an id no command has" => ChainRun.Edit(reply, e => e["PID"] = 4242),
        "a session too long" => ChainRun.Edit(reply, e => e["REFRESH_SESSION"] = new string('s', ZIRizoVozoror.MaxSessionChars + 1)),
        "refresh rows of wrong types" => ChainRun.Edit(reply, e => e["REFRESH_RELIC"] = new JsonArray(new JsonObject { ["relic_level"] = "high" })),
        "an error level outside the table" => ChainRun.Edit(reply, e =>
        {
            // A server error with a level the table lacks. The test expects the level
            // GOTO_TITLE_SCENE in place of 99, while the -7 is shown in the popup text.
            e["RCODE"] = 1;
            e["ERROR"] = new JsonObject { ["error_index"] = -7, ["error_level"] = 99 };
        }),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    /// <summary>Every value of the payload turned to a type its field cannot take.</summary>
    private static JsonObject WrongTypes(JsonObject data)
    {
        // Filled as a new object, so the loop does not change the one it is walking.
        var spoiled = new JsonObject();
        foreach (var (key, value) in data)
        {
            // A text becomes an object and a number becomes "many", which is no numeral, because a
            // numeric text such as "25" can still be read as a number. Lists, objects, booleans
            // and null all become "text".
            spoiled[key] = value?.GetValueKind() switch
            {
                System.Text.Json.JsonValueKind.String => new JsonObject { ["text"] = 1 },
                System.Text.Json.JsonValueKind.Number => "many",
                _ => "text",
            };
        }

        return spoiled;
    }

    /// <summary>
    /// The failure tells how far the reply got: not deciphered, deciphered but not readable,
    /// readable but for another command, or a proper server error. The names must match the arms of
    /// Spoil, which throws on an unknown one, except that HostileServer handles some kinds itself.
    /// </summary>
    public static TheoryData<string, RequestFailureKind, string> Kinds => new()
    {
        // kind, failure, popup content
        { "not a cipher", RequestFailureKind.Undecipherable, "text:TXT_ERROR_MSG4" },
        { "not JSON", RequestFailureKind.UnreadableReply, "text:TXT_ERROR_MSG4" },
        { "envelope of wrong types", RequestFailureKind.UnreadableReply, "text:TXT_ERROR_MSG4" },
        { "payload of wrong types", RequestFailureKind.UnreadableReply, "text:TXT_ERROR_MSG4" },
        { "payload a list", RequestFailureKind.UnreadableReply, "text:TXT_ERROR_MSG4" },
        { "payload a text", RequestFailureKind.UnreadableReply, "text:TXT_ERROR_MSG4" },
        { "another command's id", RequestFailureKind.WrongProtocol, "text:TXT_ERROR_MSG4" },
        { "an id no command has", RequestFailureKind.WrongProtocol, "text:TXT_ERROR_MSG4" },
        { "a session too long", RequestFailureKind.UnreadableReply, "text:TXT_ERROR_MSG4" },
        { "refresh rows of wrong types", RequestFailureKind.UnreadableReply, "text:TXT_ERROR_MSG4" },
        { "an error level outside the table", RequestFailureKind.ServerError, "text:TXT_ERROR_MSG (-7)" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_spoiled_reply_at_every_chain_step_takes_the_bad_reply_failure(string kind, RequestFailureKind failure, string content)
    {
        foreach (string step in ChainRun.Steps)
        {
            using var run = new ChainRun(_peer, step, reply => Spoil(kind, reply));

            Assert.True(run.Run(), $"{step}: the chain neither ended nor failed");

            Assert.Equal(step, run.Sent.Last());
            // The steps before the target, then the target, and nothing after it: a reply spoiled
            // at the third step leaves exactly three requests.
            Assert.Equal(ChainRun.Steps.TakeWhile(s => s != step).Append(step), run.Sent);
            // The step is paired with the value on both sides only so that a failed assertion
            // names it.
            Assert.Equal((step, failure), (step, Assert.Single(run.Rig.Failures).Kind));
            Assert.Equal((step, ("text:#convert_name_160", content, BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE)), (step, Assert.Single(run.Rig.Ui.Popups)));
            Assert.False(run.Rig.Recv.bnextScene, step);
            // This flag lives in GX, outside the rig; SignIn sets it to false at the start of each
            // run, so true here would come from this chain.
            Assert.False(GX.gd.bReceivedAllInfo, step);
            Assert.False(run.Rig.Ui.ConnectingShown, step);
            // AccountBefore is printed just before the spoiled reply is delivered. Changes by the
            // earlier good replies are in both texts, and only a change made by the spoiled one
            // shows up.
            Assert.Equal((step, run.AccountBefore), (step, ChainRun.Print(run.Rig.Account)));
        }
    }

    [Fact]
    public void Unspoiled_the_chain_runs_to_its_end()
    {
        // "none" is no step's path, so the spoiling is never applied. This shows that the peer's
        // own replies carry the chain to its end, and that the failures above come from the
        // spoiling.
        using var run = new ChainRun(_peer, "none", reply => reply);

        Assert.True(run.Run());

        Assert.Equal(ChainRun.Steps, run.Sent);
        Assert.Empty(run.Rig.Failures);
        Assert.Empty(run.Rig.Ui.Popups);
        Assert.True(run.Rig.Recv.bnextScene);
    }
}
