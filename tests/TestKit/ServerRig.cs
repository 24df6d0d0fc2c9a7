using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Net;
using LocalServer.Account;
using LocalServer.Hosting;
using LocalServer.Store;
using Xunit;

namespace TestKit;

/// <summary>
/// The local server as its tests use it: a login's character signed in (made first, with a level and
/// goods), a command run on its table under the peer's lock, a refusal's number, a request sent
/// enciphered as the client sends it, and a peer opened again on its database file.
/// </summary>
public static class ServerRig
{
    /// <summary>A peer over <paramref name="database"/> that reads the sample tables; a file opened again keeps what an earlier peer wrote.</summary>
    public static InProcessServer Open(string database = ServerStore.InMemory)
    {
        var peer = InProcessServer.Open(database);
        peer.State.Tables.Use(TestWorld.Sample);
        return peer;
    }

    /// <summary>
    /// The login's character chosen for its session: made first (named <paramref name="name"/>) when
    /// <paramref name="create"/>, the login's first when not, and made only when the login has none when
    /// null; then changed by <paramref name="change"/> when given.
    /// </summary>
    public static ServerCharacter SignIn(InProcessServer peer, string login, string name, bool? create = true, Action<ServerHero>? change = null, string gender = "f") =>
        SignInWithOtp(peer, login, name, create, change, gender).Character;

    /// <summary>As <see cref="SignIn(InProcessServer, string, string, bool?, Action{ServerHero}?, string)"/>, with the one-time password that chose the character.</summary>
    public static (ServerCharacter Character, string Otp) SignInWithOtp(InProcessServer peer, string login, string name, bool? create = true, Action<ServerHero>? change = null, string gender = "f")
    {
        lock (peer.State.Gate)
        {
            peer.State.Tables.Use(TestWorld.Sample);
            var (otp, characters) = peer.State.Accounts.IssueOtp(login);
            var character = create ?? characters.Count == 0
                ? peer.State.Accounts.Create((List<ServerCharacter>)characters, name, gender)
                : characters[0];
            var chosen = peer.State.Accounts.Choose(otp, character.UserIndex)!;
            if (change is not null)
            {
                peer.State.Accounts.UpdateProgress(chosen, change);
            }

            return (chosen, otp);
        }
    }

    /// <summary>A new character of the login at <paramref name="level"/>, holding <paramref name="goods"/> more than a new hero does.</summary>
    public static ServerCharacter SignIn(InProcessServer peer, string login, string name, int level, params (string Type, long Amount)[] goods) =>
        SignIn(peer, login, name, change: h =>
        {
            h.Level = level;
            foreach (var (type, amount) in goods)
            {
                h.AddGoods(type, amount);
            }
        });

    /// <summary>The character's goods of <paramref name="type"/> made exactly <paramref name="amount"/>.</summary>
    public static void Hold(InProcessServer peer, ServerCharacter c, string type, long amount)
    {
        lock (peer.State.Gate)
        {
            peer.State.Accounts.UpdateProgress(c, h => h.AddGoods(type, amount - h.GoodsOf(type)));
        }
    }

    /// <summary>The command at <paramref name="path"/> run for the login's session; its reply's data.</summary>
    public static JsonNode Run(InProcessServer peer, string login, string path, string json = "{}")
    {
        lock (peer.State.Gate)
        {
            Assert.True(peer.Commands.TryGet(path, out var command));
            return command.Handle(new ServerRequest(path, json, JsonDocument.Parse(json).RootElement, login)).RData!;
        }
    }

    /// <summary>The number the command refuses with; a command that answers fails the test.</summary>
    public static int Refused(InProcessServer peer, string login, string path, string json = "{}") =>
        Refusal(() => Run(peer, login, path, json));

    /// <summary>The number of the refusal <paramref name="send"/> meets.</summary>
    public static int Refusal(Action send) => Assert.Throws<CommandError>(send).Index;

    /// <summary>One request enciphered as the client sends it (with a session when given); the reply's whole envelope.</summary>
    public static JsonElement Ask(InProcessServer peer, string path, JsonObject? keys = null, string? session = null)
    {
        var body = new JsonObject { ["version"] = "1" };
        if (session is not null)
        {
            body["session_id"] = session;
        }

        foreach (var (key, value) in keys ?? [])
        {
            body[key] = value?.DeepClone();
        }

        string reply = peer.Protocol.Handle(path, BHDEFINE.AESEncrypt256(body.ToJsonString(), 1, TestKeys.Protocol));
        return JsonDocument.Parse(BHDEFINE.Decrypt256(reply, 1, TestKeys.Protocol)).RootElement.Clone();
    }
}
