/*
 * Runs the login chain 250 times against the local server and damages the reply at one randomly
 * chosen step. ChainRun hands that reply to a callback, which deciphers it, passes it through
 * Mutate and enciphers it again. Afterwards the run must either have reached the next scene or
 * have stopped with a single failure and an unchanged account.
 */
using System.Text;
using System.Text.Json.Nodes;
using Game.Net;
using Game.Tests.Net.Hostile;
using LocalServer.Hosting;

namespace Game.Tests.Fuzz;

/// <summary>Seeded mutants of the peer's replies at every step of the login chain: a mutant either still reads and the chain goes on, or takes the one bad-reply failure with the account as it was.</summary>
public sealed class ReplyFuzzTests : IClassFixture<ServerFixture>
{
    private readonly LocalGameServer _peer;

    public ReplyFuzzTests(ServerFixture fixture)
    {
        _peer = fixture.Peer;
    }

    /// <summary>
    /// These are factories rather than ready values because a JsonNode can have only one parent, so
    /// an instance shared between mutants would throw when inserted a second time.
    /// </summary>
    private static readonly Func<Random, JsonNode?>[] Values =
    [
        _ => null,
        _ => "text",
        _ => string.Empty,
        r => r.Next(int.MinValue, int.MaxValue),
        _ => long.MaxValue,
        _ => 1e40,
        _ => -0.5,
        _ => true,
        _ => new JsonArray(),
        _ => new JsonObject(),
        r => new JsonArray(r.Next(), "x", null),
        _ => new JsonObject { ["unknown"] = 1 },
    ];

    /// <summary>One mutant of a deciphered envelope: a node replaced or removed, or the text itself damaged.</summary>
    private static string Mutate(string json, Random random)
    {
        // One mutant in four is damaged as raw text and may no longer be JSON. Bytes that stop
        // being valid UTF-8 are decoded to replacement characters.
        if (random.Next(4) == 0)
        {
            return Encoding.UTF8.GetString(Mutator.Mutate(Encoding.UTF8.GetBytes(json), random));
        }

        var root = JsonNode.Parse(json)!;
        var nodes = new List<JsonNode>();
        Collect(root, nodes);
        // The envelope must hold at least one non-null value, since picking from an empty list
        // would throw.
        var node = nodes[random.Next(nodes.Count)];
        if (node.Parent is JsonObject parent)
        {
            string key = node.GetPropertyName();
            if (random.Next(5) == 0)
            {
                parent.Remove(key);
            }
            else
            {
                parent[key] = Values[random.Next(Values.Length)](random);
            }
        }
        else if (node.Parent is JsonArray array)
        {
            // Array elements are only replaced, while object properties are removed one time in
            // five.
            array[node.GetElementIndex()] = Values[random.Next(Values.Length)](random);
        }

        return root.ToJsonString();
    }

    /// <summary>
    /// Walks the tree depth first. The root has no parent and is left out, since it cannot be
    /// replaced in place, and JSON nulls are skipped because they appear as null references with no
    /// node to collect.
    /// </summary>
    private static void Collect(JsonNode node, List<JsonNode> into)
    {
        if (node.Parent is not null)
        {
            into.Add(node);
        }

        if (node is JsonObject o)
        {
            foreach (var (_, child) in o)
            {
                if (child is not null)
                {
                    Collect(child, into);
                }
            }
        }
        else if (node is JsonArray a)
        {
            foreach (var child in a)
            {
                if (child is not null)
                {
                    Collect(child, into);
                }
            }
        }
    }

    [Fact]
    public void A_mutated_reply_at_any_chain_step_reads_or_fails_once_with_the_account_as_it_was()
    {
        var random = new Random(4_242);
        int failed = 0;
        for (int i = 0; i < 250; i++)
        {
            string step = ChainRun.Steps[random.Next(ChainRun.Steps.Length)];
            string? mutant = null;
            using var run = new ChainRun(_peer, step, reply =>
            {
                // Enciphering again with the same key lets the damage reach the code that reads
                // the JSON instead of failing at decryption.
                mutant = Mutate(BHDEFINE.Decrypt256(reply, 1, TestKeys.Protocol), random);
                return BHDEFINE.AESEncrypt256(mutant, 1, TestKeys.Protocol);
            });

            Assert.True(run.Run(), $"mutant {i} at {step} neither ended nor failed: {mutant}");
            if (run.Rig.Failures.Count == 0)
            {
                Assert.True(run.Rig.Recv.bnextScene);
                continue;
            }

            failed++;
            string what = $"mutant {i} at {step}: {mutant}";
            Assert.Single(run.Rig.Failures);
            Assert.True(run.Rig.Ui.Popups.Count == 1, what);
            // The damaged step must be the last request sent, so nothing may follow a bad reply.
            Assert.Equal(step, run.Sent.Last());
            Assert.False(run.Rig.Recv.bnextScene, what);
            Assert.True(run.AccountBefore == ChainRun.Print(run.Rig.Account), "the account changed: " + what);
        }

        // The lower bound keeps the test from passing when the mutations have stopped doing
        // damage.
        Assert.InRange(failed, 60, 250);
    }
}
